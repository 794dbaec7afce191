/*
 * Draws the first world's two layers from vector shapes: Background paints the full room wall, and
 * Restaurant paints the counter strip with its floor and props. Each saves the canvas, maps a
 * fixed design space (1920 by 1080, or 1920 by 700) onto the requested size, clips to it, paints
 * back to front and restores, so the helpers work with design coordinates rather than pixels.
 * Order of calls is the only layering, and many shapes rely on a later one to hide their ends. The
 * landscape is handed to the shared window routine as a callback and runs once per window. The
 * only state kept between calls is a read-only palette; the soft flag, passed down through
 * Background, drops outlines and small details.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>World 1: a sunny roadside diner in a meadow; cream walls, honey wood, red gingham and bunting.</summary>
internal static class MeadowScenery
{
    /// <summary>
    /// Shared by nearly every prop as the line colour, so changing it shifts the look of both
    /// layers at once.
    /// </summary>
    private static readonly Color Outline = Ink.Hex("#4a2a14");
    private static readonly Color Wood = Ink.Hex("#c98a4b");
    /// <summary>
    /// Serves as stave seam, curtain rod and the dark end of the rail gradients, so it has to stay
    /// clearly darker than Wood for the joints to show.
    /// </summary>
    private static readonly Color WoodDark = Ink.Hex("#8a5326");
    private static readonly Color Red = Ink.Hex("#d93a2f");

    /// <summary>
    /// Paints wall, windows, panelling, hanging props, then pots. With soft set it skips the wall
    /// stripes, passes the flag to each helper and finishes with a haze.
    /// </summary>
    public static void Background(IVectorCanvas c, float w, float h, bool soft)
    {
        c.Save();
        Ink.Stretch(c, w, h, 1920, 1080);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 1080));
        c.Fill(SceneryKit.Rect(0, 0, 1920, 1080), Ink.Vertical(0, 1080, Ink.Hex("#f8e6b8"), Ink.Hex("#efcf90")));
        if (!soft)
        {
            // The stripes run to 640, a little past the top of the wainscot rail at 632, so the
            // rail painted later hides their lower ends.
            for (var x = 0f; x < 1920; x += 64)
            {
                c.Fill(SceneryKit.Rect(x, 0, 24, 640), Brush.Solid(Ink.Hex("#f2d79c").WithAlpha(0.7f)));
            }
        }
        // Meadow draws in room coordinates, so each window shows the part of one landscape that
        // lies behind it: the barn at x 520 falls in this pane (110 to 710), the sun at 1660 in
        // the other (1210 to 1810). Moving a window changes its view.
        SceneryKit.Window(c, 110, 170, 600, 380, 2, 2, Wood, Outline, soft, Meadow);
        SceneryKit.Window(c, 1210, 170, 600, 380, 2, 2, Wood, Outline, soft, Meadow);
        // Position and width follow the window frame, which is 22 units wide: 110 - 22 = 88, 170 -
        // 22 = 148 and 600 + 44 = 644. Change these together with the window.
        Valance(c, 88, 148, 644, soft);
        Valance(c, 1188, 148, 644, soft);
        Wainscot(c, soft);
        // The two strings end at 760 and 1160, inside the sign's span of 740 to 1180, so the sign
        // must be drawn after them to cover the loose ends. Bunting derives its flag count from x1
        // - x0, so the left point has to come first.
        SceneryKit.Bunting(c, 0, 24, 760, 40, 40, [Red, Ink.Hex("#ffd23f"), Ink.Hex("#4faf3a"), Ink.Hex("#3f8fe0")], Outline, soft);
        SceneryKit.Bunting(c, 1160, 40, 1920, 24, 40, [Ink.Hex("#3f8fe0"), Red, Ink.Hex("#ffd23f"), Ink.Hex("#4faf3a")], Outline, soft);
        // Both cords hang from y 0 behind the sign and come out below its lower edge at 146, which
        // is another reason the sign follows.
        SceneryKit.PendantLamp(c, 790, 190, Red, Outline, soft);
        SceneryKit.PendantLamp(c, 1130, 190, Red, Outline, soft);
        SceneryKit.Sign(c, 740, 26, 440, 120, "MEADOW DINER", Red, Ink.Hex("#fff4dc"), Outline, soft);
        Clock(c, 960, 262, soft);
        // The pots' bases land at 594, on the window sills (566 to 592), so these x values must
        // stay within the sills and the windows must already be painted.
        foreach (var x in new[] { 200f, 600f, 1300f, 1700f })
        {
            FlowerPot(c, x, 590, soft);
        }
        // The haze comes last because it has to veil everything painted before it, and it uses
        // design units since the stretch is still active.
        if (soft)
        {
            SceneryKit.Haze(c, Ink.Hex("#fff3d6"), 1920, 1080);
        }
        c.Restore();
    }

    /// <summary>
    /// Has no soft variant. Above the rail at 226 only the jukebox and sunflower paint anything, so
    /// whatever the canvas already holds shows through there.
    /// </summary>
    public static void Restaurant(IVectorCanvas c, float w, float h)
    {
        c.Save();
        Ink.Stretch(c, w, h, 1920, 700);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 700));
        Floor(c);
        // The staves cover 250 to 610, overlapping the top of the floor at 600, so the floor must
        // be painted first. The rail at 226 to 254 then hides their upper edge.
        SceneryKit.Staves(c, 0, 250, 1920, 360, 80, Wood, Ink.Hex("#be7f42"), WoodDark, false);
        c.Fill(SceneryKit.Rect(0, 560, 1920, 50), Brush.Solid(WoodDark));
        Ink.Line(c, 0, 560, 1920, 560, Outline, 3f);
        Rail(c, 226);
        Jukebox(c, 1660, 150);
        Sunflower(c, 140, 250);
        Stool(c, 520);
        Stool(c, 1400);
        c.Restore();
    }

    /// <summary>
    /// Invoked by SceneryKit.Window with the pane clip already set, so it can paint the full room
    /// width. It goes from sky to far hill, buildings, near hill, flowers and fence, each covering
    /// the one behind.
    /// </summary>
    private static void Meadow(IVectorCanvas c, bool soft)
    {
        c.Fill(SceneryKit.Rect(0, 140, 1920, 440), Ink.Vertical(140, 440, Ink.Hex("#6fc3f5"), Ink.Hex("#d8f3ff")));
        c.Fill(Ink.Circle(1660, 250, 130), Ink.Glow(1660, 250, 130, Ink.Hex("#fff6b0"), Ink.Hex("#fff6b0").WithAlpha(0f)));
        var sun = Ink.Circle(1660, 250, 54);
        SceneryKit.Shape(c, sun, Ink.Glow(1650, 240, 56, Ink.Hex("#fff7a8"), Ink.Hex("#ffcf2a")), Ink.Hex("#e0a010"), 3f, soft);
        SceneryKit.Cloud(c, 300, 240, 1f, soft);
        SceneryKit.Cloud(c, 560, 300, 0.7f, soft);
        SceneryKit.Cloud(c, 1400, 230, 0.8f, soft);
        var far = new VectorPath().MoveTo(0, 430).QuadTo(300, 350, 620, 420).QuadTo(960, 470, 1300, 400).QuadTo(1640, 340, 1920, 420).LineTo(1920, 600).LineTo(0, 600).Close();
        c.Fill(far, Ink.Vertical(360, 600, Ink.Hex("#9fdc6a"), Ink.Hex("#6cb84a")));
        Barn(c, 520, 396, soft);
        Windmill(c, 1420, 400, soft);
        var near = new VectorPath().MoveTo(0, 500).QuadTo(400, 440, 800, 500).QuadTo(1200, 560, 1920, 470).LineTo(1920, 600).LineTo(0, 600).Close();
        c.Fill(near, Ink.Vertical(450, 600, Ink.Hex("#7fcf4a"), Ink.Hex("#4a9a2e")));
        if (!soft)
        {
            for (var i = 0; i < 60; i++)
            {
                // The index sets an even 33-unit spacing and jitter loosens it. The remainder i %
                // 3 picks both a row offset and a colour: i = 4 starts from x 132, gets 10 extra
                // units of y and is yellow.
                var x = (i * 33f) + (Ink.Jitter(i, 4) * 12);
                var y = 520 + (Ink.Jitter(i, 9) * 30) + (i % 3 * 10);
                var col = (i % 3) switch { 0 => Color.White, 1 => Ink.Hex("#ffd23f"), _ => Ink.Hex("#ff7aa8") };
                c.Fill(Ink.Star(x, y, 7, 3.5f, 5), Brush.Solid(col));
            }
            for (var x = 0f; x < 1920; x += 60)
            {
                c.Fill(SceneryKit.Rect(x, 470, 10, 70), Brush.Solid(Color.White));
            }
            c.Fill(SceneryKit.Rect(0, 486, 1920, 8), Brush.Solid(Color.White));
            c.Fill(SceneryKit.Rect(0, 514, 1920, 8), Brush.Solid(Color.White));
        }
    }

    /// <summary>
    /// x is the centre and y the ground line; the walls reach 60 units to each side and the gable
    /// rises 90.
    /// </summary>
    private static void Barn(IVectorCanvas c, float x, float y, bool soft)
    {
        var body = new VectorPath().Polygon(x - 60, y, x - 60, y - 50, x, y - 90, x + 60, y - 50, x + 60, y);
        SceneryKit.Shape(c, body, Brush.Solid(Ink.Hex("#c8322a")), Outline, 3f, soft);
        var door = SceneryKit.Rect(x - 20, y - 44, 40, 44);
        SceneryKit.Shape(c, door, Brush.Solid(Ink.Hex("#f7f2e4")), Outline, 2.5f, soft);
        c.Stroke(new VectorPath().MoveTo(x - 20, y - 44).LineTo(x + 20, y).MoveTo(x + 20, y - 44).LineTo(x - 20, y), Brush.Stroke(Ink.Hex("#c8322a"), 4f));
        // Left open on purpose of the stroke: closing it would draw a line across the front. It
        // overhangs each wall by 8 units.
        var roof = new VectorPath().MoveTo(x - 68, y - 46).LineTo(x, y - 98).LineTo(x + 68, y - 46);
        c.Stroke(roof, Brush.Stroke(Ink.Hex("#f7f2e4"), 8f));
    }

    private static void Windmill(IVectorCanvas c, float x, float y, bool soft)
    {
        var tower = new VectorPath().Polygon(x - 30, y, x - 16, y - 120, x + 16, y - 120, x + 30, y);
        SceneryKit.Shape(c, tower, Ink.Vertical(y - 120, y, Ink.Hex("#f7f2e4"), Ink.Hex("#d9cfb8")), Outline, 3f, soft);
        for (var i = 0; i < 4; i++)
        {
            // Saving and restoring per blade keeps the turns from adding up, giving 20, 110, 200
            // and 290 degrees. Translating first makes the tower top the pivot.
            c.Save();
            c.Translate(x, y - 120);
            c.Rotate(20 + (i * 90));
            var blade = new VectorPath().Polygon(4, -6, 88, -18, 88, 10, 4, 6);
            SceneryKit.Shape(c, blade, Brush.Solid(Ink.Hex("#b57a46")), Outline, 2.5f, soft);
            c.Restore();
        }
        // Drawn after the blades to cover their inner ends, which start 4 units from the pivot.
        c.Fill(Ink.Circle(x, y - 120, 8), Brush.Solid(Outline));
    }

    private static void Valance(IVectorCanvas c, float x, float y, float w, bool soft)
    {
        // A short gingham valance with a scalloped hem.
        var n = 8;
        var p = new VectorPath().MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + 50);
        // The path stands at the right end, so the hem is walked leftwards and the last step lands
        // on x, letting Close form the left side. With w = 644 each scallop is 80.5 wide; its
        // control point at y + 90 pulls the curve down only to y + 70.
        for (var i = n; i > 0; i--)
        {
            var x1 = x + (w * (i - 1) / n);
            p.QuadTo(x + (w * (i - 0.5f) / n), y + 90, x1, y + 50);
        }
        p.Close();
        c.Fill(p, Brush.Solid(Ink.Hex("#fff8ec")));
        c.Save();
        // The check stripes overshoot the cloth (33 columns at a pitch of 22 span more than 644),
        // and this clip trims them to the scalloped shape.
        c.ClipPath(p);
        // Being translucent is what makes the gingham: where a column crosses a row, the two 0.55
        // layers build up to about 0.8 and give a darker square.
        var check = Brush.Solid(Red.WithAlpha(0.55f));
        for (var i = 0; i < w / 20; i++)
        {
            c.Fill(SceneryKit.Rect(x + (i * 22), y, 11, 100), check);
        }
        for (var j = 0; j < 5; j++)
        {
            c.Fill(SceneryKit.Rect(x, y + (j * 22), w, 11), check);
        }
        c.Restore();
        // Outlined after the restore, since the clip would cut away the outer half of the stroke.
        SceneryKit.Edge(c, p, Outline, 3.5f, soft);
        var rod = Ink.Rounded(x - 12, y - 8, w + 24, 14, 7);
        SceneryKit.Shape(c, rod, Brush.Solid(WoodDark), Outline, 3f, soft);
    }

    private static void Wainscot(IVectorCanvas c, bool soft)
    {
        SceneryKit.Staves(c, 0, 650, 1920, 430, 80, Wood, Ink.Hex("#be7f42"), WoodDark, soft);
        // Covers the seam between wall and panelling, as the staves only start at 650.
        var rail = SceneryKit.Rect(0, 632, 1920, 26);
        SceneryKit.Shape(c, rail, Ink.Vertical(632, 658, Ink.Hex("#e8b57a"), WoodDark), Outline, 3f, soft);
    }

    private static void Clock(IVectorCanvas c, float x, float y, bool soft)
    {
        var rim = Ink.Circle(x, y, 68);
        SceneryKit.Shape(c, rim, Brush.Solid(Red), Outline, 4f, soft);
        var face = Ink.Circle(x, y, 54);
        SceneryKit.Shape(c, face, Ink.Glow(x - 10, y - 10, 60, Color.White, Ink.Hex("#f2ead8")), Outline, 2.5f, soft);
        if (!soft)
        {
            for (var i = 0; i < 12; i++)
            {
                // Twelve ticks 30 degrees apart, starting at three o'clock; every third one is
                // thicker and marks a quarter. The hands below are fixed offsets, so the clock
                // does not run.
                var a = i * MathF.Tau / 12;
                Ink.Line(c, x + (MathF.Cos(a) * 42), y + (MathF.Sin(a) * 42), x + (MathF.Cos(a) * 50), y + (MathF.Sin(a) * 50), Outline, i % 3 == 0 ? 5f : 2.5f);
            }
            Ink.Line(c, x, y, x + 26, y - 18, Outline, 6f);
            Ink.Line(c, x, y, x - 6, y - 40, Outline, 4f);
            c.Fill(Ink.Circle(x, y, 6), Brush.Solid(Red));
        }
    }

    private static void FlowerPot(IVectorCanvas c, float x, float y, bool soft)
    {
        for (var i = -1; i <= 1; i++)
        {
            var fx = x + (i * 22);
            // The middle flower stands 16 units taller, at y - 72 against y - 56 for its
            // neighbours.
            var fy = y - 56 - (Math.Abs(i) == 1 ? 0 : 16);
            c.Stroke(new VectorPath().MoveTo(x, y - 20).QuadTo(fx, y - 30, fx, fy), Brush.Stroke(Ink.Hex("#3f8f2a"), 4f));
            var bloom = Ink.Star(fx, fy, 16, 9, 6, 0);
            SceneryKit.Shape(c, bloom, Brush.Solid(i == 0 ? Ink.Hex("#ffd23f") : Ink.Hex("#ff7aa8")), Outline, 2f, soft);
            c.Fill(Ink.Circle(fx, fy, 5), Brush.Solid(Ink.Hex("#b5641a")));
        }
        // Painted after the stems, which start at y - 20, so that the rim at y - 26 hides where
        // they meet.
        var pot = new VectorPath().Polygon(x - 30, y - 26, x + 30, y - 26, x + 22, y + 4, x - 22, y + 4);
        SceneryKit.Shape(c, pot, Ink.Horizontal(x - 30, x + 30, Ink.Hex("#e0703a"), Ink.Hex("#a84820")), Outline, 3f, soft);
    }

    private static void Floor(IVectorCanvas c)
    {
        c.Fill(SceneryKit.Rect(0, 600, 1920, 100), Brush.Solid(Ink.Hex("#f7f2e4")));
        for (var row = 0; row < 3; row++)
        {
            var y0 = 600 + (row * 34);
            for (var i = 0; i < 39; i++)
            {
                if ((i + row) % 2 == 0)
                {
                    // The 39 tiles would reach 1950, so the last one, at 1900, is cut to 20 units.
                    // The three rows end at 702, and the caller's clip removes the excess.
                    c.Fill(SceneryKit.Rect(i * 50, y0, MathF.Min(50, 1920 - (i * 50)), 34), Brush.Solid(Ink.Hex("#c8322a")));
                }
            }
        }
        Ink.Line(c, 0, 600, 1920, 600, Outline, 3f);
    }

    private static void Rail(IVectorCanvas c, float y)
    {
        var rail = Ink.Rounded(0, y, 1920, 28, 6);
        Ink.Outlined(c, rail, Ink.Vertical(y, y + 28, Ink.Hex("#e8b57a"), WoodDark), 3f, Outline);
    }

    private static void Jukebox(IVectorCanvas c, float x, float y)
    {
        // x and y are the top left of a 220-wide cabinet standing on y + 440. The curve covers
        // three quarters of the way to its control points, so the dome peaks near y + 12, not y -
        // 20.
        var body = new VectorPath().MoveTo(x, y + 440).LineTo(x, y + 110).CubicTo(x, y - 20, x + 220, y - 20, x + 220, y + 110).LineTo(x + 220, y + 440).Close();
        Ink.Lifted(c, body, Ink.Horizontal(x, x + 220, Ink.Hex("#e84a3a"), Ink.Hex("#9a1a12")), 4f, Outline, 6);
        var arch = new VectorPath().MoveTo(x + 30, y + 200).LineTo(x + 30, y + 110).CubicTo(x + 30, y + 20, x + 190, y + 20, x + 190, y + 110).LineTo(x + 190, y + 200).Close();
        Ink.Outlined(c, arch, Ink.Vertical(y + 30, y + 200, Ink.Hex("#fff3a0"), Ink.Hex("#ffb02a")), 3f, Outline);
        for (var i = 0; i < 5; i++)
        {
            // No clip applies here: the outer bars begin only about 6 units below the arch's edge,
            // so raising or spreading them would push them through it.
            Ink.Line(c, x + 50 + (i * 30), y + 70, x + 50 + (i * 30), y + 196, Ink.Hex("#ff7a2a"), 6f);
        }
        var grille = Ink.Rounded(x + 40, y + 250, 140, 150, 16);
        Ink.Outlined(c, grille, Brush.Solid(Ink.Hex("#5a2a1a")), 3f, Outline);
        for (var i = 0; i < 6; i++)
        {
            Ink.Line(c, x + 50, y + 270 + (i * 22), x + 170, y + 270 + (i * 22), Ink.Hex("#c9ccd2"), 3f);
        }
        c.Fill(Ink.Rounded(x + 30, y + 214, 160, 24, 6), Brush.Solid(Ink.Hex("#c9ccd2")));
    }

    private static void Sunflower(IVectorCanvas c, float x, float y)
    {
        // The same curve is stroked twice, 12 wide and then 7, leaving a 2.5-unit dark border on
        // each side. Both paths must stay identical.
        c.Stroke(new VectorPath().MoveTo(x, y + 300).QuadTo(x - 10, y + 150, x + 10, y), Brush.Stroke(Outline, 12f));
        c.Stroke(new VectorPath().MoveTo(x, y + 300).QuadTo(x - 10, y + 150, x + 10, y), Brush.Stroke(Ink.Hex("#4f9a2a"), 7f));
        var leaf = new VectorPath().MoveTo(x - 4, y + 170).QuadTo(x - 60, y + 130, x - 90, y + 160).QuadTo(x - 50, y + 190, x - 4, y + 170).Close();
        Ink.Outlined(c, leaf, Brush.Solid(Ink.Hex("#5fb83a")), 3f, Outline);
        var petals = Ink.Star(x + 10, y, 70, 40, 14, 0);
        Ink.Lifted(c, petals, Ink.Glow(x + 10, y, 70, Ink.Hex("#ffe04a"), Ink.Hex("#f2a51a")), 3f, Outline);
        var heart = Ink.Circle(x + 10, y, 32);
        Ink.Outlined(c, heart, Ink.Glow(x + 4, y - 6, 34, Ink.Hex("#a0622a"), Ink.Hex("#5a3014")), 3f, Outline);
        // Comes last so its rim at y + 290 covers the foot of the stem at y + 300.
        var pot = new VectorPath().Polygon(x - 60, y + 290, x + 60, y + 290, x + 46, y + 380, x - 46, y + 380);
        Ink.Lifted(c, pot, Ink.Horizontal(x - 60, x + 60, Ink.Hex("#e0703a"), Ink.Hex("#a84820")), 3.5f, Outline);
    }

    /// <summary>
    /// Only x varies; the heights are fixed to the Restaurant layout. The seat is painted last and
    /// overlaps the pole's top by 8 units (470 to 478), hiding the join.
    /// </summary>
    private static void Stool(IVectorCanvas c, float x)
    {
        var pole = SceneryKit.Rect(x - 8, 470, 16, 190);
        Ink.Outlined(c, pole, Ink.Horizontal(x - 8, x + 8, Ink.Hex("#eef0f4"), Ink.Hex("#8a8e96")), 2.5f, Outline);
        var foot = Ink.Oval(x, 664, 60, 14);
        Ink.Outlined(c, foot, Brush.Solid(Ink.Hex("#a9adb5")), 3f, Outline);
        var seat = Ink.Rounded(x - 70, 440, 140, 38, 18);
        Ink.Lifted(c, seat, Ink.Vertical(440, 478, Ink.Hex("#f0564a"), Ink.Hex("#a8201a")), 3.5f, Outline);
    }
}
