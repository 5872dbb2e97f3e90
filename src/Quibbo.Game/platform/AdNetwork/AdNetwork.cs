using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// The game's own ad network for the desktop, where no ad service exists. It keeps ad units,
/// answers loads after a latency with an ad, a no-fill or a failure as its settings say, shows
/// full-screen ads, banners and medium rectangles as interface objects above every screen (filled
/// with the game's own promotions in the current language), simulates the revenue of every
/// impression and reports everything through per-format callbacks on the main thread. Time is the
/// game's unscaled frame clock, so tests step it. One network per world (<see cref="Of"/>).
/// </summary>
public sealed partial class AdNetwork
{
    /// <summary>Name of the kept-alive object that carries the ad views and the clock.</summary>
    public const string HostObjectName = "AdNetwork";

    private readonly World _world;
    private readonly Random _random;
    private readonly List<(double at, int order, Action act)> _pending = new();
    private readonly Dictionary<string, AdUnit> _units = new(StringComparer.Ordinal);
    private int _order;
    private AdNetworkDriver? _driver;

    private AdNetwork(World world, AdNetworkSettings settings)
    {
        _world = world;
        Settings = settings;
        _random = new Random(settings.Seed);
    }

    /// <summary>The network of <paramref name="world"/>, made on first use from its settings.</summary>
    public static AdNetwork Of(World world)
    {
        if (world.Services.Get<AdNetwork>() is { } n) return n;
        n = new AdNetwork(world, AdNetworkSettings.Current(world));
        world.Services.Set(n);
        return n;
    }

    /// <summary>The network of the running world, or null outside one.</summary>
    public static AdNetwork? Current => World.Current is { } w ? Of(w) : null;

    public AdNetworkSettings Settings { get; }

    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool ConsentKnown { get; private set; }
    public bool IsDoNotSell { get; private set; }
    public bool CreativeDebuggerEnabled { get; private set; }

    /// <summary>The desktop counts as a phone, not a tablet.</summary>
    public bool IsTablet => false;

    /// <summary>Country of the player as the configuration reports it; the desktop does not know.</summary>
    public string CountryCode => "";

    public AdCallbacks Banner { get; } = new();
    public AdCallbacks MRec { get; } = new();
    public AdCallbacks Interstitial { get; } = new();
    public AdCallbacks Rewarded { get; } = new();
    public AdCallbacks RewardedInterstitial { get; } = new();
    public AdCallbacks AppOpen { get; } = new();

    /// <summary>Raised once, when initialisation is done.</summary>
    public event Action? Initialized;

    /// <summary>Impressions so far, for the developer panel and tests.</summary>
    public int Impressions { get; private set; }

    /// <summary>Simulated revenue so far, US dollars.</summary>
    public double Revenue { get; private set; }

    public void SetSdkKey(string key) => SdkKey = key ?? "";

    public void SetHasUserConsent(bool consent)
    {
        HasUserConsent = consent;
        ConsentKnown = true;
    }

    public void SetDoNotSell(bool doNotSell) => IsDoNotSell = doNotSell;

    public void SetCreativeDebuggerEnabled(bool on) => CreativeDebuggerEnabled = on;

    /// <summary>Initialises after <see cref="AdNetworkSettings.InitSeconds"/>; a second call does nothing.</summary>
    public void Initialize()
    {
        if (_initializing) return;
        _initializing = true;
        if (SdkKey.Length == 0) EngineLog.Once("ads-no-key", LogLevel.Warning, "The ad network starts without a key (ads.yaml: sdkKey)");
        After(Settings.InitSeconds, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    private bool _initializing;

    /// <summary>The unit of an id, made on first use.</summary>
    public AdUnit Unit(string id, AdFormat format)
    {
        if (!_units.TryGetValue(id, out var u)) _units[id] = u = new AdUnit(id, format);
        return u;
    }

    public AdUnit? Find(string id) => _units.TryGetValue(id, out var u) ? u : null;

    internal Dictionary<string, AdUnit>.ValueCollection Units => _units.Values;

    internal double Now => _world.Time.unscaledTime;

    internal World World => _world;

    /// <summary>Runs <paramref name="act"/> after <paramref name="seconds"/> of unscaled game time, on the main thread.</summary>
    internal void After(double seconds, Action act)
    {
        EnsureHost();
        _pending.Add((Now + Math.Max(0, seconds), _order++, act));
    }

    /// <summary>Runs what is due, in the order it became due (called each frame by the host object).</summary>
    internal void Tick()
    {
        while (true)
        {
            var best = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].at > Now) continue;
                if (best < 0 || _pending[i].at < _pending[best].at
                    || (_pending[i].at == _pending[best].at && _pending[i].order < _pending[best].order)) best = i;
            }
            if (best < 0) return;
            var act = _pending[best].act;
            _pending.RemoveAt(best);
            try { act(); }
            catch (Exception e) { EngineLog.Error($"Ad network callback: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>A draw of the network's own random numbers (the game's seeded sequence stays untouched).</summary>
    internal double Draw() => _random.NextDouble();

    internal AdPromotion PickPromotion() => AdPromotions.All[_random.Next(AdPromotions.All.Count)];

    internal AdInfo MakeAd(AdUnit unit, AdPromotion promo)
    {
        var ecpm = Settings.For(unit.Format).Ecpm;
        // One impression earns about a thousandth of the eCPM, give or take a fifth.
        var revenue = ecpm / 1000.0 * (0.8 + 0.4 * _random.NextDouble());
        return new AdInfo(unit.Id, unit.Format, "Quibbo Promotions", promo.Key + "-" + _random.Next(1000, 9999), revenue, "estimated");
    }

    internal void CountImpression(AdInfo ad)
    {
        Impressions++;
        Revenue += ad.Revenue;
    }

    internal AdCallbacks CallbacksOf(AdFormat format) => format switch
    {
        AdFormat.Banner or AdFormat.AdaptiveBanner => Banner,
        AdFormat.MRec => MRec,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };

    /// <summary>The kept-alive object with the clock and the ad canvas, made once per world.</summary>
    internal AdNetworkDriver EnsureHost()
    {
        if (_driver is { IsDestroyed: false } d && !d.gameObject.IsDestroyed) return d;
        var prev = World.Current;
        World.Current = _world;
        try
        {
            _driver = AdNetworkDriver.Create(this);
            return _driver;
        }
        finally { World.Current = prev; }
    }

    /// <summary>Loads an ad into a unit: after the latency, a failure, a no-fill or an ad.</summary>
    internal void StartLoad(AdUnit unit)
    {
        var generation = ++unit.Generation;
        unit.Status = AdUnitStatus.Loading;
        var behaviour = Settings.For(unit.Format);
        var latency = behaviour.LoadLatencySeconds * (0.75 + 0.5 * Draw());
        After(latency, () =>
        {
            if (unit.Generation != generation) return;
            var callbacks = CallbacksOf(unit.Format);
            if (!IsInitialized)
            {
                unit.Status = AdUnitStatus.Idle;
                callbacks.RaiseLoadFailed(unit.Id, new AdError(AdErrorCode.NotInitialized, "the network is not initialised"));
                return;
            }
            if (Draw() < behaviour.LoadFailureRate)
            {
                unit.Status = AdUnitStatus.Idle;
                callbacks.RaiseLoadFailed(unit.Id, new AdError(AdErrorCode.NetworkError, "the request did not reach the network"));
                return;
            }
            if (Draw() >= Settings.FillRateFor(unit.Id, unit.Format))
            {
                unit.Status = AdUnitStatus.Idle;
                callbacks.RaiseLoadFailed(unit.Id, new AdError(AdErrorCode.NoFill, "no ad to show"));
                return;
            }
            var promo = PickPromotion();
            unit.Promotion = promo;
            unit.Ad = MakeAd(unit, promo);
            unit.Status = AdUnitStatus.Loaded;
            callbacks.RaiseLoaded(unit.Id, unit.Ad);
        });
    }

    /// <summary>A click on an ad: the callback, then the promotion's page.</summary>
    internal void Click(AdUnit unit, AdInfo ad)
    {
        CallbacksOf(unit.Format).RaiseClicked(unit.Id, ad);
        var link = GameLinks.Current.Store;
        if (link.Length > 0) Device.LinkOpener(_world)?.Open(link);
    }
}
