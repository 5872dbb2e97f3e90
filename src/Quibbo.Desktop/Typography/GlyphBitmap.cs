namespace Quibbo.Desktop.Typography;

/// <summary>
/// A rasterised glyph: coverage bytes row by row, and where its top-left sits relative to the
/// pen origin on the baseline (pixels, y down).
/// </summary>
public sealed class GlyphBitmap
{
    public GlyphBitmap(int width, int height, int offsetX, int offsetY, byte[] coverage)
    {
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Coverage = coverage;
    }

    public int Width { get; }
    public int Height { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }
    public byte[] Coverage { get; }
    public bool IsEmpty => Width == 0 || Height == 0;
}
