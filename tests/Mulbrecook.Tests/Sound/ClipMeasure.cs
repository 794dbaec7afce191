namespace Mulbrecook.Tests.Sound;

/// <summary>Simple measurements of sample arrays, the ear's stand-ins for the sound tests.</summary>
internal static class ClipMeasure
{
    public const int Rate = 44100;

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        if (s.IsEmpty)
        {
            return 0;
        }
        double sum = 0;
        foreach (var v in s)
        {
            sum += v * (double)v;
        }
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>Normalised correlation at zero lag of the first <paramref name="length"/> samples.</summary>
    public static double Correlation(float[] a, float[] b, int length)
    {
        var n = Math.Min(length, Math.Min(a.Length, b.Length));
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }

    /// <summary>Sign changes per second over a span: rises and falls with the pitch of a tone or the centre of a hiss.</summary>
    public static double ZeroCrossingRate(ReadOnlySpan<float> s)
    {
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f))
            {
                crossings++;
            }
        }
        return crossings * (double)Rate / s.Length;
    }

    /// <summary>First and last index whose magnitude reaches a fraction of the peak.</summary>
    public static (int First, int Last) ActiveSpan(float[] s, float fractionOfPeak)
    {
        var threshold = Peak(s) * fractionOfPeak;
        var first = Array.FindIndex(s, v => MathF.Abs(v) >= threshold);
        var last = Array.FindLastIndex(s, v => MathF.Abs(v) >= threshold);
        return (first, last);
    }

    /// <summary>The value below which the given fraction of the magnitudes lie.</summary>
    public static float Percentile(float[] values, double fraction)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Clamp(fraction * (sorted.Length - 1), 0, sorted.Length - 1)];
    }

    /// <summary>Magnitudes of the differences between neighbouring samples.</summary>
    public static float[] Steps(float[] s)
    {
        var d = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
        {
            d[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        }
        return d;
    }

    /// <summary>Magnitudes of the second differences (changes of slope).</summary>
    public static float[] Bends(float[] s)
    {
        var d = new float[s.Length - 2];
        for (var i = 2; i < s.Length; i++)
        {
            d[i - 2] = MathF.Abs(s[i] - (2f * s[i - 1]) + s[i - 2]);
        }
        return d;
    }

    /// <summary>A one-pole low-pass of a signal (cutoff in Hz).</summary>
    public static float[] LowPass(float[] s, float cutoff)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);
        var o = new float[s.Length];
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            o[i] = y;
        }
        return o;
    }

    /// <summary>What a one-pole low-pass removes: the part of the signal above the cutoff.</summary>
    public static float[] HighPass(float[] s, float cutoff)
    {
        var low = LowPass(s, cutoff);
        for (var i = 0; i < s.Length; i++)
        {
            low[i] = s[i] - low[i];
        }
        return low;
    }
}
