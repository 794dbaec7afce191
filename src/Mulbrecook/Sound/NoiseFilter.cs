namespace Mulbrecook.Sound;

/// <summary>Which side of a filter's cutoff shaped noise keeps.</summary>
internal enum NoiseFilter
{
    /// <summary>Rumble and thumps.</summary>
    Low,

    /// <summary>A pitched hiss around the cutoff.</summary>
    Band,

    /// <summary>Sizzle: hats, cymbals, clicks.</summary>
    High,
}
