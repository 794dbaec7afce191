/*
 * Damages a good saved game in many ways and checks that the game still starts, keeps what can be
 * read and reports the rest briefly. Damage to the file itself is written with Save.Into or by
 * hand, while a bad single value goes through BootWith, which changes one sound set of values and
 * boots the game on it. The helpers ending in Problem return null when all is well and a
 * description otherwise, so they can be chained with ?? to give the first fault. Tally and Report
 * keep running totals over the whole class for the robustness figures.
 */
using System.Globalization;
using System.Text;
using Mulbrecook.Engine.Storage;
using Mulbrecook.LevelFlow;
using Mulbrecook.Retention;
using Mulbrecook.State;
using Xunit.Abstractions;
using ChefTimer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The game starts over any spoilt save: empty, cut short at every length, noise, or sound JSON
/// holding values of the wrong kind or out of range. Each time it reaches the main menu, keeps what
/// can be read, sets aside what cannot (the file, or the value under another key) and says so in
/// one clear line; no progress that could be read is lost.
/// </summary>
public sealed class BadSaveFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for every test case; Interlocked
    /// guards the increments should cases run side by side.
    /// </summary>
    private static int _tried;
    private static int _started;
    /// <summary>
    /// Counted apart from _tried: these cuts are read by the store alone and never start the game.
    /// </summary>
    private static int _triedInStore;

    private static SavedGame Save => SavedGame.Instance;

    // Every length is tried against the save store itself, which is what reads the file; the game is
    // started over a few of them below.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_cut_short_at_any_length_is_set_aside_and_the_store_holds_the_backup_or_starts_empty(bool withBackup)
    {
        // The values the store must end up with: those of the backup, or none at all when there is
        // no backup.
        var backup = withBackup ? FilePreferenceBackend.Deserialize(Save.Backup, out _)! : [];
        var says = withBackup ? "restored from backup" : "starting with empty preferences";
        // Failures are gathered instead of stopping at the first, so one run shows which lengths
        // go wrong.
        var failures = new List<string>();
        // Starts at an empty file and stops one byte short of the whole save, which would be sound
        // and not set aside.
        for (var length = 0; length < Save.Main.Length; length++)
        {
            using var folder = new TempDataFolder();
            Save.Into(folder, Save.Main[..length], withBackup);
            var lines = new List<string>();
            // The store reads the folder as it is constructed, so values and log lines are ready
            // right after this.
            var store = new PreferenceStore(new FilePreferenceBackend(folder.Path), lines.Add);
            Interlocked.Increment(ref _triedInStore);

            // The chain stops at the first problem: first the values held, then the damaged file
            // kept byte for byte, then exactly one line of the expected wording.
            var problem = SameValuesProblem(store.Values, backup)
                ?? SetAsideProblem(folder, Save.Main[..length])
                ?? OneLineProblem([.. lines.Where(l => l.Contains("preferences", StringComparison.Ordinal))], says);
            if (problem != null)
            {
                failures.Add($"cut at {length} of {Save.Main.Length} bytes: {problem}");
            }
        }
        Report();
        // Only the first ten are shown; a general fault would otherwise print one line for nearly
        // every byte of the save.
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(10)));
    }

    /// <summary>
    /// Five cuts, each with and without a backup, make ten starts of the game.
    /// </summary>
    public static TheoryData<string, bool> Cuts()
    {
        var data = new TheoryData<string, bool>();
        foreach (var cut in new[] { "nothing left", "one byte", "inside the stars record", "half", "all but the last byte" })
        {
            data.Add(cut, true);
            data.Add(cut, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void The_game_starts_over_a_save_cut_short_with_the_backup_s_progress_or_afresh(string cut, bool withBackup)
    {
        // The stars cut is found by searching the bytes for the key and going 20 further, so it
        // stays near that record if the save's layout changes. The last arm stands for "all but
        // the last byte".
        var length = cut switch
        {
            "nothing left" => 0,
            "one byte" => 1,
            "inside the stars record" => Save.Main.AsSpan().IndexOf("AllLevels"u8) + 20,
            "half" => Save.Main.Length / 2,
            _ => Save.Main.Length - 1,
        };
        using var folder = new TempDataFolder();
        Save.Into(folder, Save.Main[..length], withBackup);
        using var boot = Tally(new GameBoot(folder.Path));

        // The parentheses matter: ?: binds more loosely than ??, so without them the checks after
        // it would become part of the last branch and be skipped with a backup. Starting afresh
        // means 0 coins and "0" stars on the first level.
        var problem = StartProblem(boot)
            ?? (withBackup
                ? SavedGame.ProgressProblem(GlobalVariables.Instance)
                : GlobalVariables.coins == 0 && GlobalVariables.Instance?.world1Stars[0] == "0" ? null : "the game did not start afresh")
            ?? SetAsideProblem(folder, Save.Main[..length])
            ?? OneLineProblem(boot.PreferenceLines, withBackup ? "restored from backup" : "starting with empty preferences");
        Report();
        Assert.True(problem == null, $"cut at {length} of {Save.Main.Length} bytes: {problem}");
    }

    /// <summary>
    /// The number is the seed, fixed so that a failing noise can be made again; seed 0 leaves the
    /// array as zeros.
    /// </summary>
    public static TheoryData<string, int> Noise() => new()
    {
        { "random bytes", 1 },
        { "random bytes", 2 },
        { "random bytes", 3 },
        { "zeros", 0 },
    };

    [Theory]
    [MemberData(nameof(Noise))]
    public void A_save_of_noise_is_set_aside_and_the_backup_keeps_all_progress(string what, int seed)
    {
        // The noise is as long as the real save, so its length alone cannot give it away.
        var bytes = new byte[Save.Main.Length];
        if (seed != 0)
        {
            new Random(seed).NextBytes(bytes);
        }
        using var folder = new TempDataFolder();
        Save.Into(folder, bytes);

        using var boot = Tally(new GameBoot(folder.Path));

        Assert.Null(StartProblem(boot));
        Assert.True(SavedGame.ProgressProblem(GlobalVariables.Instance) == null, what);
        Assert.Null(SetAsideProblem(folder, bytes));
        Assert.Null(OneLineProblem(boot.PreferenceLines, "restored from backup"));
        Report();
    }

    [Fact]
    public void A_folder_in_the_place_of_the_save_is_set_aside_and_the_game_saves_again()
    {
        using var folder = new TempDataFolder();
        Save.Into(folder);
        var main = folder.File(FilePreferenceBackend.FileName);
        // The file must go before a folder can take its name. The note inside makes the folder
        // non-empty, so a plain delete of an empty folder would not be enough to clear the way.
        File.Delete(main);
        Directory.CreateDirectory(main);
        File.WriteAllText(Path.Combine(main, "note.txt"), "not a save");

        using (var boot = Tally(new GameBoot(folder.Path)))
        {
            Assert.Null(StartProblem(boot));
            Assert.Null(SavedGame.ProgressProblem(GlobalVariables.Instance));
            Assert.Null(OneLineProblem(boot.PreferenceLines, "restored from backup"));
            // Changes the wallet by one so that the file read back below can only have come from
            // this flush, not from the backup.
            boot.Host.Prefs.SetInt("coins", SavedGame.Coins + 1);
            Assert.True(boot.Host.Prefs.Flush(), "the game could not save");
        }
        // The game has been disposed by now. If the save path is a file again, the folder set
        // aside is the only directory left.
        var aside = Assert.Single(Directory.GetDirectories(folder.Path));
        Assert.Contains(".unreadable-", aside, StringComparison.Ordinal);
        var saved = FilePreferenceBackend.Deserialize(File.ReadAllBytes(main), out _);
        Assert.Equal(SavedGame.Coins + 1, saved!["coins"].IntValue);
        Report();
    }

    [Fact]
    public void A_wallet_saved_as_a_number_in_text_is_read_as_that_number()
    {
        // The text holds nothing but a whole number, so the wrong kind costs nothing: no error
        // line is allowed here, unlike for the wallets below.
        using var boot = BootWith(values => values["coins"] = PreferenceValue.Of("1234"));

        Assert.Null(StartProblem(boot));
        Assert.Null(SavedGame.ProgressProblem(GlobalVariables.Instance));
    }

    /// <summary>
    /// 12.5 is a number but not a whole one; it is treated like the word and not cut down to 12.
    /// </summary>
    public static TheoryData<string, PreferenceValue> UnreadableWallets() => new()
    {
        { "text", PreferenceValue.Of("lots") },
        { "float", PreferenceValue.Of(12.5f) },
    };

    [Theory]
    [MemberData(nameof(UnreadableWallets))]
    public void A_wallet_of_the_wrong_kind_is_kept_aside_with_one_line_and_the_rest_of_the_progress_stays(string kind, PreferenceValue wallet)
    {
        using var boot = BootWith(values => values["coins"] = wallet);

        Assert.Null(StartProblem(boot, allowedErrors: 1));
        Assert.Equal(0, GlobalVariables.coins);
        // The original value survives as text under a second key, so resetting the wallet to 0
        // does not destroy it.
        Assert.Equal(wallet.ToString(), boot.Host.Prefs.GetString("coinsUnreadable"));
        Assert.Contains("coins", Assert.Single(boot.GameErrors), StringComparison.Ordinal);
        Assert.Equal("3", GlobalVariables.Instance!.world1Stars[0]);
        Assert.True(GlobalVariables.tutorialPassed, kind);
    }

    [Fact]
    public void A_negative_wallet_reads_as_empty_with_one_line_and_the_rest_of_the_progress_stays()
    {
        // -50 is of the right kind but out of range, so it is read as 0 and reported.
        using var boot = BootWith(values => values["coins"] = PreferenceValue.Of(-50));

        Assert.Null(StartProblem(boot, allowedErrors: 1));
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Contains("coins", Assert.Single(boot.GameErrors), StringComparison.Ordinal);
        Assert.Equal("3", GlobalVariables.Instance!.world1Stars[0]);
    }

    [Fact]
    public void A_wallet_beyond_a_whole_number_in_the_file_and_its_backup_is_held_at_the_most_and_the_rest_of_the_progress_stays()
    {
        // The text is edited directly because 2147483648 is one more than an int can hold, so no
        // int PreferenceValue could carry it. The check after it proves that the replacement found
        // the wallet.
        var main = Encoding.UTF8.GetString(Save.Main).Replace($"\"int\": {SavedGame.Coins}", "\"int\": 2147483648", StringComparison.Ordinal);
        Assert.Contains("2147483648", main, StringComparison.Ordinal);
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.File(FilePreferenceBackend.FileName), main);
        // The backup carries the same number, so restoring it could not hide how the value is
        // handled.
        File.WriteAllText(folder.File(FilePreferenceBackend.FileName + ".bak"), main);
        using var boot = Tally(new GameBoot(folder.Path));

        Assert.Null(StartProblem(boot));
        // The JSON is sound, so the file stays in place; only the one value is held at the limit.
        Assert.Empty(folder.SetAside());
        Assert.Equal(int.MaxValue, GlobalVariables.coins);
        Assert.Single(boot.PreferenceLines, l => l.Contains("\"coins\" holds 2147483648", StringComparison.Ordinal));
        Assert.Equal("3", GlobalVariables.Instance!.world1Stars[0]);
        Assert.True(GlobalVariables.tutorialPassed);

        // A reward on top of the full wallet keeps it full rather than wrapping round to a debt.
        var label = boot.Host.Find("CoinHomeText")!.GetComponent<Engine.Ui.Label>()!;
        var counting = GlobalVariables.Instance.moneyCounter(100, label);
        // Runs the counting animation to its end by hand, without waiting for game time. Adding
        // 100 to int.MaxValue in plain int arithmetic would give a negative wallet.
        while (counting.MoveNext())
        {
        }
        Assert.Equal(int.MaxValue, GlobalVariables.coins);
        Assert.Equal(int.MaxValue, boot.Host.Prefs.GetInt("coins"));
    }

    /// <summary>
    /// In the record % parts the worlds and ! parts the levels of a world. The number is how many
    /// levels from the start are checked: damage to the third entry gives 2, since the later ones
    /// are not checked, while a fault in the number of worlds or entries leaves the first 5 intact.
    /// </summary>
    public static TheoryData<string, PreferenceValue, int> BadRecords()
    {
        var good = SavedRecord();
        // Splitting a good record lets the rows drop or add worlds and entries while the rest
        // stays valid. The Replace rows rely on world 1 starting with 3!2!3!1!2.
        var parts = good.Split('%');
        var entries = parts[0].Split('!');
        return new TheoryData<string, PreferenceValue, int>
        {
            // What, the record, how many levels of world 1 keep their stars.
            { "saved as an integer", PreferenceValue.Of(5), 0 },
            { "empty", PreferenceValue.Of(string.Empty), 0 },
            { "the third world missing", PreferenceValue.Of(parts[0] + "%" + parts[1]), 5 },
            { "one world only", PreferenceValue.Of(parts[0]), 5 },
            { "four worlds", PreferenceValue.Of(good + "%0"), 5 },
            { "world 1 short of entries", PreferenceValue.Of(string.Join('!', entries[..40]) + "%" + parts[1] + "%" + parts[2]), 5 },
            { "world 1 with too many entries", PreferenceValue.Of(parts[0] + "!-1!-1%" + parts[1] + "%" + parts[2]), 5 },
            { "a word for an entry", PreferenceValue.Of(good.Replace("3!2!3!1!2", "3!2!three!1!2", StringComparison.Ordinal)), 2 },
            { "stars out of range", PreferenceValue.Of(good.Replace("3!2!3!1!2", "3!2!7!1!2", StringComparison.Ordinal)), 2 },
            { "a negative entry", PreferenceValue.Of(good.Replace("3!2!3!1!2", "3!2!-5!1!2", StringComparison.Ordinal)), 2 },
            { "spaces and a sign", PreferenceValue.Of(good.Replace("3!2!3!1!2", "3!2! 3!+1!2", StringComparison.Ordinal)), 2 },
            { "separators only", PreferenceValue.Of("!!!%!!%"), 0 },
        };
    }

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_damaged_stars_record_keeps_every_readable_level_and_sets_the_text_aside_with_one_line(string what, PreferenceValue record, int levelsKept)
    {
        using var boot = BootWith(values => values["AllLevels"] = record);

        Assert.Null(StartProblem(boot, allowedErrors: 1));
        var state = GlobalVariables.Instance!;
        // With 0 the loop does nothing, and only the set-aside text, the repaired record and the
        // error line are checked.
        for (var i = 0; i < levelsKept; i++)
        {
            Assert.True(state.world1Stars[i] == SavedGame.World1Stars[i].ToString(CultureInfo.InvariantCulture), $"{what}: level {i + 1} lost its stars");
        }
        // The whole damaged text is kept, not just its bad entry, so levels that could not be read
        // are still on record.
        Assert.Equal(record.ToString(), boot.Host.Prefs.GetString("AllLevelsUnreadable"));
        // The record under its own key must be in proper shape again, or the next start would
        // stumble over the same damage.
        Assert.Null(Soak.StarsRecordShape.Problem(boot.Host.Prefs.GetString("AllLevels")));
        Assert.Contains("stars record", Assert.Single(boot.GameErrors), StringComparison.Ordinal);
        Assert.Equal(SavedGame.Coins, GlobalVariables.coins);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("31/31/2026 99:99:99")]
    [InlineData("2026-03-13T25:00:00")]
    public void An_unreadable_quit_time_is_removed_and_the_rules_for_no_quit_time_apply_to_the_daily_reward_and_the_cooldown(string quitTime)
    {
        // The cooldown and the reward day are given values that would show if they were wrongly
        // dropped or kept: the day must fall from 3 to 0, while the 3000 seconds must stay.
        using var boot = BootWith(values =>
        {
            values["VremeQuit"] = PreferenceValue.Of(quitTime);
            values["ChefTimer"] = PreferenceValue.Of(3000f);
            values["LevelReward"] = PreferenceValue.Of(3);
        });
        Assert.True(boot.OpenWorldChooser(), "the main menu's play button could not be pressed");

        Assert.Null(StartProblem(boot, allowedErrors: 2));
        // Two error lines are allowed, but the one about the quit time has to come first.
        Assert.Contains($"The saved \"VremeQuit\" reads '{quitTime}', not a date and time; it is removed", boot.GameErrors[0], StringComparison.Ordinal);
        // No quit time: the calendar starts over, and the cooldown's seconds count from now.
        Assert.Equal(0, boot.Host.Prefs.GetInt("LevelReward"));
        // The ten seconds of slack cover the time that runs while the menu and the world chooser
        // open.
        Assert.InRange(ChefTimer.counterTime, 2990f, 3000f);
        Assert.Null(SavedGame.ProgressProblem(GlobalVariables.Instance));
    }

    /// <summary>
    /// -5 and 99 lie outside the range 0 to 6; 0 and 6 are its ends and must be accepted without an
    /// error line.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(99)]
    public void A_reward_day_out_of_range_still_gives_a_day_of_the_calendar(int savedDay)
    {
        using var boot = BootWith(values =>
        {
            values["VremeQuit"] = PreferenceValue.Of(QuitTime.Format(new DateTime(2026, 3, 13, 20, 0, 0, DateTimeKind.Local)));
            values["LevelReward"] = PreferenceValue.Of(savedDay);
        });
        boot.Headless.Run(2f);
        // Collects only if the calendar is there. The runs before and after give it time to open
        // and then to save the new day.
        boot.Host.FindComponent<DailyRewards>()?.Collect();
        boot.Headless.Run(2f);

        // An error line is allowed only for a day below 0 or above 6, so reporting 0 or 6 fails
        // the test.
        Assert.Null(StartProblem(boot, allowedErrors: savedDay is < 0 or > 6 ? 1 : 0));
        Assert.InRange(DailyRewards.LevelReward, 1, 6);
        // The saved day is checked as well as the static one, since the next start reads the saved
        // value.
        Assert.InRange(boot.Host.Prefs.GetInt("LevelReward"), 1, 6);
    }

    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-100f)]
    [InlineData(float.MaxValue)]
    public void An_absurd_championship_cooldown_is_never_longer_than_a_fresh_one(float seconds)
    {
        using var boot = BootWith(values =>
        {
            values["ChefTimer"] = PreferenceValue.Of(seconds);
            values["VremeQuit"] = PreferenceValue.Of(QuitTime.Format(new DateTime(2026, 3, 14, 11, 0, 0, DateTimeKind.Local)));
        });
        Assert.True(boot.OpenWorldChooser(), "the main menu's play button could not be pressed");

        Assert.Null(StartProblem(boot, allowedErrors: 1));
        // This also catches a NaN that got through: .NET orders NaN below every other float, so it
        // fails the lower bound of 0.
        Assert.InRange(ChefTimer.counterTime, 0f, ChampionshipCooldown.FullSeconds);
    }

    /// <summary>
    /// Mixes values of the right kind but out of range, such as 99 worlds, with values of the wrong
    /// kind, such as text for a timer.
    /// </summary>
    public static TheoryData<string, PreferenceValue> OddValues() => new()
    {
        { "numberOfWorldUnlocked", PreferenceValue.Of(99) },
        { "numberOfWorldUnlocked", PreferenceValue.Of(-3) },
        { "numberOfUnlockedIngredients", PreferenceValue.Of(500) },
        { "maxLevelWorld1", PreferenceValue.Of(-7) },
        { "SoundOn", PreferenceValue.Of(5) },
        { "MusicOn", PreferenceValue.Of("loud") },
        { "appStartedNumber", PreferenceValue.Of(int.MaxValue) },
        { "alreadyRated", PreferenceValue.Of(-1) },
        { "tutorialPassed", PreferenceValue.Of("yes") },
        { "ChefTimer", PreferenceValue.Of("soon") },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void An_odd_value_of_any_other_key_neither_stops_the_game_nor_costs_progress(string key, PreferenceValue value)
    {
        using var boot = BootWith(values => values[key] = value);
        Assert.True(boot.OpenWorldChooser(), $"{key} = {value}: the main menu's play button could not be pressed");

        // At most one error line, whichever key is damaged; the coins and first level's stars
        // below show that the damage stayed with its own key.
        Assert.Null(StartProblem(boot, allowedErrors: 1));
        Assert.Equal(SavedGame.Coins, GlobalVariables.coins);
        Assert.Equal("3", GlobalVariables.Instance!.world1Stars[0]);
    }

    /// <summary>
    /// Writes a sound file whose only fault is what the callback put in, so the game has to deal
    /// with the value and not with the file. The boot is already tallied; the caller disposes it.
    /// </summary>
    private GameBoot BootWith(Action<Dictionary<string, PreferenceValue>> spoil)
    {
        // If the stored good save itself cannot be read, this throws with the reason, so a broken
        // fixture is not mistaken for a fault of the game.
        var values = FilePreferenceBackend.Deserialize(Save.Main, out var reason) ?? throw new InvalidOperationException(reason);
        spoil(values);
        var folder = new TempDataFolder();
        Save.Into(folder, FilePreferenceBackend.Serialize(values));
        var boot = Tally(new GameBoot(folder.Path));
        Report();
        return boot;
    }

    private static string SavedRecord()
    {
        var values = FilePreferenceBackend.Deserialize(Save.Main, out _)!;
        return values["AllLevels"].TextValue!;
    }

    // The game reached its menu and its own code logged no more errors than the damage explains.
    private static string? StartProblem(GameBoot boot, int allowedErrors = 0)
    {
        if (!boot.ReachedMainScene)
        {
            return $"the main menu never came up (scene {boot.Host.Scenes.ActiveSceneName})";
        }
        var errors = boot.GameErrors;
        var thrown = errors.FirstOrDefault(l => l.Contains("Exception", StringComparison.Ordinal));
        if (thrown != null)
        {
            return "the game threw: " + thrown;
        }
        return errors.Count > allowedErrors ? $"{errors.Count} error lines: {string.Join(" | ", errors)}" : null;
    }

    private static string? SameValuesProblem(IReadOnlyDictionary<string, PreferenceValue> values, Dictionary<string, PreferenceValue> expected)
    {
        if (values.Count != expected.Count)
        {
            return $"the store holds {values.Count} keys, not the {expected.Count} expected";
        }
        foreach (var (key, value) in expected)
        {
            if (!values.TryGetValue(key, out var held) || !held.Equals(value))
            {
                return $"the store's {key} is {(values.ContainsKey(key) ? held.ToString() : "absent")}, not {value}";
            }
        }
        return null;
    }

    private static string? SetAsideProblem(TempDataFolder folder, byte[] bad)
    {
        var aside = folder.SetAside();
        if (aside.Length != 1)
        {
            return $"{aside.Length} files set aside instead of one";
        }
        return File.ReadAllBytes(folder.File(aside[0])).AsSpan().SequenceEqual(bad) ? null : "the file set aside is not the damaged file";
    }

    private static string? OneLineProblem(IReadOnlyList<string> lines, string says) =>
        lines.Count == 1 && lines[0].Contains(says, StringComparison.Ordinal)
            ? null
            : $"the preference file's reading wrote {lines.Count} lines instead of one saying \"{says}\": {string.Join(" | ", lines)}";

    // Counts a start over a bad file, and whether the game came up without throwing.
    private static GameBoot Tally(GameBoot boot)
    {
        Interlocked.Increment(ref _tried);
        if (boot.ReachedMainScene && !boot.GameErrors.Any(l => l.Contains("Exception", StringComparison.Ordinal)))
        {
            Interlocked.Increment(ref _started);
        }
        return boot;
    }

    private void Report() =>
        RobustnessFigures.Record(output, "bad-save-files", $"bad save files: {_triedInStore} cut short tried against the save store, {_tried} more started in the game, which came up without a fault over {_started}");
}
