using System.Numerics;

namespace Quibbo.Engine.Input;

/// <summary>
/// One pose of the phone, from which every sensor reading is derived so they never disagree:
/// the turn, whether the screen faces down, a tilt (degrees about the phone's x and y axes) and
/// a shake burst. The phone is held upright in front of the player when nothing is set.
/// Device axes: x to the right of the screen, y to its top, z out of the screen.
/// </summary>
public readonly record struct DevicePose(
    DeviceTurn Turn = DeviceTurn.Portrait,
    bool FaceDown = false,
    float TiltX = 0f,
    float TiltY = 0f,
    bool LyingFlat = false)
{
    /// <summary>Gravity in device axes, in g (an upright phone reads (0, -1, 0)).</summary>
    public Vector3 Gravity
    {
        get
        {
            Vector3 g;
            if (FaceDown) g = new Vector3(0, 0, 1);
            else if (LyingFlat) g = new Vector3(0, 0, -1);
            else g = Turn switch
            {
                DeviceTurn.LandscapeLeft => new Vector3(-1, 0, 0),
                DeviceTurn.LandscapeRight => new Vector3(1, 0, 0),
                DeviceTurn.UpsideDown => new Vector3(0, 1, 0),
                _ => new Vector3(0, -1, 0),
            };
            var tilt = Quaternion.CreateFromYawPitchRoll(TiltY * MathF.PI / 180f, TiltX * MathF.PI / 180f, 0);
            return Vector3.Normalize(Vector3.Transform(g, Quaternion.Inverse(tilt)));
        }
    }

    /// <summary>What the orientation sensor reports for this pose.</summary>
    public DeviceOrientation Orientation
    {
        get
        {
            if (FaceDown) return DeviceOrientation.FaceDown;
            if (LyingFlat) return DeviceOrientation.FaceUp;
            return Turn switch
            {
                DeviceTurn.LandscapeLeft => DeviceOrientation.LandscapeLeft,
                DeviceTurn.LandscapeRight => DeviceOrientation.LandscapeRight,
                DeviceTurn.UpsideDown => DeviceOrientation.PortraitUpsideDown,
                _ => DeviceOrientation.Portrait,
            };
        }
    }

    /// <summary>Gyroscope attitude: the rotation from the resting upright pose to this one.</summary>
    public Quaternion Attitude
    {
        get
        {
            var roll = Turn switch
            {
                DeviceTurn.LandscapeLeft => MathF.PI / 2,
                DeviceTurn.LandscapeRight => -MathF.PI / 2,
                DeviceTurn.UpsideDown => MathF.PI,
                _ => 0f,
            };
            var flip = FaceDown ? MathF.PI : 0f;
            var flat = LyingFlat ? -MathF.PI / 2 : 0f;
            return Quaternion.CreateFromYawPitchRoll(TiltY * MathF.PI / 180f + flip, TiltX * MathF.PI / 180f + flat, roll);
        }
    }
}
