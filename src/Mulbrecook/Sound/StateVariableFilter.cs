namespace Mulbrecook.Sound;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form), giving low-, band- and high-pass from one
/// state. It stays stable while its cutoff is swept every sample, which whooshes and brass need.
/// </summary>
internal struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;

    /// <summary>Creates a filter at a cutoff (Hz) and resonance (0.5 gentle, 5 sharp).</summary>
    public StateVariableFilter(float cutoff, float q)
    {
        _ic1 = 0f;
        _ic2 = 0f;
        _a1 = _a2 = _a3 = _k = 0f;
        Tune(cutoff, q);
    }

    /// <summary>Last low-pass output.</summary>
    public float Low { get; private set; }

    /// <summary>Last band-pass output.</summary>
    public float Band { get; private set; }

    /// <summary>Last high-pass output.</summary>
    public float High { get; private set; }

    /// <summary>Changes cutoff (Hz, kept below the Nyquist limit) and resonance.</summary>
    public void Tune(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, SoundSynthesis.SampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / SoundSynthesis.SampleRate);
        _k = 1f / q;
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/>.</summary>
    public void Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = (_a1 * _ic1) + (_a2 * v3);
        var v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = input - (_k * v1) - v2;
    }
}
