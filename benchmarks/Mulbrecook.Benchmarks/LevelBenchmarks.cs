using BenchmarkDotNet.Attributes;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// A whole campaign level played headless by the good player, from the loading scene to the result
/// (some 64 s of game time: the loading pause, the goal pop-up, 60 s of play and the result).
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    /// <summary>The level played (world 1).</summary>
    [Params(5, 55)]
    public int Level { get; set; }

    /// <summary>One level from start to result; returns its score.</summary>
    [Benchmark]
    public int PlayToResult()
    {
        using var quiet = new QuietConsole();
        return PlayingBot.PlayCampaign(1, Level, BotProfile.Good).Score;
    }
}
