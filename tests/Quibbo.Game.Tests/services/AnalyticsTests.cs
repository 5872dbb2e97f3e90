/*
 * Checks what the analytics manager records: when events are accepted, which are sent once per
 * install, which sink they go to and what reaches the events file. Most tests get a running game
 * and its manager from Started, clear the start-up events where an exact list matters, call the
 * manager and compare its Events. Once-only markers live in Prefs, so they last until the store is
 * cleared. The last two tests need no game and use the file writer and the ad settings directly.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Platform.Analytics;
using Quibbo.Game.Tests.Core.Gameplay;
using static Quibbo.Game.Services.Analytics.OrvyAnalysisManager;

namespace Quibbo.Game.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Settings and LogPath are put in place before the game starts, so that the manager comes up
    /// with them. With the default of 0 seconds the service is ready from the start; a null file
    /// leaves the log path unset. The caller owns the returned run and must dispose it.
    /// </summary>
    private static (GameplayRun, OrvyAnalysisManager) Started(float readySeconds = 0, string? file = null)
    {
        var g = new GameplayRun();
        g.World.Services.Set(new AnalyticsSettings { ReadySeconds = readySeconds, MaxFileBytes = 4096 });
        OrvyAnalysisManager.LogPath = file;
        g.Start();
        return (g, OrvyAnalysisManager.Instance!);
    }

    [Fact]
    public void Events_before_the_service_is_ready_are_dropped_not_queued()
    {
        var (g, a) = Started(readySeconds: 1);
        using var _ = g;
        Assert.False(a.sendAnalytics);
        Assert.Empty(a.Events);
        a.Share();
        // Passes the ready time of 1 s. The list is still empty afterwards, so the earlier share
        // was dropped and not held for later.
        g.Host.RunFor(1.1);
        Assert.True(a.sendAnalytics);
        Assert.Empty(a.Events);
        a.Share();
        Assert.Equal([new AnalyticsEvent("ShareClicked")], a.Events);
    }

    [Fact]
    public void Progress_events_are_sent_once_per_install_under_their_markers()
    {
        var (g, a) = Started();
        using var _ = g;
        a.Events.Clear();
        a.LevelStatus(levelState.LEVEL_STARTED, 7);
        a.LevelStatus(levelState.LEVEL_STARTED, 7);
        // A state value of 5 adds no event, as the expected list shows.
        a.LevelStatus((levelState)5, 7);
        a.SkipLevelEvent(LevelManager.GameMode.NormalMode, 12);
        a.AdditionalCustomEvents_ForLevels(5);
        a.AdditionalCustomEvents_ForLevels(5);
        a.DailyPuzzleLevelStatus(levelState.LEVEL_ENDED, 3);
        // The whole list is compared, so the repeated calls for level 7 and level 5 must leave one
        // event each, in the order of the calls.
        Assert.Equal(
        [
            new AnalyticsEvent("Levels", "STARTED", "7"),
            new AnalyticsEvent("SkipLevel", "NormalMode", "12"),
            new AnalyticsEvent("level_5_completed"),
            new AnalyticsEvent("DailyPuzzleLevels", "ENDED", "3"),
        ], a.Events);
        // Each marker holds 1 once its event has gone out, and that is what stops a repeat.
        foreach (var marker in new[] { "StageStarted_7", "NormalModeSkip12", "level_5_completed", "DailyPuzzleStageEnded_3" })
            Assert.Equal(1, Prefs.GetInt(marker));

        // A reinstall (a fresh store) reports the level again.
        Prefs.DeleteAll();
        a.LevelStatus(levelState.LEVEL_STARTED, 7);
        Assert.Equal(2, a.Events.Count(e => e == new AnalyticsEvent("Levels", "STARTED", "7")));
    }

    [Theory]
    [InlineData(AnalyticsType.SDK, "ad_interstitial", null)]
    [InlineData(AnalyticsType.ENGINE, "Ads_Analysis", "ad_interstitial")]
    [InlineData(AnalyticsType.NONE, null, null)]
    [InlineData(AnalyticsType.SOCIAL, null, null)]
    public void Ad_events_go_to_the_sink_the_setting_names_while_level_events_always_go_to_the_service(AnalyticsType type, string? name, string? value)
    {
        var (g, a) = Started();
        using var _ = g;
        a.Events.Clear();
        a.analyticsType = type;
        a.AdAnalysis(AdType.INTERSTITIAL);
        // The open ad adds no event of its own here: the SDK and ENGINE cases still expect exactly
        // one, from the interstitial.
        a.AdAnalysis(AdType.OPEN_AD);
        a.LevelStatus(levelState.LEVEL_ENDED, 9);
        // Whatever is not a level event counts as an ad event, so a stray one under another name
        // would fail the check.
        var ad = a.Events.Where(e => e.Name != "Levels").ToList();
        if (name is null) Assert.Empty(ad);
        else
        {
            var e = Assert.Single(ad);
            Assert.Equal(name, e.Name);
            Assert.Equal(value, e.Value);
            Assert.Equal(type == AnalyticsType.ENGINE ? "engine" : "sdk", e.Sink);
        }
        Assert.Contains(new AnalyticsEvent("Levels", "ENDED", "9"), a.Events);
    }

    [Fact]
    public void An_app_open_paid_event_adds_the_held_back_value_and_clears_it()
    {
        var (g, a) = Started();
        using var _ = g;
        a.setAdValue("OPEN_AD", "0.25");
        // The ad value is in millionths: 1,500,000 is 1.5, and with the 0.25 held back the event
        // reports 1.75.
        a.PaidAdAnalytics("OPEN_AD", new ResponseInfo("Adapter"), new AdValue("USD", 1_500_000, AdPrecision.Estimated));
        // Without response info no event is sent, so only the call before it is counted below.
        a.PaidAdAnalytics("OPEN_AD", null, new AdValue("USD", 1, AdPrecision.Precise));
        var e = Assert.Single(a.Events, e => e.Name == "paid_ad_impressions_new");
        Assert.Equal(["value", "currency", "precision", "network"], e.Parameters.Select(p => p.Key));
        Assert.Equal("1.75", e["value"]);
        Assert.Equal("Estimated", e["precision"]);
        Assert.Equal("0", a.getAdValue("OPEN_AD"));
    }

    [Fact]
    public void A_short_session_writes_json_lines_that_summarise_per_level()
    {
        var path = Path.Combine(Path.GetTempPath(), "quibbo-analytics-" + Guid.NewGuid().ToString("N"), "analytics.jsonl");
        var (g, a) = Started(file: path);
        using (g)
        {
            // Level 1 is won and Next opens level 2, which is then skipped and has a tip unlocked.
            // That makes three Levels events: two starts and one end.
            g.TapAnswer();
            g.Host.RunFor(3);
            g.Host.Tap(GameplayRun.Win + "NextBtn");
            g.Host.RunFor(1);
            LevelManager._Instance!.SendSkipLevelEvent();
            a.RewardWatch("NormalMode TipUnlockReward Reward");
            var file = AnalyticsService.Of(g.World).File!;
            // The writer is still open, so its lines must be flushed before the file is read.
            file.Flush();
            var summary = AnalyticsSummary.Read(File.ReadLines(path));
            Assert.Equal(0, summary.Unreadable);
            Assert.Equal(3, summary.ByName["Levels"]);
            // The numbers stand for started, won, skipped and tips, in the order F returns them.
            Assert.Equal((1, 1, 0, 0), F(summary.Levels["1"]));
            Assert.Equal((1, 0, 1, 1), F(summary.Levels["2"]));
            Assert.Contains("Started", summary.ToTable());
            // The file is released before its folder is deleted.
            file.Dispose();
        }
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

        static (int, int, int, int) F(AnalyticsSummary.Funnel f) => (f.Started, f.Won, f.Skipped, f.Tips);
    }

    [Fact]
    public void The_events_file_is_rotated_by_size_and_a_file_that_cannot_be_written_never_stops_the_game()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quibbo-rotate-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "events.jsonl");
        using (var w = new EventsFileWriter(path, 1000))
        {
            // Thirty lines of 90 characters come to at least 2,700 bytes against a limit of 1,000,
            // so the file must rotate on the way.
            for (var i = 0; i < 30; i++) w.Append(new string('x', 90));
            w.Flush();
        }
        Assert.True(File.Exists(path + ".1"));
        Assert.InRange(new FileInfo(path).Length, 1, 1000);

        // A folder where the file should be: every write fails, quietly.
        var blocked = Path.Combine(dir, "blocked");
        Directory.CreateDirectory(blocked);
        // The test passes this part if neither the writes, the flush nor the dispose throws.
        using (var w = new EventsFileWriter(blocked, 1000))
        {
            w.Append("{}");
            w.Append("{}");
            w.Flush();
        }
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData("QUIBBO_ADS_FILL_RATE", "0.25", true)]
    [InlineData("QUIBBO_ADS_FILL_RATE", "1.5", false)]
    [InlineData("QUIBBO_ADS_LOAD_FAILURE_RATE", "half", false)]
    public void Environment_overrides_reach_every_format_and_bad_values_are_reported(string name, string value, bool taken)
    {
        var s = AdNetworkSettings.Parse(File.ReadAllText(Path.Combine(RepoContent.Directory, AdNetworkSettings.FileName)), "ads.yaml");
        // The shipped settings must parse without faults, so that a fault counted later can only
        // come from the override.
        Assert.Empty(s.Faults);
        Assert.Equal(86, s.SdkKey.Length);
        Assert.All(s.AppOpenTiers, t => Assert.Equal(38, t.Length));
        // The lookup answers for one name and gives null for the rest, so the real environment
        // plays no part.
        s.ApplyEnvironment(n => n == name ? value : null);
        // 0.25 is accepted; 1.5 is out of range for a rate and "half" is no number, so both leave
        // a fault.
        Assert.Equal(taken, s.Faults.Count == 0);
        if (name == "QUIBBO_ADS_FILL_RATE" && taken)
            Assert.All(Enum.GetValues<AdFormat>(), f => Assert.Equal(0.25f, s.FillRateFor("any", f)));
    }
}
