using Quibbo.Desktop.Host;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Wiring;

/// <summary>The desktop's clipboard, through the window library. Without one, nothing is copied and that is said once.</summary>
public static class SystemClipboard
{
    /// <summary>True when the text is on the clipboard.</summary>
    public static bool TrySet(string text)
    {
        try { return SdlNative.SetClipboardText(text); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Once("clipboard", LogLevel.Warning, $"No clipboard here ({e.GetType().Name}); the text is not copied.");
            return false;
        }
    }
}
