/*
 * Checks that overlap and ray queries on Physics2D agree with where colliders stand at the moment
 * of the call. A test builds a small world through TestWorld and the helpers of PhysicsFixture,
 * places colliders at known coordinates, then probes points just inside and just outside their
 * edges. Positions changed by code are queried before the next step, while size changes get two
 * frames first. Expected values follow from the geometry: a canvas length divided by 227.2 is a
 * length in world units.
 */
using System.Numerics;
using Quibbo.Engine.Physics;
using static Quibbo.Engine.Tests.Physics.PhysicsFixture;

namespace Quibbo.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Point_tests_find_the_colliders_under_a_point()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var wide = WorldObject("Wide", 0, 0);
        // Four by one around the origin, so it covers x from -2 to 2 and y from -0.5 to 0.5; the
        // probes at -1.8 and -2.1 lie on either side of its left edge.
        var wideCol = Box(wide, 4, 1);
        var apple = WorldObject("Apple", 1, 0, "Apple");
        var appleCol = apple.AddComponent<CircleCollider2D>();
        appleCol.radius = 0.3f;
        Body(apple, RigidbodyType2D.Kinematic);
        var hidden = WorldObject("Hidden", -1, 0);
        hidden.layer = 2; // left out of the default masks
        Box(hidden, 0.5f, 0.5f);

        Assert.Same(wideCol, Physics2D.OverlapPoint(new Vector2(-1.8f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-2.1f, 0)));
        Assert.Equal(new Collider2D[] { wideCol, appleCol }.ToHashSet(), Physics2D.OverlapPointAll(new Vector2(1.1f, 0.1f)).ToHashSet());
        // Both Wide and Hidden cover (-1, 0), but the default mask skips layer 2. Passing
        // AllLayers brings the count to two.
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(-1, 0)));
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(-1, 0), Physics2D.AllLayers).Length);
        // The circle reaches from 0.7 to 1.3 on the x axis: 1.25 is 0.25 from its centre and
        // inside the 0.3 radius, 1.35 is 0.35 away and outside.
        Assert.True(appleCol.OverlapPoint(new Vector2(1.25f, 0)));
        Assert.False(appleCol.OverlapPoint(new Vector2(1.35f, 0)));

        // A zero-length ray at a point hits what lies there (tapping a flying apple).
        var tap = Physics2D.Raycast(new Vector2(1, 0.2f), Vector2.Zero, 0);
        Assert.True(tap);
        // The point is inside both colliders and no order is promised at distance zero, so either
        // one passes.
        Assert.Contains(tap.collider, new Collider2D[] { wideCol, appleCol });
        Assert.False(Physics2D.Raycast(new Vector2(3, 3), Vector2.Zero, 0));
    }

    [Fact]
    public void A_ray_reports_the_nearest_surface_with_its_normal_and_distance()
    {
        var host = TestWorld.WithCanvas(out _);
        var near = WorldObject("Near", 2, 0);
        var nearCol = Box(near, 1, 1);
        var far = WorldObject("Far", 5, 0);
        var farCol = far.AddComponent<CircleCollider2D>();

        // The direction is three units long on purpose: the distance must come back as 1.5 world
        // units, not as 0.5 of the direction's length.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.Same(nearCol, hit.collider);
        Assert.Equal(1.5f, hit.distance, 2);
        Assert.Equal(1.5f, hit.point.X, 2);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        Assert.Same(near.transform, hit.transform);

        // The box's near face is at 2 - 0.5 = 1.5, so a ray limited to 1.4 stops short of it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));

        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX);
        // Compared as a sequence, so the hits must come nearest first. The circle keeps its
        // default radius, and its hit at 5 - 0.5 = 4.5 pins that default at 0.5.
        Assert.Equal([nearCol, farCol], all.Select(h => h.collider));
        Assert.Equal(4.5f, all[1].distance, 2);

        // Starting inside a collider hits it at the start.
        var inside = Physics2D.Raycast(new Vector2(2, 0), Vector2.UnitX, 10);
        Assert.Same(nearCol, inside.collider);
        Assert.Equal(0f, inside.distance);
    }

    [Fact]
    public void A_circle_test_finds_what_it_overlaps()
    {
        var host = TestWorld.WithCanvas(out _);
        var pin = WorldObject("Pin", 1, 0, "BowlingPins");
        var pinCol = Box(pin, 0.2f, 0.6f);
        // The pin's left face is at 1 - 0.1 = 0.9. A radius of 0.85 leaves a gap of 0.05, and 0.95
        // reaches 0.05 into it.
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 0.85f));
        Assert.Same(pinCol, Physics2D.OverlapCircle(Vector2.Zero, 0.95f));
        // The circle's lowest point is at 0.5 - 0.3 = 0.2, below the pin's top at 0.3.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(1, 0.5f), 0.3f));
    }

    [Fact]
    public void Queries_see_objects_where_code_moved_them_and_follow_size_changes()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var pic = TestWorld.Box("Pic", canvas, 0, 0, 227.2f, 227.2f); // one world unit square
        var col = pic.AddComponent<BoxCollider2D>();
        host.Step();
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(0.45f, 0)));

        // No step runs between this move and the two queries, so they must pick up the new
        // position themselves.
        pic.transform.anchoredPosition = new Vector2(454.4f, 0); // two units right
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2, 0)));

        pic.transform.sizeDelta = new Vector2(454.4f, 227.2f); // the rectangle widens: so does its collider
        // Two frames of 1/60 s are longer than one fixed step of 0.02 s, so at least one step runs
        // before the check.
        host.Step(2);
        // Now two units wide around x = 2, the picture covers 1 to 3.
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2.9f, 0)));

        // Half scale brings the width back to one unit, 1.5 to 2.5: 2.9 falls outside and 2.45
        // stays inside.
        pic.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        host.Step(2);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.9f, 0)));
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2.45f, 0)));

        // The size is in the object's own canvas units: 100 at half scale is 50, or about 0.22
        // world units, so the collider now ends near x = 2.11.
        col.size = new Vector2(100, 100); // set by hand: the rectangle no longer matters
        host.Step(2);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.45f, 0)));
    }

    [Fact]
    public void A_turned_ui_picture_keeps_its_collider_on_its_rectangle()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var hand = TestWorld.Box("Hand", canvas, 0, 0, 454.4f, 45.44f); // 2 × 0.2 units
        hand.transform.pivot = new Vector2(0, 0.5f); // turns about its left end
        hand.transform.localRotationZ = 90;
        var col = hand.AddComponent<BoxCollider2D>();
        // Turned a quarter about its left end, the picture runs from y = 0 up to 2. A collider
        // centred on the pivot would end at y = 1 and miss this point.
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(0, 1.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
    }

    /// <summary>
    /// Crosses the values of Motion with solid and trigger colliders and two frame rates. At 30 fps
    /// a frame is longer than the 0.02 s fixed step; at 240 fps several frames pass between two
    /// steps.
    /// </summary>
    public static TheoryData<Motion, bool, int> MovedCases()
    {
        var data = new TheoryData<Motion, bool, int>();
        foreach (var motion in Enum.GetValues<Motion>())
        foreach (var trigger in new[] { false, true })
        foreach (var fps in new[] { 30, 240 })
            data.Add(motion, trigger, fps);
        return data;
    }

    [Theory]
    [MemberData(nameof(MovedCases))]
    public void Every_query_finds_a_moving_collider_where_it_is_now_and_not_where_it_began(Motion motion, bool trigger, int fps)
    {
        var host = TestWorld.WithCanvas(out _);
        host.Clock.Step = 1.0 / fps;
        var ball = Mover.Make("Ball", -3, "Ball", motion);
        var col = Box(ball, 0.5f, 0.5f, trigger);
        // Stop at a frame between two fixed steps, so a move by code is not yet known to the solver.
        host.RunFor(2.5);
        var here = ball.transform.position;
        // Guards the checks below: the ball must have travelled far from x = -3, or the probes at
        // the start could still touch it.
        Assert.InRange(here.X, 1.5f, 2.5f);
        var now = new Vector2(here.X, here.Y);
        var start = new Vector2(-3, 0);

        Assert.Same(col, Physics2D.OverlapPoint(now + new Vector2(0.2f, 0.2f)));
        Assert.Null(Physics2D.OverlapPoint(start));
        Assert.True(col.OverlapPoint(now - new Vector2(0.2f, 0.2f)));
        Assert.False(col.OverlapPoint(start));
        // The circle's bottom is 0.5 - 0.3 = 0.2 above the ball's centre, just under the box's top
        // at 0.25.
        Assert.Same(col, Physics2D.OverlapCircle(now + new Vector2(0, 0.5f), 0.3f));
        Assert.Null(Physics2D.OverlapCircle(start, 0.5f));

        var down = Physics2D.Raycast(now + new Vector2(0.1f, 3), -Vector2.UnitY);
        Assert.Same(col, down.collider);
        // The ray starts 3 above the centre and meets the top face at 0.25, which leaves 2.75.
        Assert.Equal(2.75f, down.distance, 2);
        Assert.False(Physics2D.Raycast(start + new Vector2(0, 3), -Vector2.UnitY));
        // This ray passes the start as well as the present place, so a stale second copy of the
        // collider would show up as an extra hit.
        Assert.Equal([col], Physics2D.RaycastAll(new Vector2(-5, 0), Vector2.UnitX).Select(h => h.collider));
    }

    [Fact]
    public void Queries_see_a_collider_moved_turned_scaled_or_re_parented_within_its_body_at_once()
    {
        var host = TestWorld.WithCanvas(out _);
        var cart = WorldObject("Cart", 0, 0);
        Body(cart, RigidbodyType2D.Kinematic);
        var flag = new GameObject("Flag", cart);
        var col = Box(flag, 1, 0.2f);
        var crate = WorldObject("Crate", 5, 5);
        var crateCol = Box(crate, 0.5f, 0.5f);
        host.Step(2);
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(0.4f, 0)));

        // Only the child moves; its body on the cart stays put, so the collider's place within the
        // body has to be refreshed before the query.
        flag.transform.localPosition = new Vector3(2, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2, 0)));

        // The 1 by 0.2 flag now stands upright around (2, 0), covering x from 1.9 to 2.1 and y
        // from -0.5 to 0.5.
        flag.transform.localRotationZ = 90;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.4f, 0)));
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2, 0.4f)));

        // Scale applies along the flag's own x axis, which points up after the turn, so it now
        // reaches y = 1.
        flag.transform.localScale = new Vector3(2, 1, 1);
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(2, 0.9f)));

        // A still collider put on the cart rides with it from then on, before any step.
        crate.SetParent(cart);
        cart.transform.position = new Vector3(-1, 0, 0);
        Assert.Same(crateCol, Physics2D.OverlapPoint(new Vector2(4, 5)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 5)));
        Assert.Same(cart.GetComponent<Rigidbody2D>(), crateCol.attachedRigidbody);
        // Stepping must not change the answer: the crate stays at 5 - 1 = 4, and the flag at 2 - 1
        // = 1.
        host.Step(2);
        Assert.Same(crateCol, Physics2D.OverlapPoint(new Vector2(4, 5)));
        Assert.Same(col, Physics2D.OverlapPoint(new Vector2(1, 0.9f)));
    }
}
