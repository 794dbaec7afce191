using Mulbrecook.Engine.Art;

namespace Mulbrecook.Engine.Animation;

/// <summary>A value at a time (seconds into the clip), eased towards the next keyframe.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear, Color Color = default, Sprite? Sprite = null)
{
    /// <summary>A colour keyframe.</summary>
    public static Keyframe Tint(float time, Color color, Ease ease = Ease.Linear) => new(time, 0, ease, color);

    /// <summary>A sprite keyframe.</summary>
    public static Keyframe Picture(float time, Sprite? sprite) => new(time, 0, Ease.Step, default, sprite);
}
