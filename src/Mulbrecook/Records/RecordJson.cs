/*
 * Turns a player's record and saved progress into one indented JSON document on a stream. Both
 * files are first loaded into memory, each falling back to its backup, and the record is opened as
 * a RecordBook over that memory copy. The stars and the time attack best come from the progress,
 * the other figures from the book. Writing is one forward pass, so the start and end calls must
 * stay paired and in order.
 */
using System.Text.Json;
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Records;

/// <summary>
/// The record as one JSON document (what <c>--records</c> prints): the campaign levels played or
/// won with their stars (read from the saved progress), the time attack, the championship, the
/// lifetime figures and every achievement with its day or its progress.
/// </summary>
public static class RecordJson
{
    /// <summary>
    /// Reads the record and the saved progress of a data folder without changing either (a file
    /// that cannot be read is told on <paramref name="log"/> and its backup read instead) and
    /// writes the document.
    /// </summary>
    public static void WriteFromFolder(string dataDirectory, Stream output, Action<string> log)
    {
        var record = ReadOnly(Path.Combine(dataDirectory, RecordBook.FileName), log);
        // Opening the book deletes unsound figures and flushes the store. Here that reaches only
        // the memory copy, which is what keeps the file on disk unchanged.
        var book = new RecordBook(new PreferenceStore(record, log), () => DateTime.Now, log);
        var progress = ReadOnly(Path.Combine(dataDirectory, FilePreferenceBackend.FileName), log).Saved;
        // A missing or non-text entry gives a view with every level locked, so each level counts 0
        // stars.
        var stars = progress.TryGetValue("AllLevels", out var all) && all.Kind == PreferenceKind.Text
            ? StarsView.Of(all.TextValue ?? string.Empty)
            : StarsView.Empty();
        // Stays null when the key is absent or holds another kind, so the document can tell "no
        // best" from a best of 0.
        int? timeAttackBest = progress.TryGetValue(LevelFlow.ResultExtras.TimeAttackBestKey, out var best) && best.Kind == PreferenceKind.Int ? best.IntValue : null;
        Write(book, stars, timeAttackBest, output);
    }

    /// <summary>Writes the document of a record.</summary>
    public static void Write(RecordBook book, StarsView stars, int? timeAttackBest, Stream output)
    {
        // Disposing the writer at the end of the method flushes what is still buffered; the output
        // stream itself stays open for the caller.
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartArray("levels");
        for (var world = 1; world <= StarsRecord.Worlds; world++)
        {
            for (var level = 1; level <= StarsRecord.LevelsPerWorld; level++)
            {
                var s = stars.Stars(world, level);
                // Either sign is enough to list a level: one with 2 stars but no kept figures is
                // still written, with "played" and the other figures at 0.
                if (s == 0 && book.LevelFigure(world, level, "played") == 0)
                {
                    continue;
                }
                w.WriteStartObject();
                w.WriteNumber("world", world);
                w.WriteNumber("level", level);
                w.WriteNumber("stars", s);
                foreach (var figure in RecordKeys.LevelFigures)
                {
                    w.WriteNumber(figure, book.LevelFigure(world, level, figure));
                }
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();

        w.WriteStartObject("timeAttack");
        if (timeAttackBest is { } b)
        {
            w.WriteNumber("best", b);
        }
        else
        {
            w.WriteNull("best");
        }
        w.WriteNumber("bestScore", book.Int(RecordKeys.TimeAttackBestScore));
        w.WriteNumber("bestMeals", book.Int(RecordKeys.TimeAttackBestMeals));
        w.WriteNumber("played", book.Int(RecordKeys.TimeAttackPlayed));
        w.WriteEndObject();

        w.WriteStartObject("championship");
        w.WriteNumber("first", book.Int(RecordKeys.Places[0]));
        w.WriteNumber("second", book.Int(RecordKeys.Places[1]));
        w.WriteNumber("third", book.Int(RecordKeys.Places[2]));
        w.WriteNumber("prizes", book.Int(RecordKeys.ChampionshipPrizes));
        w.WriteEndObject();

        w.WriteStartObject("lifetime");
        // Each name serves twice, as the JSON property and as the end of the store key:
        // "wrongTaps" is read from "lifetime.wrongTaps".
        foreach (var name in RecordKeys.Lifetime)
        {
            w.WriteNumber(name, book.Lifetime(name));
        }
        // These sections nest inside "lifetime", so they must come before its closing call.
        Section(w, "coinsEarned", RecordKeys.CoinSources, s => book.Int(RecordKeys.CoinsEarned(s)));
        Section(w, "coinsSpent", RecordKeys.PowerUps, p => book.Int(RecordKeys.CoinsSpent(p)));
        Section(w, "powerUpsUsed", RecordKeys.PowerUps, p => book.Int(RecordKeys.PowerUpUsed(p)));
        Section(w, "secondsPlayed", RecordKeys.Modes, m => book.Seconds(RecordKeys.TimePlayed(m)));
        w.WriteNumber("dailyGifts", book.Int(RecordKeys.DailyGifts));
        w.WriteNumber("dailyStreak", book.Int(RecordKeys.DailyStreak));
        w.WriteNumber("longestDailyStreak", book.Int(RecordKeys.DailyLongestStreak));
        w.WriteEndObject();

        w.WriteStartArray("achievements");
        foreach (var a in Achievements.All)
        {
            w.WriteStartObject();
            w.WriteString("id", a.Id);
            w.WriteString("name", a.Name);
            w.WriteString("condition", a.Condition);
            // Nothing here awards achievements, so "earned" can be null although the progress has
            // reached the target.
            if (book.EarnedOn(a.Id) is { } day)
            {
                w.WriteString("earned", day.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                w.WriteNull("earned");
            }
            w.WriteNumber("progress", a.ProgressOf(book, stars));
            w.WriteNumber("target", a.Target);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// The delegate returns float so that counts and seconds share one path. It also maps the short
    /// name to its store key: "tips" under "coinsEarned" reads "coins.earned.tips".
    /// </summary>
    private static void Section(Utf8JsonWriter w, string name, string[] keys, Func<string, float> value)
    {
        w.WriteStartObject(name);
        foreach (var k in keys)
        {
            w.WriteNumber(k, value(k));
        }
        w.WriteEndObject();
    }

    // A file's values in memory, read as the game would read them but without setting anything aside.
    private static MemoryPreferenceBackend ReadOnly(string path, Action<string> log)
    {
        var memory = new MemoryPreferenceBackend();
        // The backup is tried only when the main file is missing or unreadable. The first readable
        // one wins and the two are never merged.
        foreach (var candidate in new[] { path, path + ".bak" })
        {
            if (!File.Exists(candidate))
            {
                continue;
            }
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"{candidate} could not be read ({e.Message})");
                continue;
            }
            var values = FilePreferenceBackend.Deserialize(bytes, out var reason);
            if (values != null)
            {
                // Values are seeded only once the whole file has parsed, so a damaged file leaves
                // nothing behind before the backup is tried.
                foreach (var (k, v) in values)
                {
                    memory.Seed(k, v);
                }
                return memory;
            }
            log($"{candidate} could not be read ({reason})");
        }
        // With neither file readable the backend is empty, and the counts then read as 0.
        return memory;
    }
}
