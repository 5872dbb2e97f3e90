using System.Collections;
using Quibbo.Engine.Routines;
using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.AppOpen;

namespace Quibbo.Game.Services.Ads;

/// <summary>
/// The ad controller over the in-window ad network: it initialises the network, creates and loads
/// every configured format, retries failed loads with exponential back-off, reports revenue to
/// analytics and turns the network's callbacks into the few notifications the reward facade
/// listens to. Screens reach it only through the facade. One persistent instance.
/// </summary>
public partial class AdController : Component
{
    private static AdController? _instance;

    public static AdController? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    // Settings: read from the ad settings file when the controller is made, never written in code.
    public string SdkKey = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";
    public string AdaptiveBannerAdUnitId = "";
    public string nativeAdUnitId = "";
    public string AppOpenAdUnitId = "";
    public string StaticAdUnitId = "";
    public string RewardedInterstitialAdUnitId = "";
    public AdViewPosition bannerPosition = AdViewPosition.BottomCenter;
    public AdViewPosition adaptiveBannerPosition = AdViewPosition.BottomCenter;
    public AdViewPosition NativeBannerPos = AdViewPosition.Centered;
    public bool showAdsOnBecomeActive;
    public bool showBannerBackground;
    public bool dontDestroyOnLoad = true;
    public bool isInstanced = true;

    // Run-time state.
    public bool isBannerShowing;
    public bool isMRecShowing;
    public bool isLoadedAppOpen;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    public int staticAdCount;
    public bool MREC_Loaded;
    public bool banner_Loaded;

    public static event rewardedVideoWatched? gaveRewardMethod;
    public static event cancelRewardedAd? cancelRewardedAdMethod;
    public static event NoRewardedAd? noRewardedVideoMethod;
    public static event reviewDialog? reviewDialogMethod;

    /// <summary>An interstitial was closed (ad unit, ad info): the reward facade restarts its pacing from here.</summary>
    public static event Action<string, object?>? interstitialHiddenMethod;
    public static event rewardedAdLoad? rewardedAdLoadMethod;
    public static event rewardedAdLoadFailed? rewardedAdLoadFailedMethod;
    public static event rewardedAdShowing? rewardedAdShowingMethod;
    public static event rewardedAdShowingFailed? rewardedAdShowingFailedMethod;
    public static event rewardedInterstitialAdLoad? rewardedInterstitialAdLoadMethod;
    public static event rewardedInterstitialAdLoadFailed? rewardedInterstitialAdLoadFailedMethod;
    public static event rewardedInterstitialAdShowing? rewardedInterstitialAdShowingMethod;
    public static event rewardedInterstitialAdShowingFailed? rewardedInterstitialAdShowingFailedMethod;
    public static event bannerLoadingSuccessful? bannerLoadingSuccessfulMethod;
    public static event bannerLoadingFailed? bannerLoadingFailedMethod;
    public static event nativeBannerShow? nativeBannerShowMethod;
    public static event nativeBannerLoadingFailed? nativeBannerLoadingFailedMethod;

    private readonly HashSet<AdFormat> _subscribed = new();
    private AppFocus? _focus;

    public AdController()
    {
        var s = AdNetworkSettings.Current(World.Current);
        SdkKey = s.SdkKey;
        InterstitialAdUnitId = s.InterstitialAdUnitId;
        RewardedAdUnitId = s.RewardedAdUnitId;
        BannerAdUnitId = s.BannerAdUnitId;
        AdaptiveBannerAdUnitId = s.AdaptiveBannerAdUnitId;
        nativeAdUnitId = s.NativeAdUnitId;
        AppOpenAdUnitId = s.AppOpenAdUnitId;
        StaticAdUnitId = s.StaticAdUnitId;
        RewardedInterstitialAdUnitId = s.RewardedInterstitialAdUnitId;
        bannerPosition = s.BannerPosition;
        adaptiveBannerPosition = s.AdaptiveBannerPosition;
        NativeBannerPos = s.NativeBannerPos;
        showAdsOnBecomeActive = s.ShowAdsOnBecomeActive;
        showBannerBackground = s.ShowBannerBackground;
    }

    /// <summary>The network this controller drives (the running world's).</summary>
    public AdNetwork Network => AdNetwork.Of(World);

    protected override void Awake()
    {
        DebugQZ.LogWarning("AdController: Awake");
        if (!isInstanced) return;
        if (instance is not null && instance != this)
        {
            DebugQZ.LogWarning("AdController: a second copy removes itself");
            KeepAliveSingleton.RemoveDuplicate(gameObject);
            return;
        }
        DebugQZ.LogWarning("AdController: instance set");
        instance = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        // The desktop never sleeps the screen of a running game; nothing to ask for.
        var network = Network;
        network.Initialized += OnSdkInitialized;
        network.SetSdkKey(SdkKey);
        // Someone may have started the network first (a stored consent, a tool): do not miss its answer.
        if (network.IsInitialized) OnSdkInitialized();
        else network.Initialize();
        _focus = AppFocus.Of(World);
        _focus.ApplicationPause += OnApplicationPause;
        // The launcher that forwards returns to the game to the app-open ads lives beside the controller.
        _ = AppOpenAdLauncher.Instance;
    }

    protected override void OnDestroy()
    {
        if (_focus is not null) _focus.ApplicationPause -= OnApplicationPause;
        if (_instance == this)
        {
            if (World.Services.Get<AdNetwork>() is { } n) n.Initialized -= OnSdkInitialized;
            _instance = null;
        }
    }

    private void OnSdkInitialized()
    {
        if (IsDestroyed) return;
        DebugQZ.Log("-------- Ad network initialised --------");
        StartCoroutine(InitializeAds());
    }

    private IEnumerator InitializeAds()
    {
        if (AdaptiveBannerAdUnitId.Length > 0) InitializeAdaptiveBannerAds();
        yield return new WaitForSeconds(1f);
        if (InterstitialAdUnitId.Length > 0) InitializeInterstitialAds();
        yield return new WaitForSeconds(1f);
        if (RewardedAdUnitId.Length > 0) InitializeRewardedAds();
        yield return new WaitForSeconds(1f);
        if (nativeAdUnitId.Length > 0) InitializeMRecAds();
    }

    /// <summary>Hands a revenue record to analytics under the format's label.</summary>
    public void TrackAdRevenue(string label, AdInfo adInfo) => Services.Analytics.OrvyAnalysisManager.Instance?.PaidAdAnalytics(label, adInfo);

    private static void Analysis(AdType type) => Services.Analytics.OrvyAnalysisManager.Instance?.AdAnalysis(type);

    private static void Analysis(BannerAdTypes type) => Services.Analytics.OrvyAnalysisManager.Instance?.AdAnalysis(type);

    /// <summary>True when the format's callbacks were not yet subscribed (and marks them).</summary>
    private bool FirstSubscription(AdFormat format) => _subscribed.Add(format);

    /// <summary>Forgets every subscriber and the switchboard's state: what a fresh process has.</summary>
    public static void ResetStatics()
    {
        gaveRewardMethod = null;
        cancelRewardedAdMethod = null;
        noRewardedVideoMethod = null;
        reviewDialogMethod = null;
        interstitialHiddenMethod = null;
        rewardedAdLoadMethod = null;
        rewardedAdLoadFailedMethod = null;
        rewardedAdShowingMethod = null;
        rewardedAdShowingFailedMethod = null;
        rewardedInterstitialAdLoadMethod = null;
        rewardedInterstitialAdLoadFailedMethod = null;
        rewardedInterstitialAdShowingMethod = null;
        rewardedInterstitialAdShowingFailedMethod = null;
        bannerLoadingSuccessfulMethod = null;
        bannerLoadingFailedMethod = null;
        nativeBannerShowMethod = null;
        nativeBannerLoadingFailedMethod = null;
        AdConstants.Reset();
        AppOpenAdManager.ResetStatics();
    }

    /// <summary>Seconds before the next try after <paramref name="attempt"/> failures in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));
}
