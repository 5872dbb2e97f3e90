using System.Reflection;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Services.Ads;

/// <summary>
/// The free-memory guard before a video ad loads belongs to the reward facade
/// (<c>MyAddManager.IsDeviceMemoryEnoughForVideoAds</c>). The controller asks it by name, so the
/// two grow apart without a build order; while the facade lacks the check, memory counts as
/// enough, as a failing memory query does.
/// </summary>
internal static class VideoMemory
{
    private static Func<bool>? _check;
    private static bool _looked;

    public static bool IsEnough()
    {
        if (!_looked)
        {
            _looked = true;
            var method = typeof(Economy.MyAddManager).GetMethod("IsDeviceMemoryEnoughForVideoAds",
                BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(bool)) _check = method.CreateDelegate<Func<bool>>();
            else EngineLog.Once("VideoMemory.missing", LogLevel.Info, "The reward facade has no memory check in this build; video ads load regardless");
        }
        return _check?.Invoke() ?? true;
    }
}
