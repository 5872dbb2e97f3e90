using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The tempting wrong moves of the piggy bank, the night sky, the upturned bucket, the kitchen
/// differences, the two-button safe, the ants on the cake and the tiny elephant, and of the levels
/// added beside them.</summary>
public class MiddleStagesWrongMoveTests : FamilyLevelRun
{
    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The pig does not break before the coins are in, and no answer counts with it whole.
        { "Stage020_PiggyBank", "  - { tap: Bank/Pig, times: 5 }\n  - tap: K7\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage020_PiggyBank", "  - drag: { from: CoinA, by: [0, -900] }\n  - tap: K3\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // The moon taken up with the sun still in the sky is no night; nor is the house sent up there.
        { "Stage021_MakeItNight", "  - drag: { from: Moon, to: Sky }\n  - wait: 1.5\n", 0, null },
        { "Stage021_MakeItNight", "  - drag: { from: House, by: [0, 800] }\n  - drag: { from: Star, to: Sky }\n", 0, "  - drag: { from: House, by: [0, -800] }\n" },
        // The cat cannot be fed before the bucket is turned over; the ladder, the bucket and the fish are no help.
        { "Stage022_FishInTheBucket", "  - tap: Cat\n  - tap: Plate\n  - tap: Ladder\n  - tap: Shelf/Bucket\n  - tap: Shelf/Catch/FishB\n", 5, null },
        // What is the same in both pictures is a cross.
        { "Stage024_CatInTheKitchen", "  - tap: Top/Cup\n  - tap: Bottom/Window\n", 2, null },
        // One button alone, or the two a little too far apart, and the key: crosses.
        { "Stage026_TwoButtonSafe", "  - tap: result1\n  - wait: 0.4\n", 1, null },
        { "Stage026_TwoButtonSafe", "  - tap: result1\n  - wait: 0.3\n  - tap: result2\n  - wait: 0.4\n", 2, null },
        { "Stage026_TwoButtonSafe", "  - tap: Key\n  - tap: Safe\n", 2, null },
        // At its size the cake shows no ants; and the cake pinched smaller hides them all the more.
        { "Stage027_AntsOnCake", "  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage027_AntsOnCake", "  - wheel: { at: Picnic/Cake, notches: -3 }\n", 0, "  - wheel: { at: Picnic/Cake, notches: 3 }\n" },
        // A bed, counting sheep or the light do not put a bat to sleep, nor does a tap while it sits upright.
        { "Stage022_SleepyBat", "  - tap: Bed\n  - tap: Sheep\n  - tap: Lamp\n  - tap: Bat\n", 4, null },
        // Unread, the note gives no password; a guess is a cross.
        { "Stage027_TinyPassword", "  - tap: K1\n  - tap: K2\n  - tap: K3\n  - tap: K4\n  - tap: Ok\n", 1, "  - { tap: Clear, times: 4 }\n" },
        // Peanuts and the mouse are no answer; pinched, the elephant only gets smaller.
        { "Stage030_TinyElephant", "  - tap: Peanuts\n  - tap: Mouse\n", 2, null },
        { "Stage030_TinyElephant", "  - ctrlDrag: { from: Elephant, by: [120, 120] }\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
