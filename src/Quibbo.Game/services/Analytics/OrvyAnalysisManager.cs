using System.Collections;
using System.Globalization;
using Quibbo.Engine.Binding;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Storage;
using Quibbo.Game.Platform.Analytics;

namespace Quibbo.Game.Services.Analytics;

/// <summary>
/// The one place the game names its analytics events. Callers hand it plain values; it picks the
/// event's name and parameters, reports each level's start, end and skip once per installation,
/// and passes the event to the analytics service (ad events optionally to the engine's own
/// analytics). Nothing is sent before the service has reported itself ready: earlier events are
/// dropped, not queued. Every event sent is also kept in <see cref="Events"/>.
/// </summary>
public partial class OrvyAnalysisManager : Component
{
    public enum levelState { LEVEL_STARTED = 0, LEVEL_ENDED = 1 }

    /// <summary>Events kept in memory before the oldest half is let go.</summary>
    public const int KeptEvents = 4096;

    private static OrvyAnalysisManager? _instance;

    public static OrvyAnalysisManager? Instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>File the events are appended to, one JSON object per line; null keeps them in memory only.</summary>
    public static string? LogPath;

    public AnalyticsType analyticsType = AnalyticsType.SDK;

    /// <summary>Listeners wired in the scene, raised once the service is ready.</summary>
    public UiEvent OnAnalyticsInitialized = new();

    /// <summary>Master gate: false until the service is ready, then true for the rest of the run.</summary>
    public bool sendAnalytics;

    public bool isInstanced = true;

    /// <summary>Every event sent since this manager was created, oldest first.</summary>
    public readonly List<AnalyticsEvent> Events = new();

    private AnalyticsService? _service;

    public OrvyAnalysisManager()
    {
        var sink = AnalyticsSettings.Current(World.Current).AdEventsSink;
        if (Enum.TryParse<AnalyticsType>(sink, true, out var t)) analyticsType = t;
    }

    protected override void Awake()
    {
        if (isInstanced)
        {
            if (Instance is not null && Instance != this)
            {
                KeepAliveSingleton.RemoveDuplicate(gameObject);
                return;
            }
            Instance = this;
        }
        DontDestroyOnLoad(gameObject);
        _service = AnalyticsService.Of(World);
        if (LogPath is { Length: > 0 } path && _service.File is null)
            _service.File = new EventsFileWriter(path, _service.Settings.MaxFileBytes);
        _service.Context ??= () => (LevelManager.levelType == LevelManager.GameMode.DailyPuzzle ? Constant_s.DailyPuzzleIndex + 1 : Constant_s.TextLevel,
            LevelManager.levelType.ToString());
        StartCoroutine(initializeAnalysis());
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The start-up check: once the service answers "available", events flow.</summary>
    public IEnumerator initializeAnalysis()
    {
        DebugQZ.Log("Checking Dependencies");
        var service = _service ??= AnalyticsService.Of(World);
        var check = service.CheckAndFixDependencies();
        // An answer that is already there needs no wait: the events of this very frame get through.
        if (!check.IsCompleted) yield return new WaitUntil(() => check.IsCompleted);
        service.SetCrashReportsEnabled(true);
        if (check.Result != DependencyStatus.Available)
        {
            DebugQZ.LogError("Analytics dependencies are not available: " + check.Result);
            yield break;
        }
        sendAnalytics = true;
        OnAnalyticsInitialized.Invoke();
        DebugQZ.Log("Analytics initialised");
    }

    public void SendAnalyticsEnabled() => sendAnalytics = true;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- Progress events, once per installation ----

    public void LevelStatus(levelState state, int level)
    {
        if (state == levelState.LEVEL_STARTED) Once("StageStarted_" + N(level), "Levels", "STARTED", N(level));
        else if (state == levelState.LEVEL_ENDED) Once("StageEnded_" + N(level), "Levels", "ENDED", N(level));
    }

    public void DailyPuzzleLevelStatus(levelState state, int level)
    {
        if (state == levelState.LEVEL_STARTED) Once("DailyPuzzleStarted_" + N(level), "DailyPuzzleLevels", "STARTED", N(level));
        else if (state == levelState.LEVEL_ENDED) Once("DailyPuzzleStageEnded_" + N(level), "DailyPuzzleLevels", "ENDED", N(level));
    }

    public void SkipLevelEvent(LevelManager.GameMode mode, int level) =>
        Once(mode + "Skip" + N(level), "SkipLevel", mode.ToString(), N(level));

    public void AdditionalCustomEvents_ForLevels(int level)
    {
        var name = "level_" + N(level) + "_completed";
        Once(name, name, null, null);
    }

    private void Once(string marker, string eventName, string? parameter, string? value)
    {
        if (!sendAnalytics) return;
        if (Prefs.GetInt(marker, 0) != 0) return;
        DebugQZ.LogWarning(marker);
        if (parameter is null) SendEventLog(eventName);
        else SendEventLog(eventName, [new KeyValuePair<string, string>(parameter, value ?? "")]);
        Prefs.SetInt(marker, 1);
    }

    // ---- Other events, every time ----

    public void RewardWatch(string RewardType)
    {
        if (sendAnalytics) SendEventLog("RewardWatch", [new KeyValuePair<string, string>("RewardType", RewardType)]);
    }

    public void RewardAdWatched()
    {
        if (sendAnalytics) SendEventLog("RewardAdWatched_");
    }

    public void NoRewardAdAvailable()
    {
        if (sendAnalytics) SendEventLog("NoRewardAdAvailable_");
    }

    public void Share()
    {
        if (sendAnalytics) SendEventLog("ShareClicked");
    }

    // ---- Sending ----

    public void SendEventLog(string name) => SendEventLog(name, []);

    public void SendEventLog(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        try
        {
            Keep(new AnalyticsEvent(name, parameters));
            (_service ??= AnalyticsService.Of(World)).LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            // A failing send must not stop the caller; the event is simply lost.
            EngineLog.Once("analytics-send", LogLevel.Warning, $"Analytics event \"{name}\" not sent: {e.Message}");
        }
    }

    private void EngineEvent(string name, IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        Keep(new AnalyticsEvent(name, entries, "engine"));
        (_service ??= AnalyticsService.Of(World)).EngineCustomEvent(name, entries);
    }

    private void Keep(AnalyticsEvent e)
    {
        if (Events.Count >= KeptEvents) Events.RemoveRange(0, KeptEvents / 2);
        Events.Add(e);
    }

    /// <summary>What a fresh process has.</summary>
    internal static void ResetStatics() => LogPath = null;
}
