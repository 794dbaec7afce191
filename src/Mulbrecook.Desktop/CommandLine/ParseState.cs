/*
 * Collects what the flags asked for, then judges the whole line at once. CommandLineParser fills
 * the properties and calls SetMode while it reads; Finish must come last, because it settles the
 * bench mode, refuses combinations that do not fit and copies the rest into DesktopOptions.
 * Nullable properties stay null when their flag is absent, which is how Finish tells a missing
 * flag from a given zero.
 */
namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The flags read so far; <see cref="Finish"/> checks how they combine.</summary>
internal sealed class ParseState
{
    /// <summary>
    /// The flag that chose the mode, or null while the run is still the default Play. Kept to name
    /// the flag in refusals.
    /// </summary>
    private string? _modeFlag;

    public RunMode Mode { get; private set; } = RunMode.Play;

    /// <summary>
    /// Null when --data-dir was not given; only then do the throwaway or default folders come into
    /// play.
    /// </summary>
    public string? DataDirectory { get; set; }

    public int Width { get; set; } = DesktopOptions.DefaultWidth;

    public int Height { get; set; } = DesktopOptions.DefaultHeight;

    public bool SizeGiven { get; set; }

    public bool Fullscreen { get; set; }

    public bool Mute { get; set; }

    public int? Seed { get; set; }

    public DateTime? Now { get; set; }

    public bool Headless { get; set; }

    public string? ScriptPath { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Null rather than 0 when absent, since "--seconds 0" is a valid request.
    /// </summary>
    public float? Seconds { get; set; }

    public PlayRequest? Play { get; set; }

    public string? Scene { get; set; }

    public AdsMode Ads { get; set; } = AdsMode.Ok;

    public string? ContactSheetDirectory { get; set; }

    /// <summary>
    /// Set by --bench, or copied from BaselineFrames when the baseline runs alone.
    /// </summary>
    public int BenchFrames { get; set; }

    /// <summary>Frames of the bare baseline asked for with <c>--bench-baseline</c>, 0 when not given.</summary>
    public int BaselineFrames { get; set; }

    public string? BenchState { get; set; }

    public bool StartupReport { get; set; }

    public string? SoundLogPath { get; set; }

    public string? TextureListPath { get; set; }

    public int BenchPlayedLevel { get; set; }

    public int? FrameCap { get; set; }

    public bool RenderCap { get; set; }

    public bool DrawEverything { get; set; }

    public bool Verbose { get; set; }

    /// <summary>Chooses what the run does; two different choices refuse the line.</summary>
    public void SetMode(RunMode mode, string flag)
    {
        // Flags are compared, so repeating one is fine: "--bench 100 --bench 200" passes, and the
        // later count stands.
        if (_modeFlag != null && _modeFlag != flag)
        {
            throw new CommandLineException($"{_modeFlag} and {flag} cannot be used together");
        }
        _modeFlag = flag;
        Mode = mode;
    }

    // --bench-baseline alone measures an empty scene; after or before --bench it adds the bare
    // redrawing of the benched frame to the same run.
    private void ChooseBenchMode()
    {
        // Zero means --bench-baseline was absent, as FrameCount accepts only 1 or more.
        if (BaselineFrames == 0 || Mode == RunMode.Bench)
        {
            return;
        }
        // Going through SetMode refuses a baseline next to another mode, such as --script.
        SetMode(RunMode.BenchBaseline, "--bench-baseline");
        // "--bench-baseline 300" alone ends with BenchFrames 300 and BaselineFrames 0 in the
        // options; with "--bench 500" they are 500 and 300.
        BenchFrames = BaselineFrames;
    }

    /// <summary>
    /// Used when no --seed is given, for a bench state or a played bench; a plain --bench keeps a
    /// null seed.
    /// </summary>
    private const int BenchSeed = 1;

    /// <summary>The options; <paramref name="defaultDataDirectory"/> is null (and <paramref name="noDefault"/> says why) when there is no default folder.</summary>
    public DesktopOptions Finish(string? defaultDataDirectory, string? noDefault)
    {
        // Must run before the checks, which all rely on the final Mode.
        ChooseBenchMode();
        if (Mode == RunMode.Screenshot && Seconds == null)
        {
            throw new CommandLineException("--screenshot needs --seconds S: how much game time to run before the picture is taken");
        }
        if (Mode == RunMode.Screenshot && Headless)
        {
            throw new CommandLineException("--screenshot needs a window; leave out --headless");
        }
        // Any mode outside this list was set through SetMode, so _modeFlag is not null in the
        // message.
        if (Seconds != null && Mode is not (RunMode.Play or RunMode.Screenshot or RunMode.Bench or RunMode.BenchPlayed))
        {
            throw new CommandLineException($"--seconds cannot be used with {_modeFlag}");
        }
        if (Mode == RunMode.BenchPlayed && Headless)
        {
            throw new CommandLineException("--bench-played needs a window; leave out --headless");
        }
        // Comes before the general bench-state check, which would otherwise answer with advice
        // that does not fit this mode.
        if (Mode == RunMode.BenchPlayed && (Play != null || Scene != null || BenchState != null))
        {
            throw new CommandLineException("--bench-played opens its own level; it takes no --play, --scene or --bench-state");
        }
        if (Play != null && Scene != null)
        {
            throw new CommandLineException("--play and --scene cannot be used together");
        }
        // With --bench as well, the mode is Bench, so a scene or level is allowed there.
        if (Mode == RunMode.BenchBaseline && (Play != null || Scene != null))
        {
            throw new CommandLineException("--bench-baseline measures an empty scene; it takes no --play or --scene");
        }
        if (BenchState != null && Mode is not (RunMode.Bench or RunMode.Screenshot))
        {
            throw new CommandLineException("--bench-state needs --bench N (the number of frames to measure) or --screenshot");
        }
        if (BenchState != null && (Play != null || Scene != null))
        {
            // Having both --play and --scene was refused above, so just one is set and the message
            // names the right one.
            throw new CommandLineException($"--bench-state and {(Play != null ? "--play" : "--scene")} cannot be used together");
        }
        // A bench state (and a played bench) plays on its own save: unless told where, in a throwaway folder the run makes.
        var throwaway = DataDirectory == null && (BenchState != null || Mode == RunMode.BenchPlayed);
        // A missing default matters only if the folder was neither given nor throwaway. Passing
        // this check is what makes the non-null assertion below hold.
        if (DataDirectory == null && !throwaway && defaultDataDirectory == null)
        {
            throw new CommandLineException(noDefault ?? "there is no default data folder; give one with --data-dir DIR");
        }
        // A relative folder is resolved against the current directory here, so later changes of
        // directory cannot move the saves. A throwaway run gets an empty path instead.
        return new DesktopOptions
        {
            Mode = Mode,
            DataDirectory = throwaway ? string.Empty : Path.GetFullPath(DataDirectory ?? defaultDataDirectory!),
            DataDirectoryIsThrowaway = throwaway,
            Width = Width,
            Height = Height,
            SizeGiven = SizeGiven,
            Fullscreen = Fullscreen,
            Mute = Mute,
            // A bench plays the same game every run unless told otherwise.
            Seed = Seed ?? (BenchState != null || Mode == RunMode.BenchPlayed ? BenchSeed : null),
            Now = Now,
            Headless = Headless,
            ScriptPath = ScriptPath,
            ScreenshotPath = ScreenshotPath,
            Seconds = Seconds,
            Play = Play,
            Scene = Scene,
            Ads = Ads,
            ContactSheetDirectory = ContactSheetDirectory,
            BenchFrames = BenchFrames,
            BaselineFrames = Mode == RunMode.Bench ? BaselineFrames : 0,
            BenchState = BenchState,
            StartupReport = StartupReport,
            SoundLogPath = SoundLogPath,
            TextureListPath = TextureListPath,
            BenchPlayedLevel = BenchPlayedLevel,
            FrameCap = FrameCap,
            RenderCap = RenderCap,
            DrawEverything = DrawEverything,
            Verbose = Verbose,
        };
    }
}
