namespace Quibbo.Game.Economy.Store;

/// <summary>What other parts may ask of the purchaser without holding it: is it ready, and tell me when it is.</summary>
public static class EasyInApps_Callbacks
{
    public static Func<bool>? IsInAppsInitialized;

    public static event Action? OnInAppsInitialize;

    internal static void RaiseInitialized() => OnInAppsInitialize?.Invoke();

    internal static bool HasInitializeSubscribers => OnInAppsInitialize is not null;
}
