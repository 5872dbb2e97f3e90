using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quibbo.Engine.Diagnostics;

using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The developer log. Silent unless the developer switch is stored (<see cref="Constant_s.isDebugMode"/>);
/// then each line goes to the engine log at its level and is appended to <see cref="LogFilePath"/>.
/// A log file that cannot be written never stops the game.
/// </summary>
public static class DebugQZ
{
    public const string FileName = "debug.log";

    private static readonly object Gate = new();
    private static string? _logFilePath;
    private static bool _fileFailed;

    /// <summary>The file lines are appended to; <c>debug.log</c> in the <see cref="StateFolder"/>
    /// unless set. Setting null goes back to that default.</summary>
    [AllowNull]
    public static string LogFilePath
    {
        get
        {
            lock (Gate) return _logFilePath ??= Path.Combine(StateFolder.Resolve(), FileName);
        }
        set
        {
            lock (Gate)
            {
                _logFilePath = value;
                _fileFailed = false;
            }
        }
    }

    public static void Log(string message) => Write(LogLevel.Info, message);
    public static void Log(int message) => Write(LogLevel.Info, Number(message));
    public static void LogWarning(string message) => Write(LogLevel.Warning, message);
    public static void LogWarning(int message) => Write(LogLevel.Warning, Number(message));
    public static void LogError(string message) => Write(LogLevel.Error, message);
    public static void LogError(int message) => Write(LogLevel.Error, Number(message));

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Write(LogLevel level, string? message)
    {
        if (!Constant_s.isDebugMode) return;
        message ??= "";
        EngineLog.Write(level, message);
        AppendToFile(level, message);
    }

    private static void AppendToFile(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (_fileFailed) return;
            var path = _logFilePath ??= Path.Combine(StateFolder.Resolve(), FileName);
            // Game time, not the wall clock: the game reads no clock of its own.
            var at = World.Current is { } w ? w.Time.unscaledTime.ToString("0.000", CultureInfo.InvariantCulture) : "-";
            try
            {
                if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
                File.AppendAllText(path, $"{at} [{level}] {message}{Environment.NewLine}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // One warning, then no more attempts this run: a failing disk must not slow every log line.
                _fileFailed = true;
                EngineLog.Warning($"Developer log file \"{path}\" cannot be written: {e.Message}");
            }
        }
    }
}
