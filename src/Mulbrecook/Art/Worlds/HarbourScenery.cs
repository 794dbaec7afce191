/*
 * Paints the harbour-themed scenery as two layered pictures: a 1920x1080 backdrop and a 1920x700
 * restaurant front. Both entry methods save the canvas, stretch their design box onto the
 * requested size, clip to it, paint from back to front and restore, so the helpers work in design
 * units and later calls cover earlier ones. The view of the sea is one shared scene at fixed
 * coordinates, which the window and both portholes reveal in part. The soft flag, which only the
 * backdrop takes, drops fine detail and adds a haze at the end.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>World 2: a fish shack on the harbour wall; sun-bleached planks, portholes, nets, a lighthouse out to sea.</summary>
internal static class HarbourScenery
{
    /// <summary>
    /// Passed to the helpers explicitly, because Ink falls back to its own brown outline when a
    /// shape brings none.
    /// </summary>
    private static readonly Color Outline = Ink.Hex("#173a4a");
    private static readonly Color Navy = Ink.Hex("#1f5f86");
    private static readonly Color Brass = Ink.Hex("#d9a94a");
    private static readonly Color Coral = Ink.Hex("#f26b4f");
    private static readonly Color Driftwood = Ink.Hex("#b08a62");

    public static void Background(IVectorCanvas c, float w, float h, bool soft)
    {
        c.Save();
        // Width and height scale separately, so a box that is not 16:9 distorts the picture
        // instead of leaving bars. The clip that follows is given in design units and so must come
        // after the scaling.
        Ink.Stretch(c, w, h, 1920, 1080);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 1080));
        SceneryKit.Boards(c, 0, 0, 1920, 650, 54, Ink.Hex("#e3f1f3"), Ink.Hex("#c9e2e8"), Ink.Hex("#8fb9c4"), soft, 3);
        // Sea is handed over as a callback and takes no position, so what shows through the window
        // depends on where the window sits in scene coordinates.
        SceneryKit.Window(c, 110, 170, 640, 380, 3, 2, Driftwood, Outline, soft, Sea);
        Porthole(c, 1380, 330, 130, soft);
        Porthole(c, 1700, 330, 130, soft);
        Net(c, soft);
        SceneryKit.Staves(c, 0, 650, 1920, 430, 70, Navy, Ink.Hex("#256f98"), Outline, soft);
        // Spans y 632 to 658 and so hides the seam at 650 where the boards end and the staves
        // begin.
        var rail = SceneryKit.Rect(0, 632, 1920, 26);
        SceneryKit.Shape(c, rail, Brush.Solid(Ink.Hex("#fff8ec")), Outline, 3f, soft);
        // The rope ends at x 740 and 1180 are the left and right edges of the sign painted next
        // (740 + 440), so the two must move together.
        RopeGarland(c, soft);
        SceneryKit.Sign(c, 740, 40, 440, 110, "HARBOUR SHACK", Driftwood, Ink.Hex("#fff8ec"), Outline, soft);
        Wheel(c, 960, 300, soft);
        LifeRing(c, 1540, 560, soft);
        Lantern(c, 820, 150, soft);
        Lantern(c, 1100, 150, soft);
        if (!soft)
        {
            Starfish(c, 1240, 520, 0);
            Starfish(c, 880, 560, 20);
        }
        if (soft)
        {
            SceneryKit.Haze(c, Ink.Hex("#e6f6fa"), 1920, 1080);
        }
        c.Restore();
    }

    /// <summary>
    /// Takes no soft flag: the restaurant front is painted in full detail each time.
    /// </summary>
    public static void Restaurant(IVectorCanvas c, float w, float h)
    {
        c.Save();
        Ink.Stretch(c, w, h, 1920, 700);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 700));
        SceneryKit.Boards(c, 0, 600, 1920, 100, 34, Ink.Hex("#d8c3a0"), Ink.Hex("#c4a87e"), Ink.Hex("#8a6a44"), false, 9);
        Ink.Line(c, 0, 600, 1920, 600, Outline, 3f);
        SceneryKit.Staves(c, 0, 250, 1920, 350, 70, Navy, Ink.Hex("#256f98"), Outline, false);
        // Covers y 226 to 254, overlapping the top of the staves at 250 so that their upper edge
        // does not show.
        var rail = Ink.Rounded(0, 226, 1920, 28, 6);
        Ink.Outlined(c, rail, Brush.Solid(Ink.Hex("#fff8ec")), 3f, Outline);
        // The bottoms at 640 and 660 lie below the floor line at 600, which makes the barrel and
        // crate stand on the boards in front of the wall.
        Barrel(c, 200, 640);
        Crate(c, 1640, 660);
        Anchor(c, 1420, 420);
        Buoys(c, 520);
        c.Restore();
    }

    /// <summary>
    /// Everything here has fixed scene coordinates, and the caller must set the clip first, or the
    /// sea covers the wall. The window at x 110 to 750 shows the lighthouse and sailing boat, while
    /// the porthole centred on 1380 shows the small far boat. Each caller repaints the whole scene.
    /// </summary>
    private static void Sea(IVectorCanvas c, bool soft)
    {
        c.Fill(SceneryKit.Rect(0, 140, 1920, 300), Ink.Vertical(140, 400, Ink.Hex("#7fd0f5"), Ink.Hex("#e3f7ff")));
        SceneryKit.Cloud(c, 260, 240, 0.8f, soft);
        SceneryKit.Cloud(c, 1500, 220, 0.7f, soft);
        c.Fill(Ink.Circle(600, 250, 48), Ink.Glow(600, 250, 48, Ink.Hex("#fffbd0"), Ink.Hex("#ffe37a")));
        // The sky fill runs down to 440, and the water painted from 400 covers its last 40 units,
        // so no gap can open at the horizon.
        c.Fill(SceneryKit.Rect(0, 400, 1920, 200), Ink.Vertical(400, 600, Ink.Hex("#2f9ccc"), Ink.Hex("#15618f")));
        if (!soft)
        {
            for (var i = 0; i < 40; i++)
            {
                // One mark every 49 units, shifted by up to 20 either way, spans the full width
                // with 40 marks. The rows cycle through y 430, 458, 486, 514 and 542, all below
                // the horizon at 400. Jitter is repeatable, so the waves do not jump between
                // repaints.
                var x = (i * 49f) + (Ink.Jitter(i, 2) * 20);
                var y = 430 + ((i % 5) * 28);
                c.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x + 12, y - 8, x + 24, y), Brush.Stroke(Color.White.WithAlpha(0.7f), 3f));
            }
            foreach (var (x, y) in new[] { (380f, 230f), (420f, 260f), (1480f, 280f) })
            {
                c.Stroke(new VectorPath().MoveTo(x - 14, y).QuadTo(x - 7, y - 9, x, y).QuadTo(x + 7, y - 9, x + 14, y), Brush.Stroke(Outline, 3f));
            }
        }
        // The lighthouse on its rock, and a sailing boat.
        var rock = new VectorPath().MoveTo(140, 420).QuadTo(200, 370, 290, 380).QuadTo(360, 390, 380, 420).Close();
        SceneryKit.Shape(c, rock, Brush.Solid(Ink.Hex("#7b8a90")), Outline, 3f, soft);
        var tower = new VectorPath().Polygon(230, 385, 240, 250, 280, 250, 290, 385);
        c.Fill(tower, Brush.Solid(Color.White));
        c.Save();
        c.ClipPath(tower);
        // Gives three bands, at y 260, 304 and 348, each 22 high with a 22 gap; the next would be
        // 392 and ends the loop. They are 80 wide, more than the tower, and the clip trims them to
        // its taper.
        for (var y = 260f; y < 390; y += 44)
        {
            c.Fill(SceneryKit.Rect(220, y, 80, 22), Brush.Solid(Coral));
        }
        c.Restore();
        // Drawn after the restore, so the clip does not cut off the outer half of the line and the
        // bands do not cover it.
        SceneryKit.Edge(c, tower, Outline, 3f, soft);
        var lamp = SceneryKit.Rect(238, 226, 44, 26);
        SceneryKit.Shape(c, lamp, Brush.Solid(Ink.Hex("#fff3a0")), Outline, 3f, soft);
        var cap = new VectorPath().Polygon(232, 228, 260, 206, 288, 228);
        SceneryKit.Shape(c, cap, Brush.Solid(Coral), Outline, 3f, soft);
        var hull = new VectorPath().Polygon(520, 440, 640, 440, 620, 462, 540, 462);
        SceneryKit.Shape(c, hull, Brush.Solid(Navy), Outline, 3f, soft);
        var sail = new VectorPath().Polygon(582, 436, 582, 330, 630, 436);
        SceneryKit.Shape(c, sail, Brush.Solid(Color.White), Outline, 3f, soft);
        var jib = new VectorPath().Polygon(576, 436, 576, 350, 540, 436);
        SceneryKit.Shape(c, jib, Brush.Solid(Coral), Outline, 3f, soft);
        var far = new VectorPath().Polygon(1400, 400, 1460, 400, 1452, 410, 1408, 410);
        c.Fill(far, Brush.Solid(Outline));
        c.Fill(new VectorPath().Polygon(1428, 398, 1428, 350, 1452, 398), Brush.Solid(Color.White));
    }

    /// <summary>
    /// The radius is that of the glass; the brass rim adds 28 units outside it, so r = 130 takes up
    /// 158 from the centre.
    /// </summary>
    private static void Porthole(IVectorCanvas c, float x, float y, float r, bool soft)
    {
        var glass = Ink.Circle(x, y, r);
        c.Save();
        c.ClipPath(glass);
        Sea(c, soft);
        // A pale diagonal streak across the upper left of the glass; its square corners rely on
        // the clip to round them off.
        c.Fill(new VectorPath().Polygon(x - r, y - 20, x - 20, y - r, x + 10, y - r, x - r, y + 10), Brush.Solid(Color.White.WithAlpha(0.2f)));
        c.Restore();
        // The hole has the same radius as the glass, so the rim starts just where the clipped sea
        // ends.
        var rim = Ink.Ring(x, y, r + 28, r + 28, r, r);
        SceneryKit.Shape(c, rim, Ink.Glow(x - 30, y - 30, r + 40, Ink.Hex("#ffe2a0"), Ink.Hex("#a8741e")), Outline, 4f, soft);
        if (!soft)
        {
            for (var i = 0; i < 8; i++)
            {
                // Eight bolts 45 degrees apart, set at r + 14, the middle of the 28-wide rim.
                var a = i * MathF.Tau / 8;
                c.Fill(Ink.Circle(x + (MathF.Cos(a) * (r + 14)), y + (MathF.Sin(a) * (r + 14)), 6), Brush.Solid(Ink.Hex("#8a5a14")));
            }
            c.Stroke(glass, Brush.Stroke(Outline, 3f));
        }
    }

    private static void Net(IVectorCanvas c, bool soft)
    {
        // Draped in the top right corner, with floats along its edge.
        var p = new VectorPath().MoveTo(1560, 0).QuadTo(1700, 140, 1920, 170).LineTo(1920, 0).Close();
        c.Save();
        c.ClipPath(p);
        if (!soft)
        {
            // Two sets of slanted lines, 22 apart and leaning 100 units in opposite directions,
            // cross into a mesh. They reach down to y 200, past the net's lowest point at 170, and
            // the clip cuts them to the draped edge.
            for (var i = 0; i < 20; i++)
            {
                Ink.Line(c, 1540 + (i * 22), 0, 1640 + (i * 22), 200, Ink.Hex("#6a7f5a"), 2.2f);
                Ink.Line(c, 1940 - (i * 22), 0, 1840 - (i * 22), 200, Ink.Hex("#6a7f5a"), 2.2f);
            }
        }
        else
        {
            c.Fill(p, Brush.Solid(Ink.Hex("#6a7f5a").WithAlpha(0.3f)));
        }
        c.Restore();
        // Repeats the curved edge of the clip path, outside the clip so that the full width of the
        // rope shows.
        c.Stroke(new VectorPath().MoveTo(1560, 0).QuadTo(1700, 140, 1920, 170), Brush.Stroke(Ink.Hex("#8a6a3a"), 5f));
        foreach (var t in new[] { 0.2f, 0.45f, 0.7f, 0.92f })
        {
            // Evaluates the same quadratic curve as the net's edge, so the three sets of control
            // points must change together. At t = 0.2, x is 998.4 + 544 + 76.8 = 1619.2. The y sum
            // leaves out the first point because its y is 0; it gives 51.6, and the float hangs 12
            // lower.
            var x = ((1 - t) * (1 - t) * 1560) + (2 * (1 - t) * t * 1700) + (t * t * 1920);
            var y = (2 * (1 - t) * t * 140) + (t * t * 170);
            var ball = Ink.Circle(x, y + 12, 18);
            SceneryKit.Shape(c, ball, Ink.Glow(x - 5, y + 6, 20, Ink.Hex("#ffb06a"), Ink.Hex("#e0501a")), Outline, 3f, soft);
        }
    }

    private static void RopeGarland(IVectorCanvas c, bool soft)
    {
        var rope = new VectorPath().MoveTo(0, 30).QuadTo(370, 120, 740, 60);
        var rope2 = new VectorPath().MoveTo(1180, 60).QuadTo(1380, 120, 1560, 40);
        foreach (var r in new[] { rope, rope2 })
        {
            // The 10-wide dark stroke under the 6-wide rope leaves 2 units of outline on each
            // side.
            c.Stroke(r, Brush.Stroke(Outline, 10f));
            c.Stroke(r, Brush.Stroke(Ink.Hex("#d8b77a"), 6f));
        }
        if (!soft)
        {
            // Flag positions are typed in to match the ropes, not computed: at x 330 the first
            // rope lies at about y 80, as listed. Bending a rope means placing its flags again.
            foreach (var (x, y, colour) in new[] { (160f, 64f, Coral), (330f, 80f, Color.White), (500f, 80f, Navy), (640f, 68f, Coral), (1300f, 78f, Color.White), (1440f, 70f, Coral) })
            {
                var flag = new VectorPath().Polygon(x - 22, y, x + 22, y, x + 22, y + 40, x, y + 30, x - 22, y + 40);
                Ink.Outlined(c, flag, Brush.Solid(colour), 2.5f, Outline);
            }
        }
    }

    private static void Wheel(IVectorCanvas c, float x, float y, bool soft)
    {
        var wood = Ink.Hex("#9a6232");
        for (var i = 0; i < 8; i++)
        {
            // Spokes go down first, 110 long, so that the rim (68 to 86) and the hub cover their
            // crossings and only the handles stick out.
            var a = i * MathF.Tau / 8;
            var (x1, y1) = (x + (MathF.Cos(a) * 110), y + (MathF.Sin(a) * 110));
            if (!soft)
            {
                Ink.Line(c, x, y, x1, y1, Outline, 16f);
            }
            Ink.Line(c, x, y, x1, y1, wood, 10f);
            var knob = Ink.Circle(x1, y1, 10);
            SceneryKit.Shape(c, knob, Brush.Solid(wood), Outline, 3f, soft);
        }
        var rim = Ink.Ring(x, y, 86, 86, 68, 68);
        SceneryKit.Shape(c, rim, Ink.Glow(x - 20, y - 20, 100, Ink.Hex("#c98a4b"), Ink.Hex("#7a4a22")), Outline, 3.5f, soft);
        var hub = Ink.Circle(x, y, 20);
        SceneryKit.Shape(c, hub, Brush.Solid(Brass), Outline, 3f, soft);
    }

    private static void LifeRing(IVectorCanvas c, float x, float y, bool soft)
    {
        var ring = Ink.Ring(x, y, 70, 70, 38, 38);
        SceneryKit.Shape(c, ring, Brush.Solid(Color.White), Outline, 4f, soft);
        c.Save();
        c.ClipPath(ring);
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(x, y);
            // Each wedge saves and restores the canvas, so the turns do not add up: they are 45,
            // 135, 225 and 315 degrees. The wedges reach 90 units, beyond the ring's 70, and the
            // clip shapes them into patches.
            c.Rotate(45 + (i * 90));
            c.Fill(new VectorPath().Polygon(0, 0, 90, -30, 90, 30), Brush.Solid(Coral));
            c.Restore();
        }
        c.Restore();
        // The patches are painted right up to the ring's path, so the edge has to be drawn again
        // on top.
        SceneryKit.Edge(c, ring, Outline, 4f, soft);
        // Radius 54 is midway between the hole at 38 and the outer edge at 70.
        c.Stroke(Ink.Circle(x, y, 54), Brush.Stroke(Ink.Hex("#d8b77a"), 5f));
    }

    private static void Lantern(IVectorCanvas c, float x, float y, bool soft)
    {
        // The glow fades to zero alpha at its edge, so the circle leaves no visible rim on the
        // wall.
        c.Fill(Ink.Circle(x, y + 60, 150), Ink.Glow(x, y + 60, 150, Ink.Hex("#fff2b0").WithAlpha(0.5f), Ink.Hex("#fff2b0").WithAlpha(0f)));
        // The cord always starts at the top of the scene, so y is also its length.
        c.Stroke(new VectorPath().MoveTo(x, 0).LineTo(x, y), Brush.Stroke(Outline, 4f));
        var glass = Ink.Rounded(x - 24, y + 20, 48, 70, 10);
        SceneryKit.Shape(c, glass, Ink.Glow(x, y + 55, 40, Ink.Hex("#fff9d0"), Ink.Hex("#ffc23a")), Outline, 3f, soft);
        var top = new VectorPath().Polygon(x - 30, y + 22, x, y, x + 30, y + 22);
        SceneryKit.Shape(c, top, Brush.Solid(Navy), Outline, 3f, soft);
        var bottom = Ink.Rounded(x - 30, y + 88, 60, 12, 4);
        SceneryKit.Shape(c, bottom, Brush.Solid(Navy), Outline, 3f, soft);
    }

    private static void Starfish(IVectorCanvas c, float x, float y, float angle)
    {
        // Takes off 90 degrees because angle 0 in Ink.Star points right; here angle 0 points one
        // arm straight up.
        var star = Ink.Star(x, y, 36, 15, 5, angle - 90);
        Ink.Outlined(c, star, Ink.Glow(x, y, 36, Ink.Hex("#ffb08a"), Coral), 3f, Outline);
        Ink.Speckle(c, x, y, 14, 14, 8, 2f, Ink.Hex("#fff0e6"), 4);
    }

    /// <summary>
    /// Here x is the centre and bottom the y of the base; the body rises 300 units from it, with
    /// the lid and rope coils above that.
    /// </summary>
    private static void Barrel(IVectorCanvas c, float x, float bottom)
    {
        var body = new VectorPath().MoveTo(x - 90, bottom).CubicTo(x - 120, bottom - 120, x - 120, bottom - 200, x - 90, bottom - 300)
            .LineTo(x + 90, bottom - 300).CubicTo(x + 120, bottom - 200, x + 120, bottom - 120, x + 90, bottom).Close();
        Ink.Lifted(c, body, Ink.Horizontal(x - 110, x + 110, Ink.Hex("#c98a4b"), Ink.Hex("#7a4a22")), 4f, Outline, 6);
        foreach (var y in new[] { bottom - 250, bottom - 50 })
        {
            c.Fill(Ink.Rounded(x - 106, y - 10, 212, 20, 4), Brush.Solid(Ink.Hex("#5a5f66")));
            c.Stroke(Ink.Rounded(x - 106, y - 10, 212, 20, 4), Brush.Stroke(Outline, 2.5f));
        }
        for (var i = -2; i <= 2; i++)
        {
            // The lines bow outwards with the barrel: for i = 2 the offset is 72 at the ends and
            // 80 halfway. They start at bottom - 296 so that the lid, painted later, hides their
            // tops.
            c.Stroke(new VectorPath().MoveTo(x + (i * 36), bottom - 296).QuadTo(x + (i * 44), bottom - 150, x + (i * 36), bottom - 4), Brush.Stroke(Ink.Hex("#6a3a18"), 2f));
        }
        var lid = Ink.Oval(x, bottom - 300, 90, 16);
        Ink.Outlined(c, lid, Brush.Solid(Ink.Hex("#a8703a")), 3f, Outline);
        for (var k = 0; k < 3; k++)
        {
            // Each coil sits 12 higher and is 12 narrower than the last: outer radii 70, 58 and 46
            // around holes of 54, 42 and 30. A sixth coil would make the hole radius negative.
            var coil = Ink.Ring(x, bottom - 318 - (k * 12), 70 - (k * 12), 14, 54 - (k * 12), 7);
            Ink.Outlined(c, coil, Brush.Solid(Ink.Hex("#d8b77a")), 2.5f, Outline);
        }
    }

    private static void Crate(IVectorCanvas c, float x, float bottom)
    {
        var box = SceneryKit.Rect(x - 150, bottom - 200, 300, 200);
        Ink.Lifted(c, box, Ink.Vertical(bottom - 200, bottom, Ink.Hex("#d8b48a"), Ink.Hex("#9a7448")), 4f, Outline, 6);
        // Lines at 50, 100 and 150 split the 200-high box into four planks; 0 and 200 are already
        // its outline.
        for (var i = 1; i < 4; i++)
        {
            Ink.Line(c, x - 150, bottom - 200 + (i * 50), x + 150, bottom - 200 + (i * 50), Ink.Hex("#7a5430"), 2.5f);
        }
        foreach (var (fx, a) in new[] { (x - 80, -20f), (x, 10f), (x + 80, -8f) })
        {
            c.Save();
            // Moves the origin to the fish's middle, so the path can use fixed local numbers and
            // the tilt turns the fish about itself. The origin is 10 above the crate, so the
            // bellies overlap its top edge.
            c.Translate(fx, bottom - 210);
            c.Rotate(a);
            var fish = new VectorPath().MoveTo(-44, 0).CubicTo(-30, -22, 16, -22, 28, 0).LineTo(48, -16).LineTo(44, 0).LineTo(48, 16).LineTo(28, 0)
                .CubicTo(16, 22, -30, 22, -44, 0).Close();
            Ink.Outlined(c, fish, Ink.Vertical(-20, 20, Ink.Hex("#b8d4e0"), Ink.Hex("#5a7f94")), 3f, Outline);
            c.Fill(Ink.Circle(-30, -4, 4), Brush.Solid(Outline));
            c.Restore();
        }
    }

    private static void Anchor(IVectorCanvas c, float x, float y)
    {
        var shaft = new VectorPath().MoveTo(x, y - 150).LineTo(x, y + 150);
        var bar = new VectorPath().MoveTo(x - 60, y - 100).LineTo(x + 60, y - 100);
        var hook = new VectorPath().MoveTo(x - 100, y + 60).QuadTo(x - 90, y + 160, x, y + 160).QuadTo(x + 90, y + 160, x + 100, y + 60);
        var ring = Ink.Circle(x, y - 176, 24);
        // All parts are stroked in the dark colour first and then in grey, so no dark line cuts
        // through the joins; widths 30 and 20 leave a 5-unit outline.
        foreach (var (colour, width) in new[] { (Outline, 30f), (Ink.Hex("#5a6a74"), 20f) })
        {
            var brush = Brush.Stroke(colour, width);
            c.Stroke(shaft, brush);
            c.Stroke(bar, brush);
            c.Stroke(hook, brush);
            c.Stroke(ring, brush);
        }
    }

    /// <summary>
    /// Only x is a parameter; the heights are fixed for the restaurant's wall, with bodies from y
    /// 420 to 590.
    /// </summary>
    private static void Buoys(IVectorCanvas c, float x)
    {
        foreach (var (bx, colour) in new[] { (x, Coral), (x + 110, Ink.Hex("#ffd23f")) })
        {
            var body = Ink.Rounded(bx - 36, 420, 72, 170, 36);
            Ink.Lifted(c, body, Ink.Horizontal(bx - 36, bx + 36, Ink.Lighter(colour, 0.2f), Ink.Darker(colour, 0.3f)), 3.5f, Outline);
            c.Fill(Ink.Rounded(bx - 36, 490, 72, 26, 0), Brush.Solid(Color.White));
            // Strokes the body again because the white band, as wide as the body, has covered the
            // inner half of the outline at the sides.
            c.Stroke(body, Brush.Stroke(Outline, 3.5f));
            c.Stroke(new VectorPath().MoveTo(bx, 420).LineTo(bx, 380), Brush.Stroke(Outline, 5f));
        }
    }
}
