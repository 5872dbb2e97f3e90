namespace Quibbo.Game.Platform.AdNetwork;

// Banners and the medium rectangle: views the network keeps filled and refreshes by itself.
public sealed partial class AdNetwork
{
    public void CreateBanner(string unitId, AdViewPosition position, bool adaptive = false) =>
        CreateView(unitId, adaptive ? AdFormat.AdaptiveBanner : AdFormat.Banner, position);

    public void SetBannerWidth(string unitId, float width)
    {
        if (Find(unitId) is { } u) u.Width = width;
    }

    public void SetBannerBackgroundColor(string unitId, bool opaqueBlack)
    {
        if (Find(unitId) is { } u) u.Background = opaqueBlack;
    }

    public void ShowBanner(string unitId) => SetVisible(unitId, true);
    public void HideBanner(string unitId) => SetVisible(unitId, false);

    public void CreateMRec(string unitId, AdViewPosition position) => CreateView(unitId, AdFormat.MRec, position);
    public void ShowMRec(string unitId) => SetVisible(unitId, true);
    public void HideMRec(string unitId) => SetVisible(unitId, false);

    /// <summary>Canvas units the banners shown at the bottom edge take up (0 when none shows), so a screen can keep clear of them.</summary>
    public float BottomBannerHeight()
    {
        var h = 0f;
        foreach (var u in _units.Values)
            if (u is { IsVisible: true, Position: AdViewPosition.BottomCenter, Format: AdFormat.Banner or AdFormat.AdaptiveBanner })
                h = MathF.Max(h, u.Format == AdFormat.AdaptiveBanner ? AdaptiveBannerHeight : BannerHeight);
        return h;
    }

    public const float BannerHeight = 178f, AdaptiveBannerHeight = 200f;

    /// <summary>True while a banner of that unit is on screen.</summary>
    public bool IsViewVisible(string unitId) => Find(unitId) is { IsVisible: true };

    /// <summary>Makes the view and starts filling it; it reloads every refresh interval, after a success or a failure.</summary>
    private void CreateView(string unitId, AdFormat format, AdViewPosition position)
    {
        if (string.IsNullOrEmpty(unitId)) return;
        var unit = Unit(unitId, format);
        if (unit.Created) return;
        unit.Format = format;
        unit.Position = position;
        unit.Created = true;
        EnsureHost();
        LoadView(unit);
    }

    private void LoadView(AdUnit unit)
    {
        var callbacks = CallbacksOf(unit.Format);
        var generation = ++unit.Generation;
        var behaviour = Settings.For(unit.Format);
        After(behaviour.LoadLatencySeconds * (0.75 + 0.5 * Draw()), () =>
        {
            if (unit.Generation != generation) return;
            AdError? error = !IsInitialized ? new AdError(AdErrorCode.NotInitialized, "the network is not initialised")
                : Draw() < behaviour.LoadFailureRate ? new AdError(AdErrorCode.NetworkError, "the request did not reach the network")
                : Draw() >= Settings.FillRateFor(unit.Id, unit.Format) ? new AdError(AdErrorCode.NoFill, "no ad to show")
                : null;
            if (error is not null)
            {
                // The strip keeps the creative it had; a first load that fails leaves it empty, hence hidden.
                callbacks.RaiseLoadFailed(unit.Id, error);
            }
            else
            {
                var promo = PickPromotion();
                unit.Promotion = promo;
                unit.Ad = MakeAd(unit, promo);
                unit.Status = AdUnitStatus.Loaded;
                callbacks.RaiseLoaded(unit.Id, unit.Ad);
                if (unit.IsVisible) Impression(unit);
            }
            After(Settings.BannerRefreshSeconds, () => LoadView(unit));
        });
    }

    private void SetVisible(string unitId, bool visible)
    {
        if (Find(unitId) is not { Created: true } unit) return;
        var was = unit.IsVisible;
        unit.WantsVisible = visible;
        if (!was && unit.IsVisible) Impression(unit);
    }

    private void Impression(AdUnit unit)
    {
        if (unit.Ad is not { } ad) return;
        CountImpression(ad);
        CallbacksOf(unit.Format).RaiseRevenuePaid(unit.Id, ad);
    }
}
