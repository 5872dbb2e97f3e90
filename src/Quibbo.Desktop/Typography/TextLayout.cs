using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Lays text out in pixels without a graphics device: splits paragraphs at '\n', resolves
/// direction, picks a font per character from the chain, shapes each run with HarfBuzz,
/// wraps at break opportunities and orders each line for display. Results are cached, so
/// laying out the same text every frame is cheap, and a new text (a clock, a counter) lays out
/// without garbage once warm: the working lists and arrays are kept, and a full cache hands its
/// results back to be refilled. Main thread only.
/// </summary>
public sealed class TextLayout : IDisposable
{
    const int CacheLimit = 1024;

    readonly FontChain _fonts;
    readonly HbBuffer _buffer = new();
    // Room for the whole cache from the start: adding to it never grows it, and a full cache
    // hands its results back to be refilled, so a text that changes every frame allocates nothing.
    readonly Dictionary<LayoutKey, TextLayoutResult> _cache = new(CacheLimit);
    readonly Dictionary<FitKey, float> _fitCache = new(CacheLimit);
    readonly Stack<TextLayoutResult> _spare = new(CacheLimit);
    readonly LineScratch _scratch = new();
    readonly TextLayoutResult _probe = new();

    public TextLayout(FontChain fonts) => _fonts = fonts;

    public FontChain Fonts => _fonts;

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="fontSizePx"/> (the em size in pixels).
    /// Lines wrap at <paramref name="maxWidthPx"/> when it is above zero and are aligned
    /// horizontally inside it (or inside the widest line when not wrapping); the vertical part
    /// of <paramref name="align"/> is for whoever places the box, as the layout knows no height.
    /// <paramref name="language"/> is the game's language name; "Japanese" prefers Japanese glyph forms.
    /// </summary>
    public TextLayoutResult Layout(string text, float fontSizePx, float maxWidthPx, TextAlign align,
        bool bold = false, string? language = null)
    {
        text ??= "";
        var key = new LayoutKey(text, fontSizePx, maxWidthPx, align & (TextAlign.Center | TextAlign.Right), bold, language);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        if (_cache.Count >= CacheLimit)
        {
            foreach (var old in _cache.Values) _spare.Push(old);
            _cache.Clear();
        }
        var result = Build(text, fontSizePx, maxWidthPx, align, bold, language, _spare.Count > 0 ? _spare.Pop() : new TextLayoutResult());
        _cache[key] = result;
        return result;
    }

    /// <summary>
    /// Best fit: the largest size from <paramref name="maxSizePx"/> down to
    /// <paramref name="minSizePx"/> at which the text fits the box (wrapping at its width when
    /// <paramref name="wrap"/>). Returns <paramref name="minSizePx"/> when nothing fits.
    /// </summary>
    public float FitFontSize(string text, float widthPx, float heightPx, float maxSizePx, float minSizePx,
        bool wrap, bool bold = false, string? language = null)
    {
        text ??= "";
        if (minSizePx > maxSizePx) minSizePx = maxSizePx;
        // Fitting costs a dozen layouts; boxes that fit every frame must not pay that each time.
        var key = new FitKey(text, widthPx, heightPx, maxSizePx, minSizePx, wrap, bold, language);
        if (_fitCache.TryGetValue(key, out var known)) return known;
        if (_fitCache.Count >= CacheLimit) _fitCache.Clear();
        return _fitCache[key] = Fit(text, widthPx, heightPx, maxSizePx, minSizePx, wrap, bold, language);
    }

    float Fit(string text, float widthPx, float heightPx, float maxSizePx, float minSizePx, bool wrap, bool bold, string? language)
    {
        float any = Search(text, widthPx, heightPx, maxSizePx, minSizePx, wrap, bold, language, wholeWords: false);
        if (!wrap) return any;
        // Chinese and Japanese may break between any two characters, but a short label reads
        // better a little smaller with its words whole ("デイリーパズル", not "デイリーパズ / ル").
        float whole = Search(text, widthPx, heightPx, maxSizePx, minSizePx, wrap, bold, language, wholeWords: true);
        return whole >= any * WholeWordShare && Fits(text, whole, widthPx, heightPx, wrap, bold, language, true) ? whole : any;
    }

    // How much smaller a size with whole CJK words may be than the largest size that fits at all.
    const float WholeWordShare = 0.8f;

    float Search(string text, float widthPx, float heightPx, float maxSizePx, float minSizePx, bool wrap, bool bold, string? language, bool wholeWords)
    {
        if (Fits(text, maxSizePx, widthPx, heightPx, wrap, bold, language, wholeWords)) return maxSizePx;
        float lo = minSizePx, hi = maxSizePx;
        // Whole-pixel steps below 0.5 px are invisible; twelve halvings get there from any size we use.
        for (int i = 0; i < 12 && hi - lo > 0.25f; i++)
        {
            float mid = (lo + hi) / 2f;
            if (Fits(text, mid, widthPx, heightPx, wrap, bold, language, wholeWords)) lo = mid; else hi = mid;
        }
        return lo;
    }

    bool Fits(string text, float size, float width, float height, bool wrap, bool bold, string? language, bool wholeWords)
    {
        var r = Build(text, size, wrap ? width : 0, TextAlign.Left, bold, language, _probe);
        // A size that only fits by cutting a word in two does not fit: a smaller one keeps words whole.
        return r.Width <= width + 0.01f && r.Height <= height + 0.01f && r.ForcedBreaks == 0
            && (!wholeWords || r.BreaksInsideWords == 0);
    }

    TextLayoutResult Build(string text, float size, float maxWidth, TextAlign align, bool bold, string? language, TextLayoutResult result)
    {
        result.Clear();
        var lines = _scratch.Lines;
        _scratch.BeginText();
        bool japanese = language == "Japanese";
        var hbLanguage = LanguageTags.For(language);
        int missing = 0, forced = 0, weak = 0;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int length = end - start;
            if (length > 0 && text[end - 1] == '\r') length--;
            missing += LayParagraph(text, start, length, size, maxWidth, bold, japanese, hbLanguage, lines, ref forced, ref weak);
            start = end + 1;
        }

        float width = 0;
        foreach (var l in lines) width = MathF.Max(width, l.Width);
        float boxWidth = maxWidth > 0 ? maxWidth : width;
        float factor = align.HorizontalFactor();
        // Every line of one text gets the same height, so a line with a tall accent or an
        // Arabic mark does not make the spacing uneven.
        float ascent = 0, descent = 0;
        foreach (var l in lines)
        {
            ascent = MathF.Max(ascent, l.Ascent);
            descent = MathF.Max(descent, l.Descent);
        }
        var primary = _fonts.Primary;
        float lineHeight = ascent + descent + primary.LineGap * size / primary.UnitsPerEm;
        var glyphs = result.GlyphList;
        var metrics = result.LineList;
        float y = 0;
        foreach (var line in lines)
        {
            float x = (boxWidth - line.Width) * factor;
            float baseline = y + ascent;
            foreach (var g in line.Glyphs)
                glyphs.Add(g with { X = g.X + x, Y = baseline - g.Y });
            metrics.Add(new LineMetrics(line.Start, line.Length, x, y, baseline, line.Width, lineHeight, line.RightToLeft));
            y += lineHeight;
        }
        result.Set(text, size, width, y, boxWidth, missing, forced, weak);
        _scratch.BeginText();
        return result;
    }

    int LayParagraph(string text, int start, int length, float size, float maxWidth, bool bold, bool japanese,
        Language? language, List<PendingLine> lines, ref int forced, ref int weak)
    {
        var primary = bold ? _fonts.Get(_fonts.Fonts.Count > 1 ? 1 : 0) : _fonts.Primary;
        _scratch.BeginParagraph();
        if (length == 0)
        {
            lines.Add(_scratch.NextLine().Reset(start, primary, size));
            return 0;
        }
        int paragraphLevel = BidiResolver.ParagraphLevel(text, start, length);
        var levels = _scratch.ParagraphLevels(length);
        BidiResolver.Resolve(text, start, length, paragraphLevel, levels);
        var runs = _scratch.Runs;
        int missing = Itemize(text, start, length, levels, bold, japanese, runs);
        var advances = _scratch.Advances(length);
        foreach (var run in runs)
        {
            run.Font.Shape(_buffer, text, run.Start, run.Length, (run.Level & 1) == 1, language);
            float scale = size / run.Font.UnitsPerEm;
            var infos = _buffer.GetGlyphInfoSpan();
            var positions = _buffer.GetGlyphPositionSpan();
            for (int i = 0; i < infos.Length; i++)
            {
                var g = new ShapedGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance * scale,
                    positions[i].XOffset * scale, positions[i].YOffset * scale);
                char c = text[g.Cluster];
                if (g.GlyphId == 0 && char.IsControl(c))
                {
                    // Fonts have no glyph for a tab or a stray control; a tab is four spaces, the rest nothing.
                    if (c != '\t') continue;
                    g = g with { GlyphId = run.Font.SpaceGlyph, Advance = 4 * run.Font.SpaceAdvance * scale };
                }
                run.Glyphs.Add(g);
                advances[g.Cluster - start] += g.Advance;
            }
        }
        var breaks = _scratch.Breaks(length);
        LineBreaker.Opportunities(text, start, length, breaks);
        var spans = _scratch.Spans;
        LineWrapper.Wrap(text, start, advances, breaks, maxWidth, spans, out var cut, out var inWord);
        weak += inWord;
        foreach (var (from, to) in spans)
            lines.Add(_scratch.NextLine().Build(text, from, to, runs, paragraphLevel == 1, primary, size, _scratch));
        forced += cut;
        return missing;
    }

    int Itemize(string text, int start, int length, ReadOnlySpan<byte> levels, bool bold, bool japanese, List<ShapedRun> runs)
    {
        int missing = 0;
        FontFace? previous = null;
        ShapedRun? current = null;
        var script = TextScript.Common;
        for (int i = start; i < start + length; i++)
        {
            if (char.IsLowSurrogate(text[i]) && i > start) { current!.Length++; continue; }
            int cp = UnicodeInfo.CodepointAt(text, i);
            var font = _fonts.Choose(cp, previous, bold, japanese);
            if (!UnicodeInfo.IsInvisible(cp) && !font.HasGlyph(cp)) missing++;
            var charScript = UnicodeInfo.ScriptOf(cp);
            byte level = levels[i - start];
            bool sameScript = charScript == TextScript.Common || script == TextScript.Common || charScript == script;
            if (current == null || current.Font != font || current.Level != level || !sameScript)
            {
                current = _scratch.NextRun(i, 1, level, font);
                runs.Add(current);
                script = charScript;
            }
            else
            {
                current.Length++;
                if (script == TextScript.Common) script = charScript;
            }
            previous = font;
        }
        return missing;
    }

    public void Dispose()
    {
        _cache.Clear();
        _fitCache.Clear();
        _buffer.Dispose();
    }

    readonly record struct FitKey(string Text, float Width, float Height, float Max, float Min, bool Wrap, bool Bold, string? Language);

    readonly record struct LayoutKey(string Text, float Size, float MaxWidth, TextAlign Align, bool Bold, string? Language);
}
