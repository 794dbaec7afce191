using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// States of the level's overlays: the loading curtain that covers scene changes, the tips
/// lesson, the win and loss panels' entrances, and the counter's own open and close (it softens
/// its background behind a result instead of vanishing).
/// </summary>
public static class OverlayClips
{
    /// <summary>The loading curtain's spinning burger.</summary>
    public const string LoadingBurger = "Burger";

    /// <summary>The lesson's content below "TipsTutorialHolder".</summary>
    public const string LessonContent = "Content";

    /// <summary>The lesson's text panel.</summary>
    public const string LessonPanel = "Content/Panel";

    /// <summary>The blurred background below the counter's panel.</summary>
    public const string CounterBlur = "AnimationHolder/BG/BGBlur";

    /// <summary>The curtain falls from the top; once the screen is covered the next scene is asked for.</summary>
    public static AnimationClip LoadingGameplayArriving() =>
        new AnimationClip("LoadingGameplayArriving", 0.7f)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutBounce, (0, 1100), (0.55f, 0))
            .Curve(LoadingBurger, TrackProperty.Rotation, Ease.OutQuad, (0, -180), (0.6f, 0))
            .Event(0.7f, "LoadAdequateScene");

    /// <summary>The curtain lifts off the new scene and switches itself off.</summary>
    public static AnimationClip LoadingGameplayDeparting() =>
        new AnimationClip("LoadingGameplayDeparting", 0.6f)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.1f, -30), (0.6f, 1100))
            .Curve(LoadingBurger, TrackProperty.Rotation, Ease.InQuad, (0, 0), (0.6f, 180))
            .Event(0.6f, "TurnOfLoading");

    /// <summary>The lesson dims the counter and its panel pops up (the arrow over the tip bobs by itself).</summary>
    public static AnimationClip TipsTutorialArriving()
    {
        var clip = new AnimationClip("TipsTutorialArriving", 0.5f)
            .Show(LessonContent, (0, true))
            .Curve(LessonContent, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.3f, 1))
            .Curve(LessonPanel, TrackProperty.Scale, Ease.OutBack, (0, 0.5f), (0.5f, 1));
        clip.Next = "TipsTutorialIdle";
        return clip;
    }

    /// <summary>While the lesson waits for its tap, its panel breathes.</summary>
    public static AnimationClip TipsTutorialIdle() =>
        new AnimationClip("TipsTutorialIdle", 1.6f, loop: true)
            .Show(LessonContent, (0, true))
            .Curve(LessonContent, TrackProperty.Alpha, Ease.Linear, (0, 1))
            .Curve(LessonPanel, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.8f, 1.025f), (1.6f, 1))
            .Decorative();

    /// <summary>The lesson fades out and switches its content off.</summary>
    public static AnimationClip TipsTutorialDeparting() =>
        new AnimationClip("TipsTutorialDeparting", 0.4f)
            .Curve(LessonContent, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.4f, 0))
            .Curve(LessonPanel, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.4f, 0.8f))
            .Show(LessonContent, (0, true), (0.4f, false));

    /// <summary>
    /// The win panel's entrance: the stars land one after another, then the sparkles start.
    /// Which stars are shown is the result's business; this only moves them.
    /// </summary>
    public static AnimationClip WinArriving(string star1, string star2, string star3, string title) =>
        new AnimationClip("WinArriving", 1.3f)
            .Curve(title, TrackProperty.Scale, Ease.OutBack, (0, 0.3f), (0.35f, 1))
            .Curve(star1, TrackProperty.Scale, Ease.OutBack, (0, 0), (0.3f, 0), (0.55f, 1))
            .Curve(star2, TrackProperty.Scale, Ease.OutBack, (0, 0), (0.55f, 0), (0.8f, 1))
            .Curve(star3, TrackProperty.Scale, Ease.OutBack, (0, 0), (0.8f, 0), (1.05f, 1))
            .Event(1.1f, "WinSparkles");

    /// <summary>The loss panel's entrance: the title drops in and droops.</summary>
    public static AnimationClip LoseArriving(string title) =>
        new AnimationClip("LoseArriving", 0.9f)
            .Curve(title, TrackProperty.OffsetY, Ease.OutBounce, (0, 160), (0.6f, 0))
            .Curve(title, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.6f, 0), (0.75f, -4), (0.9f, -3));

    /// <summary>The time attack's "new best" ribbon, looping while the end menu is open.</summary>
    public const string NewBestPulse = "NewBestPulse";

    /// <summary>The "new best" ribbon stamps in, then beats gently.</summary>
    public static AnimationClip NewBestPulseClip() =>
        new AnimationClip(NewBestPulse, 1.2f, loop: true)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.6f, 1.08f), (1.2f, 1))
            .Decorative();

    /// <summary>The counter is the current panel again: its background is sharp.</summary>
    public static AnimationClip CounterOpen() =>
        new AnimationClip("Open", 0.3f).Curve(CounterBlur, TrackProperty.Alpha, Ease.OutQuad, (0, 1), (0.3f, 0));

    /// <summary>Another panel took over: the counter's background softens behind it.</summary>
    public static AnimationClip CounterClose() =>
        new AnimationClip("Close", 0.4f).Curve(CounterBlur, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.4f, 1));
}
