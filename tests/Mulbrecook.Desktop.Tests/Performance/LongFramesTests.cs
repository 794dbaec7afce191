/*
 * Checks how a bench picks out its long frames and says what happened in them. LongFrames.Note
 * takes a frame's number, its time and the FrameMarks read before and after it; once the frames
 * are noted, LongFrames.Describe gets the times and the median and writes the list.
 * FrameMarks.Between words one frame from the difference between its two readings, and the last
 * test checks it alone, with Quiet as the reading before.
 */
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Desktop.Tests.Performance;

public sealed class LongFramesTests
{
    /// <summary>
    /// The reading before a frame. A reading after it with FramesDrawn at 11 means the frame was
    /// drawn, and one still at 10 means it was not.
    /// </summary>
    private static readonly FrameMarks Quiet = new("GamePlay", default, FramesDrawn: 10);

    [Fact]
    public void Only_frames_over_twice_the_median_are_listed_in_frame_order_the_longest_kept_when_there_are_more()
    {
        // Five frames pass the limit of 8 ms but three places are kept, so 12, 20 and 30 ms stay
        // and 8.5 and 9 ms drop out.
        var frames = new LongFrames(most: 3);
        // 100 frames of 4 ms, five long ones among them; the shortest long one (9 ms) does not fit in three.
        var times = Enumerable.Repeat(4.0, 100).ToArray();
        (int Frame, double Ms)[] longOnes = [(70, 30), (5, 9), (40, 12), (90, 20), (60, 8.5)];
        foreach (var (frame, ms) in longOnes)
        {
            // Frames are numbered from 1 and the array from 0, so frame 70 is times[69]. Note is
            // given i + 1 for the same reason.
            times[frame - 1] = ms;
        }
        for (var i = 0; i < times.Length; i++)
        {
            frames.Note(i + 1, times[i], Quiet, Quiet with { FramesDrawn = 11 });
        }
        var lines = frames.Describe(times, medianMs: 4).TrimEnd('\n').Split('\n');
        Assert.Equal("frames over 2 x the median (8.000 ms): 5, the 3 longest listed", lines[0]);
        // The order is by frame number. By length it would be 70, 90, 40.
        Assert.Equal(["frame 40", "frame 70", "frame 90"], lines.Skip(1).Select(l => l.Trim().Split(':')[0]));
        Assert.StartsWith("  frame 70: 30.000 ms, in GamePlay, nothing new", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void With_no_long_frame_the_list_is_its_count_alone()
    {
        var frames = new LongFrames();
        // The median is handed in, not worked out from these times: 4.5 ms puts the limit at 9 ms,
        // above the longest frame of 7.9.
        var times = new[] { 4.0, 5.0, 4.5, 7.9 };
        for (var i = 0; i < times.Length; i++)
        {
            frames.Note(i + 1, times[i], Quiet, Quiet with { FramesDrawn = 11 });
        }
        Assert.Equal("frames over 2 x the median (9.000 ms): 0\n", frames.Describe(times, medianMs: 4.5));
    }

    // Each reading after a frame against Quiet before it; every frame but the last was drawn.
    public static TheoryData<FrameMarks, string> Causes => new()
    {
        {
            Drawn with { Scene = "Next", Switch = new SceneSwitchTimes(1, 0.25, 16.7, 1.2) },
            "in Next, the scene changed from GamePlay to Next (old destroyed 0.3 ms, built 16.7 ms, made live 1.2 ms)"
        },
        {
            Drawn with { Switch = new SceneSwitchTimes(1, 0, 2.5, 1, StagesAhead: 7) },
            "in GamePlay, the scene changed from GamePlay to GamePlay (old destroyed 0.0 ms, built 2.5 ms, made live 1.0 ms, 7 stages built ahead)"
        },
        {
            Drawn with { Pictures = new PictureCounters(4, 3 * 1024 * 1024, TimeSpan.FromMilliseconds(2.25), TimeSpan.FromMilliseconds(3.5), 1, 2, 1) },
            "in GamePlay, 4 sprites painted (3072 KiB made textures in 2.3 ms), waited 3.5 ms for a picture being painted, 2 label layouts made, 1 text atlases made textures, the still layer baked"
        },
        { Drawn with { MethodsCompiled = 127, Collections = 1 }, "in GamePlay, 127 methods compiled, 1 garbage collections" },
        { Drawn, "in GamePlay, nothing new: no scene, sprite, label layout, text atlas, bake, compiling or collection" },
        { Quiet, "in GamePlay, not drawn" },
    };

    private static FrameMarks Drawn => Quiet with { FramesDrawn = 11 };

    /// <summary>
    /// The whole sentence is compared, so the order of the causes and the rounding count too: 0.25
    /// ms is told as 0.3, and 3 * 1024 * 1024 bytes as 3072 KiB.
    /// </summary>
    [Theory]
    [MemberData(nameof(Causes))]
    public void A_frame_is_named_by_what_changed_over_it(FrameMarks after, string said) =>
        Assert.Equal(said, FrameMarks.Between(Quiet, after));
}
