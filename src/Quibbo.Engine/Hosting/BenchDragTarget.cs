using Quibbo.Engine.Input;

namespace Quibbo.Engine.Hosting;

/// <summary>Takes the benchmark's drag, the way a drag level's picture does, so every frame routes
/// a pointer event through hit testing.</summary>
internal sealed class BenchDragTarget : Component, IDragHandler
{
    public int drags;

    public void OnDrag(PointerEventData e)
    {
        drags++;
        transform.anchoredPosition += e.delta * 0.001f;
    }
}
