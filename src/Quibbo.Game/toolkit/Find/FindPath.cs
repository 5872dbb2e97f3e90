using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Find;

/// <summary>Steer a body through a maze to its destination; the walls are the template's colliders.</summary>
public sealed class FindPath : BaseStage
{
    public GameObject? traveler;
    public GameObject? destination;
    public float minDistance = 1f;
    public Rigidbody2D? rb;
    public float dragSpeed = 0.005f;
    public bool isGameOver;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || rb is null) return;
        DragRule.PhysicsMove(rb, e, dragSpeed);
        CheckArrived();
    }

    /// <summary>A drag moves the body at the next physics step, so the arrival is also looked for
    /// once the step has moved it: a fast last stroke arrives at any frame rate.</summary>
    protected override void Update()
    {
        if (!isGameOver) CheckArrived();
    }

    private void CheckArrived()
    {
        if (traveler is null || destination is null) return;
        if (DragRule.Distance2D(traveler.transform.position, destination.transform.position) > minDistance) return;
        isGameOver = true;
        StopMovment();
        AnswerRight(Vector2.Zero);
    }

    public void StopMovment()
    {
        if (rb is not null) rb.velocity = Vector2.Zero;
    }
}
