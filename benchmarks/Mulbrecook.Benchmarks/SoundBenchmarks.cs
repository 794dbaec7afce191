using BenchmarkDotNet.Attributes;
using Mulbrecook.Sound;

namespace Mulbrecook.Benchmarks;

/// <summary>Every sound effect and both music loops synthesised as the game's start-up does it, side by side on worker threads.</summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    /// <summary>The whole sound bank; returns the number of clips.</summary>
    [Benchmark]
    public int SynthesiseAll() => SoundBank.StartSynthesis().GetAwaiter().GetResult().Count;
}
