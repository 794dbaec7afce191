namespace Mulbrecook.Platform.Ads;

/// <summary>
/// Where the provider shows its adverts: the game puts one on screen (<see cref="LocalAds.UseScreen"/>),
/// so the provider needs nothing of the game's scenes.
/// </summary>
internal interface IAdvertScreen
{
    /// <summary>True while an advert is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>True while an advert is on screen and in the frame it was closed.</summary>
    bool HoldsInput { get; }

    /// <summary>Shows a loaded advert with one of the house adverts.</summary>
    void Present(LocalAd ad, HouseAdvert advert);
}
