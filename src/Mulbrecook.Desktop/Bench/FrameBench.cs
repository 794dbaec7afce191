using System.Diagnostics;
using Mulbrecook.Desktop.Hosting;

namespace Mulbrecook.Desktop.Bench;

/// <summary>Measures frames of whatever the driver runs: wall time and managed bytes allocated per frame, after a short warm-up.</summary>
public static class FrameBench
{
    /// <summary>Frames run before measuring, so that first-use painting and JIT are not counted.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>
    /// Runs the warm-up and <paramref name="frames"/> measured frames; null when the run ended early.
    /// <paramref name="marks"/>, read around every frame, tells what the most allocating frame did.
    /// </summary>
    public static BenchResult? Run(IFrameDriver driver, int frames, Func<FrameMarks>? marks = null)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            if (!driver.StepFrame())
            {
                return null;
            }
        }
        var times = new double[frames];
        var bytes = new long[frames];
        var most = -1L;
        string? mostAllocating = null;
        for (var i = 0; i < frames; i++)
        {
            var before = marks?.Invoke() ?? default;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            var running = driver.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (!running)
            {
                return null;
            }
            if (bytes[i] > most)
            {
                most = bytes[i];
                mostAllocating = marks == null ? null : $"frame {i + 1}: {FrameMarks.Between(before, marks())}";
            }
        }
        return Summarise(times, bytes) with { MostAllocating = mostAllocating };
    }

    /// <summary>The figures of measured frame times and allocations.</summary>
    public static BenchResult Summarise(double[] times, long[] bytes)
    {
        var sortedTimes = (double[])times.Clone();
        Array.Sort(sortedTimes);
        var sortedBytes = (long[])bytes.Clone();
        Array.Sort(sortedBytes);
        var mean = 0.0;
        foreach (var b in bytes)
        {
            mean += b;
        }
        return new BenchResult(
            times.Length,
            Percentile(sortedTimes, 0.5),
            Percentile(sortedTimes, 0.99),
            sortedTimes[^1],
            sortedBytes[sortedBytes.Length / 2],
            mean / Math.Max(1, bytes.Length),
            sortedBytes[^1]);
    }

    // Nearest rank: the smallest value with at least p of the values at or below it.
    private static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
