using Mulbrecook.Art;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using SkiaSharp;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>Large sprites are painted in bands side by side; the picture must not show where the bands meet.</summary>
public sealed class BandedPaintingTests
{
    [Theory]
    // pixels wide, pixels high, bands
    [InlineData(100, 100, 1)]
    [InlineData(300, 300, 1)]
    [InlineData(1358, 764, 7)]
    [InlineData(1920, 1080, 8)]
    [InlineData(4000, 40, 1)]
    public void Only_large_bitmaps_are_cut_into_bands_of_some_rows_each(int width, int height, int bands)
    {
        Assert.Equal(bands, SpriteRasterizer.BandsFor(width, height));
    }

    [Fact]
    public void Rows_painted_in_bands_land_where_one_pass_puts_them()
    {
        // One design unit is one pixel: a stripe every third row, a gradient across, a circle over the seams.
        var sprite = new Sprite("stripes", 1000, 601, new DelegatePainter((c, w, h) =>
        {
            for (var y = 0; y < h; y += 3)
            {
                c.Fill(new VectorPath().Polygon(0, y, w, y, w, y + 1, 0, y + 1), Brush.Linear(0, 0, w, 0, [Color.Red, new Color(0, 0, 1, 1)]));
            }
            c.Fill(new VectorPath().Ellipse(500, 300, 280, 280), Brush.Solid(new Color(0, 1, 0, 0.5f)));
        }));
        var bands = SpriteRasterizer.BandsFor(1000, 601);
        Assert.True(bands > 1);
        using var whole = SpriteRasterizer.Paint(sprite, 1000, 601, 1000, 601, 1, null);
        using var inBands = SpriteRasterizer.Paint(sprite, 1000, 601, 1000, 601, bands, null);
        Assert.True(ChangedFraction(whole, inBands) < 0.001, "the banded stripes and circle match one pass");
    }

    [Fact]
    public void Every_large_sprite_of_the_game_painted_in_bands_looks_as_painted_in_one_pass()
    {
        var banded = 0;
        foreach (var sprite in GameArt.Shared.Registry.All)
        {
            // An odd size puts the seams at rows no painter lines up with.
            var width = ((int)(sprite.Width * 0.7f)) | 1;
            var height = ((int)(sprite.Height * 0.7f)) | 1;
            var bands = SpriteRasterizer.BandsFor(width, height);
            if (bands < 2)
            {
                continue;
            }
            banded++;
            using var whole = SpriteRasterizer.Paint(sprite, sprite.Width, sprite.Height, width, height, 1, null);
            using var inBands = SpriteRasterizer.Paint(sprite, sprite.Width, sprite.Height, width, height, bands, null);
            // Skia may smooth an edge that a band's clip cuts a little differently; a shifted,
            // stretched or missing band would change far more than a few edge pixels.
            var changed = ChangedFraction(whole, inBands);
            Assert.True(changed < 0.001, $"{sprite.Name} at {width}x{height} in {bands} bands: {changed:P3} of its pixels changed");
        }
        Assert.True(banded >= 4, "the backdrops are large enough to be painted in bands");
    }

    private static double ChangedFraction(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var changed = 0;
        for (var i = 0; i < pa.Length; i += 4)
        {
            var most = 0;
            for (var k = 0; k < 4; k++)
            {
                most = Math.Max(most, Math.Abs(pa[i + k] - pb[i + k]));
            }
            if (most > 16)
            {
                changed++;
            }
        }
        return changed / (pa.Length / 4.0);
    }
}
