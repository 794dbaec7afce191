/*
 * Paints seafood, fruit, vegetable, meat and sauce layers, one private painter per shape, each
 * called from the switch in Paint. Paint has already saved the canvas and stretched the 240 × 80
 * design box, so coordinates here are design units and y grows downwards. A painter typically lays
 * down a body with Ink.Lifted, adds details, then strokes the outline again so details that reach
 * the edge end up beneath it. Where texture must stay inside a body, the clip sits between Save
 * and Restore. The painters keep no state between calls; shape and colour come from literals and
 * arguments.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

internal static partial class FillingLayers
{
    private static void FishFillet(IVectorCanvas c)
    {
        // Tapered to a tail at the right so it never reads as the chicken.
        var p = new VectorPath().MoveTo(8, 42).CubicTo(20, 14, 170, 14, 212, 32).LineTo(236, 22).LineTo(230, 42)
            .LineTo(236, 62).LineTo(212, 52).CubicTo(170, 70, 20, 70, 8, 42).Close();
        Ink.Lifted(c, p, Ink.Vertical(18, 64, Ink.Hex("#f7c766"), Ink.Hex("#c7801f")), L);
        // The clip holds the crumbs inside the tapering fillet. Restore has to come before the
        // outline stroke, otherwise the clip would cut away the outer half of that line.
        c.Save();
        c.ClipPath(p);
        Ink.Speckle(c, 110, 42, 96, 18, 55, 2.3f, Ink.Hex("#fde3a0"), 31);
        Ink.Speckle(c, 110, 44, 96, 16, 30, 1.7f, Ink.Hex("#a4621a"), 37);
        c.Restore();
        c.Stroke(p, Brush.Stroke(Ink.Outline, L));
    }

    private static void Shrimps(IVectorCanvas c)
    {
        foreach (var x in new[] { 44f, 120f, 196f })
        {
            var body = Ink.ArcBand(x, 58, 26, 20, 8, 185, 345);
            Ink.Lifted(c, body, Ink.Vertical(22, 62, Ink.Hex("#ffb08c"), Ink.Hex("#f0643c")), L);
            for (var k = 0; k < 5; k++)
            {
                // Gives 205, 233, 261, 289 and 317 degrees, all inside the 185 to 345 of the body
                // arc, so the ridges stay on the shrimp. Their outer radius shrinks from 36 to
                // 29.6 as the body thins towards the tail.
                var a = (205 + (k * 28)) * MathF.PI / 180f;
                var r0 = 18f;
                var r1 = 36f - (k * 1.6f);
                Ink.Line(c, x + (MathF.Cos(a) * r0), 58 + (MathF.Sin(a) * r0), x + (MathF.Cos(a) * r1), 58 + (MathF.Sin(a) * r1), Ink.Hex("#fff0e6"), 2f);
            }
            // The tail hangs from the point at 345 degrees and radius 26, about (x + 25.1, 51.3),
            // where the body arc ends. Change the arc's end angle or radius and these must follow.
            var tailX = x + (MathF.Cos(345 * MathF.PI / 180f) * 26);
            var tailY = 58 + (MathF.Sin(345 * MathF.PI / 180f) * 26);
            var tail = new VectorPath().MoveTo(tailX, tailY).LineTo(tailX + 14, tailY + 4).LineTo(tailX + 6, tailY + 12).Close();
            Ink.Outlined(c, tail, Brush.Solid(Ink.Hex("#e2482a")), 2.4f);
            c.Stroke(body, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void Crescents(IVectorCanvas c, Color flesh, Color skin, Color rim)
    {
        foreach (var (x, a) in new[] { (42f, -8f), (94f, 4f), (146f, -6f), (198f, 6f) })
        {
            // Each slice gets its own saved transform. Without the Restore below, the moves would
            // add up and the second slice would land near x 136 instead of 94.
            c.Save();
            c.Translate(x, 42);
            c.Rotate(a);
            // Both paths share their ends and top curve and differ only underneath. At the middle
            // this one covers y -16 to -5.5 while the whole slice reaches 11, so the skin colour
            // shows as a band along the top with flesh below it.
            var slice = new VectorPath().MoveTo(-40, 2).CubicTo(-24, -22, 24, -22, 40, 2).CubicTo(24, -8, -24, -8, -40, 2).Close();
            var whole = new VectorPath().MoveTo(-40, 2).CubicTo(-24, -22, 24, -22, 40, 2).CubicTo(24, 14, -24, 14, -40, 2).Close();
            Ink.Lifted(c, whole, Ink.Vertical(-16, 12, Ink.Lighter(flesh, 0.2f), rim), L);
            c.Fill(slice, Brush.Solid(skin));
            c.Fill(Ink.Oval(-6, 2, 20, 3), Brush.Solid(Color.White.WithAlpha(0.35f)));
            c.Stroke(whole, Brush.Stroke(Ink.Outline, L));
            c.Restore();
        }
    }

    private static void PineappleRings(IVectorCanvas c)
    {
        foreach (var x in new[] { 64f, 176f })
        {
            var ring = Ink.Ring(x, 40, 58, 19, 16, 5);
            Ink.Lifted(c, ring, Ink.Vertical(21, 59, Ink.Hex("#ffe366"), Ink.Hex("#f0a91a")), L);
            for (var k = 0; k < 12; k++)
            {
                // Twelve spokes, 30 degrees apart, run from a 22 × 7 ellipse to a 48 × 15 one. The
                // flattened radii keep them on the tilted ring, between its hole and its rim.
                var a = k * MathF.Tau / 12;
                Ink.Line(c, x + (MathF.Cos(a) * 22), 40 + (MathF.Sin(a) * 7), x + (MathF.Cos(a) * 48), 40 + (MathF.Sin(a) * 15), Ink.Hex("#fff6b8"), 2f);
            }
            c.Stroke(Ink.Oval(x, 40, 52, 16), Brush.Stroke(Ink.Hex("#d98f12"), 3f));
        }
    }

    private static void LemonHalfMoons(IVectorCanvas c)
    {
        foreach (var x in new[] { 44f, 120f, 196f })
        {
            // A cubic only goes three quarters of the way to its control points, so a control y of
            // 18 puts the top at 27.5. The flesh tops out at 32.25, which leaves a rind nearly 5
            // units thick.
            var moon = new VectorPath().MoveTo(x - 36, 56).CubicTo(x - 36, 18, x + 36, 18, x + 36, 56).Close();
            Ink.Lifted(c, moon, Brush.Solid(Ink.Hex("#f7d21e")), L);
            var flesh = new VectorPath().MoveTo(x - 29, 54).CubicTo(x - 29, 25, x + 29, 25, x + 29, 54).Close();
            c.Fill(flesh, Brush.Solid(Ink.Hex("#fff3a6")));
            // Starts at 1 and stops at 4 because 0 and 5 would lie along the flat cut edge. The
            // spokes at 216, 252, 288 and 324 degrees divide the half moon into five segments.
            for (var k = 1; k < 5; k++)
            {
                var a = MathF.PI + (k * MathF.PI / 5);
                Ink.Line(c, x, 54, x + (MathF.Cos(a) * 27), 54 + (MathF.Sin(a) * 26), Ink.Hex("#f4d24c"), 2f);
            }
            c.Stroke(moon, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void Dollops(IVectorCanvas c, Color cream, Color shade, Color herb)
    {
        var p = new VectorPath().MoveTo(10, 48);
        for (var i = 0; i < 7; i++)
        {
            // Each hump begins where the last one ended, so the seven join into one edge from x 10
            // to 229.8. The closing line carries on from there, running back right to left with
            // two drips.
            var x0 = 10 + (i * 31.4f);
            p.CubicTo(x0 + 2, 26, x0 + 30, 26, x0 + 31.4f, 48);
        }
        p.QuadTo(232, 56, 222, 56).LineTo(150, 56).CubicTo(146, 66, 138, 66, 134, 56).LineTo(70, 56).CubicTo(66, 64, 58, 64, 54, 56).LineTo(18, 56).QuadTo(8, 56, 10, 48).Close();
        Ink.Lifted(c, p, Ink.Vertical(30, 60, cream, shade), L);
        Ink.Speckle(c, 120, 44, 104, 7, 28, 1.6f, herb, 3);
        c.Stroke(p, Brush.Stroke(Ink.Outline, L));
    }

    private static void Salmon(IVectorCanvas c)
    {
        var slab = Ink.Slab(120, 40, 110, 19, 3f, 0.012f, 3);
        Ink.Lifted(c, slab, Ink.Vertical(21, 59, Ink.Hex("#ffa77a"), Ink.Hex("#e5603a")), L);
        c.Save();
        c.ClipPath(slab);
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + (i * 25);
            c.Stroke(new VectorPath().MoveTo(x, 20).QuadTo(x + 12, 40, x, 60), Brush.Stroke(Ink.Hex("#ffe2cf"), 2.6f));
        }
        // The skin strip is a plain full-width bar that relies on the clip for its ends. It comes
        // after the pale flesh lines, to cover their lower ends, and before the char marks, which
        // stop above it at y 50.
        c.Fill(Ink.Rounded(0, 52, 240, 10, 0), Brush.Solid(Ink.Hex("#8d8f98")));
        for (var i = 0; i < 5; i++)
        {
            Ink.Line(c, 40 + (i * 40), 18, 28 + (i * 40), 50, Ink.Hex("#7a2a12").WithAlpha(0.5f), 4f);
        }
        c.Restore();
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
    }

    private static void Rounds(IVectorCanvas c, Color flesh, Color skin, Color seedRing, int count)
    {
        // Spreads the centres from x 32 to 208, so count must be at least 2. With 4 the step is
        // about 58.7, just over the 56-unit width of a round; with 5 it would be 44 and neighbours
        // would overlap.
        var step = 176f / (count - 1);
        for (var i = 0; i < count; i++)
        {
            var x = 32 + (i * step);
            var y = i % 2 == 0 ? 38f : 43f;
            var round = Ink.Oval(x, y, 28, 13);
            Ink.Lifted(c, round, Brush.Solid(skin), L);
            c.Fill(Ink.Oval(x, y, 23, 10), Brush.Solid(flesh));
            c.Stroke(Ink.Oval(x, y, 11, 5), Brush.Stroke(seedRing, 3f));
        }
    }

    private static void Mushrooms(IVectorCanvas c)
    {
        foreach (var (x, a) in new[] { (34f, -6f), (88f, 5f), (144f, -4f), (200f, 6f) })
        {
            c.Save();
            c.Translate(x, 42);
            c.Rotate(a);
            var slice = new VectorPath().MoveTo(-28, 2).CubicTo(-28, -18, 28, -18, 28, 2).QuadTo(28, 6, 22, 6)
                .LineTo(9, 6).LineTo(10, 16).QuadTo(10, 20, 5, 20).LineTo(-5, 20).QuadTo(-10, 20, -10, 16).LineTo(-9, 6)
                .LineTo(-22, 6).QuadTo(-28, 6, -28, 2).Close();
            Ink.Lifted(c, slice, Brush.Solid(Ink.Hex("#f3e2c6")), L);
            // Reuses the slice's top curve but closes with an edge that bows up to y -2, so the
            // brown stays on the cap and the stalk keeps the pale fill.
            var cap = new VectorPath().MoveTo(-28, 2).CubicTo(-28, -18, 28, -18, 28, 2).QuadTo(0, -6, -28, 2).Close();
            c.Fill(cap, Ink.Vertical(-14, 2, Ink.Hex("#a8724a"), Ink.Hex("#6e4222")));
            c.Stroke(slice, Brush.Stroke(Ink.Outline, L));
            c.Restore();
        }
    }

    private static void HashBrown(IVectorCanvas c)
    {
        var slab = Ink.Slab(120, 41, 110, 19, 4f, 0.02f, 13);
        Ink.Lifted(c, slab, Ink.Vertical(22, 60, Ink.Hex("#f6c454"), Ink.Hex("#c9801e")), L);
        c.Save();
        c.ClipPath(slab);
        for (var i = 0; i < 44; i++)
        {
            // The even 5-unit step carries 44 shreds across the slab, and jitter only loosens
            // their place and tilt. Shreds that stick out are trimmed by the clip.
            var x = 14 + (i * 5f) + (Ink.Jitter(i, 3) * 3f);
            var y = 41 + (Ink.Jitter(i, 8) * 12f);
            var a = Ink.Jitter(i, 5) * 0.6f;
            var colour = i % 3 == 0 ? Ink.Hex("#a8621a") : Ink.Hex("#ffe08a");
            Ink.Line(c, x - (MathF.Cos(a) * 8), y - (MathF.Sin(a) * 3), x + (MathF.Cos(a) * 8), y + (MathF.Sin(a) * 3), colour, 1.8f);
        }
        c.Restore();
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
    }

    private static void Sausages(IVectorCanvas c)
    {
        foreach (var (x, y) in new[] { (10f, 24f), (124f, 34f) })
        {
            var link = Ink.Rounded(x, y, 106, 24, 12);
            Ink.Lifted(c, link, Ink.Vertical(y, y + 24, Ink.Hex("#c8643a"), Ink.Hex("#7c2e14")), L);
            c.Fill(Ink.Rounded(x + 12, y + 4, 76, 5, 2.5f), Brush.Solid(Color.White.WithAlpha(0.35f)));
            for (var k = 0; k < 4; k++)
            {
                Ink.Line(c, x + 22 + (k * 20), y + 4, x + 16 + (k * 20), y + 20, Ink.Hex("#4a1808").WithAlpha(0.6f), 3f);
            }
            c.Stroke(link, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void Beetroot(IVectorCanvas c)
    {
        // Centres are 72 apart and slices 84 wide, so each slice covers 12 units of the one before
        // it.
        foreach (var (x, y) in new[] { (48f, 40f), (120f, 44f), (192f, 40f) })
        {
            var slice = Ink.Oval(x, y, 42, 15);
            Ink.Lifted(c, slice, Brush.Solid(Ink.Hex("#7d1a4a")), L);
            c.Fill(Ink.Oval(x, y, 36, 12), Brush.Solid(Ink.Hex("#b3246a")));
            c.Stroke(Ink.Oval(x, y, 26, 8.5f), Brush.Stroke(Ink.Hex("#e05a9c"), 2f));
            c.Stroke(Ink.Oval(x, y, 14, 4.5f), Brush.Stroke(Ink.Hex("#e05a9c"), 2f));
        }
    }

    private static void Turkey(IVectorCanvas c)
    {
        // Two thin folded deli slices with a browned edge.
        var lower = Ink.WavyBand(6, 234, 38, 56, 56, 4, 48, 3, 0.7f);
        Ink.Lifted(c, lower, Ink.Vertical(34, 58, Ink.Hex("#f4dcb8"), Ink.Hex("#c89a6a")), L);
        var upper = Ink.WavyBand(14, 226, 26, 42, 64, 5, 44, 3, 2.2f);
        // Painted second and set higher and 8 units narrower at each end, so the lower slice still
        // shows beneath and beside it.
        Ink.Outlined(c, upper, Ink.Vertical(20, 44, Ink.Hex("#c98a4c"), Ink.Hex("#fbe9cf"), Ink.Hex("#ddb686"), 0.3f), L);
    }
}
