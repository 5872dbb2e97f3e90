using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Get the cat to the fish past the watchful dog. The dog looks one way at a time (a tap turns its
/// head); picking the cat up on the side it looks at gets the cat caught. Barbed wire on the way
/// starts the level over. The stage sits on the cat.
/// </summary>
public sealed class BTCatDogChase : BaseStage
{
    public RectTransform? cat, dog, fish, catMouth;
    public GameObject? leftEyes, rightEyes;
    public float dragSpeed = 0.005f;
    public bool isDragging = true, isGameOver;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || !isDragging || e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        DragRule.PhysicsMove(body, e, dragSpeed);
    }

    public void OnClickDogChangeEyes()
    {
        if (leftEyes is null || rightEyes is null) return;
        var left = leftEyes.activeSelf;
        leftEyes.SetActive(!left);
        rightEyes.SetActive(left);
    }

    public void OnPressCat()
    {
        if (cat is null || dog is null || isGameOver) return;
        var cx = cat.position.X;
        var dx = dog.position.X;
        var seen = (cx >= dx + 0.5f && rightEyes is { activeSelf: true }) || (cx <= dx - 0.5f && leftEyes is { activeSelf: true });
        if (!seen) return;
        isDragging = false;
        Animate.Move(dog, cat.position, 0.5f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider.gameObject);

    private void Touch(GameObject other)
    {
        if (isGameOver) return;
        if (other.CompareTag("Apple")) StartCoroutine(Eat(other.transform));
        else if (other.CompareTag("BarbedWire")) this.WrongAndRestart(System.Numerics.Vector2.Zero);
    }

    private IEnumerator Eat(RectTransform food)
    {
        isDragging = false;
        isGameOver = true;
        if (cat is not null) food.SetParent(cat, worldPositionStays: true);
        Animate.Scale(food, 0f, 0.5f);
        if (catMouth is not null) yield return Animate.Move(food, catMouth.position, 0.5f).Wait();
        else yield return new Quibbo.Engine.Routines.WaitForSeconds(0.5f);
        AnswerRight(catMouth is null ? System.Numerics.Vector2.Zero : GameHelper.ToCanvasPoint(GameHelper.CanvasToScreenPoint(catMouth)));
    }
}
