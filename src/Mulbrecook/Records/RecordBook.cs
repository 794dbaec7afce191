using System.Globalization;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Records;

/// <summary>
/// What the player has done, in numbers: per campaign level, the time attack, the championship,
/// lifetime counts and the achievements earned. It lives in a file of its own in the data folder
/// ("records.json", written like the saved progress: a temporary file, synced, renamed over the
/// old one with the previous kept as a backup) and is saved after every change, so a figure that
/// changed survives a kill. The stars of the levels stay in the saved progress and are only read.
/// A figure that cannot be read is reset and said once in the log; the saved progress is never
/// touched by the record.
/// </summary>
public sealed partial class RecordBook
{
    /// <summary>The record's file name in the data folder.</summary>
    public const string FileName = "records.json";

    private readonly PreferenceStore _store;
    private readonly Func<DateTime> _now;

    /// <summary>Opens a record over a store, repairing what cannot be read.</summary>
    public RecordBook(PreferenceStore store, Func<DateTime> now, Action<string> log)
    {
        _store = store;
        _now = now;
        Repair(log);
    }

    /// <summary>The record of the running game (null before the game is installed).</summary>
    public static RecordBook? Current { get; private set; }

    /// <summary>Raised when an achievement is earned, with the achievement.</summary>
    public static event Action<Achievement>? Earned;

    /// <summary>The store the record is kept in.</summary>
    public PreferenceStore Store => _store;

    /// <summary>Opens the running game's record over a backend (its own file on the desktop).</summary>
    public static RecordBook Install(GameHost host, IPreferenceBackend backend)
    {
        // The record is written behind the frames like the progress (every served order changes it).
        Current = new RecordBook(host.OpenStore(backend), () => host.Clock.Now, host.Log.Write);
        return Current;
    }

    /// <summary>Forgets the running game's record and the listeners of new achievements.</summary>
    public static void ResetClassState()
    {
        Current = null;
        Earned = null;
    }

    /// <summary>A count or best (0 when never set).</summary>
    public int Int(string key) => _store.GetInt(key);

    /// <summary>Seconds (0 when never set).</summary>
    public float Seconds(string key) => _store.GetFloat(key);

    /// <summary>A lifetime count by name ("ordersServed", ...).</summary>
    public int Lifetime(string name) => Int(RecordKeys.LifetimeCount(name));

    /// <summary>A figure of a campaign level (world 1 to 3).</summary>
    public float LevelFigure(int world, int level, string figure)
    {
        var key = RecordKeys.Level(world, level, figure);
        return figure == "fastestWin" ? Seconds(key) : Int(key);
    }

    /// <summary>The highest value of a level figure over every level.</summary>
    public float MostOverLevels(string figure)
    {
        // Only levels played have figures: the kept keys are fewer than the 180 levels.
        var most = 0f;
        foreach (var (key, value) in _store.Values)
        {
            if (key.StartsWith("level.", StringComparison.Ordinal) && key.EndsWith(figure, StringComparison.Ordinal) && key[^(figure.Length + 1)] == '.')
            {
                most = Math.Max(most, value.Kind == PreferenceKind.Float ? value.FloatValue : value.IntValue);
            }
        }
        return most;
    }

    /// <summary>Championships finished in any place.</summary>
    public int ChampionshipsFinished() => Int(RecordKeys.Places[0]) + Int(RecordKeys.Places[1]) + Int(RecordKeys.Places[2]);

    /// <summary>How many kinds of power-up have been used at least once.</summary>
    public int PowerUpKindsUsed() => RecordKeys.PowerUps.Count(p => Int(RecordKeys.PowerUpUsed(p)) > 0);

    /// <summary>Coins spent on power-ups, all kinds together.</summary>
    public int CoinsSpent() => RecordKeys.PowerUps.Sum(p => Int(RecordKeys.CoinsSpent(p)));

    /// <summary>Coins earned, every source together.</summary>
    public int CoinsEarned() => RecordKeys.CoinSources.Sum(s => Int(RecordKeys.CoinsEarned(s)));

    /// <summary>Seconds played, every mode together.</summary>
    public float SecondsPlayed() => RecordKeys.Modes.Sum(m => Seconds(RecordKeys.TimePlayed(m)));

    /// <summary>The day an achievement was earned, or null while it is locked.</summary>
    public DateTime? EarnedOn(string id)
    {
        var text = _store.GetString(RecordKeys.Achievement(id), string.Empty);
        return DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
    }

    /// <summary>Earns every achievement whose target is reached and that was not yet earned; saves and tells the listeners.</summary>
    public void CheckAchievements(StarsView stars)
    {
        List<Achievement>? earned = null;
        foreach (var a in Achievements.All)
        {
            if (EarnedOn(a.Id) == null && a.ProgressOf(this, stars) >= a.Target)
            {
                _store.SetString(RecordKeys.Achievement(a.Id), _now().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                (earned ??= []).Add(a);
            }
        }
        if (earned == null)
        {
            return;
        }
        _store.Flush();
        foreach (var a in earned)
        {
            Earned?.Invoke(a);
        }
    }

    private void Add(string key, int amount)
    {
        if (amount > 0)
        {
            _store.SetInt(key, (int)Math.Min(int.MaxValue, (long)Int(key) + amount));
        }
    }

    private bool Raise(string key, int value)
    {
        if (value <= Int(key))
        {
            return false;
        }
        _store.SetInt(key, value);
        return true;
    }

    private void AddSeconds(string key, float seconds)
    {
        if (seconds > 0 && float.IsFinite(seconds))
        {
            _store.SetFloat(key, Seconds(key) + seconds);
        }
    }

    // Saves the change and looks for achievements it earned.
    private void Changed()
    {
        _store.Flush();
        CheckAchievements(StarsView.Live());
    }

    private void Repair(Action<string> log)
    {
        var bad = new List<string>();
        foreach (var (key, value) in _store.Values.ToArray())
        {
            var kind = RecordKeys.KindOf(key);
            var sound = kind == value.Kind && kind switch
            {
                PreferenceKind.Int => value.IntValue >= 0,
                PreferenceKind.Float => float.IsFinite(value.FloatValue) && value.FloatValue >= 0,
                _ => DateTime.TryParseExact(value.TextValue, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            };
            if (!sound)
            {
                bad.Add(key);
                _store.DeleteKey(key);
            }
        }
        if (bad.Count == 0)
        {
            return;
        }
        _store.Flush();
        log($"ERROR records: {bad.Count} figure(s) could not be read and were reset ({string.Join(", ", bad.Take(5))}{(bad.Count > 5 ? ", ..." : string.Empty)}); the saved progress is untouched");
    }
}
