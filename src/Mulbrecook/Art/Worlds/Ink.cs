using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// The small drawing vocabulary the world painters share: colours, the outlined cartoon fill,
/// soft drop shadows, and the shapes food keeps coming back to (bumpy blobs, waves, rings).
/// </summary>
internal static class Ink
{
    /// <summary>The cartoon outline colour used when a shape brings none of its own.</summary>
    public static readonly Color Outline = Hex("#3a2418");

    private static readonly Color ShadowColor = new(0.1f, 0.05f, 0.02f, 0.35f);

    /// <summary>A colour from "#rrggbb" or "#rrggbbaa"; a typo shows up as magenta on the contact sheet.</summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex) ?? new Color(1f, 0f, 1f);

    /// <summary>The colour pushed towards black by <paramref name="amount"/> (0..1).</summary>
    public static Color Darker(Color c, float amount) => c.Lerp(new Color(0f, 0f, 0f, c.A), amount);

    /// <summary>The colour pushed towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(Color c, float amount) => c.Lerp(new Color(1f, 1f, 1f, c.A), amount);

    /// <summary>A top-to-bottom gradient.</summary>
    public static Brush Vertical(float y0, float y1, Color top, Color bottom) => Brush.Linear(0, y0, 0, y1, [top, bottom]);

    /// <summary>A three-colour top-to-bottom gradient with the middle colour at <paramref name="mid"/>.</summary>
    public static Brush Vertical(float y0, float y1, Color top, Color middle, Color bottom, float mid = 0.5f) =>
        Brush.Linear(0, y0, 0, y1, [top, middle, bottom], [0f, mid, 1f]);

    /// <summary>A left-to-right gradient.</summary>
    public static Brush Horizontal(float x0, float x1, Color left, Color right) => Brush.Linear(x0, 0, x1, 0, [left, right]);

    /// <summary>A round gradient, light at the centre.</summary>
    public static Brush Glow(float cx, float cy, float r, Color centre, Color edge) => Brush.Radial(cx, cy, r, [centre, edge]);

    /// <summary>Fills a shape and draws its dark cartoon outline over it.</summary>
    public static void Outlined(IVectorCanvas c, VectorPath path, Brush fill, float width, Color? outline = null)
    {
        c.Fill(path, fill);
        c.Stroke(path, Brush.Stroke(outline ?? Outline, width));
    }

    /// <summary>As <see cref="Outlined"/>, with a soft shadow under the fill.</summary>
    public static void Lifted(IVectorCanvas c, VectorPath path, Brush fill, float width, Color? outline = null, float drop = 3f)
    {
        c.SetShadow(0, drop, drop * 2f, ShadowColor);
        c.Fill(path, fill);
        c.SetShadow(0, 0, 0, Color.Clear);
        c.Stroke(path, Brush.Stroke(outline ?? Outline, width));
    }

    /// <summary>A plain fill in one colour.</summary>
    public static void Flat(IVectorCanvas c, VectorPath path, Color color) => c.Fill(path, Brush.Solid(color));

    /// <summary>A line in one colour.</summary>
    public static void Line(IVectorCanvas c, float x0, float y0, float x1, float y1, Color color, float width) =>
        c.Stroke(new VectorPath().MoveTo(x0, y0).LineTo(x1, y1), Brush.Stroke(color, width));

    /// <summary>A closed ellipse path.</summary>
    public static VectorPath Oval(float cx, float cy, float rx, float ry) => new VectorPath().Ellipse(cx, cy, rx, ry);

    /// <summary>A closed circle path.</summary>
    public static VectorPath Circle(float cx, float cy, float r) => new VectorPath().Ellipse(cx, cy, r, r);

    /// <summary>A closed rounded rectangle path.</summary>
    public static VectorPath Rounded(float x, float y, float w, float h, float r) => new VectorPath().RoundRect(x, y, w, h, r);

    /// <summary>A ring: an ellipse with an ellipse hole (the hole is wound the other way so any fill rule leaves it open).</summary>
    public static VectorPath Ring(float cx, float cy, float rx, float ry, float holeRx, float holeRy)
    {
        var p = new VectorPath().Ellipse(cx, cy, rx, ry);
        const float k = 0.5522848f;
        p.MoveTo(cx + holeRx, cy);
        p.CubicTo(cx + holeRx, cy - (holeRy * k), cx + (holeRx * k), cy - holeRy, cx, cy - holeRy);
        p.CubicTo(cx - (holeRx * k), cy - holeRy, cx - holeRx, cy - (holeRy * k), cx - holeRx, cy);
        p.CubicTo(cx - holeRx, cy + (holeRy * k), cx - (holeRx * k), cy + holeRy, cx, cy + holeRy);
        p.CubicTo(cx + (holeRx * k), cy + holeRy, cx + holeRx, cy + (holeRy * k), cx + holeRx, cy);
        return p.Close();
    }

    /// <summary>
    /// A closed blob around (cx,cy): an ellipse whose radius wobbles with <paramref name="bumps"/> lobes
    /// of relative depth <paramref name="depth"/>, plus a fixed per-seed irregularity so it looks hand-made.
    /// </summary>
    public static VectorPath Blob(float cx, float cy, float rx, float ry, int bumps, float depth, int seed, float rotation = 0f) =>
        AddBlob(new VectorPath(), cx, cy, rx, ry, bumps, depth, seed, rotation, reverse: false);

    /// <summary>A wobbly ring (a pepper slice): a <see cref="Blob"/> with a matching blob-shaped hole.</summary>
    public static VectorPath BlobRing(float cx, float cy, float rx, float ry, float holeRx, float holeRy, int bumps, float depth, int seed) =>
        AddBlob(AddBlob(new VectorPath(), cx, cy, rx, ry, bumps, depth, seed, 0f, reverse: false), cx, cy, holeRx, holeRy, bumps, depth, seed, 0f, reverse: true);

    private static VectorPath AddBlob(VectorPath p, float cx, float cy, float rx, float ry, int bumps, float depth, int seed, float rotation, bool reverse)
    {
        var steps = Math.Max(24, bumps * 6);
        for (var i = 0; i <= steps; i++)
        {
            var k = reverse ? (steps - i) % steps : i % steps;
            var t = k * MathF.Tau / steps;
            var wobble = 1f + (depth * MathF.Cos(bumps * t)) + (depth * 0.4f * Jitter(k, seed));
            var (x, y) = Turn(MathF.Cos(t) * rx * wobble, MathF.Sin(t) * ry * wobble, rotation);
            if (i == 0)
            {
                p.MoveTo(cx + x, cy + y);
            }
            else
            {
                p.LineTo(cx + x, cy + y);
            }
        }
        return p.Close();
    }

    /// <summary>A star or burst with <paramref name="points"/> tips.</summary>
    public static VectorPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90f)
    {
        var p = new VectorPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + (i * 180f / points)) * MathF.PI / 180f;
            var x = cx + (MathF.Cos(a) * r);
            var y = cy + (MathF.Sin(a) * r);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        return p.Close();
    }

    /// <summary>
    /// A band between two wavy edges from x0 to x1: the top edge wobbles around <paramref name="top"/>,
    /// the bottom around <paramref name="bottom"/>, each with its own wavelength and amplitude.
    /// </summary>
    public static VectorPath WavyBand(float x0, float x1, float top, float bottom, float topWave, float topAmp, float bottomWave, float bottomAmp, float phase = 0f)
    {
        var p = new VectorPath();
        var n = Math.Max(8, (int)((x1 - x0) / 4f));
        for (var i = 0; i <= n; i++)
        {
            var x = x0 + ((x1 - x0) * i / n);
            var y = top + (topAmp * MathF.Sin(((x - x0) / topWave * MathF.Tau) + phase));
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        for (var i = n; i >= 0; i--)
        {
            var x = x0 + ((x1 - x0) * i / n);
            p.LineTo(x, bottom + (bottomAmp * MathF.Sin(((x - x0) / bottomWave * MathF.Tau) + (phase * 1.7f))));
        }
        return p.Close();
    }

    /// <summary>A thick stroke-like band that follows a sine wave: a strip of bacon, a ribbon.</summary>
    public static VectorPath WavyStrip(float x0, float y0, float x1, float y1, float thickness, float amplitude, float waves)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var nx = -dy / len;
        var ny = dx / len;
        var n = 40;
        var p = new VectorPath();
        for (var i = 0; i <= n; i++)
        {
            var t = (float)i / n;
            var off = (amplitude * MathF.Sin(t * waves * MathF.Tau)) - (thickness / 2f);
            var x = x0 + (dx * t) + (nx * off);
            var y = y0 + (dy * t) + (ny * off);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        for (var i = n; i >= 0; i--)
        {
            var t = (float)i / n;
            var off = (amplitude * MathF.Sin(t * waves * MathF.Tau)) + (thickness / 2f);
            p.LineTo(x0 + (dx * t) + (nx * off), y0 + (dy * t) + (ny * off));
        }
        return p.Close();
    }

    /// <summary>The centre line of <see cref="WavyStrip"/> shifted sideways by <paramref name="offset"/>, as an open path.</summary>
    public static VectorPath WavyLine(float x0, float y0, float x1, float y1, float offset, float amplitude, float waves)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var nx = -dy / len;
        var ny = dx / len;
        var p = new VectorPath();
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var off = (amplitude * MathF.Sin(t * waves * MathF.Tau)) + offset;
            var x = x0 + (dx * t) + (nx * off);
            var y = y0 + (dy * t) + (ny * off);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        return p;
    }

    /// <summary>
    /// A squarish slab around (cx,cy) with half sizes a and b: <paramref name="roundness"/> 2 is an ellipse,
    /// higher values square it off; <paramref name="bump"/> roughens the edge (a patty, a breaded fillet).
    /// </summary>
    public static VectorPath Slab(float cx, float cy, float a, float b, float roundness, float bump, int seed, float rotation = 0f)
    {
        const int n = 72;
        var p = new VectorPath();
        var e = 2f / roundness;
        for (var i = 0; i <= n; i++)
        {
            var t = i % n * MathF.Tau / n;
            var ct = MathF.Cos(t);
            var st = MathF.Sin(t);
            var x = a * MathF.Sign(ct) * MathF.Pow(MathF.Abs(ct), e);
            var y = b * MathF.Sign(st) * MathF.Pow(MathF.Abs(st), e);
            var k = 1f + (bump * Jitter(i % n, seed));
            (x, y) = Turn(x * k, y * k, rotation);
            if (i == 0)
            {
                p.MoveTo(cx + x, cy + y);
            }
            else
            {
                p.LineTo(cx + x, cy + y);
            }
        }
        return p.Close();
    }

    /// <summary>
    /// A sauce or cheese band from x0 to x1 between <paramref name="top"/> and <paramref name="bottom"/>
    /// with drops hanging from the bottom edge; <paramref name="drips"/> holds (centre x, width, length) triples.
    /// </summary>
    public static VectorPath Drippy(float x0, float x1, float top, float bottom, float[] drips, float topWave = 0f)
    {
        var p = new VectorPath().MoveTo(x0, top + ((bottom - top) * 0.5f));
        p.QuadTo(x0, top, x0 + 6, top);
        var steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            var x = x0 + 6 + ((x1 - x0 - 12) * i / steps);
            p.LineTo(x, top + (topWave * MathF.Sin(i * 1.9f)));
        }
        p.QuadTo(x1, top, x1, top + ((bottom - top) * 0.5f));
        p.QuadTo(x1, bottom, x1 - 6, bottom);
        for (var i = drips.Length - 3; i >= 0; i -= 3)
        {
            var dx = drips[i];
            var dw = drips[i + 1] / 2f;
            var dl = drips[i + 2];
            p.LineTo(dx + dw, bottom);
            p.CubicTo(dx + (dw * 0.6f), bottom + (dl * 0.3f), dx + dw, bottom + dl, dx, bottom + dl);
            p.CubicTo(dx - dw, bottom + dl, dx - (dw * 0.6f), bottom + (dl * 0.3f), dx - dw, bottom);
        }
        p.LineTo(x0 + 6, bottom);
        p.QuadTo(x0, bottom, x0, top + ((bottom - top) * 0.5f));
        return p.Close();
    }

    /// <summary>
    /// A curved band along a circle arc with round ends, thickening from <paramref name="thickStart"/>
    /// to <paramref name="thickEnd"/>: a shrimp, a sausage, a chilli. Angles in degrees, clockwise on screen from +x.
    /// </summary>
    public static VectorPath ArcBand(float cx, float cy, float radius, float thickStart, float thickEnd, float degStart, float degEnd)
    {
        const int n = 36;
        const int cap = 8;
        var p = new VectorPath();
        (float X, float Y) At(float deg, float r) => (cx + (MathF.Cos(deg * MathF.PI / 180f) * r), cy + (MathF.Sin(deg * MathF.PI / 180f) * r));
        for (var i = 0; i <= n; i++)
        {
            var f = (float)i / n;
            var (x, y) = At(degStart + ((degEnd - degStart) * f), radius + ((thickStart + ((thickEnd - thickStart) * f)) / 2f));
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        RoundCap(p, At(degEnd, radius), thickEnd / 2f, degEnd, degEnd > degStart ? 1f : -1f);
        for (var i = n; i >= 0; i--)
        {
            var f = (float)i / n;
            var (x, y) = At(degStart + ((degEnd - degStart) * f), radius - ((thickStart + ((thickEnd - thickStart) * f)) / 2f));
            p.LineTo(x, y);
        }
        RoundCap(p, At(degStart, radius), thickStart / 2f, degStart + 180f, degEnd > degStart ? 1f : -1f);
        return p.Close();

        static void RoundCap(VectorPath p, (float X, float Y) centre, float r, float deg, float dir)
        {
            for (var j = 1; j < cap; j++)
            {
                var a = (deg + (dir * 180f * j / cap)) * MathF.PI / 180f;
                p.LineTo(centre.X + (MathF.Cos(a) * r), centre.Y + (MathF.Sin(a) * r));
            }
        }
    }

    /// <summary>Scatters small ovals over an ellipse: seeds, crumbs, pores.</summary>
    public static void Speckle(IVectorCanvas c, float cx, float cy, float rx, float ry, int count, float size, Color color, int seed)
    {
        var brush = Brush.Solid(color);
        for (var i = 0; i < count; i++)
        {
            var a = (Jitter(i, seed) + 1f) * MathF.PI;
            var d = MathF.Sqrt((Jitter(i, seed + 7) + 1f) / 2f);
            var s = size * (0.75f + (0.35f * Jitter(i, seed + 3)));
            c.Fill(Oval(cx + (MathF.Cos(a) * rx * d), cy + (MathF.Sin(a) * ry * d), s, s * 0.75f), brush);
        }
    }

    /// <summary>A repeatable value in -1..1 for index <paramref name="i"/>: the same picture every time it is painted.</summary>
    public static float Jitter(int i, int seed)
    {
        unchecked
        {
            var h = (uint)((i * 374761393) + (seed * 668265263));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return ((h & 0xFFFF) / 32767.5f) - 1f;
        }
    }

    /// <summary>Rotates a vector by <paramref name="degrees"/>, clockwise on screen.</summary>
    public static (float X, float Y) Turn(float x, float y, float degrees)
    {
        if (degrees == 0f)
        {
            return (x, y);
        }
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return ((x * cos) - (y * sin), (x * sin) + (y * cos));
    }

    /// <summary>Maps a square design box of <paramref name="design"/> units onto the middle of the shown box, keeping proportions.</summary>
    public static void FitSquare(IVectorCanvas c, float width, float height, float design)
    {
        var s = MathF.Min(width, height) / design;
        c.Translate((width - (design * s)) / 2f, (height - (design * s)) / 2f);
        c.Scale(s, s);
    }

    /// <summary>Maps a design box onto the shown box, stretching to fill it.</summary>
    public static void Stretch(IVectorCanvas c, float width, float height, float designWidth, float designHeight) =>
        c.Scale(width / designWidth, height / designHeight);
}
