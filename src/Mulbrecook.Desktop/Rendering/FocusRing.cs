using System.Numerics;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.Ui;
using Raylib_cs;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Draws the keyboard and gamepad focus over the frame: a bright rounded ring a little outside
/// the focused button, with a dark edge inside so it reads on light and dark pictures alike.
/// </summary>
internal static class FocusRing
{
    private static readonly Color Bright = new(255, 214, 64, 255);
    private static readonly Color Edge = new(40, 20, 8, 220);

    /// <summary>The ring's rectangle on the screen in pixels, or null when none shows.</summary>
    public static Rectangle? Place(FocusNavigator focus, DrawList list, ScreenLayout layout)
    {
        if (!focus.TryGetRing(list, out var min, out var max))
        {
            return null;
        }
        // Canvas units are y up; the screen is y down.
        var a = layout.ToScreen(new Vector2(min.X, max.Y));
        var b = layout.ToScreen(new Vector2(max.X, min.Y));
        var pad = 10f * layout.Scale;
        return new Rectangle(a.X - pad, a.Y - pad, b.X - a.X + (2 * pad), b.Y - a.Y + (2 * pad));
    }

    /// <summary>Draws the ring.</summary>
    public static void Draw(Rectangle ring, float scale)
    {
        var thick = MathF.Max(3f, 8f * scale);
        var inner = new Rectangle(ring.X + thick, ring.Y + thick, ring.Width - (2 * thick), ring.Height - (2 * thick));
        Raylib.DrawRectangleRoundedLinesEx(inner, 0.3f, 8, MathF.Max(1f, thick / 2.5f), Edge);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 8, thick, Bright);
    }
}
