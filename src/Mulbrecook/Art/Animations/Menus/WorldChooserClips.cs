using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>
/// The world chooser's entry states (on "WorldChooseHolder") and the lock cover's refusal. Paths
/// are below "WorldChooseHolder": AnimationHolder/HeaderHolder, /WorldsHolder, /ModeHolder, /ButtonPlay,
/// /ButtonLeft, /ButtonRight.
/// </summary>
public static class WorldChooserClips
{
    private const string Content = "AnimationHolder";

    /// <summary>The chooser's content is not shown.</summary>
    public static AnimationClip Empty()
    {
        return new AnimationClip("Empty", 0.1f)
            .Curve(Content, TrackProperty.Alpha, Ease.Step, (0, 0));
    }

    /// <summary>The chooser's content comes in: header from above, cards growing, tabs and play from below.</summary>
    public static AnimationClip LevelChooseArriving()
    {
        return new AnimationClip("LevelChooseArriving", 0.65f)
            .Curve(Content, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
            .Curve(Content + "/HeaderHolder", TrackProperty.OffsetY, Ease.OutQuad, (0, 220), (0.4f, 0))
            .Curve(Content + "/WorldsHolder", TrackProperty.Scale, Ease.OutBack, (0, 0.5f), (0.5f, 1))
            .Curve(Content + "/ModeHolder", TrackProperty.OffsetY, Ease.OutQuad, (0, -340), (0.1f, -340), (0.5f, 0))
            .Curve(Content + "/ButtonPlay", TrackProperty.OffsetY, Ease.OutBack, (0, -340), (0.15f, -340), (0.6f, 0))
            .Curve(Content + "/ButtonLeft", TrackProperty.Scale, Ease.OutBack, (0, 0), (0.3f, 0), (0.65f, 1))
            .Curve(Content + "/ButtonRight", TrackProperty.Scale, Ease.OutBack, (0, 0), (0.3f, 0), (0.65f, 1));
    }

    /// <summary>A locked world refuses: the cover shakes and its padlock jumps.</summary>
    public static AnimationClip LockedWorldClick()
    {
        return new AnimationClip("LockedWorldClick", 0.5f)
            .Curve(string.Empty, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.08f, -5), (0.16f, 5), (0.26f, -4), (0.36f, 3), (0.5f, 0))
            .Curve("Padlock", TrackProperty.Scale, Ease.OutBack, (0, 1), (0.15f, 1.35f), (0.5f, 1))
            .Decorative();
    }
}
