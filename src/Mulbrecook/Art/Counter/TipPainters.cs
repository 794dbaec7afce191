/*
 * Paints the coin stack, arrows, badges, smoke and sparkle. Apart from Sparkle, which measures
 * from the real size, each method opens a design box, draws in its units and ends with the Restore
 * that closes it. TipCoins is called once per layer, and the layers line up only if the caller
 * gives each the same box. Where a shadow is used it is set for the first solid shape and cleared
 * straight after, so details on top stay crisp.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Counter;

/// <summary>The tip's coin stack, the lesson arrows, the tick and cross badges and the small effects at the counter.</summary>
internal static class TipPainters
{
    /// <summary>
    /// The design box shared by all layers of the stack, and the rise from one coin to the next. A
    /// larger step pushes high coins out of the box: coin 7 already sits at y = 71 - 59.5 = 11.5.
    /// </summary>
    private const float TipWidth = 110, TipHeight = 90, CoinStep = 8.5f;

    /// <summary>
    /// Coins of the stack from the bottom: the base holds coins 0 and 1 and each layer two more, so the
    /// base and layers shown together make one tall stack. Every part is drawn in the same box.
    /// </summary>
    public static void TipCoins(IVectorCanvas c, float w, float h, int layer)
    {
        Ink.BeginStretched(c, w, h, TipWidth, TipHeight);
        // The ground shadow belongs to the base alone, and is painted before the coins that stand
        // on it.
        if (layer == 0)
        {
            c.Fill(Ink.Oval(57, 80, 44, 9), Brush.Radial(57, 80, 44, [Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0f)]));
        }
        // Layer 2 draws coins 4 and 5, at y = 37 and 28.5. Going upward lets each coin overlap the
        // one below.
        for (var i = layer * 2; i < (layer * 2) + 2; i++)
        {
            // A little sideways wobble keeps the stack from looking machined.
            var x = 55 + (3.5f * MathF.Sin(i * 2.1f));
            // The wobble depends on the coin's number across the whole stack, not its place in the
            // layer, so a coin has the same offset each time it is drawn.
            Emblems.CoinEdge(c, x, 71 - (i * CoinStep), 34, 10, 8);
        }
        if (layer == 0)
        {
            // A loose coin leaning on the base so even the smallest tip reads as money.
            c.Save();
            // The origin moves to the coin before turning, so it tilts in place.
            c.Translate(88, 70);
            c.Rotate(-14);
            Emblems.Coin(c, 0, 0, 15);
            c.Restore();
        }
        c.Restore();
    }

    public static void HintArrow(IVectorCanvas c, float w, float h)
    {
        Ink.BeginStretched(c, w, h, 80, 100);
        var arrow = new VectorPath().Polygon(26, 6, 54, 6, 54, 52, 74, 52, 40, 94, 6, 52, 26, 52);
        c.SetShadow(0, 4, 6, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, arrow, Ink.Vertical(6, 94, Ink.Rgb(0xFFF06A), Ink.Rgb(0xFF9A1E)), 5);
        c.SetShadow(0, 0, 0, Color.Clear);
        // A pale strip inside the left of the shaft, which spans 26 to 54, stopping short of the
        // tip.
        c.Fill(new VectorPath().Polygon(30, 10, 38, 10, 38, 54, 30, 54), Brush.Solid(Color.White.WithAlpha(0.45f)));
        c.Restore();
    }

    public static void ArrowTips(IVectorCanvas c, float w, float h)
    {
        Ink.BeginStretched(c, w, h, 140, 160);
        var shaft = new VectorPath().MoveTo(120, 16).CubicTo(70, 10, 40, 50, 58, 104);
        c.SetShadow(0, 4, 8, Color.Black.WithAlpha(0.3f));
        // The order joins the parts: dark shaft, outlined head, then yellow shaft over the head's
        // upper outline, so no line divides them. Widths 30 and 20 leave a rim of 5.
        c.Stroke(shaft, Ink.Line(Ink.Outline, 30));
        c.SetShadow(0, 0, 0, Color.Clear);
        var head = new VectorPath().Polygon(30, 96, 92, 92, 66, 152);
        Ink.Outlined(c, head, Ink.Vertical(92, 152, Ink.Rgb(0xFFE04A), Ink.Rgb(0xFF8A1E)), 6);
        c.Stroke(shaft, Ink.Line(Ink.Rgb(0xFFD23C), 20));
        c.Stroke(new VectorPath().MoveTo(116, 12).CubicTo(72, 8, 44, 44, 54, 90), Ink.Line(Color.White.WithAlpha(0.45f), 5));
        c.Restore();
    }

    /// <summary>
    /// The flag picks both the colours and the mark, green with a tick or red with a cross.
    /// PowerPainters.Bought uses the tick form.
    /// </summary>
    public static void Badge(IVectorCanvas c, float w, float h, bool tick)
    {
        Ink.BeginFitted(c, w, h, 120);
        var rim = tick ? Ink.Rgb(0x2A8A1E) : Ink.Rgb(0xB41E1E);
        var light = tick ? Ink.Rgb(0x9BEA5A) : Ink.Rgb(0xFF8A72);
        var main = tick ? Ink.Rgb(0x4DBA2E) : Ink.Rgb(0xEE4032);
        c.SetShadow(0, 4, 8, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, Ink.Circle(60, 60, 52), Brush.Radial(60, 40, 70, [light, main, rim], [0f, 0.5f, 1f]), 6);
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Stroke(Ink.Circle(60, 60, 44), Ink.Line(Color.White.WithAlpha(0.5f), 4));
        var mark = tick
            ? new VectorPath().MoveTo(34, 62).LineTo(52, 80).LineTo(86, 42)
            : new VectorPath().MoveTo(40, 40).LineTo(80, 80).MoveTo(80, 40).LineTo(40, 80);
        // Stroking the mark at 22 and again at 13 leaves a dark rim of 4.5 around the white.
        c.Stroke(mark, Ink.Line(Ink.Outline, 22));
        c.Stroke(mark, Ink.Line(Color.White, 13));
        Ink.Shine(c, 60, 32, 30, 14, 0.4f);
        c.Restore();
    }

    public static void Smoke(IVectorCanvas c, float w, float h)
    {
        Ink.BeginStretched(c, w, h, 120, 120);
        // One path holds all five puffs, so a single gradient shades the cloud as a whole. The
        // stroke still follows each ellipse, which gives the inner curls.
        var puff = new VectorPath().Ellipse(44, 70, 30, 28).Ellipse(74, 64, 32, 30).Ellipse(60, 40, 28, 26).Ellipse(88, 86, 20, 18).Ellipse(32, 92, 20, 16);
        c.Fill(puff, Brush.Radial(56, 48, 70, [Ink.Rgb(0xFFFFFF, 0.95f), Ink.Rgb(0xE4E4EA, 0.9f), Ink.Rgb(0xB8B8C4, 0.8f)], [0f, 0.55f, 1f]));
        c.Stroke(puff, Ink.Line(Ink.Rgb(0x8A8A96, 0.7f), 3));
        c.Fill(new VectorPath().Ellipse(56, 36, 14, 9).Ellipse(80, 58, 12, 8), Brush.Solid(Color.White.WithAlpha(0.8f)));
        c.Restore();
    }

    public static void Sparkle(IVectorCanvas c, float w, float h)
    {
        // Half the shorter side sets each size, so the sparkle stays even in a wide box: 100 by 60
        // gives s = 30 and a glow radius of 21.
        var s = MathF.Min(w, h) / 2;
        var cx = w / 2;
        var cy = h / 2;
        c.Fill(Ink.Circle(cx, cy, s * 0.7f), Brush.Radial(cx, cy, s * 0.7f, [Ink.Rgb(0xFFF8C0, 0.9f), Ink.Rgb(0xFFE27A, 0f)]));
        CardPainters.Glint(c, cx, cy, s * 0.96f, s * 0.16f, Ink.Rgb(0xFFF4A0));
        // The smaller white glint goes over the yellow one to make a bright core.
        CardPainters.Glint(c, cx, cy, s * 0.62f, s * 0.1f, Color.White);
    }
}
