using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or above it; without one it is a static body of its own that still follows its object
/// when code or a drag moves it. Size, offset and scale changes are picked up at the next fixed step.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2? _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    [NotCloned] internal PhysicsWorld2D? Physics;
    [NotCloned] internal Fixture? Fixture;
    [NotCloned] internal Body? OwnBody;
    [NotCloned] internal Rigidbody2D? Attached;
    [NotCloned] internal ShapeKey Key;
    [NotCloned] internal Pose2D LastPose;
    [NotCloned] internal bool Built;
    [NotCloned] internal int Id;

    /// <summary>A trigger reports overlaps and lets bodies pass; changing it takes effect at once.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Fixture is null) return;
            Fixture.IsSensor = value;
            // Bodies resting on a floor that turns into a trigger must wake up to fall through it.
            var body = Fixture.Body;
            if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) body.Awake = true;
            for (var e = body.ContactList; e is not null; e = e.Next) e.Other.Awake = true;
        }
    }

    /// <summary>Centre of the shape in the object's local units. A UI element defaults to its rectangle's centre.</summary>
    public Vector2 offset
    {
        get => _offset ?? DefaultOffset();
        set { _offset = value; Physics?.MarkDirty(this); }
    }

    /// <summary>Surface friction, mixed with the other collider's as the square root of the product.</summary>
    public float friction
    {
        get => _friction;
        set { _friction = value; if (Fixture is not null) Fixture.Friction = value; }
    }

    /// <summary>Restitution from 0 (no bounce) to 1; the larger of two colliders' values applies.</summary>
    public float bounciness
    {
        get => _bounciness;
        set { _bounciness = value; if (Fixture is not null) Fixture.Restitution = value; }
    }

    /// <summary>The body this collider moves with, or null for a static collider (or one not yet in the world).</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (!Built && isActiveAndEnabled) Physics?.Flush();
            return Attached;
        }
    }


    /// <summary>True when the world point lies inside this collider as the physics world has it.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (Physics is null || !isActiveAndEnabled) return false;
        Physics.PrepareQuery();
        if (Fixture is null || !Fixture.Body.Enabled) return false;
        var p = worldPoint.ToAether();
        return Fixture.TestPoint(ref p);
    }

    /// <summary>True while this collider touches or overlaps <paramref name="other"/> (as of the last fixed step).</summary>
    public bool IsTouching(Collider2D other) => Physics is not null && Physics.Contacts.AreTouching(this, other);

    protected override void OnEnable()
    {
        Physics = World.System<PhysicsWorld2D>();
        Physics.AddCollider(this);
    }

    protected override void OnDisable() => Physics?.RemoveCollider(this);

    internal bool IsUiElement => gameObject.GetComponentInParent<Canvas>() is not null;

    private Vector2 DefaultOffset() => IsUiElement ? transform.rect.center : Vector2.Zero;

    /// <summary>The shape in the frame of a body whose object stands at <paramref name="bodyPose"/>.</summary>
    internal abstract ShapeKey ComputeShape(Pose2D bodyPose);

    internal static Shape CreateShape(in ShapeKey key)
    {
        if (key.IsCircle) return new CircleShape(key.Radius, 1f) { Position = key.A.ToAether() };
        var v = new nkast.Aether.Physics2D.Common.Vertices(4)
        {
            key.A.ToAether(), key.B.ToAether(), key.C.ToAether(), key.D.ToAether(),
        };
        v.ForceCounterClockWise();
        return new PolygonShape(v, 1f);
    }
}
