using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// Feeds the level select's virtual grid: 999 entries, entry i holding level index i, in rows of
/// <see cref="numberOfCellsPerRow"/> nodes 250 units high. Each node the grid shows (new or
/// recycled) is handed its entry's level index.
/// </summary>
public sealed class LevelSelectionGrid : Component
{
    public VirtualList? list;
    public int numberOfCellsPerRow = 3;

    public int RowCount => list?.RowCount ?? 0;

    protected override void Awake()
    {
        if (list is null) return;
        list.count = Const_Var.CellsNo_EnhanceController;
        list.cellsPerRow = Math.Max(1, numberOfCellsPerRow);
        list.rowHeight = Const_Var.GetCellViewSize_EnhanceController;
        list.onBindCell = SetUI;
    }

    private static void SetUI(GameObject cell, int levelindex_data) => cell.GetComponent<LevelNode_UI>()?.SetUI(levelindex_data);
}
