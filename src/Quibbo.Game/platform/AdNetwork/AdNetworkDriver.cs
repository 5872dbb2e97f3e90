using Quibbo.Engine.UI;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// The network's object in the kept-alive scene: a canvas above every screen (below the toasts)
/// holding the banner strips, the medium rectangle and the full-screen ad, and the clock that
/// answers the network's timed work each frame.
/// </summary>
public sealed class AdNetworkDriver : Component
{
    public const int SortingOrder = 900;

    private AdNetwork _network = null!;
    private readonly Dictionary<string, AdBannerView> _views = new(StringComparer.Ordinal);

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public FullScreenAdView? FullScreen { get; private set; }

    internal static AdNetworkDriver Create(AdNetwork network)
    {
        var root = Canvas.Create(AdNetwork.HostObjectName, SortingOrder);
        DontDestroyOnLoad(root);
        var driver = root.AddComponent<AdNetworkDriver>();
        driver._network = network;
        return driver;
    }

    protected override void Update() => _network.Tick();

    protected override void LateUpdate()
    {
        foreach (var unit in _network.Units)
        {
            if (!unit.Created) continue;
            if (!_views.TryGetValue(unit.Id, out var view) || view.IsDestroyed)
            {
                if (!unit.IsVisible) continue;
                _views[unit.Id] = view = AdBannerView.Create(gameObject, _network, unit);
            }
            view.Follow(unit);
        }
    }

    internal void OpenFullScreen(AdUnit unit, AdInfo ad, AdPromotion promo, Action<bool> closed)
    {
        FullScreen = FullScreenAdView.Create(gameObject, _network, unit, ad, promo, rewarded =>
        {
            FullScreen = null;
            closed(rewarded);
        });
    }
}
