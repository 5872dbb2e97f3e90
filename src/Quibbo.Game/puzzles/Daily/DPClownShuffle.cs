/*
 * Start moves the cups to their places and then Shuffle runs three tween chains, each marking its
 * cup as placed when it ends. From then on a click lifts that cup, and Lift leads to Fail, which
 * reports the wrong answers and replays the level. The win doesn't go through the cups: OnDragItem
 * reports it once mainObject's position is beyond the left or right screen edge. _lost shuts both
 * the other cups and that win once a cup is lifted.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Three cups shuffle. Lifting any cup loses (the ball is under none of them) and the level
/// restarts; dragging the whole table off the screen wins.
/// </summary>
public sealed class DPClownShuffle : BaseStage
{
    public RectTransform? cup1, cup2, cup3;
    public RectTransform? pos1, pos2, pos3;
    public RectTransform? mainObject;
    public bool cup1placed, cup2placed, cup3placed;
    public int loops = 6;
    public float cupMoveSpeed = 0.3f;
    public float outOfScreenOffset = 10f;
    private bool _lost;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (cup1 is null || cup2 is null || cup3 is null || pos1 is null || pos2 is null || pos3 is null) return;
        Animate.Move(cup2, pos2.position, cupMoveSpeed);
        Animate.Move(cup3, pos3.position, cupMoveSpeed);
        // The three moves last equally long, so the end of this one stands for all of them.
        Animate.Move(cup1, pos1.position, cupMoveSpeed).OnComplete(Shuffle);
    }

    private void Shuffle()
    {
        var (c1, c2, c3, p1, p2, p3) = (cup1!, cup2!, cup3!, pos1!, pos2!, pos3!);
        // An even number of yoyo legs brings the cup back: six legs between pos1 and pos3 end at
        // pos1, after 6 x 0.3 = 1.8 seconds.
        Animate.Move(c1, p3.position, cupMoveSpeed).SetEase(Ease.Linear).SetLoops(loops, LoopKind.Yoyo)
            .OnComplete(() => cup1placed = true);
        // Half a leg to pos3, loops - 1 full legs between pos3 and pos1, and half a leg to pos2:
        // 0.15 + 5 x 0.3 + 0.15 = 1.8 seconds, so this cup stops together with the others.
        // Changing one duration breaks that.
        Animate.Move(c2, p3.position, cupMoveSpeed / 2).SetEase(Ease.Linear).OnComplete(() =>
            Animate.Move(c2, p1.position, cupMoveSpeed).SetLoops(loops - 1, LoopKind.Yoyo).OnComplete(() =>
                Animate.Move(c2, p2.position, cupMoveSpeed / 2).OnComplete(() => cup2placed = true)));
        Animate.Move(c3, p1.position, cupMoveSpeed).SetEase(Ease.Linear).SetLoops(loops, LoopKind.Yoyo)
            .OnComplete(() => cup3placed = true);
    }

    public void OnClickCup1()
    {
        // False until the shuffle ends, so clicks on moving cups do nothing.
        if (!cup1placed) return;
        cup1placed = false;
        // This cup reports the wrong answer twice, the other two once.
        Lift(cup1, crosses: 2);
    }

    public void OnClickCup2()
    {
        if (!cup2placed) return;
        cup2placed = false;
        Lift(cup2, crosses: 1);
    }

    public void OnClickCup3()
    {
        if (!cup3placed) return;
        cup3placed = false;
        Lift(cup3, crosses: 1);
    }

    private void Lift(RectTransform? cup, int crosses)
    {
        if (cup is null || _lost) return;
        // Set at the start of the lift, not at its end, so a second cup clicked meanwhile can't
        // start another Fail.
        _lost = true;
        Animate.LocalMoveY(cup, cup.localPosition.Y + 200, 0.5f).OnComplete(() => StartCoroutine(Fail(crosses)));
    }

    private IEnumerator Fail(int crosses)
    {
        for (var i = 0; i < crosses; i++) AnswerWrong(Vector2.Zero);
        yield return new WaitForSeconds(1f);
        UIPanelManager._Insance?.OnClick_Replay();
    }

    public void OnDragItem(PointerEventData e)
    {
        // The win is checked only after HorizontalMove returns true.
        if (_lost || e.pointerDrag is not { } held || !DragRule.HorizontalMove(held.transform, e) || mainObject is null) return;
        var x = World.Screen.WorldToScreen(new Vector2(mainObject.position.X, mainObject.position.Y)).X;
        // On a screen 1080 wide with the default offset, x must be above 1090 or below -10.
        if (x > World.Screen.width + outOfScreenOffset || x < -outOfScreenOffset) AnswerRight(Vector2.Zero);
    }

    /// <summary>
    /// Moves the held object up or down only; nothing here wins or loses.
    /// </summary>
    public void OnDragItemVertical(PointerEventData e)
    {
        if (e.pointerDrag is not { } held || DragRule.MultiTouch) return;
        held.transform.anchoredPosition += new Vector2(0, e.delta.Y * DragRule.Scale);
    }
}
