using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// States of the header and the clocks: the level clock at rest and in its last ten seconds, the
/// floating time bonus, the ice of a time freeze, the goal reached, the refusal for want of coins
/// and the patience bar's happy-time glow. None of them touches what the clocks' code sets (the
/// fill, its colour, the texts), so code and animation never fight.
/// </summary>
public static class ClockClips
{
    /// <summary>The clock's animated body below "ClockHolder".</summary>
    public const string ClockBody = "AnimationHolder";

    /// <summary>The clock's frame picture, tinted as time runs out.</summary>
    public const string ClockFrame = "AnimationHolder/Frame";

    /// <summary>The smoke's holder of the clock; the level's code hides the smoke itself.</summary>
    public const string ClockSmokeHolder = "AnimationHolder/SmokeHolder";

    /// <summary>The bonus label below "AddTimeSecHolder".</summary>
    public const string BonusLabel = "+10";

    /// <summary>The ice picture below each ice holder.</summary>
    public const string Ice = "Ice";

    /// <summary>The light behind the goal display.</summary>
    public const string GoalGlow = "Glow";

    /// <summary>The sparkle of the patience bar during happy time.</summary>
    public const string HappyGlow = "HappyGlow";

    private static readonly Color Warning = new(1f, 0.3f, 0.25f);
    private static readonly Color Refused = new(1f, 0.35f, 0.3f);

    /// <summary>The clock at rest: a slow, calm breathing.</summary>
    public static AnimationClip ClockIdle() =>
        new AnimationClip("ClockIdle", 2f, loop: true)
            .Curve(ClockBody, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (1, 1.02f), (2, 1))
            .Curve(ClockBody, TrackProperty.Rotation, Ease.Linear, (0, 0))
            .Track(ClockFrame, TrackProperty.Tint, Keyframe.Tint(0, Color.White))
            .Show(ClockSmokeHolder, (0, false))
            .Decorative();

    /// <summary>
    /// The last ten seconds: a red beat every second, growing stronger, with smoke in the last
    /// three; at the end of the ten seconds the counter's buttons are switched off.
    /// </summary>
    public static AnimationClip ClockLastTenSecondsAndEnd()
    {
        var scale = new List<Keyframe>();
        var turn = new List<Keyframe>();
        var tint = new List<Keyframe>();
        for (var s = 0; s < 10; s++)
        {
            var strength = 1f + (s / 9f);
            scale.Add(new Keyframe(s, 1, Ease.OutQuad));
            scale.Add(new Keyframe(s + 0.12f, 1 + (0.08f * strength), Ease.InOutQuad));
            scale.Add(new Keyframe(s + 0.45f, 1, Ease.Linear));
            turn.Add(new Keyframe(s, 0, Ease.Linear));
            turn.Add(new Keyframe(s + 0.06f, -3 * strength, Ease.Linear));
            turn.Add(new Keyframe(s + 0.12f, 3 * strength, Ease.Linear));
            turn.Add(new Keyframe(s + 0.18f, 0, Ease.Linear));
            tint.Add(Keyframe.Tint(s, Warning, Ease.InQuad));
            tint.Add(Keyframe.Tint(s + 0.6f, Color.White.Lerp(Warning, 0.35f)));
        }
        scale.Add(new Keyframe(10, 1));
        turn.Add(new Keyframe(10, 0));
        tint.Add(Keyframe.Tint(10, Warning));
        return new AnimationClip("ClockLastTenSecondsAndEnd", 10f)
            .Track(ClockBody, TrackProperty.Scale, [.. scale])
            .Track(ClockBody, TrackProperty.Rotation, [.. turn])
            .Track(ClockFrame, TrackProperty.Tint, [.. tint])
            .Show(ClockSmokeHolder, (0, false), (7, true))
            .Event(10f, "TimeUpDisableInteraction")
            .Decorative();
    }

    /// <summary>The bonus label pops, floats up over the clock and fades.</summary>
    public static AnimationClip AddTime() =>
        new AnimationClip("AddTime", 1.3f)
            .Curve(BonusLabel, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (1.3f, 110))
            .Curve(BonusLabel, TrackProperty.Scale, Ease.OutBack, (0, 0.4f), (0.25f, 1.2f), (0.45f, 1))
            .Curve(BonusLabel, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.08f, 1), (0.85f, 1), (1.3f, 0));

    /// <summary>Ice grows over a clock (or over the whole counter) when time freezes.</summary>
    public static AnimationClip IceArriving() =>
        new AnimationClip("IceArriving", 0.5f)
            .Curve(Ice, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.35f, 0.9f))
            .Curve(Ice, TrackProperty.Scale, Ease.OutBack, (0, 1.25f), (0.5f, 1));

    /// <summary>The ice cracks and melts away.</summary>
    public static AnimationClip IceDeparting() =>
        new AnimationClip("IceDeparting", 0.6f)
            .Curve(Ice, TrackProperty.Alpha, Ease.InQuad, (0, 0.9f), (0.6f, 0))
            .Curve(Ice, TrackProperty.Scale, Ease.Linear, (0, 1), (0.1f, 1.04f), (0.2f, 0.98f), (0.6f, 1.08f))
            .Curve(Ice, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.6f, -30));

    /// <summary>The goal display throbs twice with light behind it.</summary>
    public static AnimationClip GoalReach() =>
        new AnimationClip("GoalReach", 1.2f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.2f, 1.3f), (0.45f, 1), (0.65f, 1.22f), (0.9f, 1))
            .Curve(string.Empty, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.15f, -5), (0.3f, 5), (0.45f, 0))
            .Curve(GoalGlow, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.15f, 1), (0.9f, 0.8f), (1.2f, 0))
            .Curve(GoalGlow, TrackProperty.Scale, Ease.OutQuad, (0, 0.5f), (1.2f, 1.4f))
            .Decorative();

    /// <summary>A coin display refuses a purchase: it shakes and flushes red.</summary>
    public static AnimationClip NotEnoughCoins() =>
        new AnimationClip("NotEnoughCoins", 0.6f)
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, 0), (0.06f, -16), (0.12f, 16), (0.18f, -12), (0.24f, 12), (0.3f, -6), (0.36f, 6), (0.42f, 0))
            .Track(string.Empty, TrackProperty.Tint, Keyframe.Tint(0, Color.White), Keyframe.Tint(0.06f, Refused), Keyframe.Tint(0.6f, Color.White))
            .Decorative();

    /// <summary>Happy time is on: the patience bar swells and sparkles.</summary>
    public static AnimationClip CustomerTimerIdle() =>
        new AnimationClip("CustomerTimerIdle", 1.4f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.25f, 1.15f), (0.5f, 1), (0.75f, 1.1f), (1, 1))
            .Curve(HappyGlow, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.2f, 1), (1.1f, 1), (1.4f, 0))
            .Curve(HappyGlow, TrackProperty.Scale, Ease.OutQuad, (0, 0.6f), (1.4f, 1.3f))
            .Decorative();
}
