/*
 * Dragging only moves the clouds; Update polls their positions each frame, and the first frame
 * with both clear latches the finish and schedules the answer.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Push both clouds away from the sun: once neither covers it, the picture changes and the
/// level is won a second later.</summary>
public sealed class Stage29 : BaseStage
{
    public const float WinDelay = 1f;

    public RectTransform? _cloud1;
    public RectTransform? _cloud2;
    public RectTransform? _result;
    public Image? _stone;
    [SpriteKey] public string? _ice;
    public bool _finish;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (_finish || _result is null || Covers(_cloud1) || Covers(_cloud2)) return;
        // Set before the delay, so later frames cannot start a second win; a cloud dragged back
        // meanwhile does not cancel it.
        _finish = true;
        if (_stone is not null && _ice is not null) _stone.sprite = _ice;
        StartCoroutine(StageRoutines.After(WinDelay, () => AnswerRight(Vector2.Zero)));
    }

    /// <summary>
    /// Tests one point per cloud, not its whole area; a null cloud covers nothing. Update must rule
    /// out a null _result first.
    /// </summary>
    private bool Covers(RectTransform? cloud) =>
        cloud is not null && DragRule.ContainsScreenPoint(_result!, GameHelper.CanvasToScreenPoint(cloud));

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
