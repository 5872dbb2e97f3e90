using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>A code typed on digit keys (or the keyboard) and checked: the right one also moves the
/// target onto its anchor (a door swings open). Pictures of the level can be dragged aside to
/// find the code.</summary>
public sealed class Stage42 : EntryStage
{
    public const int Limit = DragDrop_Input_Ok.Limit;

    public string _result = "";
    public string endResult = "";
    public Text? inputText;
    public RectTransform? _target;
    public RectTransform? _anchor;

    public void Input(int num) => Show(DigitEntry.Append(_result, num, Limit));

    public void Clear() => Show(DigitEntry.Clear(_result));

    private void Show(string entry)
    {
        _result = entry;
        if (inputText is not null) inputText.text = entry;
    }

    public void Check()
    {
        if (!string.Equals(endResult, _result, StringComparison.Ordinal))
        {
            AnswerWrong(Vector2.Zero);
            return;
        }
        if (_target is not null && _anchor is not null) _target.localPosition = _anchor.localPosition;
        AnswerRight(Vector2.Zero);
    }

    /// <summary>A picture of the level dragged aside: a free move, nothing judged.</summary>
    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    protected override void TypeDigit(int digit) => Input(digit);
    protected override void TypeBackspace() => Clear();
    protected override void TypeEnter() => Check();
}
