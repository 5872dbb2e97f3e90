using Quibbo.Engine.Storage;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Services.Ads;

/// <summary>
/// The ad switchboard: the stored remove-ads and rate flags, network reachability, and the
/// placement states the developer panel drives the controller with.
/// </summary>
public static class AdConstants
{
    public const string AdsKey = "ADS_KEY";
    public const string RateKey = "RATE_KEY";

    public enum States
    {
        OnGameOver,
        OnPlaying,
        OnBecomeActive,
        OnPause,
        OnMainMenu,
        OnMoreGames,
        OnHalfSummaryMenu,
        Default,
        OnRewarded,
        OnRewardedInterstitial,
    }

    public static States currentState = States.Default;

    /// <summary>A full-screen ad was just on screen: the next return to the game shows no resume ad.</summary>
    public static bool IsAdWasShowing;

    /// <summary>The rewarded ad on screen has granted its reward.</summary>
    public static bool sawRewarded;

    public static bool isInternetAvaialble = true;

    public static bool shouldDisplayAds() => Prefs.GetInt(AdsKey, 1) == 1;

    /// <summary>Stops banners, medium rectangles, interstitials and static ads (rewarded videos stay).</summary>
    public static void disableAds()
    {
        Prefs.SetInt(AdsKey, 0);
        Prefs.Save();
        AdController.instance?.HideBanner();
    }

    public static void EnableAds()
    {
        Prefs.SetInt(AdsKey, 1);
        Prefs.Save();
    }

    public static bool shouldDisplayRateMenu() => Prefs.GetInt(RateKey, 1) == 1;

    /// <summary>The player's rating sent them to the store: no more rate prompts.</summary>
    public static void userHasRatedApp()
    {
        Prefs.SetInt(RateKey, 0);
        Prefs.Save();
        AdController.instance?.HideBanner();
    }

    /// <summary>The desktop has no carrier data; any connection the system reports counts as the local network.</summary>
    public static bool isInternetReachable() => Device.IsOnline(World.Current);

    public static bool GetInternetStatus() => isInternetAvaialble && isInternetReachable();

    /// <summary>What a fresh process has.</summary>
    internal static void Reset()
    {
        currentState = States.Default;
        IsAdWasShowing = false;
        sawRewarded = false;
        isInternetAvaialble = true;
    }
}
