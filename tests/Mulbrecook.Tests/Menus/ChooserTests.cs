/*
 * Plays the way from the main menu through the world chooser and level chooser into a level, and
 * checks what each step shows and which scene it asks for. GlobalVariables carries the choices
 * between the steps: the world, the mode, the level and SceneToLoad. OpenWorldChooser and
 * OpenLevelChooser bring a test to the right screen by real taps, and Tutorial and StarsRecord
 * build the saved progress they start from. Because the globals are static, tests give them a
 * known value before the action whose effect they check.
 */
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Menus;

public partial class ChooserTests
{
    private const string Worlds = MenuManager.WorldsHolderPath;
    private const string Modes = MenuManager.WorldChooserContentPath + "/ModeHolder";

    [Fact]
    public void Before_the_tutorial_play_goes_straight_to_level_one_through_the_loading_overlay()
    {
        // No save is seeded here, so the tutorial counts as not passed and the choosers are
        // skipped.
        using var h = MenuHarness.InMainScene();
        // Starting from 0 makes the 1 expected below a visible change.
        GlobalVariables.SceneToLoad = 0;

        h.Tap("Menus/MainMenu/AnimationHolder/ButtonPlay");

        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.currentLevel);
        Assert.True(h.IsLive("Canvas/PopUps/LoadingMenu"));
        Assert.False(h.Host.Require("SoundManager/menuMusic").RequireComponent<Engine.Audio.AudioSource>().IsPlaying);
        Assert.False(h.IsLive("Canvas/Menus/WorldChooserMenu"));
    }

    [Fact]
    public void After_the_tutorial_the_main_menu_leaves_and_its_departure_opens_the_world_chooser()
    {
        using var h = MenuHarness.InMainScene(Tutorial());
        // The amount is changed after the menu has loaded, so the header must be filled when play
        // is tapped, not at scene start.
        GlobalVariables.coins = 4321;

        h.Tap("Menus/MainMenu/AnimationHolder/ButtonPlay");

        Assert.Equal("Departing", h.Below("Menus/MainMenu").RequireComponent<Animator>().CurrentState);
        Assert.Equal("4321", h.Text(MenuManager.WorldChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText"));
        // The chooser must wait for the main menu's leaving animation; it is live only after the
        // 0.6 seconds below.
        Assert.False(h.IsLive("Canvas/Menus/WorldChooserMenu"));
        h.Run(0.6f);
        Assert.True(h.IsLive("Canvas/Menus/WorldChooserMenu"));
        Assert.Equal("LevelChooseArriving", h.Below("Menus/WorldChooserMenu/WorldChooseHolder").RequireComponent<Animator>().CurrentState);
        Assert.Equal(6, MenuManager.popupType);
        // currentMenu still names the main menu although the world chooser is showing, so it
        // cannot be used to tell which screen is up.
        Assert.Equal("MainMenu", h.Manager.currentMenu!.Owner.Name);
    }

    /// <summary>
    /// Moving left goes through the codes 1, 2, 0 and back to 1, and moving right goes the other
    /// way. A right move plays the reverse of the left move that it undoes: from 2 to 1 it is
    /// WorldsMove1Reverse, because WorldsMove1 leads from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2, "WorldsMove1")]
    [InlineData(2, true, 0, "WorldsMove2")]
    [InlineData(0, true, 1, "WorldsMove3")]
    [InlineData(1, false, 0, "WorldsMove3Reverse")]
    [InlineData(2, false, 1, "WorldsMove1Reverse")]
    [InlineData(0, false, 2, "WorldsMove2Reverse")]
    public void The_carousel_moves_both_ways_and_brings_the_new_world_to_the_front(int from, bool left, int to, string state)
    {
        using var h = OpenWorldChooser(from);
        var carousel = h.Below(Worlds).RequireComponent<Animator>();

        if (left)
        {
            h.Manager.MoveLeftWorld();
        }
        else
        {
            h.Manager.MoveRightWorld();
        }

        Assert.Equal(to, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(state, carousel.CurrentState);
        // The world code changes at once, but the cards need the animation to finish before their
        // places can be checked.
        h.Run(0.5f);
        var front = h.Below(Worlds + "/" + CardOf(to));
        Assert.Equal(0f, front.Transform.AnchoredPosition.X, 1);
        Assert.Equal(1f, front.Transform.LocalScale.X, 2);
        // The other two cards must be both pushed aside and shrunk; a card left at the front would
        // cover the chosen one.
        foreach (var other in new[] { "World1", "World2", "World3" }.Where(n => n != CardOf(to)))
        {
            var side = h.Below(Worlds + "/" + other);
            Assert.True(MathF.Abs(side.Transform.AnchoredPosition.X) > 500, $"{other} should sit at a side, not at {side.Transform.AnchoredPosition.X}");
            Assert.True(side.Transform.LocalScale.X < 0.8f);
        }
    }

    [Fact]
    public void Three_moves_left_come_round_to_world_one_with_every_card_back_in_place()
    {
        // A full round, 1 to 2 to 0 to 1, shows that errors of position do not add up from move to
        // move.
        using var h = OpenWorldChooser(1);
        for (var i = 0; i < 3; i++)
        {
            h.Manager.MoveLeftWorld();
            h.Run(0.5f);
        }
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(0f, h.Below(Worlds + "/World1").Transform.AnchoredPosition.X, 1);
        Assert.Equal(640f, h.Below(Worlds + "/World2").Transform.AnchoredPosition.X, 1);
        Assert.Equal(-640f, h.Below(Worlds + "/World3").Transform.AnchoredPosition.X, 1);
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("SVET JE 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_value_outside_the_codes_only_logs()
    {
        using var h = OpenWorldChooser(1);
        // 7 is none of the codes 0, 1 and 2, so no move and no start may act on it.
        GlobalVariables.numberOfWorldSelected = 7;

        h.Manager.MoveLeftWorld();
        h.Manager.MoveRightWorld();
        h.Manager.StartModeOrLevelSelector();

        Assert.Equal(7, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(Animator.RestState, h.Below(Worlds).RequireComponent<Animator>().CurrentState);
        // Three calls are made and exactly two lines with this text are expected.
        Assert.Equal(2, h.Host.Log.Lines.Count(l => l.Contains("greska u GlobalVariables.numberOfWorld 7", StringComparison.Ordinal)));
        Assert.False(h.IsLive("Canvas/Menus/LevelChooserMenu"));
    }

    [Fact]
    public void The_world_chosen_before_the_menu_loads_is_in_front_when_the_chooser_opens()
    {
        // The helper sets the world before it opens the scene, so the carousel has to take up its
        // place without a move being played.
        using var h = OpenWorldChooser(0);
        Assert.Equal(0f, h.Below(Worlds + "/World3").Transform.AnchoredPosition.X, 1);
        Assert.Equal(-640f, h.Below(Worlds + "/World2").Transform.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void A_mode_tab_is_raised_and_the_old_one_returns_to_its_plain_look(int before, int chosen)
    {
        using var h = OpenWorldChooser(1);
        h.Manager.SelectGameMode(before);
        h.Manager.SelectGameMode(chosen);
        // The same tab is chosen twice on purpose: a second click must leave it raised and not
        // toggle it back.
        h.Manager.SelectGameMode(chosen);

        Assert.Equal(chosen, GlobalVariables.GameplayMode);
        var deselected = h.Below(Modes + "/DeselectedHolder");
        var selected = h.Below(Modes + "/SelectedHolder");
        // The children of both holders are ordered by mode code, so for each mode exactly one of
        // its two looks is active.
        for (var mode = 0; mode < 3; mode++)
        {
            Assert.Equal(mode != chosen, deselected.GetChild(mode).ActiveSelf);
            Assert.Equal(mode == chosen, selected.GetChild(mode).ActiveSelf);
        }
    }

    /// <summary>
    /// Each threshold is tested from both sides: 149 and 150 stars for world 2, 309 and 310 for
    /// world 3.
    /// </summary>
    [Theory]
    [InlineData(149, 2, false)]
    [InlineData(150, 2, true)]
    [InlineData(309, 0, false)]
    [InlineData(310, 0, true)]
    public void A_locked_world_shakes_its_cover_and_an_earned_one_opens_its_levels(int stars, int world, bool opens)
    {
        using var h = OpenWorldChooser(world, StarsRecord(stars));
        var card = h.Below(Worlds + "/" + CardOf(world));
        Assert.Equal(!opens, card.Require("Locked").ActiveSelf);

        h.Tap(MenuManager.WorldChooserContentPath + "/ButtonPlay");

        Assert.Equal(opens, h.IsLive("Canvas/Menus/LevelChooserMenu"));
        // State 7 is the level chooser; a refused press leaves the state at 6, the world chooser.
        Assert.Equal(opens ? 7 : 6, MenuManager.popupType);
        if (opens)
        {
            Assert.Equal(MenuManager.WorldTitle(world), h.Text(MenuManager.LevelChooserContentPath + "/LevelChooseText"));
        }
        else
        {
            Assert.Equal("LockedWorldClick", card.Require("Locked").RequireComponent<Animator>().CurrentState);
        }
    }

    [Fact]
    public void World_three_needs_the_third_world_unlocked_even_when_world_two_is()
    {
        // 200 stars lie between 150 and 310, so two worlds are open. World 3 has the code 0, which
        // is smaller than the count 2, so comparing code and count directly would wrongly let it
        // in.
        using var h = OpenWorldChooser(0, StarsRecord(200));
        Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
        h.Manager.StartModeOrLevelSelector();
        Assert.False(h.IsLive("Canvas/Menus/LevelChooserMenu"));
        Assert.Equal("LockedWorldClick", h.Below(Worlds + "/World3/Locked").RequireComponent<Animator>().CurrentState);
    }

    [Theory]
    [InlineData(2, 2, "Pusti TIME-ATTACK mode")]
    [InlineData(0, 3, "Pusti SAMPIONAT mode")]
    public void Time_attack_and_the_championship_start_through_the_loading_overlay(int mode, int sceneToLoad, string log)
    {
        using var h = OpenWorldChooser(1);
        GlobalVariables.GameplayMode = mode;
        // 1 is the campaign's value, so the expected 2 or 3 must have been written by the start
        // itself.
        GlobalVariables.SceneToLoad = 1;

        h.Manager.StartModeOrLevelSelector();

        Assert.Equal(sceneToLoad, GlobalVariables.SceneToLoad);
        Assert.True(h.IsLive("Canvas/PopUps/LoadingMenu"));
        Assert.True(h.Host.Log.Contains(log));
        Assert.False(MenuMusic(h).IsPlaying);
    }

    [Fact]
    public void Pressing_play_for_time_attack_on_a_locked_world_silences_the_music_and_starts_nothing()
    {
        // The default save has no stars, so world 2 is locked.
        using var h = OpenWorldChooser(2);
        GlobalVariables.GameplayMode = 2;
        GlobalVariables.SceneToLoad = 1;
        Assert.True(MenuMusic(h).IsPlaying);

        h.Manager.StartModeOrLevelSelector();

        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.False(h.IsLive("Canvas/PopUps/LoadingMenu"));
        // The music stops in this mode even though the start is refused, whereas SceneToLoad and
        // the overlay stay untouched.
        Assert.False(MenuMusic(h).IsPlaying);
    }

    /// <summary>
    /// Each row of five levels adds 294 to the top offset of -1745: index 22 is in row 4, which
    /// gives -1745 + 4 × 294 = -569. With nothing to play the list stays at the top, and with two
    /// candidates, 7 and 41, the later one wins: row 8 gives 607.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1745f)]
    [InlineData(new[] { 0 }, -1745f)]
    [InlineData(new[] { 4 }, -1745f)]
    [InlineData(new[] { 5 }, -1451f)]
    [InlineData(new[] { 22 }, -569f)]
    [InlineData(new[] { 33 }, 19f)]
    [InlineData(new[] { 59 }, 1489f)]
    [InlineData(new[] { 7, 41 }, 607f)]
    public void The_level_list_scrolls_to_the_row_of_the_last_level_to_play(int[] open, float y)
    {
        // "3" marks a level won with three stars and "0" one that is open but not yet won.
        var entries = Enumerable.Repeat("3", 60).ToArray();
        foreach (var i in open)
        {
            entries[i] = "0";
        }
        using var h = OpenLevelChooser(entries);
        var content = h.Below(MenuManager.LevelChooserContentPath + "/ScrollView/Content");
        Assert.Equal(y, content.Transform.AnchoredPosition.Y);
        Assert.Equal(0f, content.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void Level_buttons_show_locked_next_and_won_faces_with_their_stars()
    {
        // The five kinds of button stand side by side: won with 3, 1 and 2 stars, next to play,
        // and locked. The last level is checked as well, so the locked face reaches the end of the
        // list.
        var entries = Enumerable.Repeat("-1", 60).ToArray();
        entries[0] = "3";
        entries[1] = "1";
        entries[2] = "2";
        entries[3] = "0";
        using var h = OpenLevelChooser(entries);
        var levels = h.Manager.Levels!;

        AssertButton(levels.GetChild(0), interactable: true, unlockedFace: true, stars: 3, state: Animator.RestState);
        AssertButton(levels.GetChild(1), interactable: true, unlockedFace: true, stars: 1, state: Animator.RestState);
        AssertButton(levels.GetChild(2), interactable: true, unlockedFace: true, stars: 2, state: Animator.RestState);
        AssertButton(levels.GetChild(3), interactable: true, unlockedFace: true, stars: 0, state: "LevelSelectSparkleIdle");
        AssertButton(levels.GetChild(4), interactable: false, unlockedFace: false, stars: 0, state: Animator.RestState);
        AssertButton(levels.GetChild(59), interactable: false, unlockedFace: false, stars: 0, state: Animator.RestState);
        Assert.True(levels.GetChild(3).Require("Unlocked/Sparkle").ActiveSelf);
        Assert.False(levels.GetChild(0).Require("Unlocked/Sparkle").ActiveSelf);
        Assert.True(h.Host.Log.Contains("Svet 1 3 0"));
        Assert.True(h.Host.Log.Contains("Svet 1 da otkljuca "));
    }

    [Fact]
    public void Preparing_again_after_a_win_moves_the_sparkle_and_the_stars()
    {
        var entries = Enumerable.Repeat("-1", 60).ToArray();
        entries[0] = "0";
        using var h = OpenLevelChooser(entries);
        var state = GlobalVariables.Instance!;
        // Changes the progress in memory as a win would: level 1 gets its stars and level 2
        // becomes the one to play.
        state.world1Stars[0] = "2";
        state.world1Stars[1] = "0";

        h.Manager.PrepareLevels();

        var levels = h.Manager.Levels!;
        AssertButton(levels.GetChild(0), interactable: true, unlockedFace: true, stars: 2, state: Animator.RestState);
        // The buttons are reused, so preparing again has to switch the old sparkle off as well as
        // light the new one.
        Assert.False(levels.GetChild(0).Require("Unlocked/Sparkle").ActiveSelf);
        AssertButton(levels.GetChild(1), interactable: true, unlockedFace: true, stars: 0, state: "LevelSelectSparkleIdle");
    }

    [Fact]
    public void A_level_button_starts_that_level_through_the_loading_scene_into_the_level()
    {
        var entries = Enumerable.Repeat("3", 60).ToArray();
        // Makes level 12 the one to play, which also scrolls its row into view for the tap.
        entries[11] = "0";
        using var h = OpenLevelChooser(entries);
        LevelSceneStub.Register(h.Host);
        var scenes = new List<string>();
        // Subscribed after the menu scene has loaded, so the list holds only the scenes that the
        // tap leads to.
        h.Host.Scenes.SceneLoaded += s => scenes.Add(s.Name);

        h.Tap(MenuManager.LevelChooserContentPath + "/ScrollView/Content/LevelsHolder/Level12");

        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.Equal(12, GlobalVariables.currentLevel);
        Assert.False(MenuMusic(h).IsPlaying);
        h.Run(1.0f);
        // After one second just the loading scene has been entered; the level follows within the
        // next 1.1 seconds, which fixes the order of the two.
        Assert.Equal(["LoadingGamePlayScene"], scenes);
        h.Run(1.1f);
        Assert.Equal(["LoadingGamePlayScene", "GamePlay"], scenes);
    }

    [Fact]
    public void Next_level_raises_the_level_and_opens_the_loading_holder()
    {
        using var h = MenuHarness.InMainScene();
        // Starts at the last level of a world's sixty: the number simply rises to 61 and is not
        // held back or wrapped round.
        GlobalVariables.currentLevel = 60;
        GlobalVariables.SceneToLoad = 0;

        h.Manager.LoadNextLevel();

        Assert.Equal(61, GlobalVariables.currentLevel);
        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.True(h.IsLive("Canvas/PopUps/LoadingHolder"));
        Assert.Equal("LoadingGameplayDeparting", h.Below("PopUps/LoadingHolder/LoadingHolder/AnimationHolder").RequireComponent<Animator>().CurrentState);
        Assert.Equal("LoadingHolder", h.Manager.currentMenu!.Owner.Name);
    }

    private static void AssertButton(Engine.SceneGraph.SceneObject button, bool interactable, bool unlockedFace, int stars, string state)
    {
        Assert.Equal(interactable, button.RequireComponent<Button>().Interactable);
        // The faces are found by position, and the name check guards that order: child 1 is
        // Unlocked, child 2 the locked face.
        var face = button.GetChild(1);
        Assert.Equal("Unlocked", face.Name);
        Assert.Equal(unlockedFace, face.ActiveSelf);
        Assert.Equal(!unlockedFace, button.GetChild(2).ActiveSelf);
        var holder = face.Require("StarsHolder");
        for (var k = 0; k < 3; k++)
        {
            // Stars fill from the left: with two stars children 0 and 1 are active and child 2 is
            // not.
            Assert.Equal(k < stars, holder.GetChild(k).ActiveSelf);
        }
        // The animator sits on the unlocked face and is read even when that face is hidden, so a
        // locked level must report the rest state.
        Assert.Equal(state, face.RequireComponent<Animator>().CurrentState);
    }

    private static Engine.Audio.AudioSource MenuMusic(MenuHarness h) =>
        h.Host.Require("SoundManager/menuMusic").RequireComponent<Engine.Audio.AudioSource>();

    /// <summary>
    /// World 3 has the code 0 and falls to the default arm, as would any value outside the codes.
    /// </summary>
    private static string CardOf(int world) => world switch { 1 => "World1", 2 => "World2", _ => "World3" };

    private static MenuHarness OpenWorldChooser(int world, MemoryPreferenceBackend? backend = null)
    {
        var h = new MenuHarness(backend ?? Tutorial());
        // Must come before the scene is opened, because the carousel is placed for the chosen
        // world as the scene loads.
        GlobalVariables.numberOfWorldSelected = world;
        h.Open("MainScene");
        h.Run(1.1f);
        h.Tap("Menus/MainMenu/AnimationHolder/ButtonPlay");
        // Gives the main menu time to leave and the world chooser time to arrive, so that tests
        // can tap it straight away.
        h.Run(1.3f);
        Assert.True(h.IsLive("Canvas/Menus/WorldChooserMenu"));
        return h;
    }

    private static MenuHarness OpenLevelChooser(string[] world1)
    {
        // The saved form joins the levels of a world with "!" and the three worlds with "%".
        // Worlds 2 and 3 are filled with "-1", locked, so only the entries passed for world 1
        // matter.
        var record = string.Join("!", world1) + "%" + string.Join("!", Enumerable.Repeat("-1", 60)) + "%" + string.Join("!", Enumerable.Repeat("-1", 60));
        var h = OpenWorldChooser(1, Tutorial(("AllLevels", PreferenceValue.Of(record))));
        // Play leads to the level chooser in mode 1 only; modes 0 and 2 start their scene
        // directly.
        GlobalVariables.GameplayMode = 1;
        h.Tap(MenuManager.WorldChooserContentPath + "/ButtonPlay");
        Assert.True(h.IsLive("Canvas/Menus/LevelChooserMenu"));
        return h;
    }

    private static MemoryPreferenceBackend Tutorial(params (string Key, PreferenceValue Value)[] more) =>
        MenuHarness.Seeded([("coins", PreferenceValue.Of(0)), ("tutorialPassed", PreferenceValue.Of(1)), .. more]);

    // A record whose world 1 holds the given number of stars (3 a level, the rest in one level).
    private static MemoryPreferenceBackend StarsRecord(int stars)
    {
        // Fills 180 levels in order, 60 a world, and spills into the next world when one is full.
        // 149 stars give 49 levels with 3, one with 2 and the rest "-1"; 310 give 103 levels with
        // 3 and one with 1, the last 44 of them in world 2. No entry is "0", so no level is marked
        // as next to play.
        var w = new string[180];
        for (var i = 0; i < 180; i++)
        {
            var give = Math.Min(3, stars);
            w[i] = give > 0 ? give.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-1";
            stars -= give;
        }
        var record = string.Join("!", w[..60]) + "%" + string.Join("!", w[60..120]) + "%" + string.Join("!", w[120..]);
        return Tutorial(("AllLevels", PreferenceValue.Of(record)));
    }
}
