namespace Mulbrecook.Platform.Ads;

/// <summary>A full-screen advert between screens; it pays nothing and can be closed at once.</summary>
public sealed class InterstitialAd : LocalAd
{
    /// <summary>Creates the advert object for an ad unit.</summary>
    public InterstitialAd(string adUnitId)
        : base(adUnitId)
    {
    }

    /// <inheritdoc/>
    internal override bool PaysReward => false;

    /// <inheritdoc/>
    private protected override void RaiseReward()
    {
    }
}
