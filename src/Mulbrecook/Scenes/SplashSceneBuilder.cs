using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Scenes;

/// <summary>Builds the scene's objects, names and layout.</summary>
public static class SplashSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        UiFactory.Canvas(scene);
    }
}
