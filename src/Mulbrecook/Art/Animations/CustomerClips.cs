using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// The customer figure's states, played on the animated holder that carries the figure. Moods
/// show one face: eyes, mouth, hands, smoke and sweat. The figure waits off-stage on the right
/// until the first customer walks in; each departure walks the customer off to the left and, once
/// the next look is on (the new order's customer is dressed a third of a second after the order,
/// which comes 0.3 s after an angry departure and 1 s after a served one), brings the next one in
/// from the right before the patience clock's first tick replays the calm state.
/// </summary>
public static class CustomerClips
{
    /// <summary>The state the figure rests in before the first customer: off-stage.</summary>
    public const string Away = "CharacterAway";

    /// <summary>Horizontal offset of the figure waiting off-stage on the right.</summary>
    public const float OffStageRight = 1300;

    /// <summary>Horizontal offset of a customer who has left on the left.</summary>
    public const float OffStageLeft = -1500;

    private static readonly string Figure = FigurePaths.Of(CharacterFigureLayout.Root);
    private static readonly string Torso = FigurePaths.Of("Torso");
    private static readonly string Head = FigurePaths.Of("head");
    private static readonly string ArmLeft = FigurePaths.Of("ArmLeft");
    private static readonly string ArmRight = FigurePaths.Of("ArmRight");
    private static readonly string ElbowLeft = FigurePaths.Of("ElbowLeft");
    private static readonly string ElbowRight = FigurePaths.Of("ElbowRight");
    private static readonly string LegLeft = FigurePaths.Of("legLeft");
    private static readonly string LegRight = FigurePaths.Of("legRight");
    private static readonly string BallLeft = FigurePaths.Of("EyeBallLeftNormal");
    private static readonly string BallRight = FigurePaths.Of("EyeBallRightNormal");
    private static readonly string LidLeft = FigurePaths.Of("EyeClosedLeft2Normal");
    private static readonly string LidRight = FigurePaths.Of("EyeClosedRight2Normal");

    private enum Mood
    {
        Calm,
        Nervous,
        Mad,
        Happy,
    }

    /// <summary>Every state of the figure.</summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return AwayClip();
        yield return Arriving();
        yield return Idle();
        yield return Nervous();
        yield return Mad();
        yield return HappyDeparting();
        yield return MadDeparting();
    }

    /// <summary>Off-stage on the right, calm.</summary>
    public static AnimationClip AwayClip()
    {
        var p = new PoseBuilder().Key(string.Empty, TrackProperty.OffsetX, 0, OffStageRight);
        Moods(p, true, (0, Mood.Calm));
        return Finish(p, Away, 0.1f, false);
    }

    /// <summary>The first customer walks in from the right and greets with a sound.</summary>
    public static AnimationClip Arriving()
    {
        var p = new PoseBuilder().Keys(string.Empty, TrackProperty.OffsetX, Ease.OutQuad, (0, OffStageRight), (0.9f, 0));
        Walk(p, 0, 0.9f, 3);
        Moods(p, true, (0, Mood.Calm));
        var clip = Finish(p, "CharacterIArriving", 0.95f, false);
        clip.Event(0, "CustomerArrivalSound");
        clip.Next = "CharacterIdle";
        return clip;
    }

    /// <summary>Calm: breathing, a glance and a blink; replayed each second of patience.</summary>
    public static AnimationClip Idle()
    {
        var p = new PoseBuilder()
            .Keys(Torso, TrackProperty.ScaleY, Ease.InOutQuad, (0, 1), (0.5f, 1.025f), (1, 1))
            .Keys(Head, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.5f, 1.5f), (1, 0))
            .Keys(ArmLeft, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.5f, -2), (1, 0))
            .Keys(ArmRight, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.5f, 2), (1, 0))
            .Show(LidLeft, 0, false).Show(LidLeft, 0.56f, true).Show(LidLeft, 0.64f, false)
            .Show(LidRight, 0, false).Show(LidRight, 0.56f, true).Show(LidRight, 0.64f, false);
        Moods(p, false, (0, Mood.Calm));
        return Finish(p, "CharacterIdle", 1f, true);
    }

    /// <summary>Nervous: a sad mouth, darting eyes, a fidget, a tapping foot and a drop of sweat.</summary>
    public static AnimationClip Nervous()
    {
        var p = new PoseBuilder()
            .Keys(Torso, TrackProperty.Rotation, Ease.InOutQuad, (0, -1.5f), (0.25f, 1.5f), (0.5f, -1.5f), (0.75f, 1.5f), (1, -1.5f))
            .Keys(BallLeft, TrackProperty.OffsetX, Ease.InOutQuad, (0, -7), (0.45f, -7), (0.55f, 7), (0.95f, 7), (1, -7))
            .Keys(BallRight, TrackProperty.OffsetX, Ease.InOutQuad, (0, -7), (0.45f, -7), (0.55f, 7), (0.95f, 7), (1, -7))
            .Keys(LegRight, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (0.12f, 14), (0.25f, 0), (0.5f, 0), (0.62f, 14), (0.75f, 0))
            .Keys(ArmLeft, TrackProperty.Rotation, Ease.InOutQuad, (0, 4), (0.5f, 8), (1, 4))
            .Keys(ElbowLeft, TrackProperty.Rotation, Ease.InOutQuad, (0, 20), (0.5f, 26), (1, 20))
            .Keys(FigurePaths.SweatPath, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (1, -34))
            .Keys(FigurePaths.SweatPath, TrackProperty.Alpha, Ease.Linear, (0, 0), (0.15f, 1), (0.8f, 1), (1, 0));
        Moods(p, true, (0, Mood.Nervous));
        return Finish(p, "CharacterNervous", 1f, true);
    }

    /// <summary>Mad: mad eyes and mouth, shaking fists, a shudder and smoke from the ears.</summary>
    public static AnimationClip Mad()
    {
        var p = new PoseBuilder()
            .Keys(string.Empty, TrackProperty.OffsetX, Ease.Linear, Shudder(0).Concat(Shudder(0.5f)).Append((1f, 0f)).ToArray())
            .Keys(Head, TrackProperty.Rotation, Ease.InOutQuad, (0, -3), (0.25f, 3), (0.5f, -3), (0.75f, 3), (1, -3));
        RaisedFists(p, 0, 1, 4);
        Moods(p, true, (0, Mood.Mad));
        return Finish(p, "CharacterMad", 1f, true);
    }

    /// <summary>Served: a happy hop and a wave, off to the left; then the next customer dashes in from the right.</summary>
    public static AnimationClip HappyDeparting()
    {
        const float leave = 0.3f, gone = 0.9f, back = 1.34f, end = 1.65f;
        var p = new PoseBuilder()
            .Key(string.Empty, TrackProperty.OffsetX, 0, 0)
            .Key(string.Empty, TrackProperty.OffsetX, leave, 0, Ease.InQuad)
            .Key(string.Empty, TrackProperty.OffsetX, gone, OffStageLeft, Ease.Step)
            .Key(string.Empty, TrackProperty.OffsetX, back, OffStageRight, Ease.OutQuad)
            .Key(string.Empty, TrackProperty.OffsetX, end, 0)
            .Keys(Figure, TrackProperty.OffsetY, Ease.OutQuad, (0, 0), (0.12f, 46), (0.26f, 0))
            .Keys(ArmRight, TrackProperty.Rotation, Ease.OutBack, (0, 0), (0.12f, 150), (gone, 150), (back, 0))
            .Keys(ElbowRight, TrackProperty.Rotation, Ease.InOutQuad, (0, 0), (0.12f, 20), (0.24f, -20), (0.36f, 20), (0.48f, -20), (0.6f, 20), (gone, 0));
        Walk(p, leave, gone, 2, swingArms: false);
        Walk(p, back, end, 1, swingArms: false);
        Moods(p, true, (0, Mood.Happy), (back, Mood.Calm));
        var clip = Finish(p, "CharacterHappyDeparting", end, false);
        clip.Event(back, "CustomerArrivalSound");
        clip.Next = "CharacterIdle";
        return clip;
    }

    /// <summary>Out of patience: a stamp, storming off to the left; then the next customer walks in from the right.</summary>
    public static AnimationClip MadDeparting()
    {
        const float leave = 0.2f, gone = 0.6f, back = 0.75f, end = 1.65f;
        var p = new PoseBuilder()
            .Keys(string.Empty, TrackProperty.OffsetX, Ease.Linear, Shudder(0).ToArray())
            .Key(string.Empty, TrackProperty.OffsetX, leave, 0, Ease.InQuad)
            .Key(string.Empty, TrackProperty.OffsetX, gone, OffStageLeft, Ease.Step)
            .Key(string.Empty, TrackProperty.OffsetX, back, OffStageRight, Ease.OutQuad)
            .Key(string.Empty, TrackProperty.OffsetX, end - 0.05f, 0)
            .Keys(Head, TrackProperty.Rotation, Ease.Linear, (0, -4), (0.1f, 4), (0.2f, 0));
        RaisedFists(p, 0, gone, 2);
        Walk(p, leave, gone, 2, swingArms: false);
        Walk(p, back, end - 0.05f, 3);
        Moods(p, true, (0, Mood.Mad), (back, Mood.Calm));
        var clip = Finish(p, "CharacterMadDeparting", end, false);
        clip.Event(back, "CustomerArrivalSound");
        clip.Next = "CharacterIdle";
        return clip;
    }

    // A quick side-to-side shudder starting at a time.
    private static IEnumerable<(float, float)> Shudder(float t) =>
        [(t, 0), (t + 0.04f, -9), (t + 0.08f, 9), (t + 0.12f, -7), (t + 0.16f, 7), (t + 0.2f, 0)];

    // Both fists up by the head, pumping a number of times between two times.
    private static void RaisedFists(PoseBuilder p, float from, float to, int pumps)
    {
        var step = (to - from) / (pumps * 2);
        for (var i = 0; i <= pumps * 2; i++)
        {
            var t = from + (i * step);
            var up = i % 2 == 1 ? 10f : 0f;
            p.Key(ArmLeft, TrackProperty.Rotation, t, -55 - up, Ease.InOutQuad);
            p.Key(ArmRight, TrackProperty.Rotation, t, 55 + up, Ease.InOutQuad);
        }
        p.Key(ElbowLeft, TrackProperty.Rotation, from, -105);
        p.Key(ElbowRight, TrackProperty.Rotation, from, 105);
        if (to < 1f)
        {
            p.Key(ArmLeft, TrackProperty.Rotation, to + 0.15f, 0);
            p.Key(ArmRight, TrackProperty.Rotation, to + 0.15f, 0);
            p.Key(ElbowLeft, TrackProperty.Rotation, to, -105);
            p.Key(ElbowRight, TrackProperty.Rotation, to, 105);
            p.Key(ElbowLeft, TrackProperty.Rotation, to + 0.15f, 0);
            p.Key(ElbowRight, TrackProperty.Rotation, to + 0.15f, 0);
        }
    }

    // A waddling walk: the body bobs, sways and lifts one leg then the other, the arms swinging
    // unless the clip moves them itself.
    private static void Walk(PoseBuilder p, float from, float to, int strides, bool swingArms = true)
    {
        var step = (to - from) / (strides * 2);
        for (var i = 0; i < strides * 2; i++)
        {
            var t = from + (i * step);
            var mid = t + (step / 2);
            var left = i % 2 == 0;
            var leg = left ? LegLeft : LegRight;
            p.Key(Figure, TrackProperty.OffsetY, t, 0, Ease.OutQuad).Key(Figure, TrackProperty.OffsetY, mid, 22, Ease.InQuad);
            p.Key(Torso, TrackProperty.Rotation, t, 0, Ease.InOutQuad).Key(Torso, TrackProperty.Rotation, mid, left ? 4 : -4, Ease.InOutQuad);
            p.Key(leg, TrackProperty.OffsetY, t, 0, Ease.OutQuad).Key(leg, TrackProperty.OffsetY, mid, 18, Ease.InQuad).Key(leg, TrackProperty.OffsetY, t + step, 0);
            if (swingArms)
            {
                p.Key(ArmLeft, TrackProperty.Rotation, mid, left ? -10 : 10, Ease.InOutQuad);
                p.Key(ArmRight, TrackProperty.Rotation, mid, left ? -10 : 10, Ease.InOutQuad);
            }
        }
        p.Key(Figure, TrackProperty.OffsetY, to, 0).Key(Torso, TrackProperty.Rotation, to, 0);
        if (swingArms)
        {
            p.Key(ArmLeft, TrackProperty.Rotation, to, 0).Key(ArmRight, TrackProperty.Rotation, to, 0);
        }
    }

    private static void Moods(PoseBuilder p, bool withLids, params (float Time, Mood Mood)[] moods)
    {
        foreach (var (t, m) in moods)
        {
            p.Show(FigurePaths.Of("EyesNormal"), t, m != Mood.Mad);
            p.Show(FigurePaths.Of("EyesMad"), t, m == Mood.Mad);
            p.Show(FigurePaths.Of("mouthNormal"), t, m == Mood.Calm);
            p.Show(FigurePaths.Of("mouthSad"), t, m == Mood.Nervous);
            p.Show(FigurePaths.Of("mouthMad"), t, m == Mood.Mad);
            p.Show(FigurePaths.Of("mouthHappy"), t, m == Mood.Happy);
            p.Show(FigurePaths.Of("handLeft"), t, m != Mood.Mad);
            p.Show(FigurePaths.Of("handRight"), t, m != Mood.Mad);
            p.Show(FigurePaths.Of("handLeft2"), t, m == Mood.Mad);
            p.Show(FigurePaths.Of("handRight2"), t, m == Mood.Mad);
            // The mad clips show the smoke's holder; the level clock hides and shows the smoke
            // itself (around a pause and at the end), so the two never fight over one switch.
            p.Show(FigurePaths.ParticlesPath, t, m == Mood.Mad);
            p.Show(FigurePaths.SweatPath, t, m == Mood.Nervous);
            if (withLids)
            {
                // Happy customers smile with their eyes shut.
                p.Show(LidLeft, t, m == Mood.Happy);
                p.Show(LidRight, t, m == Mood.Happy);
            }
        }
    }

    private static AnimationClip Finish(PoseBuilder p, string name, float duration, bool loop) =>
        p.Build(name, duration, loop, Rest());

    private static IEnumerable<(string, TrackProperty, float)> Rest() =>
    [
        (string.Empty, TrackProperty.OffsetX, 0),
        (string.Empty, TrackProperty.OffsetY, 0),
        (Figure, TrackProperty.OffsetY, 0),
        (Torso, TrackProperty.Rotation, 0),
        (Torso, TrackProperty.ScaleY, 1),
        (Head, TrackProperty.Rotation, 0),
        (ArmLeft, TrackProperty.Rotation, 0),
        (ArmRight, TrackProperty.Rotation, 0),
        (ElbowLeft, TrackProperty.Rotation, 0),
        (ElbowRight, TrackProperty.Rotation, 0),
        (LegLeft, TrackProperty.OffsetY, 0),
        (LegRight, TrackProperty.OffsetY, 0),
        (BallLeft, TrackProperty.OffsetX, 0),
        (BallRight, TrackProperty.OffsetX, 0),
        (FigurePaths.SweatPath, TrackProperty.OffsetY, 0),
        (FigurePaths.SweatPath, TrackProperty.Alpha, 0),
    ];
}
