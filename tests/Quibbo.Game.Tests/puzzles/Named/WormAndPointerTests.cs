/*
 * Checks two puzzles in which one object answers for another: a worm that a tap on the book brings
 * out, and a cursor driven by dragging a mouse. The worm and the screen edge are tried on their
 * levels through FamilyLevelRun. The rule for being over the button needs two neighbouring
 * colliders at known distances, so that test builds its own small stage from PointerFixture and
 * runs it in a StageRun.
 */
using System.Numerics;
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;
using Quibbo.Game.Tests.Toolkit;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The worm in the book and the computer mouse: a worm that is a cross once it is out, a
/// cursor that moves by the mouse and counts as on the button only while it is.</summary>
public class WormAndPointerTests : FamilyLevelRun
{
    /// <summary>
    /// Crosses are found by name among the children of the panel parent, and the last child is
    /// taken as the newest. With no cross shown yet, Last throws.
    /// </summary>
    private static Vector2 LastCross()
    {
        var p = UIPanelManager._Insance!._PanelParent!.gameObject.children.Last(c => c.name.Contains("Cross")).transform.localPosition;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_worm_peeks_out_of_the_book_and_every_click_on_it_is_one_cross_where_it_is()
    {
        var host = Start("Bookworm");
        var worm = Level.FindChild("Worm")!;
        Assert.False(worm.activeSelf);
        Play(host, "  - tap: ClosedBook\n  - wait: 0.4\n");
        Assert.True(worm.activeSelf);
        Assert.Equal(1f, worm.transform.localScale.X, 2);
        Play(host, "  - tap: Worm\n");
        Assert.Equal(1, Crosses());
        // The worm's place is converted to panel coordinates first, because the cross is a child
        // of the panel and not of the level.
        Assert.True(Vector2.Distance(StagePoints.Panel(worm.transform), LastCross()) < 1);
        // The book disturbed again: still one cross for one click.
        Play(host, "  - tap: ClosedBook\n  - tap: Worm\n");
        Assert.Equal(2, Crosses());
        Play(host, "  - tap: Girl\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void The_cursor_travels_eleven_times_as_far_as_the_mouse_and_stops_at_the_screen_edge()
    {
        var host = Start("NextSong");
        var cursor = Level.FindChild("Monitor/Screen/Cursor")!.transform;
        var x0 = cursor.localPosition.X;
        Play(host, "  - drag: { from: Mouse, by: [30, 0], steps: 3 }\n  - wait: 0.1\n");
        Assert.Equal(x0 + 30 * MousePointerController.CursorSpeed * ScreenInfo.CanvasUnitsPerWorldUnit, cursor.localPosition.X, 0);
        // A push of 200 by 150 would carry the cursor far beyond the screen at this speed, so it
        // must end on the right and top edges of the screen's own rectangle.
        Play(host, "  - drag: { from: Mouse, by: [200, 150], steps: 6 }\n  - wait: 0.1\n");
        var screen = Level.FindChild("Monitor/Screen")!.transform.rect;
        Assert.Equal(screen.xMax, cursor.localPosition.X, 1);
        Assert.Equal(screen.yMax, cursor.localPosition.Y, 1);
    }

    /// <summary>
    /// NextBtn spans x from -200 to 200 and Other from 100 to 500. The cursor, 40 wide at x 150,
    /// spans 130 to 170 and so starts over both.
    /// </summary>
    private const string PointerFixture = """
        - name: NextBtn
          rect: { pos: [0, 300], size: [400, 300] }
          image: {}
          components: [ BoxCollider2D ]
        - name: Other
          rect: { pos: [300, 300], size: [400, 300] }
          image: {}
          components: [ BoxCollider2D ]
        - name: Cursor
          rect: { pos: [150, 300], size: [40, 40] }
          components:
            - Rigidbody2D: { bodyType: Kinematic }
            - BoxCollider2D: { isTrigger: true }
            - MousePointerController: { rb: ., leftBtn: ../Left }
        - name: Mouse
          rect: { pos: [0, -500], size: [300, 300] }
          image: {}
          events:
            - { on: Drag, call: "/Level/Cursor:MousePointerController.OnDragItem" }
        - name: Left
          rect: { pos: [-400, -500], size: [200, 200] }
          image: {}
          button:
            onClick:
              - { call: "/Level/Cursor:MousePointerController.OnClickLeftBtn" }
        """;

    [Fact]
    public void Leaving_a_neighbour_keeps_the_cursor_on_the_button_and_leaving_the_button_does_not()
    {
        using var run = new StageRun("", PointerFixture);
        var pointer = run.Obj("Cursor").GetComponent<MousePointerController>()!;
        // Cursor units travelled for one unit of mouse drag. Dividing by it turns a wanted cursor
        // distance into the drag that gives it: -300 takes the cursor from 150 to -150, which is
        // over NextBtn alone, and a second -300 takes it to -450, clear of both.
        var perUnit = MousePointerController.CursorSpeed * ScreenInfo.CanvasUnitsPerWorldUnit;
        run.Host.RunFor(0.1);
        Assert.True(pointer.pointerOverBtn);
        // From over both to over the button alone.
        run.DragBy("Mouse", -300 / perUnit, 0, 4);
        run.Host.RunFor(0.1);
        Assert.True(pointer.pointerOverBtn);
        // Off the button: a click is a cross at the mouse's button.
        run.DragBy("Mouse", -300 / perUnit, 0, 4);
        run.Host.RunFor(0.1);
        Assert.False(pointer.pointerOverBtn);
        run.Tap("Left");
        Assert.Equal(1, run.CrossCount);
        Assert.True(Vector2.Distance(StagePoints.Panel(run.Obj("Left").transform), run.LastMark("Cross")) < 1);
        // Back at -150 the cursor is on the button again, so the same left click that gave a cross
        // now wins.
        run.DragBy("Mouse", 300 / perUnit, 0, 4);
        run.Host.RunFor(0.1);
        run.Tap("Left");
        Assert.True(run.Won());
    }
}
