using Quibbo.Game.Puzzles.BO;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BO;

/// <summary>The dice that never roll the same face twice, and the clock that grows the oranges only forwards.</summary>
public class DiceAndClockTests : FamilyLevelRun
{
    [Fact]
    public void A_roll_never_shows_the_face_it_had_and_one_face_shows_at_a_time()
    {
        var host = Start("BO_DiceSum");
        var stage = Level.GetComponent<BODiceMatching>()!;
        for (var i = 0; i < 40; i++)
        {
            var before = stage.blueNum;
            Play(host, "  - tap: Blue\n");
            Assert.NotEqual(before, stage.blueNum);
            Assert.InRange(stage.blueNum, 1, 6);
            Assert.Equal([stage.blueNum - 1], stage.blue.Select((f, k) => (f, k)).Where(x => x.f.activeSelf).Select(x => x.k));
        }
    }

    // The solution reads the dice it rolls, so it wins whatever the rolls turn out to be.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_recorded_solution_wins_whatever_the_seed(int seed)
    {
        var host = Start("BO_DiceSum");
        host.World.Random.Reseed(seed);
        PlaySolution(host, "BO_DiceSum");
        Assert.True(Won(host));
    }

    [Theory]
    [InlineData(false, 1, 0.6f)]
    [InlineData(true, 0, 0.4f)]
    public void A_clockwise_turn_grows_the_oranges_one_step_and_turning_back_grows_nothing(bool anticlockwise, int turns, float scale)
    {
        var host = Start("BO_OrangeClock");
        var stage = Level.GetComponent<BO_ClockRotation>()!;
        // From the top, clockwise, the left side is passed three quarters of the way round.
        Play(host, $"  - circle: {{ at: Clock, radius: 180, turns: 1.5, anticlockwise: {(anticlockwise ? "true" : "false")} }}\n");
        Assert.Equal(turns, stage.revolutionsCount);
        Assert.Equal(scale, Level.FindChild("Orange1")!.transform.localScale.X, 3);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }
}
