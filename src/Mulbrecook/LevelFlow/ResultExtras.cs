using System.Globalization;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Gameplay;

namespace Mulbrecook.LevelFlow;

/// <summary>
/// What the result menus show beside the earnings: the coins the wallet gained, the score each
/// star needed and, after a time attack, the best result kept under "TimeAttackBest".
/// </summary>
internal static class ResultExtras
{
    /// <summary>The preference key of the best time-attack result (meal points at the end).</summary>
    public const string TimeAttackBestKey = "TimeAttackBest";

    /// <summary>Shows the coins this level paid into the wallet on a result menu's coin line.</summary>
    public static void ShowCoinsEarned(GameHost host, string label) =>
        host.Require(label).Label().Text = "+" + LevelCoins.earned.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes under each star of a result menu the score it needed.</summary>
    public static void ShowStarTargets(GameHost host, string holder, int goal)
    {
        var targets = host.Require(holder);
        for (var s = 1; s <= 3; s++)
        {
            targets.Require("Target" + s.ToString(CultureInfo.InvariantCulture)).Label().Text =
                LevelStars.Target(s, goal).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Compares a time attack's result with the best kept so far, keeps the better one (saved at
    /// once) and shows it; the flourish shows when the result beat it.
    /// </summary>
    public static void RecordTimeAttackBest(GameHost host, int result)
    {
        var best = Math.Max(0, host.Prefs.GetInt(TimeAttackBestKey));
        var beaten = result > best;
        if (beaten)
        {
            best = result;
            host.Prefs.SetInt(TimeAttackBestKey, best);
            host.Prefs.Flush();
        }
        host.Require("TimeAttackBestText").Label().Text = best.ToString(CultureInfo.InvariantCulture);
        host.Require("TimeAttackEndMenu").Require("AnimationHolder/TimeAttackNewBest").SetActive(beaten);
    }
}
