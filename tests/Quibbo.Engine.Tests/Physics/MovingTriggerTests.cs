/*
 * Crosses each Meeting with each Motion and two frame rates, 4 x 4 x 2 = 32 cases, and adds two
 * tests for movement by finger and by a loop. A case builds its objects, lists each ContactLog
 * with the tag it must hear, runs long enough for a full pass, and compares every log with Once.
 * The clock step is set before anything moves, so the whole run uses the chosen frame rate. Mover
 * does the moving in the crossed cases.
 */
using Quibbo.Engine.Physics;
using static Quibbo.Engine.Tests.Physics.PhysicsFixture;

namespace Quibbo.Engine.Tests.Physics;

/// <summary>
/// Triggers that move: every way a body can be moved, at a slow and a fast frame rate. Each case runs a
/// mover along the x axis through something still (or through another mover) and expects exactly one
/// enter and one exit, naming the right other party, on every object involved.
/// </summary>
public class MovingTriggerTests
{
    public enum Meeting { MovingTriggerStillCollider, StillTriggerMovingBody, TwoMovingTriggers, TriggerUnderNewParent }

    /// <summary>
    /// The complete log of one pass, in order; a repeated or missing call makes the comparison
    /// fail.
    /// </summary>
    private static string[] Once(string other) => ["TriggerEnter:" + other, "TriggerExit:" + other];

    public static TheoryData<Meeting, Motion, int> Cases()
    {
        var data = new TheoryData<Meeting, Motion, int>();
        // Both enums are read by value, so a new Motion or Meeting joins the table by itself. A
        // new Meeting without its own case would run the default branch below.
        foreach (var meeting in Enum.GetValues<Meeting>())
        foreach (var motion in Enum.GetValues<Motion>())
        foreach (var fps in new[] { 30, 240 })
            data.Add(meeting, motion, fps);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_meeting_enters_and_exits_once_with_the_right_pair(Meeting meeting, Motion motion, int fps)
    {
        var host = TestWorld.WithCanvas(out _);
        host.Clock.Step = 1.0 / fps;
        // (object, what it must hear about)
        var expected = new List<(ContactLog log, string other)>();
        GameObject mover;

        switch (meeting)
        {
            case Meeting.MovingTriggerStillCollider:
            {
                // At 2 units a second from x = -3, the edges meet at x = -0.75 after about 1.1 s
                // and part at 0.75 after about 1.9 s.
                mover = Mover.Make("Dart", -3, "Dart", motion);
                Box(mover, 0.5f, 0.5f, trigger: true);
                var still = WorldObject("Board", 0, 0, "Board");
                Box(still, 1, 1);
                expected.Add((mover.AddComponent<ContactLog>(), "Board"));
                expected.Add((still.AddComponent<ContactLog>(), "Dart"));
                break;
            }
            case Meeting.StillTriggerMovingBody:
            {
                mover = Mover.Make("Ball", -3, "Ball", motion);
                Box(mover, 0.5f, 0.5f);
                var zone = WorldObject("Goal", 0, 0, "Goal");
                Box(zone, 1, 1, trigger: true);
                expected.Add((mover.AddComponent<ContactLog>(), "Goal"));
                expected.Add((zone.AddComponent<ContactLog>(), "Ball"));
                break;
            }
            case Meeting.TwoMovingTriggers:
            {
                mover = Mover.Make("Dart", -3, "Dart", motion);
                Box(mover, 0.5f, 0.5f, trigger: true);
                // The two close in at 4 units a second from 6 apart, so they overlap for only
                // about a quarter of a second, from 1.375 s to 1.625 s.
                var other = Mover.Make("Stuck", 3, "Stuck", motion, direction: -1f);
                Box(other, 0.5f, 0.5f, trigger: true);
                expected.Add((mover.AddComponent<ContactLog>(), "Stuck"));
                expected.Add((other.AddComponent<ContactLog>(), "Dart"));
                break;
            }
            default:
            {
                // A tag waits on a shelf; the cart comes by, the tag is put on it and rides into the gate.
                mover = Mover.Make("Cart", -3, "Cart", motion);
                var shelf = WorldObject("Shelf", -2, 0);
                var tag = new GameObject("Tag", shelf) { tag = "Tag" };
                // On the shelf this collider has no body above it; under the cart it belongs to
                // the cart's body.
                Box(tag, 0.5f, 0.5f, trigger: true);
                var gate = WorldObject("Gate", 0, 0, "Gate");
                Box(gate, 1, 1);
                var tagLog = tag.AddComponent<ContactLog>();
                var gateLog = gate.AddComponent<ContactLog>();
                var cartLog = mover.AddComponent<ContactLog>();
                // Half a second takes the cart from -3 to about -2, level with the shelf, so the
                // tag changes parent where it already is.
                host.RunFor(0.5);
                Assert.Empty(gateLog.Calls);
                tag.SetParent(mover);
                expected.Add((tagLog, "Gate"));
                expected.Add((cartLog, "Gate")); // the body's object hears about its colliders too
                // The gate hears the tag of the object holding the collider, not that of the cart
                // whose body carries it.
                expected.Add((gateLog, "Tag"));
                break;
            }
        }

        // At 2 units a second this adds 7 units, so a mover from -3 ends near 4, and the cart,
        // already half a second on its way, near 5.
        host.RunFor(3.5);

        // Checked first, so that a mover that got stuck is reported as such and not as a missing
        // exit.
        Assert.True(mover.transform.position.X > 2.5f, $"the mover stopped at {mover.transform.position.X}");
        foreach (var (log, other) in expected)
            Assert.True(Once(other).SequenceEqual(log.Calls), $"{log.gameObject.name} heard [{string.Join(", ", log.Calls)}]");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void A_dragged_trigger_picture_meets_a_still_solid_picture_once(int fps)
    {
        var host = TestWorld.WithCanvas(out var canvas);
        host.Clock.Step = 1.0 / fps;
        var basket = TestWorld.Box("Basket", canvas, 0, 600, 200, 200);
        basket.tag = "Basket";
        basket.AddComponent<BoxCollider2D>();
        var basketLog = basket.AddComponent<ContactLog>();
        var egg = TestWorld.Box("Egg", canvas, 0, -600, 100, 100);
        egg.tag = "Egg";
        egg.AddComponent<FreeDrag>();
        egg.AddComponent<BoxCollider2D>().isTrigger = true;
        Body(egg, RigidbodyType2D.Kinematic);
        var eggLog = egg.AddComponent<ContactLog>();
        host.Step();

        host.Drag(host.ScreenPointOf("Egg"), host.ScreenPointOf("Basket"), release: false);
        // One frame at 240 fps lasts only about 4 ms, so a little more time lets the physics catch
        // up with the drag.
        host.RunFor(0.1);
        Assert.Equal(["TriggerEnter:Basket"], eggLog.Calls);
        Assert.Equal(["TriggerEnter:Egg"], basketLog.Calls);

        // The same height as the basket but 600 units to the side, so the egg leaves it sideways.
        host.Drag(host.ScreenPointOf(egg), host.World.Screen.CanvasToScreen(new System.Numerics.Vector2(600, 600)));
        host.RunFor(0.1);
        Assert.Equal(Once("Basket"), eggLog.Calls);
        Assert.Equal(Once("Egg"), basketLog.Calls);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void A_trigger_without_a_body_moved_by_code_finds_a_resting_body_once(int fps)
    {
        var host = TestWorld.WithCanvas(out _);
        host.Clock.Step = 1.0 / fps;
        var floor = WorldObject("Floor", 0, -2, "Floor");
        Box(floor, 10, 1);
        var ball = WorldObject("Ball", 0, -1, "Ball");
        ball.AddComponent<CircleCollider2D>().radius = 0.4f;
        Body(ball);
        var ballLog = ball.AddComponent<ContactLog>();
        var net = WorldObject("Net", -4, -1, "Net");
        // The net spans y from -1.25 to -0.75, which crosses the resting ball but stays clear of
        // the floor's top at -1.5.
        Box(net, 0.5f, 0.5f, trigger: true);
        var netLog = net.AddComponent<ContactLog>();
        host.RunFor(2); // the ball settles and sleeps

        // The net moves 0.05 a frame, not a second, so it passes at 1.5 units a second at 30 fps
        // and at 12 at 240 fps.
        for (var x = -4f; x <= 4f; x += 0.05f)
        {
            net.transform.position = new System.Numerics.Vector3(x, -1, 0);
            host.Step();
        }
        host.RunFor(0.1);

        // A single CollisionEnter and no exit: the passing net must not disturb the ball's contact
        // with the floor.
        Assert.Equal(["CollisionEnter:Floor", ..Once("Net")], ballLog.Calls);
        Assert.Equal(Once("Ball"), netLog.Calls);
    }
}
