using System.Numerics;
using Mulbrecook.Desktop.Text;
using EngineColor = Mulbrecook.Engine.Color;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// What the renderer drew in one frame, in drawing order: every textured quad (pictures, blocks of
/// colour, particles) with its texture and its four corners in screen pixels, and every text run
/// (a label's glyphs, once per outline pass) with its characters, face and pixel size. The bare
/// baseline draws the same again without the engine. Recording allocates; it is done for one frame only.
/// </summary>
public sealed class FrameCensus
{
    private readonly List<CensusItem> _items = [];
    private readonly HashSet<uint> _textures = [];

    /// <summary>The quads and text runs in drawing order.</summary>
    public IReadOnlyList<CensusItem> Items => _items;

    /// <summary>Textured quads.</summary>
    public int Quads { get; private set; }

    /// <summary>Text runs.</summary>
    public int TextRuns { get; private set; }

    /// <summary>Characters of all text runs, spaces included.</summary>
    public int Characters { get; private set; }

    /// <summary>Different textures the quads are drawn from.</summary>
    public int Textures => _textures.Count;

    /// <summary>Notes a quad given by its corners: top-left, bottom-left, bottom-right, top-right of the picture.</summary>
    public void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, EngineColor color)
    {
        _items.Add(new CensusItem { Texture = texture, TopLeft = tl, BottomLeft = bl, BottomRight = br, TopRight = tr, Color = color });
        _textures.Add(texture);
        Quads++;
    }

    /// <summary>Notes a run of text drawn with its top-left corner at <paramref name="topLeft"/>, in screen pixels.</summary>
    public void Text(ReadOnlySpan<GlyphPlacement> glyphs, float pixelSize, Vector2 topLeft, EngineColor color)
    {
        if (glyphs.Length == 0)
        {
            return;
        }
        var chars = new char[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            chars[i] = glyphs[i].Char;
        }
        _items.Add(new CensusItem { Text = new string(chars), Style = glyphs[0].Style, PixelSize = pixelSize, TopLeft = topLeft, Color = color });
        TextRuns++;
        Characters += chars.Length;
    }

    /// <summary>The figures as printed.</summary>
    public string Describe() => $"{Quads} textured quads from {Textures} textures, {TextRuns} text runs of {Characters} characters";
}
