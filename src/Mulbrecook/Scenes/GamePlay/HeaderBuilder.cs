using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The band along the top: the pause button, the goal display ("HeaderHolder/GoalHolder" with
/// "MainGoalText"), the level clock ("LevelTimerHolder/ClockHolder" with the fill bar "LevelTimer"
/// and its "TimerText", the smoke and the ice, and the floating bonus "AddTimeSecHolder/+10"),
/// the two time power-ups with their locks ("PowerUpsHolder") and the wallet
/// ("HeaderHolder/CoinHolderlHolder/CoinsText").
/// </summary>
internal static class HeaderBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var counter = GamePlayBuild.Art.Counter;
        var header = UiFactory.Rect(b.Room, "HeaderHolder", 0, HeaderY, 1920, 120);

        var goal = Parts.Picture(header, "GoalHolder", GamePlaySprites.Pill, GoalX, 0, 320, 90).Owner;
        Parts.Picture(goal, ClockClips.GoalGlow, GamePlaySprites.Glow, 0, 0, 420, 180, new Color(1f, 0.95f, 0.5f, 0));
        Parts.Picture(goal, "GoalFlag", counter.GoalFlag, -150, 8, 96, 96);
        Parts.Text(goal, "MainGoalText", "0", 24, b.Mode == 1 ? 10 : 0, 230, b.Mode == 1 ? 54 : 66, b.Mode == 1 ? 44 : 50);
        Parts.Animate(goal, null, ClockClips.GoalReach());
        if (b.Mode == 1)
        {
            GoalBar(goal);
        }

        var coins = Parts.Picture(header, "CoinHolderlHolder", ui.CoinHolder, 775, 0, 340, 92).Owner;
        Parts.CoinHolderText(coins, "CoinsText");
        Parts.Animate(coins, null, ClockClips.NotEnoughCoins());

        // The back key pauses too; the button is switched on when play starts.
        var pause = Parts.Button(header, "ButtonPause", ui.ButtonRound, -880, 0, 104, 104, icon: ui.IconPause);
        pause.Interactable = false;
        pause.Bind(b.Menus, nameof(MenuManager.ChangePopUpType), 2);
        pause.OnClick(() => b.Menus.ShowPopUpMenu(b.PopUps.Require("PopUpPause")));
        pause.Bind(b.Timer, nameof(LevelTimer.PauseGame));
        pause.BindingName = "LevelTimer.PauseGame";
    }

    // The bar along the goal display's foot, with the three stars' marks.
    private static void GoalBar(SceneObject goal)
    {
        var ui = GamePlayBuild.Art.Ui;
        var bar = UiFactory.Rect(goal, "GoalStarsHolder", 30, -27, 220, 14);
        Parts.Picture(bar, "Track", GamePlaySprites.Pill, 0, 0, 224, 16, new Color(0.2f, 0.1f, 0.05f, 0.75f));
        var fill = Parts.Picture(bar, "Fill", GamePlayBuild.Art.Counter.ClockFill, 0, 0, 220, 12, new Color(1f, 0.82f, 0.2f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        for (var s = 1; s <= 3; s++)
        {
            Parts.Picture(bar, "Mark" + s, ui.IconStarEmpty, 0, 0, 38, 38);
        }
    }

    public static void BuildClock(GamePlayBuild b)
    {
        var counter = GamePlayBuild.Art.Counter;
        var holder = UiFactory.Rect(b.Room, "LevelTimerHolder", ClockX, ClockY, 440, 124);
        var clock = UiFactory.Rect(holder, "ClockHolder", 0, 0, 440, 124);
        Parts.Animate(clock, null, ClockClips.ClockIdle(), ClockClips.ClockLastTenSecondsAndEnd());
        clock.AddComponent<AnimEvents>();
        var body = UiFactory.Rect(clock, "AnimationHolder", 0, 0, 440, 124);
        Parts.Picture(body, "Frame", counter.ClockFrame, 0, 0, 420, 124);
        // The fill lies in the frame's trough, right of the frame's own clock face, with the time over it.
        var fill = Parts.Picture(body, "LevelTimer", counter.ClockFill, 52, -2, 282, 40);
        fill.FillMethod = FillMethod.Horizontal;
        var timer = fill.Owner.AddComponent<LevelTimer>();
        fill.Color = timer.MyGreen;
        // The championship's clock never runs, so the extra time is the other modes' alone.
        timer.counterTime = GamePlaySettings.ClockSecondsFor(b.Mode) * (b.Mode == 0 ? 1f : Options.AssistOptions.LevelTimeFactor);
        b.Timer = timer;
        Parts.Text(fill.Owner, "TimerText", "01:00", 0, 2, 240, 56, 50);
        var smoke = UiFactory.Rect(body, "SmokeHolder", 0, 56, 0, 0);
        var midle = UiFactory.Rect(smoke, "SmokeParticleMidle", 0, 0, 10, 10);
        var e = midle.AddComponent<ParticleEmitter>();
        e.Sprite = counter.Smoke;
        e.Rate = 10;
        e.Lifetime = 1.1f;
        e.StartSize = 40;
        e.EndSize = 110;
        e.Speed = 90;
        e.Spread = 25;
        e.Spin = 60;
        e.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.85f);
        e.EndColor = new Color(0.5f, 0.5f, 0.5f, 0);
        e.MaxParticles = 20;
        smoke.SetActive(false);
        var ice = UiFactory.Rect(body, "IceHolderMainTimer", 0, 0, 440, 124);
        Parts.Picture(ice, ClockClips.Ice, counter.IceTimer, 0, 0, 440, 140, Color.White.WithAlpha(0));
        Parts.Animate(ice, null, ClockClips.IceArriving(), ClockClips.IceDeparting());

        var bonus = UiFactory.Rect(holder, "AddTimeSecHolder", 0, -118, 200, 80);
        var label = Parts.Text(bonus, ClockClips.BonusLabel, "+10", 0, 0, 200, 80, 64, timer.Add2GreenMain.WithAlpha(0));
        label.OutlineColor = timer.Add2GreenOutline;
        label.OutlineWidth = 6;
        Parts.Animate(bonus, null, ClockClips.AddTime());
    }

    public static void BuildPowerUps(GamePlayBuild b)
    {
        var counter = GamePlayBuild.Art.Counter;
        var holder = UiFactory.Rect(b.Room, "PowerUpsHolder", PowerUpsX, HeaderY - 2, 280, 124);
        holder.AddComponent<Engine.Ui.FocusGroup>();
        PowerUp(holder, "AddTimeImage", "LockedAddTime", counter.PowerAddTime, -65, Controls.ControlAction.AddTime, b.Timer, nameof(LevelTimer.AddTime));
        PowerUp(holder, "StopTimeImage", "LockedStopTime", counter.PowerFreezeTime, 65, Controls.ControlAction.FreezeTime, b.Timer, nameof(LevelTimer.TimeFreeze));
    }

    // A time power-up: locked and grey until the level unlocks it; 500 coins a go.
    private static void PowerUp(SceneObject holder, string name, string lockName, Engine.Art.Sprite sprite, float x, Controls.ControlAction action, LevelTimer timer, string operation)
    {
        var key = Controls.KeyBindings.KeyOf(action);
        var button = Parts.Button(holder, name, sprite, x, 0, 116, 116, key: key);
        button.Owner.RequireComponent<Image>().Color = Parts.Locked;
        button.Interactable = false;
        button.Bind(timer, operation);
        Parts.Text(button.Owner, "Price", "500", 18, -70, 70, 34, 28);
        Parts.Picture(button.Owner, lockName, GamePlayBuild.Art.Counter.PowerLock, 0, 0, 116, 116);
        // Under the button beside the price, clear of the padlock: a locked power-up still shows its key.
        Parts.KeyCap(button.Owner, key, -30, -70, 34);
        Controls.BoundKey.Attach(button, action);
    }
}
