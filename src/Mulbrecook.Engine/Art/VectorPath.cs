namespace Mulbrecook.Engine.Art;

/// <summary>A vector outline built from moves, lines and curves; drawn by <see cref="IVectorCanvas"/>.</summary>
public sealed class VectorPath
{
    private readonly List<PathCommand> _commands = [];

    /// <summary>The recorded commands, in order.</summary>
    public IReadOnlyList<PathCommand> Commands => _commands;

    /// <summary>Starts a new contour.</summary>
    public VectorPath MoveTo(float x, float y) => Add(new PathCommand(PathVerb.Move, x, y));

    /// <summary>A straight segment.</summary>
    public VectorPath LineTo(float x, float y) => Add(new PathCommand(PathVerb.Line, x, y));

    /// <summary>A quadratic curve through control point (cx,cy).</summary>
    public VectorPath QuadTo(float cx, float cy, float x, float y) => Add(new PathCommand(PathVerb.Quad, x, y, cx, cy));

    /// <summary>A cubic curve with two control points.</summary>
    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        Add(new PathCommand(PathVerb.Cubic, x, y, c1x, c1y, c2x, c2y));

    /// <summary>Closes the current contour.</summary>
    public VectorPath Close() => Add(new PathCommand(PathVerb.Close, 0, 0));

    /// <summary>Adds a closed ellipse contour.</summary>
    public VectorPath Ellipse(float cx, float cy, float rx, float ry)
    {
        const float k = 0.5522848f;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + (ry * k), cx + (rx * k), cy + ry, cx, cy + ry);
        CubicTo(cx - (rx * k), cy + ry, cx - rx, cy + (ry * k), cx - rx, cy);
        CubicTo(cx - rx, cy - (ry * k), cx - (rx * k), cy - ry, cx, cy - ry);
        CubicTo(cx + (rx * k), cy - ry, cx + rx, cy - (ry * k), cx + rx, cy);
        return Close();
    }

    /// <summary>Adds a closed rounded-rectangle contour.</summary>
    public VectorPath RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2f);
        const float k = 0.5522848f;
        MoveTo(x + r, y);
        LineTo(x + w - r, y);
        CubicTo(x + w - r + (r * k), y, x + w, y + r - (r * k), x + w, y + r);
        LineTo(x + w, y + h - r);
        CubicTo(x + w, y + h - r + (r * k), x + w - r + (r * k), y + h, x + w - r, y + h);
        LineTo(x + r, y + h);
        CubicTo(x + r - (r * k), y + h, x, y + h - r + (r * k), x, y + h - r);
        LineTo(x, y + r);
        CubicTo(x, y + r - (r * k), x + r - (r * k), y, x + r, y);
        return Close();
    }

    /// <summary>Adds a closed polygon contour through the given points (x0,y0,x1,y1,...).</summary>
    public VectorPath Polygon(params float[] xy)
    {
        if (xy.Length < 4)
        {
            return this;
        }
        MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            LineTo(xy[i], xy[i + 1]);
        }
        return Close();
    }

    private VectorPath Add(PathCommand c)
    {
        _commands.Add(c);
        return this;
    }
}
