using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Gather;

/// <summary>Gather every note into one pile in a single drag: a dragged note picks up each note it passes
/// over. Lifting the finger before all are gathered sends every note home.</summary>
public sealed class CashCollection : BaseStage
{
    public const float PickUpDistance = 40f;

    public List<RectTransform> cash = new();
    public List<RectTransform> cashPos = new();
    public RectTransform? MainContent;
    public int cashDragIndex;
    public int cashCollectedCount;
    public int cashChildCount;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnPointerDown(int ind) => cashDragIndex = ind;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || cashDragIndex < 0 || cashDragIndex >= cash.Count) return;
        DragRule.FreeMove(e);
        var dragged = cash[cashDragIndex];
        for (var i = 0; i < cash.Count; i++)
        {
            var note = cash[i];
            // A note already in the pile rides along; it is not picked up again.
            if (i == cashDragIndex || note.parent == dragged) continue;
            if (DragRule.Distance2D(note.localPosition, dragged.localPosition) >= PickUpDistance) continue;
            note.localPosition = dragged.localPosition;
            note.SetParent(dragged, worldPositionStays: true);
            if (i < 3 && cashChildCount > 0) note.SetSiblingIndex(cashChildCount - 1);
            cashCollectedCount++;
        }
        if (cashCollectedCount < cash.Count - 1) return;
        isCompleted = true;
        AnswerRight(Vector2.Zero);
    }

    public void OnPointerUp()
    {
        if (isCompleted) return;
        for (var i = 0; i < cash.Count; i++)
        {
            var note = cash[i];
            if (MainContent is not null) note.SetParent(MainContent, worldPositionStays: true);
            if (i < cashPos.Count)
            {
                var home = cashPos[i].localPosition;
                Animate.AnchorPos(note, new Vector2(home.X, home.Y), 0.5f);
            }
        }
        cashCollectedCount = 0;
    }
}
