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
/// Walk and jump the rabbit to the goal, after making it big: the heart carried to the rabbit makes
/// it half as big again, and its steps and jumps twice as strong. Landing on "Hill" allows the next
/// jump; "Boundary" starts the level over; "Apple" wins. The stage sits on the rabbit.
/// </summary>
public sealed class RabbitHeartJump : BaseStage, IFixedUpdate
{
    public Rigidbody2D? rabbitBody;
    public bool allowJump = true, moveleft, moveright, heartPlaced;
    public Image? rabbit;
    [SpriteKey] public string? jump, move, normal;
    public int jumpforce = 4;
    public float moveForce = 2f;
    public float spriteSwitchDelay = 1f;
    public float leftScale = -1f, rightScale = 1f;
    public RectTransform? dragHeart, rabbitPos, BigRabbitPos;
    private bool _ended;

    // The level's size on this screen; read each step, as the level is fitted to the screen after it opens.
    private float _scale = 1f;

    public override void PrepareView() { }

    protected override void OnEnable() => Physics2D.RegisterFixedUpdate(this);

    protected override void OnDisable() => Physics2D.UnregisterFixedUpdate(this);

    public void OnClickRight()
    {
        RabbitMotion.Face(transform, rightScale);
        moveright = true;
    }

    public void OnClickLeft()
    {
        RabbitMotion.Face(transform, leftScale);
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
        RabbitMotion.Step(rabbitBody, rabbit, moveleft, moveright, moveForce, spriteSwitchDelay, allowJump, move, normal, _scale);
    }

    public void OnClickJump()
    {
        if (!allowJump || rabbitBody is null) return;
        allowJump = false;
        if (rabbit is not null && jump is not null) rabbit.sprite = jump;
        rabbitBody.AddForce(new Vector2(0, jumpforce * _scale), ForceMode2D.Impulse);
    }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (heartPlaced || dragHeart is null || rabbitPos is null) return;
        if (Vector2.Distance(Canvas(dragHeart), Canvas(rabbitPos)) > 100f) return;
        heartPlaced = true;
        dragHeart.gameObject.SetActive(false);
        transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        if (BigRabbitPos is not null) transform.localPosition = BigRabbitPos.localPosition;
        leftScale = -1.5f;
        rightScale = 1.5f;
        jumpforce *= 2;
        moveForce *= 2;
        spriteSwitchDelay *= 2;
    }

    // Canvas units of the level, whatever parents the two pictures have.
    private static Vector2 Canvas(RectTransform t) => new Vector2(t.position.X, t.position.Y) * ScreenInfo.CanvasUnitsPerWorldUnit;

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
