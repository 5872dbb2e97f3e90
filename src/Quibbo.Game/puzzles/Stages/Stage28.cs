using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Slide the weight along the beam: past the middle mark the beam tips to the other side and
/// the level is won. The weight cannot leave the end of the beam.</summary>
public sealed class Stage28 : BaseStage
{
    public const float TipAt = -45f, EndAt = -445f, TipAngle = -25f;

    public RectTransform? _balance;

    private bool _tipped;

    public override void PrepareView() { }

    /// <summary>A horizontal drag of the weight, judged on where it stood before this move.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (DragRule.MultiTouch || e.pointerDrag?.transform is not RectTransform weight) return;
        var p = weight.anchoredPosition;
        // Once tipped, the weight rests on the mark instead of jittering across it on later moves.
        if (_tipped || p.X > TipAt)
        {
            if (_balance is not null) _balance.localEulerAngles = new Vector3(0, 0, TipAngle);
            weight.anchoredPosition = new Vector2(TipAt, p.Y);
            if (!_tipped) { _tipped = true; AnswerRight(Vector2.Zero); }
            return;
        }
        if (p.X < EndAt) { weight.anchoredPosition = new Vector2(EndAt, p.Y); return; }
        weight.anchoredPosition = new Vector2(p.X + e.delta.X * DragRule.Scale, p.Y);
    }
}
