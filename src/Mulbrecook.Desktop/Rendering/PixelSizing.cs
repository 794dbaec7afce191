namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Picks the pixel size a sprite is painted at. The pixels per canvas unit are rounded up to steps of
/// an eighth of an octave (about 9 %), so a picture that scales a little, or a window resized by a few
/// pixels, reuses its texture, while a picture shown much larger is painted again and stays sharp.
/// </summary>
public static class PixelSizing
{
    /// <summary>The largest texture side painted, pixels.</summary>
    public const int MaxSide = 4096;

    private const float StepsPerOctave = 8f;

    /// <summary>The density rounded up to its step.</summary>
    public static float Quantize(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0))
        {
            return 0;
        }
        var step = MathF.Ceiling(MathF.Log2(pixelsPerUnit) * StepsPerOctave - 0.001f);
        return MathF.Pow(2f, step / StepsPerOctave);
    }

    /// <summary>The texture side for a box side shown at a density (at least one pixel, at most <see cref="MaxSide"/>).</summary>
    public static int Side(float units, float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(units * Quantize(pixelsPerUnit) - 0.01f), 1, MaxSide);
}
