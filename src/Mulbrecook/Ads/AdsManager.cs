using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;

namespace Mulbrecook.Ads;

/// <summary>
/// The game's one advert controller, on the surviving object "AdsManager": it starts the advert
/// provider for a child audience, keeps one interstitial and one rewarded video loaded, shows the
/// video offers only while a video is ready, and grants the reward that fits the scene, menu and
/// mode at the moment the video has been watched to the end.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The interstitial's ad unit (a placeholder of the provider's id form).</summary>
    public const string interstitalAdMobId = "ca-app-pub-0000000000000000/0000000001";

    /// <summary>The rewarded video's ad unit (a placeholder of the provider's id form).</summary>
    public const string videoAdMobId = "ca-app-pub-0000000000000000/0000000002";

    /// <summary>The controller reached through <see cref="Instance"/>.</summary>
    public static AdsManager? instance;

    /// <summary>The interstitial; none until the provider has initialised.</summary>
    public InterstitialAd? interstitialAdMob;

    /// <summary>The rewarded video; none until the provider has initialised.</summary>
    public RewardedAd? rewardBasedAdMobVideo;

    /// <summary>The request the interstitial loads (and reloads) with.</summary>
    public AdRequest? requestAdMobInterstitial;

    /// <summary>The request the rewarded video loads with.</summary>
    public AdRequest? AdMobVideoRequest;

    /// <summary>A coin reward was granted on the main menu; the shop's coin label is refreshed when the game has the screen back.</summary>
    public bool updateCoins;

    /// <summary>The controller: the first one found in the loaded scenes, kept once found.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (instance == null || !IsRunning(instance))
            {
                instance = ClassWideHost.Host?.FindComponent<AdsManager>();
            }
            return instance;
        }
    }

    /// <summary>Restores the process-start value of the class-wide state.</summary>
    public static void ResetClassState() => instance = null;

    /// <summary>Adds the controller's object to a scene being built.</summary>
    public static AdsManager CreateIn(Scene scene) => scene.CreateRoot("AdsManager").AddComponent<AdsManager>();

    /// <summary>Shows the interstitial when one is loaded; otherwise starts loading it again.</summary>
    public void ShowInterstitial()
    {
        if (interstitialAdMob == null)
        {
            return;
        }
        if (interstitialAdMob.IsLoaded())
        {
            interstitialAdMob.Show();
        }
        else if (requestAdMobInterstitial != null)
        {
            interstitialAdMob.LoadAd(requestAdMobInterstitial);
        }
    }

    /// <summary>The same as <see cref="ShowInterstitial"/>.</summary>
    public void ShowAdMob() => ShowInterstitial();

    /// <summary>Shows the rewarded video when one is loaded; otherwise does nothing. The id is not used: the reward follows the scene.</summary>
    public void ShowVideoReward(int ID)
    {
        if (rewardBasedAdMobVideo != null && rewardBasedAdMobVideo.IsLoaded())
        {
            rewardBasedAdMobVideo.Show();
        }
    }

    /// <summary>Shows or hides the loaded scene's video offers, and sets the championship's flag, by whether a video is loaded.</summary>
    public void IsVideoRewardAvailable() => ApplyOffers(rewardBasedAdMobVideo != null && rewardBasedAdMobVideo.IsLoaded());

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (instance != null && instance != this && IsRunning(instance))
        {
            // One controller per process: a second one would start the provider twice.
            Owner.Destroy();
            return;
        }
        instance = this;
        var host = Host!;
        Owner.Name = "AdsManager";
        host.KeepAcrossLoads(Owner);
        VideoOffers.RefreshVideoAvailability = static () => Instance?.IsVideoRewardAvailable();
        LocalAds.SetRequestConfiguration(new RequestConfiguration { TagForChildDirectedTreatment = ChildDirectedTreatment.True });
        LocalAds.Initialize(OnAdsInitialised);
    }

    /// <inheritdoc/>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            RefreshShopCoins();
        }
    }

    private static bool IsRunning(AdsManager m) =>
        !m.Owner.Destroyed && m.Owner.Host != null && m.Owner.Host == ClassWideHost.Host;

    private void OnAdsInitialised(InitializationStatus status)
    {
        RequestInterstitial();
        RequestRewardBasedVideo();
    }

    private void RequestInterstitial()
    {
        interstitialAdMob = new InterstitialAd(interstitalAdMobId);
        interstitialAdMob.OnAdLoaded += HandleOnAdLoaded;
        interstitialAdMob.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitialAdMob.OnAdOpening += HandleOnAdOpened;
        interstitialAdMob.OnAdClosed += HandleOnAdClosed;
        requestAdMobInterstitial = new AdRequestBuilder().Build();
        interstitialAdMob.LoadAd(requestAdMobInterstitial);
    }

    private void RequestRewardBasedVideo()
    {
        rewardBasedAdMobVideo = new RewardedAd(videoAdMobId);
        rewardBasedAdMobVideo.OnAdLoaded += HandleRewardBasedVideoLoadedAdMob;
        rewardBasedAdMobVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoadAdMob;
        rewardBasedAdMobVideo.OnAdOpening += HandleRewardBasedVideoOpenedAdMob;
        rewardBasedAdMobVideo.OnUserEarnedReward += HandleRewardBasedVideoRewardedAdMob;
        rewardBasedAdMobVideo.OnAdClosed += HandleRewardBasedVideoClosedAdMob;
        AdMobVideoRequest = new AdRequestBuilder().Build();
        rewardBasedAdMobVideo.LoadAd(AdMobVideoRequest);
    }

    private GameHost Game => Host ?? ClassWideHost.Host ?? throw new InvalidOperationException("the advert controller is not in a running scene");

    private static int Mode => GlobalVariables.GameplayMode;
}
