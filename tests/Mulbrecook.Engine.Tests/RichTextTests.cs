/*
 * Checks the path from markup to styled text: RichText.Parse splits markup into plain text and
 * runs, Label keeps that result for its Text, and Color.TryParseHex reads the colour digits.
 * Describe turns a parse into one comparable string and checks on the way that the runs cover the
 * plain text without gaps or overlaps. Text that is not a valid tag must come through unchanged,
 * which a separate theory checks on the plain text alone.
 */
using System.Globalization;
using System.Text;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>Runs written as text[style], style being b, i, a colour as #rrggbbaa and a size as sN.</summary>
    private static string Describe(string markup)
    {
        var (plain, runs) = RichText.Parse(markup);
        var sb = new StringBuilder();
        // Holds where the previous run ended. Each run must start exactly there, so a gap, an
        // overlap or a run out of order fails before any style is compared.
        var next = 0;
        foreach (var r in runs)
        {
            Assert.Equal(next, r.Start);
            next = r.Start + r.Length;
            if (sb.Length > 0)
            {
                sb.Append('|');
            }
            sb.Append(plain.AsSpan(r.Start, r.Length)).Append('[');
            var style = new List<string>();
            if (r.Bold)
            {
                style.Add("b");
            }
            if (r.Italic)
            {
                style.Add("i");
            }
            if (r.Color is { } c)
            {
                style.Add("#" + Hex(c.R) + Hex(c.G) + Hex(c.B) + Hex(c.A));
            }
            if (r.Size is { } s)
            {
                style.Add("s" + s.ToString(CultureInfo.InvariantCulture));
            }
            sb.Append(string.Join(",", style)).Append(']');
        }
        // Catches text left over after the last run. For empty markup there are no runs and both
        // sides are 0.
        Assert.Equal(plain.Length, next);
        return sb.ToString();
    }

    /// <summary>
    /// Rounds before the cast because a channel is a float fraction: 128/255 times 255 may land
    /// just under 128, and plain truncation would then print 7f instead of 80.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("x2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Tags nest, and closing one brings back the style around it: in the red and blue case, c is
    /// red again after the inner colour ends, and d has no style. A tag left open styles the text
    /// to its end.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "plain[]")]
    [InlineData("<color=green>12</color> left", "12[#008000ff]| left[]")]
    [InlineData("<color=#00ff00ff>ok</color>", "ok[#00ff00ff]")]
    [InlineData("<color=#FF000080>half</color>", "half[#ff000080]")]
    [InlineData("<color=#0000ff>blue</color>", "blue[#0000ffff]")]
    [InlineData("<color=\"red\">q</color>", "q[#ff0000ff]")]
    [InlineData("<size=30>big</size> small", "big[s30]| small[]")]
    [InlineData("<size=12.5>x</size>", "x[s12.5]")]
    [InlineData("<b>bold</b><i>it</i>", "bold[b]|it[i]")]
    [InlineData("<b>a<i>b</i></b>c", "a[b]|b[b,i]|c[]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a[#ff0000ff]|b[#0000ffff]|c[#ff0000ff]|d[]")]
    [InlineData("<size=50><color=yellow><b>WOW</b></color></size>", "WOW[b,#ffeb04ff,s50]")]
    [InlineData("<b>open to the end", "open to the end[b]")]
    [InlineData("<color=red>never closed", "never closed[#ff0000ff]")]
    public void Markup_becomes_plain_text_with_styled_runs(string markup, string expected)
    {
        Assert.Equal(expected, Describe(markup));
    }

    /// <summary>
    /// A closing tag needs an open partner. In &lt;b&gt;x&lt;/b&gt;&lt;/b&gt; the first close ends
    /// the bold and disappears, while the second has nothing to close and stays, giving
    /// x&lt;/b&gt;.
    /// </summary>
    [Theory]
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1 <2", "1 <2")]
    [InlineData("<>", "<>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("stray</b> close</color>", "stray</b> close</color>")]
    [InlineData("<b>x</b></b>", "x</b>")]
    [InlineData("<color=red", "<color=red")]
    public void Anything_that_is_not_a_well_formed_known_tag_stays_as_text(string markup, string plain)
    {
        Assert.Equal(plain, RichText.Parse(markup).Plain);
    }

    [Fact]
    public void A_label_parses_its_text_when_it_changes_only()
    {
        var label = new Label { Text = "<b>7</b>/10" };
        // Read after the first text is set, so the checks below measure changes from here: an
        // equal text adds nothing, a different one adds exactly 1.
        var version = label.Version;
        Assert.Equal("7/10", label.PlainText);
        Assert.Equal(2, label.Runs.Count);

        label.Text = "<b>7</b>/10";
        Assert.Equal(version, label.Version);

        label.Text = "8/10";
        Assert.Equal("8/10", label.PlainText);
        Assert.Equal(version + 1, label.Version);
        Assert.Equal("8/10", label.Text);
    }

    /// <summary>
    /// The hash may be left out, and six digits give an alpha of 1. Comparison is to four decimals
    /// because 80 in hex is 128/255, about 0.50196.
    /// </summary>
    [Theory]
    [InlineData("#ffffff", 1f, 1f, 1f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("ff8000", 1f, 0.50196f, 0f, 1f)]
    public void Hex_colours_read_as_six_or_eight_digits(string text, float r, float g, float b, float a)
    {
        var c = Color.TryParseHex(text);
        Assert.NotNull(c);
        Assert.Equal(r, c!.Value.R, 4);
        Assert.Equal(g, c.Value.G, 4);
        Assert.Equal(b, c.Value.B, 4);
        Assert.Equal(a, c.Value.A, 4);
    }

    /// <summary>
    /// Three and seven digits, letters outside the hex range and empty text give null rather than
    /// an exception or a partial colour.
    /// </summary>
    [Theory]
    [InlineData("#fff")]
    [InlineData("#gggggg")]
    [InlineData("")]
    [InlineData("#1234567")]
    public void Other_hex_texts_are_not_colours(string text)
    {
        Assert.Null(Color.TryParseHex(text));
    }
}
