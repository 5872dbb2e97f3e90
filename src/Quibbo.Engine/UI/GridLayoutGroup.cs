using System.Numerics;

namespace Quibbo.Engine.UI;

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the top left, centred
/// horizontally in the rectangle. With <see cref="fitHeight"/> the rectangle grows to hold every row.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 cellSize = new(200, 200);
    public Vector2 spacing = new(20, 20);

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int constraintCount;
    public float paddingTop;
    public float paddingBottom;
    public float paddingLeft;
    public float paddingRight;
    public bool fitHeight;

    protected internal override void LateUpdate() => Layout();

    public int ColumnsFor(float width)
    {
        if (constraintCount > 0) return constraintCount;
        var usable = width - paddingLeft - paddingRight + spacing.X;
        return Math.Max(1, (int)(usable / (cellSize.X + spacing.X)));
    }

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        var t = transform;
        var width = t.rect.width;
        var cols = ColumnsFor(width);
        var rowWidth = cols * cellSize.X + (cols - 1) * spacing.X;
        var left = paddingLeft + (width - paddingLeft - paddingRight - rowWidth) * 0.5f;
        var i = 0;
        var children = gameObject.ChildList;
        for (var k = 0; k < children.Count; k++)
        {
            var child = children[k];
            if (!child.activeSelf) continue;
            var col = i % cols;
            var row = i / cols;
            var ct = child.transform;
            ct.anchorMin = ct.anchorMax = new Vector2(0, 1);
            ct.pivot = new Vector2(0.5f, 0.5f);
            ct.sizeDelta = cellSize;
            ct.anchoredPosition = new Vector2(
                left + col * (cellSize.X + spacing.X) + cellSize.X * 0.5f,
                -(paddingTop + row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f));
            i++;
        }
        if (fitHeight)
        {
            var rows = (i + cols - 1) / cols;
            var h = paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
            t.SetSizeWithCurrentAnchors(1, h);
        }
    }
}
