using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Templates;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// The ad settings of content/ads.yaml: the network key, the ad unit ids, where banners stand, and
/// how the in-window network behaves (fill, latency, failures, revenue, the full-screen timings).
/// Environment variables override the behaviour for tests and the soak (see <see cref="ApplyEnvironment"/>).
/// </summary>
public sealed class AdNetworkSettings
{
    public const string FileName = "ads.yaml";

    private static AdNetworkSettings? _default;

    public string SdkKey { get; set; } = "";
    public string InterstitialAdUnitId { get; set; } = "";
    public string RewardedAdUnitId { get; set; } = "";
    public string BannerAdUnitId { get; set; } = "";
    public string AdaptiveBannerAdUnitId { get; set; } = "";
    public string NativeAdUnitId { get; set; } = "";
    public string AppOpenAdUnitId { get; set; } = "";
    public string StaticAdUnitId { get; set; } = "";
    public string RewardedInterstitialAdUnitId { get; set; } = "";

    /// <summary>The app-open units of the second network, tier 1 to 3.</summary>
    public string[] AppOpenTiers { get; set; } = ["", "", ""];

    /// <summary>The name the revenue records give the mediation platform.</summary>
    public string MediationPlatform { get; set; } = "";

    public AdViewPosition BannerPosition { get; set; } = AdViewPosition.BottomCenter;
    public AdViewPosition AdaptiveBannerPosition { get; set; } = AdViewPosition.BottomCenter;
    public AdViewPosition NativeBannerPos { get; set; } = AdViewPosition.Centered;

    /// <summary>Path of the object the medium rectangle covers while it is on screen (the win panel's ad area).</summary>
    public string NativeBannerAnchor { get; set; } = "";
    public bool ShowBannerBackground { get; set; }
    public bool ShowAdsOnBecomeActive { get; set; }

    /// <summary>Seconds the network takes to initialise.</summary>
    public float InitSeconds { get; set; } = 0.5f;

    /// <summary>Seed of the network's own random draws (fill, failures, promotions), apart from the game's.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Seconds between banner and medium-rectangle refreshes.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    /// <summary>Seconds before an app-open ad can be closed.</summary>
    public float AppOpenCloseDelay { get; set; } = 2f;

    /// <summary>Seconds the window must have been away before its return counts as coming back to the game.</summary>
    public float MinAwaySeconds { get; set; } = 20f;

    /// <summary>Behaviour of every format without its own entry.</summary>
    public AdBehaviour Defaults { get; set; } = new();

    /// <summary>Per-format behaviour; a format without an entry behaves as <see cref="Defaults"/>.</summary>
    public Dictionary<AdFormat, AdBehaviour> Formats { get; } = new();

    /// <summary>Fill rate of a single ad unit, over its format's (to drive the app-open tiers one by one).</summary>
    public Dictionary<string, float> UnitFillRates { get; } = new(StringComparer.Ordinal);

    /// <summary>What was wrong in the file or the environment, one line each.</summary>
    public List<string> Faults { get; } = new();

    public AdBehaviour For(AdFormat format) => Formats.TryGetValue(format, out var b) ? b : Defaults;

    public float FillRateFor(string unitId, AdFormat format) =>
        UnitFillRates.TryGetValue(unitId, out var r) ? r : For(format).FillRate;

    /// <summary>The world's own when a host or test set one, else the content file with the environment applied (read once).</summary>
    public static AdNetworkSettings Current(World? world)
    {
        if (world?.Services.Get<AdNetworkSettings>() is { } set) return set;
        return _default ??= LoadDefault();
    }

    private static AdNetworkSettings LoadDefault()
    {
        AdNetworkSettings s;
        if (GameContent.File(FileName) is not { } path)
        {
            EngineLog.Once("ads-file", LogLevel.Warning, $"No {FileName} in the content folder: no ad units are set");
            s = new AdNetworkSettings();
        }
        else
        {
            try { s = Parse(File.ReadAllText(path), FileName); }
            catch (IOException e) { s = new AdNetworkSettings(); s.Faults.Add($"{FileName}: {e.Message}"); }
        }
        s.ApplyEnvironment(Environment.GetEnvironmentVariable);
        foreach (var f in s.Faults) EngineLog.Warning(f);
        return s;
    }

    /// <summary>
    /// Overrides from the environment, for every format: QUIBBO_ADS_FILL_RATE, QUIBBO_ADS_LOAD_LATENCY,
    /// QUIBBO_ADS_LOAD_FAILURE_RATE, QUIBBO_ADS_SHOW_FAILURE_RATE; and QUIBBO_ADS_SEED,
    /// QUIBBO_ADS_REWARDED_SECONDS, QUIBBO_ADS_INTERSTITIAL_CLOSE_DELAY. A value that does not read is
    /// noted in <see cref="Faults"/> and ignored.
    /// </summary>
    public void ApplyEnvironment(Func<string, string?> env)
    {
        void Rate(string name, Action<AdBehaviour, float> set, bool isRate)
        {
            if (env(name) is not { Length: > 0 } text) return;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || float.IsNaN(v) || v < 0 || (isRate && v > 1))
            {
                Faults.Add($"{name}=\"{text}\" is not {(isRate ? "a share from 0 to 1" : "a number of seconds")}; ignored");
                return;
            }
            set(Defaults, v);
            foreach (var b in Formats.Values) set(b, v);
        }
        Rate("QUIBBO_ADS_FILL_RATE", (b, v) => b.FillRate = v, true);
        Rate("QUIBBO_ADS_LOAD_LATENCY", (b, v) => b.LoadLatencySeconds = v, false);
        Rate("QUIBBO_ADS_LOAD_FAILURE_RATE", (b, v) => b.LoadFailureRate = v, true);
        Rate("QUIBBO_ADS_SHOW_FAILURE_RATE", (b, v) => b.ShowFailureRate = v, true);
        if (env("QUIBBO_ADS_FILL_RATE") is { Length: > 0 }) UnitFillRates.Clear();
        if (env("QUIBBO_ADS_SEED") is { Length: > 0 } seed)
        {
            if (int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) Seed = n;
            else Faults.Add($"QUIBBO_ADS_SEED=\"{seed}\" is not a whole number; ignored");
        }
        Seconds(env, "QUIBBO_ADS_REWARDED_SECONDS", v => RewardedSeconds = v);
        Seconds(env, "QUIBBO_ADS_INTERSTITIAL_CLOSE_DELAY", v => InterstitialCloseDelay = v);
    }

    private void Seconds(Func<string, string?> env, string name, Action<float> set)
    {
        if (env(name) is not { Length: > 0 } text) return;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && !float.IsNaN(v)) set(v);
        else Faults.Add($"{name}=\"{text}\" is not a number of seconds; ignored");
    }

    /// <summary>Reads the settings text; faults are collected, never thrown.</summary>
    public static AdNetworkSettings Parse(string yaml, string file)
    {
        var s = new AdNetworkSettings();
        YamlMappingNode? root;
        try { root = YamlText.RootMap(yaml); }
        catch (YamlDotNet.Core.YamlException e)
        {
            s.Faults.Add($"{file}:{e.Start.Line}: {e.Message}");
            return s;
        }
        if (root is null) return s;
        var r = new SettingsReader(root, file, s.Faults);
        s.SdkKey = r.Text("sdkKey");
        s.MediationPlatform = r.Text("mediationPlatform");
        if (r.Map("units") is { } units)
        {
            s.InterstitialAdUnitId = units.Text("interstitial");
            s.RewardedAdUnitId = units.Text("rewarded");
            s.BannerAdUnitId = units.Text("banner");
            s.AdaptiveBannerAdUnitId = units.Text("adaptiveBanner");
            s.NativeAdUnitId = units.Text("native");
            s.AppOpenAdUnitId = units.Text("appOpen");
            s.StaticAdUnitId = units.Text("static");
            s.RewardedInterstitialAdUnitId = units.Text("rewardedInterstitial");
        }
        var tiers = r.List("appOpenTiers");
        for (var i = 0; i < 3 && i < tiers.Count; i++) s.AppOpenTiers[i] = tiers[i];
        if (r.Map("positions") is { } pos)
        {
            s.BannerPosition = pos.Enum("banner", s.BannerPosition);
            s.AdaptiveBannerPosition = pos.Enum("adaptiveBanner", s.AdaptiveBannerPosition);
            s.NativeBannerPos = pos.Enum("native", s.NativeBannerPos);
            s.NativeBannerAnchor = pos.Text("nativeAnchor");
            s.ShowBannerBackground = pos.Bool("bannerBackground", false);
            s.ShowAdsOnBecomeActive = pos.Bool("showAdsOnBecomeActive", false);
        }
        if (r.Map("network") is { } net)
        {
            s.InitSeconds = net.Number("initSeconds", s.InitSeconds, 0, 60);
            s.Seed = (int)net.Number("seed", s.Seed, int.MinValue, int.MaxValue);
            s.BannerRefreshSeconds = net.Number("bannerRefresh", s.BannerRefreshSeconds, 1, 3600);
            s.InterstitialCloseDelay = net.Number("interstitialCloseDelay", s.InterstitialCloseDelay, 0, 60);
            s.RewardedSeconds = net.Number("rewardedSeconds", s.RewardedSeconds, 1, 120);
            s.AppOpenCloseDelay = net.Number("appOpenCloseDelay", s.AppOpenCloseDelay, 0, 60);
            s.MinAwaySeconds = net.Number("minAwaySeconds", s.MinAwaySeconds, 0, 86400);
            ReadBehaviour(net, s.Defaults);
            if (net.Map("formats") is { } formats)
                foreach (var (name, map) in formats.Maps())
                {
                    if (!Enum.TryParse<AdFormat>(name, true, out var format))
                    {
                        s.Faults.Add($"{file}: network.formats: no format \"{name}\"");
                        continue;
                    }
                    var b = s.Defaults.Copy();
                    ReadBehaviour(map, b);
                    s.Formats[format] = b;
                }
            if (net.Map("unitFillRates") is { } units2)
                foreach (var (unit, _) in units2.Entries())
                    s.UnitFillRates[unit] = units2.Number(unit, 1, 0, 1);
        }
        return s;
    }

    private static void ReadBehaviour(SettingsReader m, AdBehaviour b)
    {
        b.FillRate = m.Number("fillRate", b.FillRate, 0, 1);
        b.LoadLatencySeconds = m.Number("loadLatency", b.LoadLatencySeconds, 0, 120);
        b.LoadFailureRate = m.Number("loadFailureRate", b.LoadFailureRate, 0, 1);
        b.ShowFailureRate = m.Number("showFailureRate", b.ShowFailureRate, 0, 1);
        b.Ecpm = m.Number("ecpm", (float)b.Ecpm, 0, 1000);
    }
}
