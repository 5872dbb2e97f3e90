/*
 * Drives the daily puzzle screen through MenuRun. Open and Reopen tap their way in and return the
 * manager, and Days and Gifts turn its nodes into strings that are compared with Expect. The open
 * days follow from the stored first visit and run.Clock, so the tests move the clock and then
 * Reopen to get the track rebuilt. Cleared days come from the PuzzleLevelPlayed prefs, numbered
 * from 0. PlayAndWin carries a test on into the gameplay scene.
 */
using System.Globalization;
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy.Daily;
using Quibbo.Game.Tests.Core.Gameplay;
using Quibbo.Game.Tests.Core.Menu;

namespace Quibbo.Game.Tests.Economy.Daily;

/// <summary>The daily screen of the menu on a clock the test moves: days opening, cleared days,
/// gifts, and the road from a day's tile through its puzzle and back.</summary>
public class DailyTrackTests
{
    private const string Screen = "Canvas/DailyPuzzleSelection/";

    /// <summary>
    /// Needs the main menu on screen. The check for the header makes a missed tap fail here and not
    /// later on a missing manager.
    /// </summary>
    private static DailyPuzzleManager Open(MenuRun run)
    {
        run.Host.Tap(MenuRun.Main + "DailyBtn");
        Assert.True(run.Shows(Screen + "Header"));
        return run.World.Scenes.Find("Canvas/DailyPuzzleSelection")!.GetComponent<DailyPuzzleManager>()!;
    }

    /// <summary>
    /// Leaving and entering again refreshes the track for the current clock. Use the returned
    /// manager afterwards, since the nodes are built anew.
    /// </summary>
    private static DailyPuzzleManager Reopen(MenuRun run)
    {
        run.Host.Tap(Screen + "Header/BackBtn");
        return Open(run);
    }

    /// <summary>Each day as the screen shows it: L locked, O open, C cleared.</summary>
    private static string Days(DailyPuzzleManager m) => string.Concat(m.dailyPuzzleLevelHolder.Select(n =>
        n.DayCleared!.activeSelf ? 'C' : n.DayAvailable!.activeSelf ? 'O' : n.DayLock!.activeSelf ? 'L' : '?'));

    /// <summary>
    /// C marks a gift that is available and L a locked one. A node showing neither gives '?', which
    /// matches no expected string.
    /// </summary>
    private static string Gifts(DailyPuzzleManager m) => string.Concat(m.dailyPuzzleRewardHolder.Select(n =>
        n.RewardAvailable!.activeSelf ? 'C' : n.RewardLock!.activeSelf ? 'L' : '?'));

    /// <summary>
    /// A cleared day wins over the open count, and marks other than C are ignored. Expect(4,
    /// "-C-C") gives O, C, O, C and then 17 times L; Expect(1, "-C-C") gives O, C, L, C and L for
    /// the rest.
    /// </summary>
    private static string Expect(int open, string cleared = "") =>
        string.Concat(Enumerable.Range(0, 21).Select(i => cleared.Length > i && cleared[i] == 'C' ? 'C' : i < open ? 'O' : 'L'));

    [Fact]
    public void The_track_holds_21_days_and_seven_gifts_each_after_the_day_that_pays_it()
    {
        var track = DailyTrack.Default();
        Assert.Equal(Enumerable.Range(1, 21), track.Where(d => d.state == NodeType.Puzzle).Select(d => d.DayIndex));
        Assert.Equal(Enumerable.Range(1, 7), track.Where(d => d.state == NodeType.Reward).Select(d => d.RewardIndex));
        // A gift must directly follow a day with hasReward. A gift as the very first entry would
        // fail too, because index -1 throws.
        for (var i = 0; i < track.Count; i++)
            if (track[i].state == NodeType.Reward) Assert.True(track[i - 1].hasReward, $"entry {i}");
    }

    [Fact]
    public void One_more_day_opens_24_hours_after_the_first_visit_and_never_past_the_track()
    {
        using var run = new MenuRun().Start();
        var m = Open(run);
        Assert.Equal(Expect(1), Days(m));
        Assert.Equal("LLLLLLL", Gifts(m));
        Assert.Equal("DayAvailable", m.dailyPuzzleLevelHolder[0].DayAvailabletxt!.transform.parent!.gameObject.name);
        Assert.Equal("Day 1", m.dailyPuzzleLevelHolder[0].DayAvailabletxt!.text);
        Assert.Equal("Day 21", m.dailyPuzzleLevelHolder[20].DayLockedtxt!.text);

        // 23.99 hours are not enough, and the next 0.01 brings exactly 24, so the limit itself
        // already counts as a new day.
        run.Clock.Advance(TimeSpan.FromHours(23.99));
        Assert.Equal(Expect(1), Days(Reopen(run)));
        run.Clock.Advance(TimeSpan.FromHours(0.01));
        Assert.Equal(Expect(2), Days(Reopen(run)));
        // 1 day plus 5.5 makes 6.5 days: six whole days after the first visit, so seven are open.
        run.Clock.Advance(TimeSpan.FromDays(5.5));
        Assert.Equal(Expect(7), Days(Reopen(run)));
        // At 46.5 days the count would be 47, but it stops at the 21 days of the track.
        run.Clock.Advance(TimeSpan.FromDays(40));
        m = Reopen(run);
        Assert.Equal(Expect(21), Days(m));
        // Rebuilt, not added to: one set of nodes under the track.
        run.Host.Step();
        // 21 days and 7 gifts make 28. The step before gives the nodes of earlier openings a frame
        // to go.
        Assert.Equal(28, m.parentTrans!.gameObject.children.Count(c => !c.IsDestroyed));
    }

    [Fact]
    public void A_clock_set_back_opens_no_day_early_and_keeps_the_cleared_days()
    {
        using var run = new MenuRun().Start();
        Open(run);
        run.Clock.Advance(TimeSpan.FromDays(3.2));
        // The number in the key is the zero-based day, so these two clear the second and the
        // fourth day.
        Prefs.SetInt("PuzzleLevelPlayed1", 1);
        Prefs.SetInt("PuzzleLevelPlayed3", 1);
        Assert.Equal(Expect(4, "-C-C"), Days(Reopen(run)));

        // 3.2 - 10 puts the clock 6.8 days before the first visit; the first day stays open even
        // then.
        run.Clock.Advance(TimeSpan.FromDays(-10));
        Assert.Equal(Expect(1, "-C-C"), Days(Reopen(run)));
        // -6.8 + 8 is 1.2 days after the first visit, so two days are open: the stored date was
        // not moved while the clock was behind.
        run.Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal(Expect(2, "-C-C"), Days(Reopen(run)));
    }

    [Theory]
    // An older install's date in the culture's general form still counts its days.
    [InlineData("general", 3)]
    // An unreadable date counts as today and is replaced, so the days count from now on.
    [InlineData("not a date", 1)]
    public void A_stored_first_visit_from_an_older_install_reads_and_a_broken_one_starts_over(string form, int open)
    {
        using var run = new MenuRun();
        // Two and a half days back means two whole days have passed, so three are open. The half
        // day keeps the result clear of a boundary.
        var first = run.Clock.Now - TimeSpan.FromDays(2.5);
        // Stored before Start, so the menu finds it as a date left by an earlier session.
        Constant_s.FisrttPlayedDate = form == "general" ? first.ToString("G", CultureInfo.CurrentCulture) : form;
        run.Start();
        var m = Open(run);
        Assert.Equal(Expect(open), Days(m));
        if (form != "general")
        {
            // The replacement must be readable and equal to the current clock; otherwise one more
            // day would not open exactly the second puzzle.
            Assert.True(FirstPlayDate.TryParse(Constant_s.FisrttPlayedDate, out var stored));
            Assert.Equal(run.Clock.Now, stored);
            run.Clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(Expect(2), Days(Reopen(run)));
        }
    }

    [Fact]
    public void The_developer_control_opens_one_more_day_until_the_next_refresh()
    {
        using var run = new MenuRun().Start();
        var m = Open(run);
        // Each call adds one day, 1 + 2 = 3, and resets its flag. The extra days are not stored,
        // so opening the screen again counts from the clock alone.
        m.AdvanceOneDay();
        m.AdvanceOneDay();
        Assert.Equal(Expect(3), Days(m));
        Assert.False(m.forceIncreaseDay);
        Assert.Equal(Expect(1), Days(Reopen(run)));
    }

    [Fact]
    public void A_locked_day_does_nothing_and_an_open_one_starts_its_puzzle_in_daily_mode()
    {
        using var run = new MenuRun().Start();
        // After two days the indexes 0 to 2 are open, which makes index 3 the first locked one.
        run.Clock.Advance(TimeSpan.FromDays(2));
        var m = Open(run);
        // Set to true beforehand so that the false below can only come from starting day 0, which
        // has no reward.
        Constant_s.DailyPuzzleLevelHasReward = true;
        run.Host.Tap(run.Host.ScreenPointOf(m.dailyPuzzleLevelHolder[3].DayContent!));
        // Gives a loading screen time to appear before the test claims that the locked day did
        // nothing.
        run.Host.RunFor(0.2);
        Assert.False(run.Shows("Canvas/GameplayLoading"));

        run.Host.Tap(run.Host.ScreenPointOf(m.dailyPuzzleLevelHolder[0].DayContent!));
        run.WaitFor(GameScenes.GamePlay);
        Assert.Equal(LevelManager.GameMode.DailyPuzzle, LevelManager.levelType);
        Assert.Equal(0, Constant_s.DailyPuzzleIndex);
        Assert.False(Constant_s.DailyPuzzleLevelHasReward);
        // An instantiated level may carry "(Clone)" in its name, so that is removed before
        // comparing.
        Assert.Equal("D0", run.Game.Level.name.Replace("(Clone)", "").Trim());
    }

    [Fact]
    public void A_rewarded_day_pays_its_gift_once_and_Next_comes_back_to_the_track()
    {
        using var run = new MenuRun().Start();
        // Five days open six, so index 2, the third day and one with a reward, can be played.
        run.Clock.Advance(TimeSpan.FromDays(5));
        var bulbs = Constant_s.Bulbs;
        var m = Open(run);
        Assert.True(m.dailyPuzzleLevelHolder[2].DayRewardMark!.activeSelf);
        Assert.False(m.dailyPuzzleLevelHolder[1].DayRewardMark!.activeSelf);

        PlayAndWin(run, m, day: 2, expectReward: true);
        Assert.Equal(bulbs + 1, Constant_s.Bulbs);
        run.Host.RunFor(1);
        run.Host.Tap(GameplayRun.Win + "NextBtn");
        run.WaitFor(GameScenes.MainMenu);
        run.Host.Step(); // the track lays out at the end of its first frame
        Assert.True(run.Shows(Screen + "Header"));
        // The menu scene was loaded again, so the manager from before belongs to the old scene and
        // has to be looked up anew.
        m = run.World.Scenes.Find("Canvas/DailyPuzzleSelection")!.GetComponent<DailyPuzzleManager>()!;
        Assert.Equal(Expect(6, "--C"), Days(m));
        // Clearing the third day makes the first of the seven gifts available; the others still
        // wait for their own days.
        Assert.Equal("CLLLLLL", Gifts(m));

        // Replayed, the cleared day plays again but pays nothing more.
        PlayAndWin(run, m, day: 2, expectReward: false);
        Assert.Equal(bulbs + 1, Constant_s.Bulbs);
    }

    /// <summary>
    /// Plays one day from the track to the win panel and leaves the run in the gameplay scene. The
    /// manager must belong to the track now on screen, and day counts from 0.
    /// </summary>
    private static void PlayAndWin(MenuRun run, DailyPuzzleManager m, int day, bool expectReward)
    {
        run.Host.Tap(run.Host.ScreenPointOf(m.dailyPuzzleLevelHolder[day].DayContent!));
        run.WaitFor(GameScenes.GamePlay);
        run.Host.Step(2);
        Assert.Equal(day, Constant_s.DailyPuzzleIndex);
        run.Host.Tap(run.Game.LevelPath + "/Answer");
        run.Host.RunFor(1);
        // Compared in both directions, so a replayed day fails here if the reward panel shows up
        // again.
        Assert.Equal(expectReward, run.Game.Ui.DailyPuzzleRewardPanel!.activeSelf);
        if (expectReward)
        {
            // The gift has to be claimed before the wait below, which expects the win panel within
            // 6 seconds.
            run.Host.Tap("Canvas/DailyPuzzleRewardPanel/Card/ClaimBtn");
            run.Host.RunFor(1.5);
        }
        Assert.True(run.Host.RunUntil(() => run.Game.Ui.winPanel is { activeInHierarchy: true }, 6));
    }
}
