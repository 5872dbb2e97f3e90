using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// The cake on the shelf: while anything is dragged the shelf lets things through, so the cake
/// (tagged "Apple") can drop to the girl. The stage sits on the girl; her trigger meeting the cake wins.
/// </summary>
public sealed class GirlCake : BaseStage
{
    public RectTransform? girl, girlPos;
    public GameObject? cake;
    public Collider2D? ShelfCol;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        if (ShelfCol is not null) ShelfCol.isTrigger = true;
        DragRule.FreeMove(e);
    }

    public void onDragEnd()
    {
        if (ShelfCol is not null) ShelfCol.isTrigger = false;
    }

    public void OnDragWithRigidbody(PointerEventData e)
    {
        if (isCompleted || e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        DragRule.PhysicsMove(body, e, 0.005f);
    }

    // The stage sits on the girl, whose collider is a trigger.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCompleted || !other.CompareTag("Apple")) return;
        isCompleted = true;
        StartCoroutine(Declare());
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
