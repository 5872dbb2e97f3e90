/*
 * On-screen buttons and keyboard keys end in the same operations, and these change the count
 * through Set, which refuses once isCompleted is true. Show keeps the number and its text in step;
 * Start calls it to begin at 0. CheckResult compares the count with _result, and a wrong check
 * leaves the count standing.
 */
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Entry;

/// <summary>A counter with plus, minus, clear and check: right when it shows the right count; then it
/// freezes. On the keyboard digits type the count, + and − step it, Backspace clears, Enter checks.</summary>
public sealed class AV_OK : EntryStage
{
    public Text? _clearTxt;
    public Text? _okTxt;
    public Text? _resultTxt;
    public int currentResult;
    public int _result;
    public GameObject? rightObj;
    public bool isCompleted;

    /// <summary>
    /// Must not be readonly: Next stores the time of the last digit in this struct, and on a
    /// readonly field it would change only a copy.
    /// </summary>
    private CounterTyping _typing;

    protected override void Start() => Show(0);

    public void NextResult() => Set(currentResult + 1);

    public void PreviousResult() => Set(currentResult > 0 ? currentResult - 1 : 0);

    public void ClearResult() => Set(0);

    private void Set(int value)
    {
        if (!isCompleted) Show(value);
    }

    private void Show(int value)
    {
        currentResult = value;
        if (_resultTxt is not null) _resultTxt.text = TextFormat.Count(value);
    }

    public void CheckResult()
    {
        if (isCompleted) return;
        if (currentResult != _result) { AnswerWrong(Vector2.Zero); return; }
        rightObj?.SetActive(true);
        AnswerRight(Vector2.Zero);
        isCompleted = true;
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>
    /// Joining uses the count as it stands: type 3, press plus for 4, then type 5 within a second
    /// of the 3, and it becomes 45.
    /// </summary>
    protected override void TypeDigit(int digit) => Set(_typing.Next(currentResult, digit, World.Time.time));
    protected override void TypeBackspace() => ClearResult();
    protected override void TypePlus() => NextResult();
    protected override void TypeMinus() => PreviousResult();
    protected override void TypeEnter() => CheckResult();
}
