/*
 * Drives wins through a GameplayRun and checks what follows a right answer: the timed tick, ad and
 * panel sequence, the progress counters, then Next, Replay, the menu, daily puzzles and sharing.
 * Progress lives in statics such as Constant_s and LevelManager, so a test writes them before
 * Start, which picks the level from them, and then moves simulated time with Step or RunFor. Level
 * indexes count from 0 and shown numbers from 1, so index 3 is reported as level 4.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class WinFlowTests
{
    /// <summary>
    /// The timing ranges in the win routine test hold only if one Step() advances the game by this
    /// same amount.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Starts a run whose frontier is the zero-based index given, so 3 loads A3. The counters go in
    /// before Start because the level is chosen from them, while the ad delay is overwritten after
    /// it, since starting sets a pause running. Pass pauseOver: false to keep that pause.
    /// </summary>
    private static GameplayRun AtFrontier(int reached, bool pauseOver = true, bool adsUp = true)
    {
        var g = new GameplayRun { AdsUpAtStart = adsUp };
        Constant_s.ReachecMaxLevel = reached;
        Constant_s.CurrentLevel = reached;
        Constant_s.CompletedLevel = reached;
        g.Start();
        // The interstitial pause of the run's start is over.
        if (pauseOver) MyAddManager.videoAdDelay = -MyAddManager.delayInSeconds;
        return g;
    }

    [Fact]
    public void The_win_routine_runs_its_timed_steps_and_types_the_bulb_offer()
    {
        using var g = AtFrontier(3);
        var level = g.Level;
        // Drains the sounds made while starting, so that the list collected below holds just those
        // of the win.
        g.TakeSounds();
        g.TapAnswer();
        Assert.False(g.Ui.isheaderBtnsActive);
        double? interstitial = null, panel = null;
        var typed = new List<(double at, string text)>();
        var sounds = new List<(double at, string clip)>();
        // Samples the game once per frame for 3 seconds and keeps the first moment of each event.
        // A time is the loop clock before its step, so it can be a frame early, which the ranges
        // below allow for.
        for (var t = 0.0; t < 3; t += Frame)
        {
            g.Host.Step();
            if (interstitial is null && MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_InterstitilAd)) > 0) interstitial = t;
            if (panel is null && g.Ui.winPanel!.activeSelf)
            {
                panel = t;
                Assert.Null(g.Lm.levelObj);
                Assert.False(g.Ui.HeaderPanel!.activeSelf);
            }
            // Until the panel opens, the solved level must stay loaded; in the frame that shows
            // the panel it must already be gone.
            if (panel is null) Assert.Same(level, g.Lm.levelObj);
            var text = g.Ui.winPanelTip_txt!.text;
            // Records a text only when it differs from the last one, so each entry marks the
            // moment of a change. The first entry is whatever the panel shows as it opens.
            if (panel is not null && (typed.Count == 0 || typed[^1].text != text)) typed.Add((t, text));
            foreach (var s in g.TakeSounds()) sounds.Add((t, s));
        }
        // Tick grows 0.5 s, then 0.5 s to the ad chance, 0.5 s more to the panel.
        Assert.InRange(interstitial!.Value, 0.95, 1.1);
        Assert.InRange(panel!.Value, 1.45, 1.6);
        // The tick sounded at the tap; the win sound comes with the panel.
        Assert.Equal(["tick", "win"], sounds.Select(s => s.clip));
        Assert.InRange(sounds[1].at, panel.Value - 0.001, panel.Value + 0.001);

        var n = g.Ui.winPanelBulbCount;
        Assert.InRange(n, 2, 3);
        // The offer starts empty and counts up from +0: with n = 2 the texts are "", "+0", "+1",
        // "+2", which is n + 2 entries.
        Assert.Equal(new[] { "" }.Concat(Enumerable.Range(0, n + 1).Select(i => "+" + i)), typed.Select(x => x.text));
        // Entry 0 falls on the panel's opening, so entry 1, "+0", comes about 0.3 s after it, and
        // each later number about 0.2 s after the one before.
        Assert.InRange(typed[1].at - panel.Value, 0.28, 0.35);
        for (var i = 2; i < typed.Count; i++) Assert.InRange(typed[i].at - typed[i - 1].at, 0.18, 0.23);

        Assert.Contains(g.Ui.appreciatingText!.text, g.Ui.appreciations);
        Assert.True(g.Ui.appreciatingText.gameObject.activeSelf);
        Assert.Contains(new AnalyticsEvent("Levels", "ENDED", "4"), g.Events);
        Assert.Equal(10, Constant_s.ExperienceLevel);
        Assert.Null(g.Lm.levelObj);
    }

    [Fact]
    public void The_first_win_of_a_fresh_install_shows_the_static_art_and_asks_for_no_ad()
    {
        // No counter is set here, so the run starts at the first level. The win must not even
        // check the interstitial delay, let alone ask for an ad.
        using var g = new GameplayRun().Start();
        g.TapAnswer();
        g.Host.RunFor(2);
        Assert.True(g.Ui.winPanel!.activeSelf);
        Assert.True(g.Ui.uiUnder_Native!.activeSelf && g.Ui.tickImage!.activeSelf);
        Assert.DoesNotContain(MyAddManager.Calls, c => c is nameof(MyAddManager.Check_InterstitialDelay)
            or nameof(MyAddManager.my_RequestFor_InterstitilAd) or nameof(MyAddManager.my_RequestFor_NativeBanner));
        Assert.False(g.Ui.showMREC);
    }

    [Theory]
    [InlineData(true, true)]   // pause over: interstitial, then the static art
    [InlineData(false, true)]  // pause running: medium rectangle asked for, not loaded, static art
    public void Without_a_loaded_medium_rectangle_the_ad_area_shows_the_static_art(bool delayPassed, bool art)
    {
        // Both cases start with the pause running and no ads up; the first then ends the pause.
        // Exactly one kind of ad is asked for: the interstitial when the pause is over, otherwise
        // the native banner.
        using var g = AtFrontier(5, pauseOver: false, adsUp: false);
        if (delayPassed) MyAddManager.videoAdDelay = -MyAddManager.delayInSeconds;
        g.TapAnswer();
        g.Host.RunFor(2);
        Assert.Equal(!delayPassed, g.Ui.showMREC);
        Assert.Equal(delayPassed ? 1 : 0, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_InterstitilAd)));
        Assert.Equal(delayPassed ? 0 : 1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_NativeBanner)));
        // In the second case showMREC is true although no view is visible, so the flag records the
        // request and not that an ad is on screen. The static art has to fill the area in both
        // cases.
        Assert.False(Quibbo.Game.Platform.AdNetwork.AdNetwork.Of(g.World).IsViewVisible(AdController.instance!.nativeAdUnitId));
        Assert.Equal(art, g.Ui.uiUnder_Native!.activeSelf);
    }

    /// <summary>
    /// TextLevel is the shown number of the level that comes next. Replaying index 2 gives current
    /// 3 and text 4 while the frontier stays 10; winning index 10 at the frontier gives current 11,
    /// text 12 and a frontier of 11.
    /// </summary>
    [Theory]
    // A level replayed from level select after reaching 10: the frontier stays, no experience.
    [InlineData(true, 2, 4, 3, 10, 10, 0)]
    // The frontier level itself: both counters move, 10 experience.
    [InlineData(false, 10, 12, 11, 11, 11, 10)]
    public void A_win_updates_the_progress(bool fromSelect, int current, int textAfter, int currentAfter, int reachedAfter, int completedAfter, int xp)
    {
        using var g = new GameplayRun();
        Constant_s.ReachecMaxLevel = 10;
        Constant_s.CompletedLevel = 10;
        Constant_s.CurrentLevel = current;
        LevelNode_UI.comingfromlevelSelection = fromSelect;
        g.Start();
        g.TapAnswer();
        g.Host.RunFor(2);
        Assert.Equal((textAfter, currentAfter, reachedAfter, completedAfter, xp),
            (Constant_s.TextLevel, Constant_s.CurrentLevel, Constant_s.ReachecMaxLevel, Constant_s.CompletedLevel, Constant_s.ExperienceLevel));
    }

    [Fact]
    public void The_293rd_first_win_completes_the_list_and_Next_serves_a_random_level()
    {
        // Index 292 is the 293rd level. Winning it moves the frontier to 293 but sends
        // CurrentLevel back to 0, because the list has no further entry.
        using var g = AtFrontier(292);
        Assert.Equal("A292", g.Level.name);
        g.TapAnswer();
        g.Host.RunFor(2);
        Assert.True(Constant_s.isCompletedLevels);
        Assert.True(LevelManager.ListjustCompleted);
        Assert.Equal((0, 293, 293), (Constant_s.CurrentLevel, Constant_s.ReachecMaxLevel, Constant_s.CompletedLevel));

        g.Host.Tap(GameplayRun.Win + "NextBtn");
        Assert.Equal("Level 294", g.LevelText);
        Assert.Equal(294, Constant_s.TextLevel);
        // Next has made the first draw of a random window. The level's name follows the drawn
        // index, while the shown number simply goes on to 294.
        Assert.Equal(1, g.Lm.uniqueRandomLimit);
        Assert.Equal("A" + g.Lm.currentLevel, g.Level.name);
    }

    [Fact]
    public void Next_loads_the_next_level_and_gives_the_header_back()
    {
        using var g = new GameplayRun().Start();
        g.TapAnswer();
        g.Host.RunFor(2);
        // The header is dead while the win panel is up.
        g.Ui.OnClick_Replay();
        Assert.False(UIPanelManager.retryLevelpressed);

        g.Host.Tap(GameplayRun.Win + "NextBtn");
        Assert.Equal("A1", g.Level.name);
        Assert.Equal("Level 2", g.LevelText);
        Assert.False(g.Ui.winPanel!.activeSelf);
        Assert.True(g.Ui.HeaderPanel!.activeSelf && g.Ui.isheaderBtnsActive);
        Assert.False(g.Lm.isLevelClear);
        // Leaving the win panel has to hide the native banner once, even though this first win
        // asked for none.
        Assert.Equal(1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_HideNativeBanner)));
        Assert.Contains(new AnalyticsEvent("Levels", "STARTED", "2"), g.Events);
    }

    [Fact]
    public void Replay_reloads_the_same_level_as_a_fresh_copy()
    {
        using var g = AtFrontier(6);
        var first = g.Level;
        g.TapWrong();
        g.Host.Tap(GameplayRun.Header + "ReplayBtn");
        Assert.True(UIPanelManager.retryLevelpressed);
        Assert.NotSame(first, g.Level);
        Assert.Equal("A6", g.Level.name);
        Assert.Equal("Level 7", g.LevelText);
        // The replaced copy is destroyed only as the frame runs, so a step is needed before
        // checking that it is gone and that the new one is its parent's only child.
        g.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, g.Level.transform.parent!.childCount);
    }

    [Fact]
    public void Main_menu_loads_scene_0_and_clears_the_level_flags()
    {
        using var g = new GameplayRun().Start();
        // Both flags are raised by hand, so that finding them false afterwards proves that going
        // to the menu cleared them.
        UIPanelManager.retryLevelpressed = true;
        LevelManager.ListjustCompleted = true;
        g.Host.Tap(GameplayRun.Header + "MainMenuBtn");
        Assert.Equal(0, g.World.Scenes.activeScene!.buildIndex);
        // The menu takes the request: level select is open and the flag spent.
        Assert.True(g.World.Scenes.Find("Canvas/LevelSelectionPanel")!.activeSelf);
        Assert.False(UIPanelManager.gameplayToLvlSelection);
        Assert.False(UIPanelManager.retryLevelpressed || LevelManager.ListjustCompleted);
        Assert.Null(UIPanelManager._Insance);

        // And Play comes back to the level, behind a loading bar of at least a second.
        g.Host.Tap("Canvas/LevelSelectionPanel/Header/BackBtn");
        g.Host.Tap("Canvas/MainMenuPanel/PlayBtn");
        Assert.True(g.Host.RunUntil(() => UIPanelManager._Insance is not null, 2));
        Assert.Equal("A0", g.Level.name);
    }

    [Fact]
    public void Escape_closes_the_settings_first_then_goes_back_to_the_menu_but_not_after_a_right_answer()
    {
        using var g = new GameplayRun().Start();
        g.Host.Tap(GameplayRun.Header + "SettingsBtn");
        Assert.True(Settings.instance!.SettingsPanel!.activeInHierarchy);
        // The first press is used up by the open settings panel, so the game scene, build index 1,
        // stays active.
        g.Host.Key(GamePlayBackKey.BackKey);
        Assert.False(Settings.instance.SettingsPanel.activeInHierarchy);
        Assert.Equal(1, g.World.Scenes.activeScene!.buildIndex);

        g.TapAnswer();
        g.Host.Key(GamePlayBackKey.BackKey);
        Assert.Equal(1, g.World.Scenes.activeScene!.buildIndex); // the header is locked until Next
        g.Host.RunFor(2);
        g.Host.Tap(GameplayRun.Win + "NextBtn");
        g.Host.Key(GamePlayBackKey.BackKey);
        Assert.Equal(0, g.World.Scenes.activeScene!.buildIndex);
    }

    [Fact]
    public void A_daily_puzzle_with_a_reward_pays_it_before_the_win_panel_and_Next_returns_to_the_menu()
    {
        using var g = new GameplayRun();
        // The mode, index and reward flag are statics that must be in place before Start loads the
        // level. Index 2 is reported as puzzle 3, and its preference keys end in 2.
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        Constant_s.DailyPuzzleIndex = 2;
        Constant_s.DailyPuzzleRewardIndex = 2;
        Constant_s.DailyPuzzleLevelHasReward = true;
        g.Start();
        g.TapAnswer();
        g.Host.RunFor(2);
        Assert.True(g.Ui.DailyPuzzleRewardPanel!.activeSelf);
        Assert.Equal("You got +1", g.Ui.YouGot!.text);
        Assert.False(g.Ui.winPanel!.activeSelf);

        g.Host.Tap("Canvas/DailyPuzzleRewardPanel/Card/ClaimBtn");
        g.Ui.OnClick_DailyPuzzleRewardPanelClaim(); // a second tap during the flight adds nothing
        g.Host.RunFor(1.1);
        // The count of 2 that a fresh run starts with becomes 3. Paying for both claims would make
        // it 4.
        Assert.Equal(3, Constant_s.Bulbs);
        Assert.Equal(1, Prefs.GetInt("PuzzleLevelRewardClaimed2"));
        Assert.False(g.Ui.DailyPuzzleRewardPanel.activeSelf);
        // The win panel follows the reward panel after a delay of its own, so the clock has to run
        // on before it is checked.
        g.Host.RunFor(1.1);
        Assert.True(g.Ui.winPanel.activeSelf);
        Assert.Equal(1, Prefs.GetInt("PuzzleLevelPlayed2"));
        // A daily puzzle must leave the main track alone: TextLevel is still 1 and only the
        // puzzle's own played key is written.
        Assert.Equal(1, Constant_s.TextLevel);
        Assert.Contains(new AnalyticsEvent("DailyPuzzleLevels", "ENDED", "3"), g.Events);

        g.Host.Tap(GameplayRun.Win + "NextBtn");
        Assert.Equal(0, g.World.Scenes.activeScene!.buildIndex);
    }

    [Fact]
    public void Sharing_pays_one_bulb_once_and_needs_the_internet()
    {
        using var g = new GameplayRun().Start();
        g.Device.IsOnline = false;
        g.Ui.OnClick_ShareBtn();
        Assert.Empty(g.Device.Shared);

        g.Device.IsOnline = true;
        // Both taps share and send an event, but just one pays, taking the bulbs from 2 to 3.
        // ShareBtnReward is null afterwards, and the bulb count is read after the 1.2 s that the
        // reward needs to arrive.
        g.Ui.OnClick_ShareBtn();
        g.Ui.OnClick_ShareBtn();
        g.Host.RunFor(1.2);
        Assert.Equal(2, g.Device.Shared.Count);
        Assert.Equal("Quibbo 2 🧠🎮", g.Device.Shared[0].title);
        Assert.Equal(3, Constant_s.Bulbs);
        Assert.Equal("3", g.Ui.bulbTipText[0]!.text);
        Assert.Equal("+1", g.Ui.RewardClaimBulbtxt!.text);
        Assert.Null(g.Ui.ShareBtnReward);
        Assert.Equal(2, g.Events.Count(e => e.Name == "ShareClicked"));
    }
}
