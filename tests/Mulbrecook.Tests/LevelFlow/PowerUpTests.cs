/*
 * Checks the level's power-ups through a running scene: when each unlocks, what it costs, what a
 * purchase changes on screen and in the save, and how time behaves afterwards. AtGoalPopUp stops
 * at the goal pop-up, where the start boosts are bought through f.Generator, while Playing goes on
 * into the level, where f.Clock sells extra time and freezes. Purchases are read back from the
 * static flags on LevelGenerator, the static coin count in GlobalVariables and the backend's saved
 * values. Scene time moves when a test calls f.Headless.Run, so the run lengths are chosen to land
 * just before or just after a tick or a delay.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class PowerUpTests
{
    /// <summary>
    /// Each child of this holder is one start boost. The tests reach a slot's parts by child index:
    /// 0 the button image, 2 a label, 3 the lock, 4 the mark shown once bought. Reordering the
    /// children in the scene breaks them.
    /// </summary>
    private const string Slots = "PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder";

    /// <summary>
    /// The defaults suit tests that aren't about unlocking or poverty: level 60 lies past the last
    /// unlock at 48, and 5000 coins cover all three boosts, which cost 3300 together.
    /// </summary>
    private static LevelSceneFixture AtGoalPopUp(int level = 60, int coins = 5000)
    {
        var f = new LevelSceneFixture(new LevelSetup { Level = level, Coins = coins });
        f.Open();
        return f;
    }

    /// <summary>
    /// The coins have no default because the time purchases asserted here depend on them; seconds
    /// sets the length the level clock starts from.
    /// </summary>
    private static LevelSceneFixture Playing(int coins, float seconds = 60, int level = 60)
    {
        var f = new LevelSceneFixture(new LevelSetup { Level = level, Coins = coins, LevelSeconds = seconds });
        f.StartPlaying();
        return f;
    }

    // Level, the start boosts open (hints, tip master, happy time), freeze time open, add time open.
    [Theory]
    [InlineData(7, false, false, false, false, false)]
    [InlineData(8, true, false, false, false, false)]
    [InlineData(10, true, false, false, false, false)]
    [InlineData(11, true, false, false, true, false)]
    [InlineData(20, true, false, false, true, false)]
    [InlineData(21, true, false, false, true, true)]
    [InlineData(31, true, false, false, true, true)]
    [InlineData(32, true, true, false, true, true)]
    [InlineData(47, true, true, false, true, true)]
    [InlineData(48, true, true, true, true, true)]
    public void Each_power_up_opens_at_its_level(int level, bool hints, bool tipMaster, bool happy, bool freeze, bool addTime)
    {
        using var f = AtGoalPopUp(level);
        bool[] boosts = [hints, tipMaster, happy];
        // Same order as the slots and the boosts array. The strings are save keys and must match
        // the stored spelling exactly, whatever the boost is called elsewhere.
        string[] keys = ["BoostHints", "BoostMagnet", "BoostHappines"];

        for (var s = 0; s < 3; s++)
        {
            var slot = f.Root(Slots).GetChild(s);
            Assert.Equal(boosts[s], f.Interactable(slot.GetChild(0)));
            Assert.Equal(boosts[s], slot.GetChild(0).RequireComponent<Image>().Color == Color.White);
            Assert.Equal(boosts[s], slot.GetChild(2).RequireComponent<Label>().Color == Color.White);
            Assert.Equal(!boosts[s], slot.GetChild(3).ActiveSelf);
            // A locked boost must have no entry in the save at all, not merely a zero one.
            Assert.Equal(boosts[s], f.Backend.Saved.ContainsKey(keys[s]));
        }
        // The two in-level power-ups are tested from the goal pop-up as well, so their lock state
        // has to be set up when the scene opens, before play starts.
        Assert.Equal(freeze, f.Interactable(f.Root("StopTimeImage")));
        Assert.Equal(!freeze, f.Root("LockedStopTime").ActiveSelf);
        Assert.Equal(freeze, f.Backend.Saved.ContainsKey("PowerUpFreezeTime"));
        Assert.Equal(addTime, f.Interactable(f.Root("AddTimeImage")));
        Assert.Equal(!addTime, f.Root("LockedAddTime").ActiveSelf);
        Assert.Equal(addTime, f.Backend.Saved.ContainsKey("PowerUpAddTime"));
    }

    // Boost slot, price.
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1500)]
    [InlineData(2, 800)]
    public void A_start_boost_costs_its_price_once_and_exactly_the_price_is_enough(int slot, int price)
    {
        // Starting with exactly the price makes the purchase end at 0 coins, which catches a
        // comparison that wrongly demands more than the price.
        using var f = AtGoalPopUp(coins: price);
        Action buy = slot switch
        {
            0 => f.Generator.ActivateHintPowerUp,
            1 => f.Generator.ActivateTipMasterPowerUp,
            _ => f.Generator.ActivateHappyTimePowerUp,
        };
        // These are delegates, not values, so the flag is read after the purchase; reading it here
        // would capture the state before buy runs.
        Func<bool> on = slot switch
        {
            0 => () => LevelGenerator.hintsPowerActive,
            1 => () => LevelGenerator.tipsMasterPowerActive,
            _ => () => LevelGenerator.happyTimePowerActive,
        };

        buy();

        Assert.True(on());
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Equal(0, f.Backend.Saved["coins"].IntValue);
        Assert.Equal("0", f.Text("CoinsText"));
        Assert.True(f.Root(Slots).GetChild(slot).GetChild(4).ActiveSelf);
        Assert.True(f.Sound.Boost!.IsPlaying);
        // Only the happy time slot may leave the customer timer in its idle state; for slots 0 and
        // 1 the comparison must be false.
        Assert.Equal(slot == 2, f.State("CustomerTimer") == "CustomerTimerIdle");
        // The header text is already right straight after the purchase, but the pop-up's own coin
        // label is only checked after a second of scene time.
        f.Headless.Run(1f);
        Assert.Equal("0", f.Text("NumberOfCoinsGoal"));

        // Refilling the wallet makes the second call affordable, so unchanged coins prove it was
        // ignored because the boost is already on.
        GlobalVariables.coins = 5000;
        buy();
        Assert.Equal(5000, GlobalVariables.coins);
    }

    [Fact]
    public void A_start_boost_without_the_coins_plays_the_no_money_feedback_and_changes_nothing()
    {
        // One coin short of the 1000 that the hint boost costs.
        using var f = AtGoalPopUp(coins: 999);

        f.Generator.ActivateHintPowerUp();

        Assert.False(LevelGenerator.hintsPowerActive);
        Assert.Equal(999, GlobalVariables.coins);
        Assert.Equal("NotEnoughCoins", f.State("CoinsHolder"));
        Assert.True(f.Sound.NoMoney!.IsPlaying);
        Assert.False(f.Root(Slots).GetChild(0).GetChild(4).ActiveSelf);
    }

    // Coins, seconds left, seconds after, coins after, no-money feedback.
    [Theory]
    [InlineData(500, 30, 40, 0, false)]
    [InlineData(499, 30, 30, 499, true)]
    [InlineData(2000, 55, 60, 1500, false)]
    [InlineData(2000, 60, 60, 2000, false)]
    [InlineData(2000, 5, 15, 1500, false)]
    public void Add_time_sells_ten_seconds_below_the_minute(int coins, int left, int after, int coinsAfter, bool refused)
    {
        using var f = Playing(coins);
        // Setting the count directly avoids running the scene down. From 55 the sale stops at 60,
        // so five seconds cost the full 500; at 60 nothing is sold and no refusal is shown.
        f.Clock.counterTime = left;

        f.Clock.AddTime();

        Assert.Equal(after, f.Clock.counterTime);
        Assert.Equal(coinsAfter, GlobalVariables.coins);
        Assert.Equal(refused, f.State("HeaderHolder/CoinHolderlHolder") == "NotEnoughCoins");
        // Rows where the clock did not move sold nothing, so there is no floating label or saved
        // coin count to look for.
        if (after != left)
        {
            // The label names the nominal ten seconds even when the cap lets fewer through, as in
            // the row from 55 to 60.
            Assert.Equal("+10", f.Text("+10"));
            // The floating label's animation fades it; its colour is the bought-time one.
            Assert.Equal(f.Clock.PowerMain, f.Root("+10").RequireComponent<Label>().Color.WithAlpha(1));
            Assert.Equal(after > 10 ? "ClockIdle" : "ClockLastTenSecondsAndEnd", f.State("ClockHolder"));
            Assert.Equal(coinsAfter, f.Backend.Saved["coins"].IntValue);
        }
    }

    [Fact]
    public void After_the_start_time_video_add_time_gives_fifteen_seconds_up_to_seventy_five()
    {
        using var f = Playing(5000);
        // Raises both figures: a purchase now adds 15 instead of 10 and the cap is 75 instead of
        // 60.
        LevelGenerator.timeVideoWatched = true;
        f.Clock.counterTime = 50;

        f.Clock.AddTime();
        Assert.Equal(65, f.Clock.counterTime);

        // Bought time fills the clock up to 75 s and never takes time away.
        f.Clock.counterTime = 70;
        // 70 + 15 would be 85, so the cap cuts it to 75.
        f.Clock.AddTime();
        Assert.Equal(75, f.Clock.counterTime);
        Assert.Equal("01:15", f.Text("TimerText"));

        f.Clock.AddTime();
        Assert.Equal(75, f.Clock.counterTime);
        // Two sales at 500 each; the third call, made at the cap, costs nothing.
        Assert.Equal(4000, GlobalVariables.coins);
    }

    // Seconds shown, bought.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(60, true)]
    public void Freeze_time_needs_two_seconds_on_the_clock(int shown, bool bought)
    {
        // The level starts one second higher and runs just over one tick, so the clock shows the
        // wanted value through its own counting. For 60 it starts at 61 and reads one minute and
        // no seconds.
        using var f = Playing(1000, seconds: shown + 1);
        f.Headless.Run(1.02f);
        Assert.Equal(shown, f.Clock.seconds + (60 * f.Clock.minutes));

        f.Clock.TimeFreeze();

        Assert.Equal(bought, LevelGenerator.timeFreezeActive);
        Assert.Equal(bought ? 500 : 1000, GlobalVariables.coins);
    }

    [Fact]
    public void A_freeze_holds_both_clocks_for_five_seconds_then_the_clock_ticks_on()
    {
        // 600 coins pay for one freeze at 500 and leave 100, too few for a second.
        using var f = Playing(600);
        f.Headless.Run(2.02f);
        Assert.Equal(58, f.Clock.counterTime);
        var patience = f.Patience.counterTime;

        f.Clock.TimeFreeze();
        Assert.True(f.Clock.timeFrezzeActive);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal("IceArriving", f.State("IceHolderBg"));
        Assert.Equal("IceArriving", f.State("IceHolderCustomerTimer"));
        Assert.Equal(0, f.Root("ClockHolder").RequireComponent<Animator>().Speed);
        Assert.Equal(100, GlobalVariables.coins);

        // A second freeze cannot be bought while one runs, and 100 coins are not enough anyway.
        f.Clock.TimeFreeze();
        Assert.Equal("NotEnoughCoins", f.State("HeaderHolder/CoinHolderlHolder"));

        // 4.9 s stays just inside the freeze and the following 0.2 s crosses its end at five
        // seconds.
        f.Headless.Run(4.9f);
        Assert.Equal(58, f.Clock.counterTime);
        Assert.True(f.Patience.counterTime >= patience - 1);
        // Taken again late in the freeze, because the customer's patience is allowed to lose up to
        // one second after the first reading; the tick after the thaw is measured from here.
        var frozenPatience = f.Patience.counterTime;
        f.Headless.Run(0.2f);
        Assert.Equal("IceDeparting", f.State("IceHolderMainTimer"));
        Assert.True(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.Equal(58, f.Clock.counterTime);
        f.Headless.Run(1f);
        Assert.Equal(57, f.Clock.counterTime);
        Assert.Equal(frozenPatience - 1, f.Patience.counterTime);
    }

    [Fact]
    public void A_pause_longer_than_the_freeze_keeps_the_ice_until_the_resume()
    {
        using var f = Playing(600);
        f.Clock.TimeFreeze();
        f.Clock.PauseGame();

        // Eight seconds outlast the five second freeze, so ice that is still there shows the pause
        // held up its end.
        f.Headless.Run(8f);
        Assert.Equal("IceArriving", f.State("IceHolderBg"));
        Assert.True(LevelGenerator.timeFreezeActive);

        f.Clock.SetGameActive();
        f.Headless.Run(0.05f);
        Assert.Equal("IceDeparting", f.State("IceHolderBg"));
        // Neither the freeze nor the pause cost a tick, so the clock still has its full 60 s.
        Assert.Equal(60, f.Clock.counterTime);
        f.Headless.Run(1f);
        Assert.Equal(59, f.Clock.counterTime);
    }

    [Fact]
    public void Every_purchase_is_reported_and_a_failed_report_keeps_the_purchase()
    {
        var reports = new RecordingAnalytics();
        using var f = AtGoalPopUp(coins: 10000);
        GameServices.Current = new GameServices { Analytics = reports };
        try
        {
            f.Generator.ActivateHintPowerUp();
            f.Generator.ActivateTipMasterPowerUp();
            // From here Report throws before it records, so the third purchase is missing from
            // Calls yet must still be paid for and active.
            reports.Fail = true;
            f.Generator.ActivateHappyTimePowerUp();
        }
        finally
        {
            // The services are static, so a recorder left in place would leak into tests that run
            // later.
            GameServices.Current = new GameServices();
        }

        Assert.Equal([("FlurryLevelStartBoostUsed", "HintPower"), ("FlurryLevelStartBoostUsed", "TipMasterPower")], reports.Calls);
        Assert.True(LevelGenerator.happyTimePowerActive);
        Assert.Equal(10000 - 1000 - 1500 - 800, GlobalVariables.coins);
        Assert.True(f.Headless.Log.Contains("Error Contacting Android - HappyTimePower! "));
    }

    [Fact]
    public void The_hint_panel_shows_and_hides_a_moment_after_the_call()
    {
        using var f = AtGoalPopUp();
        var panel = f.Root("IngredientsHolder");

        f.Generator.HideHints();
        // The panel is still up after 0.3 s and gone after 0.4 s, which brackets the delay of the
        // hide.
        f.Headless.Run(0.3f);
        Assert.True(panel.ActiveSelf);
        f.Headless.Run(0.1f);
        Assert.False(panel.ActiveSelf);

        f.Generator.ActivateHints();
        f.Headless.Run(0.4f);
        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// Keeps reports in call order so a test can compare the whole list, and can be switched to
    /// failing partway through.
    /// </summary>
    private sealed class RecordingAnalytics : IAnalytics
    {
        public List<(string, string)> Calls { get; } = [];

        public bool Fail { get; set; }

        public void Report(string method, string argument)
        {
            if (Fail)
            {
                throw new InvalidOperationException("the host activity is gone");
            }
            Calls.Add((method, argument));
        }
    }
}
