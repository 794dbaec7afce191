using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Hosting;

/// <summary>
/// A host for tests and headless runs: fixed 1/60 s steps as fast as the machine allows, scripted
/// random draws, a clock that moves only with game time (or when told), in-memory preferences
/// (unless a backend is given) and the silent sound backend (unless another is given).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The fixed step, seconds.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Creates a headless host; with <paramref name="saveInBackground"/> its store writes on a thread of its own, as the desktop's does.</summary>
    public HeadlessHost(DateTime? now = null, int seed = 1, IPreferenceBackend? preferences = null, IRandomSource? random = null, IAudioBackend? audio = null, bool saveInBackground = false)
    {
        Random = new ScriptedRandom(seed);
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local));
        Preferences = preferences ?? new MemoryPreferenceBackend();
        Audio = new SilentAudioBackend();
        Host = new GameHost(new HostOptions
        {
            Preferences = Preferences,
            SaveInBackground = saveInBackground,
            Clock = Clock,
            Random = random ?? Random,
            Audio = audio ?? Audio,
            Log = new DebugLog(),
        });
    }

    /// <summary>The host.</summary>
    public GameHost Host { get; }

    /// <summary>The scripted random source (the host's unless another was given).</summary>
    public ScriptedRandom Random { get; }

    /// <summary>The clock.</summary>
    public ManualClock Clock { get; }

    /// <summary>The preference backend.</summary>
    public IPreferenceBackend Preferences { get; }

    /// <summary>The silent sound backend (the host's unless another was given).</summary>
    public SilentAudioBackend Audio { get; }

    /// <summary>The log.</summary>
    public DebugLog Log => Host.Log;

    /// <summary>Steps frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(FrameTime);
        }
    }

    /// <summary>Lets seconds of game time pass, in 1/60 s frames.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameTime) - 0.001f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false when it did not within the timeout.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10)
    {
        var frames = (int)(timeoutSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>Loads a registered scene at once.</summary>
    public void Load(string scene) => Host.Scenes.LoadNow(scene);

    /// <summary>A live object by path, or an error naming it.</summary>
    public SceneObject Require(string path) => Host.Require(path);

    /// <summary>Clicks the live, interactable button at a path, or fails naming why.</summary>
    public void Tap(string path)
    {
        var o = Host.Require(path);
        var b = o.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button");
        if (!Host.ClickButton(b))
        {
            throw new InvalidOperationException($"the button '{path}' is not interactable");
        }
    }

    /// <summary>
    /// A player's click on <paramref name="target"/>: the pointer pressed at the centre of its
    /// rectangle, through the input queue and the hit test, and released a frame later. Returns
    /// false (and releases) when the press did not land on the target's button.
    /// </summary>
    public bool ClickAtCentre(SceneObject target)
    {
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{target.Name}' has no button");
        var (min, size) = target.Transform.LocalRect;
        var centre = System.Numerics.Vector2.Transform(min + (size / 2f), target.Transform.WorldMatrix);
        Host.Input.QueuePointerDown(centre);
        Step();
        var landed = button.IsPressed;
        Host.Input.QueuePointerUp(centre);
        Step();
        return landed;
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Host.Input.QueueKeyDown(key);
        Step();
        Host.Input.QueueKeyUp(key);
        Step();
    }

    /// <inheritdoc/>
    public void Dispose() => Host.Dispose();
}
