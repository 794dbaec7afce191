using BenchmarkDotNet.Attributes;
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Benchmarks;

/// <summary>Lookups of live objects by name and path in the busy level scene, as game code makes them every frame.</summary>
[MemoryDiagnoser]
public class FindBenchmarks
{
    private BotSession? _session;

    /// <summary>Plays into the busy level scene.</summary>
    [GlobalSetup]
    public void Setup()
    {
        using var quiet = new QuietConsole();
        _session = new BotSession(7);
        BenchStates.Prepare(_session.Host, BenchStates.Gameplay);
    }

    /// <summary>Ends the session.</summary>
    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    /// <summary>A controller by its name.</summary>
    [Benchmark]
    public SceneObject? ByName() => _session!.Host.Find("LevelGenerator");

    /// <summary>The tips layer by its full path from the canvas.</summary>
    [Benchmark]
    public SceneObject? ByLongPath() => _session!.Host.Find(PlayingBot.TipsPath);

    /// <summary>A short path matched at any depth.</summary>
    [Benchmark]
    public SceneObject? ByPartialPath() => _session!.Host.Find("CharacterHolder/AnimationHolder");

    /// <summary>A hidden pop-up: every live object is visited and nothing is found.</summary>
    [Benchmark]
    public SceneObject? HiddenMiss() => _session!.Host.Find("Canvas/PopUps/PopUpGoal");
}
