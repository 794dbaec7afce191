using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Tests.Scenes;

/// <summary>The real level scene, opened headlessly the way the chooser opens it, and ways to reach into it.</summary>
internal static class GamePlaySession
{
    /// <summary>Opens a level and returns once the level scene has run its first frames.</summary>
    public static BotSession Open(string mode, int world = 1, int level = 1, int seed = 1, Engine.Storage.IPreferenceBackend? preferences = null)
    {
        var session = new BotSession(seed, preferences);
        session.Open(mode, world, level);
        for (var i = 0; i < 600 && session.Host.Scenes.ActiveSceneName != "GamePlay"; i++)
        {
            session.Step();
        }
        Assert.Equal("GamePlay", session.Host.Scenes.ActiveSceneName);
        session.Headless.Step(3);
        return session;
    }

    /// <summary>An object by its full path from a root of the level scene, hidden ones included.</summary>
    public static SceneObject? At(BotSession session, string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in session.Host.Scenes.ActiveScene!.Roots)
        {
            if (root.Name == rootName)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }
        return null;
    }

    public static SceneObject Require(BotSession session, string path) =>
        At(session, path) ?? throw new Xunit.Sdk.XunitException($"the level scene has no object at '{path}'");

    /// <summary>Every object of the level scene, hidden ones included.</summary>
    public static IEnumerable<SceneObject> All(BotSession session)
    {
        foreach (var root in session.Host.Scenes.ActiveScene!.Roots)
        {
            foreach (var o in Walk(root))
            {
                yield return o;
            }
        }
    }

    /// <summary>Every object below and including <paramref name="o"/>.</summary>
    public static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
        {
            foreach (var d in Walk(c))
            {
                yield return d;
            }
        }
    }

    /// <summary>The tip template's animated coin stack.</summary>
    public static SceneObject TipStack(BotSession session) =>
        Require(session, "LevelGenerator").RequireComponent<LevelGenerator>().TipsPrefab!.GetChild(0);

    /// <summary>The animator of an object given by full path, or the tip template's stack for "Tip".</summary>
    public static Animator AnimatorAt(BotSession session, string path) =>
        (path == "Tip" ? TipStack(session) : Require(session, path)).RequireComponent<Animator>();
}
