/*
 * Checks which clock the factory picks from the options: a manual one for headless runs with a
 * start time, a running one for windowed runs with it, and the system clock for a windowed run
 * without it.
 */
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Desktop.Tests.Hosting;

public sealed class HostFactoryTests
{
    private static readonly DateTime Then = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Local);

    [Fact]
    public void A_headless_clock_starts_at_now_and_moves_only_with_game_time()
    {
        var clock = Assert.IsType<ManualClock>(HostFactory.ClockFor(new DesktopOptions { Headless = true, Now = Then }));
        Assert.Equal(Then, clock.Now);
        Assert.True(clock.FollowsGameTime);
    }

    [Fact]
    public void A_windowed_clock_runs_on_from_now_or_is_the_wall_clock()
    {
        var running = Assert.IsType<RunningClock>(HostFactory.ClockFor(new DesktopOptions { Now = Then }));
        Assert.Equal(Then, running.Start);
        // Real time may pass before this read, so equality would be unreliable.
        Assert.True(running.Now >= Then);
        Assert.IsType<SystemClock>(HostFactory.ClockFor(new DesktopOptions()));
    }
}
