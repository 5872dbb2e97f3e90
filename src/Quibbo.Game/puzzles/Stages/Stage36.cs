/*
 * Update polls the accelerometer until one reading is strong enough, latches _isShake, and from
 * then on tests the distance, so a bottle dragged into place beforehand wins in the very frame of
 * the shake.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Shake the phone first; only then does bringing the bottle to its target win.</summary>
public sealed class Stage36 : BaseStage
{
    public const float NearDistance = 100f;

    /// <summary>In units of gravity.</summary>
    public float ShakeDetectionThreshold = 3.6f;
    public float MinShakeInterval = 0.2f;
    public float sqrShakeDetectionThreshold;
    /// <summary>
    /// Holds the unscaledTime at which the shake was accepted, not an elapsed time.
    /// </summary>
    public float timeSinceLastShake;
    public RectTransform? _bottle;
    public RectTransform? _result;
    public bool _isShake;

    public override void PrepareView() { }

    /// <summary>
    /// Squared once so that Update can compare it with LengthSquared: 3.6 gives 12.96.
    /// </summary>
    protected override void Start() => sqrShakeDetectionThreshold = ShakeDetectionThreshold * ShakeDetectionThreshold;

    protected override void Update()
    {
        if (!_isShake)
        {
            var now = World.Time.unscaledTime;
            if (World.Input.acceleration.LengthSquared() < sqrShakeDetectionThreshold || now < timeSinceLastShake + MinShakeInterval) return;
            timeSinceLastShake = now;
            _isShake = true;
        }
        if (_bottle is null || _result is null) return;
        // Strictly nearer: a distance of exactly 100 does not win.
        if (DragRule.Distance3D(_bottle.position, _result.position) < NearDistance) AnswerRight(Vector2.Zero);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
