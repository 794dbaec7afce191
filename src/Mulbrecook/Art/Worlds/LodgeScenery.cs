/*
 * Paints the mountain-lodge scenery: a 1920x1080 backdrop with a night window and a fireplace, and
 * a 1920x700 restaurant front with a stone wall and props. Both entry methods save the canvas,
 * stretch the design box to the requested size, clip to it and paint back to front before
 * restoring, so call order decides what covers what. Many helpers hold fixed coordinates that must
 * agree with each other, such as the night view with the window and the bulbs with their wire. The
 * soft flag leaves out small details in the backdrop and ends it with a haze.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>World 3: a log-cabin lodge high in the mountains on a snowy night; warm firelight inside, moonlit peaks outside.</summary>
internal static class LodgeScenery
{
    /// <summary>
    /// Has to be passed on explicitly, as Ink would otherwise use its own default outline colour.
    /// </summary>
    private static readonly Color Outline = Ink.Hex("#2a170a");
    private static readonly Color Log = Ink.Hex("#a8703f");
    private static readonly Color LogDark = Ink.Hex("#6e4322");
    private static readonly Color Tartan = Ink.Hex("#b8262e");
    private static readonly Color Pine = Ink.Hex("#1f4a3a");

    public static void Background(IVectorCanvas c, float w, float h, bool soft)
    {
        c.Save();
        Ink.Stretch(c, w, h, 1920, 1080);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 1080));
        // The logs fill the whole scene, so each later item can be moved without uncovering bare
        // canvas.
        Logs(c, 0, 0, 1920, 1080, soft);
        SceneryKit.Window(c, 110, 170, 620, 390, 2, 2, LogDark, Outline, soft, Night);
        // The y of 560 is the window's bottom edge (170 + 390), so the snow lies along the sill.
        Snowdrift(c, 110, 560, 620, soft);
        // The left curtain goes first because it also draws the rod for both; the right one is
        // then painted over the rod.
        Curtain(c, 60, 130, soft, left: true);
        Curtain(c, 700, 130, soft, left: false);
        Fireplace(c, 1260, soft);
        Lights(c, soft);
        SceneryKit.Sign(c, 790, 300, 340, 100, "SNOWY LODGE", LogDark, Ink.Hex("#f4e6cf"), Outline, soft);
        Skis(c, 960, 180, soft);
        // Comes last so that the haze tints all the items painted before it.
        if (soft)
        {
            SceneryKit.Haze(c, Ink.Hex("#3a3550"), 1920, 1080);
        }
        c.Restore();
    }

    public static void Restaurant(IVectorCanvas c, float w, float h)
    {
        c.Save();
        Ink.Stretch(c, w, h, 1920, 700);
        c.ClipPath(SceneryKit.Rect(0, 0, 1920, 700));
        SceneryKit.Boards(c, 0, 600, 1920, 100, 33, Ink.Hex("#6e4322"), Ink.Hex("#5a3418"), Outline, false, 2);
        Stones(c, 0, 250, 1920, 350);
        // Spans y 226 to 256 and hides the top edge of the stone wall at 250.
        var rail = Ink.Rounded(0, 226, 1920, 30, 8);
        Ink.Outlined(c, rail, Ink.Vertical(226, 256, Ink.Hex("#c48a54"), LogDark), 3f, Outline);
        Rug(c, 960, 650);
        // This and the next two props get 600, the line where the wall meets the floorboards, as
        // the y they stand on.
        Firewood(c, 190, 600);
        Boots(c, 1360, 600);
        Sled(c, 1720, 600);
        c.Restore();
    }

    private static void Logs(IVectorCanvas c, float x, float y, float w, float h, bool soft)
    {
        const float height = 72;
        c.Fill(SceneryKit.Rect(x, y, w, h), Brush.Solid(Ink.Darker(LogDark, 0.3f)));
        var i = 0;
        // At 72 units per log, the 1080-high wall takes exactly 15 rows. The dark fill beneath
        // shows through where the rounded ends curve away.
        for (var ly = y; ly < y + h; ly += height, i++)
        {
            // Each log runs 20 units past both sides, which pushes most of its 36-unit rounding
            // out of view; the caller's clip removes the overhang.
            var log = Ink.Rounded(x - 20, ly, w + 40, height, height / 2);
            // Jitter gives -1 to 1, which becomes a blend of 0 to 1 between two browns, the same
            // for a given row on each repaint.
            var tint = Log.Lerp(Ink.Hex("#9a6233"), 0.5f + (0.5f * Ink.Jitter(i, 4)));
            c.Fill(log, Ink.Vertical(ly, ly + height, Ink.Lighter(tint, 0.15f), Ink.Darker(tint, 0.25f)));
            if (!soft)
            {
                c.Stroke(log, Brush.Stroke(Outline.WithAlpha(0.8f), 3f));
                for (var k = 0; k < 4; k++)
                {
                    // Four grain marks per log, 480 apart and shifted by up to 100. The spacing is
                    // fixed for a 1920-wide wall and does not follow w: the last mark ends at 1840
                    // at most.
                    var gx = x + 120 + (k * 480) + (Ink.Jitter(i + k, 8) * 100);
                    c.Stroke(new VectorPath().MoveTo(gx, ly + 26).QuadTo(gx + 90, ly + 20, gx + 180, ly + 28), Brush.Stroke(LogDark.WithAlpha(0.6f), 2.2f));
                }
            }
        }
    }

    /// <summary>
    /// Runs as the window's callback and is laid out for that window only. The peaks and snow stop
    /// short of x 800, so moving the window further right would show bare sky.
    /// </summary>
    private static void Night(IVectorCanvas c, bool soft)
    {
        c.Fill(SceneryKit.Rect(0, 140, 1920, 460), Ink.Vertical(140, 520, Ink.Hex("#0d1838"), Ink.Hex("#3a5a94")));
        if (!soft)
        {
            for (var i = 0; i < 60; i++)
            {
                // Jitter + 1 runs from 0 to 2, so x covers 110 to 730, the window's width, and y
                // covers 170 to 390, its upper part.
                var sx = 110 + ((Ink.Jitter(i, 3) + 1f) * 310f);
                var sy = 170 + ((Ink.Jitter(i, 6) + 1f) * 110f);
                c.Fill(Ink.Star(sx, sy, i % 7 == 0 ? 6 : 3, 1.2f, 4), Brush.Solid(Color.White.WithAlpha(0.9f)));
            }
        }
        c.Fill(Ink.Circle(590, 250, 90), Ink.Glow(590, 250, 90, Ink.Hex("#fff8d8").WithAlpha(0.5f), Ink.Hex("#fff8d8").WithAlpha(0f)));
        // The crescent lies between two curves sharing their end points: halfway down, the outer
        // one reaches x 556 and the inner one 574, so it is 18 thick there.
        var moon = new VectorPath().MoveTo(604, 208).CubicTo(546, 196, 534, 296, 604, 292).CubicTo(566, 278, 562, 222, 604, 208).Close();
        c.Fill(moon, Ink.Glow(575, 250, 44, Ink.Hex("#fffbe8"), Ink.Hex("#f2e2a0")));
        Peak(c, 240, 300, 230, soft);
        Peak(c, 520, 330, 260, soft);
        // The lowest peak is painted last and so stands in front of the other two.
        Peak(c, 380, 360, 200, soft);
        // The snow's upper edge stays between y 480 and 500, above the peaks' base at 520, so
        // their flat bottoms are hidden.
        var snow = new VectorPath().MoveTo(0, 500).QuadTo(400, 460, 800, 500).LineTo(800, 600).LineTo(0, 600).Close();
        c.Fill(snow, Ink.Vertical(460, 600, Ink.Hex("#e8f0ff"), Ink.Hex("#a8bce0")));
        foreach (var (x, s) in new[] { (170f, 1f), (260f, 0.7f), (650f, 1.1f), (560f, 0.8f), (430f, 0.6f) })
        {
            Tree(c, x, 510, s, soft);
        }
        if (!soft)
        {
            for (var i = 0; i < 40; i++)
            {
                var fx = 110 + ((Ink.Jitter(i, 13) + 1f) * 310f);
                // Unlike the stars, the flakes fall over the window's whole height, y 170 to 560,
                // and are painted last so that they pass in front of the trees.
                var fy = 170 + ((Ink.Jitter(i, 17) + 1f) * 195f);
                c.Fill(Ink.Circle(fx, fy, 3 + (i % 3)), Brush.Solid(Color.White.WithAlpha(0.85f)));
            }
        }
    }

    /// <summary>
    /// Here top is the y of the summit and half is half the width of the base. The base is fixed at
    /// y 520, so top must be smaller than that.
    /// </summary>
    private static void Peak(IVectorCanvas c, float x, float top, float half, bool soft)
    {
        var mountain = new VectorPath().Polygon(x - half, 520, x, top, x + half, 520);
        c.Fill(mountain, Ink.Horizontal(x - half, x + half, Ink.Hex("#5a74a8"), Ink.Hex("#2e4270")));
        var cap = new VectorPath().Polygon(x - (half * 0.35f), top + 70, x, top, x + (half * 0.35f), top + 70, x + (half * 0.15f), top + 56, x, top + 78, x - (half * 0.12f), top + 58);
        c.Fill(cap, Brush.Solid(Ink.Hex("#f2f6ff")));
        // The edge follows the snow cap so that the outline stays unbroken at the summit.
        SceneryKit.Edge(c, mountain, Ink.Hex("#1a2848"), 3f, soft);
    }

    private static void Tree(IVectorCanvas c, float x, float y, float s, bool soft)
    {
        c.Fill(SceneryKit.Rect(x - (6 * s), y - (20 * s), 12 * s, 24 * s), Brush.Solid(Ink.Hex("#3a2212")));
        for (var k = 0; k < 3; k++)
        {
            // Tiers rise by 34 but are 60 tall, so each overlaps the one below by 26 and hides its
            // tip. Half widths are 60, 46 and 32, all times s; at s = 1 the tree stands 148 above
            // y.
            var ty = y - (20 * s) - (k * 34 * s);
            var wdt = (60 - (k * 14)) * s;
            var tier = new VectorPath().Polygon(x - wdt, ty, x, ty - (60 * s), x + wdt, ty);
            SceneryKit.Shape(c, tier, Brush.Solid(Pine), Ink.Hex("#0e2218"), 2.5f, soft);
            // The snow's side points are halfway up at half the tier's width, which puts them
            // exactly on its sloping sides.
            c.Fill(new VectorPath().Polygon(x - (wdt * 0.5f), ty - (30 * s), x, ty - (60 * s), x + (wdt * 0.5f), ty - (30 * s), x, ty - (22 * s)), Brush.Solid(Color.White.WithAlpha(0.9f)));
        }
    }

    private static void Snowdrift(IVectorCanvas c, float x, float y, float w, bool soft)
    {
        var drift = new VectorPath().MoveTo(x - 30, y + 20);
        for (var i = 0; i < 6; i++)
        {
            // Splits the width plus 30 on each side into six arcs. For x 110 and w 620 they run
            // from 80 to 760, about 113 each.
            var x0 = x - 30 + ((w + 60) * i / 6);
            var x1 = x - 30 + ((w + 60) * (i + 1) / 6);
            // All arcs end at y + 20 and only the control point varies. A curve rises halfway to
            // it, so with no jitter the crest is at y + 3, just below the sill line.
            drift.QuadTo((x0 + x1) / 2, y - 14 - (Ink.Jitter(i, 2) * 8), x1, y + 20);
        }
        drift.Close();
        SceneryKit.Shape(c, drift, Ink.Vertical(y - 20, y + 20, Color.White, Ink.Hex("#d8e4f4")), Ink.Hex("#6a7a98"), 3f, soft);
    }

    private static void Curtain(IVectorCanvas c, float x, float y, bool soft, bool left)
    {
        // Tartan, gathered and tied back to the window's side.
        var dir = left ? 1f : -1f;
        var edge = x + (dir * 90);
        var p = new VectorPath().MoveTo(x, y).LineTo(x + (dir * 110), y).QuadTo(edge + (dir * 10), y + 220, x + (dir * 40), y + 300)
            .QuadTo(edge, y + 380, x + (dir * 80), y + 480).LineTo(x, y + 480).Close();
        c.Fill(p, Brush.Solid(Tartan));
        c.Save();
        c.ClipPath(p);
        // The stripes are always drawn left to right, so the right curtain needs a start 120 to
        // the left of x. The pattern is 130 wide, more than the cloth's 110, and the clip trims
        // the rest.
        var minX = left ? x : x - 120;
        for (var i = 0; i < 7; i++)
        {
            c.Fill(SceneryKit.Rect(minX + (i * 20), y, 7, 480), Brush.Solid(Ink.Hex("#1f3a2a").WithAlpha(0.6f)));
        }
        for (var j = 0; j < 24; j++)
        {
            // 24 rows of 20 cover the full 480 height. Each has a dark band from 0 to 7 and a thin
            // yellow one from 12 to 14; the see-through colours darken where they cross the
            // upright stripes.
            c.Fill(SceneryKit.Rect(minX, y + (j * 20), 130, 7), Brush.Solid(Ink.Hex("#1f3a2a").WithAlpha(0.6f)));
            c.Fill(SceneryKit.Rect(minX, y + (j * 20) + 12, 130, 2), Brush.Solid(Ink.Hex("#ffd23f").WithAlpha(0.6f)));
        }
        c.Restore();
        SceneryKit.Edge(c, p, Outline, 3.5f, soft);
        // Sits around y + 300, where the cloth narrows to 40 units; at 64 wide the tie reaches
        // past it.
        var tie = Ink.Rounded(x + (left ? 0 : -64), y + 290, 64, 18, 9);
        SceneryKit.Shape(c, tie, Brush.Solid(Ink.Hex("#ffd23f")), Outline, 3f, soft);
        if (left)
        {
            // 740 wide from x - 20, so with x at 60 it runs from 40 to 780 and carries both
            // curtains.
            var rod = Ink.Rounded(x - 20, y - 14, 740, 16, 8);
            SceneryKit.Shape(c, rod, Brush.Solid(Ink.Hex("#3c3c44")), Outline, 3f, soft);
        }
    }

    /// <summary>
    /// Only x can be moved; all heights are fixed. The order matters: stonework, opening, glow,
    /// flames and logs, then the mantel and what hangs from or stands on it.
    /// </summary>
    private static void Fireplace(IVectorCanvas c, float x, bool soft)
    {
        var chimney = SceneryKit.Rect(x + 60, 0, 420, 300);
        Stones(c, x + 60, 0, 420, 300, soft);
        SceneryKit.Edge(c, chimney, Outline, 4f, soft);
        var body = SceneryKit.Rect(x, 330, 540, 420);
        Stones(c, x, 330, 540, 420, soft);
        SceneryKit.Edge(c, body, Outline, 4f, soft);
        var mouth = new VectorPath().MoveTo(x + 110, 750).LineTo(x + 110, 520).QuadTo(x + 270, 430, x + 430, 520).LineTo(x + 430, 750).Close();
        c.Fill(mouth, Brush.Solid(Ink.Hex("#1a0d06")));
        // Not clipped to the opening, so some of the warm light spills onto the stones around it.
        c.Fill(Ink.Circle(x + 270, 640, 170), Ink.Glow(x + 270, 660, 170, Ink.Hex("#ffb03a").WithAlpha(0.8f), Ink.Hex("#ff6a1a").WithAlpha(0f)));
        foreach (var (fx, fh, col) in new[] { (x + 220, 150f, "#ff6a1a"), (x + 300, 180f, "#ff8a2a"), (x + 260, 120f, "#ffd23f"), (x + 340, 110f, "#ffd23f") })
        {
            // Every flame stands on y 700 with its tip fh above it, so the tallest reaches 520,
            // under the arch. The yellow ones come later in the list to lie over the orange.
            var flame = new VectorPath().MoveTo(fx - 40, 700).CubicTo(fx - 50, 700 - (fh * 0.5f), fx - 6, 700 - (fh * 0.7f), fx, 700 - fh)
                .CubicTo(fx + 10, 700 - (fh * 0.6f), fx + 50, 700 - (fh * 0.4f), fx + 40, 700).Close();
            c.Fill(flame, Brush.Solid(Ink.Hex(col)));
        }
        foreach (var (lx, a) in new[] { (x + 230, -12f), (x + 310, 12f) })
        {
            c.Save();
            // The logs are painted after the flames, centred at 712, so they cover the flames'
            // flat feet. Opposite tilts of 12 degrees make them cross.
            c.Translate(lx, 712);
            c.Rotate(a);
            var log = Ink.Rounded(-80, -14, 160, 28, 14);
            SceneryKit.Shape(c, log, Brush.Solid(LogDark), Outline, 3f, soft);
            c.Restore();
        }
        // Covers the gap between the chimney, which ends at 300, and the hearth, which starts at
        // 330.
        var mantel = Ink.Rounded(x - 30, 296, 600, 44, 8);
        SceneryKit.Shape(c, mantel, Ink.Vertical(296, 340, Ink.Hex("#c48a54"), LogDark), Outline, 4f, soft);
        Antlers(c, x + 270, 150, soft);
        foreach (var (sx, colour) in new[] { (x + 60, Tartan), (x + 480, Ink.Hex("#2f7a3a")) })
        {
            var sock = new VectorPath().MoveTo(sx - 22, 340).LineTo(sx + 22, 340).LineTo(sx + 22, 420).QuadTo(sx + 22, 446, sx - 4, 446)
                .LineTo(sx - 30, 446).QuadTo(sx - 46, 440, sx - 40, 424).LineTo(sx - 22, 410).Close();
            SceneryKit.Shape(c, sock, Brush.Solid(colour), Outline, 3f, soft);
            // The cuff starts at 336, 4 units above the mantel's lower edge, so the stocking looks
            // hooked onto it.
            var cuff = Ink.Rounded(sx - 26, 336, 52, 20, 6);
            SceneryKit.Shape(c, cuff, Brush.Solid(Color.White), Outline, 2.5f, soft);
        }
        if (!soft)
        {
            foreach (var cx in new[] { x + 150f, x + 390f })
            {
                // 60 high from 236, which puts its foot on the mantel's top edge at 296.
                var candle = Ink.Rounded(cx - 12, 236, 24, 60, 4);
                Ink.Outlined(c, candle, Brush.Solid(Ink.Hex("#f4e6cf")), 2.5f, Outline);
                c.Fill(Ink.Circle(cx, 226, 22), Ink.Glow(cx, 226, 22, Ink.Hex("#fff2b0").WithAlpha(0.8f), Ink.Hex("#fff2b0").WithAlpha(0f)));
                c.Fill(new VectorPath().MoveTo(cx, 212).QuadTo(cx + 8, 228, cx, 234).QuadTo(cx - 8, 228, cx, 212).Close(), Brush.Solid(Ink.Hex("#ffb02a")));
            }
        }
    }

    /// <summary>
    /// The rectangle is filled with mortar colour first, and the 3-unit margins around each stone
    /// let it show as joints. Stones are cut at the rectangle's sides, so no clip is needed.
    /// </summary>
    private static void Stones(IVectorCanvas c, float x, float y, float w, float h, bool soft = false)
    {
        c.Fill(SceneryKit.Rect(x, y, w, h), Brush.Solid(Ink.Hex("#5a5a62")));
        const float row = 50;
        var r = 0;
        for (var sy = y; sy < y + h; sy += row, r++)
        {
            // Odd rows start half a stone further left, so the upright joints alternate as in
            // brickwork.
            var offset = r % 2 == 0 ? 0f : 45f;
            var k = 0;
            for (var sx = x - offset; sx < x + w; sx += 90, k++)
            {
                // Trims stones that cross the edge. In an odd row at x 1320, the first stone
                // starts at 1275 and is cut to 1323 to 1362, 39 wide.
                var left = MathF.Max(sx + 3, x + 3);
                var right = MathF.Min(sx + 87, x + w - 3);
                var bottom = MathF.Min(sy + row - 3, y + h - 3);
                // Leaves out slivers under 8 units, which would also give a rounded rectangle
                // little or no size.
                if (right - left < 8 || bottom - sy < 8)
                {
                    continue;
                }
                var stone = Ink.Rounded(left, sy + 3, right - left, bottom - sy - 3, 14);
                // Multiplying the row by 31 gives each stone its own jitter index as long as a row
                // has at most 31 stones; the widest wall here has 22.
                var tone = Ink.Hex("#9a9aa4").Lerp(Ink.Hex("#7a7a86"), 0.5f + (0.5f * Ink.Jitter(k + (r * 31), 5)));
                c.Fill(stone, Ink.Vertical(sy, sy + row, Ink.Lighter(tone, 0.15f), Ink.Darker(tone, 0.15f)));
                SceneryKit.Edge(c, stone, Ink.Hex("#3a3a42"), 2f, soft);
            }
        }
    }

    private static void Antlers(IVectorCanvas c, float x, float y, bool soft)
    {
        var plaque = Ink.Oval(x, y + 40, 50, 60);
        SceneryKit.Shape(c, plaque, Ink.Vertical(y - 20, y + 100, Ink.Hex("#c48a54"), LogDark), Outline, 3.5f, soft);
        foreach (var dir in new[] { -1f, 1f })
        {
            var beam = new VectorPath().MoveTo(x + (dir * 14), y + 30).CubicTo(x + (dir * 70), y + 10, x + (dir * 100), y - 40, x + (dir * 90), y - 100);
            var tine1 = new VectorPath().MoveTo(x + (dir * 62), y + 4).LineTo(x + (dir * 50), y - 56);
            var tine2 = new VectorPath().MoveTo(x + (dir * 90), y - 40).LineTo(x + (dir * 130), y - 80);
            foreach (var (colour, width) in new[] { (Outline, 20f), (Ink.Hex("#f0dfc0"), 13f) })
            {
                // In soft mode the dark pass is skipped by comparing colours, so the pale colour
                // must stay different from Outline.
                if (soft && colour == Outline)
                {
                    continue;
                }
                var brush = Brush.Stroke(colour, width);
                c.Stroke(beam, brush);
                c.Stroke(tine1, brush);
                c.Stroke(tine2, brush);
            }
        }
    }

    private static void Lights(IVectorCanvas c, bool soft)
    {
        var wire = new VectorPath().MoveTo(0, 40).QuadTo(360, 140, 740, 50).QuadTo(960, 10, 1240, 60);
        c.Stroke(wire, Brush.Stroke(Ink.Hex("#1a1a1a"), 3f));
        var colours = new[] { "#ffd23f", "#ff5a4a", "#5ad06a", "#5aa8ff" };
        for (var i = 0; i < 18; i++)
        {
            // Bulbs are spread over the wire's two curves, the first 60 percent on the left one: i
            // 0 to 10 there, 11 to 17 on the other. No bulb reaches t = 1, so the wire's last
            // stretch stays bare.
            var t = i / 18f;
            float bx, by;
            if (t < 0.6f)
            {
                // Rescales t to 0..1 within this curve; the formulas repeat the wire's control
                // points and must change with them. For i = 9, t is 0.5 and u is 0.83, which gives
                // about (614, 75), and the bulb hangs 16 lower.
                var u = t / 0.6f;
                bx = ((1 - u) * (1 - u) * 0) + (2 * (1 - u) * u * 360) + (u * u * 740);
                by = ((1 - u) * (1 - u) * 40) + (2 * (1 - u) * u * 140) + (u * u * 50);
            }
            else
            {
                var u = (t - 0.6f) / 0.4f;
                bx = ((1 - u) * (1 - u) * 740) + (2 * (1 - u) * u * 960) + (u * u * 1240);
                by = ((1 - u) * (1 - u) * 50) + (2 * (1 - u) * u * 10) + (u * u * 60);
            }
            var colour = Ink.Hex(colours[i % colours.Length]);
            c.Fill(Ink.Circle(bx, by + 16, 26), Ink.Glow(bx, by + 16, 26, colour.WithAlpha(0.6f), colour.WithAlpha(0f)));
            var bulb = Ink.Oval(bx, by + 16, 8, 12);
            SceneryKit.Shape(c, bulb, Brush.Solid(Ink.Lighter(colour, 0.3f)), Outline, 2f, soft);
        }
    }

    private static void Skis(IVectorCanvas c, float x, float y, bool soft)
    {
        foreach (var (a, colour) in new[] { (-22f, Tartan), (22f, Ink.Hex("#2f6ab0")) })
        {
            c.Save();
            // Both skis turn about the same point, near their bindings, so tilts of -22 and 22
            // degrees form an X with the second ski on top.
            c.Translate(x, y);
            c.Rotate(a);
            var ski = new VectorPath().MoveTo(-14, 120).LineTo(-14, -100).QuadTo(-14, -136, 0, -140).QuadTo(14, -136, 14, -100).LineTo(14, 120).Close();
            SceneryKit.Shape(c, ski, Brush.Solid(colour), Outline, 3f, soft);
            c.Fill(SceneryKit.Rect(-14, -10, 28, 22), Brush.Solid(Ink.Hex("#3c3c44")));
            c.Restore();
        }
    }

    private static void Rug(IVectorCanvas c, float x, float y)
    {
        var rug = Ink.Oval(x, y, 420, 44);
        Ink.Outlined(c, rug, Brush.Solid(Tartan), 3f, Outline);
        c.Stroke(Ink.Oval(x, y, 380, 34), Brush.Stroke(Ink.Hex("#ffd23f"), 4f));
        c.Stroke(Ink.Oval(x, y, 330, 24), Brush.Stroke(Ink.Hex("#1f3a2a"), 6f));
    }

    private static void Firewood(IVectorCanvas c, float x, float bottom)
    {
        var rows = new[] { 4, 3, 2 };
        for (var r = 0; r < rows.Length; r++)
        {
            for (var k = 0; k < rows[r]; k++)
            {
                // Starting (n - 1) * 40 left of x centres each row and shifts it half a log from
                // the row below, so logs rest in the gaps. For x = 190 the first row is at 70,
                // 150, 230 and 310, the second at 110, 190 and 270.
                var cx = x - ((rows[r] - 1) * 40) + (k * 80);
                var cy = bottom - 40 - (r * 72);
                var end = Ink.Circle(cx, cy, 38);
                Ink.Outlined(c, end, Ink.Glow(cx, cy, 38, Ink.Hex("#f0d0a0"), Ink.Hex("#b07a44")), 3.5f, Outline);
                c.Stroke(Ink.Circle(cx, cy, 24), Brush.Stroke(Ink.Hex("#a0683a"), 2f));
                c.Stroke(Ink.Circle(cx, cy, 11), Brush.Stroke(Ink.Hex("#a0683a"), 2f));
                // The bark ring comes last, covering radii 33.5 to 38.5, and so hides the rim of
                // the pale cut face.
                c.Stroke(Ink.Circle(cx, cy, 36), Brush.Stroke(LogDark, 5f));
            }
        }
    }

    private static void Boots(IVectorCanvas c, float x, float bottom)
    {
        // Both toes point right, so the pair overlaps: for x = 1360 the first boot spans 1276 to
        // 1384 and the second starts at 1376, in front of it.
        foreach (var bx in new[] { x - 50, x + 50 })
        {
            var boot = new VectorPath().MoveTo(bx - 30, bottom - 150).LineTo(bx + 20, bottom - 150).LineTo(bx + 20, bottom - 50)
                .QuadTo(bx + 70, bottom - 46, bx + 74, bottom - 16).LineTo(bx + 74, bottom).LineTo(bx - 34, bottom).Close();
            Ink.Lifted(c, boot, Ink.Horizontal(bx - 34, bx + 74, Ink.Hex("#8a5a34"), Ink.Hex("#4f2f18")), 3.5f, Outline);
            var cuff = Ink.Rounded(bx - 36, bottom - 168, 62, 30, 12);
            Ink.Outlined(c, cuff, Brush.Solid(Ink.Hex("#f4ecde")), 3f, Outline);
        }
    }

    private static void Sled(IVectorCanvas c, float x, float bottom)
    {
        var runner = new VectorPath().MoveTo(x - 150, bottom - 10).LineTo(x + 130, bottom - 10).QuadTo(x + 170, bottom - 10, x + 170, bottom - 50);
        c.Stroke(runner, Brush.Stroke(Outline, 14f));
        c.Stroke(runner, Brush.Stroke(Tartan, 8f));
        foreach (var lx in new[] { x - 110, x + 90 })
        {
            // The legs run from the runner up to bottom - 60, which is 8 units inside the deck;
            // the deck is painted afterwards and hides their tops.
            c.Fill(SceneryKit.Rect(lx, bottom - 60, 14, 50), Brush.Solid(LogDark));
        }
        var deck = Ink.Rounded(x - 150, bottom - 80, 290, 28, 8);
        Ink.Outlined(c, deck, Ink.Vertical(bottom - 80, bottom - 52, Ink.Hex("#d8a06a"), Ink.Hex("#8a5a34")), 3f, Outline);
    }
}
