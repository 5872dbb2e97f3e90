using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Host;

/// <summary>When the process started, for start-up figures.</summary>
public static class Startup
{
    private static readonly Stopwatch SinceMain = new();
    private static double _mainAfterStartMs;

    /// <summary>Called first thing in Main.</summary>
    public static void MarkMain()
    {
        SinceMain.Start();
        try { _mainAfterStartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (Exception) { _mainAfterStartMs = 0; }
    }

    /// <summary>Milliseconds from process start to Main.</summary>
    public static double MainAfterStartMs => _mainAfterStartMs;

    public static double SinceProcessStartMs() => _mainAfterStartMs + SinceMain.Elapsed.TotalMilliseconds;

    /// <summary>Sets the SDL drivers for running without a display or a sound device. Must run
    /// before anything touches SDL.</summary>
    public static void UseOffscreenDrivers()
    {
        SetNative("SDL_VIDEODRIVER", "offscreen");
        SetNative("SDL_AUDIODRIVER", "dummy");
    }

    /// <summary>Sets an environment variable where native libraries see it too. On Unix the runtime
    /// keeps its own copy of the environment; SDL reads the process's real one.</summary>
    public static void SetNative(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) _ = setenv(name, value, 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(string name, string value, int overwrite);
}
