using System.Numerics;
using Mulbrecook.Desktop.Rendering;

namespace Mulbrecook.Desktop.Tests.Rendering;

public sealed class BeyondCanvasTests
{
    [Theory]
    // window, rectangle in canvas units (min x, min y, width, height), grown rectangle (or the same)
    [InlineData(2560, 1080, -960, -540, 1920, 1080, -1280, -540, 2560, 1080)]
    [InlineData(800, 600, -960, -540, 1920, 1080, -960, -720, 1920, 1440)]
    [InlineData(1280, 720, -960, -540, 1920, 1080, -960, -540, 1920, 1080)]
    // A header bar along the top reaches three edges; on a tall window it grows up and sideways only.
    [InlineData(800, 600, -960, 400, 1920, 140, -960, 400, 1920, 320)]
    [InlineData(2560, 1080, -960, 400, 1920, 140, -1280, 400, 2560, 140)]
    // A panel in the middle reaches no edge and stays as it is.
    [InlineData(2560, 1080, -500, -300, 1000, 600, -500, -300, 1000, 600)]
    // A curtain halfway down from above the canvas grows sideways, not down.
    [InlineData(2560, 1080, -960, 0, 1920, 1080, -1280, 0, 2560, 1080)]
    public void A_backdrop_grows_to_the_windows_edges_only_where_it_reaches_the_canvas_edge(
        int w, int h, float x, float y, float width, float height, float ex, float ey, float ewidth, float eheight)
    {
        var screen = ScreenLayout.For(w, h);
        var min = new Vector2(x, y);
        var size = new Vector2(width, height);
        var toScreen = screen.CanvasToScreen;

        var changed = BeyondCanvas.Extend(in screen, in toScreen, ref min, ref size);

        Assert.Equal(ex, min.X, 0.5f);
        Assert.Equal(ey, min.Y, 0.5f);
        Assert.Equal(ewidth, size.X, 0.5f);
        Assert.Equal(eheight, size.Y, 0.5f);
        Assert.Equal(changed, ex != x || ey != y || ewidth != width || eheight != height);
        // Each side that grew ends exactly on the window's edge.
        var topLeft = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), toScreen);
        var bottomRight = Vector2.Transform(new Vector2(min.X + size.X, min.Y), toScreen);
        if (ex != x)
        {
            Assert.Equal(0f, topLeft.X, 0.5f);
        }
        if (ex + ewidth != x + width)
        {
            Assert.Equal(w, bottomRight.X, 0.5f);
        }
        if (ey + eheight != y + height)
        {
            Assert.Equal(0f, topLeft.Y, 0.5f);
        }
        if (ey != y)
        {
            Assert.Equal(h, bottomRight.Y, 0.5f);
        }
    }

    [Theory]
    // a canvas-sized curtain's offset from the canvas in canvas units (0.9 is 0.6 px at 1280 x 720)
    [InlineData(0, 0.9f)]
    [InlineData(0, -0.9f)]
    [InlineData(0.9f, 0)]
    [InlineData(-0.9f, 0)]
    public void A_curtain_a_sliver_off_the_edge_of_a_window_of_the_canvas_aspect_moves_onto_it_keeping_its_size(float dx, float dy)
    {
        // Grown by the sliver instead, its picture was painted again at a pixel more for the few
        // frames it sat there, and made a texture, in the middle of play.
        var screen = ScreenLayout.For(1280, 720);
        var toScreen = screen.CanvasToScreen;
        var min = new Vector2(-960 - dx, -540 - dy);
        var size = new Vector2(1920, 1080);

        Assert.True(BeyondCanvas.Extend(in screen, in toScreen, ref min, ref size));

        Assert.Equal(new Vector2(1920, 1080), size);
        Assert.Equal(-960f, min.X, 0.01f);
        Assert.Equal(-540f, min.Y, 0.01f);
    }

    [Fact]
    public void A_turned_picture_is_left_as_it_is()
    {
        var screen = ScreenLayout.For(2560, 1080);
        var toScreen = Matrix3x2.CreateRotation(0.3f) * screen.CanvasToScreen;
        var min = new Vector2(-960, -540);
        var size = new Vector2(1920, 1080);
        Assert.False(BeyondCanvas.Extend(in screen, in toScreen, ref min, ref size));
        Assert.Equal(new Vector2(1920, 1080), size);
    }
}
