using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>On the cake's body: tells the cake prank what the cake landed on.</summary>
public sealed class GiggleCake : Component
{
    public GGCakeDrop? stage;

    protected override void OnCollisionEnter2D(Collision2D collision) => stage?.OnCakeContact(collision.collider.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => stage?.OnCakeContact(other.gameObject);
}
