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
    {
        var info = new SKImageInfo(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(info.Width / MathF.Max(boxWidth, 0.001f), info.Height / MathF.Max(boxHeight, 0.001f));
        PaintInto(canvas, sprite, boxWidth, boxHeight, log);
        canvas.Flush();
        return bitmap;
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
