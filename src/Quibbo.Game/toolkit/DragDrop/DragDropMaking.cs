/*
 * Runs a two-step build in which isres1Placed is the gate: it ends the dragging of piece 1 and
 * allows that of piece 2. Once piece 2 is on piece 1, canMove locks both and Right reports the
 * answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Build it in order: piece 1 into its place, then piece 2 onto piece 1.</summary>
public sealed class DragDropMaking : BaseStage
{
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public RectTransform? result1Destination;
    public bool isres1Placed;
    public bool canMove = true;
    public int offset;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (!canMove || isres1Placed || resultObj1 is null || result1Destination is null) return;
        DragRule.FreeMove(resultObj1, e);
        // Piece 1 must be strictly nearer than offset; at exactly that distance it stays loose.
        if (DragRule.Distance2D(resultObj1.localPosition, result1Destination.localPosition) >= offset) return;
        isres1Placed = true;
        Animate.AnchorPos(resultObj1, result1Destination.anchoredPosition, 0.3f);
    }

    public void OnDragItemResult2(PointerEventData e)
    {
        if (!canMove || !isres1Placed || resultObj1 is null || resultObj2 is null) return;
        DragRule.FreeMove(resultObj2, e);
        // Here offset plays no part: piece 2's screen point must lie inside piece 1's rectangle.
        if (!DragRule.ContainsScreenPoint(resultObj1, GameHelper.CanvasToScreenPoint(resultObj2))) return;
        canMove = false;
        Animate.AnchorPos(resultObj2, resultObj1.anchoredPosition, 0.3f);
        StartCoroutine(Right());
    }

    private IEnumerator Right()
    {
        // Outlasts the 0.3 second slide, so the answer's position is read with piece 2 at rest.
        yield return new WaitForSeconds(1f);
        AnswerRight(StagePoints.Panel(resultObj2));
    }
}
