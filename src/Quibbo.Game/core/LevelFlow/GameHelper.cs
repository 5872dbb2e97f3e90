using System.Numerics;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>Conversions between screen points and the gameplay panel's local space, where answer marks go.</summary>
public static class GameHelper
{
    /// <summary>A screen point in the local space of the gameplay panel; (0, 0) when there is no panel.</summary>
    public static Vector2 ToCanvasPoint(Vector2 point)
    {
        var result = Vector2.Zero;
        var world = World.Current;
        var panel = UIPanelManager._Insance?._PanelParent;
        if (world is null || panel is null) return result;
        result = panel.InverseTransformPoint(world.Screen.ScreenToWorld(point));
        return result;
    }

    /// <summary>The screen point of a rectangle's world position.</summary>
    public static Vector2 CanvasToScreenPoint(RectTransform rectTransform)
    {
        var world = rectTransform.gameObject.World ?? World.Current;
        var p = rectTransform.position;
        return world is null ? Vector2.Zero : world.Screen.WorldToScreen(new Vector2(p.X, p.Y));
    }
}
