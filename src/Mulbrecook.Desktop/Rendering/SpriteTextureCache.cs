using Mulbrecook.Desktop.Art;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Logging;
using Raylib_cs;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Textures of sprites painted at the size they are shown, keyed by sprite, painter box and pixel
/// size, each cropped to what it shows (see <see cref="SpriteTexture"/>). Sprites are painted on
/// worker threads, never on the frame: a picture asked for and not painted yet is drawn from a
/// texture of the same sprite at another size (a little soft for a frame or two) or, with none, not
/// drawn until its painting is done; finished pictures become textures a few at a time, so no frame
/// uploads a whole scene's worth. A picture whose size keeps changing is drawn from a texture near
/// its size until it holds still (<see cref="ChangingSizes{TKey}"/>). With <see cref="WaitsForPictures"/>
/// a frame waits for every picture it shows at its own size (screenshots). Textures not drawn for a
/// while, or not since the scene changed, are unloaded, which is also how old sizes go after a window
/// resize. Looking a texture up allocates nothing.
/// </summary>
public sealed class SpriteTextureCache : IDisposable
{
    // Bytes of finished pictures made textures in one frame (at least one picture a frame, however
    // large: a backdrop goes alone): small pictures by the dozen; an upload takes 0.7 to 1 ms a
    // megabyte here, so a frame that uploads stays within twice a plain one. Twice this, two sizes
    // of a pop-up's panel went up in one frame during play and took it past that.
    private const long UploadBudgetBytes = 2L * 1024 * 1024;

    // And at most this many pictures a frame: each is a texture of its own to make and first draw.
    private const int UploadBudgetPictures = 24;

    // And no more uploading once this long has gone to it in a frame, milliseconds (a busy machine
    // uploads slower).
    private const double UploadBudgetMs = 2.5;

    // A texture is kept while it is drawn now and then (a customer who comes back, a level played
    // again): painting it again each time costs a burst of work and memory. One not drawn for two
    // minutes goes, and so does one last drawn in a scene of another name once the scene shown has
    // been up for two seconds without drawing it: the scene before's pictures. A large one (a
    // backdrop, a curtain) goes ten seconds after it was last drawn: with one full-screen texture
    // held unused, the software renderer drew the level about a tenth slower (3840 x 2160 with the
    // render cap).
    private const long KeepFrames = 7200;
    private const long LargeKeepFrames = 600;
    private const long LargeBytes = 1024 * 1024;
    private const long SceneKeepFrames = 120;

    // A size painted in passing, while the picture's size was changing (a pop-up growing in), is
    // seldom asked for again soon: it goes after five seconds.
    private const long PassingKeepFrames = 300;

    // How long into a frame a small picture with no stand-in may still be waited for, milliseconds:
    // waited for up to 4 ms, a pop-up's first frame took twice a plain one. A larger one is not
    // waited for: a pop-up's panel with its soft shadow took longer than the wait to paint, so its
    // first frame waited the whole of it and still went without.
    private const double MissingWaitMs = 2;
    private const long MostWaitedPixels = 256 * 256;
    private const long SweepEvery = 60;

    // Pictures are painted on at most half the cores, below the frame's priority: a level's forty
    // pictures started at once took every core from the frame being drawn (the software renderer
    // draws on the same cores), and the loading picture's frame took four to five times a plain one.
    internal static readonly int PainterCount = Math.Max(2, Environment.ProcessorCount / 2);
    private static readonly TaskScheduler Painters = new PainterThreads(PainterCount);

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly Dictionary<Sprite, List<Entry>> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Key, Task<CroppedPicture>> _painting = [];
    private readonly List<Key> _finished = [];
    private readonly ChangingSizes<Key> _changing = new();
    private readonly HashSet<Key> _inPassing = [];
    private readonly DebugLog? _log;
    private long _frame;
    private long _uploadedThisFrame;
    private int _uploadsThisFrame;
    private long _frameStarted;
    private long _uploadTicksThisFrame;
    private long _sceneFrame = long.MinValue;
    private string? _sceneName;

    private readonly Func<SkiaSharp.SKBitmap, Texture2D> _upload;
    private readonly Action<Texture2D> _unload;

    /// <summary>Creates an empty cache (a window must be open to fill it).</summary>
    public SpriteTextureCache(DebugLog? log = null)
        : this(log, Upload, ResidentTextures.Unload)
    {
    }

    /// <summary>A cache making and letting go of its textures with <paramref name="upload"/> and <paramref name="unload"/> (a window's, or stand-ins of tests').</summary>
    internal SpriteTextureCache(DebugLog? log, Func<SkiaSharp.SKBitmap, Texture2D> upload, Action<Texture2D> unload)
    {
        _log = log;
        _upload = upload;
        _unload = unload;
    }

    /// <summary>Textures held.</summary>
    public int Count => _entries.Count;

    /// <summary>Bytes of texture memory held.</summary>
    public long Bytes { get; private set; }

    /// <summary>True (the default) when the transparent margins of painted sprites are cropped; changing it applies to sprites painted from then on.</summary>
    public bool Crops { get; set; } = true;

    /// <summary>Sprites painted since the start.</summary>
    public int PaintCount { get; private set; }

    /// <summary>Bytes made textures since the start.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>Time spent making painted pictures textures since the start.</summary>
    public TimeSpan UploadTime { get; private set; }

    /// <summary>Time frames spent waiting for a picture nearly painted, since the start.</summary>
    public TimeSpan WaitTime { get; private set; }

    /// <summary>Textures unloaded since the start (not drawn for a while, or cleared).</summary>
    public int Unloaded { get; private set; }

    /// <summary>Pictures made textures so far this frame.</summary>
    public int UploadsThisFrame => _uploadsThisFrame;

    /// <summary>Pictures drawn this frame from a texture of another size, their own not painted yet.</summary>
    public int StandInsThisFrame { get; private set; }

    /// <summary>Pictures not drawn this frame: their sprite is being painted and has no texture at any size yet.</summary>
    public int MissingThisFrame { get; private set; }

    /// <summary>Sprites being painted on worker threads now.</summary>
    public int PaintingNow => _painting.Count;

    /// <summary>When true, a picture asked for is waited for and made a texture at once, so the frame shows everything (screenshots, comparisons).</summary>
    public bool WaitsForPictures { get; set; }

    /// <summary>Starts a frame, or a drawing of it: the upload budget refills once a frame.</summary>
    public void BeginFrame(long frame)
    {
        StandInsThisFrame = 0;
        MissingThisFrame = 0;
        if (frame == _frame && _frameStarted != 0)
        {
            // The same frame again (asked whether it can be drawn, then drawn): one budget for both.
            return;
        }
        _frame = frame;
        _frameStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        _uploadedThisFrame = 0;
        _uploadsThisFrame = 0;
        _uploadTicksThisFrame = 0;
        if (frame % SweepEvery == 0)
        {
            Sweep();
            _changing.Sweep(frame);
        }
    }

    // True when this frame may make the painted picture a texture: the first of the frame always,
    // a further one only if the frame stays within its budget with it (two backdrops a frame took
    // it to twice a plain one).
    private bool UploadBudgetTakes(Task<CroppedPicture> painted) =>
        _uploadsThisFrame == 0 || (_uploadedThisFrame + painted.Result.Bitmap.ByteCount <= UploadBudgetBytes && _uploadsThisFrame < UploadBudgetPictures
            && _uploadTicksThisFrame * 1000.0 / System.Diagnostics.Stopwatch.Frequency < UploadBudgetMs);

    /// <summary>
    /// The texture of a sprite painted in a box of design units at a pixel size. One not painted yet
    /// is started on a worker thread and stood in for (or, unless <see cref="WaitsForPictures"/>,
    /// left empty) until it is done.
    /// </summary>
    public SpriteTexture Get(Sprite sprite, float boxWidth, float boxHeight, int pixelWidth, int pixelHeight)
    {
        var key = new Key(sprite, (int)MathF.Round(boxWidth), (int)MathF.Round(boxHeight), pixelWidth, pixelHeight);
        if (_entries.TryGetValue(key, out var entry))
        {
            Touch(entry);
            return entry.Texture;
        }
        if (!_painting.TryGetValue(key, out var painting))
        {
            if (PutsOff(key) is { } near)
            {
                Touch(near);
                StandInsThisFrame++;
                return near.Texture;
            }
            painting = Start(key, boxWidth, boxHeight);
        }
        if (WaitsForPictures || (painting.IsCompletedSuccessfully && UploadBudgetTakes(painting)))
        {
            return Adopt(key, painting).Texture;
        }
        if (TryNearest(sprite, pixelWidth * pixelHeight) is { } stand)
        {
            Touch(stand);
            StandInsThisFrame++;
            return stand.Texture;
        }
        // With nothing to stand in, a picture painted is made a texture past the budget, and a
        // small one nearly done is worth a moment's wait.
        var left = (long)pixelWidth * pixelHeight <= MostWaitedPixels ? MissingWaitMs - System.Diagnostics.Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds : 0;
        if (painting.IsCompleted || (left > 0 && Wait(painting, left)))
        {
            return Adopt(key, painting).Texture;
        }
        MissingThisFrame++;
        return default;
    }

    /// <summary>
    /// True when a picture of the sprite at this size can be drawn now: its texture, or a texture of
    /// the same sprite at another size to stand in.
    /// </summary>
    public bool CanShow(Sprite sprite, float boxWidth, float boxHeight, int pixelWidth, int pixelHeight)
    {
        var key = new Key(sprite, (int)MathF.Round(boxWidth), (int)MathF.Round(boxHeight), pixelWidth, pixelHeight);
        return _entries.ContainsKey(key) || (_bySprite.TryGetValue(sprite, out var others) && others.Count > 0);
    }

    /// <summary>Notes a sprite the coming drawing shows: one without a texture starts being painted on a worker thread now.</summary>
    public void Want(Sprite sprite, float boxWidth, float boxHeight, int pixelWidth, int pixelHeight)
    {
        var key = new Key(sprite, (int)MathF.Round(boxWidth), (int)MathF.Round(boxHeight), pixelWidth, pixelHeight);
        if (_entries.TryGetValue(key, out var entry))
        {
            // Kept while it is about to be shown (a picture still wholly clear, ready to fade in):
            // else it went once not drawn for a while and was painted again the next time the
            // drawing changed, over and over through a level.
            Touch(entry);
        }
        else if (!_painting.ContainsKey(key) && PutsOff(key) == null)
        {
            Start(key, boxWidth, boxHeight);
        }
    }

    /// <summary>
    /// Makes textures of the pictures whose painting is done, as many as this frame's upload budget
    /// takes (every one, waiting for those still being painted, with <see cref="WaitsForPictures"/>).
    /// </summary>
    public void PaintWanted()
    {
        if (_painting.Count == 0)
        {
            return;
        }
        _finished.Clear();
        foreach (var (key, task) in _painting)
        {
            if (WaitsForPictures || task.IsCompleted)
            {
                _finished.Add(key);
            }
        }
        foreach (var key in _finished)
        {
            var painted = _painting[key];
            if (WaitsForPictures || !painted.IsCompletedSuccessfully || UploadBudgetTakes(painted))
            {
                Adopt(key, painted);
            }
        }
    }

    /// <summary>Waits until every picture being painted is done (for tests, between frames).</summary>
    internal void FinishPainting()
    {
        foreach (var task in _painting.Values)
        {
            task.Wait();
        }
    }

    /// <summary>
    /// Notes that the scene <paramref name="name"/> is shown from the next frame: the textures last
    /// drawn in a scene of another name go soon unless it draws them too.
    /// </summary>
    public void SceneChanged(string name)
    {
        _sceneFrame = _frame;
        _sceneName = name;
    }

    /// <summary>Unloads every texture.</summary>
    public void Clear()
    {
        foreach (var task in _painting.Values)
        {
            // Pictures still being painted are let go of when done.
            task.ContinueWith(static t => t.Result.Bitmap.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }
        _painting.Clear();
        foreach (var e in _entries.Values)
        {
            _unload(e.Texture.Texture);
            Unloaded++;
        }
        _entries.Clear();
        _bySprite.Clear();
        _changing.Clear();
        _inPassing.Clear();
        Bytes = 0;
    }

    /// <inheritdoc/>
    public void Dispose() => Clear();

    private Task<CroppedPicture> Start(Key key, float boxWidth, float boxHeight)
    {
        var log = _log;
        var crops = Crops;
        _changing.Forget(key);
        var task = Task.Factory.StartNew(() => PaintCropped(key, boxWidth, boxHeight, crops, log), CancellationToken.None, TaskCreationOptions.None, Painters);
        _painting[key] = task;
        return task;
    }

    private bool Wait(Task<CroppedPicture> painting, double ms)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var done = painting.Wait(TimeSpan.FromMilliseconds(ms));
        WaitTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
        return done;
    }

    // On the window's thread: the painted picture becomes a texture.
    private Entry Adopt(Key key, Task<CroppedPicture> painting)
    {
        _painting.Remove(key);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var picture = painting.GetAwaiter().GetResult();
        using var bitmap = picture.Bitmap;
        var entry = Made(key, picture.Layout with { Texture = _upload(picture.Bitmap) });
        var took = System.Diagnostics.Stopwatch.GetTimestamp() - started;
        _uploadTicksThisFrame += took;
        UploadTime += TimeSpan.FromTicks(took * TimeSpan.TicksPerSecond / System.Diagnostics.Stopwatch.Frequency);
        UploadedBytes += entry.Bytes;
        _uploadedThisFrame += Math.Max(1, entry.Bytes);
        _uploadsThisFrame++;
        Add(entry);
        return entry;
    }

    // Painted on any thread; only the upload needs the window's.
    private static CroppedPicture PaintCropped(Key key, float boxWidth, float boxHeight, bool crops, DebugLog? log)
    {
        using var full = SpriteRasterizer.Paint(key.Sprite, MathF.Max(boxWidth, 0.01f), MathF.Max(boxHeight, 0.01f), key.PixelWidth, key.PixelHeight, log);
        var coverage = crops ? PictureCoverage.Of(full) : new PictureCoverage(new PixelRect(0, 0, full.Width, full.Height), default);
        var w = (float)full.Width;
        var h = (float)full.Height;
        // A texel of transparency is kept around the content, so filtering at the cropped edge fades
        // out exactly as it did over the margin.
        var crop = coverage.Content.IsEmpty ? new PixelRect(0, 0, 1, 1) : coverage.Content.Grown(1, full.Width, full.Height);
        // Filtering blends a texel with its neighbours: only the opaque rectangle's inner texels are
        // opaque at any sampling position.
        var o = coverage.Opaque;
        var inner = o.Width > 2 && o.Height > 2 ? new PixelRect(o.X0 + 1, o.Y0 + 1, o.X1 - 1, o.Y1 - 1) : default;
        var cropped = Crop(full, crop);
        var texture = coverage.Content.IsEmpty
            ? new SpriteTexture(default, 0, 0, 0, 0, 0, 0, 0, 0)
            : new SpriteTexture(default, crop.X0 / w, crop.Y0 / h, crop.X1 / w, crop.Y1 / h, inner.X0 / w, inner.Y0 / h, inner.X1 / w, inner.Y1 / h);
        return new CroppedPicture(cropped, texture);
    }

    private static unsafe SkiaSharp.SKBitmap Crop(SkiaSharp.SKBitmap full, PixelRect crop)
    {
        var info = new SkiaSharp.SKImageInfo(crop.Width, crop.Height, full.ColorType, full.AlphaType);
        var bitmap = Art.MappedBitmaps.Create(info);
        var from = (byte*)full.GetPixels();
        var to = (byte*)bitmap.GetPixels();
        var rowBytes = crop.Width * 4;
        for (var y = 0; y < crop.Height; y++)
        {
            Buffer.MemoryCopy(from + ((long)(crop.Y0 + y) * full.RowBytes) + (crop.X0 * 4), to + ((long)y * bitmap.RowBytes), rowBytes, rowBytes);
        }
        return bitmap;
    }

    private Entry Made(Key key, SpriteTexture texture)
    {
        PaintCount++;
        var bytes = (long)texture.Texture.Width * texture.Texture.Height * 4;
        Bytes += bytes;
        return new Entry(key, texture, bytes) { LastFrame = _frame, Scene = _sceneName, KeepFrames = _inPassing.Remove(key) ? PassingKeepFrames : bytes >= LargeBytes ? LargeKeepFrames : KeepFrames };
    }

    private void Add(Entry entry)
    {
        _entries[entry.Key] = entry;
        if (!_bySprite.TryGetValue(entry.Key.Sprite, out var list))
        {
            list = [];
            _bySprite[entry.Key.Sprite] = list;
        }
        list.Add(entry);
    }

    /// <summary>A GPU texture from a premultiplied RGBA bitmap, filtered and clamped at the edges.</summary>
    internal static unsafe Texture2D Upload(SkiaSharp.SKBitmap bitmap)
    {
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = ResidentTextures.Load(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // A size not painted yet of a picture that has a texture (or one being painted) near that size
    // is not painted until it has held still: the texture to draw meanwhile, or null to paint it now.
    private Entry? PutsOff(Key key)
    {
        if (WaitsForPictures || !_bySprite.TryGetValue(key.Sprite, out var list) || list.Count == 0)
        {
            return null;
        }
        var want = (key.PixelWidth, key.PixelHeight);
        Entry? near = null;
        foreach (var e in list)
        {
            var have = (e.Key.PixelWidth, e.Key.PixelHeight);
            if (e.Key.BoxWidth == key.BoxWidth && e.Key.BoxHeight == key.BoxHeight && ChangingSizes<Key>.IsNear(have.PixelWidth, have.PixelHeight, want.PixelWidth, want.PixelHeight)
                && (near == null || ChangingSizes<Key>.IsBetter(have, (near.Key.PixelWidth, near.Key.PixelHeight), want)))
            {
                near = e;
            }
        }
        if (near == null && !PaintingNear(key))
        {
            _inPassing.Add(key);
            return null;
        }
        if (_changing.HeldStill(key, _frame))
        {
            _inPassing.Remove(key);
            return null;
        }
        return near ?? TryNearest(key.Sprite, key.PixelWidth * key.PixelHeight);
    }

    private bool PaintingNear(Key key)
    {
        foreach (var k in _painting.Keys)
        {
            if (ReferenceEquals(k.Sprite, key.Sprite) && k.BoxWidth == key.BoxWidth && k.BoxHeight == key.BoxHeight && ChangingSizes<Key>.IsNear(k.PixelWidth, k.PixelHeight, key.PixelWidth, key.PixelHeight))
            {
                return true;
            }
        }
        return false;
    }

    private Entry? TryNearest(Sprite sprite, int pixels)
    {
        if (!_bySprite.TryGetValue(sprite, out var list) || list.Count == 0)
        {
            return null;
        }
        Entry? best = null;
        var bestDistance = long.MaxValue;
        foreach (var e in list)
        {
            var d = Math.Abs(((long)e.Key.PixelWidth * e.Key.PixelHeight) - pixels);
            if (d < bestDistance)
            {
                best = e;
                bestDistance = d;
            }
        }
        return best;
    }

    private void Touch(Entry entry)
    {
        entry.LastFrame = _frame;
        entry.Scene = _sceneName;
    }

    private void Sweep()
    {
        // Removed while enumerated, which a dictionary allows: a list of what goes grew (and
        // allocated) on a frame more went at once than ever before.
        foreach (var (key, e) in _entries)
        {
            if (_frame - e.LastFrame > e.KeepFrames
                || (e.LastFrame <= _sceneFrame && !string.Equals(e.Scene, _sceneName, StringComparison.Ordinal) && _frame - _sceneFrame > SceneKeepFrames))
            {
                _entries.Remove(key);
                RemoveSame(_bySprite[key.Sprite], e);
                _unload(e.Texture.Texture);
                Unloaded++;
                Bytes -= e.Bytes;
            }
        }
    }

    // By reference: the list's own Remove makes the entries' default comparer on its first use,
    // which allocated on the frame the first texture was let go of.
    private static void RemoveSame(List<Entry> list, Entry entry)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], entry))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    private readonly record struct Key(Sprite Sprite, int BoxWidth, int BoxHeight, int PixelWidth, int PixelHeight);

    private readonly record struct CroppedPicture(SkiaSharp.SKBitmap Bitmap, SpriteTexture Layout);

    private sealed class Entry(Key key, SpriteTexture texture, long bytes)
    {
        public Key Key { get; } = key;

        public SpriteTexture Texture { get; } = texture;

        public long Bytes { get; } = bytes;

        public long LastFrame { get; set; }

        // The scene shown when it was last drawn.
        public string? Scene { get; set; }

        // Frames it is kept for once no longer drawn.
        public long KeepFrames { get; init; }
    }
}
