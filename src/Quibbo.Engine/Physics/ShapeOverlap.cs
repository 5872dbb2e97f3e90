using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Quibbo.Engine.Physics;

/// <summary>
/// Whether two shapes overlap where their bodies stand, for the triggers, which test every pair
/// they may touch on every step. The solver's own overlap test builds its vertex lists anew on
/// each call (about a hundred bytes of garbage a pair a step); the contact routines it uses for
/// solid bodies make none, and they agree with it: shapes count as overlapping once their
/// outlines, skins included, meet. Our colliders are boxes and circles; other shapes go to the
/// solver's test.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref ATransform xa, Shape b, ref ATransform xb)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xa, pb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xb, ca, ref xa);
                break;
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xa, cb, ref xb);
                break;
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        return manifold.PointCount > 0;
    }
}
