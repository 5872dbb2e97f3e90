using System.Globalization;
using System.Text.Json;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Services;

/// <summary>
/// Names the game's analytics events. This build keeps every event in <see cref="Events"/> and,
/// when <see cref="LogPath"/> is set, appends it to that file as one JSON line.
/// </summary>
public class OrvyAnalysisManager : Component
{
    public enum levelState { LEVEL_STARTED = 0, LEVEL_ENDED = 1 }

    private static OrvyAnalysisManager? _instance;

    public static OrvyAnalysisManager? Instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>File the events are appended to, one JSON object per line; null keeps them in memory only.</summary>
    public static string? LogPath;

    /// <summary>Every event sent since this manager was created, oldest first.</summary>
    public readonly List<AnalyticsEvent> Events = new();

    protected override void Awake()
    {
        if (Instance is not null && Instance != this) { Destroy(gameObject); return; }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void LevelStatus(levelState state, int level) =>
        Send(new AnalyticsEvent("Levels", state == levelState.LEVEL_STARTED ? "STARTED" : "ENDED", N(level)));

    public void DailyPuzzleLevelStatus(levelState state, int level) =>
        Send(new AnalyticsEvent("DailyPuzzleLevels", state == levelState.LEVEL_STARTED ? "STARTED" : "ENDED", N(level)));

    public void SkipLevelEvent(LevelManager.GameMode mode, int level) =>
        Send(new AnalyticsEvent("SkipLevel", mode.ToString(), N(level)));

    public void AdditionalCustomEvents_ForLevels(int level) => Send(new AnalyticsEvent("level_" + N(level) + "_completed"));

    public void Share() => Send(new AnalyticsEvent("ShareClicked"));

    private void Send(AnalyticsEvent e)
    {
        Events.Add(e);
        if (LogPath is not { Length: > 0 } path) return;
        var line = new Dictionary<string, string> { ["event"] = e.Name };
        if (e.Parameter is not null) line[e.Parameter] = e.Value ?? "";
        try
        {
            File.AppendAllText(path, JsonSerializer.Serialize(line) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Once("analytics-file", LogLevel.Warning, $"Analytics file not writable: {ex.Message}");
        }
    }
}
