using System.Globalization;

namespace Mulbrecook.Records;

/// <summary>
/// The names of the record's figures in its own file. Every figure is a count or a best (an
/// integer from 0 up), except time played and the seconds left at a goal (seconds, a float), the
/// day of the last daily gift (a date) and the day an achievement was earned (a date).
/// </summary>
public static class RecordKeys
{
    /// <summary>Figures kept per campaign level.</summary>
    public static readonly string[] LevelFigures = ["best", "played", "won", "lost", "fastestWin", "bestTips", "assisted"];

    /// <summary>Where coins come from.</summary>
    public static readonly string[] CoinSources = ["meals", "tips", "videos", "dailyGifts", "championship", "other"];

    /// <summary>The power-ups, by kind.</summary>
    public static readonly string[] PowerUps = ["hints", "tipMaster", "happyTime", "addTime", "timeFreeze"];

    /// <summary>The gameplay modes whose time is counted, by gameplay mode number (0 championship, 1 campaign, 2 time attack).</summary>
    public static readonly string[] Modes = ["championship", "campaign", "timeAttack"];

    /// <summary>The lifetime counts.</summary>
    public static readonly string[] Lifetime = ["ordersServed", "perfectOrders", "wrongTaps", "tipsCollected", "tipsMissed", "angryCustomers", "assistedResults"];

    /// <summary>Time attack: best score, best meals in one game, games played.</summary>
    public const string TimeAttackBestScore = "timeAttack.bestScore";

    /// <summary>Time attack: most meals served in one game.</summary>
    public const string TimeAttackBestMeals = "timeAttack.bestMeals";

    /// <summary>Time attack: games ended with an assist option on.</summary>
    public const string TimeAttackAssisted = "timeAttack.assisted";

    /// <summary>Time attack: games played.</summary>
    public const string TimeAttackPlayed = "timeAttack.played";

    /// <summary>Championship: prizes won, in coins.</summary>
    public const string ChampionshipPrizes = "championship.prizes";

    /// <summary>Daily gifts collected.</summary>
    public const string DailyGifts = "daily.gifts";

    /// <summary>Days in a row of the present streak of daily gifts.</summary>
    public const string DailyStreak = "daily.streak";

    /// <summary>The longest streak of daily gifts, in days.</summary>
    public const string DailyLongestStreak = "daily.longestStreak";

    /// <summary>The day the last daily gift was collected (yyyy-MM-dd).</summary>
    public const string DailyLastDay = "daily.lastDay";

    /// <summary>Championship places: first, second, third.</summary>
    public static readonly string[] Places = ["championship.first", "championship.second", "championship.third"];

    /// <summary>The world number (1 to 3) of a world code (1, 2, or 0 for the third world).</summary>
    public static int WorldOf(int worldCode) => worldCode == 0 ? 3 : worldCode;

    /// <summary>A figure of a campaign level (world 1 to 3, level 1 to 60).</summary>
    public static string Level(int world, int level, string figure) =>
        string.Create(CultureInfo.InvariantCulture, $"level.{world}.{level}.{figure}");

    /// <summary>A lifetime count.</summary>
    public static string LifetimeCount(string name) => "lifetime." + name;

    /// <summary>Coins earned from a source.</summary>
    public static string CoinsEarned(string source) => "coins.earned." + source;

    /// <summary>Coins spent on a power-up.</summary>
    public static string CoinsSpent(string powerUp) => "coins.spent." + powerUp;

    /// <summary>Times a power-up was used.</summary>
    public static string PowerUpUsed(string powerUp) => "powerUps." + powerUp;

    /// <summary>Seconds played in a mode.</summary>
    public static string TimePlayed(string mode) => "time." + mode;

    /// <summary>The day an achievement was earned.</summary>
    public static string Achievement(string id) => "achievement." + id;

    /// <summary>The kind a figure's key must hold, or null when the key is none of the record's.</summary>
    public static Engine.Storage.PreferenceKind? KindOf(string key)
    {
        if (key.StartsWith("time.", StringComparison.Ordinal))
        {
            return Array.IndexOf(Modes, key[5..]) >= 0 ? Engine.Storage.PreferenceKind.Float : null;
        }
        if (key.StartsWith("achievement.", StringComparison.Ordinal))
        {
            return Achievements.Find(key["achievement.".Length..]) != null ? Engine.Storage.PreferenceKind.Text : null;
        }
        if (key == DailyLastDay)
        {
            return Engine.Storage.PreferenceKind.Text;
        }
        if (key.StartsWith("level.", StringComparison.Ordinal))
        {
            var parts = key.Split('.');
            var sound = parts.Length == 4
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 1 and <= 3
                && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var l) && l is >= 1 and <= 60
                && Array.IndexOf(LevelFigures, parts[3]) >= 0
                && parts[1] == w.ToString(CultureInfo.InvariantCulture) && parts[2] == l.ToString(CultureInfo.InvariantCulture);
            if (!sound)
            {
                return null;
            }
            return parts[3] == "fastestWin" ? Engine.Storage.PreferenceKind.Float : Engine.Storage.PreferenceKind.Int;
        }
        return IsCount(key) ? Engine.Storage.PreferenceKind.Int : null;
    }

    private static bool IsCount(string key) =>
        key is TimeAttackBestScore or TimeAttackBestMeals or TimeAttackPlayed or TimeAttackAssisted or ChampionshipPrizes or DailyGifts or DailyStreak or DailyLongestStreak
        || Array.IndexOf(Places, key) >= 0
        || (key.StartsWith("lifetime.", StringComparison.Ordinal) && Array.IndexOf(Lifetime, key[9..]) >= 0)
        || (key.StartsWith("coins.earned.", StringComparison.Ordinal) && Array.IndexOf(CoinSources, key[13..]) >= 0)
        || (key.StartsWith("coins.spent.", StringComparison.Ordinal) && Array.IndexOf(PowerUps, key[12..]) >= 0)
        || (key.StartsWith("powerUps.", StringComparison.Ordinal) && Array.IndexOf(PowerUps, key[9..]) >= 0);
}
