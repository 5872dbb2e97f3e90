namespace Quibbo.Game.Tests.Content;

/// <summary>The physics and device levels on disk: tempting wrong moves, and solutions at 30 and 240 frames per second.</summary>
public class PhysicsWrongMoveTests : FamilyLevelRun
{
    public static IEnumerable<object[]> Templates() => TemplatesOf("physics");

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The lamp is not the light that keeps the baby up.
        { "PH_SleepyBaby", "  - tap: Lamp\n", 1, null },
        // Upside down the screen still shines at the baby.
        { "PH_SleepyBaby", "  - turn: UpsideDown\n  - wait: 1.2\n", 0, "  - turn: Portrait\n" },
        // The cake cannot simply be taken off the shelf.
        { "PH_CakeShelf", "  - tap: Cake\n", 1, null },
        // A flick of the shelf is too short for the cake to drop through it.
        { "PH_CakeShelf", "  - drag: { from: Shelf, by: [0, -40], steps: 3 }\n  - wait: 1\n", 0, null },
        // The small bunny cannot jump the wall; walked off the edge it starts the level over.
        { "PH_BigBunny", "  - pin: RightBtn\n  - wait: 1.2\n  - tap: JumpBtn\n  - wait: 2\n  - unpin\n", 0, null },
        { "PH_BigBunny", "  - pin: LeftBtn\n  - wait: 0.8\n  - unpin\n", 1, null },
        // Without the word for a step the ledge is out of reach; the bunny walks back before the word comes down.
        // A second dart thrown before the first has turned away hits it, and the level starts over.
        { "PH_DartWheel", "  - tap: Dart0\n  - wait: 0.2\n  - tap: Dart1\n  - wait: 0.4\n", 1, null },
        // Swiped the way the arrow points, the ball misses every pin and runs off the lane.
        { "PH_Strike", "  - drag: { from: Arrow, by: [0, 400] }\n  - wait: 0.8\n", 1, null },
        // The frog will not be picked up.
        { "PH_FrogPrincess", "  - tap: Frog\n", 1, null },
        { "PH_WordStep", "  - pin: RightBtn\n  - wait: 3.5\n  - tap: JumpBtn\n  - wait: 1.5\n  - unpin\n", 0, "  - pin: LeftBtn\n  - wait: 2\n  - unpin\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);
}
