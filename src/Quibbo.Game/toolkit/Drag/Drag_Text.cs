/*
 * Compares the heights of two elements after each drag move that was not skipped. Without
 * ReqInput, being low enough answers at once; with it, textBelow remembers the state for
 * OnClickRightImage to judge.
 */
using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>Drag one element below another. With <see cref="ReqInput"/> the player must then tap
/// the answer picture while it is still below.</summary>
public sealed class Drag_Text : BaseStage
{
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public int offset;
    public bool ReqInput;
    public bool textBelow;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (!DragRule.FreeMove(e) || resultObj1 is null || resultObj2 is null) return;
        // With offset 50 and the other element at y = 100, this holds from y = 50 downwards.
        if (resultObj1.localPosition.Y <= resultObj2.localPosition.Y - offset)
        {
            if (!ReqInput) AnswerRight(Vector2.Zero);
            else textBelow = true;
        }
        else if (ReqInput)
        {
            // Dragging it back up withdraws the state, so a later tap is wrong.
            textBelow = false;
        }
    }

    public void OnDragEnd(PointerEventData e) { }

    public void OnClickRightImage()
    {
        if (resultObj2 is null) return;
        var p = resultObj2.localPosition;
        if (textBelow) AnswerRight(new Vector2(p.X, p.Y));
        else AnswerWrong(new Vector2(p.X, p.Y));
    }
}
