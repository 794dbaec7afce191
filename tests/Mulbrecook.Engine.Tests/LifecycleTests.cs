/*
 * Pins down when a behaviour is created, enabled, started, updated, disabled and destroyed, and in
 * which order across a scene. Probes write their notices to a shared Journal as "name.notice", and
 * the tests compare its lines after building a scene in a headless host. TestWorld.Start creates
 * and enables without running a frame; Step then runs frames one by one, so a test can tell what
 * happens at once from what waits for a frame. Many tests clear the journal just before the action
 * they examine.
 */
using System.Collections;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Builds four probes: a on the root Canvas, b on its child Panel, c on Deep below that, and d
    /// on a second root. Hiding Panel thus affects b and c and leaves a and d alone. The caller has
    /// to dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Journal Journal) ThreeProbes()
    {
        var journal = new Journal();
        var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddProbe(journal, "a");
            var panel = canvas.CreateChild("Panel");
            panel.AddProbe(journal, "b");
            panel.CreateChild("Deep").AddProbe(journal, "c");
            s.CreateRoot("Second").AddProbe(journal, "d");
        });
        return (h, journal);
    }

    [Fact]
    public void Every_OnCreated_of_a_fresh_scene_runs_before_any_OnEnabled()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        var lines = journal.Lines;
        // Within each round the order is parent before child and the first root's whole tree
        // before the second root.
        Assert.Equal(["a.created", "b.created", "c.created", "d.created", "a.enabled", "b.enabled", "c.enabled", "d.enabled"], lines);
    }

    [Fact]
    public void OnStarted_runs_in_the_frame_after_creation_just_before_the_first_update()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        // No frame has run yet, although creating and enabling are already done.
        Assert.Equal(0, h.Host.Time.FrameCount);
        Assert.DoesNotContain("a.started", journal.Lines);

        h.Step();

        Assert.Equal(1, journal.FrameOf("a.started"));
        // Skips the four created and four enabled lines. All starts come before the first update,
        // not each start before its own update.
        Assert.Equal(
            ["a.started", "b.started", "c.started", "d.started", "a.update", "b.update", "c.update", "d.update"],
            journal.Lines.Skip(8));
        h.Step(2);
        Assert.Equal(1, journal.Count("a.started"));
        // One frame from the first step and two from the second.
        Assert.Equal(3, journal.Count("c.update"));
    }

    [Fact]
    public void A_behaviour_made_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s => s.CreateRoot("Spawner").AddProbe(journal, "spawner").JournalUpdates = false);
        h.Step();
        var spawner = h.Require("Spawner").GetComponent<Probe>()!;
        spawner.WhenUpdated = p =>
        {
            // Removes the hook before anything else, so only one child is made although the update
            // runs again in the next frame.
            p.WhenUpdated = null;
            p.Owner.CreateChild("Child").AddProbe(journal, "child");
        };

        h.Step();
        // Creation and enabling happen at once, within the update of frame 2. Start and first
        // update wait for frame 3, so the new child does not join the round already under way.
        Assert.Equal(["created", "enabled"], journal.Of("child"));
        Assert.Equal(2, journal.FrameOf("child.created"));

        h.Step();
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("child"));
        Assert.Equal(3, journal.FrameOf("child.started"));
    }

    [Fact]
    public void Hiding_disables_and_ends_routines_and_showing_enables_again_without_a_second_creation()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        h.Step();
        var panel = h.Require("Canvas/Panel");
        var b = panel.GetComponent<Probe>()!;
        // A running routine is needed here, so that hiding has something to end.
        var routine = b.StartRoutine(b.Ticker("tick"));
        journal.Clear();

        panel.SetActive(false);
        // Hiding acts at once, without a step, and reaches c through the hidden parent.
        Assert.Equal(["b.disabled", "c.disabled"], journal.Lines);
        Assert.False(routine.IsRunning);
        h.Step();
        Assert.DoesNotContain("b.update", journal.Lines);
        Assert.DoesNotContain("b.tick", journal.Lines);
        Assert.Contains("a.update", journal.Lines);

        journal.Clear();
        panel.SetActive(true);
        Assert.Equal(["b.enabled", "c.enabled"], journal.Lines);
        h.Step();
        // Neither created nor started appears again: both happen once in the life of a behaviour.
        Assert.Equal(["enabled", "update"], journal.Of("b"));
        // The routine ended by hiding is not revived by showing; whoever wants it has to start it
        // anew.
        Assert.DoesNotContain("tick", journal.Of("b"));
    }

    [Fact]
    public void Showing_a_parent_leaves_a_child_that_is_hidden_itself_asleep()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        var panel = h.Require("Canvas/Panel");
        var deep = panel.Require("Deep");
        // Deep is hidden by its own flag first, and only then through its parent. Showing the
        // parent undoes the second but not the first.
        deep.SetActive(false);
        panel.SetActive(false);
        journal.Clear();

        panel.SetActive(true);

        Assert.Equal(["b.enabled"], journal.Lines);
        Assert.False(deep.IsLive);
    }

    [Fact]
    public void An_object_hidden_at_load_is_created_only_when_first_shown()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddProbe(journal, "canvas");
            var popUp = canvas.CreateChild("PopUp");
            popUp.AddProbe(journal, "popUp");
            // The probe is added while its object is still shown, yet hiding it afterwards is
            // early enough. Creation waits until the whole scene has been built.
            popUp.SetActive(false);
        });
        h.Step(2);
        Assert.Empty(journal.Of("popUp"));

        h.Host.Require("Canvas").Find("PopUp")!.SetActive(true);
        h.Step();

        // The first showing brings the whole sequence that a fresh scene would have given at load.
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("popUp"));
    }

    [Fact]
    public void Destroying_disables_then_destroys_at_the_end_of_the_frame()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        h.Step();
        journal.Clear();

        h.Require("Canvas/Panel").Destroy();
        // Destroy only marks the object; its notices wait for the end of the next frame run.
        Assert.Empty(journal.Lines);
        h.Step();

        var b = journal.Of("b");
        // A marked behaviour still gets the update of that frame, then is disabled before it is
        // destroyed.
        Assert.Equal(["update", "disabled", "destroyed"], b);
        Assert.Equal(["update", "disabled", "destroyed"], journal.Of("c"));
        // d is the last probe to update, so coming after it shows that disabling waits for the
        // whole round of updates.
        Assert.True(journal.IndexOf("b.disabled") > journal.IndexOf("d.update"));
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_neither_enabled_nor_started_until_enabled()
    {
        var journal = new Journal();
        // Switches off the component and not its object. Creation needs only a live object, while
        // enabling and starting also need the component switched on.
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas").AddProbe(journal, "p").Enabled = false);
        h.Step(2);
        Assert.Equal(["created"], journal.Of("p"));

        var p = h.Require("Canvas").GetComponent<Probe>()!;
        p.Enabled = true;
        // Enabling takes effect in the setter; the start waits for the next frame.
        Assert.Equal(["created", "enabled"], journal.Of("p"));
        h.Step();
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("p"));

        p.Enabled = false;
        h.Step();
        Assert.Equal(["created", "enabled", "started", "update", "disabled"], journal.Of("p"));
    }

    [Fact]
    public void A_component_added_to_a_live_object_is_created_and_enabled_at_once()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas"));
        h.Step();
        h.Require("Canvas").AddProbe(journal, "late");
        // No step lies between adding and this check, so both notices come from the adding itself.
        Assert.Equal(["created", "enabled"], journal.Of("late"));
        h.Step();
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("late"));
    }

    [Fact]
    public void A_scene_load_destroys_the_old_scenes_behaviours_keeps_survivors_and_builds_the_new_one()
    {
        var journal = new Journal();
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("Menu", s =>
        {
            s.CreateRoot("Keeper").AddProbe(journal, "keeper");
            s.CreateRoot("Menu").AddProbe(journal, "menu");
        });
        h.Host.Scenes.Register("Level", s => s.CreateRoot("Level").AddProbe(journal, "level"));
        h.Load("Menu");
        h.Step();
        // Keeper must be marked before the load, or it would go down with the Menu scene.
        h.Host.KeepAcrossLoads(h.Require("Keeper"));
        journal.Clear();

        h.Host.Scenes.LoadScene("Level");
        // LoadScene only records the request. The old scene stays active and gets one more round
        // of updates.
        Assert.Equal("Menu", h.Host.Scenes.ActiveSceneName);
        h.Step();

        Assert.Equal("Level", h.Host.Scenes.ActiveSceneName);
        // Gives the order of the whole changeover: the frame's updates, then the end of the old
        // scene, then the birth of the new one. Level is not updated yet, and keeper is neither
        // disabled nor created again.
        Assert.Equal(["keeper.update", "menu.update", "menu.disabled", "menu.destroyed", "level.created", "level.enabled"], journal.Lines);
        h.Step();
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("level"));
        Assert.Equal(["update", "update"], journal.Of("keeper"));
    }

    [Fact]
    public void A_scene_loaded_at_the_end_of_a_frame_creates_all_its_behaviours_before_enabling_any()
    {
        var journal = new Journal();
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("Menu", s => s.CreateRoot("Menu").AddProbe(journal, "menu"));
        h.Host.Scenes.Register("Level", s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddProbe(journal, "x");
            canvas.CreateChild("A").AddProbe(journal, "y");
            s.CreateRoot("Timer").AddProbe(journal, "z");
        });
        h.Load("Menu");
        h.Step();
        journal.Clear();

        // Here the scene is born in a running host at the end of a frame, and not by the first
        // load. The rule of creating all before enabling any has to hold on this path as well.
        h.Host.Scenes.LoadScene("Level");
        h.Step();

        // Drops the lines of the scene being left, which are mixed into the same journal.
        Assert.Equal(["x.created", "y.created", "z.created", "x.enabled", "y.enabled", "z.enabled"], journal.Lines.Where(l => !l.StartsWith("menu", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The text is the one notice the move should bring, or empty when the object is live both
    /// before and after.
    /// </summary>
    [Theory]
    [InlineData(true, false, "disabled")]
    [InlineData(false, true, "enabled")]
    [InlineData(true, true, "")]
    public void Moving_an_object_to_another_parent_follows_the_change_of_liveness(bool fromLive, bool toLive, string expected)
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            // The order of the roots matters, as they are picked by index below: 0 Shown, 1
            // OtherShown, 2 Hidden, 3 OtherHidden.
            var shown = s.CreateRoot("Shown");
            s.CreateRoot("OtherShown");
            s.CreateRoot("Hidden").SetActive(false);
            s.CreateRoot("OtherHidden").SetActive(false);
            shown.CreateChild("LiveChild").AddProbe(journal, "p");
        });
        var p = h.Require("Shown/LiveChild");
        if (!fromLive)
        {
            // The child is born live under Shown. For a start from hidden it is first moved under
            // Hidden, which disables it.
            p.SetParent(h.Host.Scenes.ActiveScene!.Roots[2]);
        }
        // Forgets the creation and, if it took place, the preparing move, so only the move under
        // test is judged.
        journal.Clear();

        var target = h.Host.Scenes.ActiveScene!.Roots[toLive ? 1 : 3];
        p.SetParent(target);

        // A move into a live parent gives enabled alone, because the probe was already created at
        // the start.
        Assert.Equal(expected.Length == 0 ? [] : [expected], journal.Of("p"));
        Assert.Same(target, p.Parent);
        Assert.Equal(toLive, p.IsLive);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void App_notices_reach_every_live_behaviour_and_no_hidden_one(string notice)
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        h.Step();
        // Hides c only, so it is the one probe that must hear nothing.
        h.Require("Canvas/Panel/Deep").SetActive(false);
        journal.Clear();

        string[] expected;
        switch (notice)
        {
            case "focus":
                h.Host.NotifyFocus(false);
                // Repeats the same state on purpose. Three calls give two notices, because only a
                // change is passed on.
                h.Host.NotifyFocus(false);
                h.Host.NotifyFocus(true);
                expected = ["blur", "focus"];
                break;
            case "pause":
                h.Host.NotifyPause(true);
                h.Host.NotifyPause(false);
                // A second resume in a row must stay silent, as with focus.
                h.Host.NotifyPause(false);
                expected = ["paused", "resumed"];
                break;
            default:
                h.Host.Quit();
                // Quitting twice must still give a single notice.
                h.Host.Quit();
                expected = ["quitting"];
                break;
        }

        Assert.Equal(expected, journal.Of("a"));
        Assert.Equal(expected, journal.Of("b"));
        Assert.Equal(expected, journal.Of("d"));
        Assert.Empty(journal.Of("c"));
    }

    [Fact]
    public void Quitting_flushes_the_preferences_once_after_the_notices()
    {
        var backend = new Storage.MemoryPreferenceBackend();
        using var h = new HeadlessHost(preferences: backend);
        var journal = new Journal();
        h.Host.Scenes.Register("A", s =>
        {
            var p = s.CreateRoot("Saver").AddProbe(journal, "saver");
            // Sets a value without saving it, so only the flush made by quitting can bring it to
            // the backend.
            p.WhenStarted = x => x.Owner.Host!.Prefs.SetInt("unsaved", 1);
        });
        h.Load("A");
        h.Step();

        h.Host.Quit();
        h.Host.Quit();

        Assert.True(h.Host.HasQuit);
        // The second Quit finds the work done and must not save again.
        Assert.Equal(1, backend.SaveCount);
        Assert.Equal(1, backend.Saved["unsaved"].IntValue);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_other_behaviours_still_update()
    {
        var (h, journal) = ThreeProbes();
        using var _ = h;
        // The hook stays in place, so b throws in both of the frames run below.
        h.Require("Canvas/Panel").GetComponent<Probe>()!.WhenUpdated = _ => throw new InvalidOperationException("bad update");

        h.Step(2);

        // c comes after b in the order, so its updates show that the exception does not cut the
        // round short.
        Assert.Equal(2, journal.Count("c.update"));
        // A failing update does not switch the behaviour off: b is updated again in the second
        // frame.
        Assert.Equal(2, journal.Count("b.update"));
        Assert.Contains(h.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("bad update", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_OnCreated_is_logged_and_the_rest_of_the_scene_is_still_born()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            s.CreateRoot("Bad").AddProbe(journal, "bad").WhenCreated = _ => throw new InvalidOperationException("bad awake");
            s.CreateRoot("Good").AddProbe(journal, "good");
        });
        Assert.Equal(["created", "enabled"], journal.Of("good"));
        // The probe that threw is still enabled, so a failed creation does not take it out of the
        // lifecycle.
        Assert.Equal(["created", "enabled"], journal.Of("bad"));
        Assert.True(h.Log.Contains("bad awake"));
    }

    [Fact]
    public void A_behaviour_that_hides_its_own_object_in_OnEnabled_gets_OnDisabled_and_nothing_more()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var p = s.CreateRoot("Canvas").CreateChild("Flash").AddProbe(journal, "flash");
            // Hides the object from within its own enabling. That has to bring disabled at once
            // and cancel the start that was due in the first frame.
            p.WhenEnabled = x => x.Owner.SetActive(false);
        });
        h.Step(2);
        Assert.Equal(["created", "enabled", "disabled"], journal.Of("flash"));
    }

    [Fact]
    public void Routines_and_lifecycle_of_a_behaviour_made_by_a_routine_follow_the_same_rules()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas").AddProbe(journal, "canvas").JournalUpdates = false);
        var canvas = h.Require("Canvas");
        var probe = canvas.GetComponent<Probe>()!;
        // Started before the first frame, so its two waits end in frame 1 and frame 2.
        probe.StartRoutine(SpawnLater(canvas, journal));
        h.Step(3);
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("spawned"));
        Assert.Equal(2, journal.FrameOf("spawned.created"));
        // Made in frame 2 and started in frame 3. The three steps therefore leave room for just
        // one update.
        Assert.Equal(3, journal.FrameOf("spawned.started"));
    }

    private static IEnumerator SpawnLater(SceneObject parent, Journal journal)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // Runs as a step of the routine and not in an update, which is the other way for a
        // behaviour to be born in the middle of a frame.
        parent.CreateChild("Spawned").AddProbe(journal, "spawned");
    }
}
