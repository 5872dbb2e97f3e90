using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Moves the drawn phone to its pose: a turn takes a quarter second and goes the short way round,
/// a flip squeezes the phone edge-on and shows its back, a tilt or lying flat foreshortens it,
/// and a buzz shakes it by a few pixels.
/// </summary>
public sealed class PhoneAnimator
{
    private Tween _angle, _face, _flat, _tiltX, _tiltY, _height;
    private bool _started;
    private DeviceTurn _lastTurn;

    public PhoneAnimator(PhoneBuzz buzz) => Buzz = buzz;

    public PhoneBuzz Buzz { get; }

    /// <summary>The placement for this frame.</summary>
    public PhonePlacement Placement { get; private set; }

    /// <summary>True while the back of the phone faces the player.</summary>
    public bool ShowsBack { get; private set; }

    public bool Moving => _angle.Moving || _face.Moving || _flat.Moving || _tiltX.Moving || _tiltY.Moving || _height.Moving;

    /// <summary>Advances the animation and places the phone in an area of the window.</summary>
    public PhonePlacement Update(float dt, DevicePose pose, float areaX, float areaY, float areaWidth, float areaHeight)
    {
        var (w, h) = PhoneLayout.ScreenSize(areaWidth, areaHeight, pose.Turn);
        var angle = PhoneLayout.AngleOf(pose.Turn);
        if (!_started)
        {
            _started = true;
            _angle.Jump(angle);
            _height.Jump(h);
            _face.Jump(pose.FaceDown ? 1 : 0);
            _flat.Jump(pose.LyingFlat ? 1 : 0);
            _tiltX.Jump(pose.TiltX);
            _tiltY.Jump(pose.TiltY);
            _lastTurn = pose.Turn;
        }
        // Turn the short way: from 180 to -90 is a quarter clockwise, not three quarters back.
        var delta = angle - _angle.Target;
        delta -= MathF.Round(delta / (2 * MathF.PI)) * 2 * MathF.PI;
        if (MathF.Abs(delta) > 1e-4f) _angle.Set(_angle.Target + delta);
        // A turn resizes the screen smoothly; a window resize is followed at once.
        if (pose.Turn != _lastTurn || _height.Moving) _height.Set(h);
        else _height.Jump(h);
        _face.Set(pose.FaceDown ? 1 : 0);
        _flat.Set(pose.LyingFlat ? 1 : 0);
        _tiltX.Set(pose.TiltX);
        _tiltY.Set(pose.TiltY);
        _angle.Advance(dt); _height.Advance(dt); _face.Advance(dt); _flat.Advance(dt); _tiltX.Advance(dt); _tiltY.Advance(dt);
        Buzz.Advance(dt);
        _lastTurn = pose.Turn;

        var face = _face.Value;
        ShowsBack = face > 0.5f;
        var squeeze = new Vector2(
            MathF.Abs(MathF.Cos(MathF.PI * face)) * MathF.Cos(_tiltY.Value * MathF.PI / 180f),
            (1 - 0.45f * _flat.Value) * MathF.Cos(_tiltX.Value * MathF.PI / 180f));
        var centre = new Vector2(areaX + areaWidth / 2, areaY + areaHeight / 2) + Buzz.Offset;
        Placement = new PhonePlacement(centre, _angle.Value, _height.Value / h, squeeze, w, h);
        return Placement;
    }
}
