using System.Collections;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Scenes.GamePlay;

namespace Mulbrecook.Scenes;

/// <summary>Builds the level scene "GamePlay": the counter, its pop-ups and the level controller.</summary>
public static class GamePlaySceneBuilder
{
    /// <summary>Builds the scene a part at a time (the scene manager runs them in a row, or one a frame when it builds the scene ahead).</summary>
    public static IEnumerable Stages(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        yield return null;
        foreach (var stage in GamePlayScene.Stages(scene))
        {
            yield return stage;
        }
    }
}
