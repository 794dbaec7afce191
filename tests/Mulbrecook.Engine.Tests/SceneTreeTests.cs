/*
 * Checks how scene objects are looked up, ordered, moved, copied, destroyed and carried across
 * scene loads, by building small trees in a headless host and asserting on paths, references and
 * journal lines. Several tests share BuildTree, where the same names recur under two roots, so an
 * expected path shows which match wins as well as whether there is one. Lifecycle tests attach
 * probes that write tagged lines to a Journal, advance the host by whole frames and compare what
 * was recorded. The journal is often cleared after set-up, so that the expected lines come from
 * the tested action alone. A copied probe writes under its template's tag plus "+", which keeps
 * the two apart.
 */
using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class SceneTreeTests
{
    // Canvas
    //   PopUps
    //     PopUpGoal
    //     PopUpHidden (hidden)
    //       Inner
    //   Menu (hidden)
    //     Settings
    // Other
    //   PopUps
    //     PopUpGoal
    //   Canvas
    //     PopUps
    //       PopUpGoal
    private static void BuildTree(SceneGraph.Scene s)
    {
        var canvas = s.CreateRoot("Canvas");
        var popUps = canvas.CreateChild("PopUps");
        popUps.CreateChild("PopUpGoal");
        var hidden = popUps.CreateChild("PopUpHidden");
        hidden.CreateChild("Inner");
        // Inner keeps its own active flag and is hidden just through this parent, so the lookups
        // for it test inherited visibility.
        hidden.SetActive(false);
        var menu = canvas.CreateChild("Menu");
        menu.CreateChild("Settings");
        menu.SetActive(false);
        // Created after Canvas, so a query that fits both trees is expected to give the Canvas
        // match while that one is live.
        var other = s.CreateRoot("Other");
        other.CreateChild("PopUps").CreateChild("PopUpGoal");
        other.CreateChild("Canvas").CreateChild("PopUps").CreateChild("PopUpGoal");
    }

    /// <summary>
    /// A path without a leading slash may begin at any depth, while a leading slash ties its first
    /// name to a root: "/PopUps/PopUpGoal" gives null because PopUps is no root. Names must follow
    /// each other as direct parent and child, so "Canvas/PopUpGoal" fails although the goal lies
    /// deeper under Canvas. Hidden objects and those below them give null even when the full path
    /// is spelled out.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("Canvas/PopUps/PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("PopUps/PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("Other/PopUps/PopUpGoal", "Other/PopUps/PopUpGoal")]
    [InlineData("Other/Canvas/PopUps/PopUpGoal", "Other/Canvas/PopUps/PopUpGoal")]
    [InlineData("/Canvas/PopUps/PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("/PopUps/PopUpGoal", null)]
    [InlineData("PopUpHidden", null)]
    [InlineData("Inner", null)]
    [InlineData("Canvas/PopUps/PopUpHidden/Inner", null)]
    [InlineData("Settings", null)]
    [InlineData("Canvas/Menu/Settings", null)]
    [InlineData("Canvas/PopUpGoal", null)]
    [InlineData("X/Canvas/PopUps/PopUpGoal", null)]
    [InlineData("Canvas/Nothing", null)]
    [InlineData("Nothing", null)]
    public void Global_find_sees_live_objects_only(string query, string? expectedPath)
    {
        using var h = TestWorld.Start(BuildTree);
        Assert.Equal(expectedPath, h.Host.Find(query)?.PathName);
    }

    [Fact]
    public void Global_find_moves_to_the_next_live_match_when_the_first_is_hidden_and_back_when_shown()
    {
        using var h = TestWorld.Start(BuildTree);
        var first = h.Host.Find("PopUps/PopUpGoal")!;
        var popUps = first.Parent!;

        // Hides the goal through its parent, leaving its own flag alone. Both queries without a
        // slash must then move on to matches under Other.
        popUps.SetActive(false);
        Assert.Equal("Other/PopUps/PopUpGoal", h.Host.Find("PopUps/PopUpGoal")?.PathName);
        Assert.Equal("Other/Canvas/PopUps/PopUpGoal", h.Host.Find("Canvas/PopUps/PopUpGoal")?.PathName);
        // The nested Canvas under Other satisfied the same path without a slash; with it, just the
        // root Canvas qualifies, and its goal is hidden.
        Assert.Null(h.Host.Find("/Canvas/PopUps/PopUpGoal"));

        popUps.SetActive(true);
        Assert.Same(first, h.Host.Find("PopUps/PopUpGoal"));
    }

    [Fact]
    public void Global_find_looks_in_the_survivors_scene_too()
    {
        using var h = TestWorld.Start(s => s.CreateRoot("Music").CreateChild("Player"));
        // Keeping an object puts its root into the persistent scene, so a lookup confined to the
        // active scene would no longer find Player.
        h.Host.KeepAcrossLoads(h.Host.Require("Music"));
        Assert.Equal("Music/Player", h.Host.Find("Player")?.PathName);
    }

    /// <summary>
    /// Unlike the lookup from the host, the first name here must be a direct child of the starting
    /// object: "Inner" and "PopUpGoal" give null though both exist deeper down. Hidden objects do
    /// count, which lets code reach a panel in order to show it.
    /// </summary>
    [Theory]
    [InlineData("PopUps", "Canvas/PopUps")]
    [InlineData("PopUps/PopUpGoal", "Canvas/PopUps/PopUpGoal")]
    [InlineData("PopUps/PopUpHidden", "Canvas/PopUps/PopUpHidden")]
    [InlineData("PopUps/PopUpHidden/Inner", "Canvas/PopUps/PopUpHidden/Inner")]
    [InlineData("Menu/Settings", "Canvas/Menu/Settings")]
    [InlineData("Inner", null)]
    [InlineData("PopUpGoal", null)]
    [InlineData("PopUps/Inner", null)]
    [InlineData("Menu/Nothing", null)]
    public void Relative_find_walks_direct_children_and_sees_hidden_ones(string query, string? expectedPath)
    {
        using var h = TestWorld.Start(BuildTree);
        var canvas = h.Host.Require("Canvas");
        Assert.Equal(expectedPath, canvas.Find(query)?.PathName);
    }

    [Fact]
    public void Relative_require_names_the_missing_path()
    {
        using var h = TestWorld.Start(BuildTree);
        var e = Assert.Throws<InvalidOperationException>(() => h.Host.Require("Canvas").Require("PopUps/Missing"));
        Assert.Contains("PopUps/Missing", e.Message, StringComparison.Ordinal);
        // Menu exists but is hidden, so this lookup throws, whereas Find on the canvas would
        // return it.
        Assert.Throws<InvalidOperationException>(() => h.Require("Canvas/Menu"));
    }

    [Fact]
    public void Children_are_reached_by_index_in_order_and_an_index_past_the_end_is_an_error()
    {
        using var h = TestWorld.Start(BuildTree);
        var canvas = h.Host.Require("Canvas");
        Assert.Equal(2, canvas.ChildCount);
        Assert.Equal("PopUps", canvas.GetChild(0).Name);
        Assert.Equal("Menu", canvas.GetChild(1).Name);
        Assert.Same(canvas, canvas.GetChild(1).Parent);
        Assert.Equal(1, canvas.GetChild(1).SiblingIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetChild(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetChild(-1));

        // Moving Menu from 1 to 0 must shift PopUps to 1 rather than replace it or leave a gap.
        canvas.GetChild(1).SetSiblingIndex(0);
        Assert.Equal("Menu", canvas.GetChild(0).Name);
        Assert.Equal("PopUps", canvas.GetChild(1).Name);
    }

    [Fact]
    public void A_renamed_object_is_found_by_its_new_name_only()
    {
        using var h = TestWorld.Start(BuildTree);
        var goal = h.Host.Require("Canvas/PopUps/PopUpGoal");
        goal.Name = "PopUpLevel";
        Assert.Same(goal, h.Host.Find("Canvas/PopUps/PopUpLevel"));
        // The old path no longer fits the renamed goal, but it still fits the nested Canvas under
        // Other, so the result is that other object and not null.
        Assert.Equal("Other/Canvas/PopUps/PopUpGoal", h.Host.Find("Canvas/PopUps/PopUpGoal")?.PathName);
        Assert.Same(goal, h.Host.Require("Canvas").Find("PopUps/PopUpLevel"));
    }

    [Fact]
    public void Moving_an_object_to_no_parent_makes_it_a_root_of_its_scene()
    {
        using var h = TestWorld.Start(BuildTree);
        var goal = h.Host.Require("Canvas/PopUps/PopUpGoal");
        // A null parent means "become a root", not "leave the scene": the object must appear among
        // the roots, answer to a path with a leading slash and stay live.
        goal.SetParent(null);
        Assert.Null(goal.Parent);
        Assert.Contains(goal, h.Host.Scenes.ActiveScene!.Roots);
        Assert.Same(goal, h.Host.Find("/PopUpGoal"));
        Assert.True(goal.IsLive);
    }

    [Fact]
    public void Reparenting_below_a_descendant_is_refused()
    {
        using var h = TestWorld.Start(BuildTree);
        var canvas = h.Host.Require("Canvas");
        var goal = h.Host.Require("Canvas/PopUps/PopUpGoal");
        // The goal lies two levels below canvas, so accepting this move would close a loop and cut
        // the branch off from the roots. Taking itself as parent is the shortest such loop and is
        // refused too.
        Assert.Throws<InvalidOperationException>(() => canvas.SetParent(goal));
        Assert.Throws<InvalidOperationException>(() => canvas.SetParent(canvas));
        // A refused move must leave the hierarchy as it was; canvas is still a root.
        Assert.Null(canvas.Parent);
    }

    [Fact]
    public void A_copy_of_a_template_is_deep_and_independent()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            var template = canvas.CreateChild("Order");
            // Placement, scale, rotation, colour and text get distinctive values, so that a
            // property left out of the copy would show up as a difference below.
            template.Transform.Place(new Vector2(0, 1), new Vector2(10, -20), new Vector2(300, 120));
            template.Transform.LocalScale = new Vector3(2, 2, 1);
            template.Transform.Rotation = 15;
            template.AddComponent<Image>().Color = Color.Red;
            var icon = template.CreateChild("Icon");
            icon.AddComponent<Label>().Text = "<b>3</b>";
            icon.CreateChild("Badge").SetActive(false);
            // Hidden last, once its children and components are in place. The copy is expected to
            // take over this state as well.
            template.SetActive(false);
        });
        var canvas = h.Host.Require("Canvas");
        var template = canvas.Find("Order")!;

        var copy = template.Instantiate(canvas);

        Assert.NotSame(template, copy);
        Assert.Same(canvas, copy.Parent);
        // The copy is appended after the existing children, so its index is the child count, which
        // already includes it, minus one.
        Assert.Equal(canvas.ChildCount - 1, copy.SiblingIndex);
        Assert.Equal("Order", copy.Name);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(template.Transform.AnchorMin, copy.Transform.AnchorMin);
        Assert.Equal(template.Transform.AnchoredPosition, copy.Transform.AnchoredPosition);
        Assert.Equal(template.Transform.SizeDelta, copy.Transform.SizeDelta);
        Assert.Equal(template.Transform.LocalScale, copy.Transform.LocalScale);
        Assert.Equal(template.Transform.Rotation, copy.Transform.Rotation);
        // Lookup from an object sees hidden ones, so this works although the copy itself is
        // inactive.
        var copyIcon = copy.Require("Icon");
        Assert.NotSame(template.Find("Icon"), copyIcon);
        // PlainText leaves out the bold markup, so the copied text reads as a bare 3.
        Assert.Equal("3", copyIcon.RequireComponent<Label>().PlainText);
        Assert.False(copy.Require("Icon/Badge").ActiveSelf);
        Assert.NotSame(template.GetComponent<Image>(), copy.GetComponent<Image>());
        Assert.Same(copy, copy.GetComponent<Image>()!.Owner);

        // Changes colour, position and a child's name on the copy alone. If component, transform
        // or child were shared, the template checks that follow would see the new values, and its
        // "Icon" would no longer be found.
        copy.GetComponent<Image>()!.Color = Color.Green;
        copy.Transform.AnchoredPosition = Vector2.Zero;
        copyIcon.Name = "Renamed";
        Assert.Equal(Color.Red, template.GetComponent<Image>()!.Color);
        Assert.Equal(new Vector2(10, -20), template.Transform.AnchoredPosition);
        Assert.NotNull(template.Find("Icon"));
    }

    [Fact]
    public void Component_fields_that_pointed_into_the_template_point_into_the_copy()
    {
        var journal = new Journal();
        // Assigned inside the build callback, which has to run before the assertions use it; the
        // null is just there until then.
        SceneObject outside = null!;
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            outside = canvas.CreateChild("Outside");
            var template = canvas.CreateChild("Row");
            var label = template.CreateChild("Label");
            var star = template.CreateChild("Star");
            var probe = template.AddProbe(journal, "row");
            var starProbe = star.AddProbe(journal, "star");
            probe.Target = label;
            probe.Partner = starProbe;
            // Mixes two references into the template with one to an object outside it, so one
            // array tests both rules: inside references are redirected to the copy, outside ones
            // are kept.
            probe.Slots = [label, star, outside];
            probe.Friends = [starProbe];
            starProbe.Target = outside;
            template.AddComponent<ScrollView>().Content = label;
            template.SetActive(false);
        });
        var canvas = h.Host.Require("Canvas");
        var template = canvas.Find("Row")!;
        var original = template.GetComponent<Probe>()!;

        var copy = template.Instantiate(canvas);

        var probe = copy.GetComponent<Probe>()!;
        var copyStar = copy.Require("Star");
        Assert.Same(copy.Require("Label"), probe.Target);
        Assert.Same(copyStar.GetComponent<Probe>(), probe.Partner);
        // Outside is not part of the copied branch and has no counterpart there, so the copied
        // star's probe must still point at the very same object.
        Assert.Same(outside, copyStar.GetComponent<Probe>()!.Target);
        Assert.Same(copy.Require("Label"), copy.GetComponent<ScrollView>()!.Content);
        // The collections themselves must be new. Redirecting the elements in a shared array or
        // list would also change what the template points to.
        Assert.NotSame(original.Slots, probe.Slots);
        Assert.Equal([copy.Require("Label"), copyStar, outside], probe.Slots);
        Assert.NotSame(original.Friends, probe.Friends);
        Assert.Same(copyStar.GetComponent<Probe>(), Assert.Single(probe.Friends));
        // The template's own references must still lead to its own children after the copy has
        // been made.
        Assert.Same(template.Find("Label"), original.Target);
        Assert.Same(template.Find("Star"), original.Slots[1]);
        Assert.Same(template.Find("Star")!.GetComponent<Probe>(), Assert.Single(original.Friends));
    }

    [Fact]
    public void The_behaviours_of_a_copy_get_their_own_lifecycle_even_when_the_template_is_live()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.CreateChild("Customer").AddProbe(journal, "template");
        });
        // Lets the template get through its start and first updates before the journal is cleared,
        // so its later lines can be nothing but ordinary updates.
        h.Step(3);
        var canvas = h.Host.Require("Canvas");
        var template = canvas.Require("Customer");
        journal.Clear();

        template.Instantiate(canvas);
        // Creation and enabling happen inside Instantiate, before a frame is stepped; start and
        // first update wait for the next frame. The tag "template" does not pick up these lines,
        // because Of matches the tag followed by a dot.
        Assert.Equal(["created", "enabled"], journal.Of("template+"));

        h.Step();

        Assert.Equal(["update"], journal.Of("template"));
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("template+"));
    }

    [Fact]
    public void A_copy_made_by_a_click_is_not_updated_before_it_has_started()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            canvas.CreateChild("Customer").AddProbe(journal, "template");
            var spawn = canvas.CreateChild("Spawn");
            // Gives the button an area, so that the pointer events queued at Vector2.Zero can land
            // on it.
            spawn.Transform.SizeDelta = new Vector2(100, 100);
            spawn.AddComponent<Image>();
            spawn.AddComponent<Button>();
        });
        h.Step(2);
        var canvas = h.Require("Canvas");
        h.Require("Canvas/Spawn").GetComponent<Button>()!.OnClick(() => canvas.Require("Customer").Instantiate(canvas));
        journal.Clear();

        // Press and release are both queued before one step, so the click and the copy it makes
        // fall within that single frame.
        h.Host.Input.QueuePointerDown(Vector2.Zero);
        h.Host.Input.QueuePointerUp(Vector2.Zero);
        h.Step();
        // The copy is born in the middle of a frame and must not receive an update in it, since it
        // has not started. Start and update follow together in the next step.
        Assert.Equal(["created", "enabled"], journal.Of("template+"));
        h.Step();

        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("template+"));
    }

    [Fact]
    public void A_copy_of_a_hidden_template_stays_unborn_until_shown()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            var t = canvas.CreateChild("Template");
            t.AddProbe(journal, "t");
            // Hidden while the scene is still being built, so its probe never gets a first
            // lifecycle call, and the copy inherits that unborn state.
            t.SetActive(false);
        });
        var canvas = h.Host.Require("Canvas");
        var copy = canvas.Require("Template").Instantiate(canvas);
        h.Step();
        Assert.Empty(journal.Lines);

        // Showing the copy gives it the full sequence from creation on. The template stays hidden
        // and must still have recorded nothing.
        copy.SetActive(true);
        h.Step();
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("t+"));
        Assert.Empty(journal.Of("t"));
    }

    [Fact]
    public void A_copied_button_keeps_its_own_click_handlers()
    {
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas").CreateChild("Button").AddComponent<Button>());
        var canvas = h.Host.Require("Canvas");
        var template = canvas.Require("Button");
        var templateClicks = 0;
        // Registered before copying, so the copy carries this handler over; the one added to the
        // copy later must not reach back to the template.
        template.GetComponent<Button>()!.OnClick(() => templateClicks++);

        var copy = template.Instantiate(canvas).GetComponent<Button>()!;
        var copyClicks = 0;
        copy.OnClick(() => copyClicks++);
        template.GetComponent<Button>()!.Click();

        Assert.Equal(1, templateClicks);
        Assert.Equal(0, copyClicks);
        Assert.Equal(1, template.GetComponent<Button>()!.HandlerCount);
        // One handler was carried over from the template and one was added to the copy. A shared
        // handler list would have given the template two as well.
        Assert.Equal(2, copy.HandlerCount);
    }

    [Fact]
    public void A_copied_buttons_handler_bound_to_a_template_behaviour_calls_the_copys_behaviour()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s =>
        {
            var t = s.CreateRoot("Canvas").CreateChild("Slot");
            var probe = t.AddProbe(journal, "template");
            // The handler is a delegate bound to this particular probe. Copying it unchanged would
            // make a click on the copy ping the template, so its target must be redirected to the
            // copy's probe.
            t.AddComponent<Button>().OnClick(probe.Ping);
        });
        var canvas = h.Host.Require("Canvas");
        var copy = canvas.Require("Slot").Instantiate(canvas);

        copy.GetComponent<Button>()!.Click();

        // Filtered because the copy's probe also records its lifecycle under the same tag.
        Assert.Equal(["Ping"], journal.Of("template+").Where(l => l == "Ping"));
        Assert.DoesNotContain("Ping", journal.Of("template"));
    }

    [Fact]
    public void A_destroyed_object_is_still_found_during_its_frame_and_gone_after_it()
    {
        var journal = new Journal();
        var seenDuringFrame = new List<bool>();
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            var doomed = canvas.CreateChild("Doomed");
            doomed.AddProbe(journal, "doomed");
            doomed.CreateChild("Child").AddProbe(journal, "child");
            var watcher = canvas.CreateChild("Watcher").AddProbe(journal, "watcher");
            watcher.JournalUpdates = false;
        });
        h.Step();
        var doomed = h.Require("Canvas/Doomed");
        var watcher = h.Require("Canvas/Watcher").GetComponent<Probe>()!;
        // Set after the first step, so the list receives one entry, from the frame in which the
        // object is due to go. The entry is true because the object can still be found during that
        // frame's updates.
        watcher.WhenUpdated = p => seenDuringFrame.Add(p.Owner.Host!.Find("Canvas/Doomed") != null);
        journal.Clear();

        doomed.Destroy();
        // Destroy just schedules the removal: until the frame has run, the object is still found
        // and does not count as destroyed.
        Assert.Same(doomed, h.Host.Find("Canvas/Doomed"));
        Assert.False(doomed.Destroyed);
        h.Step();

        Assert.Equal([true], seenDuringFrame);
        Assert.Null(h.Host.Find("Canvas/Doomed"));
        Assert.Null(h.Host.Require("Canvas").Find("Doomed"));
        Assert.True(doomed.Destroyed);
        Assert.Null(doomed.Parent);
        // Object and child each get one last update, then are disabled and destroyed. Parent links
        // are cut by then, so a reference held from before leads nowhere.
        Assert.Equal(["update", "disabled", "destroyed"], journal.Of("doomed"));
        Assert.Equal(["update", "disabled", "destroyed"], journal.Of("child"));

        h.Step();
        // Still the same three lines after another frame, so neither updates nor teardown repeat.
        Assert.Equal(3, journal.Of("doomed").Length);
    }

    [Fact]
    public void Destroying_a_hidden_object_runs_only_OnDestroyed_and_never_twice()
    {
        var journal = new Journal();
        using var h = TestWorld.Start(s => s.CreateRoot("Canvas").CreateChild("Panel").AddProbe(journal, "panel"));
        var panel = h.Require("Canvas/Panel");
        panel.SetActive(false);
        // Drops what start-up and hiding wrote, leaving the teardown to be judged by itself.
        journal.Clear();

        panel.Destroy();
        // Asks again while the first request is still pending; the two steps after it would reveal
        // a second teardown.
        panel.Destroy();
        h.Step(2);

        Assert.Equal(["destroyed"], journal.Of("panel"));
    }

    [Fact]
    public void Survivors_keep_their_behaviours_across_a_scene_load_while_the_rest_is_destroyed()
    {
        var journal = new Journal();
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("A", s =>
        {
            s.CreateRoot("Keeper").AddProbe(journal, "keeper");
            s.CreateRoot("Local").AddProbe(journal, "local");
        });
        h.Host.Scenes.Register("B", s => s.CreateRoot("Fresh").AddProbe(journal, "fresh"));
        h.Load("A");
        h.Step();
        var keeper = h.Require("Keeper");
        h.Host.KeepAcrossLoads(keeper);
        journal.Clear();

        // The switch takes effect within the next step, not at once: Local still gets an update in
        // that frame before it is disabled and destroyed. Keeper gets one update in each of the
        // two steps, with no sign of being created again.
        h.Host.Scenes.LoadScene("B");
        h.Step();
        h.Step();

        Assert.Same(keeper, h.Host.Find("Keeper"));
        Assert.True(keeper.SurvivesSceneLoads);
        Assert.Null(h.Host.Find("Local"));
        Assert.NotNull(h.Host.Find("Fresh"));
        Assert.Equal(["update", "update"], journal.Of("keeper"));
        Assert.DoesNotContain("destroyed", journal.Of("keeper"));
        Assert.DoesNotContain("created", journal.Of("keeper"));
        Assert.Equal(["update", "disabled", "destroyed"], journal.Of("local"));
    }

    [Fact]
    public void An_object_kept_while_its_scene_is_being_built_is_born_with_that_scene()
    {
        var journal = new Journal();
        HeadlessHost? host = null;
        using var h = new HeadlessHost();
        host = h;
        h.Host.Scenes.Register("A", s =>
        {
            var music = s.CreateRoot("Music");
            music.AddProbe(journal, "music");
            // Called from within the build callback, before Music has been created as a behaviour.
            // Moving it to the persistent scene now must not make it miss the birth of scene A or
            // go through it twice.
            host.Host.KeepAcrossLoads(music);
            s.CreateRoot("Menu").AddProbe(journal, "menu");
        });
        h.Load("A");
        h.Step();

        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("music"));
        Assert.Equal(["created", "enabled", "started", "update"], journal.Of("menu"));
        // Taken together, these two checks show that both objects are created before either is
        // enabled, so an enabling behaviour can count on the other, whichever scene holds it.
        Assert.True(journal.IndexOf("music.created") < journal.IndexOf("menu.enabled"));
        Assert.True(journal.IndexOf("menu.created") < journal.IndexOf("music.enabled"));
    }

    [Fact]
    public void Keeping_a_child_keeps_its_whole_root()
    {
        using var h = new HeadlessHost();
        h.Host.Scenes.Register("A", s => s.CreateRoot("Root").CreateChild("Child"));
        h.Host.Scenes.Register("B", s => s.CreateRoot("Other"));
        h.Load("A");
        // Handing over the child moves its root and thereby the whole branch; keeping the child
        // alone would break the path "Root/Child".
        h.Host.KeepAcrossLoads(h.Require("Root/Child"));
        h.Host.Scenes.LoadScene("B");
        h.Step();
        Assert.NotNull(h.Host.Find("Root/Child"));
        Assert.Same(h.Host.PersistentScene, h.Require("Root").Scene);
    }
}
