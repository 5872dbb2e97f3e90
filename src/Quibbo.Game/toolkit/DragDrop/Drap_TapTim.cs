/*
 * Offers two independent routes to the right answer. Dragging the picture far enough from its
 * reference opens enableTap, and until then CheckWin does nothing. IncreaseTaps keeps its own
 * count and pays no attention to enableTap.
 */
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Two ways in one component: drag the picture away to let the tap count, or tap six times.</summary>
public sealed class Drap_TapTim : BaseStage
{
    public float offset = 200f;
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public RectTransform? outputarea;
    public bool enableTap;
    public GameObject? button2;
    public int taps;
    public int reqTaps = 6;
    public Text? counterText;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (mainObject is null || resultObject is null) return;
        // Nothing here closes the flag again, so the picture may be dragged back afterwards
        // without losing the tap.
        if (DragRule.Distance2D(mainObject.localPosition, resultObject.localPosition) > offset) enableTap = true;
    }

    public void OnDragItem2(PointerEventData e) => DragRule.FreeMove(e);

    public void CheckWin()
    {
        if (enableTap) AnswerRight(StagePoints.Local(outputarea));
    }

    public void IncreaseTaps()
    {
        taps++;
        var left = reqTaps - taps;
        // With six required, the first tap shows 5 and the sixth shows 0; the test keeps further
        // taps from showing negative numbers.
        if (left >= 0 && counterText is not null) counterText.text = TextFormat.Count(left);
        if (taps == 4) button2?.SetActive(true);
        if (taps > 5) AnswerRight(Vector2.Zero);
    }
}
