using System.Diagnostics;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// No frame of a played level waits on the disk: the store's writes happen behind the frames. A
/// level is played to its result by the bot while the disk does not answer at all; the same level
/// is played again with every write half a second late and with no delay, and the longest frames
/// are printed side by side (a figure, not a check: the suite asserts no durations; each run must
/// still reach the level's result).
/// </summary>
[Collection(nameof(GameSessions))]
public sealed class SaveDelayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_level_plays_to_its_result_while_the_disk_holds_every_write_and_the_last_save_lands_once_it_answers()
    {
        using var dir = new TempDir();
        var files = new SlowFileLayer(TimeSpan.Zero);
        files.Hold();
        var run = Play(dir.Path, files, out var coins, out var session);
        using (session)
        {
            try
            {
                Assert.True(run.Finished, "the level did not reach its result while the disk was held");
                Assert.True(run.Orders > 0, "the bot served nothing");
                Assert.Equal(0, files.Written);
                Assert.False(session.Host.Prefs.WaitUntilSaved(TimeSpan.FromMilliseconds(20)));
            }
            finally
            {
                // A writer left waiting on the held disk would keep the session from closing.
                files.Open();
            }
            Assert.True(session.Host.Prefs.WaitUntilSaved(TimeSpan.FromSeconds(20)));
        }
        var saved = new FilePreferenceBackend(dir.Path).Load(_ => { });
        Assert.Equal(coins, saved["coins"].IntValue);
    }

    [Fact]
    public void The_longest_frame_of_a_level_with_half_second_writes_is_printed_beside_the_same_level_without()
    {
        // A first level compiles the code: it warms up, and is not counted. Then the two kinds of
        // run take turns, and the median of each kind's longest frames is printed (one run's
        // longest frame is mostly the machine's other work).
        LongestFrame(TimeSpan.Zero);
        var slows = new List<double>();
        var quicks = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            slows.Add(LongestFrame(TimeSpan.FromMilliseconds(500)));
            quicks.Add(LongestFrame(TimeSpan.Zero));
        }
        var slow = slows.Order().ElementAt(2);
        var quick = quicks.Order().ElementAt(2);
        RobustnessFigures.Record(output, "save-delay",
            $"save delay: the longest frame of a bot-played level is {slow:0.0} ms with every write 500 ms late, {quick:0.0} ms without ({slow / quick:0.00} x; medians of 5 runs each)");
    }

    private static double LongestFrame(TimeSpan delay)
    {
        using var dir = new TempDir();
        var run = Play(dir.Path, new SlowFileLayer(delay), out _, out var session, out var longest);
        session.Dispose();
        Assert.True(run.Finished);
        return longest;
    }

    private static LevelRun Play(string folder, SlowFileLayer files, out int coins, out BotSession session) =>
        Play(folder, files, out coins, out session, out _);

    private static LevelRun Play(string folder, SlowFileLayer files, out int coins, out BotSession session, out double longestMs)
    {
        session = new BotSession(seed: 105, preferences: new FilePreferenceBackend(folder, files: files), saveInBackground: true);
        var clock = new SceneObject("FrameClock");
        var frames = clock.AddComponent<FrameClock>();
        session.Host.KeepAcrossLoads(clock);
        session.Open("campaign", 1, 5);
        var run = new PlayingBot(session, BotProfile.Good).PlayToResult(1, 1, 5);
        coins = GlobalVariables.coins;
        longestMs = frames.LongestMs;
        return run;
    }

    /// <summary>Measures the time between one frame's update and the next: everything a frame does.</summary>
    private sealed class FrameClock : Behaviour
    {
        private readonly Stopwatch _watch = Stopwatch.StartNew();
        private long _last = -1;

        public double LongestMs { get; private set; }

        protected override void OnUpdate()
        {
            var now = _watch.ElapsedTicks;
            if (_last >= 0)
            {
                LongestMs = Math.Max(LongestMs, (now - _last) * 1000.0 / Stopwatch.Frequency);
            }
            _last = now;
        }
    }
}
