using Quibbo.Engine.Core;
using System.Diagnostics;
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;
using Quibbo.Game.Widgets;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// Opens a link in the desktop's browser through the system's own opener, with the link as one
/// argument and never through a shell. Only web and mail links are opened; anything else (a
/// file path, a command) is refused and logged. Where the desktop has no opener, the link goes
/// to the clipboard and a toast shows it, so the player still knows where it leads.
/// </summary>
public sealed class DesktopLinkOpener(World? world = null, Func<string, bool>? hasProgram = null) : ILinkOpener
{
    private readonly Func<string, bool> _hasProgram = hasProgram ?? OnPath;

    /// <summary>The link last handed to the player by the toast instead of a browser, for tests.</summary>
    public string? LastShownInstead { get; private set; }

    public void Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            EngineLog.Warning($"Link not opened: \"{url}\" is not a web or mail link");
            return;
        }
        var start = Opener(uri.AbsoluteUri);
        if (!OperatingSystem.IsWindows() && !_hasProgram(start.FileName))
        {
            ShowInstead(uri.AbsoluteUri, $"no {start.FileName} on this desktop");
            return;
        }
        try
        {
            using var _ = Process.Start(start);
        }
        catch (Exception e)
        {
            ShowInstead(uri.AbsoluteUri, e.Message);
        }
    }

    private void ShowInstead(string link, string why)
    {
        EngineLog.Warning($"Link {link} could not be opened ({why}); shown and copied instead");
        LastShownInstead = link;
        if (world is null) return;
        var copied = SystemClipboard.TrySet(link);
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, ScreenText.Get("link.copied"), link);
        Toast.Show(world, line, "stationery/paperclip", copied ? "symbols/check_button" : "symbols/cross");
    }

    private static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, program))) return true;
        return false;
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
