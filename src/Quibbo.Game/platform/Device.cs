using Quibbo.Engine.Core;

namespace Quibbo.Game.Platform;

/// <summary>Reads the platform services from the world, with the defaults the game assumes when one is missing.</summary>
public static class Device
{
    public static bool IsOnline(World? world) => world?.Services.Get<INetworkStatus>()?.IsOnline ?? true;

    public static IHaptics? Haptics(World? world) => world?.Services.Get<IHaptics>();

    public static IShareSheet? ShareSheet(World? world) => world?.Services.Get<IShareSheet>();

    public static ILinkOpener? LinkOpener(World? world) => world?.Services.Get<ILinkOpener>();
}
