/*
 * Moves the picture along the horizontal and judges it on release by its local distance to the
 * target. A hit sets isCompleted, which shuts both handlers, and a coroutine declares the right
 * answer a tenth of a second later. A miss returns the picture to the position recorded in Start
 * and declares a wrong answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Slide a picture sideways onto its target; let go short of it and it slides home.</summary>
public sealed class DragDrop_Slide : BaseStage
{
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public bool isCompleted;
    public Vector3 startPos;
    public float offset;

    public override void PrepareView() { }

    protected override void Start() { if (mainObject is not null) startPos = mainObject.localPosition; }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || mainObject is null) return;
        DragRule.HorizontalMove(mainObject, e);
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (isCompleted || mainObject is null || resultObject is null) return;
        // Height counts too, although the drag is sideways: 30 across and 40 up make 50, which
        // misses at an offset of 50.
        if (DragRule.Distance2D(mainObject.localPosition, resultObject.localPosition) < offset)
        {
            isCompleted = true;
            StartCoroutine(Right());
            return;
        }
        StartPositions.PutBack(mainObject, startPos);
        AnswerWrong(Vector2.Zero);
    }

    private IEnumerator Right()
    {
        yield return new WaitForSeconds(0.1f);
        AnswerRight(StagePoints.Panel(mainObject));
    }
}
