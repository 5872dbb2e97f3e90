using System.Numerics;
using Quibbo.Engine.Scenes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Quibbo.Engine.Physics;

/// <summary>Conversions between the engine's vectors and transforms and the solver's.</summary>
internal static class AetherMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);

    public static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(this RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Turn of an object in the screen's plane, in degrees: the sum of the turns up the tree.
    /// Mirrored parents are not taken into account.</summary>
    public static float WorldAngleDegrees(RectTransform t)
    {
        var a = 0f;
        for (var x = t; x is not null; x = x.parent) a += x.localEulerAngles.Z;
        return a;
    }

    public static Pose2D ReadPose(RectTransform t)
    {
        var p = t.position;
        return new Pose2D(new Vector2(p.X, p.Y), WorldAngleDegrees(t) * Deg2Rad);
    }

    /// <summary>Puts an object at a body's pose, keeping its depth; the turn only when asked.</summary>
    public static void WritePose(RectTransform t, Pose2D pose, bool rotation)
    {
        if (rotation)
        {
            var parentAngle = WorldAngleDegrees(t) - t.localEulerAngles.Z;
            t.localRotationZ = pose.Angle * Rad2Deg - parentAngle;
        }
        var z = t.position.Z;
        t.position = new Vector3(pose.Position.X, pose.Position.Y, z);
    }

    /// <summary>A world point in the frame of a body whose origin sits at <paramref name="body"/>.</summary>
    public static Vector2 ToBodyLocal(Vector2 world, Pose2D body)
    {
        var d = world - body.Position;
        var (s, c) = MathF.SinCos(-body.Angle);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
