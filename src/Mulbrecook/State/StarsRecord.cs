using System.Globalization;

namespace Mulbrecook.State;

/// <summary>
/// The saved stars of all 180 levels as one text: three world parts split by "%", each of 60
/// entries split by "!", an entry being "-1" (locked), "0" (open) or "1" to "3" (best stars).
/// Reading mends a damaged record instead of giving up on it, so a bad save never locks the
/// player out of the level chooser.
/// </summary>
internal static class StarsRecord
{
    /// <summary>Levels in one world.</summary>
    public const int LevelsPerWorld = 60;

    /// <summary>Worlds in the record.</summary>
    public const int Worlds = 3;

    /// <summary>True for the five texts an entry may be.</summary>
    public static bool IsEntry(string? entry) => entry is "-1" or "0" or "1" or "2" or "3";

    /// <summary>The stars an entry stands for: 0 for a locked, open or unreadable entry.</summary>
    public static int StarsOf(string? entry) => entry is "1" or "2" or "3" ? entry[0] - '0' : 0;

    /// <summary>The integer value of an entry (−1 locked, 0 open, 1 to 3 stars).</summary>
    public static int ValueOf(string entry) => int.Parse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits a record into the three world arrays. Every entry that can be read is kept; a missing
    /// or unreadable entry becomes "0" when it is level 1 or follows a level that has stars, and
    /// "-1" otherwise; a missing world gets the initial part. Returns null when the text was sound,
    /// otherwise the first thing found wrong with it.
    /// </summary>
    public static string? ReadInto(string text, string[] world1, string[] world2, string[] world3)
    {
        var parts = text.Split('%');
        string? problem = parts.Length == Worlds
            ? null
            : $"it has {parts.Length} world parts instead of {Worlds}";
        var worlds = new[] { world1, world2, world3 };
        for (var w = 0; w < Worlds; w++)
        {
            var entries = w < parts.Length ? parts[w].Split('!') : [];
            if (w < parts.Length && entries.Length != LevelsPerWorld)
            {
                problem ??= $"world {w + 1} has {entries.Length} entries instead of {LevelsPerWorld}";
            }
            var into = worlds[w];
            for (var i = 0; i < LevelsPerWorld; i++)
            {
                if (i < entries.Length && IsEntry(entries[i]))
                {
                    into[i] = entries[i];
                    continue;
                }
                if (i < entries.Length)
                {
                    problem ??= $"entry {i + 1} of world {w + 1} reads '{entries[i]}'";
                }
                into[i] = i == 0 || StarsOf(into[i - 1]) > 0 ? "0" : "-1";
            }
        }
        return problem;
    }

    /// <summary>The record text of three world arrays.</summary>
    public static string Join(string[] world1, string[] world2, string[] world3) =>
        string.Join('!', world1) + "%" + string.Join('!', world2) + "%" + string.Join('!', world3);
}
