using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// States of a tip's coin stack. A tip drops onto the counter, glints while it waits and, if
/// nobody takes it within a few seconds, asks to leave (the level ignores that while the tips
/// lesson is pending, so the lesson's tip stays). Collected coins jump towards the wallet and pay
/// on the way; a tip that leaves by itself pays nothing. Either way the tip removes itself at the end.
/// </summary>
public static class TipsClips
{
    /// <summary>The waiting state after the arrival.</summary>
    public const string Waiting = "TipsWaiting";

    /// <summary>Seconds a tip waits on the counter before it leaves.</summary>
    public const float WaitSeconds = 5f;

    /// <summary>Every state of the coin stack.</summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return Arriving();
        yield return WaitingClip();
        yield return Departing();
        yield return Collected();
        yield return CollectedShort();
    }

    /// <summary>The coins drop onto the counter with a bounce.</summary>
    public static AnimationClip Arriving()
    {
        var clip = new AnimationClip("TipsArriving", 0.5f)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutBounce, (0, 120), (0.5f, 0))
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, 0))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.1f, 1))
            .Curve(string.Empty, TrackProperty.Scale, Ease.OutBack, (0, 0.6f), (0.35f, 1));
        clip.Next = Waiting;
        return clip;
    }

    /// <summary>The coins glint now and then; after a few seconds they ask to leave.</summary>
    public static AnimationClip WaitingClip() =>
        new AnimationClip(Waiting, WaitSeconds)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (1.2f, 1), (1.4f, 1.08f), (1.6f, 1), (2.8f, 1), (3f, 1.08f), (3.2f, 1), (4.2f, 1), (4.35f, 1.1f), (4.5f, 1), (4.65f, 1.1f), (4.8f, 1))
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.Linear, (0, 0))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 1))
            .Event(WaitSeconds, "StartTipsDeparting")
            .Decorative();

    /// <summary>An uncollected tip shrinks and fades away.</summary>
    public static AnimationClip Departing() =>
        new AnimationClip("TipsDeparting", 0.6f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.6f, 0))
            .Curve(string.Empty, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.6f, 0.5f))
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.Linear, (0, 0), (0.6f, -12))
            .Event(0.6f, "CleanTipsAnimEvent");

    /// <summary>A big tip is taken: the coins leap up towards the wallet, paying on the way.</summary>
    public static AnimationClip Collected() => Collect("TipsCollected", 0.9f, 340);

    /// <summary>A small tip is taken: a shorter leap.</summary>
    public static AnimationClip CollectedShort() => Collect("TipsCollectedShort", 0.6f, 240);

    private static AnimationClip Collect(string name, float duration, float height) =>
        new AnimationClip(name, duration)
            .Curve(string.Empty, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (duration, height))
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.InQuad, (0, 0), (duration, height * 0.35f))
            .Curve(string.Empty, TrackProperty.Scale, Ease.OutBack, (0, 1), (duration * 0.3f, 1.35f), (duration, 0.5f))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 1), (duration * 0.6f, 1), (duration, 0))
            .Event(duration * 0.4f, "AddTips")
            .Event(duration, "CleanTipsAnimEvent");
}
