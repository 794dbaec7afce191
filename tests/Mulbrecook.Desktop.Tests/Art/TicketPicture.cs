using Mulbrecook.Desktop.Art;
using Mulbrecook.Engine.Art;
using Mulbrecook.Scenes.GamePlay;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>
/// A picture painted at the size the ticket shows it at its smallest in a 1280 × 720 window (a layer
/// of a ten-layer order with side dishes, a side dish in the row under the burger), as an eye with
/// the given colour vision sees it, reduced to what the eye compares: its silhouette, the run of the
/// edges drawn inside it, its mean colour and its mean lightness.
/// </summary>
internal sealed class TicketPicture
{
    /// <summary>Two silhouettes overlapping more than this, at their best match, read as the same shape.</summary>
    public const double MaxShapeLikeness = 0.58;

    /// <summary>Inner edges running alike more than this read as the same markings.</summary>
    public const double MaxStructureLikeness = 0.55;

    private const float PixelsPerUnit = 720f / 1080f;

    // How far, in pixels, two pictures may be slid against each other (after centring) to match.
    private const int Slack = 2;

    // Inner edges are read this far in from the outline, so the outline itself does not count as a marking.
    private const int Inset = 2;

    private readonly int _w, _h, _cx, _cy;
    private readonly bool[] _mask;

    // Each inner edge as its strength times its doubled angle: a light-to-dark and a dark-to-light
    // edge running the same way count alike.
    private readonly float[] _edgeRe, _edgeIm;
    private readonly double _edgeEnergy;
    private readonly (double R, double G, double B) _colour;
    private readonly double _lightness;

    private TicketPicture(int w, int h, bool[] mask, float[] edgeRe, float[] edgeIm, (double, double, double) colour, double lightness)
    {
        (_w, _h, _mask, _edgeRe, _edgeIm, _colour, _lightness) = (w, h, mask, edgeRe, edgeIm, colour, lightness);
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (mask[(y * w) + x])
                {
                    (x0, x1, y0, y1) = (Math.Min(x0, x), Math.Max(x1, x), Math.Min(y0, y), Math.Max(y1, y));
                }
            }
        }
        (_cx, _cy) = ((x0 + x1) / 2, (y0 + y1) / 2);
        for (var i = 0; i < edgeRe.Length; i++)
        {
            _edgeEnergy += (edgeRe[i] * edgeRe[i]) + (edgeIm[i] * edgeIm[i]);
        }
    }

    /// <summary>
    /// How alike two pictures are: silhouette overlap and inner-edge correlation at their best match
    /// (1 = the same), the distance of their mean colours, and how far apart their mean lightness is
    /// (0–255).
    /// </summary>
    public readonly record struct Likeness(double Shape, double Structure, double Colour, double Lightness);

    /// <summary>A burger layer as the ticket shows it at its smallest.</summary>
    public static TicketPicture Of(Sprite sprite) => Of(sprite, Vision.Typical);

    /// <summary>A burger layer as the ticket shows it at its smallest, seen with <paramref name="vision"/>.</summary>
    public static TicketPicture Of(Sprite sprite, Vision vision)
    {
        var pitch = TicketView.PitchFor(10, true);
        var height = pitch * TicketView.LayerHeightInPitches;
        var width = MathF.Min(TicketView.MaxLayerWidth, height * 3);
        return Painted(sprite, width, height, vision);
    }

    /// <summary>A side dish as the ticket shows it in the row under the burger, seen with <paramref name="vision"/>.</summary>
    public static TicketPicture OfSideDish(Sprite sprite, Vision vision) =>
        Painted(sprite, TicketView.SideRowSize, TicketView.SideRowSize, vision);

    private static TicketPicture Painted(Sprite sprite, float width, float height, Vision vision)
    {
        var w = (int)MathF.Round(width * PixelsPerUnit);
        var h = (int)MathF.Round(height * PixelsPerUnit);
        using var bitmap = SpriteRasterizer.Paint(sprite, sprite.Width, sprite.Height, w, h);
        var mask = new bool[w * h];
        var grey = new float[w * h];
        double r = 0, g = 0, b = 0, lightness = 0, n = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = bitmap.GetPixel(x, y);
                var (sr, sg, sb) = vision.See(c.Red, c.Green, c.Blue);
                var a = c.Alpha / 255f;
                var luma = (0.299f * sr) + (0.587f * sg) + (0.114f * sb);
                mask[(y * w) + x] = a >= 0.5f;
                // Over white paper.
                grey[(y * w) + x] = (luma / 255f * a) + (1 - a);
                if (a >= 0.5f)
                {
                    (r, g, b, lightness, n) = (r + sr, g + sg, b + sb, lightness + luma, n + 1);
                }
            }
        }
        var re = new float[w * h];
        var im = new float[w * h];
        for (var y = 1; y < h - 1; y++)
        {
            for (var x = 1; x < w - 1; x++)
            {
                if (!Inside(mask, w, h, x, y))
                {
                    continue;
                }
                float G(int dx, int dy) => grey[((y + dy) * w) + x + dx];
                var gx = G(1, -1) + (2 * G(1, 0)) + G(1, 1) - G(-1, -1) - (2 * G(-1, 0)) - G(-1, 1);
                var gy = G(-1, 1) + (2 * G(0, 1)) + G(1, 1) - G(-1, -1) - (2 * G(0, -1)) - G(1, -1);
                var m = MathF.Sqrt((gx * gx) + (gy * gy));
                if (m > 1e-6f)
                {
                    re[(y * w) + x] = ((gx * gx) - (gy * gy)) / m;
                    im[(y * w) + x] = 2 * gx * gy / m;
                }
            }
        }
        n = Math.Max(n, 1);
        return new TicketPicture(w, h, mask, re, im, (r / n, g / n, b / n), lightness / n);
    }

    public static Likeness Compare(TicketPicture a, TicketPicture b)
    {
        double shape = 0, structure = -1;
        for (var dy = b._cy - a._cy - Slack; dy <= b._cy - a._cy + Slack; dy++)
        {
            for (var dx = b._cx - a._cx - Slack; dx <= b._cx - a._cx + Slack; dx++)
            {
                double both = 0, either = 0, dot = 0;
                for (var y = 0; y < a._h; y++)
                {
                    for (var x = 0; x < a._w; x++)
                    {
                        var (bx, by) = (x + dx, y + dy);
                        var i = (y * a._w) + x;
                        var inB = bx >= 0 && by >= 0 && bx < b._w && by < b._h;
                        var j = inB ? (by * b._w) + bx : 0;
                        var (ma, mb) = (a._mask[i], inB && b._mask[j]);
                        both += ma && mb ? 1 : 0;
                        either += ma || mb ? 1 : 0;
                        dot += inB ? (a._edgeRe[i] * b._edgeRe[j]) + (a._edgeIm[i] * b._edgeIm[j]) : 0;
                    }
                }
                shape = Math.Max(shape, either == 0 ? 0 : both / either);
                structure = Math.Max(structure, dot / Math.Sqrt(Math.Max(a._edgeEnergy * b._edgeEnergy, 1e-12)));
            }
        }
        var (dr, dg, db) = (a._colour.R - b._colour.R, a._colour.G - b._colour.G, a._colour.B - b._colour.B);
        return new Likeness(shape, structure, Math.Sqrt((dr * dr) + (dg * dg) + (db * db)), Math.Abs(a._lightness - b._lightness));
    }

    private static bool Inside(bool[] mask, int w, int h, int x, int y)
    {
        for (var dy = -Inset; dy <= Inset; dy++)
        {
            for (var dx = -Inset; dx <= Inset; dx++)
            {
                var (xx, yy) = (x + dx, y + dy);
                if (xx < 0 || yy < 0 || xx >= w || yy >= h || !mask[(yy * w) + xx])
                {
                    return false;
                }
            }
        }
        return true;
    }
}
