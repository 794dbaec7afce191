namespace Mulbrecook.Desktop.CommandLine;

/// <summary>How rewarded videos behave on this run (<c>--ads</c>).</summary>
public enum AdsMode
{
    /// <summary>Videos load.</summary>
    Ok,

    /// <summary>Videos never load.</summary>
    None,

    /// <summary>Videos fail to load.</summary>
    Fail,
}
