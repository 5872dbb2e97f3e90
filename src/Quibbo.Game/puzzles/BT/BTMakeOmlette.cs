/*
 * Two drags run in sequence, each ending in a coroutine. The balloon drag starts Pop, which swaps
 * the pictures, brings out the egg and sets _eggReady; only then does the egg drag respond, and it
 * starts Crack, which answers right. setBaloon and setEgg let each coroutine start only once.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Pop the balloon to scare the hen into laying, then crack the egg where it belongs. The balloon
/// taken to its popping place bursts; the frightened hen drops the egg, which can then be dragged.
/// </summary>
public sealed class BTMakeOmlette : BaseStage
{
    public RectTransform? baloon, baloon2;
    public GameObject? chicken1, chicken2;
    public RectTransform? egg, eggSpawnPos, eggCrackPos;
    public GameObject? crackedEgg;
    public RectTransform? omlette;
    public float distanceOffset = 120f;
    public bool setBaloon, setEgg;
    /// <summary>
    /// True once the egg has finished dropping; until then a drag would pull against the drop
    /// animation.
    /// </summary>
    private bool _eggReady;

    public override void PrepareView() { }

    public void OnDragBaloon(PointerEventData e)
    {
        if (setBaloon || baloon is null || baloon2 is null) return;
        DragRule.FreeMove(e);
        if (DragRule.Distance2D(baloon.localPosition, baloon2.localPosition) > distanceOffset) return;
        // Latched before the snap animation, so later events of the same drag return before
        // FreeMove and cannot start a second Pop.
        setBaloon = true;
        StartCoroutine(Pop());
    }

    private IEnumerator Pop()
    {
        yield return Animate.LocalMove(baloon!, baloon2!.localPosition, 0.3f).Wait();
        baloon!.gameObject.SetActive(false);
        baloon2.gameObject.SetActive(true);
        yield return new WaitForSeconds(0.1f);
        chicken1?.SetActive(false);
        chicken2?.SetActive(true);
        if (egg is not null)
        {
            egg.gameObject.SetActive(true);
            // Local positions are used for the moves and distance checks, so each item and its
            // target need parents with the same local space.
            if (eggSpawnPos is not null) yield return Animate.LocalMove(egg, eggSpawnPos.localPosition, 0.5f).Wait();
        }
        // Set even when there is no spawn position, in which case the egg can be dragged from
        // where it already lies.
        _eggReady = true;
        yield return new WaitForSeconds(0.2f);
        baloon2.gameObject.SetActive(false);
    }

    public void OnDragEgg(PointerEventData e)
    {
        if (setEgg || !_eggReady || egg is null || eggCrackPos is null) return;
        DragRule.FreeMove(e);
        if (DragRule.Distance2D(egg.localPosition, eggCrackPos.localPosition) > distanceOffset) return;
        setEgg = true;
        StartCoroutine(Crack());
    }

    private IEnumerator Crack()
    {
        yield return Animate.LocalMove(egg!, eggCrackPos!.localPosition, 0.3f).Wait();
        egg!.gameObject.SetActive(false);
        crackedEgg?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        // The answer is placed at omlette, not at the egg, which is hidden by now.
        AnswerRight(StageRestart.Local(omlette));
    }
}
