namespace Quibbo.Game.Tests.Toolkit.Timers;

/// <summary>The timer levels: pressing too early, falling, the wrong stop; and the solutions at a slow and a fast frame rate.</summary>
public class TimerLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("timers");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // Touching the Earth: a bomb, the cross, and the wait starts over.
        { "TM_SaveTheEarth", "  - wait: 6\n  - tap: Earth\n  - wait: 3\n", 0 },
        { "TM_SaveTheEarth", "  - tap: Earth\n", 1 },
        // Poking the panda before 10 s sets the counter back.
        { "TM_KeepBouncing", "  - tap: Panda\n", 1 },
        // The stop sign stops cars, not time.
        { "TM_StopTheClock", "  - tap: StopSign\n", 1 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void A_panda_left_alone_falls_and_the_fifteen_seconds_start_again(int fps)
    {
        using var s = StageOnScreen.Template("TM_KeepBouncing", fps);
        var timer = s.Get<Quibbo.Game.Toolkit.Timers.LevelTimer>();
        var panda = s.Find("Panda").transform;
        var home = s.Get<Quibbo.Game.Toolkit.Timers.PandaBounce>().pandapos;
        Assert.True(s.Host.RunUntil(() => s.Crosses > 0, 3));
        // Back at the top, a frame's fall at most, and the counter from the start.
        Assert.True(timer._timer < 0.1f);
        Assert.Equal(home.X, panda.localPosition.X, 1);
        Assert.InRange(home.Y - panda.localPosition.Y, 0, 15);
        s.PlaySolution("TM_KeepBouncing");
        Assert.True(s.Won(8));
    }

    [Fact]
    public void Running_out_of_time_starts_the_clock_over_and_it_can_still_be_broken()
    {
        using var s = StageOnScreen.Template("TM_StopTheClock");
        var level = s.Level;
        Assert.True(s.Restarted(level, 10));
        s.PlaySolution("TM_StopTheClock");
        Assert.True(s.Won());
    }
}
