/*
 * A press swaps the doll's upper half for a movable one and a release swaps it back, until a drag
 * event with an upward delta of 20 or more clears isNotLifted. The movable half then rises to its
 * end point, the diamond appears on arrival, and the press, release and drag handlers do nothing
 * more.
 */
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>Lift the nesting doll's upper half: the diamond is inside.</summary>
public sealed class CrazyModeDoll : CrazyModeRingStage
{
    public RectTransform? result;
    public GameObject? upperHalf;
    public RectTransform? upperHalfMoveable;
    public RectTransform? UpperHalfRaised;
    public GameObject? diamond;
    public bool isNotLifted = true;

    protected override RectTransform? Result => result;

    protected override bool HideResultFirst => true;

    public void OnPointerDown(PointerEventData e)
    {
        if (!isNotLifted) return;
        Show(upperHalfMoveable);
        Show(upperHalf, false);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isNotLifted) return;
        Show(upperHalfMoveable, false);
        Show(upperHalf);
    }

    public void OnDragUpperHalf(PointerEventData e)
    {
        if (!isNotLifted || e.delta.Y < 20) return;
        // Cleared before the animation starts, because the release that follows would otherwise
        // hide the half while it rises.
        isNotLifted = false;
        if (upperHalfMoveable is null || UpperHalfRaised is null) return;
        Animate.Move(upperHalfMoveable, UpperHalfRaised.position, 0.5f).OnComplete(() => Show(diamond));
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || !isNotLifted) return;
        MoveDragged(e, touchRule: false);
    }

    /// <summary>The result always flies from the level's content, and keeps its size.</summary>
    public override void WinAnimaiton()
    {
        if (result is null) return;
        // An anchored position is relative to the parent, so the parent is changed before the
        // flight begins.
        if (MainContent is not null) result.SetParent(MainContent);
        Animate.AnchorPos(result, FramePoint, 0.5f).OnComplete(Arrive);
    }
}
