/*
 * Checks what is written to the store when the host quits, and how QuitTime turns moments into
 * text and back. The quit tests swap the class-wide ChefTimerSource, build a harness, quit and
 * read the backend. The remaining tests call QuitTime directly and need no host.
 */
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

public class QuitTests
{
    [Fact]
    public void Quitting_saves_a_full_cooldown_and_the_quit_time_when_no_timer_reports()
    {
        // The source is class-wide, so the old one is put back in the finally block. The harness
        // is disposed at the end of the try block, while the test's source is still in place.
        var previous = GlobalVariables.ChefTimerSource;
        GlobalVariables.ChefTimerSource = null;
        try
        {
            using var h = new GameStateHarness();
            var now = new DateTime(2026, 5, 2, 23, 59, 30, DateTimeKind.Local);
            h.Headless.Clock.Now = now;
            var saves = h.Backend.SaveCount;

            h.Host.Quit();

            Assert.Equal(7200f, h.Backend.Saved["ChefTimer"].FloatValue);
            Assert.True(QuitTime.TryParse(h.Backend.Saved["VremeQuit"].TextValue, out var saved));
            Assert.Equal(now, saved);
            Assert.True(h.Backend.SaveCount > saves);
            Assert.Contains(h.Headless.Log.Lines, l => l.StartsWith("<color=red>", StringComparison.Ordinal));
        }
        finally
        {
            GlobalVariables.ChefTimerSource = previous;
        }
    }

    [Fact]
    public void Quitting_saves_what_the_championship_timer_reports()
    {
        var previous = GlobalVariables.ChefTimerSource;
        GlobalVariables.ChefTimerSource = () => 1234.5f;
        try
        {
            using var h = new GameStateHarness();

            h.Host.Quit();

            Assert.Equal(1234.5f, h.Backend.Saved["ChefTimer"].FloatValue);
        }
        finally
        {
            GlobalVariables.ChefTimerSource = previous;
        }
    }

    /// <summary>
    /// Covers a fraction of a second, a time without a kind at the end of a year, and a leap day.
    /// </summary>
    public static TheoryData<DateTime> Moments => new()
    {
        new DateTime(2026, 3, 14, 17, 4, 9, DateTimeKind.Local).AddTicks(1234567),
        new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Unspecified),
        new DateTime(2028, 2, 29, 0, 0, 1, DateTimeKind.Local),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Quit_times_read_back_to_the_same_moment(DateTime moment)
    {
        var text = QuitTime.Format(moment);

        Assert.True(QuitTime.TryParse(text, out var back));
        Assert.Equal(moment, back);
        // DateTime equality ignores the kind, so a lost Local or Unspecified needs its own check.
        Assert.Equal(moment.Kind, back.Kind);
        Assert.StartsWith(moment.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Slashes mean month first, so 12/1/2025 is the first of December; dots mean day first. Both
    /// 12-hour and 24-hour times are accepted after slashes.
    /// </summary>
    [Theory]
    [InlineData("3/14/2026 5:04:09 PM", 2026, 3, 14, 17, 4, 9)]
    [InlineData("12/1/2025 12:00:00 AM", 2025, 12, 1, 0, 0, 0)]
    [InlineData("03/14/2026 17:04:09", 2026, 3, 14, 17, 4, 9)]
    [InlineData("14.03.2026 07:04:09", 2026, 3, 14, 7, 4, 9)]
    [InlineData("2026-03-14T17:04:09", 2026, 3, 14, 17, 4, 9)]
    public void Quit_times_of_older_saves_are_still_read(string text, int year, int month, int day, int hour, int minute, int second)
    {
        Assert.True(QuitTime.TryParse(text, out var time));
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), time);
    }

    /// <summary>
    /// "14/03/2026" is refused because its month would be 14: a slashed date is not retried with
    /// the day first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("14/03/2026 17:04:09")]
    [InlineData("2026-13-01T00:00:00")]
    public void Texts_that_are_no_date_are_refused(string? text)
    {
        Assert.False(QuitTime.TryParse(text, out _));
    }
}
