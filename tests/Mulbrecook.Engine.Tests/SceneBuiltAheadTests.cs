/*
 * Checks that a scene can be built in stages, a stage a frame, while another scene keeps running,
 * and that switching to it then gives the same result as building it at once. Level is the staged
 * scene, and Host sets up a seeded host already showing the Loading scene. BuildAhead starts the
 * work, LoadScene uses what is ready and builds the rest, and LastSwitch.StagesAhead tells how
 * many stages were ready. Objects built ahead stay unborn and cannot be found until the switch.
 */
using System.Collections;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class SceneBuiltAheadTests
{
    // A level in three parts, each a stage, with a draw from the host's random numbers in the middle one.
    private static IEnumerable Level(Scene scene, Journal journal, Func<float> draw)
    {
        var root = scene.CreateRoot("Level");
        root.AddProbe(journal, "level");
        yield return null;
        var counter = root.CreateChild("Counter");
        counter.AddProbe(journal, "counter");
        counter.CreateChild("Tray").AddProbe(journal, "tray");
        // Puts the drawn number in the journal so two hosts can be compared. The drew prefix lets
        // the test handle these lines apart from the lifecycle lines, since building ahead makes
        // the draw earlier.
        journal.Add($"drew {draw():0.000000}", 0);
        yield return null;
        scene.CreateRoot("Clock").AddProbe(journal, "clock");
    }

    /// <summary>
    /// The fixed seed makes two hosts draw the same numbers, which the comparison needs. The
    /// curtain's birth and first frame are cleared from the journal before the host is returned.
    /// </summary>
    private static HeadlessHost Host(Journal journal)
    {
        var h = new HeadlessHost(seed: 7);
        h.Host.Scenes.Register("Loading", s => s.CreateRoot("Curtain").AddProbe(journal, "curtain"));
        h.Host.Scenes.RegisterStaged("GamePlay", s => Level(s, journal, () => h.Host.Random.Range(0f, 1f)));
        h.Host.Scenes.Register("MainScene", s => s.CreateRoot("Menu").AddProbe(journal, "menu"));
        h.Load("Loading");
        h.Step();
        journal.Clear();
        return h;
    }

    /// <summary>
    /// Lists the active scene depth first, each object with its path and whether it is live. Equal
    /// arrays therefore mean the same shape, the same child order and the same liveness.
    /// </summary>
    private static string[] Tree(GameHost host)
    {
        var names = new List<string>();
        void Walk(SceneObject o, string path)
        {
            names.Add($"{path}{o.Name} live={o.IsLive}");
            foreach (var c in o.Children)
            {
                Walk(c, path + o.Name + "/");
            }
        }
        foreach (var r in host.Scenes.ActiveScene!.Roots)
        {
            Walk(r, string.Empty);
        }
        return [.. names];
    }

    /// <summary>
    /// With three stages, these cases switch after one stage, after two, and long after the last,
    /// so both a part-built and a finished scene are covered.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_scene_built_ahead_comes_alive_with_the_same_objects_in_the_same_lifecycle_order_as_one_built_at_once(int framesAhead)
    {
        var atOnce = new Journal();
        using var a = Host(atOnce);
        var ahead = new Journal();
        using var b = Host(ahead);

        b.Host.Scenes.BuildAhead("GamePlay");
        b.Step(framesAhead);
        // While it is built the curtain runs on, and nothing of the level is found, updated or born.
        Assert.Equal("Loading", b.Host.Scenes.ActiveSceneName);
        Assert.Null(b.Host.Find("Level"));
        Assert.DoesNotContain(ahead.Lines, l => l.StartsWith("level.", StringComparison.Ordinal) || l.StartsWith("counter.", StringComparison.Ordinal));
        // BuiltAhead stays null until all three stages are done, while StagesBuiltAhead counts up
        // by one a frame and stops at 3.
        Assert.Equal(framesAhead >= 3, b.Host.Scenes.BuiltAhead != null);
        Assert.Equal(Math.Min(framesAhead, 3), b.Host.Scenes.StagesBuiltAhead);
        // Saved before the journal is cleared. The draw belongs to the second stage, so with one
        // frame ahead this list is empty and the draw turns up during the switch; joining the two
        // lists later covers both cases.
        var drawnAhead = ahead.Lines.Where(l => l.StartsWith("drew", StringComparison.Ordinal)).ToList();
        // Host b has run extra curtain frames that host a has not, and their update lines would
        // spoil the comparison.
        ahead.Clear();

        foreach (var h in new[] { a, b })
        {
            h.Host.Scenes.LoadScene("GamePlay");
            h.Step(2);
        }

        static bool Drew(string l) => l.StartsWith("drew", StringComparison.Ordinal);
        // The same lifecycle calls in the same order: the curtain goes before the level is born,
        // and the level starts the frame after.
        Assert.Equal(atOnce.Lines.Where(l => !Drew(l)), ahead.Lines.Where(l => !Drew(l)));
        Assert.True(atOnce.IndexOf("curtain.destroyed") < atOnce.IndexOf("level.created"));
        Assert.True(atOnce.IndexOf("clock.enabled") < atOnce.IndexOf("level.started"));
        // The draw made while building ahead is the draw made at once: no other draw came between.
        Assert.Equal(atOnce.Lines.Where(Drew), [.. drawnAhead, .. ahead.Lines.Where(Drew)]);
        Assert.Equal(Tree(a.Host), Tree(b.Host));
        Assert.Equal(Math.Min(framesAhead, 3), b.Host.Scenes.LastSwitch.StagesAhead);
        Assert.Equal(0, a.Host.Scenes.LastSwitch.StagesAhead);
        Assert.Null(b.Host.Scenes.BuiltAhead);
    }

    [Fact]
    public void A_scene_built_ahead_for_a_journey_that_goes_elsewhere_is_let_go_of_unborn()
    {
        var journal = new Journal();
        using var h = Host(journal);
        h.Host.Scenes.BuildAhead("GamePlay");
        // Five frames are more than the three stages need, so it is a finished scene that gets
        // dropped, not a part-built one.
        h.Step(5);
        h.Host.Scenes.LoadScene("MainScene");
        h.Step(3);
        Assert.Equal("MainScene", h.Host.Scenes.ActiveSceneName);
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("level.", StringComparison.Ordinal));
        Assert.Null(h.Host.Scenes.BuiltAhead);
        // A later journey builds the level anew.
        h.Host.Scenes.LoadScene("GamePlay");
        h.Step();
        // A count of 1 covers both builds: the dropped level was never created as a live object,
        // and StagesAhead of 0 shows that nothing of it was reused.
        Assert.Equal(1, journal.Count("level.created"));
        Assert.Equal(0, h.Host.Scenes.LastSwitch.StagesAhead);
    }

    [Fact]
    public void Asking_again_for_the_scene_being_built_ahead_does_not_start_it_over()
    {
        var journal = new Journal();
        using var h = Host(journal);
        h.Host.Scenes.BuildAhead("GamePlay");
        h.Step(2);
        // Two of the three stages are done. Had this call started over, the one step below would
        // not be enough to finish and BuiltAhead would still be null.
        h.Host.Scenes.BuildAhead("GamePlay");
        h.Step();
        Assert.NotNull(h.Host.Scenes.BuiltAhead);
        Assert.Single(journal.Lines, l => l.StartsWith("drew", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_that_fails_ahead_is_logged_and_the_switch_builds_the_scene_at_once()
    {
        var journal = new Journal();
        using var h = new HeadlessHost();
        // Lives outside the iterator, so separate builds share it: the first build reads 1 and
        // throws, the next reads 0 and gets through.
        var failures = 1;
        IEnumerable Flaky(Scene s)
        {
            s.CreateRoot("Half").AddProbe(journal, "half");
            yield return null;
            if (failures-- > 0)
            {
                throw new InvalidOperationException("the art is not there yet");
            }
            s.CreateRoot("Whole").AddProbe(journal, "whole");
        }
        h.Host.Scenes.Register("Loading", s => s.CreateRoot("Curtain"));
        h.Host.Scenes.RegisterStaged("GamePlay", Flaky);
        h.Load("Loading");
        h.Host.Scenes.BuildAhead("GamePlay");
        // The first frame builds Half and the second throws. The exception is logged instead of
        // leaving Step.
        h.Step(3);
        Assert.Contains(h.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("building scene GamePlay ahead", StringComparison.Ordinal) && l.Contains("the art is not there yet", StringComparison.Ordinal));
        Assert.Null(h.Host.Scenes.BuiltAhead);
        h.Host.Scenes.LoadScene("GamePlay");
        h.Step();
        Assert.NotNull(h.Host.Find("Whole"));
        // Half was built twice but born once, so the object from the failed attempt did not come
        // alive beside the new one.
        Assert.Equal(1, journal.Count("half.created"));
        Assert.Equal(0, h.Host.Scenes.LastSwitch.StagesAhead);
    }

    [Fact]
    public void A_scene_registered_whole_is_built_ahead_in_one_stage()
    {
        var journal = new Journal();
        using var h = Host(journal);
        h.Host.Scenes.BuildAhead("MainScene");
        // A plain builder has no yields to divide it, so a single frame finishes it. Menu still
        // cannot be found until the switch.
        h.Step();
        Assert.NotNull(h.Host.Scenes.BuiltAhead);
        Assert.Null(h.Host.Find("Menu"));
        h.Host.Scenes.LoadScene("MainScene");
        h.Step();
        Assert.NotNull(h.Host.Find("Menu"));
        Assert.Equal(1, h.Host.Scenes.LastSwitch.StagesAhead);
    }
}
