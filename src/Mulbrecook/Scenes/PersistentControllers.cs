using Mulbrecook.Audio;
using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Scenes;

/// <summary>
/// The controllers that live for the whole process (game state with the two catalog readers, the
/// sound manager, the advert controller). Every scene builder adds them when none exists yet, so
/// whichever scene loads first brings them; they then move themselves out of scene loads.
/// </summary>
public static class PersistentControllers
{
    /// <summary>Adds the controllers that do not exist yet to a scene being built.</summary>
    public static void EnsureIn(Scene scene)
    {
        var host = Engine.Hosting.GameHost.Current;
        if (host?.PersistentScene.Roots.Any(r => r.Name == "SoundManager") != true)
        {
            SoundManager.CreateIn(scene);
        }
    }
}
