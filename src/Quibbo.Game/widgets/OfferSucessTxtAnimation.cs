/*
 * PlayAmination hides the object and calls OnStartAnimation, at once or through a timed Invoke.
 * That method shows the object and springs it to full size.
 */
using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>The "purchase successful" line of an offer: hidden, then it springs in after a delay
/// (and, when custom, keeps breathing).</summary>
public class OfferSucessTxtAnimation : Component
{
    public float animationDelay;
    public bool playOnAwake;
    public bool isCustom;
    public bool shouldShow = true;

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        gameObject.SetActive(false);
        if (animationDelay <= 0f) OnStartAnimation();
        else Invoke(nameof(OnStartAnimation), animationDelay);
    }

    public void OnStartAnimation()
    {
        // Checked when the delay ends, so clearing shouldShow during the wait keeps the line
        // hidden.
        if (!shouldShow || IsDestroyed) return;
        gameObject.SetActive(true);
        transform.localScale = Vector3.Zero;
        Animate.Scale(transform, Vector3.One, 0.5f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // Begins only when the spring is done, so the two never drive the scale together; -1
            // repeats without end.
            if (isCustom) Animate.Scale(transform, new Vector3(1.1f, 1.1f, 1), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        });
    }

    public void StopAnimation()
    {
        CancelInvoke();
        Animate.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
