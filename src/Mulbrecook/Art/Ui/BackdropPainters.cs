/*
 * Paints four large interface pictures straight onto a vector canvas, scaled to the width and
 * height given. The two backgrounds save the canvas, clip it to the picture, lay colour, pattern
 * and vignette from back to front, and restore it. LoadingBurger sets its burger on a round plate,
 * while Logo draws its own in a 900 by 360 space stretched to fit. The methods keep no state
 * between calls, but shadow, clip and transform persist on the canvas, so they are undone before
 * returning.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>The full-screen backdrops, the loading emblem and the game's logo.</summary>
internal static class BackdropPainters
{
    public static void MenuBackground(IVectorCanvas c, float w, float h)
    {
        c.Save();
        // The clip matters: the sunburst is sized at 1.2 times the longer side, and the last
        // checker tile can overrun the right edge.
        c.ClipPath(Ink.Rounded(0, 0, w, h, 0));
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Radial(w / 2, h * 0.42f, MathF.Max(w, h) * 0.7f, [Ink.Rgb(0xFFE27A), Ink.Rgb(0xFFA23A), Ink.Rgb(0xE8602A)], [0f, 0.5f, 1f]));
        SkinPainters.Sunburst(c, w / 2, h * 0.42f, MathF.Max(w, h) * 1.2f, 20, Brush.Solid(Color.White.WithAlpha(0.1f)));
        // A scatter of faint burgers and stars, the same at every size, kept out of the menus'
        // header bars (the top eighth) and off the counter edge, so none peeks from under them.
        var s = MathF.Min(w, h);
        // X and Y are fractions of width and height, Size a fraction of the shorter side. At 1920
        // by 1080 the first burger is centred near (154, 324) and is 1080 * 0.12 * 1.4, about 181,
        // wide.
        ReadOnlySpan<(float X, float Y, float Size, bool Burger)> marks = [(0.08f, 0.3f, 0.12f, true), (0.91f, 0.3f, 0.1f, true), (0.17f, 0.6f, 0.08f, false), (0.84f, 0.62f, 0.1f, false), (0.24f, 0.22f, 0.05f, false), (0.77f, 0.2f, 0.06f, true), (0.07f, 0.76f, 0.1f, true), (0.93f, 0.77f, 0.08f, false)];
        foreach (var m in marks)
        {
            c.Save();
            c.Translate(w * m.X, h * m.Y);
            if (m.Burger)
            {
                Emblems.Burger(c, 0, 0, s * m.Size * 1.4f);
            }
            else
            {
                Emblems.Star(c, 0, 0, s * m.Size * 0.6f, true);
            }
            c.Restore();
        }
        // This wash fades the marks and rays; it must come before the counter, which keeps its
        // full colours.
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Solid(Ink.Rgb(0xFFA23A, 0.35f)));
        // A checkered counter edge along the bottom.
        var band = h * 0.12f;
        var tile = band / 2;
        c.Fill(Ink.Rounded(0, h - band, w, band, 0), Brush.Solid(Color.White));
        var red = Brush.Solid(Ink.Rgb(0xE8402E));
        var col = 0;
        // Even columns get a red tile in the upper row, odd ones in the lower, over white. At 1920
        // by 1080 a tile is 64.8 wide, so 30 columns are painted and the clip cuts the last.
        for (var x = 0f; x < w; x += tile, col++)
        {
            c.Fill(Ink.Rounded(x, h - band + (col % 2 == 0 ? 0 : tile), tile, tile, 0), red);
        }
        c.Fill(Ink.Rounded(0, h - band - (band * 0.12f), w, band * 0.14f, 0), Brush.Solid(Ink.Rgb(0x8A4A20)));
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Radial(w / 2, h / 2, MathF.Max(w, h) * 0.75f, [Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.25f)], [0f, 0.7f, 1f]));
        c.Restore();
    }

    public static void LoadingBackground(IVectorCanvas c, float w, float h)
    {
        c.Save();
        c.ClipPath(Ink.Rounded(0, 0, w, h, 0));
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Ink.Vertical(0, h, Ink.Rgb(0xE8502A), Ink.Rgb(0xB8301E)));
        var stripe = Brush.Solid(Color.White.WithAlpha(0.07f));
        var step = MathF.Max(w, h) * 0.06f;
        // Each stripe leans right by h on its way up, so the first starts at -h to reach the top
        // left corner. Stripe and gap are both one step wide.
        for (var x = -h; x < w + h; x += step * 2)
        {
            c.Fill(new VectorPath().Polygon(x, h, x + step, h, x + step + h, 0, x + h, 0), stripe);
        }
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Radial(w / 2, h / 2, MathF.Max(w, h) * 0.6f, [Ink.Rgb(0xFFC858, 0.45f), Ink.Rgb(0xFFC858, 0f)]));
        var dot = Brush.Solid(Color.White.WithAlpha(0.12f));
        var s = MathF.Min(w, h);
        for (var i = 0; i < 14; i++)
        {
            // Remainders spread the dots in a fixed pattern with no random source: dot 0 lands at
            // (5%, 11%), dot 1 at (42%, 72%). The radius cycles through four sizes, 0.01 to 0.034
            // of s.
            c.Fill(Ink.Circle(w * (((i * 37) + 5) % 100 / 100f), h * (((i * 61) + 11) % 100 / 100f), s * (0.01f + ((i % 4) * 0.008f))), dot);
        }
        c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Radial(w / 2, h / 2, MathF.Max(w, h) * 0.75f, [Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.35f)], [0f, 0.6f, 1f]));
        c.Restore();
    }

    public static void LoadingBurger(IVectorCanvas c, float w, float h)
    {
        var s = MathF.Min(w, h);
        var cx = w / 2;
        var cy = h / 2;
        var o = s * 0.025f;
        c.SetShadow(0, o * 2, o * 4, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, Ink.Circle(cx, cy, (s / 2) - (o * 3)), Brush.Radial(cx, cy - (s * 0.15f), s * 0.6f, [Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFE8B8)]), SkinPainters.Border, o * 1.6f);
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Stroke(Ink.Circle(cx, cy, (s / 2) - (o * 5.5f)), Ink.Line(Ink.Rgb(0xFFB040), o));
        Emblems.Burger(c, cx, cy + (s * 0.02f), s * 0.56f);
    }

    public static void Logo(IVectorCanvas c, float w, float h)
    {
        Ink.BeginStretched(c, w, h, 900, 360);
        var o = 10f;
        // The badge is a burger seen from the side: domed bun on top, a wavy lettuce line, flat bun below.
        var top = new VectorPath().MoveTo(40, 200).CubicTo(40, 40, 860, 40, 860, 200).Close();
        c.SetShadow(0, 10, 20, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, Ink.Rounded(60, 230, 780, 110, 50), Ink.Vertical(230, 340, Ink.Rgb(0xF2A850), Ink.Rgb(0xC8742A)), o);
        c.SetShadow(0, 0, 0, Color.Clear);
        Ink.Outlined(c, Ink.Rounded(30, 196, 840, 56, 28), Ink.Vertical(196, 252, Ink.Rgb(0x8A4A24), Ink.Rgb(0x5A2A14)), o);
        var lettuce = new VectorPath().MoveTo(30, 196);
        // Twelve waves of 70 run from x 30 to 870, where the closing line picks up; changing the
        // count or the width means changing that end too.
        for (var i = 0; i < 12; i++)
        {
            var x = 30 + (i * 70);
            lettuce.QuadTo(x + 35, i % 2 == 0 ? 236 : 180, x + 70, 200);
        }
        lettuce.LineTo(870, 180).LineTo(30, 180).Close();
        Ink.Outlined(c, lettuce, Brush.Solid(Ink.Rgb(0x6CC840)), o);
        Ink.Outlined(c, top, Brush.Radial(330, 80, 560, [Ink.Rgb(0xFFD080), Ink.Rgb(0xF09A40), Ink.Rgb(0xC8702A)]), o);
        var seed = Brush.Solid(Ink.Rgb(0xFFF4D8));
        foreach (var (sx, sy) in (ReadOnlySpan<(float, float)>)[(180f, 120f), (300f, 86f), (600f, 90f), (720f, 126f), (450f, 78f)])
        {
            c.Fill(Ink.Oval(sx, sy, 16, 8), seed);
        }
        Ink.Shine(c, 300, 110, 150, 30, 0.35f);
        Ink.OutlinedText(c, "Mulbrecook", 450, 250, 112, Color.White, Ink.Rgb(0x6A2A10), 8);
        c.Restore();
    }
}
