using Quibbo.Engine.Core;

namespace Quibbo.Game.Platform;

/// <summary>Reads the platform services from the world, with the defaults the game assumes when one is missing.</summary>
public static class Device
{
    public static bool IsOnline(World? world) => world?.Services.Get<INetworkStatus>()?.IsOnline ?? true;

    public static IHaptics? Haptics(World? world) => world?.Services.Get<IHaptics>();

    public static IShareSheet? ShareSheet(World? world) => world?.Services.Get<IShareSheet>();

    public static ILocalNotifications? Notifications(World? world) => world?.Services.Get<ILocalNotifications>();

    public static IAppLifetime? AppLifetime(World? world) => world?.Services.Get<IAppLifetime>();

    /// <summary>Wall-clock dates: the world's time provider, else the system's.</summary>
    public static TimeProvider Clock(World? world) => world?.Services.Get<TimeProvider>() ?? TimeProvider.System;

    public static ILinkOpener? LinkOpener(World? world) => world?.Services.Get<ILinkOpener>();

    private static readonly IAvailableMemory SystemMemory = new SystemAvailableMemory();

    /// <summary>The memory figure: the world's service, else the operating system's.</summary>
    public static IAvailableMemory AvailableMemory(World? world) => world?.Services.Get<IAvailableMemory>() ?? SystemMemory;
}
