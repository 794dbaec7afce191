using System.Numerics;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Where the 1920 × 1080 canvas sits in the window: scaled uniformly to fit and centred, with black
/// bars on the remaining sides. Canvas units have the origin at the canvas centre and y pointing up;
/// screen pixels have the origin at the window's top left and y pointing down.
/// </summary>
public readonly record struct ScreenLayout(float OffsetX, float OffsetY, float Scale)
{
    /// <summary>The canvas reference width in canvas units.</summary>
    public const float CanvasWidth = 1920f;

    /// <summary>The canvas reference height in canvas units.</summary>
    public const float CanvasHeight = 1080f;

    /// <summary>The layout for a window of the given pixel size.</summary>
    public static ScreenLayout For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(windowWidth, 1);
        var h = Math.Max(windowHeight, 1);
        var scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        return new ScreenLayout((w - (CanvasWidth * scale)) / 2f, (h - (CanvasHeight * scale)) / 2f, scale);
    }

    /// <summary>True when the window is wider or taller than the canvas, so that bars are left beside or above it.</summary>
    public bool HasBars => OffsetX >= 0.5f || OffsetY >= 0.5f;

    /// <summary>The canvas area's size in pixels.</summary>
    public Vector2 CanvasPixels => new(CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A canvas point on the screen.</summary>
    public Vector2 ToScreen(Vector2 canvas) =>
        new(OffsetX + ((canvas.X + (CanvasWidth / 2f)) * Scale), OffsetY + (((CanvasHeight / 2f) - canvas.Y) * Scale));

    /// <summary>A screen point in canvas units.</summary>
    public Vector2 ToCanvas(Vector2 screen) =>
        new(((screen.X - OffsetX) / Scale) - (CanvasWidth / 2f), (CanvasHeight / 2f) - ((screen.Y - OffsetY) / Scale));

    /// <summary>True when a screen point falls on the canvas rather than on a bar (within half a pixel).</summary>
    public bool IsOnCanvas(Vector2 screen)
    {
        const float slack = 0.5f;
        var size = CanvasPixels;
        return screen.X >= OffsetX - slack && screen.Y >= OffsetY - slack && screen.X <= OffsetX + size.X + slack && screen.Y <= OffsetY + size.Y + slack;
    }

    /// <summary>The matrix from canvas units to screen pixels (so that object-to-screen is World × this).</summary>
    public Matrix3x2 CanvasToScreen =>
        new(Scale, 0, 0, -Scale, OffsetX + (CanvasWidth / 2f * Scale), OffsetY + (CanvasHeight / 2f * Scale));
}
