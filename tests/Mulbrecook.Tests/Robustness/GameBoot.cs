using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Platform;
using Mulbrecook.Soak;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The game started as a player starts it, over a data folder: class-wide state fresh, a headless
/// host with the folder's preference file, the game installed, the first scene loaded and frames
/// stepped until the main menu is up (or the time runs out). Nothing it does may throw.
/// </summary>
internal sealed class GameBoot : IDisposable
{
    public const string PlayButton = "MainMenu/AnimationHolder/ButtonPlay";

    public GameBoot(string dataDirectory, Action<GameHost>? beforeStart = null, float seconds = 10, DateTime? now = null, bool recordFile = false)
    {
        MulbrecookGame.ResetClassState();
        Backend = new FilePreferenceBackend(dataDirectory);
        Headless = new HeadlessHost(now: now, preferences: Backend);
        var services = new GameServices { Links = new SoakLinkOpener() };
        if (recordFile)
        {
            services = new GameServices { Links = new SoakLinkOpener(), RecordsBackend = new FilePreferenceBackend(dataDirectory, global::Mulbrecook.Records.RecordBook.FileName) };
        }
        MulbrecookGame.Install(Host, services);
        beforeStart?.Invoke(Host);
        Host.Scenes.LoadNow(MulbrecookGame.FirstScene);
        ReachedMainScene = Headless.RunUntil(() => Host.Scenes.ActiveSceneName == "MainScene", seconds);
    }

    public FilePreferenceBackend Backend { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public bool ReachedMainScene { get; }

    /// <summary>Lines the preference file's reading wrote (they come first, before the game runs).</summary>
    public IReadOnlyList<string> PreferenceLines => [.. Host.Log.Lines.Where(l => l.Contains("preferences", StringComparison.Ordinal))];

    /// <summary>Error lines of the game's own code (the preference file's recovery line is not one).</summary>
    public IReadOnlyList<string> GameErrors => [.. Host.Log.Lines.Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal) && !l.Contains("preferences file", StringComparison.Ordinal))];

    /// <summary>Opens the world chooser from the main menu, as the play button does, and lets it settle.</summary>
    public bool OpenWorldChooser()
    {
        if (!Headless.RunUntil(() => Host.Find(PlayButton)?.GetComponent<Button>()?.CanBeClicked == true, 5))
        {
            return false;
        }
        Headless.Tap(PlayButton);
        Headless.Run(3f);
        return true;
    }

    /// <summary>Quits as a closed window does (quit notices, a last save).</summary>
    public void Quit() => Host.Quit();

    public void Dispose()
    {
        Headless.Dispose();
        MulbrecookGame.ResetClassState();
    }
}
