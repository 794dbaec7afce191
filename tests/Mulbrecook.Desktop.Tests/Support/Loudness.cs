namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// Loudness as ITU-R BS.1770 measures it: the signal K-weighted (a high shelf of about +4 dB above
/// 1.5 kHz, for the head, then a high-pass at 38 Hz) and its mean square in decibels (LUFS for one channel).
/// </summary>
internal static class Loudness
{
    /// <summary>The K-weighted loudness of a stretch of mono samples, LUFS; negative infinity for silence.</summary>
    public static double Of(ReadOnlySpan<float> samples, int rate)
    {
        var weighted = KWeighted(samples, rate);
        double sum = 0;
        foreach (var v in weighted)
        {
            sum += v * (double)v;
        }
        return sum <= 0 ? double.NegativeInfinity : -0.691 + (10 * Math.Log10(sum / weighted.Length));
    }

    /// <summary>The signal through the K-weighting pair of biquads, designed for the given rate.</summary>
    public static float[] KWeighted(ReadOnlySpan<float> samples, int rate)
    {
        // The shelf and the high-pass of the standard, from their analogue prototypes.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / q) + (k * k);
        var shelf = new Biquad((vh + (vb * k / q) + (k * k)) / a0, 2 * ((k * k) - vh) / a0, (vh - (vb * k / q) + (k * k)) / a0, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + (k / q) + (k * k);
        var highPass = new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);
        var o = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            o[i] = (float)highPass.Next(shelf.Next(samples[i]));
        }
        return o;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = (b0 * x) + (b1 * _x1) + (b2 * _x2) - (a1 * _y1) - (a2 * _y2);
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
