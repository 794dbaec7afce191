using Mulbrecook.Engine.Art;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>The game the executable runs and the sprites its contact sheets show.</summary>
public static class GameEntries
{
    /// <summary>The entry of the game.</summary>
    public static IGameEntry Default() => new MulbrecookEntry();

    /// <summary>Every sprite of the game.</summary>
    public static SpriteRegistry Sprites() => Mulbrecook.Art.GameArt.Shared.Registry;
}
