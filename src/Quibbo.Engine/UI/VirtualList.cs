using System.Numerics;

namespace Quibbo.Engine.UI;

/// <summary>
/// A long grid inside a <see cref="ScrollView"/> that keeps cells only for the rows in view (plus
/// one row either side) and re-binds them as the player scrolls. The level select has 999 entries
/// and never holds more than a screenful of cells.
/// </summary>
public sealed class VirtualList : Component
{
    public ScrollView? scrollView;
    public GameObject? cellTemplate;
    public int count;
    public int cellsPerRow = 3;

    /// <summary>Rows fill from the right (a right-to-left screen).</summary>
    public bool rightToLeft;
    private bool _placedRightToLeft;

    /// <summary>Height of one row, spacing included.</summary>
    public float rowHeight = 250f;
    public float cellWidth = 250f;
    public float paddingTop;
    public float paddingBottom;

    /// <summary>Called when a cell is shown for an index (new or recycled).</summary>
    public Action<GameObject, int>? onBindCell;

    private readonly Dictionary<int, GameObject> _visible = new();
    private readonly Stack<GameObject> _pool = new();
    private readonly List<int> _scratch = new();
    private int _firstRow = -1, _lastRow = -1;
    private int _boundCount = -1;

    public int RowCount => cellsPerRow <= 0 ? 0 : (count + cellsPerRow - 1) / cellsPerRow;
    public float ContentHeight => paddingTop + paddingBottom + RowCount * rowHeight;

    /// <summary>The indices that have a cell now, and their cells.</summary>
    public IReadOnlyDictionary<int, GameObject> VisibleCells => _visible;

    private RectTransform? Content => scrollView?.content;

    protected override void Start() => Refresh();

    protected internal override void LateUpdate() => UpdateCells(force: false);

    /// <summary>Re-binds every visible cell (after the data changed).</summary>
    public void Refresh() => UpdateCells(force: true);

    private void UpdateCells(bool force)
    {
        var content = Content;
        if (content is null || cellTemplate is null || scrollView is null) return;
        if (_boundCount != count)
        {
            _boundCount = count;
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(content.sizeDelta.X, ContentHeight);
            force = true;
        }
        if (rightToLeft != _placedRightToLeft)
        {
            _placedRightToLeft = rightToLeft;
            force = true;
        }
        var viewH = (scrollView.viewport ?? scrollView.transform).rect.height;
        var top = content.anchoredPosition.Y; // how far the content has moved up
        var first = Math.Max(0, (int)((top - paddingTop) / rowHeight) - 1);
        var last = Math.Min(RowCount - 1, (int)((top - paddingTop + viewH) / rowHeight) + 1);
        if (!force && first == _firstRow && last == _lastRow) return;
        _firstRow = first;
        _lastRow = last;

        // Return the cells that left the window to the pool.
        _scratch.Clear();
        foreach (var (index, cell) in _visible)
        {
            var row = index / cellsPerRow;
            if (force || row < first || row > last) _scratch.Add(index);
        }
        foreach (var index in _scratch)
        {
            var cell = _visible[index];
            _visible.Remove(index);
            cell.SetActive(false);
            _pool.Push(cell);
        }
        for (var row = first; row <= last; row++)
        {
            for (var col = 0; col < cellsPerRow; col++)
            {
                var index = row * cellsPerRow + col;
                if (index >= count) break;
                if (_visible.ContainsKey(index)) continue;
                var cell = _pool.Count > 0 ? _pool.Pop() : World.Instantiate(cellTemplate, content.gameObject);
                Place(cell, row, col, content);
                cell.SetActive(true);
                _visible[index] = cell;
                onBindCell?.Invoke(cell, index);
            }
        }
    }

    private void Place(GameObject cell, int row, int col, RectTransform content)
    {
        var t = cell.transform;
        t.anchorMin = t.anchorMax = new Vector2(0.5f, 1);
        t.pivot = new Vector2(0.5f, 0.5f);
        var rowWidth = cellsPerRow * cellWidth;
        if (rightToLeft) col = cellsPerRow - 1 - col;
        t.anchoredPosition = new Vector2(-rowWidth * 0.5f + (col + 0.5f) * cellWidth,
            -(paddingTop + (row + 0.5f) * rowHeight));
    }

    /// <summary>Scrolls so the row holding <paramref name="index"/> sits in the middle of the view.</summary>
    public void CenterOnIndex(int index)
    {
        var content = Content;
        if (content is null || scrollView is null || cellsPerRow <= 0) return;
        UpdateCells(force: false);
        var row = Math.Clamp(index / cellsPerRow, 0, Math.Max(0, RowCount - 1));
        var viewH = (scrollView.viewport ?? scrollView.transform).rect.height;
        var y = paddingTop + (row + 0.5f) * rowHeight - viewH * 0.5f;
        var maxY = Math.Max(0, ContentHeight - viewH);
        content.anchoredPosition = content.anchoredPosition with { Y = Math.Clamp(y, 0, maxY) };
        scrollView.StopMovement();
        UpdateCells(force: false);
    }
}
