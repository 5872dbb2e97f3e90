using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The named levels on disk: their tempting wrong moves, and their solutions at 30 and 240 frames per second.</summary>
public class NamedWrongMoveTests : FamilyLevelRun
{
    public static IEnumerable<object[]> Templates() => TemplatesOf("named");

    private const string Row = "  - tap: Scene/Row\n  - wait: 0.6\n";
    private static string Board(string who) => $"  - tap: Scene/{who}\n  - wait: 0.6\n";
    private const string Ashore = "  - tap: Scene/Boat/Seat\n  - wait: 0.6\n";

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The wolf first leaves the goat with the cabbage; the cabbage first leaves the wolf with the goat.
        { "RiverCrossing", "  - tap: Rules\n" + Board("Wolf") + Row, 2, null },
        { "RiverCrossing", "  - tap: Rules\n" + Board("Cabbage") + Row, 2, null },
        // Rowing off alone leaves all three together.
        { "RiverCrossing", "  - tap: Rules\n" + Row, 2, null },
        // Goat over, back empty, wolf over, then back empty again: the wolf is left with the goat on the far bank.
        { "RiverCrossing", "  - tap: Rules\n" + Board("Goat") + Row + Ashore + Row + Board("Wolf") + Row + Ashore + Row, 2, null },
        // Straight up runs into the trap above; right once and then up, into the next one.
        { "MouseMaze", "  - tap: Go\n  - wait: 1.3\n", 1, null },
        { "MouseMaze", "  - tap: Slots/Slot0\n  - tap: Go\n  - wait: 1.3\n", 1, null },
        // Left and up leads to the cat's corner.
        { "MouseMaze", "  - { tap: Slots/Slot0, times: 3 }\n  - tap: Go\n  - wait: 2.7\n", 1, null },
        // Three rights: the third bumps the wall and is skipped, and after the fifth the mouse stands one cell short.
        { "MouseMaze", "  - tap: Slots/Slot0\n  - tap: Slots/Slot1\n  - tap: Slots/Slot2\n  - tap: Go\n  - wait: 4.1\n", 1, null },
        // Let go of the nose too soon; drag the pig about instead of waking it.
        { "PigAsleep", "  - hold: { at: Pig/Nose, seconds: 1.2 }\n", 1, null },
        { "PigAsleep", "  - drag: { from: Pig, at: [0, 250], by: [300, 0] }\n  - wait: 0.6\n", 1, null },
        // The right corner, but a match whose move leaves a wrong sum; the right match, put elsewhere.
        { "MatchMove", "  - drag: { from: Sum/SixA, to: Sum/Place }\n  - wait: 0.6\n", 1, null },
        { "MatchMove", "  - drag: { from: Sum/SixG, by: [0, -300] }\n  - wait: 0.6\n", 1, null },
        { "MatchMove", "  - drag: { from: Sum/ResultB, by: [-150, 0] }\n  - drag: { from: Sum/EqualsTop, by: [0, 200] }\n  - wait: 0.6\n", 2, null },
        // The dog is not hungry: the bone brought to it slides back to the bowl. A pat without a stroke is nothing.
        { "SadDog", "  - drag: { from: Bone, to: Dog }\n  - wait: 0.6\n", 1, null },
        { "SadDog", "  - { tap: Dog, times: 25 }\n", 0, null },
        // Half an hour on the clock is not enough: the egg is still raw and the girl still hungry.
        { "HungryGirlClock", "  - drag: { from: Time/Handle, at: [30, 0], by: [400, 0] }\n", 0, null },
        // 0001 and 1000 are no smaller than -999; four digits always end in a cross.
        { "SmallestNumber", "  - { tap: Tiles/Tile0, times: 3 }\n  - tap: Tiles/Tile1\n", 1, null },
        // 9, 9, 8: the minus stays put, and the fourth digit is a cross.
        { "SmallestNumber", "  - { tap: Tiles/Tile9, times: 2 }\n  - tap: Tiles/Tile8\n  - drag: { from: Answer/LastSlotGrip, by: [0, 160] }\n  - wait: 0.7\n  - tap: Tiles/Tile9\n", 1, null },
        // Rubbing the board does not clean the glasses.
        { "DirtyGlasses", "  - drag: { from: Cloth, by: [0, 150] }\n  - wait: 0.7\n  - drag: { from: Cloth, to: Board, steps: 20 }\n  - drag: { from: Cloth, by: [150, 0], steps: 20 }\n  - drag: { from: Cloth, by: [-300, 0], steps: 20 }\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);
}
