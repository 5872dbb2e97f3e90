using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>A dragged tool that must not touch the target: touching it is wrong and the tool
/// goes back. The right answer comes from the template's other controls.</summary>
public sealed class Drag_Wrong_Tick : BaseStage
{
    public GameObject? wireCut;
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public Vector3 pos;
    public bool isCompleted;
    public int near_distance = 1;

    public override void PrepareView() { }

    protected override void OnEnable()
    {
        if (resultObj1 is not null) pos = resultObj1.position;
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    public void OnBeginDragResult(PointerEventData e) { }

    public void OnEndDragResult(PointerEventData e)
    {
        if (resultObj1 is null || resultObj2 is null) return;
        if (DragRule.Distance2D(resultObj1.position, resultObj2.position) < near_distance)
            StartCoroutine(ResetDragItem());
    }

    private IEnumerator ResetDragItem()
    {
        if (wireCut is not null && wireCut.activeSelf) wireCut.SetActive(false);
        // The cross belongs where the wire is: its world position, seen in the panel's space.
        AnswerWrong(StagePoints.Panel(wireCut?.transform));
        yield return new WaitForSeconds(0.5f);
        if (resultObj1 is not null) resultObj1.position = pos;
        if (wireCut is not null && !wireCut.activeSelf) wireCut.SetActive(true);
    }

    public void SetLevelComplete() => isCompleted = true;
}
