/*
 * Picks which ad to show or load for a requested kind or game state, and handles the app-open ad
 * when the game comes back from the background. ChangeState maps AdConstants.currentState to a
 * kind, and ShowAd then chooses the format by which ad unit ids are configured. OnApplicationPause
 * leads to ShowAdIfReady, which shows a ready app-open ad or requests one for a later return.
 * SubscribeAppOpen connects the callbacks that keep isLoadedAppOpen up to date, and that flag
 * holds back a request while an ad is loaded.
 */
using System.Collections;
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Services.Ads;

// Placement states, the rate prompt and the resume ad of the mediation network.
public partial class AdController
{
    /// <summary>
    /// STATIC falls back to an interstitial when StaticAdUnitId is empty but InterstitialAdUnitId
    /// is set; with both empty nothing happens. The two rewarded kinds are not tested against
    /// shouldDisplayAds here. NO_AD and OPEN_AD match no case and do nothing.
    /// </summary>
    public void ShowAd(AdType type)
    {
        switch (type)
        {
            case AdType.STATIC:
                if (!AdConstants.shouldDisplayAds()) return;
                if (StaticAdUnitId.Length > 0) ShowStatic();
                else if (InterstitialAdUnitId.Length > 0) ShowInterstitial();
                break;
            case AdType.INTERSTITIAL:
                if (AdConstants.shouldDisplayAds()) ShowInterstitial();
                break;
            case AdType.REWARDED_INTERSTITIAL:
                if (RewardedInterstitialAdUnitId.Length > 0) ShowRewardedInterstitialAd();
                else if (RewardedAdUnitId.Length > 0) ShowRewardedAd();
                break;
            case AdType.REWARDED:
                ShowRewardedAd();
                break;
        }
    }

    /// <summary>
    /// Chooses units by the same tests as ShowAd. Keep the two in step, or one format gets loaded
    /// while another is asked to show.
    /// </summary>
    public void LoadAd(AdType type)
    {
        switch (type)
        {
            case AdType.STATIC:
                if (!AdConstants.shouldDisplayAds()) return;
                if (StaticAdUnitId.Length > 0) LoadStatic();
                else if (InterstitialAdUnitId.Length > 0) LoadInterstitial();
                break;
            case AdType.INTERSTITIAL:
                if (AdConstants.shouldDisplayAds()) LoadInterstitial();
                break;
            case AdType.REWARDED_INTERSTITIAL:
                if (RewardedInterstitialAdUnitId.Length > 0) LoadRewardedInterstitialAd();
                else if (RewardedAdUnitId.Length > 0) LoadRewardedAd();
                break;
            case AdType.REWARDED:
                LoadRewardedAd();
                break;
        }
    }

    /// <summary>Acts on <see cref="AdConstants.currentState"/> (the developer panel's way in).</summary>
    public void ChangeState()
    {
        switch (AdConstants.currentState)
        {
            case AdConstants.States.OnGameOver: ShowAd(AdType.INTERSTITIAL); break;
            case AdConstants.States.OnPlaying:
            case AdConstants.States.OnMainMenu:
            case AdConstants.States.OnHalfSummaryMenu: ShowAd(AdType.STATIC); break;
            case AdConstants.States.OnBecomeActive:
                if (showAdsOnBecomeActive) ShowAd(AdType.STATIC);
                break;
            case AdConstants.States.OnPause:
                // Alternates by parity: a count of 0 gives an interstitial, 1 a static ad, 2 an
                // interstitial again. The count rises even if no ad appeared.
                ShowAd(staticAdCount % 2 == 0 ? AdType.INTERSTITIAL : AdType.STATIC);
                staticAdCount++;
                break;
            case AdConstants.States.OnRewarded: ShowRewardedAd(); break;
            case AdConstants.States.OnRewardedInterstitial: ShowAd(AdType.REWARDED_INTERSTITIAL); break;
        }
    }

    public void PromptRateMenu(bool ratePopUp)
    {
        if (!AdConstants.shouldDisplayRateMenu()) return;
        HideMRec();
        // A subscribed review dialog takes over completely, and ratePopUp is then ignored. Time is
        // stopped only when nobody is subscribed and ratePopUp is true.
        if (reviewDialogMethod is { } dialog) dialog();
        else if (ratePopUp) World.Time.timeScale = 0;
    }

    /// <summary>The phone's own rating sheet has no counterpart here: one frame, then done.</summary>
    public IEnumerator showingIOSRate(bool ratePopUp)
    {
        yield return null;
    }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        // Going to the background needs no action; only the return can bring an ad.
        if (pauseStatus) return;
        DebugQZ.Log("=============> Calling App Open Ads <===============");
        ShowAdIfReady();
    }

    public void ShowAdIfReady()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        // A set flag uses up this return: it is cleared and no app-open ad is shown, so the next
        // return can show one.
        if (AdConstants.IsAdWasShowing)
        {
            AdConstants.IsAdWasShowing = false;
            return;
        }
        if (AppOpenAdUnitId.Length == 0) return;
        // Subscribed before the first load request, so that its Loaded or LoadFailed answer is not
        // missed.
        SubscribeAppOpen();
        if (Network.IsAppOpenAdReady(AppOpenAdUnitId))
        {
            DebugQZ.Log("=============> SHowing App Open Ads <===============");
            Network.ShowAppOpenAd(AppOpenAdUnitId);
            // The shown ad is spent. Clearing the flag lets a later return that finds none ready
            // request a new one.
            isLoadedAppOpen = false;
        }
        else
        {
            DebugQZ.Log("=============> Requesting App Open Ads <===============");
            if (!isLoadedAppOpen) Network.LoadAppOpenAd(AppOpenAdUnitId);
        }
    }

    private void SubscribeAppOpen()
    {
        // FirstSubscription is true once per format. Without it each return would add another set
        // of handlers, and every callback would run several times.
        if (!FirstSubscription(AdFormat.AppOpen)) return;
        var cb = Network.AppOpen;
        cb.Loaded += (unit, _) =>
        {
            // Events of other app-open units are ignored, here and in the two handlers below.
            if (unit != AppOpenAdUnitId) return;
            isLoadedAppOpen = true;
            DebugQZ.Log("=============> Loaded App Open Ads <===============");
        };
        cb.LoadFailed += (unit, _) =>
        {
            if (unit != AppOpenAdUnitId) return;
            // No timed retry starts here; the flag stays false, so the next return asks again.
            isLoadedAppOpen = false;
            DebugQZ.Log("=============> Load Failed App Open Ads <===============");
        };
        cb.Hidden += (unit, _) =>
        {
            if (unit != AppOpenAdUnitId) return;
            // Checked again because ads may have been switched off while this one was open. If
            // still allowed, the next ad is loaded straight away.
            if (AdConstants.shouldDisplayAds() && AppOpenAdUnitId.Length > 0)
            {
                DebugQZ.Log("=============> Closed App Open Ads <===============");
                Network.LoadAppOpenAd(AppOpenAdUnitId);
            }
            isLoadedAppOpen = false;
        };
    }
}
