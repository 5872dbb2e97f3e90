namespace Quibbo.Game.Services.Ads;

// The notifications of the ad controller: parameterless delegate types, one per event it raises.
// (Kept together: each is a one-line signature, and the controller's events read them as a set.)

public delegate void rewardedVideoWatched();
public delegate void cancelRewardedAd();
public delegate void NoRewardedAd();
public delegate void reviewDialog();
public delegate void rewardedAdLoad();
public delegate void rewardedAdLoadFailed();
public delegate void rewardedAdShowing();
public delegate void rewardedAdShowingFailed();
public delegate void rewardedInterstitialAdLoad();
public delegate void rewardedInterstitialAdLoadFailed();
public delegate void rewardedInterstitialAdShowing();
public delegate void rewardedInterstitialAdShowingFailed();
public delegate void bannerLoadingSuccessful();
public delegate void bannerLoadingFailed();
public delegate void nativeBannerShow();
public delegate void nativeBannerLoadingFailed();
