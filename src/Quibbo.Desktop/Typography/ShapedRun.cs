namespace Quibbo.Desktop.Typography;

/// <summary>
/// A stretch of one paragraph with one font, one script group and one embedding level,
/// shaped: its glyphs are in visual order, positions in pixels.
/// </summary>
internal sealed class ShapedRun
{
    public ShapedRun(int start, int length, byte level, FontFace font) => Reset(start, length, level, font);

    /// <summary>Makes a spare run this one, its glyphs gone (the layout keeps a few and reuses them).</summary>
    public ShapedRun Reset(int start, int length, byte level, FontFace font)
    {
        Start = start;
        Length = length;
        Level = level;
        Font = font;
        Glyphs.Clear();
        return this;
    }

    public int Start { get; private set; }
    public int Length { get; set; }
    public byte Level { get; private set; }
    public FontFace Font { get; private set; } = null!;
    public List<ShapedGlyph> Glyphs { get; } = new();
}
