using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Walk and jump the rabbit to the carrot, with a word of the picture for a step: the word slides
/// up and down, lets the rabbit through while it is dragged, and is solid again once let go.
/// Landing on "Hill" allows the next jump; "Boundary" starts the level over; "Apple" wins.
/// </summary>
public sealed class RabbitJumpCarrot : RabbitRunStage
{
    public Collider2D? textCol;

    /// <summary>The word moves up and down only, and lets the rabbit through while it is held.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (textCol is not null) textCol.isTrigger = true;
        if (e.pointerDrag?.transform is not { } t || DragRule.MultiTouch) return;
        t.anchoredPosition += new Vector2(0, DragRule.LocalDelta(t, e.delta).Y);
    }

    public void OnDragEnd()
    {
        if (textCol is not null) textCol.isTrigger = false;
    }
}
