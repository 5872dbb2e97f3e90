/*
 * Two animations in a row: a short one brings the object to originalScale, and its completion
 * starts the endless swing to maxScale.
 */
using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A badge that settles at its size and then pops out and back for ever.</summary>
public class PoppingAnimation : Component
{
    public float animationDuration = 0.6f;
    public Ease ease = Ease.InOutSine;
    public float maxScale = 1.15f;
    public float originalScale = 1f;
    public float animationDelay = 0.2f;
    public LoopKind loopType = LoopKind.Yoyo;
    public bool playOnAwake = true;

    protected override void Start()
    {
        if (playOnAwake) PlayAnimation();
    }

    public void PlayAnimation()
    {
        Animate.Kill(gameObject);
        // Here animationDelay is the length of the settling move, not an idle wait; the floor
        // keeps that length above zero when the delay is zero or negative.
        Animate.Scale(transform, new Vector3(originalScale, originalScale, 1), Math.Max(0.0001f, animationDelay)).OnComplete(() =>
            Animate.Scale(transform, new Vector3(maxScale, maxScale, 1), animationDuration).SetEase(ease).SetLoops(-1, loopType));
    }

    public void StopAnimation()
    {
        Animate.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
