using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>A picture the player may drag about and nothing more: it only moves, never judges. The
/// answer is one of the template's own controls, often the one the picture stands in front of.</summary>
public sealed class Stage4 : BaseStage
{
    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
