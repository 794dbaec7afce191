using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// The main menu's quit: leaves the game as a closed window does (the quit notices, the quit time,
    /// the window's place, the last save). Nothing is asked first: every change is already saved.
    /// </summary>
    public void QuitGame()
    {
        Log.Write("quit: the player left from the main menu");
        Host?.RequestQuit();
    }
}
