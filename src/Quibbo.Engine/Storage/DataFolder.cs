using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Storage;

/// <summary>
/// The per-user folder the game keeps its files in: <c>$XDG_DATA_HOME/quibbo2</c> (else
/// <c>~/.local/share/quibbo2</c>) on Linux, the roaming application data folder on Windows and
/// <c>~/Library/Application Support/quibbo2</c> on macOS. Nothing is created here.
/// </summary>
public static class DataFolder
{
    /// <summary>Name of the game's own folder inside the platform's data folder.</summary>
    public const string AppFolderName = "quibbo2";

    /// <summary>The data folder for the current user on this platform.</summary>
    public static string Resolve()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS() && home.Length > 0)
            return Path.Combine(home, "Library", "Application Support", AppFolderName);

        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    internal static string ForXdg(string? xdgDataHome, string home)
    {
        // The base-directory convention says a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (!string.IsNullOrEmpty(home))
            return Path.Combine(home, ".local", "share", AppFolderName);

        string fallback = Path.Combine(Path.GetTempPath(), AppFolderName);
        EngineLog.Once("DataFolder.NoHome", LogLevel.Warning,
            $"No home folder is known for this user; game data goes to \"{fallback}\"");
        return fallback;
    }
}
