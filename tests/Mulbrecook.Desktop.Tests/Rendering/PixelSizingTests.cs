/*
 * Checks how a picture's size in canvas units becomes a texture side: the density is rounded up to
 * a step, so that small changes of the window share one texture.
 */
using Mulbrecook.Desktop.Rendering;

namespace Mulbrecook.Desktop.Tests.Rendering;

public sealed class PixelSizingTests
{
    /// <summary>
    /// Steps are powers of two to the eighth: 0.6667 is 2 to the -0.585, which rounds up to -0.5
    /// and gives 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6667f, 0.7071f)]
    [InlineData(1.01f, 1.0905f)]
    public void Densities_round_up_to_an_eighth_of_an_octave(float density, float expected) =>
        Assert.Equal(expected, PixelSizing.Quantize(density), 0.001f);

    [Fact]
    public void A_window_a_few_pixels_larger_reuses_the_same_texture_size_and_a_much_larger_one_does_not()
    {
        // Densities of 0.6667 and 0.6688 both round up to 0.7071, hence the equal sides.
        var at1280 = PixelSizing.Side(200, 1280 / 1920f);
        Assert.Equal(at1280, PixelSizing.Side(200, 1284 / 1920f));
        Assert.True(PixelSizing.Side(200, 1920 / 1920f) > at1280);
        Assert.True(at1280 >= 200 * 1280 / 1920f, "never painted smaller than shown");
    }

    [Theory]
    [InlineData(100000f, 1f, PixelSizing.MaxSide)]
    [InlineData(0.1f, 1f, 1)]
    [InlineData(100f, 0f, 1)]
    public void Sides_stay_between_one_pixel_and_the_largest_texture(float units, float density, int side) =>
        Assert.Equal(side, PixelSizing.Side(units, density));
}
