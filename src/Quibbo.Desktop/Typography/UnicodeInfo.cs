/*
 * Classifies single code points for the text layout with fixed ranges and .NET's Unicode
 * categories, and holds no state. TextLayout reads a code point with CodepointAt, then uses
 * ScriptOf to decide where a shaping run ends and IsInvisible to keep controls out of the
 * missing-glyph count. ScriptOf and BidiClassOf combine the smaller range tests, whose ranges
 * overlap, so the order of their checks decides the answer.
 */
using System.Globalization;
using System.Text;

namespace Quibbo.Desktop.Typography;

/// <summary>The few Unicode properties the layout needs, kept to the ranges our languages use.</summary>
internal static class UnicodeInfo
{
    /// <summary>
    /// Gives a pair's full value only at its high half: D83D DE00 reads as 0x1F600 at the first
    /// index but as 0xDE00 at the second, so Itemize steps over low halves.
    /// </summary>
    public static int CodepointAt(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])
            ? char.ConvertToUtf32(s[i], s[i + 1])
            : s[i];

    public static bool IsArabic(int cp) =>
        cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    public static bool IsHebrew(int cp) => cp is >= 0x0590 and <= 0x05FF;

    /// <summary>Ideographs, kana and CJK punctuation: text in which a line may break between any two characters.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    public static bool IsMark(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;
    }

    /// <summary>Joiners, selectors and other format characters ride with the character before them.</summary>
    public static bool IsFormat(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.Format || cp is >= 0xFE00 and <= 0xFE0F;

    public static bool IsWhitespace(int cp) => cp is ' ' or '\t' or 0x00A0 or 0x3000 || (cp >= 0x2000 && cp <= 0x200A);

    /// <summary>True for characters that never need a glyph: controls and invisible format marks.</summary>
    public static bool IsInvisible(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    public static TextScript ScriptOf(int cp)
    {
        if (IsArabic(cp)) return TextScript.Arabic;
        // CJK punctuation falls through to Common, which by script alone does not end a run in
        // Itemize: in 漢、A the comma joins the Cjk run and A starts a new one.
        if (IsCjk(cp) && !IsCjkPunctuationOrSymbol(cp)) return TextScript.Cjk;
        if (Rune.IsLetter(new Rune(cp))) return TextScript.Other;
        return TextScript.Common;
    }

    public static BidiClass BidiClassOf(int cp)
    {
        // Digits are taken out before the Arabic test below, whose range holds 0x06F0 to 0x06F9;
        // as they are not letters, they would come out of it as ON.
        if (cp is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19) return BidiClass.EN;
        if (cp is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C) return BidiClass.AN;
        switch (cp)
        {
            case 0x2066: return BidiClass.LRI;
            case 0x2067: return BidiClass.RLI;
            case 0x2068: return BidiClass.FSI;
            case 0x2069: return BidiClass.PDI;
            case 0x200E: return BidiClass.L;
            case 0x200F or 0x061C: return BidiClass.R;
        }
        if (IsWhitespace(cp)) return BidiClass.WS;
        // Must come before the Arabic and Hebrew test: a vowel sign such as 0x064E is not a letter
        // and would turn into ON there.
        if (IsMark(cp)) return BidiClass.NSM;
        if (IsArabic(cp) || IsHebrew(cp))
            return cp == 0x060C ? BidiClass.CS : Rune.IsLetter(new Rune(cp)) || cp is 0x061F or 0x061B ? BidiClass.R : BidiClass.ON;
        switch (cp)
        {
            case '+' or '-' or 0x2212: return BidiClass.ES;
            case '.' or ',' or ':' or '/': return BidiClass.CS;
            case '#' or '$' or '%' or 0x00B0 or 0x00A2 or 0x00A3 or 0x00A5 or 0x20AC or 0x066A: return BidiClass.ET;
        }
        // The CJK test makes ideographic symbols that are not letters, such as 0x3231, L as well,
        // while the full-width comma 0xFF0C stays ON.
        return Rune.IsLetter(new Rune(cp)) || IsCjk(cp) && !IsCjkPunctuationOrSymbol(cp) ? BidiClass.L : BidiClass.ON;
    }

    static bool IsCjkPunctuationOrSymbol(int cp) =>
        cp is >= 0x3000 and <= 0x3003 or >= 0x3008 and <= 0x3011 or >= 0x3014 and <= 0x301F or 0x30FB
            or >= 0xFF01 and <= 0xFF0F or >= 0xFF1A and <= 0xFF20 or >= 0xFF3B and <= 0xFF40 or >= 0xFF5B and <= 0xFF65;

    /// <summary>CJK closing marks and small kana that must not start a line.</summary>
    public static bool NoBreakBefore(int cp) => cp < 0x10000 &&
        "、。，．・：；？！）」』】〕〉》〗〙〟ーゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々!),.:;?]}％"
            .Contains((char)cp);

    /// <summary>CJK opening marks that must not end a line.</summary>
    public static bool NoBreakAfter(int cp) => cp < 0x10000 && "（「『【〔〈《〖〘〝([{".Contains((char)cp);
}
