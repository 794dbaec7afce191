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

    [Fact]
    public void The_first_launch_ever_shows_no_gift_and_starts_the_streak_at_nothing()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(("LevelReward", PreferenceValue.Of(4))));
        Assert.False(Shown(h));
        Assert.Equal(0, DailyRewards.LevelReward);
        Assert.Equal(0, h.Backend.Saved["LevelReward"].IntValue);
    }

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
    [InlineData("2026-04-20", "2026-03-01", 2, 1)]
    public void The_calendar_continues_on_the_next_day_and_starts_again_after_a_gap(string quit, string open, int saved, int expected)
    {
        using var h = Launch(quit + "T23:59:00", open + "T00:01:00", saved);
        Assert.Equal(expected != 0, Shown(h));
        if (expected != 0)
        {
            Assert.Equal(expected, DailyRewards.LevelReward);
            Assert.Equal(expected, h.Backend.Saved["LevelReward"].IntValue);
            Assert.Equal(Engine.Color.White, DayImage(h, expected).Color);
            Assert.Equal("DailyRewardDay", h.Below(Pop).FindDescendant("Day" + expected)!.RequireComponent<Animator>().CurrentState);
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
        h.Tap(Pop + "/AnimationHolder/Body/ButtonCollect");

        Assert.Equal(250 + coins, GlobalVariables.coins);
        Assert.Equal(250 + coins, h.Backend.Saved["coins"].IntValue);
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
        var rewards = h.Below(Pop).RequireComponent<DailyRewards>();
        Assert.True(rewards.rewardCompleted);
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
        int Visit(DateTime when)
        {
            using var h = MenuHarness.InMainScene(backend, when);
            var shown = Shown(h) ? DailyRewards.LevelReward : 0;
            if (shown is > 0 and <= 5)
            {
                h.Tap(Pop + "/AnimationHolder/Body/ButtonCollect");
                h.Run(2f);
            }
            h.Host.NotifyPause(true);
            h.Host.Quit();
            return shown;
        }

        Assert.Equal(0, Visit(day));
        Assert.Equal(1, Visit(day.AddDays(1)));
        Assert.Equal(0, Visit(day.AddDays(1).AddHours(5)));
        Assert.Equal(2, Visit(day.AddDays(2)));
        Assert.Equal(3, Visit(day.AddDays(3)));
        Assert.Equal(1, Visit(day.AddDays(5)));
        Assert.Equal(100 + 200 + 300 + 100, backend.Saved["coins"].IntValue);
    }

    [Fact]
    public void Going_into_the_background_writes_the_quit_time_and_coming_back_does_not()
    {
        using var h = Launch("2026-03-14T20:00:00", "2026-03-15T09:00:00", 1);
        var rewards = h.Below(Pop).RequireComponent<DailyRewards>();
        h.Host.NotifyPause(true);
        var written = h.Backend.Saved["VremeQuit"].TextValue;
        Assert.True(QuitTime.TryParse(written, out var at));
        Assert.Equal(new DateTime(2026, 3, 15), at.Date);
        Assert.Equal(written, rewards.timeQuitString);

        h.Run(3);
        h.Host.NotifyPause(false);
        Assert.Equal(written, h.Backend.Saved["VremeQuit"].TextValue);
    }

    [Fact]
    public void An_unreadable_quit_time_ends_the_check_and_keeps_the_saved_day()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(
            ("VremeQuit", PreferenceValue.Of("the day before yesterday")),
            ("LevelReward", PreferenceValue.Of(3))));
        Assert.False(Shown(h));
        Assert.Equal(3, DailyRewards.LevelReward);
        Assert.Equal(3, h.Backend.Saved["LevelReward"].IntValue);
        Assert.Contains(h.Errors, e => e.Contains("the day before yesterday", StringComparison.Ordinal));
    }

    private static MenuHarness Launch(string quit, string open, int savedDay, int coins = 0)
    {
        var values = new List<(string, PreferenceValue)>
        {
            ("VremeQuit", PreferenceValue.Of(QuitTime.Format(DateTime.Parse(quit, System.Globalization.CultureInfo.InvariantCulture)))),
            ("coins", PreferenceValue.Of(coins)),
        };
        if (savedDay >= 0)
        {
            values.Add(("LevelReward", PreferenceValue.Of(savedDay)));
        }
        return MenuHarness.InMainScene(MenuHarness.Seeded([.. values]), DateTime.Parse(open, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static bool Shown(MenuHarness h) => h.IsLive("Canvas/" + Pop + "/AnimationHolder/Body");

    private static Image DayImage(MenuHarness h, int day) =>
        h.Below(Pop).FindDescendant("Day" + day)!.Require("Image").RequireComponent<Image>();
}
