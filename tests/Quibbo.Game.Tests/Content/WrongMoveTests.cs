using Quibbo.Maker.Solver;
using System.Numerics;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Content;

/// <summary>The tempting wrong moves of the levels on disk: each shows its cross (or nothing) and never wins.</summary>
public class WrongMoveTests : IDisposable
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    /// <summary>Steps written as in a template's solution block.</summary>
    private static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    private static (HeadlessHost host, GameObject level) Start(string template)
    {
        var host = LevelSolver.StartLevel(Catalog.Value.Single(template));
        return (host, LevelManager._Instance!.levelObj!);
    }

    private static int Crosses() =>
        UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.Contains("Cross"));

    private static bool Won(HeadlessHost host) =>
        host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 3);

    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        { "TP_FeathersOrRocks", "  - tap: Feathers\n  - tap: Rocks\n", 2, null },
        { "TP_EmptyPlate", "  - tap: Three\n", 1, null },
        { "TP_SmallestAnimal", "  - tap: Elephant\n", 1, null },
        { "TP_MonthsWith28Days", "  - tap: One\n", 1, null },
        // Riddles whose obvious answer is the wrong one.
        { "TP_RoosterEgg", "  - tap: RollLeft\n  - tap: RollRight\n", 2, null },
        { "TP_TallWhenYoung", "  - tap: Tree\n  - tap: Giraffe\n", 2, null },
        { "TP_UpWhenRain", "  - tap: Balloon\n  - tap: Kite\n", 2, null },
        { "TP_HolesHoldWater", "  - tap: Bucket\n  - tap: Glass\n", 2, null },
        { "TP_MoreYouTake", "  - tap: Money\n  - tap: Camera\n", 2, null },
        // The red wire: a cross at the wire.
        { "DR_DefuseBomb", "  - drag: { from: Scissors, to: RedWire }\n", 1, null },
        // The sun still up: the snowman melts.
        { "DR_SaveTheSnowman", "  - tap: Snowman\n", 1, null },
        // Down behind the hills and back up again before the tap.
        { "DR_SaveTheSnowman", "  - drag: { from: Sun, by: [0, -950] }\n  - drag: { from: Sun, by: [0, 950] }\n  - tap: Snowman\n", 1, null },
        // Drying in the rain does nothing at all.
        { "DR_DryTheShirt", "  - drag: { from: Shirt, to: Cloud }\n", 0, "  - tap: CloudTop\n  - drag: { from: Shirt, by: [0, -40] }\n" },
        // The merged piece is not the answer until it is tapped.
        { "DR_FindEight", "  - drag: { from: Three, to: Five }\n", 0, "  - tap: Eight\n" },
        { "TP_HowManyLegs", "  - tap: Zero\n", 1, null },
        { "TP_WhichIsHotter", "  - tap: Fire\n", 1, null },
        { "TP_FirstToArrive", "  - tap: Rabbit\n", 1, null },
        // The thermometer only measures the heat.
        { "TP_WhichIsHotter", "  - tap: Thermometer\n", 1, null },
        // Apples in plain sight are not the banana.
        { "DR_FeedTheMonkey", "  - tap: Apple\n", 1, null },
        // Flying by day does nothing at all.
        { "DR_WakeTheOwl", "  - drag: { from: Owl, to: Sun }\n", 0, "  - tap: SunTop\n  - drag: { from: Owl, by: [0, -40] }\n" },
        // Let go on the car: a cross at the car.
        { "DR_CrossTheRoad", "  - drag: { from: Chick, to: Car }\n", 1, null },
        // The decoy 2 merges with nothing.
        { "DR_MakeTen", "  - drag: { from: Two, to: Six }\n", 0, null },
        // Beside the cat on the table is still in sight.
        { "DR_HideTheMouse", "  - drag: { from: Mouse, by: [-200, 0] }\n", 0, null },
        // Pictures that look like answers answer with a cross.
        { "DR_KeyUnderBox", "  - tap: Door\n", 1, null },
        { "DR_FindEight", "  - tap: Magnifier\n", 1, null },
        { "DR_HideTheMouse", "  - tap: Cat\n", 1, null },
        { "DR_NightTime", "  - tap: Thermometer\n", 1, null },
        // Grown-up food for a baby: one cross, and everything back.
        { "DD_HungryBaby", "  - drag: { from: Burger, to: Baby }\n", 1, null },
        { "DD_HungryBaby", "  - tap: Baby\n", 1, null },
        { "DD_WaterThePlant", "  - drag: { from: Milk, to: Plant }\n", 1, null },
        { "DD_WaterThePlant", "  - drag: { from: Soda, to: Plant }\n", 1, null },
        // A push that stops short of the flag slides the turtle home.
        { "DD_TurtleWins", "  - drag: { from: Turtle, by: [300, 0] }\n", 1, null },
        { "DD_TurtleWins", "  - tap: Rabbit\n", 1, null },
        { "DD_WakeHimUp", "  - tap: Asleep\n", 1, null },
        // On the ground beside him the apple wakes nobody.
        { "DD_WakeHimUp", "  - drag: { from: Apple, by: [-300, 0] }\n", 1, null },
        { "DD_ChaseTheGhost", "  - drag: { from: Hammer, to: Ghost }\n", 1, null },
        { "DD_ChaseTheGhost", "  - drag: { from: Swords, to: Ghost }\n", 1, null },
        { "DD_ChaseTheGhost", "  - tap: Ghost\n", 1, null },
        // Snow is not water yet; coffee is not for cats.
        { "DD_ThirstyCat", "  - tap: Snowman\n", 1, null },
        { "DD_ThirstyCat", "  - tap: Cup\n", 1, null },
        // The sun let go on the ground glides home: nothing melts.
        { "DD_ThirstyCat", "  - drag: { from: Sun, by: [500, 100] }\n", 0, null },
        { "DD_PickAFlower", "  - tap: Wilted\n", 1, null },
        { "DD_FindTheChick", "  - tap: Egg\n", 1, null },
        { "DD_FindTheChick", "  - tap: Hen\n", 1, null },
        // Every box moved, but the glass that looks tall is not the fullest.
        { "DD_FullestGlass", "  - drag: { from: Box0, by: [0, -620] }\n  - drag: { from: Box1, by: [0, -620] }\n  - drag: { from: Box2, by: [0, -620] }\n  - tap: Glass0\n", 1, null },
        // Three taps are not enough to wake a bear, and cost nothing.
        { "DD_WakeTheBear", "  - tap: Bear\n  - tap: Bear\n  - tap: Bear\n", 0, null },
        { "DD_WhereIsTheMouse", "  - tap: Hole\n", 1, null },
        { "DD_WhereIsTheMouse", "  - tap: Box\n", 1, null },
        { "DD_WhereIsTheMouse", "  - tap: Cat\n", 1, null },
        // Straight up through the wire: home with a cross.
        { "DD_CookieWire", "  - drag: { from: Cookie, to: Jar }\n", 1, null },
        // The cake first goes nowhere: it waits for its plate.
        { "DD_ServeTheCake", "  - drag: { from: Cake, to: Place }\n", 0, null },
        // Half open is not open: the curtain slides back with a cross.
        { "DD_OpenTheCurtain", "  - drag: { from: Curtain, by: [200, 0] }\n", 1, null },
        { "DD_OpenTheCurtain", "  - tap: Lamp\n", 1, null },
        // A plain jump falls into the gap: a cross, and the cat is back to try again.
        { "DD_CatOnTheHill", "  - tap: Jump\n  - wait: 2\n", 1, null },
        // By the size they are drawn: 1, 4, 7, 10 is the smallest first. The check starts over.
        { "TP_BiggestFirst", "  - tap: N1\n  - tap: N4\n  - tap: N7\n  - tap: N10\n  - tap: Check\n", 1, null },
        { "TP_EggChickHen", "  - tap: Hen\n", 1, null },
        { "TP_EggChickHen", "  - tap: Egg\n  - tap: Chick\n", 1, null },
        { "TP_DigForTreasure", "  - tap: Palm\n", 1, null },
        { "TP_OddOneOutThrice", "  - tap: Round1/Apple\n", 1, null },
        { "TP_OddOneOutThrice", "  - tap: Round1/Car\n  - tap: Round2/Sun\n", 1, null },
        // Grabbing the fish by hand.
        { "TP_CatchTheFish", "  - tap: Fish\n", 1, null },
        // Round, yellow and warm, but not the sun.
        { "TP_FindTheSun", "  - tap: Sunflower\n", 1, null },
        { "TP_FindTheSun", "  - tap: Orange\n", 1, null },
        { "TP_ShakeTheTree", "  - tap: AppleA\n", 1, null },
        // The egg in the pan cracks on its second tap: two crosses.
        { "TP_WhichEggHatches", "  - tap: Pan\n  - tap: Pan\n", 2, null },
        { "TP_WhichEggHatches", "  - tap: Cold\n", 1, null },
        // 3 + 9 is 12 with two numbers, not three: the check starts over.
        { "TP_MakeTwelve", "  - tap: N3\n  - tap: N9\n  - tap: Check\n", 1, null },
        // A tap on the empty square does not put the X there.
        { "TP_TicTacWin", "  - tap: Empty\n  - wait: 0.4\n", 1, null },
        { "TP_BeeToFlower", "  - tap: Cake\n", 1, null },
        { "TP_BeeToFlower", "  - tap: Doughnut\n", 1, null },
        { "TP_FindTheEight", "  - tap: T5\n", 1, null },
        // Shoes before socks: the cross, and dressing starts over.
        { "TP_GetDressed", "  - tap: Shoe\n", 1, null },
        { "TP_BirdsHome", "  - tap: House\n", 1, null },
        { "TP_BirdsHome", "  - tap: Tent\n", 1, null },
        // Fingers do not fit in the jar.
        { "TP_CoinInTheJar", "  - tap: Inside\n", 1, null },
        { "TP_SecretLetter", "  - tap: Gift\n", 1, null },
        { "TP_SecretLetter", "  - tap: Mailbox\n", 1, null },
        { "TP_FindTheFive", "  - tap: T4\n", 1, null },
        // Counting up is not a countdown: the check starts over.
        { "TP_Countdown", "  - tap: N1\n  - tap: N2\n  - tap: N3\n  - tap: Check\n", 1, null },
        // Two puffs: still not popped.
        { "TP_PopTheBalloon", "  - tap: Small\n  - tap: Medium\n", 0, null },
        { "TP_PuppysBall", "  - tap: Kennel\n", 1, null },
        { "TP_PuppysBall", "  - tap: Teddy\n", 1, null },
        // Nudged, but let go where it stood: the ball stays hidden.
        { "TP_PuppysBall", "  - drag: { from: Bucket, by: [60, 0] }\n", 0, null },
        // Cows and cats do not lay eggs; after the hen, the kitten is not hers.
        { "TP_EggMother", "  - tap: Cow\n", 1, null },
        { "TP_EggMother", "  - tap: Hen\n  - tap: Kitten\n", 1, null },
        // The proof is free.
        { "TP_EggMother", "  - tap: Ask\n", 0, null },
        // A rising apple counts the other way: one more to catch, and no cross.
        { "TP_CatchFallingApples", "  - wait: 2\n  - tap: ../A0\n", 0, null },
        // Cows only walk along the field: a drag up moves them sideways at most.
        { "DS_MoreCows", "  - drag: { from: CowA, by: [0, -400] }\n", 0, null },
        // Watering from the empty bucket, or more sun: back home with a cross.
        { "DS_MakeItRain", "  - drag: { from: Bucket, to: Wilted }\n", 1, null },
        { "DS_MakeItRain", "  - drag: { from: Sun, to: Wilted }\n", 1, null },
        { "DS_CatAndPot", "  - tap: Pot\n", 1, null },
        { "DS_CatAndPot", "  - tap: Cat\n", 1, null },
        // The stove stays cold until the pot is on it.
        { "DS_CatAndPot", "  - tap: KnobOff\n", 0, null },
        // The eater carried to its food: nothing is eaten, everything goes home.
        { "DS_FoodChain", "  - drag: { from: Cricket, to: Leaf }\n", 0, null },
        { "DS_FoodChain", "  - drag: { from: Cat, to: Mouse }\n", 0, null },
        // Chocolate is kind but not a proposal: it goes back without a cross.
        { "DS_MarryMe", "  - drag: { from: Chocolate, to: Hand }\n", 0, null },
        // The 5 only counts in the right box: in the left one it just lies there.
        { "DS_BiggestNumber", "  - drag: { from: Five, to: SlotL }\n", 0, null },
        // A toy instead of the bone: back with a cross.
        { "DS_HappyDog", "  - drag: { from: Ball, to: DogMouth }\n", 1, null },
        { "DS_HappyDog", "  - drag: { from: Teddy, to: DogMouth }\n", 1, null },
        // Standing still while holding the man: the zombies get him and the level starts over.
        { "DS_ZombieRun", "  - hold: { at: Man, seconds: 1.5 }\n", 1, null },
        { "DS_FlowerInTheSun", "  - tap: Closed\n", 1, null },
        // The cup is already full of someone's coffee.
        { "DS_BoilTheWater", "  - tap: Cup\n", 1, null },
        // Next to the boy she only weighs his end down more.
        { "DS_SeeSaw", "  - drag: { from: Girl, to: Down/Boy }\n", 0, null },
        // Five toys in the box are not everything.
        { "DS_EverythingInTheBox", "  - drag: { from: Ball, to: Box }\n  - drag: { from: Teddy, to: Box }\n  - drag: { from: YoYo, to: Box }\n  - drag: { from: Kite, to: Box }\n  - drag: { from: Dice, to: Box }\n  - wait: 0.6\n", 0, null },
        // The lemon kept instead of the apple: the knife's cut starts the level over.
        { "DS_CutTheApple", "  - tap: Apple\n  - tap: Orange\n  - wait: 1.7\n  - drag: { from: Knife, to: Middle }\n  - wait: 0.6\n", 1, null },
        { "DS_CutTheApple", "  - tap: Apple\n  - tap: Orange\n  - tap: Lemon\n  - wait: 1.6\n", 1, null },
    };

    /// <summary>Levels whose recorded solution needs the scene as it was (a merged piece, a moved owl,
    /// a hung shirt, toys already in the box, apples on their random flight, the mother already chosen, the balloon half blown): from there they are won by other moves, not by replaying it.</summary>
    private static readonly HashSet<string> SolutionStartsUntouched = new() { "DR_FindEight", "DR_DryTheShirt", "DR_WakeTheOwl", "DS_EverythingInTheBox", "TP_CatchFallingApples", "TP_EggMother", "TP_PopTheBalloon" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_does_not_win(string template, string steps, int crosses, string? then)
    {
        var (host, _) = Start(template);
        new SolutionPlayer(host, () => LevelManager._Instance?.levelObj).Play(Steps(steps));
        Assert.Equal(crosses, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.False(Won(host));

        // No dead end: the recorded solution (or the way on from where things now lie) still wins.
        if (then is null && SolutionStartsUntouched.Contains(template)) return;
        var onward = then is null ? Catalog.Value.Library.Get(template)!.Solution : Steps(then);
        new SolutionPlayer(host, () => LevelManager._Instance?.levelObj).Play(onward);
        Assert.True(host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 8),
            "the level could not be won after the wrong move");
    }

    [Fact]
    public void The_scissors_go_back_from_the_red_wire_and_the_blue_wire_still_wins()
    {
        var (host, level) = Start("DR_DefuseBomb");
        var scissors = level.FindChild("Scissors")!.transform;
        var red = level.FindChild("RedWire")!;
        var blue = level.FindChild("BlueWire")!;
        var start = scissors.position;
        var player = new SolutionPlayer(host, () => LevelManager._Instance?.levelObj);
        player.Play(Steps("  - drag: { from: Scissors, to: RedWire }\n"));
        Assert.False(red.activeSelf);
        host.RunFor(0.6);
        Assert.Equal(start.X, scissors.position.X, 3);
        Assert.Equal(start.Y, scissors.position.Y, 3);
        Assert.True(red.activeSelf);

        player.Play(Catalog.Value.Library.Get("DR_DefuseBomb")!.Solution);
        Assert.False(blue.activeSelf);
        Assert.True(Won(host));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void The_bomb_clock_counts_down_and_at_zero_the_level_starts_over(int fps)
    {
        var (host, level) = Start("DR_DefuseBomb");
        host.Clock.Step = 1.0 / fps;
        var digits = level.FindChild("Timer/Digits")!.GetComponent<Quibbo.Engine.UI.Text>()!;
        Assert.Equal("00:45", digits.text);
        host.RunFor(10.5);
        Assert.Equal("00:35", digits.text);
        host.RunFor(35);
        Assert.Equal(1, Crosses());
        host.RunFor(1.5);
        var again = LevelManager._Instance!.levelObj!;
        Assert.NotSame(level, again);
        Assert.Equal("00:45", again.FindChild("Timer/Digits")!.GetComponent<Quibbo.Engine.UI.Text>()!.text);

        // Cut in time, the clock stops where it is.
        new SolutionPlayer(host, () => LevelManager._Instance?.levelObj).Play(Catalog.Value.Library.Get("DR_DefuseBomb")!.Solution);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_shirt_dries_once_the_cloud_has_gone()
    {
        var (host, level) = Start("DR_DryTheShirt");
        var cloud = level.FindChild("Cloud")!;
        var sun = level.FindChild("Sun")!;
        var player = new SolutionPlayer(host, () => LevelManager._Instance?.levelObj);
        // Hung in the rain, the shirt lies over the cloud: the cloud must still take the tap.
        player.Play(Steps("  - drag: { from: Shirt, to: Cloud }\n"));
        Assert.False(Won(host));

        // The shirt now lies over the cloud; the cloud's top still takes the tap.
        player.Play(Steps("  - tap: CloudTop\n  - drag: { from: Shirt, by: [0, -40] }\n"));
        Assert.True(Won(host));
        // The rain cloud goes for good and the sun behind it stays.
        Assert.False(cloud.activeSelf);
        Assert.True(sun.activeSelf);
    }
}
