namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>A stage with no rule of its own, for levels decided by their other controls.</summary>
public sealed class DragDrop_False : BaseStage
{
    public override void PrepareView() { }
}
