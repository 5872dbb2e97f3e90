using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>A contact between two bodies, as the receiving component sees it.</summary>
public sealed class Collision2D
{
    public required Collider2D collider { get; init; }
    public required Collider2D otherCollider { get; init; }
    public GameObject gameObject => collider.gameObject;
}
