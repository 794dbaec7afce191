/*
 * Draws a torso in layers, in a fixed 250 × 240 design box with y pointing down. Paint fills the
 * torso shape, then adds the print, the details of the cut and the side shading inside a clip, and
 * finally the outline and the collar outside it. Details and Collar each switch on the style's
 * Top, and a kind without a case there gets nothing from that step. The jersey goes its own way
 * through Jersey, which does its own filling and outlining.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>Paints a look's torso with the top it wears: the cut, the print, collars, buttons and pockets.</summary>
internal static class BodyPainter
{
    /// <summary>
    /// Half the design width of 250. Mirrored shapes are built as Mid + side * distance with side
    /// −1 and 1, so a distance of 40 gives x 85 and 165.
    /// </summary>
    private const float Mid = 125;

    public static void Paint(IVectorCanvas c, float w, float h, CustomerStyle s)
    {
        // From here on coordinates are in the design box, whatever w and h are. The state opened
        // here is closed by the last Restore of this method.
        Ink.BeginStretched(c, w, h, CharacterFigureLayout.BodyWidth, CharacterFigureLayout.BodyHeight);
        var torso = TorsoPath();
        if (s.Top == TopKind.Jersey)
        {
            Jersey(c, torso, s);
        }
        else
        {
            // Dungarees swap the colours: the accent is the shirt underneath, while TopMain is
            // kept for the bib and straps that Details lays over it.
            c.Fill(torso, Ink.Shaded(10, 238, s.Top == TopKind.Dungarees ? s.TopAccent : s.TopMain, 0.16f));
            // The clip lets prints and details overrun the torso and still end at its edge. It
            // must be undone before the outline is stroked, since the outer half of that line lies
            // outside the path and would be cut away.
            c.Save();
            c.ClipPath(torso);
            if (s.Top != TopKind.Dungarees)
            {
                ClothPainter.Print(c, s, 10, 10, 240, 240, sleeve: false);
            }
            // Details come before the shading so that they darken with the cloth. The shading
            // fades out by x 67.5 (10 + 0.25 × 230), stays clear up to x 171 and darkens again
            // towards x 240.
            Details(c, s);
            // Soft shading towards the sides gives the torso some roundness.
            c.Fill(torso, Brush.Linear(10, 0, 240, 0, [Color.Black.WithAlpha(0.16f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.2f)], [0f, 0.25f, 0.7f, 1f]));
            c.Restore();
            c.Stroke(torso, Ink.Line(Ink.Outline, 5));
        }
        // Comes after the outline so that collars cover the line along the neckline. The figure
        // draws its neck before its body, so a raised collar also lies over the neck.
        Collar(c, s);
        c.Restore();
    }

    /// <summary>
    /// Mirrored about x 125, with the hem at y 238. The neckline's control point is at y 44, but
    /// the curve itself only dips to y 28, halfway between that point and its ends at 12.
    /// </summary>
    private static VectorPath TorsoPath() => new VectorPath()
        .MoveTo(16, 64)
        .CubicTo(16, 30, 38, 14, 82, 12)
        .QuadTo(Mid, 44, 168, 12)
        .CubicTo(212, 14, 234, 30, 234, 64)
        .LineTo(224, 238)
        .LineTo(26, 238)
        .Close();

    /// <summary>
    /// Runs inside the torso clip, so shapes may run past the hem at 238 or the sides. Within a
    /// case, later shapes cover earlier ones.
    /// </summary>
    private static void Details(IVectorCanvas c, CustomerStyle s)
    {
        var outline = Ink.Line(Ink.Outline, 4);
        switch (s.Top)
        {
            case TopKind.Dungarees:
                {
                    var bib = new VectorPath().RoundRect(68, 96, 114, 160, 14);
                    Ink.Outlined(c, bib, Ink.Shaded(96, 240, s.TopMain, 0.15f), 4);
                    c.Stroke(new VectorPath().RoundRect(96, 120, 58, 40, 6), Ink.Line(Ink.Lighter(s.TopMain, 0.4f), 2.5f));
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        // The strap ends at y 100 to 104, just over the bib's top edge at 96, so
                        // the bib has to be drawn first and the button last.
                        var strap = new VectorPath().MoveTo(Mid + (side * 72), 8).LineTo(Mid + (side * 94), 10).LineTo(Mid + (side * 50), 104).LineTo(Mid + (side * 30), 100).Close();
                        Ink.Outlined(c, strap, Brush.Solid(s.TopMain), 3.5f);
                        Ink.Outlined(c, Ink.Circle(Mid + (side * 40), 104, 8), Brush.Solid(Ink.Rgb(0xF2C23C)), 3);
                    }
                    break;
                }
            case TopKind.Hoodie:
                {
                    // The pocket's lower edge at y 240 falls below the hem, so the clip removes
                    // that line and the pocket seems to run into the hem.
                    var pocket = new VectorPath().MoveTo(70, 170).LineTo(180, 170).LineTo(196, 240).LineTo(54, 240).Close();
                    c.Fill(pocket, Brush.Solid(Ink.Darker(s.TopMain, 0.08f)));
                    c.Stroke(pocket, outline);
                    var cord = Ink.Line(s.TopAccent, 5);
                    // The cords start at y 38, beneath the band of the hood that Collar paints
                    // later, so they appear to hang out of it.
                    c.Stroke(new VectorPath().MoveTo(108, 38).QuadTo(104, 70, 108, 104), cord);
                    c.Stroke(new VectorPath().MoveTo(142, 38).QuadTo(146, 70, 142, 104), cord);
                    Ink.Outlined(c, Ink.Rounded(103, 100, 10, 14, 4), Brush.Solid(Ink.Darker(s.TopAccent, 0.2f)), 2.5f);
                    Ink.Outlined(c, Ink.Rounded(137, 100, 10, 14, 4), Brush.Solid(Ink.Darker(s.TopAccent, 0.2f)), 2.5f);
                    break;
                }
            case TopKind.Cardigan:
                {
                    var v = new VectorPath().Polygon(84, 0, 166, 0, 134, 140, 116, 140);
                    c.Fill(v, Brush.Solid(s.TopAccent));
                    c.Stroke(new VectorPath().MoveTo(84, 8).LineTo(125, 140).LineTo(166, 8), Ink.Line(Ink.Darker(s.TopMain, 0.25f), 8));
                    c.Stroke(Ink.Segment(Mid, 140, Mid, 240), outline);
                    Buttons(c, Mid + 10, [160f, 192f, 224f], Ink.Rgb(0xF0E0C0));
                    c.Fill(new VectorPath().RoundRect(0, 222, 250, 20, 0), Brush.Solid(Ink.Darker(s.TopMain, 0.15f)));
                    break;
                }
            case TopKind.Blouse:
                Buttons(c, Mid, [70f, 110f, 150f, 190f], Color.White);
                c.Stroke(Ink.Segment(Mid, 40, Mid, 240), Ink.Line(Ink.Darker(s.TopMain, 0.2f), 2.5f));
                break;
            case TopKind.Suit:
                {
                    // The shirt goes first because the lapels cover its slanted edges. Both lapels
                    // end at (125, 138), where the line of the front opening starts.
                    var shirt = new VectorPath().Polygon(88, 0, 162, 0, 142, 110, 125, 136, 108, 110);
                    c.Fill(shirt, Brush.Solid(s.TopAccent));
                    var lapelL = new VectorPath().Polygon(78, 8, 96, 10, 125, 138, 102, 96, 72, 62, 90, 48);
                    var lapelR = new VectorPath().Polygon(172, 8, 154, 10, 125, 138, 148, 96, 178, 62, 160, 48);
                    Ink.Outlined(c, lapelL, Brush.Solid(Ink.Darker(s.TopMain, 0.18f)), 3.5f);
                    Ink.Outlined(c, lapelR, Brush.Solid(Ink.Darker(s.TopMain, 0.18f)), 3.5f);
                    c.Stroke(Ink.Segment(Mid, 138, Mid, 240), outline);
                    Buttons(c, Mid + 12, [160f, 196f], Ink.Darker(s.TopMain, 0.45f));
                    c.Stroke(Ink.Segment(160, 100, 200, 96), Ink.Line(Ink.Darker(s.TopMain, 0.35f), 3));
                    c.Fill(new VectorPath().Polygon(166, 98, 172, 84, 182, 90, 190, 82, 194, 97), Brush.Solid(s.TopAccent));
                    break;
                }
            case TopKind.TrackJacket:
                // Both stripes run from x −10 to 260, so the clip shapes their ends to the torso's
                // sides.
                c.Fill(new VectorPath().RoundRect(-10, 74, 270, 18, 0), Brush.Solid(s.TopAccent));
                c.Fill(new VectorPath().RoundRect(-10, 98, 270, 8, 0), Brush.Solid(s.TopAccent));
                c.Stroke(Ink.Segment(Mid, 30, Mid, 240), Ink.Line(Ink.Rgb(0x4A4A52), 5));
                Ink.Outlined(c, Ink.Rounded(Mid - 5, 44, 10, 22, 3), Brush.Solid(Ink.Rgb(0xD8D8E0)), 2.5f);
                c.Fill(new VectorPath().RoundRect(0, 224, 250, 18, 0), Brush.Solid(Ink.Darker(s.TopMain, 0.2f)));
                break;
            case TopKind.ChefJacket:
                {
                    c.Stroke(new VectorPath().MoveTo(100, 20).QuadTo(166, 30, 168, 240), outline);
                    var dot = s.TopAccent;
                    Buttons(c, 104, [74f, 120f, 166f, 210f], dot);
                    Buttons(c, 150, [74f, 120f, 166f, 210f], dot);
                    break;
                }
            case TopKind.Flannel:
            case TopKind.DenimShirt:
                c.Stroke(Ink.Segment(Mid, 36, Mid, 240), Ink.Line(Ink.Darker(s.TopMain, 0.3f), 3));
                Buttons(c, Mid + 8, [70f, 112f, 154f, 196f], Ink.Rgb(0xF2EEE0));
                // Only denim adds chest pockets, at x 58 to 108 and 142 to 192. A flap is 2 units
                // wider on either side and is drawn second to hide the pocket's top edge.
                if (s.Top == TopKind.DenimShirt)
                {
                    foreach (var x in (ReadOnlySpan<float>)[58f, 142f])
                    {
                        c.Stroke(new VectorPath().RoundRect(x, 70, 50, 44, 5), Ink.Line(s.TopAccent.WithAlpha(0.8f), 2.5f));
                        Ink.Outlined(c, new VectorPath().Polygon(x - 2, 66, x + 52, 66, x + 52, 80, x + 25, 90, x - 2, 80), Brush.Solid(Ink.Darker(s.TopMain, 0.1f)), 3);
                    }
                }
                break;
            case TopKind.Hawaiian:
                // The open neck is a triangle of skin down to y 66, which is where the front line
                // begins.
                c.Fill(new VectorPath().Polygon(96, 0, 154, 0, 125, 66), Brush.Solid(s.Skin));
                c.Stroke(new VectorPath().MoveTo(96, 6).LineTo(125, 66).LineTo(154, 6), outline);
                c.Stroke(Ink.Segment(Mid, 66, Mid, 240), Ink.Line(Ink.Darker(s.TopMain, 0.3f), 3));
                Buttons(c, Mid + 8, [100f, 150f, 200f], Color.White);
                break;
            case TopKind.Polo:
                c.Fill(new VectorPath().RoundRect(113, 20, 24, 60, 4), Brush.Solid(Ink.Darker(s.TopMain, 0.08f)));
                c.Stroke(new VectorPath().RoundRect(113, 20, 24, 60, 4), Ink.Line(Ink.Darker(s.TopMain, 0.35f), 3));
                Buttons(c, Mid, [44f, 66f], Color.White);
                c.Fill(new VectorPath().RoundRect(-10, 130, 270, 12, 0), Brush.Solid(s.TopAccent));
                break;
        }
    }

    // Collars rise above the neckline, so they are drawn outside the torso clip.
    private static void Collar(IVectorCanvas c, CustomerStyle s)
    {
        switch (s.Top)
        {
            case TopKind.StripedTee:
            case TopKind.Dungarees:
                // Follows the neckline closely and is wider than the outline beneath it, 8 against
                // 5. The colour is taken from the cloth at the neck, which for dungarees is the
                // accent.
                c.Stroke(new VectorPath().MoveTo(84, 13).QuadTo(Mid, 44, 166, 13), Ink.Line(Ink.Darker(s.Top == TopKind.Dungarees ? s.TopAccent : s.TopMain, 0.2f), 8));
                break;
            case TopKind.Hoodie:
                {
                    // The second contour runs in the opposite direction to the first, so it stays
                    // a hole for the neck under either common fill rule; keep the directions
                    // opposed when editing.
                    var hood = new VectorPath().MoveTo(64, 14).QuadTo(Mid, -6, 186, 14).QuadTo(180, 46, Mid, 52).QuadTo(70, 46, 64, 14).Close()
                        .MoveTo(92, 16).QuadTo(Mid, 42, 158, 16).QuadTo(Mid, 8, 92, 16).Close();
                    Ink.Outlined(c, hood, Ink.Shaded(0, 52, Ink.Darker(s.TopMain, 0.1f)), 4.5f);
                    break;
                }
            case TopKind.Blouse:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var flap = new VectorPath().MoveTo(Mid + (side * 44), 10).CubicTo(Mid + (side * 50), 50, Mid + (side * 20), 62, Mid + (side * 2), 34).QuadTo(Mid + (side * 20), 30, Mid + (side * 44), 10).Close();
                    Ink.Outlined(c, flap, Brush.Solid(s.TopAccent), 3.5f);
                }
                break;
            case TopKind.ChefJacket:
                Ink.Outlined(c, new VectorPath().MoveTo(84, 4).LineTo(166, 4).LineTo(164, 28).QuadTo(Mid, 40, 86, 28).Close(), Ink.Shaded(0, 36, s.TopMain, 0.1f), 4);
                c.Stroke(new VectorPath().MoveTo(88, 22).QuadTo(Mid, 34, 162, 22), Ink.Line(s.TopAccent, 3));
                break;
            case TopKind.Turtleneck:
                {
                    var roll = Ink.Rounded(86, -4, 78, 36, 14);
                    Ink.Outlined(c, roll, Ink.Shaded(-4, 32, s.TopMain, 0.15f), 4);
                    var rib = Ink.Line(Ink.Darker(s.TopMain, 0.18f), 2.5f);
                    // Gives seven ribs, at x 96 to 156, inside a roll that spans 86 to 164.
                    for (var x = 96f; x < 160; x += 10)
                    {
                        c.Stroke(Ink.Segment(x, 0, x, 28), rib);
                    }
                    break;
                }
            case TopKind.Flannel:
            case TopKind.DenimShirt:
            case TopKind.Polo:
            case TopKind.Hawaiian:
                {
                    var colour = s.Top == TopKind.Polo ? s.TopAccent : Ink.Darker(s.TopMain, 0.1f);
                    // Sets how far the lower collar tips stand from the middle: 36 puts them at x
                    // 89 and 161, clear of the Hawaiian shirt's open neck, while 14 puts them at
                    // 111 and 139.
                    var spread = s.Top == TopKind.Hawaiian ? 36f : 14f;
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        var point = new VectorPath().Polygon(Mid + (side * 46), 6, Mid + (side * 4), 24, Mid + (side * spread), 60, Mid + (side * 54), 30);
                        Ink.Outlined(c, point, Brush.Solid(colour), 3.5f);
                    }
                    break;
                }
            case TopKind.TrackJacket:
                Ink.Outlined(c, new VectorPath().MoveTo(82, 6).LineTo(168, 6).LineTo(160, 34).QuadTo(Mid, 42, 90, 34).Close(), Ink.Shaded(0, 40, Ink.Darker(s.TopMain, 0.1f)), 4);
                // The collar has just covered the top of the zip drawn by Details, so this stroke
                // carries the zip up over it in the same colour.
                c.Stroke(Ink.Segment(Mid, 14, Mid, 40), Ink.Line(Ink.Rgb(0x4A4A52), 4));
                break;
        }
    }

    /// <summary>
    /// Paints without a clip, so the tank's path has to stay within the torso by itself. Collar has
    /// no case for a jersey, so the neckline drawn here is final.
    /// </summary>
    private static void Jersey(IVectorCanvas c, VectorPath torso, CustomerStyle s)
    {
        // Bare shoulders under a tank top.
        Ink.Outlined(c, torso, Ink.Shaded(10, 120, s.Skin, 0.12f), 5);
        var tank = new VectorPath()
            .MoveTo(70, 12).QuadTo(Mid, 62, 180, 12)
            .LineTo(202, 12).QuadTo(198, 86, 228, 118)
            .LineTo(224, 238).LineTo(26, 238).LineTo(22, 118)
            .QuadTo(52, 86, 48, 12).Close();
        c.Fill(tank, Ink.Shaded(12, 238, s.TopMain, 0.16f));
        // The order matters: the outline on the same path hides the middle of this wider stroke
        // and leaves (9 − 3.5) / 2 = 2.75 units of accent trim on both sides.
        c.Stroke(tank, Ink.Line(s.TopAccent, 9));
        c.Stroke(tank, Ink.Line(Ink.Outline, 3.5f));
        Ink.OutlinedText(c, "7", Mid, 190, 100, s.TopAccent, Ink.Darker(s.TopMain, 0.5f), 3.5f);
    }

    /// <summary>
    /// Draws a column of buttons with their centres at x and the given heights; an empty list draws
    /// none.
    /// </summary>
    private static void Buttons(IVectorCanvas c, float x, ReadOnlySpan<float> ys, Color colour)
    {
        foreach (var y in ys)
        {
            Ink.Outlined(c, Ink.Circle(x, y, 6.5f), Brush.Solid(colour), 2.5f);
        }
    }
}
