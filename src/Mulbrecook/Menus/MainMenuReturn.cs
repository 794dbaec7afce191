using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Menus;

/// <summary>
/// Sits on the world chooser: its closing animation calls <see cref="ReturnToMainMenu"/>, which
/// brings back the main menu that left when the chooser opened over it.
/// </summary>
public sealed class MainMenuReturn : Behaviour
{
    /// <summary>The main menu comes back: it arrives again, or opens again when the chooser had become the current menu.</summary>
    public void ReturnToMainMenu()
    {
        var canvas = Host!.Find("Canvas");
        var manager = canvas?.GetComponent<MenuManager>();
        var current = manager?.currentMenu;
        if (manager == null || current == null)
        {
            return;
        }
        if (current.Owner == Owner)
        {
            manager.ShowMenu(canvas!.Require("Menus/MainMenu"));
        }
        else if (current.Owner.Name == "MainMenu" && current.Owner.ActiveSelf)
        {
            current.Owner.RequireComponent<Animator>().Play("Arriving");
        }
    }
}
