/*
 * Tests the layout rules of RectTransform: how anchors, pivot, offsets and size combine into a
 * local rectangle, a local position and a world matrix. Most tests hang one child under a 1920 by
 * 1080 canvas whose pivot is its centre, so the canvas reaches from (-960, -540) to (960, 540) and
 * y points up. The last test runs a whole scene and checks that the draw list agrees with the
 * transforms.
 */
using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class RectTransformTests
{
    /// <summary>A canvas-sized parent centred on its pivot, as scenes have.</summary>
    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Transform.SizeDelta = new Vector2(1920, 1080);
        return canvas;
    }

    /// <summary>
    /// Layout results come from float arithmetic, so points count as equal when less than a
    /// thousandth of a unit apart.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The local position is the anchor's point in the parent plus the anchored position. Anchor
    /// (0, 0) is the corner (-960, -540), so an offset of (10, 20) lands on (-950, -520).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 10f, 20f, -950f, -520f)]
    [InlineData(1f, 1f, -100f, -50f, 860f, 490f)]
    [InlineData(0f, 1f, 50f, -50f, -910f, 490f)]
    [InlineData(0.5f, 0f, 0f, 100f, 0f, -440f)]
    public void Point_anchors_place_the_pivot_from_that_point_of_the_parent(float ax, float ay, float x, float y, float localX, float localY)
    {
        var child = Canvas().CreateChild("Child");
        child.Transform.Place(new Vector2(ax, ay), new Vector2(x, y), new Vector2(200, 80));
        Assert.Equal(new Vector2(200, 80), child.Transform.Size);
        Near(new Vector2(localX, localY), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// The insets come off the parent's size, and uneven ones shift the centre by half their
    /// difference. In the second row the width is 1920 - 10 - 30 = 1880 and the centre x is (10 -
    /// 30) / 2 = -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1920f, 1080f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 40f, 1880f, 1020f, -10f, -10f)]
    [InlineData(100f, 0f, 0f, 0f, 1820f, 1080f, 50f, 0f)]
    public void Stretching_fills_the_parent_less_the_insets(float left, float bottom, float right, float top, float w, float h, float cx, float cy)
    {
        var panel = Canvas().CreateChild("Panel");
        panel.Transform.Stretch(left, bottom, right, top);
        Near(new Vector2(w, h), panel.Transform.Size);
        Near(new Vector2(cx, cy), new Vector2(panel.Transform.LocalPosition.X, panel.Transform.LocalPosition.Y));
        Near(new Vector2(left, bottom), panel.Transform.OffsetMin);
        // OffsetMax is measured from the upper right anchor towards positive x and y, so an inset
        // on the right or top shows up as a negative offset.
        Near(new Vector2(-right, -top), panel.Transform.OffsetMax);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size()
    {
        var canvas = Canvas();
        var panel = canvas.CreateChild("Panel");
        panel.Transform.Stretch(10, 10, 10, 10);
        // The parent is resized after the stretch, and the child must follow without another call:
        // 800 - 20 = 780 and 600 - 20 = 580.
        canvas.Transform.SizeDelta = new Vector2(800, 600);
        Near(new Vector2(780, 580), panel.Transform.Size);
    }

    /// <summary>
    /// Moving one corner changes the size and, depending on the pivot, also the position. On x the
    /// anchors span 0.6 of 1920, or 1152, so raising the lower offset from 5 to 50 shrinks the
    /// width from 1140 to 1095 while the upper corner has to stay at -7. The different pivots catch
    /// a setter that corrects the size alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void Setting_one_offset_corner_leaves_the_other_where_it_was(float px, float py)
    {
        var child = Canvas().CreateChild("Child");
        child.Transform.AnchorMin = new Vector2(0.2f, 0.2f);
        child.Transform.AnchorMax = new Vector2(0.8f, 0.6f);
        child.Transform.Pivot = new Vector2(px, py);
        child.Transform.OffsetMin = new Vector2(5, 6);
        child.Transform.OffsetMax = new Vector2(-7, -8);
        var max = child.Transform.OffsetMax;

        child.Transform.OffsetMin = new Vector2(50, 60);

        Near(new Vector2(50, 60), child.Transform.OffsetMin);
        Near(max, child.Transform.OffsetMax);
    }

    /// <summary>
    /// Local coordinates have their origin at the pivot, so the lower corner is minus the pivot
    /// times the size: a pivot of (1, 1) with a size of (200, 80) gives (-200, -80).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -100f, -40f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, -200f, -80f)]
    public void The_local_rectangle_starts_at_minus_the_pivot_share_of_the_size(float px, float py, float minX, float minY)
    {
        var child = Canvas().CreateChild("Child");
        child.Transform.SizeDelta = new Vector2(200, 80);
        child.Transform.Pivot = new Vector2(px, py);
        var (min, size) = child.Transform.LocalRect;
        Near(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(200, 80), size);
    }

    [Fact]
    public void Local_position_and_anchored_position_stay_consistent()
    {
        var child = Canvas().CreateChild("Child");
        child.Transform.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(10, 10));
        child.Transform.LocalPosition = new Vector3(100, 200, 3);
        // The anchor (1, 0) is the canvas corner (960, -540), so the anchored position is the
        // local position less that corner, (-860, 740). The z of 3 plays no part in it and must
        // survive.
        Near(new Vector2(100 - 960, 200 + 540), child.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(100, 200, 3), child.Transform.LocalPosition);
    }

    [Fact]
    public void The_world_matrix_applies_the_parents_scale_and_rotation()
    {
        var canvas = Canvas();
        var arm = canvas.CreateChild("Arm");
        arm.Transform.AnchoredPosition = new Vector2(100, 0);
        arm.Transform.Rotation = 90;
        arm.Transform.LocalScale = new Vector3(2, 2, 1);
        var hand = arm.CreateChild("Hand");
        hand.Transform.AnchoredPosition = new Vector2(10, 0);

        // The hand's origin is 10 along the arm's x axis. The scale makes that 20, the quarter
        // turn points it up to (0, 20), and the arm's own position moves it to (100, 20).
        var p = Vector2.Transform(Vector2.Zero, hand.Transform.WorldMatrix);
        Near(new Vector2(100, 20), p);
    }

    [Fact]
    public void The_draw_list_places_every_object_where_its_transform_says()
    {
        using var h = Support.TestWorld.Start(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.Transform.SizeDelta = new Vector2(1920, 1080);
            var a = canvas.CreateChild("A");
            a.Transform.Place(new Vector2(0, 1), new Vector2(300, -200), new Vector2(400, 300));
            a.Transform.Pivot = new Vector2(0, 1);
            a.Transform.Rotation = 30;
            // Uneven scale on a turned parent skews its turned children, so B and C cannot be
            // described by a position, one angle and a scale. A draw list that rebuilt them from
            // such parts would fail here.
            a.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1);
            var b = a.CreateChild("B");
            b.Transform.Stretch(20, 30, 40, 50);
            b.Transform.Rotation = -45;
            var c = b.CreateChild("C");
            c.Transform.AnchorMin = new Vector2(0.25f, 0.5f);
            c.Transform.AnchorMax = new Vector2(0.75f, 0.5f);
            // Where the anchors differ, the size is added to their span; where they coincide, it
            // is the size itself. B is 400 - 60 = 340 wide, so C is 170 - 10 = 160 wide and 60
            // high.
            c.Transform.SizeDelta = new Vector2(-10, 60);
            c.Transform.Pivot = new Vector2(1, 0);
            c.Transform.AnchoredPosition = new Vector2(7, -3);
            foreach (var o in new[] { canvas, a, b, c })
            {
                o.AddComponent<Image>();
            }
        });
        h.Step();
        var items = h.Host.DrawList.Items;
        Assert.Equal(4, items.Length);
        foreach (var item in items)
        {
            var t = item.Owner.Transform;
            var (min, size) = t.LocalRect;
            Near(min, item.RectMin);
            Near(size, item.RectSize);
            // Three corners that are not on one line settle a flat affine mapping completely, so
            // the fourth needs no check.
            foreach (var corner in new[] { min, min + size, new Vector2(min.X, min.Y + size.Y) })
            {
                Near(Vector2.Transform(corner, t.WorldMatrix), Vector2.Transform(corner, item.World));
            }
        }
    }
}
