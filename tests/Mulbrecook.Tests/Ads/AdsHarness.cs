using Mulbrecook.Ads;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Ads;

/// <summary>
/// One run of the game on a headless host, over a save a previous run may have left: the game's
/// own installation with the fixture scenes in place of "MainScene" and "GamePlay". The clock
/// stands still unless a test moves it, so wall-clock arithmetic comes out exact.
/// </summary>
internal sealed class AdsHarness : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    private readonly GameServices _previousServices;

    public AdsHarness(string firstScene = "MainScene", AdAvailability ads = AdAvailability.Ok, MemoryPreferenceBackend? backend = null, DateTime? now = null, int gameplayMode = 1)
    {
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
        FixtureScenes.ProbeClicks = 0;
        _previousServices = GameServices.Current;
        Backend = backend ?? new MemoryPreferenceBackend();
        Headless = new HeadlessHost(now ?? Noon, preferences: Backend);
        Headless.Clock.FollowsGameTime = false;
        MulbrecookGame.Install(Host, new GameServices { Ads = ads });
        Host.Scenes.Register("MainScene", FixtureScenes.Menu);
        Host.Scenes.Register("GamePlay", FixtureScenes.Level);
        Host.Scenes.Register("Elsewhere", FixtureScenes.Elsewhere);
        GlobalVariables.GameplayMode = gameplayMode;
        Headless.Load(firstScene);
    }

    public MemoryPreferenceBackend Backend { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public PreferenceStore Prefs => Host.Prefs;

    public AdsManager Ads => AdsManager.Instance ?? throw new InvalidOperationException("no advert controller");

    public RewardedAd Video => Ads.rewardBasedAdMobVideo ?? throw new InvalidOperationException("the rewarded video has not been created yet");

    public DateTime Now
    {
        get => Headless.Clock.Now;
        set => Headless.Clock.Now = value;
    }

    public static MemoryPreferenceBackend SaveWithCooldown(float secondsLeft, DateTime at)
    {
        var backend = new MemoryPreferenceBackend();
        backend.Seed("coins", PreferenceValue.Of(0));
        backend.Seed("ChefTimer", PreferenceValue.Of(secondsLeft));
        backend.Seed("ChefPlayed", PreferenceValue.Of(0));
        backend.Seed("VremeQuit", PreferenceValue.Of(QuitTime.Format(at)));
        return backend;
    }

    public void WaitForVideo()
    {
        Assert.True(Headless.RunUntil(() => Ads.rewardBasedAdMobVideo?.IsLoaded() == true, 5), "the rewarded video did not load");
    }

    /// <summary>Shows the loaded video and lets it run to its end.</summary>
    public void WatchVideoToTheEnd()
    {
        WaitForVideo();
        Ads.ShowVideoReward(0);
        Assert.True(LocalAds.IsShowingAdvert, "the advert did not come up");
        Assert.True(Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 10), "the advert did not end");
    }

    public void Load(string scene) => Headless.Load(scene);

    /// <summary>An object of the loaded scene by its full path, hidden or not.</summary>
    public SceneObject Anywhere(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == path[..slash]);
        return root.Require(path[(slash + 1)..]);
    }

    public void Dispose()
    {
        Headless.Dispose();
        GameServices.Current = _previousServices;
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
    }
}
