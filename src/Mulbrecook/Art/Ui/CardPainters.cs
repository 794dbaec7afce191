/*
 * Paints the menus' cards, tiles and prizes in layers from back to front. Sizes are fractions of
 * the area given, often capped, so one method serves small and large tiles; Judge works in a fixed
 * 220 by 260 space instead. The cards lay their shape, add detail and stroke the rim afterwards,
 * and a shadow is cleared as soon as its shape is down. Where detail must not spill over, the
 * canvas is saved, clipped to the shape and restored before the rim. WorldLockCover repeats
 * WorldCard's outline so that it can lie over it, and DayCellImage uses Gift for its box.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>Cards, tiles and small prizes of the menus: world cards, level buttons, stars, day cells, podium places and the judge.</summary>
internal static class CardPainters
{
    /// <summary>
    /// Takes a fifth of the shorter side, but no more than max, so corners stay in proportion on
    /// small cards. With a max of 40, a 300 by 100 card gets 20 and a 400 by 300 one gets 40
    /// instead of 60.
    /// </summary>
    private static float Radius(float w, float h, float max) => MathF.Min(max, MathF.Min(w, h) * 0.2f);

    /// <summary>A world card: a gold frame around the picture of the world's theme.</summary>
    public static void WorldCard(IVectorCanvas c, float w, float h, int world)
    {
        var r = Radius(w, h, 40);
        var o = MathF.Min(16, MathF.Min(w, h) * 0.03f);
        var frame = Ink.Rounded(o, o, w - (2 * o), h - (2 * o), r);
        c.SetShadow(0, o * 0.8f, o * 2, Color.Black.WithAlpha(0.4f));
        c.Fill(frame, Ink.Vertical(0, h, Ink.Rgb(0xFFE27A), Ink.Rgb(0xD88A0A)));
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Stroke(frame, Ink.Line(Ink.Outline, o * 0.5f));
        // For a 400 by 500 card o is 12, so the frame starts at 12 and the picture at 26.4,
        // measuring 347.2 by 447.2.
        var inset = o * 2.2f;
        var picture = Ink.Rounded(inset, inset, w - (2 * inset), h - (2 * inset), r * 0.7f);
        c.Save();
        // The clip comes before the move because the picture's path is in card coordinates, while
        // the scenes paint from (0, 0) to (pw, ph).
        c.ClipPath(picture);
        c.Translate(inset, inset);
        var pw = w - (2 * inset);
        var ph = h - (2 * inset);
        // Any number but 1 and 2, not just 3, gets the snowy scene.
        switch (world)
        {
            case 1: WorldScenes.Meadow(c, pw, ph); break;
            case 2: WorldScenes.Seaside(c, pw, ph); break;
            default: WorldScenes.SnowyNight(c, pw, ph); break;
        }
        // Drops clip and move together: the rim below needs card coordinates, and the clip would
        // cut off the outer half of its stroke.
        c.Restore();
        c.Stroke(picture, Ink.Line(Ink.Rgb(0x8A4A10), o * 0.5f));
        c.Stroke(Ink.Rounded(o * 1.4f, o * 1.4f, w - (2.8f * o), h - (2.8f * o), r * 0.85f), Ink.Line(Color.White.WithAlpha(0.5f), o * 0.25f));
    }

    public static void WorldLockCover(IVectorCanvas c, float w, float h)
    {
        // Radius, margin and rectangle must stay equal to those in WorldCard, or the cover would
        // not fit the card's edge. The fill is translucent, 0.55 in the middle to 0.8 outside, so
        // the picture stays faintly visible.
        var r = Radius(w, h, 40);
        var o = MathF.Min(16, MathF.Min(w, h) * 0.03f);
        var card = Ink.Rounded(o, o, w - (2 * o), h - (2 * o), r);
        c.Fill(card, Brush.Radial(w / 2, h * 0.45f, MathF.Max(w, h) * 0.7f, [Ink.Rgb(0x1A1024, 0.55f), Ink.Rgb(0x0A0610, 0.8f)]));
        c.Stroke(card, Ink.Line(Ink.Rgb(0x5A5A66, 0.9f), o * 0.5f));
        var chain = Ink.Line(Ink.Rgb(0x9098A4, 0.9f), MathF.Min(w, h) * 0.03f);
        c.Stroke(Ink.Segment(o * 2, o * 2, w - (o * 2), h - (o * 2)), chain);
        c.Stroke(Ink.Segment(w - (o * 2), o * 2, o * 2, h - (o * 2)), chain);
        // The padlock is the scene's own picture over the cover, so that it can shake on its own.
    }

    public static void LevelButton(IVectorCanvas c, float w, float h, bool open)
    {
        var tone = open ? SkinPainters.Orange : SkinPainters.Grey;
        var d = MathF.Min(w, h);
        var o = d * 0.04f;
        var lift = d * 0.06f;
        var r = d * 0.24f;
        var x = (w - d) / 2;
        var y = (h - d) / 2;
        c.SetShadow(0, lift * 0.5f, lift, Color.Black.WithAlpha(0.3f));
        // The dark base has the face's size but lies lift lower, so it shows as a lip under the
        // face painted next. Taking lift off the height keeps the base's bottom o above the
        // square's.
        Ink.Outlined(c, Ink.Rounded(x + o, y + o + lift, d - (2 * o), d - (2 * o) - lift, r), Brush.Solid(tone.Dark), Ink.Outline, o);
        c.SetShadow(0, 0, 0, Color.Clear);
        var tile = Ink.Rounded(x + o, y + o, d - (2 * o), d - (2 * o) - lift, r);
        Ink.Outlined(c, tile, Brush.Linear(0, y, 0, y + d, [tone.Light, tone.Main, tone.Dark]), Ink.Outline, o);
        // A locked tile shows its number under a padlock the scene lays over it.
        SkinPainters.Gloss(c, x + (o * 2.4f), y + (o * 2), d - (o * 4.8f), d * 0.36f, r * 0.8f);
    }

    public static void Sparkle(IVectorCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        var s = MathF.Min(w, h) / 2;
        c.Fill(Ink.Circle(cx, cy, s), Brush.Radial(cx, cy, s, [Ink.Rgb(0xFFFFE0, 0.8f), Ink.Rgb(0xFFE27A, 0.3f), Ink.Rgb(0xFFE27A, 0f)], [0f, 0.4f, 1f]));
        Glint(c, cx, cy, s * 0.95f, s * 0.14f, Color.White);
        c.Save();
        c.Translate(cx, cy);
        // Rotation turns about the canvas origin, so the origin is first moved to the centre and
        // the glint painted at (0, 0). Its arms then fall between those of the upright one.
        c.Rotate(45);
        Glint(c, 0, 0, s * 0.55f, s * 0.1f, Ink.Rgb(0xFFF4B0));
        c.Restore();
        Glint(c, cx + (s * 0.55f), cy - (s * 0.5f), s * 0.25f, s * 0.05f, Color.White);
        Glint(c, cx - (s * 0.5f), cy + (s * 0.55f), s * 0.2f, s * 0.04f, Color.White);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Glint(IVectorCanvas c, float cx, float cy, float r, float waist, Color colour)
    {
        // Each side bends towards a point that is waist away from the centre on both axes, so a
        // smaller waist gives thinner arms. With r 100 and waist 10 the upper right side passes
        // (30, -30) from the centre instead of (50, -50); a waist of half r would make the sides
        // straight.
        var p = new VectorPath().MoveTo(cx, cy - r).QuadTo(cx + waist, cy - waist, cx + r, cy).QuadTo(cx + waist, cy + waist, cx, cy + r)
            .QuadTo(cx - waist, cy + waist, cx - r, cy).QuadTo(cx - waist, cy - waist, cx, cy - r).Close();
        c.Fill(p, Brush.Solid(colour));
    }

    public static void StarIcon(IVectorCanvas c, float w, float h, bool full)
    {
        var s = MathF.Min(w, h);
        Emblems.Star(c, w / 2, h / 2, s * 0.46f, full);
    }

    /// <summary>A calendar cell of the daily rewards: a card with a header band for its day caption.</summary>
    public static void DayCell(IVectorCanvas c, float w, float h, bool big)
    {
        var r = Radius(w, h, 30);
        var o = MathF.Min(6, MathF.Min(w, h) * 0.03f);
        var card = Ink.Rounded(o, o, w - (2 * o), h - (2 * o), r);
        c.SetShadow(0, o, o * 2, Color.Black.WithAlpha(0.3f));
        c.Fill(card, big ? Ink.Vertical(0, h, Ink.Rgb(0xFFF0B0), Ink.Rgb(0xFFC858)) : Ink.Vertical(0, h, Ink.Rgb(0xFFFCF2), Ink.Rgb(0xF6E2BC)));
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Save();
        // Keeps the square-cornered band and the sunburst inside the rounded card. It is lifted
        // before the strokes so that the rim is drawn at full width over the band's edges.
        c.ClipPath(card);
        var band = h * 0.22f;
        c.Fill(Ink.Rounded(0, 0, w, band, 0), Ink.Vertical(0, band, big ? Ink.Rgb(0xFF7A4A) : Ink.Rgb(0x6AC0F0), big ? Ink.Rgb(0xE04A2A) : Ink.Rgb(0x2E8AD0)));
        c.Fill(Ink.Rounded(0, 0, w, band * 0.45f, 0), Brush.Solid(Color.White.WithAlpha(0.2f)));
        if (big)
        {
            SkinPainters.Sunburst(c, w / 2, band + ((h - band) / 2), MathF.Max(w, h), 18, Brush.Solid(Color.White.WithAlpha(0.22f)));
        }
        c.Restore();
        c.Stroke(Ink.Segment(o, band, w - o, band), Ink.Line(Ink.Outline.WithAlpha(0.6f), o * 0.6f));
        c.Stroke(card, Ink.Line(big ? Ink.Rgb(0xD88A0A) : Ink.Rgb(0xB88A5A), o));
    }

    /// <summary>The prize inside a day cell: a heap of coins with a gift box.</summary>
    public static void DayCellImage(IVectorCanvas c, float w, float h)
    {
        var s = MathF.Min(w, h * 0.85f);
        var cx = w / 2;
        var baseY = h * 0.78f;
        Gift(c, cx + (s * 0.14f), baseY - (s * 0.26f), s * 0.44f);
        // Stacks from the bottom up because each coin covers part of the one beneath. With s 100
        // they sit at 0, 7 and 14 above baseY, in front of the gift painted before them.
        for (var i = 0; i < 3; i++)
        {
            Emblems.CoinEdge(c, cx - (s * 0.18f), baseY - (i * s * 0.07f), s * 0.17f, s * 0.06f, s * 0.05f);
        }
        Emblems.CoinEdge(c, cx + (s * 0.2f), baseY + (s * 0.04f), s * 0.15f, s * 0.05f, s * 0.045f);
        Emblems.Coin(c, cx - (s * 0.3f), baseY + (s * 0.04f), s * 0.11f);
    }

    /// <summary>A wrapped gift, coloured, centred on (cx,cy).</summary>
    public static void Gift(IVectorCanvas c, float cx, float cy, float size)
    {
        var o = MathF.Max(2, size * 0.04f);
        var box = Ink.Rounded(cx - (size * 0.4f), cy - (size * 0.1f), size * 0.8f, size * 0.5f, size * 0.05f);
        var lid = Ink.Rounded(cx - (size * 0.46f), cy - (size * 0.26f), size * 0.92f, size * 0.2f, size * 0.05f);
        // Two mirrored loops start and end at the knot on the lid's top edge. They are painted
        // first so that the lid and its outline close over the knot.
        var bow = new VectorPath().MoveTo(cx, cy - (size * 0.26f)).CubicTo(cx - (size * 0.3f), cy - (size * 0.6f), cx - (size * 0.44f), cy - (size * 0.3f), cx, cy - (size * 0.26f)).Close()
            .MoveTo(cx, cy - (size * 0.26f)).CubicTo(cx + (size * 0.3f), cy - (size * 0.6f), cx + (size * 0.44f), cy - (size * 0.3f), cx, cy - (size * 0.26f)).Close();
        Ink.Outlined(c, bow, Brush.Solid(Ink.Rgb(0xFFD23C)), o);
        Ink.Outlined(c, box, Ink.Vertical(cy - (size * 0.1f), cy + (size * 0.4f), Ink.Rgb(0xF04A6A), Ink.Rgb(0xB8203A)), o);
        Ink.Outlined(c, lid, Ink.Vertical(cy - (size * 0.26f), cy - (size * 0.06f), Ink.Rgb(0xFF6A8A), Ink.Rgb(0xD83050)), o);
        // The ribbon runs from the lid's top to the box's bottom: for size 100 that is from 26
        // above cy to 40 below, hence 66 high.
        c.Fill(Ink.Rounded(cx - (size * 0.07f), cy - (size * 0.26f), size * 0.14f, size * 0.66f, 0), Brush.Solid(Ink.Rgb(0xFFD23C)));
        c.Stroke(Ink.Rounded(cx - (size * 0.07f), cy - (size * 0.26f), size * 0.14f, size * 0.66f, 0), Ink.Line(Ink.Outline, o * 0.6f));
    }

    /// <summary>A podium block of the leaderboard: gold, silver or bronze, with its place number.</summary>
    public static void Podium(IVectorCanvas c, float w, float h, int place)
    {
        // Any place other than 1 or 2 is painted bronze, though the disc still shows the number
        // given.
        var tone = place switch
        {
            1 => SkinPainters.Gold,
            2 => new SkinPainters.Tone(Ink.Rgb(0xFFFFFF), Ink.Rgb(0xC8D0DC), Ink.Rgb(0x8A94A4)),
            _ => new SkinPainters.Tone(Ink.Rgb(0xF8C090), Ink.Rgb(0xD08040), Ink.Rgb(0x9A5424)),
        };
        var o = MathF.Min(8, w * 0.02f);
        var topH = MathF.Min(h * 0.14f, w * 0.16f);
        // The block starts at 0.6 of topH, so its top is hidden behind the plate painted later. It
        // is also 0.04 of w narrower on both sides, which makes the plate overhang.
        var block = Ink.Rounded(o + (w * 0.04f), topH * 0.6f, w - (2 * o) - (w * 0.08f), h - (topH * 0.6f) - o, MathF.Min(20, w * 0.05f));
        c.SetShadow(0, o, o * 2.5f, Color.Black.WithAlpha(0.35f));
        Ink.Outlined(c, block, Brush.Linear(o, 0, w - o, 0, [tone.Light, tone.Main, tone.Dark], [0f, 0.35f, 1f]), Ink.Outline, o);
        c.SetShadow(0, 0, 0, Color.Clear);
        var plate = Ink.Rounded(o, o, w - (2 * o), topH, topH * 0.3f);
        Ink.Outlined(c, plate, Ink.Vertical(o, o + topH, tone.Light, tone.Main), Ink.Outline, o);
        SkinPainters.Gloss(c, o * 3, o * 1.6f, w - (o * 6), topH * 0.35f, topH * 0.2f);
        // The disc stands high on the block, leaving its foot to the name and the prize.
        var size = MathF.Min(w * 0.5f, (h - topH) * 0.45f);
        // At 300 by 400, topH is 48, size is 150 and the disc's radius 82.5 about y 174.7, so it
        // spans roughly 92 to 257 of the height.
        var cy = topH + ((h - topH) * 0.36f);
        Ink.Outlined(c, Ink.Circle(w / 2, cy, size * 0.55f), Brush.Radial(w / 2, cy - (size * 0.2f), size * 0.7f, [Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0.2f)]), Ink.Darker(tone.Dark, 0.2f), o * 0.6f);
        var digit = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Ink.OutlinedText(c, digit, w / 2, cy + (size * 0.26f), size * 0.75f, Color.White, Ink.Darker(tone.Dark, 0.35f), MathF.Max(2, size * 0.04f));
    }

    /// <summary>A judge of the championship: a chef with a hat and moustache holding up a score card.</summary>
    public static void Judge(IVectorCanvas c, float w, float h)
    {
        Ink.BeginStretched(c, w, h, 220, 260);
        var skin = Ink.Rgb(0xF6C9A6);
        var jacket = new VectorPath().MoveTo(20, 260).CubicTo(20, 190, 50, 170, 110, 170).CubicTo(170, 170, 200, 190, 200, 260).Close();
        Ink.Outlined(c, jacket, Ink.Vertical(170, 260, Color.White, Ink.Rgb(0xD8DCE4)), 5);
        foreach (var y in (ReadOnlySpan<float>)[205f, 235f])
        {
            Ink.Outlined(c, Ink.Circle(92, y, 6), Brush.Solid(Ink.Rgb(0x3A3A3A)), 2.5f);
            Ink.Outlined(c, Ink.Circle(128, y, 6), Brush.Solid(Ink.Rgb(0x3A3A3A)), 2.5f);
        }
        Ink.Outlined(c, new VectorPath().Polygon(80, 170, 140, 170, 110, 200), Brush.Solid(Ink.Rgb(0xE03A30)), 4);
        Ink.Outlined(c, Ink.Oval(110, 120, 56, 58), Brush.Radial(96, 100, 80, [Ink.Lighter(skin, 0.15f), skin, Ink.Darker(skin, 0.12f)]), 5);
        Ink.Outlined(c, Ink.Oval(56, 124, 10, 14), Brush.Solid(skin), 4);
        Ink.Outlined(c, Ink.Oval(164, 124, 10, 14), Brush.Solid(skin), 4);
        foreach (var x in (ReadOnlySpan<float>)[88f, 132f])
        {
            c.Fill(Ink.Oval(x, 114, 8, 10), Brush.Solid(Color.White));
            c.Fill(Ink.Circle(x + 1, 116, 5), Brush.Solid(Ink.Rgb(0x2A1A10)));
            c.Stroke(Ink.Oval(x, 114, 8, 10), Ink.Line(Ink.Outline, 3));
            c.Stroke(Ink.Segment(x - 10, 98, x + 10, 96), Ink.Line(Ink.Rgb(0x5A3A20), 5));
        }
        var moustache = new VectorPath().MoveTo(110, 140).CubicTo(130, 128, 150, 132, 154, 146).CubicTo(138, 144, 124, 150, 110, 146).CubicTo(96, 150, 82, 144, 66, 146).CubicTo(70, 132, 90, 128, 110, 140).Close();
        Ink.Outlined(c, moustache, Brush.Solid(Ink.Rgb(0x5A3A20)), 3.5f);
        c.Stroke(new VectorPath().MoveTo(98, 156).QuadTo(110, 164, 122, 156), Ink.Line(Ink.Outline, 4));
        Ink.Outlined(c, Ink.Circle(110, 128, 8), Brush.Solid(Ink.Darker(skin, 0.1f)), 3);
        // The hat's band runs from y 58 to 91, covering the top of the head, which starts at 62,
        // and stopping above the brows at 96.
        Emblems.ChefHat(c, 110, 58, 110);
        // The score card held up beside the face.
        Ink.Outlined(c, Ink.Rounded(160, 150, 54, 64, 6), Brush.Solid(Color.White), 4);
        // The hand overlaps the card's foot by 6 (208 against 214) and is painted after it, so the
        // card looks held.
        Ink.Outlined(c, Ink.Rounded(176, 208, 22, 40, 8), Brush.Solid(skin), 4);
        Ink.CentredText(c, "10", 187, 196, 32, Ink.Rgb(0xE03A30));
        c.Restore();
    }
}
