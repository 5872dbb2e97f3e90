/*
 * Plays single stages as shipped and checks the exact tap count, position or delay at which each
 * rule takes effect. A test calls Start with the template name, then drives the level with YAML
 * steps through Play or calls the stage component directly. Where a win is involved, isLevelClear
 * is read while the level must still be open, and Won is asked only at the end.
 */
using Quibbo.Game.Puzzles.Stages;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The counted rules of the numbered stages, on the levels as shipped.</summary>
public class StageRuleTests : FamilyLevelRun
{
    [Fact]
    public void Ten_rubs_clear_the_fog_and_only_the_eleventh_wins()
    {
        var host = Start("Stage046_FoggyWindow");
        var stage = Level.GetComponent<Stage46>()!;
        for (var i = 0; i < 10; i++) stage.RemoveAlphaPaint();
        // After ten calls the alpha is below zero, so the paint is already invisible while the win
        // still waits for one more call.
        Assert.True(stage._paintAlpha < 0f);
        Assert.True(stage._paint!.color.a < 0.001f);
        // Two frames pass so that a win raised by the tenth rub would show before the flag is
        // read.
        host.Step(2);
        Assert.False(LevelManager._Instance!.isLevelClear);
        stage.RemoveAlphaPaint();
        Assert.True(Won(host));
    }

    [Fact]
    public void Only_the_fifth_tap_puts_the_cigarette_out()
    {
        var host = Start("Stage019_GrandpaCough");
        Play(host, "  - { tap: Cigarette, times: 4 }\n");
        Assert.True(Level.FindChild("Smoke")!.activeSelf);
        host.RunFor(0.5);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Play(host, "  - tap: Cigarette\n");
        Assert.False(Level.FindChild("Smoke")!.activeSelf);
        Assert.False(Level.FindChild("Cigarette")!.activeSelf);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_counter_never_goes_below_zero()
    {
        var host = Start("Stage007_LegsOnTheShore");
        // Had the minus been counted, the plus would only bring the result back to where it
        // started; 1 shows that the minus was ignored.
        Play(host, "  - tap: Counter/Minus\n  - tap: Counter/Plus\n");
        Assert.Equal(1, Level.GetComponent<Stage7>()!.currentResult);
    }

    [Fact]
    public void The_moon_turns_to_the_sun_at_once_and_wins_a_second_later()
    {
        var host = Start("Stage041_MorningCall");
        Play(host, "  - tap: Sky/Moon\n");
        Assert.Equal("weather/sun", Level.FindChild("Sky/Moon")!.GetComponent<Quibbo.Engine.UI.Image>()!.sprite);
        // Stops short of the one-second delay, so the sprite has changed but the level must still
        // be open.
        host.RunFor(0.8);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.True(Won(host));
    }

    [Fact]
    public void A_pushed_piece_of_furniture_goes_back_to_its_place_when_let_go()
    {
        var host = Start("Stage049_WhereIsMum");
        var bed = Level.FindChild("Bed")!.transform;
        var start = bed.localPosition;
        Play(host, "  - drag: { from: Bed, by: [0, -300] }\n");
        Assert.Equal(start, bed.localPosition);
        Assert.False(Level.FindChild("Mum")!.activeSelf);
    }

    [Fact]
    public void The_rock_stops_at_the_end_of_the_beam_and_past_the_mark_it_snaps_back_and_tips_the_beam()
    {
        var host = Start("Stage028_SeesawBoy");
        var rock = Level.FindChild("Seesaw/Rock")!.transform;
        Play(host, "  - drag: { from: Seesaw/Rock, by: [-600, 0], steps: 12 }\n");
        // Each of the 12 steps moves 50 units, so the 60-unit band leaves room for the last step
        // taken before EndAt.
        Assert.InRange(rock.anchoredPosition.X, Stage28.EndAt - 60, Stage28.EndAt);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Play(host, "  - drag: { from: Seesaw/Rock, by: [700, 0], steps: 14 }\n");
        // Equality is exact because past the mark the rock is set to TipAt, not left where the
        // drag took it.
        Assert.Equal(Stage28.TipAt, rock.anchoredPosition.X);
        Assert.Equal(Stage28.TipAngle, Level.FindChild("Seesaw/Beam")!.transform.localEulerAngles.Z, 3);
        Assert.True(Won(host));
    }
}
