using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The tempting wrong moves of the night owl, the two-at-once noughts and crosses, the safe
/// code, the spider in the jar, the alien sent home and the fruit count.</summary>
public class LastStagesWrongMoveTests : FamilyLevelRun
{
    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The clock, the drum and a poke at the sleeper wake no owl.
        { "Stage009_NightOwl", "  - tap: Clock\n  - tap: Drum\n  - tap: Tree/Owl\n", 3, null },
        // The sun carried about the sky, or held at the edge by its middle, is still day.
        { "Stage009_NightOwl", "  - drag: { from: Sun, by: [-600, -300] }\n  - drag: { from: Sun, by: [600, 300] }\n", 0, null },
        { "Stage009_NightOwl", "  - drag: { from: Sun, by: [380, 0] }\n", 0, "  - drag: { from: Sun, at: [-100, 0], by: [-380, 0] }\n" },
        // One nought at a time: the computer blocks every single move.
        { "Stage023_TwoAtOnce", "  - tap: Board/Sq4\n  - wait: 0.9\n", 1, null },
        // On the fresh board the next single nought is answered again (the first cross has faded by then).
        { "Stage023_TwoAtOnce", "  - tap: Board/Sq3\n  - wait: 1.2\n  - tap: Board/Sq4\n  - wait: 0.9\n", 1, null },
        // Two at once, but not a line.
        { "Stage023_TwoAtOnce", "  - twoFingerTap: [Board/Sq2, Board/Sq4]\n  - wait: 0.9\n", 1, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
