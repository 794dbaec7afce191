/*
 * Pins down how frame time becomes game time, and how the clocks relate to it. The first test
 * drives GameTime directly; the next three go through a HeadlessHost, which is disposed at the end
 * of each test. The last one reads a RunningClock against real elapsed time.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Engine.Tests;

public sealed class TimeTests
{
    [Theory]
    [InlineData(0.016f, 1f, 0.016f, 0.016f)]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(0.25f, 1f, 0.1f, 0.1f)]
    [InlineData(5f, 1f, 0.1f, 0.1f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0.1f, 0.1f)]
    [InlineData(0.05f, 2f, 0.1f, 0.05f)]
    [InlineData(0.5f, 0.5f, 0.05f, 0.1f)]
    [InlineData(0.05f, 0f, 0f, 0.05f)]
    public void A_frame_advances_game_time_by_its_delta_clamped_to_a_tenth_then_scaled(float raw, float scale, float scaled, float unscaled)
    {
        // The clamp comes before the scale: raw 0.5 at scale 0.5 becomes 0.1, then 0.05, where
        // scaling first would give 0.1. Advancing twice shows that totals add up while the deltas
        // hold one frame.
        var time = new GameTime { TimeScale = scale };
        time.Advance(raw);
        time.Advance(raw);
        Assert.Equal(scaled, time.DeltaTime, 6);
        Assert.Equal(unscaled, time.UnscaledDeltaTime, 6);
        Assert.Equal(2 * scaled, time.Time, 6);
        Assert.Equal(2 * unscaled, time.UnscaledTime, 6);
        Assert.Equal(2, time.FrameCount);
    }

    [Fact]
    public void A_long_hitch_in_the_host_counts_as_a_tenth_of_a_second_of_game_time()
    {
        using var h = new HeadlessHost();
        h.Host.Step(3f);
        Assert.Equal(0.1, h.Host.Time.Time, 6);
        Assert.Equal(1, h.Host.Time.FrameCount);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void Running_headless_steps_whole_sixtieths_until_the_time_has_passed(float seconds, int frames)
    {
        using var h = new HeadlessHost();
        h.Run(seconds);
        Assert.Equal(frames, h.Host.Time.FrameCount);
        // A part frame is rounded up, so 0.01 s still takes one step; the tolerance absorbs
        // rounding in the summed frame times.
        Assert.True(h.Host.Time.Time >= seconds - 1e-5);
    }

    [Fact]
    public void The_headless_clock_moves_with_unscaled_game_time_unless_told_otherwise()
    {
        var start = new DateTime(2026, 3, 14, 23, 59, 59, DateTimeKind.Local);
        using var h = new HeadlessHost(start);
        // With scaled time stopped, only unscaled time can carry the clock over midnight from the
        // 14th to the 15th.
        h.Host.Time.TimeScale = 0;
        h.Run(1);
        Assert.Equal(start.AddSeconds(1), h.Clock.Now, TimeSpan.FromMilliseconds(5));
        Assert.Equal(15, h.Host.Clock.Now.Day);

        h.Clock.FollowsGameTime = false;
        var frozen = h.Clock.Now;
        h.Run(1);
        Assert.Equal(frozen, h.Clock.Now);
        h.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(frozen.AddDays(1), h.Host.Clock.Now);
    }

    [Fact]
    public void A_running_clock_starts_at_its_moment_and_runs_on()
    {
        var start = new DateTime(2030, 1, 1, 8, 0, 0, DateTimeKind.Local);
        var clock = new RunningClock(start);
        var first = clock.Now;
        // Real time has to pass here, or the second reading might equal the first.
        Thread.Sleep(20);
        Assert.Equal(start, clock.Start);
        Assert.True(first >= start);
        Assert.True(clock.Now > first);
    }
}
