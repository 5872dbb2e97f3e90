using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Steer along the floor and eat: fruit and coins are taken as they are touched, and the cheese
/// ("Right") is taken too, but reaching it with fewer than two things eaten before starts the level
/// over at once. Three things eaten win. The stage sits on the one who eats.
/// </summary>
public sealed class BTCatDragCheese : BaseStage
{
    public Rigidbody2D? rb;
    public float dragSpeed = 0.005f;
    public bool isDragging = true, isGameOver;
    public int count;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || !isDragging || DragRule.MultiTouch) return;
        var dx = new Vector2(e.delta.X * dragSpeed * DragRule.Scale, 0);
        var dragged = e.pointerDrag?.GetComponent<Rigidbody2D>();
        if (dragged is not null) dragged.MovePosition(dragged.position + dx);
        if (rb is not null && rb != dragged) rb.MovePosition(rb.position + dx);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider.gameObject);

    private void Touch(GameObject other)
    {
        if (isGameOver) return;
        if (other.CompareTag("Apple") || other.CompareTag("Coins"))
        {
            Destroy(other);
            count++;
        }
        else if (other.CompareTag("Right"))
        {
            if (count <= 1)
            {
                isGameOver = true;
                this.WrongAndRestart(Vector2.Zero, 0f);
                return;
            }
            Destroy(other);
            count++;
        }
        else return;
        if (count < 3) return;
        isGameOver = true;
        AnswerRight(Vector2.Zero);
    }
}
