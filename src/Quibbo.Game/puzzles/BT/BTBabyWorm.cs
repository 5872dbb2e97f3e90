using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Pull the worm out of the baby's hair: once it is far enough away, the baby smiles.</summary>
public sealed class BTBabyWorm : BaseStage
{
    public RectTransform? hair, worm;
    public GameObject? sadBaby;
    public RectTransform? happyBaby;
    public float distanceOffset;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (hair is null || worm is null || DragRule.Distance2D(hair.localPosition, worm.localPosition) < distanceOffset) return;
        isCompleted = true;
        sadBaby?.SetActive(false);
        happyBaby?.gameObject.SetActive(true);
        AnswerRight(StageRestart.Local(happyBaby));
    }
}
