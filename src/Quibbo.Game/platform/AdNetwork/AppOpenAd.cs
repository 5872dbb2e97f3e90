namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// The app-open side of the network, shaped as its own small service: load an ad by unit id with
/// one answer (the ad or an error), then show it and hear its events. It runs on the same
/// in-window network and full-screen view as the other formats.
/// </summary>
public sealed class AppOpenAd
{
    public const string AdapterName = "QuibboPromotionsAdapter";

    private readonly AdNetwork _network;
    private bool _shown;

    private AppOpenAd(AdNetwork network, string unitId)
    {
        _network = network;
        AdUnitId = unitId;
    }

    public string AdUnitId { get; }

    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action? Shown;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    /// <summary>Loads an app-open ad; <paramref name="done"/> gets the ad or the error, once, on the main thread.</summary>
    public static void Load(string unitId, Action<AppOpenAd?, AdError?> done)
    {
        if (AdNetwork.Current is not { } network)
        {
            done(null, new AdError(AdErrorCode.NotInitialized, "no ad network in this run"));
            return;
        }
        if (string.IsNullOrEmpty(unitId))
        {
            network.After(0, () => done(null, new AdError(AdErrorCode.Unspecified, "empty ad unit id")));
            return;
        }
        if (network.IsAppOpenAdReady(unitId))
        {
            network.After(0, () => done(new AppOpenAd(network, unitId), null));
            return;
        }
        var callbacks = network.AppOpen;
        Action<string, AdInfo>? loaded = null;
        Action<string, AdError>? failed = null;
        void Unhook()
        {
            callbacks.Loaded -= loaded;
            callbacks.LoadFailed -= failed;
        }
        loaded = (id, _) =>
        {
            if (id != unitId) return;
            Unhook();
            done(new AppOpenAd(network, unitId), null);
        };
        failed = (id, error) =>
        {
            if (id != unitId) return;
            Unhook();
            done(null, error);
        };
        callbacks.Loaded += loaded;
        callbacks.LoadFailed += failed;
        network.LoadAppOpenAd(unitId);
    }

    public ResponseInfo GetResponseInfo() => new(AdapterName);

    /// <summary>Shows the ad once; a second call fails to show.</summary>
    public void Show()
    {
        if (_shown)
        {
            FailedToShow?.Invoke(new AdError(AdErrorCode.AdNotReady, "the ad was already shown"));
            return;
        }
        _shown = true;
        var callbacks = _network.AppOpen;
        Action<string, AdInfo>? displayed = null, hidden = null, paid = null;
        Action<string, AdError, AdInfo>? failed = null;
        void Unhook()
        {
            callbacks.Displayed -= displayed;
            callbacks.Hidden -= hidden;
            callbacks.RevenuePaid -= paid;
            callbacks.DisplayFailed -= failed;
        }
        displayed = (id, _) => { if (id == AdUnitId) { Shown?.Invoke(); ImpressionRecorded?.Invoke(); } };
        paid = (id, info) =>
        {
            if (id == AdUnitId) Paid?.Invoke(new AdValue("USD", (long)Math.Round(info.Revenue * 1_000_000), AdPrecision.Estimated));
        };
        hidden = (id, _) => { if (id == AdUnitId) { Unhook(); Closed?.Invoke(); } };
        failed = (id, error, _) => { if (id == AdUnitId) { Unhook(); FailedToShow?.Invoke(error); } };
        callbacks.Displayed += displayed;
        callbacks.RevenuePaid += paid;
        callbacks.Hidden += hidden;
        callbacks.DisplayFailed += failed;
        _network.ShowAppOpenAd(AdUnitId);
    }
}
