/*
 * Drives a headless game session through pausing, leaving and restarting a level at awkward
 * moments, then checks that no leftover start, resume or freeze has changed play. A test opens a
 * level, taps its start button and steps game time by a chosen amount to land in one particular
 * window before it acts. The results are read from the static fields of LevelGenerator, which
 * outlive a scene change, and from components looked up by path. WaitUntilPressable separates "the
 * pop-up is up" from "it can be clicked", and the step lengths between actions are part of what is
 * tested.
 */
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// Faults the soak found around pausing and leaving a level: a back key pressed while the level
/// is being left, or during the short wait after the player pressed play, must not set play going
/// again behind the player's back.
/// </summary>
public sealed class LeavingALevelTests : IDisposable
{
    private const string PlayButton = "PopUpGoal/AnimationHolder/Body/ButtonPlay";
    private const string MessageButton = "PopUpMessage/AnimationHolder/Body/ButtonOk";
    /// <summary>
    /// Ends with a slash because the tests append the name of the button they want, such as
    /// ButtonHome.
    /// </summary>
    private const string PauseContent = "PopUpPause/AnimationHolder/Body/ContentHolder/";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row gets its
    /// own session, and Dispose ends it before the static state is used again.
    /// </summary>
    private readonly BotSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("ButtonHome")]
    [InlineData("ButtonRestart")]
    public void A_back_key_while_the_level_is_being_left_leaves_the_next_level_playable(string leaveButton)
    {
        OpenLevelAndPlay();
        _game.Headless.Run(2f);
        _game.Headless.Tap("HeaderHolder/ButtonPause");
        Assert.True(WaitUntilPressable(PauseContent + leaveButton), "the pause pop-up did not open");

        _game.Headless.Tap(PauseContent + leaveButton);
        // Short enough that the key arrives while the leaving is still under way; a longer run
        // could reach the next scene first and test nothing.
        _game.Headless.Run(0.2f);
        _game.Headless.PressKey(Key.Escape);
        var next = leaveButton == "ButtonHome" ? "MainScene" : "LoadingGamePlayScene";
        Assert.True(_game.Headless.RunUntil(() => _game.Host.Scenes.ActiveSceneName == next, 10), $"the level was not left for {next}");

        Assert.False(LevelGenerator.gameActive);
        // Going home ends in the menu, so the next level has to be opened here. A restart brings
        // its level up by itself and only needs the wait below.
        if (leaveButton == "ButtonHome")
        {
            _game.Headless.Run(1f);
            _game.Open("campaign", 1, 2);
        }
        Assert.True(WaitUntilPressable(PlayButton), "the next level never showed its goal pop-up: it cannot be started");
    }

    [Fact]
    public void A_pause_during_the_wait_after_play_keeps_the_clocks_still_until_the_player_resumes()
    {
        OpenLevelAndPlay();
        // Keeps the key press inside the wait between the tap on play and the start of play. The 3
        // seconds after it give a start that was still pending time to show itself.
        _game.Headless.Run(0.3f);
        _game.Headless.PressKey(Key.Escape);
        _game.Headless.Run(3f);

        var clock = _game.Host.Require("LevelTimer").RequireComponent<LevelTimer>();
        Assert.True(_game.Host.Find("PopUpPause") != null, "the back key did not pause");
        Assert.False(LevelGenerator.gameActive);
        // Exactly the starting value: a single tick during the pause would already fail.
        Assert.Equal(60f, clock.counterTime);

        _game.Headless.PressKey(Key.Escape);
        _game.Headless.Run(3f);

        Assert.True(LevelGenerator.gameActive);
        // About 3 seconds have passed since the resume, so the clock must have moved, yet by no
        // more than 10.
        Assert.InRange(clock.counterTime, 50f, 59f);
        var patience = _game.Host.Require("CustomerTimerBar").RequireComponent<CustomerTimer>();
        // Both the interrupted start and the resume could launch the countdowns. Zero would mean
        // that neither did, two that both did.
        Assert.Equal(1, _game.Host.Routines.CountByName(patience, "CountDown"));
        Assert.Equal(1, _game.Host.Routines.CountByName(clock, "TimerDecrease"));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// The campaign opens with the goal pop-up and the other two modes with a message pop-up, so
    /// each row names the button that starts its level.
    /// </summary>
    [Theory]
    [InlineData("campaign", PlayButton)]
    [InlineData("time-attack", MessageButton)]
    [InlineData("championship", MessageButton)]
    public void Leaving_during_the_wait_after_play_goes_home_cleanly(string mode, string startButton)
    {
        _game.Open(mode, 1, 2);
        Assert.True(WaitUntilPressable(startButton), "the opening pop-up did not open");
        _game.Headless.Tap(startButton);
        _game.Headless.Run(1f);
        _game.Headless.PressKey(Key.Escape);
        Assert.True(WaitUntilPressable(PauseContent + "ButtonHome"), "the back key did not open the pause pop-up");

        _game.Headless.Tap(PauseContent + "ButtonHome");
        Assert.True(_game.Headless.RunUntil(() => _game.Host.Scenes.ActiveSceneName == "MainScene", 10), "the level was not left");
        // Lets routines that outlived the level run on, so that their errors are logged before the
        // check.
        _game.Headless.Run(1f);

        Assert.Empty(_game.Errors);
        Assert.False(LevelGenerator.gameActive);
        _game.Open("campaign", 1, 2);
        Assert.True(WaitUntilPressable(PlayButton), "the next level never showed its goal pop-up: it cannot be started");
    }

    [Theory]
    [InlineData("ButtonHome")]
    [InlineData("ButtonRestart")]
    public void Tips_left_on_the_counter_do_not_count_in_the_next_level(string leaveButton)
    {
        OpenLevelAndPlay();
        _game.Headless.Run(2f);
        for (var delivered = 0; delivered < 2; delivered++)
        {
            Assert.True(DeliverTheOrder(), "the order could not be delivered");
            _game.Headless.Run(1.5f);
        }
        // Proves there were tips to lose; without it the zero expected at the end could hold for a
        // level that never had any.
        Assert.Equal(2, LevelGenerator.numberOfTips);

        _game.Headless.Tap("HeaderHolder/ButtonPause");
        Assert.True(WaitUntilPressable(PauseContent + leaveButton), "the pause pop-up did not open");
        _game.Headless.Tap(PauseContent + leaveButton);
        var next = leaveButton == "ButtonHome" ? "MainScene" : "LoadingGamePlayScene";
        Assert.True(_game.Headless.RunUntil(() => _game.Host.Scenes.ActiveSceneName == next, 10), $"the level was not left for {next}");

        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void Leaving_during_a_time_freeze_does_not_set_play_going_when_the_freeze_ends()
    {
        OpenLevelAndPlay();
        _game.Headless.Run(2f);
        Mulbrecook.State.GlobalVariables.coins = 5000;
        _game.Host.Require("LevelTimer").RequireComponent<LevelTimer>().TimeFreeze();
        // The freeze ends while the loading curtain is still closing over the level.
        _game.Headless.Run(4.7f);
        Assert.True(LevelGenerator.timeFreezeActive, "the freeze did not start");

        _game.Host.Require("LevelGenerator").RequireComponent<LevelGenerator>().StartLoadingSceneFromGameplay("restart");
        // The level being left is also called GamePlay, so the name alone would match at once. The
        // cleared gameStarted and the host time past 11 seconds hold the wait until the replayed
        // level is there.
        Assert.True(_game.Headless.RunUntil(() => _game.Host.Scenes.ActiveSceneName == "GamePlay" && LevelGenerator.gameStarted is false && _game.Host.Time.Time > 11, 12));

        Assert.True(WaitUntilPressable(PlayButton), "the level played again never showed its goal pop-up: it cannot be started");
        Assert.False(LevelGenerator.gameActive);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Leaving_the_window_again_just_after_a_resume_leaves_a_pause_pop_up_that_can_be_pressed()
    {
        OpenLevelAndPlay();
        _game.Headless.Run(2f);
        _game.Host.NotifyFocus(false);
        // One frame between losing and regaining focus, so that the game runs while it is away.
        // Regaining focus must not resume by itself: the resume button is expected next.
        _game.Headless.Step();
        _game.Host.NotifyFocus(true);
        Assert.True(WaitUntilPressable(PauseContent + "ButtonResume"), "leaving the window did not pause the level");

        _game.Headless.Tap(PauseContent + "ButtonResume");
        _game.Headless.Run(0.4f);
        Assert.True(LevelGenerator.gameActive, "the resume did not resume");
        _game.Host.NotifyFocus(false);
        _game.Headless.Step();
        _game.Host.NotifyFocus(true);
        _game.Headless.Run(2f);

        var clock = _game.Host.Require("LevelTimer").RequireComponent<LevelTimer>();
        // Both checks are needed: a stopped clock without a pressable resume button would leave
        // the player stuck.
        Assert.True(clock.isPause, "the second absence did not pause the level");
        Assert.True(WaitUntilPressable(PauseContent + "ButtonResume"), "the level is paused with no pause pop-up to resume it from");
        _game.Headless.Tap(PauseContent + "ButtonResume");
        _game.Headless.Run(1f);
        Assert.True(LevelGenerator.gameActive);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void After_restart_is_pressed_the_pause_pop_up_no_longer_resumes()
    {
        OpenLevelAndPlay();
        _game.Headless.Run(2f);
        _game.Host.NotifyFocus(false);
        _game.Headless.Step();
        _game.Host.NotifyFocus(true);
        Assert.True(WaitUntilPressable(PauseContent + "ButtonRestart"), "leaving the window did not pause the level");

        _game.Headless.Tap(PauseContent + "ButtonRestart");
        _game.Headless.Step(3);

        // The pop-up may be gone or still closing. A missing button counts as not clickable, so
        // both pass.
        var resume = _game.Host.Find(PauseContent + "ButtonResume")?.GetComponent<Button>();
        Assert.False(resume?.CanBeClicked ?? false, "the pop-up left behind a restart still resumes the level");
        Assert.True(_game.Headless.RunUntil(() => _game.Host.Scenes.ActiveSceneName == "GamePlay" && !LevelGenerator.gameStarted && _game.Host.Time.Time > 6, 10));
        Assert.True(WaitUntilPressable(PlayButton), "the level played again never showed its goal pop-up");
    }

    // Taps the items the current order asks for, in order, as a quick player would.
    private bool DeliverTheOrder()
    {
        var generator = _game.Host.Require("LevelGenerator").RequireComponent<LevelGenerator>();
        // The cap turns an order that never completes into a failure instead of an endless loop.
        for (var taps = 0; taps < 20; taps++)
        {
            string slot;
            // The generator's state is read afresh for each tap, ingredients before side foods.
            // With ingredientsList 1, 3, 2 and index 1 the slot is Ingredient3; the loop moves on
            // only because the game advances the index or shortens sideFoodOrders.
            if (!generator.mainFoodFoodChecked && generator.currentIndexOfIngredient < generator.ingredientsList.Count)
            {
                slot = $"IngredientsHolder/Ingredient{generator.ingredientsList[generator.currentIndexOfIngredient]}/Button";
            }
            else if (generator.sideFoodOrders.Count > 0)
            {
                slot = $"SideFoodsHolder/SideFood{generator.sideFoodOrders[0]}/Button";
            }
            else
            {
                return true;
            }
            if (!WaitUntilPressable(slot))
            {
                return false;
            }
            _game.Headless.Tap(slot);
            // Gives the game a frame to take in the tap before its order is read again.
            _game.Headless.Step();
        }
        return false;
    }

    /// <summary>
    /// Returns straight after the tap, while the level is still waiting to start. Callers choose
    /// their moment with the run that follows: 0.3 seconds stays inside the wait, 2 seconds goes
    /// past it.
    /// </summary>
    private void OpenLevelAndPlay()
    {
        _game.Open("campaign", 1, 2);
        Assert.True(WaitUntilPressable(PlayButton), "the goal pop-up did not open");
        _game.Headless.Tap(PlayButton);
    }

    /// <summary>
    /// A missing object, a missing Button and one that cannot be clicked yet all compare unequal to
    /// true, so stepping goes on until the limit of 10 and then gives false.
    /// </summary>
    private bool WaitUntilPressable(string path) =>
        _game.Headless.RunUntil(() => _game.Host.Find(path)?.GetComponent<Button>()?.CanBeClicked == true, 10);
}
