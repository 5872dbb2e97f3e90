namespace Quibbo.Desktop.Typography;

/// <summary>
/// Packs rectangles into a square page in rows ("shelves"). Glyphs of one size have similar
/// heights, so rows waste little, and packing is constant time per glyph.
/// </summary>
public sealed class ShelfPacker
{
    readonly int _size;
    readonly int _padding;
    readonly List<(int Y, int Height, int X)> _shelves = new();
    int _nextY;

    public ShelfPacker(int size, int padding = 1)
    {
        _size = size;
        _padding = padding;
    }

    /// <summary>Finds room for a width x height box; false when the page is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        int w = width + _padding, h = height + _padding;
        x = y = 0;
        if (w > _size || h > _size) return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // Reuse a row that is tall enough but not much taller, or rows fill with slivers.
            if (h <= s.Height && h * 10 >= s.Height * 7 && s.X + w <= _size)
            {
                x = s.X;
                y = s.Y;
                _shelves[i] = (s.Y, s.Height, s.X + w);
                return true;
            }
        }
        if (_nextY + h > _size) return false;
        x = 0;
        y = _nextY;
        _shelves.Add((_nextY, h, w));
        _nextY += h;
        return true;
    }
}
