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
        for (var i = 0; i <= record.Length; i++)
        {
            var end = i == record.Length;
            var c = end ? '%' : record[i];
            if (c != '!' && c != '%')
            {
                continue;
            }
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

    /// <summary>
    /// Null when <paramref name="later"/> keeps all the progress of <paramref name="earlier"/>
    /// (both well-formed): no level's stars drop and no open level locks again; otherwise the first
    /// level that went back.
    /// </summary>
    public static string? LostProgress(string earlier, string later)
    {
        int i = 0, j = 0, world = 1, level = 1;
        while (i < earlier.Length && j < later.Length)
        {
            var before = Entry(earlier, ref i, out var endBefore);
            var after = Entry(later, ref j, out _);
            if (after < before)
            {
                return $"level {level} of world {world} went from {Text(before)} to {Text(after)}";
            }
            level++;
            if (endBefore == '%')
            {
                world++;
                level = 1;
            }
        }
        return null;
    }

    // Reads the entry at i (−1 locked, 0 open, 1 to 3 stars), moves i past its separator and
    // tells which separator that was.
    private static int Entry(string record, ref int i, out char separator)
    {
        var value = record[i] == '-' ? -1 : record[i] - '0';
        i += value < 0 ? 2 : 1;
        separator = i < record.Length ? record[i] : '%';
        i++;
        return value;
    }

    private static string Text(int entry) => entry < 0 ? "locked" : entry == 0 ? "open" : $"{entry} stars";

    private static bool IsEntry(string s, int start, int length) => length switch
    {
        1 => s[start] is '0' or '1' or '2' or '3',
        2 => s[start] == '-' && s[start + 1] == '1',
        _ => false,
    };
}
