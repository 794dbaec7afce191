/*
 * Loads stars records that are damaged or sound and checks what the game state makes of them. Each
 * row of Damaged pairs a stored value with the record expected after the load, built by hand with
 * Records. The tests seed a backend, let the harness load it, then compare the saved record, the
 * copy set aside under AllLevelsUnreadable, the log and the star totals.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

public class StarsRecordRepairTests
{
    public static TheoryData<string, PreferenceValue, string> Damaged
    {
        get
        {
            var data = new TheoryData<string, PreferenceValue, string>();
            void Add(string name, string stored, string repaired) => data.Add(name, PreferenceValue.Of(stored), repaired);
            var initial = Records.InitialWorld();

            // Index 2 is level 3. The level before it has stars, so the unreadable entry becomes
            // "0", an open level, and levels 4 and 5 keep their values.
            var won = Records.WorldWithStars(12); // levels 1-4 with three stars, level 5 open
            var badAfterStars = (string[])won.Clone();
            badAfterStars[2] = "x";
            var fixedAfterStars = (string[])won.Clone();
            fixedAfterStars[2] = "0";
            Add("unreadable entry after a level with stars", Records.Join(badAfterStars, initial, initial), Records.Join(fixedAfterStars, initial, initial));

            // Here the level before the bad entry is itself open with no stars, so the entry
            // becomes "-1", which is what the undamaged world holds there.
            var open = Records.WorldWithStars(3); // level 1 three stars, level 2 open
            var badAfterOpen = (string[])open.Clone();
            badAfterOpen[2] = "two";
            Add("unreadable entry after an open level", Records.Join(badAfterOpen, initial, initial), Records.Join(open, initial, initial));

            // Level 1 has no level before it to go by and is repaired to open; the stars of level
            // 2 are kept.
            var firstBad = Records.WorldWithStars(6);
            firstBad[0] = "";
            var firstFixed = Records.WorldWithStars(6);
            firstFixed[0] = "0";
            Add("unreadable first level", Records.Join(initial, firstBad, initial), Records.Join(initial, firstFixed, initial));

            // A number parser might take some of these, but the expected repair treats them as
            // unreadable: out of range, leading zero, leading space, signed zero and a fraction.
            // Each follows a level with stars and so becomes "0".
            foreach (var notAnEntry in new[] { "7", "02", " 1", "-0", "1.5" })
            {
                var w = Records.WorldWithStars(9);
                w[1] = notAnEntry;
                var f = Records.WorldWithStars(9);
                f[1] = "0";
                Add($"entry '{notAnEntry}'", Records.Join(initial, initial, w), Records.Join(initial, initial, f));
            }

            // With 58 entries of "2", the missing level 59 follows a won level and becomes "0";
            // level 60 then follows an open one and becomes "-1".
            var full = Enumerable.Repeat("2", 60).ToArray();
            var shortWorld = string.Join("!", full.Take(58));
            var mended = full.Take(58).Append("0").Append("-1").ToArray();
            Add("a world two entries short", Records.Join(initial, initial, initial).Replace(string.Join("!", initial) + "%" + string.Join("!", initial) + "%", string.Join("!", initial) + "%" + shortWorld + "%", StringComparison.Ordinal), Records.Join(initial, mended, initial));

            // The 61st entry is dropped and the first 60 stay as they are.
            Add("a world too long", string.Join("!", full.Append("3")) + "%" + string.Join("!", initial) + "%" + string.Join("!", initial), Records.Join(full, initial, initial));

            Add("only the first world", string.Join("!", won), Records.Join(won, initial, initial));
            Add("a fourth part", Records.Join(won, won, won) + "%3!3", Records.Join(won, won, won));
            Add("empty", string.Empty, Records.Initial);
            data.Add("stored as a number", PreferenceValue.Of(12), Records.Initial);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_is_kept_aside_repaired_saved_and_the_load_goes_on(string name, PreferenceValue stored, string repaired)
    {
        var backend = GameStateHarness.Seeded(("coins", PreferenceValue.Of(5)), ("AllLevels", stored));

        using var h = new GameStateHarness(backend);

        // The name only tells the cases apart in the test output; this check gives the parameter a
        // use.
        Assert.False(string.IsNullOrEmpty(name));
        Assert.Equal(repaired, h.SavedRecord);
        Assert.Equal(stored.ToString(), h.Backend.Saved["AllLevelsUnreadable"].TextValue);
        Assert.Equal(1, h.Headless.Log.ErrorCount);
        Assert.Single(h.Headless.Log.Lines, l => l.Contains("AllLevelsUnreadable", StringComparison.Ordinal));
        Assert.Same(h.State, GlobalVariables.instance);
        Assert.NotNull(h.Host.Find("GlobalVariables"));
        // Splitting on both separators gives the entries of all three worlds in one list. Locked
        // levels hold -1, so they are raised to 0 before summing.
        var stars = repaired.Split('%', '!').Sum(e => Math.Max(0, int.Parse(e, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(stars, GlobalVariables.currentStars);
    }

    [Fact]
    public void The_repaired_record_reads_cleanly_on_the_next_run()
    {
        // "3!3!x" is repaired to two won levels and an open third, which gives the 6 stars and
        // highest level 2 checked below. The first harness is disposed before the second opens the
        // same backend.
        var backend = GameStateHarness.Seeded(("coins", PreferenceValue.Of(5)), ("AllLevels", PreferenceValue.Of("3!3!x")));
        string repaired;
        using (var first = new GameStateHarness(backend))
        {
            repaired = first.SavedRecord;
        }

        using var second = new GameStateHarness(backend);

        Assert.Equal(0, second.Headless.Log.ErrorCount);
        Assert.Equal(repaired, second.SavedRecord);
        Assert.Equal("3!3!x", second.Backend.Saved["AllLevelsUnreadable"].TextValue);
        Assert.Equal(6, GlobalVariables.currentStars);
        Assert.Equal(2, GlobalVariables.maxLevelWorld1);
    }

    [Fact]
    public void A_sound_record_is_not_touched()
    {
        // 200 stars fill world 1 with 180 and leave 20 for world 2: six levels with three, one
        // with two, then an open level.
        var record = Records.WithStars(200);
        var backend = GameStateHarness.Seeded(("coins", PreferenceValue.Of(5)), ("AllLevels", PreferenceValue.Of(record)));

        using var h = new GameStateHarness(backend);

        Assert.Equal(record, h.SavedRecord);
        Assert.False(h.Backend.Saved.ContainsKey("AllLevelsUnreadable"));
        Assert.Equal(0, h.Headless.Log.ErrorCount);
    }
}
