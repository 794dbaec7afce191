using System.Numerics;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Text;

/// <summary>
/// A label's text laid out once for its current text, size and rectangle, and reused every frame
/// until one of them changes. Its arrays grow and are reused, so relaying out allocates only when
/// a text is longer than any before it.
/// </summary>
public sealed class LabelLayout
{
    private GlyphPlacement[] _glyphs = new GlyphPlacement[32];

    /// <summary>The placed characters (spaces included).</summary>
    public ReadOnlySpan<GlyphPlacement> Glyphs => _glyphs.AsSpan(0, Count);

    /// <summary>Number of placed characters.</summary>
    public int Count { get; private set; }

    /// <summary>The factor the font sizes were shrunk by to fit (1 when they fit as they are).</summary>
    public float Shrink { get; internal set; } = 1f;

    /// <summary>Number of lines.</summary>
    public int LineCount { get; internal set; }

    /// <summary>The widest line, canvas units.</summary>
    public float Width { get; internal set; }

    /// <summary>The height of all lines, canvas units.</summary>
    public float Height { get; internal set; }

    /// <summary>The frame the layout was last drawn in (for forgetting layouts of labels no longer shown).</summary>
    public long LastUsedFrame { get; set; }

    internal int Version { get; set; } = -1;

    internal Vector2 RectSize { get; set; }

    internal float FontSize { get; set; }

    internal bool Bold { get; set; }

    internal bool Italic { get; set; }

    internal bool WordWrap { get; set; }

    internal bool ShrinkToFit { get; set; }

    internal TextAlignment Alignment { get; set; }

    /// <summary>True when the layout still fits the label as it is now, its text <paramref name="textScale"/> times as large as made.</summary>
    public bool Matches(Label label, Vector2 rectSize, float textScale = 1f) =>
        Version == label.Version && RectSize == rectSize && FontSize == label.FontSize * textScale && Bold == label.Bold
        && Italic == label.Italic && WordWrap == label.WordWrap && ShrinkToFit == label.ShrinkToFit && Alignment == label.Alignment;

    internal void Clear() => Count = 0;

    internal ref GlyphPlacement Add()
    {
        if (Count == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }
        return ref _glyphs[Count++];
    }

    internal Span<GlyphPlacement> Writable => _glyphs.AsSpan(0, Count);

    internal LineSpan[] Lines = new LineSpan[4];

    internal ref LineSpan AddLine(int index)
    {
        if (index == Lines.Length)
        {
            Array.Resize(ref Lines, Lines.Length * 2);
        }
        return ref Lines[index];
    }

    /// <summary>One line: its glyphs [Start, End), width without trailing spaces and its largest font size.</summary>
    internal struct LineSpan
    {
        public int Start;
        public int End;
        public float Width;
        public float MaxSize;
    }
}
