using System.Globalization;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Retention;

/// <summary>
/// The six-day reward calendar on the "DailyReward" pop-up. Each time it becomes active it
/// compares today's date with its reference day, the latest of the last time the app was paused
/// or quit, the day the current reward day was given and the day a gift was last collected: the
/// day after continues the streak, a later day starts it again at day 1, the same day (or an
/// earlier one, when the clock was set back) shows nothing. A gift given today and not yet
/// collected is shown again as it was. Days 1 to 5 pay 100 to 500 coins; day 6 pays none and is
/// followed by day 1.
/// </summary>
public sealed class DailyRewards : Behaviour
{
    /// <summary>Coins per reward day, indexed by the day (index 0 unused; day 6 is not paid).</summary>
    public static int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];

    /// <summary>The current reward day, 1 to 6; 0 before the first reward. Saved under "LevelReward".</summary>
    public static int LevelReward;

    /// <summary>The reward of this showing has been collected.</summary>
    public bool rewardCompleted;

    /// <summary>The coin label inside the pop-up.</summary>
    public Label? moneyText;

    /// <summary>The stored last-quit time, parsed.</summary>
    public DateTime quitTime;

    /// <summary>The stored last-quit time as read from the store.</summary>
    public string lastPlayDate = string.Empty;

    /// <summary>The last-quit time this component last wrote.</summary>
    public string timeQuitString = string.Empty;

    /// <summary>Today's day of the month, as text.</summary>
    public string enterDay = string.Empty;

    /// <summary>Today's month, as text.</summary>
    public string enterMonth = string.Empty;

    /// <summary>Today's year, as text.</summary>
    public string enterYear = string.Empty;

    /// <summary>The day of the month of the last quit, as text.</summary>
    public string quitDay = string.Empty;

    /// <summary>The month of the last quit, as text.</summary>
    public string quitMonth = string.Empty;

    /// <summary>The year of the last quit, as text.</summary>
    public string quitYear = string.Empty;

    /// <summary>When a gift was last collected (text, the quit-time form); saved in the same flush as the gift's coins.</summary>
    public const string CollectedKey = "DailyGiftCollected";

    /// <summary>When the current reward day was given, that is shown as a new day (text, the quit-time form).</summary>
    public const string GivenKey = "DailyGiftGiven";

    private const string CoinLabelPath = "AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    private enum Verdict
    {
        None,
        NextDay,
        StreakBroken,
    }

    /// <summary>Restores the process-start values of the class-wide fields.</summary>
    public static void ResetClassState()
    {
        DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
        LevelReward = 0;
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => CheckDailyReward();

    /// <inheritdoc/>
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            SaveQuitTime();
        }
    }

    /// <inheritdoc/>
    protected override void OnQuitting() => SaveQuitTime();

    /// <summary>The collect button: pays days 1 to 5; day 6 only marks the reward as taken.</summary>
    public void Collect()
    {
        if (LevelReward <= 5)
        {
            TakeReward();
        }
        else
        {
            TakeSixthReward();
        }
    }

    /// <summary>Credits the day's coins once, counting them up on the pop-up's label.</summary>
    public void TakeReward()
    {
        if (rewardCompleted)
        {
            return;
        }
        if (LevelReward != 6)
        {
            var label = moneyText ?? CoinLabel();
            // The day of the gift goes into the store before the coin counter's first step saves
            // the wallet, so the coins and the day are saved together or not at all.
            MarkCollected(flush: false);
            StartRoutine(GlobalVariables.Instance!.moneyCounter(DailyRewardAmount[LevelReward], label));
            Records.RecordBook.Current?.CoinsCameIn("dailyGifts", DailyRewardAmount[LevelReward]);
        }
        else
        {
            MarkCollected(flush: true);
        }
        rewardCompleted = true;
    }

    /// <summary>The sixth day's button: marks the reward as taken (it pays no coins).</summary>
    public void TakeSixthReward()
    {
        if (!rewardCompleted)
        {
            MarkCollected(flush: true);
        }
        rewardCompleted = true;
    }

    /// <summary>Sends the pop-up away.</summary>
    public void HideAfterSixtDay() => Pop().Play("DailyRewardDeparting");

    /// <summary>Highlights the cell of a day: its picture goes from the dull tint of the scene to full white.</summary>
    public void SetActiveDay(int dayNumber) =>
        DayCell(dayNumber).Require("Image").RequireComponent<Image>().Color = Color.White;

    private void CheckDailyReward()
    {
        moneyText = CoinLabel();
        moneyText.Text = "0";

        var host = Host!;
        var today = host.Clock.Now;
        enterDay = today.Day.ToString(CultureInfo.InvariantCulture);
        enterMonth = today.Month.ToString(CultureInfo.InvariantCulture);
        enterYear = today.Year.ToString(CultureInfo.InvariantCulture);

        var prefs = host.Prefs;
        LevelReward = prefs.HasKey("LevelReward") ? prefs.GetInt("LevelReward") : 0;
        if (LevelReward is < 0 or > 6)
        {
            // A damaged save: the calendar has days 1 to 6 only, so the streak starts over.
            Log.Error($"DailyRewards: the saved reward day {LevelReward} is not a day of the calendar; it is taken as 0");
            LevelReward = 0;
        }
        if (!prefs.HasKey("VremeQuit"))
        {
            LevelReward = 0;
            prefs.SetInt("LevelReward", 0);
            prefs.Flush();
            return;
        }

        lastPlayDate = prefs.GetString("VremeQuit");
        if (!QuitTime.TryParse(lastPlayDate, out quitTime))
        {
            Log.Error($"DailyRewards: the saved quit time \"{lastPlayDate}\" is not a date and time");
            return;
        }
        quitDay = quitTime.Day.ToString(CultureInfo.InvariantCulture);
        quitMonth = quitTime.Month.ToString(CultureInfo.InvariantCulture);
        quitYear = quitTime.Year.ToString(CultureInfo.InvariantCulture);

        var given = SavedDay(prefs, GivenKey);
        var collected = SavedDay(prefs, CollectedKey);
        if (given == today.Date && collected != today.Date && LevelReward is >= 1 and <= 6)
        {
            // Given today and not collected yet (the player went on, or the game was closed):
            // the same gift again, the streak not moved on.
            ShowDay(LevelReward, given: false);
            return;
        }
        var reference = Latest(quitTime.Date, given, collected);
        if (today.Date < reference)
        {
            // The clock was set back: nothing is due before the day already counted.
            return;
        }

        var verdict = Judge(Number(enterDay), Number(enterMonth), Number(enterYear), reference.Day, reference.Month, reference.Year);
        if (verdict == Verdict.None)
        {
            return;
        }
        LevelReward = verdict == Verdict.NextDay && LevelReward <= 5 ? LevelReward + 1 : 1;
        ShowDay(LevelReward, given: true);
    }

    // A saved day of the calendar; none when the key is absent or unreadable (logged), so a damaged
    // value can only leave the reference day to the others.
    private DateTime? SavedDay(Engine.Storage.PreferenceStore prefs, string key)
    {
        if (!prefs.HasKey(key))
        {
            return null;
        }
        var text = prefs.GetString(key);
        if (QuitTime.TryParse(text, out var at))
        {
            return at.Date;
        }
        Log.Error($"DailyRewards: the saved \"{key}\" \"{text}\" is not a date and time; it is left out of the reference day");
        return null;
    }

    private static DateTime Latest(DateTime quit, DateTime? given, DateTime? collected)
    {
        var latest = quit;
        if (given > latest)
        {
            latest = given.Value;
        }
        if (collected > latest)
        {
            latest = collected.Value;
        }
        return latest;
    }

    private void MarkCollected(bool flush)
    {
        var host = Host!;
        host.Prefs.SetString(CollectedKey, QuitTime.Format(host.Clock.Now));
        if (flush)
        {
            host.Prefs.Flush();
        }
        Records.RecordBook.Current?.DailyGiftCollected();
    }

    // Calendar dates only: the time of day never matters. Across a year change only "31st, then
    // the 1st" continues the streak; the months are not compared there.
    private static Verdict Judge(int ed, int em, int ey, int qd, int qm, int qy)
    {
        if (ey > qy)
        {
            return qd == 31 && ed == 1 ? Verdict.NextDay : Verdict.StreakBroken;
        }
        if (em == qm)
        {
            var gap = ed - qd;
            return gap == 1 ? Verdict.NextDay : gap > 1 ? Verdict.StreakBroken : Verdict.None;
        }
        if (ed != 1)
        {
            return Verdict.StreakBroken;
        }
        var lastDay = qm switch
        {
            1 or 3 or 5 or 7 or 8 or 10 or 12 => qd == 31,
            4 or 6 or 9 or 11 => qd == 30,
            _ => qd >= 28,
        };
        return lastDay ? Verdict.NextDay : Verdict.StreakBroken;
    }

    private void ShowDay(int day, bool given)
    {
        Pop().Play("DailyRewardArrival");
        SetActiveDay(day);
        DayCell(day).RequireComponent<Animator>().Play("DailyRewardDay");
        var host = Host!;
        var prefs = host.Prefs;
        prefs.SetInt("LevelReward", day);
        if (given)
        {
            prefs.SetString(GivenKey, QuitTime.Format(host.Clock.Now));
        }
        prefs.Flush();
    }

    private void SaveQuitTime()
    {
        var host = Host ?? State.ClassWideHost.Host;
        if (host == null)
        {
            return;
        }
        // The quit time is also the championship cooldown's reference moment: write both together.
        timeQuitString = LevelFlow.ChampionshipCooldown.StampQuitTime(host);
    }

    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private Animator Pop() => Owner.RequireComponent<Animator>();

    private Label CoinLabel() => Owner.Require(CoinLabelPath).RequireComponent<Label>();

    // The cells are found by name anywhere in the pop-up, hidden or shown.
    private SceneObject DayCell(int day) =>
        Owner.FindDescendant("Day" + day.ToString(CultureInfo.InvariantCulture))
            ?? throw new InvalidOperationException($"the daily reward pop-up has no cell 'Day{day}'");
}
