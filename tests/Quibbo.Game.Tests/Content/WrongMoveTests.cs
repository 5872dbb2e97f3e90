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
    private static readonly Lazy<LevelCatalog> Catalog = new(() =>
    {
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var content = RepoContent.Directory;
        return LevelCatalog.Load(content, SpriteCatalog.Load(content));
    });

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
    };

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
        var onward = then is null ? Catalog.Value.Library.Get(template)!.Solution : Steps(then);
        new SolutionPlayer(host, () => LevelManager._Instance?.levelObj).Play(onward);
        Assert.True(Won(host));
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
