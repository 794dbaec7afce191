using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// The busiest level picture: campaign level 55 of world 1 (ten-high burgers, three side foods at
/// most, all fourteen ingredients), played through its real controls. The level's goal pop-up is
/// tapped away; the first part of the level passes without a tap; with some 24 s left orders are
/// served as fast as the buttons allow until four tips lie on the counter and an order with a
/// burger and a side food is up; its tray is then filled but for one item. Nothing more is tapped:
/// the customer waits, turns mad (smoke over his head) some ten seconds later, and the state is held:
/// <list type="bullet">
/// <item>the tips stay: <see cref="LevelGenerator.tipsTutorial"/> is set false, as while the tips
/// lesson is pending, when waiting tips do not leave (no tip is laid after that, so the lesson
/// itself never starts);</item>
/// <item>both clocks stop counting: <see cref="LevelTimer.StopTimerDecrease"/> and
/// <see cref="CustomerTimer.StopCustomerTimer"/>, so the time never runs out and the customer never
/// leaves; play itself (<see cref="LevelGenerator.gameActive"/>) stays on;</item>
/// <item>the clock's last-ten-seconds animation runs on until its smoke shows, then its animator is
/// held (speed 0, as the game's pause holds it) before the animation's end would lock the counter.</item>
/// </list>
/// Everything else (the customer's mad loop, the smoke particles, the scenery) keeps moving.
/// </summary>
public static class GameplayBenchState
{
    /// <summary>The world played.</summary>
    public const int World = 1;

    /// <summary>The campaign level played.</summary>
    public const int Level = 55;

    /// <summary>Tips lying on the counter in the held state.</summary>
    public const int Tips = 4;

    // Seconds left on the level clock when serving starts: four or more deliveries of about a
    // second each, then ten seconds until the customer turns mad, end inside the last ten seconds.
    private const float ServeFromSecondsLeft = 24;

    // The clock's last-ten-seconds animation shows its smoke from 7 s on and ends at 10 s.
    private const float ClockHoldAt = 7.5f;

    private static readonly string[] OpeningButtons =
    [
        "PopUpUnlocked/AnimationHolder/Body/ButtonContinue",
        "PopUpGoal/AnimationHolder/Body/ButtonPlay",
    ];

    /// <summary>Plays the level into the held state; throws when it cannot be reached.</summary>
    public static void Prepare(GameHost host)
    {
        MulbrecookGame.OpenLevel(host, "campaign", World, Level);
        BenchDriving.RunUntil(host, () => host.Scenes.ActiveSceneName == "GamePlay" && TapOpeningPopUp(host), 10, "the level's opening pop-up");
        BenchDriving.RunUntil(host, () => LevelGenerator.gameActive, 10, "the start of play");
        var generator = host.Component<LevelGenerator>("LevelGenerator");
        var clock = host.Component<LevelTimer>("LevelTimer");
        var patience = host.Component<CustomerTimer>("CustomerTimerBar");
        BenchDriving.RunUntil(host, () => clock.counterTime <= ServeFromSecondsLeft, 60, "the serving time");
        BenchDriving.RunUntil(host, () => ServeUntilReady(host, generator), 20, "four tips and an order to fill");
        LevelGenerator.tipsTutorial = false;
        FillTrayButOne(host, generator);
        BenchDriving.RunUntil(host, () => LevelGenerator.isMadCustomer && clock.counterTime <= 10, 15, "the mad customer in the last ten seconds");
        clock.StopTimerDecrease();
        patience.StopCustomerTimer();
        var clockAnimator = host.Live("ClockHolder").Animator();
        BenchDriving.RunUntil(host, () => clockAnimator.StateTime >= ClockHoldAt, 10, "the clock's smoke");
        clockAnimator.Speed = 0;
        BenchDriving.Run(host, 0.5f);
        Check(host, clock);
    }

    /// <summary>Why the host is not in the held state, or null when it is.</summary>
    public static string? WhatIsMissing(GameHost host)
    {
        if (host.Scenes.ActiveSceneName != "GamePlay")
        {
            return "not in the level scene";
        }
        var tips = LiveTips(host);
        if (tips != Tips || LevelGenerator.numberOfTips != Tips)
        {
            return $"{tips} tips on the counter (counted {LevelGenerator.numberOfTips}), not {Tips}";
        }
        if (!LevelGenerator.isMadCustomer || host.Find("ParticlesHolder/SmokeParticleRight") == null)
        {
            return "the customer is not mad with his smoke";
        }
        var left = host.Component<LevelTimer>("LevelTimer").counterTime;
        if (left is <= 0 or > 10 || host.Live("ClockHolder").Animator().CurrentState != "ClockLastTenSecondsAndEnd")
        {
            return $"the clock shows {left} s, not its last ten seconds";
        }
        var generator = host.Component<LevelGenerator>("LevelGenerator");
        if (!generator.mainFoodFoodChecked || generator.sideFoodOrders.Count != 1 || generator.sideFoodChecked)
        {
            return "the tray is not filled but for one side food";
        }
        return null;
    }

    private static void Check(GameHost host, LevelTimer clock)
    {
        if (WhatIsMissing(host) is { } missing)
        {
            throw new InvalidOperationException($"bench state gameplay: {missing} (clock {clock.counterTime} s)");
        }
    }

    private static bool TapOpeningPopUp(GameHost host)
    {
        foreach (var path in OpeningButtons)
        {
            if (BenchDriving.TryTap(host, path))
            {
                return true;
            }
        }
        return false;
    }

    // One frame of serving: true once four fresh tips lie on the counter and the order up has a
    // burger and a side food not yet started; otherwise taps the order's next item, if it can.
    private static bool ServeUntilReady(GameHost host, LevelGenerator generator)
    {
        var fresh = IsFreshOrder(generator);
        if (fresh && generator.sideFoodOrders.Count >= 1 && generator.numberofMainMealOrders == 1 && FreshTips(host) == Tips && LevelGenerator.numberOfTips == Tips)
        {
            return true;
        }
        if (NextItem(host, generator) is { } button)
        {
            host.ClickButton(button);
        }
        return false;
    }

    // Every item of the order but the last side food, one tap a frame.
    private static void FillTrayButOne(GameHost host, LevelGenerator generator)
    {
        BenchDriving.RunUntil(
            host,
            () =>
            {
                if (generator.mainFoodFoodChecked && generator.sideFoodOrders.Count == 1)
                {
                    return true;
                }
                if (NextItem(host, generator) is { } button)
                {
                    host.ClickButton(button);
                }
                return false;
            },
            5,
            "the filled tray");
    }

    private static bool IsFreshOrder(LevelGenerator generator) =>
        generator.currentIndexOfIngredient == 0 && !generator.mainFoodFoodChecked && generator.sideFoodOrders.Count == generator.sideFoodOrdersBackUp.Count;

    // The button of the next item the order wants, when it can be tapped: the burger bottom first, then the side foods.
    private static Button? NextItem(GameHost host, LevelGenerator generator)
    {
        SceneObject? slot = null;
        if (!generator.mainFoodFoodChecked && generator.numberofMainMealOrders == 1 && generator.currentIndexOfIngredient < generator.ingredientsList.Count)
        {
            slot = host.Find("IngredientsHolder")?.GetChild(generator.ingredientsList[generator.currentIndexOfIngredient] - 1);
        }
        else if (!generator.sideFoodChecked && generator.sideFoodOrders.Count > 0)
        {
            slot = host.Find("SideFoodsHolder")?.GetChild(generator.sideFoodOrders[0] - 1);
        }
        var button = slot?.GetChild(0).GetComponent<Button>();
        return button != null && button.CanBeClicked ? button : null;
    }

    private static int LiveTips(GameHost host)
    {
        var layer = host.Find(CounterScene.TipsLayer);
        var n = 0;
        if (layer == null)
        {
            return 0;
        }
        foreach (var tip in layer.Children)
        {
            if (!tip.Destroyed && tip.ActiveSelf && tip.GetComponent<TipsCollect>() is { onCounter: true })
            {
                n++;
            }
        }
        return n;
    }

    // Tips on the counter that are arriving or waiting, none of them already leaving.
    private static int FreshTips(GameHost host)
    {
        var layer = host.Find(CounterScene.TipsLayer);
        var n = 0;
        if (layer == null)
        {
            return 0;
        }
        foreach (var tip in layer.Children)
        {
            if (tip.Destroyed || tip.GetComponent<TipsCollect>() is not { onCounter: true } || tip.ChildCount == 0)
            {
                continue;
            }
            var state = tip.GetChild(0).GetComponent<Animator>()?.CurrentState;
            if (state is "TipsArriving" or "TipsWaiting")
            {
                n++;
            }
        }
        return n;
    }
}
