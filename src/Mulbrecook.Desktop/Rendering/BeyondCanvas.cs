using System.Numerics;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Carries a backdrop (or a dim) past the canvas to the window's edges, so that a window wider or
/// taller than 16:9 shows the scene's wall or sunburst where it would otherwise show black bars.
/// Only the sides where the picture's rectangle reaches the canvas edge grow, and only pictures
/// drawn upright; everything else (every control) keeps to the canvas.
/// </summary>
public static class BeyondCanvas
{
    // A rectangle within this many pixels of a canvas edge counts as reaching it.
    private const float Reach = 1f;

    /// <summary>
    /// Grows the local rectangle (<paramref name="min"/>, <paramref name="size"/>) drawn through
    /// <paramref name="toScreen"/> to the window's edges on every side where it reaches the canvas
    /// edge of <paramref name="screen"/>; false when nothing changes.
    /// </summary>
    public static bool Extend(in ScreenLayout screen, in Matrix3x2 toScreen, ref Vector2 min, ref Vector2 size)
    {
        var sx = toScreen.M11;
        var sy = -toScreen.M22;
        if (sx <= 0 || sy <= 0 || MathF.Abs(toScreen.M12) > 1e-4f || MathF.Abs(toScreen.M21) > 1e-4f)
        {
            return false;
        }
        var canvas = screen.CanvasPixels;
        var windowWidth = (2 * screen.OffsetX) + canvas.X;
        var windowHeight = (2 * screen.OffsetY) + canvas.Y;
        var left = toScreen.M31 + (sx * min.X);
        var right = toScreen.M31 + (sx * (min.X + size.X));
        var top = toScreen.M32 - (sy * (min.Y + size.Y));
        var bottom = toScreen.M32 - (sy * min.Y);
        var changed = false;
        if (left > 0 && left <= screen.OffsetX + Reach)
        {
            min.X -= left / sx;
            size.X += left / sx;
            changed = true;
        }
        if (right < windowWidth && right >= screen.OffsetX + canvas.X - Reach)
        {
            size.X += (windowWidth - right) / sx;
            changed = true;
        }
        if (top > 0 && top <= screen.OffsetY + Reach)
        {
            size.Y += top / sy;
            changed = true;
        }
        if (bottom < windowHeight && bottom >= screen.OffsetY + canvas.Y - Reach)
        {
            min.Y -= (windowHeight - bottom) / sy;
            size.Y += (windowHeight - bottom) / sy;
            changed = true;
        }
        return changed;
    }
}
