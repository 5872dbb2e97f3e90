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
        // The teddy, the bottle and a pat on the baby leave the light on.
        { "Stage009_LightsOut", "  - tap: Teddy\n  - tap: Bottle\n  - tap: Crib/Baby\n", 3, null },
        // Only the bulb pushed about the room: still too bright.
        { "Stage009_LightsOut", "  - drag: { from: Bulb, by: [-300, -200] }\n", 0, "  - drag: { from: Bulb, by: [300, 200] }\n" },
        // One nought at a time: the computer blocks every single move.
        { "Stage023_TwoAtOnce", "  - tap: Board/Sq4\n  - wait: 0.9\n", 1, null },
        // On the fresh board the next single nought is answered again (the first cross has faded by then).
        { "Stage023_TwoAtOnce", "  - tap: Board/Sq3\n  - wait: 1.2\n  - tap: Board/Sq4\n  - wait: 0.9\n", 1, null },
        // Two at once, but not a line.
        { "Stage023_TwoAtOnce", "  - twoFingerTap: [Board/Sq2, Board/Sq4]\n  - wait: 0.9\n", 1, null },
        // The obvious guess and the code with a digit too many are wrong; a clear lets the code be typed afresh.
        { "Stage042_HiddenCode", "  - tap: K1\n  - tap: K2\n  - tap: K3\n  - tap: K4\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage042_HiddenCode", "  - tap: K4\n  - tap: K7\n  - tap: K1\n  - tap: K9\n  - tap: K1\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Passing the second runner does not make you first.
        { "Stage042_SecondPlace", "  - tap: K1\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage042_SecondPlace", "  - tap: K3\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // The shoe, the hammer and the broom would hurt it: each only goes home again.
        { "Stage044_SpiderJar", "  - drag: { from: Shoe, to: Spider }\n  - drag: { from: Hammer, to: Spider }\n  - drag: { from: Broom, to: Spider }\n", 0, null },
        // A fan, an ice cream, a drink and the tap do not last: each goes home; a cloud let go short of the sun drifts back.
        { "Stage044_HotDay", "  - drag: { from: Fan, to: Man }\n  - drag: { from: IceCream, to: Woman }\n  - drag: { from: Tap, to: Man }\n", 0, null },
        { "Stage044_HotDay", "  - drag: { from: Cloud, by: [300, -300] }\n", 0, null },
        // The saucer over an ordinary person, or a person pushed under it, takes nobody.
        { "Stage045_AlienInDisguise", "  - drag: { from: Saucer, to: Man }\n  - drag: { from: Saucer, to: OldWoman }\n  - drag: { from: Boy, to: Saucer }\n", 0, null },
        // A pear is green but no apple; lemons and red apples are not asked for.
        { "Stage047_FruitCount", "  - tap: Pear1\n  - tap: Lemon\n  - tap: Apple\n", 3, null },
        // Four oranges are not exactly three: the first green apple is wrong.
        { "Stage047_FruitCount", "  - { tap: Orange1, times: 4 }\n  - tap: Green1\n", 1, null },
        // Stopping at the false tick: it goes away and nothing is won.
        { "Stage047_FruitCount", "  - { tap: Orange1, times: 3 }\n  - { tap: Green1, times: 3 }\n  - wait: 3.5\n", 0, "  - tap: Lemon\n" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
