using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>Openings and closings of the full-screen menus, driven by their "IsOpen".</summary>
public static class PanelClips
{
    /// <summary>A full menu fades in while its content (at <paramref name="contentPath"/>) rises into place.</summary>
    public static AnimationClip Open(string contentPath, float rise = 90f)
    {
        return new AnimationClip("Open", 0.4f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.25f, 1))
            .Curve(contentPath, TrackProperty.OffsetY, Ease.OutBack, (0, -rise), (0.4f, 0));
    }

    /// <summary>A full menu fades out.</summary>
    public static AnimationClip Close()
    {
        return new AnimationClip("Close", 0.25f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.25f, 0));
    }

    /// <summary>A full menu fades out and, early in the fade, calls <paramref name="hook"/> (the world chooser brings the main menu back so).</summary>
    public static AnimationClip CloseCalling(string hook)
    {
        return Close().Event(0.05f, hook);
    }
}
