namespace Quibbo.Desktop.Typography;

/// <summary>
/// Greedy wrapping on logical order: a line takes characters until the next one would pass
/// the width, then ends at the last break opportunity, or mid-word when the word alone is
/// wider than the line. Spaces may hang past the edge; they are not drawn at a line's end.
/// </summary>
internal static class LineWrapper
{
    /// <summary>Line spans as absolute [from, to) indices; advances and breaks are relative to start.</summary>
    public static List<(int From, int To)> Wrap(string text, int start, float[] advances, bool[] breaks, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int n = advances.Length;
        if (maxWidth <= 0)
        {
            lines.Add((start, start + n));
            return lines;
        }
        int lineStart = 0, lastBreak = -1;
        float width = 0;
        for (int i = 0; i < n; i++)
        {
            if (i > lineStart && breaks[i]) lastBreak = i;
            float w = advances[i];
            bool space = UnicodeInfo.IsWhitespace(text[start + i]);
            if (!space && i > lineStart && width + w > maxWidth && InkWidth(text, start, advances, lineStart, i) > 0)
            {
                int cut = lastBreak > lineStart ? lastBreak : ForcedCut(text, start, lineStart, i);
                lines.Add((start + lineStart, start + cut));
                lineStart = cut;
                lastBreak = -1;
                width = 0;
                for (int k = lineStart; k < i; k++) width += advances[k];
            }
            width += w;
        }
        lines.Add((start + lineStart, start + n));
        return lines;
    }

    static float InkWidth(string text, int start, float[] advances, int from, int to)
    {
        float w = 0;
        for (int k = from; k < to; k++)
            if (!UnicodeInfo.IsWhitespace(text[start + k])) w += advances[k];
        return w;
    }

    static int ForcedCut(string text, int start, int lineStart, int at)
    {
        int cut = at;
        while (cut > lineStart + 1 && !LineBreaker.IsBoundary(text, start + cut)) cut--;
        return cut;
    }
}
