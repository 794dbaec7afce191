using BenchmarkDotNet.Attributes;
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Benchmarks;

/// <summary>One frame's advance of the busiest animators: the customer's figure in its mad loop and a tip's coin stack.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private BotSession? _session;
    private Animator? _customer;
    private Animator? _clock;

    /// <summary>Plays into the busy level scene.</summary>
    [GlobalSetup]
    public void Setup()
    {
        using var quiet = new QuietConsole();
        _session = new BotSession(7);
        BenchStates.Prepare(_session.Host, BenchStates.Gameplay);
        _customer = _session.Host.Require("CharacterHolder/AnimationHolder").GetComponent<Animator>();
        _clock = _session.Host.Require("ClockHolder").GetComponent<Animator>();
    }

    /// <summary>Ends the session.</summary>
    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    /// <summary>The customer's figure: some thirty tracks over the puppet's parts, looping.</summary>
    [Benchmark]
    public void CustomerMadLoop() => _customer!.Advance(1f / 60f);

    /// <summary>The clock's last-ten-seconds animation, played from its start over and over.</summary>
    [Benchmark]
    public void ClockLastSeconds()
    {
        var clock = _clock!;
        if (clock.Speed == 0 || clock.IsFinished)
        {
            clock.Speed = 1;
            clock.Play("ClockLastTenSecondsAndEnd");
        }
        clock.Advance(1f / 60f);
    }
}
