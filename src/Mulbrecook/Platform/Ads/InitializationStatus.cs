namespace Mulbrecook.Platform.Ads;

/// <summary>What the provider reports when it has finished initialising.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(bool ready) => IsReady = ready;

    /// <summary>True when adverts can be requested.</summary>
    public bool IsReady { get; }
}
