/*
 * Buttons and keys change the count through Set, and CheckResult compares it with _result. A match
 * sets isCompleted, which freezes the count and further checks, while the picture can still be
 * dragged.
 */
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>A counter beside a picture that can be dragged aside to uncover what is to be counted.</summary>
public sealed class Drag_AV_OK : EntryStage
{
    public Text? _clearTxt;
    public Text? _okTxt;
    public Text? _resultTxt;
    public int currentResult;
    public int _result;
    public bool isCompleted;

    /// <summary>
    /// Keeps the time of the last digit between calls, so it must stay a writable field.
    /// </summary>
    private CounterTyping _typing;

    public void NextResult() => Set(currentResult + 1);

    /// <summary>
    /// Stops at 0, so the count never goes negative.
    /// </summary>
    public void PreviousResult() => Set(currentResult > 0 ? currentResult - 1 : 0);

    public void ClearResult() => Set(0);

    private void Set(int value)
    {
        // Number and text change only here, which keeps them in step; until the first change the
        // text is what the level set.
        if (isCompleted) return;
        currentResult = value;
        if (_resultTxt is not null) _resultTxt.text = TextFormat.Count(value);
    }

    public void CheckResult()
    {
        if (isCompleted) return;
        if (currentResult != _result) { AnswerWrong(Vector2.Zero); return; }
        // Set before answering, so a check made while the answer is being handled is already
        // refused.
        isCompleted = true;
        AnswerRight(Vector2.Zero);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    protected override void TypeDigit(int digit) => Set(_typing.Next(currentResult, digit, World.Time.time));
    protected override void TypeBackspace() => ClearResult();
    protected override void TypePlus() => NextResult();
    protected override void TypeMinus() => PreviousResult();
    protected override void TypeEnter() => CheckResult();
}
