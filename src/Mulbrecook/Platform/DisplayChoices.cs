namespace Mulbrecook.Platform;

/// <summary>How the window shows the game, as the settings' display page chooses it.</summary>
/// <param name="Fullscreen">The window covers the screen.</param>
/// <param name="Width">The window's width in pixels when not full screen.</param>
/// <param name="Height">The window's height in pixels when not full screen.</param>
/// <param name="VSync">Frames wait for the screen's refresh.</param>
/// <param name="FrameCap">Frames drawn a second at most.</param>
/// <param name="RenderSizeCap">The scene is drawn at most 1920 × 1080 pixels and scaled up to the window.</param>
public readonly record struct DisplayChoices(bool Fullscreen, int Width, int Height, bool VSync, int FrameCap, bool RenderSizeCap)
{
    /// <summary>A player's first window: 1280 × 720, vertical sync, 60 frames a second, drawn at full size.</summary>
    public static DisplayChoices Default => new(false, 1280, 720, true, 60, false);

    /// <summary>The window sizes offered, smallest first.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>The frame caps offered.</summary>
    public static readonly int[] FrameCaps = [30, 60, 90, 120, 144, 240];
}
