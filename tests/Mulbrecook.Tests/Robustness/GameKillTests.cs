using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Soak;
using Xunit.Abstractions;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The whole game, killed in the middle of a level: the desktop executable runs headless with a
/// level open while a script keeps earning and saving coins; it is killed with SIGKILL at a random
/// moment, and its save must open cleanly and hold at least the coins last seen saved. The next
/// start goes on from the killed game's save.
/// </summary>
public sealed class GameKillTests(ITestOutputHelper output)
{
    private const int Workers = 4;
    private const int KillsPerWorker = 6;
    private const int SavesPerRun = 3000;

    [Fact]
    public void A_game_killed_in_the_middle_of_a_level_keeps_every_save_it_made()
    {
        var dll = SiblingBuild.Find(Path.Combine("src", "Mulbrecook.Desktop"), "Mulbrecook.Desktop");
        Assert.True(dll != null, "the desktop executable is not built (dotnet build Mulbrecook.sln builds it)");

        var failures = new ConcurrentQueue<string>();
        var survived = 0;
        var kills = 0;
        var started = DateTime.UtcNow;
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            using var folder = new TempDataFolder();
            var random = new Random(90210 + worker);
            for (var k = 0; k < KillsPerWorker; k++)
            {
                var first = ((k + 1) * 100000) + 1;
                var script = folder.File($"earn-{k}.txt");
                File.WriteAllText(script, EarningScript(first));
                var seen = -1;
                var child = KilledChild.RunWatching(
                    dll!,
                    ["--headless", "--data-dir", folder.Path, "--seed", (k + 1).ToString(CultureInfo.InvariantCulture), "--play", "campaign", "1", "1", "--script", script],
                    () => SavedCoins(folder) >= first,
                    TimeSpan.FromSeconds(60),
                    TimeSpan.FromMilliseconds(random.Next(0, 400)),
                    () => seen = SavedCoins(folder));
                Interlocked.Increment(ref kills);
                var verdict = Check(folder, child, first, seen);
                if (verdict == null)
                {
                    Interlocked.Increment(ref survived);
                }
                else
                {
                    failures.Enqueue($"worker {worker}, kill {k + 1}: {verdict}");
                }
            }
        });
        var seconds = (DateTime.UtcNow - started).TotalSeconds;

        RobustnessFigures.Record(output, "crash-game",
            $"crash: {survived} of {kills} kills of the whole game in the middle of a level survived with nothing lost ({seconds:0.0} s)");
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Take(10)));
    }

    // Earns coins the way the game does (the wallet, then its save), one amount after another.
    private static string EarningScript(int first)
    {
        var text = new StringBuilder("wait 0.5\n");
        for (var i = 0; i < SavesPerRun; i++)
        {
            var coins = (first + i).ToString(CultureInfo.InvariantCulture);
            text.Append("set GlobalVariables.coins ").Append(coins).Append('\n');
            text.Append("set pref coins ").Append(coins).Append('\n');
            // Saves return at once (the writer works behind the frames), so the game time between
            // them is what keeps the run going until the kill, some seconds of headless frames.
            text.Append("wait 2\n");
        }
        return text.ToString();
    }

    // The coins in the save as it lies in the folder now; −1 when none.
    private static int SavedCoins(TempDataFolder folder) => SavedFile.Int(folder, "coins");

    private static string? Check(TempDataFolder folder, KilledChild child, int first, int seen)
    {
        if (child.ExitedBeforeKill)
        {
            return $"the game ended by itself before the kill: {child.Errors}";
        }
        if (seen < first)
        {
            return $"the script's saves never showed in the folder (last seen {seen})";
        }
        var asideBefore = folder.SetAside().Length;
        var log = new List<string>();
        var values = new FilePreferenceBackend(folder.Path).Load(log.Add);
        if (folder.SetAside().Length != asideBefore && !log.Exists(l => l.Contains("restored from backup", StringComparison.Ordinal)))
        {
            return "the save was set aside and the backup did not stand in: " + string.Join(" | ", log);
        }
        if (!values.TryGetValue("coins", out var coins) || coins.Kind != PreferenceKind.Int || coins.IntValue < seen || coins.IntValue >= first + SavesPerRun)
        {
            return $"the save holds coins {(values.TryGetValue("coins", out var c) ? c.ToString() : "none")} after {seen} was seen saved";
        }
        var record = values.TryGetValue("AllLevels", out var r) ? r.TextValue : null;
        return StarsRecordShape.Problem(record) is { } problem ? "the stars record is damaged: " + problem : null;
    }
}
