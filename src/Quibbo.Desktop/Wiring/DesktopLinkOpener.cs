using System.Diagnostics;
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// Opens a link in the desktop's browser through the system's own opener, with the link as one
/// argument and never through a shell. Only web and mail links are opened; anything else (a
/// file path, a command) is refused and logged.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            EngineLog.Warning($"Link not opened: \"{url}\" is not a web or mail link");
            return;
        }
        try
        {
            var start = Opener(uri.AbsoluteUri);
            using var _ = Process.Start(start);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Link {uri.AbsoluteUri} could not be opened: {e.Message}");
        }
    }

    /// <summary>True for absolute http, https and mailto links.</summary>
    public static bool IsOpenable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme is not ("http" or "https" or "mailto")) return false;
        uri = u;
        return true;
    }

    private static ProcessStartInfo Opener(string link)
    {
        if (OperatingSystem.IsWindows())
            // The shell's URL handler, not a command interpreter: the link is never parsed as a command.
            return new ProcessStartInfo(link) { UseShellExecute = true };
        var p = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        p.ArgumentList.Add(link);
        return p;
    }
}
