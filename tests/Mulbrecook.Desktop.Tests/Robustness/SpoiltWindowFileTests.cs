/*
 * Plants a window settings file with an impossible size in a fresh data folder, lets the desktop
 * program run on it for one second, then judges that run by its exit code, its log and the
 * settings file it leaves behind.
 */
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>A spoilt window file never stops the window from opening: a size beyond any screen is brought within the screen, and the next run remembers a sound one.</summary>
[Collection(nameof(XDisplay))]
public sealed class SpoiltWindowFileTests(XDisplay display, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(2147483647, 2147483647)]
    [InlineData(100000, 100000)]
    public void A_window_file_with_a_huge_size_opens_a_window_no_larger_than_the_screen(int width, int height)
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        // Doubled braces in the interpolated string come out as the single braces of the JSON
        // object.
        File.WriteAllText(dir.File(WindowSettings.FileName), $"{{\"width\": {width}, \"height\": {height}, \"x\": 0, \"y\": 0}}");

        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--scene", "TestCard", "--seconds", "1"], display.Name, 120);

        var log = GameLog.Read(dir.Path);
        Assert.True(exit == 0, $"exit {exit}: {err}\n{log}");
        Assert.Contains($"window: the remembered size {width}x{height} at 0,0 is out of bounds", log, StringComparison.Ordinal);
        var next = WindowSettings.Load(dir.Path);
        // A null from Load fails this pattern too, so the figure recorded below can read next
        // without a null check.
        Assert.True(next is { Width: <= 1920, Height: <= 1080 }, $"remembered next: {next}");
        RobustnessFigures.Record(output, "window-file-" + width, $"spoilt window file: a size of {width}x{height} opened a {next!.Width}x{next.Height} window and was remembered so");
    }
}
