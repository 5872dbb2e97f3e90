using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The smallest number on its level: when the minus may be raised, and what it writes.</summary>
public class SmallestNumberTests : FamilyLevelRun
{
    private static SmallestPossibleNum Num => Level.GetComponent<SmallestPossibleNum>()!;

    private static string Written() => string.Concat(Num.inputTxt.Select(t => t!.text.Trim()));

    [Fact]
    public void Three_nines_and_the_last_blank_pushed_up_write_minus_999()
    {
        var host = Start("SmallestNumber");
        var num = Num;
        Play(host, "  - { tap: Tiles/Tile9, times: 3 }\n  - drag: { from: Answer/LastSlotGrip, by: [0, 160] }\n  - wait: 0.6\n");
        Assert.Equal("999", Written());
        Assert.True(num.minuRaised);
        Assert.Equal(num.Minus!.localPosition, num.LastBlank!.localPosition);
        // With the minus up there is no room for a fourth digit.
        num.OnClickNumber(8);
        Assert.Equal("999", Written());
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Theory]
    [InlineData("  - { tap: Tiles/Tile9, times: 2 }\n  - tap: Tiles/Tile8\n")]
    [InlineData("  - tap: Tiles/Tile8\n  - { tap: Tiles/Tile9, times: 2 }\n")]
    // A downward push is no push.
    [InlineData("  - { tap: Tiles/Tile9, times: 3 }\n  - drag: { from: Answer/LastSlotGrip, by: [0, -160] }\n")]
    public void Without_three_nines_in_front_the_blank_stays_put(string steps)
    {
        var host = Start("SmallestNumber");
        Play(host, steps);
        if (!steps.Contains("-160")) Play(host, "  - drag: { from: Answer/LastSlotGrip, by: [0, 160] }\n  - wait: 0.6\n");
        Assert.False(Num.minuRaised);
        Assert.NotEqual(Num.Minus!.localPosition, Num.LastBlank!.localPosition);
    }
}
