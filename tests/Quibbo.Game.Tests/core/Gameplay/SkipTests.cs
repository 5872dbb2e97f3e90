/*
 * Covers the skip button in both modes. On a normal level it appears after a delay and moves
 * progress on by one level without the win panel; in a daily puzzle it stays hidden, and its
 * handler asks for no video.
 */
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class SkipTests
{
    [Fact]
    public void A_skip_on_level_7_advances_like_a_win_sends_its_events_and_loads_level_8_without_the_win_panel()
    {
        using var g = Hints.StartTipped(reached: 6);
        // Checked at 1 second and again at 2.1, which places the button's appearance between them.
        g.Host.RunFor(1);
        Assert.False(g.Ui.SkipBtn!.activeSelf);
        g.Host.RunFor(1.1);
        Assert.True(g.Ui.SkipBtn.activeSelf);

        g.Host.Tap("Canvas/HeaderPanel/SkipBtn");
        g.Host.Step(2);
        // TextLevel counts from 1 and reads 8, while the other three hold 7, matching template A7.
        Assert.Equal((8, 7, 7, 7), (Constant_s.TextLevel, Constant_s.CurrentLevel, Constant_s.ReachecMaxLevel, Constant_s.CompletedLevel));
        Assert.Equal("A7", g.Level.name);
        Assert.Equal("Level 8", g.LevelText);
        Assert.False(g.Ui.winPanel!.activeSelf);
        Assert.Equal(0, Constant_s.ExperienceLevel);
        Assert.Contains(new AnalyticsEvent("Levels", "ENDED", "7"), g.Events);
        Assert.Contains(new AnalyticsEvent("SkipLevel", "NormalMode", "8"), g.Events);
        Assert.Contains(new AnalyticsEvent("Levels", "STARTED", "8"), g.Events);
    }

    [Fact]
    public void Daily_puzzles_cannot_be_skipped()
    {
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        using var g = Hints.StartTipped();
        // Set again because building the run calls ResetStatics.
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        g.Host.RunFor(2.5);
        Assert.False(g.Ui.SkipBtn!.activeSelf);
        // Called directly, since a hidden button cannot be tapped; the handler itself must refuse.
        g.Ui.OnClick_SkipBtnVR();
        g.Host.Step(2);
        Assert.True(Hints.NoRewardShown);
        Assert.Equal(0, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_RewardedAdd)));
    }
}
