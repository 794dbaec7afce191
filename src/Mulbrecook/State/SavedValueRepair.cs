using System.Globalization;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.State;

/// <summary>
/// Mends single saved values that no rule of the game can use, before anything reads them, so that
/// one spoilt value never costs the rest of the progress: a count saved below zero becomes 0, and a
/// quit time that is not a date is removed, so that the rule for an absent key applies. One log line
/// for each value mended. (Values beyond their type's range were already brought to its bound when
/// the file was read.)
/// </summary>
public static class SavedValueRepair
{
    // Every whole-number key of the saved progress counts something or is a flag: none can be negative.
    private static readonly string[] Counts =
    [
        "coins", "tutorialPassed", "numberOfWorldUnlocked", "numberOfLvl", "numberOfUnlockedIngredients",
        "numberOfUnlockedSideFoods", "maxLevelWorld1", "maxLevelWorld2", "maxLevelWorld3", "ChefPlayed",
        "LevelReward", "appStartedNumber", "alreadyRated", "SoundOn", "MusicOn",
    ];

    private static readonly string[] Dates = ["VremeQuit"];

    /// <summary>Mends the store's values in memory (the next flush saves them); the lines, one per value, go to <paramref name="log"/>.</summary>
    public static void Run(PreferenceStore prefs, Action<string> log)
    {
        foreach (var key in Counts)
        {
            if (prefs.TryGet(key) is { Kind: PreferenceKind.Int, IntValue: < 0 } saved)
            {
                log($"The saved \"{key}\" reads {saved.IntValue.ToString(CultureInfo.InvariantCulture)}, below zero; it is taken as 0");
                prefs.SetInt(key, 0);
            }
        }
        foreach (var key in Dates)
        {
            if (prefs.TryGet(key) is { Kind: PreferenceKind.Text } saved && !QuitTime.TryParse(saved.TextValue, out _))
            {
                log($"The saved \"{key}\" reads '{saved.TextValue}', not a date and time; it is removed, as if it had never been saved");
                prefs.DeleteKey(key);
            }
        }
    }
}
