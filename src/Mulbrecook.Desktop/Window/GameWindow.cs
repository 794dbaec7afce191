using System.Numerics;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Desktop.Input;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Raylib_cs;

namespace Mulbrecook.Desktop.Window;

/// <summary>
/// The game's window: resizable, 60 frames a second with vertical sync, the canvas scaled and
/// letterboxed inside it. Each frame it passes focus and minimise changes and the mouse and keys to
/// the host, steps it with the real frame time and draws its draw list. Escape belongs to the game
/// (it does not close the window); F11 and Alt+Enter toggle full screen; F3 the frame-rate readout.
/// Only one window can exist in a process.
/// </summary>
public sealed class GameWindow : IFrameDriver, IDisposable
{
    private const string Title = "Mulbrecook";

    private readonly DebugLog _log;
    private readonly string _dataDirectory;
    private readonly Renderer _renderer;
    private readonly InputPump _input;
    private readonly FrameRateOverlay _overlay = new();
    private readonly Action _render;
    private ScreenLayout _layout;
    private int _windowedWidth;
    private int _windowedHeight;
    private int? _windowedX;
    private int? _windowedY;
    private bool _fullscreen;
    private string? _shotPath;
    private string? _shotError;
    private bool _shotTaken;
    private bool _closed;
    private bool _disposed;

    /// <summary>Opens the window (a display must be reachable: see <see cref="DisplayProbe"/>).</summary>
    public GameWindow(GameHost host, WindowSettings settings, string dataDirectory, bool unthrottled, DebugLog log)
    {
        Host = host;
        _log = log;
        _dataDirectory = dataDirectory;
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        _windowedX = settings.X;
        _windowedY = settings.Y;
        // The fonts are rasterised, and Skia is loaded, while the window and its graphics context come up.
        Text.FontSet.StartRasterising();
        var skia = Task.Run(Art.SpriteRasterizer.WarmUp);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!unthrottled)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            // An X server without OpenGL: nothing can be drawn, and further window calls would crash.
            throw new Hosting.UnusableFileException("the window could not be opened (the display offers no OpenGL)");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(unthrottled ? 0 : 60);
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
        _renderer = new Renderer(log);
        _input = new InputPump(host.Input);
        _render = RenderFrame;
        _layout = ScreenLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.ScreenSize = _layout.CanvasPixels;
        log.Write($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(_fullscreen ? " full screen" : string.Empty)}, text {(_renderer.UsesFallbackFont ? "built-in font" : "DejaVu Sans")}");
    }

    /// <inheritdoc/>
    public GameHost Host { get; }

    /// <inheritdoc/>
    public bool IsHeadless => false;

    /// <summary>The renderer's figures of the last frame.</summary>
    public RenderStats Stats => _renderer.Stats;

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
        var dt = Raylib.GetFrameTime();
        _overlay.Tick(dt);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Host.Step(dt, _render);
        _overlay.Draw(_renderer);
        if (_shotPath != null)
        {
            Capture(_shotPath);
            _shotPath = null;
        }
        Raylib.EndDrawing();
        RememberWindowedPlace();
        return !Host.QuitRequested;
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

    /// <summary>Writes the window's size, place and full-screen state for the next run.</summary>
    public void SaveSettings() =>
        new WindowSettings { Width = _windowedWidth, Height = _windowedHeight, X = _windowedX, Y = _windowedY, Fullscreen = _fullscreen }.TrySave(_dataDirectory, _log.Write);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void RenderFrame() => _renderer.Render(Host.DrawList, _layout, Host.Time.FrameCount);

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
