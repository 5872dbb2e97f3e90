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
        // Digits make no zeros: a cross and the level starts over, as does an empty clock.
        { "Stage035_TenOClock", "  - tap: One\n  - tap: Five\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_TenOClock", "  - tap: Donut1\n  - tap: Eight\n  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        { "Stage035_TenOClock", "  - tap: Ok\n", 1, "  - wait: 0.5\n" },
        // The fire melts the snowman: a cross, and once the puddle has been seen the level starts over.
        { "Stage037_ColdSnowman", "  - tap: Fire\n", 1, "  - wait: 0.5\n" },
        // Fanning a campfire makes it blaze; the level starts over once that has been seen.
        { "Stage037_Campfire", "  - tap: Fan\n", 1, "  - wait: 0.5\n" },
        // The bus does not come by being tapped; 11:00 is the time it should come, not the time it comes.
        { "Stage038_LateBus", "  - tap: Bus\n", 1, null },
        { "Stage038_LateBus", "  - { tap: HourUp, times: 10 }\n  - wait: 0.5\n", 0, "  - { tap: HourUp, times: 2 }\n" },
        { "Stage038_LateBus", "  - { tap: MinuteUp, times: 2 }\n  - wait: 0.5\n", 0, "  - { tap: MinuteUp, times: 58 }\n" },
        // The house, the bird and the tree are the same in both pictures; the same sun twice counts once.
        { "Stage039_TwoDifferences", "  - tap: Top/House\n  - tap: Bottom/Bird\n  - tap: Top/Tree\n", 3, null },
        { "Stage039_TwoDifferences", "  - tap: Top/Sun\n  - tap: Bottom/Sun\n  - tap: Top/Sun\n", 0, null },
        // A third bulb never lights; the right bulb let go off the screen too early comes back.
        { "Stage040_ThreeBulbs", "  - tap: BulbLeft\n  - tap: BulbMiddle\n  - tap: BulbRight\n", 0, "  - tap: BulbLeft\n  - tap: BulbMiddle\n" },
        { "Stage040_ThreeBulbs", "  - tap: BulbLeft\n  - tap: BulbRight\n  - drag: { from: BulbRight, by: [250, 0] }\n", 0, "  - tap: BulbLeft\n  - tap: BulbRight\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
