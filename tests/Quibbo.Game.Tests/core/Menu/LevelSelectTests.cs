/*
 * Drives the level select panel through real taps and scrolling: how nodes look for a given
 * progress, how the grid reuses its cells, and which level a tapped node starts. The helpers set
 * the static progress, start a MenuRun, open the panel and look nodes up by level index among the
 * cells in view. A tap then leads through the loading bar into gameplay, where the level's name
 * and label are checked. Level indexes count from 0 and node numbers from 1.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;

namespace Quibbo.Game.Tests.Core.Menu;

public class LevelSelectTests
{
    private static MenuRun OpenLevelSelect(int reached, int completed) => OpenLevelSelect(new MenuRun(), reached, completed);

    /// <summary>
    /// Takes a run that already exists, so a test can set more progress between its construction
    /// and Start. The 0.3 s after the tap outlasts the panel's delayed scroll to the player's row,
    /// which ScrollToPlaceTests finds done by 0.2 s; a node looked up earlier could still be
    /// rebound.
    /// </summary>
    private static MenuRun OpenLevelSelect(MenuRun run, int reached, int completed)
    {
        Constant_s.ReachecMaxLevel = reached;
        Constant_s.CompletedLevel = completed;
        run.Start();
        run.Host.Tap(MenuRun.Main + "LevelsBtn");
        run.Host.RunFor(0.3);
        return run;
    }

    private static VirtualList Grid(MenuRun run) => run.World.Scenes.Find(MenuRun.LevelSelect + "GridCard/Viewport")!.GetComponent<VirtualList>()!;

    /// <summary>
    /// Cells are recycled while scrolling, so a node must be looked up after the list has come to
    /// rest. An index outside the view throws here with its number instead of failing later on a
    /// null.
    /// </summary>
    private static LevelNode_UI Node(MenuRun run, int index) =>
        Grid(run).VisibleCells.TryGetValue(index, out var cell) ? cell.GetComponent<LevelNode_UI>()! : throw new InvalidOperationException($"node {index} is not in view");

    /// <summary>
    /// Taps the tile's place on the screen instead of calling a handler, so the test also covers
    /// whether the node can be hit there.
    /// </summary>
    private static void TapTile(MenuRun run, LevelNode_UI node) =>
        run.Host.Tap(run.Host.ScreenPointOf(node.gameObject.FindChild("Tile")!));

    /// <summary>
    /// Reached level 5 is an index, so node 5 is the current one and reads "6"; indexes 0 to 4 are
    /// completed and 6 onwards are locked, with an empty number.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "completed")]
    [InlineData(4, "5", "completed")]
    [InlineData(5, "6", "current")]
    [InlineData(6, "", "locked")]
    [InlineData(20, "", "locked")]
    public void With_level_6_reached_the_nodes_look_completed_current_or_locked(int index, string number, string look)
    {
        using var run = OpenLevelSelect(reached: 5, completed: 5);
        var node = Node(run, index);
        Assert.Equal(index, node.levelIndex);
        Assert.Equal(number, node.levelText!.text);
        Assert.Equal(look == "completed", node.completed_Img!.gameObject.activeSelf);
        Assert.Equal(look == "current", node.currFrame_Img!.gameObject.activeSelf);
        Assert.Equal(look == "locked", node.locked_Img!.gameObject.activeSelf);
        Assert.Equal(look == "locked", node.isLocked);
        Assert.Equal(look == "locked" ? MenuLevelSelectPanel.Locked : MenuLevelSelectPanel.Unlocked, node.RectImg!.color);
    }

    [Fact]
    public void The_grid_makes_cells_only_for_the_rows_in_view_and_rebinds_them_while_scrolling()
    {
        using var run = OpenLevelSelect(reached: 5, completed: 5);
        var grid = Grid(run);
        // A row holds three nodes, so 333 rows make 999 levels with indexes 0 to 998.
        Assert.Equal(333, grid.RowCount);
        var shown = grid.VisibleCells.Count;
        Assert.InRange(shown, 9, 45);

        var over = run.Host.ScreenPointOf(MenuRun.LevelSelect + "GridCard/Viewport");
        // The finger is placed over the viewport first, so that the scroll steps have the grid
        // under them.
        run.Host.Input.SetFinger(0, over, false);
        for (var i = 0; i < 30; i++) run.Host.Input.AddScroll(new Vector2(0, -1));
        run.Host.RunFor(0.5);

        // Away from the top a row more is kept above the view as well as below it.
        Assert.True(grid.VisibleCells.Count <= shown + 6);
        Assert.DoesNotContain(0, grid.VisibleCells.Keys);
        foreach (var (index, cell) in grid.VisibleCells)
            Assert.Equal(index, cell.GetComponent<LevelNode_UI>()!.levelIndex);
        // Counts the content's children, not just the visible cells, so cells that were created
        // anew and left behind would show up. The allowance of 6 is two rows of three.
        Assert.True(grid.scrollView!.content!.gameObject.children.Count <= shown + 6, "cells are recycled, not added");
    }

    [Fact]
    public void The_current_node_plays_its_level_and_the_next_one_ignores_taps()
    {
        using var run = OpenLevelSelect(reached: 5, completed: 5);
        var locked = Node(run, 6);
        TapTile(run, locked); // the tile
        // Longer than the loading bar's one second, so a load started by the locked node would
        // have changed the scene by now.
        run.Host.RunFor(1.5);
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.False(run.Menu.IsLoading);
        Assert.False(LevelNode_UI.comingfromlevelSelection);
        Assert.Equal(0, LevelNode_UI.levelnofromlevelSelection);

        var current = Node(run, 5);
        TapTile(run, current);
        Assert.True(run.Shows("Canvas/GameplayLoading"));
        run.WaitFor(GameScenes.GamePlay);
        Assert.Equal("Level 6", run.Game.LevelText);
        Assert.Equal("A5", run.Game.Level.name);
    }

    // The node numbered 300 holds level index 299: its template is 299 mod 293 = 6. Template 7 is
    // the node numbered 301 (index 300); one number per template, node 1 playing template 0.
    [Theory]
    [InlineData(299, "300", "A6", 6)]
    [InlineData(300, "301", "A7", 7)]
    public void A_node_past_the_templates_plays_its_index_modulo_293_under_its_own_number(int index, string number, string template, int stored)
    {
        using var run = new MenuRun();
        Constant_s.isCompletedLevels = true;
        OpenLevelSelect(run, reached: 400, completed: 400);
        // JumpTo takes a row, not a level: 299 / 3 gives 99 and 300 / 3 gives 100. The step after
        // it lets the list update before the node is looked up.
        run.World.Scenes.Find(MenuRun.LevelSelect)!.GetComponent<SetCurrentLevelScroller>()!.JumpTo(index / 3, 0.5f, 0f);
        run.Host.Step();
        var node = Node(run, index);
        Assert.Equal(number, node.levelText!.text);

        TapTile(run, node);
        // Both values are set by the tap itself, before the scene changes. For index 299 the
        // stored level is the template, 299 - 293 = 6, while the number carried to gameplay is
        // 300.
        Assert.Equal(stored, Constant_s.CurrentLevel);
        Assert.Equal(index + 1, LevelNode_UI.levelnofromlevelSelection);
        run.WaitFor(GameScenes.GamePlay);
        Assert.Equal(template, run.Game.Level.name);
        Assert.Equal("Level " + number, run.Game.LevelText);
    }

    [Fact]
    public void After_a_daily_puzzle_a_chosen_node_plays_the_normal_level()
    {
        using var run = OpenLevelSelect(reached: 5, completed: 5);
        // The mode is static and outlives a scene change, so it is set to daily here to show that
        // choosing a node puts it back to normal.
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        TapTile(run, Node(run, 2));
        run.WaitFor(GameScenes.GamePlay);
        Assert.Equal(LevelManager.GameMode.NormalMode, LevelManager.levelType);
        Assert.Equal("A2", run.Game.Level.name);
    }
}
