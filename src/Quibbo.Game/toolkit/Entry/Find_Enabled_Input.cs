using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>Find the clues (taps reveal the card and the phone), then enter the code. A wrong code starts the entry over.</summary>
public sealed class Find_Enabled_Input : EntryStage
{
    public const int Limit = 5;

    public GameObject? mobile;
    public GameObject? card;
    public string inputValue = "";
    public string trueResult = "";
    public Text? inputField;

    public void Input(int num) => Show(DigitEntry.Append(inputValue, num, Limit));

    public void Clear() => Show(DigitEntry.Clear(inputValue));

    private void Show(string entry)
    {
        inputValue = entry;
        if (inputField is not null) inputField.text = entry;
    }

    public void Check()
    {
        if (string.Equals(trueResult, inputValue, StringComparison.Ordinal)) { AnswerRight(Vector2.Zero); return; }
        // Back to "0", like the clear key: the next digit replaces it.
        Clear();
        AnswerWrong(Vector2.Zero);
    }

    public void ShowCard()
    {
        if (card is { activeSelf: false }) card.SetActive(true);
    }

    public void ShowMobile()
    {
        if (mobile is { activeSelf: false }) mobile.SetActive(true);
    }

    protected override void TypeDigit(int digit) => Input(digit);
    protected override void TypeBackspace() => Clear();
    protected override void TypeEnter() => Check();
}
