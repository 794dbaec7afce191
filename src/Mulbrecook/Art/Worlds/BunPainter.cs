/*
 * Draws both halves of a bun in two views: a side-on layer for stacking and a rounder icon for
 * buttons. Each of the four entry points saves the canvas, maps a fixed design space onto the
 * requested size, paints from the body outwards to the details, strokes the outline last and
 * restores the canvas. Colours supplies the bread's palette, and TopDecoration adds seeds, shine
 * or salt to the two top buns from hand-placed spots. Pores speckles the cut face of the two
 * bottom buns.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// The two buns of every world, as stack layers (240 × 80 design units, side view) and as button
/// icons (100 × 100). The top bun is always a dome and the bottom bun a flat slab, whatever the bread.
/// </summary>
internal static class BunPainter
{
    /// <summary>
    /// Outline widths are in design units, so they have to be judged against the space they are
    /// drawn in: 3 in a layer 240 wide, 3.2 in an icon only 100 wide.
    /// </summary>
    private const float LayerLine = 3f;
    private const float IconLine = 3.2f;

    /// <summary>
    /// The width and height scale separately from the 240 by 80 design, so a caller may ask for a
    /// taller dome, as the burger poster does.
    /// </summary>
    public static void TopLayer(IVectorCanvas c, float w, float h, BunStyle style)
    {
        c.Save();
        Ink.Stretch(c, w, h, 240, 80);
        // The crumb colour is dropped because the dome hides the cut face; the band below uses a
        // darkened crust instead.
        var (crust, crustDark, _) = Colours(style);
        var dome = new VectorPath()
            .MoveTo(8, 60)
            .CubicTo(8, 14, 64, 5, 120, 5)
            .CubicTo(176, 5, 232, 14, 232, 60)
            .CubicTo(232, 71, 226, 75, 214, 75)
            .LineTo(26, 75)
            .CubicTo(14, 75, 8, 71, 8, 60)
            .Close();
        Ink.Lifted(c, dome, Ink.Vertical(5, 75, Ink.Lighter(crust, 0.25f), crust, crustDark, 0.55f), LayerLine);
        // The underside shows a thin band of crumb where the bun was cut.
        c.Fill(new VectorPath().MoveTo(12, 66).QuadTo(120, 74, 228, 66).LineTo(228, 70).QuadTo(226, 74, 214, 74).LineTo(26, 74).QuadTo(14, 74, 12, 70).Close(), Brush.Solid(Ink.Darker(crustDark, 0.2f)));
        // Brioche gets a stronger highlight than the other breads, 0.5 against 0.3, to look
        // glossy.
        c.Fill(Ink.Oval(86, 22, 46, 9), Brush.Solid(Color.White.WithAlpha(style == BunStyle.Brioche ? 0.5f : 0.3f)));
        TopDecoration(c, style, TopLayerSeeds, icon: false);
        // The outline comes after the decoration, so whatever reaches the edge of the dome ends up
        // under the line.
        c.Stroke(dome, Brush.Stroke(Ink.Outline, LayerLine));
        c.Restore();
    }

    /// <summary>
    /// The slab fills only y 28 to 72 of the 80 units. The space above it is left empty, which
    /// matters when layers are stacked by their top edge.
    /// </summary>
    public static void BottomLayer(IVectorCanvas c, float w, float h, BunStyle style)
    {
        c.Save();
        Ink.Stretch(c, w, h, 240, 80);
        var (crust, crustDark, crumb) = Colours(style);
        var slab = new VectorPath()
            .MoveTo(14, 28)
            .LineTo(226, 28)
            .CubicTo(234, 28, 236, 34, 234, 42)
            .CubicTo(230, 64, 212, 72, 184, 72)
            .LineTo(56, 72)
            .CubicTo(28, 72, 10, 64, 6, 42)
            .CubicTo(4, 34, 6, 28, 14, 28)
            .Close();
        Ink.Lifted(c, slab, Ink.Vertical(28, 72, crust, crustDark), LayerLine);
        // The cut face is a flat ellipse from y 26 to 40, the same span as its gradient, and it
        // rises 2 units above the slab's straight top edge.
        var face = Ink.Oval(120, 33, 112, 7);
        c.Fill(face, Ink.Vertical(26, 40, Ink.Lighter(crumb, 0.3f), crumb));
        Pores(c, 120, 33, 100, 5, Ink.Darker(crumb, 0.15f), 1.4f);
        c.Fill(Ink.Oval(70, 52, 40, 5), Brush.Solid(Color.White.WithAlpha(0.18f)));
        c.Stroke(face, Brush.Stroke(Ink.Darker(crust, 0.35f), 1.6f));
        c.Stroke(slab, Brush.Stroke(Ink.Outline, LayerLine));
        c.Restore();
    }

    /// <summary>
    /// Uses a square design space of 100 and its own spot list, since the layer's coordinates run
    /// up to 240 and would fall outside the icon.
    /// </summary>
    public static void TopIcon(IVectorCanvas c, float w, float h, BunStyle style)
    {
        c.Save();
        Ink.FitSquare(c, w, h, 100);
        var (crust, crustDark, _) = Colours(style);
        var dome = new VectorPath()
            .MoveTo(6, 66)
            .CubicTo(6, 26, 28, 14, 50, 14)
            .CubicTo(72, 14, 94, 26, 94, 66)
            .CubicTo(94, 76, 90, 80, 82, 80)
            .LineTo(18, 80)
            .CubicTo(10, 80, 6, 76, 6, 66)
            .Close();
        Ink.Lifted(c, dome, Ink.Vertical(14, 80, Ink.Lighter(crust, 0.3f), crust, crustDark, 0.5f), IconLine);
        c.Fill(new VectorPath().MoveTo(9, 72).QuadTo(50, 80, 91, 72).LineTo(91, 75).QuadTo(90, 79, 82, 79).LineTo(18, 79).QuadTo(10, 79, 9, 75).Close(), Brush.Solid(Ink.Darker(crustDark, 0.2f)));
        c.Fill(Ink.Oval(36, 30, 16, 7), Brush.Solid(Color.White.WithAlpha(style == BunStyle.Brioche ? 0.55f : 0.35f)));
        TopDecoration(c, style, TopIconSeeds, icon: true);
        c.Stroke(dome, Brush.Stroke(Ink.Outline, IconLine));
        c.Restore();
    }

    public static void BottomIcon(IVectorCanvas c, float w, float h, BunStyle style)
    {
        c.Save();
        Ink.FitSquare(c, w, h, 100);
        var (crust, crustDark, crumb) = Colours(style);
        // Seen from a little above: the cut face on top, a low crust wall rounding under it.
        var body = new VectorPath()
            .MoveTo(5, 50)
            .CubicTo(5, 34, 95, 34, 95, 50)
            .LineTo(94, 60)
            .CubicTo(92, 76, 72, 80, 50, 80)
            .CubicTo(28, 80, 8, 76, 6, 60)
            .Close();
        Ink.Lifted(c, body, Ink.Vertical(44, 80, crust, crustDark), IconLine);
        // The ellipse runs from y 37 to 63 and the body's top curve peaks at y 38, so the face
        // covers the crust's upper edge completely. The outline stroked at the end then closes the
        // shape again.
        var face = Ink.Oval(50, 50, 43, 13);
        c.Fill(face, Ink.Glow(44, 46, 40, Ink.Lighter(crumb, 0.35f), crumb));
        Pores(c, 50, 50, 36, 9, Ink.Darker(crumb, 0.18f), 1.3f);
        c.Stroke(face, Brush.Stroke(Ink.Darker(crust, 0.3f), 1.8f));
        c.Fill(Ink.Oval(30, 70, 12, 2.5f), Brush.Solid(Color.White.WithAlpha(0.25f)));
        c.Stroke(body, Brush.Stroke(Ink.Outline, IconLine));
        c.Restore();
    }

    /// <summary>
    /// A flat list of x, y and angle, three numbers per spot, 17 spots in the 240 by 80 space.
    /// Nothing clips the decoration to the dome, so new spots must lie inside it.
    /// </summary>
    private static readonly float[] TopLayerSeeds =
    [
        48, 30, -30, 78, 18, -15, 108, 13, 5, 140, 14, 20, 170, 20, 35, 198, 32, 40,
        64, 42, -25, 96, 30, 10, 126, 26, -10, 156, 32, 25, 184, 46, -30, 36, 50, 15,
        112, 44, 30, 142, 48, -20, 80, 54, 20, 206, 56, 10, 170, 58, -15,
    ];

    /// <summary>
    /// The same layout for the 100 by 100 icon, with 13 spots.
    /// </summary>
    private static readonly float[] TopIconSeeds =
    [
        30, 34, -30, 44, 24, -10, 58, 22, 15, 72, 28, 35, 84, 42, 40, 22, 50, -20,
        38, 44, 20, 52, 36, -15, 66, 42, 10, 78, 56, -30, 30, 62, 25, 50, 54, 5, 64, 60, -25,
    ];

    /// <summary>
    /// The last arm serves Sesame and would also catch a style added later. TopDecoration has no
    /// such fallback, so a new style would get these colours but no decoration until it has a case
    /// there.
    /// </summary>
    private static (Color Crust, Color CrustDark, Color Crumb) Colours(BunStyle style) => style switch
    {
        BunStyle.Brioche => (Ink.Hex("#e08a2e"), Ink.Hex("#9a4612"), Ink.Hex("#ffe2a0")),
        BunStyle.Pretzel => (Ink.Hex("#9a5524"), Ink.Hex("#4e230c"), Ink.Hex("#ecc98e")),
        _ => (Ink.Hex("#f0a84e"), Ink.Hex("#c06a22"), Ink.Hex("#f8e0a8")),
    };

    /// <summary>
    /// Spots and flag must match: the flag picks sizes and curves for the design space in which the
    /// spots were placed.
    /// </summary>
    private static void TopDecoration(IVectorCanvas c, BunStyle style, float[] spots, bool icon)
    {
        switch (style)
        {
            case BunStyle.Sesame:
                foreach (var (x, y, a) in Triples(spots))
                {
                    Seed(c, x, y, a, icon ? 3.3f : 4.2f, Ink.Hex("#fff3d2"));
                }
                break;
            case BunStyle.Brioche:
                // Egg-washed: a long shine streak and a scatter of poppy seeds.
                var shine = icon
                    ? new VectorPath().MoveTo(24, 40).QuadTo(50, 20, 78, 32)
                    : new VectorPath().MoveTo(60, 30).QuadTo(120, 10, 180, 22);
                c.Stroke(shine, Brush.Stroke(Color.White.WithAlpha(0.55f), icon ? 3f : 5f));
                var i = 0;
                foreach (var (x, y, a) in Triples(spots))
                {
                    // Takes every second spot, starting with the first, so poppy seeds are sparser
                    // than sesame: 9 of 17 on the layer and 7 of 13 on the icon.
                    if (i++ % 2 == 0)
                    {
                        Seed(c, x, y, a, icon ? 2.2f : 2.8f, Ink.Hex("#3b2a2a"));
                    }
                }
                break;
            case BunStyle.Pretzel:
                var slash = icon
                    ? new VectorPath().MoveTo(26, 46).CubicTo(36, 28, 64, 28, 74, 46)
                    : new VectorPath().MoveTo(64, 34).CubicTo(90, 14, 150, 14, 176, 34);
                // The same curve is stroked twice, dark and wide, then pale and narrower. What
                // remains of the first is a dark rim, 2 units per side on the layer and 1.4 on the
                // icon.
                c.Stroke(slash, Brush.Stroke(Ink.Hex("#3a1806"), icon ? 7f : 11f));
                c.Stroke(slash, Brush.Stroke(Ink.Hex("#e2b478"), icon ? 4.2f : 7f));
                // Half the side of a salt grain. The square is drawn from -s to s, so it turns
                // about its own centre.
                var s = icon ? 2.1f : 2.8f;
                foreach (var (x, y, a) in Triples(spots))
                {
                    c.Save();
                    c.Translate(x, y);
                    c.Rotate(a);
                    c.Fill(Ink.Rounded(-s, -s, s * 2, s * 2, 0.6f), Brush.Solid(Ink.Hex("#fbfbf6")));
                    c.Restore();
                }
                break;
        }
    }

    /// <summary>
    /// Moves the origin to the spot before rotating, so the seed turns in place instead of swinging
    /// around the canvas corner. The length is a radius: 4.2 gives a seed 8.4 long and 4.2 across.
    /// </summary>
    private static void Seed(IVectorCanvas c, float x, float y, float angle, float length, Color color)
    {
        c.Save();
        c.Translate(x, y);
        c.Rotate(angle);
        var seed = Ink.Oval(0, 0, length, length * 0.5f);
        c.Fill(seed, Brush.Solid(color));
        c.Stroke(seed, Brush.Stroke(Ink.Darker(color, 0.45f).WithAlpha(0.6f), 0.8f));
        c.Restore();
    }

    private static void Pores(IVectorCanvas c, float cx, float cy, float rx, float ry, Color color, float size)
    {
        // Position and width depend only on the index and fixed numbers. The second argument
        // differs for x, y and width so that they do not vary in step, and the factors 0.9 and 0.7
        // pull the pores in from the rim.
        for (var i = 0; i < 22; i++)
        {
            var x = cx + (Ink.Jitter(i, 11) * rx * 0.9f);
            var y = cy + (Ink.Jitter(i, 23) * ry * 0.7f);
            c.Fill(Ink.Oval(x, y, size * (1.2f + (0.5f * Ink.Jitter(i, 5))), size * 0.7f), Brush.Solid(color));
        }
    }

    private static IEnumerable<(float X, float Y, float A)> Triples(float[] v)
    {
        // An incomplete group at the end is skipped, and an empty list yields nothing. With 51
        // numbers the last group starts at index 48.
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            yield return (v[i], v[i + 1], v[i + 2]);
        }
    }
}
