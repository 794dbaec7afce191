/*
 * Turns a side dish into a small picture by running one fixed drawing routine per dish on the
 * caller's canvas. Paint is the way in: it saves the canvas, fits a square 100-unit space into the
 * requested size, lets the enum choose a private painter, then restores the canvas. The painters
 * hold no state and simply work from back to front, so the order of their calls decides what hides
 * what. Their coordinates are meaningful only after Paint has set up that space, with y growing
 * downwards.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>Side dishes as pictures for their buttons, the tray and the ticket, in a 100 × 100 design box kept square.</summary>
internal static class SideDishIcons
{
    /// <summary>
    /// Main outline width in design units, so it grows with the icon: in a 200 × 200 target, 3.2
    /// becomes 6.4. Small details use their own thinner widths.
    /// </summary>
    private const float L = 3.2f;

    /// <summary>
    /// Save and Restore bracket the fitting, so the scale set for one icon does not leak into
    /// whatever the caller draws next. A value without a case paints nothing and raises no error; a
    /// new SideDish member therefore needs a case here as well as a painter.
    /// </summary>
    public static void Paint(IVectorCanvas c, float w, float h, SideDish dish)
    {
        c.Save();
        Ink.FitSquare(c, w, h, 100);
        switch (dish)
        {
            case SideDish.Fries: Fries(c); break;
            case SideDish.Soda: Soda(c); break;
            case SideDish.OnionRings: OnionRings(c); break;
            case SideDish.Salad: Salad(c); break;
            case SideDish.FishSticks: FishSticks(c); break;
            case SideDish.Lemonade: Lemonade(c); break;
            case SideDish.Chowder: Chowder(c); break;
            case SideDish.IceCream: IceCream(c); break;
            case SideDish.HotCocoa: HotCocoa(c); break;
            case SideDish.Pretzel: Pretzel(c); break;
            case SideDish.PotatoWedges: Wedges(c); break;
            case SideDish.Gingerbread: Gingerbread(c); break;
        }
        c.Restore();
    }

    private static void Fries(IVectorCanvas c)
    {
        // Each tuple is a fry's x, the height of its tip and its tilt in the fan. Later entries
        // cover earlier ones, which puts the shorter fries in front.
        foreach (var (x, top, a) in new[] { (30f, 16f, -14f), (42f, 8f, -6f), (54f, 6f, 4f), (66f, 12f, 12f), (36f, 22f, 6f), (60f, 20f, -8f), (48f, 16f, 0f), (72f, 24f, 20f) })
        {
            c.Save();
            c.Translate(x, 60);
            c.Rotate(a);
            // The height is 64 - top so that the foot stays 4 below the pivot whatever the tip:
            // top = 16 gives -44 to 4, or 16 to 64 on the icon before tilting. The box, painted
            // afterwards, hides these feet.
            var fry = Ink.Rounded(-4.5f, top - 60, 9, 64 - top, 2);
            Ink.Outlined(c, fry, Ink.Horizontal(-4.5f, 4.5f, Ink.Hex("#ffe27a"), Ink.Hex("#f2a91e")), 2.2f);
            c.Restore();
        }
        var box = new VectorPath().MoveTo(18, 40).QuadTo(50, 54, 82, 40).LineTo(74, 94).LineTo(26, 94).Close();
        Ink.Lifted(c, box, Ink.Horizontal(18, 82, Ink.Hex("#f0392b"), Ink.Hex("#a3160d")), L);
        var badge = Ink.Star(50, 70, 12, 8, 8, 0);
        c.Fill(badge, Brush.Solid(Ink.Hex("#ffd23f")));
        c.Stroke(badge, Brush.Stroke(Ink.Hex("#8a1209"), 1.6f));
        c.Fill(Ink.Rounded(24, 52, 5, 30, 2.5f), Brush.Solid(Color.White.WithAlpha(0.35f)));
    }

    private static void Soda(IVectorCanvas c)
    {
        var straw = new VectorPath().MoveTo(56, 24).LineTo(66, 4).LineTo(80, 4);
        // Two strokes along one path make an outlined tube: 9 wide in dark, then 5 wide in white,
        // leaving 2 of outline on either side.
        c.Stroke(straw, Brush.Stroke(Ink.Outline, 9f));
        c.Stroke(straw, Brush.Stroke(Ink.Hex("#ffffff"), 5f));
        c.Stroke(new VectorPath().MoveTo(61, 14).LineTo(64, 8), Brush.Stroke(Ink.Hex("#e53b30"), 5f));
        var cup = new VectorPath().MoveTo(22, 30).LineTo(78, 30).LineTo(70, 94).LineTo(30, 94).Close();
        Ink.Lifted(c, cup, Ink.Horizontal(22, 78, Ink.Hex("#46a6f0"), Ink.Hex("#1c5fa8")), L);
        // The band's slanted ends follow the cup's taper: at y = 50 the cup's side is at x = 24.5
        // and the band begins at 25, so it stays just inside the outline.
        c.Fill(new VectorPath().MoveTo(25, 50).LineTo(75, 50).LineTo(73, 64).LineTo(27, 64).Close(), Brush.Solid(Color.White));
        c.Fill(Ink.Circle(50, 57, 5), Brush.Solid(Ink.Hex("#e53b30")));
        // Painted after cup and straw because it covers the cup's top edge at y = 30 and the
        // straw's lower end at y = 24.
        var lid = Ink.Rounded(16, 22, 68, 12, 6);
        Ink.Outlined(c, lid, Ink.Vertical(22, 34, Color.White, Ink.Hex("#cfd6de")), L);
        c.Fill(Ink.Rounded(30, 68, 4, 20, 2), Brush.Solid(Color.White.WithAlpha(0.4f)));
    }

    private static void OnionRings(IVectorCanvas c)
    {
        // Listed from the bottom of the pile upwards, 22 units apart, so each ring overlaps the
        // one below it. The last value differs per ring and goes to the speckling.
        foreach (var (x, y, a, s) in new[] { (50f, 74f, 0f, 1), (46f, 52f, -10f, 2), (54f, 30f, 8f, 3) })
        {
            c.Save();
            c.Translate(x, y);
            c.Rotate(a);
            var ring = Ink.Ring(0, 0, 38, 15, 22, 6);
            Ink.Lifted(c, ring, Ink.Vertical(-15, 15, Ink.Hex("#ffd37a"), Ink.Hex("#c4741a")), L);
            Ink.Speckle(c, 0, 0, 32, 12, 18, 1.8f, Ink.Hex("#fff0c0"), s);
            c.Restore();
        }
    }

    private static void Salad(IVectorCanvas c)
    {
        // The leaves reach well below y = 52, where the bowl's top edge lies, and rely on the bowl
        // being painted later to cut them off.
        foreach (var (x, y, r, s) in new[] { (28f, 46f, 18f, 1), (50f, 38f, 20f, 2), (72f, 46f, 18f, 3), (40f, 50f, 16f, 4), (62f, 50f, 16f, 5) })
        {
            var leaf = Ink.Blob(x, y, r, r * 0.8f, 9, 0.08f, s);
            Ink.Outlined(c, leaf, Ink.Glow(x - 3, y - 3, r, Ink.Hex("#b9f070"), Ink.Hex("#3f9428")), 2.4f);
        }
        var tomato = Ink.Circle(36, 36, 8);
        Ink.Outlined(c, tomato, Brush.Solid(Ink.Hex("#ee3b2a")), 2.2f);
        var carrot = Ink.Rounded(58, 22, 6, 22, 3);
        Ink.Outlined(c, carrot, Brush.Solid(Ink.Hex("#ff9a2a")), 2.2f);
        var bowl = new VectorPath().MoveTo(6, 52).LineTo(94, 52).CubicTo(94, 80, 74, 92, 50, 92).CubicTo(26, 92, 6, 80, 6, 52).Close();
        Ink.Lifted(c, bowl, Ink.Vertical(52, 92, Color.White, Ink.Hex("#c9d3dc")), L);
        c.Fill(Ink.Rounded(6, 58, 88, 6, 3), Brush.Solid(Ink.Hex("#5aa6e0")));
        // The blue band spans the bowl's full width, 6 to 94, and covers the inner part of its
        // outline there, so the outline is stroked once more on top.
        c.Stroke(bowl, Brush.Stroke(Ink.Outline, L));
    }

    private static void FishSticks(IVectorCanvas c)
    {
        foreach (var (x, a) in new[] { (30f, -24f), (46f, -10f), (62f, 6f) })
        {
            c.Save();
            c.Translate(x, 46);
            c.Rotate(a);
            var stick = Ink.Rounded(-9, -34, 18, 60, 5);
            Ink.Outlined(c, stick, Ink.Horizontal(-9, 9, Ink.Hex("#ffd26a"), Ink.Hex("#c9781a")), L);
            // The stick's x doubles as the last argument, giving 30, 46 and 62, a different number
            // for each stick.
            Ink.Speckle(c, 0, -6, 6, 24, 10, 1.6f, Ink.Hex("#fff0c0"), (int)x);
            c.Restore();
        }
        var wedge = new VectorPath().MoveTo(70, 44).QuadTo(94, 40, 92, 62).Close();
        Ink.Outlined(c, wedge, Brush.Solid(Ink.Hex("#ffe04a")), 2.4f);
        var boat = new VectorPath().MoveTo(4, 60).LineTo(96, 60).LineTo(84, 92).LineTo(16, 92).Close();
        Ink.Lifted(c, boat, Ink.Vertical(60, 92, Ink.Hex("#ffffff"), Ink.Hex("#cfd8e0")), L);
        c.Save();
        // The stripes are upright rectangles, while the boat narrows from 4–96 at the top to 16–84
        // at the bottom. The clip trims them to that slope and to the base at y = 92, since they
        // run on to 94.
        c.ClipPath(boat);
        for (var i = 0; i < 7; i++)
        {
            c.Fill(Ink.Rounded(4 + (i * 14), 60, 7, 34, 0), Brush.Solid(Ink.Hex("#2f7fd0")));
        }
        // The clip has to end before the outline is redrawn; otherwise the outer half of that
        // stroke would be cut away.
        c.Restore();
        c.Stroke(boat, Brush.Stroke(Ink.Outline, L));
    }

    private static void Lemonade(IVectorCanvas c)
    {
        var straw = new VectorPath().MoveTo(42, 40).LineTo(30, 4);
        c.Stroke(straw, Brush.Stroke(Ink.Outline, 9f));
        c.Stroke(straw, Brush.Stroke(Ink.Hex("#ff6fa0"), 5f));
        var glass = new VectorPath().MoveTo(24, 18).LineTo(76, 18).LineTo(70, 94).LineTo(30, 94).Close();
        // At 0.9 opacity the glass leaves a faint trace of the straw behind it between y = 18 and
        // 32; below that the opaque juice hides the straw's end.
        Ink.Lifted(c, glass, Brush.Solid(Ink.Hex("#e9f6ff").WithAlpha(0.9f)), L);
        var juice = new VectorPath().MoveTo(26.5f, 32).LineTo(73.5f, 32).LineTo(68.5f, 90).LineTo(31.5f, 90).Close();
        c.Fill(juice, Ink.Vertical(32, 90, Ink.Hex("#fff176"), Ink.Hex("#f5c21a")));
        foreach (var (x, y, a) in new[] { (40f, 46f, 12f), (58f, 58f, -10f), (44f, 72f, 24f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Rotate(a);
            var ice = Ink.Rounded(-7, -7, 14, 14, 3);
            c.Fill(ice, Brush.Solid(Color.White.WithAlpha(0.7f)));
            c.Stroke(ice, Brush.Stroke(Ink.Hex("#c7a412"), 1.2f));
            c.Restore();
        }
        // Repeats the glass outline over juice and ice. The lemon slice comes afterwards because
        // it sits in front of the rim.
        c.Stroke(glass, Brush.Stroke(Ink.Outline, L));
        var slice = Ink.Circle(76, 20, 15);
        Ink.Outlined(c, slice, Brush.Solid(Ink.Hex("#f7d21e")), L);
        c.Fill(Ink.Circle(76, 20, 11), Brush.Solid(Ink.Hex("#fff5a8")));
        for (var k = 0; k < 6; k++)
        {
            // Six spokes, 60 degrees apart. They are 10 long and so stay within the pale disc of
            // radius 11: k = 1 ends at about (81, 28.7).
            var a = k * MathF.Tau / 6;
            Ink.Line(c, 76, 20, 76 + (MathF.Cos(a) * 10), 20 + (MathF.Sin(a) * 10), Ink.Hex("#f0c21a"), 1.6f);
        }
    }

    private static void Chowder(IVectorCanvas c)
    {
        foreach (var x in new[] { 36f, 52f, 68f })
        {
            // Control points 8 to the left and then 8 to the right bend each wisp into an S that
            // starts and ends at the same x.
            var steam = new VectorPath().MoveTo(x, 36).CubicTo(x - 8, 28, x + 8, 20, x, 8);
            c.Stroke(steam, Brush.Stroke(Ink.Hex("#9fb4c6"), 4f));
        }
        var soup = Ink.Oval(50, 50, 42, 11);
        var bowl = new VectorPath().MoveTo(6, 50).CubicTo(6, 84, 28, 92, 50, 92).CubicTo(72, 92, 94, 84, 94, 50).Close();
        Ink.Lifted(c, bowl, Ink.Horizontal(6, 94, Ink.Hex("#4f8fd0"), Ink.Hex("#1f4f8a")), L);
        // The soup must follow the bowl: its oval, from y = 39 to 61, covers the bowl's straight
        // top edge at y = 50 and turns it into a round opening.
        Ink.Outlined(c, soup, Ink.Glow(44, 48, 40, Ink.Hex("#fffaf0"), Ink.Hex("#efe0c0")), L);
        foreach (var (x, y) in new[] { (34f, 48f), (58f, 52f), (70f, 47f) })
        {
            c.Fill(Ink.Oval(x, y, 5, 2.5f), Brush.Solid(Ink.Hex("#f2a65a")));
        }
        c.Fill(Ink.Circle(46, 46, 1.6f), Brush.Solid(Ink.Hex("#4f9a3a")));
        c.Fill(Ink.Circle(64, 54, 1.6f), Brush.Solid(Ink.Hex("#4f9a3a")));
        var spoon = new VectorPath().MoveTo(72, 48).LineTo(92, 20);
        c.Stroke(spoon, Brush.Stroke(Ink.Outline, 8f));
        c.Stroke(spoon, Brush.Stroke(Ink.Hex("#d9dee4"), 4.5f));
        c.Fill(Ink.Rounded(18, 62, 6, 18, 3), Brush.Solid(Color.White.WithAlpha(0.3f)));
        // This brush draws the white curve low on the bowl's front, which dips to y = 80 at its
        // middle.
        var rim = Brush.Stroke(Color.White, 2.4f);
        c.Stroke(new VectorPath().MoveTo(20, 76).QuadTo(50, 84, 80, 76), rim);
    }

    private static void IceCream(IVectorCanvas c)
    {
        var cone = new VectorPath().MoveTo(24, 50).LineTo(76, 50).LineTo(50, 96).Close();
        Ink.Lifted(c, cone, Ink.Horizontal(24, 76, Ink.Hex("#f2bd6a"), Ink.Hex("#b8731e")), L);
        c.Save();
        // Both sets of waffle lines run beyond the cone, down to y = 100, and are cut to its shape
        // here. The sets mirror each other about x = 50: the first pair starts at 10 and 90.
        c.ClipPath(cone);
        for (var i = 0; i < 7; i++)
        {
            Ink.Line(c, 10 + (i * 12), 50, 40 + (i * 12), 100, Ink.Hex("#9a5a16"), 1.6f);
            Ink.Line(c, 90 - (i * 12), 50, 60 - (i * 12), 100, Ink.Hex("#9a5a16"), 1.6f);
        }
        c.Restore();
        // The scoops are stacked upwards from here: this one hides the cone's top edge at y = 50,
        // and the next overlaps this one.
        var lower = Ink.Blob(50, 46, 28, 14, 9, 0.05f, 3);
        Ink.Outlined(c, lower, Ink.Glow(44, 40, 30, Ink.Hex("#c8f5e0"), Ink.Hex("#5ccf9e")), L);
        var upper = Ink.Circle(50, 28, 20);
        Ink.Lifted(c, upper, Ink.Glow(44, 22, 24, Ink.Hex("#ffd3e2"), Ink.Hex("#f0709c")), L);
        var cherry = Ink.Circle(56, 8, 6);
        Ink.Outlined(c, cherry, Ink.Glow(54, 6, 7, Ink.Hex("#ff6a6a"), Ink.Hex("#b0101a")), 2.2f);
        c.Fill(Ink.Oval(42, 22, 5, 3), Brush.Solid(Color.White.WithAlpha(0.6f)));
    }

    private static void HotCocoa(IVectorCanvas c)
    {
        foreach (var x in new[] { 34f, 52f })
        {
            c.Stroke(new VectorPath().MoveTo(x, 28).CubicTo(x - 8, 20, x + 8, 14, x, 4), Brush.Stroke(Ink.Hex("#b9c4d0"), 4f));
        }
        // Painted before the mug, whose right side at x = 78 covers the part of the ring that
        // starts at x = 64.
        var handle = Ink.Ring(80, 62, 16, 18, 8, 10);
        Ink.Outlined(c, handle, Brush.Solid(Ink.Hex("#b8252c")), L);
        var mug = Ink.Rounded(14, 32, 64, 62, 10);
        Ink.Lifted(c, mug, Ink.Horizontal(14, 78, Ink.Hex("#e24a4a"), Ink.Hex("#8e1218")), L);
        c.Fill(Ink.Rounded(14, 56, 64, 10, 0), Brush.Solid(Color.White));
        c.Save();
        // Star centres run from 18 to 82 in steps of 8. The one at 82 lies beyond the band's end
        // at 78, and the clip keeps it off the handle.
        c.ClipPath(Ink.Rounded(14, 56, 64, 10, 0));
        for (var i = 0; i < 9; i++)
        {
            c.Fill(Ink.Star(18 + (i * 8), 61, 3.2f, 1.4f, 5), Brush.Solid(Ink.Hex("#b8252c")));
        }
        c.Restore();
        var cocoa = Ink.Oval(46, 34, 30, 6);
        c.Fill(cocoa, Brush.Solid(Ink.Hex("#6b3a1e")));
        foreach (var (x, y) in new[] { (34f, 30f), (48f, 27f), (60f, 31f), (42f, 36f) })
        {
            var mallow = Ink.Rounded(x - 6, y - 5, 12, 10, 3);
            Ink.Outlined(c, mallow, Ink.Vertical(y - 5, y + 5, Color.White, Ink.Hex("#f2dede")), 1.8f);
        }
        // Band, cocoa and marshmallows have covered parts of the mug's outline, so it is drawn
        // again last.
        c.Stroke(mug, Brush.Stroke(Ink.Outline, L));
    }

    private static void Pretzel(IVectorCanvas c)
    {
        // A looped outline with the two arms twisting across the middle.
        var loop = new VectorPath().MoveTo(50, 36).CubicTo(38, 8, 4, 16, 10, 48).CubicTo(14, 78, 36, 92, 50, 90)
            .CubicTo(64, 92, 86, 78, 90, 48).CubicTo(96, 16, 62, 8, 50, 36);
        // The arms are mirror images about x = 50. Both leave the loop's joint at (50, 36), bow
        // outwards and cross again near y = 67.
        var armA = new VectorPath().MoveTo(50, 36).CubicTo(40, 50, 44, 66, 66, 84);
        var armB = new VectorPath().MoveTo(50, 36).CubicTo(60, 50, 56, 66, 34, 84);
        VectorPath[] dough = [loop, armA, armB];
        // Each width is stroked along all three paths before the next begins. Finishing one path
        // at a time would lay dark edges across the dough at the crossings. Going from 18 to 12
        // leaves an edge of 3 on both sides.
        foreach (var p in dough)
        {
            c.Stroke(p, Brush.Stroke(Ink.Outline, 18f));
        }
        foreach (var p in dough)
        {
            c.Stroke(p, Brush.Stroke(Ink.Hex("#8c4a1c"), 12f));
        }
        foreach (var p in dough)
        {
            c.Stroke(p, Brush.Stroke(Ink.Hex("#c27a3a"), 3.5f));
        }
        foreach (var (x, y) in new[] { (12f, 44f), (24f, 76f), (30f, 20f), (72f, 20f), (88f, 46f), (76f, 76f), (46f, 48f), (50f, 88f), (56f, 70f) })
        {
            c.Fill(Ink.Rounded(x - 2, y - 2, 4, 4, 1), Brush.Solid(Color.White));
        }
    }

    private static void Wedges(IVectorCanvas c)
    {
        // The handle starts at x = 74 and the pan reaches x = 80, so painting the pan second tucks
        // the joint underneath it.
        var handle = Ink.Rounded(74, 56, 24, 11, 5.5f);
        Ink.Outlined(c, handle, Brush.Solid(Ink.Hex("#3a3a40")), L);
        var pan = Ink.Oval(42, 62, 38, 26);
        Ink.Lifted(c, pan, Ink.Vertical(36, 88, Ink.Hex("#5a5a62"), Ink.Hex("#1f1f24")), L);
        c.Fill(Ink.Oval(42, 58, 31, 18), Brush.Solid(Ink.Hex("#2a2a30")));
        // Thick crescents with their brown skin along the curve, heaped up over the rim.
        foreach (var (x, y, a) in new[] { (36f, 62f, -40f), (60f, 60f, 30f), (26f, 50f, -15f), (50f, 48f, 12f), (40f, 36f, -4f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Rotate(a);
            var wedge = new VectorPath().MoveTo(-22, 2).CubicTo(-14, -14, 14, -14, 22, 2).CubicTo(12, 6, -12, 6, -22, 2).Close();
            // The gradient starts at -10 because the upper curve peaks there: a quarter of 2 plus
            // three quarters of -14. The skin stroke shares the wedge's rotation and so stays on
            // that curve.
            Ink.Outlined(c, wedge, Ink.Vertical(-10, 6, Ink.Hex("#ffe49a"), Ink.Hex("#e8a844")), 2.4f);
            c.Stroke(new VectorPath().MoveTo(-19, -1).CubicTo(-12, -12, 12, -12, 19, -1), Brush.Stroke(Ink.Hex("#9a5a22"), 3f));
            c.Restore();
        }
        foreach (var (x, y) in new[] { (34f, 46f), (50f, 40f), (44f, 58f) })
        {
            c.Fill(Ink.Oval(x, y, 2.2f, 1.2f), Brush.Solid(Ink.Hex("#3f8f2a")));
        }
    }

    private static void Gingerbread(IVectorCanvas c)
    {
        // The figure is symmetrical about x = 50; a change to one arm or leg needs its mirror at
        // 100 - x, as do the icing cuffs below.
        var man = new VectorPath().MoveTo(50, 6).CubicTo(62, 6, 66, 16, 64, 26).LineTo(86, 32).CubicTo(94, 34, 94, 46, 86, 48)
            .LineTo(66, 48).LineTo(70, 66).LineTo(82, 84).CubicTo(86, 92, 76, 98, 70, 92).LineTo(50, 72).LineTo(30, 92)
            .CubicTo(24, 98, 14, 92, 18, 84).LineTo(30, 66).LineTo(34, 48).LineTo(14, 48).CubicTo(6, 46, 6, 34, 14, 32)
            .LineTo(36, 26).CubicTo(34, 16, 38, 6, 50, 6).Close();
        Ink.Lifted(c, man, Ink.Glow(44, 36, 56, Ink.Hex("#d9914e"), Ink.Hex("#8e4a1a")), L);
        var icing = Brush.Stroke(Color.White, 2.6f);
        c.Stroke(new VectorPath().MoveTo(14, 36).QuadTo(18, 42, 14, 46), icing);
        c.Stroke(new VectorPath().MoveTo(86, 36).QuadTo(82, 42, 86, 46), icing);
        c.Stroke(new VectorPath().MoveTo(22, 84).QuadTo(28, 86, 28, 92), icing);
        c.Stroke(new VectorPath().MoveTo(78, 84).QuadTo(72, 86, 72, 92), icing);
        c.Fill(Ink.Circle(45, 16, 2.6f), Brush.Solid(Ink.Outline));
        c.Fill(Ink.Circle(55, 16, 2.6f), Brush.Solid(Ink.Outline));
        c.Stroke(new VectorPath().MoveTo(44, 22).QuadTo(50, 27, 56, 22), Brush.Stroke(Color.White, 2f));
        // Buttons sit 12 apart down the middle; the lowest ends at y = 67.6, above the fork of the
        // legs at y = 72.
        foreach (var (y, col) in new[] { (40f, "#e53b3b"), (52f, "#3fae4a"), (64f, "#e53b3b") })
        {
            var b = Ink.Circle(50, y, 3.6f);
            Ink.Outlined(c, b, Brush.Solid(Ink.Hex(col)), 1.4f);
        }
    }
}
