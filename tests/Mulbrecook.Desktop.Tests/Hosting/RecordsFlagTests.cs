/*
 * Fills a temporary data folder with hand-written save files, runs the program with --records and
 * parses the JSON it prints. The output joins two sources, the record file and the game's own
 * preferences, so the assertions pick figures that exist in only one of them. Both tests take a
 * snapshot of the folder before and after the run to show that reading changed nothing.
 */
using System.Text.Json;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Hosting;

/// <summary><c>--records</c> prints the record of a data folder as JSON and exits, changing nothing in the folder.</summary>
public sealed class RecordsFlagTests
{
    /// <summary>
    /// Level keys hold the world and then the level, so level.2.5 is world 2, level 5.
    /// </summary>
    private const string Record = """{"version":1,"values":{"lifetime.ordersServed":{"int":17},"level.2.5.best":{"int":140},"level.2.5.won":{"int":1},"level.2.5.played":{"int":2},"timeAttack.bestMeals":{"int":12},"championship.second":{"int":3},"achievement.first-win":{"text":"2026-03-02"}}}""";

    /// <summary>
    /// AllLevels holds the worlds separated by % and the levels within a world by !. World 2 starts
    /// 1, 1, 1, 1, 2, 0, so its first five levels have stars and the fifth has two.
    /// </summary>
    private const string Progress = """{"version":1,"values":{"coins":{"int":10},"TimeAttackBest":{"int":88},"AllLevels":{"text":"0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%1!1!1!1!2!0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1"}}}""";

    [Fact]
    public void It_prints_the_figures_stars_and_achievements_of_the_folder_and_leaves_the_folder_as_it_was()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("records.json"), Record);
        File.WriteAllText(dir.File("preferences.json"), Progress);
        var before = Snapshot(dir.Path);

        var (exit, stdout, stderr) = DesktopProcess.Run(["--records", "--data-dir", dir.Path]);

        Assert.True(exit == 0, stderr);
        using var doc = JsonDocument.Parse(stdout);
        var root = doc.RootElement;
        Assert.Equal(17, root.GetProperty("lifetime").GetProperty("ordersServed").GetInt32());
        var level = root.GetProperty("levels").EnumerateArray().Single(l => l.GetProperty("world").GetInt32() == 2 && l.GetProperty("level").GetInt32() == 5);
        // The two stars come from AllLevels in the preferences; best, won and played come from the
        // record.
        Assert.Equal((2, 140, 1, 2), (level.GetProperty("stars").GetInt32(), level.GetProperty("best").GetInt32(), level.GetProperty("won").GetInt32(), level.GetProperty("played").GetInt32()));
        // Levels won before the record was kept are listed with their stars.
        Assert.Equal(5, root.GetProperty("levels").EnumerateArray().Count(l => l.GetProperty("world").GetInt32() == 2));
        // The best score is taken from TimeAttackBest in the preferences, while bestMeals on the
        // next line is from the record.
        Assert.Equal(88, root.GetProperty("timeAttack").GetProperty("best").GetInt32());
        Assert.Equal(12, root.GetProperty("timeAttack").GetProperty("bestMeals").GetInt32());
        Assert.Equal(3, root.GetProperty("championship").GetProperty("second").GetInt32());
        var achievements = root.GetProperty("achievements").EnumerateArray().ToList();
        // Compares the ids in order, so the output must list the achievements as the game does,
        // earned or not.
        Assert.Equal(Mulbrecook.Records.Achievements.All.Select(a => a.Id), achievements.Select(a => a.GetProperty("id").GetString()));
        var first = achievements.Single(a => a.GetProperty("id").GetString() == "first-win");
        Assert.Equal("2026-03-02", first.GetProperty("earned").GetString());
        var ten = achievements.Single(a => a.GetProperty("id").GetString() == "ten-levels");
        Assert.Equal(JsonValueKind.Null, ten.GetProperty("earned").ValueKind);
        // The record has a win for one level only, yet progress is 5: the five levels with stars
        // in the preferences count too.
        Assert.Equal((5, 10), (ten.GetProperty("progress").GetInt32(), ten.GetProperty("target").GetInt32()));
        Assert.Equal(before, Snapshot(dir.Path));
    }

    [Fact]
    public void A_spoilt_record_is_said_in_one_line_its_backup_is_printed_and_nothing_is_set_aside()
    {
        using var dir = new TempDir();
        // Cut off in the middle of a key, so it cannot be parsed as JSON.
        File.WriteAllText(dir.File("records.json"), "{\"version\":1,\"val");
        File.WriteAllText(dir.File("records.json.bak"), Record);
        var before = Snapshot(dir.Path);

        var (exit, stdout, stderr) = DesktopProcess.Run(["--records", "--data-dir", dir.Path]);

        Assert.True(exit == 0, stderr);
        // Exactly one line on stderr may name the file; a second mention would fail.
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("records.json", StringComparison.Ordinal));
        using var doc = JsonDocument.Parse(stdout);
        // This figure exists only in the backup, so it proves the backup was read.
        Assert.Equal(17, doc.RootElement.GetProperty("lifetime").GetProperty("ordersServed").GetInt32());
        // The spoilt file must keep its name and bytes, and the backup must not be copied over it.
        Assert.Equal(before, Snapshot(dir.Path));
    }

    /// <summary>
    /// Builds one line per entry from its name and the SHA-256 of its content, so a file added,
    /// removed, renamed or altered changes the text. Sorting is needed because the listing order is
    /// not guaranteed. A subfolder is entered by name only.
    /// </summary>
    private static string Snapshot(string dir) =>
        string.Join('\n', Directory.GetFileSystemEntries(dir).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + ":" + (File.Exists(f) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))) : "dir")));
}
