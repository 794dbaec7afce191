using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>The states of a level button's unlocked face: at rest, and the sparkle that marks the next level to play.</summary>
public static class LevelChooserClips
{
    /// <summary>The resting face: no sparkle.</summary>
    public static AnimationClip Rest()
    {
        return new AnimationClip(Animator.RestState, 0)
            .Show("Sparkle", (0, false));
    }

    /// <summary>A slow turning, breathing sparkle behind the next level's number.</summary>
    public static AnimationClip LevelSelectSparkleIdle()
    {
        return new AnimationClip("LevelSelectSparkleIdle", 2.4f, loop: true)
            .Show("Sparkle", (0, true))
            .Curve("Sparkle", TrackProperty.Rotation, Ease.Linear, (0, 0), (2.4f, -360))
            .Curve("Sparkle", TrackProperty.Scale, Ease.InOutQuad, (0, 0.9f), (1.2f, 1.12f), (2.4f, 0.9f))
            .Decorative();
    }
}
