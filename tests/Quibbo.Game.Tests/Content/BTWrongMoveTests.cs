namespace Quibbo.Game.Tests.Content;

/// <summary>The BT levels on disk: their tempting wrong moves, and their solutions at 30 and 240 frames per second.</summary>
public class BTWrongMoveTests : FamilyLevelRun
{
    public static IEnumerable<object[]> Templates() => TemplatesOf("bt");

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // Turned the other way, or upside down, the moon is still not overhead.
        { "BT_RocketToMoon", "  - turn: LandscapeRight\n  - turn: UpsideDown\n", 0, "  - turn: Portrait\n" },
        // On its side the tears run sideways, not back.
        { "BT_TearsBack", "  - turn: LandscapeLeft\n  - wait: 2\n", 0, "  - turn: Portrait\n" },
        // Turned the wrong way the cat slides away from the fridge.
        { "BT_CoolTheCat", "  - turn: LandscapeRight\n  - tap: Cat\n", 0, "  - turn: Portrait\n" },
        // 5 upside down is no 6; counting on from 5 jumps straight to 7.
        { "BT_ShowSix", "  - tap: Plus\n  - tap: Plus\n  - turn: UpsideDown\n", 0, "  - turn: Portrait\n  - tap: Minus\n  - tap: Minus\n" },
        // Before the earthquake every house still stands: a cross, also for the weak ones.
        { "BT_SafeHouse", "  - tap: HouseMiddle\n  - tap: HouseLeft\n", 2, null },
        { "BT_SeasickMonkey", "  - tap: Boat/MonkeyRight\n", 1, null },
        // After the shake the healthy monkeys are still wrong.
        { "BT_SeasickMonkey", "  - shake\n  - tap: Boat/MonkeyLeft\n", 1, null },
        // Shaken with the basket elsewhere: the apple hits the ground and the level starts over.
        { "BT_CatchApples", "  - shake\n  - wait: 0.4\n", 1, null },
        { "BT_PalmFruit", "  - tap: Apple\n  - tap: Pear\n", 2, null },
        // Before the first watch the buttons take no input; the wrong order is a cross.
        { "BT_LightPattern", "  - tap: Board/Green\n  - tap: Board/Red\n  - tap: Board/Blue\n  - tap: Board/Yellow\n", 0, null },
        { "BT_LightPattern", "  - tap: Watch\n  - wait: 2.6\n  - tap: Board/Red\n  - tap: Board/Green\n  - tap: Board/Blue\n  - tap: Board/Yellow\n", 1, null },
        // The toys are not why the face is sad; a worm pulled only a little stays a worm in the hair.
        { "BT_WormInHair", "  - tap: Teddy\n", 1, null },
        { "BT_WormInHair", "  - drag: { from: Worm, by: [100, 0] }\n", 0, null },
        // Honking at the truck does not move it; a downward swipe is no swipe.
        { "BT_SirenOn", "  - tap: Truck\n", 1, null },
        { "BT_SirenOn", "  - swipe: { from: Police, by: [0, -200] }\n  - wait: 1\n", 0, null },
        // Glasses on the face help nothing without eyes; they go back to the shelf.
        { "BT_BabyEyes", "  - drag: { from: Glasses, to: EyesPlace }\n  - wait: 0.6\n", 0, null },
        // The bottle is no cure for wind; strokes from right to left do not count.
        { "BT_TummyAche", "  - tap: Bottle\n", 1, null },
        { "BT_TummyAche", "  - swipe: { from: Tummy, by: [-360, 0] }\n  - swipe: { from: Tummy, by: [-360, 0] }\n  - swipe: { from: Tummy, by: [-360, 0] }\n  - swipe: { from: Tummy, by: [-360, 0] }\n  - swipe: { from: Tummy, by: [-360, 0] }\n  - swipe: { from: Tummy, by: [-360, 0] }\n", 0, null },
        // Pulling the corners down makes no smile; one corner up is only half of one.
        { "BT_CornerSmile", "  - swipe: { from: LeftCorner, by: [0, -200] }\n  - swipe: { from: RightCorner, by: [0, -200] }\n", 0, null },
        { "BT_CornerSmile", "  - swipe: { from: LeftCorner, by: [0, 200] }\n  - swipe: { from: LeftCorner, by: [0, 200] }\n", 0, null },
        // Cats hate the shower; a single stroke is not enough.
        { "BT_StrokeTheCat", "  - tap: Shower\n  - swipe: { from: SadCat, by: [300, 0] }\n", 1, null },
        // The pepper at the baby's mouth goes back to the tray.
        { "BT_CheerUpBaby", "  - drag: { from: Pepper, to: Mouth }\n  - wait: 0.6\n", 0, null },
        // Half way up the neck is not yet long enough.
        { "BT_HungryGiraffe", "  - drag: { from: Head, by: [0, 250], steps: 12 }\n", 0, null },
        // Hot and plain, the soup is refused: one cross for the visit, and the bowl goes back.
        { "BT_HotSoup", "  - drag: { from: Bowl, to: Baby }\n  - wait: 0.8\n", 1, null },
        // Straight to the slot the piece is too wide; the balloon in the pan does not pop.
        { "BT_SquareHole", "  - drag: { from: Piece, to: BesideHole }\n  - wait: 0.5\n", 0, null },
        { "BT_ScaredHen", "  - drag: { from: Balloon, to: PanMiddle }\n  - wait: 0.5\n", 0, null },
        // A tomato looks like an apple, and a pineapple is no apple: both start the level over.
        { "BT_OnlyApples", "  - tap: Screen1/Tomato\n", 1, null },
        { "BT_OnlyApples", "  - tap: Screen1/Apple1\n  - tap: Screen1/Apple2\n  - tap: Screen2/Green\n  - tap: Screen2/Apple\n  - tap: Screen3/Pineapple\n", 1, null },
        // Without a finger on the crocodile it bites the hand, and the level starts over.
        { "BT_CrocWallet", "  - drag: { from: Hand, to: Wallet }\n  - wait: 1\n", 1, null },
        // The astronaut is no alien: zapping it starts the level over.
        { "BT_ZapAliens", "  - tapUntil: { tap: Hole1/Who, hidden: Hole1/Who, max: 80 }\n", 1, null },
        // Straight at the fish the cat runs into the barbed wire, and the level starts over.
        { "BT_CatPastDog", "  - tap: Dog\n  - drag: { from: Cat, to: Fish }\n", 1, null },
        // The cheese before the fruit: a cross, and the level starts over at once.
        { "BT_MouseDessert", "  - drag: { from: Mouse, to: Cheese, steps: 30 }\n", 1, null },
        // The middle rock dropped off the centre of the big one does not count until it is set straight.
        { "BT_RockTower", "  - drag: { from: Rock1, to: Above0, toAt: [170, 0], steps: 20 }\n  - wait: 1\n", 0, null },
        // The first 8 is a decoy; and five seconds pass quickly.
        { "BT_QuickNumbers", "  - tap: W8\n", 1, null },
        { "BT_QuickNumbers", "  - tap: N1\n  - tap: N2\n  - wait: 5.5\n", 1, null },
        // Before the red eye is rubbed green, the green card does nothing to the ghost; the card is taken back.
        { "BT_GhostCards", "  - tap: Magician\n  - tap: Magician\n  - drag: { from: Card1, to: Ghost1 }\n  - wait: 0.8\n", 0, "  - drag: { from: Card1, by: [0, -450] }\n" },
        // Without the battery the racing car is first over the line; the race starts over.
        { "BT_BatteryRace", "  - tap: Go\n  - wait: 3\n", 1, null },
        // The racing car does not take the battery: it still wins, the police car stays slow.
        { "BT_BatteryRace", "  - drag: { from: Battery, to: RacingCar }\n  - tap: Go\n  - wait: 3\n", 1, null },
        // The battery given once the racing car is nearly home comes too late.
        { "BT_BatteryRace", "  - tap: Go\n  - wait: 2\n  - drag: { from: Battery, to: PoliceCar }\n  - wait: 0.3\n", 1, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);
}
