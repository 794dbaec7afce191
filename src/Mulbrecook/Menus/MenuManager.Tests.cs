using Mulbrecook.Engine.Animation;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

// Debug controls of the menu scene call these; no game code does.
public sealed partial class MenuManager
{
    /// <summary>Adds 1000 coins, counted on the shop's coin label.</summary>
    public void AddCoinsTest() => AddCoinsTest(1000);

    /// <summary>Adds coins, counted on the shop's coin label.</summary>
    public void AddCoinsTest(int amount)
    {
        StartRoutine(GlobalVariables.Instance!.moneyCounter(amount, LabelAnywhere("CoinShopText")));
        Records.RecordBook.Current?.CoinsCameIn("other", amount);
    }

    /// <summary>The main menu's video reward without a video: the coin holder's animation and 100 coins.</summary>
    public void TestVideoReward()
    {
        (Host!.Find("CoinHomeHolder") ?? Owner.FindDescendant("CoinHomeHolder")
            ?? throw new InvalidOperationException("no 'CoinHomeHolder' in the menu scene"))
            .RequireComponent<Animator>().Play("HomeCoinsWatchVideo");
        StartRoutine(GlobalVariables.Instance!.moneyCounter(100, LabelAnywhere("CoinHomeText")));
        Records.RecordBook.Current?.CoinsCameIn("other", 100);
    }

    /// <summary>The championship cooldown's video speed-up without a video.</summary>
    public void testTimer()
    {
        if (LevelFlow.Timer.SpeedUpCooldown(Host!))
        {
            Log.Write("OnFullScreenADdisplayed smanji za vece od 1800");
        }
    }
}
