/*
 * Judges the clouds during the drag and the decoys on release. When the gap between the clouds is
 * no more than offset, isCompleted ends the cloud dragging and DeclareResult plays the lightning,
 * changes the girl and passes on to the right answer. For the decoys, Start records their places,
 * and each drag end hands both lists to the shared put-back routine, so they must stay in step.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Push the two clouds together sideways: lightning strikes and the girl changes. The
/// other pictures are decoys: let one go away from home and it goes back with a cross.</summary>
public sealed class Drag_Collide : BaseStage
{
    public GameObject? strike;
    public GameObject? girl1;
    public GameObject? girl2;
    public RectTransform? cloud1;
    public RectTransform? cloud2;
    public float offset;
    public List<RectTransform?> wrongs = new();
    public bool isCompleted;
    public List<Vector3> wrongPositions = new();

    public override void PrepareView() { }

    protected override void Start() => wrongPositions = StartPositions.Record(wrongs);

    public void OnDragItemResult1(PointerEventData e)
    {
        // The event names the object being dragged, so one handler serves both clouds.
        if (isCompleted || e.pointerDrag is not { } g) return;
        DragRule.HorizontalMove(g.transform, e);
        if (cloud1 is null || cloud2 is null || DragRule.Distance2D(cloud1.localPosition, cloud2.localPosition) > offset) return;
        // Set before the coroutine starts, because drag events keep coming while the finger is
        // down and would each start another.
        isCompleted = true;
        StartCoroutine(DeclareResult());
    }

    public void OnDragFalseItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(PointerEventData e) => CheckResult2();

    public void CheckResult2() => StartPositions.PutBackFirstMovedDecoy(this, wrongs, wrongPositions);

    private IEnumerator DeclareResult()
    {
        strike?.SetActive(true);
        yield return new WaitForSeconds(0.4f);
        // The lightning goes off, on, off, on, off at 0.2 seconds each; with the first 0.4, the
        // girl changes after 1.4 seconds.
        foreach (var on in new[] { false, true, false, true, false })
        {
            strike?.SetActive(on);
            yield return new WaitForSeconds(0.2f);
        }
        strike?.SetActive(true);
        girl1?.SetActive(false);
        girl2?.SetActive(true);
        this.DeclareRightSoon();
    }
}
