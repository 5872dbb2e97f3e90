/*
 * Plays a number counter and a crying baby, two levels whose answer is turning the phone over. The
 * first test taps through the counter's range before turning, and the second turns at once and
 * follows the animation to the win.
 */
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The counter that skips 6, and the turn levels' rules, on the levels as shipped.</summary>
public class DeviceTurnTests : FamilyLevelRun
{
    [Fact]
    public void The_counter_never_shows_6_and_stays_within_0_to_9()
    {
        var host = Start("BT_ShowSix");
        var stage = Level.GetComponent<BTPhoneRotateNum>()!;
        var shown = new List<string>();
        // Reads the text on the phone's screen, so the test covers what the player sees and not
        // only the stage's number.
        string Label() => Level.FindChild("Phone/Screen/Number")!.GetComponent<Quibbo.Engine.UI.Text>()!.text;
        for (var i = 0; i < 8; i++) { Play(host, "  - tap: Plus\n"); shown.Add(Label()); }
        Assert.Equal(["4", "5", "7", "8", "9", "9", "9", "9"], shown);
        shown.Clear();
        for (var i = 0; i < 11; i++) { Play(host, "  - tap: Minus\n"); shown.Add(Label()); }
        Assert.Equal(["8", "7", "5", "4", "3", "2", "1", "0", "0", "0", "0"], shown);
        Assert.Equal(0, stage.number);
        // 0 upside down is not the answer; only 9 is.
        Play(host, "  - turn: UpsideDown\n");
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void The_tears_drain_over_the_fill_time_and_the_baby_smiles_after()
    {
        var host = Start("BT_TearsBack");
        var tear = Level.FindChild("CryingBaby/TearLeft")!.GetComponent<Quibbo.Engine.UI.Image>()!;
        Play(host, "  - turn: UpsideDown\n");
        // Straight after the turn the tear must be partly drained, neither full nor empty, and the
        // happy baby must wait for the end.
        Assert.InRange(tear.fillAmount, 0.05f, 0.95f);
        Assert.False(Level.FindChild("HappyBaby")!.activeSelf);
        host.RunFor(1.2);
        Assert.Equal(0f, tear.fillAmount, 3);
        Assert.True(Level.FindChild("HappyBaby")!.activeSelf);
        Assert.True(Won(host));
    }
}
