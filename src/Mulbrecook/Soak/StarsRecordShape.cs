/*
 * Scans the record once, using '!' between entries and '%' between worlds, and returns a message
 * for the first problem met. Problem tracks the current entry's start and the counts, and IsEntry
 * judges the characters between separators.
 */
namespace Mulbrecook.Soak;

/// <summary>Checks a saved stars record's shape without splitting it: three world parts of 60 entries, each "-1", "0", "1", "2" or "3".</summary>
internal static class StarsRecordShape
{
    private const int Worlds = 3;
    private const int LevelsPerWorld = 60;

    /// <summary>Null when the record is well-formed, otherwise what is wrong with it.</summary>
    public static string? Problem(string? record)
    {
        if (record == null)
        {
            return "there is no stars record";
        }
        var world = 0;
        var entries = 0;
        var start = 0;
        // The loop runs one step past the last character and treats the end as '%', which closes
        // the last entry and world. A record ending in '%' thus fails, with an empty first entry
        // in the next world.
        for (var i = 0; i <= record.Length; i++)
        {
            var end = i == record.Length;
            var c = end ? '%' : record[i];
            if (c != '!' && c != '%')
            {
                continue;
            }
            // An empty entry has length 0 and is rejected without reading a character, so a start
            // at the record's end is in range.
            if (!IsEntry(record, start, i - start))
            {
                return $"entry {entries + 1} of world {world + 1} reads '{record[start..i]}'";
            }
            entries++;
            start = i + 1;
            if (c == '%')
            {
                if (entries != LevelsPerWorld)
                {
                    return $"world {world + 1} has {entries} entries instead of {LevelsPerWorld}";
                }
                world++;
                entries = 0;
            }
        }
        return world == Worlds ? null : $"the record has {world} world parts instead of {Worlds}";
    }

    private static bool IsEntry(string s, int start, int length) => length switch
    {
        1 => s[start] is '0' or '1' or '2' or '3',
        2 => s[start] == '-' && s[start + 1] == '1',
        _ => false,
    };
}
