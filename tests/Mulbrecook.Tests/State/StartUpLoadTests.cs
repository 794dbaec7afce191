/*
 * Checks what the game state reads, corrects and writes back while the "Boot" scene loads. Most
 * tests seed a memory backend, build a GameStateHarness, which runs the whole load in its
 * constructor, and then compare the class-wide fields with the saved values. Others load a further
 * scene, swap the keep-awake hook or reset the fields. Those fields outlive a host, so they are
 * read while the harness is alive or after an explicit reset.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

public class StartUpLoadTests
{
    [Fact]
    public void A_fresh_store_gets_the_first_run_defaults_and_the_initial_stars_record()
    {
        using var h = new GameStateHarness();

        var saved = h.Backend.Saved;
        Assert.Equal(Records.Initial, h.SavedRecord);
        // One world is "0" and 59 times "-1" with 59 separators: 1 + 118 + 59 = 178 characters.
        // Three worlds and two "%" signs make 536.
        Assert.Equal(536, h.SavedRecord.Length);
        Assert.Equal(0, saved["tutorialPassed"].IntValue);
        Assert.Equal(0, saved["coins"].IntValue);
        Assert.Equal(1, saved["numberOfWorldUnlocked"].IntValue);
        Assert.Equal(1, saved["numberOfLvl"].IntValue);
        Assert.Equal(5, saved["numberOfUnlockedIngredients"].IntValue);
        Assert.Equal(0, saved["numberOfUnlockedSideFoods"].IntValue);
        Assert.Equal([0, 0, 0], new[] { saved["maxLevelWorld1"].IntValue, saved["maxLevelWorld2"].IntValue, saved["maxLevelWorld3"].IntValue });
        Assert.Equal(1, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal([0, 0, 0], new[] { GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3 });
        Assert.Equal(0, GlobalVariables.currentStars);
        Assert.Equal(Records.InitialWorld(), h.State.world3Stars);
        Assert.Equal(3, h.State.allLevels.Length);
        Assert.True(h.Headless.Log.Contains("pom -> " + Records.Initial));
        Assert.True(h.Headless.Log.Contains("Ukupno ima zvezdica 0"));
    }

    [Fact]
    public void The_state_object_is_renamed_registered_and_survives_scene_loads()
    {
        using var h = new GameStateHarness();
        h.Host.Scenes.Register("Next", s => s.CreateRoot("Other"));

        h.Host.Scenes.LoadNow("Next");

        // The harness created the object as "StateHolder", so finding it under this name shows the
        // rename, and finding it after LoadNow shows that it outlived its scene.
        var found = h.Host.Find("GlobalVariables");
        Assert.NotNull(found);
        Assert.Same(h.State, found.GetComponent<GlobalVariables>());
        Assert.Same(h.State, GlobalVariables.instance);
        Assert.Same(h.State, GlobalVariables.Instance);
    }

    [Fact]
    public void The_instance_accessor_finds_an_unregistered_state_and_is_empty_without_one()
    {
        using var h = new GameStateHarness();
        // Clearing the field forces the accessor to search the host; the second assertion below
        // shows that it also stores what it found.
        GlobalVariables.instance = null;

        Assert.Same(h.State, GlobalVariables.Instance);
        Assert.Same(h.State, GlobalVariables.instance);

        // The field still pointed at this host's component a moment ago, so the null below shows
        // that a component of a disposed host is not handed out. The harness disposes the same
        // host again at the end of the test, so a second Dispose has to be harmless.
        h.Headless.Dispose();
        using var bare = new Engine.Hosting.HeadlessHost();
        Assert.Null(GlobalVariables.Instance);
    }

    [Fact]
    public void A_later_run_restores_the_wallet_tutorial_and_counters()
    {
        // The values differ from the first-run defaults, so a key that was skipped or overwritten
        // with its default would show up.
        var backend = GameStateHarness.Seeded(
            ("coins", PreferenceValue.Of(1234)),
            ("tutorialPassed", PreferenceValue.Of(1)),
            ("numberOfWorldUnlocked", PreferenceValue.Of(2)),
            ("numberOfLvl", PreferenceValue.Of(7)),
            ("numberOfUnlockedIngredients", PreferenceValue.Of(9)),
            ("numberOfUnlockedSideFoods", PreferenceValue.Of(3)),
            ("AllLevels", PreferenceValue.Of(Records.Join(Records.WorldWithStars(7), Records.InitialWorld(), Records.WorldWithStars(2)))));

        using var h = new GameStateHarness(backend);

        Assert.Equal(1234, GlobalVariables.coins);
        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal(7, GlobalVariables.numberOfLvl);
        Assert.Equal(9, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(3, GlobalVariables.numberOfUnlockedSideFoods);
        // World 1 holds 3, 3 and 1 stars, world 2 none and world 3 a single level with 2, so the
        // total is 7 + 0 + 2 = 9.
        Assert.Equal((7, 0, 2, 9), (GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3, GlobalVariables.currentStars));
        // The scan replaces the saved highest levels: 7 stars are levels 1-3 won and level 4 open.
        Assert.Equal((3, 0, 1), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        // The scanned level is also written back to the store, which had no such key before the
        // load.
        Assert.Equal(3, h.Backend.Saved["maxLevelWorld1"].IntValue);
        Assert.True(h.Headless.Log.Contains("Ukupno ima zvezdica 9"));
    }

    [Fact]
    public void A_tutorial_flag_other_than_1_and_keys_of_the_wrong_type_read_as_defaults()
    {
        // Text under coins and a fraction under numberOfLvl are not converted. Both read as 0,
        // even though a fresh store starts numberOfLvl at 1.
        var backend = GameStateHarness.Seeded(
            ("coins", PreferenceValue.Of("lots")),
            ("tutorialPassed", PreferenceValue.Of(2)),
            ("numberOfLvl", PreferenceValue.Of(3.5f)),
            ("AllLevels", PreferenceValue.Of(Records.Initial)));

        using var h = new GameStateHarness(backend);

        Assert.Equal(0, GlobalVariables.coins);
        Assert.False(GlobalVariables.tutorialPassed);
        Assert.Equal(0, GlobalVariables.numberOfLvl);
        // The instance is registered, so the odd values did not keep the load from doing that.
        Assert.Same(h.State, GlobalVariables.instance);
    }

    [Fact]
    public void A_negative_saved_wallet_is_taken_as_empty_and_logged()
    {
        var backend = GameStateHarness.Seeded(("coins", PreferenceValue.Of(-40)), ("AllLevels", PreferenceValue.Of(Records.Initial)));

        using var h = new GameStateHarness(backend);

        Assert.Equal(0, GlobalVariables.coins);
        // The seeded record is sound, so the one error logged is about the wallet, and the log
        // names the refused value.
        Assert.Equal(1, h.Headless.Log.ErrorCount);
        Assert.True(h.Headless.Log.Contains("-40"));
    }

    // Stars in the record, worlds unlocked as saved, worlds unlocked after the load.
    [Theory]
    [InlineData(149, 1, 1)]
    [InlineData(149, 2, 2)]
    [InlineData(150, 1, 2)]
    [InlineData(309, 1, 2)]
    [InlineData(310, 1, 3)]
    [InlineData(310, 2, 3)]
    [InlineData(12, 3, 3)]
    [InlineData(309, 3, 3)]
    public void Star_totals_open_worlds_and_never_close_them(int stars, int savedUnlocked, int expected)
    {
        // World 2 opens at 150 stars and world 3 at 310; the rows sit on and just below each
        // limit. With 310 stars and one world unlocked, a single load goes straight to 3. With 12
        // stars and three worlds already unlocked, the saved 3 stands.
        var backend = GameStateHarness.Seeded(
            ("coins", PreferenceValue.Of(0)),
            ("numberOfWorldUnlocked", PreferenceValue.Of(savedUnlocked)),
            ("AllLevels", PreferenceValue.Of(Records.WithStars(stars))));

        using var h = new GameStateHarness(backend);

        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(expected, GlobalVariables.numberOfWorldUnlocked);
        // The result is saved too, so the next run starts from the raised number.
        Assert.Equal(expected, h.Backend.Saved["numberOfWorldUnlocked"].IntValue);
    }

    [Fact]
    public void The_screen_is_asked_to_stay_awake_when_the_state_loads()
    {
        // The hook is class-wide, so it is put back in the finally block even when an assertion
        // fails.
        var previous = ScreenSleep.KeepAwake;
        var asked = 0;
        ScreenSleep.KeepAwake = () => asked++;
        try
        {
            using var h = new GameStateHarness();
            // Building the harness is enough, since the request is made during the load.
            Assert.Equal(1, asked);
        }
        finally
        {
            ScreenSleep.KeepAwake = previous;
        }
    }

    [Fact]
    public void A_second_state_component_leaves_the_first_in_charge_and_loads_nothing()
    {
        using var h = new GameStateHarness();
        // The store still says 0 coins, so a second load would replace the 777 and be noticed.
        GlobalVariables.coins = 777;
        h.Host.Scenes.Register("WithAnother", s => s.CreateRoot("Another").AddComponent<GlobalVariables>());

        h.Host.Scenes.LoadNow("WithAnother");

        Assert.Equal(777, GlobalVariables.coins);
        Assert.Same(h.State, GlobalVariables.Instance);
        // The extra object stays in its scene; only its component is passed over.
        Assert.NotNull(h.Host.Find("Another"));
    }

    [Fact]
    public void Resetting_restores_every_class_wide_default()
    {
        // Each field gets a value other than its default, which is why numberOfWorldSelected and
        // GameplayMode are set to 0: they go back to 1. When a class-wide field is added, set it
        // here and check it below, or a reset that misses it goes unnoticed.
        GlobalVariables.numberOfStart = 4;
        GlobalVariables.coins = 50;
        GlobalVariables.tutorialPassed = true;
        GlobalVariables.numberOfWorldSelected = 0;
        GlobalVariables.numberOfWorldUnlocked = 3;
        GlobalVariables.numberOfLvl = 9;
        GlobalVariables.numberOfUnlockedIngredients = 14;
        GlobalVariables.numberOfUnlockedSideFoods = 4;
        GlobalVariables.currentStars = 9;
        GlobalVariables.currentStarsWorld1 = 9;
        GlobalVariables.currentStarsWorld2 = 9;
        GlobalVariables.currentStarsWorld3 = 9;
        GlobalVariables.SceneToLoad = 3;
        GlobalVariables.currentLevel = 60;
        GlobalVariables.GameplayMode = 0;
        GlobalVariables.maxLevelWorld1 = 59;
        GlobalVariables.maxLevelWorld2 = 59;
        GlobalVariables.maxLevelWorld3 = 59;
        GlobalVariables.applicationID = "other";

        GlobalVariables.ResetForTests();

        // Tuples are compared position by position, so the expected values must stay in the order
        // of the fields listed after them. The fields are split over several assertions to keep
        // each tuple readable.
        Assert.Equal(
            (0, 0, false, 1, 1, 1, 5, 0),
            (GlobalVariables.numberOfStart, GlobalVariables.coins, GlobalVariables.tutorialPassed, GlobalVariables.numberOfWorldSelected,
                GlobalVariables.numberOfWorldUnlocked, GlobalVariables.numberOfLvl, GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods));
        Assert.Equal(
            (0, 0, 0, 0, 1, 0, 1),
            (GlobalVariables.currentStars, GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3,
                GlobalVariables.SceneToLoad, GlobalVariables.currentLevel, GlobalVariables.GameplayMode));
        Assert.Equal((0, 0, 0), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.Equal("com.tarvelin.mulbrecook", GlobalVariables.applicationID);
        Assert.Null(GlobalVariables.instance);
    }
}
