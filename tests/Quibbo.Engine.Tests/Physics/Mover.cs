using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Engine.Tests.Physics;

/// <summary>The ways a level moves a body.</summary>
public enum Motion { KinematicVelocity, DynamicVelocity, MovePosition, TransformSet }

/// <summary>Moves its object the chosen way along x at <see cref="Speed"/> units a second.</summary>
internal sealed class Mover : Component, IFixedUpdate
{
    public const float Speed = 2f;

    public Motion Motion;
    public float Direction = 1f;

    /// <summary>A floating body that moves the chosen way (a dynamic body for a dynamic velocity, else kinematic).</summary>
    public static GameObject Make(string name, float x, string tag, Motion motion, float direction = 1f)
    {
        var go = PhysicsFixture.WorldObject(name, x, 0, tag);
        var rb = PhysicsFixture.Body(go, motion == Motion.DynamicVelocity ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic);
        rb.gravityScale = 0;
        rb.freezeRotation = true;
        var mover = go.AddComponent<Mover>();
        mover.Motion = motion;
        mover.Direction = direction;
        return go;
    }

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
