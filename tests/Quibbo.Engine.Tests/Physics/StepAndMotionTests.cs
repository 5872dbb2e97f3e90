/*
 * Covers the fixed-step loop and the way Rigidbody2D and its object drive each other. A test sets
 * up bodies, lets the host run frames, then compares positions and velocities with values worked
 * out by hand. Fixed steps last 0.02 s while a default frame lasts 1/60 s, so a single frame may
 * hold no step. Tests that need a step therefore run at least two frames, and those measuring
 * motion over time allow a tolerance. World objects are measured in world units, UI pictures in
 * canvas units.
 */
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Physics;
using static Quibbo.Engine.Tests.Physics.PhysicsFixture;

namespace Quibbo.Engine.Tests.Physics;

public class StepAndMotionTests
{
    /// <summary>
    /// Registers itself in Awake, which AddComponent runs at once on an active object, so it counts
    /// from the host's first step on.
    /// </summary>
    private sealed class StepCounter : Component, IFixedUpdate
    {
        public int Count;
        protected override void Awake() => Physics2D.RegisterFixedUpdate(this);
        public void FixedUpdate() => Count++;
    }

    /// <summary>
    /// The expected count is frames × frame time × time scale / 0.02: 60 frames of 1/60 s at scale
    /// 0.5 give 0.5 s, or 25 steps. In the last case 1/3 s would hold 16 steps, but the cap of 5
    /// leaves 3 × 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1f, 60, 50)]
    [InlineData(1.0 / 120, 1f, 120, 50)]
    [InlineData(1.0 / 60, 0.5f, 60, 25)]
    [InlineData(1.0 / 60, 0f, 60, 0)]
    [InlineData(1.0 / 3, 1f, 3, 15)] // a stalled frame runs at most 5 steps; the rest is dropped
    public void Fixed_steps_follow_the_scaled_frame_time(double frame, float timeScale, int frames, int steps)
    {
        var host = TestWorld.WithCanvas(out var canvas);
        host.Clock.Step = frame;
        host.World.Time.timeScale = timeScale;
        var counter = new GameObject("Counter", canvas).AddComponent<StepCounter>();
        var physics = PhysicsOf(host);
        host.Step(frames);
        Assert.Equal(steps, physics.stepCount);
        // The receiver must be called exactly once per physics step, so both counters agree.
        Assert.Equal(steps, counter.Count);
    }

    [Fact]
    public void A_disabled_receiver_misses_steps_and_a_destroyed_one_is_dropped()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var counter = new GameObject("Counter", canvas).AddComponent<StepCounter>();
        host.RunFor(0.2); // 10 steps
        counter.enabled = false;
        host.RunFor(0.2);
        // The count stays at 10 through the disabled stretch, and the missed steps are not made up
        // later.
        Assert.Equal(10, counter.Count);
        counter.enabled = true;
        Component.Destroy(counter.gameObject);
        host.RunFor(0.2);
        // Destroy takes effect at the end of the frame, so the frame under way may still deliver
        // one step; after that the count must stand still.
        Assert.InRange(counter.Count, 10, 11);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_body_comes_to_rest_on_the_floor(bool circle)
    {
        var host = TestWorld.WithCanvas(out _);
        var floor = WorldObject("Floor", 0, -2, "Hill");
        Box(floor, 10, 1);
        var ball = WorldObject("Ball", 0.3f, 2);
        if (circle) ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        else Box(ball, 1, 1);
        var rb = Body(ball);
        // Without this a box could tip, and its resting height would no longer be half its side.
        rb.freezeRotation = true;

        host.RunFor(3);

        // Floor top at -1.5, half height 0.5; the solver leaves a skin of about a hundredth.
        Assert.InRange(ball.transform.position.Y, -1.03f, -0.98f);
        Assert.Equal(0.3f, ball.transform.position.X, 3);
        Assert.True(rb.velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_box_mirrored_keeps_its_fixture_and_a_box_resized_gets_a_new_one()
    {
        var host = TestWorld.WithCanvas(out _);
        var car = WorldObject("Car", 0, 0);
        var box = Box(car, 2, 1);
        Body(car, RigidbodyType2D.Kinematic);
        host.Step(2);
        var built = box.Fixture;
        Assert.NotNull(built);

        // Turned round, as a car driving back: the same four corners, nothing to rebuild.
        car.transform.localScale = new Vector3(-1, 1, 1);
        host.Step(2);
        Assert.Same(built, box.Fixture);

        // Still mirrored, but the width is now 2 × 1.5 = 3, so the old shape no longer fits.
        car.transform.localScale = new Vector3(-1.5f, 1, 1);
        host.Step(2);
        Assert.NotSame(built, box.Fixture);
    }

    [Fact]
    public void A_ui_picture_falls_in_world_units_and_rests_on_a_ui_floor()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var floor = TestWorld.Box("Floor", canvas, 0, -500, 1000, 100);
        floor.AddComponent<BoxCollider2D>();
        var pic = TestWorld.Box("Pic", canvas, 0, 300, 200, 200);
        pic.AddComponent<BoxCollider2D>();
        Body(pic).freezeRotation = true;

        host.RunFor(0.5);
        // Half a second of free fall is 1.226 world units, 278.6 canvas units.
        Assert.InRange(pic.transform.anchoredPosition.Y, 300 - 290f, 300 - 265f);
        host.RunFor(3);
        // The floor's top is at -500 + 50 = -450, and the picture's half height of 100 puts its
        // centre at -350. The solver's skin of about 0.01 world units adds some 2 canvas units.
        Assert.InRange(pic.transform.anchoredPosition.Y, -351f, -345f);
    }

    [Fact]
    public void Simulated_off_holds_a_body_where_it_is_and_on_again_lets_it_go()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Cash", 0, 3);
        Box(go, 1, 1);
        var rb = Body(go);
        host.RunFor(0.2);
        rb.simulated = false;
        var held = go.transform.position;
        host.RunFor(1);
        // Exact equality: a held body may not drift at all during the second.
        Assert.Equal(held, go.transform.position);
        // Switching simulation off also takes the collider out of the queries.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(held.X, held.Y)));

        rb.simulated = true;
        host.RunFor(0.2);
        // Even from rest, 0.2 s of gravity gives a fall of about 0.2, well past the 0.1 asked for.
        Assert.True(go.transform.position.Y < held.Y - 0.1f);
    }

    /// <summary>
    /// With mass 2 and impulse (3, 4) the velocity goes from (1, 0) to (1 + 1.5, 2) = (2.5, 2);
    /// with mass 0.25 and (-1, 0.5) it becomes (1 - 4, 2) = (-3, 2).
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 4f)]
    [InlineData(2f, 3f, 4f)]
    [InlineData(0.25f, -1f, 0.5f)]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass(float mass, float jx, float jy)
    {
        var host = TestWorld.WithCanvas(out var canvas);
        // A big UI picture: its mass must not depend on its collider's area.
        var pic = TestWorld.Box("Pic", canvas, 0, 0, 400, 300);
        pic.AddComponent<BoxCollider2D>();
        var rb = Body(pic);
        rb.mass = mass;
        rb.gravityScale = 0;
        // Lets the body come into being first, so the impulse acts on a live body; the test after
        // this one covers the other order.
        host.Step();

        rb.velocity = new Vector2(1, 0);
        rb.AddForce(new Vector2(jx, jy), ForceMode2D.Impulse);
        var expected = new Vector2(1 + jx / mass, jy / mass);
        // Read before any further step: the impulse must show in the velocity at once.
        Assert.Equal(expected.X, rb.velocity.X, 4);
        Assert.Equal(expected.Y, rb.velocity.Y, 4);

        var before = rb.position;
        host.Step(3); // 3 frames of 1/60 s hold 2 or 3 fixed steps; no gravity, so the line is straight
        var moved = rb.position - before;
        // Compares the slope, not the distance, because the number of fixed steps in three frames
        // can differ.
        Assert.Equal(expected.Y / expected.X, moved.Y / moved.X, 3);
    }

    [Fact]
    public void An_impulse_given_before_the_body_exists_is_kept()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Dart", 0, 0);
        Box(go, 0.2f, 1);
        var rb = Body(go);
        rb.gravityScale = 0;
        rb.mass = 2;
        rb.AddForce(new Vector2(0, 20), ForceMode2D.Impulse);
        host.Step();
        // 20 / 2 = 10. Mass is set before the impulse, and with no gravity nothing else alters the
        // velocity.
        Assert.Equal(10f, rb.velocity.Y, 4);
    }

    [Fact]
    public void Gravity_scale_sets_how_fast_a_body_falls()
    {
        var host = TestWorld.WithCanvas(out _);
        // Puts each body in its own column, three units apart, so they fall without touching.
        Rigidbody2D Make(string name, float x, float scale)
        {
            var go = WorldObject(name, x, 0);
            Box(go, 0.5f, 0.5f);
            var rb = Body(go);
            rb.gravityScale = scale;
            return rb;
        }
        var none = Make("None", -3, 0);
        var one = Make("One", 0, 1);
        var two = Make("Two", 3, 2);
        host.RunFor(1);
        Assert.Equal(0f, none.position.Y, 4);
        // Free fall for one second is 9.81 / 2 = 4.9; the range leaves room for the error of
        // stepping in 0.02 s pieces.
        Assert.InRange(one.position.Y, -5.2f, -4.7f);
        Assert.Equal(2 * one.position.Y, two.position.Y, 1);
        Assert.Equal(2 * one.velocity.Y, two.velocity.Y, 2);
    }

    [Fact]
    public void A_dynamic_body_turns_its_object_and_a_moved_object_moves_its_body()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Wheel", 0, 0);
        go.AddComponent<CircleCollider2D>();
        var rb = Body(go);
        rb.gravityScale = 0;
        rb.angularDrag = 0;
        // In degrees per second; with drag at zero, one second gives a quarter turn.
        rb.angularVelocity = 90;
        host.RunFor(1);
        Assert.Equal(90f, go.transform.localEulerAngles.Z, 0);

        // The other direction: a position written to the transform must reach the body, not be
        // overwritten by the body's old one.
        go.transform.position = new Vector3(2, 1, 0);
        host.Step(2);
        Assert.Equal(2f, rb.position.X, 3);
        Assert.Equal(1f, rb.position.Y, 3);
    }

    [Fact]
    public void Move_position_reaches_the_target_at_the_next_step_and_keeps_the_velocity()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Cookie", 0, 0);
        Box(go, 0.5f, 0.5f);
        var rb = Body(go);
        host.Step();
        // Clears whatever speed gravity gave in the first frame, so the check at the end sees only
        // what the move leaves behind.
        rb.velocity = Vector2.Zero;
        rb.MovePosition(new Vector2(0.5f, 0.25f));
        host.Step(2); // at least one fixed step
        Assert.Equal(0.5f, go.transform.position.X, 2);
        Assert.InRange(go.transform.position.Y, 0.2f, 0.25f);
        // Covering about 0.56 units in one 0.02 s step takes a speed near 28. That speed must not
        // remain once the target is reached; the slack is for gravity.
        Assert.True(rb.velocity.Length() < 0.5f);
    }

    [Fact]
    public void Drag_moves_between_two_steps_add_up()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Rock", 0, 0);
        Box(go, 0.5f, 0.5f);
        var rb = Body(go, RigidbodyType2D.Kinematic);
        host.Step();
        // Two drag events arrive before the next fixed step: the second builds on the first.
        rb.MovePosition(rb.position + new Vector2(0.1f, 0));
        // Works only if position already reports the pending target: 0.1 + 0.1 = 0.2. Reading the
        // old place would end at 0.1.
        rb.MovePosition(rb.position + new Vector2(0.1f, 0.05f));
        host.Step(2);
        Assert.Equal(0.2f, go.transform.position.X, 3);
        Assert.Equal(0.05f, go.transform.position.Y, 3);
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var host = TestWorld.WithCanvas(out _);
        var go = WorldObject("Slider", 0, 0);
        Box(go, 0.5f, 0.5f);
        var rb = Body(go);
        // Gravity is left on, so only the frozen y axis keeps the body level.
        rb.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        rb.velocity = new Vector2(1, 0);
        host.RunFor(1);
        Assert.Equal(0f, go.transform.position.Y, 4);
        Assert.InRange(go.transform.position.X, 0.9f, 1.1f);
    }

    [Fact]
    public void A_copy_of_a_template_gets_its_own_body()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        // The template is outside the scene and must not be simulated, which the last check
        // confirms by its unchanged height.
        var template = GameObject.CreateDetached("Apple", host.World);
        template.transform.sizeDelta = new Vector2(100, 100);
        template.AddComponent<CircleCollider2D>();
        template.AddComponent<Rigidbody2D>().mass = 3;
        var a = host.World.Instantiate(template, canvas);
        var b = host.World.Instantiate(template, canvas);
        // Set apart from the first copy so the two cannot collide and both fall freely.
        b.transform.anchoredPosition = new Vector2(400, 0);
        host.RunFor(0.5);
        // Half a second of free fall is about 278 canvas units.
        Assert.True(a.transform.anchoredPosition.Y < -200);
        Assert.Equal(a.transform.anchoredPosition.Y, b.transform.anchoredPosition.Y, 2);
        Assert.Equal(3f, b.GetComponent<Rigidbody2D>()!.mass);
        Assert.Equal(0f, template.transform.anchoredPosition.Y);
    }
}
