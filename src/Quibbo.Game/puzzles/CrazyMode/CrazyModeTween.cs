/*
 * Dropping the loose balloon within 100 units of baloon1 swaps it for that one and sets
 * allowPress. Each handle press then plays a down-and-up tween whose end calls Pumped, which
 * counts the press and shows the next balloon, and the fourth count bursts it and starts Candy.
 * allowPress is the gate between these steps.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>Put the balloon on the pump and press the handle four times: it bursts and the candy inside falls out.</summary>
public sealed class CrazyModeTween : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? dragBaloonl;
    public RectTransform? baloon1;
    public GameObject? baloon2;
    public GameObject? baloon3;
    public GameObject? baloon4;
    public GameObject? burstBaloon;
    public GameObject? popImage;
    public GameObject? candy;
    public RectTransform? Handle;
    public RectTransform? HandlePress;
    public bool allowPress;
    public int pressCount;

    protected override RectTransform? Result => result;

    protected override bool HideResultFirst => true;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        // Hiding the loose balloon also closes this path: later drag events find it not shown and
        // return. A null baloon1 gives an infinite distance and returns too.
        if (!Shown(dragBaloonl) || Apart(dragBaloonl, baloon1) >= 100) return;
        Show(dragBaloonl, false);
        Show(baloon1);
        allowPress = true;
    }

    public void OnClickHandle()
    {
        if (!allowPress || Handle is null || HandlePress is null) return;
        // Closed until Pumped reopens it, so taps during the stroke neither overlap tweens nor
        // count.
        allowPress = false;
        // Two yoyo loops are one stroke, half a second down and half a second back.
        Animate.Move(Handle, HandlePress.position, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo).OnComplete(Pumped);
    }

    private void Pumped()
    {
        allowPress = true;
        pressCount++;
        // Press 1 swaps baloon1 for baloon2, press 3 brings baloon4, press 4 bursts it; a fifth
        // matches no case.
        switch (pressCount)
        {
            case 1: Swap(baloon1?.gameObject, baloon2); break;
            case 2: Swap(baloon2, baloon3); break;
            case 3: Swap(baloon3, baloon4); break;
            case 4:
                Show(baloon4, false);
                Show(burstBaloon);
                Show(popImage);
                StartCoroutine(Candy());
                break;
        }
    }

    private static void Swap(GameObject? from, GameObject? to)
    {
        Show(from, false);
        Show(to);
    }

    private IEnumerator Candy()
    {
        yield return new WaitForSeconds(0.5f);
        Show(popImage, false);
        Show(candy);
    }
}
