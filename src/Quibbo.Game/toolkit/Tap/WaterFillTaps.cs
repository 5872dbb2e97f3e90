/*
 * Each drag event moves the picture first and measures the pair afterwards, so the distance test
 * sees the position just set.
 */
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Pull the two pictures at least 80 units apart and the answer button appears.</summary>
public sealed class WaterFillTaps : BaseStage
{
    public const float RevealDistance = 80f;

    public GameObject? RightAnwser_Btn;
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (resultObj1 is null || resultObj2 is null) return;
        // A gap of exactly 80 already counts, and bringing the pictures together again does not
        // hide the button here.
        if (DragRule.Distance2D(resultObj1.localPosition, resultObj2.localPosition) >= RevealDistance) CoverReveal.Show(RightAnwser_Btn);
    }
}
