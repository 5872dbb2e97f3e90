namespace Quibbo.Game.Tests.Toolkit.Gesture;

/// <summary>The gesture levels: their tempting wrong moves, and the solutions at a slow and a fast frame rate.</summary>
public class GestureLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("gesture");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // Still frowning.
        { "GS_TurnTheFrown", "  - tap: Check\n", 1 },
        // The hen is not the one to help.
        { "GS_HatchTheEgg", "  - tap: Hen\n  - { tap: Egg, times: 3 }\n", 1 },
        // One balloon and then the other, a moment apart: too late both times.
        { "GS_CatchBothBalloons", "  - tap: result1\n  - wait: 0.3\n  - tap: result2\n  - wait: 0.4\n", 2 },
        // Still a 6, and a 6 on its side is no 9.
        { "GS_TurnTheSix", "  - tap: Check\n", 1 },
        { "GS_TurnTheSix", "  - drag: { from: Card, at: [200, 0], to: Card, toAt: [0, 200], steps: 30, hold: 0.3 }\n  - tap: Check\n  - drag: { from: Card, at: [0, 200], to: Card, toAt: [200, 0], steps: 30, hold: 0.3 }\n", 1 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);
}
