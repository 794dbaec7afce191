using System.Collections.Concurrent;
using Mulbrecook.Engine.Storage;
using Xunit.Abstractions;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// Saves survive a kill at any moment: a child process saves a rising counter as fast as it can
/// and prints each value only after its save returned; it is killed with SIGKILL at a random
/// moment, and the store it leaves must open cleanly and hold at least the last value printed.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output)
{
    private const int Workers = 8;
    private const int KillsPerWorker = 30;

    [Fact]
    public void A_store_killed_mid_save_keeps_every_save_that_returned()
    {
        var dll = SiblingBuild.Find(Path.Combine("tests", "Mulbrecook.CrashWriter"), "Mulbrecook.CrashWriter");
        Assert.True(dll != null, "the crash writer is not built (dotnet build Mulbrecook.sln builds it)");

        var failures = new ConcurrentQueue<string>();
        var survived = 0;
        var kills = 0;
        var restoredFromBackup = 0;
        var started = DateTime.UtcNow;
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            using var folder = new TempDataFolder();
            var random = new Random(4711 + worker);
            for (var k = 0; k < KillsPerWorker; k++)
            {
                // Mostly a few milliseconds into the saving loop; now and then at start-up, before
                // the first save, when the store is still being read.
                var runFor = random.Next(4) == 0 ? TimeSpan.Zero : TimeSpan.FromMilliseconds(random.Next(1, 25));
                var startTimeout = runFor == TimeSpan.Zero ? TimeSpan.FromMilliseconds(random.Next(20, 120)) : TimeSpan.FromSeconds(20);
                var child = KilledChild.Run(dll!, [folder.Path], startTimeout, runFor);
                Interlocked.Increment(ref kills);
                var verdict = Check(folder, child, out var fromBackup);
                if (fromBackup)
                {
                    Interlocked.Increment(ref restoredFromBackup);
                }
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

        RobustnessFigures.Record(output, "crash-writer",
            $"crash: {survived} of {kills} kills of a saving process survived with nothing lost ({restoredFromBackup} restored from the backup, {seconds:0.0} s)");
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Take(10)));
        Assert.Equal(Workers * KillsPerWorker, survived);
    }

    /// <summary>Opens the store the child left; null when it is sound and holds what was promised, otherwise what is wrong.</summary>
    private static string? Check(TempDataFolder folder, KilledChild child, out bool fromBackup)
    {
        var asideBefore = folder.SetAside().Length;
        var log = new List<string>();
        var values = new FilePreferenceBackend(folder.Path).Load(log.Add);
        var newlyAside = folder.SetAside().Length - asideBefore;
        fromBackup = log.Exists(l => l.Contains("restored from backup", StringComparison.Ordinal));
        if (newlyAside > 0 && !fromBackup)
        {
            return $"a store file was set aside and the backup did not supply the values: {string.Join(" | ", log)}";
        }
        if (child.LastPrinted < 0)
        {
            // Killed before its first save returned: whatever an earlier run left must still be sound.
            return values.Count == 0 || values.ContainsKey("counter") ? PayloadProblem(values) : "the store lost its counter";
        }
        if (!values.TryGetValue("counter", out var counter) || counter.Kind != PreferenceKind.Int)
        {
            return $"no counter in the store after {child.LastPrinted} was printed; log: {string.Join(" | ", log)}";
        }
        if (counter.IntValue < child.LastPrinted)
        {
            return $"the store holds {counter.IntValue} but {child.LastPrinted} had been saved and printed";
        }
        if (counter.IntValue > child.LastPrinted + 1)
        {
            return $"the store holds {counter.IntValue}, beyond the one save ({child.LastPrinted + 1}) that could have been under way";
        }
        return PayloadProblem(values);
    }

    private static string? PayloadProblem(Dictionary<string, PreferenceValue> values)
    {
        if (!values.TryGetValue("counter", out var counter))
        {
            return null;
        }
        // The writer saves the counter repeated, comma-separated, with every value.
        var one = counter.IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var copies = values.TryGetValue("payload", out var payload) ? (payload.TextValue ?? string.Empty).Split(',') : [];
        return copies.Length > 1 && Array.TrueForAll(copies, c => c == one)
            ? null
            : $"the payload does not belong to counter {counter.IntValue}: the file mixes two saves";
    }
}
