/*
 * Start moves each cup to its home and then swings the two between both homes. OnDragResult lifts
 * the dragged cup and CupTest measures both; when they are far enough from their homes together,
 * the stage completes and ShowLemon drops the result from one of them. Until then OnDragEnd sends
 * lifted cups back home.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// The lemon goes under a cup and the cups are shuffled. A lifted cup falls back when let go, so
/// the lemon only shows with both cups held up at once.
/// </summary>
public sealed class CrazyModeCupTween : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? cup1;
    public RectTransform? cup2;
    public RectTransform? cup1Pos;
    public RectTransform? cup2Pos;
    public bool cup1Lifted;
    public bool cup2Lifted;
    public float offset = 20f;

    protected override RectTransform? Result => result;

    protected override void Start()
    {
        Shuffle(cup1, cup1Pos, cup2Pos, hideResult: true);
        Shuffle(cup2, cup2Pos, cup1Pos, hideResult: false);
    }

    private void Shuffle(RectTransform? cup, RectTransform? home, RectTransform? other, bool hideResult)
    {
        if (cup is null || home is null || other is null) return;
        Animate.Move(cup, home.position, 0.5f).OnComplete(() =>
        {
            // The result stays on show until cup1 has arrived at its home.
            if (hideResult) result?.gameObject.SetActive(false);
            // An even number of yoyo legs (there, back, there, back) ends the cup at its own home,
            // the point CupTest measures from.
            Animate.Move(cup, other.position, 0.5f).SetEase(Ease.Linear).SetLoops(4, LoopKind.Yoyo);
            if (cup.gameObject.GetComponent<Image>() is { } image) image.raycastTarget = true;
        });
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        // Up only, and under the finger however the level is fitted to the screen.
        if (e.delta.Y > 0 && World.Input.touchCount >= 1 && e.pointerDrag is { } g)
            g.transform.anchoredPosition += new Vector2(0, DragRule.LocalDelta(g.transform, new Vector2(0, e.delta.Y)).Y);
        CupTest();
    }

    private void CupTest()
    {
        if (Apart(cup1, cup1Pos) >= offset) cup1Lifted = true;
        if (Apart(cup2, cup2Pos) >= offset) cup2Lifted = true;
        // Both cups have to be 20 * offset away at the same moment, 400 with the default offset of
        // 20; one lifted earlier but back home does not count.
        if (!cup1Lifted || !cup2Lifted || Apart(cup1, cup1Pos) < 20 * offset || Apart(cup2, cup2Pos) < 20 * offset) return;
        isCompleted = true;
        DebugQZ.LogError("ShowLemon");
        ShowLemon();
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (isCompleted) return;
        if (cup1Lifted && cup1 is not null && cup1Pos is not null) Animate.Move(cup1, cup1Pos.position, 0.5f);
        if (cup2Lifted && cup2 is not null && cup2Pos is not null) Animate.Move(cup2, cup2Pos.position, 0.5f);
    }

    private void ShowLemon()
    {
        if (result is null) return;
        // Either cup can be picked: the lemon appears at that cup's present place and falls to 200
        // below its home.
        var pick = World.Random.Range(0, 2) == 1;
        var cup = pick ? cup2 : cup1;
        var home = pick ? cup2Pos : cup1Pos;
        if (cup is null || home is null) return;
        result.localPosition = cup.localPosition;
        result.gameObject.SetActive(true);
        Animate.LocalMove(result, new Vector3(home.localPosition.X, home.localPosition.Y - 200, 0), 0.5f);
        Animate.RotateZ(result, -230f, 0.5f);
    }
}
