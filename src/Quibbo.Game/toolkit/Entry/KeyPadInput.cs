using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>Text keys build an answer: the first key replaces the text the level starts with, later keys
/// append. The check is judged where the answer shows. The keyboard types digits and letters.</summary>
public sealed class KeyPadInput : EntryStage
{
    public Text? InputText;
    public string correctAnswer = "";
    public int inputCount;
    public RectTransform? outputPosition;

    protected override bool TakesLetters => true;

    public void SetText(string value)
    {
        if (InputText is not null) InputText.text = value;
        inputCount++;
    }

    public void AddText(string value)
    {
        if (inputCount <= 1) SetText(value);
        else if (InputText is not null)
        {
            // The player's own keystrokes, not a screen text: they simply follow one another.
            var typed = InputText.text + value;
            InputText.text = typed;
        }
        inputCount++;
    }

    public void ClearText() => SetText("");

    public void DeclareResult()
    {
        var p = outputPosition?.localPosition ?? Vector3.Zero;
        var at = new Vector2(p.X, p.Y);
        if (string.Equals(InputText?.text, correctAnswer, StringComparison.Ordinal)) AnswerRight(at);
        else AnswerWrong(at);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    protected override void TypeDigit(int digit) => AddText(digit.ToString(CultureInfo.InvariantCulture));
    protected override void TypeLetter(string letter) => AddText(letter);
    protected override void TypeBackspace() => ClearText();
    protected override void TypeEnter() => DeclareResult();
}
