/*
 * Composes a customer's head from back to front on a canvas stretched to the layout's head size.
 * Paint derives one FaceFrame from the style and hands it to the other steps, so hair, ears and
 * marks follow the same oval. Later steps cover earlier ones, which makes the order in Paint part
 * of the drawing. Marks tests the trait flags one by one, so they can be combined, and FacePath
 * gives both the painted face and the clip for stubble.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>Paints a look's head: hair behind, ears, the face with its marks, then the hair in front.</summary>
internal static class HeadPainter
{
    public static void Paint(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.HeadWidth, CharacterFigureLayout.HeadHeight);
        var f = new FaceFrame(s);
        HairPainter.Back(c, f, s);
        // The ears come before the face because they are whole ovals centred 2 units inside its
        // edge; the face hides their inner part and leaves about 14 units showing.
        Ears(c, f, s);
        var face = FacePath(f);
        Ink.Outlined(c, face, Brush.Radial(f.Cx - 20, f.Cy - 30, f.Ry * 1.5f, [Ink.Lighter(s.Skin, 0.18f), s.Skin, Ink.Darker(s.Skin, 0.12f)], [0f, 0.6f, 1f]), 5);
        Marks(c, f, s);
        HairPainter.Front(c, f, s);
        c.Restore();
    }

    /// <summary>The face outline: an oval whose lower half squares off with the look's jaw.</summary>
    public static VectorPath FacePath(FaceFrame f)
    {
        const float k = 0.5522848f;
        // The constant k is the usual handle length for drawing a quarter ellipse as a cubic
        // curve. A Jaw of 0 leaves kj at k, a plain oval; 1 gives about 0.80, which pushes the
        // lower corners out while chin and cheeks stay in place.
        var kj = k + ((1 - k) * 0.55f * f.Jaw);
        return new VectorPath()
            .MoveTo(f.Left, f.Cy)
            .CubicTo(f.Left, f.Cy - (f.Ry * k), f.Cx - (f.Rx * k), f.Top, f.Cx, f.Top)
            .CubicTo(f.Cx + (f.Rx * k), f.Top, f.Right, f.Cy - (f.Ry * k), f.Right, f.Cy)
            .CubicTo(f.Right, f.Cy + (f.Ry * kj), f.Cx + (f.Rx * kj), f.Chin, f.Cx, f.Chin)
            .CubicTo(f.Cx - (f.Rx * kj), f.Chin, f.Left, f.Cy + (f.Ry * kj), f.Left, f.Cy)
            .Close();
    }

    private static void Ears(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var y = f.Cy + 12;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = f.Cx + (side * (f.Rx - 2));
            Ink.Outlined(c, Ink.Oval(x, y, 16, 23), Ink.Shaded(y - 23, y + 23, s.Skin, 0.1f), 4.5f);
            var inner = new VectorPath().MoveTo(x + (side * 6), y - 12).QuadTo(x - (side * 4), y, x + (side * 5), y + 12);
            c.Stroke(inner, Ink.Line(Ink.Darker(s.Skin, 0.3f), 3.5f));
        }
    }

    private static void Marks(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        // Cheek marks move with Cy, which depends on the face's height. The fixed y values used
        // further down rely on the chin being on the same line for every look.
        var cheekY = f.Cy + 42;
        if ((s.Traits & FaceTraits.Blush) != 0)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = f.Cx + (side * (f.Rx - 34));
                c.Fill(Ink.Oval(x, cheekY, 20, 12), Brush.Radial(x, cheekY, 20, [Ink.Rgb(0xFF6A6A, 0.45f), Ink.Rgb(0xFF6A6A, 0f)]));
            }
        }
        if ((s.Traits & FaceTraits.Freckles) != 0)
        {
            var dot = Brush.Solid(Ink.Darker(s.Skin, 0.28f).WithAlpha(0.8f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = f.Cx + (side * (f.Rx - 36));
                // These offsets are not multiplied by side, so both cheeks carry the same pattern
                // rather than mirrored ones.
                c.Fill(Ink.Circle(x - 8, cheekY - 6, 2.6f), dot);
                c.Fill(Ink.Circle(x + 4, cheekY - 9, 2.4f), dot);
                c.Fill(Ink.Circle(x + 10, cheekY, 2.6f), dot);
                c.Fill(Ink.Circle(x - 3, cheekY + 3, 2.2f), dot);
            }
        }
        if ((s.Traits & FaceTraits.Wrinkles) != 0)
        {
            var line = Ink.Line(Ink.Darker(s.Skin, 0.3f), 3);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = f.Cx + (side * 72);
                c.Stroke(Ink.Segment(x, 124, x + (side * 10), 120), line);
                c.Stroke(Ink.Segment(x, 132, x + (side * 11), 134), line);
                var mx = f.Cx + (side * 38);
                c.Stroke(new VectorPath().MoveTo(mx, 182).QuadTo(mx + (side * 6), 194, mx + (side * 2), 206), line);
            }
            c.Stroke(new VectorPath().MoveTo(f.Cx - 30, f.Top + 46).QuadTo(f.Cx, f.Top + 40, f.Cx + 30, f.Top + 46), line);
        }
        if ((s.Traits & FaceTraits.Stubble) != 0)
        {
            c.Save();
            // The stubble shape runs 10 below the chin and straight down the sides, so the clip
            // trims it to the face. Restore must follow, or the clip would also cut the beard,
            // which hangs past the chin, and the front hair.
            c.ClipPath(FacePath(f));
            var jaw = new VectorPath().MoveTo(f.Left, f.Cy + 10).QuadTo(f.Cx, f.Cy + 40, f.Right, f.Cy + 10).LineTo(f.Right, f.Chin + 10).LineTo(f.Left, f.Chin + 10).Close();
            c.Fill(jaw, Brush.Solid(s.Hair.WithAlpha(0.28f)));
            c.Restore();
        }
        if ((s.Traits & FaceTraits.Beard) != 0)
        {
            Beard(c, f, s);
        }
        // The moustache comes after the beard so that it lies on top of it.
        if ((s.Traits & FaceTraits.Moustache) != 0)
        {
            Moustache(c, f, s.Hair, 1f);
        }
        if ((s.Traits & FaceTraits.GreyMoustache) != 0)
        {
            Moustache(c, f, Ink.Rgb(0xD8D8DC), 1.35f);
        }
    }

    private static void Beard(IVectorCanvas c, FaceFrame f, CustomerStyle s)
    {
        var top = f.Cy + 6;
        // The outer edge hangs to 36 below the chin; the inner edge comes back around the mouth
        // area at fixed heights near 176.
        var beard = new VectorPath()
            .MoveTo(f.Left + 4, top)
            .CubicTo(f.Left + 8, f.Chin + 10, f.Cx - 50, f.Chin + 34, f.Cx, f.Chin + 36)
            .CubicTo(f.Cx + 50, f.Chin + 34, f.Right - 8, f.Chin + 10, f.Right - 4, top)
            .CubicTo(f.Right - 18, f.Cy + 30, f.Cx + 50, 176, f.Cx + 30, 180)
            .QuadTo(f.Cx, 172, f.Cx - 30, 180)
            .CubicTo(f.Cx - 50, 176, f.Left + 18, f.Cy + 30, f.Left + 4, top)
            .Close();
        Ink.Outlined(c, beard, Ink.Shaded(top, f.Chin + 36, s.Hair, 0.2f), 4.5f);
        var strand = Ink.Line(Ink.Lighter(s.Hair, 0.25f), 2.5f);
        for (var i = -2; i <= 2; i++)
        {
            var x = f.Cx + (i * 26);
            // The strands fan out: the outer ones shift 4 units sideways on the way down, the
            // middle one none.
            c.Stroke(Ink.Segment(x, f.Chin - 6, x + (i * 2), f.Chin + 16), strand);
        }
    }

    private static void Moustache(IVectorCanvas c, FaceFrame f, Color hair, float size)
    {
        const float y = 184;
        // Size stretches the width only. The tips lie half + 6 from the centre, so 36 at size 1
        // and 46.5 at 1.35, while the height stays the same.
        var half = 30 * size;
        var m = new VectorPath()
            .MoveTo(f.Cx, y - 6)
            .CubicTo(f.Cx + (half * 0.5f), y - 14, f.Cx + half, y - 10, f.Cx + half + 6, y + 4)
            .CubicTo(f.Cx + (half * 0.7f), y + 6, f.Cx + (half * 0.3f), y + 4, f.Cx, y + 2)
            .CubicTo(f.Cx - (half * 0.3f), y + 4, f.Cx - (half * 0.7f), y + 6, f.Cx - half - 6, y + 4)
            .CubicTo(f.Cx - half, y - 10, f.Cx - (half * 0.5f), y - 14, f.Cx, y - 6)
            .Close();
        Ink.Outlined(c, m, Ink.Shaded(y - 14, y + 6, hair, 0.2f), 4);
    }
}
