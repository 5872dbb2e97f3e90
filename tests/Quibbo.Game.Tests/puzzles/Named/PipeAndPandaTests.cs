using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The copied panda (and the copied balloon, whose button hides) and the mouse smoked out of the pipe, on their levels.</summary>
public class PipeAndPandaTests : FamilyLevelRun
{
    private static PandaCopying Panda => Level.GetComponent<PandaCopying>()!;
    private static MousePipeTrap Pipe => Level.GetComponent<MousePipeTrap>()!;
    private static bool Shown(string path) => Level.FindChild(path)!.activeSelf;

    [Fact]
    public void The_copy_wins_whichever_end_of_the_seesaw_the_panda_takes()
    {
        var sides = new HashSet<bool>();
        for (var seed = 1; seed <= 12 && sides.Count < 2; seed++)
        {
            var host = Start("LonelyPanda");
            host.World.Random.Reseed(seed);
            var stage = Panda;
            PlaySolution(host, "LonelyPanda");
            Assert.True(LevelManager._Instance!.isLevelClear, $"seed {seed}");
            sides.Add(stage.panda!.anchoredPosition.X > 0);
            // Side by side on the two seats, the lonely look gone, the panda no longer touchable.
            Assert.Equal(-stage.panda.anchoredPosition.X, stage.panda2!.anchoredPosition.X, 1);
            Assert.Equal(300f, MathF.Abs(stage.panda.anchoredPosition.X), 1);
            Assert.True(stage.panda2.gameObject.activeSelf);
            Assert.False(stage.dialog!.activeSelf);
            Assert.False(stage.copy!.activeSelf);
            Assert.False(stage.panda.gameObject.GetComponent<Image>()!.raycastTarget);
            Assert.Equal(0, Crosses());
            Assert.True(Won(host), $"seed {seed}");
        }
        Assert.Equal(2, sides.Count);
    }

    [Theory]
    // Let go before the second is up; a finger that wanders while it holds.
    [InlineData("  - hold: { at: Panda, seconds: 0.7 }\n  - wait: 1\n")]
    [InlineData("  - drag: { from: Panda, by: [30, 0], steps: 6, hold: 1.5 }\n  - wait: 1\n")]
    public void A_short_press_or_a_moving_one_shows_no_copy_button(string press)
    {
        var host = Start("LonelyPanda");
        Play(host, press);
        Assert.False(Shown("Copy"));
        Assert.False(Panda.allowCopy);
        // The button is not there to be pressed, and pressing it anyway copies nothing.
        Panda.OnClickCopyBtn();
        host.RunFor(1.5);
        Assert.False(Shown("Friend"));
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void A_hidden_copy_button_must_be_pulled_out_before_anything_copies()
    {
        var host = Start("OneBalloonTwoKids");
        var stage = Panda;
        // While the button hides, a long press on the balloon and a tap on the button do nothing.
        Play(host, "  - hold: { at: Balloon, seconds: 1.4 }\n  - tap: Copy\n  - wait: 1.5\n");
        Assert.False(stage.allowCopy);
        Assert.False(stage.pointerDown);
        Assert.False(Shown("SecondBalloon"));
        // Pulled out, but not far enough.
        Play(host, "  - drag: { from: Copy, at: [120, 0], by: [0, 90] }\n  - wait: 0.4\n  - tap: Copy\n  - wait: 1.5\n");
        Assert.True(stage.isCopyDragAble);
        Assert.False(LevelManager._Instance!.isLevelClear);
        // Out of its place, it works a moment after it is let go.
        Play(host, "  - drag: { from: Copy, at: [120, 0], by: [0, 90] }\n");
        Assert.False(stage.isCopyDragAble);
        Assert.False(stage.allowCopy);
        host.RunFor(0.3);
        Assert.True(stage.allowCopy);
        Play(host, "  - tap: Copy\n  - wait: 0.7\n");
        Assert.False(stage.dialog!.activeSelf);
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void The_fan_blows_the_smoke_in_only_while_held_and_the_held_time_adds_up()
    {
        var host = Start("MouseInThePipe");
        var stage = Pipe;
        // No wood at the pipe yet: pressing where the fan will be does nothing.
        stage.OnHoldDown();
        host.RunFor(2.5);
        Assert.False(stage.isCompleted);
        Assert.Equal(0f, stage.elapsedTime);

        Play(host, "  - drag: { from: Wood, to: Fire, then: [-660, 400] }\n  - wait: 0.7\n");
        Assert.True(stage.woodBurnt && stage.woodPlaced);
        Assert.True(Shown("Plume") && Shown("Fan") && Shown("Wood/Smoke"));
        stage.OnHoldDown();
        host.RunFor(1.1);
        Assert.True(Shown("PipeSmoke"));
        Assert.False(Shown("Plume"));
        stage.OnNotHoldDown();
        Assert.False(Shown("PipeSmoke"));
        Assert.True(Shown("Plume"));
        Assert.False(stage.isCompleted);
        // A second press of one second more is enough: the first one still counts.
        Play(host, "  - hold: { at: Fan, seconds: 1.1 }\n");
        Assert.True(stage.isCompleted);
        Assert.True(Won(host));
        var mouse = stage.mouse!.anchoredPosition;
        Assert.Equal(stage.mouseEndPos!.localPosition.Y, mouse.Y, 1);
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void Laid_at_the_pipe_the_wood_stays_there()
    {
        var host = Start("MouseInThePipe");
        Play(host, "  - drag: { from: Wood, to: Fire, then: [-660, 400] }\n  - wait: 0.7\n  - drag: { from: Wood, by: [400, -300] }\n  - wait: 0.7\n");
        var wood = Pipe.wood!.anchoredPosition;
        Assert.Equal(Pipe.woodEndPos!.localPosition.X, wood.X, 1);
        Assert.Equal(Pipe.woodEndPos.localPosition.Y, wood.Y, 1);
        Assert.Equal(0, Crosses());
    }
}
