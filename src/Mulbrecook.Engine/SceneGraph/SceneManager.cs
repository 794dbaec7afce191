namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// Loads scenes by name, one at a time, each replacing the previous one (objects marked to survive
/// stay). A load asked for during a frame happens at the end of that frame; a background load
/// reports a progress fraction over a few frames and then switches the same way.
/// </summary>
public sealed class SceneManager
{
    private readonly Hosting.GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;
    private SceneLoadOperation? _async;

    internal SceneManager(Hosting.GameHost host) => _host = host;

    /// <summary>The scene on screen, or null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The loaded scene's name ("" before the first load).</summary>
    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    /// <summary>
    /// Frames a background load takes: a scene is built in one go when the load ends, so this only
    /// paces the progress a loading screen shows (a fifth of a second at 60 frames a second).
    /// </summary>
    public int BackgroundLoadFrames { get; set; } = 12;

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>How long the latest switch took in its parts (the frame it fell in is the longest of a scene change).</summary>
    public SceneSwitchTimes LastSwitch { get; private set; }

    /// <summary>True while a scene's builder runs (its objects are not born yet).</summary>
    public bool IsBuilding { get; private set; }

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> SceneNames => _builders.Keys;

    /// <summary>Registers how a scene is built.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>True when a scene of that name can be loaded.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame; an unknown name is an error at once.</summary>
    public void LoadScene(string name)
    {
        EnsureKnown(name);
        _pending = name;
    }

    /// <summary>Starts a background load; the scene switches when it completes.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        EnsureKnown(name);
        _async = new SceneLoadOperation(name, BackgroundLoadFrames);
        return _async;
    }

    /// <summary>Builds and activates a scene now, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        EnsureKnown(name);
        Switch(name);
    }

    internal void AdvanceBackgroundLoad()
    {
        if (_async == null)
        {
            return;
        }
        _async.FramesDone++;
        if (_async.FramesDone >= _async.TotalFrames && _pending == null)
        {
            _pending = _async.SceneName;
        }
    }

    internal void ApplyPending()
    {
        if (_pending == null)
        {
            return;
        }
        var name = _pending;
        _pending = null;
        var op = _async != null && _async.SceneName == name ? _async : null;
        if (op != null)
        {
            _async = null;
        }
        Switch(name);
        if (op != null)
        {
            op.IsDone = true;
        }
    }

    private void Switch(string name)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var old = ActiveScene;
        if (old != null)
        {
            _host.Lifecycle.DestroyScene(old);
        }
        var destroyed = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = new Scene(name, null);
        IsBuilding = true;
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            _host.Log.Exception($"building scene {name}", e);
            throw;
        }
        finally
        {
            IsBuilding = false;
        }
        var built = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.Host = _host;
        ActiveScene = scene;
        _host.Lifecycle.ActivateScene(scene);
        LastSwitch = new SceneSwitchTimes(
            LastSwitch.Count + 1,
            System.Diagnostics.Stopwatch.GetElapsedTime(started, destroyed).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(destroyed, built).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(built).TotalMilliseconds);
        SceneLoaded?.Invoke(scene);
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new InvalidOperationException($"Scene '{name}' couldn't be loaded because it has not been added to the build");
        }
    }
}
