using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Drop the coins into the piggy bank's slot; once three are in, five taps break the pig open, and the
/// answer typed into the field is judged with the pig broken. Breaking it shows what it held
/// (<see cref="_inside"/>) and takes the slot away. A coin let go off the screen or off the level's area
/// comes back to where it lay, so the coins the drop needs can never be lost.
/// </summary>
public sealed class Stage20 : myInputField
{
    /// <summary>The drop is complete once more than this many coins are in.</summary>
    public const int CoinsBeforeDrop = 2;
    public const int TapsToBreak = 5;

    public RectTransform? _hole;
    public List<RectTransform?> _coinList = new();
    public int _coinDropTotal;
    public bool _dropComplete;
    public int _tapToPig;
    public Image? _pigImage;
    [SpriteKey] public string? _brokenPig;
    public bool brokenPig;
    /// <summary>What the pig held, shown when it breaks (optional).</summary>
    public GameObject? _inside;
    public Text? _fieldHint;
    public Text? _okText;

    private readonly Dictionary<RectTransform, Vector3> _starts = new();

    /// <summary>The text the player types into (the toolkit field's text).</summary>
    public Text? _inputField
    {
        get => _resultText;
        set => _resultText = value;
    }

    protected override void Start()
    {
        foreach (var c in _coinList)
            if (c is not null) _starts[c] = c.localPosition;
    }

    protected override void Update()
    {
        base.Update();
        _fieldHint?.gameObject.SetActive(string.IsNullOrEmpty(_resultText?.text));
        if (_dropComplete || _hole is null) return;
        for (var i = _coinList.Count - 1; i >= 0; i--)
        {
            var coin = _coinList[i];
            if (coin is null || !DragRule.ContainsScreenPoint(_hole, GameHelper.CanvasToScreenPoint(coin))) continue;
            _coinList.RemoveAt(i);
            _starts.Remove(coin);
            World.Destroy(coin.gameObject);
            _coinDropTotal++;
        }
        if (_coinDropTotal > CoinsBeforeDrop) _dropComplete = true;
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>End of a coin's drag: a coin let go off the screen, or outside the level's own area
    /// (under the screen's header or bottom bar), goes back to where it lay.</summary>
    public void OnEndDragItem(PointerEventData e)
    {
        if (e.pointerDrag?.transform is not { } coin || !_starts.TryGetValue(coin, out var start)) return;
        var p = GameHelper.CanvasToScreenPoint(coin);
        var screen = World.Screen;
        var offScreen = p.X < 0 || p.Y < 0 || p.X > screen.width || p.Y > screen.height;
        if (offScreen || !DragRule.ContainsScreenPoint(transform, p)) coin.localPosition = start;
    }

    public void TapPig()
    {
        if (!_dropComplete || brokenPig) return;
        _tapToPig++;
        if (_tapToPig < TapsToBreak) return;
        brokenPig = true;
        _hole?.gameObject.SetActive(false);
        _inside?.SetActive(true);
        if (_pigImage is null || _brokenPig is null) return;
        _pigImage.sprite = _brokenPig;
        _pigImage.SetNativeSize();
    }

    /// <summary>Right only with the pig broken open and the typed answer right; a check before that
    /// (the drop included) is a cross.</summary>
    public void CheckResult()
    {
        if (_dropComplete && brokenPig && string.Equals(_resultText?.text ?? "", _result, StringComparison.Ordinal))
            AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }

    protected override void TypeEnter() => CheckResult();
}
