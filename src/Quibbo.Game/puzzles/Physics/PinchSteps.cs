using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// The two-finger zoom of the physics levels: with exactly two fingers down, the zoom grows by how
/// much further apart they are than a frame before, times the speed, within its range.
/// </summary>
public static class PinchSteps
{
    /// <summary>One frame. False when there is no pinch this frame.</summary>
    public static bool Step(InputState input, ref float currentZoom, float zoomSpeed, float minZoom, float maxZoom)
    {
        if (input.touchCount != 2) return false;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        var now = Vector2.Distance(a.position, b.position);
        var before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
        currentZoom = Math.Clamp(currentZoom + (now - before) * zoomSpeed, minZoom, maxZoom);
        return true;
    }
}
