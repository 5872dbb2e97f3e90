using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// A bouncing frog: each time it comes down on something it springs up and to the left again,
/// <see cref="jumpCount"/> times. A frog merely sitting where it was placed has not landed.
/// Pushes and its gravity follow the level's size on the screen.
/// </summary>
public sealed class FrogJump : Component
{
    public float jumpHeight = 5f, jumpDistance = 2.5f;
    public int jumpCount = 3;

    protected override void Update()
    {
        if (gameObject.GetComponent<Rigidbody2D>() is { } body) body.gravityScale = RabbitMotion.LevelScale(transform);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (jumpCount <= 0 || gameObject.GetComponent<Rigidbody2D>() is not { } body) return;
        var scale = RabbitMotion.LevelScale(transform);
        if (collision.relativeVelocity.Length() < 0.5f * scale) return;
        jumpCount--;
        body.AddForce(new Vector2(-jumpDistance, jumpHeight) * scale, ForceMode2D.Impulse);
    }
}
