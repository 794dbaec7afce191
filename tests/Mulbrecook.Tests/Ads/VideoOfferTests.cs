/*
 * Checks when the video offers appear and disappear, as opposed to what a video pays. The ad
 * availability given to the harness decides whether a request succeeds, stays unanswered or fails,
 * and the tests then run simulated seconds and look at the offers. In a campaign level the offer
 * is an object that is switched on and off, while in the championship it is the static flag
 * videoChampAvailable. The last test repeats the check in the real main scene and its shop.
 */
using Mulbrecook.Ads;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Ads;

public class VideoOfferTests
{
    private static readonly DateTime Noon = AdsHarness.Noon;

    [Fact]
    public void The_controller_survives_scene_loads_and_asks_for_family_friendly_adverts_only()
    {
        using var h = new AdsHarness();
        var ads = h.Ads;

        Assert.Equal("AdsManager", ads.Owner.Name);
        Assert.Contains(ads.Owner, h.Host.PersistentScene.Roots);
        Assert.Equal(ChildDirectedTreatment.True, LocalAds.Configuration.TagForChildDirectedTreatment);
        // Neither advert exists yet when the controller has just been created, so code that reads
        // these fields early must allow for null.
        Assert.Null(ads.rewardBasedAdMobVideo);
        Assert.Null(ads.interstitialAdMob);

        h.WaitForVideo();
        Assert.Equal(AdsManager.videoAdMobId, h.Video.AdUnitId);
        // Only the form is checked: 16 digits, a slash and 10 digits, with nothing before or
        // after.
        Assert.Matches("^ca-app-pub-[0-9]{16}/[0-9]{10}$", AdsManager.videoAdMobId);
        Assert.Matches("^ca-app-pub-[0-9]{16}/[0-9]{10}$", AdsManager.interstitalAdMobId);
        Assert.True(ads.interstitialAdMob!.IsLoaded());
        Assert.True(h.Headless.Log.Contains("HandleAdLoaded event received"));

        // The scene builders ask for the persistent controllers each time, so this load would show
        // up a duplicate; the loaded video must survive it too.
        h.Load("GamePlay");
        Assert.Same(ads, AdsManager.Instance);
        Assert.True(h.Video.IsLoaded());
        Assert.Single(h.Host.PersistentScene.Roots, r => r.Name == "AdsManager");
    }

    [Fact]
    public void A_video_takes_a_moment_to_load_and_the_menu_offer_appears_with_it()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, Noon));
        var speedUp = h.Host.Require(FixtureScenes.SpeedUpPath);
        var manager = h.Host.Require("Canvas").RequireComponent<MenuManager>();

        h.Headless.Run(1f);
        // After one second the video is still loading, so asking for the offer must leave the
        // button hidden. Another second completes the load and the button comes up without a
        // further call from the test.
        manager.VideoRewardAvailable(3);
        Assert.False(speedUp.ActiveSelf);

        h.Headless.Run(1f);
        Assert.True(h.Video.IsLoaded());
        Assert.True(speedUp.ActiveSelf);

        // Hiding the button by hand proves that the next call really switches it on, rather than
        // finding it still active.
        speedUp.SetActive(false);
        manager.VideoRewardAvailable(0);
        Assert.True(speedUp.ActiveSelf);
    }

    [Fact]
    public void In_a_campaign_level_the_goal_offer_follows_the_video_until_one_has_been_watched()
    {
        using var h = new AdsHarness("GamePlay", gameplayMode: 1);
        var offer = h.Anywhere(FixtureScenes.GoalOfferPath);

        h.Ads.IsVideoRewardAvailable();
        Assert.False(offer.ActiveSelf);

        h.WaitForVideo();
        Assert.True(offer.ActiveSelf);

        // The video is still loaded at this point, so only the flag can be what hides the offer.
        LevelGenerator.timeVideoWatched = true;
        h.Ads.IsVideoRewardAvailable();
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void In_the_championship_the_offer_is_a_flag_for_the_submission()
    {
        using var h = new AdsHarness("GamePlay", gameplayMode: 0);

        h.Ads.IsVideoRewardAvailable();
        Assert.False(LevelGenerator.videoChampAvailable);

        h.WaitForVideo();
        // The flag is checked after an explicit call made once the video is there; the same call
        // before the load had left it false.
        h.Ads.IsVideoRewardAvailable();
        Assert.True(LevelGenerator.videoChampAvailable);
    }

    [Fact]
    public void With_no_fill_a_video_never_loads_the_offers_stay_hidden_and_showing_does_nothing()
    {
        // With no fill the request is never answered. The state stays at Loading, no failure is
        // logged, and ShowVideoReward has to cope with a video that exists but isn't ready.
        using var h = new AdsHarness("GamePlay", ads: AdAvailability.None, gameplayMode: 1);
        var offer = h.Anywhere(FixtureScenes.GoalOfferPath);

        h.Headless.Run(8f);
        h.Ads.IsVideoRewardAvailable();
        h.Ads.ShowVideoReward(1);

        Assert.NotNull(h.Ads.rewardBasedAdMobVideo);
        Assert.Equal(AdLoadState.Loading, h.Video.State);
        Assert.False(offer.ActiveSelf);
        Assert.False(LocalAds.IsShowingAdvert);
        Assert.False(h.Headless.Log.Contains("HandleRewardBasedVideoFailedToLoad"));
    }

    /// <summary>
    /// Mode 0 is the championship, where the failure must clear the flag; mode 1 is a campaign
    /// level, where it must hide the goal offer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_failed_load_is_logged_hides_the_offers_and_is_not_retried(int mode)
    {
        using var h = new AdsHarness("GamePlay", ads: AdAvailability.Fail, gameplayMode: mode);
        var offer = h.Anywhere(FixtureScenes.GoalOfferPath);
        // Both offers up, as a check made before the failure could have left them.
        offer.SetActive(true);
        LevelGenerator.videoChampAvailable = true;

        h.Headless.Run(10f);

        Assert.Equal(AdLoadState.Failed, h.Video.State);
        var failures = h.Headless.Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoFailedToLoad event received with message: ", StringComparison.Ordinal));
        // Ten seconds leave ample time for a second attempt, so exactly one logged failure means
        // that no retry took place.
        Assert.Equal(1, failures);
        Assert.Contains(h.Headless.Log.Lines, l => l.StartsWith("HandleFailedToReceiveAd event received with message: ", StringComparison.Ordinal));
        if (mode == 0)
        {
            Assert.False(LevelGenerator.videoChampAvailable);
        }
        else
        {
            Assert.False(offer.ActiveSelf);
        }

        h.Ads.ShowVideoReward(0);
        Assert.False(LocalAds.IsShowingAdvert);
    }

    [Theory]
    [InlineData(AdAvailability.Ok, true)]
    [InlineData(AdAvailability.None, false)]
    [InlineData(AdAvailability.Fail, false)]
    public void The_main_menu_and_shop_offers_of_100_coins_show_only_while_a_video_is_loaded(AdAvailability ads, bool loaded)
    {
        const string HomeOffer = "Canvas/" + AdsManager.HomeVideoButtonPath;
        const string ShopCard = "Canvas/" + AdsManager.ShopVideoCardPath;
        using var h = MenuHarness.InMainScene(ads: ads);
        // Three seconds are enough for a successful load, which takes no more than two in the test
        // above.
        h.Run(3f);
        Assert.Equal(loaded, h.IsLive(HomeOffer));

        PlayerTap.Tap(h.Headless, "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonShop");
        h.Run(1.5f);
        Assert.Equal(loaded, h.IsLive(ShopCard));
        if (!loaded)
        {
            return;
        }

        // Watched from the shop: 100 coins; until the next video has loaded both offers are gone.
        var coins = GlobalVariables.coins;
        // If the tap opened no advert, the wait below would end at once; the coin count is what
        // proves that a video was watched.
        PlayerTap.Tap(h.Headless, ShopCard + "/ButtonAction");
        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 15), "the advert did not close");
        Assert.Equal(coins + 100, GlobalVariables.coins);
        Assert.False(h.IsLive(ShopCard));
        // The shop is open now, so the home button is judged by its own active flag and not by
        // whether it is live on screen.
        Assert.False(h.Host.Require("Canvas").Require(AdsManager.HomeVideoButtonPath).ActiveSelf);
        Assert.True(h.Headless.RunUntil(() => h.IsLive(ShopCard), 5), "the card did not come back with the next video");
    }
}
