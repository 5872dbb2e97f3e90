using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Rub the baby's tummy: every quick stroke counts, and after enough of them the wind comes out
/// and the baby smiles. Strokes after that play the ending again.
/// </summary>
public sealed class BTBabyGas : BaseStage
{
    public RectTransform? gas, gasEndPos;
    public GameObject? sadBaby;
    public RectTransform? happyBaby;
    public float swapValue = 20f;
    public int reqSwaps = 10;
    public int swipecount;

    public override void PrepareView() { }

    public void OnSwipeItem(PointerEventData e)
    {
        if (!StageRestart.IsSwipe(e, swapValue)) return;
        swipecount++;
        if (swipecount >= reqSwaps) StartCoroutine(Relief());
    }

    private IEnumerator Relief()
    {
        if (gas is not null && gasEndPos is not null)
        {
            gas.gameObject.SetActive(true);
            Animate.Move(gas, gasEndPos.position, 0.8f);
            Animate.Scale(gas, 1f, 0.8f);
        }
        yield return new WaitForSeconds(0.8f);
        sadBaby?.SetActive(false);
        happyBaby?.gameObject.SetActive(true);
        AnswerRight(StageRestart.Local(happyBaby));
    }
}
