using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Platform.Ads;

/// <summary>
/// The provider's engine side, on the surviving object "AdvertProvider": it finishes initialisation,
/// moves loads on in real time (adverts load while game time is stopped too) and puts adverts on
/// the screen the game gave it. Everything happens in its frame update, so every event reaches the game on the main thread.
/// </summary>
internal sealed class AdvertProvider : Behaviour
{
    private readonly List<LocalAd> _ads = [];
    private readonly List<Action<InitializationStatus>> _pendingInitialise = [];
    private float _initialiseLeft;
    private int _nextAdvert;

    /// <summary>Where adverts are shown.</summary>
    public IAdvertScreen Screen { get; private set; } = null!;

    /// <summary>True once initialisation has completed.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>Builds the provider's object with its screen below it (hidden until an advert shows) and keeps it across scene loads.</summary>
    public static AdvertProvider Create(GameHost host, Func<SceneObject, IAdvertScreen> buildScreen)
    {
        var root = new SceneObject("AdvertProvider");
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920, 1080));
        var provider = root.AddComponent<AdvertProvider>();
        provider.Screen = buildScreen(root);
        host.KeepAcrossLoads(root);
        return provider;
    }

    /// <summary>Calls <paramref name="onComplete"/> once initialisation is done (at once on the next update when it already is).</summary>
    public void BeginInitialise(Action<InitializationStatus> onComplete)
    {
        if (_pendingInitialise.Count == 0 && !IsInitialised)
        {
            _initialiseLeft = LocalAds.InitialiseSeconds;
        }
        _pendingInitialise.Add(onComplete);
    }

    /// <summary>Moves this advert's loads on from now on.</summary>
    public void Track(LocalAd ad)
    {
        if (!_ads.Contains(ad))
        {
            _ads.Add(ad);
        }
    }

    /// <summary>Puts a loaded advert on screen, one house advert after the other.</summary>
    public void Present(LocalAd ad)
    {
        var advert = (HouseAdvert)(_nextAdvert % HouseAdverts.Count);
        _nextAdvert++;
        Screen.Present(ad, advert);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var seconds = Host!.Time.UnscaledDeltaTime;
        if (_pendingInitialise.Count > 0)
        {
            _initialiseLeft -= seconds;
            if (_initialiseLeft <= 0f)
            {
                CompleteInitialise();
            }
        }
        var fill = GameServices.Current.Ads;
        for (var i = 0; i < _ads.Count; i++)
        {
            _ads[i].Advance(seconds, fill);
        }
    }

    private void CompleteInitialise()
    {
        IsInitialised = true;
        var status = new InitializationStatus(true);
        var callbacks = _pendingInitialise.ToArray();
        _pendingInitialise.Clear();
        foreach (var callback in callbacks)
        {
            try
            {
                callback(status);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Host!.Log.Exception("advert initialisation callback", e);
            }
        }
    }
}
