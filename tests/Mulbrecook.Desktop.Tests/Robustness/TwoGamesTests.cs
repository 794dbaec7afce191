using System.Security.Cryptography;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// One game per data folder: a second start on a folder a running game holds is refused with one
/// line and touches nothing (so it can never write its own copy of the progress over the first
/// one's); a game that was killed leaves no lock behind.
/// </summary>
public sealed class TwoGamesTests(ITestOutputHelper output)
{
    [Fact]
    public void A_second_game_on_a_held_folder_is_refused_and_touches_nothing_and_a_killed_game_holds_nothing()
    {
        using var dir = new TempDir();
        using var first = DesktopProcess.Start(["--headless", "--data-dir", dir.Path, "--seed", "3"]);
        GameLog.WaitFor(dir.Path, "start-up: first frame of MainScene", first, 60);
        Assert.True(File.Exists(Path.Combine(dir.Path, FilePreferenceBackend.FileName)), "the first game saved nothing");

        // The first game is held still, so that whatever changes in the folder now is the second's doing.
        Assert.True(UnixSignals.Send(first.Id, UnixSignals.Stop));
        WaitUntilStopped(first.Id);
        var before = Files(dir.Path);
        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--seconds", "1"], null, 60);
        var after = Files(dir.Path);
        Assert.True(UnixSignals.Send(first.Id, UnixSignals.Continue));

        Assert.Equal(2, exit);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"another game is running on the data folder {dir.Path} (process {first.Id})", line, StringComparison.Ordinal);
        Assert.Equal(before, after);

        Assert.True(UnixSignals.Send(first.Id, UnixSignals.Kill));
        first.WaitForExit(30);
        var (next, _, nextErr) = DesktopProcess.Run(["--headless", "--data-dir", dir.Path, "--seconds", "1"], null, 60);
        Assert.True(next == 0, "a start after the killed game: " + nextErr);

        RobustnessFigures.Record(output, "two-games", "two games: a second start on a held data folder was refused (exit 2, one line, no file touched); after the first was killed the next start ran");
    }

    // The signal is delivered a moment after it is sent; until the process shows as stopped, its
    // save writer may still rename a file into place.
    private static void WaitUntilStopped(int pid)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            if (stat[(stat.LastIndexOf(')') + 2)..].StartsWith('T'))
            {
                Thread.Sleep(50);
                return;
            }
            Thread.Sleep(5);
        }
        Assert.Fail("the first game never stopped");
    }

    private static SortedDictionary<string, string> Files(string folder)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(folder))
        {
            var info = new FileInfo(f);
            files[info.Name] = Content(f, info) + " " + info.LastWriteTimeUtc.Ticks;
        }
        return files;
    }

    // The lock file, and a save's temporary file the stopped game was writing, are locked, and the
    // runtime's reads take a share lock of their own: their size stands for them.
    private static string Content(string path, FileInfo info)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (IOException)
        {
            return "locked, " + info.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";
        }
    }
}
