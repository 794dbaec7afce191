/*
 * Draws a mouth for each of four moods, and a nose, stretched to fill a box of w by h. The mouth
 * methods start with Begin, which sets the shared mouth design size, and place their points as
 * offsets from Cx and Cy; Nose uses its own size and plain coordinates. Each public method must
 * end with a Restore that matches its opening call. The Lipstick trait swaps the line colour for
 * the lip colour, and in Normal it changes the shape as well.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>Paints the four mouths and the nose of a look.</summary>
internal static class MouthPainter
{
    /// <summary>
    /// The anchor of the mouths in design units. Offsets come in pairs of plus and minus around Cx,
    /// which keeps the mouths symmetrical, so change both sides together.
    /// </summary>
    private const float Cx = 56, Cy = 32;

    public static void Normal(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        if ((s.Traits & FaceTraits.Lipstick) != 0)
        {
            // The upper edge dips to Cy - 5 in the middle between two peaks, and the lower edge
            // reaches Cy + 7. The parting line below sags to Cy + 2.5, between the two.
            var lips = new VectorPath().MoveTo(Cx - 24, Cy - 2).QuadTo(Cx - 12, Cy - 10, Cx, Cy - 5).QuadTo(Cx + 12, Cy - 10, Cx + 24, Cy - 2)
                .QuadTo(Cx, Cy + 16, Cx - 24, Cy - 2).Close();
            Ink.Outlined(c, lips, Ink.Shaded(Cy - 10, Cy + 12, s.Lips), 3.5f);
            c.Stroke(new VectorPath().MoveTo(Cx - 22, Cy - 1).QuadTo(Cx, Cy + 6, Cx + 22, Cy - 1), Ink.Line(Ink.Darker(s.Lips, 0.4f), 2.5f));
        }
        else
        {
            // The curve's lowest point is Cy + 4, not Cy + 12, because a quadratic curve goes
            // halfway to its control point.
            var smile = new VectorPath().MoveTo(Cx - 24, Cy - 4).QuadTo(Cx, Cy + 12, Cx + 24, Cy - 4);
            c.Stroke(smile, Ink.Line(Ink.Outline, 5));
            c.Stroke(Ink.Segment(Cx - 27, Cy - 7, Cx - 22, Cy - 1), Ink.Line(Ink.Outline, 3.5f));
            c.Stroke(Ink.Segment(Cx + 27, Cy - 7, Cx + 22, Cy - 1), Ink.Line(Ink.Outline, 3.5f));
        }
        c.Restore();
    }

    public static void Happy(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        var mouth = new VectorPath().MoveTo(Cx - 34, Cy - 14).QuadTo(Cx, Cy - 6, Cx + 34, Cy - 14)
            .CubicTo(Cx + 30, Cy + 20, Cx - 30, Cy + 20, Cx - 34, Cy - 14).Close();
        c.Fill(mouth, Brush.Solid(Ink.Rgb(0x7A1E24)));
        c.Save();
        // Tongue and teeth are plain shapes larger than what should be seen, and the clip trims
        // them. In the middle the mouth spans Cy - 10 to Cy + 11.5, leaving teeth down to Cy - 4
        // and tongue from Cy + 5.
        c.ClipPath(mouth);
        c.Fill(Ink.Oval(Cx, Cy + 16, 20, 11), Brush.Solid(Ink.Rgb(0xF0707A)));
        c.Fill(new VectorPath().RoundRect(Cx - 36, Cy - 20, 72, 16, 4), Brush.Solid(Color.White));
        c.Restore();
        var lips = (s.Traits & FaceTraits.Lipstick) != 0 ? s.Lips : Ink.Outline;
        // Stroked after the clip is lifted, so the line keeps its full width and covers the edges
        // of the teeth and tongue.
        c.Stroke(mouth, Ink.Line(lips, 5));
        c.Stroke(Ink.Segment(Cx - 38, Cy - 19, Cx - 31, Cy - 12), Ink.Line(Ink.Outline, 3.5f));
        c.Stroke(Ink.Segment(Cx + 38, Cy - 19, Cx + 31, Cy - 12), Ink.Line(Ink.Outline, 3.5f));
        c.Restore();
    }

    public static void Sad(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // The ends sit at Cy + 10 and the arch peaks at Cy, which leaves room beneath for the
        // second line.
        var frown = new VectorPath().MoveTo(Cx - 22, Cy + 10).QuadTo(Cx, Cy - 10, Cx + 22, Cy + 10);
        var lips = (s.Traits & FaceTraits.Lipstick) != 0 ? s.Lips : Ink.Outline;
        c.Stroke(frown, Ink.Line(lips, 5.5f));
        // A small wobble under the frown reads as a trembling lip.
        c.Stroke(new VectorPath().MoveTo(Cx - 8, Cy + 8).QuadTo(Cx, Cy + 4, Cx + 8, Cy + 8), Ink.Line(Ink.Darker(s.Skin, 0.35f), 2.5f));
        c.Restore();
    }

    public static void Mad(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // The whole mouth is filled white as clenched teeth; the lines below then divide it.
        var mouth = new VectorPath().MoveTo(Cx - 30, Cy + 8).QuadTo(Cx - 28, Cy - 12, Cx, Cy - 12).QuadTo(Cx + 28, Cy - 12, Cx + 30, Cy + 8)
            .QuadTo(Cx, Cy + 2, Cx - 30, Cy + 8).Close();
        c.Fill(mouth, Brush.Solid(Color.White));
        c.Save();
        c.ClipPath(mouth);
        var gap = Ink.Line(Ink.Rgb(0x8A7A78), 2.5f);
        c.Stroke(new VectorPath().MoveTo(Cx - 30, Cy - 1).QuadTo(Cx, Cy - 4, Cx + 30, Cy - 1), gap);
        for (var i = -2; i <= 2; i++)
        {
            // Gaps fall at -22, -11, 0, 11 and 22 from Cx. They run past the mouth above and
            // below, and the clip cuts them to its curved edges.
            c.Stroke(Ink.Segment(Cx + (i * 11), Cy - 14, Cx + (i * 11), Cy + 10), gap);
        }
        c.Restore();
        var lips = (s.Traits & FaceTraits.Lipstick) != 0 ? s.Lips : Ink.Outline;
        c.Stroke(mouth, Ink.Line(lips, 5));
        c.Restore();
    }

    public static void Nose(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.NoseWidth, CharacterFigureLayout.NoseHeight);
        var fill = Ink.Shaded(4, 36, Ink.Darker(s.Skin, 0.06f), 0.12f);
        var shade = Ink.Line(Ink.Darker(s.Skin, 0.42f), 3.5f);
        // A value outside the four cases draws nothing, but the Restore after the switch still
        // runs and keeps the canvas state balanced.
        switch (s.Nose)
        {
            case NoseKind.Button:
                c.Fill(Ink.Oval(23, 24, 10, 8), fill);
                c.Stroke(new VectorPath().MoveTo(15, 26).QuadTo(23, 34, 31, 26), shade);
                Ink.Shine(c, 21, 21, 4, 3, 0.6f);
                break;
            case NoseKind.Round:
                Ink.Outlined(c, Ink.Oval(23, 22, 15, 13), fill, Ink.Darker(s.Skin, 0.42f), 3.5f);
                Ink.Shine(c, 19, 17, 6, 4, 0.6f);
                break;
            case NoseKind.Long:
                {
                    // The path is left open and has no fill, so the face shows through and the
                    // bridge appears as one line; a single nostril suits the turned shape.
                    var nose = new VectorPath().MoveTo(22, 2).QuadTo(26, 20, 32, 28).QuadTo(34, 35, 24, 35).QuadTo(16, 35, 14, 30);
                    c.Stroke(nose, shade);
                    c.Fill(Ink.Oval(20, 31, 3, 2), Brush.Solid(Ink.Darker(s.Skin, 0.45f)));
                    break;
                }
            case NoseKind.Wide:
                {
                    // The fill has no outline of its own. The stroke runs round the sides and
                    // underneath from y 24, leaving the top to blend into the face.
                    c.Fill(Ink.Oval(23, 26, 17, 10), fill);
                    var nose = new VectorPath().MoveTo(7, 24).QuadTo(4, 34, 14, 33).QuadTo(23, 38, 32, 33).QuadTo(42, 34, 39, 24);
                    c.Stroke(nose, shade);
                    c.Fill(Ink.Oval(16, 30, 3, 2), Brush.Solid(Ink.Darker(s.Skin, 0.45f)));
                    c.Fill(Ink.Oval(30, 30, 3, 2), Brush.Solid(Ink.Darker(s.Skin, 0.45f)));
                    break;
                }
        }
        c.Restore();
    }

    /// <summary>
    /// Leaves the canvas transformed; the calling method must do the Restore.
    /// </summary>
    private static void Begin(IVectorCanvas c, float w, float h) =>
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.MouthWidth, CharacterFigureLayout.MouthHeight);
}
