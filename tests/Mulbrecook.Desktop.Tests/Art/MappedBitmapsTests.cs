using System.Globalization;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using SkiaSharp;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>A large picture's pixels go back to the system when its bitmap is disposed, not to the allocator's arenas.</summary>
public sealed class MappedBitmapsTests
{
    [Fact]
    public void A_large_pictures_pixels_go_back_to_the_system_when_its_bitmap_is_disposed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The allocator set as the game sets it: blocks below 16 MB come from its arenas.
        Desktop.Hosting.NativeMemory.LimitArenas();
        var sprite = new Sprite("backdrop", 1280, 720, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h, 0, h), Brush.Solid(new Color(0.2f, 0.6f, 0.4f, 1)))));
        var bitmap = SpriteRasterizer.Paint(sprite, 1280, 720, 1280, 720);
        var pixels = (ulong)bitmap.GetPixels();
        Assert.Equal(new SKColor(51, 153, 102), bitmap.GetPixel(640, 719));
        Assert.True(IsMapped(pixels));
        // Freed to the allocator, the pixels would stay mapped in its arena.
        bitmap.Dispose();
        Assert.False(IsMapped(pixels), "the pixels are still mapped after the bitmap was disposed");
    }

    // Whether an address lies in one of the process's mappings, from the kernel's list of them
    // ("start-end perms ...").
    private static bool IsMapped(ulong address) =>
        File.ReadLines("/proc/self/maps")
            .Select(line => line[..line.IndexOf(' ')].Split('-'))
            .Any(r => ulong.Parse(r[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture) <= address && address < ulong.Parse(r[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}
