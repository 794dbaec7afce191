using System.Globalization;
using System.Text.RegularExpressions;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Performance;

/// <summary>
/// A start in the window: the game is installed and its first scene built while the window opens,
/// and the opening runs on through the splash to the main menu, each scene's first frame counted
/// once it shows every picture.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed partial class WindowStartupTests(XDisplay display)
{
    [SkippableFact]
    public void The_first_scene_is_built_while_the_window_opens_and_the_opening_reaches_the_main_menu()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        var (exit, output, err) = DesktopProcess.Run(["--mute", "--data-dir", dir.Path, "--startup-report", "--seconds", "2"], display.Name, 120);
        Assert.True(exit == 0, err);

        var marks = Mark().Matches(output).Select(m => (Ms: double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), What: m.Groups[2].Value.Trim())).ToList();
        var order = marks.Select(m => m.What).ToList();
        Assert.Equal(
            ["command line read", "host, log and save opened", "game installed", "first scene built: Intro", "window open, fonts loaded", "first frame of Intro", "first frame of Splash", "first frame of MainScene"],
            order);
        for (var i = 1; i < marks.Count; i++)
        {
            Assert.True(marks[i].Ms >= marks[i - 1].Ms, $"{marks[i].What} comes after {marks[i - 1].What}");
        }
        var log = GameLog.Read(dir.Path);
        Assert.Contains("start-up: first frame of MainScene", log, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"^\s+([0-9]+\.[0-9])\s+\(\+\s*[0-9]+\.[0-9]\)\s+(.+)$", RegexOptions.Multiline)]
    private static partial Regex Mark();
}
