/*
 * Paints three landscapes, one per public method, from back to front: sky, sun or moon, land or
 * water, then a building with its burger sign and the small foreground details. Scenery is placed
 * by fractions of w and h, while a building hangs from one anchor point and takes its parts from
 * its own width, so it keeps its shape when the card's proportions change. Scattered things come
 * from fixed arithmetic on the loop index, so repainting gives the same picture. No method clips
 * to the card, and shapes can run past its edges unless the canvas is already clipped.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>The little landscapes on the world cards: a sunny meadow diner, a seaside harbour shack and a snowy city at night.</summary>
internal static class WorldScenes
{
    /// <summary>
    /// Cloud and Flower serve this scene alone.
    /// </summary>
    public static void Meadow(IVectorCanvas c, float w, float h)
    {
        // Overshoots the card by 2 units on each side so no seam shows at the edge. The gradient
        // ends at 0.6h because the hills cover what lies below.
        c.Fill(Ink.Rounded(-2, -2, w + 4, h + 4, 0), Ink.Vertical(0, h * 0.6f, Ink.Rgb(0x5AC8FF), Ink.Rgb(0xCFF0FF)));
        var sunR = w * 0.13f;
        // The halo goes down before the sun and fades to zero alpha of the same yellow, so it
        // melts into the sky without changing hue.
        c.Fill(Ink.Circle(w * 0.8f, h * 0.16f, sunR * 1.8f), Brush.Radial(w * 0.8f, h * 0.16f, sunR * 1.8f, [Ink.Rgb(0xFFF6A0, 0.8f), Ink.Rgb(0xFFF6A0, 0f)]));
        Ink.Outlined(c, Ink.Circle(w * 0.8f, h * 0.16f, sunR), Brush.Radial(w * 0.78f, h * 0.14f, sunR, [Ink.Rgb(0xFFF6A0), Ink.Rgb(0xFFC828)]), Ink.Rgb(0xF0A020), 3);
        Cloud(c, w * 0.25f, h * 0.14f, w * 0.16f);
        Cloud(c, w * 0.55f, h * 0.26f, w * 0.11f);
        // The ridge is two joined curves; the path then runs down the right side, along the bottom
        // and back, so the hill is solid to the card's foot. The nearer hill overlaps it.
        c.Fill(new VectorPath().MoveTo(0, h * 0.55f).QuadTo(w * 0.3f, h * 0.42f, w * 0.6f, h * 0.54f).QuadTo(w * 0.85f, h * 0.62f, w, h * 0.5f).LineTo(w, h).LineTo(0, h).Close(), Ink.Vertical(h * 0.45f, h, Ink.Rgb(0x9AE060), Ink.Rgb(0x5AB83A)));
        c.Fill(new VectorPath().MoveTo(0, h * 0.72f).QuadTo(w * 0.5f, h * 0.6f, w, h * 0.7f).LineTo(w, h).LineTo(0, h).Close(), Ink.Vertical(h * 0.6f, h, Ink.Rgb(0x7ACC48), Ink.Rgb(0x3A9A2A)));
        // The diner: red roof, cream walls, a burger sign.
        var dx = w * 0.5f;
        // Parts of the diner are offsets from (dx, dy) in units of dw. Walls run from 0.34dw above
        // dy to 0.06dw below it, and the door ends at that same lower line. On a card 300 wide dw
        // is 168, which puts the wall top 57 above dy.
        var dy = h * 0.62f;
        var dw = w * 0.56f;
        var o = MathF.Max(2, w * 0.008f);
        Ink.Outlined(c, Ink.Rounded(dx - (dw / 2), dy - (dw * 0.34f), dw, dw * 0.4f, dw * 0.03f), Ink.Vertical(dy - (dw * 0.34f), dy, Ink.Rgb(0xFFF4DC), Ink.Rgb(0xF0D8A8)), o);
        var roof = new VectorPath().Polygon(dx - (dw * 0.58f), dy - (dw * 0.3f), dx - (dw * 0.46f), dy - (dw * 0.5f), dx + (dw * 0.46f), dy - (dw * 0.5f), dx + (dw * 0.58f), dy - (dw * 0.3f));
        Ink.Outlined(c, roof, Brush.Solid(Ink.Rgb(0xE8402E)), o);
        c.Save();
        c.ClipPath(roof);
        // Stripes are 0.06dw wide at a step of 0.12dw, so white and red are equal. They start
        // beyond the eaves and the clip cuts them to the slanted roof.
        for (var x = dx - (dw * 0.6f); x < dx + (dw * 0.6f); x += dw * 0.12f)
        {
            c.Fill(Ink.Rounded(x, dy - (dw * 0.52f), dw * 0.06f, dw * 0.24f, 0), Brush.Solid(Color.White));
        }
        c.Restore();
        // The stripes painted over the inner part of the first outline, so it is drawn again once
        // the clip is gone.
        c.Stroke(roof, Ink.Line(Ink.Outline, o));
        // These offsets are left edges, not centres: the windows span -0.3 to -0.16 and 0.18 to
        // 0.32 of dw, clear of the door at -0.08 to 0.08.
        foreach (var fx in (ReadOnlySpan<float>)[-0.3f, 0.18f])
        {
            Ink.Outlined(c, Ink.Rounded(dx + (dw * fx), dy - (dw * 0.24f), dw * 0.14f, dw * 0.12f, dw * 0.02f), Brush.Solid(Ink.Rgb(0x8AD8FF)), o);
        }
        Ink.Outlined(c, Ink.Rounded(dx - (dw * 0.08f), dy - (dw * 0.2f), dw * 0.16f, dw * 0.26f, dw * 0.02f), Brush.Solid(Ink.Rgb(0x8A4A20)), o);
        // The sign's post reaches slightly below the roof top, so it joins the roof without a gap;
        // the burger then covers its upper end.
        Ink.Outlined(c, Ink.Rounded(dx - (dw * 0.05f), dy - (dw * 0.72f), dw * 0.1f, dw * 0.24f, 0), Brush.Solid(Ink.Rgb(0x8A8A94)), o);
        Emblems.Burger(c, dx, dy - (dw * 0.78f), dw * 0.34f);
        // Nine flowers spread evenly from 0.06w to 0.94w, with a sine that shifts them up and down
        // by at most 0.06h so the row looks irregular. Flower 1 lands at 0.17w and about 0.90h.
        // The colours repeat every three.
        for (var i = 0; i < 9; i++)
        {
            var fx = w * (0.06f + (i * 0.11f));
            var fy = h * (0.84f + (0.06f * MathF.Sin(i * 1.7f)));
            Flower(c, fx, fy, w * 0.025f, i % 3 == 0 ? Ink.Rgb(0xFF6A8A) : i % 3 == 1 ? Ink.Rgb(0xFFE040) : Color.White);
        }
    }

    public static void Seaside(IVectorCanvas c, float w, float h)
    {
        c.Fill(Ink.Rounded(-2, -2, w + 4, h + 4, 0), Ink.Vertical(0, h * 0.5f, Ink.Rgb(0xFF9A6A), Ink.Rgb(0xFFE2B0)));
        var sunR = w * 0.16f;
        c.Fill(Ink.Circle(w * 0.3f, h * 0.42f, sunR), Brush.Radial(w * 0.3f, h * 0.42f, sunR, [Ink.Rgb(0xFFF2A0), Ink.Rgb(0xFF9A3A)]));
        // Starts at 0.42h, the height of the sun's centre, and so hides its lower half to make a
        // sunset. It must follow the sun.
        c.Fill(Ink.Rounded(-2, h * 0.42f, w + 4, h * 0.6f, 0), Ink.Vertical(h * 0.42f, h * 0.8f, Ink.Rgb(0x2AA8D8), Ink.Rgb(0x1A6AB0)));
        var wave = Ink.Line(Color.White.WithAlpha(0.7f), MathF.Max(2, w * 0.01f));
        // Odd rows shift right by 0.1w. One round of the inner loop adds a crest and a trough,
        // 0.1w in total, and ends where the next begins, so a row is a single unbroken line from
        // 0.05w to 0.45w, or 0.15w to 0.55w when shifted.
        for (var i = 0; i < 4; i++)
        {
            var y = h * (0.5f + (i * 0.07f));
            var p = new VectorPath().MoveTo(w * (0.05f + (i % 2 * 0.1f)), y);
            for (var k = 0; k < 4; k++)
            {
                var x = w * (0.05f + (i % 2 * 0.1f) + (k * 0.1f));
                p.QuadTo(x + (w * 0.025f), y - (h * 0.015f), x + (w * 0.05f), y).QuadTo(x + (w * 0.075f), y + (h * 0.015f), x + (w * 0.1f), y);
            }
            c.Stroke(p, wave);
        }
        c.Fill(new VectorPath().MoveTo(0, h * 0.82f).QuadTo(w * 0.5f, h * 0.74f, w, h * 0.8f).LineTo(w, h).LineTo(0, h).Close(), Ink.Vertical(h * 0.74f, h, Ink.Rgb(0xFFE2A0), Ink.Rgb(0xE8C070)));
        var o = MathF.Max(2, w * 0.008f);
        // The shack on its pier.
        var sx = w * 0.66f;
        // The deck level. The hut is measured upwards from here in units of sw, while the posts
        // drop 0.2h to the sand.
        var sy = h * 0.6f;
        var sw = w * 0.42f;
        var post = Brush.Solid(Ink.Rgb(0x7A4A24));
        // Posts come before the deck so that its planks cover their tops.
        for (var i = 0; i < 4; i++)
        {
            Ink.Outlined(c, Ink.Rounded(sx - (sw * 0.45f) + (i * sw * 0.3f), sy, sw * 0.05f, h * 0.2f, 0), post, o);
        }
        Ink.Outlined(c, Ink.Rounded(sx - (sw * 0.55f), sy - (sw * 0.04f), sw * 1.1f, sw * 0.07f, 0), Brush.Solid(Ink.Rgb(0xA8683A)), o);
        Ink.Outlined(c, Ink.Rounded(sx - (sw * 0.4f), sy - (sw * 0.5f), sw * 0.8f, sw * 0.46f, 0), Ink.Vertical(sy - (sw * 0.5f), sy, Ink.Rgb(0x4AB8C8), Ink.Rgb(0x2A8A9A)), o);
        var plank = Ink.Line(Ink.Rgb(0x1A6A7A), o * 0.7f);
        for (var i = 1; i < 5; i++)
        {
            c.Stroke(Ink.Segment(sx - (sw * 0.4f), sy - (sw * 0.5f) + (i * sw * 0.09f), sx + (sw * 0.4f), sy - (sw * 0.5f) + (i * sw * 0.09f)), plank);
        }
        Ink.Outlined(c, new VectorPath().Polygon(sx - (sw * 0.5f), sy - (sw * 0.46f), sx, sy - (sw * 0.8f), sx + (sw * 0.5f), sy - (sw * 0.46f)), Brush.Solid(Ink.Rgb(0xF6E6C8)), o);
        Ink.Outlined(c, Ink.Rounded(sx - (sw * 0.3f), sy - (sw * 0.36f), sw * 0.6f, sw * 0.14f, sw * 0.02f), Brush.Solid(Ink.Rgb(0xFFF4DC)), o);
        // Painted after the serving hatch, whose top edge at 0.36sw is tucked behind the awning,
        // which hangs from 0.4sw to 0.3sw.
        var awning = new VectorPath().Polygon(sx - (sw * 0.46f), sy - (sw * 0.4f), sx + (sw * 0.46f), sy - (sw * 0.4f), sx + (sw * 0.5f), sy - (sw * 0.3f), sx - (sw * 0.5f), sy - (sw * 0.3f));
        Ink.Outlined(c, awning, Brush.Solid(Ink.Rgb(0xE8402E)), o);
        Emblems.Burger(c, sx, sy - (sw * 0.62f), sw * 0.2f);
        // A little boat and two gulls.
        var bx = w * 0.24f;
        var by = h * 0.66f;
        Ink.Outlined(c, new VectorPath().Polygon(bx - (w * 0.12f), by, bx + (w * 0.12f), by, bx + (w * 0.08f), by + (h * 0.04f), bx - (w * 0.08f), by + (h * 0.04f)), Brush.Solid(Ink.Rgb(0xE8402E)), o);
        c.Stroke(Ink.Segment(bx, by, bx, by - (h * 0.14f)), Ink.Line(Ink.Outline, o));
        Ink.Outlined(c, new VectorPath().Polygon(bx + (w * 0.01f), by - (h * 0.13f), bx + (w * 0.1f), by - (h * 0.02f), bx + (w * 0.01f), by - (h * 0.02f)), Brush.Solid(Color.White), o);
        var gull = Ink.Line(Ink.Outline, o);
        // Pairs are fractions of w and h for the point where the wings meet; a wing is a shallow
        // arc 0.04w long.
        foreach (var (gx, gy) in (ReadOnlySpan<(float, float)>)[(0.6f, 0.14f), (0.75f, 0.22f)])
        {
            c.Stroke(new VectorPath().MoveTo(w * (gx - 0.04f), h * gy).QuadTo(w * (gx - 0.02f), h * (gy - 0.02f), w * gx, h * gy).QuadTo(w * (gx + 0.02f), h * (gy - 0.02f), w * (gx + 0.04f), h * gy), gull);
        }
    }

    public static void SnowyNight(IVectorCanvas c, float w, float h)
    {
        c.Fill(Ink.Rounded(-2, -2, w + 4, h + 4, 0), Ink.Vertical(0, h * 0.7f, Ink.Rgb(0x141A4A), Ink.Rgb(0x3A4A8A)));
        var star = Brush.Solid(Color.White.WithAlpha(0.85f));
        // The remainders scatter the stars without a random source, and the one by 45 keeps them
        // in the upper 45 percent. Star 1 sits at 0.37w, 0.08h and star 2 at 0.74w, 0.16h.
        for (var i = 0; i < 18; i++)
        {
            var sx = w * (((i * 37) % 100) / 100f);
            var sy = h * (((i * 53) % 45) / 100f);
            CardPainters.Glint(c, sx, sy, w * 0.012f, w * 0.003f, Color.White);
            c.Fill(Ink.Circle(sx, sy, w * 0.004f), star);
        }
        var moonR = w * 0.1f;
        c.Fill(Ink.Circle(w * 0.78f, h * 0.15f, moonR * 2), Brush.Radial(w * 0.78f, h * 0.15f, moonR * 2, [Ink.Rgb(0xFFF8D0, 0.4f), Ink.Rgb(0xFFF8D0, 0f)]));
        c.Fill(Ink.Circle(w * 0.78f, h * 0.15f, moonR), Brush.Solid(Ink.Rgb(0xFFF4C8)));
        // A smaller disc in a colour close to the sky, moved right and up, covers part of the moon
        // and leaves a crescent at the lower left.
        c.Fill(Ink.Circle(w * 0.82f, h * 0.12f, moonR * 0.85f), Brush.Solid(Ink.Rgb(0x1E2658)));
        var o = MathF.Max(2, w * 0.008f);
        // Skyline of snowy houses with lit windows.
        ReadOnlySpan<(float X, float W, float H, uint Colour)> blocks = [(0.02f, 0.2f, 0.36f, 0x5A4A7A), (0.2f, 0.18f, 0.48f, 0x6A3A5A), (0.36f, 0.26f, 0.3f, 0x3A5A8A), (0.6f, 0.2f, 0.44f, 0x5A3A6A), (0.78f, 0.22f, 0.34f, 0x4A4A7A)];
        // X and W are fractions of the width and H of the height. Houses stand on a common line at
        // 0.78h, so H 0.48 gives a top at 0.30h. Neighbours overlap by 0.02w, the later one in
        // front, which leaves no sky between them.
        foreach (var b in blocks)
        {
            var x = w * b.X;
            var bw = w * b.W;
            var top = (h * 0.78f) - (h * b.H);
            Ink.Outlined(c, Ink.Rounded(x, top, bw, h * b.H, 0), Ink.Vertical(top, h * 0.78f, Ink.Rgb(b.Colour), Ink.Darker(Ink.Rgb(b.Colour), 0.3f)), o);
            Ink.Outlined(c, Ink.Rounded(x - (bw * 0.05f), top - (h * 0.025f), bw * 1.1f, h * 0.04f, h * 0.02f), Brush.Solid(Color.White), Ink.Rgb(0x9AA8D0), o * 0.6f);
            var win = Brush.Solid(Ink.Rgb(0xFFD860));
            // Rows continue while they start above 0.72h, so taller houses get more: H 0.3 has its
            // top at 0.48h and rows at 0.53h, 0.61h and 0.69h. Columns start at 0.15, 0.45 and
            // 0.75 of the house width.
            for (var wy = top + (h * 0.05f); wy < (h * 0.72f); wy += h * 0.08f)
            {
                for (var wx = x + (bw * 0.15f); wx < x + bw - (bw * 0.2f); wx += bw * 0.3f)
                {
                    c.Fill(Ink.Rounded(wx, wy, bw * 0.14f, h * 0.04f, 2), win);
                }
            }
        }
        // The snow line lies above 0.78h across the full width, so it buries the feet of the
        // houses; it has to follow them.
        c.Fill(new VectorPath().MoveTo(0, h * 0.76f).QuadTo(w * 0.5f, h * 0.7f, w, h * 0.76f).LineTo(w, h).LineTo(0, h).Close(), Ink.Vertical(h * 0.7f, h, Color.White, Ink.Rgb(0xC8D8F0)));
        // A lit burger stand in the snow.
        var kx = w * 0.5f;
        // The stand's foot, with its parts measured upwards in units of kw.
        var ky = h * 0.88f;
        var kw = w * 0.34f;
        Ink.Outlined(c, Ink.Rounded(kx - (kw / 2), ky - (kw * 0.34f), kw, kw * 0.34f, kw * 0.03f), Ink.Vertical(ky - (kw * 0.34f), ky, Ink.Rgb(0xE8402E), Ink.Rgb(0xA82A1E)), o);
        Ink.Outlined(c, Ink.Rounded(kx - (kw * 0.4f), ky - (kw * 0.3f), kw * 0.8f, kw * 0.14f, kw * 0.02f), Brush.Solid(Ink.Rgb(0xFFE27A)), o);
        Ink.Outlined(c, Ink.Rounded(kx - (kw * 0.56f), ky - (kw * 0.46f), kw * 1.12f, kw * 0.12f, kw * 0.05f), Brush.Solid(Color.White), Ink.Rgb(0x9AA8D0), o);
        Emblems.Burger(c, kx, ky - (kw * 0.62f), kw * 0.28f);
        var flake = Brush.Solid(Color.White.WithAlpha(0.9f));
        // Painted last so snow also falls in front of the stand. Positions use the same remainder
        // trick as the stars, and radii cycle through 0.006w, 0.009w and 0.012w. Flake 1 is at
        // 0.36w, 0.54h.
        for (var i = 0; i < 26; i++)
        {
            var fx = w * (((i * 29) + 7) % 100 / 100f);
            var fy = h * (((i * 41) + 13) % 90 / 100f);
            c.Fill(Ink.Circle(fx, fy, w * (0.006f + ((i % 3) * 0.003f))), flake);
        }
    }

    private static void Cloud(IVectorCanvas c, float cx, float cy, float s)
    {
        // Three overlapping ellipses in one path share a single gradient, so the cloud shades as
        // one body rather than as separate puffs.
        var cloud = new VectorPath().Ellipse(cx - (s * 0.5f), cy + (s * 0.1f), s * 0.45f, s * 0.32f).Ellipse(cx, cy - (s * 0.1f), s * 0.5f, s * 0.45f).Ellipse(cx + (s * 0.55f), cy + (s * 0.12f), s * 0.42f, s * 0.3f);
        c.Fill(cloud, Ink.Vertical(cy - (s * 0.5f), cy + (s * 0.4f), Color.White, Ink.Rgb(0xDCEFFF)));
    }

    /// <summary>
    /// The stem is drawn first so the head covers its top. Five petals sit 72 degrees apart on a
    /// ring of 0.7r; with a radius of 0.55r they overlap their neighbours but leave a small hole in
    /// the middle, which the centre disc of 0.45r fills. For r 8 the head reaches 10 from (x, y)
    /// and the stem 20 down.
    /// </summary>
    private static void Flower(IVectorCanvas c, float x, float y, float r, Color colour)
    {
        c.Stroke(Ink.Segment(x, y, x, y + (r * 2.5f)), Ink.Line(Ink.Rgb(0x3A8A2A), r * 0.35f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2 / 5;
            c.Fill(Ink.Circle(x + (r * 0.7f * MathF.Cos(a)), y + (r * 0.7f * MathF.Sin(a)), r * 0.55f), Brush.Solid(colour));
        }
        c.Fill(Ink.Circle(x, y, r * 0.45f), Brush.Solid(Ink.Rgb(0xF0A020)));
    }
}
