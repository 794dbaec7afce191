using System.Globalization;

namespace Mulbrecook.Engine.Ui;

/// <summary>
/// Parses the rich-text markup of labels: &lt;color=name|#rrggbb[aa]&gt;, &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt; and their
/// closing tags, nested. Anything that is not a well-formed known tag is kept as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new Color(0, 1, 1),
        ["black"] = Color.Black,
        ["blue"] = new Color(0, 0, 1),
        ["brown"] = new Color(0.647f, 0.165f, 0.165f),
        ["cyan"] = new Color(0, 1, 1),
        ["darkblue"] = new Color(0, 0, 0.627f),
        ["fuchsia"] = new Color(1, 0, 1),
        ["green"] = new Color(0, 0.5f, 0),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f),
        ["lightblue"] = new Color(0.678f, 0.847f, 0.902f),
        ["lime"] = new Color(0, 1, 0),
        ["magenta"] = new Color(1, 0, 1),
        ["maroon"] = new Color(0.5f, 0, 0),
        ["navy"] = new Color(0, 0, 0.5f),
        ["olive"] = new Color(0.5f, 0.5f, 0),
        ["purple"] = new Color(0.5f, 0, 0.5f),
        ["red"] = Color.Red,
        ["silver"] = new Color(0.753f, 0.753f, 0.753f),
        ["teal"] = new Color(0, 0.5f, 0.5f),
        ["white"] = Color.White,
        ["yellow"] = new Color(1, 0.922f, 0.016f),
        ["orange"] = new Color(1, 0.647f, 0),
    };

    // A text without markup is one run in the label's own style; the runs of the short lengths a
    // counting number takes are made once, so a label counting up allocates nothing per change.
    private static readonly TextRun[][] PlainRuns = MakePlainRuns(64);

    private static TextRun[][] MakePlainRuns(int count)
    {
        var runs = new TextRun[count][];
        for (var n = 1; n < count; n++)
        {
            runs[n] = [new TextRun(0, n, null, null, false, false)];
        }
        runs[0] = [];
        return runs;
    }

    /// <summary>Parses markup into plain text and style runs.</summary>
    public static (string Plain, TextRun[] Runs) Parse(string markup)
    {
        if (markup.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            return (markup, markup.Length < PlainRuns.Length ? PlainRuns[markup.Length] : [new TextRun(0, markup.Length, null, null, false, false)]);
        }
        return ParseMarkup(markup);
    }

    // Apart from the plain case: the tag handling's shared state lives in a closure made on entry.
    private static (string Plain, TextRun[] Runs) ParseMarkup(string markup)
    {
        var plain = new System.Text.StringBuilder(markup.Length);
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        var runStart = 0;

        void Flush()
        {
            if (plain.Length > runStart)
            {
                runs.Add(new TextRun(runStart, plain.Length - runStart, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0, italic > 0));
            }
            runStart = plain.Length;
        }

        var i = 0;
        while (i < markup.Length)
        {
            var ch = markup[i];
            if (ch == '<')
            {
                var close = markup.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = markup.AsSpan(i + 1, close - i - 1);
                    if (TryApplyTag(tag, colors, sizes, ref bold, ref italic, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            plain.Append(ch);
            i++;
        }
        Flush();
        return (plain.ToString(), [.. runs]);
    }

    /// <summary>Reads a colour name or hex code as the markup does.</summary>
    public static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value);
        }
        return Named.TryGetValue(value.ToString(), out var c) ? c : null;
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic, Action flush)
    {
        if (tag.SequenceEqual("b"))
        {
            flush();
            bold++;
            return true;
        }
        // A closing tag with nothing open is not markup: it is shown as written.
        if (tag.SequenceEqual("/b") && bold > 0)
        {
            flush();
            bold--;
            return true;
        }
        if (tag.SequenceEqual("i"))
        {
            flush();
            italic++;
            return true;
        }
        if (tag.SequenceEqual("/i") && italic > 0)
        {
            flush();
            italic--;
            return true;
        }
        if (tag.SequenceEqual("/color") && colors.Count > 0)
        {
            flush();
            colors.Pop();
            return true;
        }
        if (tag.SequenceEqual("/size") && sizes.Count > 0)
        {
            flush();
            sizes.Pop();
            return true;
        }
        if (tag.StartsWith("color="))
        {
            var c = ParseColor(tag["color=".Length..].Trim('"'));
            if (c == null)
            {
                return false;
            }
            flush();
            colors.Push(c.Value);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s))
            {
                return false;
            }
            flush();
            sizes.Push(s);
            return true;
        }
        return false;
    }
}
