/*
 * Plays the crazy levels in a headless host through the real gameplay scene. Start prepares a
 * clean run with one level and returns the host, a player for step texts and the level object.
 * Tests then play either the level's recorded solution or their own steps, and read the outcome
 * from stage fields, object visibility and the marks under the panel parent. Start has to come
 * first in a test, since it resets the game's statics that the helpers read.
 */
using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Game.Puzzles.CrazyMode;

namespace Quibbo.Game.Tests.Puzzles.CrazyMode;

/// <summary>The crazy levels on disk, played through the gameplay screen: the collection into the
/// frame, the half-done chains that must not reveal the result, and the one level that restarts.</summary>
public class CrazyLevelTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and loaded on first use, so the levels are not read again for each case.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one gets its own preferences
    /// in memory and gives them up in Dispose.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        // New levels whose name starts with CrazyMode join the test by themselves. They are sorted
        // so that the cases come in a steady order.
        foreach (var name in Catalog.Value.Library.Names.Where(n => n.StartsWith("CrazyMode", StringComparison.Ordinal)).Order())
            data.Add(name);
        return data;
    }

    /// <summary>
    /// Call this once per run. The returned level is the copy that exists at the start, and after a
    /// restart it no longer is the one in play.
    /// </summary>
    private static (HeadlessHost host, SolutionPlayer player, GameObject level) Start(string template, double frameSeconds = 1.0 / 60.0)
    {
        // Statics outlive a host, so whatever an earlier run left in them has to go before the new
        // world is built.
        GameStatics.ResetForNewRun();
        var host = new HeadlessHost(LevelSolver.ScreenWidth, LevelSolver.ScreenHeight, frameSeconds: frameSeconds);
        // The catalog holds only the wanted level, and it must be set before the scene is loaded
        // so that the scene finds it.
        host.World.Services.Set(Catalog.Value.Single(template));
        // The level as made, as the solver plays it: no banner's room below it.
        host.World.Services.Set(new BannerRoom.Setting(false));
        GameScenes.Register(host.World);
        host.World.Scenes.LoadSceneNow("GamePlay");
        host.Step(3);
        // The player gets a function and not the object, so its steps reach the new copy when a
        // level starts over.
        return (host, new SolutionPlayer(host, () => LevelManager._Instance?.levelObj), LevelManager._Instance!.levelObj!);
    }

    /// <summary>
    /// Wraps the steps in a minimal template so that the normal loader parses them. They must be
    /// indented as list items below solution, and a mistake in them fails the test with the
    /// loader's faults.
    /// </summary>
    private static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    private static IReadOnlyList<SolutionStep> Solution(string template) => Catalog.Value.Library.Get(template)!.Solution;

    /// <summary>
    /// Returns a copy of the children, so a list taken before a move can be compared with a later
    /// one.
    /// </summary>
    private static List<GameObject> Marks() => UIPanelManager._Insance!._PanelParent!.gameObject.children.ToList();

    private static int Crosses() => Marks().Count(c => c.name.Contains("Cross"));

    /// <summary>
    /// Runs the host until the win panel is really visible or the time is up, so calling it moves
    /// the game on.
    /// </summary>
    private static bool Won(HeadlessHost host, double seconds = 5) =>
        host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, seconds);

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_result_flies_into_the_frame_and_the_tick_shows_there_at_30_and_240_fps(string template)
    {
        // The recorded solution must work with long and short frames alike: 30 fps gives steps of
        // about 33 ms, 240 fps about 4 ms.
        foreach (var fps in new[] { 30, 240 })
        {
            var (host, player, level) = Start(template, 1.0 / fps);
            var before = Marks();
            player.Play(Solution(template));
            Assert.True(host.RunUntil(() => LevelManager._Instance!.isLevelClear, 5), $"{template} at {fps} fps");
            var frame = level.FindChild("Frame")!;
            Assert.True(frame.FindChild("BackYellow")!.activeSelf);
            // Exactly one mark may be new, and it must stand where the frame stands. Marks that
            // were there before the solution do not count.
            var tick = Assert.Single(Marks().Except(before));
            Assert.Equal(frame.transform.localPosition.X, tick.transform.localPosition.X, 1);
            Assert.Equal(frame.transform.localPosition.Y, tick.transform.localPosition.Y, 1);
            Assert.True(Won(host), $"{template} at {fps} fps");
            Assert.Equal(0, Crosses());
        }
    }

    /// <summary>A chain left half done, or the tempting wrong touch, shows no result, no cross and no win.</summary>
    [Theory]
    [InlineData("CrazyModeManager", "  - tap: Monkey\n  - drag: { from: Monkey, by: [300, 0] }\n", "Frame/BackYellow")]
    [InlineData("CrazyModeChicken", "  - drag: { from: Head, by: [-60, 330] }\n  - wait: 1\n  - tap: Body\n", "Frame/BackYellow")]
    [InlineData("CrazyModeCupTween", "  - wait: 2.8\n  - drag: { from: Cup1, by: [0, 450] }\n  - wait: 0.6\n  - drag: { from: Cup2, by: [0, 450] }\n  - wait: 0.6\n", "Lemon")]
    [InlineData("CrazyModeDoll", "  - swipe: { from: Grip, by: [0, -300] }\n  - tap: Grip\n  - tap: Box\n", "Diamond")]
    [InlineData("CrazyModeTween", "  - tap: Handle\n  - wait: 1.1\n  - drag: { from: Loose, to: Nozzle, toAt: [0, 140] }\n  - tap: Handle\n  - wait: 1.1\n  - tap: Handle\n  - wait: 1.1\n  - tap: Handle\n  - wait: 1.1\n", "Candy")]
    [InlineData("CrazyModeFire", "  - tap: MatchClosed\n  - drag: { from: Pepper, to: Wood }\n  - tap: MatchOpen\n", "Fire")]
    [InlineData("CrazyModePlant", "  - drag: { from: Teapot, to: PotTilt }\n  - wait: 1.8\n  - drag: { from: Teapot, to: PotTilt }\n  - wait: 1.8\n  - drag: { from: Cloud, by: [560, -60] }\n  - drag: { from: Cloud, by: [-560, 60] }\n  - drag: { from: Cloud, by: [560, -60] }\n", "Flower")]
    [InlineData("CrazyModeHandSlide", "  - drag: { from: Phone/Hand, by: [-400, 0] }\n  - drag: { from: Phone/Hand, by: [0, 300] }\n  - tap: Phone\n", "Unlocked")]
    [InlineData("CrazyModeOmellete", "  - drag: { from: Balloon, to: Hen }\n  - wait: 1\n", "Egg")]
    [InlineData("CrazyModeGranny", "  - tap: Clock/Hand\n  - tap: Granny\n", "Cake")]
    [InlineData("CrazyModeChest", "  - drag: { from: Key, to: ChestHole }\n  - wait: 1.2\n", "Gem")]
    [InlineData("CrazyModeBlossomFlower", "  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n  - swipe: { from: Window/BlindRight, by: [0, 300] }\n  - drag: { from: Glass, to: PourSpot }\n  - wait: 2.6\n  - swipe: { from: Window/BlindLeft, by: [0, 300] }\n", "OpenFlower")]
    public void Half_a_chain_shows_nothing(string template, string steps, string hidden)
    {
        var (host, player, level) = Start(template);
        player.Play(Steps(steps));
        // Leaves time for a delayed reveal, which would otherwise come after the checks and go
        // unnoticed.
        host.RunFor(1.5);
        Assert.False(level.FindChild(hidden)!.activeSelf);
        Assert.Equal(0, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        // The pattern also fails when the object is not found, so a renamed frame cannot pass as a
        // hidden one.
        Assert.True(level.FindChild("Frame/BackYellow") is { activeSelf: false });
    }

    [Fact]
    public void A_cup_let_go_falls_back_to_its_place()
    {
        var (host, player, level) = Start("CrazyModeCupTween");
        var stage = level.GetComponent<CrazyModeCupTween>()!;
        var cup = level.FindChild("Cup1")!.transform;
        player.Play(Steps("  - wait: 2.8\n  - drag: { from: Cup1, by: [0, 450] }\n"));
        // Read right after the cup is let go, before it has had time to fall back.
        Assert.True(stage.cup1Lifted);
        host.RunFor(0.6);
        Assert.Equal(stage.cup1Pos!.position.Y, cup.position.Y, 1);
        // One lifted cup is not the whole chain, so the level stays open.
        Assert.False(stage.isCompleted);
    }

    [Fact]
    public void Two_fingers_on_the_chicken_do_not_pull_it_apart()
    {
        var (host, player, level) = Start("CrazyModeChicken");
        var head = level.FindChild("Head")!.transform;
        var at = head.localPosition;
        // The pin keeps one finger on the body while another pulls the head. Unpin lifts it again
        // at the end.
        player.Play(Steps("  - pin: Body\n  - drag: { from: Head, by: [-60, 330] }\n  - unpin\n"));
        Assert.Equal(at.Y, head.localPosition.Y, 1);
        Assert.True(level.GetComponent<CrazyModeChicken>()!.headConnected);
    }

    [Fact]
    public void A_second_tap_during_the_fill_gives_no_second_answer()
    {
        var (host, player, level) = Start("CrazyModeManager");
        var before = Marks();
        player.Play(Steps("  - drag: { from: Banana, at: [115, -60], by: [420, 60] }\n  - tap: Banana\n  - wait: 0.5\n  - tap: Banana\n"));
        var most = 0;
        // Runs 150 frames, 2.5 seconds, and keeps the highest count seen, so a second mark that
        // shows only briefly is noticed too.
        for (var i = 0; i < 150; i++)
        {
            host.Step();
            most = Math.Max(most, Marks().Except(before).Count());
        }
        Assert.Equal(1, most);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_hand_only_slides_forwards_and_stays_on_its_track()
    {
        var (host, player, level) = Start("CrazyModeHandSlide");
        var hand = level.FindChild("Phone/Hand")!.transform;
        var start = hand.anchoredPosition;
        // One drag goes straight back and one goes back and down. Neither may move the hand at
        // all, hence the exact comparison.
        player.Play(Steps("  - drag: { from: Phone/Hand, by: [-300, 0] }\n  - drag: { from: Phone/Hand, by: [-200, -200] }\n"));
        Assert.Equal(start, hand.anchoredPosition);
        // Mostly upwards with a smaller part to the right: only the part along the track may
        // count, so X grows and Y stays.
        player.Play(Steps("  - drag: { from: Phone/Hand, by: [150, 400] }\n"));
        Assert.True(hand.anchoredPosition.X > start.X);
        Assert.Equal(start.Y, hand.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Guessing_the_code_types_every_dot_then_crosses_and_starts_over()
    {
        var (host, player, level) = Start("CrazyModeHandSlide");
        var stage = level.GetComponent<CrazyModeHandSlide>()!;
        player.Play(Steps("  - tap: Phone\n  - tap: Phone\n  - tap: Phone\n  - tap: Phone\n"));
        // Four taps fill the four dots without a verdict. The cross comes with the fifth.
        Assert.Equal(4, stage.starcount);
        Assert.All(stage.stars, d => Assert.True(d!.activeSelf));
        Assert.Equal(0, Crosses());
        player.Play(Steps("  - tap: Phone\n"));
        Assert.Equal(1, Crosses());
        // The level object can be missing while it is exchanged, so the wait accepts only one that
        // exists and differs from the first.
        Assert.True(host.RunUntil(() => LevelManager._Instance!.levelObj is { } l && l != level, 3));
        // The new copy starts locked, with no dots, and can be won.
        player.Play(Solution("CrazyModeHandSlide"));
        Assert.True(Won(host));
    }

    [Fact]
    public void The_clock_hand_follows_the_pointer_about_its_pivot()
    {
        var (host, player, level) = Start("CrazyModeGranny");
        var hand = level.FindChild("Clock/Hand")!.transform;
        // Seen from the point the offsets count from, the pointer goes from (0, 70) to (180, -90),
        // about 117 degrees clockwise. Clockwise lowers Z, so that would read as about 243.
        player.Play(Steps("  - drag: { from: Clock/Hand, at: [0, 70], by: [180, -160] }\n"));
        // From twelve o'clock towards the lower right: turned clockwise, by well over a quarter turn.
        var z = (hand.localEulerAngles.Z % 360 + 360) % 360;
        // The angle is first brought into 0 to 360, so -117 and 243 count as the same. A quarter
        // turn clockwise would be 270 and a half turn 180.
        Assert.InRange(z, 180f, 290f);
        Assert.True(level.FindChild("Cake")!.activeSelf);
    }

    [Fact]
    public void Only_a_still_press_copies_the_key()
    {
        var (host, player, level) = Start("CrazyModeChest");
        var copy = level.FindChild("CopyBtn")!;
        // A press that moves right during the hold makes no copy.
        var key = level.FindChild("Key")!;
        var at = host.ScreenPointOf(key);
        host.Down(at);
        host.RunFor(0.3);
        // Six small moves take the finger 24 to the right. The press lasts 1.5 seconds in all,
        // longer than the 1.2 that copies the key below, so only the movement can prevent the
        // copy.
        for (var i = 1; i <= 6; i++) host.Move(at + new System.Numerics.Vector2(4 * i, 0));
        host.RunFor(1.2);
        host.Up(at + new System.Numerics.Vector2(24, 0));
        Assert.False(copy.activeSelf);
        player.Play(Steps("  - hold: { at: Key, seconds: 1.2 }\n"));
        Assert.True(copy.activeSelf);
    }

    [Fact]
    public void The_sword_only_makes_the_dragon_breathe_fire_and_is_lost()
    {
        var (host, player, level) = Start("CrazyModeDragon");
        var stage = level.GetComponent<CrazyModeDragon>()!;
        var boy = level.FindChild("Boy")!.transform;
        var home = boy.position;
        // Dragging the dragon onto the meat makes the meat disappear, and the boy then picks up
        // the sword at its place.
        player.Play(Steps("  - drag: { from: Dragon, to: Meat }\n  - drag: { from: Boy, to: Sword }\n  - wait: 0.7\n"));
        Assert.False(level.FindChild("Meat")!.activeSelf);
        Assert.True(stage.swordInHand);
        player.Play(Steps("  - drag: { from: Boy, to: Dragon }\n  - wait: 0.2\n"));
        // Caught 0.2 seconds after the attack, while the fire picture is showing. It must be the
        // normal dragon again 1.5 seconds later.
        Assert.Equal("nature/fire", level.FindChild("Dragon/D0")!.GetComponent<Quibbo.Engine.UI.Image>()!.sprite);
        host.RunFor(1.5);
        Assert.True(stage.swordDestroyed);
        Assert.False(stage.swordInHand);
        Assert.Equal("animals/dragon", level.FindChild("Dragon/D0")!.GetComponent<Quibbo.Engine.UI.Image>()!.sprite);
        // The boy is sent back to where he stood before he fetched the sword.
        Assert.Equal(home.X, boy.position.X, 1);
        Assert.Equal(home.Y, boy.position.Y, 1);
        // The sword is gone for good, and the chest stays out of sight.
        player.Play(Steps("  - drag: { from: Boy, toPoint: [380, -430] }\n  - wait: 0.7\n"));
        Assert.False(stage.swordInHand);
        Assert.False(level.FindChild("Hidden/Chest")!.activeInHierarchy);
        Assert.Equal(0, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        // Moving the dragon drawing around does not erase it; the eraser still does.
        player.Play(Steps("  - drag: { from: Dragon, by: [0, 200] }\n  - drag: { from: Dragon, by: [0, -200] }\n"));
        Assert.Equal(0, stage.dragonIndex);
        // The solution is played on the same level after the failed attack, so losing the sword
        // must not block the win.
        player.Play(Solution("CrazyModeDragon"));
        Assert.True(Won(host));
    }
}
