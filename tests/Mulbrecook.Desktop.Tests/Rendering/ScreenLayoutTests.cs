/*
 * Checks how the 1920 by 1080 canvas, with its origin at the centre and y up, is placed in a
 * window whose origin is the top left corner with y down.
 */
using System.Numerics;
using Mulbrecook.Desktop.Rendering;

namespace Mulbrecook.Desktop.Tests.Rendering;

public sealed class ScreenLayoutTests
{
    /// <summary>
    /// The smaller of the two ratios wins: at 1000 by 1000 it is 1000 / 1920 = 0.5208, so the
    /// canvas is 562.5 pixels high and leaves a bar of 218.75 above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1)]
    [InlineData(1280, 720, 0, 0, 0.6666667f)]
    [InlineData(1000, 1000, 0, 218.75f, 0.5208333f)]
    [InlineData(2560, 1080, 320, 0, 1)]
    public void The_canvas_is_scaled_to_fit_and_centred_between_bars(int w, int h, float ox, float oy, float scale)
    {
        var l = ScreenLayout.For(w, h);
        Assert.Equal(ox, l.OffsetX, 0.01f);
        Assert.Equal(oy, l.OffsetY, 0.01f);
        Assert.Equal(scale, l.Scale, 0.0001f);
        Assert.Equal(new Vector2(1920 * scale, 1080 * scale), l.CanvasPixels);
    }

    [Theory]
    [InlineData(0, 0, 500, 500)]
    [InlineData(-960, 540, 0, 218.75)]
    [InlineData(960, -540, 1000, 781.25)]
    public void Canvas_points_land_on_the_screen_with_y_flipped(float cx, float cy, float sx, float sy)
    {
        var l = ScreenLayout.For(1000, 1000);
        var s = l.ToScreen(new Vector2(cx, cy));
        Assert.Equal(sx, s.X, 0.01f);
        Assert.Equal(sy, s.Y, 0.01f);
        var back = l.ToCanvas(s);
        Assert.Equal(cx, back.X, 0.01f);
        Assert.Equal(cy, back.Y, 0.01f);
        // This compares exactly, so the matrix and ToScreen must give the same floats, not just
        // close ones.
        Assert.Equal(s, Vector2.Transform(new Vector2(cx, cy), l.CanvasToScreen));
    }

    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(500, 100, false)]
    [InlineData(500, 900, false)]
    [InlineData(0, 219, true)]
    public void Points_over_the_bars_are_off_the_canvas(float x, float y, bool on) =>
        Assert.Equal(on, ScreenLayout.For(1000, 1000).IsOnCanvas(new Vector2(x, y)));
}
