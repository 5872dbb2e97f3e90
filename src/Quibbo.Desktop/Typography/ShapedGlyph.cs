namespace Quibbo.Desktop.Typography;

/// <summary>A glyph out of the shaper, in pixels; Cluster is an index into the laid-out string.</summary>
internal readonly record struct ShapedGlyph(int GlyphId, int Cluster, float Advance, float OffsetX, float OffsetY);
