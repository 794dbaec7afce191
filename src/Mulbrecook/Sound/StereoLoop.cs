using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>A music loop mixed down to two channels, held outside the managed heap until disposed.</summary>
internal sealed class StereoLoop : IDisposable
{
    private readonly ScratchSamples _left;
    private readonly ScratchSamples _right;

    /// <summary>Creates a silent loop of the given number of frames.</summary>
    public StereoLoop(int length)
    {
        _left = new ScratchSamples(length);
        _right = new ScratchSamples(length);
    }

    /// <summary>The left channel; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Left => _left.Span;

    /// <summary>The right channel; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Right => _right.Span;

    /// <summary>Scales both channels together so that the loudest sample of either has the given magnitude.</summary>
    public void NormalisePeak(float peak)
    {
        var left = Left;
        var right = Right;
        var max = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            max = MathF.Max(max, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        if (max <= 0f)
        {
            return;
        }
        var gain = peak / max;
        for (var i = 0; i < left.Length; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }
    }

    /// <summary>The loop as a stereo clip.</summary>
    public AudioClip ToClip(string name, int sampleRate)
    {
        var left = Left;
        var right = Right;
        using var interleaved = new ScratchSamples(left.Length * 2);
        var samples = interleaved.Span;
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left[i];
            samples[(2 * i) + 1] = right[i];
        }
        return new AudioClip(name, samples, sampleRate, channels: 2);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _left.Dispose();
        _right.Dispose();
    }
}
