using System.Numerics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>A cover let go away from its place reveals the answer button under it.</summary>
public static class CoverReveal
{
    /// <summary>True when the release point is outside <paramref name="place"/> and the hidden
    /// button was shown now.</summary>
    public static bool RevealIfLetGoOutside(RectTransform? place, GameObject? button, Vector2 releaseScreenPoint)
    {
        if (place is null || button is null) return false;
        return !DragRule.ContainsScreenPoint(place, releaseScreenPoint) && Show(button);
    }

    /// <summary>Shows a hidden answer button; false when there is none or it was shown already.</summary>
    public static bool Show(GameObject? button)
    {
        if (button is null || button.activeSelf) return false;
        button.SetActive(true);
        return true;
    }
}
