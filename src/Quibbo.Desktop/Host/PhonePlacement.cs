using System.Numerics;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Where the phone screen is drawn in the window (back-buffer pixels, y down): its centre, its
/// turn (radians, clockwise on screen), its scale and the squeeze of a tilt or a flip. Maps window
/// pixels to phone screen pixels (origin bottom-left, y up) and back, through the same turn.
/// </summary>
public readonly record struct PhonePlacement(
    Vector2 Centre, float Angle, float Scale, Vector2 Squeeze, int ScreenWidth, int ScreenHeight)
{
    /// <summary>Below this squeeze the screen is edge-on and takes no touches.</summary>
    public const float MinSqueeze = 0.05f;

    /// <summary>The window pixel that shows a phone screen pixel.</summary>
    public Vector2 ScreenToWindow(Vector2 screen)
    {
        var local = new Vector2(screen.X - ScreenWidth / 2f, ScreenHeight / 2f - screen.Y) * Squeeze * Scale;
        return Centre + Rotate(local, Angle);
    }

    /// <summary>The phone screen pixel under a window pixel; false when the screen is edge-on.
    /// Points off the screen map too (a drag may leave it); see <see cref="IsOnScreen"/>.</summary>
    public bool TryWindowToScreen(Vector2 window, out Vector2 screen)
    {
        screen = default;
        var sx = Squeeze.X * Scale;
        var sy = Squeeze.Y * Scale;
        if (MathF.Abs(sx) < MinSqueeze * Scale || MathF.Abs(sy) < MinSqueeze * Scale) return false;
        var local = Rotate(window - Centre, -Angle);
        screen = new Vector2(local.X / sx + ScreenWidth / 2f, ScreenHeight / 2f - local.Y / sy);
        return true;
    }

    public bool IsOnScreen(Vector2 screen) =>
        screen.X >= 0 && screen.Y >= 0 && screen.X <= ScreenWidth && screen.Y <= ScreenHeight;

    public Vector2 ClampToScreen(Vector2 screen) =>
        Vector2.Clamp(screen, Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight));

    /// <summary>The four window corners of the drawn screen: top-left, top-right, bottom-left,
    /// bottom-right of the screen itself (they move with the turn).</summary>
    public (Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br) Corners() => (
        ScreenToWindow(new Vector2(0, ScreenHeight)), ScreenToWindow(new Vector2(ScreenWidth, ScreenHeight)),
        ScreenToWindow(Vector2.Zero), ScreenToWindow(new Vector2(ScreenWidth, 0)));

    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
