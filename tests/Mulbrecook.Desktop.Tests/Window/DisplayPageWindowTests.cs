using System.Globalization;
using System.Text.RegularExpressions;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;

namespace Mulbrecook.Desktop.Tests.Window;

/// <summary>
/// The settings' display page in a real window on a screen larger than the render-size cap: each
/// choice made on it by the keyboard shows in the window at once (its size read back in a
/// screenshot, the scene drawn softer under the cap, vsync off as the window reports it, no more
/// frames than the cap in a stretch of play) and the next start opens the window as chosen.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed partial class DisplayPageWindowTests : IDisposable
{
    private const string Page = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageDisplay";

    // Game seconds played at the lowest frame cap; the frames stepped meanwhile are counted.
    private const int CappedSeconds = 8;

    private readonly XDisplay _display = XDisplay.Private("2560x1440x24");

    public void Dispose() => _display.Dispose();

    [SkippableFact]
    public void Every_display_choice_shows_in_the_real_window_at_once_and_the_next_start_keeps_it()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        using var dir = new TempDir();
        var data = dir.File("data");
        File.WriteAllText(dir.File("first.txt"), $"""
            {OpenDisplayPage}
            # The window one size up.
            key down
            expect {Page}/WindowSize/ButtonMore focused
            key enter
            wait 0.5
            shot {dir.File("bigger.png")}
            # Full screen, then the render-size cap on over it.
            key up
            key enter
            wait 1
            shot {dir.File("full.png")}
            key down
            key down
            key down
            key down
            expect {Page}/RenderSizeCap/ButtonMore focused
            key enter
            wait 1
            shot {dir.File("full-capped.png")}
            # Back to the window, vsync off.
            key up
            key up
            key up
            key up
            key enter
            wait 1
            shot {dir.File("windowed.png")}
            key down
            key down
            expect {Page}/VSync/ButtonMore focused
            key enter
            # The frame cap down to its least, a stretch of play, and "<" again (it stays at its least).
            key down
            key left
            expect {Page}/FrameCap/ButtonLess focused
            key enter
            expect {Page}/FrameCap/TextValue text "30 FPS"
            wait {CappedSeconds}
            key enter
            expect {Page}/FrameCap/TextValue text "30 FPS"
            """);
        var (exit, _, err) = Run(data, dir.File("first.txt"), "--size", "1280x720");
        Assert.True(exit == 0, err);

        Assert.Equal((1600, 900), SizeOf(dir.File("bigger.png")));
        Assert.Equal((2560, 1440), SizeOf(dir.File("full.png")));
        Assert.Equal((2560, 1440), SizeOf(dir.File("full-capped.png")));
        Assert.Equal((1600, 900), SizeOf(dir.File("windowed.png")));
        // Under the cap the scene is drawn at 1920 × 1080 and stretched: its edges are softer.
        var (sharp, soft) = (HardEdges(dir.File("full.png")), HardEdges(dir.File("full-capped.png")));
        Assert.True(soft < sharp * 0.75, $"hard edges in full screen {sharp}, under the render-size cap {soft}");

        var applied = Applied(GameLog.Read(data));
        Assert.Contains(applied, a => a.Line.Contains("vsync off, at most 60 frames a second, render-size cap on", StringComparison.Ordinal));
        var capped = applied.Where(a => a.Line.Contains("at most 30 frames a second", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, capped.Length);
        Assert.All(capped, a => Assert.Contains("vsync off", a.Line, StringComparison.Ordinal));
        // A frame is stepped at most every 1/30 s, and game time moves by the frame's time (by at
        // most 0.1 s on a slow frame): however busy the machine, the stretch takes no more frames
        // than the cap allows (a tenth more for the clock's grain, and two for the key press); at
        // the 60 the page started from it would take twice as many.
        var stepped = capped[1].Frames - capped[0].Frames;
        Assert.True(stepped <= (33 * CappedSeconds) + 2, $"{stepped} frames were stepped in {CappedSeconds} s of play at 30 frames a second");

        var kept = DisplaySettings.Load(data);
        Assert.Equal((false, 30, true), (kept.VSync, kept.FrameCap, kept.RenderSizeCap));
        var window = WindowSettings.Load(data)!;
        Assert.Equal((1600, 900, false), (window.Width, window.Height, window.Fullscreen));

        File.WriteAllText(dir.File("second.txt"), $"""
            until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
            shot {dir.File("next-start.png")}
            {OpenDisplayPage}
            expect {Page}/FullScreen/TextValue text "OFF"
            expect {Page}/WindowSize/TextValue text "1600 × 900"
            expect {Page}/VSync/TextValue text "OFF"
            expect {Page}/FrameCap/TextValue text "30 FPS"
            expect {Page}/RenderSizeCap/TextValue text "ON"
            """);
        (exit, _, err) = Run(data, dir.File("second.txt"));
        Assert.True(exit == 0, err);
        Assert.Equal((1600, 900), SizeOf(dir.File("next-start.png")));
    }

    // From the main menu by keys: the ring to the settings, which open on their sound tab; the
    // display tab is the fourth, and under it the first row's ">".
    private static string OpenDisplayPage => """
        until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
        wait 1
        key down
        key down
        key left
        key left
        expect Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings focused
        key enter
        wait 1.2
        key right
        key right
        key right
        expect Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/TabDisplay focused
        key enter
        key down
        expect Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageDisplay/FullScreen/ButtonMore focused
        """;

    private (int Exit, string Stdout, string Stderr) Run(string data, string script, params string[] more) =>
        DesktopProcess.Run(["--data-dir", data, "--mute", "--seed", "7", "--now", "2026-03-14T12:00:00", "--script", script, .. more], _display.Name, 180);

    private static (int Width, int Height) SizeOf(string png)
    {
        using var p = Png.Load(png);
        return (p.Width, p.Height);
    }

    // Hard edges: neighbours, along every other row, whose brightness steps by more than 100 of 255.
    // A picture drawn smaller and stretched spreads each such step over two pixels.
    private static int HardEdges(string path)
    {
        using var png = Png.Load(path);
        var edges = 0;
        for (var y = 0; y < png.Height; y += 2)
        {
            var left = Png.Brightness(png.At(0, y));
            for (var x = 1; x < png.Width; x++)
            {
                var here = Png.Brightness(png.At(x, y));
                edges += Math.Abs(here - left) > 100 ? 1 : 0;
                left = here;
            }
        }
        return edges;
    }

    private static (string Line, long Frames)[] Applied(string log) =>
        [.. AppliedLine().Matches(log).Select(m => (m.Value, long.Parse(m.Groups["frames"].Value, CultureInfo.InvariantCulture)))];

    [GeneratedRegex(@"window: [^\n]*, vsync (on|off), at most [0-9]+ frames a second, render-size cap (on|off); (?<frames>[0-9]+) frames stepped")]
    private static partial Regex AppliedLine();
}
