using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// He sings in the bath behind a grimy window: rub the glass clean with a tissue and everyone
/// can see him. A used tissue goes in the bin and a fresh one comes out of the box. Sliding the
/// pane aside only keeps the tissue where it was counted.
/// </summary>
public sealed class GGWashroom : GigglePrank
{
    public RectTransform? tissue;
    public RectTransform? tissueBox;
    public RectTransform? tissueStartPos;
    public RectTransform? dustBin;
    public RectTransform? windowPos;
    public RectTransform? rightWindow;
    public RectTransform? leftWindowPos;
    public RectTransform? rightWindowPos;
    public Image? dirtyleft;
    public Image? dirtyRight;
    public float windowFade = 1f;
    public float swapValue = 20f;
    public int eraseCount;
    public float windowOffset = 250f;
    public float dustbinOffset = 150f;
    public bool isTissueOverWindow;
    public bool teleportingTissue;
    public bool swipeMade;
    public bool windowatleft;

    private bool _sliding;

    protected override float DecoyReturnSeconds => 0.3f;

    private static float Apart(RectTransform? a, RectTransform? b) =>
        a is null || b is null ? float.PositiveInfinity : DragRule.Distance2D(a.localPosition, b.localPosition);

    public void OnDragTissue(PointerEventData e)
    {
        if (isCompleted || teleportingTissue || tissue is null) return;
        DragRule.FreeMove(tissue, e);
        if (!swipeMade) isTissueOverWindow = Apart(tissue, windowPos) <= windowOffset;
        if (!isTissueOverWindow || !GiggleSwipe.IsSwipe(e, swapValue)) return;
        eraseCount++;
        WipeStep();
    }

    private void WipeStep()
    {
        if (eraseCount > 9 && eraseCount % 3 == 0 && !isCompleted)
        {
            windowFade -= 0.2f;
            if (dirtyleft is not null) Animate.Fade(dirtyleft, windowFade, 0.3f);
            if (dirtyRight is not null) Animate.Fade(dirtyRight, windowFade, 0.3f);
        }
        // Five steps of 0.2 leave a hair above nothing in floating point: the sixth one wins.
        if (windowFade <= 0 && !isCompleted)
        {
            isCompleted = true;
            StartCoroutine(Seen());
        }
    }

    private IEnumerator Seen()
    {
        tissue?.gameObject.SetActive(false);
        yield return SadEnding(0.3f);
    }

    public void OnTissueDragEnd(PointerEventData e)
    {
        if (teleportingTissue || tissue is null || dustBin is null) return;
        if (Apart(tissue, dustBin) > dustbinOffset) return;
        teleportingTissue = true;
        StartCoroutine(FreshTissue(tissue));
    }

    private IEnumerator FreshTissue(RectTransform t)
    {
        Animate.Move(t, dustBin!.position, 0.3f);
        yield return Animate.Scale(t, 0f, 0.3f).Wait();
        if (tissueBox is not null) t.position = tissueBox.position;
        Animate.Scale(t, 1f, 0.3f);
        if (tissueStartPos is not null) yield return Animate.Move(t, tissueStartPos.position, 0.3f).Wait();
        teleportingTissue = false;
    }

    public void OnSwipeWindow(PointerEventData e)
    {
        // One slide at a time: the events of a single swipe do not send the pane back and forth.
        if (isCompleted || _sliding || rightWindow is null || !GiggleSwipe.IsSwipe(e, swapValue)) return;
        if (!windowatleft)
        {
            if (leftWindowPos is null) return;
            swipeMade = true;
            _sliding = true;
            Animate.Move(rightWindow, leftWindowPos.position, 0.3f).OnComplete(() => { windowatleft = true; _sliding = false; });
        }
        else if (rightWindowPos is not null)
        {
            _sliding = true;
            Animate.Move(rightWindow, rightWindowPos.position, 0.3f).OnComplete(() =>
            {
                swipeMade = false;
                windowatleft = false;
                _sliding = false;
            });
        }
    }
}
