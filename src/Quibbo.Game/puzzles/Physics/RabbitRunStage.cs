using System.Collections;
using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// The rabbit levels' shared run: the left, right and jump buttons, a step of the walk every fixed
/// step, and what the rabbit lands on: "Hill" allows the next jump, "Boundary" starts the level
/// over, "Apple" wins half a second later. The stage sits on the rabbit.
/// </summary>
public abstract class RabbitRunStage : BaseStage, IFixedUpdate
{
    public Rigidbody2D? rabbitBody;
    public bool allowJump = true, moveleft, moveright;
    public Image? rabbit;
    [SpriteKey] public string? jump, move, normal;
    public int jumpforce = 4;
    public float moveForce = 2f;
    private bool _ended;

    // The level's size on this screen; read each step, as the level is fitted to the screen after it opens.
    private float _scale = 1f;

    /// <summary>The rabbit's x scale when it faces left and right.</summary>
    protected virtual float LeftFacing => -1f;
    protected virtual float RightFacing => 1f;

    /// <summary>Below this speed the rabbit shows its standing picture again.</summary>
    protected virtual float SlowBelow => 1f;

    public override void PrepareView() { }

    protected override void OnEnable() => Physics2D.RegisterFixedUpdate(this);

    protected override void OnDisable() => Physics2D.UnregisterFixedUpdate(this);

    public void OnClickRight()
    {
        RabbitMotion.Face(transform, RightFacing);
        moveright = true;
    }

    public void OnClickLeft()
    {
        RabbitMotion.Face(transform, LeftFacing);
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
        RabbitMotion.Step(rabbitBody, rabbit, moveleft, moveright, moveForce, SlowBelow, allowJump, move, normal, _scale);
    }

    public void OnClickJump()
    {
        if (!allowJump || rabbitBody is null) return;
        allowJump = false;
        if (rabbit is not null && jump is not null) rabbit.sprite = jump;
        rabbitBody.AddForce(new Vector2(0, jumpforce * _scale), ForceMode2D.Impulse);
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
