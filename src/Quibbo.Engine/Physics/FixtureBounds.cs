using nkast.Aether.Physics2D.Collision;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Quibbo.Engine.Physics;

/// <summary>
/// The box around a fixture where its body stands now. The solver keeps a box on each fixture
/// (<c>GetAABB</c>), but that copy is written when the fixture enters the broad phase and not kept up
/// after: the broad-phase entry follows the body, the stored box stays where the body was then. Anything
/// that needs a fixture's extent asks here instead, so it is right for a body moved by its velocity, by a
/// position move or by setting its transform. Our colliders are boxes and circles: one child shape each.
/// </summary>
internal static class FixtureBounds
{
    public static AABB Of(AFixture fixture)
    {
        fixture.Body.GetTransform(out var xf);
        fixture.Shape.ComputeAABB(out var box, ref xf, 0);
        return box;
    }
}
