/*
 * Sells extra seconds and a freeze of the clock for coins. AddTime and TimeFreeze only decide:
 * they go through with the purchase, refuse it for lack of coins, or do nothing when the clock's
 * state rules it out. BuyTime raises counterTime, which the running count then works down, while
 * BuyFreeze starts the FreezeTime routine, which halts that count by clearing
 * LevelGenerator.gameActive and restarts it at the end.
 */
using System.Collections;
using System.Globalization;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.LevelFlow;

public sealed partial class LevelTimer
{
    private const int TimePowerUpPrice = 500;

    /// <summary>Buys ten more seconds (fifteen after the start-time video) while the clock is below its limit.</summary>
    public void AddTime()
    {
        var host = Game;
        var coins = GlobalVariables.coins;
        host.Log.Write("AddTime " + coins.ToString(CultureInfo.InvariantCulture));
        var video = LevelGenerator.timeVideoWatched;
        var limit = video ? 75 : 60;
        // With enough coins but a clock at or over the limit, neither branch runs: at 60 s without
        // the video the tap costs nothing.
        if (coins >= TimePowerUpPrice && counterTime < limit)
        {
            BuyTime(video);
        }
        else if (coins < TimePowerUpPrice)
        {
            RefuseForMoney();
        }
    }

    /// <summary>Buys a five-second freeze of both clocks while at least two seconds show.</summary>
    public void TimeFreeze()
    {
        var host = Game;
        var coins = GlobalVariables.coins;
        host.Log.Write("TimeFreeze " + coins.ToString(CultureInfo.InvariantCulture));
        if (!LevelGenerator.timeFreezeActive && coins >= TimePowerUpPrice)
        {
            // minutes and seconds hold what SetTimerText last showed, so 00:02 can still be frozen
            // and 00:01 cannot; that tap is ignored without a refusal.
            if (minutes >= 1 || (minutes == 0 && seconds >= 2))
            {
                BuyFreeze();
            }
        }
        else if (coins < TimePowerUpPrice)
        {
            RefuseForMoney();
        }
    }

    private void BuyTime(bool video)
    {
        var host = Game;
        Sound.Play_PowerUp();
        var coinsLabel = host.Live("CoinsText").Label();
        StartRoutine(GlobalVariables.Instance!.moneyCounter(-TimePowerUpPrice, coinsLabel));
        coinsLabel.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        host.Prefs.SetInt("coins", GlobalVariables.coins);
        host.Prefs.Flush();

        var holder = host.Live("AddTimeSecHolder");
        var label = holder.Require("+10").Label();
        label.Text = "+10";
        label.Color = PowerMain;
        label.OutlineColor = PowerOutline;
        holder.Play("AddTime");

        // After the start-time video the clock holds 75 s, more than it started with: bought time
        // may fill it up to that, and never takes away what is left.
        var cap = video ? Math.Max(counterTimeStart, 75f) : counterTimeStart;
        // From a start of 60 s without the video, 55 becomes 60 rather than 65; with the video, 40
        // becomes 55 and 70 becomes 75.
        counterTime = Math.Max(counterTime, Math.Min(counterTime + (video ? 15 : 10), cap));
        // Bought time can lift the clock out of its last ten seconds, say from 8 to 18, so the
        // warning is silenced; Tick starts it again when the count comes back to exactly 10.
        if (counterTime > 10)
        {
            host.Play("ClockHolder", "ClockIdle");
            Sound.Stop_TimeCountDown();
        }
        else
        {
            host.Play("ClockHolder", "ClockLastTenSecondsAndEnd");
        }
        if (LevelGenerator.gameActive)
        {
            SetTimerText();
            ChangeFill(timeUnit * 10 * 0.01f);
        }
        LevelGenerator.ReportPurchase(host, "FlurryInGamePowerUsed", "AddTime");
        Records.RecordBook.Current?.PowerUpUsed("addTime", TimePowerUpPrice);
    }

    private void BuyFreeze()
    {
        var host = Game;
        Sound.Play_PowerUp();
        StartRoutine(GlobalVariables.Instance!.moneyCounter(-TimePowerUpPrice, host.Live("CoinsText").Label()));
        host.Prefs.SetInt("coins", GlobalVariables.coins);
        host.Prefs.Flush();
        Sound.Play_Coins();
        StartRoutine(FreezeTime());
        LevelGenerator.ReportPurchase(host, "FlurryInGamePowerUsed", "TimeFreeze");
        Records.RecordBook.Current?.PowerUpUsed("timeFreeze", TimePowerUpPrice);
    }

    private void RefuseForMoney()
    {
        Sound.Play_NoMoney();
        Game.Play("HeaderHolder/CoinHolderlHolder", "NotEnoughCoins");
    }

    private IEnumerator FreezeTime()
    {
        var host = Game;
        // This flag keeps SetGameActive from restarting the count when a pause ends during the
        // freeze; LevelGenerator.timeFreezeActive below blocks a second purchase and, once cleared
        // elsewhere, tells this routine to give up.
        timeFrezzeActive = true;
        Sound.Pause_TimeCountDown();
        host.Live("ClockHolder").Animator().Speed = 0;
        LevelGenerator.gameActive = false;
        LevelGenerator.timeFreezeActive = true;
        host.Play("IceHolderBg", "IceArriving");
        host.Play("IceHolderMainTimer", "IceArriving");
        if (Mode == 1)
        {
            host.Play("IceHolderCustomerTimer", "IceArriving");
        }

        yield return Wait.Seconds(5f);
        // A pause still on after the five seconds holds the thaw back, or the clock and its sound
        // would start again while the game is paused.
        while (isPause)
        {
            yield return Wait.NextFrame;
        }
        if (!LevelGenerator.timeFreezeActive)
        {
            // The player left the level during the freeze (leaving clears the flag): play must not
            // come back to life behind the loading curtain and run on into the next scene.
            timeFrezzeActive = false;
            yield break;
        }

        Sound.Resume_TimeCountDown();
        host.Live("ClockHolder").Animator().Speed = 1;
        host.Play("IceHolderBg", "IceDeparting");
        host.Play("IceHolderMainTimer", "IceDeparting");
        if (Mode == 1)
        {
            host.Play("IceHolderCustomerTimer", "IceDeparting");
            LevelGenerator.customerActive = true;
            LevelGenerator.gameActive = true;
            host.Component<CustomerTimer>("CustomerTimerBar").ContinueCustomerTimer();
        }
        LevelGenerator.gameActive = true;
        LevelGenerator.timeFreezeActive = false;
        timeFrezzeActive = false;
        // gameActive has to be true by now, since TimerDecrease ends at once when it is false. The
        // next second is taken off a full second after this point.
        RestartCount();
    }
}
