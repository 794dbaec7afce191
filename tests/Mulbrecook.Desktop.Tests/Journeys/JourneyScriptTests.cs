using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Journeys;

/// <summary>
/// Every player journey of the "journeys" folder, played headlessly through the built executable
/// over a fresh data folder: each run of a journey must end with exit code 0 (every expect held).
/// </summary>
public sealed class JourneyScriptTests
{
    // A journey plays at most a few minutes of game time; headless that is seconds, the rest is start-up.
    private const int RunTimeoutSeconds = 180;

    public static TheoryData<string> JourneyNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in JourneyCatalog.Journeys().Keys)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(JourneyNames))]
    public void A_journey_plays_through_headless_with_every_expect_holding(string journey)
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        var env = QuietLinkOpener(dir);
        foreach (var script in JourneyCatalog.Journeys()[journey])
        {
            var args = new List<string> { "--headless", "--data-dir", data, "--script", script };
            args.AddRange(JourneyCatalog.FlagsOf(script));
            var (exit, stdout, stderr) = DesktopProcess.Run(args, null, RunTimeoutSeconds, env);
            Assert.True(exit == 0, $"{Path.GetFileName(script)} exited {exit}:\n{stderr}\n{stdout}");
        }
    }

    // A journey that rates the game opens its store page: an opener that does nothing stands in
    // for the desktop's, so the suite never starts a browser.
    private static Dictionary<string, string> QuietLinkOpener(TempDir dir)
    {
        var bin = Directory.CreateDirectory(dir.File("bin")).FullName;
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, "#!/bin/sh\nexit 0\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return new Dictionary<string, string> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") };
    }

    // The journeys of a player without a mouse: every press is a key or a pad button, and the first
    // launch leaves the game by the main menu's quit with the ring on it (that pressing it quits is
    // shown where the executable's scripts are tested).
    [Theory]
    [InlineData("keyboard", "key enter")]
    [InlineData("pad", "pad a")]
    public void The_keyboard_and_pad_journeys_press_no_mouse_and_call_nothing_and_leave_by_the_quit(string journey, string press)
    {
        var runs = JourneyCatalog.Journeys()[journey];
        foreach (var script in runs)
        {
            var commands = File.ReadAllLines(script).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
            Assert.DoesNotContain(commands, c => c.Split(' ')[0] is "tap" or "click" or "call" or "set");
            Assert.Contains(commands, c => c.StartsWith(press.Split(' ')[0] + " ", StringComparison.Ordinal));
        }
        var first = File.ReadAllLines(runs[0]).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
        Assert.Equal(press, first[^1]);
        Assert.Equal("expect Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonQuit focused", first[^2]);
    }

    [Fact]
    public void The_folder_holds_the_journeys_a_new_player_takes_and_none_of_them_needs_a_window()
    {
        var journeys = JourneyCatalog.Journeys();
        foreach (var name in new[] { "first-play", "later-level", "menus", "daily", "rating", "championship", "keyboard", "pad" })
        {
            Assert.Contains(name, journeys.Keys);
        }
        foreach (var script in journeys.Values.SelectMany(runs => runs))
        {
            var lines = File.ReadAllLines(script);
            Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("shot ", StringComparison.Ordinal));
            Assert.StartsWith("# flags:", lines[0], StringComparison.Ordinal);
        }
    }
}
