/*
 * Dragging the ball gives it its full picture and moves it under ballparent, then checks it
 * against ballpos. On arrival the ball is hidden, ball2 is shown and Fetch sends dog1 to the place
 * of dog2, which then replaces it. isCompleted1 ends the drag, so Fetch starts once.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The ball given to the dog: it runs straight to its owner.</summary>
public sealed class WHOIS_8 : BaseStage
{
    public Image? ball;
    [SpriteKey] public string? fullball;
    public RectTransform? ballparent;
    public RectTransform? ballpos;
    public GameObject? ball2;
    public RectTransform? dog1;
    public RectTransform? dog2;
    public float offset = 1f;
    public bool isCompleted1;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted1 || ball is null) return;
        if (fullball is not null) ball.sprite = fullball;
        // Done before the move, and skipped once the parent is already right.
        if (ballparent is not null && ball.transform.parent != ballparent) ball.transform.SetParent(ballparent);
        DragRule.FreeMove(e);
        // World positions are compared here, so the ball and its goal may have different parents
        // and offset is in world units. A distance of exactly offset is still too far.
        if (ballpos is null || DragRule.Distance2D(ball.transform.position, ballpos.position) >= offset) return;
        isCompleted1 = true;
        ball.gameObject.SetActive(false);
        ball2?.SetActive(true);
        StartCoroutine(Fetch());
    }

    private IEnumerator Fetch()
    {
        if (dog1 is null || dog2 is null) yield break;
        // dog2 is both the goal and the final figure, so the swap below happens on the spot.
        yield return Animate.Move(dog1, dog2.position, 0.8f).Wait();
        dog1.gameObject.SetActive(false);
        dog2.gameObject.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(System.Numerics.Vector2.Zero);
    }
}
