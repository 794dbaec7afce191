using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Scene;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Scenes;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

// Debug controls of the menu scene call these; no game code does.
public sealed partial class MenuManager
{
    /// <summary>Adds 1000 coins, counted on the shop's coin label.</summary>
    public void AddCoinsTest() => AddCoinsTest(1000);

    /// <summary>Adds coins, counted on the shop's coin label.</summary>
    public void AddCoinsTest(int amount) =>
        StartRoutine(GlobalVariables.Instance!.moneyCounter(amount, LabelAnywhere("CoinShopText")));

    /// <summary>The main menu's video reward without a video: the coin holder's animation and 100 coins.</summary>
    public void TestVideoReward()
    {
        (Host!.Find("CoinHomeHolder") ?? Owner.FindDescendant("CoinHomeHolder")
            ?? throw new InvalidOperationException("no 'CoinHomeHolder' in the menu scene"))
            .RequireComponent<Animator>().Play("HomeCoinsWatchVideo");
        StartRoutine(GlobalVariables.Instance!.moneyCounter(100, LabelAnywhere("CoinHomeText")));
    }

    /// <summary>The championship cooldown's video speed-up without a video.</summary>
    public void testTimer()
    {
        var timer = FindCooldownTimer(Owner);
        if (timer == null)
        {
            Log.Error("testTimer: no championship cooldown Timer in the menu scene");
            return;
        }
        if (CooldownSecondsLeft(timer) > 1800f)
        {
            Log.Write("OnFullScreenADdisplayed smanji za vece od 1800");
        }
        ControlBinding.Call(timer, CooldownSpeedUpOperation);
    }

    // The cooldown lives in the level-flow subsystem; it is reached by name, as a scene control
    // would, so the menus build and run without it.
    private const string CooldownTimerType = "Mulbrecook.LevelFlow.Timer";
    private const string CooldownSpeedUpOperation = "SpeedUp";

    private static Component? FindCooldownTimer(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.GetType().FullName == CooldownTimerType)
            {
                return c;
            }
        }
        foreach (var child in o.Children)
        {
            var found = FindCooldownTimer(child);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static float CooldownSecondsLeft(Component timer)
    {
        var field = timer.GetType().GetField("counterTime");
        return field?.GetValue(field.IsStatic ? null : timer) is float f ? f : 0f;
    }
}
