using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>
/// The keyboard's part in answer entry on the desktop: the digit keys (row and keypad) arrive as
/// "0" … "9", letters as "A" … "Z", and "Backspace", "Plus", "Minus" and "Enter" (check).
/// </summary>
public static class EntryKeys
{
    public const string Enter = "Enter", Backspace = "Backspace", Plus = "Plus", Minus = "Minus";

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] Letters = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();

    /// <summary>The digits pressed this frame, in key order (one frame rarely holds more than one).</summary>
    public static IEnumerable<int> DigitsPressed(InputState input)
    {
        for (var d = 0; d < Digits.Length; d++)
            if (input.GetKeyDown(Digits[d])) yield return d;
    }

    /// <summary>The letters pressed this frame, as capitals.</summary>
    public static IEnumerable<string> LettersPressed(InputState input)
    {
        foreach (var l in Letters)
            if (input.GetKeyDown(l)) yield return l;
    }

    public static bool Pressed(InputState input, string key) => input.GetKeyDown(key);

    /// <summary>Whether digit <paramref name="digit"/> (0 … 9) was pressed this frame: the per-frame check, without an enumerator.</summary>
    public static bool DigitDown(InputState input, int digit) => input.GetKeyDown(Digits[digit]);

    /// <summary>Letter <paramref name="index"/> (0 for "A" … 25 for "Z") when it was pressed this frame, else null.</summary>
    public static string? LetterDown(InputState input, int index) => input.GetKeyDown(Letters[index]) ? Letters[index] : null;

    public const int DigitCount = 10, LetterCount = 26;
}
