/*
 * Checks the 30-second pause between interstitials on the game's simulated clock, first through
 * the check itself and then through the win flow that relies on it. A closed interstitial and a
 * watched video both restart the same pause, so the later of the two decides.
 */
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Economy;

public class InterstitialPacingTests
{
    [Fact]
    public void The_pause_runs_from_the_start_and_from_the_last_closed_interstitial_or_watched_video()
    {
        using var g = Hints.StartTipped();
        Assert.False(MyAddManager.Check_InterstitialDelay());
        g.Host.RunFor(30.1);
        Assert.True(MyAddManager.Check_InterstitialDelay());

        MyAddManager.Instance!.ResetMyTimer("unit", null);
        // The interstitial closes at about 30 s and the video ends at about 40 s, so the pause is
        // over at about 70 s, not 60 s.
        g.Host.RunFor(10);
        MyAddManager.myCurrent_Reward = MyRewards.HintPanelbulb;
        MyAddManager.my_RequestFor_RewardedAdd();
        g.Host.Step(2);
        // 30 s after the interstitial, but only 20 s after the video.
        g.Host.RunFor(20);
        Assert.False(MyAddManager.Check_InterstitialDelay());
        g.Host.RunFor(10.1);
        Assert.True(MyAddManager.Check_InterstitialDelay());
    }

    [Fact]
    public void The_win_flow_asks_for_an_interstitial_only_once_the_pause_is_over()
    {
        using var g = Hints.StartTipped(reached: 3);
        g.TapAnswer();
        g.Host.RunFor(2.5);
        // Only a few seconds have passed since the start, so the win shows the medium rectangle
        // and requests no interstitial.
        Assert.True(g.Ui.showMREC);
        Assert.Equal(0, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_InterstitilAd)));

        Constant_s.IsShowRateUS = false; // level 5 would ask for a rating over the level
        g.Host.Tap(GameplayRun.Win + "NextBtn");
        g.Host.RunFor(30);
        g.TapAnswer();
        g.Host.RunFor(2.5);
        Assert.False(g.Ui.showMREC);
        Assert.Equal(1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_InterstitilAd)));
    }
}
