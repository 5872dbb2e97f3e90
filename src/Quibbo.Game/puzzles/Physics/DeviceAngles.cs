using System.Numerics;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>Euler angles of a device rotation as the levels read them: z applied first, then x, then y; degrees from 0 to 360.</summary>
public static class DeviceAngles
{
    public static Vector3 EulerDegrees(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinX = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var x = MathF.Asin(sinX);
        var y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    private static float Wrap(float radians)
    {
        var d = radians * 180f / MathF.PI % 360f;
        if (d < 0) d += 360f;
        // Rounding noise around a whole turn reads as 0, never as 359.99.
        return d >= 359.9995f ? 0f : d;
    }
}
