/*
 * Builds the reduced scenes in which the advert tests run. Menu and Level both begin with the
 * persistent controllers, then build a canvas tree whose object names and nesting must agree with
 * the path constants, since the tests look objects up by those strings. Components that the
 * rewards touch get their starting values here, chosen so that a change can be seen. Both scenes
 * end their canvas with a probe button that adds to the static ProbeClicks; nothing here resets
 * that count, so it carries over from one scene to the next.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Scenes;
using Timer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.Ads;

/// <summary>
/// Small stand-ins for "MainScene" and "GamePlay" holding exactly the objects the championship
/// cooldown and the advert rewards reach by name, laid out as in the real scenes.
/// </summary>
internal static class FixtureScenes
{
    /// <summary>
    /// The path constants start at the canvas root and build on one another, so renaming or moving
    /// one node below breaks this path and each constant derived from it.
    /// </summary>
    public const string ChefButtonPath = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/ChefDeselected";
    public const string AvailablePath = ChefButtonPath + "/ChefBlue/Available";
    public const string SpeedUpPath = AvailablePath + "/ButtonSpeedUp";
    public const string CooldownTextPath = AvailablePath + "/TimerText";
    public const string GoalOfferPath = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/WatchVideoHolder";
    public const string ChampionshipOfferPath = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
    public const string JudgesPath = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder";
    /// <summary>
    /// The spelling of each segment has to match the names passed in Menu exactly,
    /// "CoinHolderlHolder" included.
    /// </summary>
    public const string ShopCoinsPath = "Canvas/Menus/ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText";

    /// <summary>A locked grey tint, as the menu scene starts the championship button.</summary>
    public static readonly Color LockedTint = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>How many times the probe button behind everything was clicked.</summary>
    public static int ProbeClicks { get; set; }

    public static void Menu(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var canvas = UiFactory.Canvas(scene);
        var menus = UiFactory.Stretch(canvas, "Menus");
        var mainMenu = UiFactory.Panel(menus, "MainMenu", dim: false, shown: true);
        var chooser = UiFactory.Panel(menus, "WorldChooserMenu", dim: false, shown: true);
        // This chain hangs directly on the chooser rather than on an AnimationHolder of the panel;
        // ChefButtonPath spells out the same order.
        var modes = chooser.CreateChild("WorldChooseHolder").CreateChild("AnimationHolder").CreateChild("ModeHolder").CreateChild("DeselectedHolder");
        var chef = UiFactory.Rect(modes, "ChefDeselected", 600, -300, 300, 120);
        UiFactory.AddPicture(chef, null);
        // The button starts locked, so a test that later finds it interactable knows the cooldown
        // code unlocked it.
        chef.AddComponent<Button>().Interactable = false;
        var blue = UiFactory.Rect(chef, "ChefBlue", 0, 0, 300, 120);
        UiFactory.AddPicture(blue, null, LockedTint);
        var available = UiFactory.Stretch(blue, "Available");
        var label = UiFactory.Text(available, "TimerText", string.Empty, 0, 20, 280, 60);
        // The click action is empty, so pressing this button does nothing by itself. The tests
        // that use this scene only look at whether it is active.
        UiFactory.Button(available, "ButtonSpeedUp", null, 0, -30, 200, 50, static () => { }, "MenuManager.ShowVideoReward");
        // The timer gets the label, the holder and the button by reference, so all three must be
        // built before this line.
        chef.AddComponent(new Timer { timerText = label, Available = available, ChefDeselected = chef });

        var shop = UiFactory.Panel(menus, "ShopHolder", dim: false);
        // Here the AnimationHolder is required, not created: the panel has to bring it along, and
        // a second one would make the shop path ambiguous.
        var coinShop = shop.Require("AnimationHolder").CreateChild("HeaderHolder").CreateChild("CoinHolderlHolder");
        UiFactory.Text(coinShop, "CoinShopText", "0", 0, 0, 200, 60);

        var home = UiFactory.Rect(mainMenu, "CoinHomeHolder", -700, 450, 300, 90);
        // Scale goes from 1 to 1.2 at 0.25 s and back to 1 at 0.5 s. A reward test expects this
        // state by name right after a video.
        home.AddComponent<Animator>().AddState(new AnimationClip("HomeCoinsWatchVideo", 0.5f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.OutBack, (0, 1), (0.25f, 1.2f), (0.5f, 1)));
        UiFactory.Text(home, "CoinHomeText", "0", 0, 0, 200, 60);

        AddProbe(canvas);
        var manager = canvas.AddComponent<MenuManager>();
        // The current menu decides what a video pays: coins while it is the main menu, cooldown
        // time once another menu has been shown.
        manager.currentMenu = mainMenu.RequireComponent<Menu>();
    }

    public static void Level(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var canvas = UiFactory.Canvas(scene);
        var popUps = UiFactory.Stretch(canvas, "PopUps");
        var goalBody = UiFactory.Stretch(popUps, "PopUpGoal").CreateChild("AnimationHolder").CreateChild("Body");
        UiFactory.Button(goalBody, "WatchVideoHolder", null, 0, -200, 300, 90, static () => { }, "MenuManager.ShowVideoReward");
        var championship = UiFactory.Stretch(popUps, "ChefChampionshipMenu").CreateChild("AnimationHolder");
        var offer = UiFactory.Rect(championship, "WatchVideoHolder", 0, 0, 600, 400);
        offer.AddComponent<Animator>().AddState(new AnimationClip("WatchVideoDeparting", 0.4f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.4f, 0)));
        var judges = UiFactory.Rect(championship, "WaitingForJudgesHolder", 0, 0, 600, 400);
        // Both states are added while the holder is still active; it is hidden last, so that a
        // test can see the reward switch it on.
        var judgesAnimator = judges.AddComponent<Animator>();
        judgesAnimator.AddState(new AnimationClip("WaitingForJudgesArriving", 0.4f).Curve(string.Empty, TrackProperty.Scale, Ease.OutQuad, (0, 0), (0.4f, 1)));
        judgesAnimator.AddState(new AnimationClip("WaitingForJudgesDeparting", 0.4f).Curve(string.Empty, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.4f, 0)));
        judges.SetActive(false);

        var clock = UiFactory.Rect(canvas, "LevelTimer", 0, 480, 300, 60);
        UiFactory.AddPicture(clock, null);
        UiFactory.Text(clock, "TimerText", "00:40", 0, 0, 200, 60);
        // The 40 seconds agree with the "00:40" on the label and differ from the 75 that a reward
        // sets.
        clock.AddComponent(new LevelTimer { counterTime = 40 });
        AddProbe(canvas);
        scene.CreateRoot("LevelGenerator").AddComponent<LevelGenerator>();
    }

    /// <summary>A scene with nothing but the surviving controllers.</summary>
    public static void Elsewhere(Scene scene) => PersistentControllers.EnsureIn(scene);

    // A button in the middle of the screen with a shortcut key, to see what reaches the game.
    private static void AddProbe(SceneObject canvas) =>
        UiFactory.Button(canvas, "Probe", null, 0, 0, 240, 240, static () => ProbeClicks++, "Probe", shortcut: Key.Space);
}
