using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>One point of a contact, in world units; the normal points from the other collider towards the receiver.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
{
    public Rigidbody2D? rigidbody => collider.Attached;
    public Rigidbody2D? otherRigidbody => otherCollider.Attached;
}
