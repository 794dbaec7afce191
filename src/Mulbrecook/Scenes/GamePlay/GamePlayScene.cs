using System.Collections;
using Mulbrecook.Art.Animations;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Assembles the level scene: "Canvas" with the counter panel "MainMenu" (the menu manager's
/// first menu) and the pop-ups "PopUps", and the level controller "LevelGenerator". Areas are
/// added back to front, so later ones draw over earlier ones.
/// </summary>
internal static class GamePlayScene
{
    // A stage a part: built ahead, each part falls in a frame of its own.
    public static IEnumerable Stages(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene);
        var menus = canvas.AddComponent<MenuManager>();
        var main = UiFactory.Panel(canvas, "MainMenu", dim: false, shown: true);
        var mainAnimator = main.RequireComponent<Engine.Animation.Animator>();
        mainAnimator.AddState(OverlayClips.CounterOpen());
        mainAnimator.AddState(OverlayClips.CounterClose());
        menus.currentMenu = main.RequireComponent<Menu>();
        var popUps = UiFactory.Stretch(canvas, "PopUps");
        var levelObject = scene.CreateRoot("LevelGenerator");
        var level = levelObject.AddComponent<LevelGenerator>();
        levelObject.AddComponent<Records.PlayTimeKeeper>();
        var b = new GamePlayBuild(main.Require("AnimationHolder"), popUps, level, menus) { Mode = GlobalVariables.GameplayMode };
        yield return null;

        CounterBuilder.BuildRoom(b);
        yield return null;
        CustomerBuilder.Build(b);
        yield return null;
        CounterBuilder.BuildCounter(b);
        yield return null;
        TrayBuilder.Build(b);
        yield return null;
        TicketBuilder.Build(b);
        yield return null;
        TipsBuilder.BuildLayer(b);
        yield return null;
        HeaderBuilder.BuildClock(b);
        yield return null;
        HeaderBuilder.Build(b);
        yield return null;
        HeaderBuilder.BuildPowerUps(b);
        yield return null;
        ButtonsBuilder.Build(b);
        yield return null;
        ChampionshipBuilder.BuildControls(b);
        yield return null;
        EffectsBuilder.Build(b);
        yield return null;
        CounterBuilder.BuildIceOverlay(b);
        yield return null;
        CounterBuilder.BuildReferenceImages(b);
        yield return null;

        PopUpsBuilder.BuildGoal(b);
        yield return null;
        PopUpsBuilder.BuildUnlocked(b);
        yield return null;
        PopUpsBuilder.BuildMessage(b);
        yield return null;
        // The back key opens the pause over the judges' panels too: the pause lies above them.
        ChampionshipBuilder.BuildMenu(b);
        yield return null;
        PopUpsBuilder.BuildPause(b);
        yield return null;
        PopUpsBuilder.BuildShop(b);
        yield return null;
        ResultsBuilder.BuildWin(b);
        yield return null;
        ResultsBuilder.BuildLose(b);
        yield return null;
        ResultsBuilder.BuildTimeAttackEnd(b);
        yield return null;
        NewBestStampBuilder.Build(b);
        yield return null;
        AssistMarkBuilder.Build(b);
        yield return null;
        TipsBuilder.BuildLesson(b);
        yield return null;
        LoadingOverlayBuilder.Build(b);
        yield return null;

        // A toast waits while the tips lesson is read.
        AchievementToastBuilder.Build(canvas, 755, 200).holdWhile = popUps.Require("TipsTutorialHolder/" + OverlayClips.LessonContent);
        LevelArt.Assign(level);
        GateControls(b);
    }

    // Every panel of the pop-ups layer, and the lesson's content, covers the counter while shown.
    private static void GateControls(GamePlayBuild b)
    {
        var covers = new List<SceneObject>();
        foreach (var child in b.PopUps.Children)
        {
            if (child.GetComponent<Menu>() != null)
            {
                covers.Add(child);
            }
        }
        covers.Add(b.PopUps.Require("TipsTutorialHolder/" + OverlayClips.LessonContent));
        var gated = new[] { "ControlsHolder", "PowerUpsHolder", "ChampionshipHolder" };
        var groups = new Engine.Ui.CanvasGroup[gated.Length];
        for (var i = 0; i < gated.Length; i++)
        {
            groups[i] = b.Room.Require(gated[i]).AddComponent<Engine.Ui.CanvasGroup>();
        }
        var gate = b.Room.Require("ControlsHolder").AddComponent<PopUpGate>();
        gate.covers = [.. covers];
        gate.controls = groups;
    }
}
