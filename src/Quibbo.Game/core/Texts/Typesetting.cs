using System.Text;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// The typographic habits of a language that its texts keep however they were typed, applied
/// when screen and level texts are read. French: a narrow no-break space before ? ! ; and
/// inside « », a no-break space before : (so the mark never starts a line and sits at the
/// distance a French reader expects), and one apostrophe, the typographic ’.
/// </summary>
public static class Typesetting
{
    public const string French = "French";
    public const char NoBreakSpace = '\u00A0';
    public const char NarrowNoBreakSpace = '\u202F';

    /// <summary><paramref name="text"/> as <paramref name="language"/> sets it; other languages are returned unchanged.</summary>
    public static string For(string? language, string text) => language == French ? FrenchText(text) : text;

    public static string FrenchText(string text)
    {
        if (text.Length == 0) return text;
        var sb = new StringBuilder(text.Length + 4);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\'') { sb.Append('’'); continue; }
            if (c is '?' or '!' or ';' or ':' or '»')
            {
                // Whatever space stood before the mark becomes the right no-break one; none is added
                // after a digit (10:30) or where the mark follows another mark (?!).
                int end = sb.Length;
                while (end > 0 && sb[end - 1] is ' ' or NoBreakSpace or NarrowNoBreakSpace) end--;
                bool hadSpace = end < sb.Length;
                sb.Length = end;
                bool afterWord = end > 0 && char.IsLetter(sb[end - 1]) || end > 0 && sb[end - 1] is '»' or ')' or '…' or '"';
                if (hadSpace || afterWord || c == '»' && end > 0)
                    sb.Append(c == ':' ? NoBreakSpace : NarrowNoBreakSpace);
                sb.Append(c);
                continue;
            }
            if (c == '«')
            {
                sb.Append(c).Append(NarrowNoBreakSpace);
                while (i + 1 < text.Length && text[i + 1] is ' ' or NoBreakSpace or NarrowNoBreakSpace) i++;
                continue;
            }
            sb.Append(c);
        }
        return sb.ToString();
    }
}
