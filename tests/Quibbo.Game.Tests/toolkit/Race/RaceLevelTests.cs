/*
 * Plays the finished race levels by name, both as recorded and with a mistake first. The mistakes
 * are doing nothing while the wrong racer wins, leaving a bridge unheld, and pulling too little.
 * After a lost race the test waits for the restart and then plays the recorded solution in the new
 * level, to show that the restart leaves it solvable.
 */
namespace Quibbo.Game.Tests.Toolkit.Race;

/// <summary>The race levels: the wrong racer first, a broken bridge; and the solutions at a slow and a fast frame rate.</summary>
public class RaceLevelTests
{
    /// <summary>
    /// One case for each pair of template and frame rate.
    /// </summary>
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("race");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    /// <summary>
    /// The second value is the delay between cross and restart, which differs between the two
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("RA_HoldTheRabbit", 2.0)]
    [InlineData("RA_RocketTurtle", 0.5)]
    public void Left_alone_the_rabbit_wins_which_is_wrong_and_the_race_starts_again(string template, double restartAfter)
    {
        using var s = StageOnScreen.Template(template);
        var level = s.Level;
        s.Play("  - tap: Go\n");
        Assert.True(s.Host.RunUntil(() => s.Crosses == 1, 4));
        // Nothing may restart up to 0.1 seconds before the delay. The next wait reaches 0.2 past
        // it, so for 2.0 the window is 1.9 to 2.2.
        Assert.False(s.Restarted(level, restartAfter - 0.1));
        Assert.True(s.Restarted(level, 0.3));
        Assert.False(s.Clear);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    [Fact]
    public void An_unheld_bridge_breaks_under_the_car_and_the_race_starts_again()
    {
        using var s = StageOnScreen.Template("RA_HoldTheBridge");
        var level = s.Level;
        var wreck = s.Find("Wreck");
        s.Play("  - tap: Go\n");
        Assert.True(s.Host.RunUntil(() => wreck.activeSelf, 3));
        Assert.False(s.Find("Car").activeSelf);
        // The cross follows the wreck within 0.3 seconds, and the restart within another 1.2.
        Assert.True(s.Host.RunUntil(() => s.Crosses == 1, 0.3));
        Assert.True(s.Restarted(level, 1.2));
        s.PlaySolution("RA_HoldTheBridge");
        Assert.True(s.Won(8));
    }

    [Fact]
    public void A_short_tug_at_the_rock_leaves_the_turtle_slow()
    {
        using var s = StageOnScreen.Template("RA_RocketTurtle");
        var turtle = s.Find("Turtle").GetComponent<Quibbo.Game.Toolkit.Race.raceObj>()!;
        s.Play("  - drag: { from: Turtle/Rock, by: [0, 40] }\n");
        Assert.Equal(0.4f, turtle.speed);
        // The rock keeps the first 40 units, so this pull brings it to 140 in all.
        s.Play("  - drag: { from: Turtle/Rock, by: [0, 100] }\n");
        Assert.Equal(4f, turtle.speed);
    }
}
