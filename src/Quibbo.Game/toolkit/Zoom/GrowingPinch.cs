using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>
/// The pinch of the numbered stages: no finger needs to be on the picture and there is no upper
/// limit. Every frame with exactly two fingers down, the picture's scale grows on all three axes by
/// how much farther apart the fingers are than a frame earlier (screen pixels) times the speed,
/// unless that would take its x scale to zero or below. On the desktop a wheel notch over the
/// picture stands for a spread of <see cref="PixelsPerWheelNotch"/> pixels.
/// </summary>
public static class GrowingPinch
{
    /// <summary>One wheel notch spreads the fingers by this many pixels.</summary>
    public const float PixelsPerWheelNotch = 20f;

    /// <summary>Applies a spread of <paramref name="spread"/> pixels (negative: the fingers came
    /// closer). Returns the amount taken off the scale (negative when it grew), or null when the
    /// step was refused because the picture would vanish.</summary>
    public static float? Step(RectTransform zoomed, float spread, float zoomSpeed)
    {
        // The fingers' distance a frame ago minus now, times the speed, comes off the scale.
        var step = -spread * zoomSpeed;
        if (!(zoomed.localScale.X - step > 0)) return null;
        zoomed.localScale -= new Vector3(step, step, step);
        return step;
    }

    /// <summary>This frame's two-finger spread, or null unless exactly two fingers are down.</summary>
    public static float? Spread(InputState input) => PinchRule.Spread(input);

    /// <summary>The spread a wheel event stands for: away from the player enlarges.</summary>
    public static float WheelSpread(PointerEventData e) => e.scrollDelta.Y * PixelsPerWheelNotch;
}
