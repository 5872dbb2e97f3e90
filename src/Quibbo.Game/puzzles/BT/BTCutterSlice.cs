using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Fit the trapezium: it must visit its first place (the cutter) before the second one takes
/// it. There it is cut in two, and the rectangle slides on into its slot.
/// </summary>
public sealed class BTCutterSlice : BaseStage
{
    public RectTransform? Trapezium, TrapPos1, TrapPos2;
    public GameObject? triangle;
    public RectTransform? rect;
    public float distanceOffset = 120f;
    public bool allowCut, isCompleted;

    /// <summary>Local x the cut-off rectangle slides to.</summary>
    public float rectEndX = 200f;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (isCompleted || Trapezium is null) return;
        if (!allowCut)
        {
            if (TrapPos1 is null || DragRule.Distance2D(Trapezium.localPosition, TrapPos1.localPosition) > distanceOffset) return;
            Animate.LocalMove(Trapezium, TrapPos1.localPosition, 0.3f);
            allowCut = true;
            return;
        }
        if (TrapPos2 is null || DragRule.Distance2D(Trapezium.localPosition, TrapPos2.localPosition) > distanceOffset) return;
        isCompleted = true;
        StartCoroutine(Cut());
    }

    private IEnumerator Cut()
    {
        Animate.Kill(Trapezium!);
        yield return Animate.LocalMove(Trapezium!, TrapPos2!.localPosition, 0.3f).Wait();
        triangle?.SetActive(true);
        if (Trapezium!.gameObject.GetComponent<Image>() is { } image) image.enabled = false;
        if (rect is null)
        {
            AnswerRight(StageRestart.Local(Trapezium));
            yield break;
        }
        rect.gameObject.SetActive(true);
        yield return Animate.LocalMoveX(rect, rectEndX, 0.5f).Wait();
        // The tick goes where the rectangle came to rest.
        AnswerRight(StageRestart.Local(rect));
    }
}
