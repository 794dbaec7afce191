using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Mulbrecook.Records;

namespace Mulbrecook.Tests.Records;

/// <summary>The result screens say "New best!" exactly when the level's or the time attack's best score is beaten.</summary>
public sealed class NewBestTests
{
    private static readonly BotProfile Slow = new("slow", 6f, 0.6f);

    // Level and how it is played, the best before (null: never finished), the result menu, whether the stamp shows.
    public static TheoryData<int, string, int?, string, bool> Campaign() => new()
    {
        { 1, "good", null, "WinMenu", false },
        { 1, "good", 100, "WinMenu", true },
        { 1, "good", 10000, "WinMenu", false },
        { 10, "slow", 0, "LoseMenu", true },
        { 10, "slow", 10000, "LoseMenu", false },
    };

    [Theory]
    [MemberData(nameof(Campaign))]
    public void A_campaign_result_says_new_best_when_it_beats_the_level_s_best(int level, string player, int? before, string menu, bool stamp)
    {
        var record = new MemoryPreferenceBackend();
        if (before is { } b)
        {
            record.Seed(RecordKeys.Level(1, level, "best"), PreferenceValue.Of(b));
            record.Seed(RecordKeys.Level(1, level, "lost"), PreferenceValue.Of(1));
        }
        using var run = new WatchedRun(seed: 3, records: record);
        ShowsStamp(run, "campaign", level, player == "good" ? BotProfile.Good : Slow, menu, stamp);
        var score = run.Levels[0].Score;
        Assert.Equal(Math.Max(score, before ?? 0), (int)RecordBook.Current!.LevelFigure(1, level, "best"));
    }

    // The time attack's end keeps its best with the progress and beats any best below its result (none is 0).
    [Theory]
    [InlineData(null, true)]
    [InlineData(10, true)]
    [InlineData(100000, false)]
    public void The_time_attack_s_end_says_new_best_when_it_beats_the_best_kept_with_the_progress(int? before, bool stamp)
    {
        var progress = new MemoryPreferenceBackend();
        if (before is { } b)
        {
            progress.Seed(ResultExtras.TimeAttackBestKey, PreferenceValue.Of(b));
        }
        using var run = new WatchedRun(seed: 3, progress);
        ShowsStamp(run, "time-attack", 1, BotProfile.Good, "TimeAttackEndMenu", stamp);
        var score = int.Parse(run.Levels[0].FinalText!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Math.Max(score, before ?? 0), run.Host.Prefs.GetInt(ResultExtras.TimeAttackBestKey));
    }

    private static void ShowsStamp(WatchedRun run, string mode, int level, BotProfile player, string menu, bool stamp)
    {
        run.Play(mode, 1, level, player);
        Assert.True(run.Levels[0].Won == (menu == "WinMenu") && run.Levels[0].Lost == (menu == "LoseMenu"), $"the result was not {menu}");
        Assert.Equal(stamp, run.StampsSeen.Contains(menu));
    }
}
