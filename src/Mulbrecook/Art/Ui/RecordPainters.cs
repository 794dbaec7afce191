/*
 * Paints the pictures of the player's record straight onto a canvas, keeping no state between
 * calls. Badge works in a 128-unit square fitted to the box and calls Picture for the motif in its
 * middle, then fades the result if it is not earned. ToastCard and Chart work in the box's own
 * units instead, so their margins and line widths do not grow with it. Chart passes over the bars
 * twice, first to find the vertical scale and then to draw, because every height depends on that
 * scale.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using Mulbrecook.Records;

namespace Mulbrecook.Art.Ui;

/// <summary>
/// The record's pictures: achievement badges (a medal with a picture, grey while locked), the
/// toast's card and the chart of a world's best scores against their goals.
/// </summary>
internal static class RecordPainters
{
    private const float S = 128;

    /// <summary>Bar colours by stars: not won, one, two, three.</summary>
    public static readonly Color[] StarColours = [Ink.Rgb(0xB0A494), Ink.Rgb(0xD08A4A), Ink.Rgb(0x9FB8D0), Ink.Rgb(0xFFC928)];

    /// <summary>
    /// Draws from back to front: rim, face, motif, then the veil and padlock if locked, and the
    /// shine on top. The two states differ in colours and in the added layers, not in the motif
    /// itself.
    /// </summary>
    public static void Badge(IVectorCanvas c, float w, float h, BadgeKind kind, bool earned)
    {
        Ink.BeginFitted(c, w, h, S);
        var rim = earned ? Emblems.GoldDark : Ink.Rgb(0x8A8278);
        var face = earned ? Ink.Rgb(0xE8402E) : Ink.Rgb(0xA8A098);
        c.SetShadow(0, 4, 6, Ink.Rgb(0x000000, 0.3f));
        Ink.Outlined(c, Ink.Regular(64, 64, 60, 12, -90), Brush.Solid(rim), 5);
        // The shadow setting stays on until changed, so it is cleared here to let only the rim
        // cast one.
        c.SetShadow(0, 0, 0, Color.Clear);
        Ink.Outlined(c, Ink.Circle(64, 64, 46), Ink.Shaded(18, 110, face), 4);
        // Saved in both cases so that the Restore after the picture always has its partner,
        // whether or not the shrink is applied.
        c.Save();
        if (!earned)
        {
            // A locked badge is the same picture in a faded ink.
            c.Translate(64, 64);
            // Scaling between the two shifts shrinks the motif about the centre: x 64 stays and x
            // 94 moves to 91.
            c.Scale(0.9f, 0.9f);
            c.Translate(-64, -64);
        }
        Picture(c, kind);
        c.Restore();
        if (!earned)
        {
            // The motif was drawn in full colour, and this half-opaque disc over the face is what
            // fades it. It follows the Restore so that it keeps the full radius of 46, and
            // precedes the padlock so that the lock stays clear.
            c.Fill(Ink.Circle(64, 64, 46), Brush.Solid(Ink.Rgb(0xE8E0D4, 0.55f)));
            Emblems.Padlock(c, 96, 98, 40);
        }
        Ink.Shine(c, 50, 36, 26, 12, earned ? 0.5f : 0.25f);
        c.Restore();
    }

    public static void ToastCard(IVectorCanvas c, float w, float h)
    {
        c.SetShadow(0, 6, 10, Ink.Rgb(0x000000, 0.35f));
        // The card leaves 4 units free at the top and sides and 8 at the bottom, where the shadow
        // falls. The corner radius is a quarter of the height up to 28, so a height of 80 gives
        // 20.
        var card = Ink.Rounded(4, 4, w - 8, h - 12, MathF.Min(28, h * 0.25f));
        Ink.Outlined(c, card, Ink.Vertical(4, h - 8, Ink.Rgb(0x5A3A24), Ink.Rgb(0x3A2618)), Emblems.Gold, 5);
        c.SetShadow(0, 0, 0, Color.Clear);
        // The inner line runs 10 units inside the card's edge on all sides.
        c.Stroke(Ink.Rounded(14, 14, w - 28, h - 32, MathF.Min(20, h * 0.18f)), Ink.Line(Ink.Rgb(0xFFE27A, 0.35f), 2));
    }

    /// <summary>
    /// A world's 60 levels as bars: each bar's height is the best score against the goal (the goal
    /// is the dashed line, the scale reaches the highest bar up to four goals), coloured by the
    /// stars the level holds, with two marks for the scores that win two and three stars; a
    /// locked level is an empty slot.
    /// </summary>
    public static void Chart(IVectorCanvas c, float w, float h, IReadOnlyList<ChartBar> bars)
    {
        const float Left = 16;
        const float Bottom = 26;
        const float Top = 12;
        var plotH = h - Bottom - Top;
        var baseY = h - Bottom;
        // Starting at 1.5 keeps the goal line at or below two thirds of the plot, even when no
        // score reaches the goal.
        var top = 1.5f;
        foreach (var bar in bars)
        {
            if (bar.Open && bar.Goal > 0)
            {
                // A best of 900 against a goal of 300 raises the scale to 3; a ratio of 6 stops at
                // 4, so one huge score cannot flatten the rest.
                top = MathF.Max(top, MathF.Min(4f, bar.Best / (float)bar.Goal));
            }
        }
        // Canvas y grows downwards, so height is subtracted from the base. With a plot height of
        // 200 and a top of 2, a ratio of 1 lies 100 above the base; ratios beyond the top are cut
        // to the plot's upper edge.
        float Y(float ratio) => baseY - (MathF.Min(ratio, top) / top * plotH);
        c.Fill(Ink.Rounded(0, 0, w, h, 18), Brush.Solid(Ink.Rgb(0xFFF6E4)));
        c.Stroke(Ink.Rounded(0, 0, w, h, 18), Ink.Line(Ink.Rgb(0xC8A878), 3));
        // Max keeps an empty list from dividing by zero; the frame, base line and goal line are
        // still drawn.
        var slot = (w - (2 * Left)) / Math.Max(1, bars.Count);
        var barW = slot * 0.66f;
        var mark = Ink.Line(Ink.Rgb(0x3A2618, 0.75f), 2);
        for (var i = 0; i < bars.Count; i++)
        {
            var x = Left + (i * slot) + ((slot - barW) / 2f);
            var bar = bars[i];
            if (!bar.Open)
            {
                c.Stroke(Ink.Rounded(x, baseY - 8, barW, 8, 3), Ink.Line(Ink.Rgb(0xD8C8B0), 2));
                continue;
            }
            // A goal of zero or less counts as 1 here, which keeps the divisions below valid.
            var goal = Math.Max(1, bar.Goal);
            // The smaller y is the higher one, so a best of 0 still gives a bar 5 units tall.
            var y = MathF.Min(baseY - 5, Y(bar.Best / (float)goal));
            // The clamp keeps the index inside the four colours: 5 stars count as 3 and -1 as 0.
            var colour = StarColours[Math.Clamp(bar.Stars, 0, 3)];
            Ink.Outlined(c, Ink.Rounded(x, y, barW, baseY - y, MathF.Min(5, barW / 3)), Ink.Vertical(y, baseY, Ink.Lighter(colour, 0.25f), Ink.Darker(colour, 0.15f)), Ink.Rgb(0x5A3A24), 2);
            foreach (var threshold in (ReadOnlySpan<int>)[bar.TwoStars, bar.ThreeStars])
            {
                // The marks use the bar's own scale and are drawn over it. A threshold above the
                // scale's top lands on the plot's upper edge.
                var my = Y(threshold / (float)goal);
                c.Stroke(Ink.Segment(x - 2, my, x + barW + 2, my), mark);
            }
        }
        c.Stroke(Ink.Segment(Left / 2, baseY, w - (Left / 2), baseY), Ink.Line(Ink.Rgb(0x5A3A24), 3));
        var goalY = Y(1f);
        // Dashes of 12 units with gaps of 12; the last is cut so that it does not pass the end of
        // the base line.
        for (var x = Left / 2; x < w - (Left / 2); x += 24)
        {
            c.Stroke(Ink.Segment(x, goalY, MathF.Min(x + 12, w - (Left / 2)), goalY), Ink.Line(Ink.Rgb(0x2E8A3A), 3));
        }
        for (var tens = 10; tens <= bars.Count; tens += 10)
        {
            // The tenth bar has index 9 and its centre is 9.5 slots from the left margin, hence
            // the half. Fewer than ten bars get no label.
            var x = Left + ((tens - 0.5f) * slot);
            Ink.CentredText(c, tens.ToString(System.Globalization.CultureInfo.InvariantCulture), x, h - 5, 18, Ink.Rgb(0x5A3A24));
        }
    }

    /// <summary>
    /// Draws around the centre of the badge's 128-unit square and relies on the transform Badge has
    /// set. A kind without a case draws nothing and leaves the face plain.
    /// </summary>
    private static void Picture(IVectorCanvas c, BadgeKind kind)
    {
        switch (kind)
        {
            case BadgeKind.Star:
                Emblems.Star(c, 64, 66, 34, true, 4);
                break;
            case BadgeKind.ThreeStars:
                Emblems.Star(c, 38, 72, 18, true, 3);
                Emblems.Star(c, 90, 72, 18, true, 3);
                // The larger middle star overlaps the two beside it and comes last to stand in
                // front.
                Emblems.Star(c, 64, 54, 24, true, 3);
                break;
            case BadgeKind.Burger:
                Emblems.Burger(c, 64, 66, 64);
                break;
            case BadgeKind.Coins:
                Emblems.Coin(c, 52, 74, 20, 3);
                Emblems.Coin(c, 78, 70, 20, 3);
                Emblems.Coin(c, 64, 52, 22, 3);
                break;
            case BadgeKind.Trophy:
                Emblems.Trophy(c, 64, 68, 64);
                break;
            case BadgeKind.Clock:
                Emblems.Stopwatch(c, 64, 62, 66);
                break;
            case BadgeKind.Calendar:
                Ink.Outlined(c, Ink.Rounded(36, 36, 56, 56, 8), Brush.Solid(Color.White), 4);
                // The blue strip is as wide as the page and is painted after it, so it also covers
                // the inner half of the outline at the top.
                c.Fill(Ink.Rounded(36, 36, 56, 16, 6), Brush.Solid(Ink.Rgb(0x3AA0E8)));
                Ink.CentredText(c, "7", 64, 86, 32, Ink.Outline);
                break;
            case BadgeKind.Bolt:
                Ink.Outlined(c, new VectorPath().Polygon(72, 28, 44, 70, 62, 70, 54, 102, 86, 56, 68, 56), Brush.Solid(Emblems.Gold), 4);
                break;
            case BadgeKind.Heart:
                // Starts and ends at the lower tip; the right half mirrors the left about x 64, so
                // a point moved on one side needs its partner moved too.
                var heart = new VectorPath().MoveTo(64, 96).CubicTo(28, 72, 30, 40, 50, 40).CubicTo(58, 40, 62, 46, 64, 52).CubicTo(66, 46, 70, 40, 78, 40).CubicTo(98, 40, 100, 72, 64, 96).Close();
                Ink.Outlined(c, heart, Brush.Solid(Ink.Rgb(0xFF8CA8)), 4);
                break;
            case BadgeKind.Door:
                Ink.Outlined(c, Ink.Rounded(44, 32, 40, 64, 6), Brush.Solid(Ink.Rgb(0x8A5A30)), 4);
                c.Fill(Ink.Circle(76, 66, 4), Brush.Solid(Emblems.Gold));
                Emblems.Star(c, 92, 40, 12, true, 2);
                break;
        }
    }
}
