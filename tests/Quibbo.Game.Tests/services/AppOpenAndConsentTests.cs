/*
 * Imitates leaving and re-entering the app, and answering the consent panel, to check when
 * app-open ads load and show and when ads start up at all. The ad tests build an AdsRun, start it
 * and call Return for one trip out of the app. The consent tests run the menu through MenuRun and
 * step time around the delay before the panel. Flags on Constant_s are static, so several tests
 * set the one they depend on, and whatever steers the first load is put in place before Start.
 */
using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.AppOpen;
using Quibbo.Game.Tests.Core.Menu;

namespace Quibbo.Game.Tests.Services;

public class AppOpenAndConsentTests
{
    /// <summary>
    /// The pause and resume raise the same pair of focus changes as a real app switch, and the
    /// short run gives the ad code time to react before the caller looks at the screen.
    /// </summary>
    private static void Return(AdsRun run)
    {
        var focus = AppFocus.Of(run.World);
        focus.Pause(true);
        focus.Pause(false);
        run.Run(0.1);
    }

    [Fact]
    public void A_fresh_install_shows_no_app_open_ad_on_its_first_return_and_one_on_the_next()
    {
        using var run = new AdsRun().Start();
        // This first return uses up the fresh-install exemption: the flag is false afterwards, so
        // the second return is treated as a normal one.
        Return(run);
        Assert.False(Constant_s.isAppFirstInstall);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Return(run);
        Assert.True(run.Shows(AdsRun.FullScreen));
        Assert.Equal(AdFormat.AppOpen, run.Network.ShowingAd!.Format);
        Assert.True(AppOpenAdManager.Instance.isShowingAd);
    }

    [Fact]
    public void A_return_from_a_rewarded_video_shows_no_app_open_ad_and_the_return_after_it_does()
    {
        using var run = new AdsRun().Start();
        Constant_s.isAppFirstInstall = false;
        run.Ads.ShowRewardedAd();
        run.Run(2.5);
        run.Network.ShowingAd!.Close();
        // Closing the video is followed by a return to the app, and that one return is skipped.
        // The second Return proves that the skip does not last.
        Return(run);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Return(run);
        Assert.Equal(AdFormat.AppOpen, run.Network.ShowingAd?.Format);
    }

    [Fact]
    public void With_ads_removed_no_app_open_ad_is_loaded_or_shown()
    {
        using var run = new AdsRun();
        Constant_s.isAppFirstInstall = false;
        // Ads are switched off before Start, because the first load would otherwise already have
        // been requested and Find would return an ad.
        AdConstants.disableAds();
        run.Start();
        Return(run);
        Return(run);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.All(run.Settings.AppOpenTiers, id => Assert.Null(run.Network.Find(id)));
    }

    [Fact]
    public void Tiers_one_and_two_failing_load_tier_three_and_the_next_load_starts_at_tier_one_again()
    {
        using var run = new AdsRun(s =>
        {
            s.UnitFillRates[s.AppOpenTiers[0]] = 0;
            s.UnitFillRates[s.AppOpenTiers[1]] = 0;
        }).Start();
        var manager = AppOpenAdManager.Instance;
        Assert.True(manager.IsAdAvailable);
        Assert.Equal(run.Settings.AppOpenTiers[2], manager.ad!.AdUnitId);
        // The index is already back at tier 1 although the loaded ad is from tier 3, so a later
        // load does not continue from where the last one stopped.
        Assert.Equal(1, manager.tierIndex);
        Assert.Contains(run.Log, l => l.StartsWith("Failed to load AOA tier 1 - id: " + run.Settings.AppOpenTiers[0]));
        Assert.Contains(run.Log, l => l.StartsWith("Failed to load AOA tier 2 - id: " + run.Settings.AppOpenTiers[1]));

        Constant_s.isAppFirstInstall = false;
        var tried = new List<string>();
        // Subscribing after Start leaves the two failures of the first load out of the list.
        // Closing the tier 3 ad triggers the next load, which must fail on tiers 1 and 2 again, in
        // that order; a load starting at tier 3 would leave the list empty.
        run.Network.AppOpen.LoadFailed += (id, _) => tried.Add(id);
        Return(run);
        run.Run(1.2);
        run.Tap(AdsRun.FullScreen + "/ContinueBtn");
        run.Run(0.2);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.Equal(run.Settings.AppOpenTiers.Take(2), tried);
        Assert.True(manager.IsAdAvailable);
    }

    [Fact]
    public void An_app_open_ad_older_than_four_hours_is_not_shown_but_replaced()
    {
        using var run = new AdsRun();
        var clock = new FixedClock(new DateTimeOffset(2025, 5, 1, 8, 0, 0, TimeSpan.Zero));
        run.World.Services.Set<TimeProvider>(clock);
        run.Start();
        Constant_s.isAppFirstInstall = false;
        var loadedAt = AppOpenAdManager.Instance.loadTime;
        // Exactly four hours, 08:00 to 12:00, already counts as too old, so the limit itself is
        // excluded.
        clock.Advance(TimeSpan.FromHours(4));
        Return(run);
        Assert.False(run.Shows(AdsRun.FullScreen));
        Assert.True(AppOpenAdManager.Instance.loadTime > loadedAt);
    }

    [Fact]
    public void A_fresh_install_asks_for_consent_first_and_a_later_start_applies_the_stored_answer()
    {
        using (var run = new MenuRun().Start(pastSplash: false, askConsent: true))
        {
            run.Host.RunFor(0.1);
            Assert.False(run.Shows("ConsentCanvas/ConcentPanel"));
            run.Host.RunFor(0.2);
            Assert.True(run.Shows("ConsentCanvas/ConcentPanel"));
            // The wait is as long as the one that suffices after the answer, so a missing
            // AdController here means it is held back by the open question.
            run.Host.RunFor(3.5);
            Assert.Null(AdController.instance);
            run.Host.Tap("ConsentCanvas/ConcentPanel/Card/DisagreeBtn");
            Assert.False(run.Shows("ConsentCanvas/ConcentPanel"));
            Assert.True(Constant_s.isConcentReceived);
            Assert.False(Constant_s.ConcentReponse);
            var network = AdNetwork.Of(run.World);
            Assert.True(network.ConsentKnown);
            Assert.False(network.HasUserConsent);
            Assert.False(network.IsDoNotSell);
            run.Host.RunFor(3.5);
            Assert.NotNull(AdController.instance);
        }
        using (var again = new MenuRun())
        {
            Constant_s.isConcentReceived = true;
            Constant_s.ConcentReponse = true;
            again.Start(pastSplash: false, askConsent: true);
            again.Host.RunFor(1);
            Assert.False(again.Shows("ConsentCanvas/ConcentPanel"));
            Assert.True(AdNetwork.Of(again.World).HasUserConsent);
            again.Host.RunFor(3);
            Assert.NotNull(AdController.instance);
        }
    }

    [Fact]
    public void On_the_first_start_the_language_comes_first_and_the_consent_asks_in_it()
    {
        using var run = new MenuRun().Start(firstStart: true, askConsent: true);
        Assert.True(run.Shows("Canvas/LanguagePanel"));
        Assert.False(run.Shows("ConsentCanvas/ConcentPanel"));
        // Two seconds is far beyond the 0.3 within which the panel opens on other starts, so it is
        // the language choice that holds it back.
        run.Host.RunFor(2);
        Assert.False(run.Shows("ConsentCanvas/ConcentPanel"));
        var arabic = Array.IndexOf(LanguageColumns.Selectable(), "Arabic");
        run.Host.Tap($"Canvas/LanguagePanel/Card/Lang{arabic}");
        run.Host.Tap("Canvas/LanguagePanel/Card/OkBtn");
        run.Host.RunFor(0.5);
        Assert.True(run.Shows("ConsentCanvas/ConcentPanel"));
        var title = run.World.Scenes.Find("ConsentCanvas/ConcentPanel")!.GetComponentsInChildren<Quibbo.Engine.UI.Text>().Select(t => t.text);
        Assert.Contains(ScreenTexts.Current.Get("consent.title", "Arabic"), title);
    }
}
