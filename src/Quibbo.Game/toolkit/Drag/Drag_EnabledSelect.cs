/*
 * Lets the cover follow the finger and judges it only when the drag ends, by passing the cover,
 * the hidden button and the pointer's last position to CoverReveal. It reports no answer itself.
 */
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>A cover dragged away reveals the answer button hidden under it.</summary>
public sealed class Drag_EnabledSelect : BaseStage
{
    public GameObject? RightAnwser_Btn;
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e) => DragRule.FreeMove(e);

    public void OnBeginDragResult(PointerEventData e) { }

    public void OnEndDragResult(PointerEventData e)
    {
        CoverReveal.RevealIfLetGoOutside(resultObj1, RightAnwser_Btn, e.position);
    }
}
