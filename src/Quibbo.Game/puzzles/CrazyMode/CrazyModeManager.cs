using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>The plainest crazy level: the result is in view from the start; drag it about, tap it to collect it.</summary>
public sealed class CrazyModeManager : CrazyModeRingStage
{
    public RectTransform? result;

    protected override RectTransform? Result => result;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
    }
}
