using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.Gameplay;

/// <summary>
/// The game on a headless host with a fresh preference store and the process-wide statics reset.
/// Set stored progress first, then <see cref="Start"/> loads "GamePlay" as the menu would.
/// </summary>
internal sealed class GameplayRun : IDisposable
{
    public const string Header = "Canvas/HeaderPanel/Bar/";
    public const string Win = "Canvas/WinPanel/Card/";

    private readonly IDisposable _prefs;
    private readonly IDisposable _log;

    public GameplayRun(int width = 1280, int height = 2272, int seed = 1)
    {
        Store = new MemoryPreferenceStore();
        _prefs = Prefs.Use(Store);
        _log = EngineLog.AddSink((level, line) => { if (level == LogLevel.Error) Errors.Add(line); });
        ResetStatics();
        Host = new HeadlessHost(width, height, seed);
        World.Services.Set<ILevelSource>(Levels);
        World.Services.Set<IHaptics>(Device);
        World.Services.Set<IShareSheet>(Device);
        World.Services.Set<INetworkStatus>(Device);
        // Analytics ready from the first frame, so a test sees the events of the level it starts.
        World.Services.Set(new Quibbo.Game.Platform.Analytics.AnalyticsSettings { ReadySeconds = 0 });
        // Ads that fill at once and a player who watches every video to its end and closes it:
        // a rewarded video pays a few frames after it is asked for.
        World.Services.Set(QuickAds());
        // Levels laid out as made: the banner's room is left out unless a test asks for it.
        World.Services.Set(new BannerRoom.Setting(false));
        World.FrameEnded += () =>
        {
            // A video once it has played, an interstitial once it may be closed.
            if (AutoWatchVideos && Quibbo.Game.Platform.AdNetwork.AdNetwork.Of(World).ShowingAd is { } ad
                && (ad is { Format: Quibbo.Game.Platform.AdNetwork.AdFormat.Rewarded, Watched: true }
                    || ad is { Format: Quibbo.Game.Platform.AdNetwork.AdFormat.Interstitial, CanClose: true }))
                ad.Close();
        };
        GameScenes.Register(World);
    }

    private static Quibbo.Game.Platform.AdNetwork.AdNetworkSettings QuickAds()
    {
        var s = Quibbo.Game.Platform.AdNetwork.AdNetworkSettings.Parse(
            File.ReadAllText(Path.Combine(RepoContent.Directory, Quibbo.Game.Platform.AdNetwork.AdNetworkSettings.FileName)), "ads.yaml");
        s.InitSeconds = 0;
        s.RewardedSeconds = 1.5f / 60f;
        s.InterstitialCloseDelay = 0.1f;
        foreach (var b in s.Formats.Values.Append(s.Defaults))
        {
            b.FillRate = 1;
            b.LoadLatencySeconds = 0;
            b.LoadFailureRate = 0;
            b.ShowFailureRate = 0;
        }
        s.UnitFillRates.Clear();
        return s;
    }

    /// <summary>The player closes a rewarded video as soon as it has played (off where a test watches the ad itself).</summary>
    public bool AutoWatchVideos { get; set; } = true;

    /// <summary>Every ad format loaded from the start (off where a test needs one not loaded yet).</summary>
    public bool AdsUpAtStart { get; set; } = true;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryPreferenceStore Store { get; }
    public TestLevels Levels { get; } = new();
    public RecordingDevice Device { get; } = new();

    /// <summary>Error lines of the engine log (a scene that fails to build only logs).</summary>
    public List<string> Errors { get; } = new();

    public LevelManager Lm => LevelManager._Instance ?? throw new InvalidOperationException("no level manager");
    public UIPanelManager Ui => UIPanelManager._Insance ?? throw new InvalidOperationException("no gameplay screen");
    public List<AnalyticsEvent> Events => OrvyAnalysisManager.Instance!.Events;
    public GameObject Level => Lm.levelObj ?? throw new InvalidOperationException("no level on screen");
    public string LevelPath => "Canvas/PlayArea/LevelParent/" + Level.name;

    public GameplayRun Start()
    {
        World.Scenes.LoadSceneNow(GameScenes.GamePlay);
        Host.Step();
        // The ad controller brings its formats up a second apart; here at once, so a video is
        // ready from the level's first frames (the quick network fills in the next frame).
        if (AdsUpAtStart && Quibbo.Game.Services.Ads.AdController.instance is { } ads)
        {
            ads.InitializeInterstitialAds();
            ads.InitializeRewardedAds();
            ads.InitializeMRecAds();
        }
        return this;
    }

    public static void ResetStatics()
    {
        GameStatics.ResetForNewRun();
        // A gameplay test stands for a run that began at the menu: its splash is over.
        MainMenu_UI.isSplashLoaded = true;
        Quibbo.Game.Core.Startup.LoadSceneManager.isSplashLoaded = true;
        OrvyAnalysisManager.LogPath = null;
    }

    public void TapAnswer() => Host.Tap(LevelPath + "/Answer");
    public void TapWrong() => Host.Tap(LevelPath + "/Wrong");

    /// <summary>Copies of the tick (or cross) template now under a parent.</summary>
    public static int Marks(RectTransform? parent, string name) =>
        parent!.gameObject.children.Count(c => c.name == name && !c.IsDestroyed);

    private readonly Dictionary<Quibbo.Engine.Audio.AudioSource, int> _plays = new();

    /// <summary>The effects started on the two effect sources since the last call.</summary>
    public List<string> TakeSounds()
    {
        var list = new List<string>();
        foreach (var fx in AudioSources.instance!.audioSources.Skip(1))
        {
            _plays.TryGetValue(fx, out var seen);
            if (fx.PlayCount != seen && fx.clip is { } clip) list.Add(clip);
            _plays[fx] = fx.PlayCount;
            while (fx.TryTakeOneShot(out var s)) list.Add(s.clip);
        }
        return list;
    }

    public string LevelText => Ui.LevelText!.text;

    public void Dispose()
    {
        _log.Dispose();
        _prefs.Dispose();
    }
}

/// <summary>Haptics, share sheet and network in one recording stand-in.</summary>
internal sealed class RecordingDevice : IHaptics, IShareSheet, INetworkStatus
{
    public readonly List<float> Buzzes = new();
    public readonly List<(string title, string text, string link)> Shared = new();
    public bool IsOnline { get; set; } = true;
    public void Buzz(float seconds) => Buzzes.Add(seconds);
    public void Share(string title, string text, string link) => Shared.Add((title, text, link));
}
