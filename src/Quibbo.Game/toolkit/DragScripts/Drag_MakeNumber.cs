/*
 * Both drag handlers go through one shared Drag method, which moves the piece with the pointer
 * and, once it is within offset of its slot, locks it and lets it glide in. The win is not tested
 * there: only a drag end calls CheckResult3, which needs both placed flags. After that isCompleted
 * refuses further drags and a second answer.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Put the two right pieces into their slots to make the number; decoys stay where dropped.</summary>
public sealed class Drag_MakeNumber : BaseStage
{
    public RectTransform? Result1;
    public RectTransform? Result2;
    public RectTransform? res1Destination;
    public RectTransform? res2Destination;
    public float offset;
    public bool isCompleted;
    public bool placed1;
    public bool placed2;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e) => Drag(e, Result1, res1Destination, ref placed1);

    public void OnDragItemResult2(PointerEventData e) => Drag(e, Result2, res2Destination, ref placed2);

    /// <summary>
    /// The flag comes in by ref, so this one method can lock either piece in its own field.
    /// </summary>
    private void Drag(PointerEventData e, RectTransform? piece, RectTransform? slot, ref bool placed)
    {
        if (isCompleted || placed || piece is null || slot is null) return;
        DragRule.FreeMove(piece, e);
        if (DragRule.Distance2D(piece.localPosition, slot.localPosition) > offset) return;
        // Set before the glide starts, so later events of the same drag return at the guard above
        // instead of pulling the piece away from its slot.
        placed = true;
        // A placed piece no longer moves; it must not hide a piece dropped in its slot either.
        if (piece.gameObject.GetComponent<Graphic>() is { } g) g.raycastTarget = false;
        Animate.AnchorPos(piece, slot.anchoredPosition, 0.3f);
    }

    public void OnDragFalseItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(PointerEventData e) => CheckResult3();

    public void CheckResult3()
    {
        if (isCompleted || !placed1 || !placed2) return;
        DeclareResult();
    }

    public void DeclareResult()
    {
        if (isCompleted) return;
        isCompleted = true;
        this.DeclareRightSoon();
    }
}
