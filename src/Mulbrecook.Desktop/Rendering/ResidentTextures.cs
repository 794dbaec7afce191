using System.Globalization;
using Raylib_cs;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Every texture and render texture the window holds, loaded and unloaded through here, so that a
/// run can say what it has resident (<c>--texture-list</c>): the memory bench loads the same sizes
/// into a bare window to see what the game costs beyond its pictures. Used on the window's thread.
/// </summary>
public static class ResidentTextures
{
    private static readonly Dictionary<uint, Entry> s_held = [];

    /// <summary>Textures and render textures held now.</summary>
    public static int Count => s_held.Count;

    /// <summary>Bytes of the pixels of every texture held (a render texture's depth buffer not counted).</summary>
    public static long Bytes { get; private set; }

    /// <summary>A texture made from an image in memory (the image stays the caller's).</summary>
    public static Texture2D Load(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Note(texture, false);
        return texture;
    }

    /// <summary>A render texture of a size, with its depth buffer.</summary>
    public static RenderTexture2D LoadRender(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Note(target.Texture, true);
        return target;
    }

    /// <summary>
    /// Runs the letting go of a texture once, on nothing: its first run allocates (the native call
    /// bound, the ledger's removal of a found entry made ready), which fell on the frame of a held
    /// scene that let go of the first texture.
    /// </summary>
    public static void BindAhead()
    {
        s_held[0] = default;
        Forget(0);
        Raylib.UnloadTexture(default);
    }

    /// <summary>Unloads a texture made by <see cref="Load"/>.</summary>
    public static void Unload(Texture2D texture)
    {
        Forget(texture.Id);
        Raylib.UnloadTexture(texture);
    }

    /// <summary>Unloads a render texture made by <see cref="LoadRender"/>.</summary>
    public static void UnloadRender(RenderTexture2D target)
    {
        Forget(target.Texture.Id);
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>
    /// Writes one line per texture held: "texture" or "render", width, height and Raylib's pixel
    /// format number, largest first.
    /// </summary>
    public static void WriteTo(TextWriter writer)
    {
        foreach (var e in s_held.Values.OrderByDescending(e => (long)e.Width * e.Height))
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(e.Render ? "render" : "texture")} {e.Width} {e.Height} {(int)e.Format}"));
        }
    }

    private static void Note(Texture2D texture, bool render)
    {
        if (texture.Id != 0)
        {
            Forget(texture.Id);
            var entry = new Entry(texture.Width, texture.Height, texture.Format, render);
            s_held[texture.Id] = entry;
            Bytes += entry.Bytes;
        }
    }

    private static void Forget(uint id)
    {
        if (s_held.Remove(id, out var entry))
        {
            Bytes -= entry.Bytes;
        }
    }

    private readonly record struct Entry(int Width, int Height, PixelFormat Format, bool Render)
    {
        public long Bytes => (long)Width * Height * (Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);
    }
}
