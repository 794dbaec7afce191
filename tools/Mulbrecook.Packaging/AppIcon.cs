using Mulbrecook.Art;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Engine.Art;
using SkiaSharp;

namespace Mulbrecook.Packaging;

/// <summary>The application's icon: the game's own burger badge, painted at any square size.</summary>
public static class AppIcon
{
    /// <summary>The sizes the Linux, Windows and macOS icon formats ask for, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>Paints the badge as PNG bytes of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static byte[] Png(int size)
    {
        var badge = new UiArt(new SpriteRegistry()).LoadingBurger;
        using var bitmap = SpriteRasterizer.Paint(badge, badge.Width, badge.Height, size, size);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
