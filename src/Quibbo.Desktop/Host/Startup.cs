using System.Diagnostics;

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
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_AUDIODRIVER")))
            Environment.SetEnvironmentVariable("SDL_AUDIODRIVER", "dummy");
    }
}
