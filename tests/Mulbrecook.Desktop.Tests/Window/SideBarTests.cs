using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Window;

/// <summary>On windows of other shapes than 16:9 the menu's backdrop fills what would be black bars.</summary>
[Collection(nameof(XDisplay))]
public sealed class SideBarTests
{
    private readonly XDisplay _display;

    public SideBarTests(XDisplay display) => _display = display;

    [SkippableTheory]
    // window, pixels in the bars (left/right or top/bottom of the canvas)
    [InlineData(2560, 1080, new[] { 40, 540, 2520, 540, 160, 300, 2400, 800 })]
    [InlineData(800, 600, new[] { 400, 20, 100, 40, 700, 60 })]
    public void The_menus_sunburst_runs_on_into_the_bars(int w, int h, int[] points)
    {
        Skip.IfNot(_display.Available, _display.Reason);
        using var dir = new TempDir();
        var shot = dir.File("menu.png");
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", $"{w}x{h}", "--scene", "MainScene", "--screenshot", shot, "--seconds", "1.5"], _display.Name, 120);
        Assert.True(exit == 0, err);
        using var png = Png.Load(shot);
        Assert.Equal((w, h), (png.Width, png.Height));
        for (var i = 0; i < points.Length; i += 2)
        {
            var p = png.At(points[i], points[i + 1]);
            // The sunburst's warm orange, not black.
            Assert.True(p.R > 160 && p.G > 60 && p.B < 140, $"bar pixel {points[i]},{points[i + 1]} is {p}");
        }
        if (h * 16 > w * 9)
        {
            // Below the canvas the checkered counter edge runs on to the window's bottom.
            var reds = 0;
            var whites = 0;
            for (var x = 0; x < w; x += 4)
            {
                var p = png.At(x, h - 8);
                reds += p.R > 180 && p.G < 110 && p.B < 110 ? 1 : 0;
                whites += p.R > 200 && p.G > 200 && p.B > 200 ? 1 : 0;
            }
            Assert.True(reds > w / 20 && whites > w / 20, $"the bottom row holds {reds} red and {whites} white samples");
        }
    }
}
