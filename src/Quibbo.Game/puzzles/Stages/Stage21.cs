using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Bring one picture into a place that must first be cleared: while the house or the face lies in the
/// place, or the face lies on the picture, nothing happens; otherwise, once the picture lies in the
/// place it settles there and the level is won a second later.
/// </summary>
public sealed class Stage21 : BaseStage
{
    public const float SettleSeconds = 0.3f;
    public const float WinDelay = 1f;

    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public RectTransform? _star;
    public RectTransform? _moon;
    public RectTransform? _face;
    public RectTransform? _house;
    public bool _canMove = true;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (!_canMove || resultObj1 is null || resultObj2 is null) return;
        if (Lies(_house, resultObj1) || Lies(_face, resultObj1) || Lies(_face, resultObj2)) return;
        if (Lies(resultObj2, resultObj1)) Settle(resultObj2, resultObj1);
    }

    // Apart from Update: the win's closure would otherwise be made on every frame.
    private void Settle(RectTransform picture, RectTransform place)
    {
        _canMove = false;
        Animate.AnchorPos(picture, place.anchoredPosition, SettleSeconds);
        StartCoroutine(StageRoutines.After(WinDelay, () => AnswerRight(StagePoints.Panel(picture))));
    }

    private static bool Lies(RectTransform? what, RectTransform place) =>
        what is not null && DragRule.ContainsScreenPoint(place, GameHelper.CanvasToScreenPoint(what));

    /// <summary>Free move of a dragged picture; nothing moves once the picture has settled.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (_canMove) DragRule.FreeMove(e);
    }
}
