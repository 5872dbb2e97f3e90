using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The first numbered stages on disk: their tempting wrong moves. Their solutions at 30 and
/// 240 frames per second are played by the family's own table.</summary>
public class EarlyStagesWrongMoveTests : FamilyLevelRun
{
    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // A crown is kept in a box or by the throne, but not today; a nudge of the hat shows nothing.
        { "Stage001_KingsCrown", "  - tap: Box\n  - tap: Throne\n", 2, null },
        { "Stage001_KingsCrown", "  - drag: { from: Hat, by: [0, 60] }\n", 0, null },
        // The bulb, the torch and the book are no switch.
        { "Stage004_HiddenSwitch", "  - tap: Lamp\n  - tap: Torch\n  - tap: Book\n", 3, null },
        // Even the lightest things add weight: the bucket refuses each and it slides back.
        { "Stage006_LighterBucket", "  - drag: { from: Balloon, to: Bucket }\n  - drag: { from: Feather, to: Bucket }\n  - drag: { from: Bubbles, to: Bucket }\n  - wait: 0.5\n", 3, null },
        // Four cookies are more than half: a cross, and the plate is full again.
        { "Stage008_HalfTheCookies", "  - drag: { from: Monster, to: CookieA }\n  - drag: { from: Monster, to: CookieB }\n  - drag: { from: Monster, to: CookieC, then: [-415, -240] }\n", 1, null },
        // Three and two make five apples, not five drops; an empty field is no answer either.
        { "Stage012_DropsTogether", "  - tap: K5\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage012_DropsTogether", "  - tap: Ok\n", 1, null },
        // The bird lives in no house; on the nest as it is, it does not fit.
        { "Stage016_TinyNest", "  - tap: House\n", 1, null },
        { "Stage016_TinyNest", "  - drag: { from: Bird, to: Nest }\n  - wait: 0.5\n", 0, null },
        // The nest and the basket hold plain eggs; the dragon's shell takes more than four taps.
        { "Stage017_DragonEgg", "  - tap: NestEgg\n  - tap: BasketEgg\n", 2, null },
        { "Stage017_DragonEgg", "  - { tap: FireEgg, times: 4 }\n", 4, null },
        // The cheese on the trap is bait; the sleeping cat nudged but not moved off still hides the rest.
        { "Stage001_SleepingCat", "  - tap: Trap\n  - drag: { from: Cat, by: [40, 40] }\n", 1, null },
        // A broken plate, glass or phone is no use: each is refused and slides back; the egg held short of the basket does nothing.
        { "Stage006_BreakItFirst", "  - drag: { from: Plate, to: Basket }\n  - drag: { from: Glass, to: Basket }\n  - drag: { from: Phone, to: Basket }\n  - wait: 0.5\n", 3, null },
        { "Stage006_BreakItFirst", "  - drag: { from: Egg, by: [0, -200] }\n", 0, null },
        // A cap keeps no one dry; the umbrella as small as it is wins nothing over her head.
        { "Stage016_RainyDay", "  - tap: Cap\n", 1, null },
        { "Stage016_RainyDay", "  - drag: { from: Umbrella, to: OverHead }\n  - wait: 0.5\n", 0, "  - drag: { from: Umbrella, by: [480, -550] }\n" },
        // Plain ice melts away to nothing; the fish's block holds out for four taps.
        { "Stage017_FrozenFish", "  - tap: IceLeft\n  - tap: IceMiddle\n", 2, null },
        { "Stage017_FrozenFish", "  - { tap: IceRight, times: 4 }\n", 4, null },
        // Nine is the biggest number in plain sight, but not the biggest one there.
        { "Stage004_UnderTheLeaf", "  - tap: Nine\n  - tap: Seven\n  - tap: Six\n", 3, null },
        // The rooster looks the part but lays no eggs; the cat and the cow are refused as well.
        { "Stage006_WhoLaysEggs", "  - drag: { from: Rooster, to: Nest }\n  - drag: { from: Cat, to: Nest }\n  - drag: { from: Cow, to: Nest }\n  - wait: 0.5\n", 3, null },
        // The lion and the snake do not frighten an elephant; the rug nudged on the spot hides the mouse still.
        { "Stage001_ScaredElephant", "  - tap: Lion\n  - tap: Snake\n  - drag: { from: Rug, by: [30, 20] }\n", 2, null },
        // Seven corners are in sight; a die's six faces are not its corners.
        { "Stage012_DiceCorners", "  - tap: K7\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "Stage012_DiceCorners", "  - tap: K6\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Every animal here has a head as well as a neck: each is refused and goes back.
        { "Stage006_NeckNoHead", "  - drag: { from: Giraffe, to: Tray }\n  - drag: { from: Duck, to: Tray }\n  - drag: { from: Man, to: Tray }\n  - wait: 0.5\n", 3, null },
        // Four small squares are only part of the count.
        { "Stage012_CountSquares", "  - tap: K4\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // The hammer breaks no door open; the key as small as it is does not fit the lock.
        { "Stage016_TinyKey", "  - tap: Hammer\n", 1, null },
        { "Stage016_TinyKey", "  - drag: { from: Key, to: Lock }\n  - wait: 0.5\n", 0, "  - drag: { from: Key, by: [330, -600] }\n" },
        // Behind the tree, in the house, in the car: he is none of those places.
        { "Stage004_HideAndSeek", "  - tap: Tree\n  - tap: House\n  - tap: Car\n", 3, null },
        // Four coins make 40, not 30: a cross, and the coins are back on the shelf.
        { "Stage008_ThirtyInThePig", "  - drag: { from: Piggy, to: CoinA }\n  - drag: { from: Piggy, to: CoinB }\n  - drag: { from: Piggy, to: CoinC, then: [280, -180] }\n", 1, null },
        // The owl and the cat have eyes and see; glasses have none: each is refused and goes back.
        { "Stage006_EyesCannotSee", "  - drag: { from: Owl, to: Pot }\n  - drag: { from: Cat, to: Pot }\n  - drag: { from: Glasses, to: Pot }\n  - wait: 0.5\n", 3, null },
        // Adding up every duck named gives five, but they are the same three.
        { "Stage012_DucksInARow", "  - tap: K5\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // A triangle has three corners, not four: the fourth worm is a cross and the garden starts over.
        { "Stage008_TriangleWorms", "  - drag: { from: Chick, to: WormA }\n  - drag: { from: Chick, to: WormB }\n  - drag: { from: Chick, to: WormC, then: [260, 350] }\n", 1, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
