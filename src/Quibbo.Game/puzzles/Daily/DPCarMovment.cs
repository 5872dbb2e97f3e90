using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// One car of the jam: once let go it drives along its directions until it touches something.
/// Another car ("Apple") is a crash: a cross and the level restarts. The edge ("Boundary")
/// takes the car off the road.
/// </summary>
public sealed class DPCarMovment : BaseStage
{
    public bool moveup, movedown, moveright, moveleft;

    /// <summary>Canvas units per second.</summary>
    public float moveSpeed = 1400f;
    public bool canMove;
    public DPCarJam? jam;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (!canMove) return;
        var d = Vector2.Zero;
        if (moveup) d.Y += 1;
        if (movedown) d.Y -= 1;
        if (moveright) d.X += 1;
        if (moveleft) d.X -= 1;
        transform.anchoredPosition += d * moveSpeed * World.Time.deltaTime;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.otherCollider.gameObject);

    private void Touch(GameObject other)
    {
        if (!canMove) return;
        canMove = false;
        if (other.tag == "Apple")
        {
            var p = transform.localPosition;
            AnswerWrong(new Vector2(p.X, p.Y));
            UIPanelManager._Insance?.OnClick_Replay();
        }
        else if (other.tag == "Boundary")
        {
            gameObject.SetActive(false);
            jam?.CarOut();
        }
    }
}
