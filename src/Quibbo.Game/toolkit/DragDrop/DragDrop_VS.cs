/*
 * Judges the drop on release by world distance, then leaves the rest of the level to one
 * coroutine. VsCompleted sets isCompleted first, so later drags and drops are ignored, then drains
 * the bar if there is one, swaps the monster for its dead picture and declares the right answer. A
 * drop too far away leaves the object where it is, with no wrong answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Drop the weapon on the monster: its health bar drains in a hundred frames and it falls.</summary>
public sealed class DragDrop_VS : BaseStage
{
    public Image? monsterHelthbar;
    public GameObject? monster;
    public GameObject? deadMonster;
    public int near_distance = 1;
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    public void OnEndDragResult(PointerEventData e)
    {
        if (isCompleted || mainObject is null || resultObject is null) return;
        if (DragRule.Distance2D(mainObject.position, resultObject.position) < near_distance) StartCoroutine(VsCompleted());
    }

    private IEnumerator VsCompleted()
    {
        isCompleted = true;
        if (monsterHelthbar is not null)
        {
            // A hundred steps of 0.01, one frame each, whatever the frame rate.
            for (var step = 0; step <= 100; step++)
            {
                // Each value is worked out from the step, so rounding errors do not pile up: step
                // 25 gives 0.75. Max keeps the last one from dipping below zero.
                monsterHelthbar.fillAmount = MathF.Max(0f, 1f - step * 0.01f);
                // No wait follows the last step, so the empty bar and the fallen monster appear
                // together.
                if (step < 100) yield return null;
            }
        }
        deadMonster?.SetActive(true);
        monster?.SetActive(false);
        mainObject?.gameObject.SetActive(false);
        AnswerRight(Vector2.Zero);
    }
}
