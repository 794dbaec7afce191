namespace Mulbrecook.Platform.Ads;

/// <summary>What a rewarded video pays when it was watched to the end: a type and an amount.</summary>
public sealed class Reward : EventArgs
{
    /// <summary>Creates a reward.</summary>
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    /// <summary>The reward's type, as the ad unit names it.</summary>
    public string Type { get; }

    /// <summary>The reward's amount, as the ad unit names it.</summary>
    public double Amount { get; }
}
