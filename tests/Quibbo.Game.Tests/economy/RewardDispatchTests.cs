/*
 * Follows a rewarded video from the request to the grant through MyAddManager, including every
 * refusal the tests can bring about: too soon, cancelled, failed, no ad controller, or no screen
 * to pay into. A request leaves its reason in a static field and the grant comes some frames
 * later, so most tests ask, change something, step the host and then read the balance. The balance
 * starts at 2 bulbs.
 */
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Economy;

public class RewardDispatchTests
{
    private static MyAddManager Facade => MyAddManager.Instance!;

    /// <summary>
    /// The request takes no argument, so the reason has to be in the static field before the call.
    /// </summary>
    private static void Ask(MyRewards reason)
    {
        MyAddManager.myCurrent_Reward = reason;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    [Fact]
    public void A_second_video_tap_within_three_seconds_opens_the_no_reward_panel_and_grants_nothing()
    {
        using var g = Hints.StartTipped();
        Ask(MyRewards.HintPanelbulb);
        // Set after the request and still paid out, 2 + 3 = 5, because the count is read when the
        // grant runs.
        g.Ui.winPanelBulbCount = 3;
        g.Host.Step(2);
        Assert.Equal(5, Constant_s.Bulbs);
        g.Host.RunFor(2.5);
        Ask(MyRewards.HintPanelbulb);
        g.Host.Step(2);
        Assert.True(Hints.NoRewardShown);
        Assert.Equal(5, Constant_s.Bulbs);
        // The refused tap did not restart the pause: 3 s after the accepted one a video plays again.
        g.Host.RunFor(0.6);
        Ask(MyRewards.HintPanelbulb);
        g.Host.Step(2);
        Assert.Equal(8, Constant_s.Bulbs);
    }

    [Fact]
    public void A_video_reported_twice_pays_once_and_one_closed_early_pays_nothing_even_if_its_end_comes_late()
    {
        using var g = Hints.StartTipped();
        g.Ui.winPanelBulbCount = 2;
        Ask(MyRewards.HintPanelbulb);
        // The reward is reported by hand, then by the ad layer, then by hand again; only the first
        // pays, 2 + 2 = 4.
        Facade.GaveReward();
        g.Host.Step(2); // the ad layer reports the same video again
        Facade.GaveReward();
        Assert.Equal(4, Constant_s.Bulbs);

        Hints.PastVideoPause(g);
        Ask(MyRewards.HintPanelbulb);
        // Cancelling ends the pending video, so the end that the ad layer reports during the next
        // steps finds nothing to pay.
        Facade.RewardCancelled();
        g.Host.Step(2);
        Assert.Equal(4, Constant_s.Bulbs);
        Assert.False(MyAddManager.IsVideoPending);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the win panel keeps its medium rectangle on screen
    public void A_video_that_fails_to_show_pays_nothing_and_says_so_unless_the_win_panels_rectangle_is_up(bool mrec, bool panel)
    {
        using var g = Hints.StartTipped();
        AdController.instance!.MREC_Loaded = mrec;
        Ask(MyRewards.WinPanelBulb);
        Facade.NoRewardedVideo_Available();
        g.Host.Step(2);
        Assert.Equal(panel, Hints.NoRewardShown);
        Assert.Equal(2, Constant_s.Bulbs);
        // A failed video leaves the reason as it was.
        Assert.Equal(MyRewards.WinPanelBulb, MyAddManager.myCurrent_Reward);
    }

    [Fact]
    public void Without_an_ad_controller_a_video_request_opens_the_no_reward_panel()
    {
        using var g = Hints.StartTipped();
        g.World.Destroy(AdController.instance!.gameObject);
        g.Host.Step();
        Ask(MyRewards.SkipLevel);
        g.Host.Step(2);
        Assert.True(Hints.NoRewardShown);
        Assert.Equal(1, Constant_s.TextLevel);
    }

    [Fact]
    public void A_grant_whose_screen_is_gone_is_dropped()
    {
        using var g = Hints.StartTipped();
        Ask(MyRewards.SkipLevel);
        // The scene is replaced between the request and its grant, so the level that was to be
        // skipped no longer exists when the grant arrives.
        g.World.Scenes.LoadSceneNow(GameScenes.GamePlay); // another screen in its place
        g.Host.Step(3);
        Assert.Equal(1, Constant_s.TextLevel);
        Assert.DoesNotContain(g.Events, e => e.Name == "SkipLevel");
    }

    [Fact]
    public void A_reason_the_screen_does_not_own_is_dropped_without_touching_the_balance()
    {
        using var g = Hints.StartTipped();
        // No store is open and no spin wheel: both grants have no owner.
        foreach (var reason in new[] { MyRewards.StoreBulb, MyRewards.SpinWheel, MyRewards.BonusReward })
        {
            Ask(reason);
            g.Host.Step(2);
            // Without this wait the next request would be refused by the three-second pause and
            // would never get as far as its grant.
            Hints.PastVideoPause(g);
        }
        Assert.Equal(2, Constant_s.Bulbs);
        // The sound has to be on after the videos even when their grants were dropped.
        Assert.False(AudioSources.instance!.audioSources[0].mute);
    }

    [Fact]
    public void A_second_facade_removes_itself()
    {
        using var g = Hints.StartTipped();
        var first = Facade;
        var copy = new GameObject(nameof(MyAddManager)).AddComponent<MyAddManager>();
        g.Host.Step();
        // The newcomer is gone after one step, and the static references still point to the first
        // instance.
        Assert.True(copy.gameObject.IsDestroyed);
        Assert.Same(first, MyAddManager.Instance);
        Assert.Same(first.gameObject, MyAddManager.MyAddManager_GOinstance);
    }
}
