/*
 * Exercises AdController against the configurable ad network of AdsRun: retries, rewards, close
 * delays, removed ads, revenue events and the alternation on pause. A test sets rates through the
 * AdsRun constructor or later through Settings, calls Start, and moves time on with Run. Results
 * are read from the network, the full-screen object, the log and static members of AdController
 * and AdConstants. Listeners must be attached before the action they observe, which for the first
 * load means before Start.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.AppOpen;

namespace Quibbo.Game.Tests.Services;

public class AdControllerTests
{
    [Fact]
    public void Failed_interstitial_loads_retry_after_2_4_8_16_32_then_64_s_and_a_success_resets_the_sequence()
    {
        using var run = new AdsRun(s => s.UnitFillRates[s.InterstitialAdUnitId] = 0);
        var failures = new List<double>();
        var loads = new List<double>();
        // Attached before Start, because the first failure happens during the 3.5 s that Start
        // runs and is the base of the first gap.
        run.Network.Interstitial.LoadFailed += (_, e) => { Assert.Equal(AdErrorCode.NoFill, e.Code); failures.Add(run.Now); };
        run.Network.Interstitial.Loaded += (_, _) => loads.Add(run.Now);
        run.Start();
        // The waits add up to 190 s, giving failures at about 0, 2, 6, 14, 30, 62, 126 and 190 s:
        // eight failures, seven gaps. The next would come at about 254 s, beyond the end of this
        // run.
        run.Run(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(7, gaps.Length);
        // A retry can only fire on a frame, so each gap is allowed 0.05 s either way.
        Assert.All(gaps.Zip(new double[] { 2, 4, 8, 16, 32, 64, 64 }), p => Assert.InRange(p.First, p.Second - 0.05, p.Second + 0.05));
        Assert.Contains("-------- Interstitial failed to load with error code: NoFill --------", run.Log);

        // Without its own rate of 0 the unit falls back to the rate AdsRun gives the formats,
        // which is 1. The 64 s wait already running ends within the next 65 s, and that load
        // fills.
        run.Settings.UnitFillRates.Remove(run.Settings.InterstitialAdUnitId);
        run.Run(65);
        Assert.Single(loads);
        Assert.Equal(0, run.Ads.interstitialRetryAttempt);
    }

    [Theory]
    [InlineData(2.5, true)]   // watched to the end: the reward
    [InlineData(0.5, false)]  // closed early: nothing, the cancel notification
    public void A_rewarded_video_rewards_only_when_watched_to_the_end_and_the_next_one_loads(double watch, bool rewarded)
    {
        using var run = new AdsRun().Start();
        int gave = 0, cancelled = 0;
        AdController.gaveRewardMethod += () => gave++;
        AdController.cancelRewardedAdMethod += () => cancelled++;
        Assert.True(run.Ads.IsRewardedAdAvailable());
        run.Ads.ShowRewardedAd();
        // AdsRun makes videos last 2 s, so 2.5 s is past the end and 0.5 s is not.
        run.Run(watch);
        // The finished video also stays up until its close button is tapped, so the outcome is
        // checked only after the tap.
        Assert.True(run.Shows(AdsRun.FullScreen));
        run.Tap(AdsRun.FullScreen + "/CloseBtn");
        run.Run(0.2);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.Equal(rewarded ? 1 : 0, gave);
        Assert.Equal(rewarded ? 0 : 1, cancelled);
        Assert.False(AdConstants.sawRewarded);
        Assert.True(AdConstants.IsAdWasShowing);
        Assert.True(run.Network.IsRewardedAdReady(run.Ads.RewardedAdUnitId));
        Assert.Contains(rewarded ? "-------- Gave Reward --------" : "-------- Reward Skipped --------", run.Log);
    }

    [Fact]
    public void No_video_or_one_that_fails_to_display_raises_the_no_video_notification_and_loads_again()
    {
        // A fill rate of 0 for this unit means that no video is ready when the first show is asked
        // for.
        using var run = new AdsRun(s => s.UnitFillRates[s.RewardedAdUnitId] = 0).Start();
        int none = 0, showFailed = 0;
        AdController.noRewardedVideoMethod += () => none++;
        AdController.rewardedAdShowingFailedMethod += () => showFailed++;
        run.Ads.ShowRewardedAd();
        Assert.Equal(1, none);
        Assert.False(run.Shows(AdsRun.FullScreen));

        run.Settings.UnitFillRates.Remove(run.Settings.RewardedAdUnitId);
        run.Settings.For(AdFormat.Rewarded).ShowFailureRate = 1;
        // Leaves time for a retry of the rewarded load, which now fills; only the display is set
        // to fail.
        run.Run(70);
        Assert.True(run.Network.IsRewardedAdReady(run.Ads.RewardedAdUnitId));
        run.Ads.ShowRewardedAd();
        run.Run(0.1);
        // A failed display raises both notifications, so the no-video count goes from 1 to 2 while
        // the failure count reaches 1.
        Assert.Equal(2, none);
        Assert.Equal(1, showFailed);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.True(run.Network.IsRewardedAdReady(run.Ads.RewardedAdUnitId));
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_delay_and_its_close_reloads()
    {
        using var run = new AdsRun().Start();
        var hidden = 0;
        run.Network.Interstitial.Hidden += (_, _) => hidden++;
        Assert.True(run.Ads.IsInterstitialReady());
        run.Ads.ShowInterstitial();
        run.Run(1);
        // One second into the 3 s close delay the countdown stands where the button will be; the
        // next 2.2 s bring the total to 3.2 s.
        Assert.False(run.Shows(AdsRun.FullScreen + "/CloseBtn"));
        Assert.True(run.Shows(AdsRun.FullScreen + "/CloseIn"));
        run.Run(2.2);
        run.Tap(AdsRun.FullScreen + "/CloseBtn");
        run.Run(0.2);
        Assert.Equal(1, hidden);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.True(run.Ads.IsInterstitialReady());
        Assert.True(AppOpenAdManager.ResumeFromAds);
    }

    [Fact]
    public void After_remove_ads_no_interstitial_or_banner_shows_while_rewarded_videos_still_do()
    {
        using var run = new AdsRun().Start();
        run.Ads.ShowAdaptiveBannerAd();
        run.Run(0.1);
        Assert.True(run.Network.IsViewVisible(run.Ads.AdaptiveBannerAdUnitId));
        Assert.True(run.Ads.banner_Loaded);

        AdConstants.disableAds();
        // The default passed here is 1, so a 0 can only come from a value that disableAds stored.
        Assert.Equal(0, Prefs.GetInt(AdConstants.AdsKey, 1));
        Assert.False(run.Network.IsViewVisible(run.Ads.AdaptiveBannerAdUnitId));
        // Asking again shows that new requests are refused too, not just that the visible banner
        // was taken down.
        run.Ads.ShowAdaptiveBannerAd();
        run.Ads.ShowInterstitial();
        run.Run(0.1);
        Assert.False(run.Network.IsViewVisible(run.Ads.AdaptiveBannerAdUnitId));
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.False(run.Ads.IsInterstitialReady());

        run.Ads.ShowRewardedAd();
        run.Run(0.1);
        Assert.True(run.Shows(AdsRun.FullScreen));
    }

    [Fact]
    public void The_medium_rectangle_shows_only_once_loaded_and_each_impression_reports_its_revenue()
    {
        using var run = new AdsRun().Start();
        Assert.True(run.Ads.MREC_Loaded);
        var events = OrvyAnalysisManager.Instance!.Events;
        Assert.Contains(new AnalyticsEvent("ad_adaptive_banner"), events);
        Assert.Contains(new AnalyticsEvent("ad_native"), events);
        run.Ads.showNativeBannerAd();
        run.Run(0.1);
        Assert.True(run.Network.IsViewVisible(run.Ads.nativeAdUnitId));
        // Other formats may have reported revenue earlier, so the newest event is taken and its
        // ad_format confirms the source.
        var paid = events.Last(e => e.Name == "paid_ad_impressions_new");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], paid.Parameters.Select(p => p.Key));
        Assert.Equal(run.Ads.nativeAdUnitId, paid["ad_unit_name"]);
        Assert.Equal("MREC", paid["ad_format"]);
        Assert.Equal("USD", paid["currency"]);
        run.Ads.hideNativeBannerAd();
        Assert.False(run.Network.IsViewVisible(run.Ads.nativeAdUnitId));
    }

    [Fact]
    public void On_pause_the_test_states_alternate_interstitial_and_static_starting_with_the_interstitial()
    {
        // The static unit needs an id of its own, as the alternation is told apart by unit id
        // alone.
        using var run = new AdsRun(s => s.StaticAdUnitId = "5a7c000000000001").Start();
        run.Ads.InitializeStaticAds();
        run.Run(0.1);
        var shown = new List<string>();
        // Both kinds of ad are reported through the interstitial events, so this one handler
        // records the whole order.
        run.Network.Interstitial.Displayed += (unit, _) => shown.Add(unit);
        for (var i = 0; i < 3; i++)
        {
            // ChangeState takes no argument, so the state has to be set before each call.
            AdConstants.currentState = AdConstants.States.OnPause;
            run.Ads.ChangeState();
            // Outlasts the 3 s close delay before the ad is closed from code; the 0.2 s afterwards
            // let the close settle before the next turn.
            run.Run(3.5);
            run.Network.ShowingAd?.Close();
            run.Run(0.2);
        }
        Assert.Equal([run.Ads.InterstitialAdUnitId, run.Ads.StaticAdUnitId, run.Ads.InterstitialAdUnitId], shown);
    }
}
