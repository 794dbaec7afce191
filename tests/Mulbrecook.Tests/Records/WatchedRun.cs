using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Records;

/// <summary>What one level did, as seen from outside the record: sounds, log lines, labels and the wallet.</summary>
internal sealed record LevelSeen(int Mode, int World, int Level, bool Won, bool Lost, int Score, int Payments, int TipsPaid, int TipsLaid, int TipsLeft, int WrongTaps, int Angry, int CoinsGained, int TipCoins, float SecondsLeftAtGoal, int Frames, string? FinalText, int Place);

/// <summary>
/// A headless game played by the bot one frame at a time, watched from outside: each frame it
/// notes what a player could see happen (sounds that played, log lines, labels, the wallet), so a
/// test can compare the record with the run.
/// </summary>
internal sealed class WatchedRun : IDisposable
{
    public WatchedRun(int seed, IPreferenceBackend? preferences = null, IPreferenceBackend? records = null)
    {
        Session = new BotSession(seed, preferences ?? new MemoryPreferenceBackend(), records);
        Session.Headless.Log.LineWritten += line =>
        {
            if (line.StartsWith("POZIVA SE AddPointsToScore ", StringComparison.Ordinal))
            {
                _payments++;
            }
            else if (line.StartsWith("tipAmount ", StringComparison.Ordinal))
            {
                _tipsLaid++;
            }
        };
    }

    private int _payments;
    private int _tipsLaid;

    public BotSession Session { get; }

    public GameHost Host => Session.Host;

    public List<LevelSeen> Levels { get; } = [];

    /// <summary>The result menus on which a "New best!" stamp showed.</summary>
    public HashSet<string> StampsSeen { get; } = [];

    /// <summary>The names the achievement toasts showed, in order.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>Steps a frame and notes a toast that has just come up.</summary>
    public void Step()
    {
        Session.Step();
        NoteToast();
    }

    /// <summary>Lets game time pass, noting toasts.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)(seconds / HeadlessHost.FrameTime); i++)
        {
            Step();
        }
    }

    private string? _toastShowing;

    private void NoteToast()
    {
        var name = Host.Find("AchievementToasts/Card/Name")?.GetComponent<Engine.Ui.Label>()?.Text;
        if (name != null && name != _toastShowing)
        {
            Toasts.Add(name);
        }
        _toastShowing = name;
    }

    /// <summary>
    /// Opens a level and lets the bot play it to its result, then waits for the counter to settle.
    /// <paramref name="during"/> runs once, on the first frame the level is live.
    /// </summary>
    public LevelSeen Play(string mode, int world, int level, BotProfile profile, Action<WatchedRun>? during = null)
    {
        var modeNumber = mode switch { "championship" => 0, "time-attack" => 2, _ => 1 };
        Session.Open(mode, world, level);
        var frames = 0;
        var bot = new PlayingBot(Session, profile);
        var (payments, tipsLaid) = (_payments, _tipsLaid);
        var tipsPaid = Plays("TipsCollect");
        var wrong = Plays("WrongIngredient");
        var angry = Plays("CustomerMadDeparting");
        var coins = GlobalVariables.coins;
        var goalAt = -1f;
        var didDuring = false;
        LevelRun run;
        var end = Session.Now + 300;
        do
        {
            run = bot.PlayToResult(modeNumber, world, level, HeadlessHost.FrameTime / 2);
            NoteToast();
            if (Host.Scenes.ActiveSceneName == "GamePlay")
            {
                frames++;
                if (modeNumber == 1 && goalAt < 0 && LevelGenerator.score >= Goal(level) && LevelGenerator.gameActive)
                {
                    goalAt = Host.Find("LevelTimer")!.RequireComponent<LevelTimer>().counterTime;
                }
                if (!didDuring && LevelGenerator.gameActive && during != null)
                {
                    didDuring = true;
                    during(this);
                }
            }
        }
        while (!run.Finished && Session.Now < end);
        Assert.True(run.Finished, $"{mode} {world} {level} did not reach its result");
        var score = LevelGenerator.score;
        var won = Host.Find("WinMenu") != null;
        var lost = Host.Find("LoseMenu") != null;
        var final = Host.Find("TimeAttackFinalText")?.GetComponent<Engine.Ui.Label>()?.Text;
        var place = -1;
        if (modeNumber == 0)
        {
            for (var p = 0; p < 3; p++)
            {
                if (Host.Find("Name" + (p + 1))?.GetComponent<Engine.Ui.Label>()?.Text == "YOU")
                {
                    place = p;
                }
            }
        }
        // Collect animations still under way pay when they end; then the player goes home, as
        // the result's home button does.
        for (var i = 0; i < 120; i++)
        {
            Step();
            frames++;
        }
        foreach (var (menu, stamp) in (ReadOnlySpan<(string, string)>)[("WinMenu", "NewBestHolder"), ("LoseMenu", "NewBestHolder"), ("TimeAttackEndMenu", "TimeAttackNewBest")])
        {
            if (Host.Find(menu + "/AnimationHolder")?.FindDescendant(stamp) is { ActiveSelf: true })
            {
                StampsSeen.Add(menu);
            }
        }
        var tipsLeft = LevelGenerator.numberOfTips;
        var tipCoins = 2 * LevelGenerator.tipsEarningsFinal;
        var gained = GlobalVariables.coins - coins;
        Host.Find("LevelGenerator")!.RequireComponent<LevelGenerator>().StartLoadingSceneFromGameplay("home");
        for (var i = 0; i < 600 && Host.Scenes.ActiveSceneName == "GamePlay"; i++)
        {
            Step();
            frames++;
        }
        Assert.Equal("MainScene", Host.Scenes.ActiveSceneName);
        var seen = new LevelSeen(modeNumber, world, level, won, lost, score, _payments - payments, Plays("TipsCollect") - tipsPaid, _tipsLaid - tipsLaid,
            tipsLeft, Plays("WrongIngredient") - wrong, Plays("CustomerMadDeparting") - angry, gained, tipCoins, goalAt, frames, final, place);
        Levels.Add(seen);
        return seen;
    }

    /// <summary>Times a sound has played so far.</summary>
    public int Plays(string sound) =>
        Session.Headless.Audio.Voices.Where(v => v.Clip.Name.StartsWith(sound, StringComparison.Ordinal)).Sum(v => v.PlayCount);

    public static int Goal(int level) => LevelsParser.ListOfLevels.Count >= level ? LevelsParser.ListOfLevels[level - 1].levelGoal : 0;

    public void Dispose() => Session.Dispose();
}
