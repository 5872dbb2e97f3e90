using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Core;

/// <summary>The developer log: silent unless the developer switch is stored.</summary>
public static class DebugQZ
{
    public static void Log(string message)
    {
        if (Constant_s.isDebugMode) EngineLog.Info(message);
    }

    public static void LogWarning(string message)
    {
        if (Constant_s.isDebugMode) EngineLog.Warning(message);
    }

    public static void LogError(string message)
    {
        if (Constant_s.isDebugMode) EngineLog.Error(message);
    }
}
