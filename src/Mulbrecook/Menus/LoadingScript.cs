using System.Collections;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

/// <summary>The loading scene between the menus and a level: after a one-second pause it opens where the journey leads.</summary>
public sealed class LoadingScript : Behaviour
{
    /// <inheritdoc/>
    protected override void OnStarted()
    {
        // The level is built under the loading picture, a part a frame, so the switch only makes it live.
        if (GlobalVariables.SceneToLoad is 1 or 2 or 3)
        {
            Host!.Scenes.BuildAhead("GamePlay");
        }
        StartRoutine(LoadAdequateScene());
    }

    private IEnumerator LoadAdequateScene()
    {
        yield return Wait.Seconds(1f);
        switch (GlobalVariables.SceneToLoad)
        {
            case 0:
                Host!.Scenes.LoadScene("MainScene");
                break;
            case 1:
            case 2:
            case 3:
                Host!.Scenes.LoadScene("GamePlay");
                break;
        }
    }
}
