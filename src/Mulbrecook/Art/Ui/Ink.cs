using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>The drawing kit every painter of the game's pictures shares: colours, gradients, outlined shapes and common glyph paths.</summary>
internal static class Ink
{
    /// <summary>The dark brown outline the cartoon pictures are drawn with.</summary>
    public static readonly Color Outline = Rgb(0x3A2618);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour blended towards black by t.</summary>
    public static Color Darker(Color c, float t) => new(c.R * (1 - t), c.G * (1 - t), c.B * (1 - t), c.A);

    /// <summary>The colour blended towards white by t.</summary>
    public static Color Lighter(Color c, float t) => new(c.R + ((1 - c.R) * t), c.G + ((1 - c.G) * t), c.B + ((1 - c.B) * t), c.A);

    /// <summary>A top-to-bottom gradient between two colours.</summary>
    public static Brush Vertical(float y0, float y1, Color top, Color bottom) => Brush.Linear(0, y0, 0, y1, [top, bottom]);

    /// <summary>A top-to-bottom gradient lighter above and darker below a base colour.</summary>
    public static Brush Shaded(float y0, float y1, Color c, float amount = 0.22f) =>
        Brush.Linear(0, y0, 0, y1, [Lighter(c, amount), c, Darker(c, amount)], [0f, 0.45f, 1f]);

    /// <summary>A stroke of the given colour and width.</summary>
    public static Brush Line(Color c, float width) => Brush.Stroke(c, width);

    /// <summary>Fills a path and strokes it with the outline colour.</summary>
    public static void Outlined(IVectorCanvas canvas, VectorPath path, Brush fill, float width = 4f) =>
        Outlined(canvas, path, fill, Outline, width);

    /// <summary>Fills a path and strokes it with the given outline colour.</summary>
    public static void Outlined(IVectorCanvas canvas, VectorPath path, Brush fill, Color outline, float width)
    {
        canvas.Fill(path, fill);
        if (width > 0)
        {
            canvas.Stroke(path, Brush.Stroke(outline, width));
        }
    }

    /// <summary>A circle path.</summary>
    public static VectorPath Circle(float cx, float cy, float r) => new VectorPath().Ellipse(cx, cy, r, r);

    /// <summary>An ellipse path.</summary>
    public static VectorPath Oval(float cx, float cy, float rx, float ry) => new VectorPath().Ellipse(cx, cy, rx, ry);

    /// <summary>A rounded rectangle path.</summary>
    public static VectorPath Rounded(float x, float y, float w, float h, float r) => new VectorPath().RoundRect(x, y, w, h, r);

    /// <summary>A straight segment path.</summary>
    public static VectorPath Segment(float x0, float y0, float x1, float y1) => new VectorPath().MoveTo(x0, y0).LineTo(x1, y1);

    /// <summary>A star with its first point straight up.</summary>
    public static VectorPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new VectorPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = (i % 2 == 0) ? outer : inner;
            var a = (-MathF.PI / 2) + (i * MathF.PI / points);
            var x = cx + (r * MathF.Cos(a));
            var y = cy + (r * MathF.Sin(a));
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

    /// <summary>A star with rounded points, friendlier for the interface.</summary>
    public static VectorPath SoftStar(float cx, float cy, float outer, float inner)
    {
        var p = new VectorPath();
        const int points = 5;
        for (var i = 0; i < points; i++)
        {
            var a = (-MathF.PI / 2) + (i * 2 * MathF.PI / points);
            var b = a + (MathF.PI / points);
            var tipIn = outer * 0.82f;
            var spread = 0.16f;
            var x0 = cx + (tipIn * MathF.Cos(a - spread));
            var y0 = cy + (tipIn * MathF.Sin(a - spread));
            var x1 = cx + (tipIn * MathF.Cos(a + spread));
            var y1 = cy + (tipIn * MathF.Sin(a + spread));
            var tx = cx + (outer * MathF.Cos(a));
            var ty = cy + (outer * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(x0, y0);
            }
            else
            {
                p.LineTo(x0, y0);
            }
            p.QuadTo(tx, ty, x1, y1);
            p.LineTo(cx + (inner * MathF.Cos(b)), cy + (inner * MathF.Sin(b)));
        }
        return p.Close();
    }

    /// <summary>A regular polygon.</summary>
    public static VectorPath Regular(float cx, float cy, float r, int sides, float startDegrees = -90)
    {
        var p = new VectorPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (startDegrees * MathF.PI / 180f) + (i * 2 * MathF.PI / sides);
            var x = cx + (r * MathF.Cos(a));
            var y = cy + (r * MathF.Sin(a));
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

    /// <summary>A circular arc as an open path, angles in degrees clockwise from the right.</summary>
    public static VectorPath Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, int steps = 24)
    {
        var p = new VectorPath();
        AppendArc(p, cx, cy, r, r, fromDegrees, toDegrees, steps, true);
        return p;
    }

    /// <summary>Appends an elliptic arc to a path, starting a contour or continuing the current one.</summary>
    public static void AppendArc(VectorPath p, float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, int steps, bool move)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * MathF.PI / 180f;
            var x = cx + (rx * MathF.Cos(a));
            var y = cy + (ry * MathF.Sin(a));
            if (i == 0 && move)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
    }

    /// <summary>A soft white highlight ellipse, the shine on glossy shapes.</summary>
    public static void Shine(IVectorCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.45f) =>
        canvas.Fill(Oval(cx, cy, rx, ry), Brush.Linear(0, cy - ry, 0, cy + ry, [Color.White.WithAlpha(alpha), Color.White.WithAlpha(0.02f)]));

    /// <summary>Starts drawing a picture designed at one size into a box of another, stretched to fill it.</summary>
    public static void BeginStretched(IVectorCanvas canvas, float width, float height, float designWidth, float designHeight)
    {
        canvas.Save();
        canvas.Scale(width / designWidth, height / designHeight);
    }

    /// <summary>Starts drawing a square design centred in a box, scaled uniformly to fit it.</summary>
    public static void BeginFitted(IVectorCanvas canvas, float width, float height, float designSize)
    {
        var s = MathF.Min(width, height) / designSize;
        canvas.Save();
        canvas.Translate((width - (designSize * s)) / 2f, (height - (designSize * s)) / 2f);
        canvas.Scale(s, s);
    }

    /// <summary>Draws text centred on a point, using an estimate of the font's advance widths.</summary>
    public static void CentredText(IVectorCanvas canvas, string text, float cx, float baseline, float size, Color color, bool bold = true)
    {
        canvas.Text(text, cx - (TextWidth(text, size, bold) / 2f), baseline, size, color, bold);
    }

    /// <summary>Draws centred text with a dark outline made of offset copies.</summary>
    public static void OutlinedText(IVectorCanvas canvas, string text, float cx, float baseline, float size, Color color, Color outline, float thickness)
    {
        var x = cx - (TextWidth(text, size, true) / 2f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            canvas.Text(text, x + (thickness * MathF.Cos(a)), baseline + (thickness * MathF.Sin(a)), size, outline, true);
        }
        canvas.Text(text, x, baseline, size, color, true);
    }

    /// <summary>An estimate of a text's width in the game's sans-serif face.</summary>
    public static float TextWidth(string text, float size, bool bold)
    {
        var em = 0f;
        foreach (var ch in text)
        {
            em += CharWidth(ch, bold);
        }
        return em * size;
    }

    // Advance widths of the face the desktop draws with, in ems, close enough to centre a label.
    private static float CharWidth(char ch, bool bold) => ch switch
    {
        ' ' => bold ? 0.35f : 0.32f,
        >= '0' and <= '9' => bold ? 0.70f : 0.64f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or '\'' => bold ? 0.34f : 0.28f,
        'f' or 't' or 'r' => bold ? 0.48f : 0.40f,
        'm' or 'w' => bold ? 1.04f : 0.96f,
        'M' or 'W' => bold ? 1.0f : 0.9f,
        >= 'A' and <= 'Z' => bold ? 0.78f : 0.70f,
        _ => bold ? 0.68f : 0.61f,
    };
}
