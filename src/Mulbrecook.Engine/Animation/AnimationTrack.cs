namespace Mulbrecook.Engine.Animation;

/// <summary>Keyframes of one property of one object, addressed by a path relative to the animator's object ("" for itself).</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    /// <summary>Creates a track from a copy of the keys, which must be in time order.</summary>
    public AnimationTrack(string path, TrackProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"keyframes of {property} on '{path}' are out of time order", nameof(keys));
            }
        }
        Path = path;
        Property = property;
        _keys = (Keyframe[])keys.Clone();
    }

    /// <summary>The target's path below the animator's object.</summary>
    public string Path { get; }

    /// <summary>The property moved.</summary>
    public TrackProperty Property { get; }

    /// <summary>The keyframes in time order.</summary>
    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>The keyframe index in force at a time and the eased progress towards the next one.</summary>
    public (int Index, float Progress) Locate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time || keys.Length == 1)
        {
            return (0, 0f);
        }
        for (var i = 0; i < keys.Length - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (time < b.Time)
            {
                var span = b.Time - a.Time;
                var t = span <= 0 ? 1f : (time - a.Time) / span;
                return (i, Easing.Apply(a.Ease, t));
            }
        }
        return (keys.Length - 1, 0f);
    }

    /// <summary>The number the track gives at a time.</summary>
    public float EvaluateFloat(float time)
    {
        var (i, p) = Locate(time);
        if (i >= _keys.Length - 1 || p <= 0)
        {
            return _keys[i].Value;
        }
        return _keys[i].Value + ((_keys[i + 1].Value - _keys[i].Value) * p);
    }

    /// <summary>The colour the track gives at a time.</summary>
    public Color EvaluateColor(float time)
    {
        var (i, p) = Locate(time);
        if (i >= _keys.Length - 1 || p <= 0)
        {
            return _keys[i].Color;
        }
        return _keys[i].Color.Lerp(_keys[i + 1].Color, p);
    }

    /// <summary>The keyframe held at a time (sprite and shown/hidden tracks).</summary>
    public Keyframe Held(float time)
    {
        var keys = _keys;
        var held = keys[0];
        foreach (var k in keys)
        {
            if (k.Time <= time)
            {
                held = k;
            }
        }
        return held;
    }
}
