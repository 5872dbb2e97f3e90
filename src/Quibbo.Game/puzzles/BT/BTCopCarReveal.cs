/*
 * One accepted swipe starts a coroutine that moves the light, then car2, then redCar, and answers
 * right about 2.5 seconds later.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Swipe to switch the siren on: the car in the way pulls over and the police car drives through.</summary>
public sealed class BTCopCarReveal : BaseStage
{
    public RectTransform? light, lightEndPos, car2, car2EndPos, redCar, car1EndPos;

    public override void PrepareView() { }

    public void OnSwipeObject(PointerEventData e)
    {
        // The light's own active state is the once-only latch: it has to start inactive, and
        // switching it on below blocks a second run.
        if (light is null || light.gameObject.activeSelf || !StageRestart.IsSwipe(e, 20f)) return;
        light.gameObject.SetActive(true);
        StartCoroutine(Drive());
    }

    private IEnumerator Drive()
    {
        // Moves are not awaited; each wait repeats its move's duration, so change both together. A
        // missing reference skips the move but not the wait.
        if (lightEndPos is not null) Animate.Move(light!, lightEndPos.position, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (car2 is not null && car2EndPos is not null) Animate.Move(car2, car2EndPos.position, 1f);
        yield return new WaitForSeconds(1f);
        if (redCar is not null && car1EndPos is not null) Animate.Move(redCar, car1EndPos.position, 1f);
        yield return new WaitForSeconds(1f);
        AnswerRight(StageRestart.Local(redCar));
    }
}
