using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.BO;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BO;

/// <summary>The sunflower sprout: water first, then sun, then it blooms and keeps swaying, won without a tap.</summary>
public class BlossomFlowerTests : FamilyLevelRun
{
    private const string Water = "  - drag: { from: Glass, to: ShowerSpot }\n  - wait: 1.7\n  - drag: { from: Glass, to: PourSpot }\n  - wait: 2.6\n";

    private static BOBlossomFlower Stage => Level.GetComponent<BOBlossomFlower>()!;

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The blinds stay down before the watering.
        { "BO_SunflowerSprout", "  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n  - swipe: { from: Window/BlindRight, by: [0, 300] }\n  - wait: 0.7\n", 0, null },
        // An empty glass held over the sprout pours nothing.
        { "BO_SunflowerSprout", "  - drag: { from: Glass, to: PourSpot }\n  - wait: 2\n", 0, null },
        // Watered, but the blinds pulled down and to the left do not roll up.
        { "BO_SunflowerSprout", Water + "  - swipe: { from: Window/BlindLeft, by: [-300, -300] }\n  - swipe: { from: Window/BlindRight, by: [0, -300] }\n  - wait: 0.7\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Fact]
    public void The_curtains_wait_for_the_water_and_one_open_curtain_is_not_enough()
    {
        var host = Start("BO_SunflowerSprout");
        var stage = Stage;
        Play(host, "  - drag: { from: Glass, to: PourSpot }\n  - wait: 2\n  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n  - wait: 0.7\n");
        Assert.False(stage.waterPoured);
        Assert.Equal(1f, stage.curtainleft!.fillAmount);
        Play(host, Water);
        Assert.True(stage.glassFilled && stage.waterPoured);
        Assert.Equal(0f, stage.glassfill!.fillAmount, 2);
        Play(host, "  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n  - wait: 2\n");
        Assert.True(stage.curtain1Open);
        Assert.True(stage.flower!.activeSelf);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void The_open_flower_sways_for_good_and_the_level_is_won_a_second_later_without_a_tap()
    {
        var host = Start("BO_SunflowerSprout");
        var stage = Stage;
        Play(host, Water + "  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n  - swipe: { from: Window/BlindRight, by: [0, 300] }\n  - wait: 0.6\n");
        Assert.True(stage.curtain1Open && stage.curtain2Open);
        Assert.False(stage.flower!.activeSelf);
        Assert.True(stage.openFlower!.gameObject.activeSelf);
        Assert.False(LevelManager._Instance!.isLevelClear);
        // The tick comes one second after the bloom, at the panel's centre.
        Assert.True(host.RunUntil(() => LevelManager._Instance!.isLevelClear, 1.2));
        var low = 1f;
        var high = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Step(1);
            var s = stage.openFlower.localScale.X;
            low = MathF.Min(low, s);
            high = MathF.Max(high, s);
        }
        Assert.InRange(low, 0.89f, 0.92f);
        Assert.InRange(high, 0.98f, 1.01f);
        Assert.Equal(0, Crosses());
    }
}
