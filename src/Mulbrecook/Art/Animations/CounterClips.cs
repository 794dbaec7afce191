using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// States of the counter: food dropping onto the tray and lifting off it, the plate, the tray
/// sliding along the counter, the right/wrong badge, the hint arrows, the championship's refusal
/// shake and the pulsing submit bell.
/// </summary>
public static class CounterClips
{
    /// <summary>The badge's picture below the badge holder (its second child).</summary>
    public const string Badge = "Badge";

    /// <summary>The light behind the badge (the holder's first child).</summary>
    public const string BadgeGlow = "Glow";

    /// <summary>The resting state of the tray before it first comes in: off the counter on the left.</summary>
    public const string TrayAway = "TrayAway";

    /// <summary>The looping bob of a hint arrow.</summary>
    public const string HintBob = "HintArrowIdle";

    /// <summary>How far off the counter the tray waits, to the left or right.</summary>
    public const float TrayOffCounter = 1400;

    private static readonly Color WrongRed = new(1f, 0.35f, 0.3f);

    /// <summary>An item drops onto its place with a bounce.</summary>
    public static AnimationClip SlotArrival() =>
        new AnimationClip("IgredientArrival", 0.46f)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutBounce, (0, 90), (0.4f, 0))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.06f, 1))
            .Curve(string.Empty, TrackProperty.ScaleX, Ease.OutQuad, (0, 0.9f), (0.3f, 1.06f), (0.34f, 1.14f), (0.46f, 1))
            .Curve(string.Empty, TrackProperty.ScaleY, Ease.OutQuad, (0, 1), (0.3f, 1), (0.34f, 1.28f), (0.46f, 1));

    /// <summary>An item lifts off its place and fades (the championship's undo).</summary>
    public static AnimationClip SlotDeparting() =>
        new AnimationClip("IgredientDeparting", 0.15f)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (0.15f, 50))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 1), (0.15f, 0));

    /// <summary>The plate gives under the first item.</summary>
    public static AnimationClip PlateArrival() =>
        new AnimationClip("IgredientArrival", 0.35f)
            .Curve(string.Empty, TrackProperty.ScaleY, Ease.OutBack, (0, 1), (0.08f, 0.86f), (0.35f, 1))
            .Curve(string.Empty, TrackProperty.ScaleX, Ease.OutBack, (0, 1), (0.08f, 1.06f), (0.35f, 1));

    /// <summary>The plate wobbles as it is cleared for the next order.</summary>
    public static AnimationClip PlateDeparting() =>
        new AnimationClip("IgredientDeparting", 0.32f)
            .Curve(string.Empty, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.08f, -4), (0.16f, 3), (0.24f, -1.5f), (0.32f, 0))
            .Decorative();

    /// <summary>The tray waits off the counter, on the left.</summary>
    public static AnimationClip TrayAwayClip() =>
        new AnimationClip(TrayAway, 0.1f).Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, -TrayOffCounter));

    /// <summary>
    /// The tray slides in from the left and settles. Its very first pose is the resting one: the
    /// championship plays this state on a switched-off animator, and a start pose off the counter
    /// would strand the tray there; a playing animator moves on from it within the same frame.
    /// </summary>
    public static AnimationClip TrayArriving() =>
        new AnimationClip("TrayArriving", 0.45f)
            .Track(
                string.Empty,
                TrackProperty.OffsetX,
                new Keyframe(0, 0, Ease.Step),
                new Keyframe(0.005f, -TrayOffCounter, Ease.OutBack),
                new Keyframe(0.45f, 0))
            .Curve(string.Empty, TrackProperty.Scale, Ease.Linear, (0, 1));

    /// <summary>
    /// The served meal slides off to the right; the empty tray stays out of sight until the next
    /// order has been drawn (a second after the delivery), then comes back in from the left.
    /// </summary>
    public static AnimationClip TrayDeparting()
    {
        var clip = new AnimationClip("TrayDeparting", 1.05f)
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.InQuad, (0, 0), (0.4f, TrayOffCounter))
            .Curve(string.Empty, TrackProperty.Scale, Ease.OutQuad, (0, 1), (0.1f, 1.05f), (0.4f, 1));
        clip.Next = "TrayArriving";
        return clip;
    }

    /// <summary>The tick or cross pops up over the tray and fades.</summary>
    public static AnimationClip CorrectArrival() =>
        new AnimationClip("CorrectArrival", 0.85f)
            .Curve(Badge, TrackProperty.Scale, Ease.OutBack, (0, 0.2f), (0.22f, 1.1f), (0.32f, 1f))
            .Curve(Badge, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.06f, 1), (0.6f, 1), (0.85f, 0))
            .Curve(Badge, TrackProperty.OffsetY, Ease.OutQuad, (0, -20), (0.85f, 30))
            .Curve(BadgeGlow, TrackProperty.Scale, Ease.OutQuad, (0, 0.4f), (0.4f, 1.3f))
            .Curve(BadgeGlow, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.1f, 0.9f), (0.6f, 0));

    /// <summary>A hint arrow bobs over the button to tap.</summary>
    public static AnimationClip HintArrowIdle() =>
        new AnimationClip(HintBob, 0.8f, loop: true)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.InOutQuad, (0, 0), (0.4f, 18), (0.8f, 0))
            .Decorative();

    /// <summary>The championship refuses an ingredient: the slot shakes and flushes red.</summary>
    public static AnimationClip IngredientRefused() =>
        new AnimationClip("IngredientChampionshipWrongIdle", 0.5f)
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, 0), (0.06f, -12), (0.12f, 12), (0.18f, -10), (0.24f, 10), (0.3f, -5), (0.36f, 0))
            .Track(string.Empty, TrackProperty.Tint, Keyframe.Tint(0, Color.White), Keyframe.Tint(0.08f, WrongRed), Keyframe.Tint(0.5f, Color.White))
            .Decorative();

    /// <summary>The submit bell pulses to say the burger is closed and ready.</summary>
    public static AnimationClip SubmitPulsing() =>
        new AnimationClip("SubmitPulsing", 0.9f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.2f, 1.2f), (0.4f, 1), (0.6f, 1.15f), (0.9f, 1))
            .Curve(string.Empty, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -5), (0.4f, 0))
            .Decorative();
}
