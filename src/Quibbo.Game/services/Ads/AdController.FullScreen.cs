/*
 * Takes the four full-screen ad slots from initialisation to display: interstitial, static,
 * rewarded and rewarded interstitial. Each Initialize method subscribes the event handlers and
 * then requests a first ad; from there the handlers do the reloading. The Show methods display an
 * ad only when the network reports it ready, and otherwise request one for a later call.
 * Initialising the interstitial and static slots depends on the stored remove-ads flag, while the
 * two rewarded slots run without it. DecideForReward closes the path of a rewarded ad by telling
 * the game whether the reward was earned.
 */
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.AppOpen;

namespace Quibbo.Game.Services.Ads;

// Interstitial, static, rewarded and rewarded interstitial: initialise, load with back-off, show, decide the reward.
public partial class AdController
{
    public void InitializeInterstitialAds()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        var cb = Network.Interstitial;
        if (FirstSubscription(AdFormat.Interstitial))
        {
            cb.Loaded += OnInterstitialLoadedEvent;
            cb.LoadFailed += OnInterstitialFailedEvent;
            cb.DisplayFailed += OnInterstitialFailedToDisplayEvent;
            cb.Hidden += OnInterstitialDismissedEvent;
            cb.RevenuePaid += OnInterstitialRevenuePaidEvent;
        }
        // Runs after the subscription, so the handlers are in place before the network can answer
        // the request.
        LoadInterstitial();
    }

    /// <summary>The static slot shares the network's interstitial channel; its handlers answer for its own unit.</summary>
    public void InitializeStaticAds()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        var cb = Network.Interstitial;
        if (!_subscribedStatic)
        {
            _subscribedStatic = true;
            cb.Loaded += OnStaticLoadedEvent;
            cb.LoadFailed += OnStaticFailedEvent;
            cb.DisplayFailed += OnStaticFailedToDisplayEvent;
            cb.Hidden += OnStaticDismissedEvent;
            cb.RevenuePaid += OnStaticRevenuePaidEvent;
        }
        LoadStatic();
    }

    /// <summary>
    /// The static slot needs its own flag because it shares the interstitial format:
    /// FirstSubscription(AdFormat.Interstitial) is already used by InitializeInterstitialAds, and
    /// asking it for both would let only one set of handlers in.
    /// </summary>
    private bool _subscribedStatic;

    /// <summary>
    /// Has no remove-ads test, because a player who removed ads can still choose to watch a video
    /// for a reward.
    /// </summary>
    public void InitializeRewardedAds()
    {
        var cb = Network.Rewarded;
        if (FirstSubscription(AdFormat.Rewarded))
        {
            cb.Loaded += OnRewardedAdLoadedEvent;
            cb.LoadFailed += OnRewardedAdFailedEvent;
            cb.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
            cb.Displayed += OnRewardedAdDisplayedEvent;
            cb.Clicked += OnRewardedAdClickedEvent;
            cb.Hidden += OnRewardedAdDismissedEvent;
            cb.RewardReceived += OnRewardedAdReceivedRewardEvent;
            cb.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        }
        LoadRewardedAd();
    }

    public void InitializeRewardedInterstitialAds()
    {
        var cb = Network.RewardedInterstitial;
        if (FirstSubscription(AdFormat.RewardedInterstitial))
        {
            cb.Loaded += OnRewardedInterstitialAdLoadedEvent;
            cb.LoadFailed += OnRewardedInterstitialAdFailedEvent;
            cb.DisplayFailed += OnRewardedInterstitialAdFailedToDisplayEvent;
            cb.Displayed += OnRewardedInterstitialAdDisplayedEvent;
            cb.Clicked += OnRewardedInterstitialAdClickedEvent;
            cb.Hidden += OnRewardedInterstitialAdDismissedEvent;
            // This handler must be attached along with the Hidden one: without it sawRewarded
            // would stay false and each close would count as skipped.
            cb.RewardReceived += OnRewardedInterstitialAdReceivedRewardEvent;
            cb.RevenuePaid += OnRewardedInterstitialAdRevenuePaidEvent;
        }
        LoadRewardedInterstitialAd();
    }

    // ---- Loading ----

    public void LoadInterstitial()
    {
        // Returning here sends no request, so no load event follows and no retry is scheduled.
        // Loading starts again only with another call, for example from ShowInterstitial or
        // IsInterstitialReady.
        if (InterstitialAdUnitId.Length == 0 || !AdConstants.shouldDisplayAds() || !VideoMemory.IsEnough()) return;
        // An ad that is already waiting is kept, so callers may ask for a load without checking
        // first.
        if (Network.IsInterstitialReady(InterstitialAdUnitId)) return;
        Network.LoadInterstitial(InterstitialAdUnitId);
    }

    public void LoadRewardedAd()
    {
        // The same conditions as for the interstitial except the remove-ads flag, which does not
        // apply to rewarded videos.
        if (RewardedAdUnitId.Length == 0 || !VideoMemory.IsEnough()) return;
        if (Network.IsRewardedAdReady(RewardedAdUnitId)) return;
        Network.LoadRewardedAd(RewardedAdUnitId);
    }

    public void LoadStatic()
    {
        if (StaticAdUnitId.Length > 0) Network.LoadInterstitial(StaticAdUnitId);
    }

    public void LoadRewardedInterstitialAd()
    {
        if (RewardedInterstitialAdUnitId.Length > 0) Network.LoadRewardedInterstitialAd(RewardedInterstitialAdUnitId);
    }

    // ---- Showing ----

    public void ShowInterstitial()
    {
        if (InterstitialAdUnitId.Length == 0 || !AdConstants.shouldDisplayAds()) return;
        if (Network.IsInterstitialReady(InterstitialAdUnitId))
        {
            // Called before the display is attempted, so an ad that then fails to display has been
            // passed to Analysis as well.
            Analysis(AdType.INTERSTITIAL);
            // Set before the show call so that it is already true by the time the ad takes over
            // the screen.
            AppOpenAdManager.ResumeFromAds = true;
            Network.ShowInterstitial(InterstitialAdUnitId);
        }
        else
        {
            DebugQZ.Log("-------- Interstitial Ad is not ready yet --------");
            // Prepares an ad for the next call; this call shows nothing and does not raise
            // interstitialHiddenMethod. Code that continues from that delegate should ask
            // IsInterstitialReady first.
            LoadInterstitial();
        }
    }

    /// <summary>
    /// More than a query: when no ad is ready it also starts a load, so calling it ahead of time
    /// helps to have one later. With ads off or an empty id it returns false and requests nothing.
    /// </summary>
    public bool IsInterstitialReady()
    {
        if (!AdConstants.shouldDisplayAds() || InterstitialAdUnitId.Length == 0) return false;
        if (Network.IsInterstitialReady(InterstitialAdUnitId)) return true;
        DebugQZ.LogWarning("-------- QZ: Interstitial Ad is not ready yet --------");
        LoadInterstitial();
        return false;
    }

    public void ShowRewardedAd()
    {
        // With no unit configured this returns silently; noRewardedVideoMethod is raised only when
        // a configured ad is not ready.
        if (RewardedAdUnitId.Length == 0) return;
        if (!Network.IsRewardedAdReady(RewardedAdUnitId))
        {
            OnRewardedAdIsNotAvailable();
            return;
        }
        Analysis(AdType.REWARDED);
        AppOpenAdManager.ResumeFromAds = true;
        Network.ShowRewardedAd(RewardedAdUnitId);
    }

    public bool IsRewardedAdAvailable()
    {
        if (RewardedAdUnitId.Length == 0) return false;
        if (Network.IsRewardedAdReady(RewardedAdUnitId)) return true;
        // A false answer for a configured unit has already raised noRewardedVideoMethod and asked
        // for a load. Calling ShowRewardedAd after it while still not ready raises the delegate a
        // second time.
        OnRewardedAdIsNotAvailable();
        return false;
    }

    public void OnRewardedAdIsNotAvailable()
    {
        DebugQZ.Log("-------- Rewarded Ad is not ready yet --------");
        NoAdAvailable();
        LoadRewardedAd();
    }

    /// <summary>
    /// Serves both rewarded formats, when no ad is ready and when one fails to display, so a
    /// subscriber cannot tell these cases apart.
    /// </summary>
    public void NoAdAvailable()
    {
        DebugQZ.Log("-------- No Rewarded Ad Available --------");
        noRewardedVideoMethod?.Invoke();
    }

    public void ShowStatic()
    {
        if (StaticAdUnitId.Length == 0) return;
        // Static ads are loaded, checked and shown with the interstitial calls; only the unit id
        // sets them apart.
        if (Network.IsInterstitialReady(StaticAdUnitId))
        {
            Analysis(AdType.STATIC);
            AppOpenAdManager.ResumeFromAds = true;
            Network.ShowInterstitial(StaticAdUnitId);
        }
        else
        {
            DebugQZ.Log("-------- Static Ad is not ready yet --------");
            LoadStatic();
        }
    }

    public void ShowRewardedInterstitialAd()
    {
        if (RewardedInterstitialAdUnitId.Length == 0) return;
        if (Network.IsRewardedInterstitialAdReady(RewardedInterstitialAdUnitId))
        {
            Analysis(AdType.REWARDED_INTERSTITIAL);
            AppOpenAdManager.ResumeFromAds = true;
            Network.ShowRewardedInterstitialAd(RewardedInterstitialAdUnitId);
        }
        else
        {
            DebugQZ.Log("-------- Rewarded interstitial Ad is not ready yet --------");
            // Raised before the new load is requested, so the game can respond to the player at
            // once instead of waiting for the network.
            NoAdAvailable();
            LoadRewardedInterstitialAd();
        }
    }

    /// <summary>
    /// A plain query, unlike IsRewardedAdAvailable: a false answer raises no delegate and starts no
    /// load.
    /// </summary>
    public bool IsRewardedInterstitialAdAvailable() =>
        RewardedInterstitialAdUnitId.Length > 0 && Network.IsRewardedInterstitialAdReady(RewardedInterstitialAdUnitId);

    // ---- Reward decision ----

    private void DecideForReward()
    {
        if (AdConstants.sawRewarded) GaveReward();
        else CancelReward();
        // Cleared for the next ad; left true, an ad closed early would still pay out. It happens
        // after the delegate, so the flag is still true while gaveRewardMethod runs.
        AdConstants.sawRewarded = false;
    }

    private void GaveReward()
    {
        DebugQZ.Log("-------- Gave Reward --------");
        gaveRewardMethod?.Invoke();
    }

    private void CancelReward()
    {
        DebugQZ.Log("-------- Reward Skipped --------");
        cancelRewardedAdMethod?.Invoke();
    }
}
