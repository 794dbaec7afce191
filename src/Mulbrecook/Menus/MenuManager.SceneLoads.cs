using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>Loads the named scene at the end of this frame; an empty name or a failing load is only logged.</summary>
    public void LoadScene(string levelName)
    {
        if (levelName.Length == 0)
        {
            Log.Write("Can't load scene: Level name to set");
            return;
        }
        try
        {
            Host!.Scenes.LoadScene(levelName);
        }
        catch (InvalidOperationException e)
        {
            Log.Write("Can't load scene: " + e.Message);
        }
    }

    /// <summary>Loads the named scene in the background; it switches when the load completes.</summary>
    public void LoadSceneAsync(string levelName)
    {
        if (levelName.Length == 0)
        {
            Log.Write("Can't load scene: Level name to set");
            return;
        }
        try
        {
            Host!.Scenes.LoadSceneAsync(levelName);
        }
        catch (InvalidOperationException e)
        {
            Log.Write("Can't load scene: " + e.Message);
        }
    }
}
