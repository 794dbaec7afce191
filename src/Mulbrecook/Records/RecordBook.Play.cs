using System.Globalization;

namespace Mulbrecook.Records;

// What the game tells the record as it is played. Each call saves what it changed at once.
public sealed partial class RecordBook
{
    private const string DayFormat = "yyyy-MM-dd";

    // The level being played: what its result needs and the order on the ticket.
    private int _mode = -1;
    private int _world;
    private int _level;
    private int _ordersThisLevel;
    private int _tipsThisLevel;
    private bool _wrongTapInOrder;
    private float _secondsLeftAtGoal = -1;

    /// <summary>A level went live: campaign (world 1 to 3, level 1 to 60), time attack or championship.</summary>
    public void LevelStarted(int mode, int world, int level)
    {
        _mode = mode;
        _world = world;
        _level = level;
        _ordersThisLevel = 0;
        _tipsThisLevel = 0;
        _wrongTapInOrder = false;
        _secondsLeftAtGoal = -1;
        switch (mode)
        {
            case 1 when IsLevel(world, level):
                Add(RecordKeys.Level(world, level, "played"), 1);
                break;
            case 2:
                Add(RecordKeys.TimeAttackPlayed, 1);
                break;
            default:
                return;
        }
        Changed();
    }

    /// <summary>A new order is on the ticket.</summary>
    public void OrderDrawn() => _wrongTapInOrder = false;

    /// <summary>A tap that did not fit the order cleared the tray.</summary>
    public void WrongTap()
    {
        _wrongTapInOrder = true;
        Add(RecordKeys.LifetimeCount("wrongTaps"), 1);
        Changed();
    }

    /// <summary>A complete order was served and paid <paramref name="coins"/> coins.</summary>
    public void OrderServed(int coins)
    {
        _ordersThisLevel++;
        Add(RecordKeys.LifetimeCount("ordersServed"), 1);
        if (!_wrongTapInOrder)
        {
            Add(RecordKeys.LifetimeCount("perfectOrders"), 1);
        }
        Add(RecordKeys.CoinsEarned("meals"), coins);
        Changed();
    }

    /// <summary>The score reached the level's goal with <paramref name="secondsLeft"/> on the clock.</summary>
    public void GoalReached(float secondsLeft) => _secondsLeftAtGoal = Math.Max(0, secondsLeft);

    /// <summary>A tip was collected and paid <paramref name="coins"/> coins.</summary>
    public void TipCollected(int coins)
    {
        _tipsThisLevel++;
        Add(RecordKeys.LifetimeCount("tipsCollected"), 1);
        Add(RecordKeys.CoinsEarned("tips"), coins);
        Changed();
    }

    /// <summary>A tip left the counter uncollected.</summary>
    public void TipMissed()
    {
        Add(RecordKeys.LifetimeCount("tipsMissed"), 1);
        Changed();
    }

    /// <summary>A customer's patience ran out.</summary>
    public void CustomerLeftAngry()
    {
        Add(RecordKeys.LifetimeCount("angryCustomers"), 1);
        Changed();
    }

    /// <summary>The campaign level's result; true when its best score was beaten (a first result beats nothing).</summary>
    public bool LevelEnded(bool won, int score)
    {
        if (_mode != 1 || !IsLevel(_world, _level))
        {
            return false;
        }
        var (w, l) = (_world, _level);
        var hadResult = Int(RecordKeys.Level(w, l, "won")) + Int(RecordKeys.Level(w, l, "lost")) > 0;
        var beaten = Raise(RecordKeys.Level(w, l, "best"), score) && hadResult;
        Add(RecordKeys.Level(w, l, won ? "won" : "lost"), 1);
        Raise(RecordKeys.Level(w, l, "bestTips"), _tipsThisLevel);
        NoteAssist(RecordKeys.Level(w, l, "assisted"));
        if (won && _secondsLeftAtGoal >= 0)
        {
            var key = RecordKeys.Level(w, l, "fastestWin");
            if (_secondsLeftAtGoal > Seconds(key))
            {
                _store.SetFloat(key, _secondsLeftAtGoal);
            }
        }
        _mode = -1;
        Changed();
        return beaten;
    }

    /// <summary>The time attack's end with its score; true when the best score was beaten (a first game beats nothing).</summary>
    public bool TimeAttackEnded(int score)
    {
        var hadResult = Int(RecordKeys.TimeAttackBestScore) > 0;
        var beaten = Raise(RecordKeys.TimeAttackBestScore, score) && hadResult;
        Raise(RecordKeys.TimeAttackBestMeals, _mode == 2 ? _ordersThisLevel : 0);
        NoteAssist(RecordKeys.TimeAttackAssisted);
        _mode = -1;
        Changed();
        return beaten;
    }

    /// <summary>The judges placed the player (0 first, 1 second, 2 third) with a prize in coins.</summary>
    public void ChampionshipPlaced(int place, int prize)
    {
        if (place is < 0 or > 2)
        {
            return;
        }
        Add(RecordKeys.Places[place], 1);
        Add(RecordKeys.ChampionshipPrizes, prize);
        Add(RecordKeys.CoinsEarned("championship"), prize);
        Changed();
    }

    /// <summary>Coins came in from outside a level (source: "videos", "dailyGifts" or "other").</summary>
    public void CoinsCameIn(string source, int coins)
    {
        Add(RecordKeys.CoinsEarned(source), coins);
        Changed();
    }

    /// <summary>A power-up ("hints", "tipMaster", "happyTime", "addTime", "timeFreeze") was bought for <paramref name="price"/> coins.</summary>
    public void PowerUpUsed(string kind, int price)
    {
        Add(RecordKeys.PowerUpUsed(kind), 1);
        Add(RecordKeys.CoinsSpent(kind), price);
        Changed();
    }

    /// <summary>Seconds played in a gameplay mode (0 championship, 1 campaign, 2 time attack).</summary>
    public void TimePlayed(int mode, float seconds)
    {
        if (mode < 0 || mode >= RecordKeys.Modes.Length)
        {
            return;
        }
        AddSeconds(RecordKeys.TimePlayed(RecordKeys.Modes[mode]), seconds);
        Changed();
    }

    /// <summary>A daily gift was collected today: it counts, and the streak goes on when the last one was yesterday.</summary>
    public void DailyGiftCollected()
    {
        var today = _now().Date;
        var last = _store.GetString(RecordKeys.DailyLastDay, string.Empty);
        var streak = Int(RecordKeys.DailyStreak);
        if (DateTime.TryParseExact(last, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastDay) && lastDay == today)
        {
            streak = Math.Max(streak, 1);
        }
        else
        {
            streak = lastDay == today.AddDays(-1) ? streak + 1 : 1;
        }
        _store.SetInt(RecordKeys.DailyStreak, streak);
        _store.SetString(RecordKeys.DailyLastDay, today.ToString(DayFormat, CultureInfo.InvariantCulture));
        Raise(RecordKeys.DailyLongestStreak, streak);
        Add(RecordKeys.DailyGifts, 1);
        Changed();
    }

    private static bool IsLevel(int world, int level) => world is >= 1 and <= 3 && level is >= 1 and <= 60;

    // A result played with assist options counts under its own key and the lifetime's, so the
    // record shows how many of its results were helped.
    private void NoteAssist(string key)
    {
        if (Options.AssistOptions.UsedThisLevel)
        {
            Add(key, 1);
            Add(RecordKeys.LifetimeCount("assistedResults"), 1);
        }
    }
}
