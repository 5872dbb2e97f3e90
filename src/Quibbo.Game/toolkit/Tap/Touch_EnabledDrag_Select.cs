using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Drag the cover away to reveal the answer button, or bring the second picture to the
/// first: it glides in, the fish swims to its place and the level is won.</summary>
public sealed class Touch_EnabledDrag_Select : BaseStage
{
    public GameObject? RightAnwser_Btn;
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public RectTransform? fish;
    public RectTransform? fish2;
    public int offset;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e) => DragRule.FreeMove(e);

    public void OnEndDragResult(PointerEventData e) =>
        CoverReveal.RevealIfLetGoOutside(resultObj1, RightAnwser_Btn, e.position);

    public void OnDragResult2(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (resultObj1 is null || resultObj2 is null) return;
        if (DragRule.Distance2D(resultObj1.localPosition, resultObj2.localPosition) < offset) DeclareResult();
    }

    private void DeclareResult()
    {
        if (resultObj1 is null || resultObj2 is null) return;
        Animate.AnchorPos(resultObj1, resultObj2.anchoredPosition, 0.5f).OnComplete(() =>
        {
            if (fish is null || fish2 is null) { AnswerRight(Vector2.Zero); return; }
            Animate.AnchorPos(fish, fish2.anchoredPosition, 1f).OnComplete(() => AnswerRight(Vector2.Zero));
        });
    }
}
