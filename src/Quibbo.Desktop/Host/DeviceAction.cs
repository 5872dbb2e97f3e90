namespace Quibbo.Desktop.Host;

/// <summary>What the device panel and its shortcuts can do to the phone.</summary>
public enum DeviceAction
{
    TurnLeft,
    TurnRight,
    UpsideDown,
    Portrait,
    FlipFace,
    LieFlat,
    TiltLeft,
    TiltRight,
    TiltUp,
    TiltDown,
    Level,
    Shake,
}
