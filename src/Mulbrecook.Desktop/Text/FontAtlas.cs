using Raylib_cs;

namespace Mulbrecook.Desktop.Text;

/// <summary>A face rasterised in memory: its glyph table and its premultiplied atlas image, not yet a texture.</summary>
/// <param name="Font">The glyphs and their places in the atlas (no texture).</param>
/// <param name="Image">The atlas's coverage, one byte a texel (text is white and premultiplied: each texel's grey is its coverage too); the texture made from it takes it over.</param>
public readonly record struct FontAtlas(Font Font, Image Image);
