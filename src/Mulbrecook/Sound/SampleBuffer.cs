using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Mono samples that voices add into. A looping buffer wraps every write past its end back to its
/// start, so a note that rings across the end of a music loop is heard again at its beginning and the
/// loop joins itself without a seam. The samples live outside the managed heap until disposed.
/// </summary>
internal sealed class SampleBuffer : IDisposable
{
    private readonly ScratchSamples _samples;

    /// <summary>Creates a silent buffer of the given number of samples.</summary>
    public SampleBuffer(int length, bool wraps = false)
    {
        _samples = new ScratchSamples(length);
        Wraps = wraps;
    }

    /// <summary>The samples; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Samples => _samples.Span;

    /// <summary>Number of samples.</summary>
    public int Length => _samples.Length;

    /// <summary>True when writes past the end land at the start (music loops).</summary>
    public bool Wraps { get; }

    /// <summary>A buffer long enough for the given number of seconds.</summary>
    public static SampleBuffer OfSeconds(float seconds) => new(ToSamples(seconds));

    /// <summary>Seconds to a whole number of samples.</summary>
    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * SoundSynthesis.SampleRate);

    /// <summary>Adds a value at an index; outside the buffer it is dropped, or wrapped for a loop.</summary>
    public void Add(int index, float value)
    {
        var length = _samples.Length;
        if ((uint)index >= (uint)length)
        {
            if (!Wraps)
            {
                return;
            }
            index %= length;
            if (index < 0)
            {
                index += length;
            }
        }
        _samples[index] += value;
    }

    /// <inheritdoc/>
    public void Dispose() => _samples.Dispose();

    /// <summary>Scales the buffer so that its loudest sample has the given magnitude.</summary>
    public void NormalisePeak(float peak)
    {
        var max = PeakMagnitude();
        if (max > 0f)
        {
            Scale(peak / max);
        }
    }

    /// <summary>
    /// Scales the buffer so that its loudest stretch of <paramref name="windowSeconds"/> has the RMS
    /// level <paramref name="rms"/>, but never lets a sample pass <paramref name="peak"/>: a sound too
    /// spiky to reach the level stays as loud as its peak allows.
    /// </summary>
    public void NormaliseLoudness(float rms, float windowSeconds, float peak)
    {
        var loudest = LoudestRms(windowSeconds);
        var max = PeakMagnitude();
        if (loudest > 0 && max > 0f)
        {
            Scale(MathF.Min(rms / (float)loudest, peak / max));
        }
    }

    /// <summary>The RMS of the loudest window of <paramref name="windowSeconds"/> (windows overlap by half; a shorter buffer is one window).</summary>
    public double LoudestRms(float windowSeconds)
    {
        var samples = Samples;
        var window = Math.Clamp(ToSamples(windowSeconds), 1, Math.Max(1, samples.Length));
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += Math.Max(1, window / 2))
        {
            var energy = 0.0;
            for (var i = start; i < start + window; i++)
            {
                energy += (double)samples[i] * samples[i];
            }
            loudest = Math.Max(loudest, Math.Sqrt(energy / window));
        }
        return loudest;
    }

    private float PeakMagnitude()
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        return max;
    }

    private void Scale(float gain)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Ramps the first and last samples from and to silence, so an effect never starts or stops with a click.</summary>
    public void FadeEdges(float fadeInSeconds, float fadeOutSeconds)
    {
        var samples = Samples;
        var length = samples.Length;
        var fadeIn = Math.Min(ToSamples(fadeInSeconds), length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }
        var fadeOut = Math.Min(ToSamples(fadeOutSeconds), length);
        for (var i = 0; i < fadeOut; i++)
        {
            var g = (float)i / fadeOut;
            samples[length - 1 - i] *= g * g;
        }
    }

    /// <summary>Adds repeating echoes of the buffer onto itself (in place, so echoes echo again).</summary>
    public void Echo(float delaySeconds, float feedback)
    {
        var samples = Samples;
        var delay = ToSamples(delaySeconds);
        for (var i = delay; i < samples.Length; i++)
        {
            samples[i] += samples[i - delay] * feedback;
        }
    }
}
