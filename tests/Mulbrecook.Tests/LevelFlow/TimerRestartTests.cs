/*
 * Checks that the championship cooldown stays right across restarts, pauses and speed-ups. The
 * backend outlives each harness, so a second one opened on it with a later time reads what the
 * first left behind. The rule behind all the tests is that the saved seconds and the saved moment
 * belong together: whoever moves the moment must first take the elapsed time off the seconds, or
 * time is lost or counted twice.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.LevelFlow;
using Mulbrecook.Tests.Ads;
using static Mulbrecook.Tests.LevelFlow.TimerTestKit;
using Timer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.LevelFlow;

// Each harness is one run of the game over the same save; a run that ends without Quit() is a
// process that was killed.
public class TimerRestartTests
{
    private static readonly DateTime Noon = AdsHarness.Noon;

    [Fact]
    public void Closing_with_3000_s_left_and_reopening_1000_s_later_shows_00_33_20()
    {
        var save = AdsHarness.SaveWithCooldown(3000, Noon);
        using (var first = new AdsHarness(backend: save))
        {
            Assert.Equal("00:50:00", Shown(first));
            // No time has passed since opening, so the quit must write back the same 3000 s and
            // the same moment.
            first.Host.Quit();
            Assert.Equal(3000f, SavedSeconds(first));
            Assert.Equal(Noon, SavedMoment(first));
        }

        // 3000 - 1000 leaves 2000 s, or 33:20.
        using var second = new AdsHarness(backend: save, now: Noon.AddSeconds(1000));

        Assert.Equal("00:33:20", Shown(second));
        Assert.True(IsLocked(second));
    }

    [Fact]
    public void Time_spent_outside_the_menu_is_not_saved_back_as_still_left()
    {
        var save = AdsHarness.SaveWithCooldown(3600, Noon);
        using (var first = new AdsHarness(backend: save, now: Noon.AddSeconds(600)))
        {
            Assert.Equal("00:50:00", Shown(first));
            // Off to a level: the menu's count stops at 3000 s while the clock goes on.
            first.Load("Elsewhere");
            first.Now = Noon.AddSeconds(1000);
            // The menu's own count stopped at 3000 s, but by the wall clock 3600 - 1000 = 2600 s
            // are left. Saving 3000 with the new moment would hand the player 400 s of extra
            // waiting.
            first.Host.Quit();
            Assert.Equal(2600f, SavedSeconds(first), 2);
            Assert.Equal(first.Now, SavedMoment(first));
        }

        using var second = new AdsHarness(backend: save, now: Noon.AddSeconds(2000));

        // 2600 saved at 1000 s, less another 1000 s, is 1600 s.
        Assert.Equal("00:26:40", Shown(second));
    }

    /// <summary>
    /// The killed run relies on what the speed-up itself saved, 4600 s at 600 s. The clean one
    /// saves again at 700 s with 4500. Both must arrive at 3600 s when reopened at 1600 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_speed_up_is_not_taken_off_again_after_a_restart(bool quitCleanly)
    {
        var save = AdsHarness.SaveWithCooldown(7000, Noon);
        using (var first = new AdsHarness(backend: save, now: Noon.AddSeconds(600)))
        {
            Assert.Equal("01:46:40", Shown(first));
            // 6400 - 1800 = 4600 s, so the cooldown is still running and the call returns true.
            Assert.True(Timer.SpeedUpCooldown(first.Host));
            Assert.Equal("01:16:40", Shown(first));
            if (quitCleanly)
            {
                first.Now = Noon.AddSeconds(700);
                first.Host.Quit();
            }
        }

        using var second = new AdsHarness(backend: save, now: Noon.AddSeconds(1600));

        // 7000 − 600 − 1800 − 1000: the time before the speed-up is subtracted once.
        Assert.Equal("01:00:00", Shown(second));
    }

    [Fact]
    public void The_daily_calendar_stamping_a_pause_between_runs_keeps_the_cooldown_right()
    {
        var save = AdsHarness.SaveWithCooldown(3000, Noon);
        using (var first = new AdsHarness(backend: save))
        {
            first.Now = Noon.AddSeconds(500);
            first.Host.NotifyPause(true);
            // Returns the text of the moment it stamped. It has to bring the seconds down to 2500
            // at the same time; stamping the moment alone would leave 3000 and make the next run
            // show 41:40 instead of 33:20.
            var stamped = ChampionshipCooldown.StampQuitTime(first.Host);
            Assert.Equal(Mulbrecook.State.QuitTime.Format(first.Now), stamped);
            Assert.Equal(2500f, SavedSeconds(first));
            Assert.Equal(first.Now, SavedMoment(first));
        }

        using var second = new AdsHarness(backend: save, now: Noon.AddSeconds(1000));

        Assert.Equal("00:33:20", Shown(second));
    }

    [Fact]
    public void A_player_who_never_played_the_championship_finds_it_open_after_every_restart()
    {
        // An empty save, reused by every run below, so a cooldown created by one run would lock a
        // later one.
        var save = new MemoryPreferenceBackend();
        for (var run = 0; run < 3; run++)
        {
            // Every other run never opens the menu, so the timer's class-wide 7200 s are all there is to save.
            using var h = new AdsHarness(run % 2 == 0 ? "MainScene" : "Elsewhere", backend: save, now: Noon.AddHours(run));
            if (run % 2 == 0)
            {
                Assert.False(IsLocked(h));
            }
            else
            {
                Assert.Equal(7200f, Timer.counterTime);
            }
            h.Now = h.Now.AddMinutes(20);
            // Pause, stamp and quit each get a chance to write the cooldown, and none may turn the
            // unused 7200 s into a saved one.
            h.Host.NotifyPause(true);
            ChampionshipCooldown.StampQuitTime(h.Host);
            h.Host.Quit();
            // Either no entry or a stored zero counts as no cooldown; the value is looked at only
            // when the key exists.
            Assert.True(!save.Saved.TryGetValue("ChefTimer", out var stored) || stored.FloatValue == 0f, "quitting created a cooldown");
        }

        using var last = new AdsHarness(backend: save, now: Noon.AddHours(3));

        Assert.False(IsLocked(last));
    }

    [Fact]
    public void A_championship_played_after_the_pause_stamp_starts_a_full_cooldown()
    {
        var save = new MemoryPreferenceBackend();
        using (var first = new AdsHarness("GamePlay", backend: save, gameplayMode: 0))
        {
            // What the draw writes: a fresh cooldown referred to its own moment.
            first.Prefs.SetFloat("ChefTimer", 7200f);
            first.Prefs.SetInt("ChefPlayed", 1);
            first.Prefs.SetString("VremeQuit", Mulbrecook.State.QuitTime.Format(first.Now));
            first.Prefs.Flush();
            first.Now = Noon.AddSeconds(300);
            // Stamped 300 s after the draw and followed by a quit at 600 s, so the elapsed time is
            // settled twice, each time from the latest saved moment.
            ChampionshipCooldown.StampQuitTime(first.Host);
            first.Now = Noon.AddSeconds(600);
            first.Host.Quit();
        }

        using var second = new AdsHarness(backend: save, now: Noon.AddSeconds(1200));

        // 7200 - 1200 = 6000 s: the full cooldown counted from the draw, with neither save in
        // between adding or removing time.
        Assert.Equal("01:40:00", Shown(second));
    }
}
