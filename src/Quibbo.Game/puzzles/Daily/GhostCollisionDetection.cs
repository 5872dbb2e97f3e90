using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>On each ghost: tells the ghost level when it meets a bowl (tagged "Apple").</summary>
public sealed class GhostCollisionDetection : Component
{
    public DPGhost? dPGhost;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (dPGhost is null || other.gameObject.tag != "Apple") return;
        dPGhost.Caught(transform, other.transform);
    }
}
