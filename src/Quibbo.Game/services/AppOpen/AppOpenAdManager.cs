using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.Ads;
using Quibbo.Game.Services.Analytics;

namespace Quibbo.Game.Services.AppOpen;

/// <summary>
/// The app-open ad: loaded from three ad units tried in order (tiers) until one fills, kept for up
/// to four hours, shown when the player comes back to the game. A plain object with one instance,
/// made on first use (one per running world).
/// </summary>
public sealed class AppOpenAdManager
{
    /// <summary>How long a loaded ad stays fresh.</summary>
    public static readonly TimeSpan FreshFor = TimeSpan.FromHours(4);

    private static AppOpenAdManager? instance;

    public readonly string ID_TIER_1;
    public readonly string ID_TIER_2;
    public readonly string ID_TIER_3;

    public AppOpenAd? ad;
    public DateTimeOffset loadTime;
    public bool isShowingAd;
    public bool showFirstOpen;
    public int tierIndex = 1;

    public static bool ConfigOpenApp = true;
    public static bool ConfigResumeApp = true;
    public static bool hasDisplayedFirstAd;

    /// <summary>The next return to the game comes from a full-screen ad of this game (or from the launch): no app-open ad.</summary>
    public static bool ResumeFromAds = true;

    private readonly World _world;
    private bool _loading;

    private AppOpenAdManager(World world)
    {
        _world = world;
        var tiers = AdNetworkSettings.Current(world).AppOpenTiers;
        ID_TIER_1 = tiers.Length > 0 ? tiers[0] : "";
        ID_TIER_2 = tiers.Length > 1 ? tiers[1] : "";
        ID_TIER_3 = tiers.Length > 2 ? tiers[2] : "";
    }

    public static AppOpenAdManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("AppOpenAdManager needs a running world");
            if (instance is null || instance._world != world) instance = new AppOpenAdManager(world);
            return instance;
        }
    }

    private DateTimeOffset Now => Device.Clock(_world).GetUtcNow();

    public bool IsAdAvailable => ad is not null && Now - loadTime < FreshFor;

    public void LoadAd() => LoadAOA();

    public void LoadAOA()
    {
        // One request at a time: a return to the game while a tier is answering waits for that answer.
        if (_loading) return;
        _loading = true;
        var tier = tierIndex;
        var id = tier switch { 2 => ID_TIER_2, 3 => ID_TIER_3, _ => ID_TIER_1 };
        AppOpenAd.Load(id, (loaded, error) =>
        {
            _loading = false;
            if (loaded is null)
            {
                DebugQZ.LogError(string.Format("Failed to load AOA tier {0} - id: {1}. Reason: {2}", tier, id, error?.Message ?? ""));
                tierIndex++;
                if (tierIndex <= 3) LoadAOA();
                else tierIndex = 1;
                return;
            }
            ad = loaded;
            tierIndex = 1;
            loadTime = Now;
            if (!showFirstOpen && ConfigOpenApp) showFirstOpen = true;
        });
    }

    public void ShowAdIfAvailable()
    {
        if (Constant_s.isAppFirstInstall)
        {
            Constant_s.isAppFirstInstall = false;
            return;
        }
        if (!AdConstants.shouldDisplayAds()) return;
        DebugQZ.Log($"App open ad: available {IsAdAvailable}, showing {isShowingAd}");
        if (!IsAdAvailable || isShowingAd)
        {
            if (!IsAdAvailable) LoadAOA();
            return;
        }
        var showing = ad!;
        showing.Closed += () =>
        {
            ad = null;
            isShowingAd = false;
            LoadAOA();
        };
        showing.FailedToShow += error =>
        {
            DebugQZ.LogError(string.Format("Failed to present the ad (reason: {0})", error.Message));
            ad = null;
            LoadAOA();
        };
        showing.Shown += () => isShowingAd = true;
        showing.ImpressionRecorded += () => { };
        showing.Paid += value =>
        {
            DebugQZ.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
            OrvyAnalysisManager.Instance?.PaidAdAnalytics(nameof(AdType.OPEN_AD), showing.GetResponseInfo(), value);
        };
        DebugQZ.Log("App open ad: showing");
        OrvyAnalysisManager.Instance?.AdAnalysis(AdType.OPEN_AD);
        showing.Show();
    }

    /// <summary>What a fresh process has.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        ConfigOpenApp = true;
        ConfigResumeApp = true;
        hasDisplayedFirstAd = false;
        ResumeFromAds = true;
    }
}
