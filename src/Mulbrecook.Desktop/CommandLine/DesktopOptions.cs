namespace Mulbrecook.Desktop.CommandLine;

/// <summary>Everything the command line asked for, with the defaults filled in.</summary>
public sealed record DesktopOptions
{
    /// <summary>The default window width in pixels.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The default window height in pixels.</summary>
    public const int DefaultHeight = 720;

    /// <summary>What this run does.</summary>
    public RunMode Mode { get; init; } = RunMode.Play;

    /// <summary>Where saves and the log live (empty for a throwaway folder the run makes itself).</summary>
    public string DataDirectory { get; init; } = string.Empty;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when <c>--size</c> was given (it then wins over the remembered window size).</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Start in full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>No sound device.</summary>
    public bool Mute { get; init; }

    /// <summary>A fixed random seed, or null for one from the time.</summary>
    public int? Seed { get; init; }

    /// <summary>The local clock's starting moment, or null for the real time.</summary>
    public DateTime? Now { get; init; }

    /// <summary>No window and no sound device; fixed 1/60 s steps as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>The automation script to run.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Where the screenshot goes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of game time to run before the screenshot (or before quitting).</summary>
    public float? Seconds { get; init; }

    /// <summary>A level to open at once.</summary>
    public PlayRequest? Play { get; init; }

    /// <summary>A registered scene to open at once (the desktop's test card, or any scene of the game).</summary>
    public string? Scene { get; init; }

    /// <summary>How rewarded videos behave.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Ok;

    /// <summary>Where the contact sheets go.</summary>
    public string? ContactSheetDirectory { get; init; }

    /// <summary>Frames to measure for <c>--bench</c> and <c>--bench-baseline</c>.</summary>
    public int BenchFrames { get; init; }

    /// <summary>Frames of the bare-library redrawing measured after a <c>--bench</c> in the same run; 0 for none.</summary>
    public int BaselineFrames { get; init; }

    /// <summary>The game state a bench prepares and measures (<c>--bench-state</c>), or null for the scene opened as usual.</summary>
    public string? BenchState { get; init; }

    /// <summary>True when the data folder was made up for this run alone (a bench state's) and goes with it.</summary>
    public bool DataDirectoryIsThrowaway { get; init; }

    /// <summary>Print the start-up marks: process start to the first frame of the first scenes.</summary>
    public bool StartupReport { get; init; }

    /// <summary>Where to write, when the run ends, one line for every sound the device started or stopped (output frame, sound, pitch, volume).</summary>
    public string? SoundLogPath { get; init; }

    /// <summary>Where to write, when the run ends, one line for every texture the window holds (for the memory bench); null for none.</summary>
    public string? TextureListPath { get; init; }

    /// <summary>The campaign level of world 1 that <c>--bench-played</c> has the bot play.</summary>
    public int BenchPlayedLevel { get; init; }

    /// <summary>Frames drawn a second at most (<c>--fps</c>), or null for the display settings' choice.</summary>
    public int? FrameCap { get; init; }

    /// <summary>Draw the scene at most 1920 × 1080 and scale it to the window (<c>--render-cap</c>), whatever the display settings say.</summary>
    public bool RenderCap { get; init; }

    /// <summary>Draw every item every frame, whole (<c>--draw-all</c>), to compare pictures with.</summary>
    public bool DrawEverything { get; init; }

    /// <summary>Echo the debug log to the console.</summary>
    public bool Verbose { get; init; }
}
