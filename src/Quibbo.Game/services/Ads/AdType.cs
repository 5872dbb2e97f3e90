/*
 * Selects the branch that ShowAd and LoadAd take and the label AdAnalysis sends.
 */
namespace Quibbo.Game.Services.Ads;

/// <summary>The full-screen ad kinds.</summary>
public enum AdType
{
    STATIC = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    REWARDED_INTERSTITIAL = 3,
    NO_AD = 4,
    OPEN_AD = 5,
}
