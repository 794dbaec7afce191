/*
 * Turns the scene trees into two flat lists per frame, one of things to draw and one of click
 * targets. Build resets the counters and walks each root through Visit, which works out placement,
 * opacity, clip and sorting, then adds entries through Emit and AddHit. Both lists draw from one
 * sequence counter, and they are sorted by layer, order and sequence only when some visited
 * component sets its own sorting. HitTest and the two spans read the result of the last Build, so
 * Build has to run first.
 */
using System.Numerics;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Rendering;

/// <summary>
/// The live tree flattened for drawing and clicking: parents before children, siblings in order,
/// then lifted by sorting layer and order. Rebuilt every frame into reused arrays, so building it
/// allocates nothing once the arrays have grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// Only the first _count entries belong to the current frame; slots beyond that can hold
    /// leftovers from a longer one.
    /// </summary>
    private DrawItem[] _items = new DrawItem[256];
    private HitTarget[] _hits = new HitTarget[128];
    private int _count;
    private int _hitCount;
    private int _sequence;
    /// <summary>
    /// Set by SortOf during the walk. While it stays false, every entry shares the default layer
    /// and order 0, so the order of the walk is already the final order and Build skips the sort.
    /// </summary>
    private bool _needsSort;
    // Cached delegates: sorting through an IComparer would wrap it in a new delegate every build.
    private static readonly Comparison<DrawItem> ItemOrder = new ItemComparer().Compare;
    private static readonly Comparison<HitTarget> HitOrder = new HitComparer().Compare;

    /// <summary>The text size and contrast the items are drawn with (the host's).</summary>
    public Readability Readability { get; set; } = new();

    /// <summary>Items to draw, back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    /// <summary>Click targets, back to front.</summary>
    public ReadOnlySpan<HitTarget> Hits => _hits.AsSpan(0, _hitCount);

    /// <summary>Rebuilds from the roots of the given scenes.</summary>
    public void Build(IReadOnlyList<SceneGraph.Scene?> scenes)
    {
        _count = 0;
        _hitCount = 0;
        _sequence = 0;
        _needsSort = false;
        var defaultLayer = SortingLayers.IndexOf(null);
        for (var s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            if (scene == null)
            {
                continue;
            }
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                // A root gets a parent rectangle of zero size at the origin, so its anchors add
                // nothing: its size is SizeDelta and its pivot lands at AnchoredPosition.
                Visit(roots[i], Matrix3x2.Identity, Vector2.Zero, Vector2.Zero, 1f, ClipRect.None, null, defaultLayer, 0);
            }
        }
        if (_needsSort)
        {
            _items.AsSpan(0, _count).Sort(ItemOrder);
            _hits.AsSpan(0, _hitCount).Sort(HitOrder);
        }
    }

    /// <summary>
    /// Sorts a list long enough to take every path of the sort, items and click targets: the code
    /// doing it is made for these types on its first call, which was the frame of the first pop-up
    /// with a sorting layer. Safe on any thread.
    /// </summary>
    internal static void ExerciseSorting()
    {
        var items = new DrawItem[48];
        var hits = new HitTarget[48];
        for (var i = 0; i < items.Length; i++)
        {
            (items[i].Layer, items[i].Order, items[i].Sequence) = (i % 3, -i, i);
            (hits[i].Layer, hits[i].Order, hits[i].Sequence) = (i % 3, -i, i);
        }
        items.AsSpan().Sort(ItemOrder);
        hits.AsSpan().Sort(HitOrder);
    }

    /// <summary>The topmost click target under a canvas point (null when none).</summary>
    public HitTarget? HitTest(Vector2 p)
    {
        // Walks from the end because the list runs back to front, so the first match is the
        // topmost. The target found may carry no button, as when an image only blocks clicks to
        // what lies behind it.
        for (var i = _hitCount - 1; i >= 0; i--)
        {
            if (_hits[i].Contains(p))
            {
                return _hits[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Places one object from its parent's values, adds its entries, then recurses. Alpha, clip,
    /// layer and order are passed by value, so changes made here reach the object's descendants but
    /// not its siblings.
    /// </summary>
    private void Visit(SceneObject o, Matrix3x2 parentWorld, Vector2 parentMin, Vector2 parentSize, float alpha, ClipRect clip, Button? parentButton, int layer, int order)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        var t = o.Transform;
        var anchorMin = parentMin + (t.AnchorMin * parentSize);
        var anchorMax = parentMin + (t.AnchorMax * parentSize);
        // The size is the span between the anchors plus SizeDelta. With a parent 100 wide, anchors
        // at 0 and 1 and a SizeDelta of -20, the width is 80; with equal anchors the span is 0 and
        // SizeDelta alone is the size.
        var size = (anchorMax - anchorMin) + t.SizeDelta;
        var pivotPos = anchorMin + ((anchorMax - anchorMin) * t.Pivot) + t.AnchoredPosition;
        // System.Numerics transforms row vectors, so the product applies left to right: scale,
        // rotate, move to the pivot, then the parent's transform. Swapping factors would make the
        // offset itself scale or rotate.
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
            * Matrix3x2.CreateRotation(t.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotPos.X, pivotPos.Y);
        var world = local * parentWorld;
        // The object's own space has its pivot at the origin: a width of 80 with pivot 0.5 runs
        // from -40 to 40.
        var rectMin = -size * t.Pivot;

        Image? image = null;
        Label? label = null;
        Button? button = null;
        ParticleEmitter? emitter = null;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // The first image, label, button and emitter count, while every group and mask adds
            // its effect. The loop ends before anything is emitted, so a group or mask also
            // affects its own object, wherever it stands among the components.
            switch (comps[i])
            {
                case Image im when image == null:
                    image = im;
                    break;
                case Label lb when label == null:
                    label = lb;
                    break;
                case Button bt when button == null:
                    button = bt;
                    break;
                case ParticleEmitter pe when emitter == null:
                    emitter = pe;
                    break;
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    break;
                case RectMask when true:
                    clip = clip.Intersect(Bounds(world, rectMin, size));
                    break;
            }
        }
        // Skips the whole subtree, click targets included, so a fully faded group takes no clicks.
        // Only group opacity counts here, not the image's own tint.
        if (alpha <= 0.001f)
        {
            return;
        }
        // The nearest button at or above the object, so a click on a child image that blocks
        // clicks reaches its ancestor's button.
        var hitButton = button ?? parentButton;
        if (image != null && image.Enabled)
        {
            var (l, ord) = SortOf(image, layer, order);
            // An image's sorting carries over to the emitter, label and children below; the
            // sorting of an emitter or label applies to its own item alone.
            layer = l;
            order = ord;
            Emit(DrawKind.Image, world, rectMin, size, image.Color.WithAlpha(image.Color.A * alpha), alpha, clip, o, layer, order, hitButton).Image = image;
            if (image.BlocksClicks || button != null)
            {
                AddHit(world, rectMin, size, clip, hitButton, o, layer, order);
            }
        }
        else if (button != null && button.Enabled)
        {
            AddHit(world, rectMin, size, clip, button, o, layer, order);
        }
        if (emitter != null && emitter.Enabled)
        {
            var (l, ord) = SortOf(emitter, layer, order);
            Emit(DrawKind.Particles, world, rectMin, size, Color.White.WithAlpha(alpha), alpha, clip, o, l, ord, null).Emitter = emitter;
        }
        if (label != null && label.Enabled && label.PlainText.Length > 0)
        {
            var (l, ord) = SortOf(label, layer, order);
            Emit(DrawKind.Label, world, rectMin, size, label.Color.WithAlpha(label.Color.A * alpha), alpha, clip, o, l, ord, hitButton).Label = label;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, rectMin, size, alpha, clip, hitButton, layer, order);
        }
    }

    private (int Layer, int Order) SortOf(ISortable s, int inheritedLayer, int inheritedOrder)
    {
        // No layer name and order 0 mean inherit. Otherwise both values replace the inherited
        // ones: under a parent at order 5, a child with order 3 sorts at 3, not 8, and without a
        // name it goes to the default layer.
        if (s.SortingLayerName == null && s.SortingOrder == 0)
        {
            return (inheritedLayer, inheritedOrder);
        }
        _needsSort = true;
        return (SortingLayers.IndexOf(s.SortingLayerName), s.SortingOrder);
    }

    /// <summary>
    /// Returns a reference into the array so the caller can fill in the matching component. Use it
    /// at once: a later call may resize the array and leave the reference pointing at the old one.
    /// </summary>
    private ref DrawItem Emit(DrawKind kind, Matrix3x2 world, Vector2 rectMin, Vector2 size, Color color, float groupAlpha, ClipRect clip, SceneObject owner, int layer, int order, Button? button)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        ref var it = ref _items[_count++];
        it.Sequence = _sequence++;
        it.Kind = kind;
        it.World = world;
        it.RectMin = rectMin;
        it.RectSize = size;
        it.Color = color;
        it.GroupAlpha = groupAlpha;
        // Slots are reused between frames, so the component references of the previous item must
        // be cleared.
        it.Image = null;
        it.Label = null;
        it.Emitter = null;
        it.Button = button;
        it.Clip = clip;
        it.Owner = owner;
        it.Layer = layer;
        it.Order = order;
        return ref it;
    }

    private void AddHit(Matrix3x2 world, Vector2 rectMin, Vector2 size, ClipRect clip, Button? button, SceneObject o, int layer, int order)
    {
        // A transform with no inverse, such as a scale of 0, cannot map a canvas point back into
        // the rectangle, so it gets no target.
        if (!Matrix3x2.Invert(world, out var inverse))
        {
            return;
        }
        if (_hitCount == _hits.Length)
        {
            Array.Resize(ref _hits, _hits.Length * 2);
        }
        ref var h = ref _hits[_hitCount++];
        h.Inverse = inverse;
        h.RectMin = rectMin;
        h.RectSize = size;
        h.Clip = clip;
        h.Button = button;
        h.Owner = o;
        h.Layer = layer;
        h.Order = order;
        h.Sequence = _sequence++;
    }

    /// <summary>
    /// Transforms all four corners because rotation can make any of them the extreme. A rotated
    /// mask therefore clips to its enclosing upright box: a 10 by 10 square turned 45 degrees gives
    /// one about 14.1 wide.
    /// </summary>
    private static ClipRect Bounds(Matrix3x2 world, Vector2 min, Vector2 size)
    {
        var a = Vector2.Transform(min, world);
        var b = Vector2.Transform(min + size, world);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), world);
        var d = Vector2.Transform(new Vector2(min.X + size.X, min.Y), world);
        return new ClipRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>
    /// Layer decides first, then order, then sequence. Span sorting is not stable, so the unique
    /// sequence is what keeps parents before children when layer and order are equal.
    /// </summary>
    private static int CompareSortKeys(int layerX, int orderX, int sequenceX, int layerY, int orderY, int sequenceY)
    {
        var c = layerX.CompareTo(layerY);
        if (c != 0)
        {
            return c;
        }
        c = orderX.CompareTo(orderY);
        return c != 0 ? c : sequenceX.CompareTo(sequenceY);
    }

    private sealed class ItemComparer : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y) => CompareSortKeys(x.Layer, x.Order, x.Sequence, y.Layer, y.Order, y.Sequence);
    }

    private sealed class HitComparer : IComparer<HitTarget>
    {
        public int Compare(HitTarget x, HitTarget y) => CompareSortKeys(x.Layer, x.Order, x.Sequence, y.Layer, y.Order, y.Sequence);
    }
}
