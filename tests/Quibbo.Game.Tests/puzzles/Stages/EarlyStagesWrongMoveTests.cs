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
        // A broken plate, glass or phone is no use: each is refused and slides back; the egg held short of the basket does nothing.
        { "Stage006_BreakItFirst", "  - drag: { from: Plate, to: Basket }\n  - drag: { from: Glass, to: Basket }\n  - drag: { from: Phone, to: Basket }\n  - wait: 0.5\n", 3, null },
        { "Stage006_BreakItFirst", "  - drag: { from: Egg, by: [0, -200] }\n", 0, null },
        // The hammer breaks no door open; the key as small as it is does not fit the lock.
        { "Stage016_TinyKey", "  - tap: Hammer\n", 1, null },
        { "Stage016_TinyKey", "  - drag: { from: Key, to: Lock }\n  - wait: 0.5\n", 0, "  - drag: { from: Key, by: [330, -600] }\n" },
        // Behind the tree, in the house, in the car: he is none of those places.
        { "Stage004_HideAndSeek", "  - tap: Tree\n  - tap: House\n  - tap: Car\n", 3, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
