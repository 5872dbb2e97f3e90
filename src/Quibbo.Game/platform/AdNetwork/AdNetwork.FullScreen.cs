namespace Quibbo.Game.Platform.AdNetwork;

// Interstitials, rewarded videos, rewarded interstitials and app-open ads: load, ask, show.
public sealed partial class AdNetwork
{
    public void LoadInterstitial(string unitId) => Load(unitId, AdFormat.Interstitial);
    public bool IsInterstitialReady(string unitId) => IsReady(unitId);
    public void ShowInterstitial(string unitId) => Show(unitId, AdFormat.Interstitial);

    public void LoadRewardedAd(string unitId) => Load(unitId, AdFormat.Rewarded);
    public bool IsRewardedAdReady(string unitId) => IsReady(unitId);
    public void ShowRewardedAd(string unitId) => Show(unitId, AdFormat.Rewarded);

    public void LoadRewardedInterstitialAd(string unitId) => Load(unitId, AdFormat.RewardedInterstitial);
    public bool IsRewardedInterstitialAdReady(string unitId) => IsReady(unitId);
    public void ShowRewardedInterstitialAd(string unitId) => Show(unitId, AdFormat.RewardedInterstitial);

    public void LoadAppOpenAd(string unitId) => Load(unitId, AdFormat.AppOpen);
    public bool IsAppOpenAdReady(string unitId) => IsReady(unitId);
    public void ShowAppOpenAd(string unitId) => Show(unitId, AdFormat.AppOpen);

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public FullScreenAdView? ShowingAd => _driver is { IsDestroyed: false } d ? d.FullScreen : null;

    /// <summary>Asks for an ad; a unit already loading, loaded or showing ignores the request.</summary>
    public void Load(string unitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(unitId)) return;
        var unit = Unit(unitId, format);
        unit.Format = format;
        if (unit.Status != AdUnitStatus.Idle) return;
        StartLoad(unit);
    }

    public bool IsReady(string unitId) => Find(unitId) is { Status: AdUnitStatus.Loaded };

    /// <summary>
    /// Shows the unit's ad. Not loaded, or another full-screen ad on screen: a display failure.
    /// Otherwise, by the settings' show-failure share, a display failure (the ad is used up) or the
    /// ad on screen: displayed, its impression's revenue, a reward when watched to the end, hidden.
    /// </summary>
    public void Show(string unitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(unitId)) return;
        var unit = Unit(unitId, format);
        var callbacks = CallbacksOf(format);
        var blank = new AdInfo(unitId, format, "", "", 0, "");
        if (unit.Status != AdUnitStatus.Loaded || unit.Ad is null || unit.Promotion is null)
        {
            After(0, () => callbacks.RaiseDisplayFailed(unitId, new AdError(AdErrorCode.AdNotReady, "no ad is loaded"), blank));
            return;
        }
        var ad = unit.Ad;
        var promo = unit.Promotion;
        if (ShowingAd is not null || Draw() < Settings.For(format).ShowFailureRate)
        {
            Consume(unit);
            After(0, () => callbacks.RaiseDisplayFailed(unitId, new AdError(AdErrorCode.DisplayFailed, "the ad could not be shown"), ad));
            return;
        }
        unit.Status = AdUnitStatus.Showing;
        var host = EnsureHost();
        host.OpenFullScreen(unit, ad, promo, closed: rewarded =>
        {
            Consume(unit);
            if (rewarded) callbacks.RaiseRewardReceived(unitId, new AdReward("bulb", 1), ad);
            callbacks.RaiseHidden(unitId, ad);
        });
        CountImpression(ad);
        callbacks.RaiseDisplayed(unitId, ad);
        callbacks.RaiseRevenuePaid(unitId, ad);
    }

    private static void Consume(AdUnit unit)
    {
        unit.Status = AdUnitStatus.Idle;
        unit.Ad = null;
        unit.Promotion = null;
    }
}
