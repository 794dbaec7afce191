using Mulbrecook.Engine.Hosting;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Desktop.Bench;

/// <summary>The menu scenes of the benchmarks: the main menu, and the level chooser opened from it.</summary>
internal static class MenuBenchStates
{
    private const string MainMenuPlay = "Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string WorldChooserPlay = MenuManager.WorldChooserContentPath + "/ButtonPlay";

    // Long enough for every opening animation of the menus to have played out.
    private const float SettleSeconds = 2f;

    /// <summary>The main menu, its opening animations done.</summary>
    public static void PrepareMainMenu(GameHost host)
    {
        host.Scenes.LoadNow("MainScene");
        BenchDriving.Run(host, SettleSeconds);
        BenchDriving.RunUntil(host, () => host.Find("Menus/MainMenu/AnimationHolder/ButtonPlay") != null, 5, "the main menu's play button");
    }

    /// <summary>World 1's level chooser: the main menu's play, the world chooser's campaign tab and play.</summary>
    public static void PrepareLevelChooser(GameHost host)
    {
        // A player past the tutorial: before it, play goes straight into the first level.
        GlobalVariables.tutorialPassed = true;
        GlobalVariables.numberOfWorldSelected = 1;
        PrepareMainMenu(host);
        BenchDriving.Tap(host, MainMenuPlay);
        BenchDriving.RunUntil(host, () => host.Find(WorldChooserPlay) is { } b && b.GetComponent<Engine.Ui.Button>()!.CanBeClicked, 5, "the world chooser");
        BenchDriving.Run(host, SettleSeconds);
        host.Require("Canvas").GetComponent<MenuManager>()!.SelectGameMode(1);
        BenchDriving.Tap(host, WorldChooserPlay);
        BenchDriving.RunUntil(host, () => host.Find("Canvas/Menus/LevelChooserMenu") != null, 5, "the level chooser");
        BenchDriving.Run(host, SettleSeconds);
    }
}
