using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>The intro's title on "Intro": the logo drops in, the burger pops up under it, then the hook "LoadSpashScreen".</summary>
public static class IntroClips
{
    /// <summary>How long the title plays before the splash takes over.</summary>
    public const float Length = 0.45f;

    /// <summary>
    /// The whole intro. It is short on purpose: the splash shows the same logo and burger where the
    /// intro leaves them, so the two read as one opening and the menu is up about a second after launch.
    /// </summary>
    public static AnimationClip IntroTitle()
    {
        return new AnimationClip("IntroTitle", Length)
            .Curve("Logo", TrackProperty.OffsetY, Ease.OutBack, (0, 620), (0.3f, 0))
            .Curve("Logo", TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.12f, 1))
            .Curve("Burger", TrackProperty.Scale, Ease.OutBack, (0, 0), (0.15f, 0), (0.4f, 1))
            .Event(Length, "LoadSpashScreen");
    }
}
