namespace Quibbo.Desktop.Typography;

/// <summary>
/// One glyph placed by the layout. <see cref="X"/> and <see cref="Y"/> are the pen origin on
/// the baseline, in pixels from the top-left of the layout box, y down. <see cref="Cluster"/>
/// is the index in the laid-out string of the first character this glyph draws.
/// </summary>
public readonly record struct PositionedGlyph(int FontId, int GlyphId, float X, float Y, int Cluster);
