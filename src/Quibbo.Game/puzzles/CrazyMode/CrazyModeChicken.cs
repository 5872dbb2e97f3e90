/*
 * Each drag compares the head and the tail with their start markers, and a part at least offset
 * away counts as pulled off. With both off, DropEgg waits half a second, then moves the egg to its
 * end point while turning its Z angle to 0.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>Pull the chicken's head and its tail away from the body: the egg drops out.</summary>
public sealed class CrazyModeChicken : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? head;
    public RectTransform? headStart;
    public RectTransform? tail;
    public RectTransform? tailStart;
    public RectTransform? egg;
    public RectTransform? eggEnd;
    public float offset = 150f;
    public int successCount;
    public bool headConnected = true;
    public bool tailConnected = true;

    protected override RectTransform? Result => result;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        if (headConnected && Apart(head, headStart) >= offset)
        {
            // Clearing the flag keeps a part that stays away, or returns and leaves again, from
            // counting twice, so successCount reaches 2 only when both parts have come off.
            headConnected = false;
            successCount++;
        }
        if (tailConnected && Apart(tail, tailStart) >= offset)
        {
            tailConnected = false;
            successCount++;
        }
        if (successCount == 2) StartCoroutine(DropEgg());
    }

    private IEnumerator DropEgg()
    {
        yield return new WaitForSeconds(0.5f);
        if (egg is null) yield break;
        if (eggEnd is not null) Animate.Move(egg, eggEnd.position, 0.3f);
        Animate.RotateZ(egg, 0f, 0.8f);
    }
}
