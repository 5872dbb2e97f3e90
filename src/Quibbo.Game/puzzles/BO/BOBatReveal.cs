/*
 * Runs a drag puzzle whose only test happens on release: OnDragEnd compares the black moon with
 * the sun, and a close enough drop locks the dragging and starts the Night routine, which plays
 * the ending and then declares the answer right.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Cover the sun with the black moon: the sun sets where the moon was, the moon goes up, the
/// night falls and the bat comes out.
/// </summary>
public sealed class BOBatReveal : BaseStage
{
    public RectTransform? blackMoon, sun, moon, moonPos, bat, batRevealPos;
    public GameObject? darkness;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (!isCompleted) DragRule.FreeMove(e);
    }

    public void OnDragBlackMoon(PointerEventData e)
    {
        if (!isCompleted) DragRule.FreeMove(e);
    }

    public void OnDragEnd()
    {
        if (isCompleted || blackMoon is null || sun is null) return;
        // Local positions are compared, so a distance of exactly 50 still counts and 51 does not.
        if (DragRule.Distance2D(blackMoon.localPosition, sun.localPosition) > 50f) return;
        // Set before the routine starts, so another release cannot run it twice.
        isCompleted = true;
        blackMoon.gameObject.SetActive(false);
        StartCoroutine(Night());
    }

    private IEnumerator Night()
    {
        // The sun's target is read while the moon still stands there; the moon leaves half a
        // second later.
        if (sun is not null && moon is not null) Animate.LocalMove(sun, moon.localPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (moon is not null && moonPos is not null) Animate.LocalMove(moon, moonPos.localPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        darkness?.SetActive(true);
        if (bat is not null && batRevealPos is not null) Animate.LocalMove(bat, batRevealPos.localPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(bat));
    }
}
