/*
 * Checks the championship cooldown as the menu shows it: the label's format, the lock on the
 * button, the ticking, and the changes made by adding time or speeding up. A harness is opened on
 * a save that holds the seconds left and the moment they refer to, and the menu works out the
 * remainder from the harness's current time. Two clocks are involved: h.Now is the wall clock and
 * is set by hand, while h.Headless.Run advances the scene and its ticks. The helpers Timer(h),
 * Shown, IsLocked, SavedSeconds and SavedMoment come from the test kit, whereas Timer.counterTime
 * is a static count shared by the whole class.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.LevelFlow;
using Mulbrecook.Tests.Ads;
using static Mulbrecook.Tests.LevelFlow.TimerTestKit;
using Timer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.LevelFlow;

public class TimerCooldownTests
{
    private static readonly DateTime Noon = AdsHarness.Noon;

    [Theory]
    [InlineData(7200f, "02:00:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599f, "00:59:59")]
    [InlineData(3659f, "01:00:59")]
    [InlineData(4210.9f, "01:10:10")]
    [InlineData(600.5f, "00:10:00")]
    [InlineData(61f, "00:01:01")]
    [InlineData(9f, "00:00:09")]
    public void The_label_reads_hours_minutes_and_seconds(float secondsLeft, string expected)
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, Noon));
        // Overwrites the count the menu loaded, so the format is tested without waiting. 4210.9 is
        // one hour, ten minutes and 10.9 seconds; the fraction is dropped, not rounded.
        Timer.counterTime = secondsLeft;

        Timer(h).SetTimerText();

        Assert.Equal(expected, Shown(h));
        Assert.True(IsLocked(h));
    }

    [Fact]
    public void Less_than_a_second_left_reads_zero_and_unlocks_the_button()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, Noon));
        Assert.True(IsLocked(h));
        // Drops to zero whole seconds, and that is what opens the button; one full second would
        // keep it locked.
        Timer.counterTime = 0.9f;

        Timer(h).SetTimerText();

        Assert.Equal("00:00:00", Shown(h));
        Assert.False(IsLocked(h));
    }

    [Fact]
    public void Ten_minutes_after_a_championship_the_menu_shows_1_50_00_and_counts_down()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, Noon), now: Noon.AddMinutes(10));

        Assert.Equal("01:50:00", Shown(h));
        Assert.True(IsLocked(h));
        Assert.Equal(0, h.Backend.Saved["ChefPlayed"].IntValue);
        // 7200 less the 600 s that have passed. This start value is also the ceiling for adding
        // time.
        Assert.Equal(6600f, Timer(h).counterTimeStart);

        // The extra 0.05 s carries the run safely past one tick, and the next two seconds bring
        // exactly two more.
        h.Headless.Run(1.05f);
        Assert.Equal("01:49:59", Shown(h));
        h.Headless.Run(2f);
        Assert.Equal("01:49:57", Shown(h));
    }

    [Fact]
    public void The_count_reaching_zero_unlocks_the_button_and_saves()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(2, Noon));
        Assert.Equal("00:00:02", Shown(h));

        h.Headless.Run(1.05f);
        Assert.Equal("00:00:01", Shown(h));
        Assert.True(IsLocked(h));
        // Read just before the last tick, so the higher count afterwards belongs to the unlocking.
        var saves = h.Backend.SaveCount;

        h.Headless.Run(1f);
        Assert.Equal("00:00:00", Shown(h));
        Assert.False(IsLocked(h));
        Assert.True(h.Backend.SaveCount > saves);
    }

    [Fact]
    public void A_cooldown_that_ran_out_while_the_game_was_closed_unlocks_without_a_count()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, Noon), now: Noon.AddSeconds(7300));

        Assert.False(IsLocked(h));
        // No count was started, so the label is never written and stays empty instead of reading
        // zero.
        Assert.Equal(string.Empty, Shown(h));
        Assert.Equal(1, h.Backend.Saved["ChefPlayed"].IntValue);
    }

    [Fact]
    public void Hiding_the_menu_stops_the_count_and_showing_it_again_catches_up_with_the_clock()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(3000, Noon));
        var chooser = h.Host.Require("Canvas/Menus/WorldChooserMenu");
        Assert.Equal("00:50:00", Shown(h));

        chooser.SetActive(false);
        // The wall clock moves 100 s while the hidden menu runs for 3 s of scene time. On showing,
        // 3000 - 100 gives 2900 s, or 48:20, so the wall clock decides and not the ticks.
        h.Now = Noon.AddSeconds(100);
        h.Headless.Run(3f);
        Assert.Equal("00:50:00", Shown(h));

        chooser.SetActive(true);
        Assert.Equal("00:48:20", Shown(h));
        h.Headless.Run(1.05f);
        Assert.Equal("00:48:19", Shown(h));
    }

    [Fact]
    public void A_moment_that_cannot_be_read_keeps_the_seconds_left_instead_of_locking_for_good()
    {
        var backend = AdsHarness.SaveWithCooldown(3000, Noon);
        // Replaces the saved moment with text the reader rejects. Five hours would have used up
        // 3000 s many times over, so a label of 50:00 shows the elapsed time was left out.
        backend.Seed("VremeQuit", PreferenceValue.Of("14/03/2026 12:00:00"));

        using var h = new AdsHarness(backend: backend, now: Noon.AddHours(5));

        Assert.Equal("00:50:00", Shown(h));
        Assert.Contains(h.Headless.Log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
        h.Headless.Run(1.05f);
        Assert.Equal("00:49:59", Shown(h));
    }

    [Fact]
    public void Adding_time_stops_at_the_start_value_and_the_save_follows()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(3000, Noon), now: Noon.AddSeconds(1000));
        var timer = Timer(h);

        // The menu opened with 3000 - 1000 = 2000 s, and taking off 600 leaves 1400.
        timer.AddOrRemoveTime(-600);
        Assert.Equal("00:23:20", Shown(h));
        Assert.Equal(1400f, SavedSeconds(h));
        Assert.Equal(h.Now, SavedMoment(h));

        // 1400 + 5000 is cut back to 2000, the value at opening, not to the 3000 first saved.
        timer.AddOrRemoveTime(5000);
        Assert.Equal("00:33:20", Shown(h));
        Assert.Equal(2000f, SavedSeconds(h));
    }

    /// <summary>
    /// 1800 s come off. 1801 leaves one second and returns true, still locked; 1800 or less ends at
    /// zero, never below, and returns false with the championship open.
    /// </summary>
    [Theory]
    [InlineData(7000f, true, 5200f)]
    [InlineData(1801f, true, 1f)]
    [InlineData(1800f, false, 0f)]
    [InlineData(300f, false, 0f)]
    public void The_speed_up_takes_half_an_hour_off_or_opens_the_championship(float left, bool shortened, float expected)
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(left, Noon));

        var result = Timer.SpeedUpCooldown(h.Host);

        Assert.Equal(shortened, result);
        Assert.Equal(expected, Timer.counterTime);
        Assert.Equal(expected, SavedSeconds(h));
        // Seconds and moment are saved as a pair; shortened seconds with an old moment would have
        // the elapsed time taken off again.
        Assert.Equal(h.Now, SavedMoment(h));
        Assert.Equal(shortened ? 0 : 1, h.Backend.Saved["ChefPlayed"].IntValue);
        Assert.Equal(shortened, IsLocked(h));
        Assert.Equal(!shortened, h.Headless.Log.Contains("OnFullScreenADdisplayed psotqavi na 0"));
    }

    [Fact]
    public void With_1801_s_left_the_speed_up_leaves_one_second_that_runs_out_on_the_next_tick()
    {
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(1801, Noon));

        Timer(h).SpeedUp();
        Assert.Equal("00:00:01", Shown(h));
        Assert.True(IsLocked(h));

        h.Headless.Run(1.05f);
        Assert.Equal("00:00:00", Shown(h));
        Assert.False(IsLocked(h));
    }

    /// <summary>
    /// The result stays between zero and the stored seconds. A clock set back by 500 s counts as no
    /// time passed, so it cannot lengthen the cooldown, and a negative stored value reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1000.0, 2000f)]
    [InlineData(3000f, 0.0, 3000f)]
    [InlineData(3000f, 2999.5, 0.5f)]
    [InlineData(3000f, 3600.0, 0f)]
    [InlineData(3000f, -500.0, 3000f)]
    [InlineData(0f, 10.0, 0f)]
    [InlineData(-20f, 10.0, 0f)]
    public void Seconds_left_are_the_stored_seconds_less_the_time_since_their_moment(float stored, double secondsSince, float expected)
    {
        var left = ChampionshipCooldown.SecondsLeft(stored, Mulbrecook.State.QuitTime.Format(Noon), Noon.AddSeconds(secondsSince));

        Assert.Equal(expected, left, 3);
    }
}
