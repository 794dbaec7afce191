/*
 * Draws the layers of a cartoon eye as vector shapes, with skin, iris and hair colours taken from
 * a CustomerStyle. A public painter opens the shared box through Begin, which stretches the
 * layout's eye size to w and h, and must close it with a matching Restore; layers painted at one
 * size therefore line up. The normal layers are built on one oval, while WhiteMad and OutlineMad
 * both take their edge from MadShape. Nothing is kept between calls, so the caller chooses the
 * layers and their order.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>
/// Paints the layers of one eye, all in the same box so they stack: white, ball, lids, outline, and
/// the mad variants with their slanted top, bags and brow. Drawn as the viewer's left eye; the right
/// eye shows the same pictures mirrored, so the slant always falls towards the nose.
/// </summary>
internal static class EyePainter
{
    private const float Cx = 36, Cy = 52, Rx = 23, Ry = 27;

    // The mad eye is cut by a line falling from the outer corner to the inner one.
    private const float MadOuterY = Cy - 22, MadInnerY = Cy - 8;

    public static void WhiteNormal(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        c.Fill(Ink.Oval(Cx, Cy, Rx, Ry), Ink.Vertical(Cy - Ry, Cy + Ry, Color.White, Ink.Rgb(0xDCE4F0)));
        c.Restore();
    }

    public static void Ball(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // The centre lands at (38, 55), slightly towards the nose. Nothing clips the ball: at
        // radius 14 it spans y 41 to 69, inside the normal white, but its top reaches a little
        // past the mad eye's slanted edge.
        const float x = Cx + 2, y = Cy + 3;
        c.Fill(Ink.Circle(x, y, 14), Brush.Radial(x, y + 4, 16, [Ink.Lighter(s.Iris, 0.35f), s.Iris, Ink.Darker(s.Iris, 0.35f)], [0f, 0.55f, 1f]));
        c.Fill(Ink.Circle(x, y, 7.5f), Brush.Solid(Ink.Rgb(0x14100E)));
        c.Fill(Ink.Circle(x - 5, y - 6, 4.5f), Brush.Solid(Color.White));
        c.Fill(Ink.Circle(x + 5, y + 5, 2), Brush.Solid(Color.White.WithAlpha(0.8f)));
        c.Restore();
    }

    public static void OutlineNormal(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        c.Stroke(Ink.Oval(Cx, Cy, Rx, Ry), Ink.Line(Ink.Outline, 4.5f));
        if ((s.Traits & FaceTraits.Lashes) != 0)
        {
            Lashes(c, Cy - Ry + 4);
        }
        // A calm brow rides with the open eye; the mad eye brings its own.
        var brow = new VectorPath().MoveTo(Cx - 20, 16).QuadTo(Cx, 4, Cx + 22, 14);
        c.Stroke(brow, Ink.Line(BrowColour(s), 7));
        c.Restore();
    }

    public static void LidOpen(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        c.Save();
        // The lid path overshoots the oval by 2 at the top and sides, and the clip trims it to the
        // eye's edge. The clip has its own Save on top of Begin's, hence the two Restores at the
        // end.
        c.ClipPath(Ink.Oval(Cx, Cy, Rx, Ry));
        // Gives y 37, so the lid covers about the top quarter of the eye; its curved edge sags to
        // 38 in the middle.
        var lidEdge = Cy - Ry + 12;
        var lid = new VectorPath().MoveTo(Cx - Rx - 2, Cy - Ry - 2).LineTo(Cx + Rx + 2, Cy - Ry - 2).LineTo(Cx + Rx + 2, lidEdge - 2)
            .QuadTo(Cx, lidEdge + 4, Cx - Rx - 2, lidEdge - 2).Close();
        c.Fill(lid, Ink.Vertical(Cy - Ry, lidEdge, Ink.Darker(s.Skin, 0.05f), Ink.Darker(s.Skin, 0.18f)));
        c.Stroke(new VectorPath().MoveTo(Cx - Rx, lidEdge - 2).QuadTo(Cx, lidEdge + 4, Cx + Rx, lidEdge - 2), Ink.Line(Ink.Darker(s.Skin, 0.45f), 2.5f));
        c.Restore();
        c.Restore();
    }

    public static void LidClosed(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // One unit larger all round than the white, so that no rim of it shows past the shut lid.
        c.Fill(Ink.Oval(Cx, Cy, Rx + 1, Ry + 1), Brush.Radial(Cx, Cy - 10, Ry + 8, [Ink.Lighter(s.Skin, 0.08f), Ink.Darker(s.Skin, 0.12f)]));
        var closed = new VectorPath().MoveTo(Cx - Rx + 2, Cy + 2).QuadTo(Cx, Cy + 16, Cx + Rx - 2, Cy + 2);
        c.Stroke(closed, Ink.Line(Ink.Outline, 4.5f));
        if ((s.Traits & FaceTraits.Lashes) != 0)
        {
            var lash = Ink.Line(Ink.Outline, 3);
            c.Stroke(Ink.Segment(Cx - 14, Cy + 9, Cx - 18, Cy + 16), lash);
            c.Stroke(Ink.Segment(Cx - 4, Cy + 11, Cx - 5, Cy + 19), lash);
            c.Stroke(Ink.Segment(Cx + 7, Cy + 10, Cx + 9, Cy + 18), lash);
        }
        c.Restore();
    }

    public static void WhiteMad(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        var shape = MadShape();
        c.Fill(shape, Brush.Radial(Cx, Cy + 4, Ry + 2, [Ink.Rgb(0xFFF4F0), Ink.Rgb(0xFFC8BE), Ink.Rgb(0xF08478)], [0f, 0.6f, 1f]));
        c.Save();
        c.ClipPath(shape);
        var vein = Ink.Line(Ink.Rgb(0xD83A3A, 0.7f), 1.8f);
        c.Stroke(new VectorPath().MoveTo(Cx - Rx, Cy + 4).QuadTo(Cx - 16, Cy, Cx - 10, Cy + 6), vein);
        c.Stroke(new VectorPath().MoveTo(Cx - Rx, Cy + 14).QuadTo(Cx - 14, Cy + 12, Cx - 9, Cy + 17), vein);
        c.Stroke(new VectorPath().MoveTo(Cx + Rx, Cy + 10).QuadTo(Cx + 16, Cy + 8, Cx + 12, Cy + 14), vein);
        c.Restore();
        c.Restore();
    }

    public static void OutlineMad(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        c.Stroke(MadShape(), Ink.Line(Ink.Outline, 5));
        c.Restore();
    }

    public static void Brow(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // The lower edge falls from y 24 at the outer end to 46 at the inner one, steeper than the
        // eye's own slant, so the gap between brow and eye narrows towards the nose.
        var brow = new VectorPath()
            .MoveTo(Cx - Rx - 4, MadOuterY - 16)
            .LineTo(Cx + Rx + 6, MadInnerY - 8)
            .LineTo(Cx + Rx + 2, MadInnerY + 2)
            .LineTo(Cx - Rx - 6, MadOuterY - 6)
            .Close();
        Ink.Outlined(c, brow, Brush.Solid(BrowColour(s)), Ink.Outline, 3);
        c.Restore();
    }

    public static void Bag(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        Begin(c, w, h);
        // Two curves between the same end points make a crescent: in the middle the outer one
        // reaches y 86 and the inner one y 80, just below the eye's bottom at 79.
        var bag = new VectorPath().MoveTo(Cx - Rx + 2, Cy + Ry - 6).QuadTo(Cx, Cy + Ry + 20, Cx + Rx - 2, Cy + Ry - 6)
            .QuadTo(Cx, Cy + Ry + 8, Cx - Rx + 2, Cy + Ry - 6).Close();
        c.Fill(bag, Brush.Solid(Ink.Rgb(0x7A4A8A, 0.45f)));
        c.Stroke(new VectorPath().MoveTo(Cx - Rx + 4, Cy + Ry + 2).QuadTo(Cx, Cy + Ry + 16, Cx + Rx - 4, Cy + Ry + 2), Ink.Line(Ink.Darker(s.Skin, 0.45f), 2.5f));
        c.Restore();
    }

    private static VectorPath MadShape()
    {
        // The slanted top runs from (13, 36) to (57, 48). With y down, the arc from -10 to 190
        // degrees then passes through the bottom of the oval and ends near (13, 47), from where
        // Close returns to the start.
        var p = new VectorPath().MoveTo(Cx - Rx, MadOuterY + 6);
        p.LineTo(Cx + Rx - 2, MadInnerY + 4);
        Ink.AppendArc(p, Cx, Cy, Rx, Ry, -10, 190, 24, false);
        return p.Close();
    }

    /// <summary>
    /// The strokes sit on the outer side and lean outwards; mirroring the picture keeps them on the
    /// outer side of the other eye too.
    /// </summary>
    private static void Lashes(IVectorCanvas c, float top)
    {
        var lash = Ink.Line(Ink.Outline, 3.5f);
        c.Stroke(Ink.Segment(Cx - Rx + 2, top + 10, Cx - Rx - 7, top + 2), lash);
        c.Stroke(Ink.Segment(Cx - Rx + 7, top + 3, Cx - Rx, top - 6), lash);
        c.Stroke(Ink.Segment(Cx - 8, top - 2, Cx - 12, top - 10), lash);
    }

    /// <summary>
    /// Bald alone takes its brow from the skin; Horseshoe still uses the hair colour.
    /// </summary>
    private static Color BrowColour(CustomerStyle s) =>
        s.HairStyle is HairStyle.Bald ? Ink.Darker(s.Skin, 0.55f) : Ink.Darker(s.Hair, 0.25f);

    private static void Begin(IVectorCanvas c, float w, float h) =>
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.EyeWidth, CharacterFigureLayout.EyeHeight);
}
