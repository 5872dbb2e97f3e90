/*
 * Checks the maze both through taps on slots and Go, and by calling the move methods directly,
 * which skips the timed run. The cells are numbered row by row, four to a row, with the start at
 * 13 and the goal at 3.
 */
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The mouse maze on its level: the arrow slots, the walls, the goal reached early.</summary>
public class MouseMazeTests : FamilyLevelRun
{
    private static MouseMazeTrap Maze => Level.GetComponent<MouseMazeTrap>()!;

    [Fact]
    public void A_slot_tapped_four_times_points_up_again_and_shows_one_arrow()
    {
        var host = Start("MouseMaze");
        Play(host, "  - { tap: Slots/Slot2, times: 3 }\n");
        Assert.Equal(3, Maze.arrowIndex[2]);
        Assert.Equal(["Left"], Maze.arrowSlot3.Where(a => a!.activeSelf).Select(a => a!.name));
        // The fourth tap wraps the index from 3 back to 0.
        Play(host, "  - tap: Slots/Slot2\n");
        Assert.Equal(0, Maze.arrowIndex[2]);
        Assert.Equal(["Up"], Maze.arrowSlot3.Where(a => a!.activeSelf).Select(a => a!.name));
    }

    [Fact]
    public void Moves_into_a_wall_are_skipped_and_the_goal_ends_the_run_at_once()
    {
        var host = Start("MouseMaze");
        var m = Maze;
        m.Move_Down();                  // the bottom row: nothing below
        Assert.Equal(13, m.moveIndex);
        m.Move_Right(); m.Move_Right(); m.Move_Right();   // the third would wrap round to the next row
        Assert.Equal(15, m.moveIndex);
        // Each move up takes off 4: 15, 11, 7, 3.
        m.Move_Up(); m.Move_Up(); m.Move_Up();
        Assert.Equal(3, m.moveIndex);
        Assert.True(m.isGameOver);
        Assert.True(Won(host));
        m.Move_Left();
        Assert.Equal(3, m.moveIndex);
        // Exactly one mouse picture is active, and its position in the array equals moveIndex.
        Assert.Equal([3], m.mouse.Select((g, i) => (g, i)).Where(p => p.g!.activeSelf).Select(p => p.i));
    }

    [Fact]
    public void After_go_the_arrows_are_fixed_and_a_second_go_does_nothing()
    {
        var host = Start("MouseMaze");
        // One tap turns a slot from up to right, so the run goes 13, 14, 15, then up through 11
        // and 7 to 3.
        Play(host, "  - tap: Slots/Slot0\n  - tap: Slots/Slot1\n  - tap: Go\n");
        Maze.OnTapArrow(0);
        Maze.OnTap_GoBtn();
        Assert.Equal(1, Maze.arrowIndex[0]);
        Assert.False(Maze.goBtn!.activeSelf);
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }
}
