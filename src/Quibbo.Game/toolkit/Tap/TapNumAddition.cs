using System.Numerics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Five numbers in shuffled places; tap three of them so that they add up, then check.
/// The right pick is 3 + 3 + 6 (the three counted twice, the six once).</summary>
public sealed class TapNumAddition : BaseStage
{
    public RectTransform? num1, num2, num3, num4, num5;
    public RectTransform? pos1, pos2, pos3, pos4, pos5;
    public List<RectTransform?> numberList = new();
    public List<RectTransform?> positionList = new();
    public int inputCount;
    public int threeCount;
    public int sixCount;

    public override void PrepareView() { }

    protected override void Start()
    {
        numberList = new() { num1, num2, num3, num4, num5 };
        positionList = new() { pos1, pos2, pos3, pos4, pos5 };
        ShuffleList(numberList);
        for (var i = 0; i < numberList.Count; i++)
            if (numberList[i] is { } n && positionList[i] is { } p) n.anchoredPosition = p.anchoredPosition;
    }

    /// <summary>For each place from the first, swap with a place drawn from it to the last.</summary>
    public void ShuffleList<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = World.Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The tapped number shows its child for this tap (the first, second or third mark).</summary>
    /// <summary>Bound first on every number; <see cref="ThreePressed"/> and <see cref="SixPressed"/>
    /// follow it on the 3 and the 6 and count only a tap it took.</summary>
    public void OnClickNumber(GameObject number)
    {
        _tapTaken = inputCount <= 2;
        if (!_tapTaken) return;
        if (inputCount < number.children.Count) number.children[inputCount].SetActive(true);
        inputCount++;
    }

    [NotCloned] private bool _tapTaken;

    public void ThreePressed() { if (_tapTaken) threeCount++; }

    public void SixPressed() { if (_tapTaken) sixCount++; }

    public void CheckResult()
    {
        if (threeCount == 2 && sixCount == 1) AnswerRight(Vector2.Zero);
        else this.WrongAndReplay(Vector2.Zero);
    }
}
