using System.Globalization;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Host;

/// <summary>How each device action changes the pose. Tilts step by <see cref="TiltStep"/> degrees.</summary>
public static class PoseControls
{
    public const float TiltStep = 15f;
    public const float MaxTilt = 75f;

    /// <summary>The pose after an action; <see cref="DeviceAction.Shake"/> leaves it as it is.</summary>
    public static DevicePose Apply(DevicePose p, DeviceAction action) => action switch
    {
        DeviceAction.TurnLeft => p with { Turn = Anticlockwise(p.Turn) },
        DeviceAction.TurnRight => p with { Turn = Clockwise(p.Turn) },
        DeviceAction.UpsideDown => p with { Turn = p.Turn == DeviceTurn.UpsideDown ? DeviceTurn.Portrait : DeviceTurn.UpsideDown },
        DeviceAction.Portrait => p with { Turn = DeviceTurn.Portrait },
        DeviceAction.FlipFace => p with { FaceDown = !p.FaceDown, LyingFlat = false },
        DeviceAction.LieFlat => p with { LyingFlat = !p.LyingFlat, FaceDown = false },
        // With the phone flat, a positive y tilt sends gravity to the right edge and a positive
        // x tilt to the bottom edge, which is what "tilt right" and "tilt down" should do.
        DeviceAction.TiltLeft => p with { TiltY = Step(p.TiltY, -1) },
        DeviceAction.TiltRight => p with { TiltY = Step(p.TiltY, 1) },
        DeviceAction.TiltUp => p with { TiltX = Step(p.TiltX, -1) },
        DeviceAction.TiltDown => p with { TiltX = Step(p.TiltX, 1) },
        DeviceAction.Level => p with { TiltX = 0, TiltY = 0 },
        _ => p,
    };

    /// <summary>A quarter turn anticlockwise: the top goes left.</summary>
    public static DeviceTurn Anticlockwise(DeviceTurn t) => t switch
    {
        DeviceTurn.Portrait => DeviceTurn.LandscapeLeft,
        DeviceTurn.LandscapeLeft => DeviceTurn.UpsideDown,
        DeviceTurn.UpsideDown => DeviceTurn.LandscapeRight,
        _ => DeviceTurn.Portrait,
    };

    public static DeviceTurn Clockwise(DeviceTurn t) => t switch
    {
        DeviceTurn.Portrait => DeviceTurn.LandscapeRight,
        DeviceTurn.LandscapeRight => DeviceTurn.UpsideDown,
        DeviceTurn.UpsideDown => DeviceTurn.LandscapeLeft,
        _ => DeviceTurn.Portrait,
    };

    private static float Step(float v, int dir) => Math.Clamp(v + dir * TiltStep, -MaxTilt, MaxTilt);

    /// <summary>A short description of the pose for the panel, in the player's language.</summary>
    public static string Describe(DevicePose p)
    {
        var turn = p.Turn switch
        {
            DeviceTurn.LandscapeLeft => HostCaptions.Get("host.pose.landscapeLeft", "landscape left"),
            DeviceTurn.LandscapeRight => HostCaptions.Get("host.pose.landscapeRight", "landscape right"),
            DeviceTurn.UpsideDown => HostCaptions.Get("host.upsideDown", "upside down"),
            _ => HostCaptions.Get("host.portrait", "portrait"),
        };
        var face = p.FaceDown ? ", " + HostCaptions.Get("host.pose.faceDown", "face down")
            : p.LyingFlat ? ", " + HostCaptions.Get("host.pose.lyingFlat", "lying flat") : "";
        var tilt = p.TiltX != 0 || p.TiltY != 0
            ? string.Create(CultureInfo.InvariantCulture, $", {HostCaptions.Get("host.pose.tilt", "tilt")} {p.TiltX:0}/{p.TiltY:0}")
            : "";
        return turn + face + tilt;
    }
}
