using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Hold the crocodile's mouth shut while the hand takes the wallet back. The hand slides along
/// the ground; whatever it touches ends the try: the wallet wins while a finger holds the
/// crocodile, and otherwise the crocodile bites and the level starts over. The stage sits on the hand.
/// </summary>
public sealed class BTHandWallet : BaseStage
{
    public GameObject? croc1, croc2;
    public float dragSpeed = 0.005f;
    public bool crocHold, isGameOver;

    public override void PrepareView() { }

    public void OnPointerDown() => crocHold = true;

    public void OnPointerUp() => crocHold = false;

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.MovePosition(body.position + new Vector2(e.delta.X * dragSpeed * DragRule.Scale, 0));
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider.gameObject);

    private void Touch(GameObject other)
    {
        if (isGameOver) return;
        isGameOver = true;
        if (other.CompareTag("Right") && crocHold)
        {
            AnswerRight(Vector2.Zero);
            return;
        }
        StartCoroutine(Bite());
    }

    private IEnumerator Bite()
    {
        croc1?.SetActive(false);
        croc2?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        AnswerWrong(Vector2.Zero);
        yield return new WaitForSeconds(0.6f);
        if (LevelManager._Instance is { isLevelClear: true }) yield break;
        UIPanelManager._Insance?.OnClick_Replay();
    }
}
