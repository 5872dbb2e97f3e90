using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>
/// A pop-up that springs open: scale 0 to its size over half a second with a little overshoot,
/// after an optional delay, then (with <see cref="LoopPopup"/>) a gentle endless breathing.
/// During the delay it is shrunk to nothing, or hidden when <see cref="ScaleZeroOnStart"/> is off.
/// </summary>
public class SimplePopupAnimation : Component
{
    public float animationDelay;
    public bool playOnAwake;
    public bool LoopPopup;
    public float SetScale = 1f;
    public float PoppingMaxScale = 1.1f;
    public bool ScaleZeroOnStart = true;
    public bool shouldShow = true;

    protected override void OnEnable()
    {
        if (playOnAwake) PlayAmination();
    }

    protected override void OnDisable()
    {
        if (LoopPopup) Animate.Kill(gameObject);
    }

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        CancelInvoke(nameof(OnStartAnimation));
        if (ScaleZeroOnStart) transform.localScale = Vector3.Zero;
        else gameObject.SetActive(false);
        if (animationDelay <= 0f) OnStartAnimation();
        else Invoke(nameof(OnStartAnimation), animationDelay);
    }

    public void OnStartAnimation()
    {
        if (!shouldShow || IsDestroyed) return;
        gameObject.SetActive(true);
        transform.localScale = Vector3.Zero;
        Animate.Scale(transform, new Vector3(SetScale, SetScale, 1), 0.5f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (!LoopPopup) return;
            Animate.Scale(transform, new Vector3(PoppingMaxScale, PoppingMaxScale, 1), 0.3f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        });
    }

    public void StopAnimation()
    {
        CancelInvoke(nameof(OnStartAnimation));
        Animate.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
