using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>On the dragged picture of a <see cref="DragDrop_Collision"/> level: tells the level
/// when the picture meets the barbed wire.</summary>
public sealed class Cookie : Component
{
    public const string WireTag = "BarbedWire";
    public DragDrop_Collision? dragDrop_Collision;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.CompareTag(WireTag))
            dragDrop_Collision?.OnCollideWithWire();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(WireTag)) dragDrop_Collision?.OnCollideWithWire();
    }
}
