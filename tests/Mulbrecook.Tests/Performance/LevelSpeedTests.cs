using System.Diagnostics;
using Mulbrecook.Gameplay.Bot;
using Xunit.Abstractions;

namespace Mulbrecook.Tests.Performance;

/// <summary>
/// A campaign level runs headless far faster than it plays: the goal is a thousand times real time
/// (a 60 s level in under 60 ms); the bound here is lower, so a busy machine does not fail it. The
/// same seed plays the same level every time, so the runs compared are the same work.
/// </summary>
public sealed class LevelSpeedTests(ITestOutputHelper output)
{
#if DEBUG
    // Unoptimised code runs a few times slower; the goal is for the built game.
    private const double LeastTimesRealTime = 100;
#else
    private const double LeastTimesRealTime = 300;
#endif
    private const double GoalTimesRealTime = 1000;
    private const int MostRuns = 10;
    private static readonly TimeSpan CompilerPause = TimeSpan.FromMilliseconds(150);

    [Theory]
    [InlineData(1, 5)]
    [InlineData(1, 55)]
    [InlineData(3, 30)]
    public void A_headless_campaign_level_from_start_to_result_runs_hundreds_of_times_faster_than_real_time(int world, int level)
    {
        // The first levels of a process run code not yet fully compiled: the runtime optimises
        // what runs often once no new code has been compiled for a moment, which a pause between
        // runs gives it. The fastest of some runs is also the one least disturbed by whatever
        // else the machine does. Every run plays the very same level.
        var (run, gameSeconds, wall) = Play(world, level);
        for (var i = 1; i < MostRuns && gameSeconds / wall.TotalSeconds < GoalTimesRealTime; i++)
        {
            Thread.Sleep(CompilerPause);
            var again = Play(world, level);
            Assert.Equal(run.Score, again.Run.Score);
            if (again.Wall < wall)
            {
                wall = again.Wall;
            }
        }

        var times = gameSeconds / wall.TotalSeconds;
        output.WriteLine($"world {world} level {level}: {gameSeconds:0.0} s of game time in {wall.TotalMilliseconds:0.0} ms of wall time, {times:0} x real time ({run.Orders} orders, score {run.Score})");
        Assert.True(run.Finished, "the level reached its result");
        Assert.True(gameSeconds > 60, $"the level lasted {gameSeconds} s of game time");
        Assert.True(times >= LeastTimesRealTime, $"{times:0} x real time");
    }

    private static (LevelRun Run, double GameSeconds, TimeSpan Wall) Play(int world, int level)
    {
        using var session = new BotSession((world * 1000) + level);
        var started = Stopwatch.GetTimestamp();
        session.Open("campaign", world, level);
        var run = new PlayingBot(session, BotProfile.Good).PlayToResult(1, world, level);
        var wall = Stopwatch.GetElapsedTime(started);
        return (run, session.Now, wall);
    }
}
