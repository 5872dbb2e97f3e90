using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Quibbo.Engine.Physics;

/// <summary>
/// What happens to one body around a solver step: catching up with its object, position moves,
/// gravity scale and frozen axes before; restoring velocities and writing the pose back after.
/// </summary>
internal static class BodyMotion
{
    /// <summary>Largest move a kinematic body makes by sweeping in one step; farther moves jump.</summary>
    private const float MaxSweep = 1.5f;

    public static void Prepare(Rigidbody2D rb, Body body, float dt, Vector2 g)
    {
        var pose = AetherMath.ReadPose(rb.transform);
        if (!pose.Near(rb.LastPose))
        {
            // Moved by code or a drag since the last step. A kinematic body sweeps there so it pushes
            // what it meets; the others jump.
            if (rb.bodyType == RigidbodyType2D.Kinematic && body.Enabled && rb.MoveTarget is null && rb.MoveAngle is null)
            {
                rb.MoveTarget = pose.Position;
                rb.MoveAngle = pose.Angle;
            }
            else body.SetTransform(pose.Position.ToAether(), pose.Angle);
            rb.LastPose = pose;
        }
        if (rb.MoveTarget is not null || rb.MoveAngle is not null) StartMove(rb, body, dt, g);
        if (body.Enabled && rb.bodyType == RigidbodyType2D.Dynamic && body.Awake && rb.gravityScale != 1f && rb.gravityScale != 0f)
            body.LinearVelocity += (g * ((rb.gravityScale - 1f) * dt)).ToAether();
        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen != 0)
        {
            rb.FrozenPosition = body.Position.ToNumerics();
            var v = body.LinearVelocity;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            body.LinearVelocity = v;
        }
        rb.PreStepVelocity = body.LinearVelocity.ToNumerics();
    }

    private static void StartMove(Rigidbody2D rb, Body body, float dt, Vector2 g)
    {
        var target = rb.MoveTarget ?? body.Position.ToNumerics();
        var angle = rb.MoveAngle ?? body.Rotation;
        rb.MoveTarget = null;
        rb.MoveAngle = null;
        var delta = target - body.Position.ToNumerics();
        if (!body.Enabled || rb.bodyType == RigidbodyType2D.Static || delta.Length() > MaxSweep)
        {
            body.SetTransform(target.ToAether(), angle);
            return;
        }
        rb.SavedVelocity = body.LinearVelocity.ToNumerics();
        rb.SavedAngularVelocity = body.AngularVelocity;
        rb.Moving = true;
        var v = delta / dt;
        // A dynamic body would fall a little during the sweep; aim above by that much.
        if (rb.bodyType == RigidbodyType2D.Dynamic && !body.IgnoreGravity) v -= g * (rb.gravityScale * dt);
        body.LinearVelocity = v.ToAether();
        body.AngularVelocity = rb.freezeRotation ? 0f : (angle - body.Rotation) / dt;
    }

    public static void Settle(Rigidbody2D rb, Body body)
    {
        if (rb.Moving)
        {
            body.LinearVelocity = rb.SavedVelocity.ToAether();
            body.AngularVelocity = rb.SavedAngularVelocity;
            rb.Moving = false;
        }
        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen != 0)
        {
            var p = body.Position;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = rb.FrozenPosition.X;
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = rb.FrozenPosition.Y;
            body.SetTransform(p, body.Rotation);
        }
        if (rb.bodyType == RigidbodyType2D.Static) return;
        var pose = new Pose2D(body.Position.ToNumerics(), body.Rotation);
        if (pose.Near(rb.LastPose)) return;
        AetherMath.WritePose(rb.transform, pose, rotation: MathF.Abs(pose.Angle - rb.LastPose.Angle) >= 1e-6f);
        rb.LastPose = AetherMath.ReadPose(rb.transform);
    }
}
