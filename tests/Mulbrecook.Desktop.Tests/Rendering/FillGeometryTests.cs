/*
 * Checks the shapes that partly filled images are cut to, in a unit square with y up and (0.5,
 * 0.5) as its centre. Band serves straight fills, Pie writes the outline of a radial one into the
 * caller's span, and PieContains answers for a single point by the same sweep from the top.
 */
using System.Numerics;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Tests.Rendering;

public sealed class FillGeometryTests
{
    /// <summary>
    /// Amounts are held to 0 to 1 before the origin is applied: -1 from the end becomes 0 and
    /// leaves the empty band (1, 1), while 0.25 from the end keeps 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 0f, 0.25f)]
    [InlineData(0.25f, true, 0.75f, 1f)]
    [InlineData(1.5f, false, 0f, 1f)]
    [InlineData(-1f, true, 1f, 1f)]
    public void A_band_keeps_the_fraction_from_its_origin(float amount, bool fromEnd, float min, float max) =>
        Assert.Equal((min, max), FillGeometry.Band(amount, fromEnd));

    [Theory]
    [InlineData(FillMethod.None, 0.2f, true)]
    [InlineData(FillMethod.Radial, 1f, true)]
    [InlineData(FillMethod.Horizontal, 0.99f, false)]
    public void Only_a_full_or_unfilled_image_is_whole(FillMethod method, float amount, bool whole) =>
        Assert.Equal(whole, FillGeometry.IsWhole(method, amount));

    /// <summary>
    /// A corner counts only once the sweep has gone past it. At 0.125 the sweep ends on the first
    /// corner, giving centre, start and end; at 0.25 that corner is added, making 4. At 0.99 all
    /// four are passed, making 7, and an empty pie writes no points.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 3)]
    [InlineData(0.25f, 4)]
    [InlineData(0.5f, 5)]
    [InlineData(0.75f, 6)]
    [InlineData(0.99f, 7)]
    [InlineData(0f, 0)]
    public void A_pie_has_the_centre_the_start_the_corners_passed_and_the_end(float amount, int points)
    {
        Span<Vector2> p = stackalloc Vector2[FillGeometry.MaxPiePoints];
        Assert.Equal(points, FillGeometry.Pie(amount, false, p));
        if (points > 0)
        {
            Assert.Equal(new Vector2(0.5f, 0.5f), p[0]);
            AssertNear(new Vector2(0.5f, 1f), p[1]);
        }
    }

    [Fact]
    public void A_quarter_pie_sweeps_clockwise_from_the_top_to_the_right_edge()
    {
        Span<Vector2> p = stackalloc Vector2[FillGeometry.MaxPiePoints];
        var n = FillGeometry.Pie(0.25f, false, p);
        AssertNear(new Vector2(1f, 1f), p[2]);
        AssertNear(new Vector2(1f, 0.5f), p[n - 1]);
        n = FillGeometry.Pie(0.25f, true, p);
        AssertNear(new Vector2(0f, 1f), p[2]);
        AssertNear(new Vector2(0f, 0.5f), p[n - 1]);
    }

    /// <summary>
    /// The point (0.25, 0.75) lies 315 degrees clockwise from the top, outside a sweep of 270, but
    /// only 45 degrees the other way, so turning the direction brings it in.
    /// </summary>
    [Theory]
    [InlineData(0.75f, false, 0.75f, 0.75f, true)]
    [InlineData(0.75f, false, 0.25f, 0.25f, true)]
    [InlineData(0.75f, false, 0.25f, 0.75f, false)]
    [InlineData(0.75f, true, 0.75f, 0.75f, false)]
    [InlineData(0.75f, true, 0.25f, 0.75f, true)]
    [InlineData(0.3f, false, 0.75f, 0.25f, false)]
    public void A_point_is_inside_a_pie_when_its_angle_from_the_top_is_swept(float amount, bool ccw, float u, float v, bool inside) =>
        Assert.Equal(inside, FillGeometry.PieContains(amount, ccw, new Vector2(u, v)));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.0001f);
        Assert.Equal(expected.Y, actual.Y, 0.0001f);
    }
}
