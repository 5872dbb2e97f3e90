using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The tempting wrong moves of the numbered stages 32 to 40, each followed by the recorded solution.</summary>
public class LaterStagesWrongMoveTests : FamilyLevelRun
{
    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // Eating straight away is a cross; pressing the empty bowl starts no wait.
        { "Stage032_InstantNoodles", "  - tap: Fork\n", 1, null },
        { "Stage032_InstantNoodles", "  - hold: { at: Bowl, seconds: 3.3 }\n", 0, null },
        // Frying is no hatching; warming an empty nest starts no wait.
        { "Stage032_HatchTheEgg", "  - tap: Pan\n", 1, null },
        { "Stage032_HatchTheEgg", "  - hold: { at: Nest, seconds: 3.3 }\n", 0, null },
        // Digits make no zeros: a cross and the level starts over, as does an empty clock.
        { "Stage035_TenOClock", "  - tap: One\n  - tap: Five\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_TenOClock", "  - tap: Donut1\n  - tap: Eight\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_TenOClock", "  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        // A mirrored or a paler cat is no twin: a cross and the level starts over.
        { "Stage035_TwinCats", "  - tap: Mirrored\n  - tap: Twin1\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_TwinCats", "  - tap: Twin2\n  - tap: Pale\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        // Digits make no 10 here, nor does an open hand with a pointing finger: a cross and the level starts over.
        { "Stage035_MakeTen", "  - tap: Four\n  - tap: Three\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_MakeTen", "  - tap: Hand1\n  - tap: PointUp\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        // A penguin is a bird that cannot fly: a cross and the level starts over.
        { "Stage035_WhoCanFly", "  - tap: Penguin\n  - tap: Bat\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        // The fire melts the snowman: a cross, and once the puddle has been seen the level starts over.
        { "Stage037_ColdSnowman", "  - tap: Fire\n", 1, "  - wait: 0.5\n" },
        // Fanning a campfire makes it blaze; the level starts over once that has been seen.
        { "Stage037_Campfire", "  - tap: Fan\n", 1, "  - wait: 0.5\n" },
        // Water on an icy path only freezes and grandma slips; a cut string loses the kite. Both start the level over.
        { "Stage037_IcyPath", "  - tap: Bucket\n", 1, "  - wait: 0.5\n" },
        { "Stage037_KiteHigher", "  - tap: Scissors\n", 1, "  - wait: 0.5\n" },
        // Tea is no drink for a fish (a cross); milk clouds its tank and the level starts over.
        { "Stage037_ThirstyFish", "  - tap: Tea\n", 1, null },
        { "Stage037_ThirstyFish", "  - tap: Milk\n", 1, "  - wait: 0.5\n" },
        // Pulling the sprout up tears it out of the ground; the level starts over.
        { "Stage037_GrowThePlant", "  - tap: Hand\n", 1, "  - wait: 0.5\n" },
        // An extinguisher puts the candles out and the cake with them; the level starts over.
        { "Stage037_BirthdayCake", "  - tap: Extinguisher\n", 1, "  - wait: 0.5\n" },
        // The bus does not come by being tapped; 11:00 is the time it should come, not the time it comes.
        { "Stage038_LateBus", "  - tap: Bus\n", 1, null },
        { "Stage038_LateBus", "  - { tap: HourUp, times: 10 }\n  - wait: 0.5\n", 0, "  - { tap: HourUp, times: 2 }\n" },
        { "Stage038_LateBus", "  - { tap: MinuteUp, times: 2 }\n  - wait: 0.5\n", 0, "  - { tap: MinuteUp, times: 58 }\n" },
        // Eleven more shirts forget the goalkeeper; two balls are one too many. Both counts go round.
        { "Stage038_FootballTeam", "  - { tap: Shirt, times: 11 }\n  - wait: 0.5\n", 0, "  - tap: Shirt\n" },
        { "Stage038_FootballTeam", "  - { tap: Ball, times: 2 }\n  - wait: 0.5\n", 0, "  - { tap: Ball, times: 2 }\n" },
        // Ten years older is not ten years old: a brother of 10 wins nothing, and the count goes round.
        { "Stage038_BirthdayCandles", "  - { tap: BrotherCake, times: 9 }\n  - tap: BabyCake\n  - wait: 0.5\n", 0, "  - { tap: BabyCake, times: 15 }\n  - { tap: BrotherCake, times: 6 }\n" },
        // The house, the bird and the tree are the same in both pictures; the same sun twice counts once.
        { "Stage039_TwoDifferences", "  - tap: Top/House\n  - tap: Bottom/Bird\n  - tap: Top/Tree\n", 3, null },
        { "Stage039_TwoDifferences", "  - tap: Top/Sun\n  - tap: Bottom/Sun\n  - tap: Top/Sun\n", 0, null },
        // The cat and the teapot are the same in both kitchens.
        { "Stage039_KitchenDifferences", "  - tap: Top/Cat\n  - tap: Bottom/Teapot\n  - tap: Top/Window\n", 3, null },
        { "Stage039_KitchenDifferences", "  - tap: Top/Plate\n  - tap: Bottom/Plate\n", 0, null },
        // The dog and the tree are the same in both gardens; the first shirt found once counts once.
        { "Stage039_LaundryDay", "  - tap: Top/Dog\n  - tap: Bottom/Tree\n", 2, null },
        { "Stage039_LaundryDay", "  - tap: Bottom/Shirt\n  - tap: Top/Shirt\n", 0, null },
        // The moon, the owl and the cat are the same in both nights.
        { "Stage039_QuietNight", "  - tap: Top/Moon\n  - tap: Bottom/Owl\n  - tap: Top/Cat\n", 3, null },
        // The boat, the palm and the umbrella are the same on both beaches.
        { "Stage039_BeachDay", "  - tap: Top/Boat\n  - tap: Bottom/Palm\n  - tap: Top/Umbrella\n", 3, null },
        // The books, the pencil and the ruler are the same on both desks.
        { "Stage039_Classroom", "  - tap: Top/Books\n  - tap: Bottom/Pencil\n  - tap: Top/Ruler\n", 3, null },
        // A third bulb never lights; the right bulb let go off the screen too early comes back.
        { "Stage040_ThreeBulbs", "  - tap: BulbLeft\n  - tap: BulbMiddle\n  - tap: BulbRight\n", 0, "  - tap: BulbLeft\n  - tap: BulbMiddle\n" },
        { "Stage040_ThreeBulbs", "  - tap: BulbLeft\n  - tap: BulbRight\n  - drag: { from: BulbRight, by: [250, 0] }\n", 0, "  - tap: BulbLeft\n  - tap: BulbRight\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
