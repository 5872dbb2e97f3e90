using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;

namespace Quibbo.Game.Economy;

/// <summary>
/// The single door between the game and its money: rewarded videos and the grant each one earns,
/// interstitials (paced), banners and the medium rectangle, purchases and the rate prompt. Screens
/// call its static operations and never the ad controller or the purchaser themselves. One
/// persistent object carries it; a second copy removes itself.
/// </summary>
public partial class MyAddManager : Component
{
    /// <summary>Reason of the rewarded video asked for last; set by the asking screen just before the request.</summary>
    public static MyRewards myCurrent_Reward = MyRewards.SkipLevel;

    public static GameObject? MyAddManager_GOinstance;

    /// <summary>The close of an interstitial restarts the interstitial pause.</summary>
    public static bool isInterstial = true;

    /// <summary>One-shot latch of the adaptive banner: cleared when shown, set again when hidden.</summary>
    public static bool allowBannerCall = true;

    /// <summary>Start of the current interstitial pause, in seconds of the run's unscaled clock.</summary>
    public static double videoAdDelay;

    public static float delayInSeconds = 30f;

    /// <summary>Time of the last accepted rewarded-video tap, on the same clock.</summary>
    public static double VRclicked_Delay = double.NegativeInfinity;

    /// <summary>Seconds between two accepted rewarded-video taps.</summary>
    public const double VideoTapSeconds = 3.0;

    /// <summary>Free memory, in MB, below which no video ad is shown or loaded.</summary>
    public const int VideoAdMemoryMB = 200;

    private static MyAddManager? _instance;

    /// <summary>The live facade of the current world.</summary>
    public static MyAddManager? Instance => LiveInstance.InCurrentWorld(_instance);

    private bool _subscribed;

    private const int TraceLength = 256;
    private static readonly Queue<string> _calls = new();

    /// <summary>The latest requests made through the facade, by operation name, oldest first (a trace for tools and tests).</summary>
    public static IReadOnlyCollection<string> Calls => _calls;

    public static int CountOf(string call) => _calls.Count(c => c == call);

    private static void Trace(string call)
    {
        if (_calls.Count == TraceLength) _calls.Dequeue();
        _calls.Enqueue(call);
    }

    /// <summary>Back to a fresh process (a new run in the same process: a tool, a test, a relaunch).</summary>
    public static void ResetForNewRun()
    {
        myCurrent_Reward = MyRewards.SkipLevel;
        MyAddManager_GOinstance = null;
        allowBannerCall = true;
        videoAdDelay = 0;
        delayInSeconds = 30f;
        VRclicked_Delay = double.NegativeInfinity;
        _pending = null;
        _calls.Clear();
    }

    /// <summary>Creates the facade unless one already lives in <paramref name="world"/>.</summary>
    public static void EnsureSpawned(World world)
    {
        if (_instance.IsLiveIn(world)) return;
        new GameObject(nameof(MyAddManager)).AddComponent<MyAddManager>();
    }

    protected override void Awake()
    {
        if (!KeepAliveSingleton.Claim(ref _instance, this)) return;
        MyAddManager_GOinstance = gameObject;
    }

    protected override void OnEnable()
    {
        if (_instance != this) return;
        AdController.gaveRewardMethod += GaveReward;
        AdController.cancelRewardedAdMethod += RewardCancelled;
        AdController.noRewardedVideoMethod += NoRewardedVideo_Available;
        AdController.reviewDialogMethod += Show_RateUs;
        AdController.interstitialHiddenMethod += ResetMyTimer;
        _subscribed = true;
        videoAdDelay = Now;
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        AdController.gaveRewardMethod -= GaveReward;
        AdController.cancelRewardedAdMethod -= RewardCancelled;
        AdController.noRewardedVideoMethod -= NoRewardedVideo_Available;
        AdController.reviewDialogMethod -= Show_RateUs;
        AdController.interstitialHiddenMethod -= ResetMyTimer;
        _subscribed = false;
    }

    protected override void Start()
    {
        if (_instance != this) return;
        Constant_s.isApplicationOpen = true;
        CallFor_Notifications();
    }

    protected override void OnDestroy()
    {
        if (_instance == this && MyAddManager_GOinstance == gameObject) MyAddManager_GOinstance = null;
        KeepAliveSingleton.Release(ref _instance, this);
    }

    /// <summary>Now, on the run's unscaled clock (pauses survive a changed wall clock or a frozen time scale).</summary>
    internal static double Now => World.Current?.Time.unscaledTime ?? 0;

    private static AdController? Ads => AdController.instance;

    // ---- Rewarded video ----

    /// <summary>Shows a rewarded video for <see cref="myCurrent_Reward"/>, or the no-reward panel when none can be shown.</summary>
    public static void my_RequestFor_RewardedAdd()
    {
        Trace(nameof(my_RequestFor_RewardedAdd));
        if (CanShowRewardedAd() && Ads is { } ads)
        {
            AudioSources.instance?.MuteMusic();
            _pending = new PendingVideo(myCurrent_Reward, World.Current?.Scenes.activeScene);
            ads.ShowRewardedAd();
            return;
        }
        Settings.instance?.Show_NoReward_Panel(true);
    }

    public static bool CanShowRewardedAd() =>
        Ads is not null && CanClickOnVideoRewardedButton() && IsDeviceMemoryEnoughForVideoAds() && Ads.IsRewardedAdAvailable();

    /// <summary>False within <see cref="VideoTapSeconds"/> of the last accepted tap; an accepted tap restarts the wait.</summary>
    public static bool CanClickOnVideoRewardedButton()
    {
        var now = Now;
        if (now - VRclicked_Delay < VideoTapSeconds)
        {
            DebugQZ.LogWarning("Cannot Click");
            return false;
        }
        DebugQZ.LogWarning("Can Click");
        VRclicked_Delay = now;
        return true;
    }

    // ---- Interstitial ----

    public static void my_RequestFor_InterstitilAd()
    {
        Trace(nameof(my_RequestFor_InterstitilAd));
        if (!Check_InterstitialDelay() || Ads is not { } ads || !CanShowIntersitialAd()) return;
        AudioSources.instance?.MuteMusic();
        my_RequestFor_HideAdaptiveBanner();
        ads.ShowInterstitial();
    }

    public static bool CanShowIntersitialAd() =>
        Ads is { } ads && Check_InterstitialDelay() && ads.IsInterstitialReady() && IsDeviceMemoryEnoughForVideoAds();

    /// <summary>True once <see cref="delayInSeconds"/> have passed since the pause last started.</summary>
    public static bool Check_InterstitialDelay() => videoAdDelay + delayInSeconds <= Now;

    /// <summary>An interstitial was closed: the pause starts again.</summary>
    public void ResetMyTimer(string adUnitId, object? adInfo)
    {
        if (isInterstial) videoAdDelay = Now;
    }
}
