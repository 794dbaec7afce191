using System.Numerics;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.Resources;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Hosting;

/// <summary>
/// Runs the game: scenes, time, input, routines, animators, sound and preferences. One frame, in order:
/// <list type="number">
/// <item>input events (clicks go to the topmost live interactable button, key shortcuts press buttons),
/// and a held arrow or d-pad direction repeating (<see cref="DirectionRepeat"/>);</item>
/// <item>start of new behaviours;</item>
/// <item>updates;</item>
/// <item>routines waiting for a frame or for time, and due scheduled calls;</item>
/// <item>animators advance and fire their events (and particles move);</item>
/// <item>render (the window's callback);</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>destroys and scene loads requested during the frame.</item>
/// </list>
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly SceneGraph.Scene _persistent;
    private readonly DrawList _drawList = new();
    private readonly DirectionRepeat _repeat = new();
    private readonly SceneGraph.Scene?[] _sceneArray = new SceneGraph.Scene?[2];
    private Button? _pressed;
    private bool _drawListStale = true;
    private Button? _hovered;
    private bool _hoverCleared;
    private bool _quitDone;
    private volatile bool _quitRequested;
    private double _clockCarry;

    /// <summary>Creates a host.</summary>
    public GameHost(HostOptions options)
    {
        _drawList.Readability = Readability;
        Log = options.Log;
        Clock = options.Clock;
        Random = options.Random;
        Audio = options.Audio;
        Time = new GameTime();
        Input = new InputState();
        Resources = new ResourceStore();
        Routines = new RoutineScheduler(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        _persistent = new SceneGraph.Scene("DontDestroyOnLoad", this);
        Prefs = new PreferenceStore(options.Preferences, Log.Write, options.SaveInBackground);
        SavesInBackground = options.SaveInBackground;
    }

    private readonly List<PreferenceStore> _otherStores = [];

    /// <summary>True when stores write behind the frames (a writer thread) rather than on the flush's own thread.</summary>
    public bool SavesInBackground { get; }

    /// <summary>
    /// Opens a further store (a file of its own) that writes the way <see cref="Prefs"/> does and is
    /// saved, waited for and closed with it when the game quits.
    /// </summary>
    public PreferenceStore OpenStore(IPreferenceBackend backend)
    {
        var store = new PreferenceStore(backend, Log.Write, SavesInBackground);
        _otherStores.Add(store);
        return store;
    }

    /// <summary>The text size and contrast the interface is drawn with.</summary>
    public Readability Readability { get; } = new();

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; }

    /// <summary>The local clock.</summary>
    public IClock Clock { get; }

    /// <summary>The random source.</summary>
    public IRandomSource Random { get; }

    /// <summary>The sound backend.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>Frame time.</summary>
    public GameTime Time { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; }

    /// <summary>The keyboard and gamepad focus.</summary>
    public FocusNavigator Focus { get; } = new();

    /// <summary>Text resources.</summary>
    public ResourceStore Resources { get; }

    /// <summary>Routines and scheduled calls.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The preference store.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The window's drawing area in pixels (headless: the canvas size).</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>
    /// The player's reduced motion: movement that is only for show holds still (clips marked
    /// <see cref="Animation.AnimationClip.DecorativeMotion"/> hold their objects at rest, particles do not
    /// spin and decorative emitters emit nothing); what moves to tell the player something moves on.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>True while the app has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the app is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How long quitting waits for the last save to reach the disk (a failing disk is retried meanwhile).</summary>
    public static readonly TimeSpan QuitSaveWait = TimeSpan.FromSeconds(5);

    /// <summary>Set when the game asks to quit (or a signal asks it, from any thread).</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>The button that the pointer's last release clicked; null from a press until a release clicks one.</summary>
    public Button? LastPointerClick { get; private set; }

    /// <summary>True once the host has been disposed.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>True once the quit notices have run.</summary>
    public bool HasQuit => _quitDone;

    /// <summary>
    /// The draw list: as drawn in the last frame, or, after a frame with nothing to draw (headless),
    /// built from the scene as it stands when first read.
    /// </summary>
    public DrawList DrawList
    {
        get
        {
            if (_drawListStale)
            {
                RebuildDrawList();
            }
            return _drawList;
        }
    }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Objects kept across scene loads live in this scene.</summary>
    public SceneGraph.Scene PersistentScene => _persistent;

    /// <summary>The loaded scene and the scene of surviving objects.</summary>
    public IReadOnlyList<SceneGraph.Scene?> LoadedScenes()
    {
        _sceneArray[0] = Scenes.ActiveScene;
        _sceneArray[1] = _persistent;
        return _sceneArray;
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds; <paramref name="render"/> is called at the render step.</summary>
    public void Step(float deltaTime, Action? render = null)
    {
        Time.Advance(deltaTime);
        if (Clock is ManualClock { FollowsGameTime: true } manual)
        {
            // Whole ticks only, carrying the rest: rounding every frame would let the clock fall
            // behind game time (some 14 ms an hour at 60 frames a second).
            _clockCarry += Time.UnscaledDeltaTime * (double)TimeSpan.TicksPerSecond;
            var ticks = (long)_clockCarry;
            _clockCarry -= ticks;
            manual.Advance(TimeSpan.FromTicks(ticks));
        }
        Input.BeginFrame();
        // Clicks, keys and hovering are found on the draw list; with nothing to find (no event,
        // no pointer, hover already cleared: every headless frame) neither is needed.
        if (Input.HasQueuedEvents || Input.Pointer != null || !_hoverCleared)
        {
            RebuildDrawList();
            ProcessInput();
        }
        RepeatHeldDirection();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.RunFrameAndTimeWaits();
        Lifecycle.AdvanceAnimators(Time.DeltaTime);
        Audio.Update(Time.UnscaledDeltaTime);
        Scenes.AdvanceBackgroundLoad();
        _drawListStale = true;
        if (render != null)
        {
            RebuildDrawList();
            Focus.Refresh(_drawList);
            try
            {
                render();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Exception("render", e);
            }
        }
        Routines.RunEndOfFrameWaits();
        Lifecycle.ProcessDestroys();
        Scenes.ApplyPending();
    }

    /// <summary>
    /// Finds a live object by name or slash path; hidden objects are not found. "PopUps/PopUpGoal"
    /// matches those names at any depth; a leading slash ("/Canvas/PopUps") starts at a root.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var last = path.LastIndexOf('/');
        var anchored = path.Length > 0 && path[0] == '/';
        var scenes = LoadedScenes();
        for (var s = 0; s < scenes.Count; s++)
        {
            if (scenes[s] is not { } scene)
            {
                continue;
            }
            foreach (var root in scene.RootList)
            {
                var found = FindLive(root, path, last, anchored);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, but a missing object is an error naming the path.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"no live object '{path}' in scene {Scenes.ActiveSceneName}");

    /// <summary>The first component of a kind on a live object of the loaded scenes.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        var scenes = LoadedScenes();
        for (var s = 0; s < scenes.Count; s++)
        {
            if (scenes[s] is not { } scene)
            {
                continue;
            }
            foreach (var root in scene.RootList)
            {
                var c = root.ActiveSelf ? root.GetComponentInChildren<T>() : null;
                if (c != null)
                {
                    return c;
                }
            }
        }
        return null;
    }

    /// <summary>Marks an object's root to survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        if (root.SurvivesSceneLoads)
        {
            return;
        }
        var wasRunning = root.Scene != null && SceneRunning(root.Scene);
        root.Detach();
        root.AttachAsRoot(_persistent);
        root.SurvivesSceneLoads = true;
        // An object kept while its scene is still being built is born with that scene; a detached
        // one is born now.
        if (!wasRunning && !Scenes.IsBuilding && root.IsLive)
        {
            Lifecycle.LivenessChanged(root, true);
        }
    }

    /// <summary>Tells every live behaviour that focus was gained or lost.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }
        HasFocus = hasFocus;
        Lifecycle.Broadcast(b => b.OnFocusChanged(hasFocus), "OnFocusChanged");
    }

    /// <summary>Tells every live behaviour that the app went into the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Lifecycle.Broadcast(b => b.OnPauseChanged(paused), "OnPauseChanged");
    }

    /// <summary>Asks the loop to end; the window or the headless runner then calls <see cref="Quit"/>.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs the quit notices once, then flushes the store and waits for the save to reach the disk.</summary>
    public void Quit()
    {
        if (_quitDone)
        {
            return;
        }
        _quitDone = true;
        Lifecycle.Broadcast(static b => b.OnQuitting(), "OnQuitting");
        foreach (var store in _otherStores.Prepend(Prefs))
        {
            store.Flush();
            if (!store.WaitUntilSaved(QuitSaveWait))
            {
                Log.Error("the last changes could not be saved before quitting: " + (store.SaveProblem ?? "the disk did not answer in time"));
            }
        }
    }

    /// <summary>Number of live objects in the loaded scenes.</summary>
    public int CountLiveObjects() => Lifecycle.CountLiveObjects();

    /// <summary>Clicks a button as the pointer would (used by scripts and tests); false when it cannot be clicked.</summary>
    public bool ClickButton(Button button)
    {
        if (!button.CanBeClicked)
        {
            return false;
        }
        button.Click();
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        IsDisposed = true;
        Prefs.Dispose();
        foreach (var store in _otherStores)
        {
            store.Dispose();
        }
        Audio.Dispose();
        Log.Dispose();
    }

    internal bool SceneRunning(SceneGraph.Scene scene) => scene.Host == this && (scene == Scenes.ActiveScene || scene == _persistent);

    private static SceneObject? FindLive(SceneObject o, string path, int lastSlash, bool anchored)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return null;
        }
        // Compared in place: game code finds objects by path every frame, so no substring is made.
        if (path.AsSpan(lastSlash + 1).SequenceEqual(o.Name) && (lastSlash < 0 || MatchesAncestors(o, path, lastSlash, anchored)))
        {
            return o;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var f = FindLive(children[i], path, lastSlash, anchored);
            if (f != null)
            {
                return f;
            }
        }
        return null;
    }

    private static bool MatchesAncestors(SceneObject o, string path, int lastSlash, bool anchored)
    {
        var end = lastSlash;
        var current = o.Parent;
        var top = anchored ? 0 : -1;
        while (end > top)
        {
            var start = path.LastIndexOf('/', end - 1) + 1;
            if (current == null || !path.AsSpan(start, end - start).SequenceEqual(current.Name))
            {
                return false;
            }
            current = current.Parent;
            end = start - 1;
        }
        return !anchored || current == null;
    }

    private void RebuildDrawList()
    {
        _drawList.Build(LoadedScenes());
        _drawListStale = false;
    }

    private void ProcessInput()
    {
        // As at the render: a focus covered since the last frame moves before the keys act.
        Focus.Refresh(_drawList);
        while (Input.TryDequeue(out var e))
        {
            var captured = Input.Captures(e);
            Input.Apply(e);
            if (captured)
            {
                continue;
            }
            switch (e.Kind)
            {
                case InputEventKind.Move:
                    Focus.HideRing();
                    break;
                case InputEventKind.Down:
                    Focus.HideRing();
                    LastPointerClick = null;
                    _pressed = ButtonUnder(e.Position);
                    if (_pressed != null)
                    {
                        _pressed.IsPressed = true;
                    }
                    break;
                case InputEventKind.Up:
                    {
                        var under = ButtonUnder(e.Position);
                        var pressed = _pressed;
                        _pressed = null;
                        if (pressed != null)
                        {
                            pressed.IsPressed = false;
                        }
                        if (pressed != null && ReferenceEquals(under, pressed))
                        {
                            LastPointerClick = pressed;
                            Focus.Follow(pressed);
                            ClickButton(pressed);
                            RebuildDrawList();
                        }
                        break;
                    }
                case InputEventKind.Wheel:
                    ScrollUnderPointer(e.Amount);
                    break;
                case InputEventKind.KeyDown:
                    if (e.Key is Key.Up or Key.Down or Key.Left or Key.Right)
                    {
                        _repeat.Pressed(e.Key);
                    }
                    SteerByKey(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (e.Key is Key.Enter or Key.Space)
                    {
                        PressFocusedOr(e.Key);
                    }
                    else if (e.Key is Key.Up or Key.Down or Key.Left or Key.Right)
                    {
                        PressArrow(e.Key);
                    }
                    else
                    {
                        PressShortcut(e.Key);
                    }
                    break;
                case InputEventKind.PadDown:
                    if (ArrowOf(e.Pad) != Key.None)
                    {
                        _repeat.Pressed(e.Pad, ArrowOf(e.Pad));
                    }
                    SteerByPad(e.Pad);
                    break;
                case InputEventKind.PadUp:
                    ReleasePad(e.Pad);
                    break;
            }
        }
        UpdateHover();
    }

    // Arrows and Tab move the focus, unless a live button takes that arrow as its own key (the
    // world chooser's carousel turns on Left and Right).
    private void SteerByKey(Key key)
    {
        switch (key)
        {
            case Key.Tab:
                Focus.Next(_drawList, Input.ShiftHeld);
                break;
            case Key.Up or Key.Down or Key.Left or Key.Right when ArrowButton(key) == null:
                Focus.Move(_drawList, DirectionOf(key));
                break;
        }
    }

    // A held arrow or d-pad direction steers again after a moment, and then often, as a key held
    // in a text field does.
    private void RepeatHeldDirection()
    {
        var arrow = _repeat.Advance(Input, Time.UnscaledDeltaTime);
        if (arrow == Key.None)
        {
            return;
        }
        RebuildDrawList();
        Focus.Refresh(_drawList);
        SteerByKey(arrow);
    }

    private static Key ArrowOf(PadButton pad) => pad switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        _ => Key.None,
    };

    private void SteerByPad(PadButton pad)
    {
        switch (pad)
        {
            case PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right:
                SteerByKey(ArrowOf(pad));
                break;
            case PadButton.LeftShoulder:
                Focus.NextGroup(_drawList, backwards: true);
                break;
            case PadButton.RightShoulder:
                Focus.NextGroup(_drawList, backwards: false);
                break;
        }
    }

    // A presses as Enter does; B and Start are the back key; the d-pad's arrows press what an
    // arrow key would.
    private void ReleasePad(PadButton pad)
    {
        switch (pad)
        {
            case PadButton.A:
                PressFocusedOr(Key.Enter);
                break;
            case PadButton.B or PadButton.Start:
                if (Input.OfferToCapture(Key.Escape))
                {
                    break;
                }
                Input.ReleaseAsKey(Key.Escape);
                PressShortcut(Key.Escape);
                break;
            case PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right:
                PressArrow(ArrowOf(pad));
                break;
        }
    }

    // Enter and Space press the focused button while its ring shows; otherwise the screen's button with that key.
    private void PressFocusedOr(Key key)
    {
        if (Focus.ActiveFocus(_drawList) is { } focused)
        {
            ClickButton(focused);
            RebuildDrawList();
            return;
        }
        PressShortcut(key);
    }

    private void PressArrow(Key key)
    {
        if (ArrowButton(key) is { } b)
        {
            ClickButton(b);
            RebuildDrawList();
        }
    }

    private static Vector2 DirectionOf(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    // The button an arrow presses: one with that key that a click could reach now (a screen closed
    // behind the one in front keeps its buttons live while it animates away).
    private Button? ArrowButton(Key key) => TopWithShortcut(key) is { } b && FocusNavigator.CanFocus(_drawList, b) ? b : null;

    private Button? TopWithShortcut(Key key)
    {
        Button? top = null;
        foreach (ref readonly var h in _drawList.Hits)
        {
            var b = h.Button;
            if (b != null && (b.Shortcut == key || b.SecondShortcut == key) && b.IsActiveAndEnabled)
            {
                top = b;
            }
        }
        return top;
    }

    private Button? ButtonUnder(Vector2 p)
    {
        var hit = _drawList.HitTest(p);
        var b = hit?.Button;
        return b != null && b.CanBeClicked ? b : null;
    }

    private void UpdateHover()
    {
        var under = Input.Pointer is { } p ? ButtonUnder(p) : null;
        // The button hovered last may have been hidden since, out of the list below.
        if (_hovered != null && !ReferenceEquals(_hovered, under))
        {
            _hovered.IsHovered = false;
        }
        _hovered = under;
        _hoverCleared = under == null;
        foreach (ref readonly var h in _drawList.Hits)
        {
            if (h.Button != null)
            {
                h.Button.IsHovered = ReferenceEquals(h.Button, under);
            }
        }
    }

    private void PressShortcut(Key key)
    {
        if (key == Key.None)
        {
            return;
        }
        // The topmost live button with the key takes it; when that one cannot be clicked (a popup's
        // button during its opening, say) the key does nothing rather than reach a button below.
        var top = TopWithShortcut(key);
        if (top != null && top.CanBeClicked)
        {
            ClickButton(top);
            RebuildDrawList();
        }
    }

    private void ScrollUnderPointer(float notches)
    {
        if (Input.Pointer is not { } p)
        {
            return;
        }
        var hit = _drawList.HitTest(p);
        for (var o = hit?.Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view)
            {
                view.ScrollBy(-notches * view.WheelStep);
                return;
            }
        }
    }
}
