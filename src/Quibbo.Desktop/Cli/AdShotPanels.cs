using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.Ads;
using Quibbo.Game.Services.AppOpen;
using Quibbo.Game.Services.Consent;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// The ad layer's panels for <c>quibbo shot --panel</c>: the consent dialog and the developer panel
/// of the first scene, and the full-screen ads over the gameplay screen. Shots use a network that
/// always fills at once, so a picture never depends on a random draw; the gameplay screen also
/// shows the banner its level load asks for.
/// </summary>
public static class AdShotPanels
{
    public static readonly string[] Names = ["Consent", "Interstitial", "Rewarded", "AppOpen", "TestingAds"];

    /// <summary>The scene a panel is seen in when the shot names none.</summary>
    public static string SceneOf(string panel) => panel is "Consent" or "TestingAds" ? "MainMenu" : "GamePlay";

    /// <summary>Settings for every shot: the content's ids, a network that answers at once and always fills.</summary>
    public static AdNetworkSettings InstantNetwork()
    {
        var copy = AdNetworkSettings.Parse(File.ReadAllText(Path.Combine(Wiring.GameWiring.ContentRoot, AdNetworkSettings.FileName)), AdNetworkSettings.FileName);
        copy.InitSeconds = 0;
        foreach (var b in copy.Formats.Values.Append(copy.Defaults))
        {
            b.FillRate = 1;
            b.LoadLatencySeconds = 0;
            b.LoadFailureRate = 0;
            b.ShowFailureRate = 0;
        }
        copy.UnitFillRates.Clear();
        return copy;
    }

    /// <summary>Starts opening <paramref name="panel"/> in the running world; the shot's later frames finish it.</summary>
    public static void Open(World world, string? panel)
    {
        var prev = World.Current;
        World.Current = world;
        try
        {
            var driver = new GameObject("ShotPanel");
            Component.DontDestroyOnLoad(driver);
            driver.AddComponent<ShotPanelDriver>().panel = panel ?? "";
        }
        finally { World.Current = prev; }
    }

    /// <summary>Drives the ad layer frame by frame until the panel is on screen.</summary>
    private sealed class ShotPanelDriver : Component
    {
        public string panel = "";
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            var network = AdNetwork.Of(World);
            var s = network.Settings;
            if (network.SdkKey.Length == 0) network.SetSdkKey(s.SdkKey);
            network.Initialize();
            switch (panel)
            {
                case "Consent":
                    if (World.FindObjectOfType<ConcentAgreement>() is { } c) c.ShowConcentPanel();
                    _done = true;
                    break;
                case "TestingAds":
                    if (World.FindObjectOfType<TestingAds>(includeInactive: true) is { } t) t.gameObject.SetActive(true);
                    _done = true;
                    break;
                case "Interstitial":
                    _done = LoadThenShow(network, s.InterstitialAdUnitId, AdFormat.Interstitial);
                    break;
                case "Rewarded":
                    _done = LoadThenShow(network, s.RewardedAdUnitId, AdFormat.Rewarded);
                    break;
                case "AppOpen":
                    Quibbo.Game.Core.Progress.Constant_s.isAppFirstInstall = false;
                    var m = AppOpenAdManager.Instance;
                    if (m.IsAdAvailable)
                    {
                        m.ShowAdIfAvailable();
                        _done = true;
                    }
                    else m.LoadAd();
                    break;
                default:
                    // No panel: the gameplay screen with the banner its level load asked for.
                    if (network.IsInitialized && AdController.instance is { } ads && AdConstants.shouldDisplayAds())
                    {
                        ads.InitializeAdaptiveBannerAds();
                        ads.ShowAdaptiveBannerAd();
                        _done = true;
                    }
                    break;
            }
        }

        private static bool LoadThenShow(AdNetwork network, string unit, AdFormat format)
        {
            if (!network.IsInitialized) return false;
            if (!network.IsReady(unit))
            {
                network.Load(unit, format);
                return false;
            }
            network.Show(unit, format);
            return true;
        }
    }
}
