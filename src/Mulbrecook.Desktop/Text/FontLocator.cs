using Mulbrecook.Desktop.Platform;
using SkiaSharp;

namespace Mulbrecook.Desktop.Text;

/// <summary>
/// Finds DejaVu Sans in each of the four faces: first in the fonts folder the release packages carry
/// beside the program (so text measures the same on every system), then through Skia's own font
/// manager (a library call, no external program), and on Linux in the usual Debian folder.
/// </summary>
public static class FontLocator
{
    /// <summary>The folder beside the program that holds the packaged faces.</summary>
    public const string BundledFolderName = "fonts";

    private const string Family = "DejaVu Sans";
    private const string DebianFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>
    /// Held around every lookup through Skia's font manager: the lookups go to fontconfig, which is
    /// not safe to call from several threads at once, and the faces are looked up side by side.
    /// </summary>
    internal static readonly object FontManagerGate = new();

    /// <summary>The font file of a face, or null when none is found.</summary>
    public static FontFile? Find(FontStyle style) =>
        Find(style, Path.Combine(AppContext.BaseDirectory, BundledFolderName), DesktopPlatform.Running);

    /// <summary>The font file of a face looked up in <paramref name="bundledFolder"/>, then the system's fonts as <paramref name="system"/> keeps them.</summary>
    public static FontFile? Find(FontStyle style, string bundledFolder, SystemKind system) =>
        FromFolder(bundledFolder, style) ?? FromFontManager(style) ?? (system == SystemKind.Linux ? FromFolder(DebianFolder, style) : null);

    private static FontFile? FromFontManager(FontStyle style)
    {
        lock (FontManagerGate)
        {
            return MatchInFontManager(style);
        }
    }

    private static FontFile? MatchInFontManager(FontStyle style)
    {
        var wanted = style switch
        {
            FontStyle.Bold => SKFontStyle.Bold,
            FontStyle.Italic => SKFontStyle.Italic,
            FontStyle.BoldItalic => SKFontStyle.BoldItalic,
            _ => SKFontStyle.Normal,
        };
        using var typeface = SKFontManager.Default.MatchFamily(Family, wanted);
        // The manager answers with some other family when DejaVu is missing; that one is not wanted,
        // since the layout is measured for DejaVu.
        if (typeface == null || typeface.FamilyName != Family || typeface.IsBold != wanted.Weight >= (int)SKFontStyleWeight.SemiBold
            || typeface.IsItalic != (wanted.Slant != SKFontStyleSlant.Upright))
        {
            return null;
        }
        using var stream = typeface.OpenStream(out var index);
        if (stream == null || index != 0 || !stream.HasLength)
        {
            return null;
        }
        var data = new byte[stream.Length];
        var read = stream.Read(data, data.Length);
        return read == data.Length ? new FontFile($"{Family} {wanted.Weight}/{wanted.Slant} (font manager)", data) : null;
    }

    private static FontFile? FromFolder(string folder, FontStyle style)
    {
        var file = style switch
        {
            FontStyle.Bold => "DejaVuSans-Bold.ttf",
            FontStyle.Italic => "DejaVuSans-Oblique.ttf",
            FontStyle.BoldItalic => "DejaVuSans-BoldOblique.ttf",
            _ => "DejaVuSans.ttf",
        };
        var path = Path.Combine(folder, file);
        try
        {
            return File.Exists(path) ? new FontFile(path, File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
