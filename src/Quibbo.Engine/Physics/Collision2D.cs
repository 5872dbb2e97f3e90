using System.Numerics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as the receiving component sees it: <see cref="collider"/>
/// is the other party, <see cref="otherCollider"/> the receiver's own.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The collider that was hit (the other party).</summary>
    public required Collider2D collider { get; init; }

    /// <summary>The receiver's own collider.</summary>
    public required Collider2D otherCollider { get; init; }

    public Rigidbody2D? rigidbody => collider.Attached;
    public Rigidbody2D? otherRigidbody => otherCollider.Attached;

    /// <summary>The other party's object.</summary>
    public GameObject gameObject => collider.gameObject;
    public RectTransform transform => collider.transform;

    /// <summary>Velocity of the other body relative to the receiver's, taken before the step that made the contact.</summary>
    public Vector2 relativeVelocity { get; init; }

    /// <summary>Contact points (none on an exit). Normals point from the other collider towards the receiver.</summary>
    public IReadOnlyList<ContactPoint2D> contacts { get; init; } = [];

    public int contactCount => contacts.Count;

    public ContactPoint2D GetContact(int index) => contacts[index];
}
