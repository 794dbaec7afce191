namespace Mulbrecook.Platform;

/// <summary>What the game reaches outside itself: the link opener, analytics, the review flow and how adverts behave.</summary>
public sealed class GameServices
{
    /// <summary>The services of the running game.</summary>
    public static GameServices Current { get; set; } = new();

    /// <summary>Where saves, the log and analytics live ("" for none).</summary>
    public string DataDirectory { get; init; } = string.Empty;

    /// <summary>Opens links.</summary>
    public ILinkOpener Links { get; init; } = new DesktopLinkOpener();

    /// <summary>Receives analytics reports.</summary>
    public IAnalytics Analytics { get; init; } = new NullAnalytics();

    /// <summary>The review flow.</summary>
    public IReviewService Review { get; init; } = new DesktopReviewService();

    /// <summary>Where the player's record is kept (its own file on the desktop).</summary>
    public Engine.Storage.IPreferenceBackend RecordsBackend { get; init; } = new Engine.Storage.MemoryPreferenceBackend();

    /// <summary>Where the player's options are kept (their own file on the desktop).</summary>
    public Engine.Storage.IPreferenceBackend OptionsBackend { get; init; } = new Engine.Storage.MemoryPreferenceBackend();

    /// <summary>The window's settings (the display page of the settings).</summary>
    public IDisplayControl Display { get; set; } = new MemoryDisplayControl();

    /// <summary>
    /// True when the sound manager takes each clip as it is made rather than waiting for them all, so
    /// the first screens never wait for the music loops (a window's run); headless runs wait, so every
    /// sound starts on the same frame every time.
    /// </summary>
    public bool SoundArrivesLate { get; init; }

    /// <summary>How rewarded videos behave.</summary>
    public AdAvailability Ads { get; set; } = AdAvailability.Ok;

    /// <summary>Services for the desktop with a data folder, opening links with <paramref name="links"/> (xdg-open by default).</summary>
    public static GameServices ForDesktop(string dataDirectory, AdAvailability ads, ILinkOpener? links = null, bool soundArrivesLate = false) => new()
    {
        SoundArrivesLate = soundArrivesLate,
        DataDirectory = dataDirectory,
        Links = links ?? new DesktopLinkOpener(),
        Analytics = new FileAnalytics(System.IO.Path.Combine(dataDirectory, "analytics.log")),
        Review = new DesktopReviewService(),
        RecordsBackend = new Engine.Storage.FilePreferenceBackend(dataDirectory, Records.RecordBook.FileName),
        OptionsBackend = new Engine.Storage.FilePreferenceBackend(dataDirectory, Options.AssistOptions.FileName),
        Ads = ads,
    };

    private sealed class NullAnalytics : IAnalytics
    {
        public void Report(string method, string argument)
        {
        }
    }
}
