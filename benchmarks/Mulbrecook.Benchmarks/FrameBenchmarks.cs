using BenchmarkDotNet.Attributes;
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Benchmarks;

/// <summary>One headless frame of the game (starts, updates, routines, animators, particles) in each bench state, and the draw list of that state.</summary>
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

    /// <summary>One 1/60 s frame (headless: no draw list is needed, none is built).</summary>
    [Benchmark]
    public void Frame() => _session!.Step();

    /// <summary>The draw list built from the scene, as a windowed frame does before drawing (and again when there is input to find).</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        var host = _session!.Host;
        host.DrawList.Build(host.LoadedScenes());
        return host.DrawList.Items.Length;
    }
}
