/*
 * Offers two separate ways to win: Check compares the typed _result with endResult, and OnDragItem
 * measures how far mainObject is from resultObject at each drag event. Screen keys and keyboard
 * share Input, Clear and Check.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>Enter a code with digit keys and check it, or drag the picture onto its place: either solves the level.</summary>
public sealed class DragDrop_Input_Ok : EntryStage
{
    /// <summary>
    /// DigitEntry.Append refuses only entries longer than this, so a 13th digit is still taken and
    /// a 14th is not.
    /// </summary>
    public const int Limit = 12;
    public const float DropDistance = 20f;

    public string _result = "";
    public string endResult = "";
    public Text? inputText;
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public bool isCompleted;

    public void Input(int num) => Show(DigitEntry.Append(_result, num, Limit));

    public void Clear() => Show(DigitEntry.Clear(_result));

    private void Show(string entry)
    {
        _result = entry;
        if (inputText is not null) inputText.text = entry;
    }

    public void Check()
    {
        // Compared as text. A lone 0 is replaced by the next digit, so 0 then 7 gives 7, and
        // endResult must not have a leading zero before other digits.
        if (string.Equals(endResult, _result, StringComparison.Ordinal)) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (mainObject is null || resultObject is null) return;
        if (DragRule.Distance2D(mainObject.localPosition, resultObject.localPosition) >= DropDistance) return;
        AnswerRight(Vector2.Zero);
        isCompleted = true;
    }

    protected override void TypeDigit(int digit) => Input(digit);
    protected override void TypeBackspace() => Clear();
    protected override void TypeEnter() => Check();
}
