/*
 * Draws a customer's hair in two passes around the face, switching on the HairStyle in both. Back
 * has to run before the face is painted, so the face hides the roots of buns and tails, and Front
 * has to run after it, so the fringe lies on the forehead. Shapes are offsets from the FaceFrame,
 * which lets one haircut fit faces of different sizes. Most front cuts start with Dome, an arc
 * over the skull from left to right, and then trace their own hairline back to the left. Fill adds
 * the shading and outline, and Streak a highlight.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>Paints the haircuts: the part behind the face (buns, long hair, pigtails) and the part over the forehead.</summary>
internal static class HairPainter
{
    /// <summary>
    /// Styles without a case here, such as Spiky, Crop or Quiff, have no part behind the face and
    /// paint nothing. A new HairStyle needs a case here, in Front or in both, or it shows no hair
    /// at all.
    /// </summary>
    public static void Back(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        switch (s.HairStyle)
        {
            case HairStyle.Pigtails:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Only x offsets are multiplied by side, so the same path gives the left tail
                    // at -1 and its mirror image at 1. The tail starts 4 units outside the face's
                    // half width.
                    var x = f.Cx + (side * (f.Rx + 14));
                    var tail = new VectorPath()
                        .MoveTo(x - (side * 10), f.Cy - 50)
                        .CubicTo(x + (side * 40), f.Cy - 50, x + (side * 44), f.Cy + 30, x + (side * 18), f.Cy + 70)
                        .CubicTo(x + (side * 6), f.Cy + 40, x - (side * 14), f.Cy, x - (side * 10), f.Cy - 50)
                        .Close();
                    Fill(c, tail, s.Hair, f.Cy - 50, f.Cy + 70);
                }
                break;
            case HairStyle.GreyBun:
                // The circle spans Top - 46 to Top + 26, the same range as the shading. The face
                // and the slicked front, painted later, cover its lower part, so it appears to sit
                // on the crown.
                Fill(c, Ink.Circle(f.Cx, f.Top - 10, 36), s.Hair, f.Top - 46, f.Top + 26);
                c.Stroke(new VectorPath().MoveTo(f.Cx - 22, f.Top - 22).QuadTo(f.Cx, f.Top - 2, f.Cx + 24, f.Top - 16), Ink.Line(Ink.Darker(s.Hair, 0.25f), 3));
                break;
            case HairStyle.ManBun:
                Fill(c, Ink.Oval(f.Cx, f.Top - 14, 30, 26), s.Hair, f.Top - 40, f.Top + 12);
                break;
            case HairStyle.Perm:
                // Angles run clockwise on screen with 270 at the crown, so 150 to 390 goes from
                // below the left temple over the top to the same height on the right. The arc is
                // wider than the face, which leaves a rim of curls showing around it.
                Curls(c, f, s.Hair, f.Rx + 24, f.Ry + 22, 150, 390, 13, 26, f.Cy + 30);
                break;
            case HairStyle.Afro:
                Curls(c, f, s.Hair, f.Rx + 26, f.Ry + 30, 140, 400, 15, 30, f.Cy + 20);
                break;
            case HairStyle.Bob:
                {
                    var bob = new VectorPath();
                    // The arc stands 18 outside the face and ends at the right temple; the lines
                    // then drop to the hem and run back to the left. Bangs paints the matching
                    // fringe and front panels.
                    Ink.AppendArc(bob, f.Cx, f.Cy, f.Rx + 18, f.Ry + 14, 180, 360, 24, true);
                    bob.LineTo(f.Right + 20, f.Cy + 64).QuadTo(f.Right, f.Cy + 76, f.Right - 20, f.Cy + 62)
                        .LineTo(f.Left + 20, f.Cy + 62).QuadTo(f.Left, f.Cy + 76, f.Left - 20, f.Cy + 64).Close();
                    Fill(c, bob, s.Hair, f.Top - 14, f.Cy + 76);
                    break;
                }
            case HairStyle.LongWavy:
                {
                    var hair = new VectorPath();
                    Ink.AppendArc(hair, f.Cx, f.Cy, f.Rx + 20, f.Ry + 14, 180, 360, 24, true);
                    // Long enough to brush the shoulders, short enough to leave the sleeves in view.
                    hair.CubicTo(f.Right + 30, f.Cy + 50, f.Right + 8, f.Cy + 80, f.Right + 18, f.Cy + 122)
                        .QuadTo(f.Cx + 40, f.Cy + 136, f.Cx, f.Cy + 116)
                        .QuadTo(f.Cx - 40, f.Cy + 136, f.Left - 18, f.Cy + 122)
                        .CubicTo(f.Left - 8, f.Cy + 80, f.Left - 30, f.Cy + 50, f.Left - 20, f.Cy)
                        .Close();
                    Fill(c, hair, s.Hair, f.Top - 14, f.Cy + 136);
                    break;
                }
            case HairStyle.Ponytail:
                {
                    // The tail hangs on the right side only, and its root lies inside the face's
                    // outline, where the face and the slicked front are painted over it.
                    var tail = new VectorPath()
                        .MoveTo(f.Right - 20, f.Top + 10)
                        .CubicTo(f.Right + 50, f.Top, f.Right + 40, f.Cy + 60, f.Right + 16, f.Cy + 110)
                        .CubicTo(f.Right + 6, f.Cy + 60, f.Right + 10, f.Cy - 10, f.Right - 30, f.Top + 30)
                        .Close();
                    Fill(c, tail, s.Hair, f.Top, f.Cy + 110);
                    break;
                }
            case HairStyle.Horseshoe:
            case HairStyle.Bald:
                // Hair around the back of the head shows at both sides, above the ears.
                var depth = s.HairStyle == HairStyle.Horseshoe ? 16f : 8f;
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The tuft sticks out past the cheek by depth, 16 for Horseshoe and 8 for
                    // Bald. It ends at Cy + 4, while the ears begin about Cy - 11 and are painted
                    // after it, so they cover its lower tip.
                    var x = f.Cx + (side * f.Rx);
                    var tuft = new VectorPath()
                        .MoveTo(x - (side * 10), f.Cy - 46)
                        .QuadTo(x + (side * (depth + 6)), f.Cy - 40, x + (side * depth), f.Cy + 4)
                        .QuadTo(x + (side * 2), f.Cy - 4, x - (side * 6), f.Cy - 10)
                        .Close();
                    Fill(c, tuft, s.Hair, f.Cy - 46, f.Cy + 4);
                }
                break;
        }
    }

    public static void Front(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        switch (s.HairStyle)
        {
            case HairStyle.Spiky:
                Spiky(c, f, s.Hair);
                break;
            case HairStyle.Pigtails:
            case HairStyle.LongWavy:
                // Pigtails part in the middle, LongWavy 10 units to the right.
                Parted(c, f, s.Hair, f.Cx + (s.HairStyle == HairStyle.Pigtails ? 0 : 10));
                break;
            case HairStyle.Curly:
                Curls(c, f, s.Hair, f.Rx + 6, f.Ry + 10, 185, 355, 10, 20, f.Cy - 50);
                break;
            case HairStyle.Afro:
            case HairStyle.Perm:
                // This ring is smaller than the face, so its curls fall on the forehead and form
                // the hairline, while the larger ring from Back supplies the volume around the
                // head.
                Curls(c, f, s.Hair, f.Rx - 8, f.Ry - 16, 200, 340, 8, 18, f.Cy - 60);
                break;
            case HairStyle.GreyBun:
            case HairStyle.ManBun:
            case HairStyle.Ponytail:
                Slicked(c, f, s.Hair);
                break;
            case HairStyle.Pixie:
                Pixie(c, f, s.Hair);
                break;
            case HairStyle.SidePart:
                SidePart(c, f, s.Hair);
                break;
            case HairStyle.Bob:
                Bangs(c, f, s.Hair);
                break;
            case HairStyle.Crop:
                Crop(c, f, s.Hair);
                break;
            case HairStyle.Quiff:
                Quiff(c, f, s.Hair);
                break;
            case HairStyle.Undercut:
                Undercut(c, f, s.Hair);
                break;
            case HairStyle.Bald:
            case HairStyle.Horseshoe:
                Ink.Shine(c, f.Cx - 26, f.Top + 22, 26, 12, 0.5f);
                break;
        }
    }

    /// <summary>
    /// y0 and y1 are the top and bottom of the shading, not of the path, so they should follow the
    /// shape's extent when its points move.
    /// </summary>
    private static void Fill(IVectorCanvas c, VectorPath p, Color hair, float y0, float y1) =>
        Ink.Outlined(c, p, Ink.Shaded(y0, y1, hair, 0.22f), 4.5f);

    private static void Streak(IVectorCanvas c, Color hair, float x0, float y0, float cx, float cy, float x1, float y1) =>
        c.Stroke(new VectorPath().MoveTo(x0, y0).QuadTo(cx, cy, x1, y1), Ink.Line(Ink.Lighter(hair, 0.35f).WithAlpha(0.8f), 4));

    // The dome over the top of the head from one temple to the other.
    private static VectorPath Dome(FaceFrame f, float puff, float fromDeg, float toDeg) =>
        DomeInto(new VectorPath(), f, puff, fromDeg, toDeg);

    /// <summary>
    /// Appends to p and returns the same path. An angle of 180 is the left temple, 270 the crown
    /// and 360 the right temple; a start below 180 or an end above 360 reaches below the face's
    /// centre line. The crown lies at Top - puff, which is why callers usually begin their shading
    /// there. The path ends on the right, so the hairline has to be traced from right to left
    /// before closing.
    /// </summary>
    private static VectorPath DomeInto(VectorPath p, FaceFrame f, float puff, float fromDeg, float toDeg)
    {
        Ink.AppendArc(p, f.Cx, f.Cy, f.Rx + puff, f.Ry + puff, fromDeg, toDeg, 28, true);
        return p;
    }

    private static void Spiky(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = new VectorPath();
        const int spikes = 9;
        for (var i = 0; i <= spikes * 2; i++)
        {
            // The 19 points go from 175 to 365 degrees in steps of about 10.6. Odd ones stand 26
            // outside the face and even ones 4, which gives nine spikes with a valley at both
            // ends. Point 9 falls on 270 degrees, so the middle spike points straight up to Top -
            // 26, where the shading starts.
            var a = (175 + (190f * i / (spikes * 2))) * MathF.PI / 180f;
            var r = (i % 2 == 1) ? 26f : 4f;
            var x = f.Cx + ((f.Rx + r) * MathF.Cos(a));
            var y = f.Cy + ((f.Ry + r) * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        var fy = f.Top + 52;
        // The crown ended on the right, so this zigzag fringe runs back to the left; its longest
        // tip hangs at Top + 66.
        p.LineTo(f.Right - 14, fy - 6).LineTo(f.Cx + 50, fy + 8).LineTo(f.Cx + 30, fy - 8).LineTo(f.Cx + 8, fy + 14)
            .LineTo(f.Cx - 12, fy - 6).LineTo(f.Cx - 36, fy + 10).LineTo(f.Cx - 54, fy - 8).LineTo(f.Left + 14, fy - 2).Close();
        Fill(c, p, hair, f.Top - 26, fy + 14);
        Streak(c, hair, f.Cx - 50, f.Top + 10, f.Cx - 20, f.Top - 4, f.Cx + 10, f.Top + 4);
    }

    private static void Parted(IVectorCanvas c, FaceFrame f, Color hair, float partX)
    {
        var p = Dome(f, 8, 178, 362);
        // Both halves of the hairline rise to a small notch at partX, whose tip at Top + 14 marks
        // the parting. Moving partX shifts the notch but not the streaks, which are placed from
        // the face's centre.
        p.QuadTo(f.Right - 20, f.Top + 40, partX + 10, f.Top + 20)
            .LineTo(partX, f.Top + 14)
            .LineTo(partX - 10, f.Top + 20)
            .QuadTo(f.Left + 20, f.Top + 40, f.Left - 8, f.Cy + 4)
            .Close();
        Fill(c, p, hair, f.Top - 8, f.Cy);
        Streak(c, hair, f.Cx - 60, f.Top + 26, f.Cx - 40, f.Top + 4, f.Cx - 16, f.Top + 2);
        Streak(c, hair, f.Cx + 60, f.Top + 26, f.Cx + 40, f.Top + 4, f.Cx + 18, f.Top + 2);
    }

    private static void Slicked(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 7, 180, 360);
        p.QuadTo(f.Right - 12, f.Top + 40, f.Cx + 40, f.Top + 30)
            .QuadTo(f.Cx, f.Top + 22, f.Cx - 40, f.Top + 30)
            .QuadTo(f.Left + 12, f.Top + 40, f.Left - 7, f.Cy)
            .Close();
        Fill(c, p, hair, f.Top - 7, f.Cy);
        var line = Ink.Line(Ink.Darker(hair, 0.2f), 3);
        // Both strands run up from the hairline and nearly meet just above the crown, so the hair
        // looks pulled back towards the bun or tail.
        c.Stroke(new VectorPath().MoveTo(f.Cx - 30, f.Top + 24).QuadTo(f.Cx - 10, f.Top - 2, f.Cx + 6, f.Top - 4), line);
        c.Stroke(new VectorPath().MoveTo(f.Cx + 30, f.Top + 24).QuadTo(f.Cx + 14, f.Top + 2, f.Cx + 4, f.Top - 4), line);
        Streak(c, hair, f.Cx - 62, f.Top + 30, f.Cx - 54, f.Top + 8, f.Cx - 30, f.Top + 2);
    }

    private static void Pixie(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 10, 176, 364);
        p.QuadTo(f.Right - 16, f.Top + 56, f.Cx + 30, f.Top + 40)
            .QuadTo(f.Cx, f.Top + 60, f.Cx - 30, f.Top + 52)
            .QuadTo(f.Left + 10, f.Top + 56, f.Left - 10, f.Cy + 10)
            .Close();
        Fill(c, p, hair, f.Top - 10, f.Cy);
        var line = Ink.Line(Ink.Darker(hair, 0.2f), 3);
        c.Stroke(new VectorPath().MoveTo(f.Cx - 40, f.Top + 12).QuadTo(f.Cx - 10, f.Top + 30, f.Cx + 10, f.Top + 48), line);
        c.Stroke(new VectorPath().MoveTo(f.Cx + 10, f.Top + 4).QuadTo(f.Cx + 30, f.Top + 20, f.Cx + 36, f.Top + 38), line);
    }

    private static void SidePart(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 9, 180, 360);
        // The sideburns are 10 units wide and end at Cy + 16, below the dome's ends. The hairline
        // hangs low on the right and climbs to (Cx - 46, Top + 20), where the dark parting line
        // starts; the two have to move together.
        p.LineTo(f.Right + 4, f.Cy + 16).LineTo(f.Right - 6, f.Cy + 16)
            .QuadTo(f.Right - 14, f.Top + 50, f.Cx + 30, f.Top + 46)
            .CubicTo(f.Cx - 10, f.Top + 40, f.Cx - 40, f.Top + 30, f.Cx - 46, f.Top + 20)
            .QuadTo(f.Left + 12, f.Top + 50, f.Left + 6, f.Cy + 16)
            .LineTo(f.Left - 4, f.Cy + 16)
            .Close();
        Fill(c, p, hair, f.Top - 9, f.Cy);
        c.Stroke(new VectorPath().MoveTo(f.Cx - 46, f.Top + 20).QuadTo(f.Cx - 40, f.Top, f.Cx - 30, f.Top - 8), Ink.Line(Ink.Darker(hair, 0.4f), 3));
        Streak(c, hair, f.Cx - 20, f.Top + 10, f.Cx + 20, f.Top + 4, f.Cx + 50, f.Top + 22);
    }

    private static void Bangs(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 16, 182, 358);
        var y = f.Top + 50;
        // The side panels hang to Cy + 60 in front of the face, and the fringe between them is cut
        // straight at y, 50 below the top of the face.
        p.LineTo(f.Right + 6, f.Cy + 60).LineTo(f.Right - 10, f.Cy + 56)
            .QuadTo(f.Right - 12, y + 4, f.Right - 30, y)
            .LineTo(f.Left + 30, y)
            .QuadTo(f.Left + 12, y + 4, f.Left + 10, f.Cy + 56)
            .LineTo(f.Left - 6, f.Cy + 60)
            .Close();
        Fill(c, p, hair, f.Top - 16, f.Cy + 60);
        Streak(c, hair, f.Cx - 70, f.Top + 20, f.Cx - 40, f.Top - 6, f.Cx, f.Top - 8);
        var line = Ink.Line(Ink.Darker(hair, 0.25f), 3);
        for (var i = -2; i <= 2; i++)
        {
            // The strands are 24 apart at the fringe but 26 apart higher up, so they fan slightly:
            // the outermost leans 4 units outwards and the middle one stays upright.
            c.Stroke(Ink.Segment(f.Cx + (i * 24), y - 4, f.Cx + (i * 26), y - 24), line);
        }
    }

    private static void Crop(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 7, 182, 358);
        // Three shallow scallops make the fringe. The control points at Top + 44 and 46 only pull
        // the curve, which dips to about Top + 39 and 40.
        p.QuadTo(f.Right - 10, f.Top + 40, f.Cx + 46, f.Top + 34)
            .QuadTo(f.Cx + 30, f.Top + 44, f.Cx + 14, f.Top + 34)
            .QuadTo(f.Cx - 4, f.Top + 46, f.Cx - 22, f.Top + 34)
            .QuadTo(f.Cx - 40, f.Top + 44, f.Cx - 56, f.Top + 34)
            .QuadTo(f.Left + 10, f.Top + 40, f.Left - 6, f.Cy - 4)
            .Close();
        Fill(c, p, hair, f.Top - 7, f.Cy);
        Streak(c, hair, f.Cx - 50, f.Top + 14, f.Cx - 20, f.Top, f.Cx + 20, f.Top + 2);
    }

    private static void Quiff(IVectorCanvas c, FaceFrame f, Color hair)
    {
        var p = Dome(f, 6, 182, 330);
        // The dome stops at 330 degrees, short of the right temple, and this curve sweeps back
        // over the crown to form the raised front. It stays below its highest control point at Top
        // - 60.
        p.CubicTo(f.Right + 30, f.Top - 30, f.Cx + 10, f.Top - 60, f.Cx - 40, f.Top - 20)
            .QuadTo(f.Cx - 10, f.Top + 10, f.Cx + 20, f.Top + 30)
            .QuadTo(f.Cx - 30, f.Top + 30, f.Cx - 56, f.Top + 40)
            .QuadTo(f.Left + 8, f.Top + 44, f.Left - 6, f.Cy - 4)
            .Close();
        Fill(c, p, hair, f.Top - 50, f.Cy);
        Streak(c, hair, f.Cx - 20, f.Top - 16, f.Cx + 20, f.Top - 40, f.Cx + 60, f.Top - 20);
    }

    private static void Undercut(IVectorCanvas c, FaceFrame f, Color hair)
    {
        // Shaved sides in a faded tone, a long swept top.
        var sides = Dome(f, 3, 180, 360);
        sides.LineTo(f.Right - 4, f.Cy + 6).QuadTo(f.Cx, f.Top + 40, f.Left + 4, f.Cy + 6).Close();
        // The hair colour is lightened and then moved 30% towards a fixed tan, so the sides look
        // shaved. They are painted first because the long top overlaps them.
        Ink.Outlined(c, sides, Brush.Solid(Ink.Lighter(hair, 0.45f).Lerp(Ink.Rgb(0xC8A890), 0.3f)), 4);
        var top = new VectorPath()
            .MoveTo(f.Left + 10, f.Top + 44)
            .CubicTo(f.Left, f.Top - 10, f.Cx + 10, f.Top - 40, f.Right + 10, f.Top + 10)
            .QuadTo(f.Right - 10, f.Top + 30, f.Right - 16, f.Top + 52)
            .QuadTo(f.Cx + 20, f.Top + 20, f.Left + 10, f.Top + 44)
            .Close();
        Fill(c, top, hair, f.Top - 30, f.Top + 52);
        Streak(c, hair, f.Left + 30, f.Top + 18, f.Cx, f.Top - 12, f.Right - 20, f.Top + 14);
    }

    // Rings of overlapping round curls around the head.
    private static void Curls(IVectorCanvas c, FaceFrame f, Color hair, float rx, float ry, float fromDeg, float toDeg, int count, float r, float bottom)
    {
        // The body is an arc closed by a flat base at bottom, 0.6 as wide as the ring, and it
        // shares one shading with the curls so that they blend. The loop places count + 1 curls,
        // ends included, so 13 gives 14. The sweep is divided by count, which must be above zero.
        var body = new VectorPath();
        Ink.AppendArc(body, f.Cx, f.Cy, rx, ry, fromDeg, toDeg, 28, true);
        body.LineTo(f.Cx + (rx * 0.6f), bottom).LineTo(f.Cx - (rx * 0.6f), bottom).Close();
        var fill = Ink.Shaded(f.Cy - ry - r, bottom, hair, 0.22f);
        c.Fill(body, fill);
        for (var i = 0; i <= count; i++)
        {
            var a = (fromDeg + ((toDeg - fromDeg) * i / count)) * MathF.PI / 180f;
            var x = f.Cx + (rx * MathF.Cos(a));
            var y = f.Cy + (ry * MathF.Sin(a));
            Ink.Outlined(c, Ink.Circle(x, y, r), fill, 4);
        }
        // Filling the body again hides the inner halves of the curl outlines and leaves just the
        // scalloped outer edge.
        c.Fill(body, fill);
        var curl = Ink.Line(Ink.Lighter(hair, 0.3f), 3);
        for (var i = 0; i < count; i += 2)
        {
            // The half step puts a highlight midway between two neighbouring curls, and 0.6 of a
            // curl radius is taken off the ring to bring it inside the hair. Skipping every second
            // gap gives 7 highlights for a count of 13.
            var a = (fromDeg + ((toDeg - fromDeg) * (i + 0.5f) / count)) * MathF.PI / 180f;
            var x = f.Cx + ((rx - (r * 0.6f)) * MathF.Cos(a));
            var y = f.Cy + ((ry - (r * 0.6f)) * MathF.Sin(a));
            c.Stroke(Ink.Arc(x, y, r * 0.45f, 200, 340, 8), curl);
        }
    }
}
