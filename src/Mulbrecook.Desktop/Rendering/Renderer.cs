using System.Numerics;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.Ui;
using Raylib_cs;
using EngineColor = Mulbrecook.Engine.Color;
using Image = Mulbrecook.Engine.Ui.Image;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Draws the host's draw list into the window, back to front: images (sprites painted at the size
/// they are shown, or solid blocks of their tint, cut by their fill), labels from their cached
/// layouts, particles, with every item's rotation and scale taken from its canvas transform, clips
/// as scissor rectangles, and button feedback. Everything is drawn with premultiplied alpha. In a
/// steady frame nothing is allocated.
/// <para>
/// Each pixel is filled about once: the leading images that hold still are kept in a
/// <see cref="BakedLayer"/> and drawn as one opaque quad; an image wholly under a later opaque one
/// is not drawn; the clear is skipped when something opaque covers the whole target; sprites are
/// drawn over the part of their box that has anything in it (<see cref="SpriteTexture"/>).
/// </para>
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    // High contrast: the solid outline around a button's picture and the plate under a button's
    // text, in canvas units, and their ink.
    private const float ContrastOutline = 5f;
    private const float PlatePadding = 0.22f;
    private static readonly EngineColor ContrastInk = new(0.04f, 0.04f, 0.06f, 1f);
    private static readonly EngineColor PlateInk = new(0.04f, 0.04f, 0.06f, 0.9f);

    private readonly SpriteTextureCache _sprites;
    private readonly DebugLog _log;
    private FontSet? _fontSet;
    private LabelLayoutCache? _layoutCache;
    private readonly QuadEmitter _quads = new();
    private readonly Vector2[] _pie = new Vector2[FillGeometry.MaxPiePoints];
    private Texture2D _dot;
    private uint _white;
    private readonly BakedLayer _baked = new();
    private bool _sceneFirstFrame;
    private int _bakesPutOff;
    private int _firstBakeFramesLeft;

    // Frames a new scene's bake waits at most for one that makes no textures.
    private const int MostBakesPutOff = 8;

    // Frames into a scene its first bake is still done on a frame of its own (its pictures may
    // take a few frames more than the scene to be painted).
    private const int FirstBakeWithinFrames = 120;
    private readonly Occluders _occluders = new();
    private readonly PictureMemo _memo = new();
    private readonly UncoveredArea _uncovered = new();
    private readonly ScreenBox[] _laterOpaque = new ScreenBox[32];
    private ItemPlan[] _plans = new ItemPlan[256];
    private DrawLook[] _looks = new DrawLook[256];
    private DrawLook[] _lastLooks = new DrawLook[256];
    private uint[] _textures = new uint[256];
    private int[] _steady = new int[256];
    private int _lastLookCount;
    private const double TrimEverySeconds = 0.5;
    private long _trimmedAt;
    private int _paintedWhenTrimmed = -1;
    private int _sweptWhenTrimmed;
    private int _targetWidth;
    private int _targetHeight;
    private ScreenLayout _screen;
    private ClipRect _clip;
    private Button? _pressedButton;
    private Matrix3x2 _pressedTransform;
    private int _lastItemCount = -1;
    private int _lastPaintCount = -1;
    private Vector2 _lastCanvasPixels;
    private Readability _look = new();
    private bool _lastHighContrast;

    /// <summary>Creates the renderer; it needs no window until <see cref="OpenOnWindow"/>, so sprites can be painted (<see cref="Prepare"/>) while the window opens.</summary>
    public Renderer(DebugLog log)
    {
        _log = log;
        _sprites = new SpriteTextureCache(log);
    }

    /// <summary>True once <see cref="OpenOnWindow"/> has readied the parts that need the window.</summary>
    public bool IsOnWindow => _fontSet != null;

    private FontSet Fonts => _fontSet ?? throw new InvalidOperationException("the renderer is not open on a window yet");

    private LabelLayoutCache Layouts => _layoutCache ?? throw new InvalidOperationException("the renderer is not open on a window yet");

    /// <summary>Loads the fonts and the textures of its own; the window must be open. Once.</summary>
    public void OpenOnWindow()
    {
        if (_fontSet != null)
        {
            return;
        }
        _fontSet = FontSet.Load(_log);
        _layoutCache = new LabelLayoutCache(_fontSet);
        _white = Rlgl.GetTextureIdDefault();
        _dot = PaintDot();
        // Mirrored transforms turn quads around; nothing here relies on culling.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Starts painting, on worker threads, every sprite a drawing of <paramref name="list"/> laid out
    /// as <paramref name="screen"/> shows; needs no window, so a scene built while the window opens
    /// has its pictures ready for its first frame.
    /// </summary>
    public void Prepare(DrawList list, ScreenLayout screen)
    {
        _screen = screen;
        WantSprites(list.Items);
    }

    /// <summary>
    /// Makes textures of the pictures painted meanwhile, within frame <paramref name="frame"/>'s
    /// upload budget (shared with its drawing): a scene built ahead has its pictures made textures
    /// on frames nothing drawn changes, while the loading picture stays up.
    /// </summary>
    /// <returns>True when some were made textures.</returns>
    public bool MakePaintedTextures(long frame)
    {
        if (_sprites.PaintingNow == 0)
        {
            return false;
        }
        var made = _sprites.PaintCount;
        _sprites.BeginFrame(frame);
        _sprites.PaintWanted();
        return _sprites.PaintCount != made;
    }

    /// <summary>Makes one more text atlas a texture ahead of its first use; false once all are.</summary>
    public bool UploadTextAtlasAhead() => _fontSet?.UploadNext() ?? false;

    /// <summary>
    /// Lays out the labels of a list not shown yet, from item <paramref name="from"/> on, until
    /// <paramref name="budget"/> of them needed a new layout; returns the item to go on from, or the
    /// list's length once every label has its layout. A few a frame, so no frame lays out a whole scene.
    /// </summary>
    public int LayOutAhead(DrawList list, int from, int budget)
    {
        var items = list.Items;
        var made = Layouts.LayoutCount;
        var i = from;
        for (; i < items.Length && Layouts.LayoutCount - made < budget; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Label)
            {
                Layouts.Get(item.Label!, item.RectSize, _look.TextScale);
            }
        }
        return i;
    }

    /// <summary>What the renderer has done with pictures so far, read live (frames not drawn upload too).</summary>
    public PictureCounters Counters => new(_sprites.PaintCount, _sprites.UploadedBytes, _sprites.UploadTime, _sprites.WaitTime, _baked.Bakes, _layoutCache?.LayoutCount ?? 0, _fontSet?.AtlasesMade ?? 0);

    /// <summary>True while some picture wanted is still being painted or waits to be made a texture.</summary>
    public bool IsPainting => _sprites.PaintingNow > 0;

    /// <summary>Figures of the last frame drawn.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>Pictures of the last frame drawn from a texture of another size or not drawn, their own still being painted (0: the frame showed everything).</summary>
    public int PicturesPending { get; private set; }

    /// <summary>Pictures of the last frame not drawn at all, their sprite still being painted with no texture at any size yet (0: nothing was left out).</summary>
    public int PicturesMissing { get; private set; }

    /// <summary>Notes that the scene <paramref name="name"/> is shown from the next frame, so the pictures only scenes of other names drew are let go of soon.</summary>
    public void SceneChanged(string name)
    {
        _sprites.SceneChanged(name);
        _sceneFirstFrame = true;
        _bakesPutOff = 0;
        _firstBakeFramesLeft = FirstBakeWithinFrames;
    }

    /// <summary>When true, a frame waits for every picture it shows to be painted (screenshots, comparisons); by default none waits.</summary>
    public bool WaitsForPictures
    {
        get => _sprites.WaitsForPictures;
        set => _sprites.WaitsForPictures = value;
    }

    /// <summary>True when the built-in font stands in for DejaVu.</summary>
    public bool UsesFallbackFont => Fonts.UsesFallback;

    /// <summary>When set, every quad and text run drawn is noted in it too (the bench's bare baseline redraws them); such a frame draws every item.</summary>
    internal Bench.FrameCensus? Census { get; set; }

    /// <summary>
    /// When true, every item is drawn every frame over its whole box, as it comes: no baked layer,
    /// no culling, no cropped margins (to compare pictures with). Off by default.
    /// </summary>
    public bool DrawsEverything
    {
        get => !_sprites.Crops;
        set
        {
            if (value != DrawsEverything)
            {
                _sprites.Crops = !value;
                _sprites.Clear();
                _baked.Drop();
            }
        }
    }

    /// <summary>
    /// Bakes a new scene's scenery on a frame of its own and returns true: the frame is then left
    /// undrawn (the window goes on showing the last picture a frame more) and the next draws the
    /// scene from the layer. Baking and drawing in one frame took it to about three times a plain
    /// one. A frame that made pictures textures puts the bake off to the next, a few times at most,
    /// also returning true. False, doing nothing, once the scene's first bake is done (or its first
    /// seconds are over, or a frame with all its pictures had nothing to bake), and false on a frame
    /// whose pictures are still being painted: until then no drawn frame bakes.
    /// </summary>
    public bool BakesSceneFirst(DrawList list, ScreenLayout screen, int targetWidth, int targetHeight, long frame)
    {
        if (_firstBakeFramesLeft <= 0 || Census != null || DrawsEverything || WaitsForPictures || _look.HighContrast != list.Readability.HighContrast)
        {
            return false;
        }
        _firstBakeFramesLeft--;
        _screen = screen;
        _look = list.Readability;
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
        _sprites.BeginFrame(frame);
        _quads.BeginFrame();
        var items = list.Items;
        PaintNewSprites(items);
        Plan(items, shortcuts: true);
        if (_sprites.UploadsThisFrame > 0 && _bakesPutOff < MostBakesPutOff)
        {
            // Pictures were made textures in this frame: the bake waits for the next one.
            _bakesPutOff++;
            return true;
        }
        _bakesPutOff = 0;
        var bakes = _baked.Bakes;
        var breaks = 0;
        var wasFirst = _sceneFirstFrame;
        BakeLeadingItems(items, ref breaks, finish: true);
        if (_baked.Bakes == bakes)
        {
            // Planned twice in this frame: the drawing must not count the items as held still
            // since (so it does not bake them either), and may still bake them as a first frame
            // does when this was the first.
            _lastLookCount = 0;
            _sceneFirstFrame = wasFirst;
            if (!LeadingPictureNotReady(items))
            {
                // Nothing to bake with every picture there (the scenery moves, or the layer holds
                // already): later bakes are the drawing's, as any.
                _firstBakeFramesLeft = 0;
            }
            return false;
        }
        // The frame's looks are the ones the next frame's must match to keep the layer.
        _firstBakeFramesLeft = 0;
        return true;
    }

    /// <summary>
    /// Draws the list into the current target (the window, or a render texture) of
    /// <paramref name="targetWidth"/> × <paramref name="targetHeight"/> pixels laid out as
    /// <paramref name="screen"/>; the target is cleared first unless something opaque covers it.
    /// </summary>
    public void Render(DrawList list, ScreenLayout screen, int targetWidth, int targetHeight, long frame, RenderTexture2D? target = null)
    {
        _screen = screen;
        _look = list.Readability;
        if (_look.HighContrast != _lastHighContrast)
        {
            // The baked scenery holds buttons drawn in the other look.
            _lastHighContrast = _look.HighContrast;
            _baked.Drop();
        }
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
        _sprites.BeginFrame(frame);
        Layouts.BeginFrame(frame);
        _quads.BeginFrame();
        _pressedButton = null;
        var items = list.Items;
        PaintNewSprites(items);
        var shortcuts = Census == null && !DrawsEverything;
        Plan(items, shortcuts);
        var breaks = 0;
        // The baked layer is drawn in a texture mode of its own, before the target's.
        var first = shortcuts ? BakeLeadingItems(items, ref breaks) : 0;
        if (target is { } canvas)
        {
            Raylib.BeginTextureMode(canvas);
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (first > 0)
        {
            DrawBakedLayer(first, items.Length);
        }
        else if (!shortcuts || !_occluders.CoverTarget)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        var culled = DrawRange(items, first, items.Length, ref breaks);
        Raylib.EndBlendMode();
        if (target != null)
        {
            Raylib.EndTextureMode();
        }
        TrimAfterPainting();
        PicturesPending = _sprites.StandInsThisFrame + _sprites.MissingThisFrame;
        PicturesMissing = _sprites.MissingThisFrame;
        if (PicturesPending > 0)
        {
            // Some pictures were drawn from a texture of another size, or not at all: the next frame shows better.
            _memo.Forget();
        }
        else
        {
            _memo.Record(items, screen, _look);
        }
        Stats = new RenderStats(items.Length, _quads.DrawCalls + breaks, _sprites.Count, _sprites.Bytes, _sprites.PaintCount, Layouts.LayoutCount, first, culled, _baked.Bakes);
    }

    // Painting and unloading sprites frees much native memory: it is handed back on a thread of
    // its own, at most twice a second while that goes on, so a level's pictures painted a few at a
    // time as they come (its customers, its pop-ups) do not pile up in the allocator's arenas. Twice
    // a second by the clock: counted in frames, a window drawing 200 frames a second trimmed seven
    // times a second, and each trim holds up the other threads' allocations while it runs.
    private void TrimAfterPainting()
    {
        if ((_sprites.PaintCount != _paintedWhenTrimmed || _sprites.Unloaded != _sweptWhenTrimmed)
            && (_trimmedAt == 0 || System.Diagnostics.Stopwatch.GetElapsedTime(_trimmedAt).TotalSeconds >= TrimEverySeconds) && Hosting.NativeMemory.TrimInBackground())
        {
            _paintedWhenTrimmed = _sprites.PaintCount;
            _sweptWhenTrimmed = _sprites.Unloaded;
            _trimmedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        }
    }

    /// <summary>True when drawing the list would change what the last drawn frame showed.</summary>
    public bool ShowsNewPicture(DrawList list, ScreenLayout screen) => !_memo.Matches(list.Items, screen, list.Readability);

    // Draws items [from, to) as planned; returns how many were skipped as covered.
    private int DrawRange(ReadOnlySpan<DrawItem> items, int from, int to, ref int breaks)
    {
        var culled = 0;
        _clip = ClipRect.None;
        BeginScissor(ClipRect.None);
        for (var i = from; i < to; i++)
        {
            ref readonly var item = ref items[i];
            ref readonly var plan = ref _plans[i];
            if (plan.Covered)
            {
                culled++;
                continue;
            }
            if (item.Clip != _clip)
            {
                Raylib.EndScissorMode();
                _clip = item.Clip;
                BeginScissor(_clip);
                _quads.Break();
                breaks++;
            }
            switch (item.Kind)
            {
                case DrawKind.Image:
                    breaks += DrawImage(in item, in plan);
                    break;
                case DrawKind.Label:
                    DrawLabel(in item);
                    break;
                case DrawKind.Particles:
                    DrawParticles(in item);
                    break;
            }
        }
        Raylib.EndScissorMode();
        return culled;
    }

    // Where each image goes, what of it shows and what it hides; which leading images held still.
    private void Plan(ReadOnlySpan<DrawItem> items, bool shortcuts)
    {
        if (_plans.Length < items.Length)
        {
            var n = Math.Max(items.Length, _plans.Length * 2);
            Array.Resize(ref _plans, n);
            Array.Resize(ref _looks, n);
            Array.Resize(ref _lastLooks, n);
            Array.Resize(ref _textures, n);
            Array.Resize(ref _steady, n);
        }
        var target = new ScreenBox(0, 0, _targetWidth, _targetHeight);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            ref var plan = ref _plans[i];
            plan = default;
            if (item.Kind != DrawKind.Image)
            {
                _looks[i] = default;
                _textures[i] = 0;
                _steady[i] = 0;
                continue;
            }
            plan.Drawn = Place(in item, out plan.M, out plan.Min, out plan.Size, out plan.Color, out plan.State);
            if (plan.Drawn)
            {
                var sprite = item.Image!.Sprite;
                var notReady = _sprites.StandInsThisFrame + _sprites.MissingThisFrame;
                plan.Texture = sprite == null ? Rendering.SpriteTexture.Solid(new Texture2D { Id = _white, Width = 1, Height = 1 }) : TextureOf(sprite, plan.Size, plan.M);
                plan.NotReady = _sprites.StandInsThisFrame + _sprites.MissingThisFrame != notReady;
                plan.Drawn = !plan.Texture.IsEmpty;
            }
            if (!shortcuts)
            {
                continue;
            }
            _looks[i] = DrawLook.Of(in item);
            _textures[i] = plan.Drawn ? plan.Texture.Texture.Id : 0;
            _steady[i] = i < _lastLookCount && _lastLooks[i] == _looks[i] ? _steady[i] + 1 : 0;
            if (plan.Drawn)
            {
                // What reaches into the bars is drawn (and hides what is under it) there too.
                var clip = ReachesBeyondCanvas(in item) ? target : ClipBox(item.Clip).Intersect(target);
                plan.Bounds = DrawnBox(in plan).Intersect(clip);
                plan.Drawn = !plan.Bounds.IsEmpty;
                plan.Opaque = OpaqueBox(in item, in plan).Intersect(clip);
            }
        }
        if (!shortcuts)
        {
            _lastLookCount = 0;
            return;
        }
        (_looks, _lastLooks) = (_lastLooks, _looks);
        _lastLookCount = items.Length;
        // From the front back: an image is covered when a later opaque image hides all of it.
        _occluders.Begin(target);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var plan = ref _plans[i];
            if (!plan.Drawn)
            {
                continue;
            }
            if (_occluders.Hide(plan.Bounds))
            {
                plan.Covered = true;
                continue;
            }
            _occluders.Add(plan.Opaque);
        }
    }

    // Bakes, or reuses, the leading images that hold still; returns how many items the baked layer
    // stands for (0: none, draw from the first). The layer ends with the last large picture that
    // holds still (the backdrops, where nearly all of the filling is): the small pictures in front
    // of those are cheap to draw every frame, and one of them moving (a customer walking in, a tray
    // starting to sway) would otherwise have the whole scenery baked again on that frame, which
    // costs as much as a frame drawn without the layer.
    private int BakeLeadingItems(ReadOnlySpan<DrawItem> items, ref int breaks, bool finish = false)
    {
        // The looks of this frame are in _lastLooks since the swap at the end of planning.
        var looks = _lastLooks.AsSpan(0, items.Length);
        var textures = _textures.AsSpan(0, items.Length);
        var images = 0;
        while (images < items.Length && items[images].Kind == DrawKind.Image)
        {
            images++;
        }
        if (!_baked.StillHolds(looks, textures, images, _screen, _targetWidth, _targetHeight))
        {
            _baked.Drop();
        }
        // A new scene's scenery is baked in its first frame, instead of drawing that frame without
        // the layer and the next with it.
        var held = _baked.Count > 0 ? BakedLayer.SteadyFramesToGrow : _sceneFirstFrame ? 0 : BakedLayer.SteadyFrames;
        _sceneFirstFrame = false;
        // A layer is not baked from pictures still being painted (it would soon be stale): it ends
        // before the first one, whatever later items (a pop-up coming in) still wait for theirs.
        var steady = 0;
        while (steady < images && _steady[steady] >= (steady < _baked.Count ? 0 : held) && !_plans[steady].NotReady)
        {
            steady++;
        }
        var depth = BaseDepth(steady);
        if (depth >= BakedLayer.MinItems && depth > _baked.Count)
        {
            // Inside the layer only what the layer's own opaque items hide is left out: what
            // covers an item in the frame may be outside the layer.
            _occluders.Begin(new ScreenBox(0, 0, _targetWidth, _targetHeight));
            for (var i = depth - 1; i >= 0; i--)
            {
                ref var plan = ref _plans[i];
                plan.Covered = plan.Drawn && _occluders.Hide(plan.Bounds);
                if (plan.Drawn && !plan.Covered)
                {
                    _occluders.Add(plan.Opaque);
                }
            }
            // An opaque picture of the layer over the whole target leaves no pixel of the clear showing.
            _baked.BeginBake(looks, textures, depth, _screen, _targetWidth, _targetHeight, clear: !_occluders.CoverTarget);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            _quads.Break();
            DrawRange(items, 0, depth, ref breaks);
            Raylib.EndBlendMode();
            BakedLayer.EndBake(finish);
            _quads.Break();
            breaks++;
        }
        return _baked.Count;
    }

    // True when a leading picture (one the layer could take) is drawn from a stand-in or left out
    // this frame, its own still being painted.
    private bool LeadingPictureNotReady(ReadOnlySpan<DrawItem> items)
    {
        for (var i = 0; i < items.Length && items[i].Kind == DrawKind.Image; i++)
        {
            if (_plans[i].NotReady)
            {
                return true;
            }
        }
        return false;
    }

    // The items the layer takes: the still ones up to the last that fills a large part of the target.
    private int BaseDepth(int steady)
    {
        var large = _targetWidth * _targetHeight * BakedLayer.LargeShare;
        var depth = 0;
        for (var i = 0; i < steady; i++)
        {
            ref readonly var plan = ref _plans[i];
            if (plan.Drawn && plan.Bounds.Area >= large)
            {
                depth = i + 1;
            }
        }
        return depth < BakedLayer.MinItems ? steady : depth;
    }

    // The baked layer covers the whole target, opaque: drawn without blending, and no clear under
    // it; only where the opaque images drawn after it leave the target showing.
    private void DrawBakedLayer(int from, int to)
    {
        var n = 0;
        var least = _targetWidth * _targetHeight / 200f;
        for (var i = from; i < to && n < _laterOpaque.Length; i++)
        {
            ref readonly var plan = ref _plans[i];
            if (plan.Drawn && plan.Opaque.Area >= least)
            {
                _laterOpaque[n++] = plan.Opaque;
            }
        }
        _uncovered.Find(_laterOpaque.AsSpan(0, n), _targetWidth, _targetHeight);
        var t = _baked.Texture;
        var (w, h) = ((float)_targetWidth, (float)_targetHeight);
        Rlgl.DisableColorBlend();
        _quads.Break();
        foreach (var p in _uncovered.Parts)
        {
            // Render textures are stored bottom row first.
            _quads.Quad(t.Id, new Vector2(p.X0, p.Y0), new Vector2(p.X0, p.Y1), new Vector2(p.X1, p.Y1), new Vector2(p.X1, p.Y0), new Vector2(p.X0 / w, 1 - (p.Y0 / h)), new Vector2(p.X1 / w, 1 - (p.Y1 / h)), EngineColor.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _quads.Break();
    }

    // The screen box an image's drawn quad covers (the content of its texture, cut by its fill).
    private static ScreenBox DrawnBox(in ItemPlan plan)
    {
        var t = plan.Texture;
        var (u0, v0, u1, v1) = (t.U0, 1 - t.V1, t.U1, 1 - t.V0);
        return Corners(plan.M, plan.Min, plan.Size, u0, v0, u1, v1);
    }

    // The screen box an image hides wholly: its opaque part, when it is drawn straight (not turned),
    // fully opaque, whole and not lit by a hover glow.
    private static ScreenBox OpaqueBox(in DrawItem item, in ItemPlan plan)
    {
        var t = plan.Texture;
        var m = plan.M;
        var image = item.Image!;
        if (!t.HasOpaque || m.M12 != 0 || m.M21 != 0 || plan.Color.A < 1f - (0.5f / 255f) || plan.State == ButtonVisualState.Hovered || !FillGeometry.IsWhole(image.FillMethod, image.FillAmount))
        {
            return default;
        }
        return Corners(m, plan.Min, plan.Size, t.OpaqueU0, 1 - t.OpaqueV1, t.OpaqueU1, 1 - t.OpaqueV0);
    }

    private static ScreenBox Corners(Matrix3x2 m, Vector2 min, Vector2 size, float u0, float v0, float u1, float v1)
    {
        var a = Vector2.Transform(min + (new Vector2(u0, v0) * size), m);
        var b = Vector2.Transform(min + (new Vector2(u1, v0) * size), m);
        var c = Vector2.Transform(min + (new Vector2(u0, v1) * size), m);
        var d = Vector2.Transform(min + (new Vector2(u1, v1) * size), m);
        return ScreenBox.Around(a, b, c, d);
    }

    private ScreenBox ClipBox(ClipRect clip)
    {
        var (x0, y0, x1, y1) = ScissorBounds(clip);
        return new ScreenBox(x0, y0, x1, y1);
    }

    /// <summary>Draws a line of text straight onto the screen, over everything (the frame-rate overlay); top-left at a pixel position.</summary>
    public void DrawOverlay(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, EngineColor color)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _quads.Break();
        var face = Fonts.Pick(FontStyle.Bold, pixelSize);
        var k = pixelSize / face.BaseSize;
        var pen = topLeft.X;
        var tw = (float)face.Texture.Width;
        var th = (float)face.Texture.Height;
        foreach (var c in text)
        {
            var index = face.GlyphIndex(c);
            var rec = face.Source(index);
            var (ox, oy) = face.Offset(index);
            var pad = face.Padding;
            var x0 = pen + ((ox - pad) * k);
            var y0 = topLeft.Y + ((oy - pad) * k);
            var x1 = x0 + ((rec.Width + (2 * pad)) * k);
            var y1 = y0 + ((rec.Height + (2 * pad)) * k);
            if (c != ' ')
            {
                _quads.Quad(face.Texture.Id, new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th), new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th), color);
            }
            pen += face.AdvanceEm(c) * pixelSize;
        }
        Raylib.EndBlendMode();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _baked.Dispose();
        _sprites.Dispose();
        if (_fontSet != null)
        {
            _fontSet.Dispose();
            ResidentTextures.Unload(_dot);
        }
    }

    private int DrawImage(in DrawItem item, in ItemPlan plan)
    {
        if (!plan.Drawn)
        {
            return 0;
        }
        var image = item.Image!;
        var (texture, m, min, size) = (plan.Texture, plan.M, plan.Min, plan.Size);
        if (ReachesBeyondCanvas(in item))
        {
            DrawBeyondCanvas(image, in texture, m, min, size, plan.Color);
            return 2;
        }
        // The outline shows through a see-through picture (one dimmed, disabled or fading): it
        // fades much faster than the picture, so a faint picture is not darkened inside.
        var a = item.GroupAlpha * plan.Color.A;
        var outlineAlpha = a * a * a * a;
        if (image.Sprite != null && image.OutlineColor.A > 0 && image.OutlineWidth > 0)
        {
            DrawOutline(image, in texture, m, min, size, image.OutlineColor.WithAlpha(image.OutlineColor.A * outlineAlpha), image.OutlineWidth);
        }
        else if (_look.HighContrast && image.Sprite != null && item.Button != null && ReferenceEquals(item.Button.Owner, item.Owner))
        {
            DrawOutline(image, in texture, m, min, size, ContrastInk.WithAlpha(outlineAlpha), ContrastOutline);
        }
        DrawFilled(image, texture, m, min, size, plan.Color);
        if (plan.State != ButtonVisualState.Hovered)
        {
            return 0;
        }
        // A glow of added light over the hovered picture, in its own blend mode.
        Raylib.BeginBlendMode(BlendMode.AddColors);
        _quads.Break();
        DrawFilled(image, texture, m, min, size, new EngineColor(1, 1, 1, ButtonLook.HoverGlow * item.GroupAlpha));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _quads.Break();
        return 2;
    }

    // The picture's own shape in solid ink, pushed out every way by the width (canvas units), under
    // it: an outline that follows the picture however it is shaped.
    private void DrawOutline(Image image, in SpriteTexture texture, Matrix3x2 m, Vector2 min, Vector2 size, EngineColor ink, float canvasWidth)
    {
        var width = MathF.Max(1.5f, canvasWidth * _screen.Scale);
        for (var d = 0; d < OutlineDirections.Length; d++)
        {
            var shifted = m * Matrix3x2.CreateTranslation(OutlineDirections[d] * width);
            DrawFilled(image, in texture, shifted, min, size, ink);
        }
    }

    // Where and how an image is drawn this frame; false when it is not drawn at all.
    private bool Place(in DrawItem item, out Matrix3x2 m, out Vector2 min, out Vector2 size, out EngineColor color, out ButtonVisualState state, bool evenClear = false)
    {
        var image = item.Image!;
        size = item.RectSize;
        min = item.RectMin;
        color = item.Color;
        state = ButtonVisualState.Normal;
        m = default;
        if (size.X <= 0 || size.Y <= 0 || image.FillMethod != FillMethod.None && image.FillAmount <= 0)
        {
            return false;
        }
        var own = item.Button != null && ReferenceEquals(item.Button.Owner, item.Owner);
        if (own)
        {
            state = ButtonLook.StateOf(item.Button!);
            color = ButtonLook.Tint(color, state);
        }
        if (color.A <= 0.002f && !evenClear)
        {
            return false;
        }
        m = ScreenMatrix(in item);
        var sprite = image.Sprite;
        if (image.PreserveAspect && sprite is { Width: > 0, Height: > 0 })
        {
            (min, size) = FitAspect(min, size, sprite.Width / sprite.Height);
        }
        // A separate step: backdrops and dims run on past the canvas instead of leaving black bars.
        if (image.ExtendsToWindow)
        {
            BeyondCanvas.Extend(in _screen, in m, ref min, ref size);
        }
        return true;
    }

    // A frame that shows new things (another scene, a pop-up, another window size) has the sprites
    // not painted yet painted side by side before it is drawn, rather than one after another as the
    // drawing comes to them. A steady frame skips this look-ahead.
    private void PaintNewSprites(ReadOnlySpan<DrawItem> items)
    {
        if (items.Length == _lastItemCount && _sprites.PaintCount == _lastPaintCount && _screen.CanvasPixels == _lastCanvasPixels)
        {
            // Pictures still being painted become textures as they are done, though nothing
            // drawn changed meanwhile.
            _sprites.PaintWanted();
            _lastPaintCount = _sprites.PaintCount;
            return;
        }
        _lastItemCount = items.Length;
        _lastCanvasPixels = _screen.CanvasPixels;
        WantSprites(items);
        _sprites.PaintWanted();
        _lastPaintCount = _sprites.PaintCount;
    }

    /// <summary>
    /// True when every picture a drawing of <paramref name="list"/> shows can be drawn now (none
    /// would be left out while its sprite is painted); what is missing starts being painted, and
    /// what is painted is made a texture, as much as a frame's budget allows. Quick when nothing is
    /// being painted.
    /// </summary>
    public bool HasEveryPicture(DrawList list, ScreenLayout screen, long frame)
    {
        _screen = screen;
        var items = list.Items;
        if (items.Length != _lastItemCount || _sprites.PaintCount != _lastPaintCount || _screen.CanvasPixels != _lastCanvasPixels)
        {
            WantSprites(items);
        }
        if (_sprites.PaintingNow == 0)
        {
            return true;
        }
        // Pictures painted meanwhile become textures a few at a time, while the last frame stays up.
        _sprites.BeginFrame(frame);
        _sprites.PaintWanted();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Image && item.Image!.Sprite is { } sprite && Place(in item, out var m, out _, out var size, out _, out _))
            {
                var (pw, ph) = PixelSize(size, m);
                if (!_sprites.CanShow(sprite, size.X, size.Y, pw, ph))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private void WantSprites(ReadOnlySpan<DrawItem> items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // A picture still wholly clear is about to fade in: it is painted ahead too.
            // So are the sprites it may be given soon (a figure's other looks), at its size.
            if (item.Kind == DrawKind.Image && (item.Image!.Sprite != null || item.Image.ComingSprites.Count > 0) && Place(in item, out var m, out _, out var size, out _, out _, evenClear: true))
            {
                var (pw, ph) = PixelSize(size, m);
                if (item.Image.Sprite is { } sprite)
                {
                    _sprites.Want(sprite, size.X, size.Y, pw, ph);
                }
                var coming = item.Image.ComingSprites;
                for (var c = 0; c < coming.Count; c++)
                {
                    _sprites.Want(coming[c], size.X, size.Y, pw, ph);
                }
            }
            else if (item.Kind == DrawKind.Particles && item.Emitter!.Sprite is { Width: > 0, Height: > 0 } dot)
            {
                var (w, h, pw, ph) = ParticleTextureSize(in item, dot);
                _sprites.Want(dot, w, h, pw, ph);
            }
        }
    }

    private (float Width, float Height, int PixelWidth, int PixelHeight) ParticleTextureSize(in DrawItem item, Sprite sprite)
    {
        var emitter = item.Emitter!;
        var m = ScreenMatrix(in item);
        var density = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var largest = MathF.Max(emitter.StartSize, emitter.EndSize) * emitter.SizeScale;
        var ppu = largest / sprite.Width * density;
        return (sprite.Width, sprite.Height, PixelSizing.Side(sprite.Width, ppu), PixelSizing.Side(sprite.Height, ppu));
    }

    private void DrawFilled(Image image, in SpriteTexture texture, Matrix3x2 m, Vector2 min, Vector2 size, EngineColor color)
    {
        if (FillGeometry.IsWhole(image.FillMethod, image.FillAmount))
        {
            Rect(texture, m, min, size, 0, 0, 1, 1, color);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var (a, b) = FillGeometry.Band(image.FillAmount, image.FillFromEnd);
                    Rect(texture, m, min, size, a, 0, b, 1, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var (a, b) = FillGeometry.Band(image.FillAmount, image.FillFromEnd);
                    Rect(texture, m, min, size, 0, a, 1, b, color);
                    break;
                }
            case FillMethod.Radial:
                {
                    var n = FillGeometry.Pie(image.FillAmount, image.FillFromEnd, _pie);
                    for (var i = 1; i + 1 < n; i++)
                    {
                        _quads.Triangle(
                            texture.Texture.Id,
                            Point(m, min, size, _pie[0]), Uv(in texture, _pie[0]),
                            Point(m, min, size, _pie[i]), Uv(in texture, _pie[i]),
                            Point(m, min, size, _pie[i + 1]), Uv(in texture, _pie[i + 1]),
                            color);
                    }
                    break;
                }
        }
    }

    // The part [u0,u1] x [v0,v1] of the rectangle (unit square, v up) with the same part of the
    // picture, as far as the texture has anything in it.
    private void Rect(in SpriteTexture texture, Matrix3x2 m, Vector2 min, Vector2 size, float u0, float v0, float u1, float v1, EngineColor color)
    {
        u0 = MathF.Max(u0, texture.U0);
        u1 = MathF.Min(u1, texture.U1);
        v0 = MathF.Max(v0, 1 - texture.V1);
        v1 = MathF.Min(v1, 1 - texture.V0);
        if (u1 <= u0 || v1 <= v0)
        {
            return;
        }
        var x0 = min.X + (u0 * size.X);
        var x1 = min.X + (u1 * size.X);
        var y0 = min.Y + (v0 * size.Y);
        var y1 = min.Y + (v1 * size.Y);
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        Census?.Quad(texture.Texture.Id, tl, bl, br, tr, color);
        _quads.Quad(texture.Texture.Id, tl, bl, br, tr, Uv(in texture, new Vector2(u0, v1)), Uv(in texture, new Vector2(u1, v0)), color);
    }

    private static Vector2 Point(Matrix3x2 m, Vector2 min, Vector2 size, Vector2 unit) =>
        Vector2.Transform(min + (unit * size), m);

    // A point of the unit box (v up) in the coordinates of the cropped texture (v down).
    private static Vector2 Uv(in SpriteTexture t, Vector2 unit) =>
        new((unit.X - t.U0) / (t.U1 - t.U0), (1 - unit.Y - t.V0) / (t.V1 - t.V0));

    private SpriteTexture TextureOf(Sprite sprite, Vector2 box, Matrix3x2 m)
    {
        var (pw, ph) = PixelSize(box, m);
        return _sprites.Get(sprite, box.X, box.Y, pw, ph);
    }

    // Pixels a box is painted at: exactly its size on screen when shown at the canvas's scale.
    private (int Width, int Height) PixelSize(Vector2 box, Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return (PixelSizing.Side(box.X, sx, _screen.Scale), PixelSizing.Side(box.Y, sy, _screen.Scale));
    }

    private static (Vector2 Min, Vector2 Size) FitAspect(Vector2 min, Vector2 size, float aspect)
    {
        if (size.X / size.Y > aspect)
        {
            var w = size.Y * aspect;
            return (new Vector2(min.X + ((size.X - w) / 2f), min.Y), new Vector2(w, size.Y));
        }
        var h = size.X / aspect;
        return (new Vector2(min.X, min.Y + ((size.Y - h) / 2f)), new Vector2(size.X, h));
    }

    private void DrawLabel(in DrawItem item)
    {
        var label = item.Label!;
        var layout = Layouts.Get(label, item.RectSize, _look.TextScale);
        var m = ScreenMatrix(in item);
        var density = new Vector2(m.M21, m.M22).Length();
        var alpha = item.GroupAlpha * label.Color.A;
        if (_look.HighContrast && item.Button != null && layout.Glyphs.Length > 0)
        {
            // A button's text in white on a dark plate of its own, whatever the picture under it.
            DrawPlate(layout, in item, m, PlateInk.WithAlpha(PlateInk.A * alpha));
            Glyphs(layout, in item, m, density, Vector2.Zero, EngineColor.White.WithAlpha(alpha), true, alpha);
            return;
        }
        if (label.OutlineColor.A > 0 && label.OutlineWidth > 0)
        {
            var outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha);
            var width = label.OutlineWidth * layout.Shrink;
            for (var d = 0; d < OutlineDirections.Length; d++)
            {
                Glyphs(layout, in item, m, density, OutlineDirections[d] * width, outline, true, alpha);
            }
        }
        Glyphs(layout, in item, m, density, Vector2.Zero, item.Color, false, alpha);
    }

    // The box the laid-out characters take, with a margin, filled.
    private void DrawPlate(LabelLayout layout, in DrawItem item, Matrix3x2 m, EngineColor ink)
    {
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue, largest = 0;
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (g.Char is ' ' or '\t')
            {
                continue;
            }
            x0 = MathF.Min(x0, g.X);
            x1 = MathF.Max(x1, g.X + g.Advance);
            y0 = MathF.Min(y0, g.Top);
            y1 = MathF.Max(y1, g.Top + g.Size);
            largest = MathF.Max(largest, g.Size);
        }
        if (x1 <= x0)
        {
            return;
        }
        var pad = largest * PlatePadding;
        var left = item.RectMin.X;
        var top = item.RectMin.Y + item.RectSize.Y;
        var min = new Vector2(left + x0 - pad, top - y1 - (pad * 0.5f));
        var size = new Vector2(x1 - x0 + (2 * pad), y1 - y0 + pad);
        Rect(Rendering.SpriteTexture.Solid(new Texture2D { Id = _white, Width = 1, Height = 1 }), m, min, size, 0, 0, 1, 1, ink);
    }

    private void Glyphs(LabelLayout layout, in DrawItem item, Matrix3x2 m, float density, Vector2 offset, EngineColor color, bool forced, float alpha)
    {
        var left = item.RectMin.X + offset.X;
        var top = item.RectMin.Y + item.RectSize.Y - offset.Y;
        if (Census != null && layout.Glyphs.Length > 0)
        {
            Census.Text(layout.Glyphs, layout.Glyphs[0].Size * density, Vector2.Transform(new Vector2(left, top), m), color);
        }
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (g.Char is ' ' or '\t')
            {
                continue;
            }
            var face = Fonts.Pick(g.Style, g.Size * density);
            var index = face.GlyphIndex(g.Char);
            var rec = face.Source(index);
            var (ox, oy) = face.Offset(index);
            var pad = face.Padding;
            var k = g.Size / face.BaseSize;
            var x0 = left + g.X + ((ox - pad) * k);
            var x1 = x0 + ((rec.Width + (2 * pad)) * k);
            var y1 = top - g.Top - ((oy - pad) * k);
            var y0 = y1 - ((rec.Height + (2 * pad)) * k);
            var tw = (float)face.Texture.Width;
            var th = (float)face.Texture.Height;
            var c = forced ? color : g.HasColor ? g.Color.WithAlpha(g.Color.A * alpha) : color;
            _quads.Quad(
                face.Texture.Id,
                Vector2.Transform(new Vector2(x0, y1), m),
                Vector2.Transform(new Vector2(x0, y0), m),
                Vector2.Transform(new Vector2(x1, y0), m),
                Vector2.Transform(new Vector2(x1, y1), m),
                new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th),
                new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th),
                c);
        }
    }

    private void DrawParticles(in DrawItem item)
    {
        var emitter = item.Emitter!;
        var m = ScreenMatrix(in item);
        var sprite = emitter.Sprite;
        SpriteTexture texture;
        var aspect = 1f;
        if (sprite is { Width: > 0, Height: > 0 })
        {
            aspect = sprite.Height / sprite.Width;
            var (w, h, pw, ph) = ParticleTextureSize(in item, sprite);
            texture = _sprites.Get(sprite, w, h, pw, ph);
            if (texture.IsEmpty)
            {
                return;
            }
        }
        else
        {
            texture = SpriteTexture.Whole(_dot);
        }
        var id = texture.Texture.Id;
        // The texture's corners in a particle's box: across from -ax to +ax, down from +ay to -ay.
        var (left, right, top, bottom) = ((2 * texture.U0) - 1, (2 * texture.U1) - 1, 1 - (2 * texture.V0), 1 - (2 * texture.V1));
        foreach (ref readonly var p in emitter.Particles)
        {
            if (!p.Alive || p.Life <= 0)
            {
                continue;
            }
            var t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            var size = (emitter.StartSize + ((emitter.EndSize - emitter.StartSize) * t)) * emitter.SizeScale;
            var c = emitter.StartColor.Lerp(emitter.EndColor, t);
            c = c.WithAlpha(c.A * item.GroupAlpha);
            if (c.A <= 0.002f || size <= 0)
            {
                continue;
            }
            var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            var ax = new Vector2(cos, sin) * (size / 2f);
            var ay = new Vector2(-sin, cos) * (size * aspect / 2f);
            var tl = Vector2.Transform(p.Position + (ax * left) + (ay * top), m);
            var bl = Vector2.Transform(p.Position + (ax * left) + (ay * bottom), m);
            var br = Vector2.Transform(p.Position + (ax * right) + (ay * bottom), m);
            var tr = Vector2.Transform(p.Position + (ax * right) + (ay * top), m);
            Census?.Quad(id, tl, bl, br, tr, c);
            _quads.Quad(id, tl, bl, br, tr, Vector2.Zero, Vector2.One, c);
        }
    }

    // Object space to screen pixels, with a pressed button's shrink around its centre.
    private Matrix3x2 ScreenMatrix(in DrawItem item)
    {
        var world = item.World;
        var b = item.Button;
        if (b != null && b.IsPressed && item.Kind != DrawKind.Particles)
        {
            if (!ReferenceEquals(b, _pressedButton))
            {
                _pressedButton = b;
                var t = b.Owner.Transform;
                var (min, size) = t.LocalRect;
                var centre = Vector2.Transform(min + (size / 2f), t.WorldMatrix);
                _pressedTransform = Matrix3x2.CreateScale(ButtonLook.PressedScale, centre);
            }
            world *= _pressedTransform;
        }
        return world * _screen.CanvasToScreen;
    }

    // The one kind of picture drawn outside the canvas's scissor: a backdrop or dim on its way to
    // the window's edges (its rectangle already grown by Place).
    private void DrawBeyondCanvas(Image image, in SpriteTexture texture, Matrix3x2 m, Vector2 min, Vector2 size, EngineColor color)
    {
        _quads.Break();
        Raylib.EndScissorMode();
        DrawFilled(image, texture, m, min, size, color);
        _quads.Break();
        BeginScissor(_clip);
    }

    // A backdrop or dim not inside a clip, in a window with bars: it is drawn on into them.
    private bool ReachesBeyondCanvas(in DrawItem item) => item.Image!.ExtendsToWindow && item.Clip.IsNone && _screen.HasBars;

    private void BeginScissor(ClipRect clip)
    {
        var (x0, y0, x1, y1) = ScissorBounds(clip);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }

    // The clip in whole target pixels (the canvas area when there is none).
    private (int X0, int Y0, int X1, int Y1) ScissorBounds(ClipRect clip)
    {
        var size = _screen.CanvasPixels;
        var x0 = _screen.OffsetX;
        var y0 = _screen.OffsetY;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        if (!clip.IsNone)
        {
            var a = _screen.ToScreen(new Vector2(clip.MinX, clip.MaxY));
            var b = _screen.ToScreen(new Vector2(clip.MaxX, clip.MinY));
            x0 = MathF.Max(x0, a.X);
            y0 = MathF.Max(y0, a.Y);
            x1 = MathF.Min(x1, b.X);
            y1 = MathF.Min(y1, b.Y);
        }
        var ix = (int)MathF.Floor(x0);
        var iy = (int)MathF.Floor(y0);
        return (ix, iy, Math.Max(ix, (int)MathF.Ceiling(x1)), Math.Max(iy, (int)MathF.Ceiling(y1)));
    }

    private static Texture2D PaintDot()
    {
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(64, 64, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            using var shader = SkiaSharp.SKShader.CreateRadialGradient(new SkiaSharp.SKPoint(32, 32), 32, [SkiaSharp.SKColors.White, SkiaSharp.SKColors.White.WithAlpha(0)], SkiaSharp.SKShaderTileMode.Clamp);
            using var paint = new SkiaSharp.SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(32, 32, 32, paint);
        }
        return SpriteTextureCache.Upload(bitmap);
    }

    // What planning found out about one item.
    private struct ItemPlan
    {
        public bool Drawn;
        public bool Covered;
        public Matrix3x2 M;
        public Vector2 Min;
        public Vector2 Size;
        public EngineColor Color;
        public ButtonVisualState State;
        public SpriteTexture Texture;

        // Drawn from a stand-in of another size, or left out, while its picture is painted.
        public bool NotReady;
        public ScreenBox Bounds;
        public ScreenBox Opaque;
    }
}
