using Mulbrecook.Ads;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.Platform.Ads;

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
        Assert.Null(ads.rewardBasedAdMobVideo);
        Assert.Null(ads.interstitialAdMob);

        h.WaitForVideo();
        Assert.Equal(AdsManager.videoAdMobId, h.Video.AdUnitId);
        Assert.Matches("^ca-app-pub-[0-9]{16}/[0-9]{10}$", AdsManager.videoAdMobId);
        Assert.Matches("^ca-app-pub-[0-9]{16}/[0-9]{10}$", AdsManager.interstitalAdMobId);
        Assert.True(ads.interstitialAdMob!.IsLoaded());
        Assert.True(h.Headless.Log.Contains("HandleAdLoaded event received"));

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
        manager.VideoRewardAvailable(3);
        Assert.False(speedUp.ActiveSelf);

        h.Headless.Run(1f);
        Assert.True(h.Video.IsLoaded());
        Assert.True(speedUp.ActiveSelf);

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
        h.Ads.IsVideoRewardAvailable();
        Assert.True(LevelGenerator.videoChampAvailable);
    }

    [Fact]
    public void With_no_fill_a_video_never_loads_the_offers_stay_hidden_and_showing_does_nothing()
    {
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
}
