/*
 * Checks calls that a behaviour schedules by operation name: when they fire, in what order, how
 * they are cancelled and what happens when they fail or their object is gone. Most tests take a
 * started probe with an empty journal from OneProbe, schedule calls on it, advance the host's time
 * and read the probe's counters, its journal or the log. Due times follow game time, so both step
 * length and time scale decide the frame.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class ScheduledCallTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The step before clearing gets the
    /// probe's start-up lines out of the way, and with update lines switched off the journal shows
    /// little but the calls.
    /// </summary>
    private static (HeadlessHost Host, Probe Probe, Journal Journal) OneProbe()
    {
        var journal = new Journal();
        var h = TestWorld.Start(s => s.CreateRoot("Canvas").CreateChild("Chef").AddProbe(journal, "p").JournalUpdates = false);
        h.Step();
        journal.Clear();
        return (h, h.Require("Canvas/Chef").GetComponent<Probe>()!, journal);
    }

    /// <summary>
    /// The frame count is seconds divided by time scale, times 60 steps a second: 1 / 0.5 * 60 =
    /// 120. A zero delay still waits for the next frame, hence 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0f, 1f, 1)]
    public void A_call_by_name_fires_once_when_its_game_time_is_due(float seconds, float timeScale, int frames)
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        h.Host.Time.TimeScale = timeScale;
        var start = h.Host.Time.FrameCount;
        p.Invoke(nameof(Probe.Ping), seconds);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));

        // Stops one frame short to prove the call is not early. The surplus frames afterwards
        // would expose a second firing.
        h.Step(frames - 1);
        Assert.Equal(0, p.PingCount);
        h.Step(frames + 10);

        Assert.Equal(1, p.PingCount);
        Assert.Equal(start + frames, journal.FrameOf("p.Ping"));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void Cancelling_by_name_cancels_every_pending_call_of_that_name_only()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        p.Invoke(nameof(Probe.Ping), 0.2f);
        p.Invoke(nameof(Probe.Ping), 0.4f);
        p.Invoke(nameof(Probe.Pong), 0.3f);

        p.CancelInvoke(nameof(Probe.Ping));
        h.Run(1);

        Assert.Equal(["Pong"], journal.Of("p"));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void Cancelling_without_a_name_cancels_every_call_of_that_behaviour_only()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            s.CreateRoot("A").AddProbe(journal, "a");
            s.CreateRoot("B").AddProbe(journal, "b");
        });
        var a = h.Require("A").GetComponent<Probe>()!;
        var b = h.Require("B").GetComponent<Probe>()!;
        a.Invoke(nameof(Probe.Ping), 0.1f);
        a.Invoke(nameof(Probe.Pong), 0.1f);
        b.Invoke(nameof(Probe.Ping), 0.1f);

        a.CancelInvoke();
        h.Run(0.5f);

        Assert.Equal(0, a.PingCount);
        Assert.DoesNotContain("Pong", journal.Of("a"));
        Assert.Equal(1, b.PingCount);
    }

    [Fact]
    public void Calls_that_fall_due_in_the_same_frame_fire_in_the_order_they_fall_due()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // Scheduled in reverse on purpose: one step of 0.1 passes both due times, and the call due
        // at 0.05 must come before the one due at 0.09.
        p.Invoke(nameof(Probe.Pong), 0.09f);
        p.Invoke(nameof(Probe.Ping), 0.05f);
        h.Host.Step(0.1f);
        Assert.Equal(["Ping", "Pong"], journal.Of("p"));
    }

    [Fact]
    public void A_call_of_a_missing_operation_is_logged_and_nothing_else_happens()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        p.Invoke("NoSuchOperation", 0.1f);
        h.Run(0.5f);
        Assert.Contains(h.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("Probe.NoSuchOperation", StringComparison.Ordinal));
        Assert.Equal(1, h.Log.ErrorCount);
    }

    [Fact]
    public void A_failing_call_is_logged_and_later_calls_still_fire()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // Both are due at the same moment and Boom was scheduled first, so its failure comes
        // before Ping and must not stop it.
        p.Invoke(nameof(Probe.Boom), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.1f);
        h.Run(0.5f);
        Assert.Equal(["Boom", "Ping"], journal.Of("p"));
        Assert.Contains(h.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("boom", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    public void A_due_call_is_skipped_on_an_object_that_is_gone(string how)
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        p.Invoke(nameof(Probe.Ping), 0.5f);
        if (how == "destroy")
        {
            p.Owner.Destroy();
        }
        else
        {
            // Hides the parent, not the object, so the call must respect inherited visibility too.
            p.Owner.Parent!.SetActive(false);
        }
        h.Run(1);
        Assert.Equal(0, p.PingCount);
        Assert.Equal(0, h.Log.ErrorCount);
    }

    [Fact]
    public void A_call_that_schedules_itself_without_delay_fires_once_a_frame()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // The operation schedules itself again while due calls are being fired. The new call must
        // wait for the next frame, or a zero delay would never let the frame end; three steps
        // therefore give three calls.
        p.Invoke(nameof(Probe.RepeatNow), 0);
        h.Step(3);
        Assert.Equal(3, journal.Count("p.RepeatNow"));
    }

    [Fact]
    public void Calls_fire_after_the_updates_and_before_the_animators_of_their_frame()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var o = s.CreateRoot("Canvas");
            o.AddProbe(journal, "p");
            var animator = o.AddComponent<Animation.Animator>();
            // The first default step, about 0.017 long, does not reach the event at 0.05, but the
            // later step of 0.05 does. That puts update, call and animator event into one frame,
            // where their order can be compared.
            animator.AddState(new Animation.AnimationClip("Idle", 1, loop: true).Event(0.05f, nameof(Probe.Pong)));
            animator.DefaultState = "Idle";
        });
        var p = h.Require("Canvas").GetComponent<Probe>()!;
        h.Step();
        journal.Clear();
        p.Invoke(nameof(Probe.Ping), 0.01f);
        h.Host.Step(0.05f);
        Assert.Equal(["update", "Ping", "Pong"], journal.Of("p"));
    }
}
