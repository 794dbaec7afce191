using BenchmarkDotNet.Running;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// Runs the benchmarks: every one unless BenchmarkDotNet's own <c>--filter</c> picks some;
/// <c>--quick</c> runs them in this process with few iterations (a few minutes for all).
/// </summary>
public static class Program
{
    /// <summary>The entry point.</summary>
    public static void Main(string[] args)
    {
        var quick = args.Contains("--quick");
        var rest = args.Where(a => a != "--quick").ToList();
        if (!rest.Contains("--filter"))
        {
            rest.AddRange(["--filter", "*"]);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run([.. rest], BenchConfigs.For(quick));
    }
}
