using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// On the rank list: each time it opens, a moment later, the list scrolls to the player's rank
/// (rank i at i ÷ ranks of the way along the list, rank 0 at the bottom end).
/// </summary>
public sealed class ScrollToSelection : Component
{
    public const float ScrollDelay = 0.1f;

    public GridLayoutGroup? gridLayoutGroup;
    public ScrollView? scrollRect;

    /// <summary>Taken from the grid at creation.</summary>
    public Vector2 cellSize;

    /// <summary>Number of ranks. Left at 0, it is the number of nodes the grid holds at creation.</summary>
    public int numberOfItems;

    protected override void Awake()
    {
        if (gridLayoutGroup is null) return;
        cellSize = gridLayoutGroup.cellSize;
        if (numberOfItems <= 0) numberOfItems = gridLayoutGroup.gameObject.children.Count(c => !c.IsDestroyed);
    }

    protected override void OnEnable() => Invoke(nameof(ScrollToCurrentRank), ScrollDelay);

    protected override void OnDisable() => CancelInvoke(nameof(ScrollToCurrentRank));

    public void ScrollToCurrentRank()
    {
        if (scrollRect is null) return;
        var total = cellSize.Y * numberOfItems;
        // An empty list, or one laid out with no height, has nowhere to scroll to (and 0 ÷ 0 is no position).
        if (total <= 0f) return;
        var position = Math.Clamp(cellSize.Y * Constant_s.ExperienceIcon, 0f, total) / total;
        scrollRect.verticalNormalizedPosition = position;
    }
}
