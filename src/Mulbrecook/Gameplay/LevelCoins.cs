namespace Mulbrecook.Gameplay;

/// <summary>
/// The coins this level's points paid into the wallet (two for every point of meals and tips),
/// so the result menus can show what the wallet gained apart from the points.
/// </summary>
public static class LevelCoins
{
    /// <summary>Coins credited by points since the level was set up.</summary>
    public static int earned;
}
