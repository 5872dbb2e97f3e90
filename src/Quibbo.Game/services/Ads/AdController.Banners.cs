/*
 * Shows, hides and tracks three ad slots: the banner, the adaptive banner and the medium
 * rectangle, whose type here is NATIVE. Each Initialize method subscribes its handlers and then
 * creates the network view; load, click and revenue events later come back through those handlers,
 * which log them and pass loads and failures on to the game's delegates. An empty unit id means
 * the slot is off, so no request is sent for it. The stored remove-ads flag is tested when
 * initialising and when showing by type, but not when hiding. The handlers leave banner_Loaded and
 * MREC_Loaded behind as the load state other code can read.
 */
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Services.Ads;

// Banners, the adaptive banner (one shared unit) and the medium rectangle.
public partial class AdController
{
    /// <summary>
    /// Goes through the typed overload, and so through its remove-ads test, instead of calling
    /// ShowBanner directly.
    /// </summary>
    public void ShowBannerAd() => ShowBannerAd(BannerAdTypes.BANNER, false);
    public void ShowAdaptiveBannerAd() => ShowBannerAd(BannerAdTypes.ADAPTIVE, false);
    public void showNativeBannerAd() => ShowBannerAd(BannerAdTypes.NATIVE, false);

    /// <summary>
    /// The gate for the remove-ads flag: ShowBanner, ShowAdaptiveBanner and ShowMRec look only at
    /// their unit id. A type other than these three falls through the switch and does nothing.
    /// </summary>
    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall)
    {
        if (!AdConstants.shouldDisplayAds()) return;
        switch (type)
        {
            case BannerAdTypes.BANNER: ShowBanner(); break;
            case BannerAdTypes.ADAPTIVE: ShowAdaptiveBanner(); break;
            case BannerAdTypes.NATIVE: ShowMRec(); break;
        }
    }

    /// <summary>
    /// Hiding does not ask about the remove-ads flag. AdConstants.disableAds stores the flag first
    /// and hides the banner afterwards, so a test here would leave that banner on screen.
    /// </summary>
    public void HideBannerAd() => HideBanner();
    public void HideAdaptiveBannerAd() => HideAdaptiveBanner();
    public void hideNativeBannerAd() => HideMRec();

    public void HideBannerAd(BannerAdTypes type) => HideByType(type);

    /// <summary>Hides by type; the network keeps the view, so it can come back without a new load.</summary>
    public void DestroyBannerAd(BannerAdTypes type) => HideByType(type);

    /// <summary>
    /// Like the show switch, this ignores a type it does not list; unlike it, it works with ads
    /// turned off.
    /// </summary>
    private void HideByType(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER: HideBanner(); break;
            case BannerAdTypes.ADAPTIVE: HideAdaptiveBanner(); break;
            case BannerAdTypes.NATIVE: HideMRec(); break;
        }
    }

    public void ShowBanner()
    {
        DebugQZ.Log("-------- Requesting Banner ad --------");
        // The log line above is written even when the id is empty, so seeing it does not prove
        // that a request reached the network.
        if (BannerAdUnitId.Length > 0) Network.ShowBanner(BannerAdUnitId);
    }

    public void HideBanner()
    {
        DebugQZ.Log("-------- Hiding Banner ad --------");
        if (BannerAdUnitId.Length > 0) Network.HideBanner(BannerAdUnitId);
    }

    public void ShowAdaptiveBanner()
    {
        DebugQZ.Log("-------- Requesting Adaptive Banner ad --------");
        if (AdaptiveBannerAdUnitId.Length > 0) Network.ShowBanner(AdaptiveBannerAdUnitId);
    }

    public void HideAdaptiveBanner()
    {
        DebugQZ.Log("-------- Hiding Adaptive Banner ad --------");
        if (AdaptiveBannerAdUnitId.Length > 0) Network.HideBanner(AdaptiveBannerAdUnitId);
    }

    public void ShowMRec()
    {
        if (nativeAdUnitId.Length > 0) Network.ShowMRec(nativeAdUnitId);
    }

    /// <summary>
    /// Leaves MREC_Loaded as it was: the flag tells whether the last load succeeded, not whether
    /// the rectangle is visible.
    /// </summary>
    public void HideMRec()
    {
        if (nativeAdUnitId.Length > 0) Network.HideMRec(nativeAdUnitId);
    }

    /// <summary>
    /// The flag is read first and flipped last. Starting from false, the first call shows the
    /// banner and leaves true; the second hides it and leaves false.
    /// </summary>
    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) HideBanner(); else ShowBanner();
        isBannerShowing = !isBannerShowing;
    }

    public void ToggleAdaptiveBannerVisibility()
    {
        if (isBannerShowing) HideAdaptiveBanner(); else ShowAdaptiveBanner();
        isBannerShowing = !isBannerShowing;
    }

    /// <summary>
    /// Uses isMRecShowing, so toggling the rectangle does not disturb the flag the banner toggles
    /// read.
    /// </summary>
    public void ToggleMRecVisibility()
    {
        if (isMRecShowing) HideMRec(); else ShowMRec();
        isMRecShowing = !isMRecShowing;
    }

    /// <summary>
    /// With ads turned off this returns before subscribing, so neither handlers nor a view exist.
    /// After AdConstants.EnableAds it has to be called again to set up both.
    /// </summary>
    public void InitializeBannerAds()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        var cb = Network.Banner;
        // Adding the handlers with += a second time would run each of them twice per event, so one
        // payment would be tracked twice. The guard lets initialisation be repeated without that.
        if (FirstSubscription(AdFormat.Banner))
        {
            cb.Loaded += OnBannerAdLoadedEvent;
            cb.LoadFailed += OnBannerAdLoadFailedEvent;
            cb.Clicked += OnBannerAdClickedEvent;
            cb.RevenuePaid += OnBannerAdRevenuePaidEvent;
        }
        DebugQZ.Log("-------- Initializing Banner ad --------");
        // The handlers are already attached at this point; an empty id only prevents the view from
        // being created.
        if (BannerAdUnitId.Length == 0) return;
        Network.CreateBanner(BannerAdUnitId, bannerPosition);
        if (Network.IsTablet) Network.SetBannerWidth(BannerAdUnitId, 320);
        if (showBannerBackground) Network.SetBannerBackgroundColor(BannerAdUnitId, true);
    }

    public void InitializeAdaptiveBannerAds()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        var cb = Network.Banner;
        // These handlers go on the same Network.Banner object as the plain banner's, under a
        // separate format key, so both sets can be attached together. Each event then reaches both
        // sets, and IsBanner and IsAdaptive decide which one acts.
        if (FirstSubscription(AdFormat.AdaptiveBanner))
        {
            cb.Loaded += OnAdaptiveBannerAdLoadedEvent;
            cb.LoadFailed += OnAdaptiveBannerAdLoadFailedEvent;
            cb.Clicked += OnAdaptiveBannerAdClickedEvent;
            cb.RevenuePaid += OnAdaptiveBannerAdRevenuePaidEvent;
        }
        DebugQZ.Log("-------- Initializing Adaptive Banner ad --------");
        if (AdaptiveBannerAdUnitId.Length == 0) return;
        // The screen width is read once, at this call; nothing here follows a later change of
        // window size.
        Network.SetBannerWidth(AdaptiveBannerAdUnitId, World.Screen.width);
        Network.CreateBanner(AdaptiveBannerAdUnitId, adaptiveBannerPosition, adaptive: true);
        if (showBannerBackground) Network.SetBannerBackgroundColor(AdaptiveBannerAdUnitId, true);
    }

    /// <summary>
    /// The rectangle has its own callback object, Network.MRec, so its handlers compare only the
    /// unit id and need no format test like the banners do.
    /// </summary>
    public void InitializeMRecAds()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        var cb = Network.MRec;
        if (FirstSubscription(AdFormat.MRec))
        {
            cb.Loaded += OnMRecAdLoadedEvent;
            cb.LoadFailed += OnMRecAdLoadFailedEvent;
            cb.Clicked += OnMRecAdClickedEvent;
            cb.RevenuePaid += OnMRecAdRevenuePaidEvent;
        }
        if (nativeAdUnitId.Length > 0) Network.CreateMRec(nativeAdUnitId, NativeBannerPos);
    }

    /// <summary>
    /// Appends the code and the closing dashes directly, so the head must end with the space that
    /// belongs before the code. The full-screen handlers build their failure lines with it too.
    /// </summary>
    private static string Failure(string head, AdError e) => head + e.Code + " --------";

    // The banner and the adaptive banner share the network's banner callbacks: each answers for its own format.
    private bool IsBanner(string unit) => unit == BannerAdUnitId && Network.Find(unit)?.Format == AdFormat.Banner;
    /// <summary>
    /// The format test matters when both banners are configured with the same unit id: the id then
    /// matches both, and only the format the network holds for that unit tells them apart. If Find
    /// returns null the comparison is false and the event is dropped.
    /// </summary>
    private bool IsAdaptive(string unit) => unit == AdaptiveBannerAdUnitId && Network.Find(unit)?.Format == AdFormat.AdaptiveBanner;

    /// <summary>
    /// Unlike its adaptive counterpart, this handler does not touch banner_Loaded. Both raise the
    /// same delegate, which carries no argument, so a subscriber cannot tell from it which banner
    /// loaded.
    /// </summary>
    private void OnBannerAdLoadedEvent(string unit, AdInfo info)
    {
        if (!IsBanner(unit)) return;
        DebugQZ.Log("-------- Banner ad loaded --------");
        Analysis(BannerAdTypes.BANNER);
        bannerLoadingSuccessfulMethod?.Invoke();
    }

    private void OnBannerAdLoadFailedEvent(string unit, AdError error)
    {
        if (!IsBanner(unit)) return;
        DebugQZ.Log(Failure("-------- Banner ad failed to load with error code: ", error));
        bannerLoadingFailedMethod?.Invoke();
    }

    private void OnBannerAdClickedEvent(string unit, AdInfo info)
    {
        if (IsBanner(unit)) DebugQZ.Log("-------- Banner ad clicked --------");
    }

    private void OnBannerAdRevenuePaidEvent(string unit, AdInfo info)
    {
        if (!IsBanner(unit)) return;
        DebugQZ.Log("-------- Banner ad revenue paid --------");
        // The label separates this income from the adaptive banner's, which arrives through the
        // same callback and is tracked as "Adaptive_Banner".
        TrackAdRevenue("Banner", info);
    }

    private void OnAdaptiveBannerAdLoadedEvent(string unit, AdInfo info)
    {
        if (!IsAdaptive(unit)) return;
        DebugQZ.Log("-------- Adaptive Banner ad loaded --------");
        Analysis(BannerAdTypes.ADAPTIVE);
        // Set before the delegate runs, so a subscriber that reads banner_Loaded already sees the
        // new value. The failure handler keeps the same order with false.
        banner_Loaded = true;
        bannerLoadingSuccessfulMethod?.Invoke();
    }

    private void OnAdaptiveBannerAdLoadFailedEvent(string unit, AdError error)
    {
        if (!IsAdaptive(unit)) return;
        DebugQZ.Log(Failure("-------- Adaptive Banner ad failed to load with error code: ", error));
        banner_Loaded = false;
        bannerLoadingFailedMethod?.Invoke();
    }

    private void OnAdaptiveBannerAdClickedEvent(string unit, AdInfo info)
    {
        if (IsAdaptive(unit)) DebugQZ.Log("-------- Adaptive Banner ad clicked --------");
    }

    private void OnAdaptiveBannerAdRevenuePaidEvent(string unit, AdInfo info)
    {
        if (!IsAdaptive(unit)) return;
        DebugQZ.Log("-------- Adaptive Banner ad revenue paid --------");
        TrackAdRevenue("Adaptive_Banner", info);
    }

    private void OnMRecAdLoadedEvent(string unit, AdInfo info)
    {
        if (unit != nativeAdUnitId) return;
        DebugQZ.Log("-------- MRec ad loaded --------");
        Analysis(BannerAdTypes.NATIVE);
        // Must come before the delegate for the same reason as banner_Loaded: code that reacts to
        // the load may look at the flag at once.
        MREC_Loaded = true;
        nativeBannerShowMethod?.Invoke();
    }

    private void OnMRecAdLoadFailedEvent(string unit, AdError error)
    {
        if (unit != nativeAdUnitId) return;
        DebugQZ.Log(Failure("-------- MRec ad failed to load with error code: ", error));
        // A failed load clears the flag even if an earlier one had set it. No retry is scheduled
        // here, unlike for the full-screen ads.
        MREC_Loaded = false;
        nativeBannerLoadingFailedMethod?.Invoke();
    }

    private void OnMRecAdClickedEvent(string unit, AdInfo info)
    {
        if (unit == nativeAdUnitId) DebugQZ.Log("-------- MRec ad clicked --------");
    }

    private void OnMRecAdRevenuePaidEvent(string unit, AdInfo info)
    {
        if (unit != nativeAdUnitId) return;
        DebugQZ.Log("-------- MRec ad revenue paid --------");
        // Tracked under "Native", not "MRec" as in the log lines; reports that group by this label
        // depend on the exact text.
        TrackAdRevenue("Native", info);
    }
}
