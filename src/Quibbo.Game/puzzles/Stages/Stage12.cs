using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Type a number into the field and check it: right when it reads exactly as the template's answer,
/// wrong otherwise, and the entry may be corrected and checked again. The field's hint shows while
/// nothing is typed, and the check button's label stays faint until there is something to check.
/// On-screen keys call <see cref="Type"/>; the keyboard's digits, Backspace and Enter work as well.
/// </summary>
public sealed class Stage12 : EntryStage
{
    /// <summary>Longest entry the field takes.</summary>
    public const int MaxLength = 6;

    /// <summary>Alpha of the check button's label while the field is empty.</summary>
    public const float FaintLabel = 0.45f;

    public Text? _inputField;
    public string _result = "";
    public Text? _fieldHint;
    public Text? _okText;

    protected override void Start() => ShowHint();

    public void Type(string digits)
    {
        if (_inputField is null || _inputField.text.Length + digits.Length > MaxLength) return;
        // The player's own keystrokes, not a screen text: they simply follow one another.
        var typed = _inputField.text + digits;
        _inputField.text = typed;
        ShowHint();
    }

    public void Backspace()
    {
        if (_inputField is { text.Length: > 0 } f) f.text = f.text[..^1];
        ShowHint();
    }

    public void CheckResult()
    {
        var typed = _inputField?.text ?? "";
        if (string.Equals(typed, _result, StringComparison.Ordinal)) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }

    private void ShowHint()
    {
        var empty = _inputField is not { text.Length: > 0 };
        _fieldHint?.gameObject.SetActive(empty);
        if (_okText is not null) _okText.color = _okText.color.WithAlpha(empty ? FaintLabel : 1f);
    }

    protected override void TypeDigit(int digit) => Type(digit.ToString(CultureInfo.InvariantCulture));
    protected override void TypeBackspace() => Backspace();
    protected override void TypeEnter() => CheckResult();
}
