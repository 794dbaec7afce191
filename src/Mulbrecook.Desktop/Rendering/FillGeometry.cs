using System.Numerics;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// The part of an image a fill fraction leaves, in the rectangle's unit square (u to the right,
/// v up): a band for horizontal and vertical fills, a pie for radial ones. Radial fills sweep
/// clockwise from the top as seen on screen (counter-clockwise with the origin flipped), with the
/// angle measured in the unit square, so a quarter always reaches a corner-to-edge midpoint.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points a pie needs: the centre, the start, four corners and the end.</summary>
    public const int MaxPiePoints = 7;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The band [min, max] of the unit square left visible by a horizontal or vertical fill, along its axis.</summary>
    public static (float Min, float Max) Band(float amount, bool fromEnd)
    {
        var f = Math.Clamp(amount, 0f, 1f);
        return fromEnd ? (1f - f, 1f) : (0f, f);
    }

    /// <summary>True when the method and amount leave the whole picture.</summary>
    public static bool IsWhole(FillMethod method, float amount) => method == FillMethod.None || amount >= 1f;

    /// <summary>
    /// Writes the pie of a radial fill as a fan: the centre first, then the rim points in sweep order.
    /// Returns the number of points (0 when nothing is left).
    /// </summary>
    public static int Pie(float amount, bool counterClockwise, Span<Vector2> points)
    {
        var f = Math.Clamp(amount, 0f, 1f);
        if (f <= 0f)
        {
            return 0;
        }
        var end = f * MathF.Tau;
        var n = 0;
        points[n++] = Center;
        points[n++] = Rim(0f, counterClockwise);
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = (MathF.PI / 4f) + (corner * MathF.PI / 2f);
            if (angle < end)
            {
                points[n++] = Rim(angle, counterClockwise);
            }
        }
        points[n++] = Rim(end, counterClockwise);
        return n;
    }

    /// <summary>True when a point of the unit square is inside the pie of a radial fill (for tests and hit checks).</summary>
    public static bool PieContains(float amount, bool counterClockwise, Vector2 p)
    {
        var d = p - Center;
        if (counterClockwise)
        {
            d.X = -d.X;
        }
        var angle = MathF.Atan2(d.X, d.Y);
        if (angle < 0)
        {
            angle += MathF.Tau;
        }
        return angle <= Math.Clamp(amount, 0f, 1f) * MathF.Tau;
    }

    // The point where a ray from the centre at a clockwise angle from straight up meets the square's edge.
    private static Vector2 Rim(float angle, bool counterClockwise)
    {
        var dx = MathF.Sin(angle);
        var dy = MathF.Cos(angle);
        var t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        var x = dx * t;
        return new Vector2(0.5f + (counterClockwise ? -x : x), 0.5f + (dy * t));
    }
}
