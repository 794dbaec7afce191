/*
 * Checks how a DrawList flattens the scene tree into the items to draw, and how HitTest answers
 * from that same list. Each test builds a small tree, mostly through Picture, calls Build on the
 * loaded scenes and inspects the order, colours or clips of the items. The list reflects the tree
 * as it was at the last Build, so a changed tree has to be built again before it is read; Order
 * does both in one call. The last test measures that repeated builds and hit tests allocate
 * nothing.
 */
using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class DrawListTests
{
    /// <summary>
    /// Adds a square picture centred at (x, y) from the parent's middle. The Image is returned so
    /// that callers can set it up, or go on to nest more pictures under its Owner.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, float x = 0, float y = 0, float size = 100)
    {
        var o = parent.CreateChild(name);
        o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(size, size));
        return o.AddComponent<Image>();
    }

    private static string[] Order(HeadlessHost h)
    {
        h.Host.DrawList.Build(h.Host.LoadedScenes());
        var items = h.Host.DrawList.Items;
        var names = new string[items.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The suffix tells a label from a picture, since one object can carry both and would
            // give the same name twice.
            names[i] = items[i].Owner.Name + (items[i].Kind == DrawKind.Label ? ":text" : string.Empty);
        }
        return names;
    }

    [Fact]
    public void Parents_come_before_children_and_siblings_in_their_order()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var a = Picture(canvas, "A").Owner;
            Picture(a, "A1");
            Picture(Picture(a, "A2").Owner, "A2a");
            Picture(canvas, "B");
            var label = canvas.CreateChild("C").AddComponent<Label>();
            label.Text = "hi";
            Picture(s.CreateRoot("Second"), "S1");
        });
        // Canvas and Second are missing from the names because they carry neither picture nor
        // text.
        Assert.Equal(["A", "A1", "A2", "A2a", "B", "C:text", "S1"], Order(h));

        // The first sibling is drawn first, so moving B to index 0 puts it beneath A and all of
        // A's children.
        h.Require("Canvas/B").SetSiblingIndex(0);
        Assert.Equal(["B", "A", "A1", "A2", "A2a", "C:text", "S1"], Order(h));
    }

    [Fact]
    public void Hidden_objects_disabled_pictures_and_empty_labels_are_not_drawn()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            Picture(canvas, "Shown");
            var hidden = Picture(canvas, "Hidden").Owner;
            Picture(hidden, "UnderHidden");
            hidden.SetActive(false);
            Picture(canvas, "Disabled").Enabled = false;
            // The string is not empty, but its tags enclose no text, so there is nothing to draw.
            canvas.CreateChild("Empty").AddComponent<Label>().Text = "<b></b>";
        });
        Assert.Equal(["Shown"], Order(h));
    }

    [Fact]
    public void A_sorting_layer_lifts_a_picture_and_what_is_below_it_over_the_rest()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var lifted = Picture(canvas, "Lifted");
            lifted.SortingLayerName = "UI";
            Picture(lifted.Owner, "LiftedChild");
            Picture(canvas, "Later");
            Picture(canvas, "Back").SortingLayerName = "Background";
            Picture(canvas, "Ordered").SortingOrder = 5;
            var top = Picture(canvas, "TopOfUi");
            top.SortingLayerName = "UI";
            top.SortingOrder = 1;
            Picture(canvas, "Unknown").SortingLayerName = "NoSuchLayer";
        });
        // The layer is compared first, then the order within it, then the place in the tree.
        // Ordered, with 5, therefore stays below Lifted, with 0 in a higher layer. LiftedChild
        // names no layer and follows its parent, and the unknown layer name sorts with the
        // pictures that name none.
        Assert.Equal(["Back", "Later", "Unknown", "Ordered", "Lifted", "LiftedChild", "TopOfUi"], Order(h));
    }

    [Fact]
    public void Click_targets_follow_the_draw_order_with_the_sorting_layers()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var popUp = Picture(canvas, "PopUp", size: 400);
            popUp.SortingLayerName = "Overlay";
            // Menu comes later in the tree and has the button, yet the hit must be PopUp, whose
            // layer puts it on top.
            Picture(canvas, "Menu", size: 400).Owner.AddComponent<Button>();
        });
        h.Host.DrawList.Build(h.Host.LoadedScenes());
        Assert.Equal("PopUp", h.Host.DrawList.HitTest(Vector2.Zero)!.Value.Owner.Name);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_into_everything_below()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var outer = canvas.CreateChild("Outer");
            outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = Picture(outer, "Inner");
            inner.Color = new Color(1, 0, 0, 0.8f);
            inner.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var text = Picture(inner.Owner, "Text").Owner.AddComponent<Label>();
            text.Text = "x";
            text.Color = new Color(0, 0, 1, 1);
        });
        h.Host.DrawList.Build(h.Host.LoadedScenes());
        var items = h.Host.DrawList.Items;
        // The groups give 0.5 * 0.5 = 0.25, and the picture's own 0.8 brings its alpha to 0.2
        // while red stays at 1. The group on Inner counts for Inner itself. Its 0.8 is not handed
        // down, so the picture and label of Text end at 0.25.
        Assert.Equal(0.8f * 0.25f, items[0].Color.A, 5);
        Assert.Equal(1f, items[0].Color.R);
        Assert.Equal(0.25f, items[0].GroupAlpha, 5);
        Assert.Equal(0.25f, items[1].Color.A, 5);
        Assert.Equal(DrawKind.Label, items[2].Kind);
        Assert.Equal(0.25f, items[2].Color.A, 5);
    }

    [Fact]
    public void A_fully_faded_group_draws_nothing_and_takes_no_clicks()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            Picture(canvas, "Under", size: 400).Owner.AddComponent<Button>();
            var faded = Picture(canvas, "Faded", size: 400);
            faded.Owner.AddComponent<CanvasGroup>().Alpha = 0;
            faded.Owner.AddComponent<Button>();
        });
        Assert.Equal(["Under"], Order(h));
        // Faded comes later and covers the same square, so this hit shows that it is left out of
        // hit testing as well.
        Assert.Equal("Under", h.Host.DrawList.HitTest(Vector2.Zero)!.Value.Owner.Name);
    }

    [Fact]
    public void A_rect_mask_clips_everything_below_it_to_its_rectangle_and_masks_intersect()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var view = Picture(canvas, "View", x: 100, y: 50, size: 200).Owner;
            view.AddComponent<RectMask>();
            var content = Picture(view, "Content", x: 0, y: 150, size: 600);
            content.Owner.AddComponent<Button>();
            var inner = Picture(content.Owner, "Inner", x: 100, y: 100, size: 100).Owner;
            inner.AddComponent<RectMask>();
            Picture(inner, "Deep", size: 400);
            Picture(canvas, "Outside");
        });
        h.Host.DrawList.Build(h.Host.LoadedScenes());
        var items = h.Host.DrawList.Items;
        var clipOf = new Dictionary<string, ClipRect>();
        foreach (var it in items)
        {
            clipOf[it.Owner.Name] = it.Clip;
        }
        // View is 200 wide around (100, 50), which gives left 0, bottom -50, right 200 and top
        // 150. The mask clips View's own picture as well as its children.
        var view = new ClipRect(0, -50, 200, 150);
        Assert.Equal(view, clipOf["View"]);
        Assert.Equal(view, clipOf["Content"]);
        // Inner sits at (200, 300) in canvas units: its 100-unit square lies above the view.
        Assert.Equal(new ClipRect(150, 250, 200, 150), clipOf["Deep"]);
        Assert.True(clipOf["Outside"].IsNone);

        // The content reaches far beyond the view, but only the part inside takes clicks.
        Assert.Equal("Content", h.Host.DrawList.HitTest(new Vector2(100, 100))!.Value.Owner.Name);
        Assert.Equal("Outside", h.Host.DrawList.HitTest(new Vector2(-40, -40))!.Value.Owner.Name);
        // This point lies within the full squares of Content and Deep, but right of the view's
        // edge at 200.
        Assert.Null(h.Host.DrawList.HitTest(new Vector2(250, 200)));
    }

    [Fact]
    public void Building_the_same_tree_again_allocates_nothing()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            // Each row draws four items: itself, its label, its icon and the badge. The mixed
            // orders and layers make the list sort, and every fifth row adds a group and a mask.
            for (var i = 0; i < 40; i++)
            {
                var row = Picture(canvas, "Row" + i, y: i * 10);
                row.Owner.AddComponent<Button>();
                if (i % 5 == 0)
                {
                    row.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
                    row.Owner.AddComponent<RectMask>();
                }
                var label = row.Owner.CreateChild("Label").AddComponent<Label>();
                label.Text = "<b>" + i + "</b>";
                label.SortingOrder = i % 3;
                var icon = Picture(row.Owner, "Icon");
                icon.SortingLayerName = i % 4 == 0 ? "UI" : null;
                Picture(icon.Owner, "Badge");
            }
        });
        var list = new DrawList();
        var scenes = h.Host.LoadedScenes();
        // Repeated builds let the list's storage grow to the size this tree needs before anything
        // is measured.
        for (var i = 0; i < 10; i++)
        {
            list.Build(scenes);
        }
        // The tree should give 40 * 4 = 160 items; without this check, a list that came out empty
        // could pass as free of allocations.
        Assert.True(list.Items.Length > 150);

        void Builds()
        {
            for (var i = 0; i < 500; i++)
            {
                list.Build(scenes);
                // Hit tests are measured together with the builds, at points running diagonally
                // from (0, 0) to (499, 499), so that both hits and misses occur.
                list.HitTest(new Vector2(i, i));
            }
        }
        // A first round lets the runtime finish compiling the loops.
        Builds();

        Assert.Equal(0, ThreadAllocations.WhileRunning(Builds));
    }
}
