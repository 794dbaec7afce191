/*
 * Checks how the scene manager moves from one scene to another. A requested load waits for the end
 * of the frame, after update and render, when the old scene is torn down and the new one is born;
 * a background load spreads its progress over several frames before the same kind of switch.
 * TwoScenes registers small scenes whose probes write their lifecycle to a shared Journal, and
 * most tests read the order or count of those lines. The host's own Load helper switches without a
 * frame being stepped.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class SceneManagerTests
{
    /// <summary>
    /// Registers the scenes without loading any, so a test chooses where to begin. The caller
    /// disposes the host.
    /// </summary>
    private static HeadlessHost TwoScenes(Journal journal)
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("MainScene", s => s.CreateRoot("Menu").AddProbe(journal, "menu"));
        h.Host.Scenes.Register("GamePlay", s => s.CreateRoot("Level").AddProbe(journal, "level"));
        h.Host.Scenes.Register("Shop", s => s.CreateRoot("Shop").AddProbe(journal, "shop"));
        return h;
    }

    [Fact]
    public void No_scene_is_active_before_the_first_load()
    {
        using var h = new HeadlessHost();
        Assert.Equal(string.Empty, h.Host.Scenes.ActiveSceneName);
        Assert.Null(h.Host.Scenes.ActiveScene);
        // Stepping and searching must both work without a scene: the frames pass and the search
        // gives null.
        h.Step(2);
        Assert.Null(h.Host.Find("Anything"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        h.Load("MainScene");
        h.Step();
        var menu = h.Require("Menu").GetComponent<Probe>()!;
        var namesSeen = new List<string>();
        menu.WhenUpdated = p =>
        {
            p.Owner.Host!.Scenes.LoadScene("GamePlay");
            // Read straight after the request, in the same update, to show that asking for a load
            // does not change the active scene.
            namesSeen.Add(p.Owner.Host.Scenes.ActiveSceneName);
        };
        journal.Clear();

        // The render callback records the name as well, which places the switch after rendering
        // and not merely after the updates.
        h.Host.Step(HeadlessHost.FrameTime, () => namesSeen.Add("render:" + h.Host.Scenes.ActiveSceneName));

        Assert.Equal(["MainScene", "render:MainScene"], namesSeen);
        Assert.Equal("GamePlay", h.Host.Scenes.ActiveSceneName);
        Assert.Null(h.Host.Find("Menu"));
        Assert.NotNull(h.Host.Find("Level"));
        // The old scene is fully gone before the new one is created, and the new level gets no
        // update in the frame of the switch.
        Assert.Equal(["menu.update", "menu.disabled", "menu.destroyed", "level.created", "level.enabled"], journal.Lines);
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        h.Load("MainScene");
        h.Host.Scenes.LoadScene("GamePlay");
        // Replaces the request before it. The level's empty journal shows that GamePlay was not
        // even built briefly on the way.
        h.Host.Scenes.LoadScene("Shop");
        h.Step();
        Assert.Equal("Shop", h.Host.Scenes.ActiveSceneName);
        Assert.Empty(journal.Of("level"));
    }

    [Fact]
    public void The_loaded_event_comes_after_the_new_scene_is_born()
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        var loaded = new List<string>();
        h.Host.Scenes.SceneLoaded += s =>
        {
            loaded.Add(s.Name);
            // Writes the event into the same journal as the lifecycle lines, so their positions
            // can be compared below.
            journal.Add("loaded " + s.Name, 0);
        };
        h.Load("MainScene");
        h.Host.Scenes.LoadScene("GamePlay");
        h.Step();
        Assert.Equal(["MainScene", "GamePlay"], loaded);
        Assert.True(journal.IndexOf("loaded GamePlay") > journal.IndexOf("level.enabled"));
    }

    [Fact]
    public void A_background_load_reports_climbing_progress_and_then_switches()
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        h.Load("MainScene");
        // Ten frames make each one worth a tenth: nine steps take the progress from 0.1 to 0.9,
        // and the tenth finishes the load and switches.
        h.Host.Scenes.BackgroundLoadFrames = 10;

        var op = h.Host.Scenes.LoadSceneAsync("GamePlay");
        Assert.Equal("GamePlay", op.SceneName);
        Assert.Equal(0f, op.Progress);
        var progress = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            h.Step();
            progress.Add(op.Progress);
            Assert.False(op.IsDone);
            Assert.Equal("MainScene", h.Host.Scenes.ActiveSceneName);
        }
        h.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("GamePlay", h.Host.Scenes.ActiveSceneName);
        // Comparing the list with a sorted copy of itself shows that the progress never fell.
        Assert.Equal([.. progress.Order()], progress);
        Assert.Equal(0.1f, progress[0], 4);
        Assert.Equal(0.9f, progress[^1], 4);
        // The old scene is updated in all ten frames, the last included, because the switch comes
        // at the end of that frame.
        Assert.Equal(10, journal.Count("menu.update"));
        // Runs well past the switch to show that the finished load does not switch a second time.
        h.Step(20);
        Assert.Equal(1, journal.Count("level.created"));
    }

    [Theory]
    [InlineData("load")]
    [InlineData("async")]
    [InlineData("now")]
    public void An_unknown_scene_name_is_an_error_at_once_and_changes_nothing(string how)
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        h.Load("MainScene");
        // The exception must come from the call itself, where the wrong name was given, and not
        // from a later frame.
        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            switch (how)
            {
                case "load":
                    h.Host.Scenes.LoadScene("Nowhere");
                    break;
                case "async":
                    h.Host.Scenes.LoadSceneAsync("Nowhere");
                    break;
                default:
                    h.Load("Nowhere");
                    break;
            }
        });
        Assert.Contains("'Nowhere'", e.Message, StringComparison.Ordinal);
        // Lets frames pass so that a request wrongly left queued would have a chance to take
        // effect and be noticed.
        h.Step(30);
        Assert.Equal("MainScene", h.Host.Scenes.ActiveSceneName);
        Assert.DoesNotContain("menu.destroyed", journal.Lines);
    }

    [Fact]
    public void Registered_scenes_are_known_by_name()
    {
        using var h = TwoScenes(new Journal());
        Assert.True(h.Host.Scenes.IsRegistered("GamePlay"));
        // Names are matched with their case, so a name in lower case is a different, unknown one.
        Assert.False(h.Host.Scenes.IsRegistered("gameplay"));
        // Sorted before comparing, so the order in which the names are listed is not part of the
        // check.
        Assert.Equal(["GamePlay", "MainScene", "Shop"], h.Host.Scenes.SceneNames.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Reloading_the_same_scene_builds_it_anew()
    {
        var journal = new Journal();
        using var h = TwoScenes(journal);
        h.Load("GamePlay");
        // Kept from before the reload so that the old object can be checked as destroyed and not
        // carried over into the new scene.
        var first = h.Require("Level");
        h.Host.Scenes.LoadScene("GamePlay");
        h.Step();
        Assert.NotSame(first, h.Require("Level"));
        Assert.True(first.Destroyed);
        Assert.Equal(2, journal.Count("level.created"));
        Assert.Equal(1, journal.Count("level.destroyed"));
    }

    [Fact]
    public void Destroys_asked_for_in_the_frame_of_a_load_run_before_the_old_scene_goes()
    {
        var journal = new Journal();
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("A", s =>
        {
            var root = s.CreateRoot("Root");
            root.AddProbe(journal, "root");
            root.CreateChild("Doomed").AddProbe(journal, "doomed");
        });
        h.Host.Scenes.Register("B", s => s.CreateRoot("Other"));
        h.Load("A");
        // This destroy and the load below both wait for the end of the same frame, which is where
        // their order matters.
        h.Require("Root/Doomed").Destroy();
        h.Host.Scenes.LoadScene("B");
        h.Step();
        // Destroyed once in all: by the time the old scene is torn down, the object has left it
        // and is not destroyed again with its parent.
        Assert.Equal(1, journal.Count("doomed.destroyed"));
        Assert.True(journal.IndexOf("doomed.destroyed") < journal.IndexOf("root.disabled"));
    }

    [Fact]
    public void Every_live_object_of_the_old_scene_is_gone_after_a_load()
    {
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("A", s =>
        {
            var root = s.CreateRoot("Root");
            for (var i = 0; i < 5; i++)
            {
                root.CreateChild("Child" + i).CreateChild("Leaf");
            }
        });
        h.Host.Scenes.Register("B", s => s.CreateRoot("Other"));
        h.Load("A");
        // One root, five children and a leaf under each of them: 1 + 5 + 5 = 11.
        Assert.Equal(11, h.Host.CountLiveObjects());
        h.Host.Scenes.LoadScene("B");
        h.Step();
        // What remains is the root of B, so the leaves two levels down went along with the old
        // scene's root.
        Assert.Equal(1, h.Host.CountLiveObjects());
        Assert.Null(h.Host.FindComponent<Probe>());
    }
}
