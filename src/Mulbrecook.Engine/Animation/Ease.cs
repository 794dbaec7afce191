namespace Mulbrecook.Engine.Animation;

/// <summary>Easing from one keyframe to the next.</summary>
public enum Ease
{
    /// <summary>Straight.</summary>
    Linear,

    /// <summary>Slow start.</summary>
    InQuad,

    /// <summary>Slow end.</summary>
    OutQuad,

    /// <summary>Slow start and end.</summary>
    InOutQuad,

    /// <summary>Overshoots and settles (pops, arrivals).</summary>
    OutBack,

    /// <summary>Bounces at the end (drops).</summary>
    OutBounce,

    /// <summary>Holds the value until the next key (sprite swaps, shown/hidden).</summary>
    Step,
}
