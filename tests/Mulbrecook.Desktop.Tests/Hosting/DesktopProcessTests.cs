/*
 * Starts the program with real arguments and judges it from outside, by exit code, the two output
 * streams and the files left in a temporary data folder. Exit code 2 stands for a command line,
 * file or display that cannot be used, and 1 for a script that is wrong or does not hold. Script
 * tests write a small command file, run it headless and then read the log or the saved
 * preferences. Saved values are read only after the child has ended, so they show what reached the
 * disk.
 */
using Mulbrecook.Art;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Tests.Hosting;

/// <summary>The built executable run as a child process without a window: exit codes, messages, scripts and files.</summary>
public sealed class DesktopProcessTests
{
    [Theory]
    [InlineData(false, "DISPLAY is not set")]
    [InlineData(true, "the display '{0}' cannot be reached")]
    public void Without_a_reachable_display_a_windowed_run_stops_with_exit_code_2(bool setDisplay, string message)
    {
        using var dir = new TempDir();
        // Other test runs on this machine start their own X servers; the number is held for this test.
        using var reserved = setDisplay ? new ReservedDisplay() : null;
        // Null in the first row, where the message has no placeholder to fill; in the second it is
        // the reserved name, which must appear in the error.
        var display = reserved?.Name;
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute"], display, 60);
        Assert.Equal(2, exit);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, display), err, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_command_line_prints_the_reason_and_the_usage_and_exits_2()
    {
        var (exit, output, err) = DesktopProcess.Run(["--headless", "--size", "tiny"], null, 60);
        Assert.Equal(2, exit);
        Assert.StartsWith("mulbrecook: --size needs WIDTHxHEIGHT", err, StringComparison.Ordinal);
        Assert.Contains("Usage: mulbrecook [options]", err, StringComparison.Ordinal);
        // The refusal and the usage both belong on stderr, so a caller that captures stdout gets
        // nothing from a failed run.
        Assert.Equal(string.Empty, output);
    }

    [Fact]
    public void Help_prints_every_flag_and_exits_0()
    {
        var (exit, output, _) = DesktopProcess.Run(["--help"], null, 60);
        Assert.Equal(0, exit);
        foreach (var flag in new[] { "--data-dir", "--size", "--fullscreen", "--mute", "--seed", "--now", "--headless", "--script", "--screenshot", "--seconds", "--play", "--ads", "--contact-sheet", "--simulate", "--bench", "--bench-baseline", "--verbose", "--help" })
        {
            // The trailing space stops a longer flag from answering for a shorter one: without it,
            // --bench would be found inside --bench-baseline even if its own entry were gone.
            Assert.Contains(flag + " ", output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_script_that_cannot_be_read_is_an_unusable_file_with_exit_code_2()
    {
        using var dir = new TempDir();
        // The file is not created, and the folder itself is usable, so the script is the only
        // thing that can fail.
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--script", dir.File("missing.txt")], null, 60);
        Assert.Equal(2, exit);
        Assert.Contains("missing.txt cannot be read", err, StringComparison.Ordinal);
    }

    /// <summary>
    /// /dev/zero has no end, so a reader that waited for the end of the file would not return. The
    /// ordinary file covers the plain case of too many bytes.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("big")]
    public void A_script_larger_than_a_few_megabytes_is_refused_without_reading_it_whole(string which)
    {
        using var dir = new TempDir();
        var path = which;
        if (which == "big")
        {
            path = dir.File("big.txt");
            // Ten bytes a line times 500,000 lines is 5,000,000 bytes, just above 4 MB (4,194,304
            // bytes). The lines are valid commands, so only the size can cause the refusal.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("wait 0.01\n", 500_000)));
        }
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--script", path], null, 60);
        Assert.Equal(2, exit);
        Assert.Contains("is larger than 4 MB", err, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_before_it_starts_with_exit_code_1()
    {
        using var dir = new TempDir();
        // The first line is valid and the second is not, so a run that parsed as it went would
        // start the game before finding the error.
        File.WriteAllText(dir.File("s.txt"), "wait 1\nfrobnicate now\n");
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--script", dir.File("s.txt")], null, 60);
        // The file could be read but its content is wrong, which gives 1 and not the 2 of an
        // unreadable file.
        Assert.Equal(1, exit);
        Assert.Equal("script:2: unknown command 'frobnicate'", err.Trim());
        // No preferences file means the game neither ran nor saved, so the whole script was
        // checked first.
        Assert.False(File.Exists(Path.Combine(dir.Path, FilePreferenceBackend.FileName)), "nothing ran");
    }

    [Fact]
    public void A_failed_expect_exits_1_with_its_line_and_the_game_still_quits_and_saves()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("s.txt"), """
            # the click button counts
            tap Canvas/ClickButton
            expect Canvas/ClickCounter text "Clicks: 2"
            tap Canvas/ClickButton
            """);
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", TestCardScene.Name, "--script", dir.File("s.txt")], null, 60);
        Assert.Equal(1, exit);
        Assert.Equal("script:3: expected Canvas/ClickCounter to read \"Clicks: 2\", but it reads \"Clicks: 1\"", err.Trim());
        // The failure must still go through the normal quit, which is what writes this key.
        Assert.Equal(1, SavedInt(dir.Path, TestCardBehaviour.QuitNoticeKey));
    }

    [Fact]
    public void A_passing_script_exits_0_after_the_quit_notices_ran_and_the_store_was_flushed()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("s.txt"), """
            tap Canvas/ClickButton
            tap Canvas/ClickButton
            tap Canvas/SaveButton
            set pref testcard.note "kept on disk"
            wait 1
            expect log "TestCard saved 2"
            """);
        var (exit, output, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", TestCardScene.Name, "--script", dir.File("s.txt")], null, 60);
        // The child's stderr is the assertion message, so a failed run explains itself in the test
        // report.
        Assert.True(exit == 0, err);
        // Without --verbose a passing script prints nothing on either stream; its log line is
        // looked for in debug.log below.
        Assert.Equal(string.Empty, output + err);
        Assert.Equal(2, SavedInt(dir.Path, TestCardBehaviour.SavedClicksKey));
        Assert.Equal(1, SavedInt(dir.Path, TestCardBehaviour.QuitNoticeKey));
        Assert.Contains("TestCard saved 2", File.ReadAllText(Path.Combine(dir.Path, "debug.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_clock_starts_at_now_with_the_seed_given_and_verbose_echoes_the_log()
    {
        using var dir = new TempDir();
        // The expect is meant to fail. The seed is logged with the clock before the script starts,
        // and only lines logged since then count, so the run exits 1 while --verbose still shows
        // the seed line on stderr.
        File.WriteAllText(dir.File("s.txt"), "wait 0.2\nexpect log \"seed 9\"\n");
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", TestCardScene.Name, "--now", "2030-01-02T03:04:05", "--seed", "9", "--script", dir.File("s.txt"), "--verbose"], null, 60);
        Assert.Equal(1, exit);
        Assert.Contains("script:2: expected a log line containing \"seed 9\" since the script started", err, StringComparison.Ordinal);
        Assert.Contains("clock: 2030-01-02T03:04:05, moving with game time; seed 9", err, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_is_a_bad_command_line_that_names_the_scenes()
    {
        using var dir = new TempDir();
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", "Kitchen"], null, 60);
        Assert.Equal(2, exit);
        Assert.Contains("no scene named 'Kitchen'", err, StringComparison.Ordinal);
        // The error must list the scenes that do exist, the game's own and the test card.
        Assert.Contains("MainScene", err, StringComparison.Ordinal);
        Assert.Contains(TestCardScene.Name, err, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_an_unusable_file()
    {
        // The kernel does not let folders be made under /proc, even by root, so this fails
        // whatever account runs the test.
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", "/proc/mulbrecook", "--seconds", "0"], null, 60);
        Assert.Equal(2, exit);
        Assert.Contains("the data folder /proc/mulbrecook cannot be used", err, StringComparison.Ordinal);
    }

    [Fact]
    public void The_contact_sheets_of_every_sheet_are_written_without_a_display()
    {
        using var dir = new TempDir();
        var (exit, output, err) = DesktopProcess.Run(["--contact-sheet", dir.Path], null, 240);
        Assert.True(exit == 0, err);
        // The expected sheets come from the same registry the game uses, so a newly added sheet is
        // covered without changing this test.
        var registry = GameArt.Shared.Registry;
        Assert.Contains($"contact sheets: {registry.Sheets.Count} written", output, StringComparison.Ordinal);
        foreach (var sheet in registry.Sheets)
        {
            using var png = Png.Load(Path.Combine(dir.Path, ContactSheetWriter.FileNameFor(sheet)));
            // Rounds up to whole rows of eight sprites: 8 sprites need one row and 9 need two. The
            // height is checked as a minimum, which leaves room for anything drawn besides the
            // cells.
            var rows = (registry.Sheet(sheet).Count + 7) / 8;
            Assert.True(png.Height >= rows * ContactSheetWriter.CellHeight, $"{sheet} has a cell per sprite");
        }
    }

    [Fact]
    public void A_headless_bench_prints_frame_times_and_allocations()
    {
        using var dir = new TempDir();
        var (exit, output, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", TestCardScene.Name, "--bench", "120"], null, 60);
        Assert.True(exit == 0, err);
        Assert.Contains("bench: 120 frames of TestCard (headless, nothing drawn)", output, StringComparison.Ordinal);
        // Timings differ from run to run, so only their form is matched. The allocation figure is
        // exact, but as a median it allows a few frames that allocate.
        Assert.Matches(@"frame time: median [0-9.]+ ms, 99th percentile [0-9.]+ ms", output);
        Assert.Contains("allocated per frame: median 0 B", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Simulate_prints_the_playing_bots_table_starting_with_the_first_level()
    {
        // Started without waiting for the end, because the first row of the table is enough here.
        using var p = DesktopProcess.Start(["--simulate"]);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Polls until the row for world 1, level 1 appears, the child exits or 60 seconds pass.
        // The newline and tabs keep other numbers, such as level 11, from matching. A timeout does
        // not throw; the assertions after the loop then fail.
        while (DateTime.UtcNow < deadline && !p.Stdout.Contains("\n1\t1\t", StringComparison.Ordinal) && !p.HasExited)
        {
            Thread.Sleep(100);
        }
        Assert.StartsWith("world\tlevel\tgoal", p.Stdout, StringComparison.Ordinal);
        Assert.Contains("\n1\t1\t", p.Stdout, StringComparison.Ordinal);
    }

    // The main menu's quit, pressed as each kind of player presses it, ends the game there and then:
    // the line after it never runs, and the game leaves as a closed window does (its quit time saved).
    [Theory]
    [InlineData("pad down\npad down\npad right\npad right\npad right\npad a", 8)]
    [InlineData("key down\nkey down\nkey right\nkey right\nkey right\nkey enter", 8)]
    [InlineData("tap Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonQuit", 3)]
    public void The_main_menus_quit_ends_the_game_as_a_closed_window_does(string press, int pressLine)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("s.txt"), $"""
            until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
            wait 1
            {press}
            expect Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay live
            """);
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--now", "2030-01-02T03:04:05", "--script", dir.File("s.txt")], null, 60);
        // The quit itself is clean, but a script cut short counts as failed, so the exit code is
        // 1.
        Assert.Equal(1, exit);
        Assert.Equal($"script:{pressLine}: the game quit before the script ended", err.Trim());
        var log = File.ReadAllText(Path.Combine(dir.Path, "debug.log"));
        Assert.Contains("quit: the player left from the main menu", log, StringComparison.Ordinal);
        Assert.Contains("OnApplicationQuit", log, StringComparison.Ordinal);
        var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(dir.Path, FilePreferenceBackend.FileName)), out var reason);
        Assert.True(values != null, reason);
        // The last digit of the seconds is left out because the clock moves with game time while
        // the script waits; anything from 03:04:00 to 03:04:09 passes.
        Assert.StartsWith("2030-01-02T03:04:0", values!["VremeQuit"].TextValue, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads one integer from the preferences file of a run that has ended. An unreadable file
    /// fails with the reason from Deserialize, and a missing key fails by name, so neither is
    /// mistaken for a zero.
    /// </summary>
    private static int SavedInt(string dataDir, string key)
    {
        var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(dataDir, FilePreferenceBackend.FileName)), out var reason);
        Assert.True(values != null, reason);
        Assert.True(values!.TryGetValue(key, out var v), $"{key} is on disk");
        return v.IntValue;
    }
}
