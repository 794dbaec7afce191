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

    private static Task<StyleAtlases[]>? _rasterising;
    private readonly FontFace[][] _faces;

    private FontSet(FontFace[][] faces, bool usesFallback)
    {
        _faces = faces;
        UsesFallback = usesFallback;
    }

    /// <summary>True when DejaVu was not found and the built-in font is used.</summary>
    public bool UsesFallback { get; }

    /// <summary>Starts finding and rasterising the faces on worker threads (no window needed), unless that has begun; <see cref="Load"/> waits for it.</summary>
    public static Task<StyleAtlases[]> StartRasterising()
    {
        var started = Volatile.Read(ref _rasterising);
        if (started != null)
        {
            return started;
        }
        var task = Task.Run(RasteriseAll);
        return Interlocked.CompareExchange(ref _rasterising, task, null) ?? task;
    }

    /// <summary>Loads the faces (a window must be open); missing faces fall back to the regular one, a missing regular face to the built-in font.</summary>
    public static FontSet Load(DebugLog log)
    {
        var atlases = StartRasterising().GetAwaiter().GetResult();
        // Atlases are used once; a later window rasterises afresh.
        _rasterising = null;
        var regular = LoadStyle(FontStyle.Regular, atlases, log);
        if (regular == null)
        {
            const string NoFont = "text: DejaVu Sans was found neither in the program's fonts folder nor by the system's font manager; the built-in font is used, and some texts may not fit their places (install the DejaVu fonts, e.g. the fonts-dejavu-core package)";
            log.Write(NoFont);
            Console.Error.WriteLine("mulbrecook: " + NoFont);
            var fallback = FontFace.Fallback();
            var only = new[] { fallback };
            return new FontSet([only, only, only, only], true);
        }
        var faces = new FontFace[4][];
        faces[(int)FontStyle.Regular] = regular;
        for (var s = FontStyle.Bold; s <= FontStyle.BoldItalic; s++)
        {
            faces[(int)s] = LoadStyle(s, atlases, log) ?? regular;
        }
        return new FontSet(faces, false);
    }

    /// <summary>
    /// Makes the next atlas not yet a texture one (a few milliseconds for the largest); false when
    /// every atlas is one already. Called a frame at a time, it spares a later frame the first text of
    /// a size or face (a score popping up in large bold figures) stopping to make its atlas.
    /// </summary>
    public bool UploadNext()
    {
        foreach (var style in _faces)
        {
            foreach (var face in style)
            {
                if (!face.IsUploaded)
                {
                    _ = face.Texture;
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Atlases made textures so far (a face shared by two styles counted for each).</summary>
    public int AtlasesMade
    {
        get
        {
            var made = 0;
            foreach (var style in _faces)
            {
                foreach (var face in style)
                {
                    made += face.IsUploaded ? 1 : 0;
                }
            }
            return made;
        }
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

    // Finding the files (a fontconfig query each) and rasterising the twelve atlases take most of
    // the window's opening when done one after another; they need no graphics state, so they run
    // side by side, and only the textures are made on the window's thread.
    private static StyleAtlases[] RasteriseAll()
    {
        var codepoints = Codepoints.All();
        var styles = new StyleAtlases[4];
        Parallel.For(0, styles.Length, s =>
        {
            var file = FontLocator.Find((FontStyle)s);
            var atlases = new FontAtlas?[Sizes.Length];
            if (file != null)
            {
                Parallel.For(0, Sizes.Length, i => atlases[i] = FontFace.Rasterise(file.Data, Sizes[i], codepoints));
            }
            styles[s] = new StyleAtlases(file?.Name, atlases);
        });
        return styles;
    }

    private static FontFace[]? LoadStyle(FontStyle style, StyleAtlases[] all, DebugLog log)
    {
        var (name, atlases) = all[(int)style];
        if (name == null)
        {
            return null;
        }
        if (Array.IndexOf(atlases, null) >= 0)
        {
            log.Write($"text: {name} could not be loaded");
            foreach (var atlas in atlases)
            {
                if (atlas is { } a)
                {
                    FontFace.Discard(a);
                }
            }
            return null;
        }
        var faces = new FontFace[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            faces[i] = FontFace.FromAtlas(atlases[i]!.Value);
        }
        return faces;
    }

    /// <summary>The file of a face and its atlases at every size (null where it could not be rasterised).</summary>
    public readonly record struct StyleAtlases(string? Name, FontAtlas?[] Atlases);
}
