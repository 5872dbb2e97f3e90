using System.Numerics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as the receiving component sees it: <see cref="collider"/>
/// is the other party, <see cref="otherCollider"/> the receiver's own.
/// </summary>
/// <remarks>The physics keeps one per touching pair and side and fills it anew for the next
/// contact: read it during the call, do not keep it.</remarks>
public sealed class Collision2D
{
    internal Collision2D() { }

    internal readonly List<ContactPoint2D> Points = new(2);

    /// <summary>The collider that was hit (the other party).</summary>
    public Collider2D collider { get; internal set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;

    public Rigidbody2D? rigidbody => collider.Attached;
    public Rigidbody2D? otherRigidbody => otherCollider.Attached;

    /// <summary>The other party's object.</summary>
    public GameObject gameObject => collider.gameObject;
    public RectTransform transform => collider.transform;

    /// <summary>Velocity of the other body relative to the receiver's, taken before the step that made the contact.</summary>
    public Vector2 relativeVelocity { get; internal set; }

    /// <summary>Contact points (none on an exit). Normals point from the other collider towards the receiver.</summary>
    public IReadOnlyList<ContactPoint2D> contacts => Points;

    public int contactCount => Points.Count;

    public ContactPoint2D GetContact(int index) => Points[index];

    internal Collision2D Fill(Collider2D other, Collider2D own, Vector2 velocity)
    {
        collider = other;
        otherCollider = own;
        relativeVelocity = velocity;
        Points.Clear();
        return this;
    }
}
