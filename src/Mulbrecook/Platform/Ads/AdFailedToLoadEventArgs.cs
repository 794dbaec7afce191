namespace Mulbrecook.Platform.Ads;

/// <summary>Why an advert could not be loaded.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    /// <summary>Creates the event data.</summary>
    public AdFailedToLoadEventArgs(string message) => Message = message;

    /// <summary>The provider's message.</summary>
    public string Message { get; }
}
