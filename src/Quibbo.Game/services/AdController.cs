
namespace Quibbo.Game.Services;

/// <summary>
/// The ad controller as the gameplay screen sees it. No ad network is attached yet: the medium
/// rectangle never loads, so the win panel always shows its own art.
/// </summary>
public class AdController : Component
{
    private static AdController? _instance;

    public static AdController? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>True after the medium rectangle has loaded.</summary>
    public bool MREC_Loaded;

    /// <summary>Times the medium rectangle was asked to hide.</summary>
    public int HideNativeCount { get; private set; }

    protected override void Awake()
    {
        if (instance is not null && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void showNativeBannerAd() { }

    public void hideNativeBannerAd() => HideNativeCount++;

    // What the reward dispatcher calls, until the ad network is attached: a rewarded video is
    // always ready and counts as watched to the end one frame after it is shown; no interstitial
    // or banner ever loads, and the rate prompt goes straight to its notification.

    public static Action? gaveRewardMethod, cancelRewardedAdMethod, noRewardedVideoMethod, reviewDialogMethod;

    /// <summary>The interstitial was closed (ad unit, ad info).</summary>
    public static Action<string, object?>? interstitialHiddenMethod;

    public bool banner_Loaded;

    public bool IsRewardedAdAvailable() => true;

    public void ShowRewardedAd() => StartCoroutine(WatchedNextFrame());

    private System.Collections.IEnumerator WatchedNextFrame()
    {
        yield return null;
        gaveRewardMethod?.Invoke();
    }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial() { }

    public void ShowAdaptiveBannerAd() { }

    public void HideAdaptiveBannerAd() { }

    public void ShowBannerAd() { }

    public void HideBannerAd() { }

    public void PromptRateMenu(bool ratePopUp) => reviewDialogMethod?.Invoke();
}
