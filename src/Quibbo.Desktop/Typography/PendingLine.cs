namespace Quibbo.Desktop.Typography;

/// <summary>
/// One line before alignment: its glyphs in visual order from x = 0 (Y holds the shaper's
/// upward offset until the baseline is known), its inked width, and how far its ink reaches
/// above and below the baseline (never less than the primary font's ascender and descender).
/// </summary>
internal sealed class PendingLine
{
    public int Start;
    public int Length;
    public float Width;
    public float Ascent;
    public float Descent;
    public bool RightToLeft;
    public readonly List<PositionedGlyph> Glyphs = new();

    /// <summary>Makes this (a spare line) an empty line at <paramref name="start"/>.</summary>
    public PendingLine Reset(int start, FontFace primary, float size)
    {
        Start = start;
        Length = 0;
        Width = 0;
        RightToLeft = false;
        Ascent = primary.Ascender * size / primary.UnitsPerEm;
        Descent = primary.Descender * size / primary.UnitsPerEm;
        Glyphs.Clear();
        return this;
    }

    /// <summary>Fills this (a spare line) with the glyphs of text[from, to) from the paragraph's shaped
    /// runs, in visual order; <paramref name="scratch"/> holds the working lists.</summary>
    public PendingLine Build(string text, int from, int to, List<ShapedRun> runs, bool rightToLeft,
        FontFace primary, float size, LineScratch scratch)
    {
        var line = Reset(from, primary, size);
        line.Length = to - from;
        line.RightToLeft = rightToLeft;
        int inkEnd = to;
        while (inkEnd > from && UnicodeInfo.IsWhitespace(text[inkEnd - 1])) inkEnd--;

        var pieces = scratch.Pieces;
        pieces.Clear();
        foreach (var run in runs)
            if (run.Start < inkEnd && run.Start + run.Length > from) pieces.Add(run);
        var levels = scratch.Levels(pieces.Count);
        for (int i = 0; i < pieces.Count; i++) levels[i] = pieces[i].Level;
        var order = scratch.Order(pieces.Count);
        BidiResolver.VisualOrder(levels, order);

        float pen = 0;
        foreach (int index in order)
        {
            var run = pieces[index];
            float scale = size / run.Font.UnitsPerEm;
            foreach (var g in run.Glyphs)
            {
                if (g.Cluster < from || g.Cluster >= inkEnd) continue;
                line.Glyphs.Add(new PositionedGlyph(run.Font.Id, g.GlyphId, pen + g.OffsetX, g.OffsetY, g.Cluster));
                pen += g.Advance;
                // Ink, not the font's declared extents: Noto Sans Arabic declares room for
                // every stacked mark, which would space ordinary lines over two ems apart.
                var (top, bottom) = run.Font.InkExtents(g.GlyphId);
                line.Ascent = MathF.Max(line.Ascent, top * scale + g.OffsetY);
                line.Descent = MathF.Max(line.Descent, bottom * scale - g.OffsetY);
            }
        }
        line.Width = pen;
        pieces.Clear();
        return line;
    }
}
