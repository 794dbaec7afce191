/*
 * Checks TextLayoutEngine with simple made-up glyph widths, so that the expected positions and
 * sizes can be worked out by hand instead of depending on a font. The tests build a Label and pass
 * it through Lay, which fills a new LabelLayout, then read glyphs, line count, width and shrink
 * factor from it. Two tests also check Matches, which tells whether a finished layout still holds
 * for its label, rectangle and text scale.
 */
using System.Numerics;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Tests.Text;

public sealed class TextLayoutEngineTests
{
    // Every character half as wide as the size, bold ones 0.6: easy to reason about.
    private sealed class HalfWidth : IGlyphMetrics
    {
        public float Advance(char c, FontStyle style) => style is FontStyle.Bold or FontStyle.BoldItalic ? 0.6f : 0.5f;
    }

    private static LabelLayout Lay(Label label, float w, float h, float textScale = 1f)
    {
        var layout = new LabelLayout();
        TextLayoutEngine.Layout(label, new Vector2(w, h), new HalfWidth(), layout, textScale);
        return layout;
    }

    /// <summary>
    /// Joins the characters whose top lies within 0.01 of the given one, in glyph order. Glyphs of
    /// different sizes on one line have different tops, so this only works for lines of a single
    /// size.
    /// </summary>
    private static string Line(LabelLayout layout, float top) =>
        new([.. layout.Glyphs.ToArray().Where(g => Math.Abs(g.Top - top) < 0.01f).Select(g => g.Char)]);

    [Fact]
    public void A_line_that_fits_keeps_its_size_and_is_centred()
    {
        var layout = Lay(new Label { Text = "abcd", FontSize = 20, Alignment = TextAlignment.Center }, 100, 50);
        Assert.Equal(1f, layout.Shrink);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(40f, layout.Width);
        Assert.Equal(30f, layout.Glyphs[0].X, 0.01f);
        Assert.Equal(10f, layout.Glyphs[1].X - layout.Glyphs[0].X, 0.01f);
        // A line box is 23 high here, 20 × 1.15, which leaves 13.5 above it in 50. The glyph
        // starts another 1.5 lower, half of the 3 that the spacing adds to the size.
        Assert.Equal((50 - (20 * TextLayoutEngine.LineSpacing)) / 2f + (20 * 0.075f), layout.Glyphs[0].Top, 0.01f);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.TopRight, 60f, 0f)]
    [InlineData(TextAlignment.BottomLeft, 0f, 27f)]
    [InlineData(TextAlignment.Bottom, 30f, 27f)]
    [InlineData(TextAlignment.Right, 60f, 13.5f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAlignment alignment, float left, float blockTop)
    {
        var layout = Lay(new Label { Text = "abcd", FontSize = 20, Alignment = alignment }, 100, 50);
        Assert.Equal(left, layout.Glyphs[0].X, 0.01f);
        Assert.Equal(blockTop + (20 * 0.075f), layout.Glyphs[0].Top, 0.01f);
    }

    [Fact]
    public void Word_wrap_breaks_at_the_last_space_that_fits()
    {
        var label = new Label { Text = "one two three four", FontSize = 10, WordWrap = true, ShrinkToFit = false, Alignment = TextAlignment.TopLeft };
        // At 5 a character, nine fit in 45. "one two " takes 40 and "three " 30, but "three four"
        // would need 50, so the last word moves down.
        var layout = Lay(label, 45, 100);
        Assert.Equal(3, layout.LineCount);
        var tops = layout.Glyphs.ToArray().Select(g => g.Top).Distinct().Order().ToArray();
        Assert.Equal("one two ", Line(layout, tops[0]));
        Assert.Equal("three ", Line(layout, tops[1]));
        Assert.Equal("four", Line(layout, tops[2]));
        // The space at a break stays at the end of the upper line, so the next one starts with its
        // word at 0. The top is compared too because "two" on the first line also has a t.
        Assert.Equal(0f, layout.Glyphs.ToArray().First(g => g.Char == 't' && g.Top == tops[1]).X);
        Assert.True(layout.Width <= 45);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_where_it_must_and_new_lines_always_break()
    {
        var layout = Lay(new Label { Text = "abcdefghij\nk", FontSize = 10, WordWrap = true, ShrinkToFit = false }, 22, 100);
        // Four characters take 20 of the 22 and a fifth would make 25. GroupBy keeps the order in
        // which the tops first appear, and the newline itself leaves no glyph.
        Assert.Equal(["abcd", "efgh", "ij", "k"], layout.Glyphs.ToArray().GroupBy(g => g.Top).Select(g => new string([.. g.Select(x => x.Char)])));
    }

    [Fact]
    public void Shrink_to_fit_reduces_the_size_until_the_text_fits_but_not_below_half()
    {
        var fits = Lay(new Label { Text = "abcdefghij", FontSize = 20 }, 80, 40);
        Assert.True(fits.Shrink < 1f && fits.Shrink >= TextLayoutEngine.MinShrink);
        Assert.True(fits.Width <= 80.5f);
        Assert.Equal(20 * fits.Shrink, fits.Glyphs[0].Size, 0.01f);

        // A hundred characters need 1000 at full size, far more than shrinking may save, so the
        // factor stops at its limit and the text stays too wide.
        var tooLong = Lay(new Label { Text = new string('x', 100), FontSize = 20 }, 80, 40);
        Assert.Equal(TextLayoutEngine.MinShrink, tooLong.Shrink);

        var kept = Lay(new Label { Text = "abcdefghij", FontSize = 20, ShrinkToFit = false }, 80, 40);
        Assert.Equal(1f, kept.Shrink);
        Assert.Equal(100f, kept.Width);
    }

    [Fact]
    public void Markup_runs_set_size_colour_and_face_and_share_the_line_baseline()
    {
        var label = new Label { Text = "a<size=40><color=red>B</color></size><b>c</b><i>d</i>", FontSize = 20, ShrinkToFit = false };
        var g = Lay(label, 400, 100).Glyphs.ToArray();
        Assert.Equal("aBcd", new string([.. g.Select(x => x.Char)]));
        Assert.Equal([20f, 40f, 20f, 20f], g.Select(x => x.Size));
        Assert.Equal([FontStyle.Regular, FontStyle.Regular, FontStyle.Bold, FontStyle.Italic], g.Select(x => x.Style));
        Assert.False(g[0].HasColor);
        Assert.True(g[1].HasColor);
        Assert.Equal(Color.Red, g[1].Color);
        // The larger glyph has to start higher: its top plus its own ascent must meet the same
        // baseline.
        var baselineA = g[0].Top + (g[0].Size * TextLayoutEngine.Ascent);
        var baselineB = g[1].Top + (g[1].Size * TextLayoutEngine.Ascent);
        Assert.Equal(baselineA, baselineB, 0.01f);
        Assert.Equal(12f, g[3].X - g[2].X, 0.01f);
    }

    [Fact]
    public void A_bold_label_lays_out_every_run_bold()
    {
        var g = Lay(new Label { Text = "a<i>b</i>", FontSize = 10, Bold = true }, 400, 100).Glyphs.ToArray();
        Assert.Equal([FontStyle.Bold, FontStyle.BoldItalic], g.Select(x => x.Style));
    }

    [Fact]
    public void A_layout_is_valid_until_the_text_or_rectangle_changes()
    {
        var label = new Label { Text = "abc", FontSize = 20 };
        var layout = Lay(label, 100, 50);
        Assert.True(layout.Matches(label, new Vector2(100, 50)));
        Assert.False(layout.Matches(label, new Vector2(101, 50)));
        label.Text = "abd";
        Assert.False(layout.Matches(label, new Vector2(100, 50)));
        label.Text = "abc";
        Assert.False(layout.Matches(label, new Vector2(100, 50)), "a changed-and-restored text is a new version");
    }

    // Text size, label shrinks anyway, characters, box width, the size it is drawn at.
    [Theory]
    [InlineData(1.5f, false, 4, 200, 30f)]   // room to spare: the whole 150 %
    [InlineData(1.25f, true, 4, 200, 25f)]
    [InlineData(1.5f, false, 10, 120, 24f)]  // too wide at 150 %: back to what fits, 120 %
    [InlineData(1.5f, false, 10, 80, 20f)]   // too wide even as made: never below its own size
    [InlineData(1.5f, true, 10, 80, 16f)]    // one that shrinks anyway goes on below
    [InlineData(1f, false, 10, 80, 20f)]     // as made: as before
    public void Larger_text_is_drawn_larger_and_shrinks_back_only_as_far_as_its_box_needs(float scale, bool shrinks, int chars, float width, float drawn)
    {
        var layout = Lay(new Label { Text = new string('a', chars), FontSize = 20, ShrinkToFit = shrinks }, width, 200, scale);
        // Accepts a size up to 7 % under the exact fit, but none above it beyond rounding. The 24,
        // for instance, is 120 / (10 × 0.5).
        Assert.InRange(layout.Glyphs[0].Size, drawn * 0.93f, drawn + 0.001f);
        // Being too wide is accepted only for a label still drawn at 20 or more, as ten characters
        // in a box of 80 are when shrinking is off.
        Assert.True(layout.Width <= width + 0.5f || layout.Glyphs[0].Size >= 20f, "a label that can fit must fit");
    }

    [Fact]
    public void A_layout_made_at_one_text_size_is_made_again_at_another()
    {
        var label = new Label { Text = "abcd", FontSize = 20 };
        var layout = Lay(label, 200, 100);
        Assert.True(layout.Matches(label, new Vector2(200, 100)));
        // Text and rectangle are unchanged, so the scale alone makes the old layout stale.
        Assert.False(layout.Matches(label, new Vector2(200, 100), 1.5f));
        layout = Lay(label, 200, 100, 1.5f);
        Assert.True(layout.Matches(label, new Vector2(200, 100), 1.5f));
    }
}
