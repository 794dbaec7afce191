using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes;

/// <summary>
/// Builds "MainScene": the menu manager on "Canvas", the full menus under "Canvas/Menus" (main
/// menu, world chooser, level chooser, shop) and the pop-ups under "Canvas/PopUps". Every menu
/// and pop-up starts hidden except the daily reward calendar (which decides itself whether to
/// show) and the loading holder (which opens the scene like a curtain).
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var canvas = UiFactory.Canvas(scene);
        var manager = canvas.AddComponent<MenuManager>();
        MenuKitBackdrop(canvas);
        var menus = UiFactory.Stretch(canvas, "Menus");
        var popUps = UiFactory.Stretch(canvas, "PopUps");

        // The level chooser is built before the world chooser whose play opens it, and the
        // pop-ups before the main menu whose buttons open them; each is then moved so that the
        // main menu lies under the world chooser, the world chooser under the level chooser.
        LevelChooserBuilder.Build(menus, manager);
        WorldChooserBuilder.Build(menus, manager).SetSiblingIndex(0);
        ShopBuilder.Build(menus, manager);
        RecordsScreenBuilder.Build(menus, manager);

        Settings.SettingsPopUpBuilder.Build(popUps, manager);
        CrossPromotionBuilder.Build(popUps, manager);
        MessagePopUpBuilder.Build(popUps, manager);
        RatePopUpBuilder.Build(popUps, manager);
        DailyRewardBuilder.Build(popUps, manager);
        LoadingOverlaysBuilder.Build(popUps);

        var mainMenu = MainMenuBuilder.Build(menus, manager);
        mainMenu.SetSiblingIndex(0);
        var debug = DebugControlsBuilder.Build(canvas, manager);
        MenuKit.Notice(canvas);
        AchievementToastBuilder.Build(canvas, 0, 470);

        manager.currentMenu = mainMenu.RequireComponent<Menu>();
        manager.disabledObjects = [debug];
    }

    private static void MenuKitBackdrop(SceneObject canvas) => MenuKit.Backdrop(canvas, GameArt.Shared.Ui.MenuBackground);
}
