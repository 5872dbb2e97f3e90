/*
 * Runs the drag components on the real gameplay screen, with pointer input sent through a headless
 * host. Each test hands a YAML level to Start, which loads it, places it in the level slots
 * through OneTemplate and returns the host with the live level object. The tests then drag or tap
 * at screen points looked up from objects and read component state, or wait for the win panel with
 * Won. Drag lengths are in screen pixels and positions in canvas units, two to a pixel here.
 */
using Quibbo.Maker.Solver;
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Tests.Toolkit.Drag;

/// <summary>The drag components, played through the gameplay screen with real pointer input.</summary>
public class DragComponentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts on an empty
    /// preference store, and Dispose ends its use afterwards.
    /// </summary>
    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());
    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// Puts the same template into every slot of the four level lists, so the level under test
    /// comes up whichever slot the game picks.
    /// </summary>
    private sealed class OneTemplate(GameObject t) : ILevelSource
    {
        public LevelsContainer Build(World world) => new()
        {
            Levels = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            Levels2 = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            Levels3 = Enumerable.Repeat<GameObject?>(t, 293).ToArray(),
            DailyPuzzleLevels = Enumerable.Repeat<GameObject?>(t, 21).ToArray(),
        };
    }

    /// <summary>Starts the gameplay screen (1136 px high, so drag deltas double) on a template given as data.</summary>
    private static (HeadlessHost host, GameObject level) Start(string yaml)
    {
        // The game's component types have to be registered before the text is loaded, because the
        // YAML refers to them by bare names such as Drag_Tick.
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var r = TemplateLoader.LoadText(yaml, "T.yaml");
        Assert.True(r.Ok, string.Join("\n", r.Faults));
        var host = LevelSolver.StartLevel(new OneTemplate(r.Root!), 640, 1136);
        return (host, LevelManager._Instance!.levelObj!);
    }

    private static int Crosses(HeadlessHost host) =>
        UIPanelManager._Insance!._PanelParent!.gameObject.children.Count(c => c.name.StartsWith("Wrong") || c.name.Contains("Cross"));

    /// <summary>
    /// Advances the game until the win panel is visible or the limit of 4 is reached, and returns
    /// false in the second case. Asserting false therefore plays out the whole wait, which also
    /// rules out a late win. A missing panel manager counts as not won.
    /// </summary>
    private static bool Won(HeadlessHost host) =>
        host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 4);

    private const string Piece = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components: [ LevelLanguageBase, Drag_Tick ]
          children:
            - name: Piece
              rect: { size: [200, 200] }
              image: {}
              events: [ { on: Drag, call: "/Level:Drag_Tick.OnDragItem" } ]
        """;

    [Fact]
    public void A_drag_moves_by_the_screen_scale_and_two_fingers_hold_it_still()
    {
        var (host, level) = Start(Piece);
        var piece = level.FindChild("Piece")!.transform;
        var at = host.ScreenPointOf(piece.gameObject);
        host.Drag(at, at + new Vector2(30, 0), steps: 3);
        // 30 px on a 1136 px screen is 60 canvas units.
        Assert.Equal(60, piece.anchoredPosition.X, 2);

        host.Input.SetFinger(1, new Vector2(20, 20), true); // a second finger rests on the screen
        // The piece has moved since the first drag, so its screen point is looked up again; the
        // old one would be 30 px off its centre.
        at = host.ScreenPointOf(piece.gameObject);
        host.Drag(at, at + new Vector2(30, 0), steps: 3);
        Assert.Equal(60, piece.anchoredPosition.X, 2);
    }

    [Fact]
    public void Open_drag_counts_only_after_the_tap()
    {
        var (host, level) = Start("""
            template: T
            root:
              name: Level
              rect: { stretch: true }
              components:
                - LevelLanguageBase
                - Open_Drag: { resultObj1: Shirt, resultObj2: Sun, TickObject: Cloud:Image, state2Sprite: weather/sun, near_distance: 1 }
              children:
                - name: Sun
                  rect: { pos: [0, 400], size: [200, 200] }
                  image: { raycastTarget: false }
                - name: Cloud
                  rect: { pos: [300, 400], size: [200, 200] }
                  image: weather/rain
                  events: [ { on: Click, call: "/Level:Open_Drag.OnTick" } ]
                - name: Shirt
                  rect: { pos: [0, -400], size: [200, 200] }
                  image: clothes/tshirt
                  events:
                    - { on: Drag, call: "/Level:Open_Drag.OnDragResult" }
                    - { on: EndDrag, call: "/Level:Open_Drag.OnEndDragResult" }
            """);
        var shirt = level.FindChild("Shirt")!;
        var sun = host.ScreenPointOf(level.FindChild("Sun")!);
        host.Drag(host.ScreenPointOf(shirt), sun);
        // The shirt was dropped right on the sun, so the missing tap on the cloud is what keeps
        // the level open.
        Assert.False(Won(host));
        Assert.False(LevelManager._Instance!.isLevelClear);

        host.Tap(host.ScreenPointOf(level.FindChild("Cloud")!));
        Assert.Equal("weather/sun", level.FindChild("Cloud")!.GetComponent<Quibbo.Engine.UI.Image>()!.sprite);
        // The shirt still lies on the sun from the first drag, so a short pull is enough to raise
        // Drag and EndDrag again now that the cloud was tapped. It starts 30 px below the centre,
        // inside the shirt's half height of 50 px (100 canvas units), and moves it 60 units, which
        // is still near enough to win.
        host.Drag(host.ScreenPointOf(shirt) + new Vector2(0, -30), host.ScreenPointOf(shirt));
        Assert.True(Won(host));
    }

    /// <summary>
    /// The same object is both the wire to cut and the target, and it takes no raycasts, so the
    /// pointer keeps hitting the tool while the two overlap.
    /// </summary>
    private const string Wire = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Drag_Wrong_Tick: { wireCut: Wire, resultObj1: Tool, resultObj2: Wire, near_distance: 1 }
          children:
            - name: Wire
              rect: { pos: [0, 300], size: [600, 40] }
              image: { color: "#E53935", raycastTarget: false }
            - name: Tool
              rect: { pos: [0, -400], size: [200, 200] }
              image: tools/scissors
              events:
                - { on: Drag, call: "/Level:Drag_Wrong_Tick.OnDragResult" }
                - { on: EndDrag, call: "/Level:Drag_Wrong_Tick.OnEndDragResult" }
        """;

    [Fact]
    public void Touching_the_wire_shows_a_cross_there_and_the_tool_goes_back()
    {
        var (host, level) = Start(Wire);
        var tool = level.FindChild("Tool")!;
        var wire = level.FindChild("Wire")!;
        var start = tool.transform.position;
        var panel = UIPanelManager._Insance!._PanelParent!;
        var before = panel.childCount;
        host.Drag(host.ScreenPointOf(tool), host.ScreenPointOf(wire));
        Assert.False(wire.activeSelf);
        // The cross is added as the panel's last child, which is why it can be picked by index
        // right after the drag.
        var cross = panel.GetChild(panel.childCount - 1);
        Assert.True(panel.childCount > before);
        // The cross stands at the wire, in the panel's space.
        var wireInPanel = panel.InverseTransformPoint(new Vector2(wire.transform.position.X, wire.transform.position.Y));
        Assert.Equal(wireInPanel.Y, cross.localPosition.Y, 1);
        // The wire is hidden while the cross is up, and within 0.6 it is back and the tool is at
        // its start again.
        host.RunFor(0.6);
        Assert.True(wire.activeSelf);
        Assert.Equal(start.X, tool.transform.position.X, 3);
        Assert.Equal(start.Y, tool.transform.position.Y, 3);

        // Once the level is complete, drags are ignored: the 100 px pull sideways leaves the
        // tool's X where it was.
        level.GetComponent<Drag_Wrong_Tick>()!.SetLevelComplete();
        host.Drag(host.ScreenPointOf(tool), host.ScreenPointOf(tool) + new Vector2(100, 0));
        Assert.Equal(start.X, tool.transform.position.X, 3);
    }

    [Fact]
    public void Drag_text_with_input_is_cleared_by_dragging_back_above()
    {
        var (host, level) = Start("""
            template: T
            root:
              name: Level
              rect: { stretch: true }
              components:
                - LevelLanguageBase
                - Drag_Text: { resultObj1: Sun, resultObj2: Hill, offset: 100, ReqInput: true }
              children:
                - name: Hill
                  rect: { pos: [0, 0], size: [300, 200] }
                  image: {}
                  events: [ { on: Click, call: "/Level:Drag_Text.OnClickRightImage" } ]
                - name: Sun
                  rect: { pos: [350, 300], size: [150, 150] }
                  image: weather/sun
                  events: [ { on: Drag, call: "/Level:Drag_Text.OnDragItem" } ]
            """);
        var sun = level.FindChild("Sun")!;
        var stage = level.GetComponent<Drag_Text>()!;
        var at = host.ScreenPointOf(sun);
        // 300 px down is 600 canvas units, which takes the sun from y 300 to -300, well past the
        // offset of 100 below the hill at 0. The same way up brings it back to 300 and clears the
        // flag. At x 350 the sun stays beside the hill, whose edge is at 150, so it does not block
        // the later taps.
        host.Drag(at, at + new Vector2(0, -300));
        Assert.True(stage.textBelow);
        at = host.ScreenPointOf(sun);
        host.Drag(at, at + new Vector2(0, 300));
        Assert.False(stage.textBelow);
        // With the sun back above, a tap on the hill must not win; the same tap wins after the sun
        // has gone down again.
        host.Tap(host.ScreenPointOf(level.FindChild("Hill")!));
        Assert.False(LevelManager._Instance!.isLevelClear);
        at = host.ScreenPointOf(sun);
        host.Drag(at, at + new Vector2(0, -300));
        host.Tap(host.ScreenPointOf(level.FindChild("Hill")!));
        Assert.True(Won(host));
    }
}
