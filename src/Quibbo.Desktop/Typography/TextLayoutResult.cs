namespace Quibbo.Desktop.Typography;

/// <summary>
/// The outcome of <see cref="TextLayout.Layout"/>: glyphs in drawing order, the lines, the size
/// of the text (<see cref="Width"/> is the widest line, <see cref="Height"/> the sum of line
/// heights) and the width the lines were aligned in (<see cref="BoxWidth"/>: the wrap width, or
/// the widest line when not wrapping).
/// </summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(string text, float fontSizePx, IReadOnlyList<PositionedGlyph> glyphs,
        IReadOnlyList<LineMetrics> lines, float width, float height, float boxWidth, int missingCharacters,
        int forcedBreaks = 0, int breaksInsideWords = 0)
    {
        Text = text;
        FontSizePx = fontSizePx;
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        BoxWidth = boxWidth;
        MissingCharacters = missingCharacters;
        ForcedBreaks = forcedBreaks;
        BreaksInsideWords = breaksInsideWords;
    }

    public string Text { get; }
    public float FontSizePx { get; }
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }
    public IReadOnlyList<LineMetrics> Lines { get; }
    public float Width { get; }
    public float Height { get; }
    public float BoxWidth { get; }

    /// <summary>Characters no font of the chain has; they are drawn as the primary font's missing-glyph box.</summary>
    public int MissingCharacters { get; }

    /// <summary>Lines cut inside a word, because the word alone was wider than the line.</summary>
    public int ForcedBreaks { get; }

    /// <summary>Lines of Chinese or Japanese ended inside a word (between two ideographs or two kana of one kind).</summary>
    public int BreaksInsideWords { get; }
}
