using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Count three oranges, then five greens. A green before exactly three oranges, or a tap on
/// anything else, is wrong and both counts start again. At the third green a false "done" shows
/// for three seconds; only the fifth green wins.
/// </summary>
public sealed class Stage47 : BaseStage
{
    public const int Oranges = 3;
    public const int Greens = 5;
    public const int FakeAt = 3;
    public const float FakeSeconds = 3f;

    public int _orangleNum;
    public int _greenNum;
    public Text? _orangleTxt;
    public Text? _greenTxt;
    public GameObject? fake;

    private Routine? _fakeRoutine;

    public override void PrepareView() { }

    protected override void Start() => ShowCounts();

    public void CountOrangle()
    {
        _orangleNum++;
        ShowCounts();
    }

    public void CountGreen()
    {
        if (_orangleNum != Oranges)
        {
            AnswerWrong(Vector2.Zero);
            Reset();
            return;
        }
        if (_greenNum < Greens) _greenNum++;
        ShowCounts();
        if (_greenNum == Greens) AnswerRight(Vector2.Zero);
        else if (_greenNum == FakeAt) ShowFake();
    }

    public void WrongClick()
    {
        AnswerWrong(Vector2.Zero);
        Reset();
    }

    public void Reset()
    {
        _orangleNum = _greenNum = 0;
        ShowCounts();
        StopFake();
        fake?.SetActive(false);
    }

    private void ShowCounts()
    {
        if (_orangleTxt is not null) _orangleTxt.text = TextFormat.Count(_orangleNum);
        if (_greenTxt is not null) _greenTxt.text = TextFormat.Count(_greenNum);
    }

    /// <summary>The false "done": shown now, hidden three seconds later. A fake from an earlier try
    /// that a reset cut short does not hide this one early.</summary>
    private void ShowFake()
    {
        StopFake();
        fake?.SetActive(true);
        _fakeRoutine = StartCoroutine(HideFakeLater());
    }

    private IEnumerator HideFakeLater()
    {
        yield return new WaitForSeconds(FakeSeconds);
        fake?.SetActive(false);
        _fakeRoutine = null;
    }

    private void StopFake()
    {
        if (_fakeRoutine is not null) StopCoroutine(_fakeRoutine);
        _fakeRoutine = null;
    }
}
