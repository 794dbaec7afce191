using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Tests.Bot;

/// <summary>
/// A campaign level played headless runs on the game's own clock from the loading scene to its
/// result, and the same seed plays the very same level every time. How fast it runs is a figure of
/// the benchmarks (<c>LevelBenchmarks</c>), not a test.
/// </summary>
public sealed class LevelReplayTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(1, 55)]
    [InlineData(3, 30)]
    public void A_headless_campaign_level_plays_from_start_to_result_the_same_every_time(int world, int level)
    {
        var first = Play(world, level);
        var again = Play(world, level);

        Assert.True(first.Run.Finished, "the level reached its result");
        Assert.True(first.GameSeconds > 60, $"the level lasted {first.GameSeconds} s of game time");
        Assert.Equal((first.Run.Score, first.Run.Orders, first.GameSeconds), (again.Run.Score, again.Run.Orders, again.GameSeconds));
    }

    private static (LevelRun Run, double GameSeconds) Play(int world, int level)
    {
        using var session = new BotSession((world * 1000) + level);
        session.Open("campaign", world, level);
        var run = new PlayingBot(session, BotProfile.Good).PlayToResult(1, world, level);
        return (run, session.Now);
    }
}
