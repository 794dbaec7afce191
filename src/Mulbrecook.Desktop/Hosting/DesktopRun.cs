using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Platform;
using Mulbrecook.Desktop.Scripting;
using Mulbrecook.Desktop.Window;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>
/// One run of the executable for parsed options: the contact sheets or the bot's table without a
/// host; otherwise the host, the window (or the headless driver), the first scene, then play, a
/// script, a screenshot or a bench; and at the end the same quit as a closed window (quit notices,
/// flush) and the window's remembered place.
/// </summary>
public sealed class DesktopRun
{
    /// <summary>An empty scene for <c>--bench-baseline</c>.</summary>
    public const string BaselineScene = "BenchBaseline";

    private readonly IGameEntry _entry;
    private DesktopOptions _options;
    private readonly Func<SpriteRegistry> _sprites;
    private readonly TextWriter _out;
    private readonly TextWriter _err;
    private readonly StartupReport _startup = new();
    private int? _firstScene;

    /// <summary>Prepares a run; <paramref name="sprites"/> gives the registry drawn on contact sheets.</summary>
    public DesktopRun(DesktopOptions options, IGameEntry entry, Func<SpriteRegistry> sprites, TextWriter output, TextWriter error)
    {
        _options = options;
        _entry = entry;
        _sprites = sprites;
        _out = output;
        _err = error;
    }

    /// <summary>The system's requests to end the run; a received one makes the run leave as a closed window does and exit 0.</summary>
    public IQuitSignals? Signals { get; init; }

    /// <summary>Runs; returns the exit code.</summary>
    public int Execute()
    {
        _startup.Mark("command line read");
        try
        {
            return _options.Mode switch
            {
                RunMode.Help => Help(),
                RunMode.Version => PrintVersion(),
                RunMode.ContactSheet => ContactSheets(),
                RunMode.Simulate => Simulate(),
                RunMode.Records => PrintRecords(),
                _ => WithThrowawayFolder(),
            };
        }
        catch (UnusableFileException e)
        {
            _err.WriteLine("mulbrecook: " + e.Message);
            return ExitCodes.BadUsage;
        }
    }

    // A bench state's save lives in a folder made for this run alone: a new, private name in the
    // temp folder, never one that could be guessed and planted beforehand.
    private int WithThrowawayFolder()
    {
        if (!_options.DataDirectoryIsThrowaway)
        {
            return WithHost();
        }
        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("mulbrecook-bench-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException("a throwaway data folder cannot be made in the temp folder: " + e.Message);
        }
        _options = _options with { DataDirectory = folder };
        try
        {
            return WithHost();
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private int Help()
    {
        _out.WriteLine(Usage.Text);
        return ExitCodes.Done;
    }

    private int PrintVersion()
    {
        _out.WriteLine("Mulbrecook " + GameVersion.Text);
        return ExitCodes.Done;
    }

    private int ContactSheets()
    {
        var dir = _options.ContactSheetDirectory!;
        try
        {
            var files = ContactSheetWriter.WriteAll(_sprites(), dir);
            _out.WriteLine($"contact sheets: {files.Count} written to {Path.GetFullPath(dir)}");
            return ExitCodes.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException($"the contact sheets cannot be written to {dir}: {e.Message}");
        }
    }

    private int Simulate()
    {
        if (_entry.TryPrintSimulation(_out))
        {
            return ExitCodes.Done;
        }
        _err.WriteLine("mulbrecook: this build has no playing bot to simulate with");
        return ExitCodes.BadUsage;
    }

    private int PrintRecords()
    {
        if (File.Exists(_options.DataDirectory))
        {
            throw new UnusableFileException($"the data folder {_options.DataDirectory} is a file");
        }
        _entry.PrintRecords(_options.DataDirectory, _out, line => _err.WriteLine("mulbrecook: " + line));
        return ExitCodes.Done;
    }

    private int WithHost()
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (_options.Mode == RunMode.Script)
        {
            script = LoadScript(out var scriptExit);
            if (script == null)
            {
                return scriptExit;
            }
        }
        if (!_options.Headless && DisplayProbe.WhyNoDisplay() is { } why)
        {
            _err.WriteLine("mulbrecook: " + why);
            return ExitCodes.BadUsage;
        }
        using var folderLock = DesktopPlatform.ForThisProcess().CreateFolderLock();
        var host = HostFactory.Create(_options, withSoundDevice: !_options.Headless, folderLock);
        _startup.Mark("host, log and save opened");
        Signals?.Attach(host.RequestQuit);
        GameWindow? window = null;
        try
        {
            IFrameDriver driver;
            var display = DisplaySettings.Load(_options.DataDirectory, host.Log.Write);
            var settings = WindowSettings.Choose(WindowSettings.Load(_options.DataDirectory, host.Log.Write), _options.Width, _options.Height, _options.SizeGiven, _options.Fullscreen);
            if (_options.Headless)
            {
                InstallGame(host);
                driver = new HeadlessDriver(host);
                global::Mulbrecook.Platform.GameServices.Current.Display = new WindowDisplayControl(null, _options.DataDirectory, display, settings, host.Log.Write);
            }
            else
            {
                if (!_options.SizeGiven && DisplayProbe.TryScreenSize(out var screenWidth, out var screenHeight))
                {
                    // A remembered window larger than the screen (another monitor, a spoilt file) opens as large as the screen.
                    settings = settings.Within(screenWidth, screenHeight);
                }
                // The game is installed while the window opens, and a first scene that is only
                // loaded (no bench state played into) is built then too, its pictures painted.
                void Meanwhile(Rendering.Renderer renderer)
                {
                    InstallGame(host);
                    if (OpensByLoadingOnly)
                    {
                        BuildFirstScene(host, settings, renderer);
                    }
                }
                window = new GameWindow(host, settings, _options.DataDirectory, ChooseDrawing(display), host.Log, Meanwhile);
                // Not sooner: on a busy machine it would slow the window's opening more than it gains.
                CodeWarmUp.Start(host.Log, () => { EngineWarmUp.Exercise(); _entry.ExerciseCode(); }, typeof(DesktopRun).Assembly, typeof(GameHost).Assembly, _entry.GameAssembly);
                global::Mulbrecook.Platform.GameServices.Current.Display = new WindowDisplayControl(window, _options.DataDirectory, display, settings, host.Log.Write);
                driver = window;
                _startup.Mark("window open, fonts loaded");
            }
            if (_firstScene == null)
            {
                _firstScene = OpenFirstScene(host);
                _startup.Mark("first scene built: " + host.Scenes.ActiveSceneName);
            }
            if (_firstScene != ExitCodes.Done)
            {
                return _firstScene.Value;
            }
            var exit = _options.Mode switch
            {
                RunMode.Script => RunScript(driver, script!),
                RunMode.Screenshot => Screenshot(driver),
                RunMode.Bench or RunMode.BenchBaseline => RunBench(driver, window),
                RunMode.BenchPlayed => RunBenchPlayed(window!),
                _ => Play(driver),
            };
            if (window != null && _options.TextureListPath != null)
            {
                WriteTextureList(_options.TextureListPath);
            }
            if (Signals?.Received is { } signal)
            {
                host.Log.Write($"quit: {signal} received; leaving as when the window is closed");
                return ExitCodes.Done;
            }
            return exit;
        }
        finally
        {
            host.Quit();
            window?.SaveSettings();
            window?.Dispose();
            host.Dispose();
        }
    }

    // The display settings, with the command line's choices over them; benches run unthrottled, and
    // a bench state (or a played bench) steps the game 1/60 s a frame so every run shows the same frames.
    private WindowDrawing ChooseDrawing(DisplaySettings display)
    {
        var bench = _options.Mode is RunMode.Bench or RunMode.BenchBaseline or RunMode.BenchPlayed;
        return new WindowDrawing(
            Unthrottled: bench,
            FixedStep: bench || _options.BenchState != null,
            FrameCap: _options.FrameCap ?? display.FrameCap,
            RenderCap: _options.RenderCap || display.RenderSizeCap,
            DrawEverything: _options.DrawEverything)
        {
            VSync = display.VSync,
            // A bench state is the same frame in every run; the played bench measures play as it is.
            WaitsForPictures = _options.BenchState != null || _options.Mode is RunMode.Bench or RunMode.BenchBaseline,
        };
    }

    private static void TryDelete(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder left in the temp folder is harmless.
        }
    }

    private IReadOnlyList<ScriptCommand>? LoadScript(out int exitCode)
    {
        var text = ReadScript(_options.ScriptPath!);
        var (commands, error) = ScriptParser.Parse(text);
        if (error != null)
        {
            _err.WriteLine(error.ToString());
            exitCode = ExitCodes.ScriptFailed;
            return null;
        }
        exitCode = ExitCodes.Done;
        return commands;
    }

    // Read through a bounded buffer: a script is a few kilobytes, and a device that never ends
    // (or a huge file) must not take the memory with it.
    private static string ReadScript(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[CommandLineParser.MaxScriptBytes + 1];
            var read = 0;
            int n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
            {
                read += n;
            }
            if (read > CommandLineParser.MaxScriptBytes)
            {
                throw new UnusableFileException($"the script {path} is larger than {CommandLineParser.MaxScriptBytes / (1024 * 1024)} MB; a script is a list of commands, a few kilobytes long");
            }
            return System.Text.Encoding.UTF8.GetString(buffer, 0, read).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException($"the script {path} cannot be read: {e.Message}");
        }
    }

    private void InstallGame(GameHost host)
    {
        try
        {
            _entry.Install(host, _options);
        }
        catch (IOException e)
        {
            // A file of the game's own in the data folder that cannot be used (a planted link, say).
            throw new UnusableFileException($"the data folder {_options.DataDirectory} cannot be used: {e.Message}");
        }
        _startup.Mark("game installed");
        if (!host.Scenes.IsRegistered(TestCardScene.Name))
        {
            TestCardScene.Register(host);
        }
        host.Scenes.Register(BaselineScene, static _ => { });
    }

    private bool OpensByLoadingOnly => _options.BenchState == null && _options.Mode is not (RunMode.BenchBaseline or RunMode.BenchPlayed);

    // On a worker thread while the window opens: nothing else touches the host then.
    private void BuildFirstScene(GameHost host, WindowSettings settings, Rendering.Renderer renderer)
    {
        var layout = Rendering.ScreenLayout.For(settings.Width, settings.Height);
        host.ScreenSize = layout.CanvasPixels;
        _firstScene = OpenFirstScene(host);
        _startup.Mark("first scene built: " + host.Scenes.ActiveSceneName);
        if (_firstScene == ExitCodes.Done)
        {
            renderer.Prepare(host.DrawList, layout);
        }
    }

    private int OpenFirstScene(GameHost host)
    {
        if (_options.Mode == RunMode.BenchBaseline)
        {
            host.Scenes.LoadNow(BaselineScene);
            return ExitCodes.Done;
        }
        if (_options.BenchState is { } state)
        {
            _entry.PrepareBenchState(host, state);
            return ExitCodes.Done;
        }
        if (_options.Mode == RunMode.BenchPlayed)
        {
            // The level is opened by the bot's run.
            return ExitCodes.Done;
        }
        if (_options.Scene is { } scene)
        {
            if (!host.Scenes.IsRegistered(scene))
            {
                _err.WriteLine($"mulbrecook: --scene: no scene named '{scene}' (scenes: {string.Join(", ", host.Scenes.SceneNames.Where(n => n != BaselineScene).Order(StringComparer.Ordinal))})");
                return ExitCodes.BadUsage;
            }
            host.Scenes.LoadNow(scene);
            return ExitCodes.Done;
        }
        if (_options.Play is { } play)
        {
            _entry.OpenLevel(host, play);
            return ExitCodes.Done;
        }
        host.Scenes.LoadNow(_entry.FirstScene);
        return ExitCodes.Done;
    }

    private int Play(IFrameDriver driver)
    {
        var limit = _options.Seconds;
        while (limit == null || driver.Host.Time.UnscaledTime < limit.Value - 1e-6)
        {
            // Scenes change at the end of a frame: the frame drew the scene active before it.
            var drawing = driver.Host.Scenes.ActiveSceneName;
            if (!driver.StepFrame())
            {
                break;
            }
            // A scene's first frame is the first that shows all of it, every picture painted.
            if (driver.LastFrameWhole && _startup.FrameDrawn(drawing))
            {
                driver.Host.Log.Write(FormattableString.Invariant($"start-up: first frame of {drawing} {_startup.Marks[^1].Ms:0} ms after the process started"));
            }
        }
        if (_options.StartupReport)
        {
            _out.WriteLine(_startup.Describe());
        }
        return ExitCodes.Done;
    }

    private void WriteTextureList(string path)
    {
        try
        {
            using var writer = new StreamWriter(path);
            Rendering.ResidentTextures.WriteTo(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _err.WriteLine($"mulbrecook: --texture-list: {path} could not be written: {e.Message}");
        }
    }

    private int Screenshot(IFrameDriver driver)
    {
        var seconds = _options.Seconds ?? 0;
        while (driver.Host.Time.UnscaledTime < seconds - 1e-6)
        {
            if (!driver.StepFrame())
            {
                _err.WriteLine("mulbrecook: the window was closed before the screenshot was taken");
                return ExitCodes.BadUsage;
            }
        }
        if (!driver.TryScreenshot(_options.ScreenshotPath!, out var error))
        {
            _err.WriteLine("mulbrecook: --screenshot: " + error);
            return ExitCodes.BadUsage;
        }
        _out.WriteLine("screenshot: " + Path.GetFullPath(_options.ScreenshotPath!));
        return ExitCodes.Done;
    }

    private int RunScript(IFrameDriver driver, IReadOnlyList<ScriptCommand> script)
    {
        // The game's classes, and of the desktop's own only the test card's state.
        var desktop = typeof(DesktopRun).Assembly;
        var members = new StaticMembers([_entry.GameAssembly, desktop], t => t.Assembly != desktop || t.Namespace == typeof(TestCardState).Namespace);
        var failure = new ScriptRunner(driver, members).Run(script);
        if (failure != null)
        {
            _err.WriteLine(failure.ToString());
            return ExitCodes.ScriptFailed;
        }
        return ExitCodes.Done;
    }

    private int RunBench(IFrameDriver driver, GameWindow? window)
    {
        // --seconds lets the game settle first (a level opened with --play passes through its loading scene).
        var settle = _options.Seconds ?? 0;
        while (driver.Host.Time.UnscaledTime < settle - 1e-6)
        {
            if (!driver.StepFrame())
            {
                break;
            }
        }
        if (window != null && !SettlePainting(window))
        {
            _err.WriteLine("mulbrecook: the window was closed before the bench began");
            return ExitCodes.BadUsage;
        }
        var result = FrameBench.Run(driver, _options.BenchFrames, window == null ? null : () => Marks(window));
        if (result == null)
        {
            _err.WriteLine("mulbrecook: the run ended before the bench was done");
            return ExitCodes.BadUsage;
        }
        var scene = driver.Host.Scenes.ActiveSceneName;
        var what = _options.Mode == RunMode.BenchBaseline ? "an empty scene (baseline)" : _options.BenchState is { } state ? $"{state} ({scene})" : scene;
        var where = window == null ? "headless, nothing drawn" : $"window {driver.Host.ScreenSize.X:0}x{driver.Host.ScreenSize.Y:0} canvas pixels";
        _out.WriteLine($"bench: {result.Frames} frames of {what} ({where})");
        _out.WriteLine(result.Describe());
        if (window != null)
        {
            var s = window.Stats;
            _out.WriteLine("memory: " + MemoryFigures.Now().Describe());
            _out.WriteLine($"draw calls: {s.DrawCalls}, draw items: {s.Items}, textures: {s.Textures} ({s.TextureBytes / 1024} KiB), sprites painted: {s.SpritesPainted}, items in the baked layer: {s.Baked} (baked {s.Bakes} times), items covered: {s.Covered}");
        }
        if (_options.BaselineFrames > 0)
        {
            return RunBareBaseline(window);
        }
        return ExitCodes.Done;
    }

    private static FrameMarks Marks(GameWindow window) =>
        FrameMarks.Read(window.Host.Scenes.ActiveSceneName, window.Pictures, window.FramesDrawn, window.Host.Scenes.LastSwitch);

    // Every frame of a level the bot plays in the window, from its opening to its result: saves,
    // sounds, pop-ups and new pictures all fall inside some frame.
    // Frames of the opening and the main menu before the played bench's level: three seconds.
    private const int OpeningFrames = 180;

    // The longest the opening waits for the start-up's background work.
    private static readonly TimeSpan MostOpening = TimeSpan.FromSeconds(30);

    // True once nothing the start-up began in the background (code compiled ahead, the sounds made)
    // is still running, to take cores or pause the frames measured.
    private bool StartUpWorkDone => !CodeWarmUp.Running && _entry.StartUpWorkDone;

    private int RunBenchPlayed(GameWindow window)
    {
        var capacity = (int)Math.Min(2_000_000, 30000 + ((_options.Seconds ?? 0) * 60));
        var times = new List<double>(capacity);
        var bytes = new List<long>(capacity);
        var closed = false;
        var most = -1L;
        string? mostAllocating = null;
        var memory = new MemoryTimeline();
        var slowestMs = -1.0;
        string? slowest = null;
        var longFrames = new LongFrames();
        // The first frames drawn of each scene the level goes through: where a scene's own work shows.
        const int FirstFramesOfScene = 3;
        var firstFrames = new System.Text.StringBuilder();
        var firstFramesLeft = 0;
        var sceneLeft = default(FrameMarks);
        // Each bake of the scenery costs a frame about twice a plain one's filling, each
        // collection a few milliseconds.
        var bakedOn = new List<string>();
        var collectedOn = new List<string>();
        bool Step()
        {
            var before = Marks(window);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var running = window.StepFrame();
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var b = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var after = Marks(window);
            if (times.Count < times.Capacity)
            {
                times.Add(ms);
                bytes.Add(b);
            }
            longFrames.Note(times.Count, ms, before, after);
            if (after.Pictures.Bakes != before.Pictures.Bakes)
            {
                bakedOn.Add($"{times.Count} in {after.Scene}{(after.FramesDrawn == before.FramesDrawn ? " (not drawn)" : "")}");
            }
            if (after.Collections != before.Collections)
            {
                collectedOn.Add($"{times.Count} in {after.Scene}");
            }
            if (b > most)
            {
                most = b;
                mostAllocating = $"frame {times.Count}: {FrameMarks.Between(before, after)}";
            }
            if (ms > slowestMs)
            {
                slowestMs = ms;
                slowest = $"frame {times.Count}: {FrameMarks.Between(before, after)}";
            }
            if (after.Scene != before.Scene)
            {
                firstFramesLeft = FirstFramesOfScene;
                sceneLeft = before;
            }
            if (firstFramesLeft > 0 && after.FramesDrawn > before.FramesDrawn)
            {
                // The first one drawn is named with what every frame since the switch did: a
                // frame held back for its pictures did part of the work of showing the scene.
                var since = firstFramesLeft == FirstFramesOfScene ? sceneLeft : before;
                firstFramesLeft--;
                firstFrames.Append(FormattableString.Invariant($"  frame {times.Count}: {ms:0.000} ms, {FrameMarks.Between(since, after)}\n"));
            }
            closed |= !running;
            // Outside the measured frame: reading the figures allocates.
            memory.At(window.Host.Time.UnscaledTime);
            return running;
        }
        // The game starts as a player's does, through the opening to the main menu, and the level is
        // opened from there: the window's first frames (the code compiled, the first pictures) are
        // the start-up's and reported apart; every frame from the level's opening on is measured.
        // A player reaches a level seconds after the start, once what the game begins in the
        // background (its code compiled, its sounds made) is done; frames stepped as fast as they
        // draw would reach it within a second, so the opening lasts until that work is done too.
        var opening = new List<double>(OpeningFrames);
        var openingStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        window.Host.Scenes.LoadNow(_entry.FirstScene);
        bool StartUpBusy() => !StartUpWorkDone && System.Diagnostics.Stopwatch.GetElapsedTime(openingStarted) < MostOpening;
        for (var i = 0; (i < OpeningFrames || StartUpBusy()) && !closed; i++)
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            closed = !window.StepFrame();
            opening.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        var openingTook = System.Diagnostics.Stopwatch.GetElapsedTime(openingStarted);
        var atlasesBefore = window.Pictures.TextAtlases;
        var startUpDone = StartUpWorkDone;
        var openedIn = window.Host.Scenes.ActiveSceneName;
        // With --seconds the bot goes on to the next levels until that much game time has passed;
        // the memory is noted every half minute of it.
        var level = _options.BenchPlayedLevel;
        var outcome = _entry.PlayLevelWithBot(window.Host, level, Step);
        while (!closed && _options.Seconds is { } seconds && window.Host.Time.UnscaledTime < seconds)
        {
            level = (level % 60) + 1;
            _entry.PlayLevelWithBot(window.Host, level, Step);
        }
        if (closed || times.Count == 0)
        {
            _err.WriteLine("mulbrecook: the window was closed before the level was played");
            return ExitCodes.BadUsage;
        }
        _out.Write(memory.Describe());
        var result = FrameBench.Summarise([.. times], [.. bytes]) with { MostAllocating = mostAllocating, Slowest = slowest };
        _out.WriteLine(FormattableString.Invariant($"before the level: {opening.Count} frames from the window's opening to {openedIn}, not measured below; longest {opening.Max():0.000} ms (frame {opening.IndexOf(opening.Max()) + 1}); {openingTook.TotalSeconds:0.0} s, the start-up's background work {(startUpDone ? "done" : "still running")} by then"));
        _out.WriteLine($"bench-played: {result.Frames} frames ({window.Host.ScreenSize.X:0}x{window.Host.ScreenSize.Y:0} canvas pixels), from the level's opening from {openedIn} to its result: {outcome}");
        _out.WriteLine(result.Describe());
        _out.Write(longFrames.Describe(times, result.MedianMs));
        _out.WriteLine($"text atlases made textures in the level's frames: {window.Pictures.TextAtlases - atlasesBefore}");
        _out.WriteLine($"the still layer baked on frames: {(bakedOn.Count == 0 ? "none" : string.Join(", ", bakedOn))}");
        _out.WriteLine($"garbage collected on frames: {(collectedOn.Count == 0 ? "none" : string.Join(", ", collectedOn))}");
        _out.Write($"first {FirstFramesOfScene} frames drawn of each scene:\n{firstFrames}");
        _out.WriteLine("memory at the end: " + MemoryFigures.Now().Describe());
        _out.WriteLine(FormattableString.Invariant($"longest frame {result.MaxMs / result.MedianMs:0.00} x the median"));
        return ExitCodes.Done;
    }

    // Sprites are painted on first use within a time budget per frame: the bench starts after a
    // fixed number of frames, so that with the game stepped 1/60 s a frame every run measures the
    // same frames, once a whole second of frames has painted nothing new (which on a loaded
    // machine may take longer).
    private static bool SettlePainting(GameWindow window)
    {
        const int SettleFrames = 240;
        const int QuietFrames = 60;
        const int MostFrames = 1200;
        var quiet = 0;
        var painted = window.Stats.SpritesPainted;
        for (var i = 0; i < MostFrames && (i < SettleFrames || quiet < QuietFrames); i++)
        {
            if (!window.StepFrame())
            {
                return false;
            }
            quiet = window.Stats.SpritesPainted == painted ? quiet + 1 : 0;
            painted = window.Stats.SpritesPainted;
        }
        return true;
    }

    private int RunBareBaseline(GameWindow? window)
    {
        if (window == null)
        {
            _err.WriteLine("mulbrecook: the bare baseline draws, so it needs a window (this run is --headless)");
            return ExitCodes.BadUsage;
        }
        var census = window.CaptureCensus();
        using var bare = new BareBaseline(census);
        if (InterleavedComparison.Run(window, bare, _options.BaselineFrames) is not var (mine, theirs))
        {
            _err.WriteLine("mulbrecook: the window was closed before the baseline was done");
            return ExitCodes.BadUsage;
        }
        _out.WriteLine($"baseline: {theirs.Frames} frames of the same frame drawn with bare Raylib calls: {census.Describe()}, {bare.TextureChanges} texture changes");
        _out.WriteLine(theirs.Describe());
        _out.WriteLine(FormattableString.Invariant($"engine, in blocks of {InterleavedComparison.BlockFrames} frames between the baseline's: median {mine.MedianMs:0.000} ms, 99th percentile {mine.P99Ms:0.000} ms, most allocated {mine.MaxBytes} B"));
        _out.WriteLine(FormattableString.Invariant($"engine cost: median {mine.MedianMs / theirs.MedianMs:0.00} x the bare baseline, 99th percentile {mine.P99Ms / theirs.P99Ms:0.00} x"));
        return ExitCodes.Done;
    }
}
