/*
 * Looks at the patch of sky after each drag move and starts the ending once no cloud's point lies
 * inside it. ShowRight swaps the closed flower for the open one, starts its pulse and declares the
 * right answer a second later.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Drag every cloud off the flower's patch of sky and the flower opens in the sun.</summary>
public sealed class DragToAppear : BaseStage
{
    public RectTransform? _cloud1;
    public RectTransform? _cloud3;
    public RectTransform? _cloud4;
    public RectTransform? _resultCloud;
    public RectTransform? _result;
    public GameObject? flower;
    public GameObject? openFlower;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        CheckContain();
    }

    private void CheckContain()
    {
        if (_result is null) return;
        // Each cloud is tested by a single point, so its edge may still overlap the patch when it
        // counts as gone. Empty slots are skipped, so fewer than four clouds will do.
        foreach (var c in new[] { _cloud1, _resultCloud, _cloud3, _cloud4 })
            if (c is not null && DragRule.ContainsScreenPoint(_result, GameHelper.CanvasToScreenPoint(c))) return;
        StartCoroutine(ShowRight());
    }

    private IEnumerator ShowRight()
    {
        flower?.SetActive(false);
        if (openFlower is not null)
        {
            // A drag that goes on under a clear sky can bring control here again; remembering the
            // old state keeps a second pulse from being stacked on the flower.
            var wasOpen = openFlower.activeSelf;
            openFlower.SetActive(true);
            if (!wasOpen) FlowerAnimation(openFlower.transform);
        }
        yield return new WaitForSeconds(1f);
        AnswerRight(Vector2.Zero);
    }

    private static void FlowerAnimation(RectTransform t) =>
        Animate.Scale(t, 0.9f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
}
