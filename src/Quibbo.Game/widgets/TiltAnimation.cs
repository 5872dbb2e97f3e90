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

    private ValueAnimation? _running;
    private Action<float>? _pose;
    private float _lastPhase;

    /// <summary>Rounds of the wiggle started so far.</summary>
    public int Wiggles { get; private set; }

    protected override void Awake() => Capture();

    protected void Capture()
    {
        startRotation = transform.localEulerAngles.Z;
        startScale = transform.localScale;
    }

    private static bool LevelClear => LevelManager._Instance?.isLevelClear == true;

    // A round: grow (half a step), tilt left, right, left, right and back (five steps), shrink
    // (half a step), then rest. One value animation runs every round, so a wiggling icon makes
    // no garbage however long the level is played.
    private float WiggleSeconds => 6 * duration;

    public void Tilt()
    {
        if (LevelClear)
        {
            StopAnimation();
            return;
        }
        Wiggles++;
        if (loops > 0) loops--;
        _running?.Kill();
        _lastPhase = 0;
        var round = WiggleSeconds + Math.Max(0f, delayBetweenLoops);
        _running = Animate.Value(0, round, Math.Max(0.0001f, round), _pose ??= Pose, this).SetEase(Ease.Linear)
            .SetLoops(-1);
    }

    private void Pose(float at)
    {
        if (at < _lastPhase)
        {
            // A new round: the old one rested; the level may have been answered meanwhile.
            if (LevelClear) { StopAnimation(); return; }
            Wiggles++;
            if (loops > 0) loops--;
        }
        _lastPhase = at;
        float step = Math.Max(0.0001f, duration), half = step * 0.5f;
        float angle = startRotation, grow = 1f;
        if (at < half) grow = Lerp(1f, maxScale, Eased(at / half));
        else if (at < half + 5 * step)
        {
            grow = maxScale;
            var k = (int)((at - half) / step);
            var f = Eased((at - half - k * step) / step);
            // Targets of the five tilts, each from where the one before left the icon.
            float From(int i) => i == 0 ? startRotation : startRotation + (i % 2 == 1 ? tiltAngle : -tiltAngle);
            float To(int i) => i == 4 ? startRotation : startRotation + (i % 2 == 0 ? tiltAngle : -tiltAngle);
            angle = Lerp(From(k), To(k), f);
        }
        else if (at < 6 * step) grow = Lerp(maxScale, 1f, Eased((at - half - 5 * step) / half));
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, angle);
        transform.localScale = startScale * grow;
    }

    private float Eased(float t) => Easing.Evaluate(ease, Math.Clamp(t, 0f, 1f));

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void StopAnimation()
    {
        CancelInvoke(nameof(Tilt));
        _running?.Kill();
        _running = null;
        Animate.Kill(gameObject);
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, startRotation);
        transform.localScale = startScale;
    }
}
