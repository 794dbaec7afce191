/*
 * Starts the real game around planted programs and symbolic links, then looks at what was left on
 * disk. Each planted thing leaves evidence if it is used: the programs append their names to a
 * file, and the links point to a victim file whose content must stay the same. One test plays a
 * windowed game that has to work despite the plants, one expects a refusal at start-up for each
 * file name given, and one follows a bench's temporary folder from creation to removal.
 */
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// Nothing is run or written outside the game's own files: programs planted in the folder the game
/// is started from never run (fonts come from the font library, the link opener only from the
/// absolute folders of PATH), links planted in the data folder are never written through, and a
/// bench's throwaway folder has a fresh private name.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed class PlantedFilesTests(XDisplay display, ITestOutputHelper output)
{
    private const string MainMenuPlay = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";

    [SkippableFact]
    public void Programs_in_the_starting_folder_and_links_in_the_data_folder_are_left_alone_by_a_windowed_game()
    {
        Skip.IfNot(display.Available, display.Reason);
        Skip.If(OperatingSystem.IsWindows(), "programs and links of a Unix system");
        using var dir = new TempDir();
        var data = Directory.CreateDirectory(dir.File("data")).FullName;
        var start = Directory.CreateDirectory(dir.File("start")).FullName;
        // Created only by the planted programs, so its mere existence shows that one of them ran,
        // and its content says which.
        var ran = dir.File("ran.txt");
        foreach (var program in new[] { "fc-match", "xdg-open" })
        {
            var path = Path.Combine(start, program);
            File.WriteAllText(path, $"#!/bin/sh\necho {program} >> '{ran}'\n");
            if (!OperatingSystem.IsWindows())
            {
                // Without the execute bit a search of PATH could pass over the programs, and the
                // test would succeed without proving anything.
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // The victim exists and is writable, so a write through any of these links would show as
        // changed content.
        foreach (var name in new[] { "preferences.json.tmp", "preferences.json.bak.tmp", "window.json", "window.json.tmp" })
        {
            File.CreateSymbolicLink(Path.Combine(data, name), victim);
        }
        // The menu call makes the game look for xdg-open, and the expected log line shows that the
        // search really took place and found nothing. This needs a machine with no xdg-open in
        // /usr/bin or /bin, the absolute folders of the PATH below.
        File.WriteAllText(Path.Combine(start, "s.script"), $"until {MainMenuPlay} 30\nset pref coins 7\nset pref coins 8\ncall Canvas MenuManager.OnMoreGamesClicked\nexpect log \"link not opened: xdg-open is not found on PATH\"\n");

        // PATH with an empty entry and a relative one, both of which would mean the starting folder.
        var env = new Dictionary<string, string> { ["PATH"] = "/usr/bin:/bin::." };
        // The script is named by a relative path and lies in the starting folder, beside the
        // planted programs.
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", data, "--mute", "--size", "640x360", "--script", "s.script"], display.Name, 120, env, start);

        Assert.True(exit == 0, err);
        // The message is built even when the assertion holds, so the file is read only if it
        // exists.
        Assert.False(File.Exists(ran), "a planted program ran: " + (File.Exists(ran) ? File.ReadAllText(ran) : string.Empty));
        Assert.Equal("precious", File.ReadAllText(victim));
        // The fonts were still found, through the font library.
        Assert.Contains(", text DejaVu Sans", GameLog.Read(data), StringComparison.Ordinal);
        // This name was planted as a link, so a plain file here means the link was replaced and
        // not followed.
        Assert.False(SafeFile.IsLink(Path.Combine(data, "window.json")), "the window's file was not written as a file of its own");
        // 8 is the last value the script set; finding it shows that saving still worked with links
        // in place of the temporary files.
        Assert.Equal(8, FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(data, FilePreferenceBackend.FileName)), out _)!["coins"].IntValue);
        RobustnessFigures.Record(output, "planted-programs", "planted files: fc-match and xdg-open in the starting folder never ran; links planted as the save's and the window's temporary files and as window.json were not written through");
    }

    /// <summary>
    /// Each case plants one link before the game's first start in that folder. The expected text
    /// differs by kind of file: the saves and records have one wording, the log and the lock
    /// another.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "is a symbolic link; the save is kept only as a plain file")]
    [InlineData("preferences.json.bak", "is a symbolic link; the save is kept only as a plain file")]
    [InlineData("records.json", "is a symbolic link; the save is kept only as a plain file")]
    [InlineData("debug.log", "is a symbolic link; the game writes only plain files there")]
    [InlineData("mulbrecook.lock", "is a symbolic link; the game writes only plain files there")]
    public void A_link_planted_as_a_file_the_game_writes_in_place_is_refused_with_one_line_and_its_target_untouched(string name, string said)
    {
        using var dir = new TempDir();
        var data = Directory.CreateDirectory(dir.File("data")).FullName;
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Path.Combine(data, name), victim);

        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", data, "--seconds", "1"], null, 60);

        Assert.Equal(2, exit);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line; a stack trace or further message would fail here.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(data, name) + " " + said, line, StringComparison.Ordinal);
        Assert.Equal("precious", File.ReadAllText(victim));
        RobustnessFigures.Record(output, "planted-link-" + name, $"planted files: a link as {name} was refused with one line (exit 2), its target untouched");
    }

    [Fact]
    public void A_bench_plays_on_a_fresh_private_folder_of_its_own_and_removes_it()
    {
        using var dir = new TempDir();
        // .NET takes its temporary folder from TMPDIR on Unix, which puts the bench's folder
        // inside this test's own directory, where its parent can be checked.
        var env = new Dictionary<string, string> { ["TMPDIR"] = dir.Path };
        using var game = DesktopProcess.Start(["--headless", "--bench", "5", "--bench-state", "main-menu", "--verbose"], null, env);
        Assert.Equal(0, game.WaitForExit(120));

        // The folder's name cannot be known beforehand, so it is read from the verbose output once
        // the game has ended. Single fails if the line is missing or printed twice.
        var line = game.Stderr.Split('\n').Single(l => l.StartsWith("data folder: ", StringComparison.Ordinal)).Trim();
        var folder = line["data folder: ".Length..];
        Assert.Equal(dir.Path, Path.GetDirectoryName(folder));
        Assert.StartsWith("mulbrecook-bench-", Path.GetFileName(folder), StringComparison.Ordinal);
        // A name made from the process id could be guessed and created in advance by another
        // program, so it must not be that.
        Assert.NotEqual("mulbrecook-bench-" + game.Id, Path.GetFileName(folder));
        Assert.False(Directory.Exists(folder), "the throwaway folder was left behind");
    }
}
