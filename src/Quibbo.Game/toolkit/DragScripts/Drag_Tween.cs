/*
 * Each tap clears that apple's flag at once, but moveCount rises only when its one-second slide
 * ends. The second arrival opens the picture for dragging, after the remaining apple has slid to
 * the centre if it has to. Each drag event then tests the picture against the destinations, whose
 * indexes match the apples'. A destination wins if its apple is still in place; otherwise the
 * level restarts.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Tap two of the three apples away; the one left slides to the middle and the picture
/// may be dragged, onto the place that belongs to that apple. Anything else starts the level over.</summary>
public sealed class Drag_Tween : BaseStage
{
    public RectTransform? resultObj1;
    public int offset;
    public List<RectTransform?> apples = new();
    public List<RectTransform?> applePos = new();
    public List<RectTransform?> resultDestinations = new();
    public RectTransform? centerFruit;
    public RectTransform? ParentObject;
    public int moveCount;
    public bool pauseDrag = true;
    public bool isCompleted;
    /// <summary>
    /// True while the apple has not been tapped away; InPlace and Moved map indexes 0 to 2 onto
    /// these.
    /// </summary>
    public bool apple1 = true, apple2 = true, apple3 = true;

    public override void PrepareView() { }

    private bool InPlace(int i) => i switch { 0 => apple1, 1 => apple2, 2 => apple3, _ => false };

    private void Moved(int i)
    {
        if (i == 0) apple1 = false; else if (i == 1) apple2 = false; else if (i == 2) apple3 = false;
    }

    public void MoveApple(int index)
    {
        // InPlace comes first because it is false for an index below 0 or above 2, which keeps the
        // list access in range.
        if (isCompleted || !InPlace(index) || index >= apples.Count || apples[index] is not { } apple) return;
        Moved(index);
        // Without an entry in applePos the apple's target is its own place, yet it still counts as
        // moved.
        var to = index < applePos.Count ? StagePoints.Local(applePos[index]) : StagePoints.Local(apple);
        Animate.AnchorPos(apple, to, 1f).OnComplete(() => AppleGone(apple));
    }

    private void AppleGone(RectTransform apple)
    {
        moveCount++;
        // With three apples, sending the last one away too restarts the level, and the else branch
        // below closes dragging again.
        if (moveCount >= apples.Count) StartCoroutine(RestartLevel());
        if (moveCount == 2)
        {
            // Tapping the first two apples gives 2, so the third slides in. When the second is the
            // one left this gives -1: nothing slides and dragging opens at once.
            var last = apple1 ? 0 : apple3 ? 2 : -1;
            if (last >= 0 && apples[last] is { } a && centerFruit is not null)
                Animate.AnchorPos(a, StagePoints.Local(centerFruit), 0.5f).OnComplete(() => pauseDrag = false);
            else pauseDrag = false;
        }
        else pauseDrag = true;
        if (ParentObject is not null) apple.SetParent(ParentObject, true);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (pauseDrag || isCompleted || resultObj1 is null) return;
        DragRule.FreeMove(resultObj1, e);
        CheckResult();
    }

    private void CheckResult()
    {
        for (var i = 0; i < resultDestinations.Count && !isCompleted; i++)
            if (resultDestinations[i] is { } d && resultObj1 is not null && DragRule.Distance2D(d.localPosition, resultObj1.localPosition) < offset)
                DeclareResult(i);
    }

    private void DeclareResult(int index)
    {
        // With the first and third apples gone, only destination 1 wins; a drop on destination 0
        // finds apple1 false.
        if (!InPlace(index))
        {
            // One restart for one wrong drop, however many drag events follow it.
            pauseDrag = true;
            StartCoroutine(RestartLevel());
            return;
        }
        // Set before the glide, so the search loop ends and further drags and taps are refused
        // while the answer waits for the glide.
        isCompleted = true;
        Animate.AnchorPos(resultObj1!, StagePoints.Local(resultDestinations[index]), 0.3f).OnComplete(() => AnswerRight(Vector2.Zero));
    }

    public void WrongTap() => StartCoroutine(RestartLevel());

    private IEnumerator RestartLevel()
    {
        yield return new WaitForSeconds(0.5f);
        this.WrongAndReplay(Vector2.Zero);
    }
}
