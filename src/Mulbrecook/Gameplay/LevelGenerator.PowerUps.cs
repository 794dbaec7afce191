/*
 * Sells three boosts for the running level and opens the power-ups that a campaign level has
 * reached. A purchase keeps one order: test the active flag, take the price, set the flag, mark
 * the slot, then report the sale to analytics and the record book. The flags are shared with the
 * rest of the class, where drawing an order reads the hint flag and laying a tip reads the tip
 * master flag. Unlocking is started by SetGoalPopUp while it fills the goal pop-up.
 */
using System.Collections;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    private const string BoostSlots = "PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder";

    /// <summary>Buys hint arrows for this level.</summary>
    public void ActivateHintPowerUp()
    {
        // The flag is tested before the payment, so a second press while the boost is active costs
        // nothing.
        if (hintsPowerActive || !PayForBoost(hintPowerPrice))
        {
            return;
        }
        // MainMealOrded and SideMealOrder read this through HintsOn as they draw, so it affects
        // the orders drawn after the purchase.
        hintsPowerActive = true;
        MarkBoostBought(0);
        ReportPurchase(Game, "FlurryLevelStartBoostUsed", "HintPower");
        Records.RecordBook.Current?.PowerUpUsed("hints", hintPowerPrice);
    }

    /// <summary>Buys tip master for this level.</summary>
    public void ActivateTipMasterPowerUp()
    {
        if (tipsMasterPowerActive || !PayForBoost(tipsMasterPowerPrice))
        {
            return;
        }
        // CreateTip reads this for each tip it lays: the tip's button is disabled and CleanTips
        // collects it after one second.
        tipsMasterPowerActive = true;
        MarkBoostBought(1);
        ReportPurchase(Game, "FlurryLevelStartBoostUsed", "TipMasterPower");
        Records.RecordBook.Current?.PowerUpUsed("tipMaster", tipsMasterPowerPrice);
    }

    /// <summary>Buys happy time for this level.</summary>
    public void ActivateHappyTimePowerUp()
    {
        if (happyTimePowerActive || !PayForBoost(happyTimePowerPrice))
        {
            return;
        }
        happyTimePowerActive = true;
        Game.Play("CustomerTimer", "CustomerTimerIdle");
        MarkBoostBought(2);
        ReportPurchase(Game, "FlurryLevelStartBoostUsed", "HappyTimePower");
        Records.RecordBook.Current?.PowerUpUsed("happyTime", happyTimePowerPrice);
    }

    /// <summary>Spends (negative) or credits coins, counted on the goal pop-up's coin display.</summary>
    public void BuyStartPowerUp(int numberOfCoins)
    {
        var counter = Game.Live("NumberOfCoinsGoal").Label();
        // The amount keeps its sign: PayForBoost turns a price of 50 into -50 here.
        StartRoutine(GlobalVariables.Instance!.moneyCounter(numberOfCoins, counter));
        CoinsNumberText?.Text = GlobalVariables.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the ingredient panel after a short moment.</summary>
    public void ActivateHints() => StartRoutine(ShowHintHolder(true));

    /// <summary>Hides the ingredient panel after a short moment.</summary>
    public void HideHints() => StartRoutine(ShowHintHolder(false));

    /// <summary>Reports a purchase to the analytics service; a failure is only a log line and the purchase stands.</summary>
    internal static void ReportPurchase(Engine.Hosting.GameHost host, string method, string power)
    {
        // The price is already paid and the flag set, so an exception escaping here would only
        // make the caller skip its record book entry.
        try
        {
            GameServices.Current.Analytics.Report(method, power);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.Log.Write("Error Contacting Android - " + power + "! " + e.Message);
        }
    }

    // Opens the power-ups the level has reached; nothing is locked here.
    private void UnlockPowerUps()
    {
        var host = Game;
        var level = GlobalVariables.currentLevel;
        var slots = host.Live(BoostSlots);
        // At level 35, for example, slots 0 and 1 and both time power-ups open, while slot 2 waits
        // for level 48.
        UnlockBoostSlot(slots, 0, level >= 8, "BoostHints");
        UnlockBoostSlot(slots, 1, level >= 32, "BoostMagnet");
        UnlockBoostSlot(slots, 2, level >= 48, "BoostHappines");
        if (level >= 11)
        {
            UnlockTimePowerUp("StopTimeImage", "LockedStopTime", "PowerUpFreezeTime");
        }
        if (level >= 21)
        {
            UnlockTimePowerUp("AddTimeImage", "LockedAddTime", "PowerUpAddTime");
        }
    }

    private void UnlockBoostSlot(SceneObject slots, int index, bool reached, string key)
    {
        // An unreached slot is left as it stands, and its saved key is not cleared.
        if (!reached)
        {
            return;
        }
        // Slots are read by child position: 0 is the picture and button, 2 the label, 3 is hidden
        // on unlocking, and 4 is shown by MarkBoostBought.
        var slot = slots.GetChild(index);
        slot.GetChild(0).Image().Color = Color.White;
        slot.GetChild(2).Label().Color = Color.White;
        slot.GetChild(3).SetActive(false);
        slot.GetChild(0).Button().Interactable = true;
        Game.Prefs.SetInt(key, 1);
        Game.Prefs.Flush();
    }

    private void UnlockTimePowerUp(string control, string lockCover, string key)
    {
        var host = Game;
        var o = host.Live(control);
        o.Image().Color = Color.White;
        o.Button().Interactable = true;
        host.Live(lockCover).SetActive(false);
        // Saved last, so a failed lookup above leaves the key unwritten.
        host.Prefs.SetInt(key, 1);
        host.Prefs.Flush();
    }

    private bool PayForBoost(int price)
    {
        // Holding exactly the price is enough; one coin less is refused before anything is spent.
        if (GlobalVariables.coins < price)
        {
            Sound.Play_NoMoney();
            Game.Play("CoinsHolder", "NotEnoughCoins");
            return false;
        }
        Sound.Play_Boost();
        BuyStartPowerUp(-price);
        return true;
    }

    private void MarkBoostBought(int slot) => Game.Live(BoostSlots).GetChild(slot).GetChild(4).SetActive(true);

    private IEnumerator ShowHintHolder(bool shown)
    {
        yield return Wait.Seconds(0.35f);
        hintHolder?.SetActive(shown);
    }
}
