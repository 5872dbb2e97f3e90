using System.Text.Json;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Platform;

/// <summary>
/// Local notifications for a desktop that has no notification service of its own: the schedule is
/// kept as a JSON file (by default "notifications.json" in the user's data folder), rewritten
/// whole on every change through a temporary file, so a crash never leaves half a schedule.
/// Showing the due ones is the host's business.
/// </summary>
public sealed class LocalNotificationFile : ILocalNotifications
{
    /// <summary>File name of the schedule inside the data folder.</summary>
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly Dictionary<string, ScheduledNotification> _byId = new(StringComparer.Ordinal);

    /// <summary>Reads the schedule at <paramref name="path"/>; a missing file is an empty schedule,
    /// a damaged one is logged and replaced at the next change.</summary>
    public LocalNotificationFile(string path)
    {
        Path = path;
        Load();
    }

    /// <summary>The schedule in the user's data folder.</summary>
    public static LocalNotificationFile InDataFolder() => new(System.IO.Path.Combine(DataFolder.Resolve(), FileName));

    public string Path { get; }

    public void Schedule(string id, string title, string body, DateTimeOffset fireAt, string? openData = null)
    {
        ArgumentNullException.ThrowIfNull(id);
        _byId[id] = new ScheduledNotification(id, title ?? "", body ?? "", fireAt, openData);
        Save();
    }

    public void CancelAll()
    {
        if (_byId.Count == 0 && !File.Exists(Path)) return;
        _byId.Clear();
        Save();
    }

    public IReadOnlyList<ScheduledNotification> List() =>
        _byId.Values.OrderBy(n => n.FireAt).ThenBy(n => n.Id, StringComparer.Ordinal).ToList();

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var items = JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(Path), Json);
            foreach (var n in items ?? [])
                if (n is { Id: not null }) _byId[n.Id] = n with { Title = n.Title ?? "", Body = n.Body ?? "" };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _byId.Clear();
            EngineLog.Warning($"Notification schedule \"{Path}\" cannot be read ({e.Message}); starting with none");
        }
    }

    private void Save()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(List(), Json));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The reminders are a courtesy: a read-only disk must not stop the game.
            EngineLog.Warning($"Notification schedule \"{Path}\" cannot be written: {e.Message}");
        }
    }
}
