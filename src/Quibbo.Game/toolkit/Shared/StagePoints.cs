using System.Numerics;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>Where on the gameplay panel a mark belongs for a picture of the level.</summary>
public static class StagePoints
{
    /// <summary>The element's position relative to its parent, in x and y.</summary>
    public static Vector2 Local(RectTransform? t) =>
        t is null ? Vector2.Zero : new Vector2(t.localPosition.X, t.localPosition.Y);

    /// <summary>The element's world position as the panel sees it (through the screen), so a mark
    /// stands on the picture whatever the picture's parent is.</summary>
    public static Vector2 Panel(RectTransform? t) =>
        t is null ? Vector2.Zero : GameHelper.ToCanvasPoint(GameHelper.CanvasToScreenPoint(t));
}
