using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// He sleeps with a snore bubble growing and shrinking: hold it with two fingers and swipe to
/// pop it, and he wakes up grumpy. With one finger on it a swipe does nothing.
/// </summary>
public sealed class GGSleepingBubble : GigglePrank
{
    public RectTransform? bubble;
    public RectTransform? mouth;
    public GameObject? burstBubble;
    public GameObject? hapyGalore;
    public float scaleValue = 1.3f;
    public float scallingSpeed = 0.8f;
    public Ease ease = Ease.InOutSine;
    public float swipeValue = 20f;
    public bool holdBubble;

    private ValueAnimation? _bubbleLoop, _mouthLoop;

    protected override float DecoyReturnSeconds => 0.3f;

    protected override void Start()
    {
        if (bubble is not null)
            _bubbleLoop = Animate.Scale(bubble, new Vector3(scaleValue, 1f, 1f), scallingSpeed).SetEase(ease).SetLoops(-1, LoopKind.Yoyo);
        if (mouth is not null)
            _mouthLoop = Animate.Scale(mouth, scaleValue, scallingSpeed).SetEase(ease).SetLoops(-1, LoopKind.Yoyo);
    }

    protected override void OnDisable()
    {
        _bubbleLoop?.Kill();
        _mouthLoop?.Kill();
    }

    /// <summary>A press on the bubble: it counts only as the second of exactly two fingers.</summary>
    public void OnHoldBubble() => holdBubble = World.Input.touchCount == 2;

    public void OnUnHoldBubble() => holdBubble = false;

    public void OnSwipeItem(PointerEventData e)
    {
        if (isCompleted || !holdBubble || !GiggleSwipe.IsSwipe(e, swipeValue)) return;
        holdBubble = false;
        StartCoroutine(Pop());
    }

    private IEnumerator Pop()
    {
        _bubbleLoop?.Kill();
        _mouthLoop?.Kill();
        bubble?.gameObject.SetActive(false);
        mouth?.gameObject.SetActive(false);
        burstBubble?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        hapyGalore?.SetActive(false);
        yield return SadEnding();
    }
}
