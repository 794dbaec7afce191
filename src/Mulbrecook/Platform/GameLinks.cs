namespace Mulbrecook.Platform;

/// <summary>
/// The web pages the game links to, kept in one place: plain https pages, which any desktop's
/// browser opens (store links of phone stores open nothing on a desktop).
/// </summary>
public static class GameLinks
{
    /// <summary>The page of the kitchen's other games ("More games", "From our kitchen").</summary>
    public const string MoreGames = "https://mulbrecook.example/games";

    /// <summary>The game's own page, where a player who liked it can say so.</summary>
    public const string StorePage = "https://mulbrecook.example/mulbrecook";
}
