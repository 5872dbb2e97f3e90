namespace Quibbo.Game.Tests.Toolkit.Zoom;

/// <summary>The zoom levels: their tempting wrong moves, and the solutions at a slow and a fast frame rate.</summary>
public class ZoomLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("zoom");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // The fish on a drop still too small: nothing happens.
        { "ZM_FishNeedsWater", "  - drag: { from: Fish, to: Drop }\n  - drag: { from: Fish, by: [0, -600] }\n", 0 },
        // The big bus stops at the door.
        { "ZM_ParkTheBus", "  - drag: { from: Bus, to: Garage/Goal, steps: 30 }\n  - drag: { from: Bus, by: [0, 500] }\n", 0 },
        // Pulled together by hand: the cross, and the boy goes back.
        { "ZM_BringThemCloser", "  - drag: { from: Window/Photo/Boy, by: [300, 0] }\n", 1 },
        // Two leaves is what the small plant seems to have.
        { "ZM_LuckyLeaves", "  - { tap: Counter/Plus, times: 2 }\n  - tap: Counter/Check\n  - { tap: Counter/Minus, times: 2 }\n", 1 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);
}
