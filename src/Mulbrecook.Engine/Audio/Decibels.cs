namespace Mulbrecook.Engine.Audio;

/// <summary>Conversions between decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>The linear gain of a level in decibels (−6 dB is about 0.5).</summary>
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>The level in decibels of a linear gain; silence is negative infinity.</summary>
    public static float FromGain(float gain) => gain <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(gain);
}
