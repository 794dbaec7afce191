using System.Numerics;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Carries a backdrop (or a dim) past the canvas to the window's edges, so that a window wider or
/// taller than 16:9 shows the scene's wall or sunburst where it would otherwise show black bars.
/// Only the sides where the picture's rectangle reaches the canvas edge grow, and only pictures
/// drawn upright; everything else (every control) keeps to the canvas. A picture a sliver of a pixel
/// short of the window's edge moves onto it instead of growing.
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
        var growLeft = left > 0 && left <= screen.OffsetX + Reach ? left : 0;
        var growRight = right < windowWidth && right >= screen.OffsetX + canvas.X - Reach ? windowWidth - right : 0;
        var growTop = top > 0 && top <= screen.OffsetY + Reach ? top : 0;
        var growBottom = bottom < windowHeight && bottom >= screen.OffsetY + canvas.Y - Reach ? windowHeight - bottom : 0;
        var changed = Reach1D(ref min.X, ref size.X, growLeft / sx, growRight / sx, Reach / sx);
        changed |= Reach1D(ref min.Y, ref size.Y, growBottom / sy, growTop / sy, Reach / sy);
        return changed;
    }

    // Grows one axis of the rectangle by the given amounts below and above its ends; a sliver of at
    // most a pixel at one end only (a curtain sliding off) moves it instead, so that its size, and
    // the picture painted for it, stays the same from frame to frame.
    private static bool Reach1D(ref float min, ref float size, float below, float above, float sliver)
    {
        if (below <= 0 && above <= 0)
        {
            return false;
        }
        if (below > 0 && above <= 0 && below <= sliver)
        {
            min -= below;
        }
        else if (above > 0 && below <= 0 && above <= sliver)
        {
            min += above;
        }
        else
        {
            min -= below;
            size += below + above;
        }
        return true;
    }
}
