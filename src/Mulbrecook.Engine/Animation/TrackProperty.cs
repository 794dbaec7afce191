namespace Mulbrecook.Engine.Animation;

/// <summary>What an animation track moves on its target object.</summary>
public enum TrackProperty
{
    /// <summary>Horizontal offset from the target's resting anchored position.</summary>
    OffsetX,

    /// <summary>Vertical offset from the resting anchored position.</summary>
    OffsetY,

    /// <summary>Uniform scale of x and y.</summary>
    Scale,

    /// <summary>Horizontal scale.</summary>
    ScaleX,

    /// <summary>Vertical scale.</summary>
    ScaleY,

    /// <summary>Rotation in degrees.</summary>
    Rotation,

    /// <summary>Opacity: of the object's canvas group if it has one, else of its picture and label.</summary>
    Alpha,

    /// <summary>The picture's (or label's) whole tint.</summary>
    Tint,

    /// <summary>The picture's fill fraction.</summary>
    Fill,

    /// <summary>The picture's sprite (held until the next key).</summary>
    Sprite,

    /// <summary>Shown (value ≥ 0.5) or hidden (held until the next key).</summary>
    Active,
}
