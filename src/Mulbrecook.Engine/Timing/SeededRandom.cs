namespace Mulbrecook.Engine.Timing;

/// <summary>A reproducible random source (xorshift128+), seeded explicitly or from the time.</summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong _s0;
    private ulong _s1;

    /// <summary>Seeds the generator.</summary>
    public SeededRandom(int seed)
    {
        _s0 = SplitMix((ulong)seed);
        _s1 = SplitMix(_s0);
        if (_s0 == 0 && _s1 == 0)
        {
            _s1 = 1;
        }
    }

    /// <inheritdoc/>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        // 24 random bits over 2^24 - 1 steps so that both ends can come up.
        var u = (Next() >> 40) / (float)((1 << 24) - 1);
        return min + ((max - min) * u);
    }

    private ulong Next()
    {
        var s1 = _s0;
        var s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    private static ulong SplitMix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
