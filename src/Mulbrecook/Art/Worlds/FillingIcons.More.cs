/*
 * Draws the seafood, fruit, vegetable, jar, roast and pumpkin icons that Paint selects by filling.
 * Paint has already fitted a 100 by 100 design box to the canvas, so the coordinates here are
 * absolute within that box, except where a method moves the origin to draw a tilted shape. Layers
 * go down from back to front, which makes the order of statements the stacking order. Texture is
 * clipped to its shape, and the outline is often stroked again once the clip is gone. L, declared
 * beside Paint, is the shared outline width, and the methods undo their own transforms and clips
 * before returning.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

internal static partial class FillingIcons
{
    private static void BreadedFish(IVectorCanvas c)
    {
        var fish = new VectorPath().MoveTo(6, 50).CubicTo(14, 22, 56, 18, 72, 42).LineTo(94, 24).CubicTo(88, 40, 88, 60, 94, 76)
            .LineTo(72, 58).CubicTo(56, 82, 14, 78, 6, 50).Close();
        Ink.Lifted(c, fish, Ink.Glow(34, 40, 56, Ink.Hex("#ffd780"), Ink.Hex("#c47a1e")), L);
        // The crumbs are clipped because they are scattered over a region that does not follow the
        // fish's outline. The clip has to end before the eye and the final outline are drawn.
        c.Save();
        c.ClipPath(fish);
        Ink.Speckle(c, 44, 50, 38, 24, 40, 2.2f, Ink.Hex("#ffeab0"), 21);
        Ink.Speckle(c, 44, 50, 38, 24, 22, 1.6f, Ink.Hex("#9c5a16"), 27);
        c.Restore();
        c.Fill(Ink.Circle(22, 44, 4.5f), Brush.Solid(Ink.Hex("#fffaf0")));
        // The pupil is shifted 1 unit right of the white's centre, so the fish does not stare
        // straight ahead.
        c.Fill(Ink.Circle(23, 44, 2.2f), Brush.Solid(Ink.Outline));
        c.Stroke(new VectorPath().MoveTo(36, 36).QuadTo(42, 50, 36, 64), Brush.Stroke(Ink.Hex("#a8661c"), 2f));
        // Stroked again because the crumbs reach right up to the edge and would otherwise lie over
        // the inner half of the outline.
        c.Stroke(fish, Brush.Stroke(Ink.Outline, L));
    }

    private static void Shrimp(IVectorCanvas c)
    {
        // The band curls round (52, 52) at radius 28, growing from 8 wide at 110 degrees to 26
        // wide at 380. The tail, eye and shell marks below repeat these numbers, so moving or
        // resizing the curl means changing them as well.
        var body = Ink.ArcBand(52, 52, 28, 8, 26, 110, 380);
        Ink.Lifted(c, body, Ink.Glow(40, 40, 52, Ink.Hex("#ffc2a2"), Ink.Hex("#ee5a32")), L);
        for (var k = 0; k < 6; k++)
        {
            // Marks run from 170 to 340 degrees in steps of 34, converted to radians for MathF.
            var a = (170 + (k * 34)) * MathF.PI / 180f;
            // The half-width grows with k as the body thickens: the first mark spans radius 24 to
            // 32, the last 18 to 38. This keeps the marks inside the band at both ends.
            var r0 = 28 - (8 + (k * 2.4f)) / 2f;
            var r1 = 28 + (8 + (k * 2.4f)) / 2f;
            Ink.Line(c, 52 + (MathF.Cos(a) * r0), 52 + (MathF.Sin(a) * r0), 52 + (MathF.Cos(a) * r1), 52 + (MathF.Sin(a) * r1), Ink.Hex("#fff1e8"), 2.2f);
        }
        // The tail fan at the thin end.
        var tx = 52 + (MathF.Cos(110 * MathF.PI / 180f) * 28);
        var ty = 52 + (MathF.Sin(110 * MathF.PI / 180f) * 28);
        // The fan is built from the point on the centre line at 110 degrees, about (42, 78), and
        // spreads left from there.
        var tail = new VectorPath().MoveTo(tx, ty).LineTo(tx - 18, ty + 8).QuadTo(tx - 12, ty - 4, tx - 14, ty - 12).Close();
        Ink.Outlined(c, tail, Ink.Vertical(ty - 12, ty + 8, Ink.Hex("#ff7a4c"), Ink.Hex("#c7361a")), 2.6f);
        // 20 degrees is the same direction as the band's end at 380, so the eye and feeler stay
        // attached to the thick end, near (78, 62).
        var ex = 52 + (MathF.Cos(20 * MathF.PI / 180f) * 28);
        var ey = 52 + (MathF.Sin(20 * MathF.PI / 180f) * 28);
        c.Fill(Ink.Circle(ex - 2, ey - 4, 3), Brush.Solid(Ink.Outline));
        c.Stroke(new VectorPath().MoveTo(ex + 6, ey - 6).QuadTo(ex + 14, ey - 30, ex - 2, ey - 44), Brush.Stroke(Ink.Outline, 1.6f));
        // Comes last so that the body's outline passes over the root of the tail and the foot of
        // the feeler.
        c.Stroke(body, Brush.Stroke(Ink.Outline, L));
    }

    private static void AvocadoHalf(IVectorCanvas c)
    {
        var skin = new VectorPath().MoveTo(50, 6).CubicTo(66, 6, 70, 28, 78, 42).CubicTo(92, 64, 82, 94, 50, 94)
            .CubicTo(18, 94, 8, 64, 22, 42).CubicTo(30, 28, 34, 6, 50, 6).Close();
        Ink.Lifted(c, skin, Brush.Solid(Ink.Hex("#35581c")), L);
        c.Save();
        // Reuses the skin path, shrunk, as the flesh. A point's y becomes 56 + 0.86 × (y - 52), so
        // the skin's 6 to 94 turns into about 16 to 92: a thick rim at the neck and a thin one at
        // the base. The Restore below must come before the pit, which is placed in unscaled units.
        c.Translate(50, 56);
        c.Scale(0.84f, 0.86f);
        c.Translate(-50, -52);
        c.Fill(skin, Ink.Glow(50, 60, 44, Ink.Hex("#f2f7a8"), Ink.Hex("#9fcf4c")));
        c.Restore();
        var pit = Ink.Circle(50, 62, 16);
        Ink.Outlined(c, pit, Ink.Glow(45, 56, 18, Ink.Hex("#c08a56"), Ink.Hex("#6e3e1a")), L);
        c.Fill(Ink.Oval(44, 56, 4, 3), Brush.Solid(Color.White.WithAlpha(0.5f)));
    }

    private static void Pineapple(IVectorCanvas c)
    {
        // The pairs are a leaf's lean and its length. Leaves turn about (50, 34), and the middle
        // one, 32 long, reaches y 2. They are drawn before the body, whose top at y 32 hides the
        // pivot.
        foreach (var (a, len) in new[] { (-40f, 22f), (-18f, 28f), (0f, 32f), (18f, 28f), (40f, 22f) })
        {
            c.Save();
            c.Translate(50, 34);
            c.Rotate(a);
            var leaf = new VectorPath().MoveTo(-6, 0).QuadTo(-3, -len * 0.6f, 0, -len).QuadTo(3, -len * 0.6f, 6, 0).Close();
            Ink.Outlined(c, leaf, Ink.Vertical(-len, 0, Ink.Hex("#7fd15a"), Ink.Hex("#2f7e2a")), 2.2f);
            c.Restore();
        }
        var body = Ink.Oval(50, 64, 28, 32);
        Ink.Lifted(c, body, Ink.Glow(42, 56, 36, Ink.Hex("#ffe27a"), Ink.Hex("#d68a12")), L);
        c.Save();
        c.ClipPath(body);
        // Each step adds two mirrored diagonals that cross at y 64, the body's centre, 12 units
        // from the next pair. They run well beyond the oval, so the clip is what shapes the
        // lattice.
        for (var i = -4; i <= 4; i++)
        {
            Ink.Line(c, 50 + (i * 12) - 30, 30, 50 + (i * 12) + 30, 98, Ink.Hex("#a8640c"), 1.8f);
            Ink.Line(c, 50 + (i * 12) + 30, 30, 50 + (i * 12) - 30, 98, Ink.Hex("#a8640c"), 1.8f);
        }
        c.Restore();
        c.Stroke(body, Brush.Stroke(Ink.Outline, L));
    }

    private static void Lemon(IVectorCanvas c)
    {
        c.Save();
        // The lemon is drawn around the origin so that the turn pivots on its centre. Speckles and
        // gloss share this frame and tilt with the fruit.
        c.Translate(50, 54);
        c.Rotate(-24);
        var lemon = new VectorPath().MoveTo(-46, 0).QuadTo(-42, -6, -36, -7).CubicTo(-26, -32, 26, -32, 36, -7)
            .QuadTo(42, -6, 46, 0).QuadTo(42, 6, 36, 7).CubicTo(26, 32, -26, 32, -36, 7).QuadTo(-42, 6, -46, 0).Close();
        Ink.Lifted(c, lemon, Ink.Glow(-10, -10, 44, Ink.Hex("#fff27a"), Ink.Hex("#e9b412")), L);
        Ink.Speckle(c, 0, 0, 26, 16, 18, 1.1f, Ink.Hex("#d9a410"), 7);
        c.Fill(Ink.Oval(-12, -12, 12, 5), Brush.Solid(Color.White.WithAlpha(0.55f)));
        c.Restore();
        // Drawn after the Restore, so the leaf uses plain box coordinates and does not turn with
        // the lemon.
        var leaf = new VectorPath().MoveTo(62, 26).QuadTo(74, 6, 92, 10).QuadTo(84, 30, 62, 26).Close();
        Ink.Outlined(c, leaf, Ink.Vertical(8, 30, Ink.Hex("#7ccd52"), Ink.Hex("#2f7e2a")), 2.4f);
    }

    private static void SalmonFillet(IVectorCanvas c)
    {
        // Two saves are nested here: the outer one holds the tilt, the inner one the clip. The
        // final outline belongs between the two Restores, free of the clip but still tilted with
        // the slab.
        c.Save();
        c.Translate(50, 50);
        c.Rotate(-18);
        var slab = new VectorPath().MoveTo(-44, -10).CubicTo(-40, -26, 30, -28, 44, -16).CubicTo(50, -8, 50, 10, 40, 18)
            .CubicTo(20, 28, -30, 26, -44, 12).CubicTo(-48, 6, -48, -4, -44, -10).Close();
        Ink.Lifted(c, slab, Ink.Vertical(-26, 26, Ink.Hex("#ffb08a"), Ink.Hex("#ef6a3e")), L);
        c.Save();
        c.ClipPath(slab);
        for (var i = 0; i < 6; i++)
        {
            // Flake lines start at x -34 and repeat every 14 up to 36. The control point 10 to the
            // right bows them by 5 at the middle, and the clip trims their ends.
            var x = -34 + (i * 14);
            c.Stroke(new VectorPath().MoveTo(x, -28).QuadTo(x + 10, 0, x, 28), Brush.Stroke(Ink.Hex("#ffe6d6"), 2.6f));
        }
        c.Fill(new VectorPath().MoveTo(-50, 14).CubicTo(-30, 30, 20, 30, 50, 14).LineTo(50, 40).LineTo(-50, 40).Close(), Brush.Solid(Ink.Hex("#8b8e9a")));
        c.Restore();
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
        c.Restore();
    }

    private static void Cucumber(IVectorCanvas c)
    {
        c.Save();
        // The origin is the cucumber's own centre, which allows simple coordinates symmetric about
        // zero despite the tilt.
        c.Translate(44, 44);
        c.Rotate(-40);
        var body = Ink.Rounded(-42, -13, 84, 26, 13);
        Ink.Lifted(c, body, Ink.Vertical(-13, 13, Ink.Hex("#5fae3e"), Ink.Hex("#1f5a1c")), L);
        for (var i = 0; i < 4; i++)
        {
            // Four dashes, 12 long with gaps of 6, run from x -32 to 34 and so stay clear of the
            // rounded ends at ±42.
            c.Fill(Ink.Rounded(-32 + (i * 18), -6, 12, 3, 1.5f), Brush.Solid(Ink.Hex("#9bd27a")));
        }
        Ink.Speckle(c, 0, 4, 34, 6, 10, 1.2f, Ink.Hex("#e8f6d0"), 2);
        c.Restore();
        // The cut slice is placed in box coordinates, after the Restore, and covers whatever part
        // of the body lies under it. Radii 20 and 16 leave a rind 4 wide, and the stroked circle
        // of radius 7 marks the seed ring.
        var slice = Ink.Circle(72, 72, 20);
        Ink.Lifted(c, slice, Brush.Solid(Ink.Hex("#2f6b25")), L);
        c.Fill(Ink.Circle(72, 72, 16), Brush.Solid(Ink.Hex("#e3f2c0")));
        c.Stroke(Ink.Circle(72, 72, 7), Brush.Stroke(Ink.Hex("#b6d58a"), 3.5f));
    }

    private static void Mushroom(IVectorCanvas c)
    {
        // The stem goes first because its flat top at y 50 has to disappear under the cap, whose
        // lower edge lies between y 54 and 58.
        var stem = new VectorPath().MoveTo(38, 50).LineTo(62, 50).CubicTo(64, 66, 68, 80, 66, 88).QuadTo(50, 94, 34, 88)
            .CubicTo(32, 80, 36, 66, 38, 50).Close();
        Ink.Lifted(c, stem, Ink.Horizontal(32, 68, Ink.Hex("#fff7e6"), Ink.Hex("#d9c3a0")), L);
        var cap = new VectorPath().MoveTo(6, 54).CubicTo(4, 22, 30, 10, 50, 10).CubicTo(70, 10, 96, 22, 94, 54)
            .QuadTo(50, 62, 6, 54).Close();
        Ink.Lifted(c, cap, Ink.Glow(38, 24, 60, Ink.Hex("#c99166"), Ink.Hex("#6b3c1c")), L);
        // Two curves with the same end points but different control heights enclose a thin
        // crescent. At x 50 it covers y 58 to 60, directly under the cap's edge.
        c.Fill(new VectorPath().MoveTo(12, 54).QuadTo(50, 62, 88, 54).QuadTo(50, 66, 12, 54).Close(), Brush.Solid(Ink.Hex("#f1dcc0")));
        Ink.Speckle(c, 50, 32, 30, 12, 8, 2.6f, Ink.Hex("#e8c9a4"), 5);
        c.Fill(Ink.Oval(32, 24, 10, 5), Brush.Solid(Color.White.WithAlpha(0.35f)));
    }

    private static void HashBrown(IVectorCanvas c)
    {
        var slab = Ink.Slab(50, 50, 42, 28, 3.4f, 0.035f, 17, -16);
        Ink.Lifted(c, slab, Ink.Glow(42, 42, 50, Ink.Hex("#ffd877"), Ink.Hex("#c77c1c")), L);
        c.Save();
        c.ClipPath(slab);
        for (var i = 0; i < 30; i++)
        {
            // Lays 30 shreds on a grid of 6 columns and 5 rows, then nudges them. For i = 8 the
            // column is 2 and the row 1, giving (42, 39) before jitter.
            var x = 14 + ((i % 6) * 14f) + (Ink.Jitter(i, 3) * 4f);
            // The division must stay an integer one, as it yields the row. As a float it would
            // make the shreds drift down along a row.
            var y = 28 + ((i / 6) * 11f) + (Ink.Jitter(i, 8) * 3f);
            // Because 6 columns divide evenly by 3, the dark shreds always land in columns 0 and
            // 3, 10 of the 30.
            var colour = i % 3 == 0 ? Ink.Hex("#a25c16") : Ink.Hex("#fff0b8");
            Ink.Line(c, x - 6, y + 1.5f, x + 6, y - 1.5f, colour, 1.8f);
        }
        c.Restore();
        c.Stroke(slab, Brush.Stroke(Ink.Outline, L));
    }

    private static void Sausage(IVectorCanvas c)
    {
        // The link arches over a centre low in the box, from 212 to 328 degrees, 58 either side of
        // the top at 270. It is 22 wide about radius 44, so it covers radius 33 to 55.
        var link = Ink.ArcBand(50, 86, 44, 22, 22, 212, 328);
        Ink.Lifted(c, link, Ink.Glow(40, 36, 54, Ink.Hex("#e58858"), Ink.Hex("#8a3316")), L);
        c.Stroke(Ink.ArcBand(50, 86, 48, 2, 2, 232, 300), Brush.Stroke(Color.White.WithAlpha(0.45f), 2f));
        foreach (var a in new[] { 242f, 260f, 278f, 296f, 314f })
        {
            var r = a * MathF.PI / 180f;
            // The outer end is turned 0.12 radians, about 7 degrees, further than the inner one,
            // which slants the mark. Radius 38 to 50 keeps it inside the link.
            Ink.Line(c, 50 + (MathF.Cos(r) * 38), 86 + (MathF.Sin(r) * 38), 50 + (MathF.Cos(r + 0.12f) * 50), 86 + (MathF.Sin(r + 0.12f) * 50), Ink.Hex("#4a1808").WithAlpha(0.6f), 3f);
        }
        foreach (var a in new[] { 212f, 328f })
        {
            var r = a * MathF.PI / 180f;
            var x = 50 + (MathF.Cos(r) * 44);
            var y = 86 + (MathF.Sin(r) * 44);
            // Angles below 270 belong to the left end, so the comparison pushes the knot outward
            // on either side.
            var knot = Ink.Circle(x + (a < 270 ? -3 : 3), y + 13, 4);
            Ink.Outlined(c, knot, Brush.Solid(Ink.Hex("#a94b22")), 2f);
        }
        c.Stroke(link, Brush.Stroke(Ink.Outline, L));
    }

    private static void Beet(IVectorCanvas c)
    {
        foreach (var (a, len) in new[] { (-30f, 30f), (0f, 36f), (28f, 30f) })
        {
            c.Save();
            c.Translate(50, 40);
            c.Rotate(a);
            // The stalk is stroked twice, dark and wide and then pink and narrow, which leaves a
            // dark edge of 1.25 on both sides. It reaches 0.6 of the length while the leaf starts
            // at 0.5, so the leaf covers its tip.
            c.Stroke(new VectorPath().MoveTo(0, 0).LineTo(0, -len * 0.6f), Brush.Stroke(Ink.Outline, 5.5f));
            c.Stroke(new VectorPath().MoveTo(0, 0).LineTo(0, -len * 0.6f), Brush.Stroke(Ink.Hex("#c2317a"), 3f));
            var leaf = new VectorPath().MoveTo(0, -len * 0.5f).CubicTo(-12, -len * 0.7f, -8, -len, 0, -len - 4).CubicTo(8, -len, 12, -len * 0.7f, 0, -len * 0.5f).Close();
            Ink.Outlined(c, leaf, Ink.Vertical(-len, -len * 0.5f, Ink.Hex("#6fc44a"), Ink.Hex("#2b7a2a")), 2.2f);
            c.Restore();
        }
        // Painted over the stalks: the root's top at y 36 hides the point (50, 40) they grow from.
        var root = new VectorPath().MoveTo(50, 36).CubicTo(76, 36, 84, 54, 80, 68).CubicTo(76, 80, 62, 84, 56, 88)
            .QuadTo(52, 92, 50, 98).QuadTo(48, 92, 44, 88).CubicTo(38, 84, 24, 80, 20, 68).CubicTo(16, 54, 24, 36, 50, 36).Close();
        Ink.Lifted(c, root, Ink.Glow(40, 52, 44, Ink.Hex("#d2457f"), Ink.Hex("#5c0d33")), L);
        c.Fill(Ink.Oval(34, 54, 5, 8), Brush.Solid(Color.White.WithAlpha(0.35f)));
        c.Stroke(new VectorPath().MoveTo(30, 74).QuadTo(36, 78, 42, 76), Brush.Stroke(Ink.Hex("#3c0620").WithAlpha(0.6f), 1.6f));
    }

    private static void CranberryJar(IVectorCanvas c)
    {
        var jar = new VectorPath().MoveTo(24, 30).LineTo(76, 30).QuadTo(84, 34, 84, 46).LineTo(84, 84).QuadTo(84, 94, 74, 94)
            .LineTo(26, 94).QuadTo(16, 94, 16, 84).LineTo(16, 46).QuadTo(16, 34, 24, 30).Close();
        Ink.Lifted(c, jar, Ink.Horizontal(16, 84, Ink.Hex("#d02a4a"), Ink.Hex("#6a0b20")), L);
        // Berries come before the label, which partly covers those near its edges, such as the one
        // at (26, 66).
        foreach (var (x, y) in new[] { (28f, 48f), (44f, 42f), (62f, 46f), (74f, 56f), (26f, 66f), (50f, 84f), (72f, 82f) })
        {
            c.Fill(Ink.Circle(x, y, 4.5f), Brush.Solid(Ink.Hex("#ee4a66")));
            c.Fill(Ink.Circle(x - 1.5f, y - 1.5f, 1.4f), Brush.Solid(Color.White.WithAlpha(0.7f)));
        }
        var label = Ink.Rounded(28, 58, 44, 20, 3);
        Ink.Outlined(c, label, Brush.Solid(Ink.Hex("#fbf1d8")), 1.8f);
        c.Fill(Ink.Circle(50, 68, 5), Brush.Solid(Ink.Hex("#b3163a")));
        var cloth = new VectorPath().MoveTo(14, 30).LineTo(22, 12).LineTo(78, 12).LineTo(86, 30).QuadTo(50, 36, 14, 30).Close();
        Ink.Outlined(c, cloth, Brush.Solid(Ink.Hex("#c7262e")), L);
        c.Save();
        c.ClipPath(cloth);
        // The cloth's sides slope, so the straight stripes are drawn overlong and cut by the clip.
        // Stripes are half transparent and drawn one by one, which makes the crossings whiter, as
        // in woven check.
        for (var i = 0; i < 6; i++)
        {
            Ink.Line(c, 18 + (i * 14), 10, 18 + (i * 14), 36, Ink.Hex("#ffffff").WithAlpha(0.55f), 3f);
        }
        Ink.Line(c, 10, 22, 90, 22, Ink.Hex("#ffffff").WithAlpha(0.55f), 3f);
        c.Restore();
        c.Fill(Ink.Rounded(21, 38, 5, 20, 2.5f), Brush.Solid(Color.White.WithAlpha(0.4f)));
    }

    private static void RoastTurkey(IVectorCanvas c)
    {
        // One description serves both drumsticks: side mirrors the offsets about x 50, so 26 gives
        // x 24 and 76. Within a side the leg covers the foot of the bone, and the body drawn after
        // the loop covers the inner part of both legs.
        foreach (var side in new[] { -1f, 1f })
        {
            var bone = new VectorPath().MoveTo(50 + (side * 26), 44).LineTo(50 + (side * 36), 22);
            c.Stroke(bone, Brush.Stroke(Ink.Outline, 11f));
            c.Stroke(bone, Brush.Stroke(Ink.Hex("#fbf1de"), 6f));
            var frill = Ink.Star(50 + (side * 37), 19, 9, 5, 8);
            Ink.Outlined(c, frill, Brush.Solid(Color.White), 1.8f);
            var leg = Ink.Oval(50 + (side * 26), 50, 15, 12);
            Ink.Outlined(c, leg, Ink.Glow(50 + (side * 24), 46, 16, Ink.Hex("#e89a52"), Ink.Hex("#9a4a16")), L);
        }
        var body = new VectorPath().MoveTo(8, 66).CubicTo(8, 36, 92, 36, 92, 66).CubicTo(92, 86, 70, 90, 50, 90)
            .CubicTo(30, 90, 8, 86, 8, 66).Close();
        Ink.Lifted(c, body, Ink.Glow(40, 54, 50, Ink.Hex("#f2ac62"), Ink.Hex("#9c4612")), L);
        c.Fill(Ink.Oval(36, 56, 14, 6), Brush.Solid(Color.White.WithAlpha(0.35f)));
        c.Stroke(new VectorPath().MoveTo(50, 46).QuadTo(56, 68, 50, 88), Brush.Stroke(Ink.Hex("#7a3410").WithAlpha(0.6f), 2f));
    }

    private static void Pumpkin(IVectorCanvas c)
    {
        // Ribs are listed from the outside in, because later ones cover earlier ones. The middle
        // rib follows last and spans x 30 to 70, overlapping both inner ribs.
        foreach (var (x, rx) in new[] { (24f, 20f), (76f, 20f), (38f, 22f), (62f, 22f) })
        {
            var p = Ink.Oval(x, 60, rx, 32);
            Ink.Outlined(c, p, Ink.Glow(x - 4, 50, 34, Ink.Hex("#ffb257"), Ink.Hex("#c9560c")), L);
        }
        var mid = Ink.Oval(50, 60, 20, 34);
        Ink.Outlined(c, mid, Ink.Glow(46, 50, 34, Ink.Hex("#ffc06a"), Ink.Hex("#d9650f")), L);
        // The stem's base at y 28 lies just below the middle rib's top at 26, so it has to be
        // painted after that rib to look attached.
        var stem = new VectorPath().MoveTo(46, 28).QuadTo(44, 16, 52, 8).LineTo(58, 12).QuadTo(52, 18, 54, 28).Close();
        Ink.Outlined(c, stem, Brush.Solid(Ink.Hex("#7a5a2a")), 2.4f);
        var curl = new VectorPath().MoveTo(56, 16).QuadTo(70, 8, 74, 18).QuadTo(76, 24, 70, 24);
        c.Stroke(curl, Brush.Stroke(Ink.Hex("#3f8f2a"), 2.4f));
        c.Fill(Ink.Oval(40, 44, 4, 9), Brush.Solid(Color.White.WithAlpha(0.35f)));
    }
}
