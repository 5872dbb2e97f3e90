/*
 * Answers the network's events for the interstitial, static, rewarded and rewarded interstitial
 * slots and keeps them supplied with ads. Each handler first drops events for units other than its
 * own. A successful load resets a retry counter, a failed one raises it and schedules another load
 * after a delay, and closing an ad requests the next. For the two rewarded formats the reward
 * event only sets AdConstants.sawRewarded; the close handler then calls DecideForReward, which
 * tells the game the outcome. AdConstants.IsAdWasShowing is raised along the way, so that the
 * return to the game can be recognised as coming from an ad.
 */
using System.Globalization;
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Services.Ads;

// The network's full-screen callbacks: loads reset or grow the back-off, closes reload, rewards are decided.
public partial class AdController
{
    /// <summary>
    /// Rounds to whole seconds for the log, so 2.6 is written as "3". The invariant culture keeps
    /// the text the same on every system language.
    /// </summary>
    private static string Seconds(float s) => s.ToString("0", CultureInfo.InvariantCulture);

    // Interstitial

    private void OnInterstitialLoadedEvent(string unit, AdInfo info)
    {
        // Static ads report through this same channel, so without the test a static load would
        // also run this handler.
        if (unit != InterstitialAdUnitId) return;
        DebugQZ.Log("-------- Interstitial loaded --------");
        // After a success the next failure counts as attempt 1 again, not as a continuation of the
        // old series.
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialFailedEvent(string unit, AdError error)
    {
        if (unit != InterstitialAdUnitId) return;
        // Raised before the delay is computed, so the first failure asks RetryDelay for attempt 1
        // and the second for attempt 2.
        interstitialRetryAttempt++;
        DebugQZ.Log(Failure("-------- Interstitial failed to load with error code: ", error));
        // Invoke finds the method by name, so LoadInterstitial must remain callable without
        // arguments. It repeats its own checks when the delay is over: if ads were turned off
        // meanwhile, no request is sent.
        Invoke(nameof(LoadInterstitial), RetryDelay(interstitialRetryAttempt));
    }

    private void OnInterstitialFailedToDisplayEvent(string unit, AdError error, AdInfo info)
    {
        if (unit != InterstitialAdUnitId) return;
        DebugQZ.Log(Failure("-------- Interstitial failed to display with error code: ", error));
        // Loads at once, without back-off, and leaves the retry counter alone, since it was the
        // display that failed and not a load.
        LoadInterstitial();
    }

    private void OnInterstitialDismissedEvent(string unit, AdInfo info)
    {
        if (unit != InterstitialAdUnitId) return;
        // Raised before interstitialHiddenMethod, so game code running from that delegate already
        // sees that an ad was on screen.
        AdConstants.IsAdWasShowing = true;
        DebugQZ.Log("-------- Interstitial dismissed --------");
        interstitialHiddenMethod?.Invoke(unit, info);
        // Comes after the delegate, so if the game turns ads off in response to the close,
        // LoadInterstitial sees the flag and requests nothing.
        LoadInterstitial();
    }

    private void OnInterstitialRevenuePaidEvent(string unit, AdInfo info)
    {
        if (unit != InterstitialAdUnitId) return;
        DebugQZ.Log("-------- Interstitial revenue paid --------");
        // No Displayed handler is subscribed for interstitials, so this event can raise the flag
        // while the close is still to come.
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Interstitial", info);
    }

    // Static (the interstitial channel, its own unit)

    private void OnStaticLoadedEvent(string unit, AdInfo info)
    {
        // The length test keeps a switched-off slot silent: with an empty StaticAdUnitId, an event
        // carrying an empty unit would otherwise match.
        if (unit != StaticAdUnitId || unit.Length == 0) return;
        DebugQZ.Log("-------- Static loaded --------");
        interstitialRetryAttempt = 0;
    }

    private void OnStaticFailedEvent(string unit, AdError error)
    {
        if (unit != StaticAdUnitId || unit.Length == 0) return;
        // This is the counter the interstitial handlers use. Two failed interstitial loads
        // followed by a failed static one give attempt 3 here, and a successful load of either
        // sets it back to 0.
        interstitialRetryAttempt++;
        DebugQZ.Log(Failure("-------- Static failed to load with error code: ", error));
        Invoke(nameof(LoadStatic), RetryDelay(interstitialRetryAttempt));
    }

    private void OnStaticFailedToDisplayEvent(string unit, AdError error, AdInfo info)
    {
        if (unit != StaticAdUnitId || unit.Length == 0) return;
        DebugQZ.Log(Failure("-------- Static failed to display with error code: ", error));
        LoadInterstitial();
    }

    /// <summary>
    /// Does not raise interstitialHiddenMethod, so game code that waits for that delegate hears of
    /// closed interstitials, not of closed static ads.
    /// </summary>
    private void OnStaticDismissedEvent(string unit, AdInfo info)
    {
        if (unit != StaticAdUnitId || unit.Length == 0) return;
        AdConstants.IsAdWasShowing = true;
        DebugQZ.Log("-------- Static dismissed --------");
        LoadStatic();
    }

    private void OnStaticRevenuePaidEvent(string unit, AdInfo info)
    {
        if (unit != StaticAdUnitId || unit.Length == 0) return;
        DebugQZ.Log("-------- Static revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Static", info);
    }

    // Rewarded

    private void OnRewardedAdLoadedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log("-------- Rewarded ad loaded --------");
        rewardedRetryAttempt = 0;
        rewardedAdLoadMethod?.Invoke();
    }

    private void OnRewardedAdFailedEvent(string unit, AdError error)
    {
        if (unit != RewardedAdUnitId) return;
        rewardedRetryAttempt++;
        // Kept in a variable so that the delay written to the log is the one actually scheduled.
        var delay = RetryDelay(rewardedRetryAttempt);
        DebugQZ.Log(Failure("-------- Rewarded ad failed to load with error code: ", error));
        DebugQZ.LogWarning("-------- Rewarded ad loads again in " + Seconds(delay) + " s --------");
        // Scheduled before the delegate is raised, so an exception thrown by a subscriber cannot
        // prevent the retry.
        Invoke(nameof(LoadRewardedAd), delay);
        rewardedAdLoadFailedMethod?.Invoke();
    }

    private void OnRewardedAdFailedToDisplayEvent(string unit, AdError error, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log(Failure("-------- Rewarded ad failed to display with error code: ", error));
        // The game gets two signals for a failed display: noRewardedVideoMethod first, as when no
        // ad was ready, then rewardedAdShowingFailedMethod. DecideForReward is not called, so
        // neither the reward nor the cancel delegate runs.
        NoAdAvailable();
        rewardedAdShowingFailedMethod?.Invoke();
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log("-------- Rewarded ad displayed --------");
        AdConstants.IsAdWasShowing = true;
        rewardedAdShowingMethod?.Invoke();
    }

    private void OnRewardedAdClickedEvent(string unit, AdInfo info)
    {
        if (unit == RewardedAdUnitId) DebugQZ.Log("-------- Rewarded ad clicked --------");
    }

    private void OnRewardedAdDismissedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log("-------- Rewarded ad dismissed --------");
        AdConstants.IsAdWasShowing = true;
        // Relies on the reward event having arrived before the close. Watched to the end,
        // sawRewarded is true and the reward is given; closed early, it is still false and the
        // cancel delegate runs. The decision comes before the reload, so it belongs to the ad just
        // closed.
        DecideForReward();
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string unit, AdReward reward, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log("-------- Rewarded ad received reward --------");
        // Only notes that the reward was earned; the game is told when the ad closes. The contents
        // of the reward argument are not read, so the event itself is what counts.
        AdConstants.sawRewarded = true;
    }

    private void OnRewardedAdRevenuePaidEvent(string unit, AdInfo info)
    {
        if (unit != RewardedAdUnitId) return;
        DebugQZ.Log("-------- Rewarded ad revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Rewarded", info);
    }

    // Rewarded interstitial

    private void OnRewardedInterstitialAdLoadedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log("-------- Rewarded interstitial ad loaded --------");
        rewardedInterstitialRetryAttempt = 0;
        rewardedInterstitialAdLoadMethod?.Invoke();
    }

    private void OnRewardedInterstitialAdFailedEvent(string unit, AdError error)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        rewardedInterstitialRetryAttempt++;
        DebugQZ.Log(Failure("-------- Rewarded interstitial ad failed to load with error code: ", error));
        // LoadRewardedInterstitialAd tests only the unit id, so with an id configured each retry
        // does send a request.
        Invoke(nameof(LoadRewardedInterstitialAd), RetryDelay(rewardedInterstitialRetryAttempt));
        rewardedInterstitialAdLoadFailedMethod?.Invoke();
    }

    private void OnRewardedInterstitialAdFailedToDisplayEvent(string unit, AdError error, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log(Failure("-------- Rewarded interstitial ad failed to display with error code: ", error));
        NoAdAvailable();
        rewardedInterstitialAdShowingFailedMethod?.Invoke();
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdDisplayedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log("-------- Rewarded interstitial ad displayed --------");
        AdConstants.IsAdWasShowing = true;
        rewardedInterstitialAdShowingMethod?.Invoke();
    }

    private void OnRewardedInterstitialAdClickedEvent(string unit, AdInfo info)
    {
        // A plain log line, not the developer log.
        if (unit == RewardedInterstitialAdUnitId) Quibbo.Engine.Diagnostics.EngineLog.Info("-------- Rewarded interstitial ad clicked --------");
    }

    private void OnRewardedInterstitialAdDismissedEvent(string unit, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log("-------- Rewarded interstitial ad dismissed --------");
        AdConstants.IsAdWasShowing = true;
        // Uses the same sawRewarded flag and the same two delegates as the rewarded ad. Sharing
        // the flag works because DecideForReward clears it after each close.
        DecideForReward();
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdReceivedRewardEvent(string unit, AdReward reward, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log("-------- Rewarded interstitial ad received reward --------");
        AdConstants.sawRewarded = true;
    }

    private void OnRewardedInterstitialAdRevenuePaidEvent(string unit, AdInfo info)
    {
        if (unit != RewardedInterstitialAdUnitId) return;
        DebugQZ.Log("-------- Rewarded interstitial ad revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        // A separate label keeps this income apart from "Rewarded", although both formats pay out
        // through the same game delegates.
        TrackAdRevenue("RewardedInterstitial", info);
    }
}
