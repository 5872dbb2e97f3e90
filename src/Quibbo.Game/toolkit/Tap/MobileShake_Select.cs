/*
 * Compares the squared length of each frame's acceleration with a squared threshold; the first
 * reading that reaches it shows _object and sets _isShake, which ends the checks.
 */
namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Shake the phone and something appears, once. What it does is the template's.</summary>
public sealed class MobileShake_Select : BaseStage
{
    /// <summary>In units of gravity.</summary>
    public float ShakeDetectionThreshold = 3.6f;
    public float MinShakeInterval = 0.2f;
    public float sqrShakeDetectionThreshold;
    /// <summary>
    /// Holds the unscaled time of the shake, not a span.
    /// </summary>
    public float timeSinceLastShake;
    public GameObject? _object;
    public bool _isShake;

    public override void PrepareView() { }

    /// <summary>
    /// Squaring here spares Update a square root: 3.6 becomes 12.96.
    /// </summary>
    protected override void Start() => sqrShakeDetectionThreshold = ShakeDetectionThreshold * ShakeDetectionThreshold;

    protected override void Update()
    {
        if (_isShake) return;
        var now = World.Time.unscaledTime;
        if (World.Input.acceleration.LengthSquared() < sqrShakeDetectionThreshold || now < timeSinceLastShake + MinShakeInterval) return;
        _object?.SetActive(true);
        timeSinceLastShake = now;
        _isShake = true;
    }
}
