using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>A kinematic trigger of the physics bench: runs left and right across the pile and counts
/// what it meets.</summary>
internal sealed class PhysicsBenchShuttle : Component
{
    public const float Reach = 5f;

    public int enters;

    protected internal override void Update()
    {
        var rb = GetComponent<Rigidbody2D>();
        if (rb is null) return;
        var x = transform.position.X;
        var v = rb.velocity;
        if ((x > Reach && v.X > 0) || (x < -Reach && v.X < 0)) rb.velocity = new Vector2(-v.X, v.Y);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => enters++;
}
