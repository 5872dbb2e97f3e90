/*
 * Reports ad events and ad revenue to the sink that analyticsType selects. AdAnalysis turns an ad
 * kind into a label and sends it, while PaidAdAnalytics has one overload per revenue record:
 * AdInfo carries currency units, AdValue carries micros. ENGINE events go through EngineEvent, and
 * SDK events through SendAdEvent, which passes them to Keep and then to the analytics service.
 * These methods send nothing while sendAnalytics is off.
 */
using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.Ads;

namespace Quibbo.Game.Services.Analytics;

// Ad events: the format labels and the revenue records of both ad networks.
public partial class OrvyAnalysisManager
{
    private static KeyValuePair<string, string> P(string k, string v) => new(k, v);

    /// <summary>
    /// Round-trip format with a decimal point whatever the machine's culture, so 0.0125 is sent as
    /// "0.0125".
    /// </summary>
    private static string F(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Needed beside the double overload: 0.1f widened to double would print as
    /// 0.10000000149011612.
    /// </summary>
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The game's version, the key of the engine's ad event.</summary>
    public static string AppVersion => typeof(OrvyAnalysisManager).Assembly.GetName().Version?.ToString() ?? "0";

    public void AdAnalysis(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER: AdAnalysis("ad_banner"); break;
            case BannerAdTypes.ADAPTIVE: AdAnalysis("ad_adaptive_banner"); break;
            case BannerAdTypes.NATIVE: AdAnalysis("ad_native"); break;
        }
    }

    public void AdAnalysis(AdType type)
    {
        // OPEN_AD has no label, so it ends as null and no event is sent.
        var label = type switch
        {
            AdType.STATIC => "ad_static",
            AdType.INTERSTITIAL => "ad_interstitial",
            AdType.REWARDED => "ad_rewarded",
            AdType.REWARDED_INTERSTITIAL => "ad_rewarded_interstitial",
            AdType.NO_AD => "ad_no_reward",
            _ => null,
        };
        if (label is not null) AdAnalysis(label);
    }

    public void AdAnalysis(string label)
    {
        if (!sendAnalytics) return;
        // SOCIAL has no case in these switches, so it sends nothing and logs nothing.
        switch (analyticsType)
        {
            case AnalyticsType.ENGINE:
                // The version is the parameter's name and the label its value.
                EngineEvent("Ads_Analysis", [P(AppVersion, label)]);
                break;
            case AnalyticsType.SDK:
                try { SendAdEvent(label, []); }
                catch (Exception e) { EngineLog.Error("Ad analytics: " + e.Message); }
                break;
            case AnalyticsType.NONE:
                DebugQZ.Log("No analytics sent");
                break;
        }
    }

    /// <summary>A revenue record of the mediation network.</summary>
    public void PaidAdAnalytics(string adString, AdInfo? adInfo)
    {
        if (!sendAnalytics || adInfo is null) return;
        switch (analyticsType)
        {
            case AnalyticsType.SDK:
                try
                {
                    SendAdEvent("paid_ad_impressions_new",
                    [
                        P("ad_platform", AdNetworkSettings.Current(World).MediationPlatform),
                        P("ad_source", adInfo.NetworkName),
                        P("ad_unit_name", adInfo.AdUnitIdentifier),
                        P("ad_format", adInfo.AdFormatName),
                        P("value", F(adInfo.Revenue)),
                        P("currency", "USD"),
                    ]);
                }
                catch (Exception e) { EngineLog.Error("Ad revenue analytics: " + e.Message); }
                break;
            // Revenue of 0.0125 is sent as "12500"; rounding removes any fraction of a micro.
            case AnalyticsType.ENGINE:
                // Named micros, so sent in micros (the network reports currency units).
                EngineEvent("paid_ad_impressions",
                [
                    P("valueMicros", Math.Round(adInfo.Revenue * 1_000_000).ToString(CultureInfo.InvariantCulture)),
                    P("currency", "USD"),
                    P("precision", adInfo.RevenuePrecision),
                    P("network", adInfo.NetworkName),
                ]);
                break;
            case AnalyticsType.NONE:
                DebugQZ.Log("No analytics sent");
                break;
        }
    }

    /// <summary>A paid event of the app-open network, with any revenue held back under "tROAS" + <paramref name="adString"/>.</summary>
    public void PaidAdAnalytics(string adString, ResponseInfo? info, AdValue? adValue)
    {
        if (!sendAnalytics || info is null || adValue is null) return;
        switch (analyticsType)
        {
            case AnalyticsType.SDK:
                // A stored text that does not parse counts as 0, so the event still goes out with
                // its own value.
                var held = float.TryParse(getAdValue(adString), NumberStyles.Float, CultureInfo.InvariantCulture, out var h) ? h : 0f;
                // Micros become currency units before the held sum is added: 2500 micros with
                // 0.001 held gives about 0.0035.
                var value = adValue.Value / 1_000_000f + held;
                SendAdEvent("paid_ad_impressions_new",
                [
                    P("value", F(value)),
                    P("currency", adValue.CurrencyCode ?? ""),
                    P("precision", adValue.Precision.ToString()),
                    P("network", info.MediationAdapterClassName ?? ""),
                ]);
                // Cleared so the held sum is not reported twice. It comes after the send, so an
                // exception there leaves the sum in place.
                setAdValue(adString, "0");
                break;
            case AnalyticsType.ENGINE:
                // Sends the micros unchanged; the held sum is neither added nor cleared on this
                // path.
                EngineEvent("paid_ad_impressions",
                [
                    P("valueMicros", adValue.Value.ToString(CultureInfo.InvariantCulture)),
                    P("currency", adValue.CurrencyCode ?? ""),
                    P("precision", adValue.Precision.ToString()),
                    P("network", info.MediationAdapterClassName ?? ""),
                ]);
                break;
            case AnalyticsType.NONE:
                DebugQZ.Log("No analytics sent");
                break;
        }
    }

    /// <summary>
    /// The default "0" makes a sum that was never stored read as nothing held. Each ad string has
    /// its own entry.
    /// </summary>
    public string getAdValue(string str) => Prefs.GetString("tROAS" + str, "0");

    /// <summary>
    /// Write the number with a decimal point, since PaidAdAnalytics parses it with the invariant
    /// culture.
    /// </summary>
    public void setAdValue(string str, string val) => Prefs.SetString("tROAS" + str, val);

    // Ad events report their own faults (logged as errors), unlike the progress events.
    private void SendAdEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        // Kept before the service is called, so the event is on record even if LogEvent throws.
        // The service is looked up on first use and then reused.
        Keep(new AnalyticsEvent(name, parameters));
        (_service ??= Platform.Analytics.AnalyticsService.Of(World)).LogEvent(name, parameters);
    }
}
