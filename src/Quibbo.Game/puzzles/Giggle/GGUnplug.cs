/*
 * Drag events that pass IsSwipe are counted, and the one that reaches reqSwaps completes the stage
 * and starts PullOut, which swaps the plug objects, turns the screen off and reports the win.
 */
using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>Pull the plug out with a few swipes: the screen goes black in the middle of the game.</summary>
public sealed class GGUnplug : GigglePrank
{
    public GameObject? plug;
    public GameObject? unplug;
    public GameObject? screenOff;
    public float swapValue = 20f;
    public int reqSwaps = 3;
    public int swipecount;

    public void OnSwipeItem(PointerEventData e)
    {
        if (isCompleted || !GiggleSwipe.IsSwipe(e, swapValue)) return;
        // Counts events, not gestures: with reqSwaps 3, one long drag holding three large enough
        // events is sufficient.
        swipecount++;
        if (swipecount < reqSwaps) return;
        isCompleted = true;
        StartCoroutine(PullOut());
    }

    private IEnumerator PullOut()
    {
        plug?.SetActive(false);
        unplug?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        screenOff?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        sadGallore?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        // Reported here and not through SadEnding, which would wait 0.5 s after the sad face.
        AnswerRight(System.Numerics.Vector2.Zero);
    }
}
