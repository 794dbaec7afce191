/*
 * Drives the daily gift calendar on the main menu through its ways of closing, and checks the
 * wallet, the saved coins and what the back key does afterwards. Each test starts from Launch,
 * which seeds a quit time on the previous day so that the calendar is up and the next day of the
 * streak is due. The tests then click or press back and let game time run through the harness,
 * because the calendar needs a moment to leave before Shown turns false.
 */
using System.Globalization;
using System.Numerics;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Menus;
using Mulbrecook.Retention;
using Mulbrecook.State;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Retention;

public class DailyGiftClosingTests
{
    private const string Pop = "PopUps/DailyReward";
    private const string Body = Pop + "/AnimationHolder/Body";
    private const string Collect = Body + "/ButtonCollect";

    [Theory]
    [InlineData("collect, then the same button")]
    [InlineData("collect, then the back key")]
    [InlineData("collect, then a click beside it")]
    [InlineData("the back key at once")]
    [InlineData("a click beside it at once")]
    [InlineData("the close control at once")]
    public void Every_way_of_closing_the_gift_pays_it_once_and_gives_the_back_key_back(string way)
    {
        // Saved day 3 makes day 4 due, worth 400 coins, so 250 must become 650 whichever way the
        // calendar is closed.
        using var h = Launch(savedDay: 3, coins: 250);
        Assert.Equal(4, DailyRewards.LevelReward);
        Assert.Equal(DailyGiftPopUp.BackKeyState, MenuManager.popupType);
        Assert.Equal("COLLECT", h.Text(Collect + "/Text"));

        // The text of the case picks the steps. Cases starting with "collect" press the button
        // first; the others close the calendar with the gift uncollected, so closing itself has to
        // pay the 400.
        if (way.StartsWith("collect", StringComparison.Ordinal))
        {
            h.Click(Collect);
            Assert.Equal(650, GlobalVariables.coins);
            Assert.Equal("CLOSE", h.Text(Collect + "/Text"));
            h.Run(1.2f);
            Assert.True(Shown(h), "collecting alone leaves the calendar up");
        }
        if (way.EndsWith("the same button", StringComparison.Ordinal))
        {
            h.Click(Collect);
        }
        else if (way.Contains("back key", StringComparison.Ordinal))
        {
            h.Back();
        }
        else if (way.Contains("beside", StringComparison.Ordinal))
        {
            h.ClickAt(new Vector2(-880, -300));
        }
        else
        {
            h.Click(Body + "/ButtonClose");
        }
        h.Run(0.7f);

        Assert.False(Shown(h));
        Assert.Equal(650, GlobalVariables.coins);
        Assert.Equal(650, h.Backend.Saved["coins"].IntValue);
        Assert.Equal("650", h.Text("Menus/MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText"));
        Assert.Equal(1, MenuManager.popupType);

        // Back on the bare main menu the back key does nothing, and nothing pays again.
        h.Run(1.1f);
        h.Back();
        h.Run(1.5f);
        Assert.True(h.IsLive("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"));
        Assert.Equal(1, MenuManager.popupType);
        Assert.Equal(650, GlobalVariables.coins);
    }

    [Fact]
    public void The_sixth_day_says_what_it_is_and_the_back_key_closes_it_without_coins()
    {
        using var h = Launch(savedDay: 5, coins: 70);
        Assert.Equal(6, DailyRewards.LevelReward);
        Assert.Equal("Thanks for a week of visits! See you tomorrow for day 1", h.Text(Body + "/TextRules"));

        // Day 6 carries no coins, so closing only marks the reward completed and the wallet stays
        // at 70.
        h.Back();
        h.Run(0.7f);

        Assert.False(Shown(h));
        Assert.Equal(70, GlobalVariables.coins);
        Assert.True(h.Below(Pop).RequireComponent<DailyRewards>().rewardCompleted);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void A_click_on_the_calendar_itself_closes_nothing()
    {
        using var h = Launch(savedDay: 1, coins: 0);
        h.ClickAt(h.CentreOf(Body + "/DaysHolder/Day3"));
        // The second point is 120 units off the centre of the body, so it tests the panel's own
        // surface as well as a day card.
        h.ClickAt(h.CentreOf(Body) + new Vector2(0, 120));
        h.Run(0.7f);
        Assert.True(Shown(h));
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Equal(DailyGiftPopUp.BackKeyState, MenuManager.popupType);
    }

    /// <summary>
    /// Quitting at 20:00 and opening 13 hours later gives 09:00 the next day, so savedDay + 1 is
    /// due. The asserts pin the starting state, so that a later check cannot pass merely because
    /// the calendar never came up.
    /// </summary>
    private static MenuHarness Launch(int savedDay, int coins)
    {
        var yesterday = new DateTime(2026, 3, 14, 20, 0, 0);
        var h = MenuHarness.InMainScene(
            MenuHarness.Seeded(
                ("VremeQuit", PreferenceValue.Of(QuitTime.Format(yesterday))),
                ("coins", PreferenceValue.Of(coins)),
                ("LevelReward", PreferenceValue.Of(savedDay))),
            yesterday.AddHours(13));
        Assert.True(Shown(h));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), h.Text("Menus/MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText"));
        return h;
    }

    private static bool Shown(MenuHarness h) => h.IsLive("Canvas/" + Body);
}
