/*
 * Lets a developer drive the ad controller by hand and watch the result. The ad buttons call
 * AdController.instance directly or, through Drive, set AdConstants.currentState and let
 * ChangeState pick the ad; with no live controller they do nothing. While the component is enabled
 * a log sink feeds Add, which keeps the newest lines and rewrites logText, and Update refreshes
 * the status line. TestingAdsPanel.Build supplies both text fields, and the code tolerates their
 * absence.
 */
using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Services.Ads;

/// <summary>
/// The developer's ad test panel: one button per controller operation, a switch for remove-ads,
/// the network's state, and, while it is open, every log line copied into its text.
/// </summary>
public sealed class TestingAds : Component
{
    public const string Separator = "\n======================================\n";

    /// <summary>Lines of the log kept in the panel.</summary>
    public const int KeptLines = 12;

    public Text? logText;
    public Text? statusText;

    private readonly List<string> _lines = new();
    /// <summary>
    /// Held only while the component is enabled; null otherwise.
    /// </summary>
    private IDisposable? _sink;

    /// <summary>The panel's text as the log has filled it.</summary>
    public string LogContents => string.Join(Separator, _lines);

    /// <summary>
    /// Looked up on every use and not stored, so a destroyed or replaced controller is not held on
    /// to.
    /// </summary>
    private static AdController? Ads => AdController.instance;

    protected override void OnEnable() => _sink = EngineLog.AddSink((_, line) => Add(line));

    protected override void OnDisable()
    {
        // Without this, lines would keep arriving after closing, and the next OnEnable would add a
        // second sink and double each line.
        _sink?.Dispose();
        _sink = null;
    }

    protected override void Update()
    {
        if (statusText is null) return;
        var n = AdNetwork.Of(World);
        var status = string.Format(CultureInfo.InvariantCulture, "network {0} · ads {1} · consent {2} · impressions {3} · revenue ${4:0.0000}",
            n.IsInitialized ? "ready" : "starting", AdConstants.shouldDisplayAds() ? "on" : "removed",
            n.ConsentKnown ? (n.HasUserConsent ? "yes" : "no") : "-", n.Impressions, n.Revenue);
        // Update runs every frame, so the label is assigned only when the wording has changed.
        if (statusText.text != status) statusText.text = status;
    }

    private void Add(string line)
    {
        _lines.Add(line);
        // Lines arrive one at a time, so one removal is enough: the 13th line makes the count 13
        // and the oldest, at index 0, goes.
        if (_lines.Count > KeptLines) _lines.RemoveAt(0);
        if (logText is not null) logText.text = LogContents;
    }

    public void ShowBanner() => Ads?.ShowBannerAd();
    public void HideBanner() => Ads?.HideBannerAd();
    public void DestroyBanner() => Ads?.DestroyBannerAd(BannerAdTypes.BANNER);
    public void ShowAdaptiveBanner() => Ads?.ShowAdaptiveBannerAd();
    public void HideAdaptiveBanner() => Ads?.HideAdaptiveBannerAd();
    public void DestroyAdaptiveBanner() => Ads?.DestroyBannerAd(BannerAdTypes.ADAPTIVE);
    public void ShowNativeBanner() => Ads?.showNativeBannerAd();
    public void HideNativeBanner() => Ads?.hideNativeBannerAd();
    public void DestroyNativeBanner() => Ads?.DestroyBannerAd(BannerAdTypes.NATIVE);
    public void RequestStaticAd() => Ads?.LoadAd(AdType.STATIC);
    public void ShowStaticAd() => Ads?.ShowAd(AdType.STATIC);
    public void RequestInterstitilAd() => Ads?.LoadAd(AdType.INTERSTITIAL);

    /// <summary>
    /// Goes through the OnGameOver state, so it tests the ChangeState route as well as the ad, and
    /// ShowAd still applies its shouldDisplayAds test.
    /// </summary>
    public void ShowInterstitilAd() => Drive(AdConstants.States.OnGameOver);

    public void RequestRewardedAd()
    {
        // Requests an ad only when none is available, so a loaded one is not requested again.
        if (Ads is { } ads && !ads.IsRewardedAdAvailable()) ads.LoadRewardedAd();
    }

    public void ShowRewardedAd() => Drive(AdConstants.States.OnRewarded);
    public void RequestRewardedInterstitialAd() => Ads?.LoadAd(AdType.REWARDED_INTERSTITIAL);
    public void ShowRewardedInterstitialAd() => Drive(AdConstants.States.OnRewardedInterstitial);
    public void ShowRateUs() => Ads?.PromptRateMenu(true);

    public void CheckAndShowRewardedAd()
    {
        if (Ads is not { } ads) return;
        // Written straight to the panel's lines, not through the log.
        Add(ads.IsRewardedAdAvailable() ? "========== Rewarded Ad Available ==========" : "========== No Rewarded Ad Available ==========");
    }

    public void CheckAndShowRewardedInterstitailAd()
    {
        if (Ads is not { } ads) return;
        Add(ads.IsRewardedInterstitialAdAvailable()
            ? "========== Rewarded Interstitial Ad Available =========="
            : "========== No Rewarded Interstitial Ad Available ==========");
    }

    /// <summary>Removes ads, or brings them back (the store sells the removal; this is the developer's way).</summary>
    public void ToggleRemoveAds()
    {
        // The current setting decides the direction, so one button both removes ads and restores
        // them.
        if (AdConstants.shouldDisplayAds()) AdConstants.disableAds();
        else AdConstants.EnableAds();
    }

    /// <summary>Sends the game to the background and back, as a return after a while would.</summary>
    public void SimulateReturn()
    {
        var focus = Platform.AppFocus.Of(World);
        // OnApplicationPause ignores true and tries the app-open ad on false, so the order of
        // these two calls matters.
        focus.Pause(true);
        focus.Pause(false);
    }

    /// <summary>
    /// Hiding the panel also disables this component, and OnDisable then drops the log sink.
    /// </summary>
    public void Close() => gameObject.SetActive(false);

    private static void Drive(AdConstants.States state)
    {
        if (Ads is not { } ads) return;
        // Must come before ChangeState, which takes no argument and reads this field. The state
        // stays set afterwards.
        AdConstants.currentState = state;
        ads.ChangeState();
    }
}
