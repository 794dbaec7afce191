namespace Mulbrecook.Platform;

/// <summary>How the local advert provider behaves: videos load, never load, or fail to load.</summary>
public enum AdAvailability
{
    /// <summary>Videos load after a short time.</summary>
    Ok,

    /// <summary>Videos never finish loading.</summary>
    None,

    /// <summary>Loading fails with an error.</summary>
    Fail,
}
