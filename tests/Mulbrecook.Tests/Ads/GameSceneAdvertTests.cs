/*
 * Plays the advert offers in the game's own scenes from the tap to the saved result. Each test
 * seeds a save or a level, runs frames until the offer can be used, taps it by path, runs until
 * the advert has closed, and then compares game state, label text and, in the menu, the stored
 * preferences. The waiting comes first because an offer depends on a loaded video.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Ads;

// The game's own scenes, played through their controls as a player would.
public class GameSceneAdvertTests
{
    /// <summary>
    /// The same moment is used for the saved quit time and for the harness, so no time spent away
    /// is taken off the cooldown.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_main_menu_video_button_pays_100_coins_counted_on_the_home_label()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(("coins", PreferenceValue.Of(250))));
        const string button = "CoinHomeHolder/ButtonWatchVideo";
        Assert.True(h.Headless.RunUntil(() => AdsReady(), 5));

        h.Headless.Tap(button);
        Assert.True(LocalAds.IsShowingAdvert);
        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 8));
        // The label counts up over several frames, so it gets another second before it must read
        // 350, which is 250 plus 100.
        h.Run(1f);

        Assert.Equal(350, GlobalVariables.coins);
        Assert.Equal("350", h.Host.Require("CoinHomeText").RequireComponent<Label>().Text);
        Assert.Equal(350, h.Backend.Saved["coins"].IntValue);
    }

    [Fact]
    public void The_speed_up_on_the_championship_tab_takes_half_an_hour_off_the_cooldown()
    {
        var save = MenuHarness.Seeded(
            ("coins", PreferenceValue.Of(0)),
            ("ChefTimer", PreferenceValue.Of(7000f)),
            ("VremeQuit", PreferenceValue.Of(QuitTime.Format(Start))));
        using var h = MenuHarness.InMainScene(save, Start);
        h.Manager.ShowMenu(h.Canvas.Require("Menus/WorldChooserMenu"));
        const string speedUp = "ChefDeselected/ChefBlue/Available/ButtonSpeedUp";
        Assert.True(h.Headless.RunUntil(() => AdsReady() && h.Host.Find(speedUp) != null, 5), "the speed-up offer did not appear");

        h.Headless.Tap(speedUp);
        Assert.True(LocalAds.IsShowingAdvert);
        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 8));

        // The clock ran on with the frames; whatever it shows, half an hour is gone exactly once.
        Assert.True(QuitTime.TryParse(h.Backend.Saved["VremeQuit"].TextValue, out var at));
        // If 4 s passed before the save, 7000 - 4 - 1800 leaves 5196 s, shown as 01:26:36. The
        // label check below compares only "01:2", which holds from 4800 to 5399 s, so a few frames
        // more or less don't matter.
        var expected = 7000 - (float)(at - Start).TotalSeconds - 1800;
        Assert.Equal(expected, h.Backend.Saved["ChefTimer"].FloatValue, 2);
        Assert.Equal(0, GlobalVariables.coins);
        var label = h.Host.Require("ChefDeselected/ChefBlue/Available/ChefTimerText").RequireComponent<Label>().Text;
        Assert.StartsWith("01:2", label, StringComparison.Ordinal);
    }

    [Fact]
    public void The_goal_pop_up_offer_of_a_campaign_level_starts_the_level_at_1_15()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 1, Ads = AdAvailability.Ok, LevelSeconds = 60 });
        const string offer = "PopUpGoal/AnimationHolder/Body/WatchVideoHolder/ButtonWatchVideo";
        // Finding the object is not enough; its button must also accept clicks before the tap.
        Assert.True(f.Headless.RunUntil(() => f.Host.Find(offer) is { } o && o.GetComponent<Button>()!.CanBeClicked, 8), "the goal pop-up's video offer did not appear");

        f.Headless.Tap(offer);
        Assert.True(f.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 8));

        // The level was set up with 60 s, so 75 shows that the reward replaces the time and that
        // the clock has not begun to run down.
        Assert.Equal(75f, f.Clock.counterTime);
        Assert.Equal("01:15", f.Text("TimerText"));
        Assert.True(LevelGenerator.timeVideoWatched);
        Assert.Null(f.Host.Find("PopUpGoal/AnimationHolder/Body/WatchVideoHolder"));
    }

    /// <summary>
    /// Comparing with true turns a missing controller or a missing video into false, so this can be
    /// polled from the first frame.
    /// </summary>
    private static bool AdsReady() => Mulbrecook.Ads.AdsManager.Instance?.rewardBasedAdMobVideo?.IsLoaded() == true;
}
