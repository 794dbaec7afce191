/*
 * Starts the program headless in a campaign level and reads back the start-up report it prints.
 * Mark turns each report line into a time and a step name; the test then checks the exact list of
 * steps, that the times never go backwards, and that the log in the data folder names the last
 * step too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Performance;

/// <summary>The start-up report: the steps and the first frame of each scene shown, in order, timed from the process's start.</summary>
public sealed partial class StartupReportTests
{
    [Fact]
    public void The_report_times_each_step_and_the_first_frame_of_every_scene_from_the_process_start()
    {
        using var dir = new TempDir();
        var (exit, output, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--startup-report", "--seconds", "1.5", "--play", "campaign", "1", "2"], null, 120);
        Assert.True(exit == 0, err);

        var marks = Mark().Matches(output).Select(m => (Ms: double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), What: m.Groups[2].Value.Trim())).ToList();
        Assert.Equal(
            ["command line read", "host, log and save opened", "game installed", "first scene built: LoadingGamePlayScene", "first frame of LoadingGamePlayScene", "first frame of GamePlay"],
            marks.Select(m => m.What));
        Assert.True(marks[0].Ms > 0, "the process started before its command line was read");
        for (var i = 1; i < marks.Count; i++)
        {
            // Equal times pass, because the report prints tenths of a millisecond and two quick
            // steps may show the same figure.
            Assert.True(marks[i].Ms >= marks[i - 1].Ms, $"{marks[i].What} comes after {marks[i - 1].What}");
        }
        Assert.Contains("start-up: first frame of GamePlay", File.ReadAllText(Path.Combine(dir.Path, Mulbrecook.Desktop.Hosting.HostFactory.LogFileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Matches a line such as "  12.3 (+ 4.5) game installed": group 1 is the 12.3, group 2 the
    /// step, and the bracketed difference is not captured. Multiline lets ^ and $ work on each line
    /// of the output.
    /// </summary>
    [GeneratedRegex(@"^\s+([0-9]+\.[0-9])\s+\(\+\s*[0-9]+\.[0-9]\)\s+(.+)$", RegexOptions.Multiline)]
    private static partial Regex Mark();
}
