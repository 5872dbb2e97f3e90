using System.Buffers;
using static Quibbo.Desktop.Typography.LineBreakClass;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Where a line may end inside a paragraph, by the Unicode line breaking algorithm (UAX #14,
/// rules LB4 to LB31 over the classes of <see cref="LineBreakClasses"/>), with two tailorings
/// of our own:
/// <list type="bullet">
/// <item>a number and the unit after it stay on one line ("1 kg", "30 s", "5 км");</item>
/// <item>each break carries a quality, so that wrapping Chinese and Japanese prefers the end of
/// a phrase (after punctuation, after kana before an ideograph) to a cut inside a kanji compound.</item>
/// </list>
/// </summary>
internal static class LineBreaker
{
    /// <summary>No line may start here.</summary>
    public const byte None = 0;
    /// <summary>Between two ideographs: inside a compound word, the last resort.</summary>
    public const byte InsideWord = 1;
    /// <summary>Between kana, or from an ideograph to the kana that inflects it.</summary>
    public const byte BetweenSyllables = 2;
    /// <summary>From kana to an ideograph, or between CJK and another script: a phrase boundary.</summary>
    public const byte BetweenPhrases = 3;
    /// <summary>After a space or punctuation: a word or clause boundary.</summary>
    public const byte BetweenWords = 4;

    // Units a number keeps beside it, in the scripts we ship (lower case compared).
    static readonly HashSet<string> Units = new(StringComparer.OrdinalIgnoreCase)
    {
        "kg", "g", "mg", "t", "km", "m", "cm", "mm", "l", "ml", "cl", "dl", "s", "sec", "min", "h", "km/h", "m/s",
        "mph", "°c", "°f", "°", "%", "kb", "mb", "gb", "px", "x", "€", "$", "lei", "ft",
        "кг", "г", "км", "м", "см", "мм", "л", "мл", "с", "сек", "мин", "ч", "т",
        "كغ", "كجم", "كم", "م", "سم", "ث", "د", "كلغ",
    };

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> UnitLookup = Units.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Entry i (relative to start) is above <see cref="None"/> when a line may start at that character; the value is how good a place it is.</summary>
    public static byte[] Opportunities(string text, int start, int length)
    {
        var result = new byte[length];
        Opportunities(text, start, length, result);
        return result;
    }

    /// <summary>As above, into <paramref name="result"/> (exactly <paramref name="length"/> long); the
    /// working arrays come from the shared pool.</summary>
    public static void Opportunities(string text, int start, int length, Span<byte> result)
    {
        result.Clear();
        if (length == 0) return;
        var clsArray = ArrayPool<LineBreakClass>.Shared.Rent(length);
        var effArray = ArrayPool<LineBreakClass>.Shared.Rent(length);
        var cls = clsArray.AsSpan(0, length);
        var eff = effArray.AsSpan(0, length);
        Classes(text, start, cls);

        // LB9 and LB10: marks and joiners take the class of what they sit on.
        cls.CopyTo(eff);
        for (int i = 0; i < length; i++)
        {
            if (eff[i] is not (CM or ZWJ)) continue;
            int b = i - 1;
            if (b >= 0 && eff[b] is not (BK or SP or ZW)) eff[i] = eff[b];
            else if (cls[i] == CM || b < 0) eff[i] = AL;
        }

        int riRun = 0;
        for (int i = 1; i < length; i++)
        {
            if (!IsBoundary(text, start + i)) continue;
            var before = eff[i - 1];
            var after = eff[i];
            riRun = before == RI ? riRun + 1 : 0;
            if (cls[i] is CM or ZWJ && cls[i - 1] is not (SP or BK or ZW)) continue;   // LB9
            if (!Allowed(eff, cls, i, before, after, riRun)) continue;
            result[i] = Quality(text, start, i, eff);
        }
        KeepUnitsWithNumbers(text, start, length, eff, result);
        ArrayPool<LineBreakClass>.Shared.Return(effArray);
        ArrayPool<LineBreakClass>.Shared.Return(clsArray);
    }

    static void Classes(string text, int start, Span<LineBreakClass> cls)
    {
        for (int i = 0; i < cls.Length; i++)
        {
            if (char.IsLowSurrogate(text[start + i]) && i > 0) { cls[i] = CM; continue; }
            cls[i] = LineBreakClasses.Of(UnicodeInfo.CodepointAt(text, start + i));
        }
    }

    /// <summary>The rules LB4 to LB31 for a break between i − 1 and i.</summary>
    static bool Allowed(ReadOnlySpan<LineBreakClass> eff, ReadOnlySpan<LineBreakClass> cls, int i, LineBreakClass before, LineBreakClass after, int riRun)
    {
        if (before == BK) return true;                                          // LB4, LB5
        if (after is BK or SP or ZW) return false;                              // LB6, LB7
        if (LastBeforeSpaces(eff, i) == ZW) return true;                        // LB8
        if (cls[i - 1] == ZWJ) return false;                                    // LB8a
        if (before == WJ || after == WJ) return false;                          // LB11
        if (before == GL) return false;                                         // LB12
        if (after == GL && before is not (SP or BA or HY)) return false;        // LB12a
        if (after is CL or CP or EX or IS or SY) return false;                  // LB13
        var last = LastBeforeSpaces(eff, i);
        if (last == OP) return false;                                           // LB14
        if (last == QU && after == OP) return false;                            // LB15
        if (last is CL or CP && after == NS) return false;                      // LB16
        if (last == B2 && after == B2) return false;                            // LB17
        if (before == SP) return true;                                          // LB18
        if (before == QU || after == QU) return false;                          // LB19
        if (after is BA or HY or NS || before == BB) return false;              // LB21
        if (after == IN) return false;                                          // LB22
        if (before == AL && after == NU || before == NU && after == AL) return false;        // LB23
        if (before == PR && after is ID or EB or EM || before is ID or EB or EM && after == PO) return false; // LB23a
        if (before is PR or PO && after == AL || before == AL && after is PR or PO) return false;           // LB24
        if (Numeric(before, after, eff, i)) return false;                       // LB25
        if (before == AL && after == AL) return false;                          // LB28
        if (before == IS && after == AL) return false;                          // LB29
        if (before is AL or NU && after == OP || before == CP && after is AL or NU) return false;            // LB30
        if (before == RI && after == RI && riRun % 2 == 1) return false;       // LB30a
        if (before == EB && after == EM) return false;                          // LB30b
        return true;                                                            // LB31
    }

    static LineBreakClass LastBeforeSpaces(ReadOnlySpan<LineBreakClass> eff, int i)
    {
        int k = i - 1;
        while (k > 0 && eff[k] == SP) k--;
        return eff[k];
    }

    /// <summary>LB25 in its pairwise form: numbers hold together with their signs and separators.</summary>
    static bool Numeric(LineBreakClass before, LineBreakClass after, ReadOnlySpan<LineBreakClass> eff, int i) =>
        (before, after) switch
        {
            (CL or CP or NU, PO or PR) => true,
            (PO or PR, OP or NU) => true,
            (HY or IS or NU or SY, NU) => true,
            (OP, NU) => true,
            _ => false,
        };

    static byte Quality(string text, int start, int i, ReadOnlySpan<LineBreakClass> eff)
    {
        var before = eff[i - 1];
        if (before is SP or BA or HY or B2 or ZW or BK or CL or CP or EX or IS) return BetweenWords;
        int prev = UnicodeInfo.CodepointAt(text, start + PreviousBase(text, start, start + i));
        int cur = UnicodeInfo.CodepointAt(text, start + i);
        var (a, b) = (Kind(prev), Kind(cur));
        if (a == b) return a == CjkKind.Ideograph ? InsideWord : a == CjkKind.Other ? BetweenWords : BetweenSyllables;
        if (a == CjkKind.Other || b == CjkKind.Other) return BetweenPhrases;
        if (a == CjkKind.Hiragana) return BetweenPhrases;    // a particle or an ending, then a new word
        return BetweenSyllables;
    }

    enum CjkKind { Other, Ideograph, Hiragana, Katakana }

    static CjkKind Kind(int cp) => cp switch
    {
        >= 0x3040 and <= 0x309F => CjkKind.Hiragana,
        >= 0x30A0 and <= 0x30FF or >= 0xFF66 and <= 0xFF9F => CjkKind.Katakana,
        >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFD or 0x3005 => CjkKind.Ideograph,
        _ => CjkKind.Other,
    };

    /// <summary>
    /// A space between a number and a unit ("1 kg", "25 %") is no place to break: the unit alone
    /// at the start of a line reads as a new word.
    /// </summary>
    static void KeepUnitsWithNumbers(string text, int start, int length, ReadOnlySpan<LineBreakClass> eff, Span<byte> result)
    {
        for (int i = 1; i < length; i++)
        {
            // In Chinese and Japanese a number is bound to its counter and to the 第 before it ("第12关", "3個").
            if (result[i] != None && (eff[i - 1] == NU && eff[i] == ID || eff[i - 1] == ID && eff[i] == NU))
            {
                result[i] = None;
                continue;
            }
            if (result[i] == None || eff[i - 1] != SP) continue;
            int k = i - 1;
            while (k > 0 && eff[k] == SP) k--;
            if (eff[k] != NU) continue;
            int end = i;
            while (end < length && !char.IsWhiteSpace(text[start + end]) && eff[end] is not (CL or CP or EX or IS or QU) ) end++;
            if (UnitLookup.Contains(text.AsSpan(start + i, end - i))) result[i] = None;
        }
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
        return i - start;
    }
}
