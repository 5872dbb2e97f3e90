namespace Quibbo.Game.Tests.Toolkit.Find;

/// <summary>The find levels: their tempting wrong moves, and the solutions at a slow and a fast frame rate.</summary>
public class FindLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("find");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    [Fact]
    public void The_front_door_leads_to_a_pocket_and_replay_puts_the_mouse_back()
    {
        // Through the front door: the cheese out of reach behind the wall.
        StageOnScreen.WrongThenSolved("FD_MouseMaze", "  - drag: { from: Mouse, to: Cheese, steps: 30 }\n", 0, replay: true);
    }

    [Fact]
    public void Straight_up_the_fence_stops_the_chick_and_replay_puts_it_back()
    {
        StageOnScreen.WrongThenSolved("FD_ChickShortcut", "  - drag: { from: Chick, to: Hen, steps: 30 }\n", 0, replay: true);
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // The moon and the sparkles are not stars; three stars without the Sun are not four.
        { "FD_FindTheStars", "  - tap: Ring0\n  - tap: Ring1\n  - tap: Ring2\n  - wait: 1\n  - tap: Moon\n  - tap: Sparkles\n", 2 },
        // The boat is the same in both; one difference of two is not the end.
        { "FD_TwoDifferencesAtSea", "  - tap: Top/Boat\n  - tap: Top/D0\n  - wait: 0.5\n", 0 },
        // The bee and the butterfly are not ladybugs.
        { "FD_FindTheLadybugs", "  - tap: Bee\n  - tap: Butterfly\n", 2 },
        // Two found out of three: no win yet.
        { "FD_FindTheLadybugs", "  - tap: RingA\n  - tap: RingB\n  - wait: 1\n", 0 },
        // The house and the cloud are the same in both.
        { "FD_SpotTheDifferences", "  - tap: Bottom/House\n  - tap: Top/Cloud\n  - tap: Top/D0\n  - wait: 0.5\n", 0 },
        // The ninja only looks like a thief: the cross, and the level starts again.
        { "FD_CatchTheThief", "  - tap: BucketLeft\n  - wait: 1\n", 1 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);
}
