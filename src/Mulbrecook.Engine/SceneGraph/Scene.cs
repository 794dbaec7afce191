namespace Mulbrecook.Engine.SceneGraph;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, Hosting.GameHost? host)
    {
        Name = name;
        Host = host;
    }

    /// <summary>The scene's name ("MainScene", "GamePlay", ...).</summary>
    public string Name { get; }

    /// <summary>The host running it, or null while it is being built for a test of its own.</summary>
    public Hosting.GameHost? Host { get; internal set; }

    /// <summary>Root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Creates a root object.</summary>
    public SceneObject CreateRoot(string name)
    {
        var o = new SceneObject(name);
        o.AttachAsRoot(this);
        if (Host != null && o.IsLive)
        {
            Host.Lifecycle.LivenessChanged(o, true);
        }
        return o;
    }
}
