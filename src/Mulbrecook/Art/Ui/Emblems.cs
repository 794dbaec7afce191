/*
 * Paints small emblems about a given centre, with dimensions taken as fractions of the radius,
 * width or size passed in, so that the same picture works at different scales. Default outline
 * widths have a floor of 2, which keeps tiny emblems readable but makes their lines relatively
 * heavier. Shapes are painted back to front, and later ones hide the open ends and inner edges of
 * earlier ones, so the order of calls is part of the drawing. Gold and GoldDark tie the metal
 * pictures together, and Stopwatch puts Clock on top of its own buttons.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>Small coloured pictures the interface and the counter both use: coins, stars, padlocks, clocks, the burger and the mode emblems.</summary>
internal static class Emblems
{
    /// <summary>
    /// The main tone in the gradients of coins, full stars, padlocks and trophies, so changing it
    /// recolours them together.
    /// </summary>
    public static readonly Color Gold = Ink.Rgb(0xFFC928);
    public static readonly Color GoldDark = Ink.Rgb(0xD88A0A);

    /// <summary>A gold coin seen from the front, centred on (cx,cy).</summary>
    public static void Coin(IVectorCanvas c, float cx, float cy, float r, float outline = -1)
    {
        // A negative outline means choose one from the radius: r 50 gives 5 and r 10 gives the
        // floor of 2. Zero or more is used as passed.
        var o = outline < 0 ? MathF.Max(2, r * 0.1f) : outline;
        Ink.Outlined(c, Ink.Circle(cx, cy + (r * 0.08f), r), Brush.Solid(GoldDark), o);
        Ink.Outlined(c, Ink.Circle(cx, cy, r), Brush.Radial(cx - (r * 0.3f), cy - (r * 0.35f), r * 1.5f, [Ink.Rgb(0xFFF2A0), Gold, GoldDark], [0f, 0.5f, 1f]), o);
        c.Stroke(Ink.Circle(cx, cy, r * 0.72f), Ink.Line(Ink.Rgb(0xE09A10), MathF.Max(1.5f, r * 0.08f)));
        Ink.Outlined(c, Ink.Star(cx, cy + (r * 0.02f), r * 0.42f, r * 0.2f), Brush.Solid(Ink.Rgb(0xFFE680)), Ink.Rgb(0xC07A08), MathF.Max(1, r * 0.05f));
        Ink.Shine(c, cx - (r * 0.3f), cy - (r * 0.45f), r * 0.4f, r * 0.2f, 0.6f);
    }

    /// <summary>A coin seen from its edge, for stacks.</summary>
    public static void CoinEdge(IVectorCanvas c, float cx, float cy, float rx, float ry, float thickness)
    {
        var o = MathF.Max(2, rx * 0.07f);
        var side = new VectorPath().MoveTo(cx - rx, cy).LineTo(cx - rx, cy + thickness);
        // With y pointing down, going from 180 to 0 degrees passes through the bottom of the
        // ellipse, so the side follows the near rim. The face painted later covers the straight
        // top edge.
        Ink.AppendArc(side, cx, cy + thickness, rx, ry, 180, 0, 16, false);
        side.LineTo(cx + rx, cy).Close();
        Ink.Outlined(c, side, Brush.Linear(cx - rx, 0, cx + rx, 0, [GoldDark, Ink.Rgb(0xFFD54A), GoldDark]), o);
        var edgeLines = Ink.Line(Ink.Rgb(0xB87408), MathF.Max(1, rx * 0.03f));
        for (var i = -3; i <= 3; i++)
        {
            var x = cx + (i * rx / 4.2f);
            // Drop of the ellipse's near edge at this x, from its equation, so that the ridges
            // follow the curve. With rx 42 and ry 14 the middle ridge drops 14 and the outermost,
            // 30 away, about 9.8. rx must be above zero because it divides.
            var dy = ry * MathF.Sqrt(MathF.Max(0, 1 - ((x - cx) * (x - cx) / (rx * rx))));
            c.Stroke(Ink.Segment(x, cy + dy + 1, x, cy + dy + thickness - 1), edgeLines);
        }
        Ink.Outlined(c, Ink.Oval(cx, cy, rx, ry), Brush.Radial(cx - (rx * 0.3f), cy - (ry * 0.3f), rx * 1.3f, [Ink.Rgb(0xFFF2A0), Gold, Ink.Rgb(0xF0A818)]), o);
        c.Stroke(Ink.Oval(cx, cy, rx * 0.7f, ry * 0.7f), Ink.Line(Ink.Rgb(0xE09A10), MathF.Max(1.5f, rx * 0.06f)));
    }

    /// <summary>A five-pointed star, gold when full, a dim hollow when empty.</summary>
    public static void Star(IVectorCanvas c, float cx, float cy, float r, bool full, float outline = -1)
    {
        var o = outline < 0 ? MathF.Max(2, r * 0.12f) : outline;
        // A point-up star reaches r above its middle but only about 0.81 of r below, so moving it
        // down 0.06 of r makes it look centred.
        var star = Ink.SoftStar(cx, cy + (r * 0.06f), r, r * 0.5f);
        if (full)
        {
            Ink.Outlined(c, star, Brush.Radial(cx - (r * 0.2f), cy - (r * 0.3f), r * 1.3f, [Ink.Rgb(0xFFF5A0), Gold, Ink.Rgb(0xF09A10)], [0f, 0.45f, 1f]), o);
            var shine = Ink.SoftStar(cx, cy - (r * 0.05f), r * 0.55f, r * 0.28f);
            c.Fill(shine, Brush.Solid(Color.White.WithAlpha(0.35f)));
        }
        else
        {
            Ink.Outlined(c, star, Brush.Linear(0, cy - r, 0, cy + r, [Ink.Rgb(0x8A7A6A, 0.75f), Ink.Rgb(0x5A4A3E, 0.85f)]), o);
            c.Fill(Ink.SoftStar(cx, cy + (r * 0.1f), r * 0.6f, r * 0.3f), Brush.Solid(Color.Black.WithAlpha(0.18f)));
        }
    }

    /// <summary>A padlock: steel shackle, gold body, keyhole. (cx,cy) is the middle of the whole lock; size is its height.</summary>
    public static void Padlock(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.05f);
        var bodyW = size * 0.78f;
        var bodyH = size * 0.56f;
        // The body is measured up from the lock's bottom: for size 100 it is 56 high and runs from
        // 6 above cy to 50 below. The arch over it, with its stroke, reaches about 48 above, which
        // fills the stated height.
        var bodyTop = cy + (size * 0.5f) - bodyH;
        var shackle = new VectorPath();
        Ink.AppendArc(shackle, cx, bodyTop, size * 0.25f, size * 0.3f, 180, 360, 20, true);
        // One path is stroked three times, wide to narrow: for size 100 a 24 outline, 14 steel and
        // 4 gleam, leaving 5 of outline on either side. The body comes afterwards to hide the cut
        // ends.
        c.Stroke(shackle, Ink.Line(Ink.Outline, (size * 0.14f) + (2 * o)));
        c.Stroke(shackle, Ink.Line(Ink.Rgb(0xB8C0CC), size * 0.14f));
        c.Stroke(shackle, Ink.Line(Ink.Rgb(0xE8ECF2), size * 0.04f));
        var body = Ink.Rounded(cx - (bodyW / 2), bodyTop, bodyW, bodyH, size * 0.12f);
        Ink.Outlined(c, body, Brush.Linear(0, bodyTop, 0, bodyTop + bodyH, [Ink.Rgb(0xFFE27A), Gold, GoldDark], [0f, 0.4f, 1f]), o);
        var hole = new VectorPath().Ellipse(cx, bodyTop + (bodyH * 0.4f), size * 0.075f, size * 0.075f)
            .Polygon(cx - (size * 0.04f), bodyTop + (bodyH * 0.45f), cx + (size * 0.04f), bodyTop + (bodyH * 0.45f), cx + (size * 0.055f), bodyTop + (bodyH * 0.78f), cx - (size * 0.055f), bodyTop + (bodyH * 0.78f));
        c.Fill(hole, Brush.Solid(Ink.Rgb(0x5A3A10)));
        Ink.Shine(c, cx - (bodyW * 0.22f), bodyTop + (bodyH * 0.2f), bodyW * 0.18f, bodyH * 0.1f, 0.6f);
    }

    /// <summary>A round clock face with a rim colour, showing ten past ten.</summary>
    public static void Clock(IVectorCanvas c, float cx, float cy, float r, Color rim)
    {
        var o = MathF.Max(2, r * 0.08f);
        Ink.Outlined(c, Ink.Circle(cx, cy, r), Brush.Radial(cx - (r * 0.3f), cy - (r * 0.3f), r * 1.4f, [Ink.Lighter(rim, 0.4f), rim, Ink.Darker(rim, 0.3f)]), o);
        c.Fill(Ink.Circle(cx, cy, r * 0.76f), Brush.Radial(cx, cy - (r * 0.2f), r, [Color.White, Ink.Rgb(0xE8EEF4)]));
        c.Stroke(Ink.Circle(cx, cy, r * 0.76f), Ink.Line(Ink.Darker(rim, 0.4f), o * 0.6f));
        var tick = Ink.Line(Ink.Rgb(0x5A5A66), MathF.Max(1.5f, r * 0.07f));
        // Marks go at twelve, three, six and nine: i counts hours of 30 degrees. Sine for x and
        // minus cosine for y measure clockwise from the top, so i of 3 gives a right angle and a
        // mark on the right.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6;
            c.Stroke(Ink.Segment(cx + (r * 0.6f * MathF.Sin(a)), cy - (r * 0.6f * MathF.Cos(a)), cx + (r * 0.68f * MathF.Sin(a)), cy - (r * 0.68f * MathF.Cos(a))), tick);
        }
        var hand = Ink.Line(Ink.Outline, MathF.Max(2, r * 0.11f));
        // One path through the centre joins the two hands: the left one is about 0.38 of r long,
        // the right one 0.54. The red hub then covers the bend.
        c.Stroke(new VectorPath().MoveTo(cx - (r * 0.32f), cy - (r * 0.2f)).LineTo(cx, cy).LineTo(cx + (r * 0.2f), cy - (r * 0.5f)), hand);
        c.Fill(Ink.Circle(cx, cy, r * 0.1f), Brush.Solid(Ink.Rgb(0xE04A3A)));
    }

    /// <summary>A burger: bun, lettuce, cheese, patty, bun. (cx,cy) is its middle, w its width.</summary>
    public static void Burger(IVectorCanvas c, float cx, float cy, float w)
    {
        var o = MathF.Max(2, w * 0.025f);
        // Height is fixed at 0.8 of the width, and layers are placed by fractions of it from top.
        // For w 100 the burger is 80 high, with the patty at 44.8 to 60.8 below top and the lower
        // bun starting at 59.2, so they overlap.
        var h = w * 0.8f;
        var top = cy - (h / 2);
        var bottomBun = Ink.Rounded(cx - (w * 0.46f), top + (h * 0.74f), w * 0.92f, h * 0.24f, h * 0.1f);
        Ink.Outlined(c, bottomBun, Ink.Vertical(top + (h * 0.74f), top + h, Ink.Rgb(0xF2A850), Ink.Rgb(0xC8742A)), o);
        var patty = Ink.Rounded(cx - (w * 0.5f), top + (h * 0.56f), w, h * 0.2f, h * 0.1f);
        Ink.Outlined(c, patty, Ink.Vertical(top + (h * 0.56f), top + (h * 0.76f), Ink.Rgb(0x8A4A24), Ink.Rgb(0x5A2A14)), o);
        var cheese = new VectorPath().MoveTo(cx - (w * 0.5f), top + (h * 0.5f)).LineTo(cx + (w * 0.5f), top + (h * 0.5f))
            .LineTo(cx + (w * 0.42f), top + (h * 0.6f)).LineTo(cx + (w * 0.3f), top + (h * 0.7f)).LineTo(cx + (w * 0.2f), top + (h * 0.6f))
            .LineTo(cx - (w * 0.1f), top + (h * 0.6f)).LineTo(cx - (w * 0.2f), top + (h * 0.72f)).LineTo(cx - (w * 0.3f), top + (h * 0.6f)).LineTo(cx - (w * 0.5f), top + (h * 0.58f)).Close();
        Ink.Outlined(c, cheese, Brush.Solid(Ink.Rgb(0xFFC830)), o);
        var lettuce = new VectorPath().MoveTo(cx - (w * 0.52f), top + (h * 0.48f));
        for (var i = 0; i <= 8; i++)
        {
            var x = cx - (w * 0.52f) + (i * w * 0.13f);
            // Even waves pull down to 0.58 of h and odd ones up to 0.4. The curve goes half way to
            // its control point, so the edge swings between 0.53 and 0.44.
            lettuce.QuadTo(x + (w * 0.065f), top + (h * (i % 2 == 0 ? 0.58f : 0.4f)), x + (w * 0.13f), top + (h * 0.48f));
        }
        lettuce.LineTo(cx + (w * 0.5f), top + (h * 0.42f)).LineTo(cx - (w * 0.5f), top + (h * 0.42f)).Close();
        Ink.Outlined(c, lettuce, Brush.Solid(Ink.Rgb(0x6CC840)), o);
        // The bun's base at 0.46 of h lies over the lettuce's straight top at 0.42. Control points
        // just above top bring the crown to about 0.085 of h below it.
        var bun = new VectorPath().MoveTo(cx - (w * 0.5f), top + (h * 0.46f)).CubicTo(cx - (w * 0.5f), top - (h * 0.04f), cx + (w * 0.5f), top - (h * 0.04f), cx + (w * 0.5f), top + (h * 0.46f)).Close();
        Ink.Outlined(c, bun, Brush.Radial(cx - (w * 0.15f), top + (h * 0.1f), w * 0.6f, [Ink.Rgb(0xFFC870), Ink.Rgb(0xF09A40), Ink.Rgb(0xC8702A)]), o);
        var seed = Brush.Solid(Ink.Rgb(0xFFF4D8));
        foreach (var (sx, sy) in (ReadOnlySpan<(float, float)>)[(-0.22f, 0.22f), (0f, 0.14f), (0.2f, 0.24f), (-0.08f, 0.3f), (0.1f, 0.34f)])
        {
            c.Fill(Ink.Oval(cx + (w * sx), top + (h * sy), w * 0.035f, w * 0.02f), seed);
        }
        Ink.Shine(c, cx - (w * 0.2f), top + (h * 0.14f), w * 0.14f, h * 0.06f, 0.5f);
    }

    /// <summary>A gold trophy cup.</summary>
    public static void Trophy(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.05f);
        var gold = Brush.Linear(cx - (size * 0.4f), 0, cx + (size * 0.4f), 0, [Ink.Rgb(0xFFE27A), Gold, GoldDark]);
        // Two whole rings; the cup painted afterwards hides their inner parts, which leaves
        // handles.
        var handles = new VectorPath().Ellipse(cx - (size * 0.3f), cy - (size * 0.18f), size * 0.16f, size * 0.16f).Ellipse(cx + (size * 0.3f), cy - (size * 0.18f), size * 0.16f, size * 0.16f);
        c.Stroke(handles, Ink.Line(Ink.Outline, (size * 0.07f) + (2 * o)));
        c.Stroke(handles, Ink.Line(Gold, size * 0.07f));
        // Runs along the rim, down the right side to the stem and foot, then back up the left with
        // the same numbers mirrored; change both sides together.
        var cup = new VectorPath().MoveTo(cx - (size * 0.32f), cy - (size * 0.4f)).LineTo(cx + (size * 0.32f), cy - (size * 0.4f))
            .CubicTo(cx + (size * 0.32f), cy + (size * 0.05f), cx + (size * 0.12f), cy + (size * 0.12f), cx + (size * 0.06f), cy + (size * 0.16f))
            .LineTo(cx + (size * 0.08f), cy + (size * 0.28f)).LineTo(cx - (size * 0.08f), cy + (size * 0.28f)).LineTo(cx - (size * 0.06f), cy + (size * 0.16f))
            .CubicTo(cx - (size * 0.12f), cy + (size * 0.12f), cx - (size * 0.32f), cy + (size * 0.05f), cx - (size * 0.32f), cy - (size * 0.4f)).Close();
        Ink.Outlined(c, cup, gold, o);
        Ink.Outlined(c, Ink.Rounded(cx - (size * 0.22f), cy + (size * 0.28f), size * 0.44f, size * 0.14f, size * 0.04f), Brush.Solid(Ink.Rgb(0x8A4A20)), o);
        Ink.Outlined(c, Ink.Star(cx, cy - (size * 0.16f), size * 0.12f, size * 0.055f), Brush.Solid(Ink.Rgb(0xFFF2B0)), Ink.Rgb(0xC08010), o * 0.6f);
        Ink.Shine(c, cx - (size * 0.15f), cy - (size * 0.28f), size * 0.06f, size * 0.1f, 0.6f);
    }

    /// <summary>A chef's hat.</summary>
    public static void ChefHat(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.05f);
        var white = Brush.Linear(0, cy - (size * 0.5f), 0, cy + (size * 0.3f), [Color.White, Ink.Rgb(0xE4E8F0)]);
        var puffs = new VectorPath().Ellipse(cx - (size * 0.22f), cy - (size * 0.1f), size * 0.2f, size * 0.2f)
            .Ellipse(cx + (size * 0.22f), cy - (size * 0.1f), size * 0.2f, size * 0.2f)
            .Ellipse(cx, cy - (size * 0.26f), size * 0.24f, size * 0.22f);
        Ink.Outlined(c, puffs, white, o);
        // The three puffs were outlined as one path, so strokes cross where they overlap. Slightly
        // smaller ellipses with the same brush paint over those inner lines and leave the outer
        // edge.
        c.Fill(new VectorPath().Ellipse(cx - (size * 0.2f), cy - (size * 0.08f), size * 0.17f, size * 0.17f).Ellipse(cx + (size * 0.2f), cy - (size * 0.08f), size * 0.17f, size * 0.17f).Ellipse(cx, cy - (size * 0.24f), size * 0.2f, size * 0.18f), white);
        // cy is the top of the band, not the middle of the hat: for size 100 the hat reaches 48
        // above it and 30 below. The band covers the puffs' lower edges.
        Ink.Outlined(c, Ink.Rounded(cx - (size * 0.3f), cy, size * 0.6f, size * 0.3f, size * 0.06f), white, o);
        var pleat = Ink.Line(Ink.Rgb(0xB8C0CC), o * 0.7f);
        c.Stroke(Ink.Segment(cx - (size * 0.1f), cy + (size * 0.04f), cx - (size * 0.1f), cy + (size * 0.26f)), pleat);
        c.Stroke(Ink.Segment(cx + (size * 0.1f), cy + (size * 0.04f), cx + (size * 0.1f), cy + (size * 0.26f)), pleat);
    }

    /// <summary>A folded map with a red flag planted on it.</summary>
    public static void MapFlag(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.045f);
        var s = size;
        var map = new VectorPath().Polygon(cx - (s * 0.46f), cy - (s * 0.2f), cx - (s * 0.16f), cy - (s * 0.3f), cx + (s * 0.16f), cy - (s * 0.2f), cx + (s * 0.46f), cy - (s * 0.3f),
            cx + (s * 0.46f), cy + (s * 0.34f), cx + (s * 0.16f), cy + (s * 0.44f), cx - (s * 0.16f), cy + (s * 0.34f), cx - (s * 0.46f), cy + (s * 0.44f));
        Ink.Outlined(c, map, Brush.Solid(Ink.Rgb(0xF6E6B8)), o);
        c.Fill(new VectorPath().Polygon(cx - (s * 0.16f), cy - (s * 0.3f), cx + (s * 0.16f), cy - (s * 0.2f), cx + (s * 0.16f), cy + (s * 0.44f), cx - (s * 0.16f), cy + (s * 0.34f)), Brush.Solid(Ink.Rgb(0xE2CC92)));
        c.Fill(Ink.Oval(cx - (s * 0.28f), cy + (s * 0.1f), s * 0.12f, s * 0.1f), Brush.Solid(Ink.Rgb(0x8AD06A)));
        c.Fill(Ink.Oval(cx + (s * 0.3f), cy + (s * 0.2f), s * 0.1f, s * 0.08f), Brush.Solid(Ink.Rgb(0x6AB8E8)));
        // Stroked a second time because the middle panel has painted over the inner half of the
        // first outline.
        c.Stroke(map, Ink.Line(Ink.Outline, o));
        var path = new VectorPath().MoveTo(cx - (s * 0.34f), cy + (s * 0.3f)).QuadTo(cx - (s * 0.1f), cy, cx + (s * 0.05f), cy + (s * 0.2f)).QuadTo(cx + (s * 0.15f), cy + (s * 0.3f), cx + (s * 0.22f), cy + (s * 0.06f));
        c.Stroke(path, Ink.Line(Ink.Rgb(0xC83A2A), o * 0.8f));
        c.Stroke(Ink.Segment(cx + (s * 0.22f), cy + (s * 0.08f), cx + (s * 0.22f), cy - (s * 0.5f)), Ink.Line(Ink.Outline, o * 1.6f));
        var flag = new VectorPath().Polygon(cx + (s * 0.22f), cy - (s * 0.5f), cx + (s * 0.5f), cy - (s * 0.4f), cx + (s * 0.22f), cy - (s * 0.28f));
        Ink.Outlined(c, flag, Brush.Solid(Ink.Rgb(0xE8402E)), o);
    }

    /// <summary>A stopwatch.</summary>
    public static void Stopwatch(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.05f);
        var r = size * 0.38f;
        // The dial sits below cy to make room for the button: for size 100 the button's cap starts
        // 50 above cy and the dial ends 46 below.
        var y = cy + (size * 0.08f);
        Ink.Outlined(c, Ink.Rounded(cx - (size * 0.08f), y - r - (size * 0.14f), size * 0.16f, size * 0.12f, size * 0.03f), Brush.Solid(Ink.Rgb(0xB8C0CC)), o);
        Ink.Outlined(c, Ink.Rounded(cx - (size * 0.14f), y - r - (size * 0.2f), size * 0.28f, size * 0.08f, size * 0.03f), Brush.Solid(Ink.Rgb(0xE8402E)), o);
        c.Save();
        c.Translate(cx, y);
        // Turning about the dial's centre puts a stub drawn straight above the dial at 40 degrees
        // round its rim. The Restore must come before Clock, or the dial would be tilted too.
        c.Rotate(40);
        Ink.Outlined(c, Ink.Rounded(-size * 0.05f, -r - (size * 0.1f), size * 0.1f, size * 0.1f, size * 0.02f), Brush.Solid(Ink.Rgb(0xB8C0CC)), o);
        c.Restore();
        Clock(c, cx, y, r, Ink.Rgb(0x3AA0E8));
    }
}
