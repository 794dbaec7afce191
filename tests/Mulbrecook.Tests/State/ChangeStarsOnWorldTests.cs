/*
 * Exercises GameState's ChangeStarsOnWorld, which stores a win in the saved record and opens the
 * following level. A world's part of the record has one entry per level, at index level - 1: "-1"
 * for a locked level, "0" for an open one without stars, otherwise the best stars. The level won
 * is not an argument but is read from the static GlobalVariables.currentLevel, so each test sets
 * it after building its harness and before the call. Results are read back through the saved
 * record, the highest-level fields, the log and, for the last level, the win screen.
 */
using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

public class ChangeStarsOnWorldTests
{
    /// <summary>
    /// Path below the WinMenu root; WinMenuFixture has to build the same chain of children.
    /// </summary>
    private const string Buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    [Fact]
    public void A_win_keeps_the_best_stars_and_opens_the_next_level()
    {
        using var h = new GameStateHarness();
        GlobalVariables.currentLevel = 1;

        h.State.ChangeStarsOnWorld(1, 2);
        var afterFirst = Records.Entries(h.SavedRecord, 1);
        Assert.Equal(("2", "0", "-1"), (afterFirst[0], afterFirst[1], afterFirst[2]));
        Assert.Equal(1, GlobalVariables.maxLevelWorld1);
        // The line is written before the next level opens.
        Assert.True(h.Headless.Log.Contains("currentLevel 1 maxLevelWorld1 0"));

        // A poorer replay must not lower the stored 2, while the 3 further down replaces it.
        // Neither replay locks level 2 again or opens level 3.
        h.State.ChangeStarsOnWorld(1, 1);
        Assert.Equal("2", Records.Entries(h.SavedRecord, 1)[0]);

        h.State.ChangeStarsOnWorld(1, 3);
        var afterThird = Records.Entries(h.SavedRecord, 1);
        Assert.Equal(("3", "0", "-1"), (afterThird[0], afterThird[1], afterThird[2]));
        Assert.Equal(Records.InitialWorld(), Records.Entries(h.SavedRecord, 2));
        Assert.Equal(Records.InitialWorld(), Records.Entries(h.SavedRecord, 3));
    }

    // World code, the part of the record it writes, the highest-level field it moves.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    public void Each_world_code_writes_its_own_part_of_the_record(int worldCode, int part)
    {
        using var h = new GameStateHarness();
        GlobalVariables.currentLevel = 1;

        // The code is not the part number for the third world: code 0 writes part 3 and moves
        // maxLevelWorld3.
        h.State.ChangeStarsOnWorld(worldCode, 3);

        for (var world = 1; world <= 3; world++)
        {
            var entries = Records.Entries(h.SavedRecord, world);
            var expected = Records.InitialWorld();
            if (world == part)
            {
                expected[0] = "3";
                expected[1] = "0";
            }
            Assert.Equal(expected, entries);
        }
        int[] highest = [GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3];
        Assert.Equal(1, highest[part - 1]);
        // With the expected field at 1, a total of 1 leaves nothing for the other two.
        Assert.Equal(1, highest.Sum());
    }

    [Fact]
    public void The_totals_wait_for_the_next_reading_of_the_record()
    {
        using var h = new GameStateHarness();
        GlobalVariables.currentLevel = 1;

        h.State.ChangeStarsOnWorld(1, 3);
        // Saving stars does not touch the running total; only ReadLevels counts them from the
        // record.
        Assert.Equal(0, GlobalVariables.currentStars);

        h.State.ReadLevels();
        Assert.Equal(3, GlobalVariables.currentStars);
    }

    [Fact]
    public void An_unknown_world_code_changes_nothing_but_still_saves_the_record()
    {
        using var h = new GameStateHarness();
        GlobalVariables.currentLevel = 1;
        // Taken after the harness is built, so saves made during setup do not count.
        var flushes = h.Backend.SaveCount;

        h.State.ChangeStarsOnWorld(3, 3);

        Assert.Equal(Records.Initial, h.SavedRecord);
        Assert.Equal(flushes + 1, h.Backend.SaveCount);
    }

    [Fact]
    public void Winning_level_59_opens_level_60_and_leaves_the_win_screen_alone()
    {
        // Levels 1 to 59 have three stars and level 60 is still locked, the last step at which
        // there is a next level to open.
        var w1 = Enumerable.Repeat("3", 59).Append("-1").ToArray();
        using var h = new GameStateHarness(SeededWith(w1), WinMenuFixture);
        GlobalVariables.currentLevel = 59;

        h.State.ChangeStarsOnWorld(1, 1);

        Assert.Equal("3", Records.Entries(h.SavedRecord, 1)[58]);
        Assert.Equal("0", Records.Entries(h.SavedRecord, 1)[59]);
        // The field holds the number of the level just won, which is also the zero-based index of
        // the level it opened.
        Assert.Equal(59, GlobalVariables.maxLevelWorld1);
        Assert.NotNull(h.Host.Find("WinMenu/" + Buttons + "ButtonNext"));
    }

    [Fact]
    public void Winning_level_60_changes_only_its_entry_and_takes_the_next_level_off_the_win_screen()
    {
        // Level 60 is open but unplayed, so its win has no level after it to unlock.
        var w1 = Enumerable.Repeat("2", 59).Append("0").ToArray();
        using var h = new GameStateHarness(SeededWith(w1), WinMenuFixture);
        GlobalVariables.currentLevel = 60;
        var before = h.SavedRecord;

        h.State.ChangeStarsOnWorld(1, 3);

        // Works on a copy, so the expectation differs from the seeded entries in the last one
        // only.
        var expected = (string[])w1.Clone();
        expected[59] = "3";
        Assert.Equal(expected, Records.Entries(h.SavedRecord, 1));
        // '%' separates the worlds; everything after the first separator must be unchanged to the
        // character.
        Assert.Equal(before.Split('%')[1..], h.SavedRecord.Split('%')[1..]);
        var winMenu = h.Host.Require("WinMenu");
        Assert.False(winMenu.Require(Buttons + "ButtonNext").ActiveSelf);
        Assert.False(winMenu.Require(Buttons + "ButtonRestartBG").ActiveSelf);
        var restart = winMenu.Require(Buttons + "ButtonRestart");
        Assert.True(restart.ActiveSelf);
        // The fixture puts the button at (90, 10), so this position can only come from the call.
        Assert.Equal(new Vector3(208f, -2.6f, 0f), restart.Transform.LocalPosition);
    }

    [Fact]
    public void Winning_level_60_without_a_win_screen_logs_it_and_still_saves_the_stars()
    {
        var w1 = Enumerable.Repeat("1", 59).Append("0").ToArray();
        using var h = new GameStateHarness(SeededWith(w1));
        GlobalVariables.currentLevel = 60;

        h.State.ChangeStarsOnWorld(1, 2);

        Assert.Equal("2", Records.Entries(h.SavedRecord, 1)[59]);
        // The missing screen costs one logged error, and the stars are saved all the same.
        Assert.Equal(1, h.Headless.Log.ErrorCount);
        Assert.True(h.Headless.Log.Contains("WinMenu"));
    }

    /// <summary>
    /// The two values just outside the valid range of 1 to 60. Unlike an unknown world code, a bad
    /// level does not even cause a save.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(61)]
    public void A_level_outside_the_world_is_logged_and_saves_nothing(int level)
    {
        using var h = new GameStateHarness();
        GlobalVariables.currentLevel = level;
        var flushes = h.Backend.SaveCount;

        h.State.ChangeStarsOnWorld(1, 3);

        Assert.Equal(flushes, h.Backend.SaveCount);
        Assert.Equal(1, h.Headless.Log.ErrorCount);
    }

    /// <summary>
    /// Gives world 1 the chosen entries and leaves the other two in their initial state, so a test
    /// can start near the end of a world.
    /// </summary>
    private static MemoryPreferenceBackend SeededWith(string[] world1) => GameStateHarness.Seeded(
        ("coins", PreferenceValue.Of(0)),
        ("AllLevels", PreferenceValue.Of(Records.Join(world1, Records.InitialWorld(), Records.InitialWorld()))));

    private static void WinMenuFixture(Scene scene)
    {
        var holder = scene.CreateRoot("WinMenu")
            .CreateChild("AnimationHolder").CreateChild("WinHolder").CreateChild("AnimationHolder").CreateChild("ButtonsHolder");
        holder.CreateChild("ButtonNext");
        holder.CreateChild("ButtonRestartBG");
        holder.CreateChild("ButtonRestart").Transform.LocalPosition = new Vector3(90f, 10f, 0f);
    }
}
