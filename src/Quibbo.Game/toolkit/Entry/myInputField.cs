using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>An input field the player types the answer into, and a check button. On the desktop the
/// keyboard types (Backspace takes back one character); on-screen keys may call <see cref="Type"/>.</summary>
public class myInputField : EntryStage
{
    /// <summary>Longest entry the field takes.</summary>
    public const int MaxLength = 24;

    public string _result = "";
    public Text? _resultText;

    protected override bool TakesLetters => true;

    public void Check()
    {
        var typed = _resultText?.text ?? "";
        if (string.Equals(typed, _result, StringComparison.Ordinal)) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }

    /// <summary>Types a text at the end of the field.</summary>
    public void Type(string value)
    {
        if (_resultText is null || _resultText.text.Length + value.Length > MaxLength) return;
        // The player's own keystrokes, not a screen text: they simply follow one another.
        var typed = _resultText.text + value;
        _resultText.text = typed;
    }

    public void Backspace()
    {
        if (_resultText is { text.Length: > 0 } t) t.text = t.text[..^1];
    }

    protected override void TypeDigit(int digit) => Type(digit.ToString(CultureInfo.InvariantCulture));
    protected override void TypeLetter(string letter) => Type(letter);
    protected override void TypeBackspace() => Backspace();
    protected override void TypeEnter() => Check();
}
