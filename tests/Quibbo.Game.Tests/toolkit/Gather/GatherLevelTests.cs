namespace Quibbo.Game.Tests.Toolkit.Gather;

/// <summary>The gather levels: their tempting wrong moves, and the solutions at a slow and a fast frame rate.</summary>
public class GatherLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("gather");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // Two puffs are not three: no popper yet.
        { "GA_BlowTheBalloon", "  - drag: { from: Balloon, to: PuffC }\n  - drag: { from: Balloon, by: [0, 300] }\n", 0 },
        // Two fish are not three: no heart yet.
        { "GA_HungryWhale", "  - drag: { from: Whale, to: FishC }\n  - drag: { from: Whale, by: [0, 300] }\n", 0 },
        // One note onto another and let go: every note goes home.
        { "GA_OnePile", "  - drag: { from: Notes/N1, to: Notes/N2 }\n  - wait: 0.6\n", 0 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);
}
