using Mulbrecook.Engine.Hosting;
using Mulbrecook.State;

namespace Mulbrecook.Platform.Ads;

/// <summary>
/// An advert of one ad unit, served by the local provider: load it with a request, ask whether it
/// is loaded, show it. Its events are raised on the main thread, from the provider's frame update
/// or from the call that caused them; a failing handler is logged and the others still run.
/// </summary>
public abstract class LocalAd
{
    private float _loadLeft;

    /// <summary>Creates the advert object for an ad unit.</summary>
    protected LocalAd(string adUnitId) => AdUnitId = adUnitId;

    /// <summary>Raised when a load has finished and the advert can be shown.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>Raised when a load has failed, with the provider's message.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Raised when the advert goes on screen.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Raised when the advert has left the screen.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The ad unit this object serves.</summary>
    public string AdUnitId { get; }

    /// <summary>Where the advert stands.</summary>
    public AdLoadState State { get; private set; }

    /// <summary>The request of the last load.</summary>
    public AdRequest? Request { get; private set; }

    /// <summary>True when a loaded advert waits to be shown.</summary>
    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>
    /// Starts loading; the advert is ready (or has failed) after the provider's load time. A load
    /// under way, an advert ready and one on screen are kept as they are.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        if (State is AdLoadState.Loading or AdLoadState.Loaded or AdLoadState.Showing)
        {
            return;
        }
        Request = request;
        var provider = LocalAds.Provider;
        if (provider == null)
        {
            State = AdLoadState.Failed;
            RaiseFailed("The advert provider has not been initialised");
            return;
        }
        _loadLeft = LocalAds.LoadSeconds;
        State = AdLoadState.Loading;
        provider.Track(this);
    }

    /// <summary>Shows a loaded advert over the game; does nothing when none is loaded.</summary>
    public void Show()
    {
        var provider = LocalAds.Provider;
        if (State != AdLoadState.Loaded || provider == null)
        {
            return;
        }
        State = AdLoadState.Showing;
        provider.Present(this);
        Raise(OnAdOpening, EventArgs.Empty, nameof(OnAdOpening));
    }

    /// <summary>True for a video that pays a reward when watched to the end.</summary>
    internal abstract bool PaysReward { get; }

    /// <summary>Moves a load on by <paramref name="seconds"/> of real time under the provider's fill.</summary>
    internal void Advance(float seconds, AdAvailability fill)
    {
        // With no fill a load simply never comes back, as on a device without a connection.
        if (State != AdLoadState.Loading || fill == AdAvailability.None)
        {
            return;
        }
        _loadLeft -= seconds;
        if (_loadLeft > 0f)
        {
            return;
        }
        if (fill == AdAvailability.Fail)
        {
            State = AdLoadState.Failed;
            RaiseFailed("No fill: the house advert could not be loaded");
            return;
        }
        State = AdLoadState.Loaded;
        Raise(OnAdLoaded, EventArgs.Empty, nameof(OnAdLoaded));
    }

    /// <summary>The advert has left the screen; <paramref name="watchedToEnd"/> tells whether it ran its full time.</summary>
    internal void Finish(bool watchedToEnd)
    {
        State = AdLoadState.Idle;
        if (watchedToEnd && PaysReward)
        {
            RaiseReward();
        }
        Raise(OnAdClosed, EventArgs.Empty, nameof(OnAdClosed));
    }

    /// <summary>Raises the reward of a video watched to the end.</summary>
    private protected abstract void RaiseReward();

    /// <summary>Calls every handler of an event, each guarded so that one failure does not stop the rest.</summary>
    private protected void Raise<T>(EventHandler<T>? handlers, T args, string eventName)
    {
        if (handlers == null)
        {
            return;
        }
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((EventHandler<T>)d)(this, args);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ClassWideHost.Host?.Log.Exception($"{GetType().Name}.{eventName} handler", e);
            }
        }
    }

    private void RaiseFailed(string message) =>
        Raise(OnAdFailedToLoad, new AdFailedToLoadEventArgs(message), nameof(OnAdFailedToLoad));
}
