namespace Mulbrecook.Engine.SceneGraph;

/// <summary>A scene loading in the background: its progress fraction climbs over a few frames, then the scene switches by itself.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        TotalFrames = Math.Max(1, frames);
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Progress from 0 to 1.</summary>
    public float Progress => Math.Min(1f, (float)FramesDone / TotalFrames);

    /// <summary>True once the scene has switched.</summary>
    public bool IsDone { get; internal set; }

    internal int TotalFrames { get; }

    internal int FramesDone { get; set; }
}
