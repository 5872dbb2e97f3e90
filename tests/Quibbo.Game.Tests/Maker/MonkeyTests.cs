/*
 * Lets Monkey play random input against the real game scenes and against small worlds built to
 * misbehave, then asserts on the report that Run returns. A run takes MonkeyOptions and a callback
 * that fills its world: Game registers the real scenes, while the fault, leak and panel tests
 * register one scene of their own under the main menu's name. The last test skips the run and
 * hands made-up samples straight to MonkeyGrowth.Find, so the growth rule can be checked on exact
 * numbers.
 */
using Quibbo.Maker.Solver;
using Quibbo.Maker.Soak;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Templates;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Maker;

/// <summary>The random-input soak: the game survives it, a seed replays, and what it watches for is caught.</summary>
public class MonkeyTests
{
    /// <summary>
    /// Static because xUnit builds a new test object per case: the Lazy loads on first use and
    /// later cases share the result.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    /// <summary>
    /// Handed over as a callback, not a finished world, so one setup can fill several worlds; the
    /// seed test runs the same Monkey twice.
    /// </summary>
    private static Action<World> Game(ILevelSource levels) => world =>
    {
        world.Services.Set(levels);
        GameScenes.Register(world);
    };

    [Theory]
    [InlineData("TP_FeathersOrRocks", 5)]
    [InlineData("DR_SaveTheSnowman", 11)]
    public void A_level_takes_twenty_seconds_of_random_input_without_an_error(string template, int seed)
    {
        // Starting on the gameplay scene with a one-level source spends the whole run on the named
        // template.
        var options = new MonkeyOptions { Seconds = 20, Seed = seed, Scene = GameScenes.GamePlay };
        var report = new Monkey(options, Game(Catalog.Value.Single(template))).Run();

        var summary = new StringWriter();
        report.WriteSummary(summary);
        Assert.True(report.Errors.Count == 0 && report.Exceptions.Count == 0 && report.Aborted is null, summary.ToString());
        // Guards against a run that passes by doing nothing: more than 20 gestures in 20 seconds
        // means over one a second on average.
        Assert.True(report.Seconds >= 20 && report.Gestures.Values.Sum() > 20, summary.ToString());
        Assert.True(report.LevelsShown >= 1);
        // A level is its own screen for the growth watch: levels differ in size.
        Assert.Contains(report.Samples, s => s.Scene.StartsWith(GameScenes.GamePlay + " level ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_through_the_menu()
    {
        // A seed is tied to one Monkey, so a second Run on the same object must start its random
        // sequence afresh.
        Monkey Make(int seed) => new(new MonkeyOptions { Seconds = 25, Seed = seed }, Game(Catalog.Value));

        var monkey = Make(3);
        var first = monkey.Run();
        var again = monkey.Run();
        var other = Make(4).Run();
        Assert.Equal(first.Trace, again.Trace);
        Assert.Equal(first.Samples, again.Samples);
        // Without this check, a trace that ignored the seed would satisfy the two equalities
        // above.
        Assert.NotEqual(first.Trace, other.Trace);
        Assert.Contains(GameScenes.MainMenu, first.SecondsOnScene.Keys);
    }

    /// <summary>Logs an error now and then and asks the game to close after a second.</summary>
    private sealed class Faulty : Component
    {
        protected override void Update()
        {
            // Logs at frames 30, 60, 90 and so on, which is why the report's first frame for this
            // line is 30.
            if (World.Time.frameCount % 30 == 0) EngineLog.Error("faulty: boom");
            // An equality, not a multiple: a world asks to quit once, at its own frame 60.
            if (World.Time.frameCount == 60) Device.AppLifetime(World)!.Quit();
        }
    }

    [Fact]
    public void Error_lines_escaped_exceptions_quits_and_dead_screens_are_reported()
    {
        // Kept outside the callback so it is shared by all worlds of the run. The frame test comes
        // first in the condition, so the counter moves only at a frame 10, and only the first time
        // does it read 0 and throw. That gives exactly one escaped exception despite the
        // relaunches.
        var escapes = 0;
        Action<World> configure = world =>
        {
            // The scene holds no canvas and no control, so no tap can land on anything; this is
            // what makes the screen count as stuck.
            world.Scenes.Register(GameScenes.MainMenu, 0, (_, _) => new GameObject("Faulty").AddComponent<Faulty>());
            // Nothing inside the frame may throw out of it, except a handler of its very end.
            world.FrameEnded += () => { if (world.Time.frameCount == 10 && escapes++ == 0) throw new InvalidOperationException("escaped"); };
        };
        var options = new MonkeyOptions { Seconds = 5, Seed = 2, StuckAfter = 2 };
        var report = new Monkey(options, configure).Run();

        // Repeats of one message fold into a single entry with a count. One line per 30 frames
        // over 5 seconds at 60 frames a second makes about ten, so more than 5 leaves room.
        var error = Assert.Single(report.Errors);
        Assert.Equal("faulty: boom", error.Message);
        Assert.Equal(30, error.FirstFrame);
        Assert.True(error.Count > 5);
        var escaped = Assert.Single(report.Exceptions);
        Assert.Equal((10, "InvalidOperationException: escaped"), (escaped.FirstFrame, escaped.Message));
        // The game asks to quit about a second into a launch, so 5 seconds of play need several
        // launches; the run must carry on after a quit instead of ending there.
        Assert.True(report.Relaunches >= 3, $"{report.Relaunches} relaunches");
        Assert.True(report.Seconds >= 5);
        var stuck = Assert.Single(report.Stuck);
        Assert.Contains("nothing on screen takes a pointer hit", stuck.Why);
        Assert.True(report.Failed);
    }

    /// <summary>Leaves one object behind every second.</summary>
    private sealed class Leaky : Component
    {
        protected override void Update()
        {
            // The reference is dropped, but the parent keeps the child alive in the scene, so the
            // object count rises by one every 60 frames.
            if (World.Time.frameCount % 60 == 0) new GameObject("Left behind", gameObject);
        }
    }

    [Fact]
    public void A_leaking_screen_is_reported_as_growing()
    {
        Action<World> configure = world => world.Scenes.Register(GameScenes.MainMenu, 0, (_, _) => new GameObject("Leaky").AddComponent<Leaky>());
        var report = new Monkey(new MonkeyOptions { Seconds = 40, Seed = 1 }, configure).Run();

        // Single also demands that no other measure is reported for this leak.
        var growth = Assert.Single(report.Growth);
        Assert.Equal(("objects", GameScenes.MainMenu), (growth.Measure, growth.Scene));
        // About 40 objects pile up in 40 seconds; asking for half of that leaves room for a
        // warm-up and for comparing floors rather than end points.
        Assert.True(growth.To - growth.From >= 20, growth.ToString());
        // Growth is reported but does not by itself fail a run, unlike the faults in the test
        // above.
        Assert.False(report.Failed);
    }

    // Piles a row a second into a panel, open or closed.
    private sealed class Piler : Component
    {
        /// <summary>
        /// Filled in by the scene builder right after AddComponent; it becomes the parent of the
        /// new rows.
        /// </summary>
        public GameObject? into;

        protected override void Update()
        {
            if (World.Time.frameCount % 60 == 0) new GameObject("Row", into);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_open_panels_count_toward_their_view(bool open, bool reported)
    {
        // A closed panel's hidden contents (a list kept from its last visit) lift no view's floor;
        // they are counted while that panel is open, under its own view.
        Action<World> configure = world => world.Scenes.Register(GameScenes.MainMenu, 0, (_, _) =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Quibbo.Engine.UI.Canvas>();
            new GameObject("Front", canvas);
            var panel = new GameObject("List", canvas);
            panel.SetActive(open);
            // The piler stands outside the panel, so it keeps adding rows while the panel is
            // inactive.
            new GameObject("Piler").AddComponent<Piler>().into = panel;
        });
        var report = new Monkey(new MonkeyOptions { Seconds = 40, Seed = 1 }, configure).Run();

        Assert.Equal(reported, report.Growth.Any(g => g.Measure == "objects"));
        // A view is named after the open panels under the canvas, joined with a plus. The first
        // sample is left out of the comparison.
        Assert.All(report.Samples.Skip(1), s => Assert.Equal(open ? "Front+List" : "Front", s.View));
    }

    // One sample a second from the launch on; the first seconds are the warm-up.
    private static List<MonkeySample> Samples(string scene, Func<int, int> objects, int count = 80, int launch = 0) =>
        Enumerable.Range(0, count).Select(i => new MonkeySample(i, launch, scene, "Panel", objects(i), 10, 0, 0, 0)).ToList();

    /// <summary>
    /// A row holds a label, the samples and whether growth in objects is expected. The climb under
    /// busy peaks starts 180, 101, 102, 183: peaks come and go, but the low points still rise by
    /// one a second, so it counts. The three plateaus go 306, 522, 570 and rest at each, so they do
    /// not. When adding a case, keep the seconds rising across joined lists, as the relaunch case
    /// does by shifting its second half by 40.
    /// </summary>
    public static TheoryData<string, List<MonkeySample>, bool> GrowthCases() => new()
    {
        { "a floor that climbs all run", Samples("GamePlay", i => 100 + i), true },
        { "a climb under busy peaks", Samples("GamePlay", i => 100 + i + (i % 3 == 0 ? 80 : 0)), true },
        { "flat with spikes", Samples("GamePlay", i => i % 7 == 0 ? 400 : 100), false },
        { "one step up, then flat (a list built on first use)", Samples("MainMenu", i => i < 40 ? 127 : 348), false },
        { "three plateaus (panels built on first use)", Samples("MainMenu", i => i < 35 ? 306 : i < 55 ? 522 : 570), false },
        { "a start that builds in small steps", Samples("MainMenu", i => i < 12 ? 300 + i : 360), false },
        { "a busy end", Samples("GamePlay", i => i < 75 ? 100 : 100 + 40 * (i - 74)), false },
        { "a last visit that piles up, then the run ends", Samples("MainMenu", i => i < 64 ? 100 : 100 + 3 * (i - 63)), false },
        { "small wobble", Samples("GamePlay", i => 100 + i % 4), false },
        {
            "two screens, each flat, the later one bigger",
            Samples("MainMenu", _ => 30).Concat(Samples("GamePlay", _ => 200)).ToList(), false
        },
        {
            // A relaunch is a new world: its smaller counts are no dip of the one before.
            "flat launches, one after another",
            Samples("MainMenu", _ => 300, 40).Concat(Samples("MainMenu", _ => 300, 40, launch: 1).Select(s => s with { Second = s.Second + 40 })).ToList(), false
        },
    };

    [Theory]
    [MemberData(nameof(GrowthCases))]
    public void Steady_growth_is_told_from_swings(string what, List<MonkeySample> samples, bool grows)
    {
        var found = MonkeyGrowth.Find(samples);
        Assert.True(grows == found.Any(g => g.Measure == "objects"), $"{what}: {string.Join("; ", found)}");
        // The samples vary only in their object count, so a finding for components would be a
        // false alarm.
        Assert.DoesNotContain(found, g => g.Measure == "components");
    }
}
