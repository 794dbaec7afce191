using Mulbrecook.Engine.Logging;

namespace Mulbrecook.Desktop.Text;

/// <summary>
/// The text font in four faces, each rasterised at a few sizes; a label draws from the smallest atlas
/// at least as large as it is shown, so text stays sharp without mipmaps. Layout uses the largest
/// atlas's advances, so a label's layout does not change with the window size.
/// </summary>
public sealed class FontSet : IGlyphMetrics, IDisposable
{
    /// <summary>The atlas sizes, pixels, smallest first.</summary>
    public static readonly int[] Sizes = [24, 48, 96];

    private readonly FontFace[][] _faces;

    private FontSet(FontFace[][] faces, bool usesFallback)
    {
        _faces = faces;
        UsesFallback = usesFallback;
    }

    /// <summary>True when DejaVu was not found and the built-in font is used.</summary>
    public bool UsesFallback { get; }

    /// <summary>Loads the faces (a window must be open); missing faces fall back to the regular one, a missing regular face to the built-in font.</summary>
    public static FontSet Load(DebugLog log)
    {
        var codepoints = Codepoints.All();
        var regular = LoadStyle(FontStyle.Regular, codepoints, log);
        if (regular == null)
        {
            log.Write("text: DejaVu Sans was not found; using the built-in font");
            var fallback = FontFace.Fallback();
            var only = new[] { fallback };
            return new FontSet([only, only, only, only], true);
        }
        var faces = new FontFace[4][];
        faces[(int)FontStyle.Regular] = regular;
        for (var s = FontStyle.Bold; s <= FontStyle.BoldItalic; s++)
        {
            faces[(int)s] = LoadStyle(s, codepoints, log) ?? regular;
        }
        return new FontSet(faces, false);
    }

    /// <summary>The face of a style to draw a text shown at <paramref name="pixelSize"/> pixels.</summary>
    public FontFace Pick(FontStyle style, float pixelSize)
    {
        var faces = _faces[(int)style];
        for (var i = 0; i < faces.Length; i++)
        {
            if (faces[i].BaseSize >= pixelSize * 0.9f)
            {
                return faces[i];
            }
        }
        return faces[^1];
    }

    /// <inheritdoc/>
    public float Advance(char c, FontStyle style) => _faces[(int)style][^1].AdvanceEm(c);

    /// <inheritdoc/>
    public void Dispose()
    {
        var seen = new HashSet<FontFace>();
        foreach (var style in _faces)
        {
            foreach (var f in style)
            {
                if (seen.Add(f))
                {
                    f.Dispose();
                }
            }
        }
    }

    private static FontFace[]? LoadStyle(FontStyle style, int[] codepoints, DebugLog log)
    {
        var path = FontLocator.Find(style);
        if (path == null)
        {
            return null;
        }
        var faces = new FontFace[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            var face = FontFace.Load(path, Sizes[i], codepoints);
            if (face == null)
            {
                log.Write($"text: {path} could not be loaded");
                for (var j = 0; j < i; j++)
                {
                    faces[j].Dispose();
                }
                return null;
            }
            faces[i] = face;
        }
        return faces;
    }
}
