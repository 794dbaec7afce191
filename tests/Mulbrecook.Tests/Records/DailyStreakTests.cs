using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Records;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// The daily gifts in the record: collecting the calendar's gift counts it and the coins it paid,
/// a gift the day after the last one lengthens the streak (a gap starts it again at one day), and
/// a seventh day in a row earns "Seven days" with its toast on the main menu.
/// </summary>
public sealed class DailyStreakTests
{
    private const string Collect = "Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect";
    private static readonly DateTime Today = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    // Days since the last gift in the record, the streak it had, the streak after today's gift, whether "Seven days" is earned.
    [Theory]
    [InlineData(1, 6, 7, true)]
    [InlineData(1, 2, 3, false)]
    [InlineData(2, 6, 1, false)]
    [InlineData(0, 6, 6, false)]
    public void A_collected_gift_counts_and_lengthens_or_restarts_the_streak(int daysSinceLast, int streak, int after, bool sevenDays)
    {
        using var folder = new TempDataFolder();
        var progress = new FilePreferenceBackend(folder.Path);
        progress.Save(new Dictionary<string, PreferenceValue>
        {
            ["coins"] = PreferenceValue.Of(100),
            ["LevelReward"] = PreferenceValue.Of(2),
            ["VremeQuit"] = PreferenceValue.Of(QuitTime.Format(Today.AddDays(-1))),
        });
        new FilePreferenceBackend(folder.Path, RecordBook.FileName).Save(new Dictionary<string, PreferenceValue>
        {
            [RecordKeys.DailyGifts] = PreferenceValue.Of(10),
            [RecordKeys.DailyStreak] = PreferenceValue.Of(streak),
            [RecordKeys.DailyLongestStreak] = PreferenceValue.Of(streak),
            [RecordKeys.DailyLastDay] = PreferenceValue.Of(Today.AddDays(-daysSinceLast).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)),
        });

        using var boot = new GameBoot(folder.Path, now: Today, recordFile: true);
        Assert.True(boot.Headless.RunUntil(() => boot.Host.Find(Collect)?.GetComponent<Button>()?.CanBeClicked == true, 15), "the calendar did not offer its gift");
        var book = RecordBook.Current!;
        Assert.Null(book.EarnedOn("seven-days"));
        boot.Headless.Tap(Collect);
        boot.Headless.Run(1.5f);
        boot.Headless.Tap(Collect);
        boot.Headless.Run(1f);

        Assert.Equal(11, book.Int(RecordKeys.DailyGifts));
        Assert.Equal(after, book.Int(RecordKeys.DailyStreak));
        Assert.Equal(Math.Max(streak, after), book.Int(RecordKeys.DailyLongestStreak));
        Assert.Equal(300, book.Int(RecordKeys.CoinsEarned("dailyGifts")));
        Assert.Equal(400, GlobalVariables.coins);
        Assert.Equal(sevenDays, book.EarnedOn("seven-days") != null);
        var toast = boot.Host.Find("AchievementToasts/Card/Name")?.GetComponent<Label>()?.Text;
        Assert.Equal(sevenDays ? "Seven days" : null, toast);
    }
}
