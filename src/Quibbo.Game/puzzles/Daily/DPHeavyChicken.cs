/*
 * Lets the chickens be dragged freely and decides at each drop. OnDragEnd accepts only index 1
 * within offset of chickenEndPos, then moves it there, swaps the stool for the broken one and
 * declares the win; any other drop sends displaced chickens back to Positions.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>Only the heavy one (index 1) stays on the stool, and breaks it; the others go home.</summary>
public sealed class DPHeavyChicken : BaseStage
{
    /// <summary>The draggable pictures, by the index their drag end passes.</summary>
    public RectTransform[] chickens = [];
    public Vector3[] Positions = [];
    public RectTransform? chickenEndPos;
    public GameObject? Stool, BrokkenStool;
    public float offset;
    private bool _done;

    public override void PrepareView() { }

    protected override void Awake()
    {
        // Positions set in the template are kept if there is one for each chicken; otherwise the
        // starting places are recorded before any drag.
        if (Positions.Length != chickens.Length) Positions = chickens.Select(c => c.localPosition).ToArray();
    }

    public void OnDragItem(PointerEventData e)
    {
        if (_done) return;
        DragRule.FreeMove(e);
    }

    public void OnDragEnd(int index)
    {
        if (_done || index < 0 || index >= chickens.Length || chickenEndPos is null) return;
        var chicken = chickens[index];
        if (index == 1 && DragRule.Distance2D(chicken.localPosition, chickenEndPos.localPosition) <= offset)
        {
            // Set before the tween, so drags and drops during its half second are ignored.
            _done = true;
            var end = chickenEndPos.localPosition;
            Animate.LocalMove(chicken, end, 0.5f).OnComplete(() =>
            {
                BrokkenStool?.SetActive(true);
                Stool?.SetActive(false);
                AnswerRight(new Vector2(end.X, end.Y));
            });
            return;
        }
        // Looks at all chickens, not just the dropped one. With an offset of 50, one that is 50
        // away goes home and one 49 away stays.
        for (var i = 0; i < chickens.Length && i < Positions.Length; i++)
            if (DragRule.Distance2D(chickens[i].localPosition, Positions[i]) >= offset)
                Animate.LocalMove(chickens[i], Positions[i], 0.5f);
    }
}
