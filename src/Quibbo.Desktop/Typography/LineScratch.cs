namespace Quibbo.Desktop.Typography;

/// <summary>
/// The working lists and arrays of one <see cref="TextLayout"/>, kept between layouts so that laying
/// out a new text (a clock, a counter, letters typed one by one) allocates nothing once they have
/// grown to the longest paragraph seen. Main thread only, like the layout.
/// </summary>
internal sealed class LineScratch
{
    readonly List<PendingLine> _spareLines = new();
    readonly List<ShapedRun> _spareRuns = new();
    int _linesUsed, _runsUsed;
    byte[] _levels = new byte[16], _breaks = new byte[64], _paragraph = new byte[64];
    int[] _order = new int[16];
    float[] _advances = new float[64];

    /// <summary>The lines of the text being laid out, in order.</summary>
    public readonly List<PendingLine> Lines = new();

    /// <summary>The shaped runs of the paragraph being laid out.</summary>
    public readonly List<ShapedRun> Runs = new();

    /// <summary>The runs that reach into the line being built.</summary>
    public readonly List<ShapedRun> Pieces = new();

    /// <summary>The line spans of the paragraph being wrapped.</summary>
    public readonly List<(int From, int To)> Spans = new();

    /// <summary>Starts a new text: every line and run is spare again.</summary>
    public void BeginText()
    {
        Lines.Clear();
        _linesUsed = 0;
        BeginParagraph();
    }

    /// <summary>Starts a new paragraph: its runs are spare again (the lines built so far hold copies of their glyphs).</summary>
    public void BeginParagraph()
    {
        Runs.Clear();
        Spans.Clear();
        _runsUsed = 0;
    }

    public PendingLine NextLine()
    {
        if (_linesUsed == _spareLines.Count) _spareLines.Add(new PendingLine());
        return _spareLines[_linesUsed++];
    }

    public ShapedRun NextRun(int start, int length, byte level, FontFace font)
    {
        if (_runsUsed == _spareRuns.Count) _spareRuns.Add(new ShapedRun(start, length, level, font));
        return _spareRuns[_runsUsed++].Reset(start, length, level, font);
    }

    /// <summary>Embedding levels of the paragraph's characters, zeroed.</summary>
    public Span<byte> ParagraphLevels(int length) => Cleared(ref _paragraph, length);

    /// <summary>Break opportunities of the paragraph's characters.</summary>
    public Span<byte> Breaks(int length) => Cleared(ref _breaks, length);

    /// <summary>Advances per character of the paragraph, zeroed.</summary>
    public Span<float> Advances(int length)
    {
        if (_advances.Length < length) _advances = new float[Math.Max(length, 2 * _advances.Length)];
        var span = _advances.AsSpan(0, length);
        span.Clear();
        return span;
    }

    /// <summary>Levels of the pieces of one line.</summary>
    public Span<byte> Levels(int count) => Cleared(ref _levels, count);

    /// <summary>Visual order of the pieces of one line.</summary>
    public Span<int> Order(int count)
    {
        if (_order.Length < count) _order = new int[Math.Max(count, 2 * _order.Length)];
        return _order.AsSpan(0, count);
    }

    static Span<byte> Cleared(ref byte[] array, int length)
    {
        if (array.Length < length) array = new byte[Math.Max(length, 2 * array.Length)];
        var span = array.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
