using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;

namespace Quibbo.Game.Tests.Content;

/// <summary>The daily puzzles on disk: their tempting wrong moves, their solutions at 30 and 240
/// frames per second, and each one won from the daily list in daily mode.</summary>
public class DailyWrongMoveTests : IDisposable
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose()
    {
        LevelManager.levelType = LevelManager.GameMode.NormalMode;
        _prefs.Dispose();
    }

    private static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    private static HeadlessHost Start(string template, double frameSeconds = 1.0 / 60.0) =>
        Start(Catalog.Value.Single(template), frameSeconds);

    private static HeadlessHost Start(ILevelSource source, double frameSeconds = 1.0 / 60.0, int? day = null)
    {
        GameStatics.ResetForNewRun();
        if (day is { } d)
        {
            LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
            Constant_s.DailyPuzzleIndex = d;
        }
        var host = new HeadlessHost(LevelSolver.ScreenWidth, LevelSolver.ScreenHeight, frameSeconds: frameSeconds);
        host.World.Services.Set(source);
        GameScenes.Register(host.World);
        host.World.Scenes.LoadSceneNow("GamePlay");
        host.Step(3);
        return host;
    }

    private static SolutionPlayer Player(HeadlessHost host) => new(host, () => LevelManager._Instance?.levelObj);

    private static int Crosses() =>
        UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.Contains("Cross"));

    private static bool Won(HeadlessHost host, double seconds = 4) =>
        host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, seconds);

    private static IReadOnlyList<SolutionStep> Solution(string template) => Catalog.Value.Library.Get(template)!.Solution;

    public static IEnumerable<object[]> DailyTemplates() =>
        Catalog.Value.Library.Names.Where(n => n.StartsWith("DP_", StringComparison.Ordinal)).OrderBy(n => n).Select(n => new object[] { n });

    /// <summary>Template, wrong steps, crosses expected, whether the level restarted itself.</summary>
    public static TheoryData<string, string, int> Moves() => new()
    {
        // One cat alone: a cross a quarter of a second later.
        { "DP_PetBothCats", "  - tap: cat (1)\n  - wait: 0.4\n", 1 },
        // Two taps, one after the other, are too slow.
        { "DP_PetBothCats", "  - tap: cat (1)\n  - wait: 0.3\n  - tap: cat (2)\n  - wait: 0.4\n", 2 },
        // Upright phone: the tower is still lying down.
        { "DP_StandingTower", "  - tap: Tower\n", 1 },
        // Forgetting zero: four right cells score 4, not 5.
        { "DP_EvenCells", "  - tap: Cell2\n  - tap: Cell4\n  - tap: Cell6\n  - tap: Cell8\n  - tap: Submit\n  - tap: Cell2\n  - tap: Cell4\n  - tap: Cell6\n  - tap: Cell8\n", 1 },
        // An odd cell lit costs a point.
        { "DP_EvenCells", "  - tap: Cell1\n  - tap: Submit\n  - tap: Cell1\n", 1 },
        // Sign 1 shot twice is wrong again; the solution then still mends all three from there.
        { "DP_FixTheSigns", "  - tap: Cannon\n  - tap: Fire\n  - wait: 1.8\n  - tap: Fire\n  - wait: 1.8\n", 0 },
        // The red car first runs into the truck, the truck first into the bus: a crash restarts the jam.
        { "DP_CarJam", "  - tap: RedCar\n  - wait: 1\n", 1 },
        { "DP_CarJam", "  - tap: Truck\n  - wait: 1\n", 1 },
        // Dropped short of the bin, the coin goes back home: no cross, nothing thrown.
        { "DP_TrueLove", "  - drag: { from: Coin, by: [0, -250] }\n  - wait: 0.6\n", 0 },
        // The biggest chicken and the one with the balloon are light: the chair holds, and they walk home.
        { "DP_HeavyChicken", "  - drag: { from: BigChicken, to: Seat }\n  - wait: 0.6\n", 0 },
        { "DP_HeavyChicken", "  - drag: { from: BalloonChicken, to: Seat }\n  - wait: 0.6\n", 0 },
        // Any hat lifted loses and the level restarts; the first hat shows two crosses.
        { "DP_ClownShuffle", "  - wait: 2.5\n  - tap: Hat1\n  - wait: 0.7\n", 2 },
        { "DP_ClownShuffle", "  - wait: 2.5\n  - tap: Hat3\n  - wait: 0.7\n", 1 },
        // A hat tapped while the hats still shuffle does nothing.
        { "DP_ClownShuffle", "  - wait: 0.5\n  - tap: Hat2\n  - wait: 0.7\n", 0 },
        // The wolf sent over alone joins two sheep there; carried back, all is as it was.
        { "DP_WolfAmongSheep", "  - drag: { from: Upper/Disguised, by: [0, -800] }\n  - wait: 0.5\n  - drag: { from: Lower/Disguised, by: [0, 800] }\n  - wait: 0.5\n", 0 },
        // A plain sheep taken over the fence and back.
        { "DP_WolfAmongSheep", "  - drag: { from: Lower/Sheep3, by: [-100, 800] }\n  - wait: 0.5\n  - drag: { from: Upper/Sheep3, by: [0, -800] }\n  - wait: 0.5\n", 0 },
        // The clouds stay put until the bunny sits in the cannon; the bunny does not go in past the hay.
        { "DP_BunnyCannon", "  - drag: { from: Cloud2, by: [560, 0] }\n  - wait: 0.5\n", 0 },
        { "DP_BunnyCannon", "  - drag: { from: Bunny, to: Mouth, toAt: [100, -100] }\n  - wait: 0.5\n", 0 },
        // The light on the dark sofa finds nothing.
        { "DP_CatInTheDark", "  - drag: { from: Torch, to: Sofa }\n  - wait: 0.6\n", 0 },
        // The tomato left dark scores 3, not 4; the carrot lit as well costs a point.
        { "DP_FruitCells", "  - tap: Cell0\n  - tap: Cell4\n  - tap: Cell7\n  - tap: Submit\n  - tap: Cell0\n  - tap: Cell4\n  - tap: Cell7\n", 1 },
        { "DP_FruitCells", "  - tap: Cell0\n  - tap: Cell1\n  - tap: Cell2\n  - tap: Cell4\n  - tap: Cell7\n  - tap: Submit\n  - tap: Cell0\n  - tap: Cell1\n  - tap: Cell2\n  - tap: Cell4\n  - tap: Cell7\n", 1 },
        // Upright, the Z is only a Z; the other letters are never an N.
        { "DP_SidewaysLetter", "  - tap: TileZ\n", 1 },
        { "DP_SidewaysLetter", "  - tap: TileM\n  - tap: TileH\n", 2 },
        // The bulb and the torch only shine: dropped by the cake they go back, and nothing burns.
        { "DP_LightTheCandles", "  - drag: { from: Bulb, to: Perch }\n  - wait: 0.6\n", 0 },
        { "DP_LightTheCandles", "  - drag: { from: Torch, to: Candles }\n  - wait: 0.6\n", 0 },
        // The penguin is a bird: left alone with the duck (the parrot sent over), nothing is found; the parrot comes back.
        { "DP_NotABird", "  - drag: { from: Lower/Parrot, by: [0, 800] }\n  - wait: 0.5\n  - drag: { from: Upper/Parrot, by: [0, -800] }\n  - wait: 0.5\n", 0 },
        // The bat sent over alone joins two birds there.
        { "DP_NotABird", "  - drag: { from: Upper/Bat, by: [0, -800] }\n  - wait: 0.5\n  - drag: { from: Lower/Bat, by: [0, 800] }\n  - wait: 0.5\n", 0 },
        // A chick dropped short of the coop runs back; a finger on the hen's head finds nothing.
        { "DP_FiveChicks", "  - drag: { from: Chick1, by: [0, -300] }\n  - wait: 0.6\n", 0 },
        { "DP_FiveChicks", "  - drag: { from: Hen, at: [0, 190], by: [400, 0] }\n  - wait: 0.3\n", 0 },
        // Reading the words: the three REDs score 1 - 2; the four red inks and a RED in blue score 3, not 4.
        { "DP_RedInk", "  - tap: Cell0\n  - tap: Cell4\n  - tap: Cell8\n  - tap: Submit\n  - tap: Cell0\n  - tap: Cell4\n  - tap: Cell8\n", 1 },
        { "DP_RedInk", "  - tap: Cell0\n  - tap: Cell1\n  - tap: Cell3\n  - tap: Cell6\n  - tap: Cell8\n  - tap: Submit\n  - tap: Cell0\n  - tap: Cell1\n  - tap: Cell3\n  - tap: Cell6\n  - tap: Cell8\n", 1 },
        // Every door is painted on: opening one loses and the level restarts (the first shows two crosses).
        { "DP_MouseEscape", "  - wait: 2.5\n  - tap: Door2\n  - wait: 0.7\n", 1 },
        { "DP_MouseEscape", "  - wait: 2.5\n  - tap: Door1\n  - wait: 0.7\n", 2 },
        // The mouse carried to a door, still on the screen, has not got out.
        { "DP_MouseEscape", "  - drag: { from: Mouse, by: [360, 0] }\n  - wait: 0.3\n", 0 },
        // The stars in the box look biggest, but the tree takes neither: they go back in.
        { "DP_BiggestStar", "  - drag: { from: BigStar, to: TreeTop }\n  - wait: 0.6\n", 0 },
        { "DP_BiggestStar", "  - drag: { from: GlowingStar, to: TreeTop }\n  - wait: 0.6\n", 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string steps, int crosses)
    {
        var host = Start(template);
        Player(host).Play(Steps(steps));
        Assert.Equal(crosses, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        host.RunFor(1.5);
        Player(host).Play(Solution(template));
        Assert.True(Won(host), template + " could not be won after the wrong move");
    }

    [Fact]
    public void A_thing_dropped_near_its_home_stays_and_one_dropped_far_goes_back()
    {
        var host = Start("DP_TrueLove");
        var coin = LevelManager._Instance!.levelObj!.FindChild("Coin")!.transform;
        var home = coin.localPosition;
        // offset 220: home threshold 220 / 5 = 44 canvas units.
        Player(host).Play(Steps("  - drag: { from: Coin, by: [30, 0] }\n  - wait: 0.6\n"));
        Assert.InRange(coin.localPosition.X - home.X, 20, 40);
        Player(host).Play(Steps("  - drag: { from: Coin, by: [0, 300] }\n  - wait: 0.6\n"));
        Assert.Equal(home.Y, coin.localPosition.Y, 1);
    }

    [Fact]
    public void A_light_chicken_dropped_near_home_stays_and_one_dropped_far_walks_back()
    {
        var host = Start("DP_HeavyChicken");
        var level = LevelManager._Instance!.levelObj!;
        var chicken = level.FindChild("BigChicken")!.transform;
        var home = chicken.localPosition;
        // offset 200: nearer than that to home it stays where it was put.
        Player(host).Play(Steps("  - drag: { from: BigChicken, by: [120, 0] }\n  - wait: 0.6\n"));
        Assert.InRange(chicken.localPosition.X - home.X, 100, 140);
        Player(host).Play(Steps("  - drag: { from: BigChicken, by: [0, -700] }\n  - wait: 0.6\n"));
        Assert.Equal(home.Y, chicken.localPosition.Y, 1);
        Assert.True(level.FindChild("Chair")!.activeSelf);
    }

    [Theory]
    [InlineData(0, -800)]
    [InlineData(-60, -800)]
    public void A_character_carried_down_or_to_the_left_still_lands_in_the_other_row(int dx, int dy)
    {
        var host = Start("DP_WolfAmongSheep");
        var level = LevelManager._Instance!.levelObj!;
        Player(host).Play(Steps($"  - drag: {{ from: Upper/Disguised, by: [{dx}, {dy}] }}\n  - wait: 0.3\n"));
        Assert.Equal("Lower", level.FindChild("Lower/Disguised")?.parent?.name);
        Assert.Equal(3, level.FindChild("Lower")!.transform.childCount);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void Four_chicks_home_is_not_the_end_and_the_fifth_comes_out_from_under_the_hen()
    {
        var host = Start("DP_FiveChicks");
        var level = LevelManager._Instance!.levelObj!;
        var stage = level.GetComponent<Quibbo.Game.Puzzles.Daily.DPTrueLover>()!;
        var seen = string.Concat(Enumerable.Range(1, 4).Select(i => $"  - drag: {{ from: Chick{i}, to: Door }}\n  - wait: 0.6\n"));
        Player(host).Play(Steps(seen));
        Assert.Equal(4, stage.itemsCount);
        Assert.True(level.FindChild("Worry/Q5")!.activeSelf);
        Assert.False(Won(host, 1));
        // A finger on the hen's body takes the chick under her; dropped in the yard it runs back under her.
        var chick = level.FindChild("Chick5")!.transform;
        var home = chick.localPosition;
        Player(host).Play(Steps("  - drag: { from: Hen, by: [300, 300] }\n  - wait: 0.6\n"));
        Assert.Equal(home.X, chick.localPosition.X, 1);
        Assert.Equal(4, stage.itemsCount);
        Player(host).Play(Steps("  - drag: { from: Hen, to: Door }\n"));
        Assert.True(Won(host));
    }

    [Fact]
    public void A_kangaroo_that_reaches_the_apple_first_is_stuck_until_the_level_restarts()
    {
        var host = Start("DP_KangarooCoins");
        // Held too long, straight at the apple: it eats it with every coin still lying there.
        Player(host).Play(Steps("  - hold: { at: Go, seconds: 5 }\n  - drag: { from: Apple, by: [770, -380] }\n  - hold: { at: Go, seconds: 2 }\n"));
        var level = LevelManager._Instance!.levelObj!;
        Assert.True(level.FindChild("Kangaroo")!.GetComponent<Quibbo.Game.Puzzles.Daily.DPCoinsCollecting>()!.isCompleted);
        Assert.True(level.FindChild("Coin1")!.activeSelf);
        Assert.Equal(0, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        UIPanelManager._Insance!.OnClick_Replay();
        host.Step(3);
        Player(host).Play(Solution("DP_KangarooCoins"));
        Assert.True(Won(host));
    }

    [Fact]
    public void Hidden_ghosts_cannot_be_caught_and_a_full_jar_catches_no_other()
    {
        var host = Start("DP_GhostJars");
        var level = LevelManager._Instance!.levelObj!;
        var stage = level.GetComponent<Quibbo.Game.Puzzles.Daily.DPGhost>()!;
        Player(host).Play(Steps("  - drag: { from: Jar1, to: Ghost1, steps: 3 }\n  - wait: 0.5\n"));
        Assert.Equal(0, stage.ghostCaptureCount);
        Assert.False(level.FindChild("Jar1/Caught")!.activeSelf);
        UIPanelManager._Insance!.OnClick_Replay();
        host.Step(3);
        level = LevelManager._Instance!.levelObj!;
        stage = level.GetComponent<Quibbo.Game.Puzzles.Daily.DPGhost>()!;
        Player(host).Play(Steps("  - tap: Magician\n  - wait: 1.2\n  - drag: { from: Jar1, to: Ghost1, steps: 3 }\n  - wait: 0.7\n  - drag: { from: Jar1, to: Ghost2, steps: 3 }\n  - wait: 0.7\n"));
        Assert.Equal(1, stage.ghostCaptureCount);
        Assert.True(level.FindChild("Ghost2")!.activeSelf);
        Player(host).Play(Steps("  - drag: { from: Jar2, to: Ghost2, steps: 3 }\n"));
        Assert.True(Won(host));
    }

    [Fact]
    public void The_dark_level_covers_the_screen_with_its_own_header_and_its_bulb_label_follows_a_hint()
    {
        var host = Start("DP_CatInTheDark");
        host.RunFor(0.3);
        var level = LevelManager._Instance!.levelObj!;
        Assert.Equal("LevelParentInUI", level.parent?.name);
        var label = level.FindChild("Header/Bar/Hint/Count/Number")!.GetComponent<Quibbo.Engine.UI.Text>()!;
        Assert.Equal("2", label.text);
        Assert.EndsWith(" 1", level.FindChild("Header/CaptionBack/Caption")!.GetComponent<Quibbo.Engine.UI.Text>()!.text);
        // Its own hint button opens the gameplay screen's hint panel; a tip bought there costs a bulb.
        Player(host).Play(Steps("  - tap: Header/Bar/Hint\n  - wait: 0.5\n"));
        host.Tap(SolutionPlayer.HintPanelCard + "Viewport/TipsList/Tip1/AskFace");
        host.RunFor(0.5);
        host.Tap(SolutionPlayer.HintPanelCard + "CloseBtn");
        host.RunFor(0.3);
        Assert.Equal(1, Constant_s.Bulbs);
        Assert.Equal("1", label.text);
        Player(host).Play(Solution("DP_CatInTheDark"));
        Assert.True(Won(host));
    }

    [Fact]
    public void The_first_sign_only_mends_and_the_cannon_turns_round_to_it_again()
    {
        var host = Start("DP_FixTheSigns");
        var level = LevelManager._Instance!.levelObj!;
        var stage = level.GetComponent<Quibbo.Game.Puzzles.Daily.DPCannonShooting>()!;
        Player(host).Play(Steps("  - tap: Fire\n  - wait: 1.8\n  - tap: Fire\n  - wait: 1.8\n  - tap: Cannon\n  - tap: Cannon\n  - tap: Cannon\n"));
        Assert.True(level.FindChild("Sign0/Right")!.activeSelf);
        Assert.Equal(0, stage.index_);
        Assert.True(level.FindChild("Cannon/Muzzle0")!.activeSelf);
        Assert.False(level.FindChild("Cannon/Muzzle2")!.activeSelf);
    }

    [Theory]
    [MemberData(nameof(DailyTemplates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template)
    {
        foreach (var fps in new[] { 30, 240 })
        {
            var host = Start(template, 1.0 / fps);
            Player(host).Play(Solution(template));
            Assert.True(Won(host, 8), $"{template} at {fps} fps");
        }
    }

    [Fact]
    public void Every_daily_puzzle_is_won_from_the_daily_list_in_daily_mode()
    {
        var names = Catalog.Value.Orderings["DailyPuzzleLevels"];
        Assert.Equal(Const_Var.ActualDailyPuzzles, names.Count);
        // One puzzle a day and never the same one twice.
        Assert.Equal(names.Count, names.Distinct().Count());
        for (var day = 0; day < names.Count; day++)
        {
            // The real catalogue: the gameplay screen picks the day's template from the daily list.
            var host = Start(Catalog.Value, day: day);
            Player(host).Play(Solution(names[day]));
            Assert.True(Won(host, 8), $"day {day + 1}: {names[day]}");
            Assert.True(Prefs.HasKey(Constant_s.Key("PuzzleLevelPlayed", day)));
        }
    }
}
