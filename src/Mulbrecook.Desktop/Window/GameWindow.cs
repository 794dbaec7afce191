using System.Numerics;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Desktop.Input;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Raylib_cs;

namespace Mulbrecook.Desktop.Window;

/// <summary>
/// The game's window: resizable, 60 frames a second with vertical sync (or the frame cap chosen),
/// the canvas scaled and letterboxed inside it. Each frame it passes focus and minimise changes and
/// the mouse and keys to the host, steps it with the real frame time and draws its draw list.
/// Escape belongs to the game (it does not close the window); F11 and Alt+Enter toggle full screen;
/// F3 the frame-rate readout. Only one window can exist in a process.
/// <para>
/// Only drawing ever slows down, never the game: while the window is unfocused or minimised a few
/// frames a second are drawn, and when a frame would show exactly what the last one showed (a menu
/// at rest) it is not drawn again but for one every half second (every 2 s while nobody looks);
/// the host is stepped every frame at the full rate all the same, so game time, routines, timers
/// and sound streaming run on as before. With the render cap on, the scene
/// is drawn into a canvas of at most 1920 × 1080 pixels and scaled to the window in one filtered quad.
/// </para>
/// </summary>
public sealed class GameWindow : IFrameDriver, IDisposable
{
    private const string Title = "Mulbrecook";

    // Frames drawn a second while nobody looks (unfocused or minimised).
    private const int IdleFramesPerSecond = 4;

    // A frame that shows nothing new is still drawn this often, in case the window lost its pixels;
    // less often while nobody looks, since each such frame costs as much as any other.
    private const double UnchangedRedrawSeconds = 0.5;
    private const double UnchangedIdleRedrawSeconds = 2;

    private const float FixedDeltaTime = 1f / 60f;

    // The longest the last frame is shown again while the next one waits for its pictures.
    private const double HeldFrameSeconds = 0.25;

    // Labels of a scene built ahead laid out per frame: about a millisecond's work.
    private const int LayoutsAheadPerFrame = 4;

    // Frames after its labels are laid out that a scene built ahead waits for its pictures before
    // the collection under the loading picture goes ahead anyway.
    private const int CollectAheadWithinFrames = 15;

    private readonly DebugLog _log;
    private readonly string _dataDirectory;
    private readonly Renderer _renderer;
    private readonly InputPump _input;
    private readonly GamepadPump _pads;
    private readonly FrameRateOverlay _overlay = new();
    private readonly Action _render;
    private bool _atlasesPending = true;
    private WindowDrawing _drawing;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private ScreenLayout _layout;
    private RenderTexture2D _canvas;
    private double _lastFrameAt;
    private double _lastDrawnAt = double.NegativeInfinity;
    private long _drawnAtFocusLoss;
    private long _steppedAtFocusLoss;
    private bool _drawWanted;
    private double? _heldSince;
    private bool _drew;
    private int _windowedWidth;
    private int _windowedHeight;
    private int? _windowedX;
    private int? _windowedY;
    private bool _fullscreen;
    private string? _shotPath;
    private string? _shotError;
    private bool _shotTaken;
    private Rectangle? _ringShown;
    private readonly Engine.Rendering.DrawList _aheadList = new();
    private readonly Engine.SceneGraph.Scene?[] _aheadScenes = new Engine.SceneGraph.Scene?[1];
    private int _aheadLabelsFrom;
    private bool _aheadCollected;
    private int _aheadFrames;
    private bool _closed;
    private bool _disposed;

    /// <summary>
    /// Opens the window (a display must be reachable: see <see cref="DisplayProbe"/>).
    /// <paramref name="whileOpening"/>, when given, runs on a worker thread while the window and its
    /// graphics context come up (building the first scene, say), with the renderer, which can start
    /// painting sprites then; the window is ready once both are done, and what it throws is thrown here.
    /// </summary>
    public GameWindow(GameHost host, WindowSettings settings, string dataDirectory, WindowDrawing drawing, DebugLog log, Action<Renderer>? whileOpening = null)
    {
        Host = host;
        _drawing = drawing;
        var unthrottled = drawing.Unthrottled;
        _log = log;
        _dataDirectory = dataDirectory;
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        _windowedX = settings.X;
        _windowedY = settings.Y;
        // The fonts are rasterised, and Skia is loaded, while the window and its graphics context come up.
        Text.FontSet.StartRasterising();
        var skia = Task.Run(Art.SpriteRasterizer.WarmUp);
        _renderer = new Renderer(log) { DrawsEverything = drawing.DrawEverything };
        var renderer = _renderer;
        var meanwhile = whileOpening == null ? Task.CompletedTask : Task.Run(() => whileOpening(renderer));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!unthrottled && drawing.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            ((IAsyncResult)meanwhile).AsyncWaitHandle.WaitOne();
            // An X server without OpenGL: nothing can be drawn, and further window calls would crash.
            throw new Hosting.UnusableFileException("the window could not be opened (the display offers no OpenGL)");
        }
        Rendering.ResidentTextures.BindAhead();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(unthrottled ? 0 : drawing.FrameCap);
        Raylib.SetWindowMinSize(CommandLine.CommandLineParser.MinWindowSide, CommandLine.CommandLineParser.MinWindowSide);
        if (settings.HasPosition)
        {
            Raylib.SetWindowPosition(settings.X!.Value, settings.Y!.Value);
        }
        if (settings.Fullscreen)
        {
            ToggleFullscreen();
        }
        skia.Wait();
        try
        {
            meanwhile.GetAwaiter().GetResult();
        }
        catch
        {
            // No window object comes of this constructor, so nothing else would close it.
            _renderer.Dispose();
            Raylib.CloseWindow();
            throw;
        }
        _renderer.OpenOnWindow();
        host.Scenes.SceneLoaded += OnSceneLoaded;
        _input = new InputPump(host.Input);
        _pads = new GamepadPump(host.Input, new RaylibPadReader(), log.Write);
        _render = RenderFrame;
        _layout = ScreenLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.ScreenSize = _layout.CanvasPixels;
        _lastFrameAt = _clock.Elapsed.TotalSeconds;
        log.Write($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(_fullscreen ? " full screen" : string.Empty)}, text {(_renderer.UsesFallbackFont ? "built-in font" : "DejaVu Sans")}");
    }

    /// <inheritdoc/>
    public GameHost Host { get; }

    /// <inheritdoc/>
    public bool IsHeadless => false;

    /// <summary>The renderer's figures of the last frame.</summary>
    public RenderStats Stats => _renderer.Stats;

    /// <summary>The renderer's running totals of work on pictures (uploads, waits, bakes, layouts).</summary>
    public PictureCounters Pictures => _renderer.Counters;

    /// <summary>Frames drawn since the window opened (frames stepped but not drawn are not counted).</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames stepped since the window opened, drawn or not.</summary>
    public long FramesStepped { get; private set; }

    /// <inheritdoc/>
    public bool LastFrameWhole => _drew && _renderer.PicturesMissing == 0;

    /// <summary>True once the window manager (or the user) asked the window to close.</summary>
    public bool CloseRequested => _closed;

    /// <inheritdoc/>
    public bool StepFrame()
    {
        if (_closed || Raylib.WindowShouldClose())
        {
            _closed = true;
            return false;
        }
        NotifyWindowState();
        if (InputPump.FullscreenToggleRequested())
        {
            ToggleFullscreen();
        }
        if (InputPump.OverlayToggleRequested())
        {
            _overlay.Visible = !_overlay.Visible;
        }
        _layout = ScreenLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Host.ScreenSize = _layout.CanvasPixels;
        _input.Pump(_layout);
        var now = _clock.Elapsed.TotalSeconds;
        var dt = _drawing.FixedStep ? FixedDeltaTime : (float)(now - _lastFrameAt);
        _pads.Pump();
        _lastFrameAt = now;
        _overlay.Tick(dt);
        var idle = !_drawing.Unthrottled && (!Host.HasFocus || Host.IsPaused);
        FramesStepped++;
        _drawWanted = !idle || _shotPath != null || now - _lastDrawnAt >= 1.0 / IdleFramesPerSecond;
        _drew = false;
        var stagesBuilt = Host.Scenes.StagesBuiltAhead;
        Host.Step(dt, _drawWanted ? _render : null);
        if (Host.Scenes.StagesBuiltAhead != stagesBuilt)
        {
            // Each stage of a scene built ahead leaves its objects young: collected stage by stage
            // (a few tenths of a millisecond each) they are old by the collection under the loading
            // picture, which had to copy the whole level at once and took its frame to twice a
            // plain one.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        if (!_drew)
        {
            // Nothing drawn, so nothing waited for the frame's turn or read the window's events.
            Raylib.PollInputEvents();
            var rest = (1.0 / _drawing.FrameCap) - (_clock.Elapsed.TotalSeconds - now);
            if (rest > 0 && !_drawing.Unthrottled)
            {
                Thread.Sleep(TimeSpan.FromSeconds(rest));
            }
        }
        RememberWindowedPlace();
        return !Host.QuitRequested;
    }

    // A scene built ahead (a level under its loading picture) has its pictures painted, and made
    // textures a few a frame, and its labels laid out a few a frame, before it is shown: its first
    // frame then has them all.
    private void PrepareSceneAhead()
    {
        var ahead = Host.Scenes.BuiltAhead;
        if (ahead == null)
        {
            return;
        }
        if (!ReferenceEquals(ahead, _aheadScenes[0]))
        {
            _aheadScenes[0] = ahead;
            _aheadList.Readability = Host.DrawList.Readability;
            _aheadList.Build(_aheadScenes);
            _renderer.Prepare(_aheadList, _layout);
            _aheadLabelsFrom = 0;
            _aheadCollected = false;
            _aheadFrames = 0;
        }
        var uploaded = _renderer.MakePaintedTextures(Host.Time.FrameCount);
        if (_aheadLabelsFrom < _aheadList.Items.Length)
        {
            _aheadLabelsFrom = _renderer.LayOutAhead(_aheadList, _aheadLabelsFrom, LayoutsAheadPerFrame);
        }
        else if (!_aheadCollected && ((!uploaded && !_renderer.IsPainting) || ++_aheadFrames >= CollectAheadWithinFrames))
        {
            // What the last scene and the building of the next left behind is collected here,
            // under the loading picture, once the next scene's pictures are made (or soon, if
            // some take long): else the young garbage of painting and building filled its budget
            // in the middle of play, where the collection stopped a frame for 6-10 ms. Not on a
            // frame that made a picture a texture, the two together made it twice a plain one,
            // unless the pictures keep coming until the time is up (a level opens soon after).
            _aheadCollected = true;
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
    }

    // Called by the host once its frame is updated: draws it, unless it would show what the window shows already.
    private void RenderFrame()
    {
        PrepareSceneAhead();
        var now = _clock.Elapsed.TotalSeconds;
        var ring = FocusRing.Place(Host.Focus, Host.DrawList, _layout);
        var redrawAfter = Host.HasFocus && !Host.IsPaused ? UnchangedRedrawSeconds : UnchangedIdleRedrawSeconds;
        var mustDraw = _drawing.Unthrottled || _shotPath != null || _overlay.Visible || _renderer.Census != null || now - _lastDrawnAt >= redrawAfter
            || !SamePlace(ring, _ringShown);
        _ringShown = ring;
        if (!_renderer.ShowsNewPicture(Host.DrawList, _layout) && !mustDraw)
        {
            return;
        }
        // A frame that would leave out a picture still being painted (a new scene's backdrop, say)
        // is not drawn: the window goes on showing the last one for a moment, never a hole.
        if (!_drawing.WaitsForPictures && _shotPath == null && _renderer.Census == null && !_renderer.HasEveryPicture(Host.DrawList, _layout, Host.Time.FrameCount))
        {
            _heldSince ??= now;
            if (now - _heldSince.Value < HeldFrameSeconds)
            {
                return;
            }
        }
        _heldSince = null;
        // A picture or a comparison must show everything; other frames never wait for painting.
        _renderer.WaitsForPictures = _drawing.WaitsForPictures || _shotPath != null || _renderer.Census != null;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var (cw, ch) = _drawing.RenderCap ? CappedSize(w, h) : (w, h);
        var capped = cw < w || ch < h;
        if (!capped && _shotPath == null && _renderer.BakesSceneFirst(Host.DrawList, _layout, w, h, Host.Time.FrameCount))
        {
            // A new scene's first frame bakes its scenery, and the next draws it.
            return;
        }
        Raylib.BeginDrawing();
        if (capped)
        {
            DrawCapped(w, h, cw, ch);
        }
        else
        {
            _renderer.Render(Host.DrawList, _layout, w, h, Host.Time.FrameCount);
        }
        if (ring is { } r)
        {
            FocusRing.Draw(r, _layout.Scale);
        }
        _overlay.Draw(_renderer);
        if (_shotPath != null)
        {
            Capture(_shotPath);
            _shotPath = null;
        }
        Raylib.EndDrawing();
        _drew = true;
        _lastDrawnAt = now;
        FramesDrawn++;
        // The opening's light frames make the text atlases textures one a frame, after the first
        // frame is shown: no frame in play then stops for a size or face shown the first time.
        _atlasesPending = _atlasesPending && _renderer.UploadTextAtlasAhead();
    }

    private static bool SamePlace(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b == null;

    // The canvas of the window's aspect that fits within 1920 x 1080 pixels.
    private static (int Width, int Height) CappedSize(int width, int height)
    {
        var k = MathF.Min(1f, MathF.Min(ScreenLayout.CanvasWidth / width, ScreenLayout.CanvasHeight / height));
        return (Math.Max(1, (int)MathF.Round(width * k)), Math.Max(1, (int)MathF.Round(height * k)));
    }

    private void DrawCapped(int width, int height, int canvasWidth, int canvasHeight)
    {
        if (_canvas.Texture.Width != canvasWidth || _canvas.Texture.Height != canvasHeight)
        {
            if (_canvas.Id != 0)
            {
                Rendering.ResidentTextures.UnloadRender(_canvas);
            }
            _canvas = Rendering.ResidentTextures.LoadRender(canvasWidth, canvasHeight);
            Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        }
        _renderer.Render(Host.DrawList, ScreenLayout.For(canvasWidth, canvasHeight), canvasWidth, canvasHeight, Host.Time.FrameCount, _canvas);
        // Render textures are stored bottom row first; the canvas is opaque all over.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_canvas.Texture, new Rectangle(0, 0, canvasWidth, -canvasHeight), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc/>
    public bool TryScreenshot(string path, out string? error)
    {
        _shotPath = path;
        _shotError = null;
        _shotTaken = false;
        var running = StepFrame();
        _shotPath = null;
        if (_shotTaken)
        {
            error = null;
            return true;
        }
        error = _shotError ?? (running ? "the frame was not drawn" : "the window was closed before the picture was taken");
        return false;
    }

    /// <summary>Runs one frame, noting every quad and text run it draws.</summary>
    public Bench.FrameCensus CaptureCensus()
    {
        var census = new Bench.FrameCensus();
        _renderer.Census = census;
        try
        {
            StepFrame();
        }
        finally
        {
            _renderer.Census = null;
        }
        return census;
    }

    /// <summary>True while the window covers the screen.</summary>
    public bool IsFullscreen => _fullscreen;

    /// <summary>The window's size when not full screen.</summary>
    public (int Width, int Height) WindowedSize => (_windowedWidth, _windowedHeight);

    /// <summary>Changes how the window shows the game at once (the settings' display page), and keeps its size and state.</summary>
    public void Apply(global::Mulbrecook.Platform.DisplayChoices choices)
    {
        if (choices.Fullscreen != _fullscreen)
        {
            ToggleFullscreen();
        }
        if (!_fullscreen && (choices.Width != _windowedWidth || choices.Height != _windowedHeight))
        {
            Raylib.SetWindowSize(choices.Width, choices.Height);
            _windowedWidth = choices.Width;
            _windowedHeight = choices.Height;
        }
        if (!_drawing.Unthrottled)
        {
            if (choices.VSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
            Raylib.SetTargetFPS(choices.FrameCap);
        }
        _drawing = _drawing with { FrameCap = choices.FrameCap, RenderCap = choices.RenderSizeCap, VSync = choices.VSync };
        SaveSettings();
        // What the window now does, vsync as the window reports it, and the frames so far: how many
        // frames a stretch of play took tells whether the cap holds.
        var size = _fullscreen ? "full screen" : $"{_windowedWidth}x{_windowedHeight}";
        var vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint) ? "on" : "off";
        _log.Write($"window: {size}, vsync {vsync}, at most {_drawing.FrameCap} frames a second, render-size cap {(_drawing.RenderCap ? "on" : "off")}; {FramesStepped} frames stepped");
    }

    /// <summary>Writes the window's size, place and full-screen state for the next run.</summary>
    public void SaveSettings() =>
        new WindowSettings { Width = _windowedWidth, Height = _windowedHeight, X = _windowedX, Y = _windowedY, Fullscreen = _fullscreen }.TrySave(_dataDirectory, _log.Write);

    private void OnSceneLoaded(Mulbrecook.Engine.SceneGraph.Scene scene) => _renderer.SceneChanged(scene.Name);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Host.Scenes.SceneLoaded -= OnSceneLoaded;
        _log.Write($"window: {FramesStepped} frames stepped, {FramesDrawn} drawn");
        if (_canvas.Id != 0)
        {
            Rendering.ResidentTextures.UnloadRender(_canvas);
        }
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void Capture(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            // Everything batched so far must reach the screen before it is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok)
            {
                _shotTaken = true;
                _log.Write("screenshot: " + full);
            }
            else
            {
                _shotError = $"the picture could not be written to {full}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _shotError = $"the picture could not be written to {path}: {e.Message}";
        }
    }

    // Only changes are passed on: the host's notices capture their argument and so allocate per call.
    private void NotifyWindowState()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != Host.HasFocus)
        {
            if (focused)
            {
                _log.Write($"window: focus gained; {FramesDrawn - _drawnAtFocusLoss} frames drawn of {FramesStepped - _steppedAtFocusLoss} stepped while it was away");
            }
            else
            {
                _log.Write("window: focus lost, a few frames a second are drawn");
                (_drawnAtFocusLoss, _steppedAtFocusLoss) = (FramesDrawn, FramesStepped);
            }
            Host.NotifyFocus(focused);
        }
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != Host.IsPaused)
        {
            Host.NotifyPause(minimised);
        }
    }

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        _log.Write(_fullscreen ? "window: full screen" : "window: windowed");
    }

    private void RememberWindowedPlace()
    {
        if (_fullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }
        var p = Raylib.GetWindowPosition();
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        _windowedX = (int)p.X;
        _windowedY = (int)p.Y;
    }

    internal Vector2 CanvasToScreen(Vector2 canvas) => _layout.ToScreen(canvas);
}
