/*
 * Shared pieces for the physics tests: components that record contacts or follow the finger, and
 * helpers that build objects, box colliders and bodies. Objects from WorldObject are placed in
 * world units, while pictures on the canvas use canvas units. A test adds a ContactLog to an
 * object, runs the host and then reads its lists.
 */
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;

namespace Quibbo.Engine.Tests.Physics;

/// <summary>Records every contact call its object receives, as "Kind:other".</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Filled only on enter, so index 0 is the first landing whatever exits follow.
    /// </summary>
    public readonly List<Collision2D> Collisions = new();

    /// <summary>
    /// Records the tag and not the name, so objects left "Untagged" cannot be told apart in a log.
    /// </summary>
    protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add("TriggerEnter:" + other.tag);
    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit:" + other.tag);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Calls.Add("CollisionEnter:" + collision.gameObject.tag);
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Calls.Add("CollisionExit:" + collision.gameObject.tag);
}

/// <summary>Moves its picture with the finger, as the free drag move of the levels does.</summary>
internal sealed class FreeDrag : Component, IDragHandler
{
    /// <summary>
    /// The delta comes in screen pixels and is scaled to canvas units, so the picture keeps up with
    /// the finger at any screen size.
    /// </summary>
    public void OnDrag(PointerEventData e) =>
        transform.anchoredPosition += e.delta * World.Screen.CanvasPerPixel;
}

internal static class PhysicsFixture
{
    /// <summary>An object outside the canvas, placed in world units.</summary>
    public static GameObject WorldObject(string name, float x, float y, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(x, y, 0);
        return go;
    }

    public static BoxCollider2D Box(GameObject go, float w, float h, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = new Vector2(w, h);
        c.isTrigger = trigger;
        return c;
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    public static PhysicsWorld2D PhysicsOf(HeadlessHost host) => host.World.System<PhysicsWorld2D>();
}
