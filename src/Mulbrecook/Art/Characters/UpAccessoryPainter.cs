/*
 * Draws the one head accessory chosen by a look's Up value. Paint is the entry point: it stretches
 * the design box, shifts the origin once for all the painters, builds the FaceFrame and hands over
 * to one private method, then restores the canvas. Hats and other headwear take their position
 * from the frame, whereas glasses on the nose use the fixed eye positions EyeY, EyeLeftX and
 * EyeRightX. Colours come mainly from UpMain and UpAccent. Painting runs from back to front, so
 * reordering calls changes what is hidden.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>
/// Paints what a look wears on the head. The box reaches past the head's box at both sides and above
/// it, so each painter shifts into head coordinates and draws against the look's face frame.
/// </summary>
internal static class UpAccessoryPainter
{
    public static void Paint(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.UpAccessoryWidth, CharacterFigureLayout.UpAccessoryHeight);
        // Comes after the stretch, so the margins count in design units. From here (0, 0) is the
        // corner of the head's box, and negative coordinates reach into the margin. The single
        // Restore at the end undoes both steps.
        c.Translate(CharacterFigureLayout.UpAccessoryMarginX, CharacterFigureLayout.UpAccessoryMarginTop);
        var f = new FaceFrame(s);
        // Two painters serve four kinds of glasses with different sizes: round ones by radius,
        // square ones by half width and half height. A kind without a case draws nothing.
        switch (s.Up)
        {
            case UpAccessoryKind.BackwardsCap: BackwardsCap(c, f, s); break;
            case UpAccessoryKind.Bows: Bows(c, f, s); break;
            case UpAccessoryKind.PropellerBeanie: Propeller(c, f, s); break;
            case UpAccessoryKind.RoundGlasses: RoundGlasses(c, s, 30, 4.5f, false); break;
            case UpAccessoryKind.FlowerHat: FlowerHat(c, f, s); break;
            case UpAccessoryKind.CatEyeGlasses: CatEye(c, s); break;
            case UpAccessoryKind.SquareGlasses: SquareGlasses(c, s.UpMain, s.UpAccent.WithAlpha(0.22f), 30, 24, 4f); break;
            case UpAccessoryKind.Bowler: Bowler(c, f, s); break;
            case UpAccessoryKind.Earrings: Earrings(c, f, s); break;
            case UpAccessoryKind.Headphones: Headphones(c, f, s); break;
            case UpAccessoryKind.Headband: Headband(c, f, s); break;
            case UpAccessoryKind.Visor: Visor(c, f, s); break;
            case UpAccessoryKind.ChefToque: Toque(c, f, s); break;
            case UpAccessoryKind.Bandana: Bandana(c, f, s); break;
            case UpAccessoryKind.ChefCap: ChefCap(c, f, s); break;
            case UpAccessoryKind.Beanie: Beanie(c, f, s); break;
            case UpAccessoryKind.BigGlasses: SquareGlasses(c, s.UpMain, s.UpAccent.WithAlpha(0.22f), 36, 32, 8f); break;
            case UpAccessoryKind.RoundShades: RoundGlasses(c, s, 28, 4f, true); break;
            case UpAccessoryKind.SunHat: SunHat(c, f, s); break;
            case UpAccessoryKind.BucketHat: BucketHat(c, f, s); break;
            case UpAccessoryKind.ShadesOnHead: ShadesOnHead(c, f, s); break;
        }
        c.Restore();
    }

    /// <summary>
    /// Fixed in head coordinates rather than read from the face frame, so glasses sit at the same
    /// height on every look.
    /// </summary>
    private const float EyeY = 130;
    /// <summary>
    /// EyeCentreX is used here as the distance from the face's middle to either eye; left and right
    /// are the viewer's.
    /// </summary>
    private static float EyeLeftX => CharacterFigureLayout.FaceCentreX - CharacterFigureLayout.EyeCentreX;
    private static float EyeRightX => CharacterFigureLayout.FaceCentreX + CharacterFigureLayout.EyeCentreX;

    // The part of an ellipse above a line, closed along that line: domes of hats and caps.
    private static VectorPath DomeAbove(float cx, float cy, float rx, float ry, float fromDeg = 180, float toDeg = 360)
    {
        // The default angles sweep from the left end over the top to the right end, and Close adds
        // the flat base at cy. The peak is at cy - ry, which callers rely on when placing seams
        // and buttons.
        var p = new VectorPath();
        Ink.AppendArc(p, cx, cy, rx, ry, fromDeg, toDeg, 28, true);
        return p.Close();
    }

    private static void BackwardsCap(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        // The cap's lower edge, from which the other parts are measured. The crown is 78 high, so
        // it rises 22 above f.Top.
        var baseY = f.Top + 56;
        var crown = DomeAbove(f.Cx, baseY, f.Rx + 8, 78);
        Ink.Outlined(c, crown, Ink.Shaded(baseY - 78, baseY, s.UpMain), 5);
        var seam = Ink.Line(Ink.Darker(s.UpMain, 0.25f), 3);
        c.Stroke(new VectorPath().MoveTo(f.Cx, baseY - 78).QuadTo(f.Cx - 46, baseY - 40, f.Cx - 52, baseY), seam);
        c.Stroke(new VectorPath().MoveTo(f.Cx, baseY - 78).QuadTo(f.Cx + 46, baseY - 40, f.Cx + 52, baseY), seam);
        // Worn back to front: the strap opening sits over the forehead and the peak is out of sight.
        var opening = new VectorPath().MoveTo(f.Cx - 26, baseY).QuadTo(f.Cx - 26, baseY - 30, f.Cx, baseY - 30).QuadTo(f.Cx + 26, baseY - 30, f.Cx + 26, baseY).Close();
        // Filled with the hair colour, so the opening looks like a hole with hair behind it.
        Ink.Outlined(c, opening, Brush.Solid(s.Hair), 4);
        Ink.Outlined(c, Ink.Rounded(f.Cx - 30, baseY - 12, 60, 10, 4), Brush.Solid(s.UpAccent), 3);
        // Follows the crown, opening and strap because it covers their lower edges. It is 2 units
        // wider than the crown on each side.
        Ink.Outlined(c, Ink.Rounded(f.Cx - (f.Rx + 10), baseY - 6, (f.Rx + 10) * 2, 14, 7), Brush.Solid(Ink.Darker(s.UpMain, 0.12f)), 4);
        // Centred 2 units above the point where the two seams meet, hiding the join.
        Ink.Outlined(c, Ink.Circle(f.Cx, baseY - 80, 8), Brush.Solid(s.UpAccent), 3.5f);
        Ink.Shine(c, f.Cx - 40, baseY - 50, 24, 14);
    }

    private static void Bows(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        // One pass for each side of the head; multiplying by side mirrors the position and makes
        // the two bows tilt opposite ways, by -20 and 20.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = f.Cx + (side * (f.Rx + 6));
            var y = f.Cy - 48;
            Bow(c, x, y, 1f, s.UpMain, s.UpAccent, side * 20);
        }
    }

    private static void Bow(IVectorCanvas c, float x, float y, float size, Color main, Color dots, float tilt)
    {
        c.Save();
        // Moves to the knot before turning and scaling, so the bow is drawn around (0, 0) and
        // turns about its own knot.
        c.Translate(x, y);
        c.Rotate(tilt);
        c.Scale(size, size);
        var wings = new VectorPath().MoveTo(0, 0).CubicTo(-14, -26, -40, -20, -36, 0).CubicTo(-40, 20, -14, 26, 0, 0).Close()
            .MoveTo(0, 0).CubicTo(14, -26, 40, -20, 36, 0).CubicTo(40, 20, 14, 26, 0, 0).Close();
        Ink.Outlined(c, wings, Ink.Shaded(-22, 22, main), 4);
        c.Fill(Ink.Circle(-22, -4, 3.5f), Brush.Solid(dots));
        c.Fill(Ink.Circle(22, -4, 3.5f), Brush.Solid(dots));
        c.Fill(Ink.Circle(-18, 8, 3f), Brush.Solid(dots));
        c.Fill(Ink.Circle(18, 8, 3f), Brush.Solid(dots));
        // Painted last to cover the point where both wings meet.
        Ink.Outlined(c, Ink.Rounded(-9, -10, 18, 20, 7), Brush.Solid(Ink.Darker(main, 0.12f)), 4);
        c.Restore();
    }

    private static void Propeller(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var baseY = f.Top + 50;
        var dome = DomeAbove(f.Cx, baseY, f.Rx + 10, 74);
        c.Fill(dome, Ink.Shaded(baseY - 74, baseY, s.UpMain));
        c.Save();
        c.ClipPath(dome);
        for (var i = 0; i < 4; i++)
        {
            // Colours every second panel. If f.Rx + 10 were 100, panels would be 50 wide, and i =
            // 1 and 3 would cover f.Cx - 50 to f.Cx and f.Cx + 50 to f.Cx + 100; the others keep
            // the main colour.
            if (i % 2 == 1)
            {
                var x0 = f.Cx - f.Rx - 10 + (i * (f.Rx + 10) / 2);
                // The tip is 16 units above the dome and the base 4 below it, so the clip shapes
                // both ends to the dome.
                var wedge = new VectorPath().Polygon(f.Cx, baseY - 90, x0, baseY + 4, x0 + ((f.Rx + 10) / 2), baseY + 4);
                c.Fill(wedge, Ink.Shaded(baseY - 74, baseY, s.UpAccent));
            }
        }
        c.Restore();
        // The outline waits until the clip is gone and the panels are in, so neither can thin it.
        c.Stroke(dome, Ink.Line(Ink.Outline, 5));
        Ink.Outlined(c, Ink.Rounded(f.Cx - f.Rx - 14, baseY - 8, (f.Rx + 14) * 2, 16, 8), Brush.Solid(Ink.Rgb(0xFFD23C)), 4);
        Ink.Outlined(c, Ink.Rounded(f.Cx - 4, baseY - 98, 8, 26, 3), Brush.Solid(Ink.Rgb(0xB0B0B8)), 3);
        // The second blade is the first turned half a circle about the hub at baseY - 98. Change a
        // point in one and the opposite point in the other must follow. The hub is drawn over the
        // join.
        var blades = new VectorPath().MoveTo(f.Cx, baseY - 98).CubicTo(f.Cx - 30, baseY - 120, f.Cx - 62, baseY - 104, f.Cx - 56, baseY - 94).QuadTo(f.Cx - 30, baseY - 90, f.Cx, baseY - 98).Close()
            .MoveTo(f.Cx, baseY - 98).CubicTo(f.Cx + 30, baseY - 76, f.Cx + 62, baseY - 92, f.Cx + 56, baseY - 102).QuadTo(f.Cx + 30, baseY - 106, f.Cx, baseY - 98).Close();
        Ink.Outlined(c, blades, Brush.Solid(Ink.Rgb(0xFFD23C)), 3.5f);
        Ink.Outlined(c, Ink.Circle(f.Cx, baseY - 98, 7), Brush.Solid(s.UpMain), 3);
        Ink.Shine(c, f.Cx - 36, baseY - 46, 22, 12);
    }

    private static void RoundGlasses(IVectorCanvas c, CustomerStyle s, float r, float frame, bool shades)
    {
        // Shades get a strong gradient that hides the eyes, while clear lenses get a faint tint of
        // 0.22 opacity that lets them show.
        var lensFill = shades
            ? Brush.Linear(0, EyeY - r, 0, EyeY + r, [Ink.Lighter(s.UpAccent, 0.15f), Ink.Darker(s.UpAccent, 0.4f)])
            : Brush.Solid(s.UpAccent.WithAlpha(0.22f));
        Temples(c, s.UpMain, frame);
        foreach (var x in (ReadOnlySpan<float>)[EyeLeftX, EyeRightX])
        {
            c.Fill(Ink.Circle(x, EyeY, r), lensFill);
            Glint(c, x, EyeY, r);
            // The dark ring is 3 wider than the coloured one laid over it, leaving a 1.5 border on
            // both sides of the frame. With a frame of 4.5 the dark ring is 7.5 wide.
            c.Stroke(Ink.Circle(x, EyeY, r), Ink.Line(Ink.Outline, frame + 3));
            c.Stroke(Ink.Circle(x, EyeY, r), Ink.Line(s.UpMain, frame));
        }
        // Joins the inner edges of the lenses, so r must stay below the eye distance or the bridge
        // would run backwards. The 125 is written out, here and in Temples, and does not move with
        // FaceCentreX.
        var bridge = new VectorPath().MoveTo(EyeLeftX + r, EyeY - 4).QuadTo(125, EyeY - 16, EyeRightX - r, EyeY - 4);
        c.Stroke(bridge, Ink.Line(Ink.Outline, frame + 3));
        c.Stroke(bridge, Ink.Line(s.UpMain, frame));
    }

    /// <summary>
    /// Takes colours as arguments instead of a style because BucketHat calls it with fixed dark
    /// ones. Sizes are halves: 30 and 24 give a lens 60 by 48.
    /// </summary>
    private static void SquareGlasses(IVectorCanvas c, Color frameColour, Color lensColour, float halfW, float halfH, float frame)
    {
        Temples(c, frameColour, frame);
        foreach (var x in (ReadOnlySpan<float>)[EyeLeftX, EyeRightX])
        {
            var lens = Ink.Rounded(x - halfW, EyeY - halfH, halfW * 2, halfH * 2, 12);
            c.Fill(lens, Brush.Solid(lensColour));
            // The glint scales with the half height, the smaller measure in all three uses, which
            // keeps it inside the lens.
            Glint(c, x, EyeY, halfH);
            c.Stroke(lens, Ink.Line(Ink.Outline, frame + 3));
            c.Stroke(lens, Ink.Line(frameColour, frame));
        }
        var bridge = Ink.Segment(EyeLeftX + halfW, EyeY - 6, EyeRightX - halfW, EyeY - 6);
        c.Stroke(bridge, Ink.Line(Ink.Outline, frame + 3));
        c.Stroke(bridge, Ink.Line(frameColour, frame));
    }

    private static void CatEye(IVectorCanvas c, CustomerStyle s)
    {
        Temples(c, s.UpMain, 5);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side < 0 ? EyeLeftX : EyeRightX;
            // Flips the sign for each side, 1 for the left lens and -1 for the right, so one set
            // of points yields two mirrored lenses.
            var o = side * -1;
            var lens = new VectorPath()
                .MoveTo(x + (o * 42), EyeY - 34)
                .QuadTo(x, EyeY - 28, x - (o * 28), EyeY - 16)
                .QuadTo(x - (o * 32), EyeY + 26, x, EyeY + 26)
                .QuadTo(x + (o * 30), EyeY + 24, x + (o * 32), EyeY - 6)
                .Close();
            c.Fill(lens, Brush.Solid(s.UpAccent.WithAlpha(0.22f)));
            Glint(c, x, EyeY, 24);
            // The clear fill leaves the tint and glint visible and adds just the dark line. The
            // 5.5 stroke after it leaves 1.75 of that line on each side.
            Ink.Outlined(c, lens, Brush.Solid(Color.Clear), Ink.Outline, 9);
            c.Stroke(lens, Ink.Line(s.UpMain, 5.5f));
            c.Fill(Ink.Circle(x + (o * 34), EyeY - 28, 4), Brush.Solid(Color.White));
        }
        var bridge = Ink.Segment(EyeLeftX + 28, EyeY - 12, EyeRightX - 28, EyeY - 12);
        c.Stroke(bridge, Ink.Line(Ink.Outline, 8));
        c.Stroke(bridge, Ink.Line(s.UpMain, 5));
    }

    /// <summary>
    /// Glasses painters call this before drawing lenses, so the lenses cover any part of the arms
    /// that reaches behind them. The arms run from 70 to 96 units either side of x 125 and drop by
    /// 6.
    /// </summary>
    private static void Temples(IVectorCanvas c, Color frame, float width)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var arm = Ink.Segment(125 + (side * 70), EyeY - 8, 125 + (side * 96), EyeY - 2);
            c.Stroke(arm, Ink.Line(Ink.Outline, width + 3));
            c.Stroke(arm, Ink.Line(frame, width));
        }
    }

    /// <summary>
    /// A short slanted line in the upper left of the lens: r = 30 runs from (x - 15, y - 3) to (x -
    /// 3, y - 15). It is not mirrored between lenses, so both seem lit from the same side.
    /// </summary>
    private static void Glint(IVectorCanvas c, float x, float y, float r) =>
        c.Stroke(Ink.Segment(x - (r * 0.5f), y - (r * 0.1f), x - (r * 0.1f), y - (r * 0.5f)), Ink.Line(Color.White.WithAlpha(0.85f), 4));

    private static void FlowerHat(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var brimY = f.Top + 8;
        // The brim is painted first here, so the crown stands on top of it with its curved foot in
        // view; the band then covers the seam and the flowers cover the band.
        Ink.Outlined(c, Ink.Oval(f.Cx, brimY, f.Rx + 36, 20), Ink.Shaded(brimY - 20, brimY + 20, Ink.Darker(s.UpMain, 0.08f)), 4.5f);
        var crown = new VectorPath().MoveTo(f.Cx - 60, brimY).CubicTo(f.Cx - 62, brimY - 70, f.Cx + 62, brimY - 70, f.Cx + 60, brimY).QuadTo(f.Cx, brimY + 10, f.Cx - 60, brimY).Close();
        Ink.Outlined(c, crown, Ink.Shaded(brimY - 56, brimY, s.UpMain), 4.5f);
        var band = new VectorPath().MoveTo(f.Cx - 61, brimY - 14).QuadTo(f.Cx, brimY - 4, f.Cx + 61, brimY - 14).LineTo(f.Cx + 60, brimY - 2).QuadTo(f.Cx, brimY + 8, f.Cx - 60, brimY - 2).Close();
        Ink.Outlined(c, band, Brush.Solid(Ink.Rgb(0xF07AA0)), 3);
        ClothPainter.Flower(c, f.Cx + 44, brimY - 18, 26, s.UpAccent);
        ClothPainter.Flower(c, f.Cx + 16, brimY - 12, 16, Color.White);
        Ink.Shine(c, f.Cx - 24, brimY - 38, 20, 10);
    }

    private static void Bowler(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var brimY = f.Top + 26;
        var brim = new VectorPath().MoveTo(f.Cx - f.Rx - 24, brimY - 8).QuadTo(f.Cx, brimY + 26, f.Cx + f.Rx + 24, brimY - 8).QuadTo(f.Cx + f.Rx + 10, brimY + 12, f.Cx, brimY + 14).QuadTo(f.Cx - f.Rx - 10, brimY + 12, f.Cx - f.Rx - 24, brimY - 8).Close();
        // Its base is 4 below brimY and its height 96, which puts the peak at brimY - 92, where
        // the shading starts. The band's ends follow the crown's half width of f.Rx - 6.
        var crown = DomeAbove(f.Cx, brimY + 4, f.Rx - 6, 96);
        Ink.Outlined(c, crown, Ink.Shaded(brimY - 92, brimY, s.UpMain, 0.3f), 5);
        var band = new VectorPath().MoveTo(f.Cx - f.Rx + 7, brimY - 20).QuadTo(f.Cx, brimY - 8, f.Cx + f.Rx - 7, brimY - 20).LineTo(f.Cx + f.Rx - 6, brimY + 2).QuadTo(f.Cx, brimY + 12, f.Cx - f.Rx + 6, brimY + 2).Close();
        Ink.Outlined(c, band, Brush.Solid(s.UpAccent), 3.5f);
        // Unlike FlowerHat, the brim comes after crown and band, since its front edge has to hide
        // their lower ends. Its tips turn up to brimY - 8 while the middle hangs to brimY + 14.
        Ink.Outlined(c, brim, Brush.Solid(Ink.Darker(s.UpMain, 0.1f)), 5);
        Ink.Shine(c, f.Cx - 30, brimY - 60, 20, 24, 0.3f);
    }

    private static void Earrings(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = f.Cx + (side * (f.Rx + 2));
            var y = f.Cy + 34;
            // The hoop's top lies 1 unit below y, so the stud drawn at y afterwards covers the
            // place where it hangs.
            c.Stroke(Ink.Circle(x, y + 16, 15), Ink.Line(Ink.Outline, 9));
            c.Stroke(Ink.Circle(x, y + 16, 15), Ink.Line(s.UpMain, 5));
            Ink.Outlined(c, Ink.Circle(x, y, 5), Brush.Solid(s.UpAccent), 2.5f);
        }
        // A slide in the hair over one side.
        Ink.Outlined(c, Ink.Rounded(f.Cx + 30, f.Top + 26, 46, 12, 6), Brush.Solid(s.UpMain), 3.5f);
        Ink.Outlined(c, Ink.Circle(f.Cx + 40, f.Top + 32, 4), Brush.Solid(s.UpAccent), 2);
    }

    private static void Headphones(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var band = new VectorPath();
        // Stops 5 degrees short of level at both ends and stays open, so stroking gives a band
        // without a base line. The ends disappear behind the ear cups.
        Ink.AppendArc(band, f.Cx, f.Cy + 6, f.Rx + 14, f.Ry + 18, 185, 355, 28, true);
        // Three strokes on one path, from wide to narrow: a dark edge showing 3.5 on each side,
        // the main colour, and a light line along the middle. Any other order would bury the
        // narrower ones.
        c.Stroke(band, Ink.Line(Ink.Outline, 20));
        c.Stroke(band, Ink.Line(s.UpMain, 13));
        c.Stroke(band, Ink.Line(Ink.Lighter(s.UpMain, 0.25f), 4));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = f.Cx + (side * (f.Rx + 10));
            var y = f.Cy + 10;
            // The cups come after the band to cover its ends, and reach 36 above and below their
            // centre.
            Ink.Outlined(c, Ink.Rounded(x - 22, y - 36, 44, 72, 20), Ink.Shaded(y - 36, y + 36, s.UpMain), 4.5f);
            Ink.Outlined(c, Ink.Rounded(x - 13, y - 24, 26, 48, 12), Brush.Solid(s.UpAccent), 3.5f);
        }
    }

    private static void Headband(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Top + 34;
        // Upper and lower edges share the same bend, so the band is 28 thick throughout: y + 10 to
        // y + 38 at the ends, y - 6 to y + 22 in the middle. The accent stripe bends likewise and
        // keeps to the centre.
        var band = new VectorPath().MoveTo(f.Left - 6, y + 10).QuadTo(f.Cx, y - 22, f.Right + 6, y + 10).LineTo(f.Right + 4, y + 38).QuadTo(f.Cx, y + 6, f.Left - 4, y + 38).Close();
        Ink.Outlined(c, band, Ink.Shaded(y - 10, y + 38, s.UpMain), 4.5f);
        c.Stroke(new VectorPath().MoveTo(f.Left - 4, y + 24).QuadTo(f.Cx, y - 8, f.Right + 4, y + 24), Ink.Line(s.UpAccent, 5));
        // Loose knot ends at the side.
        var tail = new VectorPath().MoveTo(f.Right, y + 16).QuadTo(f.Right + 30, y + 20, f.Right + 34, y + 50).QuadTo(f.Right + 16, y + 40, f.Right, y + 30).Close();
        Ink.Outlined(c, tail, Brush.Solid(s.UpMain), 4);
    }

    private static void Visor(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Top + 34;
        var band = new VectorPath().MoveTo(f.Left - 4, y + 12).QuadTo(f.Cx, y - 20, f.Right + 4, y + 12).LineTo(f.Right + 2, y + 30).QuadTo(f.Cx, y + 2, f.Left - 2, y + 30).Close();
        Ink.Outlined(c, band, Brush.Solid(s.UpAccent), 4.5f);
        // Laid over the band to look as if it juts forward. Its width is a fixed 160, while the
        // band follows the frame's Left and Right. Nothing is drawn above the band, so the hair
        // stays visible.
        var peak = new VectorPath().MoveTo(f.Cx - 80, y + 12).QuadTo(f.Cx, y - 12, f.Cx + 80, y + 12).CubicTo(f.Cx + 70, y + 46, f.Cx - 70, y + 46, f.Cx - 80, y + 12).Close();
        Ink.Outlined(c, peak, Ink.Vertical(y, y + 40, Ink.Lighter(s.UpMain, 0.2f), Ink.Darker(s.UpMain, 0.2f)), 4.5f);
        Ink.Shine(c, f.Cx - 20, y + 14, 40, 8, 0.55f);
    }

    private static void Toque(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var bandY = f.Top + 18;
        // One brush serves all the white parts. Its range is tied to bandY and not to each shape,
        // so the patches painted below match their surroundings without a seam.
        var puff = Ink.Shaded(bandY - 150, bandY, s.UpMain, 0.08f);
        var puffs = new VectorPath()
            .Ellipse(f.Cx - 48, bandY - 64, 48, 46)
            .Ellipse(f.Cx + 48, bandY - 64, 48, 46)
            .Ellipse(f.Cx, bandY - 100, 60, 56);
        Ink.Outlined(c, puffs, puff, 5);
        // Outlining the three overlapping puffs also draws lines inside the hat. These ellipses, 6
        // smaller in each radius, and the rectangle after them paint over those lines and leave
        // the outer contour.
        c.Fill(new VectorPath().Ellipse(f.Cx - 46, bandY - 60, 42, 40).Ellipse(f.Cx + 46, bandY - 60, 42, 40).Ellipse(f.Cx, bandY - 96, 54, 50), puff);
        c.Fill(Ink.Rounded(f.Cx - 70, bandY - 70, 140, 60, 10), puff);
        var pleat = Ink.Line(Ink.Darker(s.UpAccent, 0.1f), 3);
        c.Stroke(new VectorPath().MoveTo(f.Cx - 30, bandY - 20).QuadTo(f.Cx - 36, bandY - 60, f.Cx - 28, bandY - 96), pleat);
        c.Stroke(new VectorPath().MoveTo(f.Cx + 30, bandY - 20).QuadTo(f.Cx + 36, bandY - 60, f.Cx + 28, bandY - 96), pleat);
        var band = new VectorPath().MoveTo(f.Cx - 78, bandY - 30).QuadTo(f.Cx, bandY - 44, f.Cx + 78, bandY - 30).LineTo(f.Cx + 80, bandY + 14).QuadTo(f.Cx, bandY + 2, f.Cx - 80, bandY + 14).Close();
        // Comes last to cover the lower ends of the puffs, the pleats and the filling rectangle.
        Ink.Outlined(c, band, Ink.Shaded(bandY - 40, bandY + 14, s.UpAccent, 0.1f), 5);
    }

    private static void Bandana(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Top + 56;
        var cloth = new VectorPath();
        // The arc keeps 6 units outside f.Rx and 8 outside f.Ry, so the cloth follows the head.
        // The lower edge is then drawn back from right to left, rising to y - 11 in the middle.
        Ink.AppendArc(cloth, f.Cx, f.Cy, f.Rx + 6, f.Ry + 8, 182, 358, 28, true);
        cloth.LineTo(f.Right + 4, y + 2).QuadTo(f.Cx, y - 24, f.Left - 4, y + 2).Close();
        Ink.Outlined(c, cloth, Ink.Shaded(f.Top - 8, y, s.UpMain), 5);
        c.Save();
        c.ClipPath(cloth);
        var dot = Brush.Solid(s.UpAccent);
        for (var yy = f.Top; yy < y; yy += 22)
        {
            // Shifts alternate rows by 11, half the dot spacing, for a staggered pattern. If f.Top
            // were 44, the rows at 44, 66 and 88 would shift by 0, 11 and 0. Dots start and end
            // beyond the cloth, and the clip trims them.
            for (var xx = f.Left - 10 + ((yy / 22 % 2) * 11); xx < f.Right + 10; xx += 22)
            {
                c.Fill(Ink.Circle(xx, yy, 4), dot);
            }
        }
        c.Restore();
        // Drawn after the clip is lifted because the knot and its tail hang outside the cloth.
        var knot = new VectorPath().MoveTo(f.Right - 6, y - 14).QuadTo(f.Right + 30, y - 30, f.Right + 36, y + 10).QuadTo(f.Right + 14, y + 4, f.Right + 6, y + 20)
            .QuadTo(f.Right + 10, y + 44, f.Right + 30, y + 60).QuadTo(f.Right, y + 56, f.Right - 4, y + 10).Close();
        Ink.Outlined(c, knot, Brush.Solid(Ink.Darker(s.UpMain, 0.1f)), 4);
    }

    private static void ChefCap(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Top + 40;
        var cap = new VectorPath().MoveTo(f.Left - 2, y + 10).CubicTo(f.Left - 10, f.Top - 40, f.Right + 10, f.Top - 40, f.Right + 2, y + 10).QuadTo(f.Cx, y - 10, f.Left - 2, y + 10).Close();
        Ink.Outlined(c, cap, Ink.Shaded(f.Top - 30, y, s.UpMain), 5);
        c.Save();
        c.ClipPath(cap);
        var check = Brush.Solid(s.UpAccent.WithAlpha(0.35f));
        // Stripes 12 wide every 28 leave gaps of 16. They are taller than the cap and begin left
        // of it, so the clip gives them their ends; their low opacity lets the cap's shading
        // through.
        for (var x = f.Left - 10; x < f.Right + 10; x += 28)
        {
            c.Fill(Ink.Rounded(x, f.Top - 60, 12, 140, 0), check);
        }
        c.Restore();
        // Overlaps the cap's lower edge from side to side: in the middle it covers y - 11 to y +
        // 7, where that edge is at y.
        var band = new VectorPath().MoveTo(f.Left - 4, y).QuadTo(f.Cx, y - 22, f.Right + 4, y).LineTo(f.Right + 2, y + 18).QuadTo(f.Cx, y - 4, f.Left - 2, y + 18).Close();
        Ink.Outlined(c, band, Brush.Solid(s.UpAccent), 4);
    }

    private static void Beanie(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Top + 44;
        // The right control point reaches 30 past the face and the left one 10, so the knitted top
        // slumps to the right.
        var dome = new VectorPath().MoveTo(f.Left - 6, y).CubicTo(f.Left - 10, f.Top - 70, f.Right + 30, f.Top - 80, f.Right + 6, y).Close();
        Ink.Outlined(c, dome, Ink.Shaded(f.Top - 60, y, s.UpMain), 5);
        c.Save();
        c.ClipPath(dome);
        var rib = Ink.Line(Ink.Darker(s.UpMain, 0.15f), 3);
        // Each rib leans right as it rises, matching the slump. The loop runs 20 past the right
        // side so that the bulge there gets ribs too, and the clip removes the excess.
        for (var x = f.Left; x < f.Right + 20; x += 16)
        {
            c.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x + 6, f.Top - 20, x + 16, f.Top - 60), rib);
        }
        c.Restore();
        var cuff = new VectorPath().MoveTo(f.Left - 10, y - 14).QuadTo(f.Cx, y - 36, f.Right + 10, y - 14).LineTo(f.Right + 8, y + 18).QuadTo(f.Cx, y - 2, f.Left - 8, y + 18).Close();
        Ink.Outlined(c, cuff, Ink.Shaded(y - 30, y + 18, s.UpAccent), 5);
        var cuffRib = Ink.Line(Ink.Darker(s.UpAccent, 0.2f), 3);
        for (var x = f.Left; x <= f.Right; x += 14)
        {
            // A parabola that makes the ribs follow the curved cuff. At f.Cx it gives y - 32, and
            // at f.Rx + 10 to either side it gives y - 14, the height of the cuff's corners. With
            // f.Rx = 90, a rib 50 from f.Cx gets y - 27.5.
            var top = y - 14 - (18 * (1 - MathF.Pow((x - f.Cx) / (f.Rx + 10), 2)));
            c.Stroke(Ink.Segment(x, top + 4, x, top + 26), cuffRib);
        }
    }

    private static void SunHat(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var brimY = f.Top + 24;
        var straw = Ink.Shaded(brimY - 30, brimY + 30, s.UpMain, 0.15f);
        // The brim has a fixed half width of 146, so the hat keeps its size whatever the face; the
        // two weave rings shrink inside it.
        Ink.Outlined(c, Ink.Oval(f.Cx, brimY, 146, 34), straw, 5);
        var weave = Ink.Line(Ink.Darker(s.UpMain, 0.18f), 2.5f);
        c.Stroke(Ink.Oval(f.Cx, brimY, 126, 26), weave);
        c.Stroke(Ink.Oval(f.Cx, brimY, 104, 20), weave);
        // Painted over the weave rings to hide their middle, which would otherwise run across the
        // front of the crown.
        var crown = new VectorPath().MoveTo(f.Cx - 76, brimY).CubicTo(f.Cx - 80, brimY - 90, f.Cx + 80, brimY - 90, f.Cx + 76, brimY).QuadTo(f.Cx, brimY + 14, f.Cx - 76, brimY).Close();
        Ink.Outlined(c, crown, straw, 5);
        var band = new VectorPath().MoveTo(f.Cx - 78, brimY - 22).QuadTo(f.Cx, brimY - 10, f.Cx + 78, brimY - 22).LineTo(f.Cx + 76, brimY - 2).QuadTo(f.Cx, brimY + 12, f.Cx - 76, brimY - 2).Close();
        Ink.Outlined(c, band, Brush.Solid(s.UpAccent), 3.5f);
        // Begins within the band and falls to brimY + 40, so it must come after band and brim.
        var bowTail = new VectorPath().MoveTo(f.Cx + 60, brimY - 8).QuadTo(f.Cx + 90, brimY + 10, f.Cx + 84, brimY + 40).LineTo(f.Cx + 70, brimY + 30).QuadTo(f.Cx + 72, brimY + 10, f.Cx + 54, brimY).Close();
        Ink.Outlined(c, bowTail, Brush.Solid(s.UpAccent), 3.5f);
        Ink.Shine(c, f.Cx - 30, brimY - 50, 24, 12);
    }

    private static void BucketHat(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        // Dark shades sit under the hat's brim.
        SquareGlasses(c, Ink.Rgb(0x202024), Ink.Rgb(0x10243A, 0.85f), 32, 22, 5);
        // Crown and brim are painted over the glasses above, so where they overlap the hat wins.
        // The brim's lower edge is at brimY + 20 in the middle and brimY + 30 at the tips.
        var brimY = f.Top + 40;
        var crown = new VectorPath().MoveTo(f.Cx - 84, brimY).LineTo(f.Cx - 70, f.Top - 34).QuadTo(f.Cx, f.Top - 50, f.Cx + 70, f.Top - 34).LineTo(f.Cx + 84, brimY).Close();
        Ink.Outlined(c, crown, Ink.Shaded(f.Top - 46, brimY, s.UpMain), 5);
        // Flares from 86 to 122 on either side over a drop of 38. Its upper edge overlaps the
        // crown's base, so it must be drawn second.
        var brim = new VectorPath().MoveTo(f.Cx - 86, brimY - 8).QuadTo(f.Cx, brimY - 22, f.Cx + 86, brimY - 8).LineTo(f.Cx + 122, brimY + 30).QuadTo(f.Cx, brimY + 10, f.Cx - 122, brimY + 30).Close();
        Ink.Outlined(c, brim, Ink.Shaded(brimY - 16, brimY + 30, Ink.Darker(s.UpMain, 0.06f)), 5);
        var stitch = Ink.Line(Ink.Darker(s.UpMain, 0.3f), 2.5f);
        c.Stroke(new VectorPath().MoveTo(f.Cx - 100, brimY + 14).QuadTo(f.Cx, brimY - 6, f.Cx + 100, brimY + 14), stitch);
        c.Stroke(new VectorPath().MoveTo(f.Cx - 74, f.Top + 6).QuadTo(f.Cx, f.Top - 6, f.Cx + 74, f.Top + 6), stitch);
    }

    private static void ShadesOnHead(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        // Measured from the top of the head and not from EyeY, since these glasses are pushed up
        // into the hair. For the same reason the method does not call Temples.
        var y = f.Top - 4;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Centres 40 from f.Cx with lenses 64 wide leave a gap from -8 to 8, which the bridge
            // below spans exactly. Change the lens width or spacing and the bridge must change
            // too.
            var x = f.Cx + (side * 40);
            var lens = Ink.Rounded(x - 32, y - 20, 64, 40, 16);
            c.Fill(lens, Brush.Linear(0, y - 20, 0, y + 20, [Ink.Lighter(s.UpAccent, 0.3f), s.UpAccent]));
            c.Stroke(lens, Ink.Line(Ink.Outline, 9));
            c.Stroke(lens, Ink.Line(s.UpMain, 5));
            Glint(c, x, y, 18);
        }
        var bridge = Ink.Segment(f.Cx - 8, y - 6, f.Cx + 8, y - 6);
        c.Stroke(bridge, Ink.Line(Ink.Outline, 9));
        c.Stroke(bridge, Ink.Line(s.UpMain, 5));
        // This accessory includes a flower on the viewer's left, in a fixed colour that does not
        // depend on the style.
        ClothPainter.Flower(c, f.Left + 10, f.Cy - 40, 34, Ink.Rgb(0xFF5A7A));
    }
}
