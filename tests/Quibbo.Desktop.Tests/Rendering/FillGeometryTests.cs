/*
 * Checks the shapes FillGeometry gives for partly filled images, in a unit square whose y axis
 * points up. Radial writes a triangle fan into the caller's list, and Measure reduces it to an
 * area and a centroid, so the radial tests do not depend on exact vertices. Linear returns two
 * opposite corners, which are compared through Tolerance.
 */
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Tests.Rendering;

public class FillGeometryTests
{
    /// <summary>
    /// Splits the fan into triangles sharing vertex 0 and averages their centroids weighted by
    /// area. The absolute value makes winding irrelevant, so both sweep directions measure alike.
    /// Fewer than three vertices give area 0 and skip the division.
    /// </summary>
    private static (float area, Vector2 centroid) Measure(List<Vector2> fan)
    {
        float area = 0;
        var c = Vector2.Zero;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = 0.5f * MathF.Abs((fan[i].X - fan[0].X) * (fan[i + 1].Y - fan[0].Y) - (fan[i + 1].X - fan[0].X) * (fan[i].Y - fan[0].Y));
            area += a;
            c += a * (fan[0] + fan[i] + fan[i + 1]) / 3;
        }
        return (area, area > 0 ? c / area : c);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialLeft)]
    [InlineData(FillMethod.Radial180, 0)]
    [InlineData(FillMethod.Radial180, 3)]
    [InlineData(FillMethod.Radial90, 0)]
    [InlineData(FillMethod.Radial90, 2)]
    public void The_shown_area_follows_the_amount(FillMethod method, int origin)
    {
        var fan = new List<Vector2>();
        foreach (var clockwise in new[] { true, false })
        {
            // In the second round the list still holds the half fan of the first, so an empty
            // result also shows that Radial clears it.
            FillGeometry.Radial(method, origin, clockwise, 0f, fan);
            Assert.Empty(fan);
            FillGeometry.Radial(method, origin, clockwise, 1f, fan);
            Assert.Equal(1f, Measure(fan).area, 3);
            // Halfway through the sweep is half the rectangle: the hub is the centre of symmetry.
            FillGeometry.Radial(method, origin, clockwise, 0.5f, fan);
            Assert.Equal(0.5f, Measure(fan).area, 3);
        }
    }

    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom, true, 0.25f, 0.25f)]  // from the bottom, clockwise: bottom-left first
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom, false, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialTop, true, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.17f, 0.17f)]  // the gauge rises from the left
    [InlineData(FillMethod.Radial90, 0, true, 0.14f, 0.67f)]   // from the bottom-left corner, the left edge first
    public void A_quarter_of_the_sweep_starts_on_the_expected_side(FillMethod method, int origin, bool clockwise, float x, float y)
    {
        var fan = new List<Vector2>();
        FillGeometry.Radial(method, origin, clockwise, 0.25f, fan);
        var (_, centroid) = Measure(fan);
        // For Radial90 a quarter is 22.5 degrees: the triangle (0,0), (0,1), (0.41,1) has its
        // centroid at (0.14, 0.67).
        Assert.True(Vector2.Distance(centroid, new Vector2(x, y)) < 0.2f, $"shown part centred at {centroid}");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0.7f, 1f, 1f)]
    public void Linear_fills_keep_the_origin_edge(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var (min, max) = FillGeometry.Linear(method, origin, 0.3f);
        Assert.Equal(new Vector2(x0, y0), min, new Tolerance());
        Assert.Equal(new Vector2(x1, y1), max, new Tolerance());
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;
        /// <summary>
        /// Vectors within the tolerance can hash differently, so one constant keeps the hash
        /// consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
