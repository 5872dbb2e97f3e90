using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>A counter with plus, minus and clear; the check is right when it shows the right count,
/// and it may be tried again after a wrong one.</summary>
public sealed class Stage7 : BaseStage
{
    public Text? _clearTxt;
    public Text? _okTxt;
    public Text? _resultTxt;
    public int currentResult;
    public int _result;

    public override void PrepareView() { }

    protected override void Start() => currentResult = 0;

    protected override void Update()
    {
        if (_resultTxt is not null) _resultTxt.text = TextFormat.Count(currentResult);
    }

    public void NextResult() => currentResult++;

    public void PreviousResult()
    {
        if (currentResult > 0) currentResult--;
    }

    public void ClearResult() => currentResult = 0;

    public void CheckResult()
    {
        if (currentResult == _result) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }
}
