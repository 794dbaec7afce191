/*
 * Paints power-up and boost buttons by handing a picture, as a callback, to Round or Tile. Those
 * two paint the button behind it, set up a square design box, run the callback and restore the
 * canvas, so the numbers inside a callback are design units and not pixels. Round uses a box of
 * 130 and Tile one of 170, so a picture can't move from one to the other unchanged. SlotLockCover
 * works in real sizes instead, and Bought hands over to the badge in TipPainters.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Counter;

/// <summary>The power-up buttons beside the clock, the start boosts of the goal pop-up and their locked and bought marks.</summary>
internal static class PowerPainters
{
    /// <summary>
    /// Side of the design box for pictures drawn through Round. Their coordinates are written
    /// against it, so changing it alone would shift and resize them all.
    /// </summary>
    private const float S = 130;

    /// <summary>
    /// The clock sits left of and below the middle to leave the upper right for the badge, which is
    /// painted second and overlaps its rim.
    /// </summary>
    public static void AddTime(IVectorCanvas c, float w, float h) => Round(c, w, h, SkinPainters.Green, () =>
    {
        Emblems.Clock(c, 60, 68, 36, Ink.Rgb(0xFF9A1E));
        PlusBadge(c, 96, 34, 20);
    });

    /// <summary>
    /// Keeps the clock position of AddTime so the two buttons match side by side; only the colours
    /// and the badge differ.
    /// </summary>
    public static void FreezeTime(IVectorCanvas c, float w, float h) => Round(c, w, h, SkinPainters.Blue, () =>
    {
        Emblems.Clock(c, 60, 68, 36, Ink.Rgb(0x6AC8F0));
        Snowflake(c, 96, 34, 22);
    });

    public static void PowerLock(IVectorCanvas c, float w, float h) => Round(c, w, h, SkinPainters.Grey, () =>
        Emblems.Padlock(c, 65, 64, 64));

    /// <summary>
    /// The glow goes down first and fades to nothing at its rim, so it shows only around the bulb.
    /// The metal base is painted after the glass to cover its flat lower end, and the arrow comes
    /// last, over the corner.
    /// </summary>
    public static void BoostHints(IVectorCanvas c, float w, float h) => Tile(c, w, h, new SkinPainters.Tone(Ink.Rgb(0xD8A0FF), Ink.Rgb(0x9A5AE0), Ink.Rgb(0x6A2AB0)), () =>
    {
        var bulb = new VectorPath().MoveTo(58, 112).CubicTo(58, 92, 34, 84, 34, 60).CubicTo(34, 34, 54, 22, 76, 22).CubicTo(98, 22, 118, 34, 118, 60).CubicTo(118, 84, 94, 92, 94, 112).Close();
        c.Fill(Ink.Circle(76, 60, 52), Brush.Radial(76, 60, 52, [Ink.Rgb(0xFFF8B0, 0.7f), Ink.Rgb(0xFFF8B0, 0f)]));
        Ink.Outlined(c, bulb, Brush.Radial(70, 50, 60, [Ink.Rgb(0xFFFFE0), Ink.Rgb(0xFFE040), Ink.Rgb(0xF0A020)]), 5);
        Ink.Outlined(c, Ink.Rounded(56, 110, 40, 24, 6), Brush.Solid(Ink.Rgb(0xB8C0CC)), 5);
        c.Stroke(Ink.Segment(60, 120, 92, 120), Ink.Line(Ink.Rgb(0x7A828E), 3));
        c.Stroke(new VectorPath().MoveTo(64, 98).LineTo(70, 70).LineTo(82, 70).LineTo(88, 98), Ink.Line(Ink.Rgb(0xD88A10), 4));
        Ink.Shine(c, 62, 42, 12, 8, 0.8f);
        var arrow = new VectorPath().Polygon(128, 96, 150, 96, 150, 120, 162, 120, 139, 150, 116, 120, 128, 120);
        Ink.Outlined(c, arrow, Ink.Vertical(96, 150, Ink.Rgb(0xFFF06A), Ink.Rgb(0xFF9A1E)), 5);
    });

    public static void BoostTipMaster(IVectorCanvas c, float w, float h) => Tile(c, w, h, SkinPainters.Red, () =>
    {
        var magnet = new VectorPath();
        // The half circle ends at x = 72 - 40 = 32 and 72 + 40 = 112, the two places where the
        // loop below puts the pale pole tips. Move one and the other must follow.
        Ink.AppendArc(magnet, 72, 70, 40, 40, 180, 360, 24, true);
        var horse = Ink.Line(Ink.Outline, 36);
        // The same path is stroked 36 wide in the outline colour and then 26 in red, leaving a rim
        // of 5 on each side.
        c.Stroke(magnet, horse);
        c.Stroke(magnet, Ink.Line(Ink.Rgb(0xE8322A), 26));
        c.Stroke(Ink.Arc(72, 70, 44, 200, 260, 8), Ink.Line(Color.White.WithAlpha(0.5f), 5));
        foreach (var x in (ReadOnlySpan<float>)[32f, 112f])
        {
            Ink.Outlined(c, Ink.Rounded(x - 15, 70, 30, 26, 3), Brush.Solid(Ink.Rgb(0xE8ECF2)), 5);
        }
        var pull = Ink.Line(Color.White.WithAlpha(0.9f), 4);
        c.Stroke(Ink.Arc(128, 128, 14, 200, 250, 6), pull);
        c.Stroke(Ink.Arc(128, 128, 24, 200, 250, 6), pull);
        Emblems.Coin(c, 128, 132, 20);
        Emblems.Coin(c, 150, 112, 14);
        Emblems.Coin(c, 102, 148, 13);
    });

    public static void BoostHappyTime(IVectorCanvas c, float w, float h) => Tile(c, w, h, SkinPainters.Orange, () =>
    {
        Ink.Outlined(c, Ink.Circle(76, 76, 52), Brush.Radial(64, 58, 70, [Ink.Rgb(0xFFF6A0), Ink.Rgb(0xFFD23C), Ink.Rgb(0xF0A020)]), 5);
        c.Fill(Ink.Oval(58, 64, 7, 11), Brush.Solid(Ink.Outline));
        c.Fill(Ink.Oval(94, 64, 7, 11), Brush.Solid(Ink.Outline));
        // Two curves share their end points. At the middle the lower one reaches y = 105 and the
        // upper one 93, so the mouth is 12 thick there and tapers to points.
        var smile = new VectorPath().MoveTo(46, 86).QuadTo(76, 124, 106, 86).QuadTo(76, 100, 46, 86).Close();
        Ink.Outlined(c, smile, Brush.Solid(Ink.Rgb(0x8A2A1E)), 4);
        c.Fill(Ink.Oval(48, 86, 10, 6), Brush.Solid(Ink.Rgb(0xFF8A6A, 0.6f)));
        Emblems.Clock(c, 132, 132, 26, Ink.Rgb(0x2E9CEA));
    });

    /// <summary>
    /// The padlock is centred on 85, half of Tile's box.
    /// </summary>
    public static void BoostLock(IVectorCanvas c, float w, float h) => Tile(c, w, h, SkinPainters.Grey, () =>
        Emblems.Padlock(c, 85, 84, 88));

    public static void Bought(IVectorCanvas c, float w, float h) => TipPainters.Badge(c, w, h, tick: true);

    /// <summary>A dark tile with a padlock laid over an ingredient slot that is still locked.</summary>
    public static void SlotLockCover(IVectorCanvas c, float w, float h)
    {
        // The tile follows the slot's full width and height, but corners, border and padlock
        // follow the shorter side, so a long slot doesn't distort them. The fill is translucent,
        // denser toward the edges, and leaves the ingredient faintly visible.
        var s = MathF.Min(w, h);
        var r = s * 0.18f;
        var tile = Ink.Rounded(s * 0.03f, s * 0.03f, w - (s * 0.06f), h - (s * 0.06f), r);
        c.Fill(tile, Brush.Radial(w / 2, h / 2, s * 0.75f, [Ink.Rgb(0x2A2030, 0.55f), Ink.Rgb(0x140E18, 0.78f)]));
        c.Stroke(tile, Ink.Line(Ink.Rgb(0x9098A4, 0.8f), s * 0.03f));
        Emblems.Padlock(c, w / 2, h / 2, s * 0.5f);
    }

    /// <summary>
    /// The button is painted at real size before the design box is opened. The closing Restore
    /// pairs with BeginFitted, so a picture must balance any Save of its own.
    /// </summary>
    private static void Round(IVectorCanvas c, float w, float h, SkinPainters.Tone tone, Action glyph)
    {
        SkinPainters.RoundButton(c, w, h, tone);
        Ink.BeginFitted(c, w, h, S);
        glyph();
        c.Restore();
    }

    /// <summary>
    /// Here the backing lies inside the design box as well. The dark plate ends at y = 162 and the
    /// face at 154, which leaves a lip of 8 below. Only the dark plate casts a shadow, and the
    /// gloss goes under the picture.
    /// </summary>
    private static void Tile(IVectorCanvas c, float w, float h, SkinPainters.Tone tone, Action glyph)
    {
        Ink.BeginFitted(c, w, h, 170);
        c.SetShadow(0, 5, 10, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, Ink.Rounded(8, 12, 154, 150, 34), Brush.Solid(tone.Dark), 6);
        c.SetShadow(0, 0, 0, Color.Clear);
        Ink.Outlined(c, Ink.Rounded(8, 6, 154, 148, 34), Brush.Linear(0, 6, 0, 154, [tone.Light, tone.Main, tone.Dark]), 6);
        SkinPainters.Gloss(c, 18, 12, 134, 56, 26);
        glyph();
        c.Restore();
    }

    private static void PlusBadge(IVectorCanvas c, float cx, float cy, float r)
    {
        Ink.Outlined(c, Ink.Circle(cx, cy, r), Brush.Radial(cx, cy - (r * 0.4f), r * 1.4f, [Ink.Rgb(0x9BEA5A), Ink.Rgb(0x2A8A1E)]), 4);
        // The second MoveTo lifts the pen, so one path holds both bars. With r = 20 each bar is 20
        // long and 6.4 thick.
        var plus = new VectorPath().MoveTo(cx - (r * 0.5f), cy).LineTo(cx + (r * 0.5f), cy).MoveTo(cx, cy - (r * 0.5f)).LineTo(cx, cy + (r * 0.5f));
        c.Stroke(plus, Ink.Line(Color.White, r * 0.32f));
    }

    private static void Snowflake(IVectorCanvas c, float cx, float cy, float r)
    {
        Ink.Outlined(c, Ink.Circle(cx, cy, r), Brush.Radial(cx, cy - (r * 0.4f), r * 1.4f, [Ink.Rgb(0xE8F8FF), Ink.Rgb(0x6AC8F0)]), 4);
        var arm = Ink.Line(Color.White, r * 0.16f);
        var edge = Ink.Line(Ink.Rgb(0x1A64B8), r * 0.3f);
        // All blue edges are stroked before any white arm; otherwise a later edge would cut across
        // an arm already drawn at the centre.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Three lines through the centre give six arms, and the quarter turn makes one of
                // them upright.
                var a = (i * MathF.PI / 3) + (MathF.PI / 2);
                var dx = r * 0.72f * MathF.Cos(a);
                var dy = r * 0.72f * MathF.Sin(a);
                c.Stroke(Ink.Segment(cx - dx, cy - dy, cx + dx, cy + dy), pass == 0 ? edge : arm);
            }
        }
    }
}
