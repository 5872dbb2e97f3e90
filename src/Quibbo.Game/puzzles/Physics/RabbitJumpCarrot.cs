using Quibbo.Game.Toolkit.Shared;
using Quibbo.Engine.Templates;
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Walk and jump the rabbit to the carrot, with a word of the picture for a step: the word slides
/// up and down, lets the rabbit through while it is dragged, and is solid again once let go.
/// Landing on "Hill" allows the next jump; "Boundary" starts the level over; "Apple" wins.
/// </summary>
public sealed class RabbitJumpCarrot : BaseStage, IFixedUpdate
{
    public Rigidbody2D? rabbitBody;
    public bool allowJump = true, moveleft, moveright;
    public Image? rabbit;
    [SpriteKey] public string? jump, move, normal;
    public int jumpforce = 4;
    public float moveForce = 2f;
    public Collider2D? textCol;
    private bool _ended;

    // The level's size on this screen; read each step, as the level is fitted to the screen after it opens.
    private float _scale = 1f;

    public override void PrepareView() { }

    protected override void OnEnable() => Physics2D.RegisterFixedUpdate(this);

    protected override void OnDisable() => Physics2D.UnregisterFixedUpdate(this);

    public void OnClickRight()
    {
        RabbitMotion.Face(transform, 1f);
        moveright = true;
    }

    public void OnClickLeft()
    {
        RabbitMotion.Face(transform, -1f);
        moveleft = true;
    }

    public void OnMovementStop()
    {
        moveleft = moveright = false;
        if (rabbit is not null && normal is not null) rabbit.sprite = normal;
    }

    public void FixedUpdate()
    {
        if (rabbitBody is null) return;
        _scale = RabbitMotion.LevelScale(transform);
        rabbitBody.gravityScale = _scale;
        RabbitMotion.Step(rabbitBody, rabbit, moveleft, moveright, moveForce, 1f, allowJump, move, normal, _scale);
    }

    public void OnClickJump()
    {
        if (!allowJump || rabbitBody is null) return;
        allowJump = false;
        if (rabbit is not null && jump is not null) rabbit.sprite = jump;
        rabbitBody.AddForce(new Vector2(0, jumpforce * _scale), ForceMode2D.Impulse);
    }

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

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    private void Touch(GameObject other)
    {
        if (_ended) return;
        if (other.CompareTag("Boundary"))
        {
            _ended = true;
            this.WrongAndRestart(Vector2.Zero, 0.2f);
        }
        else if (other.CompareTag("Hill"))
        {
            if (!allowJump && rabbit is not null && normal is not null) rabbit.sprite = normal;
            allowJump = true;
        }
        else if (other.CompareTag("Apple"))
        {
            _ended = true;
            StartCoroutine(Won());
        }
    }

    private IEnumerator Won()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
