using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes;

/// <summary>
/// Builds "MapScene", a placeholder that no journey of the game leads to. Its menu manager knows
/// the name and does not open an initial menu here; a button goes back to the main menu.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var ui = GameArt.Shared.Ui;
        var canvas = UiFactory.Canvas(scene);
        var manager = canvas.AddComponent<MenuManager>();
        MenuKit.Backdrop(canvas, ui.MenuBackground);
        MenuKit.Title(canvas, "TextTitle", "WORLD MAP", 0, 200, 1000, 120, 90);
        MenuKit.Title(canvas, "TextInfo", "Nothing in the game opens this map yet.", 0, 40, 1400, 80, 48);
        MenuKit.Button(canvas, "ButtonHome", ui.ButtonGreen, 0, -200, 420, 140, "MAIN MENU", ui.IconHome)
            .Bind(manager, "LoadScene", "MainScene");
        // The manager's initial menu, which this scene never opens.
        var map = UiFactory.PopUp(canvas, "MapMenu", "MAP", 900, 600);
        manager.currentMenu = map.RequireComponent<Menu>();
    }
}
