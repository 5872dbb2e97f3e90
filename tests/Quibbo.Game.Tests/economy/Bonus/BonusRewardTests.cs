/*
 * Plays the bonus box dialog that opens with a level. Open prepares the static session values,
 * starts the game and returns the dialog's manager. The first test goes through the screen from
 * pick to claim; the second calls GiveReward directly on many panels to measure the odds. Prizes
 * are added to the static Constant_s.Bulbs, which both tests compare.
 */
using Quibbo.Game.Economy.Bonus;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Tests.Economy.Bonus;

public class BonusRewardTests
{
    private const string Card = "Canvas/DialogParent/BonusReward/Card/";

    /// <summary>Level index 5 of a fresh session: the bonus boxes open with the level.</summary>
    private static (GameplayRun g, BonusRewardManager bonus) Open(int seed = 1)
    {
        var g = new GameplayRun(seed: seed);
        Constant_s.isApplicationOpen = true;
        Constant_s.ReachecMaxLevel = Constant_s.CurrentLevel = 5;
        g.Start();
        return (g, g.Ui.BonusReward!.GetComponent<BonusRewardManager>()!);
    }

    [Fact]
    public void A_picked_box_opens_after_its_video_gives_its_bulbs_and_ignores_further_picks()
    {
        var (g, bonus) = Open();
        // A deconstructed tuple cannot carry a using, so this second variable disposes the run.
        using var _ = g;
        g.Host.RunFor(0.6);
        Assert.True(bonus.NothanksButton!.activeSelf);
        g.Host.RunFor(0.5);
        Assert.True(bonus.RewardBoxes[1]!.GetComponent<BonusBoxesAnimation>()!.IsShaking);
        g.Host.Tap(Card + "Box1");
        g.Host.RunFor(0.1);
        Assert.False(bonus.RewardBoxes[0]!.GetComponent<BonusBoxesAnimation>()!.IsShaking);
        Assert.False(bonus.allowReward);
        // The tap on Box1 picks index 1: that box gives way to its item, while box 0 has merely
        // stopped shaking.
        Assert.False(bonus.RewardBoxes[1]!.activeSelf);
        Assert.True(bonus.RewardItem[1]!.activeSelf);
        Assert.False(bonus.NothanksButton.activeSelf);
        // A fresh session starts with 2 bulbs, so the total is 2 plus the prize.
        Assert.Equal(2 + bonus.Prize, Constant_s.Bulbs);
        Assert.EndsWith("+" + bonus.Prize, bonus.RewardTxt!.text);
        g.Host.RunFor(0.8); // the box springs open, then the prize panel shows
        Assert.True(bonus.ClaimPanel!.activeSelf);

        // allowReward is already false, so neither a pick of box 2 nor a direct call may pay again
        // or hide that box.
        bonus.OnClick_RewardButton(2);
        bonus.GiveReward();
        Assert.Equal(2 + bonus.Prize, Constant_s.Bulbs);
        Assert.True(bonus.RewardBoxes[2]!.activeSelf);

        g.Host.Tap(Card + "ClaimPanel/ClaimBtn");
        g.Host.RunFor(1.2);
        Assert.True(bonus.IsDestroyed);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void Over_many_boxes_four_in_five_give_one_bulb_whatever_the_box_and_a_box_past_the_caption_keeps_it()
    {
        var (g, first) = Open(seed: 3);
        using var _ = g;
        var ones = 0;
        const int panels = 1500;
        // Each round needs a new panel because a panel that has paid does not pay again. i % 3
        // spreads the rounds evenly over the boxes.
        for (var i = 0; i < panels; i++)
        {
            var panel = Component.Instantiate(g.Lm.BonusReward!, g.Ui.DialogParent!.gameObject);
            var m = panel.GetComponent<BonusRewardManager>()!;
            m.boxIndex = i % 3;
            m.GiveReward();
            if (m.Prize == 1) ones++;
            Component.Destroy(panel);
        }
        // With odds of 0.8 about 1200 of 1500 are expected; the range allows 1155 to 1245, and the
        // fixed seed makes the result repeatable.
        Assert.InRange(ones / (double)panels, 0.77, 0.83);

        first.RewardTxt!.text = "kept";
        // Index 3 lies past the three boxes: the caption stays as it was, but the prize is still
        // paid.
        first.boxIndex = 3;
        var before = Constant_s.Bulbs;
        first.GiveReward();
        Assert.Equal("kept", first.RewardTxt.text);
        Assert.Equal(before + first.Prize, Constant_s.Bulbs);
    }
}
