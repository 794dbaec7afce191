namespace Mulbrecook.Sound;

/// <summary>
/// Band-limited basic waveforms evaluated from a phase in cycles. Sine comes from a table because a
/// music loop evaluates tens of millions of them at start-up; saw and pulse get a polynomial step
/// correction so high notes don't alias into a hiss.
/// </summary>
internal static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>Sine of a phase given in cycles (any real value).</summary>
    public static float Sine(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * TableSize;
        var i = (int)x;
        var a = SineTable[i];
        return a + ((SineTable[i + 1] - a) * (x - i));
    }

    /// <summary>Triangle from -1 to 1 for a phase in [0, 1).</summary>
    public static float Triangle(float phase) => 1f - (4f * MathF.Abs(phase - 0.5f));

    /// <summary>Rising saw for a phase in [0, 1) advancing by <paramref name="step"/> cycles per sample.</summary>
    public static float Saw(float phase, float step) => (2f * phase) - 1f - StepCorrection(phase, step);

    /// <summary>Pulse with the given duty cycle and no DC offset, for a phase in [0, 1).</summary>
    public static float Pulse(float phase, float step, float duty)
    {
        var raw = phase < duty ? 1f : -1f;
        var fall = phase - duty;
        if (fall < 0f)
        {
            fall += 1f;
        }
        return raw + StepCorrection(phase, step) - StepCorrection(fall, step) - ((2f * duty) - 1f);
    }

    /// <summary>Evaluates a waveform by kind.</summary>
    public static float Evaluate(Wave wave, float phase, float step) => wave switch
    {
        Wave.Triangle => Triangle(phase),
        Wave.Square => Pulse(phase, step, 0.5f),
        Wave.Saw => Saw(phase, step),
        _ => Sine(phase),
    };

    /// <summary>Moves a phase on by one sample, keeping it in [0, 1).</summary>
    public static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    // Smooths the jump of a hard edge over the sample before and after it.
    private static float StepCorrection(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }

    private static float[] BuildSineTable()
    {
        // Two guard entries: the interpolation reads one past the index, and a phase a hair below a
        // whole cycle can round up to exactly the table size.
        var table = new float[TableSize + 2];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        }
        return table;
    }
}
