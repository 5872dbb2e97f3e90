using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// A prank on the happy character: the level is won when he ends up sad. Decoys can be dragged
/// but are the wrong answer: let go anywhere, one goes back to its place and shows a cross.
/// </summary>
public abstract class GigglePrank : BaseStage
{
    public RectTransform?[] wrongs = [];
    /// <summary>Where each decoy lay at the start, in its own parent's space.</summary>
    public Vector3[] wrongPositions = [];
    public GameObject? sadGallore;
    public bool isCompleted;

    /// <summary>Seconds a released decoy takes to go back.</summary>
    protected virtual float DecoyReturnSeconds => 0.5f;

    /// <summary>Whether a decoy let go after the win has started is still sent back with a cross.</summary>
    protected virtual bool DecoyReleaseAfterWin => true;

    public override void PrepareView() { }

    // Kept in each decoy's own parent: the level is fitted to the screen after it wakes (and again
    // when the window changes), so a world position taken now would be stale on a narrow phone.
    protected override void Awake() => wrongPositions = wrongs.Select(w => w?.localPosition ?? Vector3.Zero).ToArray();

    public void OnDragFalseItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    public virtual void OnFalseDragEnd(int index)
    {
        if (isCompleted && !DecoyReleaseAfterWin) return;
        if (index < 0 || index >= wrongs.Length || wrongs[index] is not { } decoy) return;
        Animate.LocalMove(decoy, wrongPositions[index], DecoyReturnSeconds).OnComplete(() => AnswerWrong(Vector2.Zero));
    }

    /// <summary>The usual last step: the sad face, half a second, the tick at the centre.</summary>
    protected IEnumerator SadEnding(float before = 0f)
    {
        if (before > 0) yield return new WaitForSeconds(before);
        sadGallore?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
