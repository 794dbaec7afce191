using Raylib_cs;

namespace Mulbrecook.Desktop.Text;

/// <summary>
/// One face at one size: a Raylib font whose atlas has been copied into a texture with premultiplied
/// alpha (everything is drawn with premultiplied blending), and a direct table from character to glyph.
/// A rasterised atlas becomes a texture the first time text is drawn from it: uploading all twelve
/// takes some 40 ms, and the first screens draw from one or two of them.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    // Raylib's own padding around each glyph of a loaded font's atlas.
    private const int GlyphPadding = 4;

    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly int[] _index;
    private readonly int _fallback;
    private readonly float _extraAdvance;
    private Image _pending;
    private bool _uploaded;
    private Texture2D _texture;

    private FontFace(Font font, bool ownsFont, Texture2D texture, float extraAdvance)
    {
        _font = font;
        _ownsFont = ownsFont;
        _texture = texture;
        _uploaded = true;
        _extraAdvance = extraAdvance;
        _index = new int[Codepoints.Limit];
        Array.Fill(_index, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var v = font.Glyphs[i].Value;
            if (v >= 0 && v < _index.Length && _index[v] < 0)
            {
                _index[v] = i;
            }
        }
        _fallback = _index['?'] >= 0 ? _index['?'] : 0;
    }

    private FontFace(Font font, Image pending)
        : this(font, true, default, 0f)
    {
        _pending = pending;
        _uploaded = false;
    }

    /// <summary>The size the atlas was rasterised at, pixels.</summary>
    public int BaseSize => _font.BaseSize;

    /// <summary>The premultiplied atlas (made on first use, on the window's thread).</summary>
    public Texture2D Texture
    {
        get
        {
            if (!_uploaded)
            {
                Upload();
            }
            return _texture;
        }
    }

    /// <summary>True once the atlas is a texture.</summary>
    public bool IsUploaded => _uploaded;

    /// <summary>Padding around each glyph in the atlas, pixels.</summary>
    public int Padding => _font.GlyphPadding;

    /// <summary>True for the built-in fallback font.</summary>
    public bool IsFallback => !_ownsFont;

    /// <summary>Loads a font file's contents at a size; null when they are not a font.</summary>
    public static FontFace? Load(byte[] data, int size, int[] codepoints) =>
        Rasterise(data, size, codepoints) is { } atlas ? FromAtlas(atlas) : null;

    /// <summary>
    /// Rasterises a font file's contents at a size into a premultiplied atlas in memory, as Raylib's
    /// own font loading does but with no texture yet: this part touches no graphics state and may run
    /// on any thread. Null when they are not a font.
    /// </summary>
    public static FontAtlas? Rasterise(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }
            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Text is white, premultiplied: each texel's grey is its coverage. Until it becomes a
            // texture (grey and coverage, two bytes a texel) only the coverage is kept, one byte.
            Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            var texels = (byte*)image.Data;
            var texelCount = (long)image.Width * image.Height;
            var coverage = (byte*)Raylib.MemAlloc((uint)texelCount);
            for (long t = 0; t < texelCount; t++)
            {
                coverage[t] = texels[(2 * t) + 1];
            }
            Raylib.UnloadImage(image);
            image.Data = coverage;
            image.Format = PixelFormat.UncompressedGrayscale;
            // Each glyph's own bitmap is in the atlas now; only its metrics are read from here on.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return new FontAtlas(font, image);
        }
    }

    /// <summary>Frees a rasterised atlas that will not be used.</summary>
    public static void Discard(FontAtlas atlas)
    {
        Raylib.UnloadImage(atlas.Image);
        Raylib.UnloadFontData(atlas.Font.Glyphs, atlas.Font.GlyphCount);
        Raylib.MemFree(atlas.Font.Recs);
    }

    /// <summary>The face of a rasterised atlas; its texture is made when it is first drawn from.</summary>
    public static FontFace FromAtlas(FontAtlas atlas) => new(atlas.Font, atlas.Image);

    /// <summary>The built-in font, for machines without DejaVu.</summary>
    public static FontFace Fallback()
    {
        var font = Raylib.GetFontDefault();
        // The built-in font's glyph advances leave no gap; its own text drawing adds a tenth of the size.
        return new FontFace(font, false, Premultiplied(font.Texture), 0.1f);
    }

    /// <summary>The glyph index of a character (the '?' glyph when the atlas lacks it).</summary>
    public int GlyphIndex(char c)
    {
        var i = c < _index.Length ? _index[c] : -1;
        return i >= 0 ? i : _fallback;
    }

    /// <summary>A character's pen advance as a fraction of the font size.</summary>
    public float AdvanceEm(char c)
    {
        var i = GlyphIndex(c);
        var g = _font.Glyphs[i];
        var advance = g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[i].Width;
        return (advance / (float)_font.BaseSize) + _extraAdvance;
    }

    /// <summary>Where a glyph is in the atlas, pixels.</summary>
    public Rectangle Source(int index) => _font.Recs[index];

    /// <summary>A glyph's offset from the pen and the top of its box, pixels at the base size.</summary>
    public (int X, int Y) Offset(int index) => (_font.Glyphs[index].OffsetX, _font.Glyphs[index].OffsetY);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_uploaded)
        {
            Rendering.ResidentTextures.Unload(_texture);
        }
        else
        {
            Raylib.UnloadImage(_pending);
            _uploaded = true;
        }
        if (_ownsFont)
        {
            // The font's own atlas texture was unloaded when the premultiplied copy was made.
            var font = _font;
            font.Texture = default;
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
    }

    private void Upload()
    {
        var texelCount = (long)_pending.Width * _pending.Height;
        var coverage = (byte*)_pending.Data;
        var texels = (byte*)Raylib.MemAlloc((uint)(texelCount * 2));
        for (long t = 0; t < texelCount; t++)
        {
            texels[2 * t] = texels[(2 * t) + 1] = coverage[t];
        }
        var image = _pending with { Data = texels, Format = PixelFormat.UncompressedGrayAlpha };
        _texture = Rendering.ResidentTextures.Load(image);
        Raylib.MemFree(texels);
        Raylib.UnloadImage(_pending);
        _pending = default;
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        _uploaded = true;
    }

    private static Texture2D Premultiplied(Texture2D source)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Rendering.ResidentTextures.Load(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
