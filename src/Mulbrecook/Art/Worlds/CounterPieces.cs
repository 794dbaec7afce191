/*
 * Paints the serving counter's tray, plate, legs and table front as vector shapes, with colours
 * and details chosen by the theme's number: 1, 2, or anything else as the default. Tray, Plate and
 * Legs work in fixed design units that Ink.Stretch fits to the requested box, while TableHolder
 * scales by height alone and works out its own design width. Grain, Checker and Rope decorate that
 * table front and rely on the clip TableHolder has set. Statement order is stacking order, so
 * outlines come after the fills they border. The public methods pair Save with Restore, which
 * hands the canvas back with the caller's transform and clip.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// The furniture of the counter in each world's materials: honey wood and red plastic in the diner,
/// sea-blue planks and rope at the harbour, dark timber and iron in the lodge.
/// </summary>
internal static partial class CounterPieces
{
    public static void Tray(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        Ink.Stretch(c, w, h, 520, 130);
        // The default arm takes the wood colours for any number other than 1 or 2, but the board
        // lines further down are drawn for number 3 alone.
        var (body, rim) = t.Number switch
        {
            1 => (t.Palette.Accent, Ink.Darker(t.Palette.Accent, 0.35f)),
            2 => (Ink.Hex("#2f7fa3"), Ink.Hex("#1b4f6a")),
            _ => (t.Palette.Wood, t.Palette.WoodDark),
        };
        var outer = Ink.Rounded(6, 14, 508, 104, 30);
        // The shadow stays on the canvas until it is replaced, so it is set for the outer body
        // only and cleared straight after. Otherwise the floor, gloss and grips would cast one
        // too.
        c.SetShadow(0, 6, 12, new Color(0, 0, 0, 0.3f));
        c.Fill(outer, Ink.Vertical(14, 118, Ink.Lighter(body, 0.2f), rim));
        c.SetShadow(0, 0, 0, Color.Clear);
        var floor = Ink.Rounded(34, 30, 452, 68, 18);
        // The gradient runs dark to light, the reverse of the body's, which makes the floor look
        // sunken.
        c.Fill(floor, Ink.Vertical(30, 98, Ink.Darker(body, 0.1f), Ink.Lighter(body, 0.12f)));
        c.Stroke(floor, Brush.Stroke(Ink.Darker(rim, 0.2f).WithAlpha(0.7f), 2.5f));
        if (t.Number == 3)
        {
            // Gives lines at y 47, 64 and 81, which cut the floor (y 30 to 98) into four boards.
            for (var i = 1; i < 4; i++)
            {
                Ink.Line(c, 34, 30 + (i * 17), 486, 30 + (i * 17), t.Palette.WoodDark.WithAlpha(0.5f), 2f);
            }
        }
        c.Fill(Ink.Rounded(40, 20, 440, 6, 3), Brush.Solid(Color.White.WithAlpha(0.3f)));
        // The grips span x 16 to 38 and 482 to 504, so both sit 10 units in from the body's ends
        // at 6 and 514.
        foreach (var x in new[] { 12f, 478f })
        {
            var grip = Ink.Rounded(x + 4, 54, 22, 22, 10);
            c.Fill(grip, Brush.Solid(Ink.Darker(rim, 0.45f)));
        }
        c.Stroke(outer, Brush.Stroke(t.Palette.Outline, 4f));
        c.Restore();
    }

    public static void Plate(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        Ink.Stretch(c, w, h, 380, 90);
        var band = t.Number switch
        {
            1 => t.Palette.Accent,
            2 => Ink.Hex("#2f7fd0"),
            _ => t.Palette.Accent2,
        };
        // The gradient limits below follow from the oval: centre 44 with a vertical radius of 38
        // gives y 6 to 82. Change both together. The same holds for the well, 42 ± 22, which gives
        // 20 to 64.
        var outer = Ink.Oval(190, 44, 182, 38);
        c.SetShadow(0, 5, 10, new Color(0, 0, 0, 0.3f));
        c.Fill(outer, Ink.Vertical(6, 82, Color.White, Ink.Hex("#d7dde3")));
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Stroke(Ink.Oval(190, 43, 166, 32), Brush.Stroke(band, 5f));
        var well = Ink.Oval(190, 42, 120, 22);
        c.Fill(well, Ink.Vertical(20, 64, Ink.Hex("#e6ebef"), Color.White));
        c.Stroke(well, Brush.Stroke(Ink.Hex("#b9c2cb"), 2f));
        c.Fill(Ink.Oval(120, 22, 40, 5), Brush.Solid(Color.White.WithAlpha(0.8f)));
        c.Stroke(outer, Brush.Stroke(t.Palette.Outline, 3.5f));
        c.Restore();
    }

    public static void Legs(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        // The design box is 80 by 300, and width and height are fitted separately, so a box of
        // other proportions distorts the leg.
        Ink.Stretch(c, w, h, 80, 300);
        var p = t.Palette;
        switch (t.Number)
        {
            case 1:
                // A turned table leg: a collar, a swelling, and a tapered foot.
                var leg = new VectorPath().MoveTo(14, 4).LineTo(66, 4).LineTo(66, 36).QuadTo(54, 44, 56, 60)
                    .CubicTo(70, 90, 70, 130, 56, 160).LineTo(52, 270).QuadTo(60, 280, 58, 296).LineTo(22, 296)
                    .QuadTo(20, 280, 28, 270).LineTo(24, 160).CubicTo(10, 130, 10, 90, 24, 60).QuadTo(26, 44, 14, 36).Close();
                c.Fill(leg, Ink.Horizontal(10, 70, p.WoodLight, p.WoodDark));
                // The rings sit where the outline changes direction. They are not clipped: at y
                // 270 the leg spans x 28 to 52, so a ring from 20 to 60 stands out 8 units on both
                // sides.
                foreach (var y in new[] { 36f, 160f, 270f })
                {
                    Ink.Line(c, 20, y, 60, y, Ink.Darker(p.WoodDark, 0.3f), 2.5f);
                }
                c.Fill(Ink.Rounded(30, 70, 6, 80, 3), Brush.Solid(Color.White.WithAlpha(0.25f)));
                c.Stroke(leg, Brush.Stroke(p.Outline, 3.5f));
                break;
            case 2:
                // A pier post with rope lashings.
                var post = Ink.Rounded(16, 4, 48, 292, 8);
                c.Fill(post, Ink.Horizontal(16, 64, Ink.Hex("#c7a27a"), Ink.Hex("#7a5532")));
                // The remainder cycles x through 28, 38 and 48 while y moves down 44 a step, so
                // the six grain marks are staggered. The last ends at y 280, inside the post.
                for (var i = 0; i < 6; i++)
                {
                    Ink.Line(c, 28 + (i % 3 * 10), 20 + (i * 44), 28 + (i % 3 * 10), 60 + (i * 44), Ink.Hex("#6a4526").WithAlpha(0.6f), 2f);
                }
                foreach (var y in new[] { 40f, 230f })
                {
                    // Turns are 9 high but only 8 apart, so neighbours overlap by 1 and no post
                    // shows between them. They span x 12 to 68 against the post's 16 to 64, which
                    // makes the rope bulge past the wood.
                    for (var k = 0; k < 5; k++)
                    {
                        var band = Ink.Rounded(12, y + (k * 8), 56, 9, 4.5f);
                        Ink.Outlined(c, band, Ink.Vertical(y + (k * 8), y + (k * 8) + 9, Ink.Hex("#f2dca8"), Ink.Hex("#b89456")), 1.5f, p.Outline);
                    }
                }
                c.Stroke(post, Brush.Stroke(p.Outline, 3.5f));
                break;
            default:
                // A peeled log with a few knots.
                var log = new VectorPath().MoveTo(18, 4).LineTo(62, 4).QuadTo(66, 150, 64, 296).LineTo(16, 296).QuadTo(14, 150, 18, 4).Close();
                c.Fill(log, Ink.Horizontal(14, 66, p.WoodLight, p.WoodDark));
                for (var i = 0; i < 5; i++)
                {
                    var x = 26 + (i * 7);
                    c.Stroke(new VectorPath().MoveTo(x, 10).QuadTo(x + 4, 150, x - 2, 290), Brush.Stroke(p.WoodDark.WithAlpha(0.5f), 1.6f));
                }
                foreach (var (x, y) in new[] { (34f, 90f), (48f, 200f) })
                {
                    var knot = Ink.Oval(x, y, 7, 10);
                    Ink.Outlined(c, knot, Brush.Solid(p.WoodDark), 2f, p.Outline);
                }
                c.Stroke(log, Brush.Stroke(p.Outline, 3.5f));
                break;
        }
        c.Restore();
    }

    public static void TableHolder(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        // Drawn at its real width so planks and trim keep their size on a wider or narrower counter.
        c.Save();
        // Height fixes the scale and width is converted into design units: w 400 and h 80 give s
        // 0.5 and a width of 800. The height must be above zero, because w is divided by s.
        var s = h / 160f;
        c.Scale(s, s);
        var width = w / s;
        var p = t.Palette;
        var top = Ink.Rounded(0, 4, width, 42, 10);
        var front = Ink.Rounded(6, 36, width - 12, 112, 6);
        c.SetShadow(0, 8, 14, new Color(0, 0, 0, 0.35f));
        c.Fill(front, Ink.Vertical(36, 148, p.Wood, p.WoodDark));
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Fill(top, Ink.Vertical(4, 46, p.WoodLight, p.Wood));
        c.Fill(Ink.Rounded(12, 8, width - 24, 7, 3.5f), Brush.Solid(Color.White.WithAlpha(0.35f)));
        // A nested Save confines the clip to the decoration. The outlines are stroked after the
        // matching Restore, since a clip on the front would cut away the outer half of its own
        // stroke.
        c.Save();
        c.ClipPath(front);
        switch (t.Number)
        {
            case 1:
                Grain(c, width, 52, 140, p.WoodDark, 5);
                Checker(c, width, 118, 22, p.Accent, p.Accent2);
                break;
            case 2:
                // Stops before 140, so the plank seams fall at y 62, 88 and 114.
                for (var y = 62f; y < 140; y += 26)
                {
                    Ink.Line(c, 8, y, width - 8, y, p.WoodDark.WithAlpha(0.8f), 2.5f);
                }
                Rope(c, width, 50);
                break;
            default:
                Grain(c, width, 52, 140, Ink.Darker(p.WoodDark, 0.3f), 9);
                // Rivets repeat at a fixed spacing instead of stretching: a width of 800 puts them
                // at x 40, 200, 360, 520 and 680.
                for (var x = 40f; x < width - 20; x += 160)
                {
                    var rivet = Ink.Circle(x, 92, 7);
                    Ink.Outlined(c, rivet, Ink.Glow(x - 2, 90, 8, Ink.Hex("#8a8a94"), p.Metal), 2f, p.Outline);
                }
                c.Fill(Ink.Rounded(6, 124, width - 12, 14, 0), Brush.Solid(p.Metal));
                break;
        }
        c.Restore();
        c.Stroke(front, Brush.Stroke(p.Outline, 4f));
        c.Stroke(top, Brush.Stroke(p.Outline, 4f));
        c.Restore();
    }

    /// <summary>
    /// Scatters one shallow stroke per 90 units of width, so a width below 90 draws none. Width 720
    /// gives eight, the last running from x 660 to 740 before jitter, which is why the caller must
    /// have clipped to the front.
    /// </summary>
    private static void Grain(IVectorCanvas c, float width, float y0, float y1, Color color, int seed)
    {
        for (var i = 0; i < (int)(width / 90); i++)
        {
            var x = 30 + (i * 90) + (Ink.Jitter(i, seed) * 20);
            // With zero jitter the stroke lies halfway between y0 and y1, at 96 for 52 to 140.
            // Using seed + 1 keeps this shift separate from the sideways one.
            var y = y0 + ((y1 - y0) * (0.5f + (0.4f * Ink.Jitter(i, seed + 1))));
            c.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x + 40, y - 8, x + 80, y), Brush.Stroke(color.WithAlpha(0.45f), 2f));
        }
    }

    /// <summary>
    /// Lays a strip of colour b, then paints half-height cells of colour a, alternating between the
    /// upper and lower row.
    /// </summary>
    private static void Checker(IVectorCanvas c, float width, float y, float size, Color a, Color b)
    {
        c.Fill(Ink.Rounded(6, y, width - 12, size, 0), Brush.Solid(b));
        // Whole cells only. Width 800 and size 22 give 36 cells ending at x 798, past the strip's
        // end at 794, and the caller's clip trims the excess. Where the cells fall short, plain b
        // shows.
        var n = (int)(width / size);
        for (var i = 0; i < n; i++)
        {
            if (i % 2 == 0)
            {
                c.Fill(Ink.Rounded(6 + (i * size), y, size, size / 2, 0), Brush.Solid(a));
            }
            else
            {
                c.Fill(Ink.Rounded(6 + (i * size), y + (size / 2), size, size / 2, 0), Brush.Solid(a));
            }
        }
    }

    private static void Rope(IVectorCanvas c, float width, float y)
    {
        c.Fill(Ink.Rounded(6, y - 7, width - 12, 14, 7), Brush.Solid(Ink.Hex("#d8b77a")));
        // Strands lean 10 units and repeat every 12, leaving gaps of 2. The last can end just
        // short of width, beyond the rope's end at width - 6, so this too needs the caller's clip.
        for (var x = 10f; x < width - 10; x += 12)
        {
            Ink.Line(c, x, y + 7, x + 10, y - 7, Ink.Hex("#9a7438"), 2.4f);
        }
        c.Stroke(Ink.Rounded(6, y - 7, width - 12, 14, 7), Brush.Stroke(Ink.Hex("#5a3f18"), 2f));
    }
}
