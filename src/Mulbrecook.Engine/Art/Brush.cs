namespace Mulbrecook.Engine.Art;

/// <summary>How a shape is filled or stroked: a solid colour, or a linear or radial gradient.</summary>
public sealed class Brush
{
    private Brush(BrushKind kind, Color[] colors, float[]? stops, float x0, float y0, float x1, float y1)
    {
        Kind = kind;
        Colors = colors;
        Stops = stops;
        X0 = x0;
        Y0 = y0;
        X1 = x1;
        Y1 = y1;
    }

    /// <summary>Solid, linear or radial.</summary>
    public BrushKind Kind { get; }

    /// <summary>The colour (solid) or the gradient colours.</summary>
    public IReadOnlyList<Color> Colors { get; }

    /// <summary>Gradient stop positions from 0 to 1, or null for evenly spaced.</summary>
    public IReadOnlyList<float>? Stops { get; }

    /// <summary>Linear: start point. Radial: centre.</summary>
    public float X0 { get; }

    /// <summary>Linear: start point. Radial: centre.</summary>
    public float Y0 { get; }

    /// <summary>Linear: end point x. Radial: radius.</summary>
    public float X1 { get; }

    /// <summary>Linear: end point y. Radial: unused.</summary>
    public float Y1 { get; }

    /// <summary>Stroke width when the brush is used to stroke.</summary>
    public float StrokeWidth { get; init; } = 1f;

    /// <summary>Round line joins and caps when stroking.</summary>
    public bool RoundJoins { get; init; } = true;

    /// <summary>A solid colour.</summary>
    public static Brush Solid(Color c) => new(BrushKind.Solid, [c], null, 0, 0, 0, 0);

    /// <summary>A solid colour for strokes of the given width.</summary>
    public static Brush Stroke(Color c, float width) => new(BrushKind.Solid, [c], null, 0, 0, 0, 0) { StrokeWidth = width };

    /// <summary>A linear gradient from (x0,y0) to (x1,y1).</summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, Color[] colors, float[]? stops = null) =>
        new(BrushKind.Linear, colors, stops, x0, y0, x1, y1);

    /// <summary>A radial gradient around (cx,cy).</summary>
    public static Brush Radial(float cx, float cy, float radius, Color[] colors, float[]? stops = null) =>
        new(BrushKind.Radial, colors, stops, cx, cy, radius, 0);
}
