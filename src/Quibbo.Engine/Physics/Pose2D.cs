using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>A world position and a turn in radians, as a body sees its object.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    public bool Near(Pose2D o) =>
        Vector2.DistanceSquared(Position, o.Position) < 1e-10f && MathF.Abs(Angle - o.Angle) < 1e-6f;
}
