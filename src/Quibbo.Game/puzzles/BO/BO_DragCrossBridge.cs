using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// The decoys of a bridge level: they can be dragged about and go back to their places when let
/// go. How the level is won is up to the other pieces of its template.
/// </summary>
public sealed class BO_DragCrossBridge : BaseStage
{
    public RectTransform[] wrongItems = [];
    public RectTransform[] startPositions = [];
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (!isCompleted) DragRule.FreeMove(e);
    }

    public void ResetPositon(int index)
    {
        if (index < 0 || index >= wrongItems.Length || index >= startPositions.Length) return;
        Animate.LocalMove(wrongItems[index], startPositions[index].localPosition, 0.3f);
    }
}
