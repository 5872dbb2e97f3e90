using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The numbered stages on disk: their tempting wrong moves, and their solutions at 30 and 240 frames per second.</summary>
public class StagesWrongMoveTests : FamilyLevelRun
{
    public static IEnumerable<object[]> Templates() => TemplatesOf("stages");

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // Water and tea do not stop a cough that has a cause; neither does patting grandpa.
        { "Stage019_GrandpaCough", "  - tap: Water\n  - tap: Tea\n  - tap: Grandpa\n", 3, null },
        // Waking the rooster or ringing the clock is no morning; the moon is.
        { "Stage041_MorningCall", "  - tap: Rooster\n  - tap: Clock\n", 2, null },
        // Three animals, but not three legs; a wrong count can be cleared and tried again.
        { "Stage007_LegsOnTheShore", "  - { tap: Counter/Plus, times: 3 }\n  - tap: Counter/Check\n", 1, "  - tap: Counter/Clear\n" },
        { "Stage007_LegsOnTheShore", "  - tap: Counter/Check\n", 1, null },
        // The boxes are empty; a short wipe leaves the window still fogged.
        { "Stage046_FoggyWindow", "  - tap: BoxLeft\n  - tap: Basket\n", 2, null },
        { "Stage046_FoggyWindow", "  - drag: { from: Window/Fog, by: [100, 0], steps: 4 }\n", 0, null },
        // The fish does not move and is no answer; a wave pushed only part of the way is not enough.
        { "Stage013_StrandedFish", "  - tap: Fish\n  - drag: { from: Fish, by: [0, -600] }\n", 1, null },
        { "Stage013_StrandedFish", "  - drag: { from: Wave, by: [0, 300] }\n", 0, "  - drag: { from: Wave, by: [0, -300] }\n" },
        // Mum is behind none of the furniture: pushed aside, each piece slides back; the baby is no answer.
        { "Stage049_WhereIsMum", "  - drag: { from: Bed, by: [0, -300] }\n  - drag: { from: Chair, by: [-200, 0] }\n  - tap: Baby\n", 1, null },
        // A downward or leftward push on the door is no swipe.
        { "Stage049_WhereIsMum", "  - swipe: { from: Door, by: [-300, -300] }\n", 0, null },
        // A deer climbs no ladder and the apple does not come down; pulled downwards it only gets shorter.
        { "Stage018_TallDeer", "  - tap: Ladder\n  - tap: Apple\n", 2, null },
        { "Stage018_TallDeer", "  - drag: { from: Deer, by: [0, -200] }\n  - drag: { from: Deer, by: [300, 0] }\n", 0, null },
        // The scarf and the snowman are no heat; with one cloud still over the sun nothing melts.
        { "Stage029_MeltTheSnowman", "  - tap: Scarf\n  - tap: Snowman\n", 2, null },
        { "Stage029_MeltTheSnowman", "  - drag: { from: CloudRight, by: [420, -60] }\n  - wait: 1.5\n", 0, "  - drag: { from: CloudRight, by: [-420, 60] }\n" },
        // Every tap in the first ten seconds wakes the baby: a cross, and the wait starts over.
        { "Stage014_SleepyBaby", "  - wait: 9\n  - tap: Teddy\n", 1, null },
        { "Stage014_SleepyBaby", "  - tap: Crib/Baby\n  - tap: Moon\n", 2, null },
        // Moved only part of the way, the rock still holds the boy up.
        { "Stage028_SeesawBoy", "  - drag: { from: Seesaw/Rock, by: [150, 0], steps: 6 }\n  - drag: { from: Seesaw/Rock, by: [-400, 0], steps: 8 }\n", 0, null },
        // Salt held over the egg without a shake stays in the shaker.
        { "Stage036_SaltTheEgg", "  - drag: { from: Salt, to: Plate/Egg }\n  - wait: 0.5\n", 0, "  - drag: { from: Salt, by: [-250, -750] }\n" },
        // The leaf hides no worm and the bird is not one; four taps on the cloud bring no rain.
        { "Stage025_ThreeWorms", "  - tap: Ground/Leaf\n  - tap: Bird\n", 2, null },
        { "Stage025_ThreeWorms", "  - tap: Ground/WormA\n  - tap: Ground/WormB\n  - { tap: Cloud, times: 4 }\n  - wait: 0.5\n", 0, null },
        // In the dark the book cannot be read; going to sleep is a cross and puts the light out again.
        { "Stage048_ReadInBed", "  - tap: Book\n  - swipe: { from: Cord, by: [0, -200] }\n  - tap: Dream\n  - tap: Book\n", 1, null },
        // 5 and 4 make the 9 the question tempts; a cleared entry can be typed again.
        { "Stage043_Haystacks", "  - tap: K9\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage043_Haystacks", "  - tap: K1\n  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n  - tap: Clear\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);
}
