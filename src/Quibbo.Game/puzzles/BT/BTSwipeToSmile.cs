using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Make the face smile, three ways; a level binds the handlers of its trick.
/// Corners: press a corner of the mouth and swipe, one corner after the other.
/// Rubbing: enough quick strokes bring the smile.
/// Right item: the one thing that cheers the face up, brought to its place; the decoys go back.
/// </summary>
public sealed class BTSwipeToSmile : BaseStage
{
    public GameObject? smile, leftSmile, rightSmile;
    public bool leftSwipe, rightSwipe, isCompleted;
    public float swapValue = 20f;
    public int reqSwaps = 8;
    public int swipecount;
    public RectTransform? rightIem, rightItemEndPos;
    public RectTransform[] wrongs = [];
    public bool invertPostions;
    private bool _leftMade, _rightMade;
    private Vector3[] _homes = [], _localHomes = [];

    public override void PrepareView() { }

    protected override void Start()
    {
        _homes = wrongs.Select(w => w.position).ToArray();
        _localHomes = wrongs.Select(w => w.localPosition).ToArray();
    }

    // ---- Two corners ----

    public void LeftSwipeDone() => leftSwipe = true;

    public void RightSwipeDone() => rightSwipe = true;

    public void EndSwiping() => leftSwipe = rightSwipe = false;

    public void OnSwipeObject(PointerEventData e)
    {
        if (!StageRestart.IsSwipe(e, 5f) || isCompleted) return;
        if (leftSwipe && leftSmile is { activeSelf: false }) _leftMade = true;
        if (rightSwipe && rightSmile is { activeSelf: false }) _rightMade = true;
        if (_leftMade && _rightMade)
        {
            isCompleted = true;
            smile?.SetActive(true);
            AnswerRight(StageRestart.Local(smile?.transform));
        }
        else if (_leftMade) leftSmile?.SetActive(true);
        else if (_rightMade) rightSmile?.SetActive(true);
    }

    // ---- Rubbing ----

    public void OnSwipeItem(PointerEventData e)
    {
        if (isCompleted || !StageRestart.IsSwipe(e, swapValue)) return;
        swipecount++;
        if (swipecount < reqSwaps) return;
        isCompleted = true;
        smile?.SetActive(true);
        AnswerRight(Vector2.Zero);
    }

    // ---- The right item and its decoys ----

    public void OnDragRightItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (rightIem is null || rightItemEndPos is null || DragRule.Distance2D(rightIem.localPosition, rightItemEndPos.localPosition) > 200f) return;
        isCompleted = true;
        rightIem.localPosition = rightItemEndPos.localPosition;
        leftSmile?.SetActive(false);
        rightSmile?.SetActive(true);
        AnswerRight(Vector2.Zero);
    }

    public void OnDragFalseItem(PointerEventData e)
    {
        if (!isCompleted) DragRule.FreeMove(e);
    }

    public void OnFalseDragEnd(int index)
    {
        if (index < 0 || index >= wrongs.Length || index >= _homes.Length) return;
        if (invertPostions) wrongs[index].localPosition = _localHomes[index];
        else Animate.Move(wrongs[index], _homes[index], 0.5f);
    }
}
