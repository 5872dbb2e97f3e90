namespace Quibbo.Desktop.Typography;

/// <summary>
/// The outcome of <see cref="TextLayout.Layout"/>: glyphs in drawing order, the lines, the size
/// of the text (<see cref="Width"/> is the widest line, <see cref="Height"/> the sum of line
/// heights) and the width the lines were aligned in (<see cref="BoxWidth"/>: the wrap width, or
/// the widest line when not wrapping).
/// A result stays as it is while the layout's cache holds it (the last thousand or so layouts);
/// after that the layout may refill the same object for another text, so use it at once.
/// </summary>
public sealed class TextLayoutResult
{
    readonly List<PositionedGlyph> _glyphs = new();
    readonly List<LineMetrics> _lines = new();

    internal TextLayoutResult() { }

    /// <summary>Empties a result for refilling: its lists keep their room.</summary>
    internal void Clear()
    {
        _glyphs.Clear();
        _lines.Clear();
        Set("", 0, 0, 0, 0, 0);
    }

    internal List<PositionedGlyph> GlyphList => _glyphs;
    internal List<LineMetrics> LineList => _lines;

    internal void Set(string text, float fontSizePx, float width, float height, float boxWidth, int missingCharacters,
        int forcedBreaks = 0, int breaksInsideWords = 0)
    {
        Text = text;
        FontSizePx = fontSizePx;
        Width = width;
        Height = height;
        BoxWidth = boxWidth;
        MissingCharacters = missingCharacters;
        ForcedBreaks = forcedBreaks;
        BreaksInsideWords = breaksInsideWords;
    }

    public string Text { get; private set; } = "";
    public float FontSizePx { get; private set; }
    public IReadOnlyList<PositionedGlyph> Glyphs => _glyphs;
    public IReadOnlyList<LineMetrics> Lines => _lines;
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float BoxWidth { get; private set; }

    /// <summary>Characters no font of the chain has; they are drawn as the primary font's missing-glyph box.</summary>
    public int MissingCharacters { get; private set; }

    /// <summary>Lines cut inside a word, because the word alone was wider than the line.</summary>
    public int ForcedBreaks { get; private set; }

    /// <summary>Lines of Chinese or Japanese ended inside a word (between two ideographs or two kana of one kind).</summary>
    public int BreaksInsideWords { get; private set; }
}
