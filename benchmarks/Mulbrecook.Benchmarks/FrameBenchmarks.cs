using BenchmarkDotNet.Attributes;
using Mulbrecook.Bench;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Benchmarks;

/// <summary>One headless frame of the game (input, starts, updates, routines, animators, particles, the draw list twice) in each bench state.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private BotSession? _session;

    /// <summary>The bench state stepped.</summary>
    [Params(BenchStates.Gameplay, BenchStates.MainMenu, BenchStates.LevelChooser)]
    public string State { get; set; } = BenchStates.Gameplay;

    /// <summary>Plays into the state and warms it up.</summary>
    [GlobalSetup]
    public void Setup()
    {
        using var quiet = new QuietConsole();
        _session = new BotSession(7);
        BenchStates.Prepare(_session.Host, State);
        _session.Headless.Step(120);
    }

    /// <summary>Ends the session.</summary>
    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    /// <summary>One 1/60 s frame.</summary>
    [Benchmark]
    public void Frame() => _session!.Step();
}
