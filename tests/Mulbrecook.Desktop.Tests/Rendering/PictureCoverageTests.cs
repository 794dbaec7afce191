using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Rendering;
using SkiaSharp;

namespace Mulbrecook.Desktop.Tests.Rendering;

/// <summary>What a painted sprite keeps (its content) and what it hides (its opaque rectangle), and how far a later opaque picture hides earlier ones.</summary>
public sealed class PictureCoverageTests
{
    [Fact]
    public void Content_is_the_box_of_texels_with_anything_in_them_and_opaque_the_largest_fully_opaque_rectangle()
    {
        // 40 x 30: a faint texel at (3, 2), a half-transparent band over rows 10-11, an opaque block
        // x 10-29, y 12-21 with one clear hole at (20, 14), and an opaque strip x 10-12, y 12-27.
        using var bitmap = new SKBitmap(new SKImageInfo(40, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        bitmap.SetPixel(3, 2, new SKColor(0, 0, 0, 1));
        Fill(bitmap, 5, 10, 35, 12, new SKColor(255, 0, 0, 128));
        Fill(bitmap, 10, 12, 30, 22, SKColors.Blue);
        Fill(bitmap, 10, 12, 13, 28, SKColors.Green);
        bitmap.SetPixel(20, 14, SKColors.Transparent);

        var c = PictureCoverage.Of(bitmap);

        Assert.Equal(new PixelRect(3, 2, 35, 28), c.Content);
        // The hole splits the block: below it rows 15-21 across all 20 columns (140 texels) beat the
        // 10 columns left of it (100), the 9 right of it (90) and the strip (48).
        Assert.Equal(new PixelRect(10, 15, 30, 22), c.Opaque);
    }

    [Fact]
    public void A_clear_picture_has_no_content_and_a_half_transparent_one_hides_nothing()
    {
        using var clear = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        clear.Erase(SKColors.Transparent);
        Assert.True(PictureCoverage.Of(clear).Content.IsEmpty);

        using var veil = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        veil.Erase(new SKColor(0, 0, 0, 254));
        var c = PictureCoverage.Of(veil);
        Assert.Equal(new PixelRect(0, 0, 16, 16), c.Content);
        Assert.True(c.Opaque.IsEmpty);
    }

    [Fact]
    public void Only_a_picture_wholly_inside_a_large_later_opaque_box_is_hidden()
    {
        var o = new Occluders();
        o.Begin(new ScreenBox(0, 0, 1000, 500));
        o.Add(new ScreenBox(100, 100, 600, 400));
        o.Add(new ScreenBox(0, 0, 50, 50)); // too small to keep (a twentieth of the target is 25,000 px²)

        Assert.True(o.Hide(new ScreenBox(100, 100, 600, 400)));
        Assert.True(o.Hide(new ScreenBox(200, 150, 300, 250)));
        Assert.False(o.Hide(new ScreenBox(90, 150, 300, 250)), "sticks out on the left");
        Assert.False(o.Hide(new ScreenBox(10, 10, 20, 20)), "under a box too small to be kept");
        Assert.False(o.CoverTarget);

        o.Add(new ScreenBox(-1, 0, 1000, 500.5f));
        Assert.True(o.CoverTarget);
    }

    private static void Fill(SKBitmap bitmap, int x0, int y0, int x1, int y1, SKColor color)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                bitmap.SetPixel(x, y, color);
            }
        }
    }
}
