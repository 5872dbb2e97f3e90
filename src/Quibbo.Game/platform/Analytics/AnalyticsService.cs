using System.Text.Json;

namespace Quibbo.Game.Platform.Analytics;

/// <summary>
/// The analytics service of the desktop: it reports itself ready a moment after the start (as an
/// online service does once its check passes), takes events for the service and for the engine's
/// own analytics, and, when the host gave it a file, appends each as one JSON line without ever
/// holding up a frame. One per world (<see cref="Of"/>).
/// </summary>
public sealed class AnalyticsService
{
    private readonly World _world;
    private readonly double _readyAt;

    private AnalyticsService(World world, AnalyticsSettings settings)
    {
        _world = world;
        Settings = settings;
        _readyAt = world.Time.unscaledTime + settings.ReadySeconds;
    }

    public static AnalyticsService Of(World world)
    {
        if (world.Services.Get<AnalyticsService>() is { } s) return s;
        s = new AnalyticsService(world, AnalyticsSettings.Current(world));
        world.Services.Set(s);
        return s;
    }

    public AnalyticsSettings Settings { get; }

    /// <summary>Where events are written; null keeps them with the caller only.</summary>
    public EventsFileWriter? File { get; set; }

    /// <summary>Level and mode the game is in, written beside each event so a file can be read per level.</summary>
    public Func<(int level, string mode)>? Context { get; set; }

    public bool CrashReportsEnabled { get; private set; }

    /// <summary>Events handed to the service so far (both sinks).</summary>
    public int Sent { get; private set; }

    public DependencyCheck CheckAndFixDependencies() =>
        new(() => _world.Time.unscaledTime >= _readyAt, DependencyStatus.Available);

    public void SetCrashReportsEnabled(bool on) => CrashReportsEnabled = on;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Write("sdk", name, parameters);

    public void EngineCustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>> entries) => Write("engine", name, entries);

    private void Write(string sink, string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        Sent++;
        if (File is not { } file) return;
        var line = new Dictionary<string, object>
        {
            ["t"] = Device.Clock(_world).GetUtcNow().ToString("O"),
            ["sink"] = sink,
            ["event"] = name,
        };
        if (parameters.Count > 0)
        {
            var p = new Dictionary<string, string>();
            foreach (var (k, v) in parameters) p[k] = v;
            line["params"] = p;
        }
        if (Context?.Invoke() is { } ctx)
        {
            line["level"] = ctx.level;
            line["mode"] = ctx.mode;
        }
        file.Append(JsonSerializer.Serialize(line));
    }
}
