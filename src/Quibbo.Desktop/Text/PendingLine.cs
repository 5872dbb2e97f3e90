namespace Quibbo.Desktop.Text;

/// <summary>
/// One line before alignment: its glyphs in visual order from x = 0 (Y holds the shaper's
/// upward offset until the baseline is known), its inked width and its vertical metrics.
/// </summary>
internal sealed class PendingLine
{
    public int Start;
    public int Length;
    public float Width;
    public float Ascent;
    public float Height;
    public bool RightToLeft;
    public readonly List<PositionedGlyph> Glyphs = new();

    public static PendingLine Empty(int start, FontFace primary, float size)
    {
        var line = new PendingLine { Start = start };
        line.Measure(primary, size);
        return line;
    }

    public static PendingLine Build(string text, int from, int to, List<ShapedRun> runs, bool rightToLeft,
        FontFace primary, float size)
    {
        var line = new PendingLine { Start = from, Length = to - from, RightToLeft = rightToLeft };
        int inkEnd = to;
        while (inkEnd > from && UnicodeInfo.IsWhitespace(text[inkEnd - 1])) inkEnd--;

        var pieces = new List<ShapedRun>();
        foreach (var run in runs)
            if (run.Start < inkEnd && run.Start + run.Length > from) pieces.Add(run);
        var order = BidiResolver.VisualOrder(pieces.Select(p => p.Level).ToArray());

        float pen = 0;
        bool measured = false;
        foreach (int index in order)
        {
            var run = pieces[index];
            foreach (var g in run.Glyphs)
            {
                if (g.Cluster < from || g.Cluster >= inkEnd) continue;
                line.Glyphs.Add(new PositionedGlyph(run.Font.Id, g.GlyphId, pen + g.OffsetX, g.OffsetY, g.Cluster));
                pen += g.Advance;
            }
            line.Measure(run.Font, size, measured);
            measured = true;
        }
        if (!measured) line.Measure(primary, size);
        line.Width = pen;
        return line;
    }

    /// <summary>Lines are as tall as the tallest font they use, so Arabic marks never touch the line above.</summary>
    void Measure(FontFace font, float size, bool grow = false)
    {
        float scale = size / font.UnitsPerEm;
        float ascent = (font.Ascender + font.LineGap / 2f) * scale;
        float height = (font.Ascender + font.Descender + font.LineGap) * scale;
        if (!grow) { Ascent = ascent; Height = height; return; }
        float descent = MathF.Max(Height - Ascent, height - ascent);
        Ascent = MathF.Max(Ascent, ascent);
        Height = Ascent + descent;
    }
}
