namespace Quibbo.Engine.Input;

/// <summary>The turn of the phone about the axis through its screen.</summary>
public enum DeviceTurn
{
    Portrait,
    /// <summary>Turned a quarter anticlockwise: the top of the phone points left.</summary>
    LandscapeLeft,
    /// <summary>Turned a quarter clockwise: the top of the phone points right.</summary>
    LandscapeRight,
    UpsideDown,
}
