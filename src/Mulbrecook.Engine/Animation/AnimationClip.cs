using System.Numerics;

namespace Mulbrecook.Engine.Animation;

/// <summary>
/// An animation state's data: a duration, a loop flag, tracks over the object and its descendants,
/// and events. Evaluated purely from time; events fire for every frame crossed. A clip is put
/// together with its fluent methods and is built, immutable from then on, once it is added to an
/// animator: every copy of that animator shares it, so none can change another's.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEventKey> _events = [];
    private string? _next;
    private bool _decorativeMotion;

    /// <summary>Creates an empty clip.</summary>
    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Starts again from the beginning when it ends.</summary>
    public bool Loop { get; }

    /// <summary>State that plays when this one ends (non-looping clips only); null holds the last pose.</summary>
    public string? Next
    {
        get => _next;
        set
        {
            ThrowIfBuilt();
            _next = value;
        }
    }

    /// <summary>
    /// True when the clip's movement (offsets, scale, rotation) is there only to enliven, as a
    /// shake, a bob, a pulse or a spin is: with the host's reduced motion on, those tracks hold their
    /// objects at rest (no offset, scale 1, no turn), while its colours, visibility, fills, sprites
    /// and events play on.
    /// </summary>
    public bool DecorativeMotion
    {
        get => _decorativeMotion;
        set
        {
            ThrowIfBuilt();
            _decorativeMotion = value;
        }
    }

    /// <summary>Marks the clip's movement as decorative (see <see cref="DecorativeMotion"/>) and returns it.</summary>
    public AnimationClip Decorative()
    {
        DecorativeMotion = true;
        return this;
    }

    /// <summary>True once the clip is built (added to an animator) and can no longer change.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEventKey> Events => _events;

    /// <summary>Adds a track.</summary>
    public AnimationClip Track(string path, TrackProperty property, params Keyframe[] keys)
    {
        ThrowIfBuilt();
        _tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    /// <summary>Adds a number track from (time, value) pairs with one easing.</summary>
    public AnimationClip Curve(string path, TrackProperty property, Ease ease, params (float Time, float Value)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            k[i] = new Keyframe(keys[i].Time, keys[i].Value, ease);
        }
        return Track(path, property, k);
    }

    /// <summary>Adds offset tracks for x and y moving between points.</summary>
    public AnimationClip Move(string path, Ease ease, params (float Time, Vector2 Offset)[] keys)
    {
        var x = new Keyframe[keys.Length];
        var y = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            x[i] = new Keyframe(keys[i].Time, keys[i].Offset.X, ease);
            y[i] = new Keyframe(keys[i].Time, keys[i].Offset.Y, ease);
        }
        Track(path, TrackProperty.OffsetX, x);
        return Track(path, TrackProperty.OffsetY, y);
    }

    /// <summary>Adds a shown/hidden track.</summary>
    public AnimationClip Show(string path, params (float Time, bool Shown)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            k[i] = new Keyframe(keys[i].Time, keys[i].Shown ? 1 : 0, Ease.Step);
        }
        return Track(path, TrackProperty.Active, k);
    }

    /// <summary>Adds an event calling an operation by name.</summary>
    public AnimationClip Event(float time, string method)
    {
        ThrowIfBuilt();
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time)
        {
            i--;
        }
        _events.Insert(i, new AnimationEventKey(time, method));
        return this;
    }

    internal void Freeze() => IsBuilt = true;

    private void ThrowIfBuilt()
    {
        if (IsBuilt)
        {
            throw new InvalidOperationException($"the clip '{Name}' is built (added to an animator) and cannot change; make a new clip instead");
        }
    }
}
