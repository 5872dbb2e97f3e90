using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>On the goal: the bus inside its trigger wins; hitting its solid edge pauses the drag.</summary>
public sealed class minCarEnters : Component
{
    public GameObject? Bus;
    public zoomIn_size? zoomIn;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (zoomIn is null || Bus is null || other.gameObject != Bus || zoomIn.isGameOver) return;
        zoomIn.isGameOver = true;
        zoomIn.AnswerRight(Vector2.Zero);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (zoomIn is not null && collision.gameObject == Bus) zoomIn.ResetPOS();
    }
}
