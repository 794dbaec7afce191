/*
 * Paints the order slip in two styles, a key cap, a flag and a bell. Both slips take their outline
 * and margin from TicketPaper and work out the same header height, so whatever is placed on one
 * fits the other. The slips and the key cap use real sizes with limits on their line widths, while
 * the flag and bell are drawn in design boxes of 100 and 200 that the final Restore closes. Later
 * shapes cover earlier ones, so the order of the calls matters throughout.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Counter;

/// <summary>Things on and around the counter: the order slip, a keyboard key cap, the goal flag and the service bell.</summary>
internal static class PropPainters
{
    /// <summary>A paper order slip with a taped top and a torn bottom edge; the order's pictures go on it.</summary>
    public static void OrderTicket(IVectorCanvas c, float w, float h)
    {
        var (paper, o, tooth) = TicketPaper(w, h);
        c.SetShadow(o, o * 1.2f, o * 3, Color.Black.WithAlpha(0.3f));
        // The paper alone is filled with the shadow on, so the printing and tape cast none.
        c.Fill(paper, Ink.Vertical(0, h, Ink.Rgb(0xFFFDF4), Ink.Rgb(0xF4EBD4)));
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Save();
        // The header, rules and margin line are drawn wider or longer than needed, and the clip
        // trims them to the sides and the torn edge.
        c.ClipPath(paper);
        // The header is 8% of the height but at most a fifth of the width, which limits it on tall
        // narrow slips. For 300 by 600 it is 48. OrderTicketContrast repeats this sum, and the two
        // must stay equal.
        var header = MathF.Min(h * 0.08f, w * 0.2f);
        c.Fill(Ink.Rounded(0, o * 3, w, header, 0), Brush.Solid(Ink.Rgb(0xE8402E)));
        c.Fill(Ink.Rounded(0, (o * 3) + header, w, o, 0), Brush.Solid(Ink.Rgb(0xB02A1E)));
        var rule = Ink.Line(Ink.Rgb(0x8AB0D8, 0.35f), MathF.Max(1.5f, o * 0.4f));
        // On a 300 by 600 slip the first rule is at 13.5 + 48 + 36 = 97.5, then one every 33,
        // stopping above the teeth at 578.
        for (var y = (o * 3) + header + (h * 0.06f); y < h - tooth; y += h * 0.055f)
        {
            c.Stroke(Ink.Segment(o * 4, y, w - (o * 4), y), rule);
        }
        c.Stroke(Ink.Segment(w * 0.12f, (o * 3) + header, w * 0.12f, h), Ink.Line(Ink.Rgb(0xE8402E, 0.3f), MathF.Max(1.5f, o * 0.4f)));
        c.Restore();
        // Stroked after the clip is lifted, which would otherwise cut off the outer half of the
        // line.
        c.Stroke(paper, Ink.Line(Ink.Rgb(0xC8B890), MathF.Max(1.5f, o * 0.5f)));
        var tapeW = w * 0.34f;
        c.Save();
        // Moving the origin to the middle of the paper's top edge makes the tape tilt about its
        // own centre, with half of it above the paper.
        c.Translate(w / 2, o * 3);
        c.Rotate(-4);
        c.Fill(Ink.Rounded(-tapeW / 2, -header * 0.35f, tapeW, header * 0.7f, 2), Brush.Solid(Ink.Rgb(0xFFF2B0, 0.8f)));
        c.Restore();
    }

    /// <summary>
    /// The order slip in high contrast: the same shape in plain white, with no rules to cross the
    /// pictures, a bold black frame and a black rule under the title's band.
    /// </summary>
    public static void OrderTicketContrast(IVectorCanvas c, float w, float h)
    {
        var (paper, o, _) = TicketPaper(w, h);
        c.SetShadow(o, o * 1.2f, o * 3, Color.Black.WithAlpha(0.4f));
        c.Fill(paper, Brush.Solid(Color.White));
        c.SetShadow(0, 0, 0, Color.Clear);
        var ink = Ink.Rgb(0x101014);
        var header = MathF.Min(h * 0.08f, w * 0.2f);
        var frame = MathF.Max(3f, w * 0.028f);
        c.Fill(Ink.Rounded(o * 2, (o * 3) + header, w - (o * 4), frame * 0.7f, 0), Brush.Solid(ink));
        // The frame comes last so that it covers the ends of the header rule.
        c.Stroke(paper, Ink.Line(ink, frame));
    }

    // The slip's outline: straight top and sides, a torn (toothed) bottom edge; with its margin and tooth size.
    private static (VectorPath Paper, float Margin, float Tooth) TicketPaper(float w, float h)
    {
        var o = MathF.Min(5, w * 0.015f);
        // A tooth is a twelfth of the width, at most 22, and serves as a target that is adjusted
        // below.
        var tooth = MathF.Min(w / 12, 22);
        var paper = new VectorPath().MoveTo(o * 2, o * 3).LineTo(w - (o * 2), o * 3).LineTo(w - (o * 2), h - (tooth * 0.8f));
        // The count is cut to a whole number, at least 4, and the width is then shared out again
        // so the teeth fill it exactly. For w = 300, 282 / 22 gives 12 teeth of 23.5 each.
        var teeth = Math.Max(4, (int)((w - (o * 4)) / tooth));
        var step = (w - (o * 4)) / teeth;
        // Runs right to left, carrying on from the lower right corner. Each turn adds a tip at h -
        // o and a notch above it; the last notch lands on the left side, which Close then draws.
        for (var i = 0; i < teeth; i++)
        {
            var x = w - (o * 2) - (i * step);
            paper.LineTo(x - (step / 2), h - o).LineTo(x - step, h - (tooth * 0.8f));
        }
        paper.Close();
        return (paper, o, tooth);
    }

    /// <summary>
    /// Stacks a dark body, a lighter top and a pale face. At 50 by 50 the body ends at y = 48 and
    /// the top at 42, so 6 of the body shows as the key's front.
    /// </summary>
    public static void KeyCap(IVectorCanvas c, float w, float h)
    {
        var s = MathF.Min(w, h);
        var o = MathF.Max(1.5f, s * 0.04f);
        var r = s * 0.18f;
        Ink.Outlined(c, Ink.Rounded(o, o * 2, w - (2 * o), h - (3 * o), r), Brush.Solid(Ink.Rgb(0x8A8A96)), Ink.Rgb(0x3A3A44), o);
        Ink.Outlined(c, Ink.Rounded(o, o, w - (2 * o), h - (s * 0.16f) - o, r), Ink.Vertical(0, h, Ink.Rgb(0xFAFAFC), Ink.Rgb(0xD0D0D8)), Ink.Rgb(0x3A3A44), o);
        c.Fill(Ink.Rounded(s * 0.16f, s * 0.12f, w - (s * 0.32f), h - (s * 0.44f), r * 0.7f), Ink.Vertical(s * 0.12f, h - (s * 0.3f), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xE8E8EE)));
    }

    public static void GoalFlag(IVectorCanvas c, float w, float h)
    {
        Ink.BeginFitted(c, w, h, 100);
        Ink.Outlined(c, Ink.Oval(30, 92, 20, 6), Brush.Solid(Ink.Rgb(0x6A8A3A)), 3);
        Ink.Outlined(c, Ink.Rounded(24, 8, 8, 86, 4), Ink.Vertical(0, 94, Ink.Rgb(0xE8ECF2), Ink.Rgb(0x9098A4)), 3.5f);
        var flag = new VectorPath().MoveTo(32, 12).CubicTo(52, 4, 64, 20, 92, 12).LineTo(92, 54).CubicTo(64, 62, 52, 46, 32, 54).Close();
        c.Fill(flag, Brush.Solid(Color.White));
        c.Save();
        c.ClipPath(flag);
        var check = Brush.Solid(Ink.Rgb(0xE8402E));
        // Squares are painted where row plus column is even, and the white cloth beneath supplies
        // the others. The sine moves each column up or down by at most 4 to follow the waving
        // cloth, and the clip trims the overhang.
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    c.Fill(Ink.Rounded(32 + (col * 10.5f), 6 + (row * 13) + (4 * MathF.Sin(col * 0.9f)), 10.5f, 13, 0), check);
                }
            }
        }
        c.Restore();
        c.Stroke(flag, Ink.Line(Ink.Outline, 3.5f));
        Ink.Outlined(c, Ink.Circle(28, 8, 6), Brush.Solid(Emblems.Gold), 3);
        c.Restore();
    }

    /// <summary>
    /// Built from the wooden base upward. The dome's curve peaks at y = 80.5, where the stem of the
    /// button, from 60 to 80, meets it.
    /// </summary>
    public static void SubmitBell(IVectorCanvas c, float w, float h)
    {
        Ink.BeginFitted(c, w, h, 200);
        c.SetShadow(0, 6, 10, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, Ink.Rounded(20, 150, 160, 30, 14), Ink.Vertical(150, 180, Ink.Rgb(0x8A4A24), Ink.Rgb(0x5A2A14)), 5);
        c.SetShadow(0, 0, 0, Color.Clear);
        Ink.Outlined(c, Ink.Rounded(30, 140, 140, 18, 8), Brush.Solid(Ink.Rgb(0xB8C0CC)), 5);
        var dome = new VectorPath().MoveTo(34, 142).CubicTo(34, 60, 166, 60, 166, 142).Close();
        Ink.Outlined(c, dome, Brush.Radial(76, 84, 110, [Ink.Rgb(0xFFF6C0), Emblems.Gold, Emblems.GoldDark], [0f, 0.45f, 1f]), 5);
        Ink.Outlined(c, Ink.Rounded(92, 60, 16, 20, 4), Brush.Solid(Ink.Rgb(0xB8C0CC)), 4);
        Ink.Outlined(c, Ink.Oval(100, 56, 20, 8), Brush.Solid(Ink.Rgb(0xD8DEE8)), 4);
        c.Fill(Ink.Oval(72, 96, 16, 24), Brush.Solid(Color.White.WithAlpha(0.5f)));
        var ring = Ink.Line(Ink.Rgb(0xFFD23C), 4);
        // The arcs are centred on the button and mirrored about straight up, 270 degrees: 210 to
        // 250 answers 290 to 330. The outer pair spans 30 degrees instead of 40.
        c.Stroke(Ink.Arc(100, 56, 44, 210, 250, 8), ring);
        c.Stroke(Ink.Arc(100, 56, 44, 290, 330, 8), ring);
        c.Stroke(Ink.Arc(100, 56, 60, 215, 245, 8), ring);
        c.Stroke(Ink.Arc(100, 56, 60, 295, 325, 8), ring);
        c.Restore();
    }
}
