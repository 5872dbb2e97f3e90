using System.Diagnostics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;
using Quibbo.Game.Platform;
using Quibbo.Game.Widgets;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// Shows the game's reminders whose time has come: as a desktop notification where the desktop
/// offers one (notify-send), else as a toast in the window. Only the newest due reminder shows,
/// so a week away does not greet the player with seven; shown ones leave the schedule.
/// Checked when the game starts and once a minute while it runs.
/// </summary>
public sealed class DueReminders : Component
{
    public const float CheckSeconds = 60f;

    private float _next;

    protected override void Update()
    {
        if (World.Time.unscaledTime < _next) return;
        _next = World.Time.unscaledTime + CheckSeconds;
        ShowDue(World);
    }

    /// <summary>Shows the newest due reminder; <paramref name="desktop"/> false keeps it in the window.</summary>
    public static ScheduledNotification? ShowDue(World world, bool desktop = true)
    {
        if (Device.Notifications(world) is not { } schedule) return null;
        var now = Device.Clock(world).GetUtcNow();
        var all = schedule.List();
        var due = all.Where(n => n.FireAt <= now).OrderBy(n => n.FireAt).ToList();
        if (due.Count == 0) return null;
        var keep = all.Where(n => n.FireAt > now).ToList();
        schedule.CancelAll();
        foreach (var n in keep) schedule.Schedule(n.Id, n.Title, n.Body, n.FireAt, n.OpenData);
        var newest = due[^1];
        if (!desktop || !TryDesktopNotification(newest)) Toast.Show(world, newest.Body, "ui/bulb");
        return newest;
    }

    private static bool TryDesktopNotification(ScheduledNotification n)
    {
        if (OperatingSystem.IsWindows() || FindOnPath("notify-send") is not { } tool) return false;
        try
        {
            var p = new ProcessStartInfo(tool) { UseShellExecute = false };
            p.ArgumentList.Add("--app-name=Quibbo 2");
            p.ArgumentList.Add(n.Title);
            p.ArgumentList.Add(n.Body);
            using var _ = Process.Start(p);
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Once("notify-send", LogLevel.Warning, $"Desktop notification failed ({e.Message}); showing reminders in the window.");
            return false;
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
