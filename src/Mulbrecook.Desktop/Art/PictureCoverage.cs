using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>
/// Where a painted picture has anything in it and where it hides what lies under it: the bounds of
/// its texels that are not fully transparent, and the largest rectangle of fully opaque texels.
/// Rectangles are in pixels, from the top left, right and bottom edges exclusive; empty ones have no
/// area.
/// </summary>
public readonly record struct PictureCoverage(PixelRect Content, PixelRect Opaque)
{
    /// <summary>Measures a premultiplied RGBA bitmap.</summary>
    public static unsafe PictureCoverage Of(SKBitmap bitmap)
    {
        var w = bitmap.Width;
        var h = bitmap.Height;
        var stride = bitmap.RowBytes;
        var pixels = (byte*)bitmap.GetPixels();
        if (pixels == null || w <= 0 || h <= 0)
        {
            return default;
        }
        int minX = w, minY = h, maxX = -1, maxY = -1;
        // Largest all-opaque rectangle: each row extends the columns' opaque heights, and the widest
        // area under that skyline is found with a stack, once per row.
        var heights = new int[w + 1];
        var stack = new int[w + 1];
        var best = default(PixelRect);
        var bestArea = 0L;
        for (var y = 0; y < h; y++)
        {
            var row = pixels + ((long)y * stride) + 3;
            var rowHas = false;
            for (var x = 0; x < w; x++)
            {
                var a = row[x * 4];
                if (a != 0)
                {
                    rowHas = true;
                    if (x < minX)
                    {
                        minX = x;
                    }
                    if (x > maxX)
                    {
                        maxX = x;
                    }
                }
                heights[x] = a == 255 ? heights[x] + 1 : 0;
            }
            if (rowHas)
            {
                if (y < minY)
                {
                    minY = y;
                }
                maxY = y;
            }
            var top = 0;
            for (var x = 0; x <= w; x++)
            {
                var hx = x < w ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= hx)
                {
                    var height = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    var area = (long)height * (x - left);
                    if (height > 0 && area > bestArea)
                    {
                        bestArea = area;
                        best = new PixelRect(left, y + 1 - height, x, y + 1);
                    }
                }
                stack[top++] = x;
            }
        }
        var content = maxX < 0 ? default : new PixelRect(minX, minY, maxX + 1, maxY + 1);
        return new PictureCoverage(content, best);
    }
}
