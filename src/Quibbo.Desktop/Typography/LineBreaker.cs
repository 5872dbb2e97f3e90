namespace Quibbo.Desktop.Typography;

/// <summary>
/// Where a line may end inside a paragraph: after spaces, after a hyphen between letters, and
/// between any two CJK characters except before closing marks and after opening ones.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Entry i (relative to start) is true when a line may start at that character.</summary>
    public static bool[] Opportunities(string text, int start, int length)
    {
        var result = new bool[length];
        for (int i = 1; i < length; i++)
        {
            int at = start + i;
            if (!IsBoundary(text, at)) continue;
            int cur = UnicodeInfo.CodepointAt(text, at);
            int prevIndex = PreviousBase(text, start, at);
            int prev = UnicodeInfo.CodepointAt(text, prevIndex);
            bool curSpace = UnicodeInfo.IsWhitespace(cur), prevSpace = UnicodeInfo.IsWhitespace(prev);
            if (prev == 0x00A0 || cur == 0x00A0 || curSpace) continue;
            if (prevSpace) { result[i] = true; continue; }
            if (UnicodeInfo.NoBreakBefore(cur) || UnicodeInfo.NoBreakAfter(prev)) continue;
            if (UnicodeInfo.IsCjk(cur) || UnicodeInfo.IsCjk(prev)) { result[i] = true; continue; }
            if (prev is '-' or 0x2010 or 0x2013 or 0x2014 && prevIndex > start
                && char.IsLetterOrDigit(text[prevIndex - 1]) && char.IsLetterOrDigit(text, at))
                result[i] = true;
        }
        return result;
    }

    /// <summary>A line may only be cut where a new character starts: not inside a surrogate pair, not before a mark.</summary>
    public static bool IsBoundary(string text, int at)
    {
        if (at <= 0 || at >= text.Length) return true;
        if (char.IsLowSurrogate(text[at])) return false;
        int cp = UnicodeInfo.CodepointAt(text, at);
        return !UnicodeInfo.IsMark(cp) && !UnicodeInfo.IsFormat(cp);
    }

    static int PreviousBase(string text, int start, int at)
    {
        int i = at - 1;
        while (i > start && !IsBoundary(text, i)) i--;
        return i;
    }
}
