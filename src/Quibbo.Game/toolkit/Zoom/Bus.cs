using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>On the bus: bumping into a boundary stops the drag for a moment, so the bus cannot be forced through.</summary>
public sealed class Bus : Component
{
    public zoomIn_size? zoomIn;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag("Boundary")) zoomIn?.ResetPOS();
    }
}
