using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Fill the answer slots with tiles: a tapped tile jumps into the next free slot and stays
/// there. The first two tiles are pictures that read as "o"; the others read as their text. Only
/// "oo" is right; any other answer is a cross and the level starts over.</summary>
public sealed class Stage35 : BaseStage
{
    public const string Answer = "oo";
    public const string PictureLetter = "o";

    /// <summary>Its children are the input slots, in order.</summary>
    public RectTransform? inputRoot;
    public List<RectTransform?> numberList = new();
    public int _inputIndex;
    public string _result = "";
    public Text? _okTxt;

    private bool _checked;
    private readonly HashSet<int> _used = new();

    public override void PrepareView() { }

    protected override void Start()
    {
        _inputIndex = 0;
        _result = "";
    }

    /// <summary>Moves tile <paramref name="num"/> into the next slot. A used tile, a missing one or a
    /// full row of slots changes nothing.</summary>
    public void AddNumber(int num)
    {
        if (_checked || inputRoot is null || _inputIndex >= inputRoot.childCount) return;
        if (num < 0 || num >= numberList.Count || numberList[num] is not { } tile || !_used.Add(num)) return;
        tile.SetParent(inputRoot.GetChild(_inputIndex), worldPositionStays: false);
        tile.localPosition = Vector3.Zero;
        foreach (var g in tile.gameObject.GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = false;
        _inputIndex++;
        _result += num <= 1 ? PictureLetter : TileText(tile);
    }

    private static string TileText(RectTransform tile) =>
        tile.gameObject.GetComponentsInChildren<Text>(includeInactive: true).FirstOrDefault()?.text ?? "";

    public void Check()
    {
        if (_checked) return;
        if (_result == Answer)
        {
            _checked = true;
            AnswerRight(Vector2.Zero);
            return;
        }
        _checked = true;
        this.WrongAndRestart(Vector2.Zero);
    }
}
