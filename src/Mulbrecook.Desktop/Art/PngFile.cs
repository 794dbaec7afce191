using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>Writes bitmaps as PNG files (the folder is created when missing).</summary>
public static class PngFile
{
    /// <summary>Encodes and writes a bitmap.</summary>
    public static void Write(SKBitmap bitmap, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
