using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Logging;
using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>Paints sprites into pixels with Skia, without a window.</summary>
public static class SpriteRasterizer
{
    /// <summary>
    /// Paints a sprite whose painter box is <paramref name="boxWidth"/> × <paramref name="boxHeight"/>
    /// design units into a premultiplied RGBA bitmap of the given pixel size. A painter that fails
    /// leaves what it drew so far, and the failure is logged.
    /// </summary>
    public static SKBitmap Paint(Sprite sprite, float boxWidth, float boxHeight, int pixelWidth, int pixelHeight, DebugLog? log = null)
        => Paint(sprite, boxWidth, boxHeight, pixelWidth, pixelHeight, BandsFor(pixelWidth, pixelHeight), log);

    /// <summary>The same picture painted in <paramref name="bands"/> horizontal bands side by side.</summary>
    internal static SKBitmap Paint(Sprite sprite, float boxWidth, float boxHeight, int pixelWidth, int pixelHeight, int bands, DebugLog? log)
    {
        var info = new SKImageInfo(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = MappedBitmaps.Create(info);
        if (bands <= 1)
        {
            PaintBand(bitmap, 0, info.Height, sprite, boxWidth, boxHeight, log);
            return bitmap;
        }
        var rows = (info.Height + bands - 1) / bands;
        // The bands run where the painting was started: a loop left to the default scheduler took
        // every core even from painters held to a few of them.
        Parallel.For(0, bands, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, b =>
        {
            var top = b * rows;
            // Every band runs the whole painter, so a failing painter is logged once, by the first band.
            PaintBand(bitmap, top, Math.Min(rows, info.Height - top), sprite, boxWidth, boxHeight, b == 0 ? log : null);
        });
        return bitmap;
    }

    /// <summary>
    /// How many horizontal bands a bitmap is painted in, side by side: one for small sprites; a
    /// full-screen backdrop's gradients take some 35 ms on one core, 8–16 ms in bands.
    /// </summary>
    public static int BandsFor(int pixelWidth, int pixelHeight)
    {
        const int PixelsPerBand = 128 * 1024;
        const int MinRows = 32;
        var byPixels = (int)Math.Min(8L, (long)pixelWidth * pixelHeight / PixelsPerBand);
        return Math.Max(1, Math.Min(byPixels, pixelHeight / MinRows));
    }

    // Paints the whole sprite through a canvas over rows [top, top + rows) of the bitmap; the canvas
    // clips to its band. Skia may smooth an edge the band's border cuts a little differently from a
    // single pass, a few pixels of a backdrop at most.
    private static void PaintBand(SKBitmap bitmap, int top, int rows, Sprite sprite, float boxWidth, float boxHeight, DebugLog? log)
    {
        if (rows <= 0)
        {
            return;
        }
        var info = bitmap.Info;
        using var band = new SKBitmap();
        band.InstallPixels(new SKImageInfo(info.Width, rows, info.ColorType, info.AlphaType), bitmap.GetPixels() + (top * bitmap.RowBytes), bitmap.RowBytes);
        using var canvas = new SKCanvas(band);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        canvas.Scale(info.Width / MathF.Max(boxWidth, 0.001f), info.Height / MathF.Max(boxHeight, 0.001f));
        PaintInto(canvas, sprite, boxWidth, boxHeight, log);
        canvas.Flush();
    }

    /// <summary>Runs a sprite's painter on a Skia canvas already placed and scaled.</summary>
    public static void PaintInto(SKCanvas canvas, Sprite sprite, float boxWidth, float boxHeight, DebugLog? log)
    {
        var count = canvas.SaveCount;
        try
        {
            sprite.Painter.Paint(new SkiaVectorCanvas(canvas), boxWidth, boxHeight);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log?.Exception($"painting sprite {sprite.Name}", e);
        }
        canvas.RestoreToCount(count);
    }

    /// <summary>Loads Skia's native library and readies its first paint (some 20 ms), so that it can be done on another thread while the window opens.</summary>
    public static void WarmUp()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(4, 4, 3, paint);
    }

    /// <summary>Paints a sprite at its natural size times a scale and writes a PNG.</summary>
    public static void WritePng(Sprite sprite, string path, float scale = 1f)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale));
        using var bitmap = Paint(sprite, sprite.Width, sprite.Height, w, h);
        PngFile.Write(bitmap, path);
    }
}
