namespace Quibbo.Game.Tests.Toolkit.Jigsaw;

/// <summary>The jigsaw levels: their tempting wrong moves, and the solutions at a slow and a fast frame rate.</summary>
public class JigsawLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("jigsaw");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // Yellow on top stays loose: it belongs in the middle.
        { "JG_TrafficLight", "  - drag: { from: Stack/Yellow, to: Light/Top }\n  - wait: 0.5\n", 0 },
        // The fish let go in the sky stays loose where it was dropped.
        { "JG_AnimalHomes", "  - drag: { from: Stack/Fish, to: Scene/SkySlot }\n  - wait: 0.5\n", 0 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);
}
