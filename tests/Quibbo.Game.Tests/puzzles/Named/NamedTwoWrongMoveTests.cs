using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The tempting wrong moves of the double six, the mole, the next song, the bookworm and the tap riddles beside them.</summary>
public class NamedTwoWrongMoveTests : FamilyLevelRun
{
    private const string LeftStrokes = "  - drag: { from: Table, at: [300, -380], by: [-600, 0], steps: 6 }\n";
    private const string Corner = "  - drag: { from: Mouse, at: [0, -80], by: [-120, 120], steps: 6 }\n";

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The dice are no buttons; strokes to the left before one to the right turn nothing.
        { "DoubleSix", "  - tap: Table/Die1\n  - tap: Table/Die2\n", 2, null },
        { "DoubleSix", LeftStrokes + LeftStrokes + "  - wait: 1.2\n", 0, null },
        // Hit it with the hammer, as asked: it only pops up somewhere else. Dropped on the grass, it goes back in a hole.
        { "WhackTheMole", "  - wait: 0.6\n  - drag: { from: Hammer, to: \"**/Mole\" }\n  - wait: 1.1\n", 0, null },
        { "WhackTheMole", "  - wait: 0.6\n  - drag: { from: \"**/Mole\", by: [-100, -350] }\n  - wait: 0.6\n", 0, null },
        // Tapping the computer's screen, clicking where the cursor stands, the cursor on pause, the right button.
        { "NextSong", "  - tap: Monitor/Screen/NextSong\n  - tap: Monitor/Screen\n", 2, null },
        { "NextSong", "  - tap: Mouse/LeftBtn\n", 1, null },
        { "NextSong", Corner + "  - drag: { from: Mouse, at: [0, -80], by: [44, -41.4], steps: 6 }\n  - wait: 0.2\n  - tap: Mouse/LeftBtn\n", 1, null },
        { "NextSong", "  - tap: Mouse/RightBtn\n", 1, null },
        // Those who do not read; the worm that lives in the book.
        { "Bookworm", "  - tap: Boy\n  - tap: Grandpa\n", 2, null },
        { "Bookworm", "  - tap: ClosedBook\n  - wait: 0.4\n  - tap: Worm\n", 1, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
