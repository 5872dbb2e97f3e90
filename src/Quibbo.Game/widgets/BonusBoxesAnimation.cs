/*
 * Swings its own transform with a looping AnimationChain, first started by a delayed Invoke.
 */
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A closed gift box that shakes every few seconds, begging to be opened.</summary>
public class BonusBoxesAnimation : Component
{
    public float AnimationDelay;
    public float shakeAngle = 10f;
    public float shakeDuration = 0.3f;
    public float repeatInterval = 3f;

    private AnimationChain? _sequence;

    /// <summary>
    /// Stays true during the pause as well, because the chain plays a pause as an animation of its
    /// own.
    /// </summary>
    public bool IsShaking => _sequence?.IsRunning == true;

    protected override void Start() => Invoke(nameof(StartShaking), AnimationDelay);

    public void StartShaking()
    {
        // With the defaults the box turns to 10, -10, 5 and 0 degrees in 0.15, 0.3, 0.15 and 0.15
        // s, then rests for 3 s.
        var half = shakeDuration * 0.5f;
        _sequence?.Kill();
        _sequence = new AnimationChain(this)
            .Then(() => Animate.RotateZ(transform, shakeAngle, half).SetEase(Ease.InOutQuad))
            .Then(() => Animate.RotateZ(transform, -shakeAngle, shakeDuration).SetEase(Ease.InOutQuad))
            .Then(() => Animate.RotateZ(transform, shakeAngle * 0.5f, half).SetEase(Ease.InOutQuad))
            .Then(() => Animate.RotateZ(transform, 0f, half).SetEase(Ease.InOutQuad))
            .Wait(repeatInterval)
            .Play(loop: true);
    }

    public void StopAnimation()
    {
        // A start still pending would otherwise set the box shaking after the stop.
        CancelInvoke(nameof(StartShaking));
        _sequence?.Kill();
        Animate.Kill(transform);
        // Stopping in mid-swing leaves the box tilted, so its z angle is cleared.
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new System.Numerics.Vector3(e.X, e.Y, 0);
    }
}
