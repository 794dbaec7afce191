using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// A disk with no room left, on a small tmpfs of its own: at start-up the game refuses with one
/// clear line and exit code 2; during play the player is told that the progress cannot be saved,
/// the save is retried, and the notice goes once a save succeeds, with everything earned on disk.
/// </summary>
[Collection(nameof(GameSessions))]
public sealed class FullDiskTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void A_full_disk_at_start_up_is_one_clear_line_and_exit_code_2()
    {
        using var disk = new SmallDisk(256);
        Skip.IfNot(disk.Mounted, disk.Reason);
        disk.Fill();

        var (exit, _, err) = DesktopProcess.Run(["--headless", "--data-dir", disk.Path, "--seconds", "1"], null, 60);

        Assert.Equal(2, exit);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"mulbrecook: the data folder {disk.Path} cannot be used (no space left on the disk)", line, StringComparison.Ordinal);
        RobustnessFigures.Record(output, "full-disk-start", "full disk: a start on a full disk ended with one line and exit 2 (no crash)");
    }

    [SkippableFact]
    public void A_disk_that_fills_during_play_shows_the_notice_retries_and_keeps_everything_once_there_is_room()
    {
        using var disk = new SmallDisk(4096);
        Skip.IfNot(disk.Mounted, disk.Reason);
        using var session = new BotSession(seed: 105, preferences: new FilePreferenceBackend(disk.Path), saveInBackground: true);
        session.Open("campaign", 1, 5);
        Assert.True(session.Headless.RunUntil(() => session.Host.Scenes.ActiveSceneName == "GamePlay", 10));
        Assert.True(session.Host.Prefs.WaitUntilSaved(TimeSpan.FromSeconds(20)));
        disk.Fill();

        var run = new PlayingBot(session, BotProfile.Good).PlayToResult(1, 1, 5);
        Assert.True(run.Orders > 0, "the bot served nothing");
        Until(session, () => session.Host.Prefs.SaveProblem != null, "the failed save was noticed");

        var strip = session.Host.Find(SaveProblemNotice.StripPath);
        Assert.True(strip != null, "the notice is not shown");
        Assert.Equal("Progress could not be saved: no space left on the disk. Retrying…", strip.Find("Text")!.GetComponent<Label>()!.Text);
        var coins = GlobalVariables.coins;
        Assert.NotEqual(coins, Saved(disk.Path));

        disk.Free();
        Until(session, () => session.Host.Find(SaveProblemNotice.StripPath) == null, "the notice went once a save succeeded");
        Assert.True(session.Host.Prefs.WaitUntilSaved(TimeSpan.FromSeconds(20)));
        Assert.Equal(coins, Saved(disk.Path));
        RobustnessFigures.Record(output, "full-disk-play", $"full disk: during a level the notice showed, the save was retried, and once there was room the {coins} coins earned were on disk");
    }

    private static int Saved(string folder) =>
        FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(folder, FilePreferenceBackend.FileName)), out _) is { } v && v.TryGetValue("coins", out var c) ? c.IntValue : -1;

    // Frames go on while the writer works on its own thread, in real time.
    private static void Until(BotSession session, Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "never happened: " + what);
            session.Step();
            Thread.Sleep(2);
        }
    }
}
