namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>
/// How an eye sees a colour: typical colour vision, one of the three dichromacies, or no colour at
/// all. The dichromacies are the severity-1.0 matrices of "A Physiologically-based Model for
/// Simulation of Color Vision Deficiency" (Machado et al., IEEE Transactions on Visualization and
/// Computer Graphics 15(6), 2009), applied to linear RGB as the model asks.
/// </summary>
public sealed class Vision
{
    private readonly float[]? _matrix;
    private readonly bool _grey;

    private Vision(string name, float[]? matrix, bool grey) => (Name, _matrix, _grey) = (name, matrix, grey);

    /// <summary>What the vision is called in a test's name and message.</summary>
    public string Name { get; }

    /// <summary>Typical colour vision: colours as painted.</summary>
    public static Vision Typical { get; } = new("typical", null, false);

    /// <summary>No long-wavelength (red) cones.</summary>
    public static Vision Protanopia { get; } = new("protanopia", [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f], false);

    /// <summary>No middle-wavelength (green) cones.</summary>
    public static Vision Deuteranopia { get; } = new("deuteranopia", [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f], false);

    /// <summary>No short-wavelength (blue) cones.</summary>
    public static Vision Tritanopia { get; } = new("tritanopia", [
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f], false);

    /// <summary>Lightness alone: a grey print, or no colour vision at all.</summary>
    public static Vision Greyscale { get; } = new("greyscale", null, true);

    /// <summary>Every vision but the typical one, by name.</summary>
    public static IReadOnlyList<Vision> Impaired { get; } = [Protanopia, Deuteranopia, Tritanopia, Greyscale];

    /// <summary>The sRGB colour (0–255 a channel) this eye sees for the painted sRGB colour.</summary>
    public (float R, float G, float B) See(byte r, byte g, byte b)
    {
        if (_grey)
        {
            var y = (0.299f * r) + (0.587f * g) + (0.114f * b);
            return (y, y, y);
        }
        if (_matrix is not { } m)
        {
            return (r, g, b);
        }
        var (lr, lg, lb) = (ToLinear(r), ToLinear(g), ToLinear(b));
        return (
            ToSrgb((m[0] * lr) + (m[1] * lg) + (m[2] * lb)),
            ToSrgb((m[3] * lr) + (m[4] * lg) + (m[5] * lb)),
            ToSrgb((m[6] * lr) + (m[7] * lg) + (m[8] * lb)));
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    private static float ToLinear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static float ToSrgb(float linear)
    {
        var c = Math.Clamp(linear, 0f, 1f);
        return 255f * (c <= 0.0031308f ? c * 12.92f : (1.055f * MathF.Pow(c, 1 / 2.4f)) - 0.055f);
    }
}
