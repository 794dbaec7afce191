using System.Diagnostics;
using Mulbrecook.Desktop.Hosting;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// The engine's frames and the bare baseline's, measured in alternating blocks, so that whatever
/// else the machine does in the meantime weighs on both alike.
/// </summary>
public static class InterleavedComparison
{
    /// <summary>Frames of one side measured before the other side's turn.</summary>
    public const int BlockFrames = 50;

    /// <summary>Warms the baseline up, then measures <paramref name="frames"/> frames of each side; null when the window was closed.</summary>
    public static (BenchResult Engine, BenchResult Bare)? Run(IFrameDriver engine, BareBaseline bare, int frames)
    {
        for (var i = 0; i < FrameBench.WarmUpFrames; i++)
        {
            bare.DrawFrame();
        }
        var engineTimes = new double[frames];
        var engineBytes = new long[frames];
        var bareTimes = new double[frames];
        var bareBytes = new long[frames];
        for (var start = 0; start < frames; start += BlockFrames)
        {
            var end = Math.Min(frames, start + BlockFrames);
            for (var i = start; i < end; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var began = Stopwatch.GetTimestamp();
                var running = engine.StepFrame();
                engineTimes[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                engineBytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (!running)
                {
                    return null;
                }
            }
            for (var i = start; i < end; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var began = Stopwatch.GetTimestamp();
                bare.DrawFrame();
                bareTimes[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                bareBytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }
        return (FrameBench.Summarise(engineTimes, engineBytes), FrameBench.Summarise(bareTimes, bareBytes));
    }
}
