using System.Globalization;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform.Ads;

namespace Mulbrecook.Ads;

public sealed partial class AdsManager
{
    /// <summary>The interstitial has loaded.</summary>
    public void HandleOnAdLoaded(object? sender, EventArgs args) => Game.Log.Write("HandleAdLoaded event received");

    /// <summary>The interstitial could not be loaded; it is tried again only when asked to show.</summary>
    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Game.Log.Write("HandleFailedToReceiveAd event received with message: " + args.Message);

    /// <summary>The interstitial is on screen.</summary>
    public void HandleOnAdOpened(object? sender, EventArgs args) => Game.Log.Write("HandleAdOpened event received");

    /// <summary>The interstitial has closed; the next one starts loading.</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Game.Log.Write("HandleAdClosed event received");
        if (interstitialAdMob != null && requestAdMobInterstitial != null)
        {
            interstitialAdMob.LoadAd(requestAdMobInterstitial);
        }
    }

    /// <summary>A rewarded video is ready: the offers of the scene on screen appear at once.</summary>
    public void HandleRewardBasedVideoLoadedAdMob(object? sender, EventArgs args) => IsVideoRewardAvailable();

    /// <summary>The rewarded video could not be loaded: the offers go away, and no other video is asked for.</summary>
    public void HandleRewardBasedVideoFailedToLoadAdMob(object? sender, AdFailedToLoadEventArgs args)
    {
        Game.Log.Write("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);
        ApplyOffers(false);
    }

    /// <summary>The rewarded video is on screen.</summary>
    public void HandleRewardBasedVideoOpenedAdMob(object? sender, EventArgs args) =>
        Game.Log.Write("HandleRewardBasedVideoOpened event received");

    /// <summary>The video was watched to the end: the reward that fits the scene, menu and mode of this moment.</summary>
    public void HandleRewardBasedVideoRewardedAdMob(object? sender, Reward args)
    {
        var host = Game;
        host.Log.Write("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        switch (host.Scenes.ActiveSceneName)
        {
            case MainSceneName:
                if (CurrentMenuIsMainMenu(host))
                {
                    GrantMainMenuCoins(host);
                }
                else
                {
                    LevelFlow.Timer.SpeedUpCooldown(host);
                }
                break;
            case GamePlaySceneName:
                if (Mode == 1)
                {
                    GrantLevelTime(host);
                }
                else
                {
                    GrantChampionshipOdds(host);
                }
                break;
        }
    }

    /// <summary>
    /// The rewarded video has left the screen: the game has the screen back (as when focus returns)
    /// and the next video starts loading, so that a long session is not limited to one video.
    /// </summary>
    public void HandleRewardBasedVideoClosedAdMob(object? sender, EventArgs args)
    {
        var host = Game;
        host.Log.Write("HandleRewardBasedVideoClosed event received");
        RefreshShopCoins();
        if (host.Scenes.ActiveSceneName == GamePlaySceneName && Mode == 0)
        {
            // Closed before its end, the video answers the judges' offer as a refusal would.
            SceneSearch.FindAnywhere(host, "LevelGenerator")?.GetComponent<LevelGenerator>()?.VideoClosed();
        }
        if (rewardBasedAdMobVideo != null && AdMobVideoRequest != null)
        {
            rewardBasedAdMobVideo.LoadAd(AdMobVideoRequest);
        }
        // Until the next video has loaded, its offers are not shown.
        IsVideoRewardAvailable();
    }
}
