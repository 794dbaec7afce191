using BenchmarkDotNet.Running;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// Runs the benchmarks: every one unless BenchmarkDotNet's own <c>--filter</c> picks some;
/// <c>--quick</c> runs them in this process with few iterations (a few minutes for all);
/// <c>bare-window</c> runs the memory floor of <see cref="BareWindow"/> instead.
/// </summary>
public static class Program
{
    /// <summary>The entry point.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "bare-window")
        {
            return BareWindow.Run(args[1..]);
        }
        var quick = args.Contains("--quick");
        var rest = args.Where(a => a != "--quick").ToList();
        if (!rest.Contains("--filter"))
        {
            rest.AddRange(["--filter", "*"]);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run([.. rest], BenchConfigs.For(quick));
        return 0;
    }
}
