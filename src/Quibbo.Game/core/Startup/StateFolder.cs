using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The per-user folder for files the game writes about itself (the developer log):
/// <c>$XDG_STATE_HOME/quibbo2</c>, else <c>~/.local/state/quibbo2</c>; the local application
/// data folder on Windows. Nothing is created here.
/// </summary>
public static class StateFolder
{
    public static string Resolve()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DataFolder.AppFolderName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_STATE_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    internal static string ForXdg(string? xdgStateHome, string home)
    {
        // The base-directory convention says a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgStateHome) && Path.IsPathFullyQualified(xdgStateHome))
            return Path.Combine(xdgStateHome, DataFolder.AppFolderName);
        if (!string.IsNullOrEmpty(home))
            return Path.Combine(home, ".local", "state", DataFolder.AppFolderName);

        var fallback = Path.Combine(Path.GetTempPath(), DataFolder.AppFolderName);
        EngineLog.Once("StateFolder.NoHome", LogLevel.Warning,
            $"No home folder is known for this user; the developer log goes to \"{fallback}\"");
        return fallback;
    }
}
