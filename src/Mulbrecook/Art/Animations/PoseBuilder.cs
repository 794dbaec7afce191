using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// Collects keyframes by target and property, then makes a clip in which every part listed as
/// "rest" is driven too (still, at its resting value) when the clip itself does not move it. A
/// clip that only moves some parts would otherwise leave the others wherever the previous clip
/// left them, since an animator holds a finished pose.
/// </summary>
internal sealed class PoseBuilder
{
    private readonly Dictionary<(string Path, TrackProperty Property), List<Keyframe>> _keys = [];
    private readonly List<(string Path, TrackProperty Property)> _order = [];

    /// <summary>Adds a number key.</summary>
    public PoseBuilder Key(string path, TrackProperty property, float time, float value, Ease ease = Ease.Linear)
    {
        List(path, property).Add(new Keyframe(time, value, ease));
        return this;
    }

    /// <summary>Adds number keys from (time, value) pairs with one easing.</summary>
    public PoseBuilder Keys(string path, TrackProperty property, Ease ease, params (float Time, float Value)[] keys)
    {
        var list = List(path, property);
        foreach (var (t, v) in keys)
        {
            list.Add(new Keyframe(t, v, ease));
        }
        return this;
    }

    /// <summary>Adds a shown/hidden key.</summary>
    public PoseBuilder Show(string path, float time, bool shown)
    {
        List(path, TrackProperty.Active).Add(new Keyframe(time, shown ? 1 : 0, Ease.Step));
        return this;
    }

    /// <summary>True when the part already has keys for the property.</summary>
    public bool Has(string path, TrackProperty property) => _keys.ContainsKey((path, property));

    /// <summary>Makes the clip; each rest part without keys is held at its resting value.</summary>
    public AnimationClip Build(string name, float duration, bool loop, IEnumerable<(string Path, TrackProperty Property, float Value)> rest)
    {
        foreach (var (path, property, value) in rest)
        {
            if (!Has(path, property))
            {
                Key(path, property, 0, value);
            }
        }
        var clip = new AnimationClip(name, duration, loop);
        foreach (var id in _order)
        {
            // A stable order, so that two keys at one time (a jump) keep the order they were given in.
            clip.Track(id.Path, id.Property, [.. _keys[id].OrderBy(static k => k.Time)]);
        }
        return clip;
    }

    private List<Keyframe> List(string path, TrackProperty property)
    {
        if (!_keys.TryGetValue((path, property), out var list))
        {
            list = [];
            _keys[(path, property)] = list;
            _order.Add((path, property));
        }
        return list;
    }
}
