/*
 * One tap on the right thing switches on physics for the wrong ones, and Declare gives the answer
 * half a second later, leaving time to see them fall.
 */
using System.Collections;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Tap the one thing that really belongs: everything else drops off the tree.</summary>
public sealed class ABTTreeDrop : BaseStage
{
    public Rigidbody2D[] wrongBodies = [];
    public RectTransform? rightObj;
    private bool _tapped;

    public override void PrepareView() { }

    public void OnClickRight()
    {
        // Further taps during that wait would otherwise declare the answer again.
        if (_tapped) return;
        _tapped = true;
        foreach (var body in wrongBodies) body.simulated = true;
        StartCoroutine(Declare());
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(rightObj));
    }
}
