using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>
/// An icon that wiggles now and then to draw the eye: it grows, tilts left and right twice,
/// settles, and does it again after a pause, until the level is answered. The starting
/// rotation and scale are taken when the icon first wakes.
/// </summary>
public abstract class TiltAnimation : Component
{
    public float maxScale = 1.2f;
    public float tiltAngle = 25f;
    public float duration = 0.5f;
    public int loops = -1;
    public float delayBetweenLoops = 5f;
    public Ease ease = Ease.InOutSine;

    protected float startRotation;
    protected Vector3 startScale = Vector3.One;

    private AnimationChain? _chain;

    /// <summary>Rounds of the wiggle started so far.</summary>
    public int Wiggles { get; private set; }

    protected override void Awake() => Capture();

    protected void Capture()
    {
        startRotation = transform.localEulerAngles.Z;
        startScale = transform.localScale;
    }

    private static bool LevelClear => LevelManager._Instance?.isLevelClear == true;

    public void Tilt()
    {
        if (LevelClear)
        {
            StopAnimation();
            return;
        }
        Wiggles++;
        if (loops > 0) loops--;
        _chain?.Kill();
        _chain = new AnimationChain(this)
            .Then(() => Animate.Scale(transform, startScale * maxScale, duration * 0.5f).SetEase(ease))
            .Then(() => Animate.RotateZ(transform, startRotation + tiltAngle, duration).SetEase(ease))
            .Then(() => Animate.RotateZ(transform, startRotation - tiltAngle, duration).SetEase(ease))
            .Then(() => Animate.RotateZ(transform, startRotation + tiltAngle, duration).SetEase(ease))
            .Then(() => Animate.RotateZ(transform, startRotation - tiltAngle, duration).SetEase(ease))
            .Then(() => Animate.RotateZ(transform, startRotation, duration).SetEase(ease))
            .Then(() => Animate.Scale(transform, startScale, duration * 0.5f).SetEase(ease))
            .Do(() => Invoke(nameof(Tilt), delayBetweenLoops))
            .Play();
    }

    public void StopAnimation()
    {
        CancelInvoke(nameof(Tilt));
        _chain?.Kill();
        _chain = null;
        Animate.Kill(gameObject);
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, startRotation);
        transform.localScale = startScale;
    }
}
