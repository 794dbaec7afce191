namespace Mulbrecook.Sound;

/// <summary>A music loop mixed down to two channels.</summary>
internal sealed class StereoLoop
{
    /// <summary>Creates a silent loop of the given number of frames.</summary>
    public StereoLoop(int length)
    {
        Left = new float[length];
        Right = new float[length];
    }

    /// <summary>The left channel.</summary>
    public float[] Left { get; }

    /// <summary>The right channel.</summary>
    public float[] Right { get; }

    /// <summary>Scales both channels together so that the loudest sample of either has the given magnitude.</summary>
    public void NormalisePeak(float peak)
    {
        var max = 0f;
        for (var i = 0; i < Left.Length; i++)
        {
            max = MathF.Max(max, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        }
        if (max <= 0f)
        {
            return;
        }
        var gain = peak / max;
        for (var i = 0; i < Left.Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>The frames as interleaved left, right samples.</summary>
    public float[] Interleaved()
    {
        var samples = new float[Left.Length * 2];
        for (var i = 0; i < Left.Length; i++)
        {
            samples[2 * i] = Left[i];
            samples[(2 * i) + 1] = Right[i];
        }
        return samples;
    }
}
