/*
 * Judges a cat's landing by the tag of what it touches: a hill is the right answer, a boundary
 * puts the cat back at its start and tells the level. Collisions and triggers both lead to Landed,
 * so either kind of collider works.
 */
using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>A cat of a <see cref="DragDrop_Jump"/> level: how it jumps, and what its landing means.</summary>
public sealed class Cats : BaseStage
{
    public const string HillTag = "Hill";
    public const string BoundaryTag = "Boundary";

    public float jumpHeight;
    public float jumpDistance;
    public Vector3 startPos;
    public DragDrop_Jump? dragDrop_Jump;

    public override void PrepareView() { }

    protected override void Awake() => startPos = transform.localPosition;

    protected override void OnCollisionEnter2D(Collision2D collision) => Landed(collision.collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Landed(other);

    private void Landed(Collider2D other)
    {
        if (other.CompareTag(HillTag))
        {
            AnswerRight(Vector2.Zero);
        }
        else if (other.CompareTag(BoundaryTag))
        {
            if (GetComponent<Rigidbody2D>() is { } body)
            {
                // Without this the cat would leave its start with the speed of its fall.
                body.velocity = Vector2.Zero;
                // The body's position is in world space but startPos is local to the parent, so it
                // is taken through the parent first.
                body.position = transform.parent is { } p ? p.TransformPoint(new Vector2(startPos.X, startPos.Y)) : new Vector2(startPos.X, startPos.Y);
            }
            else transform.localPosition = startPos;
            dragDrop_Jump?.CatFellOff();
        }
    }
}
