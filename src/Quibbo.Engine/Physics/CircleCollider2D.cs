using System.Numerics;

namespace Quibbo.Engine.Physics;

/// <summary>A circle collider. Its radius scales with the larger of its object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float? _radius;

    /// <summary>Radius in the object's local units; a UI element defaults to half its rectangle's larger
    /// side (and follows it while left unset), any other object to 0.5.</summary>
    public float radius
    {
        get
        {
            if (_radius is { } r) return r;
            if (!IsUiElement) return 0.5f;
            var s = transform.rect.size;
            return MathF.Max(s.X, s.Y) * 0.5f;
        }
        set { _radius = value; Physics?.MarkDirty(this); }
    }

    internal override ShapeKey ComputeShape(Pose2D bodyPose)
    {
        var centre = AetherMath.ToBodyLocal(transform.TransformPoint(offset), bodyPose);
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return new ShapeKey(true, centre, default, default, default, r);
    }
}
