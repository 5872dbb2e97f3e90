using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Noughts and crosses that no single move wins: only two noughts placed at the same moment
/// complete a line. A tap puts a nought on a square and starts a check a quarter of a second
/// later. A finger that stays on its square keeps the check waiting until it lifts, so holding one
/// square and tapping another counts as both at once (the desktop's right click pins a finger).
/// A single nought on a judged square is answered by the computer's cross, its winning line, a
/// wrong answer and a fresh board. The squares' pointer down calls <see cref="Click"/>, their
/// pointer up <see cref="Release"/>.
/// </summary>
public sealed class Stage23 : BaseStage
{
    public const float Step = 0.25f;
    public const string Nought = "ImageO";
    public const string Cross = "ImageX";

    /// <summary>The judged squares in the order their noughts are answered, the square the computer's
    /// cross then blocks, and the line mark it completes.</summary>
    public static readonly (int Square, int Block, int Mark)[] Replies = { (2, 3, 1), (3, 2, 0), (4, 2, 0), (8, 3, 1) };

    /// <summary>The pairs of squares whose noughts win together.</summary>
    public static readonly (int A, int B)[] WinningPairs = { (2, 8), (3, 4) };

    public List<RectTransform?> _squareList = new();
    /// <summary>The line marks: the computer's two lines (0: along the top, 1: down the left), then the
    /// player's lines of the two winning pairs.</summary>
    public List<GameObject?> _markList = new();
    public bool _finish;
    public bool _isChecking;

    /// <summary>Fingers still down on the square they put a nought on.</summary>
    private readonly HashSet<int> _held = new();

    public override void PrepareView() { }

    protected override void Start() => _finish = _isChecking = false;

    /// <summary>A tap on a square: a nought goes there, and a check starts unless one is running.
    /// Squares that already show a mark take no nought.</summary>
    public void Click(PointerEventData eventData)
    {
        if (_finish) return;
        var square = SquareOf(eventData);
        if (square < 0 || Shows(square, Nought) || Shows(square, Cross)) return;
        SetMark(square, Nought, true);
        _held.Add(eventData.pointerId);
        if (!_isChecking) StartCoroutine(ChekingResult());
    }

    public void Release(PointerEventData eventData) => _held.Remove(eventData.pointerId);

    private int SquareOf(PointerEventData e)
    {
        for (var g = e.pointerPress ?? e.pointerCurrentRaycast; g is not null; g = g.parent)
        {
            var i = _squareList.FindIndex(s => s is not null && s.gameObject == g);
            if (i >= 0) return i;
        }
        return -1;
    }

    private GameObject? MarkOf(int square, string name) =>
        square >= 0 && square < _squareList.Count ? _squareList[square]?.gameObject.FindChild(name) : null;

    public bool Shows(int square, string name) => MarkOf(square, name) is { activeSelf: true };

    private void SetMark(int square, string name, bool shown) => MarkOf(square, name)?.SetActive(shown);

    private bool Won => WinningPairs.Any(p => Shows(p.A, Nought) && Shows(p.B, Nought));

    private IEnumerator ChekingResult()
    {
        _isChecking = true;
        yield return new WaitForSeconds(Step);
        yield return new WaitWhile(() => !Won && _held.Count > 0);
        if (Won)
        {
            _finish = true;
            // The player's own line is drawn too: marks 2 and 3 belong to the winning pairs.
            var line = Array.FindIndex(WinningPairs, p => Shows(p.A, Nought) && Shows(p.B, Nought)) + 2;
            if (line < _markList.Count) _markList[line]?.SetActive(true);
            AnswerRight(Vector2.Zero);
            yield break;
        }
        if (Replies.Any(r => Shows(r.Square, Nought)))
        {
            _finish = true;
            yield return ComputerReply();
            yield break;
        }
        // A nought on a square the rule does not judge: nothing to answer, and the next tap is
        // checked afresh (a check left running would ignore every later move).
        _isChecking = false;
    }

    /// <summary>The computer answers the first judged nought: its cross blocks that nought's line and
    /// completes a line of its own. Two noughts that win nothing may fill the square a cross would
    /// block; then the next judged nought is answered, and when every blocking square is taken the
    /// move is only judged wrong. Either way the board starts again.</summary>
    private IEnumerator ComputerReply()
    {
        var i = Array.FindIndex(Replies, r => Shows(r.Square, Nought) && !Shows(r.Block, Nought));
        yield return new WaitForSeconds(Step);
        if (i >= 0)
        {
            var (_, block, mark) = Replies[i];
            SetMark(block, Cross, true);
            if (mark < _markList.Count) _markList[mark]?.SetActive(true);
        }
        yield return ShowWrong();
    }

    private IEnumerator ShowWrong()
    {
        yield return new WaitForSeconds(Step);
        AnswerWrong(Vector2.Zero);
        yield return new WaitForSeconds(Step);
        ResetGame();
    }

    public void ResetGame()
    {
        foreach (var m in _markList) m?.SetActive(false);
        foreach (var (square, _, _) in Replies)
        {
            SetMark(square, Cross, false);
            SetMark(square, Nought, false);
        }
        _finish = _isChecking = false;
        _held.Clear();
    }
}
