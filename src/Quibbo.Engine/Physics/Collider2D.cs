using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Physics;

/// <summary>Base of the 2D colliders.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
}
