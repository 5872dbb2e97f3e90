namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// One ad as the network reports it with its callbacks: the unit, the format, which source filled
/// it, the promotion it shows and, for an impression, the revenue it earned (US dollars).
/// </summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    AdFormat Format,
    string NetworkName,
    string CreativeIdentifier,
    double Revenue,
    string RevenuePrecision)
{
    /// <summary>The format as the revenue records name it ("BANNER", "INTER", "REWARDED", ...).</summary>
    public string AdFormatName => Format switch
    {
        AdFormat.Banner or AdFormat.AdaptiveBanner => "BANNER",
        AdFormat.MRec => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.RewardedInterstitial => "REWARDED_INTER",
        _ => "APP_OPEN",
    };
}
