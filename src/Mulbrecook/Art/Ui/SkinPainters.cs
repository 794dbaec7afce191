/*
 * Draws interface pieces as layered vector shapes, relative to a box whose top left corner is (0,
 * 0) and whose size is w by h. A painter first works out insets, outline and radii from the box,
 * then paints from back to front, so the order of the calls decides what covers what. Shadow and
 * clip are canvas state shared by later calls: a shadow is set for one base shape and cleared
 * straight after it, and a clip lives between Save and Restore. Gloss, Sunburst and RoundButton
 * are reused by other painters here, and TabPainters borrows Tone, Orange and Gloss.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>
/// Panels, buttons, bars and plates of the interface. They are drawn at the size they are shown at,
/// so corners and borders keep a fixed radius and thickness however wide or tall the box is.
/// </summary>
internal static class SkinPainters
{
    /// <summary>
    /// Panel fills its whole outer shape with this and lets the rest show as a frame; PanelHeader
    /// and HeaderBar stroke with it instead.
    /// </summary>
    public static readonly Color Border = Ink.Rgb(0x6A3414);

    /// <summary>A button colour scheme: light top, base, dark bottom.</summary>
    public readonly record struct Tone(Color Light, Color Main, Color Dark);

    /// <summary>
    /// Also colours the plus badge in CoinHolder, so a change here reaches beyond buttons.
    /// </summary>
    public static readonly Tone Green = new(Ink.Rgb(0x9BEA5A), Ink.Rgb(0x4DBA2E), Ink.Rgb(0x2A8A1E));
    /// <summary>
    /// Also used by SliderKnob and by the selected tab in TabPainters, which reads Light and Dark
    /// but not Main.
    /// </summary>
    public static readonly Tone Orange = new(Ink.Rgb(0xFFD15A), Ink.Rgb(0xFF9A1E), Ink.Rgb(0xD8660A));
    public static readonly Tone Blue = new(Ink.Rgb(0x86D8FF), Ink.Rgb(0x2E9CEA), Ink.Rgb(0x1A64B8));
    public static readonly Tone Red = new(Ink.Rgb(0xFF8A72), Ink.Rgb(0xEE4032), Ink.Rgb(0xB41E1E));
    public static readonly Tone Grey = new(Ink.Rgb(0xD8D8D8), Ink.Rgb(0xA8A8AC), Ink.Rgb(0x7A7A80));
    public static readonly Tone Gold = new(Ink.Rgb(0xFFF0A0), Ink.Rgb(0xFFC928), Ink.Rgb(0xD88A0A));

    /// <summary>
    /// A quarter of the shorter side until that reaches max. With max 44, a 100 by 60 box gets 15,
    /// and from a shorter side of 176 upwards the radius stays at 44.
    /// </summary>
    private static float Radius(float w, float h, float max) => MathF.Min(max, MathF.Min(w, h) * 0.25f);

    /// <summary>
    /// Nested rounded boxes: a dark frame of thickness b set in by a margin m that leaves room for
    /// the shadow, then the cream face. For 400 by 400 the caps give r 44, b 14 and m 12, so the
    /// frame runs from y 6 to 382. The larger gap of 18 below is there because the shadow falls
    /// downwards.
    /// </summary>
    public static void Panel(IVectorCanvas c, float w, float h)
    {
        var r = Radius(w, h, 44);
        var b = MathF.Min(14, MathF.Min(w, h) * 0.05f);
        var m = MathF.Min(12, MathF.Min(w, h) * 0.04f);
        c.SetShadow(0, m * 0.7f, m * 2, Color.Black.WithAlpha(0.35f));
        c.Fill(Ink.Rounded(m, m * 0.5f, w - (2 * m), h - (2 * m), r), Brush.Solid(Border));
        // Without this reset the face and both strokes would cast the same shadow.
        c.SetShadow(0, 0, 0, Color.Clear);
        // The radius shrinks along with the inset (44 becomes 35.6 in the 400 example), which
        // keeps the frame even around the corners.
        c.Fill(Ink.Rounded(m + b, (m * 0.5f) + b, w - (2 * (m + b)), h - (2 * m) - (2 * b), r - (b * 0.6f)), Ink.Vertical(m, h - m, Ink.Rgb(0xFFF8E4), Ink.Rgb(0xFFE4AE)));
        // Inset by half of b, so this lighter line runs down the middle of the frame band.
        c.Stroke(Ink.Rounded(m + (b * 0.5f), (m * 0.5f) + (b * 0.5f), w - (2 * m) - b, h - (2 * m) - b, r - (b * 0.3f)), Ink.Line(Ink.Rgb(0xB8662A), b * 0.35f));
        // A fine highlight at a fixed 4 units inside the face, whatever the panel size.
        c.Stroke(Ink.Rounded(m + b + 4, (m * 0.5f) + b + 4, w - (2 * (m + b + 4)), h - (2 * m) - (2 * (b + 4)), r - b), Ink.Line(Color.White.WithAlpha(0.7f), 3));
    }

    public static void PanelHeader(IVectorCanvas c, float w, float h)
    {
        // The factor comes after the cap, so the radius can reach 56 rather than 40.
        var r = Radius(w, h, 40) * 1.4f;
        var plate = Ink.Rounded(6, 6, w - 12, h - 16, r);
        c.SetShadow(0, 5, 10, Color.Black.WithAlpha(0.3f));
        c.Fill(plate, Brush.Solid(Ink.Rgb(0xB83A1A)));
        c.SetShadow(0, 0, 0, Color.Clear);
        // The face ends at h - 16 while the plate beneath ends at h - 10, and the strip left
        // between them reads as a thick lower edge. The insets are fixed, so h has to be well
        // above 22 for a face to remain.
        c.Fill(Ink.Rounded(6, 6, w - 12, h - 22, r), Ink.Vertical(6, h - 16, Ink.Rgb(0xFF8A4A), Ink.Rgb(0xE8502A)));
        Gloss(c, 14, 12, w - 28, (h - 22) * 0.45f, r * 0.8f);
        // Stroked last, so the border covers the edges of both the plate and the face.
        c.Stroke(plate, Ink.Line(Border, 6));
    }

    /// <summary>
    /// Looks sunken because the shade lies inside the top edge rather than outside the shape.
    /// </summary>
    public static void PanelInner(IVectorCanvas c, float w, float h)
    {
        var r = Radius(w, h, 28);
        var well = Ink.Rounded(3, 3, w - 6, h - 6, r);
        c.Fill(well, Ink.Vertical(0, h, Ink.Rgb(0xEFD29C), Ink.Rgb(0xF7E2B8)));
        // The shade is a plain square-cornered strip, and the clip trims it to the rounded well.
        // Restore has to come before the border stroke, or the clip would cut away the outer half
        // of that line.
        c.Save();
        c.ClipPath(well);
        // The shade fades out over 15 percent of the height, held at 18 units from a height of 120
        // upwards.
        var depth = MathF.Min(18, h * 0.15f);
        c.Fill(Ink.Rounded(0, 0, w, depth * 2, 0), Ink.Vertical(0, depth, Color.Black.WithAlpha(0.18f), Color.Black.WithAlpha(0f)));
        c.Restore();
        c.Stroke(well, Ink.Line(Ink.Rgb(0xC8945A), 4));
    }

    /// <summary>
    /// Paints opaque black, so any see-through effect depends on opacity applied outside this
    /// method.
    /// </summary>
    public static void Dim(IVectorCanvas c, float w, float h) =>
        c.Fill(new VectorPath().RoundRect(0, 0, w, h, 0), Brush.Solid(Color.Black));

    /// <summary>
    /// Two equal bodies, the dark one set lower by lift, so a lip shows under the bright one. Sizes
    /// follow the height alone, which makes buttons of equal height match at any width. At h 100: r
    /// 40, lift 8, o 5, bodyH 82; the bright body spans y 5 to 87 and the dark one 13 to 95,
    /// leaving o free at top and bottom.
    /// </summary>
    public static void Button(IVectorCanvas c, float w, float h, Tone t)
    {
        var r = MathF.Min(h * 0.4f, 48);
        var lift = MathF.Min(10, h * 0.08f);
        var o = MathF.Min(6, h * 0.05f);
        var x = o;
        var bodyH = h - lift - (2 * o);
        c.SetShadow(0, lift * 0.5f, lift, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, Ink.Rounded(x, o + lift, w - (2 * o), bodyH, r), Brush.Solid(t.Dark), Ink.Outline, o);
        c.SetShadow(0, 0, 0, Color.Clear);
        var body = Ink.Rounded(x, o, w - (2 * o), bodyH, r);
        // The middle stop holds the main colour at half height; the dark end then runs into the
        // lip below.
        Ink.Outlined(c, body, Brush.Linear(0, o, 0, o + bodyH, [t.Light, t.Main, t.Dark], [0f, 0.5f, 1f]), Ink.Outline, o);
        Gloss(c, x + (o * 1.6f), o * 2f, w - (2 * o) - (o * 3.2f), bodyH * 0.42f, r * 0.8f);
        // A faint inner rim just inside the outline, at least 1.5 units wide so it survives on
        // small buttons.
        c.Stroke(Ink.Rounded(x + (o * 1.2f), o * 1.2f, w - (2 * o) - (o * 2.4f), bodyH - (o * 0.4f), r - o), Ink.Line(Color.White.WithAlpha(0.3f), MathF.Max(1.5f, o * 0.5f)));
    }

    /// <summary>
    /// The circular counterpart of Button, centred in the box and sized by its shorter side.
    /// Nothing is capped, so the look scales evenly. For 100 by 100: lift 5, o 4, r 43.5, cy 47.5;
    /// the face starts at y 4 and the dark disc ends at y 96.
    /// </summary>
    public static void RoundButton(IVectorCanvas c, float w, float h, Tone t)
    {
        var d = MathF.Min(w, h);
        var lift = d * 0.05f;
        var o = d * 0.04f;
        var cx = w / 2;
        var r = (d / 2) - o - (lift / 2);
        var cy = (h / 2) - (lift / 2);
        c.SetShadow(0, lift * 0.5f, lift * 1.5f, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, Ink.Circle(cx, cy + lift, r), Brush.Solid(t.Dark), Ink.Outline, o);
        c.SetShadow(0, 0, 0, Color.Clear);
        // The gradient centre sits 0.4r above the disc centre, so the farthest edge point is 1.4r
        // away; a radius of 1.5r covers the whole disc.
        Ink.Outlined(c, Ink.Circle(cx, cy, r), Brush.Radial(cx, cy - (r * 0.4f), r * 1.5f, [t.Light, t.Main, t.Dark], [0f, 0.45f, 1f]), Ink.Outline, o);
        Ink.Shine(c, cx, cy - (r * 0.45f), r * 0.65f, r * 0.35f, 0.55f);
    }

    /// <summary>The glassy highlight over the top part of a button.</summary>
    public static void Gloss(IVectorCanvas c, float x, float y, float w, float h, float r) =>
        c.Fill(Ink.Rounded(x, y, w, h, MathF.Min(r, h)), Ink.Vertical(y, y + h, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.06f)));

    public static void HeaderBar(IVectorCanvas c, float w, float h)
    {
        // The bar runs off the top and both sides of the screen, so only its lower edge is rounded off.
        var bar = new VectorPath().RoundRect(-20, -40, w + 40, h + 24 - MathF.Min(14, h * 0.1f), 30);
        c.SetShadow(0, 6, 16, Color.Black.WithAlpha(0.35f));
        c.Fill(bar, Ink.Vertical(0, h, Ink.Rgb(0xFF9A3A), Ink.Rgb(0xD8561E)));
        c.SetShadow(0, 0, 0, Color.Clear);
        // The stripes and the top sheen are cut to the bar's shape; the clip is lifted before the
        // strokes are drawn.
        c.Save();
        c.ClipPath(bar);
        var stripe = Brush.Solid(Color.White.WithAlpha(0.08f));
        // A stripe leans right by h over a height of h, which is 45 degrees, so starting at -h
        // puts the top of the first one at x 0. Stripes are 40 wide with gaps of 50; at h 100 they
        // begin at -100, -10, 80 and so on.
        for (var x = -h; x < w + h; x += 90)
        {
            c.Fill(new VectorPath().Polygon(x, h, x + 40, h, x + 40 + h, 0, x + h, 0), stripe);
        }
        c.Fill(new VectorPath().RoundRect(-20, 0, w + 40, h * 0.4f, 0), Ink.Vertical(0, h * 0.4f, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0f)));
        c.Restore();
        c.Stroke(Ink.Segment(0, h - 8, w, h - 8), Ink.Line(Ink.Rgb(0xFFD08A), 4));
        c.Stroke(bar, Ink.Line(Border, 6));
    }

    /// <summary>
    /// Measurements are multiples of h, and w merely stretches the pill and moves the badge. At 300
    /// by 100 the pill runs from x 30 to 298 with fully round ends, and the coin sticks out past
    /// its left end.
    /// </summary>
    public static void CoinHolder(IVectorCanvas c, float w, float h)
    {
        var pill = Ink.Rounded(h * 0.3f, h * 0.12f, w - (h * 0.32f), h * 0.76f, h * 0.38f);
        Ink.Outlined(c, pill, Ink.Vertical(0, h, Ink.Rgb(0x5A2E14, 0.85f), Ink.Rgb(0x3A1A0A, 0.85f)), Ink.Rgb(0xFFD08A), MathF.Max(2, h * 0.05f));
        c.Fill(Ink.Rounded(h * 0.6f, h * 0.18f, w - (h * 0.9f), h * 0.22f, h * 0.11f), Brush.Solid(Color.White.WithAlpha(0.12f)));
        Emblems.Coin(c, h * 0.46f, h * 0.47f, h * 0.42f);
        // The plus badge at the right end: tapping the holder opens the shop.
        var px = w - (h * 0.42f);
        Ink.Outlined(c, Ink.Circle(px, h / 2, h * 0.26f), Brush.Radial(px, (h / 2) - (h * 0.1f), h * 0.3f, [Green.Light, Green.Main, Green.Dark]), MathF.Max(2, h * 0.04f));
        // Two separate bars in one path: the second MoveTo lifts the pen, so the plus is stroked
        // in one go. Its arms reach 0.12h from the centre, well inside the badge radius of 0.26h.
        c.Stroke(new VectorPath().MoveTo(px - (h * 0.12f), h / 2).LineTo(px + (h * 0.12f), h / 2).MoveTo(px, (h / 2) - (h * 0.12f)).LineTo(px, (h / 2) + (h * 0.12f)), Ink.Line(Color.White, h * 0.07f));
    }

    public static void Ribbon(IVectorCanvas c, float w, float h)
    {
        var o = MathF.Min(6, h * 0.05f);
        // Tail length follows the width but stops at 0.9h, so a long ribbon does not grow
        // stretched tails. At 600 by 100 it is 84.
        var tail = MathF.Min(w * 0.14f, h * 0.9f);
        var bandTop = h * 0.12f;
        var bandH = h * 0.62f;
        // Both tails go down before the band, which then hides their inner ends. Side 0 is the
        // left tail and side 1 its mirror image. At 600 by 100 the left tail spans x 5 to 89 while
        // the band starts at 50.4.
        foreach (var side in (ReadOnlySpan<int>)[0, 1])
        {
            var x0 = side == 0 ? o : w - o - tail;
            var notchX = side == 0 ? x0 : x0 + tail;
            var innerX = side == 0 ? x0 + tail : x0;
            // The third point is pulled inwards by 0.35 of the tail, close to half its height, and
            // that cuts the swallowtail notch.
            var end = new VectorPath().Polygon(innerX, bandTop + (h * 0.22f), notchX, bandTop + (h * 0.22f), notchX + (side == 0 ? tail * 0.35f : -tail * 0.35f), bandTop + (h * 0.22f) + (bandH / 2), notchX, h - o, innerX, h - o);
            Ink.Outlined(c, end, Brush.Solid(Ink.Rgb(0xB02A1E)), Ink.Outline, o);
        }
        var band = Ink.Rounded(tail * 0.6f, bandTop, w - (tail * 1.2f), bandH, bandH * 0.2f);
        c.SetShadow(0, 4, 8, Color.Black.WithAlpha(0.3f));
        Ink.Outlined(c, band, Ink.Vertical(bandTop, bandTop + bandH, Ink.Rgb(0xFF6A4A), Ink.Rgb(0xD8321E)), Ink.Outline, o);
        c.SetShadow(0, 0, 0, Color.Clear);
        Gloss(c, (tail * 0.6f) + (o * 2), bandTop + o, w - (tail * 1.2f) - (o * 4), bandH * 0.4f, bandH * 0.15f);
        var stitch = Ink.Line(Ink.Rgb(0xFFD0B0, 0.7f), MathF.Max(1.5f, o * 0.4f));
        c.Stroke(Ink.Segment((tail * 0.6f) + (o * 3), bandTop + (o * 2), w - (tail * 0.6f) - (o * 3), bandTop + (o * 2)), stitch);
        c.Stroke(Ink.Segment((tail * 0.6f) + (o * 3), bandTop + bandH - (o * 2), w - (tail * 0.6f) - (o * 3), bandTop + bandH - (o * 2)), stitch);
    }

    public static void ProgressFrame(IVectorCanvas c, float w, float h)
    {
        var o = MathF.Min(6, h * 0.1f);
        // Inset by half the outline width, with a radius of half its own height for round ends;
        // the well below repeats this at an inset of 2o.
        var frame = Ink.Rounded(o / 2, o / 2, w - o, h - o, (h - o) / 2);
        Ink.Outlined(c, frame, Ink.Vertical(0, h, Ink.Rgb(0x8A4A20), Ink.Rgb(0x5A2A10)), Ink.Outline, o);
        var well = Ink.Rounded(o * 2, o * 2, w - (o * 4), h - (o * 4), (h - (o * 4)) / 2);
        c.Fill(well, Ink.Vertical(o * 2, h - (o * 2), Ink.Rgb(0x2A140A), Ink.Rgb(0x4A2614)));
        Gloss(c, o * 3, o * 1.2f, w - (o * 6), h * 0.2f, h * 0.1f);
    }

    /// <summary>
    /// Paints edge to edge in its own box, unlike ProgressFrame, so the box itself has to be placed
    /// and sized to sit inside the well.
    /// </summary>
    public static void ProgressFill(IVectorCanvas c, float w, float h)
    {
        var bar = Ink.Rounded(0, 0, w, h, h / 2);
        c.Fill(bar, Ink.Vertical(0, h, Ink.Rgb(0xFFE27A), Ink.Rgb(0xFF9A1E)));
        c.Save();
        c.ClipPath(bar);
        var stripe = Brush.Solid(Color.White.WithAlpha(0.18f));
        // Step, width and slant all scale with h, so the pattern looks the same at any bar height.
        // This requires h above zero, since x advances by 1.4h. At h 40 stripes begin at -40, 16,
        // 72 and so on, 24 wide.
        for (var x = -h; x < w + h; x += h * 1.4f)
        {
            c.Fill(new VectorPath().Polygon(x, h, x + (h * 0.6f), h, x + (h * 1.2f), 0, x + (h * 0.6f), 0), stripe);
        }
        c.Restore();
        Gloss(c, h * 0.3f, h * 0.1f, w - (h * 0.6f), h * 0.35f, h * 0.2f);
    }

    public static void SliderTrack(IVectorCanvas c, float w, float h)
    {
        // A floor rather than a cap: the outline stays at least 2 units thick on a thin track. The
        // groove takes the middle 60 percent of the height, leaving room for a knob that is taller
        // than it.
        var o = MathF.Max(2, h * 0.1f);
        var track = Ink.Rounded(o / 2, h * 0.2f, w - o, h * 0.6f, h * 0.3f);
        Ink.Outlined(c, track, Ink.Vertical(h * 0.2f, h * 0.8f, Ink.Rgb(0x5A2E14), Ink.Rgb(0x8A4A24)), Ink.Outline, o);
        c.Fill(Ink.Rounded(o * 2, h * 0.28f, w - (o * 4), h * 0.14f, h * 0.07f), Brush.Solid(Color.Black.WithAlpha(0.25f)));
    }

    public static void SliderKnob(IVectorCanvas c, float w, float h) => RoundButton(c, w, h, Orange);

    public static void ToggleBase(IVectorCanvas c, float w, float h) => RoundButton(c, w, h, Blue);

    public static void AdvertFrame(IVectorCanvas c, float w, float h)
    {
        var r = Radius(w, h, 30);
        var o = MathF.Min(12, MathF.Min(w, h) * 0.02f);
        var frame = Ink.Rounded(o, o, w - (2 * o), h - (2 * o), r);
        c.SetShadow(0, o, o * 3, Color.Black.WithAlpha(0.4f));
        c.Fill(frame, Brush.Solid(Ink.Rgb(0x22262E)));
        c.SetShadow(0, 0, 0, Color.Clear);
        var screen = Ink.Rounded(o * 3, o * 3, w - (6 * o), h - (6 * o), r * 0.6f);
        c.Fill(screen, Brush.Linear(0, 0, w, h, [Ink.Rgb(0x3A78D8), Ink.Rgb(0x8A3AD0), Ink.Rgb(0xE8506A)]));
        c.Save();
        c.ClipPath(screen);
        var ray = Brush.Solid(Color.White.WithAlpha(0.07f));
        // The reach is the longer side, while a corner is at most about 0.71 of that from the
        // centre, so the rays pass the corners and the clip trims them.
        Sunburst(c, w / 2, h / 2, MathF.Max(w, h), 16, ray);
        c.Restore();
        // Drawn after Restore, so the emblem is not cut by the screen shape.
        Emblems.Burger(c, w / 2, h * 0.46f, MathF.Min(w, h) * 0.36f);
        c.Stroke(frame, Ink.Line(Ink.Rgb(0xFFD23C), o * 0.6f));
        var tagW = MathF.Min(w * 0.12f, 160);
        var tagH = tagW * 0.45f;
        Ink.Outlined(c, Ink.Rounded(w - (o * 4) - tagW, o * 4, tagW, tagH, tagH * 0.3f), Brush.Solid(Ink.Rgb(0xFFD23C)), Ink.Outline, o * 0.4f);
        Ink.CentredText(c, "AD", w - (o * 4) - (tagW / 2), (o * 4) + (tagH * 0.75f), tagH * 0.65f, Ink.Outline);
    }

    public static void CrossPromo(IVectorCanvas c, float w, float h)
    {
        var r = Radius(w, h, 36);
        var o = MathF.Min(10, MathF.Min(w, h) * 0.02f);
        var card = Ink.Rounded(o, o, w - (2 * o), h - (2 * o), r);
        c.SetShadow(0, o, o * 2.5f, Color.Black.WithAlpha(0.35f));
        c.Fill(card, Brush.Solid(Ink.Rgb(0xFFFFFF)));
        c.SetShadow(0, 0, 0, Color.Clear);
        var art = Ink.Rounded(o * 2.5f, o * 2.5f, w - (5 * o), h - (5 * o), r * 0.7f);
        c.Save();
        c.ClipPath(art);
        c.Fill(art, Ink.Vertical(0, h, Ink.Rgb(0x6AD0FF), Ink.Rgb(0xD8F4FF)));
        // The centre lies below the card at 1.1h, so the rays appear to rise from behind the hill
        // painted next.
        Sunburst(c, w * 0.5f, h * 1.1f, MathF.Max(w, h) * 1.2f, 14, Brush.Solid(Color.White.WithAlpha(0.18f)));
        c.Fill(new VectorPath().MoveTo(0, h * 0.72f).QuadTo(w * 0.3f, h * 0.55f, w * 0.6f, h * 0.7f).QuadTo(w * 0.85f, h * 0.8f, w, h * 0.64f).LineTo(w, h).LineTo(0, h).Close(), Ink.Vertical(h * 0.55f, h, Ink.Rgb(0x8AE05A), Ink.Rgb(0x3A9A2A)));
        c.Restore();
        var s = MathF.Min(w, h);
        Emblems.Trophy(c, w * 0.3f, h * 0.5f, s * 0.42f);
        Emblems.Star(c, w * 0.62f, h * 0.36f, s * 0.16f, true);
        Emblems.Star(c, w * 0.8f, h * 0.56f, s * 0.11f, true);
        Emblems.Coin(c, w * 0.66f, h * 0.66f, s * 0.09f);
        c.Stroke(card, Ink.Line(Ink.Rgb(0xFF9A1E), o));
        var tagW = s * 0.3f;
        c.Save();
        // Moves the origin to the middle of the tag, so the rotation turns the tag about its own
        // centre and the coordinates below are relative to it. Restore undoes both.
        c.Translate(w - (o * 2) - (tagW * 0.55f), o * 2 + (tagW * 0.25f));
        c.Rotate(12);
        Ink.Outlined(c, Ink.Rounded(-tagW / 2, -tagW * 0.18f, tagW, tagW * 0.36f, tagW * 0.1f), Brush.Solid(Ink.Rgb(0xEE4032)), Ink.Outline, o * 0.4f);
        Ink.CentredText(c, "NEW", 0, tagW * 0.1f, tagW * 0.24f, Color.White);
        c.Restore();
    }

    /// <summary>Rays fanning out from a point, filling a box.</summary>
    public static void Sunburst(IVectorCanvas c, float cx, float cy, float reach, int rays, Brush brush)
    {
        // A ray fills the first half of its slice and leaves the second half open: 16 rays give
        // slices of 22.5 degrees, 11.25 painted. Zero rays paint nothing. The wedges are not
        // clipped here, so callers set the clip first.
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * 2 * MathF.PI / rays;
            var a1 = a0 + (MathF.PI / rays);
            c.Fill(new VectorPath().Polygon(cx, cy, cx + (reach * MathF.Cos(a0)), cy + (reach * MathF.Sin(a0)), cx + (reach * MathF.Cos(a1)), cy + (reach * MathF.Sin(a1))), brush);
        }
    }
}
