/*
 * Follows a two-piece jigsaw from the first piece on the stack to the finished picture. The level
 * is template text in which the pieces' drag events call the puzzle and their release calls the
 * piece's own pair component. One test plays the drags in order: a wrong slot, a near hit, then
 * the last piece. Each step relies on the one before it, since the second piece becomes active
 * only when the first is dragged.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Jigsaw;

namespace Quibbo.Game.Tests.Toolkit.Jigsaw;

/// <summary>Pieces off the stack, into their slots, and the picture whole.</summary>
public class JigsawComponentTests
{
    /// <summary>
    /// Only the pieces name a partner; the slots do not point back. P1 starts inactive, and P0's
    /// extra Drag event, which is given the stack, is what brings it out.
    /// </summary>
    private const string Puzzle = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - JigSaw: { Container: Board, pairs: [Stack/P0:JigsawPair, Stack/P1:JigsawPair], distanceOffset: 0.3 }
            - SetupJigsawLevel: { Pieces: [Stack/P0:Image, Stack/P1:Image], slices: [animals/cat, animals/dog] }
          children:
            - name: Board
              rect: { pos: [0, 400], size: [600, 300] }
              image: {}
              children:
                - { name: S0, rect: { pos: [-150, 0], size: [256, 256] }, components: [ { JigsawPair: { gameManager: "/Level:JigSaw" } } ] }
                - { name: S1, rect: { pos: [150, 0], size: [256, 256] }, components: [ { JigsawPair: { gameManager: "/Level:JigSaw" } } ] }
            - name: Stack
              rect: { pos: [0, -500], size: [300, 300] }
              children:
                - name: P1
                  active: false
                  image: {}
                  components: [ { JigsawPair: { partner: "/Level/Board/S1:JigsawPair", gameManager: "/Level:JigSaw" } } ]
                  events:
                    - { on: Drag, call: "/Level:JigSaw.OnDragItem" }
                    - { on: EndDrag, call: JigsawPair.OnShapeClickUpEvent }
                - name: P0
                  image: {}
                  components: [ { JigsawPair: { partner: "/Level/Board/S0:JigsawPair", gameManager: "/Level:JigSaw" } } ]
                  events:
                    - { on: Drag, call: "/Level:JigSaw.OnDragItem" }
                    - { on: Drag, call: "/Level:JigSaw.TurnNextOnNextPiece", ref: /Level/Stack }
                    - { on: EndDrag, call: JigsawPair.OnShapeClickUpEvent }
        """;

    [Fact]
    public void Pieces_come_off_the_stack_snap_in_near_their_slot_and_the_whole_picture_wins()
    {
        using var s = new StageOnScreen(Puzzle);
        var p0 = s.Find("Stack/P0");
        var p1 = s.Find("Stack/P1");
        // The template gives the piece no sprite, so this one comes from the setup component,
        // which pairs Pieces and slices by index.
        Assert.Equal("animals/cat", p0.GetComponent<Image>()!.sprite);
        // Into the wrong slot: it stays loose where it was let go, but the next piece came off the stack.
        s.Play("  - drag: { from: Stack/P0, to: Board/S1 }\n");
        Assert.False(p0.GetComponent<JigsawPair>()!.connected);
        Assert.True(p1.activeSelf);
        // Close to its own slot (within 0.3 world units = 68 canvas units): it snaps in and stays.
        s.Play("  - drag: { from: Stack/P0, to: Board/S0, toAt: [40, -30] }\n");
        Assert.True(p0.GetComponent<JigsawPair>()!.connected);
        Assert.Equal(s.Find("Board"), p0.parent);
        // Compared in world space, because the piece has moved from the stack to the board.
        Assert.Equal(s.Find("Board/S0").transform.position, p0.transform.position);
        // With its event trigger gone, a placed piece can no longer be dragged away.
        Assert.Null(p0.GetComponent<EventTrigger>());
        // One of two pairs is connected, which is not yet a win.
        Assert.False(s.Clear);
        s.Play("  - drag: { from: Stack/P1, to: Board/S1 }\n");
        Assert.True(s.Won());
    }
}
