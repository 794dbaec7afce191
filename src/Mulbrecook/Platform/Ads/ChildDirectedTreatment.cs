namespace Mulbrecook.Platform.Ads;

/// <summary>Whether adverts are requested for an audience of children.</summary>
public enum ChildDirectedTreatment
{
    /// <summary>Not said.</summary>
    Unspecified,

    /// <summary>Not directed at children.</summary>
    False,

    /// <summary>Directed at children: only family-friendly adverts.</summary>
    True,
}
