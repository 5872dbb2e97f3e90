using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// On the level select panel: each time it opens, a moment later, the grid jumps (no glide) so
/// the row of the player's progress stands with its top at the middle of the view. The view then
/// starts on a whole row (the nearest row edge), so it never opens on a row cut in half.
/// </summary>
public sealed class SetCurrentLevelScroller : Component
{
    /// <summary>Seconds between opening and the jump (the grid lays itself out first).</summary>
    public const float JumpDelay = 0.15f;

    public VirtualList? controller;
    public int cellcounts_inRow = 3;

    protected override void OnEnable() => Invoke(nameof(JumpTo_LevelCompleted), JumpDelay);

    protected override void OnDisable() => CancelInvoke(nameof(JumpTo_LevelCompleted));

    public void JumpTo_LevelCompleted()
    {
        // A row count of 0 set in a layout would divide by zero; one node per row is the least a grid has.
        var row = Constant_s.CompletedLevel / Math.Max(1, cellcounts_inRow);
        if (row < 0)
        {
            DebugQZ.LogError("Solve the Issue: JumpTo_LevelCompleted()");
            return;
        }
        JumpTo(row, scrollerOffset: 0.5f, cellOffset: 0f);
    }

    /// <summary>Puts the point <paramref name="cellOffset"/> of the way down row <paramref name="row"/> at
    /// <paramref name="scrollerOffset"/> of the way down the view, as far as the list's ends allow.</summary>
    public void JumpTo(int row, float scrollerOffset, float cellOffset)
    {
        if (controller?.scrollView is not { content: { } content } view) return;
        var viewHeight = (view.viewport ?? view.transform).rect.height;
        var rows = Math.Max(0, controller.RowCount - 1);
        var y = controller.paddingTop + (Math.Clamp(row, 0, rows) + cellOffset) * controller.rowHeight - viewHeight * scrollerOffset;
        if (controller.rowHeight > 0) y = MathF.Round(y / controller.rowHeight) * controller.rowHeight;
        var furthest = Math.Max(0f, controller.ContentHeight - viewHeight);
        content.anchoredPosition = content.anchoredPosition with { Y = Math.Clamp(y, 0f, furthest) };
        view.StopMovement();
    }
}
