using Quibbo.Engine.Templates;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>Zoom in to see what hides under the rock, then count it on the counter and check.</summary>
public sealed class Zoom_AV_OK : PinchZoomStage
{
    public Text? _resultTxt;
    public int currentResult;
    public int _result;
    public RectTransform? zoomObj;
    public Image? rock;
    [SpriteKey] public string? antRock;
    public bool isComplete;

    protected override RectTransform? Zoomed => zoomObj;
    protected override bool Finished => isComplete;

    /// <summary>Keeps the picture's proportions: the present scale grows by the zoom's ratio to its x.</summary>
    protected override void ApplyScale(RectTransform t)
    {
        var s = t.localScale;
        if (s.X == 0) return;
        t.localScale = s * (currentZoom / s.X);
    }

    protected override void AfterPinch()
    {
        if (rock is not null && currentZoom >= minZoom * 1.5f) rock.sprite = antRock;
    }

    private CounterTyping _typing;

    /// <summary>The keyboard works the counter too: digits type it, + and − step it, Backspace clears, Enter checks.</summary>
    protected override void Update()
    {
        base.Update();
        var input = World.Input;
        for (var d = 0; d < EntryKeys.DigitCount; d++)
            if (EntryKeys.DigitDown(input, d)) Set(_typing.Next(currentResult, d, World.Time.time));
        if (EntryKeys.Pressed(input, EntryKeys.Plus)) NextResult();
        if (EntryKeys.Pressed(input, EntryKeys.Minus)) PreviousResult();
        if (EntryKeys.Pressed(input, EntryKeys.Backspace)) ClearResult();
        if (EntryKeys.Pressed(input, EntryKeys.Enter)) CheckResult();
    }

    public void NextResult() => Set(currentResult + 1);

    public void PreviousResult() => Set(currentResult > 0 ? currentResult - 1 : 0);

    public void ClearResult() => Set(0);

    private void Set(int value)
    {
        if (isComplete) return;
        currentResult = value;
        if (_resultTxt is not null) _resultTxt.text = TextFormat.Count(currentResult);
    }

    public void CheckResult()
    {
        if (isComplete) return;
        if (currentResult != _result) { AnswerWrong(Vector2.Zero); return; }
        isComplete = true;
        AnswerRight(Vector2.Zero);
    }
}
