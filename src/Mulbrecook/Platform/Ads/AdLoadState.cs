namespace Mulbrecook.Platform.Ads;

/// <summary>Where an advert object stands.</summary>
public enum AdLoadState
{
    /// <summary>Nothing asked for yet.</summary>
    Idle,

    /// <summary>A load is under way.</summary>
    Loading,

    /// <summary>Ready to be shown.</summary>
    Loaded,

    /// <summary>On screen.</summary>
    Showing,

    /// <summary>The last load failed.</summary>
    Failed,
}
