/*
 * Feeds made-up frame times to a MemoryTimeline and checks which moments it notes and what it
 * tells of them. Played calls At with rising seconds from 0, and the tests then read Notes,
 * Between and Describe. The memory figures are real and vary, so only their sign, order and
 * printed form are checked.
 */
using Mulbrecook.Desktop.Bench;

namespace Mulbrecook.Desktop.Tests.Performance;

public sealed class MemoryTimelineTests
{
    [Fact]
    public void A_long_session_is_noted_every_half_minute_and_its_spread_from_minute_2_to_10_told()
    {
        // 631 seconds pass the marks 0, 30, 60 and so on to 630, which makes 22 notes.
        var timeline = Played(631);
        Assert.Equal(22, timeline.Notes.Count);
        Assert.Equal(Enumerable.Range(0, 22).Select(i => i * 30.0), timeline.Notes.Select(n => Math.Round(n.Seconds, 1)));
        Assert.All(timeline.Notes, n => Assert.True(n.Figures.ResidentBytes > 0));
        var (least, most, spread) = timeline.Between(120, 600)!.Value;
        Assert.True(least <= most && spread >= 0);
        var text = timeline.Describe();
        Assert.Contains("memory at 0.0 min: resident ", text, StringComparison.Ordinal);
        Assert.Contains("memory at 10.5 min: resident ", text, StringComparison.Ordinal);
        Assert.Matches(@"resident from minute 2 to 10: [0-9]+ to [0-9]+ MB, the largest [0-9]+\.[0-9] % over the smallest", text);
    }

    [Fact]
    public void A_session_shorter_than_ten_minutes_tells_no_spread()
    {
        var timeline = Played(200);
        // The marks from 0 to 180 make seven notes. None lies between 600 and 900 seconds, so
        // Between has nothing to compare and gives null.
        Assert.Equal(7, timeline.Notes.Count);
        Assert.Null(timeline.Between(600, 900));
        Assert.DoesNotContain("minute 2 to 10", timeline.Describe(), StringComparison.Ordinal);
    }

    // Frames of 1/60 s for that many seconds: they never land on the marks exactly.
    private static MemoryTimeline Played(int seconds)
    {
        var timeline = new MemoryTimeline();
        for (var frame = 0; frame <= seconds * 60; frame++)
        {
            timeline.At(frame / 60.0);
        }
        return timeline;
    }
}
