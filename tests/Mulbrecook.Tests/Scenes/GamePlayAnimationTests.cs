/*
 * Reads animation clips as plain data, without opening a scene: the clip factories build them, and
 * the tests look at their events, tracks, durations and the name of the clip that follows. Clip
 * finds one by name among the clips it gathers, and Shown tells whether a part is switched on at a
 * given time. A clip named in a test must be gathered there exactly once, or Single throws before
 * any assertion runs.
 */
using Mulbrecook.Art.Animations;
using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Tests.Scenes;

/// <summary>The level's clips carry their hooks in order and keep their timing promises to the level's code.</summary>
public sealed class GamePlayAnimationTests
{
    public static TheoryData<string, string[]> Hooks() => new()
    {
        { "CharacterIArriving", ["CustomerArrivalSound"] },
        { "CharacterHappyDeparting", ["CustomerArrivalSound"] },
        { "CharacterMadDeparting", ["CustomerArrivalSound"] },
        { "TipsWaiting", ["StartTipsDeparting"] },
        { "TipsDeparting", ["CleanTipsAnimEvent"] },
        { "TipsCollected", ["AddTips", "CleanTipsAnimEvent"] },
        { "TipsCollectedShort", ["AddTips", "CleanTipsAnimEvent"] },
        { "ClockLastTenSecondsAndEnd", ["TimeUpDisableInteraction"] },
        { "LoadingGameplayArriving", ["LoadAdequateScene"] },
        { "LoadingGameplayDeparting", ["TurnOfLoading"] },
        { "WaitingForJudgesDeparting", ["ChampionshipLeaderboard"] },
        { "WinArriving", ["WinSparkles"] },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_clip_calls_its_hooks_in_order_the_last_one_at_its_end(string clip, string[] hooks)
    {
        var c = Clip(clip);
        // Both the names and their order count: TipsCollected must call AddTips before
        // CleanTipsAnimEvent, and an extra hook fails too.
        Assert.Equal(hooks, c.Events.Select(e => e.Method));
        // Only these clips must fire their last hook at their very end, to three decimals; for the
        // others, such as TipsWaiting and WinArriving, just the list of hooks is checked.
        if (clip is "TipsDeparting" or "TipsCollected" or "TipsCollectedShort" or "LoadingGameplayArriving" or "LoadingGameplayDeparting" or "WaitingForJudgesDeparting" or "ClockLastTenSecondsAndEnd")
        {
            Assert.Equal(c.Duration, c.Events[^1].Time, 3);
        }
    }

    [Fact]
    public void A_tip_that_leaves_by_itself_pays_nothing_and_waits_its_seconds_first()
    {
        Assert.DoesNotContain(TipsClips.Departing().Events, e => e.Method == "AddTips");
        var waiting = TipsClips.WaitingClip();
        // Single also demands that the waiting clip has no second hook, so StartTipsDeparting is
        // all that ends the wait.
        Assert.Equal(TipsClips.WaitSeconds, waiting.Events.Single().Time, 3);
        Assert.Equal(TipsClips.Waiting, TipsClips.Arriving().Next);
    }

    // The patience clock's first tick replays the calm state 1.7 s after a served or angry
    // departure; the next look goes on 1.33 s after a served one and 0.63 s after an angry one.
    [Theory]
    [InlineData("CharacterHappyDeparting", 1.33f)]
    [InlineData("CharacterMadDeparting", 0.63f)]
    public void The_next_customer_is_dressed_off_stage_and_stands_at_the_counter_before_the_first_tick(string clip, float dressedAt)
    {
        var c = Clip(clip);
        // An empty path means the animated object itself, so this is the walk of the whole
        // customer and not the movement of a body part.
        var walk = c.Tracks.Single(t => t.Path.Length == 0 && t.Property == TrackProperty.OffsetX);
        Assert.True(MathF.Abs(walk.EvaluateFloat(dressedAt)) >= CustomerClips.OffStageRight, $"on stage at {dressedAt} s");
        // One frame at 60 per second is about 0.017 s, so a served customer is sampled again at
        // about 1.347 s and must still be at least 900 away.
        Assert.True(MathF.Abs(walk.EvaluateFloat(dressedAt + (1 / 60f))) >= 900, "still coming on stage a frame later");
        // Ending by 1.68 s leaves 0.02 s before the tick at 1.7 s, a little more than one such
        // frame.
        Assert.True(c.Duration <= 1.68f, "still walking at the first tick");
        Assert.Equal(0, walk.EvaluateFloat(c.Duration), 1);
        Assert.Equal("CharacterIdle", c.Next);
    }

    [Fact]
    public void The_first_customer_arrives_within_the_second_before_the_first_tick()
    {
        var c = CustomerClips.Arriving();
        Assert.True(c.Duration <= 1f);
        Assert.Equal(CustomerClips.OffStageRight, c.Tracks.Single(t => t.Path.Length == 0 && t.Property == TrackProperty.OffsetX).EvaluateFloat(0));
        Assert.Equal(CustomerClips.OffStageRight, CustomerClips.AwayClip().Tracks.Single(t => t.Path.Length == 0 && t.Property == TrackProperty.OffsetX).EvaluateFloat(0));
    }

    public static TheoryData<string> CustomerStates() => [.. CustomerClips.All().Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(CustomerStates))]
    public void A_customer_shows_exactly_one_mouth_and_one_pair_of_eyes_throughout(string clip)
    {
        var c = Clip(clip);
        string[] mouths = ["mouthNormal", "mouthSad", "mouthMad", "mouthHappy"];
        string[] eyes = ["EyesNormal", "EyesMad"];
        for (var t = 0f; t <= c.Duration; t += 0.05f)
        {
            Assert.Equal(1, mouths.Count(m => Shown(c, FigurePaths.Of(m), t)));
            Assert.Equal(1, eyes.Count(m => Shown(c, FigurePaths.Of(m), t)));
        }
    }

    [Fact]
    public void Only_a_mad_customer_smokes_and_only_a_nervous_one_sweats()
    {
        foreach (var c in CustomerClips.All())
        {
            for (var t = 0f; t <= c.Duration; t += 0.05f)
            {
                // The samples are 0.05 s apart, so 0.70 s still counts as mad and 0.75 s does not.
                // The limit sits just under 0.75 because the added-up float may land slightly to
                // either side of it.
                var mad = c.Name == "CharacterMad" || (c.Name == "CharacterMadDeparting" && t < 0.749f);
                Assert.True(mad == Shown(c, FigurePaths.ParticlesPath, t), $"{c.Name} at {t} s");
                Assert.True((c.Name == "CharacterNervous") == Shown(c, FigurePaths.SweatPath, t), $"{c.Name} at {t} s");
                Assert.True(mad == Shown(c, FigurePaths.Of("EyesMad"), t), $"{c.Name} at {t} s");
            }
        }
    }

    [Fact]
    public void The_served_tray_stays_away_until_the_next_order_is_drawn_then_comes_back()
    {
        var departing = CounterClips.TrayDeparting();
        var x = departing.Tracks.Single(t => t.Property == TrackProperty.OffsetX);
        Assert.True(x.EvaluateFloat(1.0f) >= CounterClips.TrayOffCounter);
        Assert.True(departing.Duration > 1.0f);
        Assert.Equal("TrayArriving", departing.Next);
        Assert.Equal(0, CounterClips.TrayArriving().Tracks.Single(t => t.Property == TrackProperty.OffsetX).EvaluateFloat(0.45f), 1);
    }

    /// <summary>
    /// Active is stored as a number, and 0.5 or more means shown. Single throws when the clip has
    /// no such track for the path, so each customer clip must state the visibility of the mouths,
    /// eyes, smoke and sweat itself.
    /// </summary>
    private static bool Shown(AnimationClip clip, string path, float t) =>
        clip.Tracks.Single(k => k.Path == path && k.Property == TrackProperty.Active).Held(t).Value >= 0.5f;

    /// <summary>
    /// The four letters only fill the arguments of WinArriving; the test that asks for this clip
    /// reads nothing but its hooks.
    /// </summary>
    private static AnimationClip Clip(string name) =>
        CustomerClips.All().Concat(TipsClips.All())
            .Append(ClockClips.ClockLastTenSecondsAndEnd())
            .Append(OverlayClips.LoadingGameplayArriving()).Append(OverlayClips.LoadingGameplayDeparting())
            .Append(ChampionshipClips.WaitingForJudgesDeparting())
            .Append(OverlayClips.WinArriving("a", "b", "c", "d"))
            .Single(c => c.Name == name);
}
