/*
 * Checks the frame rate counter by stepping the host with chosen frame lengths and reading the
 * label on the same object. Counter builds the one-object scene, and RunAt turns a time span into
 * a frame count for RunFrames. The counter gathers frames over half-second intervals and writes
 * the label as an interval closes, so the expected values depend on where the frames fall in it.
 */
using Mulbrecook.Display;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Tests.Display;

public class FpsCounterTests
{
    // Frames per second the host runs at, the text shown, and its colour ("red", "yellow", "green").
    [Theory]
    [InlineData(24.99f, "24.99 FPS", "yellow")]
    [InlineData(25f, "25.00 FPS", "green")]
    [InlineData(14.99f, "14.99 FPS", "red")]
    [InlineData(60f, "60.00 FPS", "green")]
    public void The_average_rate_of_the_interval_is_shown_with_two_decimals_in_its_colour(float rate, string text, string color)
    {
        var (h, label) = Counter();
        using (h)
        {
            // At 24.99 per second this runs 19 frames, about 0.76 s: the 13th frame closes the
            // first interval and the second stays open.
            RunAt(h, rate, seconds: 0.75f);

            Assert.Equal(text, label.Text);
            Assert.Equal(color switch { "red" => Color.Red, "yellow" => Color.Yellow, _ => Color.Green }, label.Color);
        }
    }

    [Fact]
    public void The_label_changes_once_per_interval_with_the_average_of_the_frames_in_it()
    {
        var (h, label) = Counter();
        using (h)
        {
            // 12 frames at 50 per second take 0.24 s; the sixth frame at 20 per second crosses 0.5 s.
            RunFrames(h, 50f, 12);
            RunFrames(h, 20f, 5);
            // 0.24 s + 5 × 0.05 s = 0.49 s, just short of the interval.
            Assert.Equal(0, label.Version);

            RunFrames(h, 20f, 1);

            Assert.Equal(1, label.Version);
            // The mean is taken over frames, not time: (12 × 50 + 6 × 20) / 18 = 40.
            Assert.Equal("40.00 FPS", label.Text);
            var counter = h.Host.Require("Fps").RequireComponent<FPS_Counter>();
            Assert.Equal((0, 0f, 0.5f), (counter.frames, counter.accum, counter.timeleft));
        }
    }

    [Fact]
    public void Nothing_is_counted_while_game_time_stands_still()
    {
        var (h, label) = Counter();
        using (h)
        {
            h.Host.Time.TimeScale = 0f;
            h.Headless.Step(120);

            Assert.Equal(string.Empty, label.Text);
            Assert.Equal(0, h.Headless.Log.ErrorCount);
        }
    }

    private static (DisplayHarness H, Label Label) Counter()
    {
        // Filled while the harness constructor loads the scene, so it is set before the return.
        Label? label = null;
        var h = new DisplayHarness(s =>
        {
            var o = s.CreateRoot("Fps");
            label = o.AddComponent<Label>();
            o.AddComponent<FPS_Counter>();
        });
        return (h, label!);
    }

    private static void RunAt(DisplayHarness h, float rate, float seconds) => RunFrames(h, rate, (int)MathF.Ceiling(seconds * rate));

    private static void RunFrames(DisplayHarness h, float rate, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            h.Host.Step(1f / rate);
        }
    }
}
