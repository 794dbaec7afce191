using System.Numerics;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>An axis-aligned box in target pixels (y down); empty when it has no area.</summary>
internal readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1)
{
    /// <summary>True when the box has no area.</summary>
    public bool IsEmpty => !(X1 > X0 && Y1 > Y0);

    /// <summary>The area in square pixels (0 when empty).</summary>
    public float Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    /// <summary>The box around four points.</summary>
    public static ScreenBox Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

    /// <summary>The part of this box inside another.</summary>
    public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>True when <paramref name="inner"/> lies wholly inside this box.</summary>
    public bool Contains(ScreenBox inner) => inner.X0 >= X0 && inner.Y0 >= Y0 && inner.X1 <= X1 && inner.Y1 <= Y1;
}
