/*
 * Holds the fixed table of achievements, each pairing a target with a function that reads current
 * progress from the player's record or the stars view. The table is built once, but its functions
 * run only when progress is asked for, so the entries keep no player state. Achievement.ProgressOf
 * clamps the result to between 0 and the target. Fractions are cut off, so 39.9 seconds left
 * counts as 39 and misses the quick finish target of 40. An id is also part of the key under which
 * the earned day is stored, so changing one cuts it off from days already recorded.
 */
namespace Mulbrecook.Records;

/// <summary>The game's achievements, in the order the Records screen lists them.</summary>
public static class Achievements
{
    /// <summary>Seconds left at the goal that make a quick finish.</summary>
    public const int QuickFinishSeconds = 40;

    /// <summary>Every achievement.</summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new("first-win", "First win", "Win a level of the campaign.", 1, BadgeKind.Star, (_, s) => s.LevelsWon()),
        new("three-stars", "Top marks", "Win a level with three stars.", 1, BadgeKind.ThreeStars, (_, s) => s.ThreeStarLevels()),
        new("ten-levels", "Moving up", "Win ten levels.", 10, BadgeKind.Star, (_, s) => s.LevelsWon()),
        new("hundred-stars", "Star collector", "Collect 100 stars.", 100, BadgeKind.ThreeStars, (_, s) => s.TotalStars()),
        new("new-kitchen", "New kitchen", "Collect the 150 stars that open the second world.", 150, BadgeKind.Door, (_, s) => s.TotalStars()),
        new("star-kitchen", "Star kitchen", "Win all 60 levels of a world with three stars.", 60, BadgeKind.ThreeStars, (_, s) => s.MostThreeStarsInAWorld()),
        new("quick-finish", "Quick finish", $"Reach a level's goal with {QuickFinishSeconds} seconds left, and win.", QuickFinishSeconds, BadgeKind.Clock, (r, _) => (int)r.MostOverLevels("fastestWin")),
        new("busy-counter", "Busy counter", "Serve 100 orders.", 100, BadgeKind.Burger, (r, _) => r.Lifetime("ordersServed")),
        new("burger-machine", "Burger machine", "Serve 1,000 orders.", 1000, BadgeKind.Burger, (r, _) => r.Lifetime("ordersServed")),
        new("steady-hands", "Steady hands", "Serve 100 perfect orders (no wrong tap).", 100, BadgeKind.Heart, (r, _) => r.Lifetime("perfectOrders")),
        new("tip-master", "Tip master", "Collect ten tips in one level.", 10, BadgeKind.Coins, (r, _) => (int)r.MostOverLevels("bestTips")),
        new("tip-jar", "Tip jar", "Collect 250 tips.", 250, BadgeKind.Coins, (r, _) => r.Lifetime("tipsCollected")),
        new("speed-cook", "Speed cook", "Serve more than 30 meals in one time attack.", 31, BadgeKind.Bolt, (r, _) => r.Int(RecordKeys.TimeAttackBestMeals)),
        new("champion", "Champion", "Win the Chef Championship.", 1, BadgeKind.Trophy, (r, _) => r.Int(RecordKeys.Places[0])),
        new("triple-champion", "Triple champion", "Win the Chef Championship three times.", 3, BadgeKind.Trophy, (r, _) => r.Int(RecordKeys.Places[0])),
        new("contender", "Contender", "Finish ten championships.", 10, BadgeKind.Trophy, (r, _) => r.ChampionshipsFinished()),
        new("seven-days", "Seven days", "Collect a daily gift seven days in a row.", 7, BadgeKind.Calendar, (r, _) => r.Int(RecordKeys.DailyLongestStreak)),
        new("power-user", "Power user", "Use each of the five power-ups.", 5, BadgeKind.Bolt, (r, _) => r.PowerUpKindsUsed()),
        new("big-spender", "Big spender", "Spend 5,000 coins on power-ups.", 5000, BadgeKind.Coins, (r, _) => r.CoinsSpent()),
        new("regular", "Regular", "Play for an hour in all.", 60, BadgeKind.Clock, (r, _) => (int)(r.SecondsPlayed() / 60)),
    ];

    /// <summary>The achievement of an id, or null.</summary>
    public static Achievement? Find(string id)
    {
        // A plain scan in list order is enough for a table this short, and it leaves no second
        // index to keep in step with it.
        foreach (var a in All)
        {
            // The comparison is ordinal and case-sensitive: "first-win" matches, "First-Win" does
            // not.
            if (a.Id == id)
            {
                // Ids are unique in the table, so the first match is the only one; a duplicate
                // added later would be unreachable here.
                return a;
            }
        }
        // An unknown id gives null rather than an exception, so a caller must handle an id that
        // the table doesn't hold.
        return null;
    }
}
