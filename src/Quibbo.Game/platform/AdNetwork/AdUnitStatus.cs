namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Where one ad unit stands.</summary>
public enum AdUnitStatus
{
    Idle,
    Loading,
    Loaded,
    Showing,
}
