namespace Quibbo.Desktop.Typography;

/// <summary>
/// Wrapping on logical order: a line takes characters until the next one would pass the width,
/// then ends at a break opportunity, or mid-word when the word alone is wider than the line.
/// Of the opportunities on the line it takes the best (<see cref="LineBreaker"/>'s qualities)
/// among those that keep the line at least <see cref="MinFill"/> full, the last of them on a tie:
/// Latin text, whose breaks are all alike, wraps greedily; Chinese and Japanese wrap at the end
/// of a phrase rather than inside a compound when that costs little room.
/// A break that leaves one short word (under 30% of a line) alone on the paragraph's last line
/// is passed over when another will do. Spaces may hang past the edge; they are not drawn at a line's end.
/// </summary>
internal static class LineWrapper
{
    const float MinFill = 0.7f;
    const float MinLastLine = 0.3f;

    /// <summary>Line spans as absolute [from, to) indices; advances and breaks are relative to start.</summary>
    public static List<(int From, int To)> Wrap(string text, int start, float[] advances, byte[] breaks, float maxWidth) =>
        Wrap(text, start, advances, breaks, maxWidth, out _);

    /// <summary>As above; <paramref name="forced"/> counts the lines cut inside a word because the word alone was too wide.</summary>
    public static List<(int From, int To)> Wrap(string text, int start, float[] advances, byte[] breaks, float maxWidth, out int forced) =>
        Wrap(text, start, advances, breaks, maxWidth, out forced, out _);

    /// <summary>As above; <paramref name="weak"/> counts the lines ended inside a word of Chinese or Japanese (between two ideographs or two kana).</summary>
    public static List<(int From, int To)> Wrap(string text, int start, float[] advances, byte[] breaks, float maxWidth, out int forced, out int weak)
    {
        var lines = new List<(int, int)>();
        Wrap(text, start, advances, breaks, maxWidth, lines, out forced, out weak);
        return lines;
    }

    /// <summary>As above, the spans added to <paramref name="lines"/> (which it does not clear).</summary>
    public static void Wrap(string text, int start, ReadOnlySpan<float> advances, ReadOnlySpan<byte> breaks, float maxWidth,
        List<(int From, int To)> lines, out int forced, out int weak)
    {
        forced = 0;
        weak = 0;
        int n = advances.Length;
        if (maxWidth <= 0)
        {
            lines.Add((start, start + n));
            return;
        }
        int lineStart = 0;
        float width = 0;
        for (int i = 0; i < n; i++)
        {
            float w = advances[i];
            bool space = UnicodeInfo.IsWhitespace(text[start + i]);
            if (!space && i > lineStart && width + w > maxWidth && InkWidth(text, start, advances, lineStart, i) > 0)
            {
                int cut = BestBreak(text, start, advances, breaks, lineStart, i, maxWidth);
                if (cut <= lineStart)
                {
                    cut = ForcedCut(text, start, lineStart, i);
                    forced++;
                }
                else if (breaks[cut] <= LineBreaker.BetweenSyllables) weak++;
                lines.Add((start + lineStart, start + cut));
                lineStart = cut;
                width = 0;
                for (int k = lineStart; k < i; k++) width += advances[k];
            }
            width += w;
        }
        lines.Add((start + lineStart, start + n));
    }

    static int BestBreak(string text, int start, ReadOnlySpan<float> advances, ReadOnlySpan<byte> breaks, int lineStart, int at, float maxWidth)
    {
        int best = -1, last = -1;
        byte bestQuality = 0;
        for (int k = lineStart + 1; k <= at; k++)
        {
            if (breaks[k] == 0) continue;
            last = k;
            // A break that would leave a word or two alone on the paragraph's last line is a poor one.
            bool widow = IsLastWord(breaks, k) && InkWidth(text, start, advances, k, advances.Length) < maxWidth * MinLastLine;
            if (!widow && breaks[k] >= bestQuality && InkWidth(text, start, advances, lineStart, k) >= maxWidth * MinFill)
            {
                best = k;
                bestQuality = breaks[k];
            }
        }
        return best >= 0 ? best : last;
    }

    // True when no break follows k: the rest of the paragraph is one word.
    static bool IsLastWord(ReadOnlySpan<byte> breaks, int k)
    {
        for (int j = k + 1; j < breaks.Length; j++)
            if (breaks[j] > 0) return false;
        return true;
    }

    static float InkWidth(string text, int start, ReadOnlySpan<float> advances, int from, int to)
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
