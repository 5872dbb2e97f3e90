using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;
using Quibbo.Game.Widgets;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// Sharing on the desktop: the message and the link go to the clipboard, and a toast says so.
/// </summary>
public sealed class ClipboardShareSheet(World world) : IShareSheet
{
    /// <summary>What was last shared, for tests and tools that run without a clipboard.</summary>
    public string? LastShared { get; private set; }

    public void Share(string title, string text, string link)
    {
        var message = string.IsNullOrEmpty(link) ? text : text + "\n" + link;
        LastShared = message;
        var copied = Clipboard.TrySet(message);
        Toast.Show(world, string.IsNullOrEmpty(link) ? title : link,
            "stationery/paperclip", copied ? "symbols/check_button" : "symbols/cross_button");
    }

    private static class Clipboard
    {
        public static bool TrySet(string text)
        {
            try { return Host.SdlNative.SetClipboardText(text); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                EngineLog.Once("clipboard", LogLevel.Warning, $"No clipboard here ({e.GetType().Name}); the shared text is not copied.");
                return false;
            }
        }
    }
}
