using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// A computer on the screen: its buttons are pictures, not buttons. Sliding the computer mouse
/// moves the cursor (a body with a trigger) much further than the hand, as a real mouse does;
/// the cursor resting on a button whose object is named "Next..." and a click of the mouse's left
/// button wins, a click anywhere else is a cross. The stage sits on the cursor.
/// </summary>
public sealed class MousePointerController : BaseStage
{
    /// <summary>World units the cursor travels per canvas unit the mouse is dragged.</summary>
    public const float CursorSpeed = 0.05f;
    public const string NextPrefix = "Next";

    public Rigidbody2D? rb;
    public RectTransform? leftBtn;
    public bool pointerOverBtn;
    /// <summary>Where the cursor may go (the computer's screen); unset, it goes anywhere.</summary>
    public RectTransform? screenArea;
    private int _nextsTouched;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (DragRule.MultiTouch) return;
        DragRule.FreeMove(e);
        if (rb is null) return;
        rb.MovePosition(Keep(rb.position + e.delta * CursorSpeed * DragRule.Scale));
    }

    /// <summary>The cursor stops at the edges of the computer's screen, as a real one does.</summary>
    private Vector2 Keep(Vector2 world)
    {
        if (screenArea is null) return world;
        Span<Vector2> c = stackalloc Vector2[4];
        screenArea.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Vector2.Clamp(world, min, max);
    }

    // Counted rather than flagged: a cursor resting on the button while it leaves a neighbour it
    // brushed is still on the button.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsNext(other)) return;
        _nextsTouched++;
        pointerOverBtn = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsNext(other)) return;
        _nextsTouched = Math.Max(0, _nextsTouched - 1);
        pointerOverBtn = _nextsTouched > 0;
    }

    private static bool IsNext(Collider2D other) => other.gameObject.name.StartsWith(NextPrefix, StringComparison.Ordinal);

    public void OnClickLeftBtn()
    {
        var at = StagePoints.Panel(leftBtn);
        if (pointerOverBtn) AnswerRight(at);
        else AnswerWrong(at);
    }
}
