using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Tests.Support;

/// <summary>Starts a headless host with scenes built by the test.</summary>
public static class TestWorld
{
    /// <summary>A host with one scene "Test" built by <paramref name="build"/> and loaded.</summary>
    public static HeadlessHost Start(Action<SceneGraph.Scene> build)
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("Test", build);
        h.Load("Test");
        return h;
    }

    /// <summary>Adds a probe to an object, sharing a journal.</summary>
    public static Probe AddProbe(this SceneObject o, Journal journal, string? tag = null)
    {
        // Set up before adding: on a live object the probe is created inside AddComponent.
        return o.AddComponent(new Probe { Journal = journal, Tag = tag ?? o.Name });
    }

    /// <summary>A canvas-sized root, as every scene has one.</summary>
    public static SceneObject CreateCanvas(this SceneGraph.Scene scene, string name = "Canvas")
    {
        var c = scene.CreateRoot(name);
        c.Transform.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        return c;
    }
}
