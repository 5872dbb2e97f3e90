using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Tests.Core.Gameplay;

namespace Quibbo.Game.Tests.Services;

/// <summary>
/// The gameplay screen on a fresh install with an ad network whose behaviour the test sets: by
/// default every load answers at once and fills, nothing fails, and videos last 2 s.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    private readonly IDisposable _log;

    public AdsRun(Action<AdNetworkSettings>? configure = null)
    {
        Game = new GameplayRun { AutoWatchVideos = false, AdsUpAtStart = false };
        Settings = AdNetworkSettings.Parse(File.ReadAllText(Path.Combine(RepoContent.Directory, AdNetworkSettings.FileName)), "ads.yaml");
        Settings.InitSeconds = 0;
        Settings.RewardedSeconds = 2;
        Settings.InterstitialCloseDelay = 3;
        Settings.AppOpenCloseDelay = 1;
        foreach (var b in Settings.Formats.Values.Append(Settings.Defaults))
        {
            b.FillRate = 1;
            b.LoadLatencySeconds = 0;
            b.LoadFailureRate = 0;
            b.ShowFailureRate = 0;
        }
        configure?.Invoke(Settings);
        World.Services.Set(Settings);
        Constant_s.isDebugMode = true;
        DebugQZ.LogFilePath = Path.Combine(Path.GetTempPath(), "quibbo-ads-tests-" + Guid.NewGuid().ToString("N") + ".log");
        _log = EngineLog.AddSink((_, line) => Log.Add(line));
    }

    public GameplayRun Game { get; }
    public AdNetworkSettings Settings { get; }
    public World World => Game.World;
    public List<string> Log { get; } = new();
    public AdNetwork Network => AdNetwork.Of(World);
    public AdController Ads => AdController.instance ?? throw new InvalidOperationException("no ad controller");
    public double Now => World.Time.unscaledTime;

    /// <summary>Starts the gameplay scene and runs until the controller has loaded its formats.</summary>
    public AdsRun Start()
    {
        Game.Start();
        Game.Host.RunFor(3.5);
        return this;
    }

    public void Run(double seconds) => Game.Host.RunFor(seconds);

    public void Tap(string path) => Game.Host.Tap(path);

    public const string FullScreen = AdNetwork.HostObjectName + "/FullScreenAd";

    public bool Shows(string path) => World.Scenes.Find(path) is { activeInHierarchy: true };

    public void Dispose()
    {
        _log.Dispose();
        Game.Dispose();
        try { File.Delete(DebugQZ.LogFilePath); } catch (IOException) { }
        DebugQZ.LogFilePath = null;
    }
}
