using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Platform;

namespace Mulbrecook.Gameplay.Bot;

/// <summary>
/// A headless game for the bot: a fresh host with the game installed over an empty save (or a
/// given one), its class-wide state reset, stepping 1/60 s frames as fast as the machine allows.
/// Collects the error lines the game logs.
/// </summary>
public sealed class BotSession : IDisposable
{
    private readonly List<string> _errors = [];

    /// <summary>
    /// Creates the host and installs the game (no adverts load), over saved progress and a record when
    /// given; <paramref name="saveInBackground"/> writes saves as the desktop does.
    /// </summary>
    public BotSession(int seed = 1, IPreferenceBackend? preferences = null, IPreferenceBackend? records = null, bool saveInBackground = false)
    {
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
        Headless = new HeadlessHost(seed: seed, preferences: preferences, saveInBackground: saveInBackground);
        Headless.Log.LineWritten += line =>
        {
            if (line.StartsWith("ERROR ", StringComparison.Ordinal))
            {
                lock (_errors)
                {
                    _errors.Add(line);
                }
            }
        };
        MulbrecookGame.Install(Host, new GameServices { Ads = AdAvailability.None, RecordsBackend = records ?? new MemoryPreferenceBackend() });
    }

    /// <summary>The headless host.</summary>
    public HeadlessHost Headless { get; }

    /// <summary>The game host.</summary>
    public GameHost Host => Headless.Host;

    /// <summary>Seconds of game time since the session began.</summary>
    public double Now => Host.Time.Time;

    /// <summary>Error lines logged so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    /// <summary>Opens a level directly, as the chooser would ("campaign", "time-attack", "championship").</summary>
    public void Open(string mode, int world = 1, int level = 1) => MulbrecookGame.OpenLevel(Host, mode, world, level);

    /// <summary>Steps one frame.</summary>
    public void Step() => Headless.Step();

    /// <inheritdoc/>
    public void Dispose()
    {
        Headless.Dispose();
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
    }
}
