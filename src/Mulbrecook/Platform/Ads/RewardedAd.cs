namespace Mulbrecook.Platform.Ads;

/// <summary>A video that pays a reward when watched to the end; closing it early pays nothing.</summary>
public sealed class RewardedAd : LocalAd
{
    /// <summary>Creates the advert object for an ad unit.</summary>
    public RewardedAd(string adUnitId)
        : base(adUnitId)
    {
    }

    /// <summary>Raised when the video has been watched to the end, before <see cref="LocalAd.OnAdClosed"/>.</summary>
    public event EventHandler<Reward>? OnUserEarnedReward;

    /// <summary>What the ad unit pays.</summary>
    public Reward Payout { get; set; } = new("coins", 10);

    /// <inheritdoc/>
    internal override bool PaysReward => true;

    /// <inheritdoc/>
    private protected override void RaiseReward() => Raise(OnUserEarnedReward, Payout, nameof(OnUserEarnedReward));
}
