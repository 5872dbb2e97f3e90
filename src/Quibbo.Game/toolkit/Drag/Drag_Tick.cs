using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>Makes anything draggable. It never reports an answer.</summary>
public sealed class Drag_Tick : BaseStage
{
    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
