using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Drag a picture off its place and the hidden answer under it shows: let go anywhere
/// outside the place's rectangle and the answer button appears. What the button does is the
/// template's.</summary>
public sealed class Stage1 : BaseStage
{
    public GameObject? RightAnwser_Btn;
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e) => DragRule.FreeMove(e);

    public void OnBeginDragResult(PointerEventData e) { }

    public void OnEndDragResult(PointerEventData e) =>
        CoverReveal.RevealIfLetGoOutside(resultObj1, RightAnwser_Btn, e.position);
}
