using System.Numerics;
using Mulbrecook.Engine.Calls;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Animation;

/// <summary>
/// Named animation states over an object and its descendants. <see cref="Play"/> starts a state from
/// its beginning; <see cref="Speed"/> 0 freezes it; when not <see cref="Component.Enabled"/> nothing
/// plays. Boolean parameters drive transitions. "New State" is the empty resting state. When the
/// object becomes live again the animator returns to its default state with its parameters cleared.
/// <para>
/// One order for every state, looping or not: in each animation step of the host the pose of the
/// step's end time is set first; then the events of every time crossed since the last step fire, in
/// time order (round by round when a looping state wrapped), so an event sees the pose of its step
/// and what it changes stands until the next step. An event that plays another state ends the step:
/// the old state's later events do not fire. A state's first step also fires the events at its start.
/// </para>
/// <para>States are clips, which become immutable once added, so copies of an animator share them.</para>
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The empty resting state every animator has.</summary>
    public const string RestState = "New State";

    private Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private List<BoolTransition> _transitions = [];
    private Dictionary<string, bool> _params = new(StringComparer.Ordinal);
    private Dictionary<string, SceneObject?> _targets = new(StringComparer.Ordinal);
    private Dictionary<SceneObject, Vector2> _restPositions = new(ReferenceEqualityComparer.Instance);
    private Dictionary<SceneObject, Vector2>? _templateRestPositions;
    private AnimationClip? _clip;
    private bool _firstStep;
    private int _playSerial;

    /// <summary>Creates an animator with only the resting state.</summary>
    public Animator() => AddState(new AnimationClip(RestState, 0));

    /// <summary>The state played when the object becomes live.</summary>
    public string DefaultState { get; set; } = RestState;

    /// <summary>Playback speed; 0 freezes the current state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing (or holding its last pose).</summary>
    public string CurrentState => _clip?.Name ?? DefaultState;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>True once a non-looping state has reached its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The states by name.</summary>
    public IReadOnlyDictionary<string, AnimationClip> States => _states;

    /// <summary>Adds (or replaces) a state.</summary>
    public Animator AddState(AnimationClip clip)
    {
        clip.Freeze();
        _states[clip.Name] = clip;
        return this;
    }

    /// <summary>Adds a transition taken when a boolean parameter turns to a value.</summary>
    public Animator AddTransition(string parameter, bool value, string targetState)
    {
        _transitions.Add(new BoolTransition(parameter, value, targetState));
        return this;
    }

    /// <summary>True when a state of that name exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts a state from its beginning; an unknown state is logged and nothing changes.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Host?.Log.Error($"Animator on '{Owner.PathName}': state '{state}' could not be found");
            return;
        }
        _clip = clip;
        StateTime = 0;
        IsFinished = false;
        _firstStep = true;
        _playSerial++;
        if (Enabled)
        {
            // A switched-off animator moves nothing, not even to a state's first pose.
            ApplyPose(0);
        }
    }

    /// <summary>Sets a boolean parameter; a change takes the matching transitions (a parameter never set reads false).</summary>
    public void SetBool(string name, bool value)
    {
        var old = GetBool(name);
        _params[name] = value;
        if (old == value)
        {
            return;
        }
        foreach (var t in _transitions)
        {
            if (t.Parameter == name && t.Value == value)
            {
                Play(t.TargetState);
                return;
            }
        }
    }

    /// <summary>Reads a boolean parameter (false when never set).</summary>
    public bool GetBool(string name) => _params.TryGetValue(name, out var v) && v;

    /// <summary>Returns to the default state and clears the parameters, as when the object is shown again.</summary>
    public void ResetToDefault()
    {
        _params.Clear();
        if (_states.ContainsKey(DefaultState))
        {
            Play(DefaultState);
        }
    }

    /// <summary>Moves the current state on by a number of seconds, applying the pose and firing events crossed.</summary>
    internal void Advance(float deltaTime)
    {
        if (!Enabled || _clip == null)
        {
            return;
        }
        var step = deltaTime * Speed;
        if (step <= 0 && (!_firstStep || Speed <= 0))
        {
            // Frozen: not even the events at the start fire until the state moves.
            return;
        }
        var clip = _clip;
        var from = StateTime;
        var to = from + step;
        var inclusiveStart = _firstStep;
        _firstStep = false;
        var serial = _playSerial;
        if (clip.Loop && clip.Duration > 0)
        {
            var rounds = 0;
            var final = to;
            while (final >= clip.Duration)
            {
                final -= clip.Duration;
                rounds++;
            }
            StateTime = final;
            ApplyPose(final);
            for (var round = 0; round < rounds; round++)
            {
                FireEvents(clip, from, clip.Duration, inclusiveStart, serial);
                if (serial != _playSerial)
                {
                    return;
                }
                from = 0;
                inclusiveStart = true;
            }
            FireEvents(clip, from, final, inclusiveStart, serial);
            return;
        }
        var end = MathF.Min(to, clip.Duration);
        StateTime = end;
        ApplyPose(end);
        FireEvents(clip, from, end, inclusiveStart, serial);
        if (serial != _playSerial)
        {
            return;
        }
        if (to >= clip.Duration && !IsFinished)
        {
            IsFinished = true;
            if (clip.Next != null)
            {
                Play(clip.Next);
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _states = new Dictionary<string, AnimationClip>(_states, StringComparer.Ordinal);
        _transitions = [.. _transitions];
        _params = new Dictionary<string, bool>(StringComparer.Ordinal);
        _targets = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        _templateRestPositions = _restPositions;
        _restPositions = new Dictionary<SceneObject, Vector2>(ReferenceEqualityComparer.Instance);
        _clip = null;
        StateTime = 0;
    }

    /// <summary>After a template copy: the copy's parts rest where the template's rest, even if the template was caught mid-move.</summary>
    internal void AdoptTemplateRestPositions(Dictionary<object, object> map)
    {
        if (_templateRestPositions == null)
        {
            return;
        }
        foreach (var (target, rest) in _templateRestPositions)
        {
            if (map.TryGetValue(target, out var copy) && copy is SceneObject o)
            {
                _restPositions[o] = rest;
            }
        }
        _templateRestPositions = null;
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool inclusiveStart, int serial)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var crossed = inclusiveStart ? e.Time >= from && e.Time <= to : e.Time > from && e.Time <= to;
            if (!crossed)
            {
                continue;
            }
            SendEvent(e.Method);
            if (serial != _playSerial || !Owner.IsLive)
            {
                return;
            }
        }
    }

    private void SendEvent(string method)
    {
        var found = false;
        var comps = Owner.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b)
            {
                continue;
            }
            var call = NamedCalls.FindParameterless(b.GetType(), method);
            if (call == null)
            {
                continue;
            }
            found = true;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                Host?.Log.Exception($"animation event {method} on '{Owner.PathName}'", e);
            }
        }
        if (!found)
        {
            Host?.Log.Error($"AnimationEvent '{method}' on animated object '{Owner.PathName}' has no receiver");
        }
    }

    private void ApplyPose(float time)
    {
        var clip = _clip;
        if (clip == null)
        {
            return;
        }
        var still = clip.DecorativeMotion && Host is { ReducedMotion: true };
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Target(track.Path);
            if (target == null)
            {
                continue;
            }
            if (still && IsMovement(track.Property))
            {
                HoldAtRest(track.Property, target);
                continue;
            }
            ApplyTrack(track, target, time);
        }
    }

    // Reduced motion: a decorative movement track keeps its object at rest (no offset, scale 1, no turn).
    private void HoldAtRest(TrackProperty property, SceneObject target)
    {
        var tr = target.Transform;
        switch (property)
        {
            case TrackProperty.OffsetX:
                tr.AnchoredPosition = new Vector2(RestPosition(target).X, tr.AnchoredPosition.Y);
                break;
            case TrackProperty.OffsetY:
                tr.AnchoredPosition = new Vector2(tr.AnchoredPosition.X, RestPosition(target).Y);
                break;
            case TrackProperty.Scale:
                tr.LocalScale = new Vector3(1, 1, tr.LocalScale.Z);
                break;
            case TrackProperty.ScaleX:
                tr.LocalScale = tr.LocalScale with { X = 1 };
                break;
            case TrackProperty.ScaleY:
                tr.LocalScale = tr.LocalScale with { Y = 1 };
                break;
            case TrackProperty.Rotation:
                tr.Rotation = 0;
                break;
        }
    }

    private static bool IsMovement(TrackProperty p) =>
        p is TrackProperty.OffsetX or TrackProperty.OffsetY or TrackProperty.Scale or TrackProperty.ScaleX or TrackProperty.ScaleY or TrackProperty.Rotation;

    private SceneObject? Target(string path)
    {
        if (path.Length == 0)
        {
            return Owner;
        }
        if (!_targets.TryGetValue(path, out var t) || t == null || t.Destroyed)
        {
            t = Owner.Find(path);
            _targets[path] = t;
        }
        return t;
    }

    private void ApplyTrack(AnimationTrack track, SceneObject target, float time)
    {
        var tr = target.Transform;
        switch (track.Property)
        {
            case TrackProperty.OffsetX:
                {
                    var rest = RestPosition(target);
                    tr.AnchoredPosition = new Vector2(rest.X + track.EvaluateFloat(time), tr.AnchoredPosition.Y);
                    break;
                }
            case TrackProperty.OffsetY:
                {
                    var rest = RestPosition(target);
                    tr.AnchoredPosition = new Vector2(tr.AnchoredPosition.X, rest.Y + track.EvaluateFloat(time));
                    break;
                }
            case TrackProperty.Scale:
                {
                    var v = track.EvaluateFloat(time);
                    tr.LocalScale = new Vector3(v, v, tr.LocalScale.Z);
                    break;
                }
            case TrackProperty.ScaleX:
                tr.LocalScale = tr.LocalScale with { X = track.EvaluateFloat(time) };
                break;
            case TrackProperty.ScaleY:
                tr.LocalScale = tr.LocalScale with { Y = track.EvaluateFloat(time) };
                break;
            case TrackProperty.Rotation:
                tr.Rotation = track.EvaluateFloat(time);
                break;
            case TrackProperty.Alpha:
                SetAlpha(target, track.EvaluateFloat(time));
                break;
            case TrackProperty.Tint:
                {
                    var c = track.EvaluateColor(time);
                    var img = target.GetComponent<Image>();
                    if (img != null)
                    {
                        img.Color = c;
                    }
                    else if (target.GetComponent<Label>() is { } label)
                    {
                        label.Color = c;
                    }
                    break;
                }
            case TrackProperty.Fill:
                if (target.GetComponent<Image>() is { } fillImage)
                {
                    fillImage.FillAmount = track.EvaluateFloat(time);
                }
                break;
            case TrackProperty.Sprite:
                if (target.GetComponent<Image>() is { } spriteImage)
                {
                    spriteImage.Sprite = track.Held(time).Sprite;
                }
                break;
            case TrackProperty.Active:
                if (target != Owner)
                {
                    target.SetActive(track.Held(time).Value >= 0.5f);
                }
                break;
        }
    }

    private static void SetAlpha(SceneObject target, float a)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = a;
            return;
        }
        if (target.GetComponent<Image>() is { } img)
        {
            img.Color = img.Color.WithAlpha(a);
        }
        if (target.GetComponent<Label>() is { } label)
        {
            label.Color = label.Color.WithAlpha(a);
        }
    }

    private Vector2 RestPosition(SceneObject target)
    {
        if (!_restPositions.TryGetValue(target, out var p))
        {
            p = target.Transform.AnchoredPosition;
            _restPositions[target] = p;
        }
        return p;
    }

    /// <summary>Forgets the resting positions, taking the current positions as the new rest (after code moved an animated object).</summary>
    public void RebaseRestPositions() => _restPositions.Clear();
}
