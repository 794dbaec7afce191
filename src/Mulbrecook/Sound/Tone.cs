namespace Mulbrecook.Sound;

/// <summary>
/// The building blocks the sound effects are made of: gliding tones, filtered noise bursts, FM bells
/// and plucked strings. Times are in seconds from the start of the buffer, frequencies in Hz, gains
/// linear. Every block ramps in and out by itself so stacking them never clicks.
/// </summary>
internal static class Tone
{
    private const float Rate = SoundSynthesis.SampleRate;

    /// <summary>
    /// Adds a tone whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/>,
    /// with a linear attack, an optional exponential decay (time constant, 0 = none), a squared fade over
    /// the last <paramref name="release"/> seconds, optional vibrato (depth as a fraction of the pitch)
    /// and an optional low-pass.
    /// </summary>
    public static void Glide(
        SampleBuffer buffer, float start, float length, float from, float to, Wave wave, float gain,
        float attack = 0.005f, float decay = 0f, float release = 0.03f,
        float vibratoRate = 0f, float vibratoDepth = 0f, float lowpass = 0f)
    {
        var first = SampleBuffer.ToSamples(start);
        var n = SampleBuffer.ToSamples(length);
        var a = Math.Max(1, SampleBuffer.ToSamples(attack));
        var r = Math.Max(1, SampleBuffer.ToSamples(release));
        var ratio = MathF.Pow(to / from, 1f / n);
        var decayStep = decay > 0f ? MathF.Exp(-1f / (decay * Rate)) : 1f;
        var filter = new StateVariableFilter(lowpass > 0f ? lowpass : 20000f, 0.707f);
        var frequency = from;
        var phase = 0f;
        var level = 1f;
        for (var i = 0; i < n; i++)
        {
            var f = frequency;
            if (vibratoDepth > 0f)
            {
                f *= 1f + (vibratoDepth * Oscillator.Sine(i * vibratoRate / Rate));
            }
            var step = f / Rate;
            var v = Oscillator.Evaluate(wave, phase, step);
            phase = Oscillator.Advance(phase, step);
            frequency *= ratio;
            if (lowpass > 0f)
            {
                filter.Process(v);
                v = filter.Low;
            }
            buffer.Add(first + i, v * gain * level * Edges(i, n, a, r));
            level *= decayStep;
        }
    }

    /// <summary>
    /// Adds a burst of filtered noise: linear attack, exponential decay (time constant), and a short
    /// fade at its end.
    /// </summary>
    public static void NoiseBurst(
        SampleBuffer buffer, float start, float length, float cutoff, float q, NoiseFilter kind, float gain,
        uint seed, float attack = 0.001f, float decay = 0f)
    {
        var first = SampleBuffer.ToSamples(start);
        var n = SampleBuffer.ToSamples(length);
        var a = Math.Max(1, SampleBuffer.ToSamples(attack));
        var r = Math.Max(1, Math.Min(n / 4, SampleBuffer.ToSamples(0.004f)));
        var decayStep = decay > 0f ? MathF.Exp(-1f / (decay * Rate)) : 1f;
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(cutoff, q);
        var level = 1f;
        for (var i = 0; i < n; i++)
        {
            filter.Process(noise.Next());
            var v = kind switch
            {
                NoiseFilter.Low => filter.Low,
                NoiseFilter.High => filter.High,
                _ => filter.Band,
            };
            buffer.Add(first + i, v * gain * level * Edges(i, n, a, r));
            level *= decayStep;
        }
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre moves from <paramref name="from"/> to
    /// <paramref name="to"/> (exponentially) while the level rises to its peak at
    /// <paramref name="peakAt"/> (0..1 of the length) and falls again: a whoosh.
    /// </summary>
    public static void Whoosh(
        SampleBuffer buffer, float start, float length, float from, float to, float peakAt, float gain, uint seed, float q = 1.4f)
    {
        var first = SampleBuffer.ToSamples(start);
        var n = SampleBuffer.ToSamples(length);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(from, q);
        var ratio = MathF.Pow(to / from, 1f / n);
        var centre = from;
        for (var i = 0; i < n; i++)
        {
            if ((i & 15) == 0)
            {
                filter.Tune(centre, q);
            }
            filter.Process(noise.Next());
            centre *= ratio;
            var x = (float)i / n;
            var swell = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
            buffer.Add(first + i, filter.Band * gain * swell * swell * (3f - (2f * swell)));
        }
    }

    /// <summary>
    /// Adds a struck bell: a frequency-modulated sine whose brightness fades faster than its level.
    /// A modulator ratio that is not a whole number gives the inharmonic ring of metal.
    /// </summary>
    public static void Bell(
        SampleBuffer buffer, float start, float frequency, float gain, float decay,
        float modulatorRatio = 3.5f, float brightness = 1.5f, float length = 0f)
    {
        var first = SampleBuffer.ToSamples(start);
        var n = SampleBuffer.ToSamples(length > 0f ? length : decay * 6f);
        var a = SampleBuffer.ToSamples(0.001f);
        var r = Math.Max(1, Math.Min(n / 4, SampleBuffer.ToSamples(0.02f)));
        var levelStep = MathF.Exp(-1f / (decay * Rate));
        var indexStep = MathF.Exp(-2f / (decay * Rate));
        var carrierStep = frequency / Rate;
        var modulatorStep = frequency * modulatorRatio / Rate;
        float carrier = 0f, modulator = 0f, level = 1f, index = brightness / (2f * MathF.PI);
        for (var i = 0; i < n; i++)
        {
            var v = Oscillator.Sine(carrier + (index * Oscillator.Sine(modulator)));
            carrier = Oscillator.Advance(carrier, carrierStep);
            modulator = Oscillator.Advance(modulator, modulatorStep);
            buffer.Add(first + i, v * gain * level * Edges(i, n, a, r));
            level *= levelStep;
            index *= indexStep;
        }
    }

    /// <summary>
    /// Adds a plucked string (a noise burst circulating in a delay line one period long, softened on
    /// every pass). <paramref name="damping"/> near 1 rings long; lower dies fast.
    /// </summary>
    public static void Pluck(SampleBuffer buffer, float start, float length, float frequency, float gain, float damping, uint seed)
    {
        var first = SampleBuffer.ToSamples(start);
        var n = SampleBuffer.ToSamples(length);
        var period = Math.Max(2, (int)MathF.Round(Rate / frequency));
        var line = new float[period];
        var noise = new NoiseSource(seed);
        var previous = 0f;
        for (var i = 0; i < period; i++)
        {
            // A softened excitation makes a rounder pluck than raw white noise.
            previous += 0.5f * (noise.Next() - previous);
            line[i] = previous;
        }
        var r = Math.Max(1, Math.Min(n / 4, SampleBuffer.ToSamples(0.03f)));
        var a = SampleBuffer.ToSamples(0.0015f);
        var at = 0;
        for (var i = 0; i < n; i++)
        {
            var current = line[at];
            var nextAt = at + 1 == period ? 0 : at + 1;
            line[at] = damping * 0.5f * (current + line[nextAt]);
            at = nextAt;
            buffer.Add(first + i, current * gain * Edges(i, n, a, r));
        }
    }

    // Linear ramp over the first a samples, squared fade over the last r.
    private static float Edges(int i, int n, int a, int r)
    {
        var g = i < a ? (float)i / a : 1f;
        var left = n - i;
        if (left < r)
        {
            var x = (float)left / r;
            g *= x * x;
        }
        return g;
    }
}
