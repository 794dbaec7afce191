using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Platform.Ads;

/// <summary>
/// The game's own advert provider, standing where an advertising service would: a request
/// configuration, initialisation with a completion callback, and interstitial and rewarded-video
/// objects per ad unit. It serves only the game's house adverts, so every request is family
/// friendly whatever the configuration. It runs on the frame loop of the host that initialised
/// it; `--ads ok|none|fail` decides whether loads come back, never come back or fail.
/// </summary>
public static class LocalAds
{
    /// <summary>How long a load takes, seconds of real time.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>How long initialisation takes, seconds of real time.</summary>
    public const float InitialiseSeconds = 0.2f;

    private static AdvertProvider? _provider;
    private static Func<SceneObject, IAdvertScreen>? _buildScreen;

    /// <summary>The configuration applied to every request.</summary>
    public static RequestConfiguration Configuration { get; private set; } = new();

    /// <summary>True while an advert is on screen.</summary>
    public static bool IsShowingAdvert => Provider?.Screen.IsShowing ?? false;

    /// <summary>
    /// True while an advert is on screen and in the frame it was closed: keys pressed then belong to
    /// the advert, so a back-key handler should leave them alone.
    /// </summary>
    public static bool HoldsInput => Provider?.Screen.HoldsInput ?? false;

    /// <summary>The provider of the running host, if it was initialised there.</summary>
    internal static AdvertProvider? Provider
    {
        get
        {
            var p = _provider;
            if (p == null || p.Owner.Destroyed || p.Owner.Host == null || p.Owner.Host != ClassWideHost.Host)
            {
                return null;
            }
            return p;
        }
    }

    /// <summary>Sets how the game builds the screen adverts show on, below the provider's object.</summary>
    internal static void UseScreen(Func<SceneObject, IAdvertScreen> buildScreen) => _buildScreen = buildScreen;

    /// <summary>Applies a configuration to every later request.</summary>
    public static void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    /// <summary>Starts the provider on the running host; <paramref name="onComplete"/> is called on the main thread once it is ready.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        var host = ClassWideHost.Host ?? throw new InvalidOperationException("the advert provider needs a running host");
        var provider = Provider;
        if (provider == null)
        {
            var buildScreen = _buildScreen ?? throw new InvalidOperationException("the advert provider has no screen to show adverts on");
            provider = AdvertProvider.Create(host, buildScreen);
            _provider = provider;
        }
        provider.BeginInitialise(onComplete);
    }

    /// <summary>Forgets the provider and the configuration (a fresh process, or a test).</summary>
    public static void ResetClassState()
    {
        _provider = null;
        Configuration = new RequestConfiguration();
    }
}
