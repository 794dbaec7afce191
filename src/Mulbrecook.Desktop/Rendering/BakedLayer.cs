using Mulbrecook.Engine.Rendering;
using Raylib_cs;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// The scenery at the back of the frame kept as pixels: the leading image items of the draw list
/// that held still since the frame before, up to the last large one (the backdrops), are drawn
/// once into an opaque texture the size of the target, which then stands for all of them in one
/// quad. The layer knows the look of every item it holds (<see cref="DrawLook"/>) and the texture
/// each was drawn from, so any change to one of them, one of them leaving, or another size of
/// target, makes it stale; it is drawn again once the new state has held still. One owner unloads
/// its texture.
/// </summary>
internal sealed class BakedLayer : IDisposable
{
    /// <summary>
    /// Frames an item's look must hold before it is baked into an empty layer: one, so an item that
    /// changes every frame never is (a new scene's scenery is baked in its first frame).
    /// </summary>
    public const int SteadyFrames = 1;

    /// <summary>
    /// Frames an item's look must hold before a layer is baked again to take it in too: an item that
    /// rests now and then (a customer between two moves) would otherwise have the layer baked at
    /// every rest.
    /// </summary>
    public const int SteadyFramesToGrow = 120;

    /// <summary>Fewer leading items than this are drawn as they are.</summary>
    public const int MinItems = 2;

    /// <summary>The share of the target a large picture fills at least: the layer ends with the last large one that holds still.</summary>
    public const float LargeShare = 0.25f;

    private DrawLook[] _looks = new DrawLook[64];
    private uint[] _textures = new uint[64];
    private RenderTexture2D _target;
    private ScreenLayout _screen;

    /// <summary>Items held (0: nothing baked).</summary>
    public int Count { get; private set; }

    /// <summary>The baked pixels (valid while <see cref="Count"/> is above 0).</summary>
    public Texture2D Texture => _target.Texture;

    /// <summary>Times the layer was drawn since the start.</summary>
    public int Bakes { get; private set; }

    /// <summary>True when the layer holds exactly these leading items, drawn from these textures, for this target.</summary>
    public bool StillHolds(ReadOnlySpan<DrawLook> looks, ReadOnlySpan<uint> textures, int available, ScreenLayout screen, int width, int height)
    {
        if (Count == 0 || available < Count || screen != _screen || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            return false;
        }
        for (var i = 0; i < Count; i++)
        {
            if (textures[i] != _textures[i] || looks[i] != _looks[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Forgets what is baked (the texture is kept for the next bake).</summary>
    public void Drop() => Count = 0;

    /// <summary>Starts baking <paramref name="count"/> leading items into a target of the given size, cleared unless they cover it; end with <see cref="EndBake"/>.</summary>
    public void BeginBake(ReadOnlySpan<DrawLook> looks, ReadOnlySpan<uint> textures, int count, ScreenLayout screen, int width, int height, bool clear = true)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = ResidentTextures.LoadRender(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        if (_looks.Length < count)
        {
            Array.Resize(ref _looks, Math.Max(count, _looks.Length * 2));
            Array.Resize(ref _textures, _looks.Length);
        }
        looks[..count].CopyTo(_looks);
        textures[..count].CopyTo(_textures);
        Count = count;
        _screen = screen;
        Bakes++;
        Raylib.BeginTextureMode(_target);
        if (clear)
        {
            Raylib.ClearBackground(Color.Black);
        }
    }

    /// <summary>
    /// Ends the bake begun by <see cref="BeginBake"/>; with <paramref name="finish"/> the pixels are
    /// drawn before it returns, instead of whenever the layer is first drawn from (which put the
    /// work of the bake into the next frame after all).
    /// </summary>
    public static unsafe void EndBake(bool finish = false)
    {
        if (finish)
        {
            Rlgl.DrawRenderBatchActive();
            // Reading a pixel back waits until the renderer has drawn all of them.
            Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
        }
        Raylib.EndTextureMode();
    }

    /// <inheritdoc/>
    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            ResidentTextures.UnloadRender(_target);
            _target = default;
        }
        Count = 0;
    }
}
