/*
 * Finds the line-breaking class of one code point by a chain of tests in which the first match
 * wins. Single code points go first, then the string tables for characters below 0x10000, then
 * numeric ranges, the emoji bases, the Unicode category and the wide blocks; what is left is AL.
 * The later tests are broad and overlap the earlier ones, so the order is part of the data.
 * Nothing is kept between calls, and LineBreaker applies its pair rules to the classes returned.
 */
using System.Globalization;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// The line-breaking class of a character, from the Unicode data for the blocks our sixteen
/// languages, their punctuation and emoji use: Latin with its accents and Vietnamese marks,
/// Cyrillic, Arabic, CJK ideographs, kana, CJK and fullwidth punctuation, general punctuation,
/// currency and emoji. Letters of other scripts fall back to <see cref="LineBreakClass.AL"/>
/// (or <see cref="LineBreakClass.ID"/> for the wide East Asian blocks).
/// </summary>
internal static class LineBreakClasses
{
    const string Closing = "}、。，．」』】〕〉》〗〙〟｝｠｣︰﹐﹒";
    const string Opening = "([{¡¿「『【〔〈《〖〘〝（［｛｟｢‚„";
    /// <summary>
    /// The class doesn't tell an opening quote from a closing one, so LineBreaker's LB19 holds a
    /// quote to its neighbour on either side.
    /// </summary>
    const string Quotes = "\"'«»‘’‛“”‟‹›❛❜❝❞";
    const string Exclamation = "!?؟؛۔！？‼⁉";
    const string Infix = ",.:;،؍";
    const string Postfix = "%¢°‰′″‵℃℉٪％￠";
    const string Prefix = "$+\\£¥±№−€₹₽₺₫₩￥￡＄＋";
    /// <summary>
    /// NS keeps these off the start of a line: in "きょう" the ょ gets NS, not the ID of き, and LB21
    /// refuses the break before it.
    /// </summary>
    const string SmallKana = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶーㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ";
    const string NonStarters = "々〻゛゜ゝゞ゠ヽヾ〜・･：；‽⁇⁈";

    public static LineBreakClass Of(int cp)
    {
        switch (cp)
        {
            case ' ': return LineBreakClass.SP;
            case '\t': return LineBreakClass.BA;
            case '\n' or '\r' or 0x0B or 0x0C or 0x85 or 0x2028 or 0x2029: return LineBreakClass.BK;
            case 0x200B: return LineBreakClass.ZW;
            case 0x200D: return LineBreakClass.ZWJ;
            case 0x2060 or 0xFEFF: return LineBreakClass.WJ;
            case 0x00A0 or 0x202F or 0x2007 or 0x2011 or 0x0F0C: return LineBreakClass.GL;
            case '-': return LineBreakClass.HY;
            case '/': return LineBreakClass.SY;
            // Kept apart from the closing marks in the table because LB30 also binds CP to a
            // letter or digit after it, as in "(s)he".
            case ')' or ']': return LineBreakClass.CP;
            case 0x2014: return LineBreakClass.B2;
            // The ranges step around 0x2007, which has already returned GL as a no-break space.
            case 0x2010 or 0x2012 or 0x2013 or 0x00AD or 0x058A or 0x2027 or 0x3000
                or >= 0x2000 and <= 0x2006 or >= 0x2008 and <= 0x200A: return LineBreakClass.BA;
            case 0x00B4 or 0x02C8 or 0x02CC or 0x02DF: return LineBreakClass.BB;
            case 0x2024 or 0x2025 or 0x2026 or 0xFE19: return LineBreakClass.IN;
        }
        // The cast to char drops the high bits, so without this guard the ideograph 0x20025 would
        // be looked up as 0x0025, '%', and come out as PO.
        if (cp < 0x10000)
        {
            char c = (char)cp;
            if (Closing.Contains(c)) return LineBreakClass.CL;
            if (Opening.Contains(c)) return LineBreakClass.OP;
            if (Quotes.Contains(c)) return LineBreakClass.QU;
            if (Exclamation.Contains(c)) return LineBreakClass.EX;
            if (Infix.Contains(c)) return LineBreakClass.IS;
            if (Postfix.Contains(c)) return LineBreakClass.PO;
            if (Prefix.Contains(c)) return LineBreakClass.PR;
            if (SmallKana.Contains(c) || NonStarters.Contains(c)) return LineBreakClass.NS;
        }
        // The Arabic decimal and thousands separators (0x066B, 0x066C) count as digits here.
        // Fullwidth digits aren't listed and end as ID through IsWide.
        if (cp is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x06F0 and <= 0x06F9)
            return LineBreakClass.NU;
        // This test and the next two must precede IsWide, whose emoji range covers flags and skin
        // tones; as ID they would escape the pairing rules LB30a and LB30b.
        if (cp is >= 0x1F1E6 and <= 0x1F1FF) return LineBreakClass.RI;
        if (cp is >= 0x1F3FB and <= 0x1F3FF) return LineBreakClass.EM;
        if (IsEmojiBase(cp)) return LineBreakClass.EB;
        // The direction controls and 0x200C are in category Format, which the category test below
        // doesn't accept, so they would otherwise end as AL.
        if (cp is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF or >= 0x2066 and <= 0x2069
            or >= 0x202A and <= 0x202E or 0x200C or 0x200E or 0x200F or 0x061C or 0x034F)
            return LineBreakClass.CM;
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        // Comes before IsWide so that the combining kana voicing mark 0x3099, inside the kana
        // block, is CM and stays with its base. Tab and the line ends have already returned,
        // though they are Control too.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Control)
            return LineBreakClass.CM;
        if (IsWide(cp)) return LineBreakClass.ID;
        // An unpaired surrogate also lands here.
        return LineBreakClass.AL;
    }

    /// <summary>Ideographs, kana, Hangul, fullwidth forms and pictographic emoji: a line may break on either side.</summary>
    static bool IsWide(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF or >= 0x3001 and <= 0x303F or >= 0x3040 and <= 0x30FF or >= 0x3100 and <= 0x31FF
            or >= 0x3200 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF01 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6
            or >= 0x1F000 and <= 0x1FAFF or >= 0x20000 and <= 0x3FFFD
            or >= 0x2600 and <= 0x26FF or >= 0x2700 and <= 0x27BF or 0x231A or 0x231B or 0x2B50 or 0x2B55;

    /// <summary>People and hands that take a skin tone after them.</summary>
    static bool IsEmojiBase(int cp) =>
        cp is 0x261D or 0x26F9 or >= 0x270A and <= 0x270D or 0x1F385 or >= 0x1F3C2 and <= 0x1F3C4 or 0x1F3C7
            or >= 0x1F3CA and <= 0x1F3CC or 0x1F442 or 0x1F443 or >= 0x1F446 and <= 0x1F450 or >= 0x1F466 and <= 0x1F478
            or 0x1F47C or >= 0x1F481 and <= 0x1F483 or >= 0x1F485 and <= 0x1F487 or 0x1F4AA or 0x1F574 or 0x1F575
            or 0x1F57A or 0x1F590 or 0x1F595 or 0x1F596 or >= 0x1F645 and <= 0x1F647 or >= 0x1F64B and <= 0x1F64F
            or 0x1F6A3 or >= 0x1F6B4 and <= 0x1F6B6 or 0x1F6C0 or 0x1F6CC or 0x1F90C or 0x1F90F or >= 0x1F918 and <= 0x1F91F
            or 0x1F926 or >= 0x1F930 and <= 0x1F939 or >= 0x1F93C and <= 0x1F93E or 0x1F977 or >= 0x1F9B5 and <= 0x1F9B6
            or >= 0x1F9B8 and <= 0x1F9B9 or 0x1F9BB or >= 0x1F9CD and <= 0x1F9CF or >= 0x1F9D1 and <= 0x1F9DD
            or >= 0x1FAC3 and <= 0x1FAC5 or >= 0x1FAF0 and <= 0x1FAF8;
}
