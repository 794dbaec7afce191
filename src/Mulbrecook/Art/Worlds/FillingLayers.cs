/*
 * Turns a Filling value into a drawing that fits a box of any size. Paint is the way in: it saves
 * the canvas, maps the design box onto the requested width and height, runs the painter for that
 * filling and restores the canvas. Some painters serve several fillings and take their colours,
 * and sometimes a seed or count, from the switch. They share only the outline width L and the Ink
 * helpers, so a painter can be changed without touching the others, provided it leaves the canvas
 * state as it found it.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// Fillings as layers of a stacked burger: side views, wide and short, drawn in a 240 × 80 design box
/// stretched to the shown box. Each keeps its own outline (wavy lettuce, dripping cheese, a row of
/// rings...) so a stack reads even where colours are close.
/// </summary>
internal static partial class FillingLayers
{
    /// <summary>
    /// Outline width in design units. Painters pass it to the Ink helpers for the body and again to
    /// the closing stroke, so the two agree; a different width in one place would make the edge
    /// uneven.
    /// </summary>
    private const float L = 3f;

    /// <summary>
    /// The caller's canvas state is put back at the end, so layers can be painted one after
    /// another. The width and height are those of the shown box, and the painters never see them.
    /// </summary>
    public static void Paint(IVectorCanvas c, float w, float h, Filling filling)
    {
        c.Save();
        // Must come after Save and before the switch: the painters use fixed design coordinates,
        // and the Restore at the end is what stops this scale from reaching the caller.
        Ink.Stretch(c, w, h, 240, 80);
        // There is no default case, so a filling without an entry paints nothing and still reaches
        // the Restore. A new filling needs a line here to become visible.
        switch (filling)
        {
            // Both patties use one painter; colours and seed tell them apart. The seed feeds the
            // slab's shape as well as its crumbs, so changing it alters the silhouette too.
            case Filling.BeefPatty: Patty(c, Ink.Hex("#8c4a26"), Ink.Hex("#4f2410"), 11); break;
            case Filling.SmokyPatty: Patty(c, Ink.Hex("#6a3519"), Ink.Hex("#2e1307"), 29); break;
            case Filling.Cheese: Cheese(c); break;
            case Filling.SwissCheese: SwissCheese(c); break;
            case Filling.Lettuce: Lettuce(c); break;
            case Filling.Tomato: Tomato(c); break;
            case Filling.Onion: OnionRings(c, Ink.Hex("#fbf4e4"), Ink.Hex("#d9c79a")); break;
            case Filling.RedOnion: OnionRings(c, Ink.Hex("#f3def0"), Ink.Hex("#9b4b9a")); break;
            case Filling.Pickles: Pickles(c); break;
            case Filling.Bacon: Bacon(c); break;
            case Filling.FriedEgg: FriedEgg(c); break;
            case Filling.CrispyChicken: Breaded(c, Ink.Hex("#eaa83e"), Ink.Hex("#b5641a"), 17); break;
            case Filling.BellPepper: PepperRings(c); break;
            case Filling.Ketchup: Zigzag(c, Ink.Hex("#e0301f"), Ink.Hex("#8f1309")); break;
            case Filling.Jalapeno: Jalapenos(c); break;
            case Filling.FishFillet: FishFillet(c); break;
            case Filling.Shrimp: Shrimps(c); break;
            case Filling.Avocado: Crescents(c, Ink.Hex("#d6ec8c"), Ink.Hex("#3f6b1e"), Ink.Hex("#a9cf57")); break;
            case Filling.Pineapple: PineappleRings(c); break;
            case Filling.Lemon: LemonHalfMoons(c); break;
            case Filling.TartarSauce: Dollops(c, Ink.Hex("#f6f0d8"), Ink.Hex("#c9bd8d"), Ink.Hex("#5f9a35")); break;
            case Filling.Salmon: Salmon(c); break;
            case Filling.Cucumber: Rounds(c, Ink.Hex("#e3f2c0"), Ink.Hex("#2f6b25"), Ink.Hex("#b6d58a"), 4); break;
            case Filling.Mushrooms: Mushrooms(c); break;
            case Filling.HashBrown: HashBrown(c); break;
            case Filling.Sausage: Sausages(c); break;
            case Filling.Beetroot: Beetroot(c); break;
            case Filling.CranberrySauce: Sauce(c, Ink.Hex("#a3122f"), Ink.Hex("#5b0717"), lumps: true); break;
            case Filling.RoastTurkey: Turkey(c); break;
            case Filling.Pumpkin: Crescents(c, Ink.Hex("#ffa43a"), Ink.Hex("#b4560f"), Ink.Hex("#ffc773")); break;
        }
        c.Restore();
    }

    private static void Patty(IVectorCanvas c, Color meat, Color dark, int seed)
    {
        var slab = Ink.Slab(120, 41, 112, 21, 3.2f, 0.035f, seed);
        Ink.Lifted(c, slab, Ink.Vertical(20, 62, Ink.Lighter(meat, 0.15f), meat, dark, 0.45f), L);
        // The char lines run from y 18 to 66, past the slab, and depend on this clip to end at its
        // edge.
        c.Save();
        c.ClipPath(slab);
        // Char lines from the grill and a crust of darker crumbs.
        for (var i = 0; i < 7; i++)
        {
            // Lines start at x 30 to 210 in steps of 30, and each leans 14 units left on its way
            // down.
            var x = 30 + (i * 30);
            Ink.Line(c, x, 18, x - 14, 66, Ink.Darker(dark, 0.3f).WithAlpha(0.55f), 4.5f);
        }
        Ink.Speckle(c, 120, 42, 104, 18, 40, 2.2f, Ink.Lighter(meat, 0.3f).WithAlpha(0.7f), seed);
        // The shifted seed, 51 for the beef patty, gives the dark crumbs a scatter of their own
        // instead of repeating that of the pale ones.
        Ink.Speckle(c, 120, 44, 104, 16, 30, 2f, Ink.Darker(dark, 0.2f), seed + 40);
        c.Fill(Ink.Oval(90, 26, 60, 4), Brush.Solid(Color.White.WithAlpha(0.22f)));
        c.Restore();
        // Stroked after Restore, so the line keeps its full width and covers the ends of the char
        // marks.
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
    }

    private static void Cheese(IVectorCanvas c)
    {
        var band = Ink.Drippy(4, 236, 24, 36, [30, 16, 16, 82, 20, 24, 150, 14, 12, 204, 22, 22]);
        Ink.Lifted(c, band, Ink.Vertical(24, 60, Ink.Hex("#ffd23f"), Ink.Hex("#f29b16")), L);
        c.Fill(new VectorPath().MoveTo(10, 27).LineTo(230, 27).LineTo(228, 30).LineTo(12, 30).Close(), Brush.Solid(Color.White.WithAlpha(0.45f)));
        // This shine and the next one sit by the drips listed at 82 and 204 in the band above, so
        // move them together with those entries.
        c.Fill(Ink.Oval(86, 48, 3, 6), Brush.Solid(Color.White.WithAlpha(0.5f)));
        c.Fill(Ink.Oval(209, 46, 3, 5), Brush.Solid(Color.White.WithAlpha(0.5f)));
    }

    /// <summary>
    /// The bites are cut into the outline itself, so whatever lies behind shows through them, while
    /// the round holes are only darker ovals painted on the slice. Each bite is three quarters as
    /// deep as its control points suggest: 20 to 30 along the top gives a depth of 7.5.
    /// </summary>
    private static void SwissCheese(IVectorCanvas c)
    {
        // A thick, firm slice: its edges are bitten by the holes rather than dripping.
        var p = new VectorPath().MoveTo(6, 30).QuadTo(6, 20, 16, 20).LineTo(52, 20)
            .CubicTo(56, 30, 72, 30, 76, 20).LineTo(150, 20).CubicTo(153, 27, 165, 27, 168, 20)
            .LineTo(224, 20).QuadTo(234, 20, 234, 30).LineTo(234, 46).QuadTo(234, 54, 226, 54)
            .LineTo(196, 54).CubicTo(192, 44, 176, 44, 172, 54).LineTo(100, 54).CubicTo(97, 47, 85, 47, 82, 54)
            .LineTo(16, 54).QuadTo(6, 54, 6, 46).Close();
        Ink.Lifted(c, p, Ink.Vertical(20, 54, Ink.Hex("#fff0a6"), Ink.Hex("#f3c84c")), L);
        var hole = Brush.Solid(Ink.Hex("#d9a52c"));
        foreach (var (x, y, r) in new[] { (36f, 36f, 7f), (118f, 34f, 9f), (146f, 44f, 5f), (204f, 34f, 6f), (64f, 44f, 4f) })
        {
            // Wider than tall, to suit a slice seen from a low angle: a radius of 9 gives 11.7
            // across and 9 down.
            var o = Ink.Oval(x, y, r * 1.3f, r);
            c.Fill(o, hole);
            c.Stroke(o, Brush.Stroke(Ink.Hex("#b98316"), 1.4f));
        }
        c.Stroke(p, Brush.Stroke(Ink.Outline, L));
    }

    private static void Lettuce(IVectorCanvas c)
    {
        var back = Ink.WavyBand(2, 238, 24, 52, 22, 5, 18, 7, 1.3f);
        Ink.Lifted(c, back, Ink.Vertical(18, 60, Ink.Hex("#8fd64e"), Ink.Hex("#3f8f24")), L);
        // Narrower and 10 units lower than the back leaf, and painted after it, so the back frill
        // shows above as a second layer. Its outline is thinner and green rather than the usual
        // ink.
        var front = Ink.WavyBand(8, 232, 34, 56, 28, 4, 16, 6, 0.2f);
        Ink.Outlined(c, front, Ink.Vertical(30, 62, Ink.Hex("#b7ef6e"), Ink.Hex("#5caf2e")), 2.2f, Ink.Hex("#2f6a19"));
        for (var i = 0; i < 9; i++)
        {
            var x = 22 + (i * 25);
            c.Stroke(new VectorPath().MoveTo(x, 58).QuadTo(x + 6, 46, x + 2, 36), Brush.Stroke(Ink.Hex("#e7ffc4").WithAlpha(0.8f), 1.6f));
        }
    }

    private static void Tomato(IVectorCanvas c)
    {
        // The slices are 112 wide and start 112 apart, so they meet exactly at x 120. The second
        // is painted over the edge of the first.
        foreach (var x in new[] { 8f, 120f })
        {
            var slice = Ink.Rounded(x, 27, 112, 26, 13);
            Ink.Lifted(c, slice, Ink.Vertical(27, 53, Ink.Hex("#f2553a"), Ink.Hex("#b81e12")), L);
            c.Fill(Ink.Rounded(x + 7, 31, 98, 17, 8), Brush.Solid(Ink.Hex("#ff7a5c")));
            for (var k = 0; k < 4; k++)
            {
                // Seed pockets sit 20, 44, 68 and 92 units in, which is symmetrical about the
                // middle of the 112-wide slice. Each gets one seed 3 units to either side of its
                // centre.
                var cx = x + 20 + (k * 24);
                c.Fill(Ink.Oval(cx, 39.5f, 8, 5), Brush.Solid(Ink.Hex("#ffb08a")));
                c.Fill(Ink.Oval(cx - 3, 39.5f, 1.6f, 1.1f), Brush.Solid(Ink.Hex("#fff1b8")));
                c.Fill(Ink.Oval(cx + 3, 39.5f, 1.6f, 1.1f), Brush.Solid(Ink.Hex("#fff1b8")));
            }
            c.Fill(Ink.Rounded(x + 12, 29, 80, 3, 1.5f), Brush.Solid(Color.White.WithAlpha(0.45f)));
            c.Stroke(slice, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void OnionRings(IVectorCanvas c, Color flesh, Color skin)
    {
        // Centres are 70 apart and rings 88 wide, so each ring overlaps the one before it by 18,
        // and painting order decides which lies on top.
        foreach (var (x, y) in new[] { (50f, 42f), (120f, 38f), (190f, 42f) })
        {
            var ring = Ink.Ring(x, y, 44, 14, 34, 8);
            Ink.Lifted(c, ring, Ink.Vertical(y - 14, y + 14, flesh, skin), L);
            // The 39 × 11 line runs midway between the outer 44 × 14 and inner 34 × 8 edges,
            // suggesting a second onion layer. Resize it along with the ring.
            c.Stroke(Ink.Oval(x, y, 39, 11), Brush.Stroke(Ink.Darker(skin, 0.15f).WithAlpha(0.7f), 1.4f));
        }
    }

    private static void Pickles(IVectorCanvas c)
    {
        // The third value is the seed for the chip's uneven edge, different for each so that the
        // four are not copies of one shape.
        foreach (var (x, y, s) in new[] { (34f, 38f, 3), (90f, 42f, 5), (148f, 37f, 7), (204f, 42f, 9) })
        {
            var chip = Ink.Blob(x, y, 30, 14, 16, 0.05f, s);
            Ink.Lifted(c, chip, Ink.Vertical(y - 14, y + 14, Ink.Hex("#8fc24a"), Ink.Hex("#4d7f22")), L);
            c.Fill(Ink.Oval(x, y - 1, 22, 9), Brush.Solid(Ink.Hex("#c9e486")));
            for (var k = 0; k < 6; k++)
            {
                // Six seeds, 60 degrees apart, on a flattened ellipse centred at y - 1 like the
                // pale middle, so they stay inside it.
                var a = k * MathF.Tau / 6;
                c.Fill(Ink.Oval(x + (MathF.Cos(a) * 11), y - 1 + (MathF.Sin(a) * 4.5f), 2.2f, 1.4f), Brush.Solid(Ink.Hex("#f4f7d2")));
            }
        }
    }

    private static void Bacon(IVectorCanvas c)
    {
        // The phase only picks between two layouts by whether it is zero; 0.5 is never used as an
        // amount. The second rasher is shorter and its wave is turned over, so the two don't run
        // in step.
        foreach (var (y, phase) in new[] { (34f, 0f), (47f, 0.5f) })
        {
            var strip = phase == 0f ? Ink.WavyStrip(4, y, 236, y, 15, 5, 2.5f) : Ink.WavyStrip(8, y, 232, y, 15, -5, 2.5f);
            Ink.Lifted(c, strip, Brush.Solid(Ink.Hex("#b8352a")), L);
            // Repeats the wave height and ends given to the strip above. They have to match, or
            // the fat and meat streaks would drift out of the rasher.
            var amp = phase == 0f ? 5f : -5f;
            var x0 = phase == 0f ? 4f : 8f;
            var x1 = phase == 0f ? 236f : 232f;
            c.Stroke(Ink.WavyLine(x0 + 4, y, x1 - 4, y, -1.5f, amp, 2.5f), Brush.Stroke(Ink.Hex("#f7cfb0"), 3.2f));
            c.Stroke(Ink.WavyLine(x0 + 6, y, x1 - 6, y, 4.5f, amp, 2.5f), Brush.Stroke(Ink.Hex("#7e1d14"), 1.6f));
            c.Stroke(strip, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void FriedEgg(IVectorCanvas c)
    {
        var white = Ink.Slab(120, 48, 114, 10, 2.4f, 0.06f, 5);
        Ink.Lifted(c, white, Ink.Vertical(38, 58, Color.White, Ink.Hex("#e9e3d6")), L);
        // The dome peaks at y 25, and its lower edge bows down to 49, below the top of the white,
        // so the yolk looks sunk in rather than resting on it.
        var yolk = new VectorPath().MoveTo(82, 46).CubicTo(84, 18, 156, 18, 158, 46).QuadTo(120, 52, 82, 46).Close();
        // The glow is centred at (110, 30), up and left of the yolk's middle at x 120, and the
        // white shine below is placed to agree with it.
        Ink.Outlined(c, yolk, Ink.Glow(110, 30, 40, Ink.Hex("#ffd84a"), Ink.Hex("#f08a0c")), L);
        c.Fill(Ink.Oval(106, 30, 12, 5), Brush.Solid(Color.White.WithAlpha(0.6f)));
    }

    private static void Breaded(IVectorCanvas c, Color light, Color dark, int seed)
    {
        var slab = Ink.Blob(120, 40, 112, 21, 22, 0.05f, seed);
        Ink.Lifted(c, slab, Ink.Vertical(18, 62, Ink.Lighter(light, 0.2f), light, dark, 0.5f), L);
        c.Save();
        // Holds both layers of crumbs inside the uneven edge. It is lifted again before the
        // outline is stroked, so that line stays whole.
        c.ClipPath(slab);
        Ink.Speckle(c, 120, 40, 104, 18, 60, 2.4f, Ink.Lighter(light, 0.45f), seed);
        Ink.Speckle(c, 120, 42, 104, 18, 40, 1.8f, Ink.Darker(dark, 0.15f), seed + 9);
        c.Restore();
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
    }

    // Pepper comes as strips leaning this way and that, so it never reads as a row of onion rings.
    private static void PepperRings(IVectorCanvas c)
    {
        var strips = new[] { (28f, "#e8322a", -38f), (74f, "#4faa2e", 38f), (120f, "#f4b21c", -38f), (166f, "#e8322a", 38f), (212f, "#4faa2e", -38f) };
        foreach (var (x, col, angle) in strips)
        {
            var colour = Ink.Hex(col);
            c.Save();
            // Moving to the centre first lets the strip be drawn around (0, 0), so it turns on its
            // own middle instead of swinging round the corner of the box.
            c.Translate(x, 40);
            c.Rotate(angle);
            var strip = Ink.Rounded(-20, -8, 40, 16, 7);
            Ink.Lifted(c, strip, Ink.Vertical(-8, 8, Ink.Lighter(colour, 0.25f), Ink.Darker(colour, 0.2f)), L);
            c.Stroke(new VectorPath().MoveTo(-13, -3).LineTo(13, -3), Brush.Stroke(Ink.Lighter(colour, 0.55f).WithAlpha(0.8f), 2f));
            c.Restore();
        }
    }

    // Ketchup is squeezed on in a zigzag, so it never reads as a slice of cheese.
    private static void Zigzag(IVectorCanvas c, Color sauce, Color dark)
    {
        var line = new VectorPath().MoveTo(14, 40);
        for (var i = 0; i < 11; i++)
        {
            // Eleven bends of 20 units take the line from x 14 to 234. A quadratic curve goes only
            // halfway to its control point, so 18 and 62 give peaks at y 29 and 51.
            var x0 = 14 + (i * 20);
            line.QuadTo(x0 + 10, i % 2 == 0 ? 18 : 62, x0 + 20, 40);
        }
        // One path is stroked three times, widest first. The 8-unit sauce over the 13-unit ink
        // leaves a 2.5-unit outline on both sides; in any other order the wider line would hide
        // the narrower ones.
        c.Stroke(line, Brush.Stroke(Ink.Outline, 13f));
        c.Stroke(line, Brush.Stroke(sauce, 8f));
        c.Stroke(line, Brush.Stroke(Ink.Lighter(sauce, 0.5f).WithAlpha(0.6f), 2f));
        c.Fill(Ink.Circle(226, 40, 7), Brush.Solid(dark));
    }

    private static void Sauce(IVectorCanvas c, Color sauce, Color dark, bool lumps)
    {
        var band = Ink.Drippy(10, 230, 32, 42, [40, 12, 16, 96, 16, 22, 150, 10, 12, 196, 14, 20], 1.5f);
        Ink.Lifted(c, band, Ink.Vertical(30, 62, Ink.Lighter(sauce, 0.1f), dark), L);
        // Smooth sauce gets one long shine. Lumpy sauce gets berries along the same top edge
        // instead, each with a shine of its own.
        if (!lumps)
        {
            c.Stroke(new VectorPath().MoveTo(24, 35).LineTo(206, 35), Brush.Stroke(Color.White.WithAlpha(0.55f), 2f));
        }
        else
        {
            // Whole berries sit in the sauce.
            foreach (var x in new[] { 34f, 70f, 112f, 148f, 188f, 214f })
            {
                var berry = Ink.Circle(x, 33, 7);
                // The glow's centre and the small shine are both set up and left of the berry's
                // middle, so the light falls from one side across the row.
                Ink.Outlined(c, berry, Ink.Glow(x - 2, 30, 8, Ink.Lighter(sauce, 0.3f), dark), 2f);
                c.Fill(Ink.Circle(x - 2.5f, 30.5f, 1.8f), Brush.Solid(Color.White.WithAlpha(0.6f)));
            }
        }
    }

    // Two long, slim pods lying end to end, as on the button: a thin curve tapering to a point,
    // never a row of round slices like the pickles.
    private static void Jalapenos(IVectorCanvas c)
    {
        foreach (var (x, flip) in new[] { (64f, false), (176f, true) })
        {
            c.Save();
            c.Translate(x, 42);
            if (flip)
            {
                // Mirrors the pod about its own centre because the move came first; scaling before
                // it would send the pod to x -176, outside the box. The stems end up outside, near
                // 10 and 230, and the tips face each other at 118 and 122.
                c.Scale(-1, 1);
            }
            var pod = new VectorPath().MoveTo(-46, -4).CubicTo(-34, -16, 26, -14, 54, 6).CubicTo(26, 0, -24, 6, -46, 6).Close();
            Ink.Lifted(c, pod, Ink.Vertical(-14, 8, Ink.Hex("#58b83c"), Ink.Hex("#1f6b1e")), L);
            c.Stroke(new VectorPath().MoveTo(-36, -6).CubicTo(-20, -11, 10, -10, 30, -3), Brush.Stroke(Ink.Hex("#b6ea8a").WithAlpha(0.8f), 2.2f));
            c.Stroke(new VectorPath().MoveTo(-47, 1).QuadTo(-54, -2, -53, -10), Brush.Stroke(Ink.Hex("#7a5a1c"), 4f));
            c.Restore();
        }
    }
}
