/*
 * Plays the bird counting level through its panel buttons and through a shake. The counter test
 * compares the label with the expected number after groups of taps, and the shake test looks at
 * the leaves and the stage's flag.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.BO;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BO;

/// <summary>The counter of the shaken tree.</summary>
public class TreeCounterTests : FamilyLevelRun
{
    [Fact]
    public void The_counter_never_goes_below_0_and_clear_shows_0()
    {
        var host = Start("BO_BirdsInTree");
        var stage = Level.GetComponent<BOTreeShakeAV_OK>()!;
        var label = Level.FindChild("Panel/Count")!.GetComponent<Text>()!;
        Play(host, "  - tap: Panel/Minus\n");
        Assert.Equal("0", label.text);
        // Three up and one down give 2. Had the earlier Minus been stored as -1, the label would
        // read 1.
        Play(host, "  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Minus\n");
        Assert.Equal("2", label.text);
        Play(host, "  - tap: Panel/Clear\n");
        Assert.Equal(0, stage.currentResult);
        Assert.Equal("0", label.text);
    }

    [Fact]
    public void The_shake_bares_the_tree_once()
    {
        var host = Start("BO_BirdsInTree");
        Assert.True(Level.FindChild("Leaves")!.activeSelf);
        Play(host, "  - shake\n");
        Assert.False(Level.FindChild("Leaves")!.activeSelf);
        Assert.True(Level.GetComponent<BOTreeShakeAV_OK>()!.isShake);
    }
}
