using Quibbo.Engine.Input;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Demo;

/// <summary>Moves its object with a drag: canvas units per screen pixel keep it under the finger.</summary>
public sealed class DragMover : Component
{
    public void OnDrag(PointerEventData e) =>
        transform.anchoredPosition += e.delta * Quibbo.Engine.EngineInfo.CanvasReferenceHeight / World.Screen.height;
}
