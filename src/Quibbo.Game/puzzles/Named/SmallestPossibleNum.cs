using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Write the smallest number you can: four digit tiles in shuffled places fill four slots. Filling
/// all four is a cross and the level starts over. The way out is a minus: with three nines
/// written, the last slot's blank can be pushed up into a minus sign in front, giving -999.
/// </summary>
public sealed class SmallestPossibleNum : BaseStage
{
    public RectTransform? num1, num2, num3, num4;
    public RectTransform? pos1, pos2, pos3, pos4;
    public RectTransform? Minus, LastBlank;
    public Text?[] inputTxt = [];
    public GameObject?[] blanks = [];
    public List<RectTransform?> numberList = new();
    public List<RectTransform?> positionList = new();
    public int inputCount;
    public int[] tallyInput = new int[4];
    public int tallyinputIndex;
    public int checktally;
    public bool minuRaised;
    public bool isCompleted;
    private bool _minusAllowed;

    public override void PrepareView() { }

    protected override void Start()
    {
        base.Start();
        numberList = new() { num1, num2, num3, num4 };
        positionList = new() { pos1, pos2, pos3, pos4 };
        // The same shuffle as the addition level's number tiles.
        for (var i = 0; i < numberList.Count; i++)
        {
            var j = World.Random.Range(i, numberList.Count);
            (numberList[i], numberList[j]) = (numberList[j], numberList[i]);
        }
        for (var i = 0; i < numberList.Count; i++)
            if (numberList[i] is { } n && positionList[i] is { } p) n.anchoredPosition = p.anchoredPosition;
    }

    private int Slots => inputTxt.Length;

    public void OnClickNumber(int number)
    {
        if (isCompleted || inputCount >= (minuRaised ? Slots - 1 : Slots)) return;
        if (inputTxt[inputCount] is { } slot) slot.text = TextFormat.Count(number);
        if (inputCount < blanks.Length) blanks[inputCount]?.SetActive(false);
        tallyinputIndex = inputCount;
        if (number == 9 && tallyinputIndex < blanks.Length && tallyinputIndex < tallyInput.Length) tallyInput[tallyinputIndex] = 1;
        inputCount++;
        if (inputCount == Slots - 1)
        {
            checktally = tallyInput.Take(inputCount).Sum();
            _minusAllowed = checktally == 3;
        }
        if (inputCount == Slots)
        {
            _minusAllowed = false;
            this.WrongAndRestart(Vector2.Zero);
        }
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || minuRaised || !_minusAllowed || e.delta.Y < 2 || LastBlank is null || Minus is null) return;
        minuRaised = true;
        var to = new Vector2(Minus.localPosition.X, Minus.localPosition.Y);
        Animate.AnchorPos(LastBlank, to, 0.5f).OnComplete(() =>
        {
            isCompleted = true;
            StartCoroutine(Tick());
        });
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(0.2f);
        AnswerRight(Vector2.Zero);
    }
}
