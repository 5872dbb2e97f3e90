using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>A rectangle collider. It turns and scales with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2? _size;

    /// <summary>Size in the object's local units; a UI element defaults to its rectangle (and follows it
    /// while left unset), any other object to 1 × 1.</summary>
    public Vector2 size
    {
        get => _size ?? (IsUiElement ? transform.rect.size : Vector2.One);
        set { _size = value; Physics?.MarkDirty(this); }
    }

    internal override ShapeKey ComputeShape(Pose2D bodyPose)
    {
        var c = offset;
        var h = size * 0.5f;
        var m = transform.LocalToWorldMatrix;
        Vector2 Corner(float x, float y) => AetherMath.ToBodyLocal(Vector2.Transform(new Vector2(x, y), m), bodyPose);
        return new ShapeKey(false,
            Corner(c.X - h.X, c.Y - h.Y), Corner(c.X + h.X, c.Y - h.Y),
            Corner(c.X + h.X, c.Y + h.Y), Corner(c.X - h.X, c.Y + h.Y), 0f);
    }
}
