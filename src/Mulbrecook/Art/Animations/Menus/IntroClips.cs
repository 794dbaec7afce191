using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>The intro's title on "Intro": the logo drops in, the burger bounces, then the hook "LoadSpashScreen".</summary>
public static class IntroClips
{
    /// <summary>The whole intro, about two and a half seconds.</summary>
    public static AnimationClip IntroTitle()
    {
        return new AnimationClip("IntroTitle", 2.6f)
            .Curve("Logo", TrackProperty.OffsetY, Ease.OutBounce, (0, 760), (1.0f, 0))
            .Curve("Burger", TrackProperty.Scale, Ease.OutBack, (0, 0), (0.9f, 0), (1.3f, 1))
            .Curve("Burger", TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (1.3f, 0), (1.55f, 90), (1.8f, 0), (1.95f, 40), (2.1f, 0))
            .Curve("Hint", TrackProperty.Alpha, Ease.Linear, (0, 0), (1.3f, 0), (1.7f, 0.8f))
            .Event(2.6f, "LoadSpashScreen");
    }
}
