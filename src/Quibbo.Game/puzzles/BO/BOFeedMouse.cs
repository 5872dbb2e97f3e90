/*
 * Two drags in a fixed order: OnDragCat brings the cat to the door and starts LockIn, whose last
 * step sets isCatPlace; OnDragCheese does nothing before that, then starts Feed, which moves
 * cheese and mouse and declares the answer. _catGoing and isCompleted are set before the
 * coroutines start, so each runs once.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>Lock the cat in the cabinet first; only then does the cheese move, and the mouse comes out for it.</summary>
public sealed class BOFeedMouse : BaseStage
{
    public RectTransform? cat, cabinetDoor, cheese, cheeseEndPos, mouse, mouseEndPos;
    public bool isCatPlace, isCompleted;
    private bool _catGoing;

    public override void PrepareView() { }

    public void OnDragCat(PointerEventData e)
    {
        if (isCompleted || _catGoing || cat is null || !cat.gameObject.activeSelf) return;
        DragRule.FreeMove(e);
        if (cabinetDoor is null || !cabinetDoor.gameObject.activeSelf) return;
        if (DragRule.Distance2D(cat.localPosition, cabinetDoor.localPosition) > 100f) return;
        _catGoing = true;
        StartCoroutine(LockIn());
    }

    private IEnumerator LockIn()
    {
        // Neither animation is waited for, so they run side by side; the 0.5 s wait covers the
        // longer one, and the cat is hidden only when both have had their time.
        Animate.LocalMove(cat!, cabinetDoor!.localPosition, 0.3f);
        Animate.Scale(cat!, 0.6f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        cat!.gameObject.SetActive(false);
        cabinetDoor.gameObject.SetActive(false);
        isCatPlace = true;
    }

    public void OnDragCheese(PointerEventData e)
    {
        if (!isCatPlace || isCompleted || cheese is null) return;
        DragRule.FreeMove(e);
        // A distance of exactly 100 already counts as arrived, since only more than 100 returns.
        if (cheeseEndPos is null || DragRule.Distance2D(cheese.localPosition, cheeseEndPos.localPosition) > 100f) return;
        isCompleted = true;
        StartCoroutine(Feed());
    }

    private IEnumerator Feed()
    {
        Animate.LocalMove(cheese!, cheeseEndPos!.localPosition, 0.3f);
        yield return new WaitForSeconds(0.3f);
        // Without a mouse or its end place the animations are skipped, but the wait and the right
        // answer still follow.
        if (mouse is not null && mouseEndPos is not null)
        {
            Animate.LocalMove(mouse, mouseEndPos.localPosition, 0.5f);
            Animate.Scale(mouse, 1f, 0.5f);
        }
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(mouse));
    }
}
