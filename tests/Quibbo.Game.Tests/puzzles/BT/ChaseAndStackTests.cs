/*
 * Covers three levels in which timing or order decides: a cat dragged under a dog's eyes, rocks
 * stacked by size and a clock running out. The level is played with short step texts, and the
 * stage's own fields show whether the move was accepted.
 */
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The watchful dog, the rock stack's order and the quick countdown.</summary>
public class ChaseAndStackTests : FamilyLevelRun
{
    [Fact]
    public void The_cat_picked_up_where_the_dog_looks_is_caught_and_can_no_longer_move()
    {
        var host = Start("BT_CatPastDog");
        var stage = Level.FindChild("Cat")!.GetComponent<BTCatDogChase>()!;
        var cat = Level.FindChild("Cat")!.transform;
        var before = cat.localPosition;
        Play(host, "  - drag: { from: Cat, to: OverWire }\n  - wait: 0.6\n");
        Assert.False(stage.isDragging);
        // Being caught ends the drag with the cat exactly where it started, and it costs no cross.
        Assert.Equal(before, cat.localPosition);
        Assert.Equal(0, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    /// <summary>
    /// Both rows are first moves on an untouched level, so the count must still be 0.
    /// </summary>
    [Theory]
    [InlineData("Rock2", "Above0")]   // the small rock straight on the big one
    [InlineData("Rock0", "Above1")]   // the big rock on the middle one
    public void A_rock_out_of_order_does_not_count(string rock, string above)
    {
        var host = Start("BT_RockTower");
        Play(host, $"  - drag: {{ from: {rock}, to: {above}, steps: 20 }}\n  - wait: 1.2\n");
        Assert.Equal(0, Level.GetComponent<BTRockStack>()!.stackCount);
    }

    [Fact]
    public void The_countdown_reads_00_0_and_the_seconds_then_00_00_with_a_cross()
    {
        var host = Start("BT_QuickNumbers");
        var digits = Level.FindChild("Clock/Digits")!.GetComponent<Quibbo.Engine.UI.Text>()!;
        Play(host, "  - tap: N1\n");
        Assert.Equal("00:05", digits.text);
        Play(host, "  - wait: 1.7\n");
        Assert.Equal("00:03", digits.text);
        var stage = Level.GetComponent<BTTapNumInSpeed>()!;
        // Waiting on the stage's own timer means the label and the cross are read as soon as the
        // time is up.
        host.RunUntil(() => stage.timeRemaining <= 0, 5);
        Assert.Equal("00:00", digits.text);
        Assert.Equal(1, Crosses());
    }
}
