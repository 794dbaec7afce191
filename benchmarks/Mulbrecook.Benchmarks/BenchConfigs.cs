using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Mulbrecook.Benchmarks;

/// <summary>The two ways of running: the full default job, or a quick in-process one.</summary>
public static class BenchConfigs
{
    /// <summary>The configuration: allocations are always measured; results go under the project's bin folder.</summary>
    public static IConfig For(bool quick)
    {
        var config = DefaultConfig.Instance
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"))
            .WithOptions(ConfigOptions.JoinSummary);
        if (!quick)
        {
            return config;
        }
        // In process (no separate build), one launch, a few warm-ups and iterations.
        var job = Job.ShortRun
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithLaunchCount(1)
            .WithWarmupCount(3)
            .WithIterationCount(8)
            .WithId("Quick");
        return config.AddJob(job);
    }
}
