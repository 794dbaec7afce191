using System.Numerics;
using System.Text;
using Mulbrecook.Desktop.Text;
using Raylib_cs;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// The frame a bench measured, drawn again with nothing but Raylib's own calls, as a hand-written
/// game would draw it: one <c>DrawTexturePro</c> per quad, from the same textures at the same places
/// and sizes, and one <c>DrawTextEx</c> per text run, with the same characters at the same sizes
/// (from its own DejaVu fonts, texts encoded once), all in one blend mode. No scene, no update, no
/// layout: what is left is the cost of the drawing itself, which the engine's frame is compared with.
/// </summary>
public sealed unsafe class BareBaseline : IDisposable
{
    private const int FontSize = 48;

    private readonly CensusItem[] _items;
    private readonly Font[] _fonts = new Font[4];
    private readonly bool[] _ownsFont = new bool[4];
    private readonly byte[]?[] _texts;

    /// <summary>Prepares the drawing of a census (a window must be open).</summary>
    public BareBaseline(FrameCensus census)
    {
        _items = [.. census.Items];
        var codepoints = Codepoints.All();
        for (var s = 0; s < _fonts.Length; s++)
        {
            var file = FontLocator.Find((FontStyle)s);
            var font = file == null ? default : Raylib.LoadFontFromMemory(".ttf", file.Data, FontSize, codepoints, codepoints.Length);
            _ownsFont[s] = file != null && Raylib.IsFontValid(font);
            _fonts[s] = _ownsFont[s] ? font : Raylib.GetFontDefault();
            Raylib.SetTextureFilter(_fonts[s].Texture, TextureFilter.Bilinear);
        }
        _texts = new byte[]?[_items.Length];
        for (var i = 0; i < _items.Length; i++)
        {
            if (_items[i].Text is { } text)
            {
                // Pinned: the native call reads the bytes in place.
                var bytes = GC.AllocateArray<byte>(Encoding.UTF8.GetByteCount(text) + 1, pinned: true);
                Encoding.UTF8.GetBytes(text, bytes);
                _texts[i] = bytes;
            }
        }
    }

    /// <summary>Times the texture changes from one item to the next in drawing order: the least number of draw calls the frame needs.</summary>
    public int TextureChanges
    {
        get
        {
            var changes = 0;
            var last = uint.MaxValue;
            foreach (var item in _items)
            {
                var texture = item.Text != null ? _fonts[(int)item.Style].Texture.Id : item.Texture;
                changes += texture != last ? 1 : 0;
                last = texture;
            }
            return changes;
        }
    }

    /// <summary>Draws one frame.</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var unit = new Rectangle(0, 0, 1, 1);
        for (var i = 0; i < _items.Length; i++)
        {
            ref readonly var item = ref _items[i];
            var color = Premultiplied(item.Color);
            if (_texts[i] is { } text)
            {
                fixed (byte* p = text)
                {
                    Raylib.DrawTextEx(_fonts[(int)item.Style], (sbyte*)p, item.TopLeft, item.PixelSize, 0, color);
                }
                continue;
            }
            var top = item.TopRight - item.TopLeft;
            var side = item.BottomLeft - item.TopLeft;
            // A texture of one texel a side turns the unit source into the whole picture.
            var texture = new Texture2D { Id = item.Texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var dest = new Rectangle(item.TopLeft.X, item.TopLeft.Y, top.Length(), side.Length());
            Raylib.DrawTexturePro(texture, unit, dest, Vector2.Zero, MathF.Atan2(top.Y, top.X) * 180f / MathF.PI, color);
        }
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        for (var s = 0; s < _fonts.Length; s++)
        {
            if (_ownsFont[s])
            {
                Raylib.UnloadFont(_fonts[s]);
                _ownsFont[s] = false;
            }
        }
    }

    private static Color Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
