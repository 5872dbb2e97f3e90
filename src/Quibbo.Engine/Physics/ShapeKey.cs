using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>
/// A collider's shape in its body's frame: four corners of a box, or a circle's centre (in
/// <see cref="A"/>) and radius. Comparing keys tells whether a size or scale change needs a new fixture.
/// </summary>
internal readonly record struct ShapeKey(bool IsCircle, Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Radius)
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// The same shape within the tolerance. A box's corners may come in another order (an object
    /// mirrored by a negative scale lists them the other way round): the same four corners are the
    /// same box, and the body keeps its fixture.
    /// </summary>
    public bool Near(ShapeKey o) =>
        IsCircle == o.IsCircle && MathF.Abs(Radius - o.Radius) < Tolerance &&
        (Close(A, o.A) && Close(B, o.B) && Close(C, o.C) && Close(D, o.D) || SameCorners(this, o) && SameCorners(o, this));

    private static bool SameCorners(ShapeKey p, ShapeKey q) =>
        HasCorner(q, p.A) && HasCorner(q, p.B) && HasCorner(q, p.C) && HasCorner(q, p.D);

    private static bool HasCorner(ShapeKey k, Vector2 p) => Close(p, k.A) || Close(p, k.B) || Close(p, k.C) || Close(p, k.D);

    private static bool Close(Vector2 p, Vector2 q) => MathF.Abs(p.X - q.X) < Tolerance && MathF.Abs(p.Y - q.Y) < Tolerance;

    /// <summary>True when the shape is too small to simulate.</summary>
    public bool Degenerate
    {
        get
        {
            if (IsCircle) return Radius < 1e-4f;
            var area = 0.5f * MathF.Abs(Cross(B - A, C - A) + Cross(C - A, D - A));
            return area < 1e-6f;
        }
    }

    private static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
}
