/*
 * Checks that a preference store with background writing returns from Flush without waiting for
 * the disk, and still gets its newest values saved in order. Tests put a ControlledFileLayer under
 * the file backend, hold, slow or fail its writes, and compare what the store reports with what
 * SavedCoins reads from the file. The writer runs beside the test, so results are awaited through
 * Until or WaitUntilSaved. Where the order of steps or snapshots matters, two private recorders
 * stand in for the file layer or the whole backend.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

/// <summary>A store that writes in the background: flushes return at once, the newest snapshot reaches the disk whole and in order, failures are retried and told.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TempFolder _folder = new();
    private readonly ControlledFileLayer _files = new();
    private readonly List<string> _log = [];

    public void Dispose()
    {
        // Opened before the folder goes, so that a write still held after a failed test can run
        // on.
        _files.Open();
        _folder.Dispose();
    }

    private PreferenceStore Open() => new(new FilePreferenceBackend(_folder.Path, files: _files), line =>
    {
        // The writer may report while the test reads the list, so both sides take this lock.
        lock (_log)
        {
            _log.Add(line);
        }
    }, writeInBackground: true);

    /// <summary>
    /// Reads the file and not the store, so it shows what really reached the disk. Null covers
    /// three cases alike: no file yet, contents that Deserialize turns into null, and no coins key.
    /// </summary>
    private int? SavedCoins()
    {
        var path = _folder.File(FilePreferenceBackend.FileName);
        if (!File.Exists(path))
        {
            return null;
        }
        var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(path), out _);
        return values != null && values.TryGetValue("coins", out var v) ? v.IntValue : null;
    }

    /// <summary>
    /// Polls every 5 ms for up to 20 seconds. The condition is tried before the clock, so one that
    /// already holds costs no wait, and a timeout names the awaited event.
    /// </summary>
    private static void Until(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "never happened: " + what);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_flush_returns_while_the_disk_is_held_and_the_change_lands_once_it_is_free()
    {
        using var store = Open();
        _files.Close();
        store.SetInt("coins", 112);

        Assert.True(store.Flush());
        // Only once the write has begun does the missing file prove that it is held and not merely
        // late. The 50 ms wait below must then run out.
        Until(() => _files.Writes > 0, "the writer started its write");
        Assert.Null(SavedCoins());
        Assert.False(store.WaitUntilSaved(TimeSpan.FromMilliseconds(50)));

        _files.Open();
        Assert.True(store.WaitUntilSaved(Patience));
        Assert.Equal(112, SavedCoins());
    }

    [Fact]
    public void Snapshots_reach_the_disk_in_the_order_they_were_taken_and_the_last_one_last()
    {
        var backend = new RecordingBackend();
        using (var store = new PreferenceStore(backend, _ => { }, writeInBackground: true))
        {
            for (var i = 1; i <= 2000; i++)
            {
                store.SetInt("coins", i);
                // The marker of what paid the coins travels with them: every snapshot holds both or neither.
                store.SetInt("paidUpTo", i);
                store.Flush();
            }
            Assert.True(store.WaitUntilSaved(Patience));
        }
        // No number of snapshots is expected, as several flushes may end in one save. Strictly
        // rising coins rule out both an older snapshot arriving late and the same one saved twice.
        var seen = backend.Snapshots;
        Assert.NotEmpty(seen);
        Assert.Equal(2000, seen[^1].Coins);
        Assert.All(seen, s => Assert.Equal(s.Coins, s.PaidUpTo));
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i].Coins > seen[i - 1].Coins, $"snapshot {i} ({seen[i].Coins}) came after {seen[i - 1].Coins}");
        }
    }

    [Fact]
    public void A_full_disk_is_told_retried_and_forgotten_once_a_save_succeeds()
    {
        using var store = Open();
        // Leaves an old value, 1, on the disk that the failed writes must not damage.
        store.SetInt("coins", 1);
        store.Flush();
        Assert.True(store.WaitUntilSaved(Patience));

        _files.DiskFull = true;
        store.SetInt("coins", 2);
        store.Flush();
        Until(() => store.SaveProblem != null, "the failure was noticed");
        Assert.Equal("no space left on the disk", store.SaveProblem);
        // Failed attempts are counted too, so a rise by two without another Flush shows the store
        // retrying by itself.
        var writesWhileFull = _files.Writes;
        Until(() => _files.Writes >= writesWhileFull + 2, "the write was tried again");
        Assert.Equal(1, SavedCoins());
        Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));

        // Nothing is set or flushed after this, so the pending 2 has to arrive through a retry.
        _files.DiskFull = false;
        Until(() => store.SaveProblem == null, "a save succeeded again");
        Assert.Equal(2, SavedCoins());
        lock (_log)
        {
            // Single fails on a second match: however many attempts failed, one error line is
            // allowed.
            Assert.Single(_log, l => l.StartsWith("ERROR preferences could not be saved (no space left on the disk)", StringComparison.Ordinal));
            Assert.Single(_log, l => l.StartsWith("preferences saved again", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_save_renames_its_new_file_into_place_and_then_syncs_the_folder_so_the_rename_survives_a_power_cut()
    {
        var files = new RecordingFileLayer();
        var backend = new FilePreferenceBackend(_folder.Path, files: files);
        backend.Load(_ => { });
        // Gives the second save a file to back up; the steps of this one are then cleared away.
        backend.Save(new Dictionary<string, PreferenceValue> { ["coins"] = PreferenceValue.Of(1) });
        files.Steps.Clear();

        backend.Save(new Dictionary<string, PreferenceValue> { ["coins"] = PreferenceValue.Of(2) });

        // Exactly these five steps must come in this order. The backup is in place before the new
        // file takes the real name, so until that rename the previous preferences.json still
        // stands whole.
        Assert.Collection(
            files.Steps,
            s => Assert.Matches(@"^new preferences\.json\.[0-9a-f]{16}\.tmp$", s),
            s => Assert.Matches(@"^new preferences\.json\.bak\.[0-9a-f]{16}\.tmp$", s),
            s => Assert.Matches(@"^rename preferences\.json\.bak\.[0-9a-f]{16}\.tmp to preferences\.json\.bak$", s),
            s => Assert.Matches(@"^rename preferences\.json\.[0-9a-f]{16}\.tmp to preferences\.json$", s),
            s => Assert.Equal("sync the folder", s));
    }

    [Fact]
    public void Taking_a_snapshot_allocates_nothing()
    {
        using var store = new PreferenceStore(new RecordingBackend(), _ => { }, writeInBackground: true);
        for (var i = 0; i < 40; i++)
        {
            store.SetString("key" + i, "value " + i);
        }
        // Flushed once before measuring, so that one-time set-up is not counted.
        store.Flush();
        var allocated = ThreadAllocations.WhileRunning(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                store.SetInt("key0", i);
                store.Flush();
            }
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Quitting_waits_for_the_last_write()
    {
        _files.Delay = TimeSpan.FromMilliseconds(300);
        using var host = new GameHost(new HostOptions { Preferences = new FilePreferenceBackend(_folder.Path, files: _files), SaveInBackground = true, Log = new DebugLog() });
        host.Prefs.SetInt("coins", 77);
        host.Prefs.Flush();
        host.Step(1f / 60);

        host.Quit();

        // Read straight after Quit without polling, so a Quit that returned during the 300 ms
        // delay would fail here.
        Assert.Equal(77, SavedCoins());
    }

    [Fact]
    public void A_further_store_of_the_host_writes_behind_the_frames_too_and_quitting_waits_for_it()
    {
        using var host = new GameHost(new HostOptions { Preferences = new MemoryPreferenceBackend(), SaveInBackground = true, Log = new DebugLog() });
        var store = host.OpenStore(new FilePreferenceBackend(_folder.Path, files: _files));
        _files.Close();
        store.SetInt("coins", 5);

        Assert.True(store.Flush());
        Until(() => _files.Writes > 0, "the writer started its write");
        Assert.Null(SavedCoins());

        // Set while the layer is still closed, so that later writes are slow as well. The test
        // never flushes the 9: Quit has to save it and wait.
        _files.Delay = TimeSpan.FromMilliseconds(300);
        _files.Open();
        store.SetInt("coins", 9);
        host.Quit();

        Assert.Equal(9, SavedCoins());
    }

    [Fact]
    public void Quitting_on_a_full_disk_gives_up_with_an_error_instead_of_hanging()
    {
        _files.DiskFull = true;
        var log = new DebugLog();
        using var host = new GameHost(new HostOptions { Preferences = new FilePreferenceBackend(_folder.Path, files: _files), SaveInBackground = true, Log = log });
        host.Prefs.SetInt("coins", 5);

        // The change was not flushed, so Quit has to try the save itself, and return although it
        // cannot succeed.
        host.Quit();

        Assert.Contains(log.Lines, l => l.Contains("the last changes could not be saved before quitting: no space left on the disk", StringComparison.Ordinal));
        Assert.Null(SavedCoins());
    }

    /// <summary>
    /// Notes each step before passing it on, so a step that throws would still be listed. Only file
    /// names are kept, which keeps the folder's path out of the expected patterns.
    /// </summary>
    private sealed class RecordingFileLayer : IStoreFileLayer
    {
        public List<string> Steps { get; } = [];

        public void WriteNew(string path, ReadOnlySpan<byte> bytes)
        {
            Steps.Add("new " + Path.GetFileName(path));
            SafeFile.WriteNew(path, bytes);
        }

        public void Replace(string source, string destination)
        {
            Steps.Add($"rename {Path.GetFileName(source)} to {Path.GetFileName(destination)}");
            StoreFileLayer.Instance.Replace(source, destination);
        }

        public void SyncFolder(string folder)
        {
            Steps.Add("sync the folder");
            StoreFileLayer.Instance.SyncFolder(folder);
        }
    }

    private sealed class RecordingBackend : IPreferenceBackend
    {
        private readonly List<(int Coins, int PaidUpTo)> _snapshots = [];

        public List<(int Coins, int PaidUpTo)> Snapshots
        {
            get
            {
                lock (_snapshots)
                {
                    return [.. _snapshots];
                }
            }
        }

        public Dictionary<string, PreferenceValue> Load(Action<string> log) => new(StringComparer.Ordinal);

        public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
        {
            // A missing key reads as -1, which the loop from 1 to 2000 never stores, so a snapshot
            // holding just one of the two keys shows up as an unequal pair.
            var coins = values.TryGetValue("coins", out var c) ? c.IntValue : -1;
            var paid = values.TryGetValue("paidUpTo", out var p) ? p.IntValue : -1;
            lock (_snapshots)
            {
                _snapshots.Add((coins, paid));
            }
            // Stretches the save so that more flushes can arrive during it, outside the lock so
            // that readers of Snapshots are not held up.
            Thread.SpinWait(2000);
        }
    }
}
