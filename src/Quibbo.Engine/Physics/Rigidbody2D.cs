using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>
/// A 2D physics body on its object. The body is made at the first fixed step after the component is
/// enabled (values set before then are used as its start state) and removed when it is disabled or
/// destroyed. A dynamic body moves its object after each step; a kinematic or static one follows its
/// object when code or a drag moves it. Angles and angular speeds are in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;

    [NotCloned] internal PhysicsWorld2D? Physics;
    [NotCloned] internal Body? Body;
    [NotCloned] internal Pose2D LastPose;
    [NotCloned] internal Vector2? MoveTarget;
    [NotCloned] internal float? MoveAngle;
    [NotCloned] internal bool Moving;
    [NotCloned] internal Vector2 SavedVelocity;
    [NotCloned] internal float SavedAngularVelocity;
    [NotCloned] internal Vector2 FrozenPosition;
    [NotCloned] internal Vector2 PreStepVelocity;
    [NotCloned] internal bool MassDirty;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is null) return;
            Body.BodyType = value.ToAether();
            Physics!.ApplyMass(this);
        }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body neither moves nor touches anything (it hangs where it is); on again: it goes on from there.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body is not null) Body.Enabled = value;
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 makes it float.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body is not null) Body.IgnoreGravity = value == 0f;
        }
    }

    /// <summary>Mass of the body whatever the size of its colliders.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            if (Body is not null) Physics!.ApplyMass(this);
        }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = value; if (Body is not null) Body.LinearDamping = value; }
    }

    /// <summary>Angular damping.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = value; if (Body is not null) Body.AngularDamping = value; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            var wasFrozen = freezeRotation;
            _constraints = value;
            if (Body is null || wasFrozen == freezeRotation) return;
            Body.FixedRotation = freezeRotation;
            Physics!.ApplyMass(this);
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value
            ? _constraints | RigidbodyConstraints2D.FreezeRotation
            : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 velocity
    {
        get => Body is null ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * AetherMath.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * AetherMath.Deg2Rad;
        }
    }

    /// <summary>World position of the body (its object's pivot), or where a pending <see cref="MovePosition"/>
    /// takes it, so that several drag moves between two steps add up. Setting it moves body and object at once.</summary>
    public Vector2 position
    {
        get => MoveTarget ?? (Body is null ? AetherMath.ReadPose(transform).Position : Body.Position.ToNumerics());
        set
        {
            MoveTarget = null;
            if (Body is null) { AetherMath.WritePose(transform, new Pose2D(value, 0), rotation: false); return; }
            Body.SetTransform(value.ToAether(), Body.Rotation);
            AetherMath.WritePose(transform, new Pose2D(value, Body.Rotation), rotation: false);
            LastPose = AetherMath.ReadPose(transform);
        }
    }

    /// <summary>World turn of the body in degrees (or the pending <see cref="MoveRotation"/>). Setting it turns body and object at once.</summary>
    public float rotation
    {
        get => MoveAngle is { } pending ? pending * AetherMath.Rad2Deg
            : Body is null ? AetherMath.WorldAngleDegrees(transform) : Body.Rotation * AetherMath.Rad2Deg;
        set
        {
            MoveAngle = null;
            var rad = value * AetherMath.Deg2Rad;
            if (Body is null) { AetherMath.WritePose(transform, new Pose2D(AetherMath.ReadPose(transform).Position, rad), rotation: true); return; }
            Body.SetTransform(Body.Position, rad);
            AetherMath.WritePose(transform, new Pose2D(Body.Position.ToNumerics(), rad), rotation: true);
            LastPose = AetherMath.ReadPose(transform);
        }
    }

    /// <summary>Pushes a dynamic body: a force over the next fixed step, or an impulse that changes the velocity
    /// at once by impulse ÷ mass. Kinematic and static bodies ignore it.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (Body is null)
        {
            if (mode == ForceMode2D.Impulse) _velocity += force / _mass;
            else _pendingForce += force;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Turns a dynamic body: a torque over the next step, or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || Body is null) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a world position during the next fixed step, sweeping (and pushing)
    /// through what lies between; the body's own velocity is kept.</summary>
    public void MovePosition(Vector2 worldPosition) => MoveTarget = worldPosition;

    /// <summary>Turns the body to a world angle in degrees during the next fixed step.</summary>
    public void MoveRotation(float angleDegrees) => MoveAngle = angleDegrees * AetherMath.Deg2Rad;

    public bool IsSleeping() => Body is { Awake: false };
    public bool IsAwake() => !IsSleeping();
    public void WakeUp() { if (Body is not null) Body.Awake = true; }
    public void Sleep() { if (Body is not null) Body.Awake = false; }

    protected override void OnEnable()
    {
        Physics = World.System<PhysicsWorld2D>();
        Physics.AddBody(this);
    }

    protected override void OnDisable() => Physics?.RemoveBody(this);

    /// <summary>Sets up a new solver body from the component's values.</summary>
    internal void Configure(Body body)
    {
        Body = body;
        body.Tag = this;
        body.FixedRotation = freezeRotation;
        body.IgnoreGravity = _gravityScale == 0f;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * AetherMath.Deg2Rad;
        if (_pendingForce != Vector2.Zero) body.ApplyForce(_pendingForce.ToAether());
        _pendingForce = Vector2.Zero;
        body.Enabled = _simulated;
        MassDirty = true;
    }

    /// <summary>Keeps the body's motion in the component so it survives a disable.</summary>
    internal void Release()
    {
        if (Body is null) return;
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * AetherMath.Rad2Deg;
        Body = null;
        Moving = false;
    }
}
