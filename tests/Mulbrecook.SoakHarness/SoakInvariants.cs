using System.Reflection;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.State;

namespace Mulbrecook.Soak;

/// <summary>
/// What must hold after every frame of wild play: no error in the log, tips and coins in range,
/// the wallet in memory equal to the saved one after every save, a well-formed stars record, at
/// most one countdown of each clock, and a bounded scene. A broken invariant is reported once and
/// then only again after it held in between, so one fault does not flood the report.
/// </summary>
internal sealed class SoakInvariants
{
    /// <summary>The name of the customer clock's countdown routine.</summary>
    public const string CustomerCountdown = "CountDown";

    /// <summary>The name of the level clock's countdown routine.</summary>
    public const string LevelCountdown = "TimerDecrease";

    /// <summary>More live objects than this means something keeps piling up (a busy scene has a few hundred).</summary>
    public const int MaxLiveObjects = 2000;

    private const int MaxTips = 4;

    private readonly bool[] _broken = new bool[(int)Invariant.Count];
    private GameHost _host;
    private MemoryPreferenceBackend _saves;
    private int _errorsSeen;
    private int _flushesSeen;
    private string? _savedRecordSeen;
    private string? _liveRecordSeen;
    private string? _bestRecord;
    private Scene? _scene;
    private CustomerTimer? _customerClock;
    private LevelTimer? _levelClock;
    private int _lookupIn;

    public SoakInvariants(GameHost host, MemoryPreferenceBackend saves)
    {
        _host = host;
        _saves = saves;
        Rebase(host, saves);
    }

    private enum Invariant
    {
        TipsInRange,
        CoinsNotNegative,
        WalletSaved,
        SavedRecord,
        ProgressKept,
        RewardDay,
        Cooldown,
        LiveRecord,
        OneCustomerCountdown,
        OneLevelCountdown,
        BoundedScene,
        Count,
    }

    /// <summary>The most live objects seen in one frame.</summary>
    public int MostLiveObjects { get; private set; }

    /// <summary>Names of clock routines this game does not have; a renamed routine would make its check pass for nothing.</summary>
    public static string? MissingRoutines()
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (typeof(CustomerTimer).GetMethod(CustomerCountdown, any) == null)
        {
            return $"{nameof(CustomerTimer)} has no routine {CustomerCountdown}";
        }
        return typeof(LevelTimer).GetMethod(LevelCountdown, any) == null ? $"{nameof(LevelTimer)} has no routine {LevelCountdown}" : null;
    }

    /// <summary>Starts watching a (new) host from its present state.</summary>
    public void Rebase(GameHost host, MemoryPreferenceBackend saves)
    {
        _host = host;
        _saves = saves;
        _errorsSeen = host.Log.ErrorCount;
        _flushesSeen = -1;
        _savedRecordSeen = null;
        _liveRecordSeen = null;
        _scene = null;
        Array.Clear(_broken);
    }

    /// <summary>Checks every invariant; null when all hold, otherwise what broke (first broken one).</summary>
    public string? Check()
    {
        string? failure = null;
        var host = _host;
        if (host.Log.ErrorCount != _errorsSeen)
        {
            var count = host.Log.ErrorCount - _errorsSeen;
            _errorsSeen = host.Log.ErrorCount;
            // Every new error line is a fault of its own.
            failure = $"{count} ERROR line(s) in the log, the last: {LastError(host)}";
        }
        var tips = LevelGenerator.numberOfTips;
        if (Newly(Invariant.TipsInRange, tips is < 0 or > MaxTips))
        {
            failure ??= $"LevelGenerator.numberOfTips is {tips}, outside 0..{MaxTips}";
        }
        var coins = GlobalVariables.coins;
        if (Newly(Invariant.CoinsNotNegative, coins < 0))
        {
            failure ??= $"GlobalVariables.coins is {coins}, below 0";
        }
        failure ??= CheckSaves();
        var cooldown = LevelFlow.Timer.counterTime;
        if (Newly(Invariant.Cooldown, !(cooldown >= 0f && cooldown <= LevelFlow.ChampionshipCooldown.FullSeconds)))
        {
            failure ??= $"the championship cooldown reads {cooldown} s, outside 0 to {LevelFlow.ChampionshipCooldown.FullSeconds}";
        }
        failure ??= CheckClocks();
        var live = host.CountLiveObjects();
        if (live > MostLiveObjects)
        {
            MostLiveObjects = live;
        }
        if (Newly(Invariant.BoundedScene, live >= MaxLiveObjects))
        {
            failure ??= $"{live} live objects (bound {MaxLiveObjects})";
        }
        return failure;
    }

    private string? CheckSaves()
    {
        string? failure = null;
        var flushes = _host.Prefs.FlushCount;
        if (flushes != _flushesSeen)
        {
            _flushesSeen = flushes;
            if (_saves.Saved.TryGetValue("coins", out var saved))
            {
                var coins = GlobalVariables.coins;
                var mismatch = saved.Kind != PreferenceKind.Int || saved.IntValue != coins;
                if (Newly(Invariant.WalletSaved, mismatch))
                {
                    failure ??= $"after save {flushes} the saved \"coins\" is {saved} but GlobalVariables.coins is {coins}";
                }
            }
            if (_saves.Saved.TryGetValue("LevelReward", out var day))
            {
                var outside = day.Kind != PreferenceKind.Int || day.IntValue is < 0 or > 6;
                if (Newly(Invariant.RewardDay, outside))
                {
                    failure ??= $"the saved reward day \"LevelReward\" is {day}, not 0 to 6";
                }
            }
            if (_saves.Saved.TryGetValue("AllLevels", out var record) && !ReferenceEquals(record.TextValue, _savedRecordSeen))
            {
                _savedRecordSeen = record.TextValue;
                var problem = record.Kind == PreferenceKind.Text ? StarsRecordShape.Problem(record.TextValue) : $"it is saved as {record.Kind}";
                if (problem == null)
                {
                    // Saves outlive restarts, so the best record so far is kept across them too.
                    var lost = _bestRecord == null ? null : StarsRecordShape.LostProgress(_bestRecord, record.TextValue!);
                    if (Newly(Invariant.ProgressKept, lost != null))
                    {
                        failure ??= $"a save lost progress: {lost}";
                    }
                    _bestRecord = record.TextValue;
                }
                if (Newly(Invariant.SavedRecord, problem != null))
                {
                    failure ??= $"the saved stars record \"AllLevels\" is malformed: {problem}";
                }
            }
        }
        var live = _host.Prefs.TryGet("AllLevels");
        if (live is { } value && !ReferenceEquals(value.TextValue, _liveRecordSeen))
        {
            _liveRecordSeen = value.TextValue;
            var problem = value.Kind == PreferenceKind.Text ? StarsRecordShape.Problem(value.TextValue) : $"it is held as {value.Kind}";
            if (Newly(Invariant.LiveRecord, problem != null))
            {
                failure ??= $"the stars record \"AllLevels\" in the store is malformed: {problem}";
            }
        }
        return failure;
    }

    private string? CheckClocks()
    {
        var scene = _host.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _customerClock = null;
            _levelClock = null;
            _lookupIn = 0;
        }
        if ((_customerClock == null || _levelClock == null) && --_lookupIn <= 0)
        {
            // The clocks may be hidden while a pop-up opens the level; look again now and then.
            _customerClock ??= _host.FindComponent<CustomerTimer>();
            _levelClock ??= _host.FindComponent<LevelTimer>();
            _lookupIn = 30;
        }
        string? failure = null;
        if (_customerClock != null)
        {
            var n = _host.Routines.CountByName(_customerClock, CustomerCountdown);
            if (Newly(Invariant.OneCustomerCountdown, n > 1))
            {
                failure ??= $"{n} customer countdowns ({nameof(CustomerTimer)}.{CustomerCountdown}) run at once";
            }
        }
        if (_levelClock != null)
        {
            var n = _host.Routines.CountByName(_levelClock, LevelCountdown);
            if (Newly(Invariant.OneLevelCountdown, n > 1))
            {
                failure ??= $"{n} level clock countdowns ({nameof(LevelTimer)}.{LevelCountdown}) run at once";
            }
        }
        return failure;
    }

    // True only on the frame an invariant turns from holding to broken.
    private bool Newly(Invariant which, bool broken)
    {
        var i = (int)which;
        var was = _broken[i];
        _broken[i] = broken;
        return broken && !was;
    }

    private static string LastError(GameHost host)
    {
        var lines = host.Log.Lines;
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            if (lines[i].StartsWith("ERROR", StringComparison.Ordinal))
            {
                return lines[i];
            }
        }
        return "(not kept in memory)";
    }
}
