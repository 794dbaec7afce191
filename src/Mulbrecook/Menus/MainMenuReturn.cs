using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Menus;

/// <summary>
/// Sits on the world chooser: its closing animation calls <see cref="ReturnToMainMenu"/>, which
/// brings back the main menu that left when the chooser opened (the chooser is a pop-up over it).
/// </summary>
public sealed class MainMenuReturn : Behaviour
{
    /// <summary>Plays the main menu's arrival when it is still the current menu.</summary>
    public void ReturnToMainMenu()
    {
        var canvas = Host!.Find("Canvas");
        var manager = canvas?.GetComponent<MenuManager>();
        var current = manager?.currentMenu;
        if (current == null || current.Owner.Name != "MainMenu" || !current.Owner.ActiveSelf)
        {
            return;
        }
        current.Owner.RequireComponent<Animator>().Play("Arriving");
    }
}
