/*
 * Holds a decoded picture and answers questions about its pixels. Load and Of each produce a
 * bitmap that this object owns and frees in Dispose; At reads one pixel as integers, and Count
 * applies a caller's condition, often built from Near or Brightness, over a rectangle.
 */
using SkiaSharp;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>A decoded PNG for pixel checks.</summary>
internal sealed class Png : IDisposable
{
    private readonly SKBitmap _bitmap;

    private Png(SKBitmap bitmap) => _bitmap = bitmap;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Png Load(string path) => new(SKBitmap.Decode(path) ?? throw new InvalidOperationException($"{path} is not a picture"));

    /// <summary>
    /// Works on a copy, so disposing this leaves the caller's bitmap usable.
    /// </summary>
    public static Png Of(SKBitmap bitmap) => new(bitmap.Copy());

    public (int R, int G, int B, int A) At(int x, int y)
    {
        var c = _bitmap.GetPixel(x, y);
        return (c.Red, c.Green, c.Blue, c.Alpha);
    }

    /// <summary>
    /// Math.Round takes halves to the even number: 2.5 reads pixel 2, 3.5 reads pixel 4.
    /// </summary>
    public (int R, int G, int B, int A) At(double x, double y) => At((int)Math.Round(x), (int)Math.Round(y));

    /// <summary>Pixels in a rectangle matching a condition.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B, int A), bool> match)
    {
        var n = 0;
        // The far edges are exclusive and the rectangle is clipped to the picture: x from -3 to 20
        // on a width of 10 visits 0 to 9.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                if (match(At(x, y)))
                {
                    n++;
                }
            }
        }
        return n;
    }

    /// <summary>
    /// Alpha is ignored and the tolerance is inclusive per channel.
    /// </summary>
    public static bool Near((int R, int G, int B, int A) c, int r, int g, int b, int tolerance = 12) =>
        Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;

    public static int Brightness((int R, int G, int B, int A) c) => (c.R + c.G + c.B) / 3;

    public void Dispose() => _bitmap.Dispose();
}
