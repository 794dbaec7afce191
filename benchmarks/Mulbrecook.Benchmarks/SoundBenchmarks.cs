using BenchmarkDotNet.Attributes;
using Mulbrecook.Sound;

namespace Mulbrecook.Benchmarks;

/// <summary>Every sound effect and both music loops synthesised one after another on one thread (start-up spreads them over worker threads).</summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    /// <summary>The whole sound bank; returns the number of clips.</summary>
    [Benchmark]
    public int SynthesiseAll() => SoundSynthesis.CreateAll().Count;
}
