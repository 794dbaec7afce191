using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>DejaVu Sans for text painted into sprites and contact sheets, looked up once through fontconfig (Skia falls back to its default face).</summary>
internal static class SkiaFonts
{
    private static SKTypeface? _regular;
    private static SKTypeface? _bold;

    /// <summary>The regular or bold face.</summary>
    public static SKTypeface Get(bool bold)
    {
        if (bold)
        {
            return _bold ??= Load(SKFontStyle.Bold);
        }
        return _regular ??= Load(SKFontStyle.Normal);
    }

    private static SKTypeface Load(SKFontStyle style)
    {
        lock (Text.FontLocator.FontManagerGate)
        {
            return SKTypeface.FromFamilyName("DejaVu Sans", style) ?? SKTypeface.Default;
        }
    }
}
