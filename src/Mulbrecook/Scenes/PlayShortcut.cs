/*
 * Turns a mode name and, for a campaign, a world and level into static GlobalVariables fields,
 * then loads the loading scene. The fields are written before the load, so the state is already in
 * place when that scene is built. An unknown mode or a bad campaign choice throws before anything
 * is written or loaded.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.State;

namespace Mulbrecook.Scenes;

/// <summary>Starts a level without the menus, as the chooser would: writes the game state and loads the loading scene.</summary>
internal static class PlayShortcut
{
    public static void Open(GameHost host, string mode, int world, int level)
    {
        switch (mode)
        {
            case "campaign":
                if (world is < 1 or > 3 || level is < 1 or > 60)
                {
                    throw new ArgumentException($"campaign needs a world 1..3 and a level 1..60, not {world} {level}");
                }
                GlobalVariables.GameplayMode = 1;
                GlobalVariables.SceneToLoad = 1;
                // World 3 is stored as 0, while 1 and 2 are stored unchanged.
                GlobalVariables.numberOfWorldSelected = world == 3 ? 0 : world;
                GlobalVariables.currentLevel = level;
                break;
            case "time-attack":
                GlobalVariables.GameplayMode = 2;
                GlobalVariables.SceneToLoad = 2;
                break;
            case "championship":
                GlobalVariables.GameplayMode = 0;
                GlobalVariables.SceneToLoad = 3;
                break;
            default:
                throw new ArgumentException($"unknown mode '{mode}': campaign WORLD LEVEL, time-attack or championship");
        }
        host.Scenes.LoadNow("LoadingGamePlayScene");
    }
}
