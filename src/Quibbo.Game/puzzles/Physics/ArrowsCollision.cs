using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>On each dart: another dart running into it is a miss, and the level starts over.</summary>
public sealed class ArrowsCollision : BaseStage
{
    private bool _hit;

    public override void PrepareView() { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The flying dart reports it, not the one it ran into.
        if (_hit || !other.CompareTag("Arrow") || gameObject.GetComponent<Rigidbody2D>() is not { isKinematic: false }) return;
        _hit = true;
        this.WrongAndRestart(Vector2.Zero, 0.1f);
    }
}
