using System.Globalization;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// Texts that hold a number. Every such text is one format per language with a placeholder
/// ({0}, {1}, ...) in content/texts/screens.tsv, so each language puts the number where it
/// belongs ("Level 1", "第1关", "1. szint"); code never glues a word and a number together.
/// In a right-to-left language each number, with the signs that belong to it, is wrapped in a
/// left-to-right isolate, so Arabic shows "+1" and not "1+", and a number at a line's start
/// does not turn the paragraph left to right.
/// </summary>
public static class TextFormat
{
    public const char LeftToRightIsolate = '\u2066';
    public const char PopIsolate = '\u2069';

    /// <summary>The screen text <paramref name="key"/> in the current language, its placeholders filled.</summary>
    public static string Screen(string key, params ReadOnlySpan<int> numbers) =>
        Fill(ScreenText.Get(key), GameLanguage.IsRightToLeft, numbers);

    /// <summary>A gain of <paramref name="amount"/> ("+2"), as the current language writes it.</summary>
    public static string Plus(int amount) => Screen("number.plus", amount);

    /// <summary>A clock's minutes and seconds ("00:45"), digits left to right in every language.</summary>
    public static string Clock(int seconds)
    {
        var s = Math.Max(0, seconds);
        var chars = TextPool.Buffer(24);
        int n = 0;
        if (GameLanguage.IsRightToLeft) chars[n++] = LeftToRightIsolate;
        var minutes = s / 60;
        if (minutes < 10) chars[n++] = '0';
        minutes.TryFormat(chars.AsSpan(n), out var written, default, CultureInfo.InvariantCulture);
        n += written;
        chars[n++] = ':';
        chars[n++] = (char)('0' + s % 60 / 10);
        chars[n++] = (char)('0' + s % 10);
        if (GameLanguage.IsRightToLeft) chars[n++] = PopIsolate;
        return TextPool.Of(chars.AsSpan(0, n));
    }

    /// <summary>A bare number as the screens show it (a counter, a level button).</summary>
    public static string Count(int number) => Fill("{0}", GameLanguage.IsRightToLeft, number);

    /// <summary>
    /// <paramref name="text"/> after a fixed prefix that is not translated ("DP"): in a
    /// right-to-left language the prefix is isolated, so it stays first in reading order and does
    /// not make the Arabic line run left to right.
    /// </summary>
    public static string AfterFixedPrefix(string prefix, string text) =>
        string.Concat(GameLanguage.IsRightToLeft ? Isolate(prefix) : prefix, " ", text);

    /// <summary>
    /// Writes into <paramref name="widget"/> alternative <paramref name="alternative"/> of its
    /// <see cref="DynamicTextLocalization"/> in the current language, placeholders filled; a
    /// widget without one keeps its own text as the format.
    /// </summary>
    public static void Refill(Quibbo.Engine.UI.Text widget, int alternative, params ReadOnlySpan<int> numbers)
    {
        var loc = widget.GetComponent<DynamicTextLocalization>();
        var format = loc?.GetTranslatedText(alternative) is { Length: > 0 } f ? f : widget.text;
        RightToLeftShaping.Write(widget, Fill(format, GameLanguage.IsRightToLeft, numbers));
    }

    /// <summary>Fills <paramref name="format"/>'s placeholders with <paramref name="numbers"/>; a placeholder without a number stays as written.</summary>
    /// <remarks>The text is made in a reused buffer and comes from <see cref="TextPool"/>, so a number
    /// that changes every second costs no garbage once each value has been shown.</remarks>
    public static string Fill(string format, bool rightToLeft, params ReadOnlySpan<int> numbers)
    {
        var chars = TextPool.Buffer(format.Length + 12 * numbers.Length);
        int n = 0;
        for (int i = 0; i < format.Length; i++)
        {
            if (format[i] == '{' && i + 2 < format.Length && char.IsAsciiDigit(format[i + 1]) && format[i + 2] == '}'
                && format[i + 1] - '0' < numbers.Length)
            {
                numbers[format[i + 1] - '0'].TryFormat(chars.AsSpan(n), out var written, default, CultureInfo.InvariantCulture);
                n += written;
                i += 2;
            }
            else chars[n++] = format[i];
        }
        if (!rightToLeft) return TextPool.Of(chars.AsSpan(0, n));
        var isolated = TextPool.Second(3 * n + 2);
        return TextPool.Of(isolated.AsSpan(0, IsolateNumbers(chars.AsSpan(0, n), isolated)));
    }

    /// <summary>The placeholders ({0}, {1}, ...) <paramref name="format"/> uses.</summary>
    public static IReadOnlySet<int> Placeholders(string format)
    {
        var found = new SortedSet<int>();
        for (int i = 0; i + 2 < format.Length; i++)
            if (format[i] == '{' && char.IsAsciiDigit(format[i + 1]) && format[i + 2] == '}') found.Add(format[i + 1] - '0');
        return found;
    }

    public static string Isolate(string text) => string.Concat(LeftToRightIsolate.ToString(), text, PopIsolate.ToString());

    /// <summary>
    /// Wraps every number of <paramref name="text"/> in an isolate, with a sign before it (+, −,
    /// ±), a percent sign after it and the separators inside it ("1.5", "10:30").
    /// </summary>
    public static string IsolateNumbers(string text)
    {
        var into = new char[3 * text.Length + 2];
        return new string(into, 0, IsolateNumbers(text, into));
    }

    /// <summary>As above, written into <paramref name="into"/> (room for three times the text); returns the length.</summary>
    private static int IsolateNumbers(ReadOnlySpan<char> text, Span<char> into)
    {
        int n = 0;
        int i = 0;
        while (i < text.Length)
        {
            int start = i;
            if (IsSign(text[i]) && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1])) i++;
            if (i < text.Length && char.IsAsciiDigit(text[i]))
            {
                while (i < text.Length && (char.IsAsciiDigit(text[i])
                    || (IsInnerSeparator(text[i]) && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1])))) i++;
                if (i < text.Length && text[i] is '%' or '\u066A') i++;
                into[n++] = LeftToRightIsolate;
                text[start..i].CopyTo(into[n..]);
                n += i - start;
                into[n++] = PopIsolate;
                continue;
            }
            into[n++] = text[start];
            i = start + 1;
        }
        return n;
    }

    static bool IsSign(char c) => c is '+' or '-' or '\u2212' or '\u00B1';

    static bool IsInnerSeparator(char c) => c is '.' or ',' or ':' or '/' or '\u00A0' or '\u202F';
}
