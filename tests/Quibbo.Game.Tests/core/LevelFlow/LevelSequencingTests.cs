/*
 * Checks which level a run loads and what the loading brings with it: ordering lists, pop-ups,
 * random replay, level select, the daily track, start events and layout choices. Each test puts
 * the statics that steer the choice in place, starts a GameplayRun and reads the result from the
 * level's name, the shown number and the events. Test templates are named by list letter and
 * zero-based index, so "B4" shows both the list and the entry picked.
 */
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.LevelFlow;

public class LevelSequencingTests
{
    [Fact]
    public void A_fresh_install_plays_the_first_level_of_the_default_ordering()
    {
        using var g = new GameplayRun().Start();
        Assert.Empty(g.Errors);
        Assert.Equal("A0", g.Level.name);
        Assert.Equal(0, g.Lm.currentLevel);
        Assert.Equal("Level 1", g.LevelText);
        Assert.Equal(1, Constant_s.TextLevel);
        Assert.Equal("Question of A0", g.Ui.LevelDescription_txt!.text);
        Assert.Equal("2", g.Ui.bulbTipText[0]!.text);
        Assert.False(g.Lm.isLevelClear);
        // Comparing the whole list, and not just looking for the entry, also proves that the first
        // start sends no second event.
        Assert.Equal([new AnalyticsEvent("Levels", "STARTED", "1")], g.Events);
        Assert.Empty(g.Ui.DialogParent!.gameObject.children);
        // The loader resets the copy's rectangle so it fills the play area.
        Assert.Equal(Vector2.Zero, g.Level.transform.sizeDelta);
        Assert.Equal(g.Ui._PanelParent!.size, g.Level.transform.size);
    }

    /// <summary>Puts named pop-up templates on the level manager and loads again (the scene's own load ran without them).</summary>
    private static void LoadWithPopups(GameplayRun g)
    {
        // Clears what the first load opened, since Popups counts whatever is under the dialog
        // parent. ToList takes a copy, so destroying children cannot disturb the loop.
        foreach (var d in g.Ui.DialogParent!.gameObject.children.ToList()) Component.Destroy(d);
        // An open rate dialog holds the time scale at 0, so it is set back before the second load;
        // the step then lets the pending destroys finish.
        g.World.Time.timeScale = 1;
        g.Host.Step();
        g.Lm.RateUs = TestLevels.Template(g.World, "RateUs");
        g.Lm.BonusReward = TestLevels.Template(g.World, "Bonus");
        g.Lm.SpinPanel = TestLevels.Template(g.World, "Spin");
        g.Lm.SpecialOfferDialog = [TestLevels.Template(g.World, "Offer")];
        g.Lm.LoadLevel();
    }

    /// <summary>
    /// Names the open pop-ups. The rate dialog is looked for at the scene root as well, because it
    /// does not have to open under the dialog parent like the others.
    /// </summary>
    private static string[] Popups(GameplayRun g)
    {
        var under = g.Ui.DialogParent!.gameObject.children.Select(c => c.name);
        var atRoot = g.World.Scenes.activeScene!.rootObjects.Where(r => r.name == "RateUs").Select(r => r.name);
        return under.Concat(atRoot).ToArray();
    }

    // The scene's own pop-ups, by the names of their templates.
    private static readonly Dictionary<string, string[]> Real = new()
    {
        ["Spin"] = ["SpinPanel"], ["Bonus"] = ["BonusReward"], ["Offer"] = ["SpecialOffer", "LimitedOffer"], ["RateUs"] = ["RateUs"],
    };

    /// <summary>
    /// Levels are zero-based. The Spin cases 2, 8 and 20 leave 2 when divided by 6, Bonus 5 and 11
    /// leave 5, Offer 7 and 13 leave 1. Level 1 also leaves 1 but opens nothing, and the rate
    /// dialog's 4 and 21 do not share a remainder.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "Spin")]
    [InlineData(3, "")]
    [InlineData(4, "RateUs")]
    [InlineData(5, "Bonus")]
    [InlineData(6, "")]
    [InlineData(7, "Offer")]
    [InlineData(8, "Spin")]
    [InlineData(11, "Bonus")]
    [InlineData(13, "Offer")]
    [InlineData(20, "Spin")]
    [InlineData(21, "RateUs")]
    [InlineData(22, "")]
    public void The_popup_schedule_opens_one_popup_at_its_levels(int l, string expected)
    {
        using var g = new GameplayRun();
        // Pop-ups need the application marked open and CurrentLevel level with the frontier; the
        // next theory takes such conditions away one at a time.
        Constant_s.isApplicationOpen = true;
        Constant_s.ReachecMaxLevel = l;
        Constant_s.CurrentLevel = l;
        g.Start();
        Assert.Equal(l, g.Lm.currentLevel);
        var open = Popups(g);
        if (expected == "") Assert.Empty(open);
        else Assert.Contains(Assert.Single(open), Real[expected]);
        if (expected == "Spin") Assert.Same(g.Ui.DialogParent!.gameObject.children[0], g.Ui.SpinWheel);
        if (expected == "Bonus") Assert.Same(g.Ui.DialogParent!.gameObject.children[0], g.Ui.BonusReward);
        if (expected == "RateUs") Assert.Equal(0f, g.World.Time.timeScale); // the game waits behind the rate dialog
        Assert.Empty(g.Errors);
    }

    /// <summary>
    /// Each case breaks one condition at a level that would otherwise open something: level 2 is
    /// due a Spin and level 21 the rate dialog.
    /// </summary>
    [Theory]
    [InlineData("not open", 2)]
    [InlineData("rated", 21)]
    [InlineData("behind frontier", 2)]
    [InlineData("replay", 2)]
    public void The_popup_schedule_stays_closed(string why, int l)
    {
        using var g = new GameplayRun();
        Constant_s.isApplicationOpen = why != "not open";
        Constant_s.IsShowRateUS = why != "rated";
        Constant_s.ReachecMaxLevel = l;
        // Linear play never writes CurrentLevel, so after an older level was replayed it lags.
        Constant_s.CurrentLevel = why == "behind frontier" ? 0 : l;
        g.Start();
        // The rewards facade marks the application open when it starts; undo that for this case.
        if (why == "not open") Constant_s.isApplicationOpen = false;
        // This case first needs a pop-up to open normally. Tapping Replay must then leave the
        // count at one, since reloading the same level may not open a second.
        if (why == "replay")
        {
            LoadWithPopups(g);
            Assert.Single(Popups(g));
            g.Host.RunFor(2.1); // the header's skip routine settles
            g.Host.Tap(GameplayRun.Header + "ReplayBtn");
            Assert.True(UIPanelManager.retryLevelpressed);
            Assert.Single(Popups(g));
            return;
        }
        LoadWithPopups(g);
        Assert.Equal(l, g.Lm.currentLevel);
        Assert.Empty(Popups(g));
    }

    /// <summary>
    /// Indexes 0 and 1 both mean list A, and 7, which has no list of its own, falls back to A. The
    /// entry stays 4 throughout because the frontier picks it.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "A")]
    [InlineData(2, "B")]
    [InlineData(3, "C")]
    [InlineData(7, "A")]
    public void The_ordering_follows_the_sequence_index(int index, string list)
    {
        using var g = new GameplayRun();
        Constant_s.RC_LevelSequenceIndex = index;
        Constant_s.ReachecMaxLevel = 4;
        g.Start();
        Assert.Equal(list + "4", g.Level.name);
    }

    [Fact]
    public void Random_replay_draws_101_levels_without_a_repeat_then_starts_a_new_window()
    {
        using var g = new GameplayRun();
        // Random play needs the list marked as completed; a frontier of 400 lies beyond its end,
        // so no fixed entry could be served.
        Constant_s.isCompletedLevels = true;
        Constant_s.ReachecMaxLevel = 400;
        g.Start();
        // The scene's first load already drew one level of this window.
        var seen = new HashSet<int> { g.Lm.currentLevel };
        // The first load counts as draw 1, so 100 more passes fill the window of 101. Add returns
        // false on a repeat, which fails the test at that draw.
        for (var i = 1; i < 101; i++)
        {
            g.Lm.LoadRandomLevel();
            Assert.True(seen.Add(g.Lm.currentLevel), $"draw {i + 1} repeated level {g.Lm.currentLevel}");
            Assert.Equal(g.Lm.currentLevel, g.Ui.CurrLvl_onRetry);
        }
        Assert.Equal(101, g.Lm.uniqueRandomLimit);
        // Draw 102 finds the window full and opens a new one, so both the counter and the sum of
        // the tally are back at 1.
        g.Lm.LoadRandomLevel();
        Assert.Equal(1, g.Lm.uniqueRandomLimit);
        Assert.Equal(1, g.Lm.tallyArray.Sum());
    }

    [Fact]
    public void Replay_in_random_mode_reloads_the_drawn_level_with_the_same_number()
    {
        using var g = new GameplayRun();
        Constant_s.isCompletedLevels = true;
        Constant_s.ReachecMaxLevel = 400;
        g.Start();
        var first = g.Level;
        Assert.Equal("Level 401", g.LevelText);
        g.Host.Tap(GameplayRun.Header + "ReplayBtn");
        Assert.NotSame(first, g.Level);
        Assert.Equal(first.name, g.Level.name);
        Assert.Equal("Level 401", g.LevelText);
        // The retry flag is spent by the reload. While it lasts, the drawn index is reused, which
        // keeps both the level and its number.
        Assert.False(g.Ui.CurrLvlisRetry);
    }

    /// <summary>
    /// The match is on leading text and not on a number: "150x" counts because it begins with "15",
    /// while "a15" has it too late and "1" is too short.
    /// </summary>
    [Theory]
    [InlineData("15", true)]
    [InlineData("150x", true)]
    [InlineData("ABT 3", true)]
    [InlineData("ABT 31 Maze", true)]
    [InlineData("a15", false)]
    [InlineData("Level 15", false)]
    [InlineData("ABT 2", false)]
    [InlineData("1", false)]
    public void The_tick_parent_switch_is_a_prefix_test_on_the_level_name(string name, bool special)
    {
        using var g = new GameplayRun();
        // TestLevels reads Names while it builds the templates, so the rename has to come before
        // Start.
        g.Levels.Names[('A', 0)] = name;
        g.Start();
        Assert.Equal(special, LevelManager.swtichTickParent);
        g.TapAnswer();
        Assert.Equal(special ? 1 : 0, GameplayRun.Marks(g.Ui.SpecialParent, "Tick"));
        Assert.Equal(special ? 0 : 1, GameplayRun.Marks(g.Ui._PanelParent, "Tick"));
    }

    /// <summary>
    /// The ratio is height over width and the limit is inclusive: 1620 / 1080 is exactly 1.5 and
    /// stays wide, while 1501 / 1000 is 1.501 and already takes the long layout.
    /// </summary>
    [Theory]
    [InlineData(1080, 1620, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1000, 1501, false)]
    public void The_content_adjuster_shows_the_wide_layout_up_to_a_ratio_of_one_and_a_half(int w, int h, bool wide)
    {
        var host = new HeadlessHost(w, h);
        LevelContentAdjuster? adjuster = null;
        host.World.Scenes.Register("T", 0, (_, _) =>
        {
            var root = new GameObject("Level");
            // Both contents are assigned while the scene is being built, ahead of the step after
            // which the choice is checked.
            adjuster = root.AddComponent<LevelContentAdjuster>();
            adjuster.longContent = new GameObject("Long", root);
            adjuster.wideContent = new GameObject("Wide", root);
        });
        host.World.Scenes.LoadSceneNow("T");
        host.Step();
        Assert.Equal(wide, adjuster!.wideContent!.activeSelf);
        Assert.Equal(!wide, adjuster.longContent!.activeSelf);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Some_level_starts_send_an_extra_event(int textLevel, bool extra)
    {
        using var g = new GameplayRun();
        // The frontier is zero-based, so shown level 10 needs 9. The extra event is sent as level
        // 10 starts, despite its name.
        Constant_s.ReachecMaxLevel = textLevel - 1;
        g.Start();
        Assert.Equal(extra, g.Events.Contains(new AnalyticsEvent($"level_{textLevel}_completed")));
        Assert.Contains(new AnalyticsEvent("Levels", "STARTED", textLevel.ToString()), g.Events);
    }

    [Fact]
    public void A_level_chosen_in_level_select_plays_that_level_and_number()
    {
        using var g = new GameplayRun();
        Constant_s.ReachecMaxLevel = 10;
        Constant_s.CurrentLevel = 3;
        // This flag makes CurrentLevel, here 3, win over the frontier of 10. Without it the
        // frontier would be loaded.
        LevelNode_UI.comingfromlevelSelection = true;
        g.Start();
        Assert.Equal("A3", g.Level.name);
        Assert.Equal("Level 4", g.LevelText);
        Assert.Equal(4, Constant_s.TextLevel);
    }

    [Fact]
    public void The_daily_track_loads_its_own_template_and_event()
    {
        using var g = new GameplayRun();
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        Constant_s.DailyPuzzleIndex = 6;
        g.Start();
        Assert.Equal("D6", g.Level.name);
        Assert.Equal("DP Level 7", g.LevelText);
        // The single entry also shows that the daily track sends no start event for the main one.
        Assert.Equal([new AnalyticsEvent("DailyPuzzleLevels", "STARTED", "7")], g.Events);
        Assert.False(g.Ui.DailyPuzzleBtn!.activeSelf);
    }
}
