using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Ads;

/// <summary>
/// Finds the objects a reward touches: a live one first, as the host's find does, and otherwise a
/// hidden one of the loaded scene, since a reward may arrive while its panel is closed.
/// </summary>
internal static class SceneSearch
{
    /// <summary>The object at a name or slash path, live or hidden; null when the scene has none.</summary>
    public static SceneObject? FindAnywhere(GameHost host, string path)
    {
        var live = host.Find(path);
        if (live != null)
        {
            return live;
        }
        var scene = host.Scenes.ActiveScene;
        if (scene == null)
        {
            return null;
        }
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? string.Empty : path[(slash + 1)..];
        foreach (var root in scene.Roots)
        {
            var found = FindBelow(root, first, rest);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindBelow(SceneObject o, string first, string rest)
    {
        if (o.Destroyed)
        {
            return null;
        }
        if (o.Name == first)
        {
            var match = rest.Length == 0 ? o : o.Find(rest);
            if (match != null)
            {
                return match;
            }
        }
        foreach (var child in o.Children)
        {
            var found = FindBelow(child, first, rest);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
