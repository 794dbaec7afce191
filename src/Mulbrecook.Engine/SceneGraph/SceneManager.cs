namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// Loads scenes by name, one at a time, each replacing the previous one (objects marked to survive
/// stay). A load asked for during a frame happens at the end of that frame; a background load
/// reports a progress fraction over a few frames and then switches the same way.
/// <para>
/// A scene can be built ahead (<see cref="BuildAhead"/>) while another is shown: its builder runs a
/// stage at the end of each frame (a builder registered in stages yields between them), its objects
/// not born, and the switch to it then only runs what is left and makes them live, in the order a
/// scene built at once would.
/// </para>
/// </summary>
public sealed class SceneManager
{
    private readonly Hosting.GameHost _host;
    private readonly Dictionary<string, Func<Scene, System.Collections.IEnumerable>> _builders = new(StringComparer.Ordinal);
    private string? _pending;
    private SceneLoadOperation? _async;
    private Ahead? _ahead;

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
    public void Register(string name, Action<Scene> build) => _builders[name] = scene => OneStage(build, scene);

    /// <summary>
    /// Registers a scene built in stages: the builder yields after each part, and a scene built
    /// ahead runs one part a frame. Built at once, it runs them all in a row.
    /// </summary>
    public void RegisterStaged(string name, Func<Scene, System.Collections.IEnumerable> stages) => _builders[name] = stages;

    /// <summary>
    /// Starts building a scene ahead, a stage at the end of each frame, so that a later load of it
    /// only makes it live; asking again for the scene already being built ahead changes nothing.
    /// </summary>
    public void BuildAhead(string name)
    {
        EnsureKnown(name);
        if (_ahead?.Name == name)
        {
            return;
        }
        _ahead = new Ahead(name, new Scene(name, null), _builders[name]);
    }

    /// <summary>The scene built ahead once its builder has run to its end (its objects not born yet), else null.</summary>
    public Scene? BuiltAhead => _ahead is { Done: true } a ? a.Scene : null;

    /// <summary>The stages run so far of every scene built ahead, one at the end of a frame.</summary>
    public int StagesBuiltAhead { get; private set; }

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
            if (_ahead is { Done: false } a)
            {
                StagesBuiltAhead++;
                RunStage(a, atSwitch: false);
            }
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
        // A scene built ahead for another name is let go of, unborn.
        var ahead = _ahead?.Name == name ? _ahead : new Ahead(name, new Scene(name, null), _builders[name]);
        _ahead = null;
        var stagesAhead = ahead.Stages;
        while (!ahead.Done)
        {
            RunStage(ahead, atSwitch: true);
        }
        var scene = ahead.Scene;
        var built = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.Host = _host;
        ActiveScene = scene;
        _host.Lifecycle.ActivateScene(scene);
        LastSwitch = new SceneSwitchTimes(
            LastSwitch.Count + 1,
            System.Diagnostics.Stopwatch.GetElapsedTime(started, destroyed).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(destroyed, built).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(built).TotalMilliseconds,
            stagesAhead);
        SceneLoaded?.Invoke(scene);
    }

    private static System.Collections.IEnumerable OneStage(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    // A stage that fails ahead is logged and the scene let go of: the switch builds it again at
    // once, and fails there as a scene built at once does.
    private void RunStage(Ahead ahead, bool atSwitch)
    {
        IsBuilding = true;
        try
        {
            ahead.Step();
        }
        catch (Exception e) when (atSwitch || e is not OutOfMemoryException)
        {
            _host.Log.Exception(atSwitch ? $"building scene {ahead.Name}" : $"building scene {ahead.Name} ahead", e);
            if (atSwitch)
            {
                throw;
            }
            _ahead = null;
        }
        finally
        {
            IsBuilding = false;
        }
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new InvalidOperationException($"Scene '{name}' couldn't be loaded because it has not been added to the build");
        }
    }

    // A scene whose builder runs a stage at a time; its objects wait, unborn, for the switch.
    private sealed class Ahead(string name, Scene scene, Func<Scene, System.Collections.IEnumerable> builder)
    {
        private System.Collections.IEnumerator? _stages;

        public string Name { get; } = name;

        public Scene Scene { get; } = scene;

        public int Stages { get; private set; }

        public bool Done { get; private set; }

        public void Step()
        {
            _stages ??= builder(Scene).GetEnumerator();
            Stages++;
            if (!_stages.MoveNext())
            {
                Done = true;
                (_stages as IDisposable)?.Dispose();
            }
        }
    }
}
