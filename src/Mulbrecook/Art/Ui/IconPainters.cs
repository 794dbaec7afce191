/*
 * Draws each icon in a fixed space of 128 by 128 units and leaves all sizing to one helper. An
 * icon method passes its drawing steps to Icon, which fits that space into the caller's box, runs
 * the steps and restores the canvas. The steps build paths and hand them to Glyph or GlyphLine,
 * which lay a dark rim first and white over it, or call Emblems for the coloured pictures. Later
 * shapes cover earlier ones, so the order of calls inside an icon is part of its look. Nothing is
 * kept between calls.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>
/// The interface's icons, designed on a 128-unit square and fitted into the shown box: white glyphs
/// with a dark outline so they read on any button colour, and a few coloured emblems.
/// </summary>
internal static class IconPainters
{
    private const float S = 128;
    /// <summary>
    /// Rim width that stays visible on each side of a white shape, in design units, so it scales
    /// with the icon.
    /// </summary>
    private const float Edge = 7;
    /// <summary>
    /// Besides the rims, this colour fills the details that look cut into the white, such as the
    /// door, the gear's hub and the ribbon.
    /// </summary>
    private static readonly Color GlyphOutline = Ink.Rgb(0x3A2618, 0.9f);

    public static void Play(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        Glyph(c, new VectorPath().MoveTo(42, 26).LineTo(102, 64).LineTo(42, 102).Close()));

    /// <summary>
    /// Both bars share one path. The gap from 56 to 72 is 16 units and the two rims take 7 each, so
    /// only 2 units stay clear between them.
    /// </summary>
    public static void Pause(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        Glyph(c, new VectorPath().RoundRect(34, 26, 22, 76, 6).RoundRect(72, 26, 22, 76, 6)));

    public static void Home(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        var house = new VectorPath().MoveTo(64, 18).LineTo(112, 60).LineTo(98, 60).LineTo(98, 106).LineTo(30, 106).LineTo(30, 60).LineTo(16, 60).Close();
        Glyph(c, house);
        c.Fill(Ink.Rounded(54, 74, 20, 32, 4), Brush.Solid(GlyphOutline));
        // The chimney comes last so that its rim shows over the roof. Its foot at y 46 lies just
        // below the roof's slope, which is at about 44 there, so no gap opens.
        Glyph(c, Ink.Rounded(82, 24, 12, 22, 2));
    });

    public static void Restart(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        // The arc sweeps 290 degrees clockwise and leaves a 70 degree gap at the top. Its start,
        // near (81, 37), is hidden by the arrowhead drawn next.
        GlyphLine(c, Ink.Arc(64, 66, 34, -60, 230, 32), 14);
        Glyph(c, new VectorPath().Polygon(86, 14, 108, 44, 74, 48));
    });

    public static void Next(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        Glyph(c, new VectorPath().Polygon(20, 50, 66, 50, 66, 26, 110, 64, 66, 102, 66, 78, 20, 78)));

    public static void Settings(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        var gear = new VectorPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth, 11.25 degrees apart. The half-step shift puts points 0
            // and 1 at -5.6 and +5.6 degrees, which centres the first tooth on the right-hand
            // axis.
            var a = (i * MathF.PI * 2 / (teeth * 4)) - (MathF.PI / (teeth * 4));
            // Points 0 and 1 of each four form the tooth's tip at radius 50, and points 2 and 3
            // the valley at 38.
            var r = (i % 4) is 0 or 1 ? 50f : 38f;
            var x = 64 + (r * MathF.Cos(a));
            var y = 64 + (r * MathF.Sin(a));
            if (i == 0)
            {
                gear.MoveTo(x, y);
            }
            else
            {
                gear.LineTo(x, y);
            }
        }
        gear.Close();
        Glyph(c, gear);
        c.Fill(Ink.Circle(64, 64, 15), Brush.Solid(GlyphOutline));
    });

    public static void Shop(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        GlyphLine(c, new VectorPath().MoveTo(12, 26).LineTo(28, 26).LineTo(40, 86).LineTo(100, 86), 10);
        // The basket covers the lower part of the handle line, so it has to follow it.
        Glyph(c, new VectorPath().Polygon(32, 36, 114, 36, 104, 74, 40, 74));
        Glyph(c, Ink.Circle(46, 102, 10));
        Glyph(c, Ink.Circle(94, 102, 10));
    });

    /// <summary>
    /// The squares are 8 units apart, less than two rims together. Keeping them in one path strokes
    /// all the rims before any white is filled.
    /// </summary>
    public static void MoreGames(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        Glyph(c, new VectorPath().RoundRect(22, 22, 38, 38, 9).RoundRect(68, 22, 38, 38, 9).RoundRect(22, 68, 38, 38, 9).RoundRect(68, 68, 38, 38, 9)));

    public static void Gift(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        var bow = new VectorPath().MoveTo(64, 40).CubicTo(40, 10, 22, 30, 40, 42).Close().MoveTo(64, 40).CubicTo(88, 10, 106, 30, 88, 42).Close();
        Glyph(c, bow);
        Glyph(c, Ink.Rounded(24, 58, 80, 52, 6));
        // The lid overlaps the box by 4 units and covers the foot of the bow, so it is drawn after
        // both.
        Glyph(c, Ink.Rounded(16, 40, 96, 22, 6));
        var ribbon = Brush.Solid(GlyphOutline);
        c.Fill(Ink.Rounded(58, 40, 12, 70, 2), ribbon);
    });

    /// <summary>
    /// Both arms belong to one path, so the whole rim lies under the whole white stroke. Drawn one
    /// by one, the second arm's rim would cut across the first.
    /// </summary>
    public static void Close(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        GlyphLine(c, new VectorPath().MoveTo(32, 32).LineTo(96, 96).MoveTo(96, 32).LineTo(32, 96), 20));

    public static void ArrowLeft(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        GlyphLine(c, new VectorPath().MoveTo(80, 22).LineTo(38, 64).LineTo(80, 106), 22));

    /// <summary>
    /// Mirror image of ArrowLeft about x 64: 80 becomes 48 and 38 becomes 90. Change both together
    /// to keep them a pair.
    /// </summary>
    public static void ArrowRight(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        GlyphLine(c, new VectorPath().MoveTo(48, 22).LineTo(90, 64).LineTo(48, 106), 22));

    public static void Music(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        var note = new VectorPath().MoveTo(44, 96).LineTo(44, 30).LineTo(100, 18).LineTo(100, 86);
        GlyphLine(c, note, 10);
        // Thickens the bar between the two stems, whose line alone is only 10 units wide.
        Glyph(c, new VectorPath().Polygon(44, 30, 100, 18, 100, 36, 44, 48));
        Glyph(c, Ink.Oval(34, 96, 15, 12));
        Glyph(c, Ink.Oval(90, 86, 15, 12));
    });

    public static void Sound(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        Glyph(c, new VectorPath().Polygon(16, 48, 38, 48, 66, 22, 66, 106, 38, 80, 16, 80));
        GlyphLine(c, Ink.Arc(70, 64, 20, -45, 45, 10), 9);
        // With its rim this arc spans radii 26.5 to 49.5, while the white of the inner one ends at
        // 24.5, so the later rim does not eat into it.
        GlyphLine(c, Ink.Arc(70, 64, 38, -45, 45, 14), 9);
    });

    public static void OffMark(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        // One segment is stroked three times from widest to narrowest. Widths 28, 22 and 16 leave
        // 3 units of white and 3 of dark on each side of the red core; another order would hide
        // the narrower bands.
        var slash = Ink.Segment(24, 24, 104, 104);
        c.Stroke(slash, Ink.Line(Color.White, 28));
        c.Stroke(slash, Ink.Line(Ink.Rgb(0x3A2618), 22));
        c.Stroke(slash, Ink.Line(Ink.Rgb(0xE8322A), 16));
    });

    public static void Video(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        Glyph(c, Ink.Rounded(12, 38, 76, 56, 10));
        Glyph(c, new VectorPath().Polygon(88, 58, 116, 40, 116, 92, 88, 74));
        c.Fill(new VectorPath().MoveTo(40, 52).LineTo(62, 66).LineTo(40, 80).Close(), Brush.Solid(Ink.Rgb(0xE8322A)));
        // The reels reach 2 units below the body's top edge at y 38 and are drawn late to sit in
        // front of it.
        Glyph(c, Ink.Circle(30, 28, 12));
        Glyph(c, Ink.Circle(60, 26, 14));
    });

    public static void Undo(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        GlyphLine(c, new VectorPath().MoveTo(44, 50).LineTo(78, 50).CubicTo(112, 50, 112, 104, 78, 104).LineTo(56, 104), 14);
        // The head spans x 14 to 50 and so covers the line's start at 44.
        Glyph(c, new VectorPath().Polygon(14, 50, 50, 22, 50, 78));
    });

    public static void Check(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        GlyphLine(c, new VectorPath().MoveTo(24, 66).LineTo(52, 94).LineTo(106, 34), 22));

    /// <summary>
    /// Mirror image of Next about x 64, point for point.
    /// </summary>
    public static void Back(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
        Glyph(c, new VectorPath().Polygon(108, 50, 62, 50, 62, 26, 18, 64, 62, 102, 62, 78, 108, 78)));

    /// <summary>
    /// The emblems bring their own colours, so they go through Icon for the fit but not through
    /// Glyph.
    /// </summary>
    public static void Coin(IVectorCanvas c, float w, float h) => Icon(c, w, h, () => Emblems.Coin(c, 64, 62, 48, 6));

    public static void Star(IVectorCanvas c, float w, float h) => Icon(c, w, h, () => Emblems.Star(c, 64, 66, 58, true, 7));

    /// <summary>
    /// Passes the same numbers as Star and changes only the flag, so the two can replace each other
    /// in place.
    /// </summary>
    public static void StarEmpty(IVectorCanvas c, float w, float h) => Icon(c, w, h, () => Emblems.Star(c, 64, 66, 58, false, 7));

    public static void Lock(IVectorCanvas c, float w, float h) => Icon(c, w, h, () => Emblems.Padlock(c, 64, 66, 104));

    public static void Clock(IVectorCanvas c, float w, float h) => Icon(c, w, h, () => Emblems.Clock(c, 64, 64, 52, Ink.Rgb(0xE8402E)));

    public static void Quit(IVectorCanvas c, float w, float h) => Icon(c, w, h, () =>
    {
        // A door frame open on the right, its door swung in, and an arrow on its way out.
        GlyphLine(c, new VectorPath().MoveTo(66, 30).LineTo(66, 18).LineTo(22, 18).LineTo(22, 110).LineTo(66, 110).LineTo(66, 98), 10);
        Glyph(c, new VectorPath().Polygon(22, 18, 50, 28, 50, 118, 22, 110));
        // The shaft runs at y 64 through the frame's opening, between 30 and 98, and ends 6 units
        // inside the head so that no seam shows.
        GlyphLine(c, new VectorPath().MoveTo(58, 64).LineTo(92, 64), 14);
        Glyph(c, new VectorPath().Polygon(86, 40, 116, 64, 86, 88));
    });

    /// <summary>
    /// The save made by BeginFitted is undone by the Restore here, so a drawing step must balance
    /// any save of its own. A box of 200 by 100 gives a scale of 100 / 128 and a shift of 50 to the
    /// right, which centres the icon.
    /// </summary>
    private static void Icon(IVectorCanvas c, float w, float h, Action draw)
    {
        Ink.BeginFitted(c, w, h, S);
        draw();
        c.Restore();
    }

    /// <summary>A filled white glyph with a dark rim around it.</summary>
    public static void Glyph(IVectorCanvas c, VectorPath p)
    {
        // A stroke straddles its path, so 14 units put 7 outside and 7 inside. The fill that
        // follows hides the inner half; in the reverse order the rim would thin the white shape.
        c.Stroke(p, Ink.Line(GlyphOutline, Edge * 2));
        c.Fill(p, Brush.Solid(Color.White));
    }

    /// <summary>A white stroked glyph with a dark rim around it.</summary>
    public static void GlyphLine(IVectorCanvas c, VectorPath p, float width)
    {
        // The rim is the same path stroked wider: for a width of 14 it is 28, which leaves 7
        // visible on each side and also past the caps, if the brush draws them.
        c.Stroke(p, Ink.Line(GlyphOutline, width + (Edge * 2)));
        c.Stroke(p, Ink.Line(Color.White, width));
    }
}
