/*
 * Checks what a stage may report to the game and what the player gets for it. Reports are made
 * directly on the TestStage or through its buttons, and marks, sounds, buzzes and events are then
 * counted. The first right answer clears the level, and whatever is reported after that must have
 * no effect.
 */
using System.Numerics;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Tests.Core.LevelFlow;

public class StageContractTests
{
    private static TestStage Stage(GameplayRun g) => g.Level.GetComponent<TestStage>()!;

    [Fact]
    public void Two_right_reports_in_one_frame_show_one_tick_and_run_one_win_flow()
    {
        using var g = new GameplayRun();
        Constant_s.ReachecMaxLevel = 3;
        Constant_s.CurrentLevel = 3;
        g.Start();
        MyAddManager.videoAdDelay = -MyAddManager.delayInSeconds;
        g.TakeSounds();
        // No step runs between the two reports, so the second must be stopped by state set during
        // the first call and not by a later frame.
        Stage(g).AnswerRight(new Vector2(10, 20));
        Stage(g).AnswerRight(new Vector2(-50, 0));
        Assert.Equal(1, GameplayRun.Marks(g.Ui._PanelParent, "Tick"));
        Assert.Equal(["tick"], g.TakeSounds());
        g.Host.RunFor(3);
        Assert.Equal(1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_InterstitilAd)));
        Assert.Single(g.Events, e => e.Parameter == "ENDED");
        // Index 3 is shown as level 4, so one win makes the next number 5.
        Assert.Equal(5, Constant_s.TextLevel);
        Assert.Equal(["win"], g.TakeSounds());
    }

    [Fact]
    public void Reports_after_the_level_is_clear_show_nothing()
    {
        using var g = new GameplayRun().Start();
        // Called without a point, a right answer clears the level but draws no tick and opens no
        // win panel. The later reports do carry points, so a mark from them would be counted.
        Stage(g).AnswerRight();
        Assert.True(g.Lm.isLevelClear);
        Stage(g).AnswerRight(Vector2.Zero);
        Stage(g).AnswerWrong(Vector2.Zero);
        g.TapWrong();
        g.Host.RunFor(2);
        Assert.Equal(0, GameplayRun.Marks(g.Ui._PanelParent, "Tick") + GameplayRun.Marks(g.Ui._PanelParent, "Cross"));
        Assert.False(g.Ui.winPanel!.activeSelf);
        Assert.Empty(g.Device.Buzzes);
    }

    [Fact]
    public void A_wrong_answer_pops_a_cross_with_a_light_buzz_and_no_sound()
    {
        using var g = new GameplayRun().Start();
        g.TakeSounds();
        g.TapWrong();
        var cross = g.Ui._PanelParent!.gameObject.children.Single(c => c.name == "Cross");
        Assert.Equal(new Vector2(0, -400), GameHelperPoint(cross));
        Assert.Single(g.Device.Buzzes);
        // The cross has grown past 1.2 after 0.36 s and is gone by 1.16 s.
        g.Host.RunFor(0.36);
        Assert.True(cross.transform.localScale.X > 1.2f);
        g.Host.RunFor(0.8);
        Assert.True(cross.IsDestroyed);
        Assert.Empty(g.TakeSounds());
        Assert.False(g.Lm.isLevelClear);

        Constant_s.IsVibration = false;
        g.TapWrong();
        // The count is still the one from the first wrong tap, so the second did not buzz with
        // vibration off.
        Assert.Single(g.Device.Buzzes);
    }

    private static Vector2 GameHelperPoint(GameObject mark) => new(mark.transform.localPosition.X, mark.transform.localPosition.Y);

    [Fact]
    public void A_click_report_puts_the_tick_where_the_pointer_was_in_panel_space()
    {
        using var g = new GameplayRun().Start();
        // The play area sits below the header, so the screen centre is above the panel's centre.
        var centre = new Vector2(640, 1136);
        // The panel's centre lies below the canvas centre by half the difference of the two
        // insets. With insets of 200 and 100, for instance, the screen centre would be at y = 50
        // in panel space.
        var expectedY = (GamePlayScene.PlayTop - GamePlayScene.PlayBottom) / 2f;
        var p = GameHelper.ToCanvasPoint(centre);
        Assert.Equal(0, p.X, 3);
        Assert.Equal(expectedY, p.Y, 3);
        Assert.Equal(centre, GameHelper.CanvasToScreenPoint(g.World.Find("Canvas")!.transform));

        // Dividing by CanvasPerPixel turns canvas units into the pixels that Tap expects.
        g.Host.Tap(centre + new Vector2(0, -expectedY / g.World.Screen.CanvasPerPixel)); // the Answer button at the panel's centre
        var tick = g.Ui._PanelParent!.gameObject.children.Single(c => c.name == "Tick");
        Assert.Equal(0, tick.transform.localPosition.X, 3);
        Assert.Equal(0, tick.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// The name needs three digits straight after "Stage"; text behind them is ignored. An expected
    /// -1 stands for an exception, not for a returned number.
    /// </summary>
    [Theory]
    [InlineData("Stage007", 7)]
    [InlineData("Stage123 extra", 123)]
    [InlineData("Stage01", -1)]
    [InlineData("Stage0a7", -1)]
    public void Stage_numbers_come_from_the_name(string name, int expected)
    {
        using var g = new GameplayRun().Start();
        g.Level.name = name;
        if (expected < 0) Assert.Throws<InvalidOperationException>(() => Stage(g).StageNum);
        else Assert.Equal(expected, Stage(g).StageNum);
    }
}
