namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>The kinds of ad the in-window network serves.</summary>
public enum AdFormat
{
    Banner,
    AdaptiveBanner,
    MRec,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
