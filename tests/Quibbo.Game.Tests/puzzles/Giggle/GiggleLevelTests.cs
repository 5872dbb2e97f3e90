/*
 * Plays the prank levels in a headless host and checks that decoys go back with a cross, that
 * unfinished pranks change nothing and that the real prank still wins. Start returns the host, a
 * step player and the level object; the tests play YAML steps, let time pass and read positions,
 * flags and panels. The returned level is the one that was current at the start, whereas the
 * player looks up the current level itself. That difference matters when a level restarts during a
 * test.
 */
using Quibbo.Maker.Solver;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Game.Puzzles.Giggle;

namespace Quibbo.Game.Tests.Puzzles.Giggle;

/// <summary>The pranks on disk: decoys, half-done pranks and the real one, through the gameplay screen.</summary>
public class GiggleLevelTests : IDisposable
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    /// <summary>
    /// In place before the test body runs, so a level starts with an empty preference store and
    /// takes nothing over from another test.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    private static (HeadlessHost host, SolutionPlayer player, GameObject level) Start(string template)
    {
        var host = LevelSolver.StartLevel(Catalog.Value.Single(template));
        // The tuple keeps this first level object for good, which lets a test notice a restart by
        // comparing it with the current one.
        return (host, new SolutionPlayer(host, () => LevelManager._Instance?.levelObj), LevelManager._Instance!.levelObj!);
    }

    /// <summary>
    /// The fragment becomes the solution list of a throwaway template, so it must keep its
    /// two-space indent. Faults in it fail the test before anything is played.
    /// </summary>
    private static IReadOnlyList<SolutionStep> Steps(string yaml)
    {
        var r = TemplateLoader.LoadText("template: Steps\nroot:\n  name: Level\nsolution:\n" + yaml, "Steps.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        return r.Solution;
    }

    /// <summary>
    /// Counts crosses present now among the panel parent's direct children, so call it after the
    /// cross appears and before it is gone.
    /// </summary>
    private static int Crosses() => UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.Contains("Cross"));

    /// <summary>
    /// Advances the game while it waits, up to a limit of 4, so checks on an intermediate state
    /// belong before it.
    /// </summary>
    private static bool Won(HeadlessHost host) => host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 4);

    /// <summary>A decoy let go anywhere, even on the character, goes back and crosses once.</summary>
    [Theory]
    [InlineData("GGUnplug", "Decoy0", "Happy")]
    [InlineData("GGShowering", "Decoy1", "ShowerHead")]
    [InlineData("GGWashingHands", "Decoy0", "Tap")]
    [InlineData("GGIcreamMelting", "Decoy1", "IceCream")]
    [InlineData("GGDarknessHorror", "Decoy0", "Happy")]
    [InlineData("GGModelStaring", "Decoy1", "Happy")]
    [InlineData("GGUnScrewBulb", "Decoy0", "Bulb")]
    [InlineData("GGPaintingTear", "Decoy0", "Right")]
    [InlineData("GGSleepingBubble", "Decoy0", "Bubble")]
    [InlineData("GGWashroom", "Decoy0", "WindowSpot")]
    [InlineData("GGMousePlugCheq", "Decoy1", "CableSpot")]
    [InlineData("GGCakeDrop", "Decoy1", "Happy")]
    public void A_decoy_goes_back_with_one_cross_and_the_prank_still_works(string template, string decoy, string onto)
    {
        var (host, player, level) = Start(template);
        var d = level.FindChild(decoy)!.transform;
        // Taken before the drag, as it is the place to which the decoy must return.
        var start = d.position;
        // Doubled braces give literal ones in an interpolated string: Decoy0 and Happy produce "-
        // drag: { from: Decoy0, to: Happy }".
        player.Play(Steps($"  - drag: {{ from: {decoy}, to: {onto} }}\n"));
        // Long enough for the decoy to be home to three decimals, yet soon enough that its cross
        // is still there to be counted.
        host.RunFor(0.7);
        Assert.Equal(start.X, d.position.X, 3);
        Assert.Equal(start.Y, d.position.Y, 3);
        Assert.Equal(1, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        // The full stored solution follows, so a decoy that left the prank blocked or half done
        // would show up here.
        player.Play(Catalog.Value.Library.Get(template)!.Solution);
        Assert.True(Won(host));
    }

    /// <summary>Half a prank, or the wrong kind of touch, does nothing at all.</summary>
    [Theory]
    [InlineData("GGUnplug", "  - swipe: { from: Plug, by: [300, 300] }\n  - swipe: { from: Plug, by: [-300, -300] }\n")]
    [InlineData("GGShowering", "  - hold: { at: ShowerHead, seconds: 1.5 }\n  - hold: { at: ShowerHead, seconds: 1.5 }\n")]
    [InlineData("GGIcreamMelting", "  - drag: { from: Sun, by: [300, 0] }\n")]
    [InlineData("GGDarknessHorror", "  - tap: Switch\n  - tap: Switch\n  - swipe: { from: TV, by: [300, 0] }\n  - swipe: { from: TV, by: [300, 0] }\n")]
    [InlineData("GGModelStaring", "  - drag: { from: Model, by: [-200, -300] }\n")]
    [InlineData("GGUnScrewBulb", "  - swipe: { from: Bulb, by: [0, 300] }\n  - swipe: { from: Bulb, by: [0, 300] }\n  - swipe: { from: Bulb, by: [300, 0] }\n  - swipe: { from: Bulb, by: [0, 300] }\n")]
    [InlineData("GGPaintingTear", "  - swipe: { from: Right, by: [300, 0] }\n  - tap: Left\n  - swipe: { from: Left, by: [-300, 0] }\n")]
    [InlineData("GGSleepingBubble", "  - swipe: { from: Bubble, by: [250, 250] }\n  - hold: { at: Bubble, seconds: 0.5 }\n")]
    [InlineData("GGMousePlugCheq", "  - swipe: { from: Plug, by: [300, 300] }\n  - wait: 0.8\n  - swipe: { from: Plug, by: [300, 300] }\n  - wait: 0.8\n  - swipe: { from: Plug, by: [300, 300] }\n  - wait: 0.8\n  - tilt: [0.5, 0.5]\n")]
    [InlineData("GGCakeDrop", "  - wait: 0.5\n  - drag: { from: Cake, by: [150, 0] }\n  - wait: 1.5\n")]
    // With the pane slid aside first, the tissue never counts as over the window.
    [InlineData("GGWashroom", "  - swipe: { from: Pane, by: [300, 0] }\n  - wait: 0.4\n  - drag: { from: Tissue, to: WindowSpot }\n  - drag: { from: Tissue, by: [240, 0], then: [-240, 0], steps: 10 }\n  - drag: { from: Tissue, by: [240, 0], then: [-240, 0], steps: 10 }\n  - drag: { from: Tissue, by: [240, 0], then: [-240, 0], steps: 10 }\n  - drag: { from: Tissue, by: [240, 0], then: [-240, 0], steps: 10 }\n")]
    public void Half_a_prank_does_nothing(string template, string steps)
    {
        var (host, player, level) = Start(template);
        player.Play(Steps(steps));
        // Waits before checking, so that a reaction which starts late is still caught.
        host.RunFor(1);
        Assert.Equal(0, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
        // The level object from the start is enough here, as these moves are expected to leave the
        // level running.
        Assert.False(level.FindChild("Sad")!.activeSelf);
    }

    /// <summary>
    /// A one-finger drag of 200 must leave the scale at exactly 1. The pinch then spreads the
    /// fingers from 120 to 900, 7.5 times as wide, and the scale must stop at exactly 5.
    /// </summary>
    [Fact]
    public void The_sun_grows_only_with_two_fingers_and_never_past_five()
    {
        var (host, player, level) = Start("GGIcreamMelting");
        var sun = level.FindChild("Sun")!.transform;
        player.Play(Steps("  - drag: { from: Sun, by: [200, 0] }\n"));
        Assert.Equal(1f, sun.localScale.X);
        player.Play(Steps("  - pinch: { at: Sun, from: 120, to: 900 }\n"));
        Assert.Equal(5f, sun.localScale.X);
        // No further step is played, so the pinch alone has to complete the prank.
        Assert.True(Won(host));
    }

    /// <summary>
    /// The sign is the real prank piece, but dropped on Happy instead of the tap it gets one cross
    /// and returns, and Police stays hidden.
    /// </summary>
    [Fact]
    public void The_sign_dropped_off_the_tap_crosses_where_it_lies_and_goes_back()
    {
        var (host, player, level) = Start("GGWashingHands");
        var sign = level.FindChild("Sign")!.transform;
        var start = sign.localPosition;
        player.Play(Steps("  - drag: { from: Sign, to: Happy }\n"));
        host.RunFor(0.4);
        Assert.Equal(1, Crosses());
        Assert.Equal(start.X, sign.localPosition.X, 2);
        Assert.False(level.FindChild("Police")!.activeSelf);
    }

    [Fact]
    public void Letting_go_of_the_shower_starts_the_count_over()
    {
        var (host, player, level) = Start("GGShowering");
        var stage = level.GetComponent<GGShowering>()!;
        player.Play(Steps("  - hold: { at: ShowerHead, seconds: 1.5 }\n"));
        // Letting go must clear the timer entirely. If time added up, two holds of 1.5 would reach
        // 3 and pass the 2.2 that wins below, yet the half-done case with those two holds expects
        // no win.
        Assert.Equal(0f, stage.timer);
        player.Play(Steps("  - hold: { at: ShowerHead, seconds: 2.2 }\n"));
        Assert.True(Won(host));
    }

    [Fact]
    public void Without_a_gyroscope_the_bin_never_tips_and_a_tugged_plug_only_blinks_the_screen()
    {
        var (host, player, level) = Start("GGMousePlugCheq");
        var stage = level.GetComponent<GGMousePlugCheq>()!;
        // Set before the steps, because the flip is the first of them and must already find no
        // gyroscope.
        stage.gyro = false;
        // Ends 0.3 after the second tug, while the screen is still dark; a longer wait here would
        // miss the blink.
        player.Play(Steps("  - flip: down\n  - wait: 1\n  - swipe: { from: Plug, by: [300, 300] }\n  - wait: 0.8\n  - swipe: { from: Plug, by: [300, 300] }\n  - wait: 0.3\n"));
        // The second tug blinks the screen too, and it comes back on.
        Assert.True(level.FindChild("ScreenOff")!.activeSelf);
        Assert.False(stage.isFlipped);
        Assert.False(level.FindChild("Mouse")!.activeSelf);
        // Brings the time since the second tug to 0.9, when the screen is on again, the plug is
        // still there and swiping is allowed once more.
        host.RunFor(0.6);
        Assert.False(level.FindChild("ScreenOff")!.activeSelf);
        Assert.True(level.FindChild("Plug")!.activeSelf);
        Assert.True(stage.allowSwipe);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void A_cake_dropped_on_the_cushion_crosses_and_starts_the_level_again()
    {
        var (host, player, level) = Start("GGCakeDrop");
        // Remembers that a cross was seen at some point, because it need not still be there when
        // the new level appears.
        var crossed = false;
        player.Play(Steps("  - wait: 0.5\n  - drag: { from: Cake, by: [-420, 0] }\n"));
        // The cross is sampled first on each poll, and the sum stays true once set. The wait ends
        // when a cross has been seen and a level other than the first exists; a moment with no
        // level does not count as a restart.
        Assert.True(host.RunUntil(() => (crossed |= Crosses() > 0) && LevelManager._Instance!.levelObj is { } l && l != level, 3));
        Assert.False(LevelManager._Instance!.isLevelClear);
        // The fresh copy has its cake back on the table, and the real prank still works.
        player.Play(Catalog.Value.Library.Get("GGCakeDrop")!.Solution);
        // The win comes from the new copy, since the player follows the current level and not the
        // one returned by Start.
        Assert.True(Won(host));
    }
}
