/*
 * Checks what a fully watched video pays, which depends on where the player is. With the main menu
 * current it is 100 coins, with another menu current it is 1800 s off the championship cooldown,
 * in a campaign level it is a clock set to 75 s, and in the championship it is a flag and the move
 * to the judges. Each of these tests prepares the state, lets the harness play the video to its
 * end, and compares static game state, saved values and labels. The last test covers the delayed
 * refresh of the shop label.
 */
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;
using Timer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.Ads;

public class VideoRewardTests
{
    private static readonly DateTime Noon = AdsHarness.Noon;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(250)]
    public void On_the_main_menu_a_video_pays_exactly_100_coins_whatever_it_reports(int reported)
    {
        using var h = new AdsHarness();
        GlobalVariables.coins = 40;
        var homeLabel = h.Host.Require("CoinHomeText").RequireComponent<Label>();
        homeLabel.Text = "40";
        h.WaitForVideo();
        // The payout can be replaced only after the wait, because the video object does not exist
        // before it has been requested.
        h.Video.Payout = new Reward("coins", reported);

        h.WatchVideoToTheEnd();

        // 40 plus 100 gives 140 in all three cases; the reported amount turns up in the log line
        // and nowhere in the balance.
        Assert.Equal(140, GlobalVariables.coins);
        Assert.Equal(140, h.Backend.Saved["coins"].IntValue);
        // The state is read before more frames run, since the clip lasts only half a second.
        Assert.Equal("HomeCoinsWatchVideo", h.Host.Require("CoinHomeHolder").RequireComponent<Animator>().CurrentState);
        Assert.True(h.Headless.Log.Contains("HandleRewardBasedVideoRewarded event received for " + reported + " coins"));
        h.Headless.Run(1f);
        Assert.Equal("140", homeLabel.Text);
        // The shop's label is brought up to date once the advert has given the screen back.
        Assert.Equal("140", ShopLabel(h).Text);
        Assert.False(h.Ads.updateCoins);
    }

    [Fact]
    public void The_world_chooser_opened_as_a_pop_up_leaves_the_main_menu_current_so_the_reward_is_coins()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7000, Noon));
        var manager = h.Host.Require("Canvas").RequireComponent<MenuManager>();
        // ShowPopUpMenu opens the chooser without making it current, unlike ShowMenu in the next
        // test. That difference alone turns the reward from cooldown time into coins.
        manager.ShowPopUpMenu(h.Host.Require("Canvas/Menus/WorldChooserMenu"));

        h.WatchVideoToTheEnd();

        Assert.Equal(100, GlobalVariables.coins);
        Assert.Equal(7000f, h.Backend.Saved["ChefTimer"].FloatValue);
    }

    [Fact]
    public void With_another_current_menu_a_video_takes_7000_s_of_cooldown_down_to_5200()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7000, Noon));
        var manager = h.Host.Require("Canvas").RequireComponent<MenuManager>();
        manager.ShowMenu(h.Host.Require("Canvas/Menus/WorldChooserMenu"));

        h.WatchVideoToTheEnd();

        // 7000 - 1800 = 5200 s, which is 1 h, 26 min and 40 s on the label. The running value and
        // the saved one must agree, and no coins are paid as well.
        Assert.Equal(5200f, Timer.counterTime);
        Assert.Equal(5200f, h.Backend.Saved["ChefTimer"].FloatValue);
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Equal("01:26:40", h.Host.Require(FixtureScenes.CooldownTextPath).RequireComponent<Label>().Text);
    }

    /// <summary>
    /// 1800 s is the boundary, where the reduction lands exactly on zero. From 0 s it would go
    /// below zero, yet the cooldown must still read 0 and the button must be open.
    /// </summary>
    [Theory]
    [InlineData(1800f)]
    [InlineData(0f)]
    public void A_video_with_half_an_hour_or_less_left_opens_the_championship_and_never_locks_it(float left)
    {
        // 0 s stands for a player who never played: the speed-up must not start a cooldown.
        using var h = left > 0 ? new AdsHarness(backend: AdsHarness.SaveWithCooldown(left, Noon)) : new AdsHarness();
        var manager = h.Host.Require("Canvas").RequireComponent<MenuManager>();
        manager.ShowMenu(h.Host.Require("Canvas/Menus/WorldChooserMenu"));

        h.WatchVideoToTheEnd();

        var chef = h.Host.Require(FixtureScenes.ChefButtonPath);
        Assert.True(chef.RequireComponent<Button>().Interactable);
        Assert.False(chef.Require("ChefBlue/Available").ActiveSelf);
        Assert.Equal(0f, ChampionshipCooldown.SecondsLeft(h.Host));
        Assert.Equal(1, h.Backend.Saved["ChefPlayed"].IntValue);
    }

    /// <summary>
    /// One value lies below 75 and one above. Together they show that the time is set, not added
    /// to, and that a video can even shorten the clock from 200 s.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(200f)]
    public void In_a_campaign_level_a_video_sets_the_clock_to_1_15_whatever_was_left(float left)
    {
        using var h = new AdsHarness("GamePlay", gameplayMode: 1);
        var clock = h.Host.Require("LevelTimer").RequireComponent<LevelTimer>();
        clock.counterTime = left;
        var offer = h.Anywhere(FixtureScenes.GoalOfferPath);

        h.WatchVideoToTheEnd();

        Assert.Equal(75f, clock.counterTime);
        Assert.Equal("01:15", h.Host.Require("TimerText").RequireComponent<Label>().Text);
        Assert.True(LevelGenerator.timeVideoWatched);
        Assert.False(offer.ActiveSelf);

        // The next video loads, but this level does not offer it again.
        h.WaitForVideo();
        h.Ads.IsVideoRewardAvailable();
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void In_the_championship_a_video_raises_the_odds_and_sends_the_burger_to_the_judges()
    {
        using var h = new AdsHarness("GamePlay", gameplayMode: 0);
        var judges = h.Anywhere(FixtureScenes.JudgesPath);
        Assert.False(judges.ActiveSelf);

        h.WatchVideoToTheEnd();

        Assert.True(LevelGenerator.videoChampWatched);
        // Both changes are expected at once: the judges' holder is already active while the offer
        // still plays its departure.
        Assert.True(judges.ActiveSelf);
        Assert.Equal("WatchVideoDeparting", h.Host.Require(FixtureScenes.ChampionshipOfferPath).RequireComponent<Animator>().CurrentState);
    }

    [Fact]
    public void Regaining_focus_after_a_coin_reward_refreshes_the_shop_label_once()
    {
        using var h = new AdsHarness();
        GlobalVariables.coins = 730;
        // Setting the flag by hand stands in for a reward, so the test covers the focus handling
        // alone.
        h.Ads.updateCoins = true;

        h.Host.NotifyFocus(false);
        // Losing focus must not touch the label, which still has the "0" it was built with.
        Assert.Equal("0", ShopLabel(h).Text);
        h.Host.NotifyFocus(true);

        Assert.Equal("730", ShopLabel(h).Text);
        Assert.False(h.Ads.updateCoins);
        // The flag is down by now, so the second return of focus leaves 730 on the label although
        // the balance is 900.
        GlobalVariables.coins = 900;
        h.Host.NotifyFocus(false);
        h.Host.NotifyFocus(true);
        Assert.Equal("730", ShopLabel(h).Text);
    }

    private static Label ShopLabel(AdsHarness h) =>
        h.Anywhere(FixtureScenes.ShopCoinsPath).RequireComponent<Label>();
}
