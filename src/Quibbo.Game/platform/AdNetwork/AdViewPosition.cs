namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Where a banner or medium rectangle stands on the screen.</summary>
public enum AdViewPosition
{
    BottomCenter,
    TopCenter,
    Centered,
}
