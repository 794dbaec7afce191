using Mulbrecook.Engine;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// What the last drawn frame showed, item by item, so that a frame showing exactly the same can be
/// left undrawn: every item's <see cref="DrawLook"/>, a label's text and style, and whether particles
/// were alive (living particles always move). Allocates nothing once its array has grown.
/// </summary>
internal sealed class PictureMemo
{
    private ItemMemo[] _items = new ItemMemo[256];
    private int _count = -1;
    private ScreenLayout _screen;
    private float _textScale;
    private bool _highContrast;

    /// <summary>Forgets the last picture, so the next frame counts as new.</summary>
    public void Forget() => _count = -1;

    /// <summary>Notes the picture of a frame being drawn.</summary>
    public void Record(ReadOnlySpan<DrawItem> items, ScreenLayout screen, Readability look)
    {
        _textScale = look.TextScale;
        _highContrast = look.HighContrast;
        if (_items.Length < items.Length)
        {
            Array.Resize(ref _items, Math.Max(items.Length, _items.Length * 2));
        }
        for (var i = 0; i < items.Length; i++)
        {
            _items[i] = ItemMemo.Of(in items[i]);
        }
        _count = items.Length;
        _screen = screen;
    }

    /// <summary>True when the items would show exactly the picture last recorded.</summary>
    public bool Matches(ReadOnlySpan<DrawItem> items, ScreenLayout screen, Readability look)
    {
        if (items.Length != _count || screen != _screen || look.TextScale != _textScale || look.HighContrast != _highContrast)
        {
            return false;
        }
        for (var i = 0; i < items.Length; i++)
        {
            if (ItemMemo.Of(in items[i]) != _items[i] || _items[i].Moving)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct ItemMemo(
        DrawLook Look,
        int TextVersion,
        float FontSize,
        bool Bold,
        bool Italic,
        TextAlignment Alignment,
        Color Outline,
        float OutlineWidth,
        bool Wrap,
        bool Shrink,
        bool Moving)
    {
        public static ItemMemo Of(in DrawItem item)
        {
            var look = DrawLook.Of(in item);
            if (item.Label is { } l)
            {
                return new ItemMemo(look, l.Version, l.FontSize, l.Bold, l.Italic, l.Alignment, l.OutlineColor, l.OutlineWidth, l.WordWrap, l.ShrinkToFit, false);
            }
            return new ItemMemo(look, 0, 0, false, false, default, default, 0, false, false, item.Emitter is { } e && (e.AliveCount > 0 || e.Playing));
        }
    }
}
