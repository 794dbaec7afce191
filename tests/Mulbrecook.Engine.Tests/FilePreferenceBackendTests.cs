/*
 * Runs the file-backed preference store against a real temporary folder and checks which store a
 * start-up yields, what it logs and which files it leaves. Most tests lay down files with Saved,
 * damage them by hand, then call StartUp, which loads through a new backend and refills _log. The
 * asserts then read the returned values, _log, the folder's names and the raw bytes on disk. Saves
 * are also cut short, by an exception thrown between steps and by killing a child process that
 * saves in a loop. The last tests cover links and leftover temporary files.
 */
using System.Diagnostics;
using System.Text;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class FilePreferenceBackendTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no case sees files that another one left.
    /// </summary>
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Holds the lines of the latest StartUp only. Backends that a test loads with an empty
    /// callback write nothing here.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File(FilePreferenceBackend.FileName);

    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Gives a store with one int, one float and one text, so a round trip passes through each of
    /// those kinds.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Store(int coins, string name) => new(StringComparer.Ordinal)
    {
        ["coins"] = PreferenceValue.Of(coins),
        ["volume"] = PreferenceValue.Of(0.5f),
        ["name"] = PreferenceValue.Of(name),
    };

    /// <summary>
    /// Old and New differ in coins and name, so reading the wrong file shows up at once. The names
    /// hold non-ASCII characters, and the burger is a surrogate pair in a C# string, which puts the
    /// text encoding to the test too. Both stores are static and shared between tests, so a test
    /// must not change them.
    /// </summary>
    private static readonly Dictionary<string, PreferenceValue> Old = Store(100, "old ☺");
    private static readonly Dictionary<string, PreferenceValue> New = Store(250, "new 🍔");

    /// <summary>Starts as the game does: a fresh backend reading the folder.</summary>
    private Dictionary<string, PreferenceValue> StartUp()
    {
        // Clearing first lets a test start up many times in a loop and still have OneLogLine judge
        // just the latest run.
        _log.Clear();
        return new FilePreferenceBackend(_folder.Path).Load(_log.Add);
    }

    /// <summary>Leaves the folder as a run that saved <paramref name="older"/> and then <paramref name="newer"/> would.</summary>
    private void Saved(params Dictionary<string, PreferenceValue>[] stores)
    {
        // One backend makes all the saves of a call, and each save turns the store before it into
        // the backup. Saved(Old, New) therefore leaves New in the main file and Old in the backup,
        // while Saved(New) in an empty folder leaves no backup.
        var backend = new FilePreferenceBackend(_folder.Path);
        // The load comes before the first save, as in a run of the game. Its messages are dropped
        // so that _log speaks for the start-up under test alone.
        backend.Load(_ => { });
        foreach (var s in stores)
        {
            backend.Save(s);
        }
    }

    /// <summary>
    /// Equal counts, plus each key of a found in b with the same value, make the two equal whatever
    /// their order. It returns a bool so that callers can attach their own failure message.
    /// </summary>
    private static bool SameStore(Dictionary<string, PreferenceValue> a, Dictionary<string, PreferenceValue> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    /// <summary>
    /// Lists the damaged files that a load has renamed, recognised by the marker in the name. It
    /// reads the folder anew at each call, so the result follows deletions made in between.
    /// </summary>
    private string[] SetAside() => [.. _folder.Names().Where(n => n.Contains(".unreadable-", StringComparison.Ordinal))];

    private string OneLogLine()
    {
        // Single fails on no line as well as on two, so a recovery has to be reported exactly
        // once.
        var line = Assert.Single(_log);
        Assert.False(string.IsNullOrWhiteSpace(line));
        return line;
    }

    [Fact]
    public void Start_up_with_no_file_is_an_empty_store_and_says_nothing()
    {
        Assert.Empty(StartUp());
        Assert.Empty(_log);
        // A start-up with nothing to read must not create a file either.
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void A_save_then_a_start_up_reads_the_same_store_and_keeps_the_previous_one_as_backup()
    {
        Saved(Old, New);
        Assert.Equal(New, StartUp());
        Assert.Empty(_log);
        Assert.Equal(Old, FilePreferenceBackend.Deserialize(File.ReadAllBytes(BackupPath), out _));
        // Comparing the whole list of names also proves that the saves left no temporary file
        // behind.
        Assert.Equal([FilePreferenceBackend.FileName, FilePreferenceBackend.FileName + ".bak"], _folder.Names());
    }

    [Fact]
    public void The_backup_is_the_store_as_it_was_before_the_last_save_even_across_runs()
    {
        // Each call makes its own backend, so the second run can know Old only from the disk, not
        // from the memory of the run that saved it.
        Saved(Old);
        Saved(New);
        Assert.Equal(Old, FilePreferenceBackend.Deserialize(File.ReadAllBytes(BackupPath), out _));
    }

    [Fact]
    public void An_empty_file_is_set_aside_and_the_sound_backup_is_used()
    {
        Saved(Old, New);
        File.WriteAllBytes(MainPath, []);

        Assert.Equal(Old, StartUp());

        var line = OneLogLine();
        Assert.StartsWith("ERROR ", line, StringComparison.Ordinal);
        Assert.Contains("empty", line, StringComparison.Ordinal);
        Assert.Contains("backup", line, StringComparison.Ordinal);
        var aside = Assert.Single(SetAside());
        Assert.Contains(aside, line, StringComparison.Ordinal);
        // The file set aside keeps the damaged content, which here is no bytes at all.
        Assert.Empty(File.ReadAllBytes(_folder.File(aside)));
        // Recovery moves the bad file away and writes no new main file; that waits for the next
        // save.
        Assert.False(File.Exists(MainPath));
    }

    [Fact]
    public void A_file_truncated_at_any_length_is_set_aside_and_the_backup_is_used()
    {
        Saved(Old, New);
        var whole = File.ReadAllBytes(MainPath);
        var backup = File.ReadAllBytes(BackupPath);
        // Stops one short of the full length, because the whole file is valid. Each proper prefix
        // has to be refused, so the last byte written must belong to the JSON itself: after a
        // trailing newline, the longest prefix would still be a complete document.
        for (var length = 0; length < whole.Length; length++)
        {
            // Removes what the previous pass set aside, so that the Single below finds just the
            // file of this pass.
            foreach (var aside in SetAside())
            {
                File.Delete(_folder.File(aside));
            }
            File.WriteAllBytes(MainPath, whole[..length]);
            // Written again on each pass, so that no length depends on what an earlier recovery
            // did to the backup.
            File.WriteAllBytes(BackupPath, backup);

            var values = StartUp();

            Assert.True(SameStore(Old, values), $"length {length} did not fall back to the backup");
            Assert.StartsWith("ERROR ", OneLogLine(), StringComparison.Ordinal);
            Assert.Equal(whole[..length], File.ReadAllBytes(_folder.File(Assert.Single(SetAside()))));
        }
    }

    [Fact]
    public void A_file_truncated_at_any_length_without_a_backup_starts_empty()
    {
        Saved(New);
        var whole = File.ReadAllBytes(MainPath);
        // Guards the setup: with a backup present, start-up would return that store and not an
        // empty one.
        Assert.False(File.Exists(BackupPath));
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(MainPath, whole[..length]);
            Assert.Empty(StartUp());
            Assert.Contains("empty preferences", OneLogLine(), StringComparison.Ordinal);
        }
        // The files are left to pile up, one for each length. The count matches only if start-ups
        // in quick succession give their set-aside files different names.
        Assert.Equal(whole.Length, SetAside().Length);
    }

    /// <summary>
    /// Each row is a label for failure messages and the bytes of a file that must be refused as a
    /// whole. They range from bytes that are no JSON, through JSON of the wrong shape, to one entry
    /// of the wrong type: an int written as the text "100" condemns the file, although the text
    /// would parse as a number. A number that is merely out of range is treated differently, see
    /// OutOfRangeValues.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles()
    {
        // The fixed seed gives the same noise in each run, so a failure can be repeated.
        var random = new Random(7);
        var noise = new byte[600];
        random.NextBytes(noise);
        return new TheoryData<string, byte[]>
        {
            { "random bytes", noise },
            { "invalid UTF-8 in a key", [.. "{\"values\":{\""u8, 0xFF, 0xFE, .. "\":{\"int\":1}}}"u8] },
            { "invalid UTF-8 in a text", [.. "{\"values\":{\"a\":{\"text\":\""u8, 0xC3, 0x28, .. "\"}}}"u8] },
            { "zeros", new byte[256] },
            { "text", Encoding.UTF8.GetBytes("coins=100\nname=chef\n") },
            { "json null", "null"u8.ToArray() },
            { "json array", "[1,2,3]"u8.ToArray() },
            { "json number", "42"u8.ToArray() },
            { "no values", "{\"version\":1}"u8.ToArray() },
            { "values not an object", "{\"values\":[]}"u8.ToArray() },
            { "entry not an object", "{\"values\":{\"coins\":100}}"u8.ToArray() },
            { "int as text", "{\"values\":{\"coins\":{\"int\":\"100\"}}}"u8.ToArray() },
            { "float not a number", "{\"values\":{\"v\":{\"float\":\"loud\"}}}"u8.ToArray() },
            { "text not a string", "{\"values\":{\"n\":{\"text\":5}}}"u8.ToArray() },
            { "no kind", "{\"values\":{\"n\":{}}}"u8.ToArray() },
            { "two documents", "{\"values\":{}}{\"values\":{}}"u8.ToArray() },
            { "deep nesting", Encoding.UTF8.GetBytes(new string('[', 5000)) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_garbage_or_wrong_shape_file_is_set_aside_and_the_sound_backup_is_used(string what, byte[] bytes)
    {
        Saved(Old, New);
        File.WriteAllBytes(MainPath, bytes);

        var values = StartUp();

        Assert.True(SameStore(Old, values), what);
        Assert.StartsWith("ERROR ", OneLogLine(), StringComparison.Ordinal);
        // The bytes must match exactly: the damaged file is kept as it was found, not rewritten.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(Assert.Single(SetAside()))));
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_and_a_bad_backup_are_both_set_aside_and_the_game_starts_empty(string what, byte[] bytes)
    {
        File.WriteAllBytes(MainPath, bytes);
        // JSON cut off after the key, so the backup is unreadable whatever the main file holds.
        File.WriteAllBytes(BackupPath, "{\"values\":"u8.ToArray());

        Assert.Empty(StartUp());

        // Two files are set aside, yet a single line has to report the whole outcome.
        var line = OneLogLine();
        Assert.StartsWith("ERROR ", line, StringComparison.Ordinal);
        Assert.Contains("empty preferences", line, StringComparison.Ordinal);
        Assert.Equal(2, SetAside().Length);
        Assert.False(File.Exists(MainPath), what);
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void A_missing_file_with_a_sound_backup_uses_the_backup_and_says_so_once()
    {
        Saved(Old, New);
        File.Delete(MainPath);
        Assert.Equal(Old, StartUp());
        // A missing file leaves nothing to set aside, so only the mention of the backup is
        // checked, not an error prefix.
        Assert.Contains("backup", OneLogLine(), StringComparison.Ordinal);
    }

    [Fact]
    public void After_a_recovery_the_next_save_makes_the_folder_sound_again()
    {
        Saved(Old, New);
        File.WriteAllText(MainPath, "garbage");
        var backend = new FilePreferenceBackend(_folder.Path);
        // This load sets the garbage aside and takes Old from the backup. The same backend must do
        // the saving below, since the point is a run that goes on after a recovery.
        Assert.Equal(Old, backend.Load(_ => { }));

        backend.Save(New);

        Assert.Equal(New, StartUp());
        Assert.Empty(_log);
        // Old was the store in use before the save, so it must be the backup, and not the garbage
        // that lay in the main file.
        Assert.Equal(Old, FilePreferenceBackend.Deserialize(File.ReadAllBytes(BackupPath), out _));
    }

    /// <summary>
    /// Takes the steps from the enum, so a step added to SaveStep is tested without a change here.
    /// They travel as ints and are cast back in the test.
    /// </summary>
    public static TheoryData<int> EverySaveStep() => [.. Enum.GetValues<FilePreferenceBackend.SaveStep>().Select(s => (int)s)];

    [Theory]
    [MemberData(nameof(EverySaveStep))]
    public void A_crash_after_any_step_of_a_save_leaves_the_old_or_the_new_store(int stepNumber)
    {
        var step = (FilePreferenceBackend.SaveStep)stepNumber;
        var older = Store(1, "older");
        // Three distinct stores are in play: older in the backup, Old in the main file and New
        // being saved. Whatever a file holds after the crash can thus be told apart.
        Saved(older, Old);
        var backend = new FilePreferenceBackend(_folder.Path);
        backend.Load(_ => { });
        // The hook throws out of Save right after the chosen step, which leaves the files just as
        // that step left them.
        backend.AfterStep = s =>
        {
            if (s == step)
            {
                throw new SimulatedCrash();
            }
        };

        Assert.Throws<SimulatedCrash>(() => backend.Save(New));

        var values = StartUp();
        Assert.Empty(_log);
        // New counts only once the main file has been replaced. A crash after another step must
        // still give Old, without a word in the log.
        Assert.Equal(step == FilePreferenceBackend.SaveStep.MainReplaced ? New : Old, values);
        var backup = FilePreferenceBackend.Deserialize(File.ReadAllBytes(BackupPath), out _)!;
        // Depending on the step, the backup is the one from before or already the replaced one,
        // but it must be readable in both cases.
        Assert.True(SameStore(backup, older) || SameStore(backup, Old));

        // The next run saves over whatever the crash left behind.
        var next = new FilePreferenceBackend(_folder.Path);
        next.Load(_ => { });
        next.Save(New);
        Assert.Equal(New, StartUp());
    }

    [Fact]
    public void A_crash_in_the_middle_of_writing_the_temporary_files_leaves_the_old_store()
    {
        Saved(Old);
        var newBytes = FilePreferenceBackend.Serialize(New);
        // Steps of 7 sample the lengths instead of trying each one. The backup's temporary file is
        // cut at half the length, so the two are broken off at different places.
        for (var length = 0; length <= newBytes.Length; length += 7)
        {
            File.WriteAllBytes(MainPath + ".tmp", newBytes[..length]);
            File.WriteAllBytes(BackupPath + ".tmp", newBytes[..(length / 2)]);
            Assert.Equal(Old, StartUp());
            Assert.Empty(_log);
        }
    }

    [Fact]
    public async Task Flush_survives_a_kill_at_any_moment()
    {
        // The dotnet command line sets this variable for the processes it starts; otherwise the
        // host is looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var assembly = typeof(Program).Assembly.Location;
        // The seed fixes the delays, but where in a save the kill lands still depends on the
        // machine.
        var random = new Random(11);
        var lastGen = 0;
        for (var round = 0; round < 12; round++)
        {
            using var child = Process.Start(new ProcessStartInfo(dotnet)
            {
                ArgumentList = { "exec", assembly, "save-loop", _folder.Path },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            try
            {
                // The child prints this word when it is ready, so the kill falls into its saving
                // and not into its start-up. The limit keeps a hung child from blocking the test
                // run.
                var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                if (ready != "saving")
                {
                    Assert.Fail("the save loop did not start: " + await child.StandardError.ReadToEndAsync());
                }
                // Waits 0 to 39 milliseconds, as the upper bound is exclusive.
                await Task.Delay(random.Next(0, 40));
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                // The child must be gone before the folder is read, or it could still be writing
                // during StartUp.
                await child.WaitForExitAsync();
            }

            var values = StartUp();
            Assert.Empty(_log);
            var gen = Generations.Check(values);
            // The generation has to grow in each round, so each child must finish at least one
            // save and carry on from the stored number. With lastGen at 0, the first round must
            // reach 1 or more.
            Assert.True(gen > lastGen, $"round {round}: generation {gen} after {lastGen}");
            lastGen = gen;
            if (File.Exists(BackupPath))
            {
                var backup = FilePreferenceBackend.Deserialize(File.ReadAllBytes(BackupPath), out var reason);
                Assert.True(backup != null, reason);
                // Equal when the kill came after the backup was replaced and before the store was.
                Assert.True(Generations.Check(backup!) <= gen);
            }
        }
        Assert.Empty(SetAside());
    }

    /// <summary>
    /// Each row holds a label, the JSON put in for coins, the value expected back and the words the
    /// log must contain. A null value means that the key is dropped. 2147483648 is one above
    /// int.MaxValue and comes back as 2147483647, while 1.5 comes back as 1.
    /// </summary>
    public static TheoryData<string, string, PreferenceValue?, string> OutOfRangeValues() => new()
    {
        { "a whole number too big", "{\"int\":2147483648}", PreferenceValue.Of(int.MaxValue), "it is read as 2147483647" },
        { "a whole number far too small", "{\"int\":-99999999999}", PreferenceValue.Of(int.MinValue), "it is read as -2147483648" },
        { "a fraction", "{\"int\":1.5}", PreferenceValue.Of(1), "it is read as 1" },
        { "a float that is not a number", "{\"float\":\"NaN\"}", null, "the key is dropped" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void One_value_out_of_range_is_repaired_alone_and_every_other_key_is_kept(string what, string spoilt, PreferenceValue? expected, string told)
    {
        // The spoilt entry comes first, so the keys after it show that reading goes on past the
        // repair.
        File.WriteAllText(MainPath, "{\"version\":1,\"values\":{\"coins\":" + spoilt + ",\"name\":{\"text\":\"chef\"},\"volume\":{\"float\":\"0.5\"},\"tutorialPassed\":{\"int\":1}}}");

        var values = StartUp();

        Assert.Equal(PreferenceValue.Of("chef"), values["name"]);
        Assert.Equal(PreferenceValue.Of(0.5f), values["volume"]);
        Assert.Equal(PreferenceValue.Of(1), values["tutorialPassed"]);
        // A missing key turns into null here, which is what the row for the dropped float expects.
        Assert.Equal(expected, values.TryGetValue("coins", out var coins) ? coins : null);
        var line = OneLogLine();
        Assert.Contains("\"coins\"", line, StringComparison.Ordinal);
        Assert.Contains(told, line, StringComparison.Ordinal);
        // A repaired value does not condemn the file: it stays in place and nothing is set aside.
        Assert.Empty(SetAside());
        Assert.True(File.Exists(MainPath), what);
    }

    [Fact]
    public void Links_planted_where_the_temporary_files_go_are_never_written_through()
    {
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // Both links lead to the same file, so a write through either one would change its text.
        File.CreateSymbolicLink(MainPath + ".tmp", victim);
        File.CreateSymbolicLink(BackupPath + ".tmp", victim);

        Saved(Old, New);

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.True(SameStore(New, StartUp()));
        // The planted names are still there, and no further temporary file is.
        Assert.Equal(["preferences.json", "preferences.json.bak", "preferences.json.bak.tmp", "preferences.json.tmp", "victim.txt"], _folder.Names());
    }

    [Fact]
    public void A_store_file_that_is_a_link_is_refused_with_one_clear_reason_and_its_target_is_untouched()
    {
        var victim = _folder.File("elsewhere.json");
        File.WriteAllText(victim, "not mine");
        File.CreateSymbolicLink(MainPath, victim);

        // The refusal comes from the constructor, before a load or a save is tried.
        var e = Assert.Throws<IOException>(() => new FilePreferenceBackend(_folder.Path));

        Assert.Contains("preferences.json is a symbolic link", e.Message, StringComparison.Ordinal);
        Assert.Equal("not mine", File.ReadAllText(victim));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_removed_at_the_next_start()
    {
        Saved(Old);
        // Asks SafeFile for the name, so the leftover has the form that the clean-up looks for.
        var leftover = SafeFile.TempNameFor(MainPath);
        File.WriteAllText(leftover, "{\"values\":");
        // Also ends in .tmp, but lacks that form. Matching on the ending alone would delete a file
        // the game did not make.
        var stranger = MainPath + ".mine.tmp";
        File.WriteAllText(stranger, "not the game's");

        Assert.True(SameStore(Old, StartUp()));

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(stranger));
    }

    [Fact]
    public void A_log_file_that_is_a_link_is_refused_and_its_target_is_untouched()
    {
        var victim = _folder.File("victim.log");
        File.WriteAllText(victim, "precious");
        var path = _folder.File("debug.log");
        File.CreateSymbolicLink(path, victim);
        using var log = new Logging.DebugLog();

        // Opening has to fail before the file is emptied or appended to, as the unchanged text
        // below proves.
        var e = Assert.Throws<IOException>(() => log.OpenFile(path));

        Assert.Contains("symbolic link", e.Message, StringComparison.Ordinal);
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    /// <summary>
    /// Assert.Throws accepts only this exact type, so a real I/O error during the save cannot pass
    /// for the staged crash.
    /// </summary>
    private sealed class SimulatedCrash : Exception
    {
    }
}
