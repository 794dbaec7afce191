namespace Mulbrecook.State;

/// <summary>
/// Asks the platform never to dim or lock the screen while the game runs. A desktop window has
/// nothing to ask for, so the default does nothing; a platform that can keep its screen awake sets
/// <see cref="KeepAwake"/> at start-up.
/// </summary>
public static class ScreenSleep
{
    /// <summary>The platform's request; called once when the game state loads.</summary>
    public static Action KeepAwake { get; set; } = static () => { };
}
