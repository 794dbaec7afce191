namespace Mulbrecook.Platform.Ads;

/// <summary>The settings applied to every advert request of the process.</summary>
public sealed class RequestConfiguration
{
    /// <summary>Whether requests are treated as directed at children.</summary>
    public ChildDirectedTreatment TagForChildDirectedTreatment { get; init; }
}
