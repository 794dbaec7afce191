namespace Mulbrecook.Engine.Timing;

/// <summary>
/// A random source for tests: draws come from queued values first, then from a seeded fallback.
/// Queued draws must lie in the requested range, so a test that queues the wrong draw fails loudly.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();
    private readonly SeededRandom _fallback;

    /// <summary>Creates the source with a fallback seed.</summary>
    public ScriptedRandom(int seed = 1) => _fallback = new SeededRandom(seed);

    /// <summary>When true, a draw with nothing queued throws instead of using the fallback.</summary>
    public bool Strict { get; set; }

    /// <summary>Queues integer draws.</summary>
    public void QueueInts(params int[] values)
    {
        foreach (var v in values)
        {
            _ints.Enqueue(v);
        }
    }

    /// <summary>Queues real draws.</summary>
    public void QueueFloats(params float[] values)
    {
        foreach (var v in values)
        {
            _floats.Enqueue(v);
        }
    }

    /// <summary>Integer draws still queued.</summary>
    public int PendingInts => _ints.Count;

    /// <summary>Real draws still queued.</summary>
    public int PendingFloats => _floats.Count;

    /// <inheritdoc/>
    public int Range(int min, int maxExclusive)
    {
        if (_ints.Count > 0)
        {
            var v = _ints.Dequeue();
            var inRange = maxExclusive > min ? v >= min && v < maxExclusive : v == min;
            if (!inRange)
            {
                throw new InvalidOperationException($"scripted draw {v} lies outside [{min}, {maxExclusive})");
            }
            return v;
        }
        if (Strict)
        {
            throw new InvalidOperationException($"no scripted integer draw queued for [{min}, {maxExclusive})");
        }
        return _fallback.Range(min, maxExclusive);
    }

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        if (_floats.Count > 0)
        {
            var v = _floats.Dequeue();
            if (!(v >= Math.Min(min, max) && v <= Math.Max(min, max)))
            {
                throw new InvalidOperationException($"scripted draw {v} lies outside [{min}, {max}]");
            }
            return v;
        }
        if (Strict)
        {
            throw new InvalidOperationException($"no scripted real draw queued for [{min}, {max}]");
        }
        return _fallback.Range(min, max);
    }
}
