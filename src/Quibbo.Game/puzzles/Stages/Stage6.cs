using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Drop the right picture into the goal: let go inside the goal's rectangle and the picture settles
/// into it, a little raised, and the level is won. The second end-of-drag test looks at where
/// <see cref="resultObj2"/> stands rather than at the finger. The picture follows the finger even
/// with a second one down. Decoys dragged with the same handler and let go with
/// <see cref="OnEndDragFalse"/> are refused by the goal: a cross, and they slide back.
/// </summary>
public sealed class Stage6 : BaseStage
{
    /// <summary>How much higher than the goal's own position a dropped picture settles.</summary>
    public const float SettleRaise = 20f;
    public const float SettleSeconds = 0.3f, BackSeconds = 0.3f;

    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public bool m_canMove = true;

    /// <summary>Where each picture was before its first drag: a refused decoy goes back there.</summary>
    private readonly Dictionary<RectTransform, Vector2> _homes = new();

    public override void PrepareView() { }

    protected override void Start() => m_canMove = true;

    public void OnBeginDragResult(PointerEventData e)
    {
        if (e.pointerDrag?.transform is { } t && !_homes.ContainsKey(t)) _homes[t] = t.anchoredPosition;
    }

    public void OnDragResult(PointerEventData e)
    {
        if (!m_canMove || e.pointerDrag?.transform is not { } t) return;
        t.anchoredPosition += DragRule.LocalDelta(t, e.delta);
    }

    /// <summary>End of the drag: judged on the finger's release point.</summary>
    public void OnEndDragResult(PointerEventData e)
    {
        if (!m_canMove || resultObj1 is null || e.pointerDrag?.transform is not { } dragged) return;
        if (!DragRule.ContainsScreenPoint(resultObj1, e.position)) return;
        var at = new Vector2(dragged.localPosition.X, dragged.localPosition.Y);
        Settle(dragged);
        AnswerRight(at);
    }

    /// <summary>End of the drag: judged on where <see cref="resultObj2"/> stands.</summary>
    public void OnEndDragResult1(PointerEventData e)
    {
        if (!m_canMove || resultObj1 is null || resultObj2 is null) return;
        if (!DragRule.ContainsScreenPoint(resultObj1, GameHelper.CanvasToScreenPoint(resultObj2))) return;
        var dragged = e.pointerDrag?.transform;
        var at = dragged is null ? Vector2.Zero : new Vector2(dragged.localPosition.X, dragged.localPosition.Y);
        Settle(resultObj2);
        AnswerRight(at);
    }

    /// <summary>End of a decoy's drag: let go in the goal, it is refused and slides back.</summary>
    public void OnEndDragFalse(PointerEventData e)
    {
        if (!m_canMove || resultObj1 is null || e.pointerDrag?.transform is not { } decoy) return;
        if (!DragRule.ContainsScreenPoint(resultObj1, e.position)) return;
        AnswerWrong(GameHelper.ToCanvasPoint(e.position));
        if (_homes.TryGetValue(decoy, out var start)) Animate.AnchorPos(decoy, start, BackSeconds);
    }

    private void Settle(RectTransform picture)
    {
        m_canMove = false;
        if (resultObj1 is null) return;
        Animate.AnchorPos(picture, resultObj1.anchoredPosition + new Vector2(0, SettleRaise), SettleSeconds);
    }
}
