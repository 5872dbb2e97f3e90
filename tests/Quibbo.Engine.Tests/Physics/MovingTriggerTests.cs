using System.Numerics;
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
    public enum Motion { KinematicVelocity, DynamicVelocity, MovePosition, TransformSet }

    public enum Meeting { MovingTriggerStillCollider, StillTriggerMovingBody, TwoMovingTriggers, TriggerUnderNewParent }

    private const float Speed = 2f;

    /// <summary>Moves its object the chosen way along x at <see cref="Speed"/> units a second.</summary>
    private sealed class Mover : Component, IFixedUpdate
    {
        public Motion Motion;
        public float Direction = 1f;

        protected override void Start()
        {
            var rb = GetComponent<Rigidbody2D>();
            if (Motion is Motion.KinematicVelocity or Motion.DynamicVelocity) rb!.velocity = new Vector2(Speed * Direction, 0);
            if (Motion == Motion.MovePosition) Physics2D.RegisterFixedUpdate(this);
        }

        public void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody2D>()!;
            rb.MovePosition(rb.position + new Vector2(Speed * Direction * World.Time.fixedDeltaTime, 0));
        }

        protected internal override void Update()
        {
            if (Motion != Motion.TransformSet) return;
            transform.position += new Vector3(Speed * Direction * World.Time.deltaTime, 0, 0);
        }
    }

    private static GameObject MovingObject(string name, float x, string tag, Motion motion, float direction = 1f)
    {
        var go = WorldObject(name, x, 0, tag);
        var rb = Body(go, motion == Motion.DynamicVelocity ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic);
        rb.gravityScale = 0;
        rb.freezeRotation = true;
        var mover = go.AddComponent<Mover>();
        mover.Motion = motion;
        mover.Direction = direction;
        return go;
    }

    private static string[] Once(string other) => ["TriggerEnter:" + other, "TriggerExit:" + other];

    public static TheoryData<Meeting, Motion, int> Cases()
    {
        var data = new TheoryData<Meeting, Motion, int>();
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
                mover = MovingObject("Dart", -3, "Dart", motion);
                Box(mover, 0.5f, 0.5f, trigger: true);
                var still = WorldObject("Board", 0, 0, "Board");
                Box(still, 1, 1);
                expected.Add((mover.AddComponent<ContactLog>(), "Board"));
                expected.Add((still.AddComponent<ContactLog>(), "Dart"));
                break;
            }
            case Meeting.StillTriggerMovingBody:
            {
                mover = MovingObject("Ball", -3, "Ball", motion);
                Box(mover, 0.5f, 0.5f);
                var zone = WorldObject("Goal", 0, 0, "Goal");
                Box(zone, 1, 1, trigger: true);
                expected.Add((mover.AddComponent<ContactLog>(), "Goal"));
                expected.Add((zone.AddComponent<ContactLog>(), "Ball"));
                break;
            }
            case Meeting.TwoMovingTriggers:
            {
                mover = MovingObject("Dart", -3, "Dart", motion);
                Box(mover, 0.5f, 0.5f, trigger: true);
                var other = MovingObject("Stuck", 3, "Stuck", motion, direction: -1f);
                Box(other, 0.5f, 0.5f, trigger: true);
                expected.Add((mover.AddComponent<ContactLog>(), "Stuck"));
                expected.Add((other.AddComponent<ContactLog>(), "Dart"));
                break;
            }
            default:
            {
                // A tag waits on a shelf; the cart comes by, the tag is put on it and rides into the gate.
                mover = MovingObject("Cart", -3, "Cart", motion);
                var shelf = WorldObject("Shelf", -2, 0);
                var tag = new GameObject("Tag", shelf) { tag = "Tag" };
                Box(tag, 0.5f, 0.5f, trigger: true);
                var gate = WorldObject("Gate", 0, 0, "Gate");
                Box(gate, 1, 1);
                var tagLog = tag.AddComponent<ContactLog>();
                var gateLog = gate.AddComponent<ContactLog>();
                var cartLog = mover.AddComponent<ContactLog>();
                host.RunFor(0.5);
                Assert.Empty(gateLog.Calls);
                tag.SetParent(mover);
                expected.Add((tagLog, "Gate"));
                expected.Add((cartLog, "Gate")); // the body's object hears about its colliders too
                expected.Add((gateLog, "Tag"));
                break;
            }
        }

        host.RunFor(3.5);

        Assert.True(mover.transform.position.X > 2.5f, $"the mover stopped at {mover.transform.position.X}");
        foreach (var (log, other) in expected)
            Assert.True(Once(other).SequenceEqual(log.Calls), $"{log.gameObject.name} heard [{string.Join(", ", log.Calls)}]");
    }
}
