using System.Text;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Records;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// A spoilt record file never stops the game nor touches the saved progress: the game reaches
/// the main menu with the record repaired (what can be read kept) or reset, says so in one log
/// line, and the progress file is left as it was.
/// </summary>
public sealed class SpoiltRecordTests
{
    private const string Progress = """{"version":1,"values":{"coins":{"int":1234},"tutorialPassed":{"int":1},"AllLevels":{"text":"3!2!0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1"}}}""";

    private const string Sound = """{"version":1,"values":{"lifetime.ordersServed":{"int":40},"level.1.1.best":{"int":250},"time.campaign":{"float":"300"}}}""";

    // What lies in the record file, what is in its backup, and what the game must read then.
    public static TheoryData<string, string, string?, int, int> Spoilt() => new()
    {
        { "noise, a sound backup", "\u0001\u00ff{{not json", Sound, 40, 250 },
        { "noise, no backup", "\u0001\u00ff{{not json", null, 0, 0 },
        { "an empty file", string.Empty, Sound, 40, 250 },
        { "cut short", Sound[..50], null, 0, 0 },
        { "a folder in its place", "<folder>", Sound, 40, 250 },
        { "a count below nothing and a best that is text", """{"version":1,"values":{"lifetime.ordersServed":{"int":-5},"level.1.1.best":{"text":"lots"},"level.1.2.best":{"int":90}}}""", null, 0, 0 },
        { "names of no figure and a level that does not exist", """{"version":1,"values":{"lifetime.ordersServed":{"int":40},"level.1.1.best":{"int":250},"level.4.1.best":{"int":9},"level.1.61.won":{"int":1},"hacked":{"int":1},"achievement.none":{"text":"2026-01-01"},"achievement.champion":{"text":"yesterday"}}}""", null, 40, 250 },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_record_starts_the_game_repaired_or_reset_with_one_line_and_the_progress_untouched(string what, string record, string? backup, int orders, int best)
    {
        using var folder = new TempDataFolder();
        var recordPath = folder.File(RecordBook.FileName);
        if (record == "<folder>")
        {
            Directory.CreateDirectory(recordPath);
        }
        else
        {
            File.WriteAllBytes(recordPath, Encoding.Latin1.GetBytes(record));
        }
        if (backup != null)
        {
            File.WriteAllText(recordPath + ".bak", backup);
        }
        File.WriteAllText(folder.File(FilePreferenceBackend.FileName), Progress);

        Dictionary<string, PreferenceValue> control;
        using (var clean = new TempDataFolder())
        {
            File.WriteAllText(clean.File(FilePreferenceBackend.FileName), Progress);
            using var cleanBoot = new GameBoot(clean.Path, recordFile: true);
            control = new(cleanBoot.Host.Prefs.Values);
        }
        using var boot = new GameBoot(folder.Path, recordFile: true);

        Assert.True(boot.ReachedMainScene, what + ": the game did not reach the main menu");
        var lines = boot.Host.Log.Lines.Where(l => l.Contains(RecordBook.FileName, StringComparison.Ordinal) || l.Contains("records:", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"{what}: {lines.Count} lines about the record: {string.Join(" | ", lines)}");
        var book = RecordBook.Current!;
        Assert.Equal(orders, book.Lifetime("ordersServed"));
        Assert.Equal(best, (int)book.LevelFigure(1, 1, "best"));
        Assert.Null(book.EarnedOn("champion"));
        Assert.Equal(1234, GlobalVariables.coins);
        Assert.Equal(["3", "2", "0"], GlobalVariables.Instance!.world1Stars[..3]);
        // The saved progress is what the same start over a sound record makes of it.
        Assert.Equal(control.OrderBy(p => p.Key), boot.Host.Prefs.Values.OrderBy(p => p.Key));

        // What the game then saves reads back cleanly.
        var again = new FilePreferenceBackend(folder.Path, RecordBook.FileName).Load(_ => Assert.Fail("the repaired record does not read back"));
        Assert.All(again.Keys, k => Assert.NotNull(RecordKeys.KindOf(k)));
    }
}
