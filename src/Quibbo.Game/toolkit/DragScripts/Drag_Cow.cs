/*
 * Joins a drag phase and a tap phase. A sideways drag that brings the cows within offset sets
 * isCompleted, which ends the dragging, and starts SpawnCalves. That coroutine shows the heart,
 * then the calves one by one, each sliding to the position with its own index. Taps hide the
 * calves and raise calfcount until it equals the length of the list, which brings the right
 * answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Bring the two cows together: a heart, then the calves come out; tap every calf.</summary>
public sealed class Drag_Cow : BaseStage
{
    public GameObject? heart;
    public RectTransform? cow1;
    public RectTransform? cow2;
    public float offset;
    public List<GameObject?> calves = new();
    public List<RectTransform?> calfPositions = new();
    public bool isCompleted;
    public int calfcount;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted || e.pointerDrag is not { } g) return;
        DragRule.HorizontalMove(g.transform, e);
        // Depth is part of this distance, so cows on different Z values need to be closer on
        // screen.
        if (cow1 is null || cow2 is null || DragRule.Distance3D(cow1.localPosition, cow2.localPosition) > offset) return;
        isCompleted = true;
        StartCoroutine(SpawnCalves());
    }

    public void OnDragEnd(PointerEventData e) { }

    private IEnumerator SpawnCalves()
    {
        if (heart is not null)
        {
            heart.SetActive(true);
            Animate.Scale(heart.transform, 1f, 0.5f).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < calves.Count; i++)
        {
            // The wait comes before the empty-slot test, so a gap in the list keeps its beat: the
            // third calf appears 0.5 + 3 × 0.2 = 1.1 seconds after the heart.
            yield return new WaitForSeconds(0.2f);
            if (calves[i] is not { } calf) continue;
            calf.SetActive(true);
            if (i < calfPositions.Count && calfPositions[i] is { } to)
                Animate.AnchorPos(calf.transform, StagePoints.Local(to), 0.4f);
        }
    }

    public void OnClick_Calves(GameObject calf)
    {
        // A calf already hidden is not counted a second time.
        if (!calf.activeSelf) return;
        calfcount++;
        calf.SetActive(false);
        // Calves can be tapped while others are still coming out; comparing with the whole list
        // makes the win wait for them.
        if (calfcount == calves.Count) this.DeclareRightSoon();
    }
}
