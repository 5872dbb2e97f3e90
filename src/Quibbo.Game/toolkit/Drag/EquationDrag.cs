/*
 * Checks the bar against its slot on each drag move, slides it home once it is within offset, and
 * reports the right answer when the slide ends.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>A bar dragged into its slot fixes the equation.</summary>
public sealed class EquationDrag : BaseStage
{
    public RectTransform? bar;
    public RectTransform? barPos;
    public bool isCompleted;
    public float offset;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || bar is null || barPos is null) return;
        DragRule.FreeMove(e);
        if (DragRule.Distance2D(bar.localPosition, barPos.localPosition) > offset) return;
        // Set before the slide, so further drag events neither pull the bar away nor start a
        // second slide.
        isCompleted = true;
        var target = barPos.localPosition;
        Animate.AnchorPos(bar, new Vector2(target.X, target.Y), 0.5f)
            .OnComplete(() => AnswerRight(Vector2.Zero));
    }
}
