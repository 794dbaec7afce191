using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>
/// The loading overlays: "LoadingMenu" (fades in, the burger drops, then the hook
/// "LoadAdequateScene") and the two-door holder "LoadingHolder/LoadingHolder/AnimationHolder"
/// (doors close then "LoadAdequateScene"; doors open then "TurnOfLoading").
/// </summary>
public static class LoadingClips
{
    /// <summary>The loading menu's opening; its end starts the journey's scene load.</summary>
    public static AnimationClip LoadingMenuOpen()
    {
        return new AnimationClip("Open", 0.85f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.25f, 1))
            .Curve("AnimationHolder/Burger", TrackProperty.OffsetY, Ease.OutBounce, (0, 600), (0.7f, 0))
            .Curve("AnimationHolder/TextLoading", TrackProperty.Alpha, Ease.Linear, (0, 0), (0.4f, 0), (0.7f, 1))
            .Event(0.85f, "LoadAdequateScene");
    }

    /// <summary>The doors close over the screen and the burger pops; the end starts the scene load.</summary>
    public static AnimationClip LoadingGameplayArriving()
    {
        return new AnimationClip("LoadingGameplayArriving", 0.8f)
            .Curve("Left", TrackProperty.OffsetX, Ease.OutQuad, (0, -980), (0.45f, 0))
            .Curve("Right", TrackProperty.OffsetX, Ease.OutQuad, (0, 980), (0.45f, 0))
            .Curve("Burger", TrackProperty.Scale, Ease.OutBack, (0, 0), (0.3f, 0), (0.7f, 1))
            .Event(0.8f, "LoadAdequateScene");
    }

    /// <summary>The burger shrinks and the doors open; the end hides the overlay.</summary>
    public static AnimationClip LoadingGameplayDeparting()
    {
        return new AnimationClip("LoadingGameplayDeparting", 1.0f)
            .Curve("Burger", TrackProperty.Scale, Ease.InQuad, (0, 1), (0.3f, 1), (0.55f, 0))
            .Curve("Left", TrackProperty.OffsetX, Ease.InQuad, (0, 0), (0.35f, 0), (0.85f, -980))
            .Curve("Right", TrackProperty.OffsetX, Ease.InQuad, (0, 0), (0.35f, 0), (0.85f, 980))
            .Event(1.0f, "TurnOfLoading");
    }

    /// <summary>A burger that keeps bouncing (the loading scene and the splash).</summary>
    public static AnimationClip BurgerBounce()
    {
        return new AnimationClip("Bounce", 0.9f, loop: true)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (0.45f, 70), (0.9f, 0))
            .Curve(string.Empty, TrackProperty.ScaleY, Ease.InOutQuad, (0, 0.88f), (0.12f, 1.04f), (0.78f, 1), (0.9f, 0.88f))
            .Decorative();
    }
}
