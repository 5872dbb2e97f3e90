using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Quibbo.Engine.Physics;

/// <summary>
/// Point, circle and ray tests against the colliders. Each first brings the bodies and collider shapes up
/// to date with objects moved since the last step, so a test right after a drag sees the picture where it
/// is drawn. Candidates come from the broad phase, whose boxes follow the bodies (unlike the box stored on
/// each fixture, which nothing here reads).
/// Triggers count. A ray that starts inside a collider hits it at its start, at distance 0, which is
/// also what a zero-length ray at a point reports.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>An endless ray stops here; the screen is 10 units high.</summary>
    private const float MaxRayLength = 1000f;

    private readonly PhysicsWorld2D _physics;
    private readonly AWorld _aether;

    public PhysicsQueries(PhysicsWorld2D physics, AWorld aether)
    {
        _physics = physics;
        _aether = aether;
    }

    private static bool Accepts(AFixture f, int layerMask, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        return collider is not null && f.Body.Enabled && (layerMask & (1 << (collider.gameObject.layer & 31))) != 0;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        var all = OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        _physics.PrepareQuery();
        var p = point.ToAether();
        var box = new AABB(p, 1e-4f, 1e-4f);
        var found = new List<Collider2D>();
        _aether.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, out var c) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        return found.ToArray();
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        var all = OverlapCircleAll(centre, radius, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask)
    {
        if (radius <= 0f) return OverlapPointAll(centre, layerMask);
        _physics.PrepareQuery();
        var circle = new CircleShape(radius, 0f);
        var xf = new Transform(centre.ToAether(), 0f);
        var box = new AABB(centre.ToAether(), radius * 2, radius * 2);
        var found = new List<Collider2D>();
        _aether.QueryAABB(f =>
        {
            if (!Accepts(f, layerMask, out var c) || found.Contains(c)) return true;
            f.Body.GetTransform(out var fxf);
            if (Collision.TestOverlap(circle, 0, f.Shape, 0, ref xf, ref fxf)) found.Add(c);
            return true;
        }, ref box);
        return found.ToArray();
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var all = Cast(origin, direction, distance, layerMask, closestOnly: true);
        return all.Count > 0 ? all[0] : default;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        Cast(origin, direction, distance, layerMask, closestOnly: false).ToArray();

    private List<RaycastHit2D> Cast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool closestOnly)
    {
        var hits = new List<RaycastHit2D>();
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        foreach (var inside in OverlapPointAll(origin, layerMask))
        {
            hits.Add(new RaycastHit2D(inside, origin, -dir, 0f, 0f));
            if (closestOnly) return hits;
        }
        var length = float.IsFinite(distance) ? MathF.Min(distance, MaxRayLength) : MaxRayLength;
        if (dir == Vector2.Zero || length <= 0f) return hits;
        var end = origin + dir * length;
        var cast = new List<RaycastHit2D>();
        _aether.RayCast((f, point, normal, fraction) =>
        {
            if (!Accepts(f, layerMask, out var c)) return -1f;
            if (hits.Exists(h => h.collider == c)) return -1f;
            cast.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction));
            return closestOnly ? fraction : 1f;
        }, origin.ToAether(), end.ToAether());
        cast.Sort(static (a, b) => a.fraction.CompareTo(b.fraction));
        if (closestOnly)
        {
            if (cast.Count > 0) hits.Add(cast[0]);
            return hits;
        }
        // A collider with several fixtures may be reported more than once; keep its nearest hit.
        foreach (var h in cast)
            if (!hits.Exists(x => x.collider == h.collider)) hits.Add(h);
        return hits;
    }
}
