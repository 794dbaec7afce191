/*
 * Checks which day of the gift calendar a launch shows, what collecting it pays, and how the
 * streak survives restarts, levels and clock changes. The preference backend carries the state:
 * the last quit time, the saved day and the coins, so a test seeds it, opens the main scene at a
 * chosen time and reads both the screen and the saved values. Tests spanning several launches hand
 * the same backend to each harness in turn, and each must quit before the next starts.
 * TripThroughALevel covers the other way back to the main menu, within one launch.
 */
using Mulbrecook.Audio;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Retention;
using Mulbrecook.State;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Retention;

public class DailyRewardsTests
{
    private const string Pop = "PopUps/DailyReward";
    private const string CoinLabel = Pop + "/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>
    /// A saved day without a quit time counts as a first launch: the seeded 4 is dropped to 0 both
    /// in memory and in the saved preferences.
    /// </summary>
    [Fact]
    public void The_first_launch_ever_shows_no_gift_and_starts_the_streak_at_nothing()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(("LevelReward", PreferenceValue.Of(4))));
        Assert.False(Shown(h));
        Assert.Equal(0, DailyRewards.LevelReward);
        Assert.Equal(0, h.Backend.Saved["LevelReward"].IntValue);
    }

    /// <summary>
    /// The saved day is the last one shown, so the next day gives saved + 1: 3 gives 4 and 5 gives
    /// 6. After day 6 the calendar wraps to 1, and with no saved day it also starts at 1. Opening
    /// again on the date of the quit shows nothing and leaves the saved day as it was.
    /// </summary>
    [Theory]
    // quit, open, saved day (-1 none), day shown (0 none)
    [InlineData("2026-03-14", "2026-03-15", 3, 4)]
    [InlineData("2026-03-14", "2026-03-16", 3, 1)]
    [InlineData("2026-03-14", "2026-03-15", -1, 1)]
    [InlineData("2026-03-14", "2026-03-15", 5, 6)]
    [InlineData("2026-03-14", "2026-03-15", 6, 1)]
    [InlineData("2026-03-14", "2026-03-14", 2, 0)]
    [InlineData("2026-03-14", "2026-03-10", 2, 0)]
    [InlineData("2026-01-31", "2026-02-01", 2, 3)]
    [InlineData("2026-04-30", "2026-05-01", 2, 3)]
    [InlineData("2026-02-28", "2026-03-01", 2, 3)]
    [InlineData("2028-02-28", "2028-03-01", 2, 3)]
    [InlineData("2026-01-30", "2026-02-01", 2, 1)]
    [InlineData("2026-06-29", "2026-07-01", 2, 1)]
    [InlineData("2026-03-31", "2026-04-02", 2, 1)]
    [InlineData("2026-12-31", "2027-01-01", 2, 3)]
    [InlineData("2026-05-31", "2027-02-01", 2, 3)]
    [InlineData("2026-12-30", "2027-01-01", 2, 1)]
    // A clock set back, within the month, into an earlier month or an earlier year, shows nothing.
    [InlineData("2026-04-20", "2026-03-01", 2, 0)]
    [InlineData("2027-01-01", "2026-12-31", 2, 0)]
    public void The_calendar_continues_on_the_next_day_and_starts_again_after_a_gap(string quit, string open, int saved, int expected)
    {
        // Quitting at 23:59 and opening at 00:01 shows that dates count, not hours: two minutes
        // across midnight is the next day, while 14 to 16 March is only 24 hours and 2 minutes and
        // still restarts at day 1.
        using var h = Launch(quit + "T23:59:00", open + "T00:01:00", saved);
        Assert.Equal(expected != 0, Shown(h));
        if (expected != 0)
        {
            Assert.Equal(expected, DailyRewards.LevelReward);
            Assert.Equal(expected, h.Backend.Saved["LevelReward"].IntValue);
            Assert.Equal(Engine.Color.White, DayImage(h, expected).Color);
            Assert.Equal("DailyRewardDay", h.Below(Pop).FindDescendant("Day" + expected)!.RequireComponent<Animator>().CurrentState);
            // Only the day due may be white; a second white card would leave the player unsure
            // which gift is today's.
            for (var other = 1; other <= 6; other++)
            {
                if (other != expected)
                {
                    Assert.NotEqual(Engine.Color.White, DayImage(h, other).Color);
                }
            }
        }
        else
        {
            // With no gift due the streak is left alone, and a missing saved day (-1) reads as 0.
            Assert.Equal(saved < 0 ? 0 : saved, DailyRewards.LevelReward);
        }
    }

    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(3, 4, 400)]
    [InlineData(4, 5, 500)]
    public void Collecting_credits_the_days_coins_once_and_counts_them_up(int saved, int day, int coins)
    {
        using var h = Launch("2026-03-14T20:00:00", "2026-03-15T09:00:00", saved, coins: 250);
        Assert.Equal(day, DailyRewards.LevelReward);
        Assert.Equal("0", h.Text(CoinLabel));

        h.Tap(Pop + "/AnimationHolder/Body/ButtonCollect");
        // The second tap comes before any game time is run, so it would pay twice if collecting
        // did not guard against repeats.
        h.Tap(Pop + "/AnimationHolder/Body/ButtonCollect");

        // The coins ring once: the second tap pays nothing, so it rings nothing.
        Assert.True(SoundManager.Instance!.Coins!.IsPlaying, "the gift pays silently");
        Assert.Equal(1, CoinsPlays(h));
        Assert.Equal(250 + coins, GlobalVariables.coins);
        Assert.Equal(250 + coins, h.Backend.Saved["coins"].IntValue);
        // The wallet is credited in full at the tap; only the label is animated. After 0.15
        // seconds it has made two steps of a tenth of the gift, so 400 coins read 80, and after a
        // further second it shows the whole balance, 650.
        h.Run(0.15f);
        Assert.Equal((coins / 10 * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text(CoinLabel));
        h.Run(1.0f);
        Assert.Equal((250 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text(CoinLabel));
        Assert.Equal(250 + coins, GlobalVariables.coins);
        h.Run(0.8f);
        Assert.False(Shown(h));
    }

    [Fact]
    public void The_sixth_day_pays_nothing_and_its_own_button_closes_the_calendar()
    {
        using var h = Launch("2026-03-14T20:00:00", "2026-03-15T09:00:00", 5, coins: 70);
        Assert.Equal(6, DailyRewards.LevelReward);
        Assert.True(h.IsLive("Canvas/" + Pop + "/AnimationHolder/Body/DaysHolder/Day6/ButtonSixthDay"));

        h.Tap(Pop + "/AnimationHolder/Body/DaysHolder/Day6/ButtonSixthDay");
        Assert.Equal(0, CoinsPlays(h));
        var rewards = h.Below(Pop).RequireComponent<DailyRewards>();
        Assert.True(rewards.rewardCompleted);
        // Collect and TakeReward are called directly, past the button, to show that neither pays
        // on a day already completed: the wallet must still hold 70.
        rewards.Collect();
        rewards.TakeReward();

        Assert.Equal(70, GlobalVariables.coins);
        Assert.Equal("DailyRewardDeparting", h.Below(Pop).RequireComponent<Animator>().CurrentState);
        h.Run(0.6f);
        Assert.False(Shown(h));
    }

    [Fact]
    public void A_streak_over_days_counts_one_two_three_and_a_missed_day_restarts_it()
    {
        var backend = MenuHarness.Seeded(("coins", PreferenceValue.Of(0)));
        var day = new DateTime(2026, 3, 14, 10, 0, 0);
        // Plays one whole launch on the shared backend and returns the day shown, or 0 for none.
        // Days 1 to 5 are collected with the common button; day 6 has its own button and no coins,
        // so it is left out.
        int Visit(DateTime when)
        {
            using var h = MenuHarness.InMainScene(backend, when);
            var shown = Shown(h) ? DailyRewards.LevelReward : 0;
            if (shown is > 0 and <= 5)
            {
                h.Tap(Pop + "/AnimationHolder/Body/ButtonCollect");
                h.Run(2f);
            }
            // Going into the background writes the quit time, which the next visit measures its
            // gap from.
            h.Host.NotifyPause(true);
            h.Host.Quit();
            return shown;
        }

        Assert.Equal(0, Visit(day));
        Assert.Equal(1, Visit(day.AddDays(1)));
        // Five hours after the day 1 visit it is still the same date, so no second gift is due.
        Assert.Equal(0, Visit(day.AddDays(1).AddHours(5)));
        Assert.Equal(2, Visit(day.AddDays(2)));
        Assert.Equal(3, Visit(day.AddDays(3)));
        // The last visit was on day.AddDays(3), so one date was skipped and the streak falls back
        // to 1, paying 100 again for a total of 700.
        Assert.Equal(1, Visit(day.AddDays(5)));
        Assert.Equal(100 + 200 + 300 + 100, backend.Saved["coins"].IntValue);
    }

    [Fact]
    public void One_gift_a_day_however_often_the_player_comes_home_and_a_level_left_past_midnight_is_the_next_day()
    {
        // Saved day 0 makes day 1 due, worth 100 coins.
        using var h = Launch("2026-03-14T20:00:00", "2026-03-15T10:00:00", 0, coins: 0);
        Assert.Equal(1, DailyRewards.LevelReward);
        PlayerTap.Tap(h.Headless, "Canvas/" + Collect);
        h.Run(2f);
        Assert.Equal(100, h.Backend.Saved["coins"].IntValue);

        for (var trip = 1; trip <= 5; trip++)
        {
            TripThroughALevel(h);
            Assert.False(Shown(h), $"the gift showed again on return {trip}");
            Assert.Equal(1, h.Backend.Saved["LevelReward"].IntValue);
            Assert.Equal(100, h.Backend.Saved["coins"].IntValue);
        }

        // Still in a level at midnight: home the next day is that day's gift, the streak goes on.
        TripThroughALevel(h, inTheLevel: () => h.Headless.Clock.Now = new DateTime(2026, 3, 16, 0, 20, 0));
        Assert.True(Shown(h));
        Assert.Equal(2, DailyRewards.LevelReward);
        PlayerTap.Tap(h.Headless, "Canvas/" + Collect);
        h.Run(2f);
        TripThroughALevel(h);
        Assert.False(Shown(h));
        // Day 1 paid 100 and day 2 paid 200; the six trips that showed no new gift added nothing.
        Assert.Equal(300, h.Backend.Saved["coins"].IntValue);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_gift_not_collected_is_shown_again_unchanged_that_day_after_a_level_or_a_restart()
    {
        var backend = Seeded("2026-03-14T20:00:00", 3, coins: 10);
        var morning = new DateTime(2026, 3, 15, 9, 0, 0);
        using (var first = MenuHarness.InMainScene(backend, morning))
        {
            Assert.Equal(4, DailyRewards.LevelReward);
            // Leaving for a level without collecting must neither use the gift up nor move the
            // streak on to day 5.
            TripThroughALevel(first);
            Assert.True(Shown(first));
            Assert.Equal(4, DailyRewards.LevelReward);
            Assert.Equal("DailyRewardDay", first.Below(Pop).FindDescendant("Day4")!.RequireComponent<Animator>().CurrentState);
            first.Host.Quit();
        }

        // Eight hours later is 17:00 on the same date, so the uncollected day 4 is still due after
        // the restart. Collecting it adds 400 to the seeded 10, hence 410 at the end.
        using (var second = MenuHarness.InMainScene(backend, morning.AddHours(8)))
        {
            Assert.True(Shown(second));
            Assert.Equal(4, DailyRewards.LevelReward);
            Assert.Equal(4, backend.Saved["LevelReward"].IntValue);
            PlayerTap.Tap(second.Headless, "Canvas/" + Collect);
            second.Run(2f);
            TripThroughALevel(second);
            Assert.False(Shown(second));
            second.Host.Quit();
        }
        Assert.Equal(410, backend.Saved["coins"].IntValue);
    }

    [Fact]
    public void A_clock_moved_back_and_forth_pays_once_a_day_and_the_next_real_day_goes_on_with_the_streak()
    {
        var backend = Seeded("2026-03-14T20:00:00", 0, coins: 0);
        int Visit(string when)
        {
            using var h = MenuHarness.InMainScene(backend, DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture));
            var shown = Shown(h) ? DailyRewards.LevelReward : 0;
            if (shown is > 0 and <= 5)
            {
                PlayerTap.Tap(h.Headless, "Canvas/" + Collect);
                h.Run(2f);
            }
            h.Host.Quit();
            return shown;
        }

        // The elements are evaluated in order, and each visit starts from what the one before
        // saved, so they cannot be rearranged. Only the first visit and the one on 16 March show a
        // gift, paying 100 and 200; the jumps back to 14 March and 20 February neither pay nor
        // break the streak.
        int[] shown =
        [
            Visit("2026-03-15T10:00:00"),
            Visit("2026-03-14T10:00:00"),
            Visit("2026-03-15T11:00:00"),
            Visit("2026-03-14T11:00:00"),
            Visit("2026-03-15T12:00:00"),
            Visit("2026-02-20T12:00:00"),
            Visit("2026-03-16T09:00:00"),
        ];

        Assert.Equal([1, 0, 0, 0, 0, 0, 2], shown);
        Assert.Equal(300, backend.Saved["coins"].IntValue);
    }

    [Fact]
    public void Going_into_the_background_writes_the_quit_time_and_coming_back_does_not()
    {
        using var h = Launch("2026-03-14T20:00:00", "2026-03-15T09:00:00", 1);
        var rewards = h.Below(Pop).RequireComponent<DailyRewards>();
        // Pausing must save the quit time at once, in a form QuitTime can read back, and the
        // component's own copy must match what was saved.
        h.Host.NotifyPause(true);
        var written = h.Backend.Saved["VremeQuit"].TextValue;
        Assert.True(QuitTime.TryParse(written, out var at));
        Assert.Equal(new DateTime(2026, 3, 15), at.Date);
        Assert.Equal(written, rewards.timeQuitString);

        // Game time passes before the return, and the saved text must still be the one written on
        // leaving.
        h.Run(3);
        h.Host.NotifyPause(false);
        Assert.Equal(written, h.Backend.Saved["VremeQuit"].TextValue);
    }

    [Fact]
    public void An_unreadable_quit_time_is_removed_at_start_up_and_the_calendar_starts_over_as_with_none()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(
            ("VremeQuit", PreferenceValue.Of("the day before yesterday")),
            ("LevelReward", PreferenceValue.Of(3))));
        Assert.False(Shown(h));
        Assert.Equal(0, DailyRewards.LevelReward);
        Assert.Equal(0, h.Backend.Saved["LevelReward"].IntValue);
        // The bad text is quoted in the logged error, so the reset from day 3 to 0 does not go
        // unreported.
        Assert.Contains(h.Errors, e => e.Contains("the day before yesterday", StringComparison.Ordinal));
    }

    /// <summary>
    /// The path is relative to the Canvas, as the harness's own Tap expects; PlayerTap.Tap takes
    /// the full path, so those calls put "Canvas/" in front.
    /// </summary>
    private const string Collect = Pop + "/AnimationHolder/Body/ButtonCollect";

    private static MenuHarness Launch(string quit, string open, int savedDay, int coins = 0) =>
        MenuHarness.InMainScene(Seeded(quit, savedDay, coins), DateTime.Parse(open, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A negative savedDay leaves LevelReward out altogether, which is a different start from a
    /// saved 0.
    /// </summary>
    private static MemoryPreferenceBackend Seeded(string quit, int savedDay, int coins)
    {
        var values = new List<(string, PreferenceValue)>
        {
            ("VremeQuit", PreferenceValue.Of(QuitTime.Format(DateTime.Parse(quit, System.Globalization.CultureInfo.InvariantCulture)))),
            ("coins", PreferenceValue.Of(coins)),
            ("tutorialPassed", PreferenceValue.Of(1)),
        };
        if (savedDay >= 0)
        {
            values.Add(("LevelReward", PreferenceValue.Of(savedDay)));
        }
        return MenuHarness.Seeded([.. values]);
    }

    // Into a campaign level as the chooser opens one, play started from its goal pop-up, then home
    // through the pause pop-up, as a player goes; back on the main menu once its opening has played.
    private static void TripThroughALevel(MenuHarness h, Action? inTheLevel = null)
    {
        MulbrecookGame.OpenLevel(h.Host, "campaign", 1, 2);
        // The button exists before it can be pressed, so the wait is for it to become pressable,
        // and the extra second lets the pop-up settle before the tap.
        Assert.True(h.Headless.RunUntil(() => PlayerTap.CanPress(h.Headless, "PopUpGoal/AnimationHolder/Body/ButtonPlay"), 10), "the level's goal pop-up did not open");
        h.Run(1f);
        PlayerTap.Tap(h.Headless, "PopUpGoal/AnimationHolder/Body/ButtonPlay");
        h.Run(2.5f);
        // The callback runs once play is under way and before the pause, so a clock changed here
        // is first met by the calendar on the return to the main menu.
        inTheLevel?.Invoke();
        PlayerTap.Tap(h.Headless, "HeaderHolder/ButtonPause");
        Assert.True(h.Headless.RunUntil(() => PlayerTap.CanPress(h.Headless, "PopUpPause/AnimationHolder/Body/ContentHolder/ButtonHome"), 5), "the pause pop-up did not open");
        h.Run(1f);
        PlayerTap.Tap(h.Headless, "PopUpPause/AnimationHolder/Body/ContentHolder/ButtonHome");
        Assert.True(h.Headless.RunUntil(() => h.Scene == "MainScene", 10), "the level was not left for the main menu");
        h.Run(1.5f);
    }


    private static bool Shown(MenuHarness h) => h.IsLive("Canvas/" + Pop + "/AnimationHolder/Body");

    private static Image DayImage(MenuHarness h, int day) =>
        h.Below(Pop).FindDescendant("Day" + day)!.Require("Image").RequireComponent<Image>();

    /// <summary>
    /// Play counts are summed over the voices whose clip is exactly "Coins", so a sound that has
    /// already ended still counts, unlike with IsPlaying.
    /// </summary>
    private static int CoinsPlays(MenuHarness h) => h.Headless.Audio.Voices.Where(v => v.Clip.Name == "Coins").Sum(v => v.PlayCount);
}
