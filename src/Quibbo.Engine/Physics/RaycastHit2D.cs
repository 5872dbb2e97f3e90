using System.Numerics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>What a ray met. A miss has no collider and converts to false.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    public Rigidbody2D? rigidbody => collider?.Attached;
    public RectTransform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
