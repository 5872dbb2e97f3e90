namespace Quibbo.Desktop.Typography;

/// <summary>
/// A stretch of one paragraph with one font, one script group and one embedding level,
/// shaped: its glyphs are in visual order, positions in pixels.
/// </summary>
internal sealed class ShapedRun
{
    public ShapedRun(int start, int length, byte level, FontFace font)
    {
        Start = start;
        Length = length;
        Level = level;
        Font = font;
    }

    public int Start { get; }
    public int Length { get; set; }
    public byte Level { get; }
    public FontFace Font { get; }
    public List<ShapedGlyph> Glyphs { get; } = new();
}
