namespace Mulbrecook.Sound;

/// <summary>White noise from a seeded xorshift generator, so every start-up synthesises the same sounds.</summary>
internal struct NoiseSource
{
    private uint _state;

    /// <summary>Creates a generator; a zero seed is replaced because xorshift would stay at zero.</summary>
    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (int)x * (1f / 2147483648f);
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
