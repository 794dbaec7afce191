namespace Mulbrecook.Engine.Rendering;

/// <summary>An axis-aligned rectangle in canvas units (y up) that drawing is limited to.</summary>
public readonly record struct ClipRect(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>No limit.</summary>
    public static readonly ClipRect None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>True when this limits nothing.</summary>
    public bool IsNone => float.IsNegativeInfinity(MinX);

    /// <summary>The overlap of two rectangles.</summary>
    public ClipRect Intersect(ClipRect o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    /// <summary>True when the point lies inside.</summary>
    public bool Contains(float x, float y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;
}
