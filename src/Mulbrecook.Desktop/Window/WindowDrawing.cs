namespace Mulbrecook.Desktop.Window;

/// <summary>How a window paces and draws its frames.</summary>
/// <param name="Unthrottled">Frames as fast as they come (the benches): no cap, every frame drawn.</param>
/// <param name="FixedStep">Each frame advances the game by exactly 1/60 s, whatever time it took, so that a run shows the same frames every time.</param>
/// <param name="FrameCap">Frames drawn a second at most.</param>
/// <param name="RenderCap">The scene is drawn at most 1920 × 1080 pixels and scaled up to the window.</param>
/// <param name="DrawEverything">Every item is drawn every frame over its whole box.</param>
public readonly record struct WindowDrawing(bool Unthrottled, bool FixedStep, int FrameCap, bool RenderCap, bool DrawEverything)
{
    /// <summary>Frames wait for the screen's refresh.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// Every frame waits for the pictures it shows to be painted, so that what is painted, and when,
    /// is the same in every run (the bench states); otherwise no frame waits for painting.
    /// </summary>
    public bool WaitsForPictures { get; init; }

    /// <summary>A player's window: 60 frames a second, full size.</summary>
    public static WindowDrawing Default => new(false, false, DisplaySettings.DefaultFrameCap, false, false);
}
