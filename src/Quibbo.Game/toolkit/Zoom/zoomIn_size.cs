using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>Resize the bus with two fingers and drive it into the goal. The pinch has no finish test:
/// the bus can be resized at any time.</summary>
public sealed class zoomIn_size : PinchZoomStage
{
    public Rigidbody2D? rb;
    public bool isGameOver;
    public float dragSpeed = 0.005f;
    public bool isDragging = true;
    public RectTransform? bus;

    protected override RectTransform? Zoomed => bus;
    protected override bool Finished => false;

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || !isDragging || rb is null) return;
        DragRule.PhysicsMove(rb, e, dragSpeed);
    }

    /// <summary>Dragging pauses for 0.2 s (the bus bumped into something).</summary>
    public void ResetPOS() => StartCoroutine(PauseDrag());

    /// <summary>Lets the drag go on again.</summary>
    public void AllowDrag() => isDragging = true;

    public void LevelCleared() => isGameOver = true;

    private IEnumerator PauseDrag()
    {
        isDragging = false;
        yield return new WaitForSeconds(0.2f);
        AllowDrag();
    }
}
