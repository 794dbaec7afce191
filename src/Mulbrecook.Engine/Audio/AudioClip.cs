namespace Mulbrecook.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved 16-bit PCM samples, made from float samples from -1 to 1 (louder
/// ones are clipped). Sixteen bits are what the device is given anyway, and they keep the game's
/// minutes of music in half the memory of floats.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of a sample of magnitude 1.</summary>
    public const float FullScale = short.MaxValue;

    private const float FromPcm = 1f / FullScale;

    /// <summary>Creates a clip of float samples (the array is not kept).</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, (ReadOnlySpan<float>)samples, sampleRate, channels)
    {
    }

    /// <summary>Creates a clip of float samples (they are copied, so they may live anywhere).</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        }
        Name = name;
        Pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            Pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        }
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples, <see cref="FullScale"/> for a magnitude of 1.</summary>
    public short[] Pcm { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Number of sample frames.</summary>
    public int FrameCount => Pcm.Length / Channels;

    /// <summary>The sample at an index of the interleaved samples, from -1 to 1.</summary>
    public float Sample(int index) => Pcm[index] * FromPcm;

    /// <summary>A copy of every sample as a float from -1 to 1 (allocates: for measuring, not for playing).</summary>
    public float[] ToFloats()
    {
        var floats = new float[Pcm.Length];
        for (var i = 0; i < floats.Length; i++)
        {
            floats[i] = Pcm[i] * FromPcm;
        }
        return floats;
    }

    /// <summary>
    /// Seconds from which a stop no longer cuts the clip: stopped there, it plays on to its end on a
    /// voice of its own (a final bell struck just as its source is stopped). Never, by default.
    /// </summary>
    public float RingOutFrom { get; init; } = float.PositiveInfinity;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
}
