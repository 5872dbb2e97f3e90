namespace Quibbo.Game.Tests.Content;

/// <summary>The BO levels on disk: tempting wrong moves, and solutions at 30 and 240 frames per second.</summary>
public class BOWrongMoveTests : FamilyLevelRun
{
    public static IEnumerable<object[]> Templates() => TemplatesOf("bo");

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The ladder only moves about; the bear stays up.
        { "BO_BearOut", "  - drag: { from: Ladder, to: Bear }\n  - wait: 0.6\n", 0, null },
        // Before the shake only two birds show: counting them is a cross.
        { "BO_BirdsInTree", "  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Check\n", 1, "  - tap: Panel/Clear\n" },
        // The right number before the shake is still a cross.
        { "BO_BirdsInTree", "  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Plus\n  - tap: Panel/Check\n", 1, "  - tap: Panel/Clear\n" },
        // Shaken, but counted short.
        { "BO_BirdsInTree", "  - shake\n  - tap: Panel/Plus\n  - tap: Panel/Check\n", 1, "  - tap: Panel/Clear\n" },
        // Near the sun is not over it; the cloud covers nothing.
        { "BO_BatAtNoon", "  - drag: { from: BlackMoon, to: Sun, toAt: [120, 0] }\n  - drag: { from: Cloud, to: Sun }\n", 0, null },
        // The cheese will not move while the cat is out.
        { "BO_CheeseForMouse", "  - drag: { from: Cheese, to: CheeseSpot }\n  - wait: 0.9\n", 0, null },
        // The basket on the nest goes back home; so does the hen let go beside it.
        { "BO_ChicksToBed", "  - drag: { from: Basket, to: Nest }\n  - wait: 0.5\n  - drag: { from: Hen, to: Nest, toAt: [300, 0] }\n  - wait: 0.5\n", 0, null },
        // A mirror at the shut door shows the ghost nothing; it is moved aside before the door is opened.
        { "BO_GhostMirror", "  - drag: { from: Mirror, to: Doorway }\n  - wait: 0.8\n", 0, "  - drag: { from: Mirror, by: [0, -600] }\n" },
        // The lamp will not come down while the fire burns.
        { "BO_SantaChimney", "  - drag: { from: Lamp, by: [0, -300] }\n  - wait: 2\n", 0, null },
        // The dog barks at a hand on its grain, and the grain stays where it is.
        { "BO_DuckDinner", "  - tap: Grain\n  - drag: { from: Grain, to: DishPlace }\n  - wait: 2\n", 0, null },
        // A cold egg shows no chick: a cross for the right egg too, before the sun has warmed it.
        { "BO_WarmEggs", "  - tap: Egg2\n  - tap: Egg0\n", 2, null },
        // With red on 5 and grey on 6, rolling only the blue die never makes 3.
        { "BO_DiceSum", "  - tap: Blue\n  - tap: Blue\n  - tap: Blue\n  - tap: Blue\n", 0, null },
        // Turning time back grows nothing; the bucket by the tree goes back to its place.
        // The buoy and the umbrella go back to the bank; the leaves moved only a little hide the plank still.
        { "BO_RiverPlank", "  - drag: { from: Bank/Buoy, to: River }\n  - wait: 0.5\n  - drag: { from: Leaves, by: [40, 0] }\n", 0, null },
        { "BO_OrangeClock", "  - circle: { at: Clock, radius: 180, turns: 3.3, anticlockwise: true }\n  - drag: { from: Bucket, to: Tree }\n  - wait: 0.5\n", 0, null },
        // The car is over the line 3.9 s after Go; the race starts again 2 s later.
        // Sent off with the fire on its road, the truck stops to put it out and the car wins.
        { "BO_FireTruck", "  - tap: Go\n  - wait: 4.4\n", 1, "  - wait: 1\n" },
        // Too late: once the truck is watering, the fire can no longer be dragged away.
        { "BO_FireTruck", "  - tap: Go\n  - wait: 1\n  - drag: { from: Fire, by: [0, -420] }\n  - wait: 2.8\n", 1, "  - wait: 1\n" },
        // Holding the car back only delays it; the truck still stays at the fire.
        { "BO_FireTruck", "  - tap: Go\n  - hold: { at: Car, seconds: 2 }\n  - wait: 4.4\n", 1, "  - wait: 1\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);
}
