/*
 * Checks the bench summary on made-up figures, then measures the real test card headless for 300
 * frames.
 */
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Tests.Hosting;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel, which keeps them from disturbing one
/// another.
/// </summary>
[Collection(nameof(TestCardState))]
public sealed class FrameBenchTests
{
    [Fact]
    public void The_figures_are_the_median_the_99th_percentile_and_the_allocation_spread()
    {
        // Passed in falling order, so the figures cannot come from position alone.
        var times = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();
        var bytes = new long[100];
        bytes[7] = 1000;
        var r = FrameBench.Summarise(times, bytes);
        // The median of 1 to 100 is the 50th value, not the midpoint 50.5.
        Assert.Equal((100, 50.0, 99.0, 100.0), (r.Frames, r.MedianMs, r.P99Ms, r.MaxMs));
        // One 1000-byte frame in 100 averages 10 but leaves the median at 0.
        Assert.Equal((0L, 10.0, 1000L), (r.MedianBytes, r.MeanBytes, r.MaxBytes));
        Assert.Contains("median 50.000 ms, 99th percentile 99.000 ms", r.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_headless_test_card_allocates_nothing_per_frame_once_warm()
    {
        using var host = new GameHost(new HostOptions());
        TestCardScene.Register(host);
        host.Scenes.LoadNow(TestCardScene.Name);
        var r = FrameBench.Run(new HeadlessDriver(host), 300);
        Assert.NotNull(r);
        Assert.Equal(300, r.Frames);
        Assert.Equal(0, r.MaxBytes);
    }
}
