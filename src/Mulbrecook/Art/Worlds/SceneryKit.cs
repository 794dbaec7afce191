using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// Props and surfaces the three rooms share: windows with a view, bunting, lamps, planks, clouds.
/// Everything takes a <c>soft</c> flag: the out-of-focus background behind pop-ups drops the outlines
/// and small details, which is what makes it read as blurred.
/// </summary>
internal static class SceneryKit
{
    public static VectorPath Rect(float x, float y, float w, float h) => new VectorPath().Polygon(x, y, x + w, y, x + w, y + h, x, y + h);

    /// <summary>A cartoon outline, left out in the soft version.</summary>
    public static void Edge(IVectorCanvas c, VectorPath path, Color color, float width, bool soft)
    {
        if (!soft)
        {
            c.Stroke(path, Brush.Stroke(color, width));
        }
    }

    /// <summary>Fills and (unless soft) outlines.</summary>
    public static void Shape(IVectorCanvas c, VectorPath path, Brush fill, Color outline, float width, bool soft)
    {
        c.Fill(path, fill);
        Edge(c, path, outline, width, soft);
    }

    public static void Cloud(IVectorCanvas c, float x, float y, float s, bool soft)
    {
        var puffs = new VectorPath()
            .Ellipse(x, y, 60 * s, 34 * s)
            .Ellipse(x - (55 * s), y + (10 * s), 40 * s, 26 * s)
            .Ellipse(x + (55 * s), y + (8 * s), 44 * s, 28 * s)
            .Ellipse(x + (10 * s), y - (24 * s), 40 * s, 30 * s);
        c.Fill(puffs, Brush.Solid(Color.White.WithAlpha(soft ? 0.7f : 0.95f)));
    }

    /// <summary>
    /// A window: the view is painted through the pane (in room coordinates, so one landscape runs
    /// across several windows), then the frame, its crossbars and a sill go on top.
    /// </summary>
    public static void Window(IVectorCanvas c, float x, float y, float w, float h, int columns, int rows, Color frame, Color outline, bool soft, Action<IVectorCanvas, bool> view)
    {
        var pane = Ink.Rounded(x, y, w, h, 14);
        c.Save();
        c.ClipPath(pane);
        view(c, soft);
        c.Fill(new VectorPath().Polygon(x + (w * 0.1f), y, x + (w * 0.35f), y, x + (w * 0.05f), y + h, x - (w * 0.2f), y + h), Brush.Solid(Color.White.WithAlpha(0.12f)));
        c.Restore();
        var f = 22f;
        var border = Ink.Rounded(x - f, y - f, w + (2 * f), h + (2 * f), 22);
        var ring = Ink.Rounded(x - f, y - f, w + (2 * f), h + (2 * f), 22);
        ring.MoveTo(x, y).LineTo(x, y + h).LineTo(x + w, y + h).LineTo(x + w, y).Close();
        c.Fill(ring, Ink.Vertical(y - f, y + h + f, Ink.Lighter(frame, 0.15f), Ink.Darker(frame, 0.15f)));
        var bar = Brush.Solid(frame);
        for (var i = 1; i < columns; i++)
        {
            var bx = x + (w * i / columns) - 6;
            c.Fill(Rect(bx, y, 12, h), bar);
            Edge(c, Rect(bx, y, 12, h), outline, 2.5f, soft);
        }
        for (var i = 1; i < rows; i++)
        {
            var by = y + (h * i / rows) - 6;
            c.Fill(Rect(x, by, w, 12), bar);
            Edge(c, Rect(x, by, w, 12), outline, 2.5f, soft);
        }
        Edge(c, border, outline, 4f, soft);
        Edge(c, Ink.Rounded(x, y, w, h, 6), outline, 3f, soft);
        var sill = Ink.Rounded(x - f - 16, y + h + f - 6, w + (2 * f) + 32, 26, 6);
        Shape(c, sill, Ink.Vertical(y + h + f - 6, y + h + f + 20, Ink.Lighter(frame, 0.25f), Ink.Darker(frame, 0.2f)), outline, 3.5f, soft);
    }

    /// <summary>A string of pennants sagging between two points.</summary>
    public static void Bunting(IVectorCanvas c, float x0, float y0, float x1, float y1, float sag, Color[] colours, Color outline, bool soft)
    {
        var mx = (x0 + x1) / 2f;
        var my = ((y0 + y1) / 2f) + sag;
        c.Stroke(new VectorPath().MoveTo(x0, y0).QuadTo(mx, my + sag, x1, y1), Brush.Stroke(outline, 3f));
        var n = (int)((x1 - x0) / 70f);
        for (var i = 1; i < n; i++)
        {
            var t = (float)i / n;
            var px = ((1 - t) * (1 - t) * x0) + (2 * (1 - t) * t * mx) + (t * t * x1);
            var py = ((1 - t) * (1 - t) * y0) + (2 * (1 - t) * t * (my + sag)) + (t * t * y1);
            var flag = new VectorPath().Polygon(px - 24, py, px + 24, py, px, py + 50);
            Shape(c, flag, Brush.Solid(colours[i % colours.Length]), outline, 2.5f, soft);
        }
    }

    /// <summary>A lamp hanging from the ceiling on a cord, with a warm pool of light under it.</summary>
    public static void PendantLamp(IVectorCanvas c, float x, float cordLength, Color shade, Color outline, bool soft)
    {
        c.Fill(Ink.Circle(x, cordLength + 60, 190), Ink.Glow(x, cordLength + 60, 190, Ink.Hex("#fff2b0").WithAlpha(0.45f), Ink.Hex("#fff2b0").WithAlpha(0f)));
        c.Stroke(new VectorPath().MoveTo(x, 0).LineTo(x, cordLength), Brush.Stroke(outline, 4f));
        var cone = new VectorPath().MoveTo(x - 20, cordLength).LineTo(x + 20, cordLength).LineTo(x + 62, cordLength + 56)
            .QuadTo(x, cordLength + 66, x - 62, cordLength + 56).Close();
        Shape(c, cone, Ink.Horizontal(x - 62, x + 62, Ink.Lighter(shade, 0.25f), Ink.Darker(shade, 0.25f)), outline, 3.5f, soft);
        c.Fill(Ink.Oval(x, cordLength + 60, 30, 10), Brush.Solid(Ink.Hex("#fff7cf")));
    }

    /// <summary>Horizontal boards filling a rectangle, each a slightly different tint, with dark seams.</summary>
    public static void Boards(IVectorCanvas c, float x, float y, float w, float h, float boardHeight, Color a, Color b, Color seam, bool soft, int seed)
    {
        var i = 0;
        for (var by = y; by < y + h; by += boardHeight, i++)
        {
            var tint = a.Lerp(b, 0.5f + (0.5f * Ink.Jitter(i, seed)));
            c.Fill(Rect(x, by, w, MathF.Min(boardHeight, y + h - by)), Brush.Solid(tint));
            if (!soft)
            {
                Ink.Line(c, x, by, x + w, by, seam, 3f);
                for (var k = 0; k < 3; k++)
                {
                    var jx = x + (w * (0.15f + (0.3f * k) + (0.08f * Ink.Jitter(i + k, seed + 5))));
                    Ink.Line(c, jx, by, jx, by + boardHeight, seam.WithAlpha(0.6f), 2.5f);
                }
            }
        }
    }

    /// <summary>Vertical boards filling a rectangle.</summary>
    public static void Staves(IVectorCanvas c, float x, float y, float w, float h, float boardWidth, Color a, Color b, Color seam, bool soft)
    {
        var i = 0;
        for (var bx = x; bx < x + w; bx += boardWidth, i++)
        {
            c.Fill(Rect(bx, y, MathF.Min(boardWidth, x + w - bx), h), Ink.Horizontal(bx, bx + boardWidth, i % 2 == 0 ? a : b, Ink.Darker(i % 2 == 0 ? a : b, 0.08f)));
            if (!soft)
            {
                Ink.Line(c, bx, y, bx, y + h, seam, 3f);
            }
        }
    }

    /// <summary>The mist over the soft background: lowers contrast so the pop-up in front stands out.</summary>
    public static void Haze(IVectorCanvas c, Color haze, float w, float h)
    {
        c.Fill(Rect(0, 0, w, h), Brush.Solid(haze.WithAlpha(0.45f)));
        c.Fill(Ink.Circle(w / 2f, h / 2f, w * 0.6f), Ink.Glow(w / 2f, h / 2f, w * 0.6f, haze.WithAlpha(0f), Ink.Darker(haze, 0.4f).WithAlpha(0.35f)));
    }

    /// <summary>A wall sign: a board with a line of bold text roughly centred on it.</summary>
    public static void Sign(IVectorCanvas c, float x, float y, float w, float h, string text, Color board, Color ink, Color outline, bool soft)
    {
        c.Save();
        if (!soft)
        {
            c.SetShadow(0, 6, 10, new Color(0, 0, 0, 0.3f));
        }
        var plank = Ink.Rounded(x, y, w, h, 18);
        c.Fill(plank, Ink.Vertical(y, y + h, Ink.Lighter(board, 0.15f), Ink.Darker(board, 0.15f)));
        c.SetShadow(0, 0, 0, Color.Clear);
        Edge(c, plank, outline, 4f, soft);
        Edge(c, Ink.Rounded(x + 10, y + 10, w - 20, h - 20, 12), ink.WithAlpha(0.6f), 3f, soft);
        if (!soft)
        {
            // Bold capitals run about 0.7 em wide; shrink long names to fit the board.
            var size = MathF.Min(h * 0.42f, (w - 50) / (text.Length * 0.7f));
            c.Text(text, x + (w / 2f) - (text.Length * size * 0.35f), y + (h / 2f) + (size * 0.36f), size, ink, bold: true);
        }
        c.Restore();
    }
}
