/*
 * Plays the light pattern level, where Watch shows a sequence that the player repeats on coloured
 * buttons. The tests follow checkList, the stored input, to see which taps are taken and when the
 * list is emptied.
 */
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The pattern buttons: what counts as input and when.</summary>
public class PatternTests : FamilyLevelRun
{
    [Fact]
    public void Taps_before_the_first_watch_or_during_the_playback_are_ignored()
    {
        var host = Start("BT_LightPattern");
        var stage = Level.GetComponent<BTButtonPattern>()!;
        Play(host, "  - tap: Board/Green\n");
        Assert.Empty(stage.checkList);
        Play(host, "  - tap: Watch\n  - tap: Board/Green\n");
        // PlaySequence is false here although the lights are still playing, and the tap on Green
        // is dropped.
        Assert.False(stage.PlaySequence);
        Assert.Empty(stage.checkList);
        Play(host, "  - wait: 2.6\n  - tap: Board/Green\n");
        Assert.Equal([2], stage.checkList);
    }

    [Fact]
    public void A_wrong_pattern_clears_the_input_and_the_right_one_then_wins_without_watching_again()
    {
        var host = Start("BT_LightPattern");
        var stage = Level.GetComponent<BTButtonPattern>()!;
        // Only the last two colours are swapped, so the input goes wrong late and must still be
        // cleared completely.
        Play(host, "  - tap: Watch\n  - wait: 2.6\n  - tap: Board/Green\n  - tap: Board/Red\n  - tap: Board/Yellow\n  - tap: Board/Blue\n");
        Assert.Equal(1, Crosses());
        Assert.Empty(stage.checkList);
        Assert.Equal(0, stage.inputIndex);
        Play(host, "  - tap: Board/Green\n  - tap: Board/Red\n  - tap: Board/Blue\n  - tap: Board/Yellow\n");
        Assert.True(Won(host));
    }
}
