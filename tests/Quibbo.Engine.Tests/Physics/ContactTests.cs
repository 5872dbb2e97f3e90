/*
 * Checks which contact calls objects receive as bodies fall, are dragged, switched off, destroyed
 * or turned into triggers. Most tests place colliders and bodies with the PhysicsFixture helpers,
 * add a ContactLog to each party, run the host and compare the logs. Entries name the other party
 * by its tag, so the tags set on the objects matter more than their names. Logs grow over a whole
 * test, so later checks repeat the earlier entries.
 */
using System.Numerics;
using Quibbo.Engine.Physics;
using static Quibbo.Engine.Tests.Physics.PhysicsFixture;

namespace Quibbo.Engine.Tests.Physics;

public class ContactTests
{
    private sealed class SelfDestructOnTrigger : Component
    {
        public int Calls;
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // Counted before the destroy, so a second call would show up as 2.
            Calls++;
            Destroy(gameObject);
        }
    }

    [Fact]
    public void A_body_falling_through_a_trigger_reports_enter_and_exit_once_to_both_objects()
    {
        var host = TestWorld.WithCanvas(out _);
        var zone = WorldObject("Zone", 0, 0, "Boundary");
        // The zone spans y from -0.5 to 0.5, and the apple starts above it at 2 and falls through.
        Box(zone, 4, 1, trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var apple = WorldObject("Apple", 0, 2, "Apple");
        apple.AddComponent<CircleCollider2D>().radius = 0.25f;
        Body(apple);
        var appleLog = apple.AddComponent<ContactLog>();

        host.RunFor(3);

        Assert.Equal(["TriggerEnter:Apple", "TriggerExit:Apple"], zoneLog.Calls);
        Assert.Equal(["TriggerEnter:Boundary", "TriggerExit:Boundary"], appleLog.Calls);
        Assert.True(apple.transform.position.Y < -2); // a trigger does not stop the body
    }

    [Fact]
    public void A_landing_reports_a_collision_with_contact_points_and_the_other_party()
    {
        var host = TestWorld.WithCanvas(out _);
        // The floor's top is at -1.5, so the rabbit, 1 high, comes to rest with its centre near -1
        // and touches at about y = -1.5.
        var floor = WorldObject("Floor", 0, -2, "Hill");
        Box(floor, 10, 1);
        var floorLog = floor.AddComponent<ContactLog>();
        var rabbit = WorldObject("Rabbit", 0, 0, "Player");
        Box(rabbit, 1, 1);
        var rb = Body(rabbit);
        rb.freezeRotation = true;
        var log = rabbit.AddComponent<ContactLog>();

        host.RunFor(2);
        Assert.Equal(["CollisionEnter:Hill"], log.Calls);
        Assert.Equal(["CollisionEnter:Player"], floorLog.Calls);
        var hit = log.Collisions[0];
        Assert.Equal(floor, hit.gameObject);
        // In a collision, "other" means the receiver's own side: otherRigidbody is the rabbit's
        // body. The plain rigidbody is the floor's, which is null because the floor has none.
        Assert.Same(rb, hit.otherRigidbody);
        Assert.Null(hit.rigidbody);
        Assert.True(hit.contactCount > 0);
        Assert.Equal(1f, hit.GetContact(0).normal.Y, 3); // from the floor up to the rabbit
        // Each party gets the normal pointing towards itself, so the floor sees the same contact
        // with the sign turned.
        Assert.Equal(-1f, floorLog.Collisions[0].GetContact(0).normal.Y, 3);
        Assert.InRange(hit.GetContact(0).point.Y, -1.55f, -1.45f);
        Assert.True(hit.relativeVelocity.Y > 3); // the floor comes up at the falling rabbit

        rb.AddForce(new Vector2(0, 10), ForceMode2D.Impulse);
        // A short run, so that the rabbit has left the floor but has not landed again and added a
        // second enter.
        host.RunFor(0.2);
        Assert.Equal(["CollisionEnter:Hill", "CollisionExit:Hill"], log.Calls);
    }

    [Fact]
    public void A_dragged_kinematic_trigger_picture_entering_a_static_trigger_reports_to_both()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var target = TestWorld.Box("Target", canvas, 0, 600, 200, 200);
        target.tag = "Apple";
        target.AddComponent<BoxCollider2D>().isTrigger = true;
        var targetLog = target.AddComponent<ContactLog>();
        var girl = TestWorld.Box("Girl", canvas, 0, -600, 200, 200);
        girl.tag = "Player";
        girl.AddComponent<FreeDrag>();
        girl.AddComponent<BoxCollider2D>().isTrigger = true;
        Body(girl, RigidbodyType2D.Kinematic);
        var girlLog = girl.AddComponent<ContactLog>();
        host.Step();

        // The finger stays down at the target, so the contact is checked while the drag is still
        // held.
        host.Drag(host.ScreenPointOf("Girl"), host.ScreenPointOf("Target"), release: false);
        Assert.Equal(["TriggerEnter:Apple"], girlLog.Calls);
        Assert.Equal(["TriggerEnter:Player"], targetLog.Calls);
        // Zero decimals: the picture has to land on the target to the nearest whole canvas unit.
        Assert.Equal(600f, girl.transform.anchoredPosition.Y, 0);

        // The canvas centre is 600 units from the target and both pictures are 200 high, so they
        // are well apart and the exit must follow.
        host.Drag(host.ScreenPointOf(girl), host.World.Screen.CanvasToScreen(new Vector2(0, 0)));
        Assert.Equal(["TriggerEnter:Apple", "TriggerExit:Apple"], girlLog.Calls);
        Assert.Equal(["TriggerEnter:Player", "TriggerExit:Player"], targetLog.Calls);
    }

    [Fact]
    public void Two_colliders_that_cannot_move_report_nothing_even_when_one_is_dragged()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var target = TestWorld.Box("Target", canvas, 0, 600, 200, 200);
        // Neither object gets a Rigidbody2D. This is what silences the contact, although one side
        // is a trigger and the drag brings the two together.
        target.AddComponent<BoxCollider2D>().isTrigger = true;
        var targetLog = target.AddComponent<ContactLog>();
        var pic = TestWorld.Box("Pic", canvas, 0, -600, 200, 200);
        pic.AddComponent<FreeDrag>();
        pic.AddComponent<BoxCollider2D>();
        host.Step();
        host.Drag("Pic", "Target");
        Assert.Empty(targetLog.Calls);
        // The static collider still followed the drag.
        Assert.Same(pic.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(0, 600 / 227.2f)));
    }

    [Fact]
    public void Making_a_floor_a_trigger_lets_the_body_through_with_an_exit_and_an_enter()
    {
        var host = TestWorld.WithCanvas(out _);
        var floor = WorldObject("Text", 0, -2, "Hill");
        var col = Box(floor, 10, 1);
        var rabbit = WorldObject("Rabbit", 0, 0);
        Box(rabbit, 1, 1);
        Body(rabbit).freezeRotation = true;
        var log = rabbit.AddComponent<ContactLog>();
        host.RunFor(2);
        Assert.InRange(rabbit.transform.position.Y, -1.1f, -0.9f);

        // Changed while the rabbit is resting on it. The collision has to end before the trigger
        // contact begins, and the rabbit then falls out below for the last exit.
        col.isTrigger = true;
        host.RunFor(1);
        Assert.True(rabbit.transform.position.Y < -2.5f);
        Assert.Equal(["CollisionEnter:Hill", "CollisionExit:Hill", "TriggerEnter:Hill", "TriggerExit:Hill"], log.Calls);
    }

    [Fact]
    public void Disabling_an_object_removes_its_body_and_the_other_party_sees_it_leave()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var zone = TestWorld.Box("Zone", canvas, 0, 0, 600, 600);
        zone.tag = "Boundary";
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var pic = TestWorld.Box("Pic", canvas, 0, 0, 100, 100);
        pic.tag = "Apple";
        pic.AddComponent<BoxCollider2D>().isTrigger = true;
        Body(pic, RigidbodyType2D.Kinematic);
        var picLog = pic.AddComponent<ContactLog>();
        host.Step(2);
        Assert.Equal(["TriggerEnter:Boundary"], picLog.Calls);
        Assert.Equal(2, Physics2D.OverlapPointAll(Vector2.Zero).Length);

        pic.SetActive(false);
        // No step lies between switching off and this query, so the collider must leave the
        // queries at once. The zone hears of the exit only in the steps that follow.
        Assert.Same(zone.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        host.Step(2);
        Assert.Equal(["TriggerEnter:Apple", "TriggerExit:Apple"], zoneLog.Calls);
        // The switched-off object gets no exit call of its own, which is why its log later holds
        // two enters in a row.
        Assert.Equal(["TriggerEnter:Boundary"], picLog.Calls);

        pic.SetActive(true);
        host.Step(2);
        Assert.Equal(["TriggerEnter:Boundary", "TriggerEnter:Boundary"], picLog.Calls);

        // Destroying ends the contact as switching off does: the zone gets an exit and the
        // destroyed object's log stays as it was.
        Component.Destroy(pic);
        host.Step(3);
        Assert.Equal(["TriggerEnter:Boundary", "TriggerEnter:Boundary"], picLog.Calls);
        Assert.Equal(["TriggerEnter:Apple", "TriggerExit:Apple", "TriggerEnter:Apple", "TriggerExit:Apple"], zoneLog.Calls);
        Assert.Single(Physics2D.OverlapPointAll(Vector2.Zero));
    }

    [Fact]
    public void An_object_destroyed_by_a_contact_call_gets_no_further_calls()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        // Two triggers on the same spot: both enter in the same step.
        foreach (var name in new[] { "A", "B" })
        {
            var zone = TestWorld.Box(name, canvas, 0, 0, 600, 600);
            zone.AddComponent<BoxCollider2D>().isTrigger = true;
        }
        var ghost = TestWorld.Box("Ghost", canvas, 0, 0, 100, 100);
        ghost.AddComponent<BoxCollider2D>();
        Body(ghost, RigidbodyType2D.Kinematic);
        var self = ghost.AddComponent<SelfDestructOnTrigger>();
        host.Step(3);
        // Both zones overlap the ghost, so a second enter was due. It is dropped because the first
        // one destroyed the receiver.
        Assert.Equal(1, self.Calls);
        Assert.True(ghost.IsDestroyed);
    }

    [Fact]
    public void Calls_go_only_to_active_and_enabled_components()
    {
        var host = TestWorld.WithCanvas(out _);
        var zone = WorldObject("Zone", 0, 0, "Boundary");
        Box(zone, 4, 4, trigger: true);
        var on = zone.AddComponent<ContactLog>();
        var off = zone.AddComponent<ContactLog>();
        // Switched off before the apple exists, so this log is already disabled when the contact
        // starts.
        off.enabled = false;
        var apple = WorldObject("Apple", 0, 0, "Apple");
        Box(apple, 1, 1);
        Body(apple, RigidbodyType2D.Kinematic);
        host.Step(2);
        Assert.Equal(["TriggerEnter:Apple"], on.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body_and_reports_to_both_objects()
    {
        var host = TestWorld.WithCanvas(out _);
        var car = WorldObject("Car", 0, 0, "Car");
        // The car has a body but no collider. Its only shape is the tyre's, which attaches to this
        // body through the parent.
        var rb = Body(car);
        rb.gravityScale = 0;
        var tyre = new GameObject("Tyre", car) { tag = "Car" };
        tyre.transform.localPosition = new Vector3(1, 0, 0);
        Box(tyre, 0.5f, 0.5f);
        var carLog = car.AddComponent<ContactLog>();
        var tyreLog = tyre.AddComponent<ContactLog>();
        var wall = WorldObject("Wall", 3, 0, "Boundary");
        Box(wall, 0.5f, 4, trigger: true);
        // In one second the tyre's centre goes from x = 1 to about 3, the middle of the wall. It
        // is still inside at the end, so only enters are expected.
        rb.velocity = new Vector2(2, 0);
        host.RunFor(1);
        Assert.Same(rb, tyre.GetComponent<BoxCollider2D>()!.attachedRigidbody);
        Assert.Equal(["TriggerEnter:Boundary"], carLog.Calls);
        Assert.Equal(["TriggerEnter:Boundary"], tyreLog.Calls);
    }
}
