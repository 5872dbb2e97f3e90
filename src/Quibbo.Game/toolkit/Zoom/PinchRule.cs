using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>
/// How two fingers enlarge a picture: every frame with exactly two fingers down, the zoom grows by
/// how much farther apart they are than a frame earlier (in screen pixels) times the speed, kept
/// inside the range. On the desktop the wheel over the picture pinches too: one notch is a spread
/// of <see cref="PixelsPerWheelNotch"/> pixels.
/// </summary>
public static class PinchRule
{
    /// <summary>One wheel notch spreads the fingers by this many pixels (a half step of zoom at the usual speed).</summary>
    public const float PixelsPerWheelNotch = 1f;

    /// <summary>The change in distance between the two fingers since the previous frame, or null
    /// unless exactly two fingers are down.</summary>
    public static float? Spread(InputState input)
    {
        if (input.touchCount != 2) return null;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        var now = Vector2.Distance(a.position, b.position);
        var before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
        return now - before;
    }

    /// <summary>The zoom after a spread of <paramref name="pixels"/>, clamped to the range.</summary>
    public static float Apply(float currentZoom, float pixels, float zoomSpeed, float minZoom, float maxZoom) =>
        Math.Clamp(currentZoom + pixels * zoomSpeed, minZoom, maxZoom);

    /// <summary>The spread a wheel event stands for: away from the player enlarges.</summary>
    public static float WheelSpread(PointerEventData e) => e.scrollDelta.Y * PixelsPerWheelNotch;
}
