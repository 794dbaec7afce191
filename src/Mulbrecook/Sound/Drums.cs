namespace Mulbrecook.Sound;

/// <summary>
/// The drum kit, made from a pitch-dropping sine and filtered noise. Every hit has a fixed length and
/// fades to exact silence at its end, so a loop can keep the last moments before its seam drum-free.
/// </summary>
internal static class Drums
{
    private const float Rate = SoundSynthesis.SampleRate;

    /// <summary>Length of the longest hit that is not a cymbal, in seconds.</summary>
    public const float SnareSeconds = 0.2f;

    /// <summary>A kick: a sine falling from a punchy 155 Hz to a 45 Hz boom.</summary>
    public static void Kick(SampleBuffer buffer, int start, float velocity)
    {
        var n = SampleBuffer.ToSamples(0.35f);
        var pitchStep = MathF.Exp(-1f / (0.03f * Rate));
        var levelStep = MathF.Exp(-1f / (0.14f * Rate));
        float phase = 0f, sweep = 1f, level = velocity;
        for (var i = 0; i < n; i++)
        {
            var v = Oscillator.Sine(phase);
            phase = Oscillator.Advance(phase, (45f + (110f * sweep)) / Rate);
            buffer.Add(start + i, v * level * Edges(i, n, 0.0015f));
            sweep *= pitchStep;
            level *= levelStep;
        }
    }

    /// <summary>A snare: a short 185 Hz body under a burst of bright noise.</summary>
    public static void Snare(SampleBuffer buffer, int start, float velocity)
    {
        var n = SampleBuffer.ToSamples(SnareSeconds);
        var noise = new NoiseSource(0x51A4Eu);
        var filter = new StateVariableFilter(1800f, 0.7f);
        var bodyStep = MathF.Exp(-1f / (0.035f * Rate));
        var rattleStep = MathF.Exp(-1f / (0.055f * Rate));
        float phase = 0f, body = 0.6f, rattle = 0.8f;
        for (var i = 0; i < n; i++)
        {
            filter.Process(noise.Next());
            var v = (body * Oscillator.Sine(phase)) + (rattle * filter.High);
            phase = Oscillator.Advance(phase, 185f / Rate);
            buffer.Add(start + i, v * velocity * Edges(i, n, 0.001f));
            body *= bodyStep;
            rattle *= rattleStep;
        }
    }

    /// <summary>A closed hi-hat tick.</summary>
    public static void ClosedHat(SampleBuffer buffer, int start, float velocity) => Hat(buffer, start, velocity, 0.05f, 0.012f, 0x4A7u);

    /// <summary>An open hi-hat hiss.</summary>
    public static void OpenHat(SampleBuffer buffer, int start, float velocity) => Hat(buffer, start, velocity, 0.3f, 0.09f, 0x0E7u);

    /// <summary>A shaker: noise that swells in for a moment before it falls, softer than a hat.</summary>
    public static void Shaker(SampleBuffer buffer, int start, float velocity)
    {
        var n = SampleBuffer.ToSamples(0.08f);
        var swell = SampleBuffer.ToSamples(0.012f);
        var noise = new NoiseSource(0x5AEu);
        var filter = new StateVariableFilter(6500f, 1.2f);
        var levelStep = MathF.Exp(-1f / (0.02f * Rate));
        var level = velocity;
        for (var i = 0; i < n; i++)
        {
            filter.Process(noise.Next());
            buffer.Add(start + i, filter.Band * level * Edges(i, n, 0.012f));
            if (i >= swell)
            {
                level *= levelStep;
            }
        }
    }

    /// <summary>A crash cymbal that washes out over more than a second.</summary>
    public static void Crash(SampleBuffer buffer, int start, float velocity) => Hat(buffer, start, velocity, 1.4f, 0.45f, 0xC4A5u, 5000f);

    private static void Hat(SampleBuffer buffer, int start, float velocity, float seconds, float decay, uint seed, float cutoff = 7000f)
    {
        var n = SampleBuffer.ToSamples(seconds);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(cutoff, 0.8f);
        var levelStep = MathF.Exp(-1f / (decay * Rate));
        var level = velocity;
        for (var i = 0; i < n; i++)
        {
            filter.Process(noise.Next());
            buffer.Add(start + i, filter.High * level * Edges(i, n, 0.001f));
            level *= levelStep;
        }
    }

    // A linear attack and a 5 ms squared fade to zero at the end of the hit.
    private static float Edges(int i, int n, float attackSeconds)
    {
        var attack = attackSeconds * Rate;
        var g = i < attack ? i / attack : 1f;
        var fade = 0.005f * Rate;
        var left = n - i;
        if (left < fade)
        {
            var x = left / fade;
            g *= x * x;
        }
        return g;
    }
}
