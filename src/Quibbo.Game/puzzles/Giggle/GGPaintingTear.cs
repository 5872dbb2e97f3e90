/*
 * Hold events keep two flags, and a swipe counts only while both are true and the stage is not
 * completed. The accepted swipe starts Tear, which hides the whole painting, moves the two halves
 * to their end places and leaves the win to SadEnding. The brush swings in an endless loop beside
 * this until Tear or OnDisable kills it.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// He is proud of his painting: hold both halves of it and swipe to tear it in two.
/// One half held is not enough.
/// </summary>
public sealed class GGPaintingTear : GigglePrank
{
    public RectTransform? brush;
    public float brushRotationAngle = 20f;
    public float brushSpeed = 0.6f;
    public Ease ease = Ease.InOutSine;
    public GameObject? painting;
    public Image? leftPart;
    public Image? rightPart;
    public RectTransform? left;
    public RectTransform? right;
    public RectTransform? leftEnd;
    public RectTransform? rightEnd;
    public GameObject? hapyGalore;
    public float swipeValue = 20f;
    public bool holdLeft;
    public bool holdRight;

    private ValueAnimation? _brushLoop;

    protected override float DecoyReturnSeconds => 0.3f;

    protected override void Start()
    {
        if (brush is not null)
            _brushLoop = Animate.RotateZ(brush, brushRotationAngle, brushSpeed).SetEase(ease).SetLoops(-1, LoopKind.Yoyo);
    }

    protected override void OnDisable() => _brushLoop?.Kill();

    public void OnHoldLeft() => holdLeft = true;
    public void OnUnHoldLeft() => holdLeft = false;
    public void OnHoldRight() => holdRight = true;
    public void OnUnHoldRight() => holdRight = false;

    public void OnSwipeItem(PointerEventData e)
    {
        // IsSwipe looks at one event's movement to the right or up: with swipeValue 20, a delta of
        // (20, 0) passes and (-50, 0) does not.
        if (isCompleted || !holdLeft || !holdRight || !GiggleSwipe.IsSwipe(e, swipeValue)) return;
        // Set before the coroutine starts, so later drag events of the same swipe cannot start a
        // second Tear.
        isCompleted = true;
        StartCoroutine(Tear());
    }

    private IEnumerator Tear()
    {
        painting?.SetActive(false);
        Opaque(leftPart);
        Opaque(rightPart);
        if (left is not null && leftEnd is not null) Animate.Move(left, leftEnd.position, 0.5f);
        // Both moves take 0.5 s, so waiting for the right half covers the left one too; without it
        // the fixed wait keeps the same timing.
        if (right is not null && rightEnd is not null) yield return Animate.Move(right, rightEnd.position, 0.5f).Wait();
        else yield return new WaitForSeconds(0.5f);
        hapyGalore?.SetActive(false);
        _brushLoop?.Kill();
        brush?.gameObject.SetActive(false);
        yield return SadEnding();
    }

    private static void Opaque(Image? image)
    {
        if (image is null) return;
        var c = image.color;
        image.color = c with { a = 1f };
    }
}
