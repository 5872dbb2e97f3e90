using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Gesture;

/// <summary>
/// Turn a picture with one finger: press on it and move round its centre; it follows the finger
/// smoothly from where it was. It judges nothing itself (see <see cref="AngleCheck"/>). The
/// screen's point conversions stand in for the camera.
/// </summary>
public sealed class RotateObj : Component
{
    public Vector2 screenPos;
    public float angleOffset;
    public Collider2D? col;
    public Vector2 mousePos;
    public float rotationSpeed = 5f;
    public float targetRotation;
    public float initialRotation;
    public bool isCompleted;

    protected override void Start()
    {
        col ??= GetComponent<Collider2D>();
        initialRotation = transform.localRotationZ;
        targetRotation = initialRotation;
    }

    protected override void Update()
    {
        if (isCompleted || col is null) return;
        var input = World.Input;
        var screen = World.Screen;
        mousePos = screen.ScreenToWorld(input.mousePosition);
        var over = col.OverlapPoint(mousePos);
        if (input.GetMouseButtonDown(0) && over)
        {
            var p = transform.position;
            screenPos = screen.WorldToScreen(new Vector2(p.X, p.Y));
            angleOffset = RightAxisAngle() - PointerAngle(input.mousePosition);
        }
        if (!input.GetMouseButton(0) || !over) return;
        targetRotation = PointerAngle(input.mousePosition) + angleOffset;
        var t = Math.Clamp(rotationSpeed * World.Time.deltaTime, 0f, 1f);
        // Blended twice towards the target, as a spherical and then a straight blend would.
        var z = LerpAngle(WorldAngle(), targetRotation, t);
        z = LerpAngle(z, targetRotation, t);
        transform.localRotationZ += DeltaAngle(WorldAngle(), z);
    }

    private float PointerAngle(Vector2 pointer)
    {
        var d = pointer - screenPos;
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private float RightAxisAngle() => WorldAngle();

    private float WorldAngle()
    {
        var m = transform.LocalToWorldMatrix;
        return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    private static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;
}
