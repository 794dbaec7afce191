using Mulbrecook.Audio;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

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
        var host = State.ClassWideHost.Host;
        if (!Survives(host, "GlobalVariables"))
        {
            // The catalogs are read once per process, before any level: their readers ride along
            // with the game state, which is built in whichever scene comes first.
            var state = scene.CreateRoot("GlobalVariables");
            state.AddComponent<LevelsParser>();
            state.AddComponent<CharacterParser>();
            state.AddComponent<GlobalVariables>();
        }
        if (!Survives(host, "SoundManager"))
        {
            SoundManager.CreateIn(scene);
        }
        if (!Survives(host, "AdsManager")) Ads.AdsManager.CreateIn(scene);
    }

    private static bool Survives(Engine.Hosting.GameHost? host, string name)
    {
        if (host == null)
        {
            return false;
        }
        foreach (var r in host.PersistentScene.Roots)
        {
            if (r.Name == name && !r.Destroyed)
            {
                return true;
            }
        }
        return false;
    }
}
