/*
 * Checks how the bench and drawing flags are read from the command line, and what real windowed
 * runs of them report. The parser tests call CommandLineParser.Parse in process, with Env as the
 * environment, and look at Options when the line is accepted or at Error when it is refused. The
 * windowed tests start the program through DesktopProcess on the shared X display, skip when there
 * is none, and judge a run by its exit code, its printed text or the file it wrote. The class
 * shares a collection with the other tests on that display, and xunit does not run classes of one
 * collection in parallel.
 */
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Performance;

/// <summary>The bench flags: a state to play into, the bare baseline in the same run, and their refusals; and a real windowed run of both.</summary>
[Collection(nameof(XDisplay))]
public sealed class BenchCommandLineTests(XDisplay display)
{
    /// <summary>
    /// HOME is the one variable that has a value here and every other name reads as unset, so the
    /// parsed options do not depend on the machine's own environment.
    /// </summary>
    private static readonly Func<string, string?> Env = name => name == "HOME" ? "/home/cook" : null;

    /// <summary>
    /// A flag may take its value after a space or after =, and the second row also turns the order
    /// round, yet both must give the same options as the first. Without --bench-baseline the
    /// baseline count is 0, and with --scene in place of a state BenchState is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench", "100", "--bench-state", "gameplay", "--bench-baseline", "50" }, 100, 50, "gameplay")]
    [InlineData(new[] { "--bench-baseline=50", "--bench-state=level-chooser", "--bench=100" }, 100, 50, "level-chooser")]
    [InlineData(new[] { "--bench", "100", "--bench-state", "main-menu" }, 100, 0, "main-menu")]
    [InlineData(new[] { "--bench", "100", "--bench-baseline", "30", "--scene", "TestCard" }, 100, 30, null)]
    public void Bench_takes_a_state_and_the_bare_baseline_in_the_same_run(string[] args, int frames, int baseline, string? state)
    {
        var r = CommandLineParser.Parse(args, Env);
        // The parser's own refusal is the failure message, so a row that is wrongly refused says
        // why.
        Assert.True(r.Ok, r.Error);
        var o = r.Options!;
        Assert.Equal((RunMode.Bench, frames, baseline, state), (o.Mode, o.BenchFrames, o.BaselineFrames, o.BenchState));
    }

    [Fact]
    public void The_drawing_flags_are_off_unless_given_and_the_played_bench_runs_on_a_throwaway_save()
    {
        // An empty line is accepted. A frame cap that was not given is null and not 0, while a
        // played level of 0 means none, since real levels start at 1.
        var plain = CommandLineParser.Parse([], Env).Options!;
        Assert.Equal((null, false, false, 0), (plain.FrameCap, plain.RenderCap, plain.DrawEverything, plain.BenchPlayedLevel));

        var given = CommandLineParser.Parse(["--fps", "30", "--render-cap", "--draw-all"], Env).Options!;
        Assert.Equal((30, true, true), (given.FrameCap, given.RenderCap, given.DrawEverything));

        // --bench-played is a mode of its own and brings the throwaway save with it, with no
        // --bench-state on the line.
        var played = CommandLineParser.Parse(["--bench-played", "12"], Env).Options!;
        Assert.Equal((RunMode.BenchPlayed, 12, true), (played.Mode, played.BenchPlayedLevel, played.DataDirectoryIsThrowaway));

        // Benches play the same game every run unless a seed is given; play draws its own.
        Assert.NotNull(played.Seed);
        // The default seed is compared between the two kinds of bench and not with a literal, so
        // its number may change as long as both share it.
        Assert.Equal(played.Seed, CommandLineParser.Parse(["--bench", "9", "--bench-state", "gameplay"], Env).Options!.Seed);
        Assert.Equal(4, CommandLineParser.Parse(["--bench", "9", "--bench-state", "gameplay", "--seed", "4"], Env).Options!.Seed);
        Assert.Null(plain.Seed);
    }

    [Fact]
    public void The_baseline_alone_still_measures_an_empty_scene()
    {
        // With no --bench on the line the baseline is the whole run, so its 40 frames land in
        // BenchFrames. BaselineFrames stays 0, because it counts the baseline frames that go along
        // with another bench.
        var o = CommandLineParser.Parse(["--bench-baseline", "40"], Env).Options!;
        Assert.Equal((RunMode.BenchBaseline, 40, 0), (o.Mode, o.BenchFrames, o.BaselineFrames));
    }

    [Fact]
    public void A_bench_state_plays_on_a_throwaway_save_unless_a_data_folder_is_given()
    {
        var bench = CommandLineParser.Parse(["--bench", "10", "--bench-state", "gameplay"], Env).Options!;
        // The run makes the folder itself (a new private name in the temp folder), not the parser.
        Assert.True(bench.DataDirectoryIsThrowaway);
        Assert.Equal(string.Empty, bench.DataDirectory);

        // A folder named on the line wins over the throwaway one, even though the state is still
        // given.
        var given = CommandLineParser.Parse(["--bench", "10", "--bench-state", "gameplay", "--data-dir", "/x"], Env).Options!;
        Assert.False(given.DataDirectoryIsThrowaway);
        Assert.Equal("/x", given.DataDirectory);

        // It is the state that brings the throwaway save: a bench of frames alone does not get
        // one.
        Assert.False(CommandLineParser.Parse(["--bench", "10"], Env).Options!.DataDirectoryIsThrowaway);
    }

    /// <summary>
    /// Each row breaks one rule. Level 61 is one past the top of 1 to 60, and 5 frames a second is
    /// below the least of 10. A word such as 'sixty' gets the same message as a number out of
    /// range. The last row shows that a flag following --texture-list is not taken for its file
    /// name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench", "10", "--bench-state", "credits" }, "--bench-state needs gameplay, main-menu, level-chooser, not 'credits'")]
    [InlineData(new[] { "--bench-state", "gameplay" }, "--bench-state needs --bench N")]
    [InlineData(new[] { "--bench", "10", "--bench-state", "gameplay", "--scene", "TestCard" }, "--bench-state and --scene cannot be used together")]
    [InlineData(new[] { "--bench", "10", "--bench-state", "gameplay", "--play", "time-attack" }, "--bench-state and --play cannot be used together")]
    [InlineData(new[] { "--script", "s.txt", "--bench-baseline", "10" }, "--script and --bench-baseline cannot be used together")]
    [InlineData(new[] { "--bench", "10", "--bench-baseline", "0" }, "--bench-baseline needs a number of frames")]
    [InlineData(new[] { "--startup-report=yes" }, "--startup-report takes no value")]
    [InlineData(new[] { "--bench-played", "61" }, "--bench-played needs a level of world 1, 1 to 60, not '61'")]
    [InlineData(new[] { "--bench-played", "5", "--headless" }, "--bench-played needs a window")]
    [InlineData(new[] { "--bench-played", "5", "--bench", "10" }, "--bench-played and --bench cannot be used together")]
    [InlineData(new[] { "--bench-played", "5", "--play", "time-attack" }, "--bench-played opens its own level")]
    [InlineData(new[] { "--fps", "5" }, "--fps needs frames a second, 10 to 240, not '5'")]
    [InlineData(new[] { "--fps", "sixty" }, "--fps needs frames a second, 10 to 240, not 'sixty'")]
    [InlineData(new[] { "--render-cap=1" }, "--render-cap takes no value")]
    [InlineData(new[] { "--draw-all=yes" }, "--draw-all takes no value")]
    [InlineData(new[] { "--texture-list" }, "--texture-list needs a file")]
    [InlineData(new[] { "--texture-list", "--mute" }, "--texture-list needs a file")]
    public void A_bad_bench_line_is_refused_naming_the_problem(string[] args, string expected)
    {
        var r = CommandLineParser.Parse(args, Env);
        Assert.False(r.Ok);
        // The expected text only has to be contained in the error, so words around it may change,
        // but the quoted part must match letter for letter.
        Assert.Contains(expected, r.Error, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_texture_list_names_every_texture_the_main_menu_holds_with_its_size_and_format()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        var list = dir.File("textures.txt");
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", "640x360", "--scene", "MainScene", "--seconds", "3", "--texture-list", list], display.Name, 120);
        // Checked before the list is read, so a failed run shows its error output and not a
        // complaint about a missing file.
        Assert.True(exit == 0, err);
        var lines = File.ReadAllLines(list).Select(l => l.Split(' ')).ToList();
        // A line has four fields, kind, width, height and format, as in "render 640 360 7". The
        // length is tested first because && then stops before a short line is indexed.
        Assert.All(lines, f => Assert.True(f.Length == 4 && f[0] is "texture" or "render" && int.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture) > 0 && int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture) > 0, string.Join(' ', f)));
        // The still scenery baked into one render texture the size of the window, text from grey and
        // coverage atlases (format 2), sprites in RGBA (format 7), largest first.
        Assert.Contains(lines, f => f is ["render", "640", "360", "7"]);
        Assert.Contains(lines, f => f[0] == "texture" && f[3] == "2");
        Assert.True(lines.Count(f => f[0] == "texture" && f[3] == "7") >= 10, string.Join('\n', lines.Select(f => string.Join(' ', f))));
        // Width and height are multiplied as long, so a large texture cannot overflow an int.
        var areas = lines.Select(f => long.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture) * long.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Comparing the areas with their own descending sort proves the order while letting
        // textures of equal area follow each other freely.
        Assert.Equal(areas.OrderByDescending(a => a), areas);
    }

    // Long enough, and large enough, for the held level to let go of a full-screen texture no longer
    // drawn (the first letting go of a texture once allocated on its frame).
    [SkippableFact]
    public void The_held_gameplay_state_allocates_nothing_in_any_of_500_frames()
    {
        Skip.IfNot(display.Available, display.Reason);
        var (exit, output, err) = DesktopProcess.Run(["--mute", "--size", "1280x720", "--bench", "500", "--bench-state", "gameplay"], display.Name, 240);
        Assert.True(exit == 0, err);
        // The figure for most is the strict one. A single allocation of 16 B in 500 frames would
        // leave the median at 0 and the mean at 0.032, which prints as 0.0.
        Assert.Contains("allocated per frame: median 0 B, mean 0.0 B, most 0 B", output, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("main-menu", "MainScene")]
    [InlineData("level-chooser", "MainScene")]
    [InlineData("gameplay", "GamePlay")]
    public void A_windowed_bench_of_a_state_prints_the_engine_and_the_bare_baseline_and_their_ratio_and_allocates_nothing(string state, string scene)
    {
        Skip.IfNot(display.Available, display.Reason);
        var (exit, output, err) = DesktopProcess.Run(["--mute", "--seed", "3", "--size", "640x360", "--bench", "30", "--bench-state", state, "--bench-baseline", "30"], display.Name, 180);
        Assert.True(exit == 0, err);
        Assert.Contains($"bench: 30 frames of {state} ({scene}) (window 640x360 canvas pixels)", output, StringComparison.Ordinal);
        // [1-9][0-9]* does not match a count of zero, so a baseline that drew no quads, used no
        // textures or wrote no text fails here.
        Assert.Matches(@"baseline: 30 frames of the same frame drawn with bare Raylib calls: [1-9][0-9]* textured quads from [1-9][0-9]* textures, [1-9][0-9]* text runs of [1-9][0-9]* characters", output);
        // Only the form of the ratio is checked, with two decimals. Its size depends on the
        // machine, so no limit is set.
        Assert.Matches(@"engine cost: median [0-9]+\.[0-9]{2} x the bare baseline", output);
        // The line must appear exactly twice. If one of the two measurements allocated, its
        // figures would differ and the count would drop to 1.
        Assert.Equal(2, System.Text.RegularExpressions.Regex.Count(output, "allocated per frame: median 0 B, mean 0.0 B, most 0 B"));
        Assert.Contains("between the baseline's: median", output, StringComparison.Ordinal);
        Assert.Contains("most allocated 0 B", output, StringComparison.Ordinal);
    }
}
