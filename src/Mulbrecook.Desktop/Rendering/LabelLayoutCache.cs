using System.Numerics;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>The layouts of the labels drawn lately: one per label, laid out again only when its text, size or rectangle changes.</summary>
internal sealed class LabelLayoutCache
{
    private const long KeepFrames = 600;
    private const long SweepEvery = 120;

    private readonly Dictionary<Label, LabelLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly IGlyphMetrics _metrics;
    private long _frame;

    public LabelLayoutCache(IGlyphMetrics metrics) => _metrics = metrics;

    /// <summary>Layouts held.</summary>
    public int Count => _layouts.Count;

    /// <summary>Layouts made since the start.</summary>
    public int LayoutCount { get; private set; }

    public void BeginFrame(long frame)
    {
        _frame = frame;
        if (frame % SweepEvery != 0)
        {
            return;
        }
        // Removed while enumerated, which a dictionary allows: a list of what goes grew (and
        // allocated) on a frame more went at once than ever before.
        foreach (var (label, layout) in _layouts)
        {
            if (frame - layout.LastUsedFrame > KeepFrames)
            {
                _layouts.Remove(label);
            }
        }
    }

    public LabelLayout Get(Label label, Vector2 rectSize, float textScale)
    {
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new LabelLayout();
            _layouts[label] = layout;
        }
        if (!layout.Matches(label, rectSize, textScale))
        {
            TextLayoutEngine.Layout(label, rectSize, _metrics, layout, textScale);
            LayoutCount++;
        }
        layout.LastUsedFrame = _frame;
        return layout;
    }
}
