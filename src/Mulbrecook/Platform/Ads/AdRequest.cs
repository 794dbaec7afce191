namespace Mulbrecook.Platform.Ads;

/// <summary>One request for an advert; build it with <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    /// <summary>Words that describe the game for the advert's choice.</summary>
    public IReadOnlyList<string> Keywords { get; }
}
