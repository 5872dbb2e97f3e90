/*
 * Leads through two gated steps and a timed scene. Dropping the pot near its destination glides it
 * into place and sets allowStove, which ends the dragging and unlocks the stove. OnClick_Cooking
 * then lights the fire and starts Cooking, which changes the pot and sends the mouse along a chain
 * of animations, each started by the completion of an earlier one. Both ways through the scene end
 * in CatGetsIt, where the answer is declared.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Put the pot on the stove and light it: the steam drives the mouse out, and the cat gets it.</summary>
public sealed class Drag_Cooking : BaseStage
{
    public Image? pot;
    public Image? cat;
    public GameObject? mouse;
    public GameObject? fire;
    public GameObject? stovebtn1;
    public GameObject? stovebtn2;
    public GameObject? steam;
    public RectTransform? potDestination;
    public RectTransform? mouseDestination;
    public RectTransform? mouseDestination2;
    [SpriteKey] public string? potState2;
    [SpriteKey] public string? catState2;
    public int offset;
    public bool allowStove;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (allowStove || pot is null) return;
        DragRule.FreeMove(pot.transform, e);
    }

    public void OnDragEnd(PointerEventData e) => CheckResult();

    public void CheckResult()
    {
        if (allowStove || pot is null || potDestination is null) return;
        // A drop at exactly offset is already too far; the pot then stays where it was left, and
        // no wrong answer is given.
        if (DragRule.Distance2D(pot.transform.localPosition, potDestination.localPosition) >= offset) return;
        Animate.AnchorPos(pot.transform, potDestination.anchoredPosition, 0.3f);
        allowStove = true;
    }

    public void OnClick_Cooking()
    {
        // The lit fire doubles as the mark that cooking has begun, so a second tap does not start
        // the scene again.
        if (!allowStove || fire is { activeSelf: true }) return;
        fire?.SetActive(true);
        StartCoroutine(Cooking());
    }

    private IEnumerator Cooking()
    {
        stovebtn1?.SetActive(false);
        stovebtn2?.SetActive(true);
        steam?.SetActive(true);
        yield return new WaitForSeconds(3f);
        if (pot is not null) pot.sprite = potState2;
        yield return new WaitForSeconds(0.5f);
        // Without the mouse or its path no animation could lead to the cat, so the ending is
        // called directly and the level can still finish.
        if (mouse is null || mouseDestination is null || mouseDestination2 is null)
        {
            CatGetsIt();
            yield break;
        }
        mouse.SetActive(true);
        var m = mouse.transform;
        Animate.AnchorPos(m, mouseDestination.anchoredPosition, 0.8f).OnComplete(() =>
        {
            // If the mouse is at scale 1 already, this changes nothing to the eye and simply holds
            // it for half a second.
            Animate.Scale(m, 1f, 0.5f).OnComplete(() =>
            {
                Animate.Scale(m, 1f, 0.1f);
                // The run, not the scaling beside it, triggers the ending. It takes 1.5 seconds,
                // while growing, holding and shrinking take 0.5 + 0.5 + 0.6 = 1.6.
                Animate.AnchorPos(m, mouseDestination2.anchoredPosition, 1.5f).OnComplete(CatGetsIt);
                Animate.Scale(m, 1.8f, 0.5f).OnComplete(() =>
                    Animate.Scale(m, 1.8f, 0.5f).OnComplete(() => Animate.Scale(m, 1f, 0.6f)));
            });
        });
    }

    private void CatGetsIt()
    {
        if (cat is not null) cat.sprite = catState2;
        AnswerRight(Vector2.Zero);
    }
}
