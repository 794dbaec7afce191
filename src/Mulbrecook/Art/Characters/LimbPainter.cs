/*
 * Draws the neck, arm, hand and leg pictures, each filling a box of w by h on the caller's canvas.
 * Each of these methods opens with Ink.BeginStretched, passing the part's design size from
 * CharacterFigureLayout, draws in those fixed design units, and ends with the matching Restore;
 * Shadow sets up its own transform instead. Shapes are painted back to front, so the order of the
 * drawing calls decides what covers what. Both arm halves take their sleeve colour and sleeve test
 * from ClothPainter and share SkinAcross, FabricShape and SleeveStripe, which keeps the two
 * pictures alike where they meet.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>
/// Paints neck, arms, hands, legs and the ground shadow. Limbs are drawn as the viewer's left ones
/// (the body is to their right); the right-hand ones show the same pictures mirrored.
/// </summary>
internal static class LimbPainter
{
    public static void Neck(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.NeckWidth, CharacterFigureLayout.NeckHeight);
        // The shape spans y -6 to 66 while the shading runs from 0 to 60, darkest at the top where
        // the head shades the skin.
        var neck = Ink.Rounded(12, -6, 52, 72, 10);
        Ink.Outlined(c, neck, Ink.Vertical(0, 60, Ink.Darker(s.Skin, 0.28f), Ink.Darker(s.Skin, 0.04f)), 4.5f);
        c.Restore();
    }

    public static void UpperArm(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.UpperArmWidth, CharacterFigureLayout.UpperArmHeight);
        var arm = Ink.Rounded(9, 0, 46, 118, 23);
        var sleeve = ClothPainter.SleeveColour(s);
        // HasSleeves is tested first, so LongSleeves has no effect on a top without sleeves.
        // LowerArm combines the same two tests, and both must agree or a sleeve would break off at
        // the elbow.
        if (!ClothPainter.HasSleeves(s))
        {
            Ink.Outlined(c, arm, SkinAcross(s, 9, 55), 4.5f);
        }
        else if (s.LongSleeves)
        {
            FabricShape(c, arm, s, sleeve, 0, 118);
            SleeveStripe(c, s, 0, 118);
        }
        else
        {
            Ink.Outlined(c, arm, SkinAcross(s, 9, 55), 4.5f);
            // The sleeve spans x 3 to 61 against the arm's 9 to 55, so it hides the arm's outline
            // beneath it. Its hem sags from y 70 at the sides to 74 in the middle, inside the 0 to
            // 76 range given to the print.
            var shortSleeve = new VectorPath().MoveTo(5, 30).CubicTo(5, 4, 20, 0, 32, 0).CubicTo(44, 0, 59, 4, 59, 30).LineTo(61, 70).QuadTo(32, 78, 3, 70).Close();
            FabricShape(c, shortSleeve, s, sleeve, 0, 76);
            // The seam uses the same sag as the hem, from 64 to 68, and so stays 6 units above it
            // all the way across.
            c.Stroke(new VectorPath().MoveTo(5, 64).QuadTo(32, 72, 59, 64), Ink.Line(Ink.Darker(sleeve, 0.25f), 3));
        }
        c.Restore();
    }

    public static void LowerArm(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.LowerArmWidth, CharacterFigureLayout.LowerArmHeight);
        var arm = Ink.Rounded(9, 0, 38, 105, 19);
        if (s.LongSleeves && ClothPainter.HasSleeves(s))
        {
            var sleeve = ClothPainter.SleeveColour(s);
            FabricShape(c, arm, s, sleeve, 0, 105);
            SleeveStripe(c, s, 0, 105);
            // A suit shows the accent colour at the wrist; other long sleeves get a cuff slightly
            // darker than their own cloth.
            var cuffColour = s.Top == TopKind.Suit ? s.TopAccent : Ink.Darker(sleeve, 0.15f);
            // Painted after SleeveStripe because the stripes end at y 85 and the cuff, starting at
            // 84, has to cover their ends.
            Ink.Outlined(c, Ink.Rounded(6, 84, 44, 20, 6), Brush.Solid(cuffColour), 4);
            if (s.Top is TopKind.Hoodie or TopKind.Cardigan or TopKind.Turtleneck or TopKind.TrackJacket)
            {
                var rib = Ink.Line(Ink.Darker(sleeve, 0.3f), 2);
                // Gives six ribs, at x 13, 19, 25, 31, 37 and 43, which stay inside the cuff's 6
                // to 50.
                for (var x = 13f; x < 46; x += 6)
                {
                    c.Stroke(Ink.Segment(x, 88, x, 100), rib);
                }
            }
        }
        else
        {
            Ink.Outlined(c, arm, SkinAcross(s, 9, 47), 4.5f);
        }
        c.Restore();
    }

    /// <summary>The open hand: palm towards the viewer, fingers down, thumb towards the body.</summary>
    public static void OpenHand(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.HandWidth, CharacterFigureLayout.HandHeight);
        var skin = SkinAcross(s, 14, 64);
        // The thumb goes down first so that the palm, painted last of the three shapes, hides its
        // root.
        var thumb = new VectorPath().MoveTo(50, 24).QuadTo(68, 26, 70, 44).QuadTo(70, 52, 62, 50).QuadTo(58, 38, 48, 38).Close();
        Ink.Outlined(c, thumb, skin, 4);
        var fingers = new VectorPath();
        for (var i = 0; i < 4; i++)
        {
            var x = 18 + (i * 11.5f);
            // This is the y of the fingertip, not the finger's length: fingers start at y 36, so
            // the two middle ones are 34 long and the outer two 28.
            var len = i is 1 or 2 ? 70f : 64f;
            // The step equals the width, so the fingers touch, covering x 18 to 64. Their tops lie
            // under the palm, which reaches down to y 50.
            fingers.RoundRect(x, 36, 11.5f, len - 36, 5.75f);
        }
        Ink.Outlined(c, fingers, skin, 3.5f);
        var palm = Ink.Rounded(15, 6, 46, 44, 18);
        Ink.Outlined(c, palm, skin, 4);
        c.Fill(Ink.Rounded(18, 30, 40, 18, 8), skin);
        c.Stroke(new VectorPath().MoveTo(22, 32).QuadTo(36, 40, 50, 30), Ink.Line(Ink.Darker(s.Skin, 0.3f), 2.5f));
        c.Restore();
    }

    /// <summary>The closed fist, knuckles towards the viewer, shaken when the customer is angry.</summary>
    public static void Fist(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.HandWidth, CharacterFigureLayout.HandHeight);
        var skin = SkinAcross(s, 10, 68);
        var fist = new VectorPath().MoveTo(14, 22).CubicTo(14, 6, 64, 6, 64, 22).LineTo(66, 56).CubicTo(66, 74, 12, 74, 12, 56).Close();
        Ink.Outlined(c, fist, skin, 4.5f);
        var knuckle = Ink.Line(Ink.Darker(s.Skin, 0.35f), 3);
        for (var i = 0; i < 3; i++)
        {
            // Puts the creases at x 27, 39 and 51, dividing the fist into four fingers.
            var x = 27 + (i * 12);
            c.Stroke(Ink.Segment(x, 48, x, 64), knuckle);
        }
        // Comes after the fist and creases so that the thumb lies across the front of them; its
        // lighter skin tone sets it apart.
        var thumb = new VectorPath().MoveTo(16, 40).QuadTo(44, 32, 56, 42).QuadTo(58, 50, 48, 50).QuadTo(30, 46, 18, 50).Close();
        Ink.Outlined(c, thumb, Ink.Shaded(32, 52, Ink.Lighter(s.Skin, 0.06f), 0.1f), 3.5f);
        Ink.Shine(c, 36, 20, 16, 6, 0.35f);
        c.Restore();
    }

    public static void Leg(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.LegWidth, CharacterFigureLayout.LegHeight);
        var leg = new VectorPath().MoveTo(14, 14).QuadTo(14, 0, 42, 0).QuadTo(70, 0, 70, 14).LineTo(66, 156).LineTo(18, 156).Close();
        Ink.Outlined(c, leg, Brush.Linear(14, 0, 70, 0, [Ink.Lighter(s.Trousers, 0.12f), s.Trousers, Ink.Darker(s.Trousers, 0.22f)]), 4.5f);
        c.Stroke(Ink.Segment(50, 20, 48, 150), Ink.Line(Ink.Darker(s.Trousers, 0.2f), 2.5f));
        // The heel is at x 66 and the toe at x 2, so the foot points away from the body. The shoe
        // starts at y 146 and covers the trouser end, which reaches 156.
        var shoe = new VectorPath().MoveTo(66, 176).LineTo(66, 158).QuadTo(60, 146, 40, 146).CubicTo(18, 146, 2, 158, 2, 168).QuadTo(2, 176, 12, 176).Close();
        Ink.Outlined(c, shoe, Ink.Shaded(146, 176, s.Shoes, 0.2f), 4.5f);
        c.Fill(new VectorPath().RoundRect(6, 170, 60, 6, 3), Brush.Solid(Ink.Darker(s.Shoes, 0.35f)));
        Ink.Shine(c, 28, 154, 12, 4, 0.5f);
        c.Restore();
    }

    /// <summary>The soft ground shadow shared by the three shadow images.</summary>
    public static void Shadow(IVectorCanvas c, float w, float h)
    {
        c.Save();
        // Moves the origin to the middle and scales by half the box, so the unit circle below
        // fills it: a 200 by 40 box gives an ellipse 200 wide and 40 high. The gradient is
        // stretched along with it.
        c.Translate(w / 2, h / 2);
        c.Scale(w / 2, h / 2);
        // Opacity falls from 0.42 to 0.3 halfway out and to 0 at the rim, so the shadow has no
        // visible edge.
        c.Fill(Ink.Circle(0, 0, 1), Brush.Radial(0, 0, 1, [Color.Black.WithAlpha(0.42f), Color.Black.WithAlpha(0.3f), Color.Black.WithAlpha(0f)], [0f, 0.5f, 1f]));
        c.Restore();
    }

    /// <summary>
    /// Shades from light at x0 to dark at x1. Callers pass the left and right edges of the limb in
    /// design units, such as 9 and 55 for the upper arm; other values would push the highlight off
    /// the limb.
    /// </summary>
    private static Brush SkinAcross(CustomerStyle s, float x0, float x1) =>
        Brush.Linear(x0, 0, x1, 0, [Ink.Lighter(s.Skin, 0.12f), s.Skin, Ink.Darker(s.Skin, 0.16f)]);

    /// <summary>
    /// Shading and print both assume a width of 0 to 64, so the shape must lie within that; y0 and
    /// y1 bound the print alone.
    /// </summary>
    private static void FabricShape(IVectorCanvas c, VectorPath shape, CustomerStyle s, Color colour, float y0, float y1)
    {
        c.Fill(shape, Brush.Linear(0, 0, 64, 0, [Ink.Lighter(colour, 0.14f), colour, Ink.Darker(colour, 0.2f)]));
        // The clip keeps the print inside the shape. It is undone before the outline is stroked,
        // since otherwise the outer half of that line would be cut away.
        c.Save();
        c.ClipPath(shape);
        ClothPainter.Print(c, s, 0, y0, 64, y1, sleeve: true);
        c.Restore();
        c.Stroke(shape, Ink.Line(Ink.Outline, 4.5f));
    }

    private static void SleeveStripe(IVectorCanvas c, CustomerStyle s, float y0, float y1)
    {
        // Other tops pass through without drawing. The stripes begin 10 below y0 and end 20 above
        // y1, so 0 to 118 gives 10 to 98; the span must be longer than 30 to leave any height.
        if (s.Top == TopKind.TrackJacket)
        {
            c.Fill(new VectorPath().RoundRect(14, y0 + 10, 7, y1 - y0 - 30, 3), Brush.Solid(s.TopAccent));
            c.Fill(new VectorPath().RoundRect(25, y0 + 10, 4, y1 - y0 - 30, 2), Brush.Solid(s.TopAccent));
        }
    }
}
