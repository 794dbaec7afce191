/*
 * Checks when routines start, wait, resume and stop, using iterators that write notes to a Journal
 * through a Probe. OneProbe gives most tests a running headless host with a clean journal; a test
 * then starts routines, steps frames and compares the notes or the frame numbers they were written
 * in. Starting a routine runs its first step at once, so counts of notes include one made before
 * any frame is stepped. A RoutineHandle tells whether its own routine still runs, even after the
 * Routine object behind it has been taken by another.
 */
using System.Collections;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// Builds a world with two probes and returns the one on Canvas. The caller owns the host and
    /// must dispose it, which the tests do with a using on the tuple's first item.
    /// </summary>
    private static (HeadlessHost Host, Probe Probe, Journal Journal) OneProbe()
    {
        var journal = new Journal();
        var h = TestWorld.Start(s =>
        {
            var p = s.CreateRoot("Canvas").AddProbe(journal, "p");
            // Keeps update lines of p out of the journal so its entries are the routine's notes.
            // The doomed probe still writes its updates, and the end of frame test relies on that
            // line.
            p.JournalUpdates = false;
            s.CreateRoot("Doomed").AddProbe(journal, "doomed");
        });
        // Runs the first frame before the journal is cleared, so lines from the scene's birth and
        // first update do not mix with what a test checks.
        h.Step();
        journal.Clear();
        return (h, h.Require("Canvas").GetComponent<Probe>()!, journal);
    }

    /// <summary>
    /// Writes step0 before the first yield and step(i+1) once yields[i] has been waited out. With
    /// no yields it ends within its first step.
    /// </summary>
    private static IEnumerator Steps(Probe p, params object?[] yields)
    {
        p.Note("step0");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            p.Note("step" + (i + 1));
        }
    }

    [Fact]
    public void The_first_step_runs_before_StartRoutine_returns()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var handle = p.StartRoutine(Steps(p, Wait.NextFrame));
        // An iterator's body does not run until it is advanced, so step0 being here without any
        // frame stepped means StartRoutine advanced it itself.
        Assert.Equal(["step0"], journal.Of("p"));
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void Yielding_null_resumes_once_in_each_following_frame()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var start = h.Host.Time.FrameCount;
        // Wait.NextFrame is itself null, so the three waits are the same and each must cost
        // exactly one frame.
        var handle = p.StartRoutine(Steps(p, null, Wait.NextFrame, null));
        h.Step(4);
        Assert.Equal(start + 1, journal.FrameOf("p.step1"));
        Assert.Equal(start + 2, journal.FrameOf("p.step2"));
        Assert.Equal(start + 3, journal.FrameOf("p.step3"));
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// The frame count is seconds / timeScale * 60: one second at scale 0.5 takes 120 frames, at
    /// scale 2 it takes 30. Zero seconds still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(0f, 1f, 1)]
    public void Waiting_seconds_follows_game_time_and_its_scale(float seconds, float timeScale, int frames)
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        h.Host.Time.TimeScale = timeScale;
        var startFrame = h.Host.Time.FrameCount;
        var startTime = h.Host.Time.Time;
        p.StartRoutine(Steps(p, Wait.Seconds(seconds)));

        // Stops one frame short to show that the wait does not end early; the single step after it
        // shows that it does not end late either.
        h.Step(frames - 1);
        Assert.DoesNotContain("step1", journal.Of("p"));
        h.Step();
        Assert.Equal(startFrame + frames, journal.FrameOf("p.step1"));
        // The small allowance absorbs rounding in the summed frame times.
        Assert.True(h.Host.Time.Time - startTime >= seconds - 1e-6);
    }

    [Fact]
    public void Waiting_seconds_never_ends_while_time_is_stopped()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        h.Host.Time.TimeScale = 0;
        p.StartRoutine(Steps(p, Wait.Seconds(0.5f)));
        // At scale 0 these 120 frames add no game time, so the whole half second is still to be
        // waited once the scale is 1 again.
        h.Step(120);
        Assert.DoesNotContain("step1", journal.Of("p"));
        h.Host.Time.TimeScale = 1;
        h.Run(0.5f);
        Assert.Contains("step1", journal.Of("p"));
    }

    [Fact]
    public void End_of_frame_resumes_after_the_render_callback_and_before_destroys()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // Asked for before the frame, yet the object still gets its update in that frame. The
        // destroy is carried out after the end of frame routines, which fixes its place in the
        // expected lines.
        h.Require("Doomed").Destroy();
        // The second wait must not be met by the same frame end that met the first, so step2 comes
        // after the second render.
        p.StartRoutine(Steps(p, Wait.EndOfFrame, Wait.EndOfFrame));
        h.Host.Step(HeadlessHost.FrameTime, () => journal.Add("render", h.Host.Time.FrameCount));
        h.Host.Step(HeadlessHost.FrameTime, () => journal.Add("render", h.Host.Time.FrameCount));

        Assert.Equal(
            ["p.step0", "doomed.update", "render", "p.step1", "doomed.disabled", "doomed.destroyed", "render", "p.step2"],
            journal.Lines);
    }

    [Fact]
    public void A_routine_started_in_an_update_waiting_for_the_end_of_frame_resumes_that_same_frame()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        p.WhenUpdated = x =>
        {
            // Removes the hook before starting the routine, so a later update cannot start a
            // second one.
            x.WhenUpdated = null;
            x.StartRoutine(Steps(x, Wait.EndOfFrame));
        };
        h.Step();
        Assert.Equal(journal.FrameOf("p.step0"), journal.FrameOf("p.step1"));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_with_its_own_waits_before_the_outer_one_goes_on()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var start = h.Host.Time.FrameCount;
        p.StartRoutine(Outer(p));
        h.Step(20);
        Assert.Equal(["outer0", "inner0", "inner1", "inner2", "outer1"], journal.Of("p"));
        Assert.Equal(start + 1, journal.FrameOf("p.inner1"));
        Assert.Equal(start + 11, journal.FrameOf("p.inner2"));
        // The outer routine goes on in the frame in which the inner one ends; returning from a
        // nested routine costs no extra frame.
        Assert.Equal(start + 11, journal.FrameOf("p.outer1"));
    }

    private static IEnumerator Outer(Probe p)
    {
        p.Note("outer0");
        yield return Inner(p);
        p.Note("outer1");
    }

    private static IEnumerator Inner(Probe p)
    {
        p.Note("inner0");
        yield return null;
        p.Note("inner1");
        // Ten frames less a sliver, so that rounding in the summed times cannot push the end to an
        // eleventh frame. The wait begins in frame start + 1 and so ends in start + 11.
        yield return Wait.Seconds(10 * HeadlessHost.FrameTime - 0.0001f);
        p.Note("inner2");
    }

    /// <summary>
    /// A handle may be yielded as it is or wrapped by Wait.For, and both must behave alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waiting_for_another_routine_resumes_once_it_has_ended(bool throughWaitFor)
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var start = h.Host.Time.FrameCount;
        var other = p.StartRoutine(Steps(p, Wait.Seconds(0.5f)));
        p.StartRoutine(Waiter(p, other, throughWaitFor));
        // Half a second is 30 frames, so after 29 the other routine still runs. In frame 30 it
        // ends and the waiter resumes within that same frame.
        h.Step(29);
        Assert.DoesNotContain("waiter1", journal.Of("p"));
        h.Step();
        Assert.Equal(start + 30, journal.FrameOf("p.step1"));
        Assert.Equal(start + 30, journal.FrameOf("p.waiter1"));
    }

    private static IEnumerator Waiter(Probe p, RoutineHandle other, bool throughWaitFor)
    {
        p.Note("waiter0");
        yield return throughWaitFor ? Wait.For(other) : other;
        p.Note("waiter1");
    }

    [Fact]
    public void Waiting_for_a_routine_that_already_ended_resumes_in_the_next_routine_step()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // No yields, so this routine has finished by the time StartRoutine returns its handle.
        var done = p.StartRoutine(Steps(p));
        Assert.False(done.IsRunning);
        p.StartRoutine(Waiter(p, done, true));
        h.Step();
        Assert.Contains("waiter1", journal.Of("p"));
    }

    [Fact]
    public void Stopping_by_method_name_stops_every_instance_of_that_method_only()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var a = p.StartRoutine(p.Ticker("a"));
        var b = p.StartRoutine(p.Ticker("b"));
        var c = p.StartRoutine(p.OtherTicker("c"));
        // Drops the notes each ticker made in its first step; the two frames below then leave two
        // notes from c alone.
        journal.Clear();

        p.StopRoutine(nameof(Probe.Ticker));
        h.Step(2);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(c.IsRunning);
        Assert.Equal(["c", "c"], journal.Of("p"));
    }

    [Fact]
    public void Stopping_by_name_leaves_the_same_method_on_another_behaviour_running()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var other = h.Require("Doomed").GetComponent<Probe>()!;
        var mine = p.StartRoutine(p.Ticker("a"));
        var theirs = other.StartRoutine(other.Ticker("a"));
        // Both behaviours run the same method with the same label, so the name is not enough: the
        // stop must also match the behaviour it is called on.
        p.StopRoutine(nameof(Probe.Ticker));
        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
    }

    [Fact]
    public void StopAllRoutines_stops_every_routine_of_that_behaviour_only()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var other = h.Require("Doomed").GetComponent<Probe>()!;
        var a = p.StartRoutine(p.Ticker("a"));
        var b = p.StartRoutine(p.OtherTicker("b"));
        var theirs = other.StartRoutine(other.Ticker("x"));
        p.StopAllRoutines();
        h.Step();
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(theirs.IsRunning);
        // The host's own count is checked too, so a routine that is marked as stopped but still
        // listed would be noticed.
        Assert.Equal(0, h.Host.Routines.CountByName(p, nameof(Probe.Ticker)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stale_handle_cannot_stop_a_routine_that_reuses_its_slot(bool stoppedByHandle)
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var first = p.StartRoutine(p.Ticker("first"));
        if (stoppedByHandle)
        {
            p.StopRoutine(first);
        }
        else
        {
            p.StopRoutine(nameof(Probe.Ticker));
        }
        // Gives the host a frame between the stop and the next start. The Assert.Same below
        // confirms that the Routine object really was reused, without which the test would show
        // nothing.
        h.Step();

        var second = p.StartRoutine(p.OtherTicker("second"));
        Assert.Same(first.Routine, second.Routine);
        // Both handles now point at one Routine object, so the handle must be told apart by more
        // than that object, or this call would stop the second routine.
        p.StopRoutine(first);
        h.Step();

        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
        // One note from the start and one from the single frame since, so the second routine was
        // not interrupted.
        Assert.Equal(2, journal.Count("p.second"));
        Assert.Equal(1, h.Host.Routines.CountByName(p, nameof(Probe.OtherTicker)));
    }

    [Fact]
    public void A_stale_handle_waited_on_does_not_wait_for_the_routine_that_reuses_its_slot()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var first = p.StartRoutine(p.Ticker("first"));
        p.StopRoutine(first);
        h.Step();
        var second = p.StartRoutine(p.OtherTicker("second"));
        Assert.Same(first.Routine, second.Routine);

        // The object behind the first handle is busy with the second routine. Looking at the
        // object alone would keep the waiter waiting for as long as that one runs.
        p.StartRoutine(Waiter(p, first, true));
        h.Step();

        Assert.Contains("waiter1", journal.Of("p"));
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("destroy")]
    [InlineData("hide parent")]
    public void Routines_end_with_their_object(string how)
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas").CreateChild("Panel").AddProbe(journal, "p").JournalUpdates = false);
        var panel = h.Require("Canvas/Panel");
        var p = panel.GetComponent<Probe>()!;
        var handle = p.StartRoutine(p.Ticker("tick"));
        // Adds a delayed call beside the routine. The 60 frames below pass its half second, so a
        // PingCount of 0 means the call was dropped with the object.
        p.Invoke(nameof(Probe.Ping), 0.5f);
        switch (how)
        {
            case "hide":
                panel.SetActive(false);
                break;
            case "destroy":
                panel.Destroy();
                break;
            default:
                panel.Parent!.SetActive(false);
                break;
        }
        h.Step(60);

        Assert.False(handle.IsRunning);
        // Hiding ends the routine at once, leaving the tick from its start. A destroy waits for
        // the end of the frame, so the routine ticks once more and the count is 2.
        Assert.Equal(how == "destroy" ? 2 : 1, journal.Count("p.tick"));
        Assert.Equal(0, h.Host.Routines.CountByName(p, nameof(Probe.Ticker)));
        Assert.Equal(0, p.PingCount);

        // Showing the object again must not revive its routines. Both flags are set because the
        // cases hide either the panel or its parent.
        if (how != "destroy")
        {
            panel.SetActive(true);
            panel.Parent!.SetActive(true);
            h.Step(2);
            Assert.Equal(1, journal.Count("p.tick"));
        }
    }

    [Fact]
    public void A_routine_on_a_hidden_object_does_not_start_and_the_attempt_is_logged()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        p.Owner.SetActive(false);
        // The start is refused without an exception: the handle comes back not running, and the
        // iterator is not even advanced to its first note.
        var handle = p.StartRoutine(Steps(p, Wait.NextFrame));
        Assert.False(handle.IsRunning);
        Assert.DoesNotContain(journal.Of("p"), l => l.StartsWith("step", StringComparison.Ordinal));
        Assert.True(h.Log.Contains("couldn't be started"));
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var bad = p.StartRoutine(Failing(p));
        var good = p.StartRoutine(p.Ticker("good"));
        // The failing routine throws in the first of these frames. The good one ticks once at its
        // start and once in each of the three, which gives 4, and the single error shows that the
        // failure is not repeated.
        h.Step(3);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.Equal(4, journal.Count("p.good"));
        Assert.Equal(1, journal.Count("p.failing"));
        Assert.Contains(h.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("routine failed", StringComparison.Ordinal));
        Assert.Equal(1, h.Log.ErrorCount);
    }

    [Fact]
    public void An_exception_in_a_nested_routine_ends_the_whole_routine()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        // The exception comes from the inner iterator, one level below the routine that was
        // started. It must end the outer one too, so Wrapper never reaches its last note.
        var handle = p.StartRoutine(Wrapper(p));
        h.Step(3);
        Assert.False(handle.IsRunning);
        Assert.DoesNotContain("after", journal.Of("p"));
        Assert.True(h.Log.Contains("routine failed"));
    }

    private static IEnumerator Wrapper(Probe p)
    {
        yield return Failing(p);
        p.Note("after");
    }

    private static IEnumerator Failing(Probe p)
    {
        yield return null;
        p.Note("failing");
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_at_once()
    {
        var (h, p, journal) = OneProbe();
        using var _ = h;
        var handle = p.StartRoutine(SelfStopping(p));
        Assert.False(handle.IsRunning);
        h.Step(2);
        Assert.Equal(["before"], journal.Of("p"));
    }

    private static IEnumerator SelfStopping(Probe p)
    {
        p.Note("before");
        // Called while StartRoutine is still inside the first step, so the routine must already be
        // findable by name. The code runs on to the next yield and is not resumed from there.
        p.StopRoutine(nameof(SelfStopping));
        yield return null;
        p.Note("after");
    }

    [Fact]
    public void Cached_waits_are_shared_so_waiting_allocates_nothing()
    {
        // Equal durations give one shared object, so a routine's progress through its wait cannot
        // be kept in that object: two routines waiting equally long would disturb each other.
        Assert.Same(Wait.Seconds(1), Wait.Seconds(1));
        Assert.Same(Wait.Seconds(0.25f), Wait.Seconds(0.25f));
        Assert.Equal(0.25f, Wait.Seconds(0.25f).Seconds);
        Assert.Null(Wait.NextFrame);
    }
}
