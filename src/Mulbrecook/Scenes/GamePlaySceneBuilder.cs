using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Scenes.GamePlay;

namespace Mulbrecook.Scenes;

/// <summary>Builds the level scene "GamePlay": the counter, its pop-ups and the level controller.</summary>
public static class GamePlaySceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        GamePlayScene.Build(scene);
    }
}
