/*
 * Applies a full set of display choices through one control, then reloads both settings files from
 * a temporary folder and builds a second control from them to show that the choices come back.
 * xUnit makes a new instance for a test and disposes it afterwards, so the folder goes even when
 * an assertion fails.
 */
using Mulbrecook.Desktop.Window;
using Mulbrecook.Platform;

namespace Mulbrecook.Desktop.Tests.Window;

public sealed class WindowDisplayControlTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mulbrecook-display-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_change_is_kept_in_the_display_and_window_files_and_the_next_start_reads_it_back()
    {
        var log = new List<string>();
        var control = new WindowDisplayControl(null, _dir, DisplaySettings.Load(_dir), new WindowSettings { Width = 1280, Height = 720 }, log.Add);
        Assert.Equal(DisplayChoices.Default, control.Current);

        // The size and the frame cap differ from the starting ones, so files left at the old
        // values would fail below.
        var chosen = new DisplayChoices(Fullscreen: true, Width: 1920, Height: 1080, VSync: false, FrameCap: 144, RenderSizeCap: true);
        control.Apply(chosen);
        Assert.Equal(chosen, control.Current);

        var display = DisplaySettings.Load(_dir, log.Add);
        Assert.Equal((false, 144, true), (display.VSync, display.FrameCap, display.RenderSizeCap));
        var window = WindowSettings.Load(_dir)!;
        Assert.Equal((1920, 1080, true), (window.Width, window.Height, window.Fullscreen));
        var again = new WindowDisplayControl(null, _dir, display, window, log.Add);
        Assert.Equal(chosen, again.Current);
        // Both controls and the second display load write to this list, so a complaint while
        // saving or rereading would show here.
        Assert.Empty(log);
    }
}
