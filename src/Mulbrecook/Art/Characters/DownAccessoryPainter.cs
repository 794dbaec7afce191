/*
 * Paints the one chest accessory a look wears. Paint sets up a stretched drawing space, switches
 * on the look's Down kind and draws that item from fixed coordinates, then restores the canvas.
 * Items are layered from back to front, so the order of calls inside a case decides what hides
 * what: cords and straps come first, and knots, buckles and lenses last. Cord, Beads and Garland
 * draw the things that hang around the neck, and all of them expect the space that Paint has set
 * up.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>Paints what a look wears on the chest, in a box centred on the chest with the collar near its top.</summary>
internal static class DownAccessoryPainter
{
    /// <summary>
    /// Mid is the vertical axis that shapes are mirrored about, and Collar is the height neckwear
    /// hangs from. Many left and right edges are plain numbers that add up to 130, twice Mid, such
    /// as 8 and 122 on the scarf, so changing Mid alone would skew those shapes.
    /// </summary>
    private const float Mid = 65, Collar = 22;

    /// <summary>
    /// Each case has to leave the switch with break and never return, because the Restore at the
    /// end undoes the stretched space for whatever is drawn next. A case that clips needs its own
    /// Save and Restore pair inside that one.
    /// </summary>
    public static void Paint(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.DownAccessoryWidth, CharacterFigureLayout.DownAccessoryHeight);
        var main = s.DownMain;
        var accent = s.DownAccent;
        switch (s.Down)
        {
            case DownAccessoryKind.StarBadge:
                Ink.Outlined(c, Ink.Star(92, 80, 22, 11), Ink.Shaded(58, 102, main), 3.5f);
                Ink.Outlined(c, Ink.Circle(92, 80, 6), Brush.Solid(accent), 2.5f);
                break;
            case DownAccessoryKind.HeartPendant:
                // The cord ends at 70 and the notch of the heart lies at 74, so the heart seems to
                // hang from it; move one and the other must follow.
                Cord(c, Ink.Rgb(0xE8C040), 2.5f, 70);
                Ink.Outlined(c, Heart(Mid, 82, 16), Ink.Shaded(68, 100, main), 3.5f);
                Ink.Shine(c, Mid - 6, 78, 5, 3, 0.7f);
                break;
            case DownAccessoryKind.BackpackStraps:
                foreach (var x in (ReadOnlySpan<float>)[10f, 98f])
                {
                    Ink.Outlined(c, Ink.Rounded(x, 0, 22, 150, 8), Ink.Shaded(0, 150, main), 4);
                    Ink.Outlined(c, Ink.Rounded(x - 3, 84, 28, 16, 4), Brush.Solid(accent), 3.5f);
                }
                // The chest strap spans 32 to 98, exactly the gap between the inner edges of the
                // two shoulder straps (10 + 22 and 98).
                Ink.Outlined(c, Ink.Rounded(32, 96, 66, 10, 4), Brush.Solid(Ink.Darker(main, 0.2f)), 3);
                break;
            case DownAccessoryKind.Pearls:
                Beads(c, main, accent, 13, 7.5f, 66);
                break;
            case DownAccessoryKind.Brooch:
                Ink.Outlined(c, Ink.Regular(92, 70, 19, 8, -90), Ink.Shaded(50, 90, accent), 3.5f);
                Ink.Outlined(c, Ink.Oval(92, 70, 11, 13), Brush.Radial(88, 65, 14, [Ink.Lighter(main, 0.5f), main, Ink.Darker(main, 0.3f)]), 3);
                break;
            case DownAccessoryKind.KnitScarf:
                {
                    // A quadratic curve only goes halfway to its control point: the upper edge
                    // starts at 4, aims for 46 and dips to 25 at the middle, while the lower edge
                    // dips to 53.
                    var wrap = new VectorPath().MoveTo(8, Collar - 18).QuadTo(Mid, Collar + 24, 122, Collar - 18).LineTo(122, Collar + 10).QuadTo(Mid, Collar + 52, 8, Collar + 10).Close();
                    Ink.Outlined(c, wrap, Ink.Shaded(0, 60, main), 4.5f);
                    // The tail is drawn after the wrap so that it hangs over it. It runs from 36
                    // to 144, which is where the fringe begins.
                    var tail = Ink.Rounded(74, Collar + 14, 32, 108, 6);
                    Ink.Outlined(c, tail, Ink.Shaded(30, 140, main), 4.5f);
                    c.Fill(Ink.Rounded(74, 96, 32, 10, 0), Brush.Solid(accent));
                    c.Fill(Ink.Rounded(74, 112, 32, 6, 0), Brush.Solid(accent));
                    var fringe = Ink.Line(main, 4);
                    // The inclusive end gives five strands, at 78, 84, 90, 96 and 102, all within
                    // the tail's 74 to 106.
                    for (var x = 78f; x <= 102; x += 6)
                    {
                        c.Stroke(Ink.Segment(x, 144, x, 150), fringe);
                    }
                    break;
                }
            case DownAccessoryKind.Tie:
                {
                    var blade = new VectorPath().Polygon(Mid - 10, Collar + 16, Mid + 10, Collar + 16, Mid + 20, 126, Mid, 146, Mid - 20, 126);
                    Ink.Outlined(c, blade, Ink.Shaded(Collar, 146, main), 4);
                    c.Save();
                    // The slanted stripes are wider than the blade, so they are clipped to it. The
                    // clip is dropped before the knot is drawn, as the knot reaches above the
                    // blade and would be cut off.
                    c.ClipPath(blade);
                    var stripe = Ink.Line(accent, 7);
                    for (var y = Collar + 20; y < 150; y += 24)
                    {
                        c.Stroke(Ink.Segment(Mid - 30, y, Mid + 30, y + 26), stripe);
                    }
                    c.Restore();
                    // The knot ends at 40 and the blade starts at 38, so drawing it last hides the
                    // blade's top edge.
                    Ink.Outlined(c, new VectorPath().Polygon(Mid - 16, Collar - 4, Mid + 16, Collar - 4, Mid + 10, Collar + 18, Mid - 10, Collar + 18), Ink.Shaded(Collar - 4, Collar + 18, main), 4);
                    break;
                }
            case DownAccessoryKind.BowTie:
                {
                    var y = Collar + 6;
                    var bow = new VectorPath().Polygon(Mid, y, Mid - 32, y - 18, Mid - 32, y + 18).Polygon(Mid, y, Mid + 32, y - 18, Mid + 32, y + 18);
                    Ink.Outlined(c, bow, Ink.Shaded(y - 18, y + 18, main), 4);
                    c.Fill(Ink.Circle(Mid - 20, y - 4, 3.5f), Brush.Solid(accent));
                    c.Fill(Ink.Circle(Mid + 20, y + 4, 3.5f), Brush.Solid(accent));
                    // The two triangles of the bow meet in a single point at Mid, and the knot
                    // covers that joint.
                    Ink.Outlined(c, Ink.Rounded(Mid - 8, y - 10, 16, 20, 5), Brush.Solid(Ink.Darker(main, 0.15f)), 4);
                    break;
                }
            case DownAccessoryKind.Lanyard:
                Cord(c, main, 7, 88);
                Ink.Outlined(c, Ink.Rounded(Mid - 26, 88, 52, 58, 6), Brush.Solid(accent), 4);
                c.Fill(Ink.Rounded(Mid - 26, 88, 52, 14, 6), Brush.Solid(main));
                c.Fill(Ink.Rounded(Mid - 18, 108, 16, 20, 3), Brush.Solid(Ink.Rgb(0xB8C8D8)));
                c.Stroke(Ink.Segment(Mid + 2, 112, Mid + 18, 112), Ink.Line(Ink.Rgb(0x8A8A94), 3));
                c.Stroke(Ink.Segment(Mid + 2, 122, Mid + 16, 122), Ink.Line(Ink.Rgb(0x8A8A94), 3));
                break;
            case DownAccessoryKind.Whistle:
                Cord(c, accent, 3.5f, 86);
                Ink.Outlined(c, new VectorPath().RoundRect(Mid - 22, 84, 44, 26, 12).RoundRect(Mid + 10, 80, 22, 12, 3), Ink.Shaded(80, 110, main), 4);
                c.Fill(Ink.Circle(Mid - 6, 97, 5), Brush.Solid(Ink.Rgb(0x5A5A66)));
                break;
            case DownAccessoryKind.Medal:
                {
                    // The two ribbons lean inwards and cross near the bottom. Their ends at 92
                    // vanish behind the disc, whose top is at 84, so the disc must come
                    // afterwards.
                    var ribbon = new VectorPath().Polygon(Mid - 44, 0, Mid - 26, 0, Mid + 6, 92, Mid - 10, 92).Polygon(Mid + 44, 0, Mid + 26, 0, Mid - 6, 92, Mid + 10, 92);
                    Ink.Outlined(c, ribbon, Brush.Solid(accent), 3.5f);
                    Ink.Outlined(c, Ink.Circle(Mid, 108, 24), Brush.Radial(Mid - 8, 100, 30, [Ink.Lighter(main, 0.5f), main, Ink.Darker(main, 0.3f)]), 4);
                    Ink.Outlined(c, Ink.Star(Mid, 109, 13, 6), Brush.Solid(Ink.Lighter(main, 0.4f)), Ink.Darker(main, 0.4f), 2.5f);
                    break;
                }
            case DownAccessoryKind.Towel:
                foreach (var x in (ReadOnlySpan<float>)[12f, 84f])
                {
                    var end = Ink.Rounded(x, 0, 34, 120, 10);
                    Ink.Outlined(c, end, Ink.Shaded(0, 120, main, 0.08f), 4);
                    // The bands are inset by 2 on both sides, so they do not paint over the
                    // towel's outline.
                    c.Fill(Ink.Rounded(x + 2, 94, 30, 8, 0), Brush.Solid(accent));
                    c.Fill(Ink.Rounded(x + 2, 106, 30, 5, 0), Brush.Solid(accent));
                }
                break;
            case DownAccessoryKind.Neckerchief:
                {
                    var tri = new VectorPath().Polygon(Mid - 44, Collar, Mid + 44, Collar, Mid, 92);
                    Ink.Outlined(c, tri, Ink.Shaded(Collar, 92, main), 4);
                    c.Stroke(new VectorPath().MoveTo(Mid - 30, Collar + 12).LineTo(Mid, 74).LineTo(Mid + 30, Collar + 12), Ink.Line(Color.White.WithAlpha(0.7f), 3));
                    // The band around the neck comes after the triangle to cover its straight top
                    // edge, and the oval knot then sits on both.
                    var band = new VectorPath().MoveTo(4, Collar - 14).QuadTo(Mid, Collar + 22, 126, Collar - 14).LineTo(124, Collar - 2).QuadTo(Mid, Collar + 34, 6, Collar - 2).Close();
                    Ink.Outlined(c, band, Brush.Solid(main), 4);
                    Ink.Outlined(c, Ink.Oval(Mid, Collar + 12, 12, 10), Brush.Solid(accent), 3.5f);
                    break;
                }
            case DownAccessoryKind.ApronBib:
                {
                    // The same curve is stroked twice, 9 wide in the outline colour and 5 wide in
                    // the accent, which leaves a rim of 2 on either side. The bib is drawn next
                    // and hides the strap's ends, as its top is at 44 and they stop at 46.
                    c.Stroke(new VectorPath().MoveTo(30, 46).QuadTo(Mid, -30, 100, 46), Ink.Line(Ink.Outline, 9));
                    c.Stroke(new VectorPath().MoveTo(30, 46).QuadTo(Mid, -30, 100, 46), Ink.Line(accent, 5));
                    var bib = new VectorPath().MoveTo(26, 44).LineTo(104, 44).LineTo(110, 150).LineTo(20, 150).Close();
                    Ink.Outlined(c, bib, Ink.Shaded(44, 150, main, 0.12f), 4.5f);
                    c.Save();
                    // The bib widens downwards and the stripes run from 40 to 160, past both its
                    // ends, so the clip trims them to its slanted sides.
                    c.ClipPath(bib);
                    for (var x = 28f; x < 110; x += 18)
                    {
                        c.Fill(Ink.Rounded(x, 40, 6, 120, 0), Brush.Solid(accent.WithAlpha(0.6f)));
                    }
                    c.Restore();
                    Ink.Outlined(c, Ink.Rounded(44, 92, 42, 30, 4), Brush.Solid(Ink.Darker(main, 0.12f)), 3.5f);
                    break;
                }
            case DownAccessoryKind.NameTag:
                Ink.Outlined(c, Ink.Rounded(70, 56, 50, 28, 5), Ink.Shaded(56, 84, main, 0.12f), 3.5f);
                c.Stroke(Ink.Segment(78, 66, 112, 66), Ink.Line(accent, 3.5f));
                c.Stroke(Ink.Segment(78, 75, 102, 75), Ink.Line(accent, 3));
                Ink.Outlined(c, Ink.Circle(Mid - 26, 96, 10), Brush.Solid(Ink.Rgb(0xE05A8A)), 3);
                break;
            case DownAccessoryKind.Suspenders:
                // Multiplying each offset by -1 or 1 mirrors one strap into the other; the left
                // one runs from 15 to 29 at the top and from 21 to 35 at the bottom.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var strap = new VectorPath().Polygon(Mid + (side * 50), 0, Mid + (side * 36), 0, Mid + (side * 30), 150, Mid + (side * 44), 150);
                    Ink.Outlined(c, strap, Brush.Solid(main), 3.5f);
                    Ink.Outlined(c, Ink.Rounded(Mid + (side * 40) - 10, 126, 20, 14, 3), Brush.Solid(accent), 3);
                }
                break;
            case DownAccessoryKind.SatchelStrap:
                {
                    var strap = new VectorPath().Polygon(100, -4, 124, 6, 30, 154, 6, 146);
                    Ink.Outlined(c, strap, Ink.Shaded(0, 150, main), 4);
                    c.Stroke(new VectorPath().MoveTo(108, 6).LineTo(18, 146), Ink.Line(Ink.Lighter(main, 0.3f), 2));
                    Ink.Outlined(c, Ink.Rounded(52, 76, 26, 22, 4), Brush.Solid(accent), 3.5f);
                    c.Fill(Ink.Rounded(58, 82, 14, 10, 2), Brush.Solid(main));
                    break;
                }
            case DownAccessoryKind.Pendant:
                Cord(c, main, 2.5f, 112);
                Ink.Outlined(c, new VectorPath().Polygon(Mid, 112, Mid + 16, 140, Mid - 16, 140), Ink.Shaded(112, 140, accent), 3.5f);
                // The cord's end, the triangle's tip and this bead share the point (Mid, 112), so
                // the bead hides the joint.
                Ink.Outlined(c, Ink.Circle(Mid, 112, 5), Brush.Solid(main), 2.5f);
                break;
            case DownAccessoryKind.Camera:
                Cord(c, Ink.Rgb(0x6A4A2A), 6, 88);
                Ink.Outlined(c, Ink.Rounded(Mid - 38, 84, 76, 50, 8), Ink.Shaded(84, 134, main, 0.3f), 4);
                Ink.Outlined(c, Ink.Rounded(Mid - 30, 76, 22, 12, 3), Brush.Solid(main), 3);
                Ink.Outlined(c, Ink.Circle(Mid + 4, 110, 19), Brush.Solid(Ink.Rgb(0x50505A)), 3.5f);
                // The glass shares its centre with the ring around it, but its gradient is centred
                // 4 up and to the left, which reads as a highlight.
                Ink.Outlined(c, Ink.Circle(Mid + 4, 110, 11), Brush.Radial(Mid, 106, 14, [Ink.Lighter(accent, 0.5f), accent, Ink.Darker(accent, 0.5f)]), 2.5f);
                c.Fill(Ink.Circle(Mid + 28, 94, 4), Brush.Solid(Ink.Rgb(0xE04A3A)));
                break;
            case DownAccessoryKind.Binoculars:
                Cord(c, Ink.Rgb(0x2A2A2A), 4, 92);
                foreach (var x in (ReadOnlySpan<float>)[Mid - 20, Mid + 20])
                {
                    Ink.Outlined(c, Ink.Rounded(x - 17, 88, 34, 50, 12), Ink.Shaded(88, 138, main, 0.3f), 4);
                    Ink.Outlined(c, Ink.Circle(x, 126, 11), Brush.Radial(x - 3, 122, 12, [Ink.Lighter(accent, 0.5f), Ink.Darker(accent, 0.4f)]), 3);
                }
                // The barrels reach 62 and start again at 68; this bridge spans 57 to 73, closing
                // the gap and overlapping both by 5.
                Ink.Outlined(c, Ink.Rounded(Mid - 8, 96, 16, 22, 4), Brush.Solid(Ink.Darker(main, 0.3f)), 3);
                break;
            case DownAccessoryKind.Lei:
                Garland(c, main, accent);
                break;
        }
        c.Restore();
    }

    /// <summary>
    /// Draws a neck cord as two curves meeting in a point at (Mid, bottom), its lowest spot, so
    /// callers pass the height where their item hangs and draw the item afterwards to cover that
    /// point. The wider first stroke leaves an outline of 1.5 on each side.
    /// </summary>
    private static void Cord(IVectorCanvas c, Color colour, float width, float bottom)
    {
        var cord = new VectorPath().MoveTo(18, 0).QuadTo(22, bottom * 0.7f, Mid, bottom).QuadTo(108, bottom * 0.7f, 112, 0);
        c.Stroke(cord, Ink.Line(Ink.Outline, width + 3));
        c.Stroke(cord, Ink.Line(colour, width));
    }

    /// <summary>
    /// Strings beads along a parabola from (18, 4) to (112, 4) that is lowest at the middle. It
    /// needs a count of at least 2, since a count of 1 divides zero by zero and gives no usable
    /// position.
    /// </summary>
    private static void Beads(IVectorCanvas c, Color main, Color shade, int count, float r, float bottom)
    {
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var x = 18 + (t * 94);
            // The squared term is 1 at both ends and 0 in the middle. With 13 beads and a bottom
            // of 66, bead 0 lies at 4, bead 3 at 50.5 and bead 6 at 66.
            var y = 4 + ((bottom - 4) * (1 - ((2 * t) - 1) * ((2 * t) - 1)));
            Ink.Outlined(c, Ink.Circle(x, y, r), Brush.Radial(x - 2, y - 2, r + 2, [Color.White, main, shade]), Ink.Darker(shade, 0.35f), 2);
        }
    }

    /// <summary>
    /// Uses the same parabola as Beads, from 6 at the ends to 76 in the middle. Flowers stand 11.4
    /// apart in x with a radius of 20, so they overlap into a closed chain. Even ones take main, so
    /// both ends match and the middle one, number 5, takes accent.
    /// </summary>
    private static void Garland(IVectorCanvas c, Color main, Color accent)
    {
        const int count = 11;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var x = 8 + (t * 114);
            var y = 6 + (70 * (1 - ((2 * t) - 1) * ((2 * t) - 1)));
            ClothPainter.Flower(c, x, y, 20, i % 2 == 0 ? main : accent);
        }
    }

    /// <summary>
    /// Starts at the bottom tip, climbs the left lobe to the notch and returns down the mirrored
    /// right lobe. The shape is not centred on cy: with cy 82 and r 16 the tip is at 98 and the
    /// notch at 74.
    /// </summary>
    private static VectorPath Heart(float cx, float cy, float r) => new VectorPath()
        .MoveTo(cx, cy + r)
        .CubicTo(cx - (r * 1.6f), cy - (r * 0.2f), cx - (r * 0.8f), cy - (r * 1.4f), cx, cy - (r * 0.5f))
        .CubicTo(cx + (r * 0.8f), cy - (r * 1.4f), cx + (r * 1.6f), cy - (r * 0.2f), cx, cy + r)
        .Close();
}
