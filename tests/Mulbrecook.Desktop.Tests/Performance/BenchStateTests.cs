/*
 * Drives the game in process through a BotSession to check the states that the frame benches
 * measure. BenchStates.Prepare must bring the session's host to a state first; the tests then run
 * frames through session.Headless and look at the bytes allocated, the values in the scene and
 * session.Errors. Some game state is static, such as LevelGenerator.score, so the class sits in a
 * collection whose classes xunit does not run in parallel.
 */
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Performance;

/// <summary>
/// The scenes the frame benchmarks measure are reached by playing the real game, stay as they were
/// left while frames run, and make no garbage frame after frame once warmed up.
/// </summary>
[Collection(nameof(GameClassStateCollection))]
public sealed class BenchStateTests(ITestOutputHelper output)
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(BenchStates.Gameplay, 7)]
    [InlineData(BenchStates.Gameplay, 12345)]
    [InlineData(BenchStates.MainMenu, 7)]
    [InlineData(BenchStates.LevelChooser, 7)]
    public void A_bench_state_runs_its_frames_without_allocating_once_warmed_up(string state, int seed)
    {
        using var session = new BotSession(seed);
        BenchStates.Prepare(session.Host, state);
        session.Headless.Step(WarmUpFrames);

        // Only the measured frames run inside the counted call. The total must be 0, so one small
        // allocation in 300 frames is enough to fail.
        var allocated = ThreadAllocations.WhileRunning(() => session.Headless.Step(MeasuredFrames));

        // Written before the asserts so that the figures are there when one fails, and after the
        // measuring so that counting the objects adds nothing to it.
        output.WriteLine($"{state}: {allocated} B over {MeasuredFrames} frames, {session.Host.CountLiveObjects()} live objects");
        Assert.Empty(session.Errors);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_gameplay_state_is_reached_through_play_and_holds_while_frames_run(int seed)
    {
        using var session = new BotSession(seed);
        BenchStates.Prepare(session.Host, BenchStates.Gameplay);
        var clock = session.Host.Require("LevelTimer").GetComponent<LevelTimer>()!;
        var secondsLeft = clock.counterTime;
        var score = LevelGenerator.score;

        // Far longer than a tip waits, the customer's patience lasts or the clock has left.
        session.Headless.Run(30);

        Assert.Null(GameplayBenchState.WhatIsMissing(session.Host));
        Assert.Equal(secondsLeft, clock.counterTime);
        // Without this, the comparison of scores below would also pass for a level where nothing
        // had been served, 0 against 0.
        Assert.True(score > 0, "orders were served on the way");
        Assert.Equal(score, LevelGenerator.score);
        Assert.Equal("CharacterMad", session.Host.Require("CharacterHolder/AnimationHolder").GetComponent<Engine.Animation.Animator>()!.CurrentState);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void An_unknown_state_is_refused_with_the_known_names()
    {
        using var session = new BotSession(1);
        var e = Assert.Throws<ArgumentException>(() => BenchStates.Prepare(session.Host, "credits"));
        Assert.Contains("gameplay, main-menu, level-chooser", e.Message);
    }
}
