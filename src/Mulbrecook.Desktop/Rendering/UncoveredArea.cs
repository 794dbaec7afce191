using System.Runtime.CompilerServices;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// The part of a target that opaque boxes leave showing, as whole-pixel rectangles: the baked layer
/// is drawn only there, so the pixels the counter or a full pop-up will cover anyway are not filled
/// twice. A box counts for the pixels whose centres it holds (those its picture overwrites).
/// Allocates nothing once its arrays have grown.
/// </summary>
internal sealed class UncoveredArea
{
    private const int MostBoxes = 32;

    private readonly PixelBox[] _boxes = new PixelBox[MostBoxes];
    private readonly int[] _edges = new int[(2 * MostBoxes) + 2];
    private readonly PixelBox[] _across = new PixelBox[MostBoxes];
    private PixelBox[] _parts = new PixelBox[64];
    private int _count;

    /// <summary>The rectangles left showing by the last <see cref="Find"/>.</summary>
    public ReadOnlySpan<PixelBox> Parts => _parts.AsSpan(0, _count);

    /// <summary>Starts over with no box.</summary>
    public void Clear() => _count = 0;

    /// <summary>Finds what of a <paramref name="width"/> × <paramref name="height"/> target the boxes leave showing.</summary>
    // Compiled optimised from its first call: its loops, run on every frame, had it compiled again
    // on the frame's thread four times in a level, a few milliseconds each.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(ReadOnlySpan<ScreenBox> opaque, int width, int height)
    {
        var n = 0;
        foreach (var b in opaque)
        {
            // Pixels whose centres lie inside the box: from ceil(x0 - 0.5) to floor(x1 - 0.5).
            var p = new PixelBox(
                Math.Max(0, (int)MathF.Ceiling(b.X0 - 0.5f)),
                Math.Max(0, (int)MathF.Ceiling(b.Y0 - 0.5f)),
                Math.Min(width, (int)MathF.Floor(b.X1 - 0.5f) + 1),
                Math.Min(height, (int)MathF.Floor(b.Y1 - 0.5f) + 1));
            if (p.X1 > p.X0 && p.Y1 > p.Y0 && n < MostBoxes)
            {
                _boxes[n++] = p;
            }
        }
        var edges = 0;
        _edges[edges++] = 0;
        _edges[edges++] = height;
        for (var i = 0; i < n; i++)
        {
            _edges[edges++] = _boxes[i].Y0;
            _edges[edges++] = _boxes[i].Y1;
        }
        var ys = _edges.AsSpan(0, edges);
        ys.Sort();
        _count = 0;
        for (var e = 0; e + 1 < ys.Length; e++)
        {
            var (y0, y1) = (ys[e], ys[e + 1]);
            if (y1 <= y0)
            {
                continue;
            }
            // The boxes over this whole strip, left to right.
            var across = 0;
            for (var i = 0; i < n; i++)
            {
                if (_boxes[i].Y0 <= y0 && _boxes[i].Y1 >= y1)
                {
                    var k = across++;
                    while (k > 0 && _across[k - 1].X0 > _boxes[i].X0)
                    {
                        _across[k] = _across[k - 1];
                        k--;
                    }
                    _across[k] = _boxes[i];
                }
            }
            var x = 0;
            for (var i = 0; i < across; i++)
            {
                if (_across[i].X0 > x)
                {
                    Add(new PixelBox(x, y0, _across[i].X0, y1));
                }
                x = Math.Max(x, _across[i].X1);
            }
            if (x < width)
            {
                Add(new PixelBox(x, y0, width, y1));
            }
        }
    }

    private void Add(PixelBox part)
    {
        if (_count == _parts.Length)
        {
            Array.Resize(ref _parts, _parts.Length * 2);
        }
        _parts[_count++] = part;
    }

    /// <summary>A rectangle of whole pixels, right and bottom edges exclusive.</summary>
    public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1);
}
