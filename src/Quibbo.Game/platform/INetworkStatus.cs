namespace Quibbo.Game.Platform;

/// <summary>Whether the device can reach the internet. Without the service the game assumes it can.</summary>
public interface INetworkStatus
{
    bool IsOnline { get; }
}
