/*
 * Draws the fixed frames of two bars, the light fill that goes in them, and the ice overlays for a
 * freeze. Each method works straight from the width and height it is given and keeps nothing
 * between calls, so any size can be drawn in any order. The two frames share Well for their dark
 * groove, while Fill covers its own whole box and must be placed over that groove by the caller.
 * IceBackground builds its corners from Crystal; IceBar is self-contained.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Counter;

/// <summary>
/// The level clock and the customer's patience bar, and the frost laid over them during a time
/// freeze. Fills are painted light so the game can tint them green, yellow or red.
/// </summary>
internal static class BarPainters
{
    /// <summary>
    /// With h = 100 the outline o is 5 and clockR is 45, so the clock is centred at x = 50. The
    /// plate begins at x = 45 and the groove at 85.5, both under the clock, which is painted last
    /// to hide their left ends.
    /// </summary>
    public static void ClockFrame(IVectorCanvas c, float w, float h)
    {
        var o = MathF.Min(6, h * 0.05f);
        var clockR = (h / 2) - o;
        var plate = Ink.Rounded(clockR, h * 0.2f, w - clockR - o, h * 0.6f, h * 0.3f);
        c.SetShadow(0, o, o * 2, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, plate, Ink.Vertical(h * 0.2f, h * 0.8f, Ink.Rgb(0xA85A28), Ink.Rgb(0x6A3414)), o);
        // The shadow stays set on the canvas until replaced, so it is cleared here to keep the
        // groove and clock from casting one too.
        c.SetShadow(0, 0, 0, Color.Clear);
        Well(c, clockR * 1.9f, h * 0.3f, w - (clockR * 1.9f) - (o * 3), h * 0.4f);
        Emblems.Clock(c, clockR + o, h / 2, clockR, Ink.Rgb(0xFF9A1E));
    }

    public static void PatienceFrame(IVectorCanvas c, float w, float h)
    {
        // The outline scales with height up to 5. For h = 50 it is 4, which puts the groove 8 in
        // from each side and makes it 34 tall.
        var o = MathF.Min(5, h * 0.08f);
        var frame = Ink.Rounded(o / 2, o / 2, w - o, h - o, (h - o) / 2);
        c.SetShadow(0, o * 0.6f, o * 1.5f, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, frame, Ink.Vertical(0, h, Ink.Rgb(0xFFF4DC), Ink.Rgb(0xE8C890)), o);
        c.SetShadow(0, 0, 0, Color.Clear);
        Well(c, o * 2, o * 2, w - (o * 4), h - (o * 4));
    }

    public static void Fill(IVectorCanvas c, float w, float h)
    {
        var bar = Ink.Rounded(0, 0, w, h, h / 2);
        c.Fill(bar, Ink.Vertical(0, h, Color.White, Ink.Rgb(0xD8D8D8)));
        c.Save();
        // Clipping cuts the slanted stripes to the bar's round ends; it is undone before the gloss
        // is painted.
        c.ClipPath(bar);
        var stripe = Brush.Solid(Color.Black.WithAlpha(0.05f));
        // Starting at -h lets the slant enter from beyond the left edge. Stripes are 0.5h wide and
        // 1.2h apart, so h = 40 gives 20 wide every 48. The step depends on h, which must be above
        // zero for the loop to advance.
        for (var x = -h; x < w + h; x += h * 1.2f)
        {
            c.Fill(new VectorPath().Polygon(x, h, x + (h * 0.5f), h, x + h, 0, x + (h * 0.5f), 0), stripe);
        }
        c.Restore();
        c.Fill(Ink.Rounded(h * 0.25f, h * 0.12f, w - (h * 0.5f), h * 0.3f, h * 0.15f), Brush.Solid(Color.White.WithAlpha(0.8f)));
    }

    /// <summary>Frost over the whole screen: icy edges and corners, the middle left clear.</summary>
    public static void IceBackground(IVectorCanvas c, float w, float h)
    {
        // The outer clip trims the crystals centred on the corners and the frame, which reaches 5%
        // past the edges.
        c.Save();
        c.ClipPath(Ink.Rounded(0, 0, w, h, 0));
        c.Save();
        c.Translate(w / 2, h / 2);
        // The screen becomes a square from -1 to 1, so the round gradient stretches into an oval
        // with it. Radius 1.42 just reaches the corners, and frost starts at 0.48 of that, about
        // 0.68, close to the rim of the hole.
        c.Scale(w / 2, h / 2);
        // A frame with an oval hole, wound the other way round, so nothing at all lands in the middle.
        var frame = new VectorPath().RoundRect(-1.05f, -1.05f, 2.1f, 2.1f, 0);
        Ink.AppendArc(frame, 0, 0, 0.72f, 0.66f, 360, 0, 40, true);
        frame.Close();
        c.Fill(frame, Brush.Radial(0, 0, 1.42f, [Ink.Rgb(0xD8F4FF, 0f), Ink.Rgb(0xD8F4FF, 0f), Ink.Rgb(0xB8E4FF, 0.6f), Ink.Rgb(0xFFFFFF, 0.92f)], [0f, 0.48f, 0.68f, 0.9f]));
        // Dropping the stretch here keeps the crystals evenly shaped on a wide screen.
        c.Restore();
        var s = MathF.Min(w, h);
        // Each pair names a corner, and the sign tests push the two small crystals inward. On 1920
        // by 1080, one at the top right lands at x = 1920 - 194.4 = 1725.6, y = 54.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f)])
        {
            Crystal(c, w * x, h * y, s * 0.22f);
            Crystal(c, (w * x) + ((x < 0.5f ? 1 : -1) * s * 0.18f), (h * y) + ((y < 0.5f ? 1 : -1) * s * 0.05f), s * 0.09f);
            Crystal(c, (w * x) + ((x < 0.5f ? 1 : -1) * s * 0.05f), (h * y) + ((y < 0.5f ? 1 : -1) * s * 0.2f), s * 0.08f);
        }
        c.Restore();
    }

    /// <summary>Frost over a bar: a translucent icy plate with icicles hanging from its lower edge.</summary>
    public static void IceBar(IVectorCanvas c, float w, float h)
    {
        var o = MathF.Max(2, h * 0.05f);
        var icicle = new VectorPath().MoveTo(o, h * 0.55f);
        // Icicles are about half the bar's height wide, and never fewer than three: 300 by 40
        // gives 15.
        var count = Math.Max(3, (int)(w / (h * 0.5f)));
        for (var i = 0; i < count; i++)
        {
            var x0 = o + (i * (w - (2 * o)) / count);
            var x1 = o + ((i + 1) * (w - (2 * o)) / count);
            // The second of each three icicles hangs lower than its neighbours.
            var depth = h * (i % 3 == 1 ? 0.98f : 0.78f);
            icicle.LineTo((x0 + x1) / 2, depth).LineTo(x1, h * 0.55f);
        }
        icicle.LineTo(w - o, h * 0.3f).LineTo(o, h * 0.3f).Close();
        var ice = Brush.Linear(0, 0, 0, h, [Ink.Rgb(0xFFFFFF, 0.85f), Ink.Rgb(0xB8E8FF, 0.7f), Ink.Rgb(0x8AD0F8, 0.6f)]);
        Ink.Outlined(c, icicle, ice, Ink.Rgb(0x5AA8E0, 0.8f), o);
        // Painted after the icicles so that it covers their roots, which run up to 0.3h.
        var plate = Ink.Rounded(o, o, w - (2 * o), h * 0.6f, h * 0.28f);
        Ink.Outlined(c, plate, ice, Ink.Rgb(0x5AA8E0, 0.9f), o);
        c.Fill(Ink.Rounded(o * 3, o * 2, w - (o * 6), h * 0.18f, h * 0.09f), Brush.Solid(Color.White.WithAlpha(0.7f)));
        var crack = Ink.Line(Color.White.WithAlpha(0.85f), MathF.Max(1.5f, o * 0.6f));
        // Cracks start at 0.15, 0.45 and 0.75 of the width; the next would be past 0.9.
        for (var x = w * 0.15f; x < w * 0.9f; x += w * 0.3f)
        {
            c.Stroke(new VectorPath().MoveTo(x, h * 0.14f).LineTo(x + (h * 0.12f), h * 0.3f).LineTo(x + (h * 0.04f), h * 0.44f), crack);
        }
    }

    /// <summary>
    /// Strokes six arms 60 degrees apart, each with two barbs about 46 degrees to either side. For
    /// r = 100 the barbs leave the arm at 60 and are 25 long.
    /// </summary>
    private static void Crystal(IVectorCanvas c, float cx, float cy, float r)
    {
        var line = Ink.Line(Color.White.WithAlpha(0.85f), MathF.Max(2, r * 0.07f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            var ex = cx + (r * MathF.Cos(a));
            var ey = cy + (r * MathF.Sin(a));
            c.Stroke(Ink.Segment(cx, cy, ex, ey), line);
            var bx = cx + (r * 0.6f * MathF.Cos(a));
            var by = cy + (r * 0.6f * MathF.Sin(a));
            c.Stroke(Ink.Segment(bx, by, bx + (r * 0.25f * MathF.Cos(a + 0.8f)), by + (r * 0.25f * MathF.Sin(a + 0.8f))), line);
            c.Stroke(Ink.Segment(bx, by, bx + (r * 0.25f * MathF.Cos(a - 0.8f)), by + (r * 0.25f * MathF.Sin(a - 0.8f))), line);
        }
    }

    /// <summary>
    /// The thin dark band just under the top edge makes the groove look sunken; it is inset by 0.3h
    /// so it stays clear of the round ends.
    /// </summary>
    private static void Well(IVectorCanvas c, float x, float y, float w, float h)
    {
        var well = Ink.Rounded(x, y, w, h, h / 2);
        c.Fill(well, Ink.Vertical(y, y + h, Ink.Rgb(0x2A140A), Ink.Rgb(0x4A2614)));
        c.Fill(Ink.Rounded(x + (h * 0.3f), y + (h * 0.08f), w - (h * 0.6f), h * 0.18f, h * 0.09f), Brush.Solid(Color.Black.WithAlpha(0.3f)));
    }
}
