using System.Numerics;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Text;

/// <summary>
/// Lays a label's styled runs out in its rectangle: lines break at new lines and, with word wrap, at
/// the last space that keeps the line inside the width (a word longer than the width breaks where it
/// must); with shrink-to-fit the sizes shrink step by step, down to half, until the text fits; then
/// the block is placed by the label's alignment and every line's characters share a baseline.
/// </summary>
public static class TextLayoutEngine
{
    /// <summary>Line advance as a multiple of the line's largest font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Where the baseline sits in a character box, as a fraction of its size from the top.</summary>
    public const float Ascent = 0.8f;

    /// <summary>The smallest shrink factor.</summary>
    public const float MinShrink = 0.5f;

    private const float ShrinkStep = 0.92f;
    private const float Slack = 0.5f;

    /// <summary>
    /// Lays the label out into <paramref name="into"/> with its text <paramref name="textScale"/> times
    /// as large as made, remembering what it was laid out for. Text drawn larger shrinks back only as
    /// far as its box needs, and never below its own size unless the label shrinks anyway.
    /// </summary>
    public static void Layout(Label label, Vector2 rectSize, IGlyphMetrics metrics, LabelLayout into, float textScale = 1f)
    {
        into.Version = label.Version;
        into.RectSize = rectSize;
        into.FontSize = label.FontSize * textScale;
        into.Bold = label.Bold;
        into.Italic = label.Italic;
        into.WordWrap = label.WordWrap;
        into.ShrinkToFit = label.ShrinkToFit;
        into.Alignment = label.Alignment;
        // Text drawn larger than made may always shrink back towards its own size to fit; below
        // that only a label that shrinks anyway goes on, down to half, by the same steps as made,
        // so that it is never drawn smaller than it would be as made.
        var k = textScale;
        var least = label.ShrinkToFit ? MinShrink : MathF.Min(1f, k);
        while (true)
        {
            Break(label, rectSize.X, k, metrics, into);
            var fits = into.Width <= rectSize.X + Slack && into.Height <= rectSize.Y + Slack;
            if (fits || k <= least)
            {
                break;
            }
            var next = k * ShrinkStep;
            k = MathF.Max(k > 1f && next < 1f ? 1f : next, least);
        }
        into.Shrink = k;
        Place(label.Alignment, rectSize, into);
    }

    private static void Break(Label label, float maxWidth, float k, IGlyphMetrics metrics, LabelLayout into)
    {
        into.Clear();
        var text = label.PlainText;
        var runs = label.Runs;
        var lineCount = 0;
        var lineStart = 0;
        var lastSpace = -1;
        var pen = 0f;
        var wrap = label.WordWrap && maxWidth > 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = (run.Size ?? label.FontSize) * k;
            var style = StyleOf(label.Bold || run.Bold, label.Italic || run.Italic);
            var end = Math.Min(run.Start + run.Length, text.Length);
            for (var i = run.Start; i < end; i++)
            {
                var c = text[i];
                if (c == '\r')
                {
                    continue;
                }
                if (c == '\n')
                {
                    EndLine(into, ref lineCount, lineStart, into.Count, size);
                    lineStart = into.Count;
                    lastSpace = -1;
                    pen = 0;
                    continue;
                }
                var advance = c == '\t' ? metrics.Advance(' ', style) * size * 4 : metrics.Advance(c, style) * size;
                if (wrap && c != ' ' && pen + advance > maxWidth + Slack && into.Count > lineStart)
                {
                    if (lastSpace >= lineStart)
                    {
                        EndLine(into, ref lineCount, lineStart, lastSpace + 1, size);
                        lineStart = lastSpace + 1;
                        pen = Rebase(into, lineStart);
                    }
                    else
                    {
                        EndLine(into, ref lineCount, lineStart, into.Count, size);
                        lineStart = into.Count;
                        pen = 0;
                    }
                    lastSpace = -1;
                }
                ref var g = ref into.Add();
                g.Char = c;
                g.Style = style;
                g.X = pen;
                g.Advance = advance;
                g.Size = size;
                g.HasColor = run.Color.HasValue;
                g.Color = run.Color ?? default;
                pen += advance;
                if (c == ' ')
                {
                    lastSpace = into.Count - 1;
                }
            }
        }
        EndLine(into, ref lineCount, lineStart, into.Count, label.FontSize * k);
        into.LineCount = lineCount;
        var width = 0f;
        var height = 0f;
        for (var i = 0; i < lineCount; i++)
        {
            width = MathF.Max(width, into.Lines[i].Width);
            height += into.Lines[i].MaxSize * LineSpacing;
        }
        into.Width = width;
        into.Height = height;
    }

    // Moves the glyphs that start a new line back to its left edge; returns the pen after them.
    private static float Rebase(LabelLayout into, int start)
    {
        var glyphs = into.Writable;
        if (start >= glyphs.Length)
        {
            return 0;
        }
        var offset = glyphs[start].X;
        var pen = 0f;
        for (var j = start; j < glyphs.Length; j++)
        {
            glyphs[j].X -= offset;
            pen = glyphs[j].X + glyphs[j].Advance;
        }
        return pen;
    }

    private static void EndLine(LabelLayout into, ref int lineCount, int start, int end, float emptySize)
    {
        ref var line = ref into.AddLine(lineCount++);
        line.Start = start;
        line.End = end;
        var glyphs = into.Writable;
        var maxSize = 0f;
        var width = 0f;
        for (var j = start; j < end; j++)
        {
            maxSize = MathF.Max(maxSize, glyphs[j].Size);
            if (glyphs[j].Char != ' ')
            {
                width = glyphs[j].X + glyphs[j].Advance;
            }
        }
        line.MaxSize = maxSize > 0 ? maxSize : emptySize;
        line.Width = width;
    }

    private static void Place(TextAlignment alignment, Vector2 rect, LabelLayout into)
    {
        var (h, v) = Split(alignment);
        var top = v switch
        {
            0 => 0f,
            1 => (rect.Y - into.Height) / 2f,
            _ => rect.Y - into.Height,
        };
        var glyphs = into.Writable;
        for (var i = 0; i < into.LineCount; i++)
        {
            ref var line = ref into.Lines[i];
            var left = h switch
            {
                0 => 0f,
                1 => (rect.X - line.Width) / 2f,
                _ => rect.X - line.Width,
            };
            var lineHeight = line.MaxSize * LineSpacing;
            var baseline = top + ((lineHeight - line.MaxSize) / 2f) + (line.MaxSize * Ascent);
            for (var j = line.Start; j < line.End; j++)
            {
                glyphs[j].X += left;
                glyphs[j].Top = baseline - (glyphs[j].Size * Ascent);
            }
            top += lineHeight;
        }
    }

    private static (int H, int V) Split(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (0, 0),
        TextAlignment.Top => (1, 0),
        TextAlignment.TopRight => (2, 0),
        TextAlignment.Left => (0, 1),
        TextAlignment.Center => (1, 1),
        TextAlignment.Right => (2, 1),
        TextAlignment.BottomLeft => (0, 2),
        TextAlignment.Bottom => (1, 2),
        _ => (2, 2),
    };

    private static FontStyle StyleOf(bool bold, bool italic) => (bold, italic) switch
    {
        (true, true) => FontStyle.BoldItalic,
        (true, false) => FontStyle.Bold,
        (false, true) => FontStyle.Italic,
        _ => FontStyle.Regular,
    };
}
