namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Picks the pixel size a sprite is painted at. The pixels per canvas unit are rounded up to steps of
/// an eighth of an octave (about 9 %), so a picture that scales a little, or a window resized by a few
/// pixels, reuses its texture, while a picture shown much larger is painted again and stays sharp.
/// A picture shown at the canvas's own scale (the scenery, the buttons, anything not being scaled by
/// an animation) is painted at exactly the size it is shown, so that none of its texels is wasted.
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

    /// <summary>
    /// The texture side for a box side shown at a density: exactly the shown size when the density is
    /// the canvas's own (<paramref name="canvasDensity"/>), else as <see cref="Side(float, float)"/>.
    /// </summary>
    public static int Side(float units, float pixelsPerUnit, float canvasDensity) =>
        MathF.Abs(pixelsPerUnit - canvasDensity) <= canvasDensity * 1e-4f
            ? Math.Clamp((int)MathF.Round(units * pixelsPerUnit), 1, MaxSide)
            : Side(units, pixelsPerUnit);
}
